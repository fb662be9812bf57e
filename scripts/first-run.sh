#!/usr/bin/env bash
# A first start of the game in a real window, clicked through the way a new player would:
# the tutorial (and its OK button after five seconds), the picture chooser (travel chosen and
# saved), the first Easy level played to the win (one move per A key, the --autoplay helper),
# the next level opened from the win panel, Esc (the pause panel), and home
# again showing the raised level. It checks the saved files at each step and saves a screenshot
# of each into docs/screenshots (or the folder given).
#
#   scripts/first-run.sh [OUTPUT_FOLDER]
#
# Needs Xvfb, xdotool and ImageMagick's import. DISPLAY_NUMBER (default 84) picks the virtual
# display; NO_BUILD=1 skips building the game first.
set -euo pipefail

root=$(cd "$(dirname "$0")/.." && pwd)
out=${1:-$root/docs/screenshots}
display=:${DISPLAY_NUMBER:-84}
game=$root/src/Desktop/bin/Release/net10.0/TileTiers.Desktop
data=$(mktemp -d)
mkdir -p "$out"

[[ ${NO_BUILD:-} == 1 ]] || dotnet build "$root/src/Desktop" -c Release -v quiet -nologo >/dev/null

cleanup() {
    [[ -n ${game_pid:-} ]] && kill "$game_pid" 2>/dev/null || true
    [[ -n ${xvfb_pid:-} ]] && kill "$xvfb_pid" 2>/dev/null || true
    rm -rf "$data"
}
trap cleanup EXIT

fail() { echo "first run: $*" >&2; exit 1; }
step() { echo "- $*"; }

Xvfb "$display" -screen 0 540x960x24 -nolisten tcp >/dev/null 2>&1 &
xvfb_pid=$!
export DISPLAY=$display
for _ in $(seq 50); do xdpyinfo >/dev/null 2>&1 && break; sleep 0.1; done

"$game" --data-dir "$data" --lang en --seed 11 --autoplay >"$data/game.log" 2>&1 &
game_pid=$!
window=$(timeout 30 xdotool search --sync --name '^TileTiers$' | head -1) || fail "no window opened"

# Places are in the game's canvas units (1080 × 1920, from the top left); the window shows it at half size.
tap() {
    xdotool mousemove --window "$window" $(($1 / 2)) $(($2 / 2)) click 1
    sleep "${3:-0.8}"
}
key() { xdotool windowfocus "$window" 2>/dev/null || true; xdotool key "$@"; }
shot() { import -window root "$out/$1.png"; echo "  saved $1.png"; }
saved() { grep -q "$2" "$data/$1" || fail "$1 does not hold $2: $(cat "$data/$1")"; }

step "first start: both files exist, and the tutorial is marked seen before it runs"
sleep 1
saved Data.json '"levelEasy":1'
saved Tutorial.json '"hasShowTutorial":true'
sleep 1.5
shot tutorial-first-start
sleep 3.5
shot tutorial-ok
tap 540 1455                          # Got it!
shot first-run-home

step "the picture chooser: travel chosen, saved by Done"
tap 393 92                            # the pictures button in the top bar
shot chooser
tap 540 1341 0.5                      # the travel row
shot chooser-travel
tap 540 1615                          # Done
saved Data.json '"modeSprite":3'

step "the first Easy level, played to the win"
tap 790 990 2.5                       # the easy track's Play
shot first-run-level
for _ in $(seq 150); do
    grep -q '"levelEasy":2' "$data/Data.json" && break
    key a
    sleep 0.3
done
saved Data.json '"levelEasy":2'
sleep 2
shot first-run-win

step "the next level from the win panel, the back key, and home"
tap 540 1230 3                        # Next level
shot first-run-next-level
key Escape                            # pauses (in a game Esc never leaves)
sleep 0.4
shot toast-pause
sleep 2
tap 540 1030 2                        # Home
shot first-run-home-raised

step "two presses of the back key leave the game, and the window is remembered"
key Escape
sleep 0.15
key Escape
for _ in $(seq 50); do kill -0 "$game_pid" 2>/dev/null || break; sleep 0.1; done
kill -0 "$game_pid" 2>/dev/null && fail "the game is still running after two presses of the back key"
game_pid=
saved Window.json '"width":540,"height":960'
echo "first run: all steps passed; screenshots in $out"
