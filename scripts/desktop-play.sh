#!/usr/bin/env bash
# The game played in a real window as a desktop player plays it, after the first start that
# scripts/first-run.sh goes through: Esc in a level and in a score mode (it pauses and continues and
# never leaves the game), a Vietnamese and a Japanese start, a wide window's match and loss, the hard
# track's clock warning, a level won with the keyboard only, and fullscreen under a window manager.
# It checks the saved files at each step and saves a screenshot of each into docs/screenshots (or
# the folder given).
#
#   scripts/desktop-play.sh [OUTPUT_FOLDER]        (ONLY=esc,languages,wide,keyboard,fullscreen: some parts)
#
# Needs Xvfb, xdotool, ImageMagick's import and a small window manager (openbox). DISPLAY_NUMBER
# (default 83) picks the virtual display; NO_BUILD=1 skips building the game first.
set -euo pipefail

root=$(cd "$(dirname "$0")/.." && pwd)
out=${1:-$root/docs/screenshots}
display=:${DISPLAY_NUMBER:-83}
game=$root/src/Desktop/bin/Release/net10.0/TileTiers.Desktop
work=$(mktemp -d)
mkdir -p "$out"

[[ ${NO_BUILD:-} == 1 ]] || dotnet build "$root/src/Desktop" -c Release -v quiet -nologo >/dev/null

cleanup() {
    [[ -n ${game_pid:-} ]] && kill "$game_pid" 2>/dev/null || true
    [[ -n ${wm_pid:-} ]] && kill "$wm_pid" 2>/dev/null || true
    [[ -n ${xvfb_pid:-} ]] && kill "$xvfb_pid" 2>/dev/null || true
    rm -rf "$work"
}
trap cleanup EXIT

fail() { echo "desktop play: $*" >&2; exit 1; }
# ONLY=keyboard (or esc, languages, wide, fullscreen; several with commas) runs those parts alone.
wants() { [[ -z ${ONLY:-} || ,$ONLY, == *,$1,* ]]; }
step() { echo "- $*"; }

# A fresh X screen of the given size for each part, so window sizes never carry over.
screen() {
    [[ -n ${xvfb_pid:-} ]] && { kill "$xvfb_pid" 2>/dev/null || true; wait "$xvfb_pid" 2>/dev/null || true; }
    Xvfb "$display" -screen 0 "$1" -nolisten tcp >/dev/null 2>&1 &
    xvfb_pid=$!
    export DISPLAY=$display
    for _ in $(seq 50); do xdpyinfo >/dev/null 2>&1 && break; sleep 0.1; done
}

# A data folder that has seen the tutorial and both score modes' cards (and, given, this progress).
data_with() {
    data=$work/data-$RANDOM
    mkdir -p "$data"
    echo '{"hasShowTutorial":true,"hasShownEndless":true,"hasShownZumbla":true}' >"$data/Tutorial.json"
    [[ -n ${1:-} ]] && echo "$1" >"$data/Data.json"
    return 0
}

start() {
    "$game" --data-dir "$data" --seed 11 "$@" >"$data/game.log" 2>&1 &
    game_pid=$!
    window=$(timeout 30 xdotool search --sync --name '^TileTiers$' | head -1) || fail "no window opened"
    sleep 1.5
}

stop() {
    kill "$game_pid" 2>/dev/null || true
    wait "$game_pid" 2>/dev/null || true
    game_pid=
}

running() { kill -0 "$game_pid" 2>/dev/null; }

# Places are in the game's canvas units (1080 × 1920, from the top left), mapped to the window's
# letterboxed view: the view keeps its portrait shape, centred, with bars at the sides.
tap() {
    read -r ww wh < <(xdotool getwindowgeometry "$window" | awk '/Geometry/ {split($2, s, "x"); print s[1], s[2]}')
    local scale_x=$((ww * 1000 / 1080)) scale_y=$((wh * 1000 / 1920)) scale
    scale=$((scale_x < scale_y ? scale_x : scale_y))
    local x=$(( (ww - 1080 * scale / 1000) / 2 + $1 * scale / 1000 )) y=$(( (wh - 1920 * scale / 1000) / 2 + $2 * scale / 1000 ))
    xdotool mousemove --window "$window" "$x" "$y" click 1
    sleep "${3:-0.8}"
}
key() { xdotool windowfocus "$window" 2>/dev/null || true; xdotool key --delay 60 "$@"; }
shot() { import -window root "$out/$1.png"; echo "  saved $1.png"; }
saved() { grep -q "$2" "$data/$1" || fail "$1 does not hold $2: $(cat "$data/$1")"; }
shown_in_log() { grep -q "$1" "$data/TileTiers.log" || fail "the log does not say \"$1\""; }

if wants esc; then
step "Esc in a level pauses and continues; the game is left by the pause panel's Home button"
screen 540x960x24
data_with '{"levelEasy":3,"levelHard":1,"bestScoreEndless":0,"bestScoreZumbla":0,"isSoundOn":true,"isMusicOn":true,"modeSprite":1,"language":"system"}'
start --lang en
tap 790 990 2.5                       # the easy track's Play
key Escape
sleep 0.5
shot desktop-esc-pause
key Escape
sleep 0.5
key Escape
sleep 0.7                             # longer than the exit window: the game must still run
running || fail "Esc in a level left the game"
key Escape
sleep 0.5
tap 540 1030 2                        # Home
shot desktop-esc-home
saved Data.json '"levelEasy":3'

fi

if wants esc; then
step "Esc in a score mode does the same; at home two presses within half a second leave"
xdotool mousemove --window "$window" 270 600
for _ in 1 2; do xdotool click 5; sleep 0.1; done
sleep 0.5
tap 790 1570 2.5                      # Endless's Play
key Escape
sleep 0.5
shot desktop-esc-endless-pause
key Escape
sleep 0.7
running || fail "Esc in Endless left the game"
key Escape
sleep 0.5
tap 540 1030 2                        # Home
key Escape
sleep 0.15
key Escape
for _ in $(seq 50); do running || break; sleep 0.1; done
running && fail "two presses of Esc at home did not leave the game"
game_pid=

fi

if wants languages; then
for lang in vi ja; do
    step "a first start in $lang: the tutorial, the home screen, a level and its pause in that language"
    data=$work/first-$lang
    mkdir -p "$data"
    start --lang "$lang"
    sleep 4
    shot "desktop-$lang-tutorial"
    tap 540 1455                      # the tutorial's OK
    shot "desktop-$lang-home"
    tap 790 990 2.5
    shot "desktop-$lang-level"
    key Escape
    sleep 0.4
    shot "desktop-$lang-pause"
    stop
    saved Data.json '"language":"system"'
done

fi

if wants languages; then
step "the language chosen at home is saved and kept at the next start"
data_with ''
start --lang en
tap 540 1455
xdotool mousemove --window "$window" 270 600
for _ in $(seq 30); do xdotool click 5; done
sleep 0.5
tap 320 1590                          # the language button
shot desktop-language-panel
tap 540 1170 2                        # 日本語
saved Data.json '"language":"ja"'
stop
start --lang en
shot desktop-language-kept
stop

fi

if wants wide; then
step "a wide window: a matched pair flies out of sight, and a lost level's tiles leave the view"
screen 1100x700x24
data_with '{"levelEasy":1,"levelHard":1,"bestScoreEndless":0,"bestScoreZumbla":0,"isSoundOn":true,"isMusicOn":true,"modeSprite":1,"language":"system"}'
start --lang en --scene GameHard --level 1 --autoplay
xdotool windowsize "$window" 1000 640
sleep 1
key "${AUTOPLAY_KEY:-a}"
sleep 0.35
shot desktop-wide-match
sleep 54                              # 72 seconds for its 36 tiles: a quarter is left at 54
shot desktop-clock-amber
sleep 10                              # a tenth is left at 64.8
shot desktop-clock-red
sleep 7
shot desktop-wide-lost
stop
saved Data.json '"levelHard":1'

fi

if wants keyboard; then
step "Easy level 1 won with the keyboard only: the arrows move the ring, Enter takes the tile under it"
screen 540x960x24
data_with '{"levelEasy":1,"levelHard":1,"bestScoreEndless":0,"bestScoreZumbla":0,"isSoundOn":true,"isMusicOn":true,"modeSprite":1,"language":"system"}'
start --lang en
for _ in $(seq 8); do key Tab; sleep 0.1; done   # the top bar's seven buttons, then the easy track's Play
sleep 0.3
shot desktop-keyboard-home
key Return
sleep 2.5
grep -q '"levelEasy":1' "$data/Data.json" || fail "the keys opened no level"
key Right
sleep 0.3
shot desktop-keyboard-ring
arrows=(Left Right Up Down)
presses=0
for _ in $(seq 1500); do
    grep -q '"levelEasy":2' "$data/Data.json" && break
    # One to three arrows, then Enter: a pair with a tile between them on the ring's way is reached too.
    steps=()
    for _ in $(seq $((1 + RANDOM % 3))); do steps+=("${arrows[RANDOM % 4]}"); done
    xdotool key --delay 60 "${steps[@]}" Return
    presses=$((presses + ${#steps[@]} + 1))
done
grep -q '"levelEasy":2' "$data/Data.json" || shot desktop-keyboard-stuck
saved Data.json '"levelEasy":2'
echo "  won with $presses presses of the arrows and Enter"
sleep 2
shot desktop-keyboard-win
key Tab
sleep 0.3
shot desktop-keyboard-win-focus
stop

fi

if wants fullscreen; then
step "fullscreen under a window manager: F11 fills the screen with the letterboxed view, F11 again gives the window back"
screen 1280x1024x24
HOME=$work/wm-home openbox >/dev/null 2>&1 &
wm_pid=$!
sleep 1
data_with '{"levelEasy":5,"levelHard":1,"bestScoreEndless":0,"bestScoreZumbla":0,"isSoundOn":true,"isMusicOn":true,"modeSprite":1,"language":"system"}'
start --lang en
tap 790 990 2.5
key F11
sleep 1.5
shot desktop-fullscreen
read -r fw fh < <(xdotool getwindowgeometry "$window" | awk '/Geometry/ {split($2, s, "x"); print s[1], s[2]}')
[[ $fw == 1280 && $fh == 1024 ]] || fail "fullscreen is ${fw}x${fh}, not the whole 1280x1024 screen"
key F11
sleep 1.5
shot desktop-fullscreen-back
read -r ww wh < <(xdotool getwindowgeometry "$window" | awk '/Geometry/ {split($2, s, "x"); print s[1], s[2]}')
[[ $ww -lt 1280 && $wh -lt 1024 ]] || fail "F11 again left the window at ${ww}x${wh}"
stop
saved Window.json '"fullscreen":false'
kill "$wm_pid" 2>/dev/null || true
wm_pid=
fi

echo "desktop play: all steps passed; screenshots in $out"
