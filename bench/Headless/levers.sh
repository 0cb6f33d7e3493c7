#!/usr/bin/env bash
# The runtime's levers against the whole start and the frames with their warm-up, in interleaved rounds: per lever,
# the start to the first frame (--headless --frames 1) and a scene's 60- and 6000-frame runs (seed 7), lever after
# lever within each round, so a drift of the machine's speed falls on all of them alike. Prints the medians and the
# frame cost in microseconds, (6000-frame run - 60-frame run) / 5940, as frame-time.sh does.
#   bench/Headless/levers.sh ROUNDS SCENE LABEL=SETTINGS ...
# SETTINGS: "-" for the build as it is, or environment settings joined by commas, e.g.
#   pgo-off=DOTNET_TieredPGO=0 delay-0=DOTNET_TC_CallCountingDelayMs=0,DOTNET_TieredPGO=0
# GAME (environment) is the game to run, by default the plain build in src/Game/bin/Release.
set -euo pipefail
rounds="$1"
scene="$2"
shift 2
root="$(cd "$(dirname "${BASH_SOURCE[0]}")/../.." && pwd)"
game="${GAME:-$root/src/Game/bin/Release/net10.0/Game}"
labels=()
settings=()
for lever in "$@"; do
  labels+=("${lever%%=*}")
  settings+=("${lever#*=}")
done

milliseconds() {
  local lever="$1" start
  shift
  start=$(date +%s%N)
  if [[ "$lever" == "-" ]]; then "$game" "$@" >/dev/null; else env ${lever//,/ } "$game" "$@" >/dev/null; fi
  echo $(( ($(date +%s%N) - start) / 1000000 ))
}

median() { printf '%s\n' "$@" | sort -n | awk '{ v[NR] = $1 } END { print v[int((NR + 1) / 2)] }'; }

declare -A starts shorts longs
for ((r = 0; r < rounds; r++)); do
  for k in "${!settings[@]}"; do
    starts[$k]+="$(milliseconds "${settings[$k]}" --headless --frames 1) "
    shorts[$k]+="$(milliseconds "${settings[$k]}" --headless --seed 7 --scene "$scene" --frames 60) "
    longs[$k]+="$(milliseconds "${settings[$k]}" --headless --seed 7 --scene "$scene" --frames 6000) "
  done
done

printf '%-16s %9s %8s %10s %11s\n' "lever" "start ms" "60 ms" "6000 ms" "us a frame"
for k in "${!settings[@]}"; do
  a=$(median ${shorts[$k]})
  b=$(median ${longs[$k]})
  printf '%-16s %9s %8s %10s %11s\n' "${labels[$k]}" "$(median ${starts[$k]})" "$a" "$b" \
    "$(awk -v a="$a" -v b="$b" 'BEGIN { printf "%.0f", (b - a) * 1000 / 5940 }')"
done
