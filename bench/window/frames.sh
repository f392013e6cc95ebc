#!/usr/bin/env bash
# usage: bench/window/frames.sh [runs]   milliseconds from the start of a frame's drawing to the end of its buffer swap,
#        unthrottled, in a window under Xvfb: the game's idle table (--scene PlayTable --frames 300, the first 60 left
#        out) and the bare window's table-like scene (300 frames, the first 60 left out); then the frames in which the
#        dice roll or a checker flies, in the replay of robot-opening.json (the opening roll, then the computer's first
#        move: about 90 such frames). Runs of each (default 3) in turn; prints the median and 90th percentile of all
#        their frames, the lowest and highest of the runs' medians, and the ratio of the medians to the bare scene's.
set -euo pipefail
runs="${1:-3}"
[[ "$runs" =~ ^[1-9][0-9]*$ ]] || { sed -n 2,7p "$0" >&2; exit 2; }
source "$(dirname "$0")/common.sh"
session="$root/bench/window/robot-opening.json"
session_frames=$(grep -o '"frames": *[0-9]*' "$session" | grep -o '[0-9]*$')

build
start_screen
for run in $(seq "$runs"); do
  run_bare "$work/bare.txt" 300
  frame_times "$work/bare.txt" 60 >"$work/bare.ms.$run"
  run_game "$work/idle.txt" --scene PlayTable --frames 300
  frame_times "$work/idle.txt" 60 >"$work/idle.ms.$run"
  run_game "$work/moving.txt" --replay "$session" --frames "$session_frames"
  frame_times "$work/moving.txt" 0 moving >"$work/moving.ms.$run"
  if [ ! -s "$work/moving.ms.$run" ]; then
    echo "nothing moved in the replay: robot-opening.json no longer plays as it was made to (the game changed its course)" >&2
    exit 1
  fi
done

# One kind's figures: all frames' median and 90th percentile, the range of the runs' medians, the ratio to bare.
row() {
  local name="$1" kind="$2" median run
  median=$(cat "$work/$kind".ms.* | percentile 0.5)
  for run in $(seq "$runs"); do percentile 0.5 <"$work/$kind.ms.$run"; done >"$work/$kind.medians"
  printf '%-38s %7s %7s %7s %7s %7s %7s\n' "$name" "$(cat "$work/$kind".ms.* | wc -l)" "$median" "$(cat "$work/$kind".ms.* | percentile 0.9)" \
    "$(percentile 0 <"$work/$kind.medians")" "$(percentile 1 <"$work/$kind.medians")" "$(ratio "$median" "$bare_median")"
}

bare_median=$(cat "$work"/bare.ms.* | percentile 0.5)
printf '%-38s %7s %7s %7s %7s %7s %7s\n' "draw+swap of a frame, ms" frames median p90 "run lo" "run hi" "x bare"
row "bare table-like scene" bare
row "game, idle table" idle
row "game, dice rolling / checkers flying" moving
echo "(runs of each: $runs; display $DISPLAY; bare scene: $(awk '$1 == "triangles" { print $2 }' "$work/bare.txt") triangles)"
