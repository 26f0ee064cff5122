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

# The best replay of the track raced next (read at the race start for the ghost and after the win):
# its name is the track's key, learnt from one race on a throwaway copy.
probe=$work/probe; cp -a "$base" "$probe"
"$game" --headless --autoplay --races 1 --data-dir "$probe" --seed 5 >/dev/null 2>&1
next_best=$(comm -13 <(ls "$base/replays" | grep '^best-' | sort) <(ls "$probe/replays" | grep '^best-' | sort) | head -n1)
files=(settings.json preferences.json records.json ghost.json events.jsonl frostline.log device-id.txt "replays/${next_best:-best-unknown.flreplay}")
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

# The stored record damaged in place, each a settings file a player could end up with.
gold() { [ -f "$1/settings.json" ] && [ ! -L "$1/settings.json" ] || { echo "-"; return; }; grep -o '\\"Gold\\":[0-9-]*' "$1/settings.json" | head -1 | grep -o '[0-9-]*$' || echo "-"; }
echo
echo "| settings.json holds | exit | level → after 2 races | gold → after | told on the main screen / in the log |"
echo "|---|---|---|---|---|"
damage() { # name, then a python expression turning the file text t into the damaged text
  d=$work/run; rm -rf "$d"; cp -a "$base" "$d"
  python3 - "$d/settings.json" "$2" <<'PY'
import json, sys
path, expr = sys.argv[1], sys.argv[2]
t = open(path).read()
doc = json.loads(t)
game = next(e for e in doc["Entries"] if e["Key"] == "GameData")
g = json.loads(game["Value"])
def with_game(**kw):
    h = dict(g); h.update(kw); game["Value"] = json.dumps(h, separators=(",", ":")); return json.dumps(doc, separators=(",", ":"))
def raw_game(text):
    game["Value"] = text; return json.dumps(doc, separators=(",", ":"))
out = eval(expr)
open(path, "wb").write(out if isinstance(out, bytes) else out.encode())
PY
  gold_before=$(gold "$base")
  timeout 60 "$game" --headless --autoplay --races 2 --data-dir "$d" --seed 5 >"$work/out" 2>"$work/err"
  code=$?; [ $code -eq 124 ] && code="hung (killed at 60 s)"
  told=$(grep -h -o -e "Your progress could not be read[^;]*; it was kept as [^ ]*" -e "lost a field: [^.]*" -e "kept the copy with the most progress" -e "read as [0-9]*" "$work/err" | head -2 | tr '\n' ' ')
  printf '| %s | %s | %s → %s | %s → %s | %s |\n' "$1" "$code" "$before" "$(level "$d")" "$gold_before" "$(gold "$d")" "${told:-nothing}"
}
damage "nothing (empty file)" "''"
damage "junk" "'Z!#\\x00 not a settings file'"
damage "the file cut off in the middle" "t[:len(t)//2]"
damage "the file cut off after the record" "t[:t.index('revenueAd') - 9]"
damage "20 000 nested arrays" "'[' * 20000"
damage "64 MB" "t + ' ' * (64 << 20)"
damage "an unknown version" "t.replace('\"Version\":1', '\"Version\":7')"
damage "its entries under a renamed key" "t.replace('\"Entries\"', '\"entries\"')"
damage "a NaN entry" "t.replace('\"Type\":\"float\",\"Value\":\"0', '\"Type\":\"int\",\"Value\":\"NaN', 1)"
damage "the record twice, the second at level 0" "json.dumps(dict(doc, Entries=doc['Entries'] + [dict(game, Value=json.dumps(dict(g, Level=0, Gold=0), separators=(',',':')))]), separators=(',',':'))"
damage "Gold 515.7" "with_game(Gold=515.7)"
damage "Gold \"515\"" "with_game(Gold='515')"
damage "Gold \"NaN\"" "with_game(Gold='NaN')"
damage "Gold 99999999999999999999" "raw_game(json.dumps(g, separators=(',',':')).replace('\"Gold\":' + str(g['Gold']), '\"Gold\":99999999999999999999'))"
damage "Level \"x\"" "with_game(Level='x')"
damage "a null unlock list" "with_game(ListUnlockHairSkin=None)"

