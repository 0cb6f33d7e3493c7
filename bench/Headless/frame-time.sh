#!/usr/bin/env bash
# The cost of a headless frame with the warm-up in it: per scene, the plain build runs 60 frames and FRAMES frames
# (seed 7), round after round; prints the median wall time of each and the frame cost in microseconds,
# (median FRAMES run - median 60 run) / (FRAMES - 60), so the start drops out and the compiler's warm-up stays in.
#   bench/Headless/frame-time.sh [RUNS] [FRAMES] [GAME]
# GAME defaults to the plain build in src/Game/bin/Release (built first); another folder's Game compares builds.
set -euo pipefail
runs="${1:-5}"
frames="${2:-6000}"
root="$(cd "$(dirname "${BASH_SOURCE[0]}")/../.." && pwd)"
game="${3:-}"
if [[ -z "$game" ]]; then
  dotnet build "$root/src/Game" -c Release -nologo -v q >/dev/null
  game="$root/src/Game/bin/Release/net10.0/Game"
fi

milliseconds() {
  local start end
  start=$(date +%s%N)
  "$game" --headless --seed 7 --scene "$1" --frames "$2" >/dev/null
  end=$(date +%s%N)
  echo $(( (end - start) / 1000000 ))
}

median() { printf '%s\n' "$@" | sort -n | awk '{ v[NR] = $1 } END { print v[int((NR + 1) / 2)] }'; }

printf '%-12s %10s %12s %14s\n' "scene" "60 ms" "$frames ms" "us a frame"
for scene in 01_Village 02_Field 03_Battle; do
  short=()
  long=()
  for ((i = 0; i < runs; i++)); do
    short+=("$(milliseconds "$scene" 60)")
    long+=("$(milliseconds "$scene" "$frames")")
  done
  a=$(median "${short[@]}")
  b=$(median "${long[@]}")
  printf '%-12s %10s %12s %14s\n' "$scene" "$a" "$b" "$(awk -v a="$a" -v b="$b" -v n="$frames" 'BEGIN { printf "%.0f", (b - a) * 1000 / (n - 60) }')"
done
