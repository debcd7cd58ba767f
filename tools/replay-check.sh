#!/usr/bin/env bash
# The long replay check: records RUNS runs through the game itself (half by the level bot from mixed levels, half from
# the input monkey's soaks, which reach their levels through the menus and the ads), then plays every replay back
# headless and, with a display or xvfb-run, in a window (at --replay-speed SPEED), and counts those that disagree.
# Usage: tools/replay-check.sh [RUNS=100] [SPEED=8] [JOBS=4]; the windowed replays run at SPEED times their pace.
set -uo pipefail
cd "$(dirname "$0")/.."
runs="${1:-100}"
speed="${2:-8}"
jobs="${3:-4}"
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT
dotnet build -c Release app -o "$work/app" -v quiet -nologo >/dev/null || { echo "The build failed."; exit 1; }
fps=(dotnet "$work/app/fps.dll")
mkdir -p "$work/runs"
export work
half=$((runs / 2))

# Bot runs: one level each, from levels spread over the three modes.
seq 1 "$half" | xargs -P "$jobs" -I{} sh -c '
    level=$(( ({} * 7) % 60 + 1 ))
    dotnet "$work/app/fps.dll" --headless --autoplay --level $level --seed {} --frames 20000 \
        --data-dir "$work/bot{}" --record "$work/runs/bot{}-level$level.tsreplay" >/dev/null 2>&1 || true'

# Monkey soaks: each keeps its level runs in its replays folder; take them until there are enough.
seq 1 "$half" | xargs -P "$jobs" -I{} sh -c '
    dotnet "$work/app/fps.dll" --headless --monkey {} --frames 30000 --data-dir "$work/monkey{}" >/dev/null 2>&1 || true'
for d in "$work"/monkey*/replays; do
    for f in "$d"/*.tsreplay; do
        [ -e "$f" ] || continue
        [ "$(ls "$work/runs" | wc -l)" -ge "$runs" ] && break 2
        cp "$f" "$work/runs/$(basename "$(dirname "$d")")-$(basename "$f")"
    done
done

count=$(ls "$work/runs" | wc -l)
echo "Recorded $count runs ($(ls "$work/runs" | grep -c '^bot') by the bot, $(ls "$work/runs" | grep -c '^monkey') from the monkey)."

# Plays every replay with the command given, JOBS at once; prints those that do not agree and the count.
check() {
    local mode="$1"
    shift
    printf '%s\0' "$work"/runs/*.tsreplay | xargs -0 -P "$jobs" -I{} sh -c '
        if ! out=$("$@" --replay "$0" 2>&1); then
            echo "  $(basename "$0"): $(echo "$out" | grep -E "disagrees|replay of|fps:" | tail -n 1)"
        fi' {} "$@" >"$work/$mode.failures"
    cat "$work/$mode.failures"
    echo "$mode: $((count - $(wc -l <"$work/$mode.failures"))) of $count replays agree with their recordings."
}

check headless "${fps[@]}" --headless
launch=()
if [ -z "${DISPLAY:-}" ] && [ -z "${WAYLAND_DISPLAY:-}" ]; then
    command -v xvfb-run >/dev/null || { echo "No display and no xvfb-run: the windowed check is left out."; exit 0; }
    launch=(xvfb-run -a -s "-screen 0 1280x720x24")
fi
check window "${launch[@]}" "${fps[@]}" --replay-speed "$speed" --exit-at-end
