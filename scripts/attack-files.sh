#!/usr/bin/env bash
# Puts something bad in place of each file the game reads, in a copy of a played data folder, then
# runs the real game (headless, autoplay, 2 races) on it and prints one table row per attack: exit
# code, seconds, peak memory, the level before and after, whether the player was told, whether a
# stack trace was printed. A run that hangs is stopped after 60 s and reported as such.
# Usage: scripts/attack-files.sh [GAME] (default: the Release build output)
set -uo pipefail
cd "$(dirname "$0")/.."
game=${1:-src/Frostline.Desktop/bin/Release/net10.0/frostline}
work=$(mktemp -d /tmp/frostline-attacks-XXXXXX)
trap 'rm -rf "$work"' EXIT
base=$work/base
"$game" --headless --autoplay --races 2 --data-dir "$base" --seed 3 >/dev/null 2>&1
printf '{"Version":1,"Enabled":true}' >"$base/ghost.json"
"$game" --headless --autoplay --races 1 --data-dir "$base" --seed 4 >/dev/null 2>&1 # preferences and the ghost in use
level() { [ -f "$1/settings.json" ] && [ ! -L "$1/settings.json" ] || { echo "-"; return; }; grep -o '\\"Level\\":[0-9-]*' "$1/settings.json" 2>/dev/null | head -1 | grep -o '[0-9-]*$' || echo "-"; }
before=$(level "$base")

files=(settings.json preferences.json records.json ghost.json events.jsonl frostline.log device-id.txt replays/best-track-1.flreplay)
kinds=(fifo dev-zero directory huge unreadable)
echo "| file | in its place | exit | seconds | peak MB | level before → after | told | stack trace |"
echo "|---|---|---|---|---|---|---|---|"
for f in "${files[@]}"; do
  for k in "${kinds[@]}"; do
    d=$work/run; rm -rf "$d"; cp -a "$base" "$d"; p=$d/$f
    rm -rf "$p"
    case $k in
      fifo) mkfifo "$p" ;;
      dev-zero) ln -s /dev/zero "$p" ;;
      directory) mkdir "$p" ;;
      huge) truncate -s 64M "$p" ;;
      unreadable) cp -a "$base/$f" "$p" 2>/dev/null || echo junk >"$p"; chmod 000 "$p" ;;
    esac
    start=$(date +%s.%N)
    /usr/bin/time -f "%M" -o "$work/rss" timeout 60 "$game" --headless --autoplay --races 2 --data-dir "$d" --seed 5 >"$work/out" 2>"$work/err"
    code=$?
    secs=$(echo "$(date +%s.%N) - $start" | bc)
    [ $code -eq 124 ] && code="hung (killed at 60 s)"
    rss=$(( $(tail -n1 "$work/rss" 2>/dev/null | grep -o '^[0-9]*' || echo 0) / 1024 ))
    logs=("$work/err")
    [ -f "$d/frostline.log" ] && [ ! -L "$d/frostline.log" ] && logs+=("$d/frostline.log") # never read the attack itself
    told=$(cat "${logs[@]}" | grep -c -e "could not be read" -e "moved it to" -e "moved to" -e "was a " -e "is a " -e "not a regular file" \
             -e "outside the data folder" -e "larger than" -e "too large" -e "unusable" -e "skipped" | awk '{print ($1>0?"yes":"no")}')
    trace=$(grep -c -E '^\s+at [A-Za-z]' "$work/err" | awk '{print ($1>0?"yes":"no")}')
    printf '| %s | %s | %s | %.1f | %s | %s → %s | %s | %s |\n' "$f" "$k" "$code" "$secs" "$rss" "$before" "$(level "$d")" "$told" "$trace"
  done
done
