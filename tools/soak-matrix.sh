#!/usr/bin/env bash
# Runs the host's --soak over the sample's matrix: the village from New Game (the main menu), the field, the Battle
# Arena and the Grid Arena, each in the four battle systems and with the scene's heroes, --heroes player and --heroes
# ai, at every seed given. Prints a line a run and a summary; exits 1 when any run broke an invariant.
#   tools/soak-matrix.sh [-s SECONDS] [-j JOBS] [-o DIR] SEED...
# Each run's output goes to DIR (default: a new temporary folder), with the keys of a failed run beside it.
set -uo pipefail
cd "$(dirname "$0")/.."
seconds=120; jobs=$(nproc); out=""
while getopts "s:j:o:" opt; do
  case "$opt" in
    s) seconds="$OPTARG" ;;
    j) jobs="$OPTARG" ;;
    o) out="$OPTARG" ;;
    *) echo "usage: $0 [-s SECONDS] [-j JOBS] [-o DIR] SEED..."; exit 2 ;;
  esac
done
shift $((OPTIND - 1))
[ $# -gt 0 ] || { echo "usage: $0 [-s SECONDS] [-j JOBS] [-o DIR] SEED..."; exit 2; }
out="${out:-$(mktemp -d)}"
mkdir -p "$out"
dotnet build src/Game -nologo -v q >/dev/null || { echo "build failed"; exit 1; }
game="$(pwd)/src/Game/bin/Debug/net10.0/Game.dll"

runs=()
for seed in "$@"; do
  for scene in 00_MainMenu 02_Field 03_Battle 04_GridArena; do
    for system in turn active real phase; do
      for heroes in scene player ai; do runs+=("$seed $scene $system $heroes"); done
    done
  done
done

one() {
  read -r seed scene system heroes <<<"$1"
  name="$scene-$system-$heroes-$seed"
  args=(--soak "$seconds" --seed "$seed" --scene "$scene" --battle-system "$system")
  [ "$heroes" = scene ] || args+=(--heroes "$heroes")
  mkdir -p "$out/$name"
  (cd "$out/$name" && dotnet "$game" "${args[@]}" >stdout.txt 2>stderr.txt)
  rc=$?
  if [ $rc -eq 0 ]; then
    echo "ok     $name: $(grep '^soak:' "$out/$name/stdout.txt" | tail -1)"
  else
    echo "BROKEN $name: $(grep -m2 '^soak: ' "$out/$name/stderr.txt" | tr '\n' ' ') (exit $rc, $out/$name)"
  fi
}
export -f one
export out seconds game
printf '%s\n' "${runs[@]}" | xargs -P "$jobs" -I{} bash -c 'one "$@"' _ {} | tee "$out/summary.txt"
broken=$(grep -c '^BROKEN' "$out/summary.txt")
echo "soak matrix: ${#runs[@]} runs of $seconds s, $broken broken; output in $out"
[ "$broken" -eq 0 ]
