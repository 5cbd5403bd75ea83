#!/usr/bin/env bash
# Takes the README's pictures: the real program, run in a virtual screen, staging each moment with --scene-state
# and saving it with --screenshot into docs/. Each picture starts from a fresh save folder of its own.
set -euo pipefail
cd "$(dirname "$0")/.."
dotnet build src/desktop -c Release --nologo -v quiet
program=src/desktop/bin/Release/net10.0/Quillop.Desktop.dll
data=$(mktemp -d)
trap 'rm -rf "$data"' EXIT
# Each picture: its name, the moment staged, and the stored level it opens on (0: a fresh player's first).
for shot in "menu menu 0" "play play 0" "bin bin 0" "gameover gameover 0" "finished finished 0" "shop shop 0" "chest chest 0" \
  "later play 20"; do
  read -r name state level <<<"$shot"
  mkdir -p "$data/$name/quillop"
  # A returning player: the privacy policy agreed, some coins; three keys so a level's end opens the chest room.
  if [ "$level" -gt 0 ]; then
    stored="\"isFirstTime\": 1, \"CurrentLevel\": $level, \"CurrentPlayer\": 1, \"CurrentBall\": 1, "
  else
    stored=""
  fi
  printf '{ %s"iAgree": 1, "Coins": 340, "pluskey": 3 }\n' "$stored" >"$data/$name/quillop/prefs.json"
  XDG_DATA_HOME="$data/$name" xvfb-run -a -s "-screen 0 1280x1400x24" \
    dotnet "$program" --size 540x960 --scene-state "$state" --screenshot "docs/$name.png" 2>/dev/null
  echo "docs/$name.png"
done
