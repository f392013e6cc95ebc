#!/usr/bin/env bash
# usage: bench/window/roll.sh [runs]   seconds from Roll pressed to the dice panel showing the throw, in the game's
#        window under Xvfb on the real clock (60 frames a second at most): each run opens the table on fresh settings,
#        presses Roll with the mouse two seconds after the first frame, reads both moments from the --timings file and
#        closes the game; runs default 5; prints each run and the median.
set -euo pipefail
runs="${1:-5}"
[[ "$runs" =~ ^[1-9][0-9]*$ ]] || { sed -n 2,5p "$0" >&2; exit 2; }
source "$(dirname "$0")/common.sh"

# waits_for TIMINGS WORD SECONDS: true once a line of the timings file starts with WORD, false when the time runs out.
waits_for() {
  local i
  for i in $(seq $(($3 * 10))); do
    grep -q "^$2 " "$1" 2>/dev/null && return 0
    sleep 0.1
  done
  return 1
}

build
start_screen
for run in $(seq "$runs"); do
  timings="$work/roll.$run.txt"
  "$game" --prefs "$(mktemp -d "$work/prefs.XXXXXX")/preferences.json" --seed 1 --scene PlayTable --timings "$timings" \
    >"$work/game.log" 2>&1 &
  pid=$!
  if waits_for "$timings" first-frame 60; then
    sleep 2
    window=$(xdotool search --name '^Backgammon$' | head -n 1)
    # The Roll button, at the bottom middle of a 1280x720 window; a press shorter than a frame would be missed.
    xdotool mousemove --window "$window" 640 664 mousedown 1 sleep 0.1 mouseup 1
    waits_for "$timings" dice-panel 30 || true
  fi
  kill "$pid" 2>/dev/null || true
  wait "$pid" 2>/dev/null || true
  seconds=$(awk '$1 == "roll" && !r { r = $2 } $1 == "dice-panel" && r && !d { d = $2 } END { if (r && d) printf "%.3f\n", d - r }' "$timings")
  if [ -z "$seconds" ]; then
    echo "run $run: no dice panel after a Roll press (the game's last lines below)" >&2
    grep -v '^ALSA' "$work/game.log" | tail -n 5 >&2
    continue
  fi
  echo "run $run: $seconds s"
  echo "$seconds" >>"$work/roll.s"
done

[ -s "$work/roll.s" ] || { echo "no run measured" >&2; exit 1; }
echo "Roll pressed to the dice panel shown: median $(percentile 0.5 <"$work/roll.s") s over $(wc -l <"$work/roll.s") runs (display $DISPLAY)"
