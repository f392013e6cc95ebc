#!/usr/bin/env bash
# usage: bench/window/startup.sh [runs]   seconds from the start of the process to its first frame shown, in a window
#        under Xvfb: the bare window (one cleared frame), the game's main menu and the game's table; runs of each
#        (default 7) in turn, after one untimed round; prints the median, the fastest and slowest run, and the ratio of
#        the medians to the bare window's.
set -euo pipefail
runs="${1:-7}"
[[ "$runs" =~ ^[1-9][0-9]*$ ]] || { sed -n 2,5p "$0" >&2; exit 2; }
source "$(dirname "$0")/common.sh"

build
start_screen
for round in $(seq 0 "$runs"); do
  run_bare "$work/bare.txt"
  run_game "$work/menu.txt" --frames 1
  run_game "$work/table.txt" --scene PlayTable --frames 1
  # Round 0 only brings the files of both programs into the system's cache.
  if [ "$round" -gt 0 ]; then
    first_frame "$work/bare.txt" >>"$work/bare.s"
    first_frame "$work/menu.txt" >>"$work/menu.s"
    first_frame "$work/table.txt" >>"$work/table.s"
  fi
done

bare_median=$(percentile 0.5 <"$work/bare.s")
printf '%-26s %8s %8s %8s %8s\n' "to the first frame, s" median fastest slowest "x bare"
for kind in bare menu table; do
  case $kind in bare) name="bare window" ;; menu) name="main menu" ;; table) name="table (--scene PlayTable)" ;; esac
  median=$(percentile 0.5 <"$work/$kind.s")
  printf '%-26s %8s %8s %8s %8s\n' "$name" "$median" "$(percentile 0 <"$work/$kind.s")" "$(percentile 1 <"$work/$kind.s")" "$(ratio "$median" "$bare_median")"
done
echo "(runs of each: $runs; display $DISPLAY)"
