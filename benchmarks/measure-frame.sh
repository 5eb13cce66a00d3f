#!/usr/bin/env bash
# Frame cost of a running level against raylib alone drawing the same frame, under Xvfb (Mesa llvmpipe).
# The game (Release build, --fps 0, the window at the given size) opens level 1 by script and answers it by key every second;
# 8 s after its first frame it writes down one frame of what it draws (VEXA_FRAME_RECORD) and then times its
# next 5 s of frames. The bare program (benchmarks/Vexa.BareFrame) opens a window of the same size and replays
# that frame, with the same textures, for 5 s. Both report the time from one frame's start to the next over
# that span; runs alternate, and the medians, the best runs and their ratios are printed (the best run is the
# steadier figure on a machine shared with other work). llvmpipe draws with LP_NUM_THREADS threads (here 4 unless
# set), so the figures do not follow whatever else the machine's cores are doing.
# Usage: benchmarks/measure-frame.sh [runs=7] [size=540x960]
set -euo pipefail
runs=${1:-7}
size=${2:-540x960}
root=$(cd "$(dirname "$0")/.." && pwd)
out=$(mktemp -d)
trap 'rm -rf "$out"' EXIT
dotnet build "$root/src/Vexa.Desktop" -c Release -o "$out/game" >/dev/null
dotnet build "$root/benchmarks/Vexa.BareFrame" -c Release -o "$out/bare" >/dev/null
screen="-screen 0 2000x2000x24"
export LP_NUM_THREADS=${LP_NUM_THREADS:-4}

{ echo "wait 2.5"; echo "click Canvas/MainUI/Root/PlayBtn"; echo "wait 1"
  echo "click Canvas/LevelUI/Root/Scroll/Grid/LevelBiggerNumber"
  for _ in $(seq 14); do echo "key Alpha1"; echo "wait 1"; done; echo quit; } >"$out/level.txt"

# "frame cost: 812 frames in 5.00 s, 6.158 ms a frame" -> "6.158"
cost() { sed -n 's/^frame cost: .*, \([0-9.]*\) ms a frame$/\1/p'; }
for i in $(seq "$runs"); do
    rm -rf "$out/data" "$out/frame"
    VEXA_FRAME_RECORD="$out/frame" VEXA_FRAME_RECORD_AT=8:5 xvfb-run -a -s "$screen" "$out/game/Vexa.Desktop" \
        --data-dir "$out/data" --size "$size" --fps 0 --seed 1 --script "$out/level.txt" 2>"$out/err.txt" >"$out/run.txt" \
        || { echo "the game's run failed:" >&2; grep -v "^\[" "$out/err.txt" >&2; exit 1; }
    game=$(cost <"$out/run.txt")
    [ -n "$game" ] || { echo "the game printed no frame cost (did the level run 13 s?)" >&2; exit 1; }
    xvfb-run -a -s "$screen" "$out/bare/Vexa.BareFrame" "$out/frame" --seconds 5 >"$out/bare-run.txt"
    bare=$(cost <"$out/bare-run.txt")
    echo "$game" >>"$out/game.txt"; echo "$bare" >>"$out/bare.txt"
    printf 'run %s: game %s ms, bare %s ms (%s)\n' "$i" "$game" "$bare" "$(head -1 "$out/bare-run.txt")"
done
median() { sort -n | awk '{ v[NR] = $1 } END { print (NR % 2) ? v[(NR + 1) / 2] : (v[NR / 2] + v[NR / 2 + 1]) / 2 }'; }
g=$(median <"$out/game.txt"); b=$(median <"$out/bare.txt")
gb=$(sort -n "$out/game.txt" | head -1); bb=$(sort -n "$out/bare.txt" | head -1)
awk -v g="$g" -v b="$b" -v gb="$gb" -v bb="$bb" -v n="$runs" -v s="$size" -v t="$LP_NUM_THREADS" 'BEGIN {
    printf "%s, %s llvmpipe threads, %s runs: game %.3f ms a frame, bare %.3f ms: %.2f x (medians); best runs %.3f and %.3f ms: %.2f x\n",
        s, t, n, g, b, g / b, gb, bb, gb / bb }'
