# Shared by the window benchmarks (sourced, not run): the builds, a virtual screen of their own, runs of the game and
# of the bare window that each leave a --timings file, and the figures read from those files.

root="$(cd "$(dirname "${BASH_SOURCE[0]}")/../.." && pwd)"
game="$root/src/Backgammon.Desktop/bin/Release/net10.0/Backgammon.Desktop"
bare="$root/bench/Backgammon.BareWindow/bin/Release/net10.0/Backgammon.BareWindow"
work="$(mktemp -d /tmp/bench-window.XXXXXX)"
xvfb_pid=""

# Everything the game keeps between starts stays in the work folder, away from the player's own.
export XDG_CONFIG_HOME="$work/config" XDG_CACHE_HOME="$work/cache" XDG_STATE_HOME="$work/state" XDG_DATA_HOME="$work/data"
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1

cleanup() {
  if [ -n "$xvfb_pid" ]; then kill "$xvfb_pid" 2>/dev/null || true; fi
  rm -rf "$work"
}
trap cleanup EXIT

# Builds the game and the bare window in Release; a failed build shows its output and stops.
build() {
  local project
  for project in src/Backgammon.Desktop bench/Backgammon.BareWindow; do
    if ! dotnet build "$root/$project" -c Release -v quiet -nologo >"$work/build.log" 2>&1; then
      cat "$work/build.log" >&2
      exit 1
    fi
  done
}

# Starts Xvfb on the first free display from :83 on, the window's size, and points DISPLAY at it.
start_screen() {
  local d
  for d in $(seq 83 99); do
    [ -e "/tmp/.X$d-lock" ] && continue
    Xvfb ":$d" -screen 0 1280x720x24 -nolisten tcp >"$work/xvfb.log" 2>&1 &
    xvfb_pid=$!
    sleep 1
    if kill -0 "$xvfb_pid" 2>/dev/null; then
      export DISPLAY=":$d"
      return
    fi
    xvfb_pid=""
  done
  echo "no free display from :83 to :99" >&2
  exit 1
}

# run_game TIMINGS ARGS...: the game on a fresh settings file and seed 1 (a replay brings its own), to its end.
run_game() {
  local timings="$1" settings=()
  shift
  rm -f "$timings"
  case " $* " in *" --replay "*) ;; *) settings=(--prefs "$(mktemp -d "$work/prefs.XXXXXX")/preferences.json" --seed 1) ;; esac
  if ! "$game" "${settings[@]}" --timings "$timings" "$@" >"$work/game.log" 2>&1; then
    echo "the game stopped with an error ($game ${settings[*]} --timings $timings $*):" >&2
    grep -v '^ALSA' "$work/game.log" | tail -n 20 >&2
    exit 1
  fi
}

# run_bare TIMINGS [FRAMES]: the bare window, one cleared frame or FRAMES frames of its table-like scene.
run_bare() {
  if ! "$bare" "$@" >"$work/bare.log" 2>&1; then
    echo "the bare window stopped with an error:" >&2
    tail -n 20 "$work/bare.log" >&2
    exit 1
  fi
}

# The seconds from the start of the process to the first frame shown.
first_frame() { awk '$1 == "first-frame" { print $2 }' "$1"; }

# frame_times TIMINGS SKIP [still|moving]: the draw+swap milliseconds of the frames after the first SKIP, of one kind or all.
frame_times() { awk -v skip="$2" -v kind="${3:-}" '$1 == "frame" && $2 > skip && (kind == "" || $4 == kind) { print $3 }' "$1"; }

# percentile Q: the nearest-rank percentile Q (0..1) of the numbers on standard input; "-" when there are none.
percentile() {
  sort -g | awk -v q="$1" '{ v[NR] = $1 } END {
    if (NR == 0) { print "-"; exit }
    i = q * NR; i = (i > int(i)) ? int(i) + 1 : int(i); if (i < 1) i = 1
    print v[i] }'
}

# ratio A B: A / B with two decimals.
ratio() { awk -v a="$1" -v b="$2" 'BEGIN { if (a == "-" || b == "-" || b == 0) print "-"; else printf "%.2f\n", a / b }'; }
