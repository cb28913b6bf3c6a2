#!/bin/sh
# Adds Trapline to the desktop's application menu for this user, pointing at this folder.
set -eu
here=$(cd "$(dirname "$0")" && pwd)
apps="${XDG_DATA_HOME:-$HOME/.local/share}/applications"
icons="${XDG_DATA_HOME:-$HOME/.local/share}/icons/hicolor/256x256/apps"
mkdir -p "$apps" "$icons"
cp "$here/trapline.png" "$icons/trapline.png"
sed -e "s|^Exec=.*|Exec=\"$here/Trapline.Desktop\"|" -e "s|^Icon=.*|Icon=$icons/trapline.png|" \
  "$here/trapline.desktop" > "$apps/trapline.desktop"
echo "Trapline added to the application menu ($apps/trapline.desktop)"
