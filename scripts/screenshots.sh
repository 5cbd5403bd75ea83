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
# Each picture: its name, the moment staged, and the stored level it opens on (0: a new player's first).
for shot in "menu menu 0" "play play 0" "bin bin 0" "gameover gameover 0" "finished finished 0" "shop shop 0" "chest chest 0" \
  "later play 20"; do
  read -r name state level <<<"$shot"
  mkdir -p "$data/$name/quillop"
  # A returning player: the privacy policy agreed, some coins; the keys are picked up in play. One that stands at a
  # later level has been through the first run already.
  stored=""
  if [ "$level" -gt 0 ]; then
    stored="\"isFirstTime\": 1, \"CurrentLevel\": $level, \"CurrentPlayer\": 1, \"CurrentBall\": 1, "
  fi
  printf '{ %s"iAgree": 1, "Coins": 340 }\n' "$stored" >"$data/$name/quillop/prefs.json"
  XDG_DATA_HOME="$data/$name" xvfb-run -a -s "-screen 0 1280x1400x24" \
    dotnet "$program" --size 540x960 --scene-state "$state" --screenshot "docs/$name.png"
  echo "docs/$name.png"
done
