#!/usr/bin/env bash
# Times the game process from start to exit after its first frame (headless, sample project), run after run,
# and prints the median, the fastest and the slowest in milliseconds.
#   bench/ColdStart/cold-start.sh [RUNS] [GAME_EXECUTABLE]
# The default executable is the published game (precompiled): dotnet publish src/Game -c Release.
# Pass src/Game/bin/Release/net10.0/Game to time the plain build beside it.
set -euo pipefail
runs="${1:-20}"
root="$(cd "$(dirname "${BASH_SOURCE[0]}")/../.." && pwd)"
published=("$root"/src/Game/bin/Release/net10.0/*/publish/Game)
game="${2:-${published[0]}}"
if [[ ! -x "$game" ]]; then
  echo "No game executable at $game; run dotnet publish src/Game -c Release first." >&2
  exit 1
fi

# One run first, so the files are in the page cache as they would be on a second start.
"$game" --headless --frames 1 >/dev/null
times=()
for ((i = 0; i < runs; i++)); do
  start=$(date +%s%N)
  "$game" --headless --frames 1 >/dev/null
  end=$(date +%s%N)
  times+=($(( (end - start) / 1000000 )))
done
sorted=($(printf '%s\n' "${times[@]}" | sort -n))
echo "$game: median ${sorted[$(( runs / 2 ))]} ms, fastest ${sorted[0]} ms, slowest ${sorted[$(( runs - 1 ))]} ms over $runs runs"
