#!/usr/bin/env bash
# Whole headless games on the real table between two of the autoplay's players (by default Strong as White against
# the Classic robot as Black), cube off as in a fresh installation, split over parallel processes with seeds 1..P.
# Prints each side's wins, points, gammons and backgammons, and White's share of the games with a 95% interval.
# usage: bench/strength/against-classic.sh [games] [processes] [white] [black]    (default 10000, all cores, strong, classic)
set -euo pipefail

games="${1:-10000}"
processes="${2:-$(nproc)}"
white="${3:-strong}"
black="${4:-classic}"
root="$(cd "$(dirname "${BASH_SOURCE[0]}")/../.." && pwd)"
game="$root/src/Backgammon.Desktop/bin/Release/net10.0/Backgammon.Desktop"
work="$(mktemp -d /tmp/bench-strength.XXXXXX)"
trap 'rm -rf "$work"' EXIT
export XDG_CONFIG_HOME="$work/config" XDG_CACHE_HOME="$work/cache" XDG_STATE_HOME="$work/state" XDG_DATA_HOME="$work/data"
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1

if ! dotnet build "$root/src/Backgammon.Desktop" -c Release -v quiet -nologo >"$work/build.log" 2>&1; then
  cat "$work/build.log" >&2
  exit 1
fi

start=$(date +%s)
for p in $(seq 1 "$processes"); do
  # The games are shared out as evenly as they go; the first processes take one more.
  n=$(( games / processes + (p <= games % processes ? 1 : 0) ))
  if [ "$n" -gt 0 ]; then
    "$game" --headless --autoplay "$n" --seed "$p" --white "$white" --black "$black" >"$work/run.$p" 2>&1 &
  fi
done
wait
seconds=$(( $(date +%s) - start ))

cat "$work"/run.* | awk -v white="$white" -v black="$black" -v seconds="$seconds" '
  /^White: / { ww += $2; wp += $4; wg += $6; wb += $8 }
  /^Black: / { bw += $2; bp += $4; bg += $6; bb += $8 }
  / failed;/ { for (i = 1; i <= NF; i++) if ($(i + 1) == "failed;") failed += $i }
  END {
    n = ww + bw
    share = n > 0 ? ww / n : 0
    half = n > 0 ? 1.96 * sqrt(share * (1 - share) / n) : 0
    printf "%s (White) against %s (Black): %d games in %d s, %d failed\n", white, black, n, seconds, failed
    printf "  White  wins %6d  points %6d  gammons %5d  backgammons %4d\n", ww, wp, wg, wb
    printf "  Black  wins %6d  points %6d  gammons %5d  backgammons %4d\n", bw, bp, bg, bb
    printf "  White won %.1f%% of the games (95%% interval ±%.1f%%), %+.3f points a game\n", 100 * share, 100 * half, (n > 0 ? (wp - bp) / n : 0)
  }'
