#!/usr/bin/env bash
# Times the quick loop (`dotnet test --filter "Category!=Windowed"` from a tree's root, its no-op build included) in
# several trees, alternating them round by round so a change in the machine's load falls on all of them alike.
# Each tree is built once first. Prints one line a run (wall seconds, the load average before and after, the tests
# passed and failed) and a summary per tree: median wall and the ratio to the first tree's. (No CPU time: the test
# hosts run under MSBuild's long-lived nodes, so a run's own accounting misses them.)
# A figure counts only when the load average stayed under 8 on this 15-core machine: others share it.
# Usage: tools/quick-loop-time.sh [-r ROUNDS=3] TREE [TREE...]   e.g. tools/quick-loop-time.sh /work/wt-qbase .
set -uo pipefail
rounds=3
if [ "${1:-}" = "-r" ]; then
    rounds="$2"
    shift 2
fi
[ $# -ge 1 ] || { echo "usage: $0 [-r ROUNDS] TREE [TREE...]" >&2; exit 2; }
trees=()
for t in "$@"; do
    trees+=("$(cd "$t" && pwd)") || exit 2
done

for t in "${trees[@]}"; do
    echo "building $t ($(git -C "$t" rev-parse --short HEAD))"
    (cd "$t" && dotnet build -m:4 -v quiet -nologo >/dev/null) || { echo "the build failed in $t" >&2; exit 1; }
done

load() { cut -d' ' -f1 /proc/loadavg; }
results="$(mktemp)"
trap 'rm -f "$results"' EXIT
for round in $(seq 1 "$rounds"); do
    for t in "${trees[@]}"; do
        out="$(mktemp)"
        before="$(load)"
        /usr/bin/time -f "%e" -o "$out.time" bash -c 'cd "$1" && dotnet test --filter "Category!=Windowed" -nologo' _ "$t" >"$out" 2>&1
        after="$(load)"
        wall="$(tail -n 1 "$out.time")"
        passed=$(grep -oE 'Passed: +[0-9]+' "$out" | awk '{s+=$2} END {print s+0}')
        failed=$(grep -oE 'Failed: +[0-9]+' "$out" | awk '{s+=$2} END {print s+0}')
        printf 'round %d  %-28s wall %6.1f s  load %6s -> %6s  passed %d failed %d\n' \
            "$round" "$(basename "$t")" "$wall" "$before" "$after" "$passed" "$failed"
        echo "$t $wall" >>"$results"
        if [ "$failed" -gt 0 ]; then
            # Kept, so a test that fails only now and then can be named.
            kept="${TMPDIR:-/tmp}/quick-loop-failed-$round-$(basename "$t").log"
            cp "$out" "$kept"
            grep -E '^ +Failed ' "$out" | sed 's/^/    /'
            echo "    the run's output: $kept"
        fi
        rm -f "$out" "$out.time"
    done
done

echo "median wall per tree (ratio to the first):"
first=""
for t in "${trees[@]}"; do
    median=$(awk -v t="$t" '$1 == t {print $2}' "$results" | sort -n | awk '{a[NR]=$1} END {print (NR % 2) ? a[(NR+1)/2] : (a[NR/2] + a[NR/2+1]) / 2}')
    first="${first:-$median}"
    awk -v n="$(basename "$t")" -v m="$median" -v f="$first" 'BEGIN {printf "  %-28s %6.1f s  %.2f\n", n, m, m / f}'
done
