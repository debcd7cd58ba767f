#!/usr/bin/env bash
# Makes the README's screenshots again, under docs/screenshots, from the game's own windowed runs: the menu, a level
# in each environment and the store. Runs under xvfb-run when there is no display. Usage: tools/screenshots.sh [WxH]
set -euo pipefail
cd "$(dirname "$0")/.."
size="${1:-854x480}"
out="docs/screenshots"
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT
mkdir -p "$out"

dotnet build -c Release app -o "$work/app" -v quiet -nologo >/dev/null
launch=()
if [ -z "${DISPLAY:-}" ] && [ -z "${WAYLAND_DISPLAY:-}" ]; then
    launch=(xvfb-run -a -s "-screen 0 1920x1080x24")
fi

# One run: a fresh data folder, a fixed seed and the chosen window size.
shot() {
    local name="$1"
    shift
    "${launch[@]}" dotnet "$work/app/fps.dll" --window "$size" --seed 1 --data-dir "$work/data-$name" "$@" >"$work/$name.log" 2>&1 ||
        { echo "The $name run failed:"; tail -n 20 "$work/$name.log"; exit 1; }
}

shot menu --scene 1 --frames 150 --screenshot "$PWD/$out/menu.png"
# By frame 300 the opening is over and the bot is moving, mostly before its first kill (whose bullet camera hides the HUD).
# The bot plays through touches; the pictures show the view of a player on keys and mouse, without the touch controls.
for entry in 2:desert-village 22:town-streets 26:industrial-yard 32:forest-camp 42:snow-base; do
    shot "level-${entry#*:}" --autoplay --set settings.onScreenControls=never --level "${entry%%:*}" --frames 300 --screenshot "$PWD/$out/level-${entry#*:}.png"
done

# The store is reached through the front end; the screen tour saves a picture of it on the way.
shot tour --tour "$work/tour" --frames 6000
cp "$work/tour/store.png" "$out/store.png"
ls -l "$out"
