#!/usr/bin/env bash
# Headless speed: the first level of a fresh `--headless --fast` process, as a multiple of real time.
# One script opens level 1 from the level select and answers it by key every 0.5 s over 70 s of game time;
# its median wall time, less that of the same script stopping at the level select, is the level's. Run for the
# plain Release build and for the ready-to-run publish, in turns.
# Usage: benchmarks/measure-headless.sh [runs=9]
set -euo pipefail
runs=${1:-9}
root=$(cd "$(dirname "$0")/.." && pwd)
out=$(mktemp -d)
trap 'rm -rf "$out"' EXIT
dotnet build "$root/src/Vexa.Desktop" -c Release -o "$out/plain" >/dev/null
dotnet publish "$root/src/Vexa.Desktop" -c Release -r linux-x64 -o "$out/r2r" >/dev/null

{ echo "wait 2.5"; echo "click Canvas/MainUI/Root/PlayBtn"; echo "wait 1"; } >"$out/menu.txt"
cp "$out/menu.txt" "$out/level.txt"
{ echo "click Canvas/LevelUI/Root/Scroll/Grid/LevelBiggerNumber"
  for _ in $(seq 140); do echo "key Alpha1"; echo "wait 0.5"; done; } >>"$out/level.txt"
echo quit | tee -a "$out/menu.txt" >>"$out/level.txt"
level_seconds=70

wall() { # build script -> seconds
    rm -rf "$out/data"
    local t0 t1
    t0=$(date +%s.%N)
    "$out/$1/Vexa.Desktop" --headless --fast --seed 1 --data-dir "$out/data" --script "$out/$2.txt" >/dev/null 2>"$out/err.txt" \
        || { echo "the $2 script failed:" >&2; grep -v "^\[" "$out/err.txt" >&2; exit 1; }
    t1=$(date +%s.%N)
    echo "$t0 $t1" | awk '{ print $2 - $1 }'
}
for i in $(seq "$runs"); do
    for build in plain r2r; do
        wall "$build" menu >>"$out/$build-menu.txt"
        wall "$build" level >>"$out/$build-level.txt"
    done
done
median() { sort -n | awk '{ v[NR] = $1 } END { print (NR % 2) ? v[(NR + 1) / 2] : (v[NR / 2] + v[NR / 2 + 1]) / 2 }'; }
for build in plain r2r; do
    m=$(median <"$out/$build-menu.txt"); l=$(median <"$out/$build-level.txt")
    awk -v m="$m" -v l="$l" -v s=$level_seconds -v b=$build -v n="$runs" \
        'BEGIN { printf "%s: to the level select %.0f ms, with the level %.0f ms: the level at %.0f x real time (medians of %s runs)\n", b, m * 1000, l * 1000, s / (l - m), n }'
done
