#!/bin/sh
# Adds this unpacked TileTiers to the user's menu, or with --remove takes it out again. It writes only
# the launcher link, the menu entry and the icons in the user's own folders, never the game's data folder.
set -eu
here=$(cd "$(dirname "$0")" && pwd -P)
data_home=${XDG_DATA_HOME:-$HOME/.local/share}
bin=$HOME/.local/bin
entry=$data_home/applications/com.tiletiers.game.desktop
icons=$data_home/icons/hicolor
sizes="@ICON_SIZES@"

refresh() {
  command -v update-desktop-database >/dev/null 2>&1 && update-desktop-database -q "$data_home/applications" || true
  command -v gtk-update-icon-cache >/dev/null 2>&1 && gtk-update-icon-cache -q -t "$icons" 2>/dev/null || true
}

if [ "${1:-}" = "--remove" ]; then
  # Only what this script made: a link elsewhere or a file of the user's own stays.
  [ -L "$bin/tiletiers" ] && rm -f "$bin/tiletiers"
  rm -f "$entry"
  for size in $sizes; do rm -f "$icons/${size}x${size}/apps/com.tiletiers.game.png"; done
  refresh
  echo "TileTiers is off the menu; your progress in $data_home/TileTiers is kept."
  exit 0
fi

mkdir -p "$bin" "$(dirname "$entry")"
ln -sfn "$here/TileTiers.Desktop" "$bin/tiletiers"
for size in $sizes; do
  mkdir -p "$icons/${size}x${size}/apps"
  cp "$here/icons/$size.png" "$icons/${size}x${size}/apps/com.tiletiers.game.png"
done
# The menu starts the program by its full path: ~/.local/bin is not on every desktop's path.
program=$(printf '%s' "$here/TileTiers.Desktop" | sed 's/[\\&|]/\\&/g')
sed "s|^Exec=.*|Exec=\"$program\"|" "$here/com.tiletiers.game.desktop" > "$entry"
refresh
echo "TileTiers is on the menu; 'tiletiers' starts it when $bin is on your PATH."
