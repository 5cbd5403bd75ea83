#!/usr/bin/env bash
# Takes the README's pictures: the real program, run in a virtual screen, staging each moment with --scene-state
# and saving it with --screenshot into docs/. Each picture starts from a fresh save folder of its own, and the content
# cache lives beside them, so the player's own folders are never touched. The program's errors are shown as they come.
set -euo pipefail
cd "$(dirname "$0")/.."
dotnet build src/desktop -c Release --nologo -v quiet
program=src/desktop/bin/Release/net10.0/Quillop.Desktop.dll
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
data=$work/data
export XDG_CACHE_HOME=$work/cache
for state in menu play bin gameover finished shop chest; do
  mkdir -p "$data/$state/quillop"
  # A returning player: the privacy policy agreed, some coins; the keys are picked up in play.
  printf '{ "iAgree": 1, "Coins": 340 }\n' >"$data/$state/quillop/prefs.json"
  XDG_DATA_HOME="$data/$state" xvfb-run -a -s "-screen 0 1280x1400x24" \
    dotnet "$program" --size 540x960 --scene-state "$state" --screenshot "docs/$state.png"
  echo "docs/$state.png"
done
