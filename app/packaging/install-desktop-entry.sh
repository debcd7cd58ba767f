#!/bin/sh
# Adds Torvel Strike to this user's applications menu, pointing at the folder this script is in.
set -e
here=$(cd "$(dirname "$0")" && pwd)
apps="${XDG_DATA_HOME:-$HOME/.local/share}/applications"
icons="${XDG_DATA_HOME:-$HOME/.local/share}/icons/hicolor/256x256/apps"
mkdir -p "$apps" "$icons"
cp "$here/torvel-strike.png" "$icons/torvel-strike.png"
sed -e "s|^Exec=.*|Exec=\"$here/fps\"|" -e "s|^Icon=.*|Icon=$icons/torvel-strike.png|" -e '/^#/d' \
    "$here/torvel-strike.desktop" > "$apps/torvel-strike.desktop"
echo "Added $apps/torvel-strike.desktop"
