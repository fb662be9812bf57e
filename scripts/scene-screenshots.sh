#!/usr/bin/env bash
# Screenshots of every scene and tool at a fixed seed, for comparing two builds picture by picture.
# Usage: scripts/scene-screenshots.sh OUTDIR [BUILD_DIR]   (BUILD_DIR: a folder holding TileTiers.Desktop;
# default: this checkout's Release build). Needs Xvfb; display :85 unless DISPLAY_NUMBER is set.
set -euo pipefail
out=$(realpath -m "$1")
root=$(cd "$(dirname "$0")/.." && pwd)
build=${2:-$root/src/Desktop/bin/Release/net10.0}
display=":${DISPLAY_NUMBER:-85}"
mkdir -p "$out"
Xvfb "$display" -screen 0 1200x1100x24 >/dev/null 2>&1 &
xvfb=$!
trap 'kill $xvfb 2>/dev/null || true' EXIT
sleep 1

shot() {
  local name=$1; shift
  local data
  data=$(mktemp -d)
  (cd "$root" && DISPLAY=$display "$build/TileTiers.Desktop" --data-dir "$data" --seed 7 --lang en \
    --screenshot "$out/$name.png" "$@" >/dev/null 2>&1) || echo "scene-screenshots: $name exited with $?"
  rm -rf "$data"
}

shot home --after 2
for scene in GameEasy GameHard; do shot "$scene" --scene "$scene" --after 3; done
shot GameMedium --scene GameMedium --level 2 --after 3
shot GameMaster --scene GameMaster --level 2 --after 3
shot GameEasy-autoplay --scene GameEasy --level 5 --autoplay-interval 0.3 --after 6
shot GameEndless --scene GameEndless --after 4
shot GameZumbla --scene GameZumbla --after 4
for tool in editor-easy editor-medium editor-hard editor-master pack-checker logo; do shot "$tool" --tool "$tool" --after 2; done
