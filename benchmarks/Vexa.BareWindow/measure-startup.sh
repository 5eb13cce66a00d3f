#!/usr/bin/env bash
# Start-up of the game against the bare raylib window, both published ready-to-run, run in turns under Xvfb.
# Prints the median time to the first frame and peak RSS of each, and their ratios; for the game also the peak RSS
# once the main menu shows (past the title card's 1.5 s).
# Usage: benchmarks/Vexa.BareWindow/measure-startup.sh [runs=9] [size=540x960]
set -euo pipefail
runs=${1:-9}
size=${2:-540x960}
root=$(cd "$(dirname "$0")/../.." && pwd)
out=$(mktemp -d)
trap 'rm -rf "$out"' EXIT
dotnet publish "$root/src/Vexa.Desktop" -c Release -r linux-x64 -o "$out/game" >/dev/null
dotnet publish "$root/benchmarks/Vexa.BareWindow" -c Release -r linux-x64 -o "$out/bare" >/dev/null
screen="-screen 0 2000x2000x24"

# "first frame: 512.0 ms after start, peak RSS 201.7 MiB, ..." -> "512.0 201.7"
figures() { sed -n 's/^first frame: \([0-9.]*\) ms after start, peak RSS \([0-9.]*\) MiB.*/\1 \2/p'; }
menu() { sed -n 's/^home screen at frame [0-9]*: \([0-9.]*\) ms after start, peak RSS \([0-9.]*\) MiB.*/\1 \2/p'; }
for i in $(seq "$runs"); do
    xvfb-run -a -s "$screen" "$out/bare/Vexa.BareWindow" --size "$size" | figures >>"$out/bare.txt"
    rm -rf "$out/data"
    VEXA_STARTUP_FIGURES=1 xvfb-run -a -s "$screen" "$out/game/Vexa.Desktop" --data-dir "$out/data" \
        --size "$size" --frames 100 2>/dev/null >"$out/run.txt"
    figures <"$out/run.txt" >>"$out/game.txt"
    menu <"$out/run.txt" >>"$out/menu.txt"
done
median() { sort -n | awk '{ v[NR] = $1 } END { print (NR % 2) ? v[(NR + 1) / 2] : (v[NR / 2] + v[NR / 2 + 1]) / 2 }'; }
for what in bare game; do
    t=$(cut -d' ' -f1 "$out/$what.txt" | median); m=$(cut -d' ' -f2 "$out/$what.txt" | median)
    printf '%s: first frame %s ms, peak RSS %s MiB (median of %s runs)\n' "$what" "$t" "$m" "$runs"
    eval "${what}_t=$t ${what}_m=$m"
done
menu_t=$(cut -d' ' -f1 "$out/menu.txt" | median); menu_m=$(cut -d' ' -f2 "$out/menu.txt" | median)
printf 'game at the main menu: %s ms, peak RSS %s MiB\n' "$menu_t" "$menu_m"
awk -v gt="$game_t" -v bt="$bare_t" -v gm="$game_m" -v bm="$bare_m" -v mm="$menu_m" \
    'BEGIN { printf "game / bare: first frame %.2f x, peak RSS %.2f x at the first frame, %.2f x at the main menu\n", gt / bt, gm / bm, mm / bm }'
