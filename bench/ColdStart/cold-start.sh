#!/usr/bin/env bash
# Times, in one run and round by round, an empty console process, the plain build of the game, the published
# (ReadyToRun) game and the natively compiled game from start to exit after their first frame (headless, sample
# project), and counts the methods each compiles at run time. Prints per process the median, fastest and slowest
# wall time in milliseconds, the median as a multiple of the empty process's, and the number of methods compiled.
#   bench/ColdStart/cold-start.sh [RUNS]
# It builds what it times: dotnet build, dotnet publish and dotnet publish -p:PublishProfile=Native of src/Game in
# Release, and an empty console program in a temporary folder.
set -euo pipefail
runs="${1:-20}"
root="$(cd "$(dirname "${BASH_SOURCE[0]}")/../.." && pwd)"
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT

dotnet build "$root/src/Game" -c Release -nologo -v q >/dev/null
dotnet publish "$root/src/Game" -c Release -nologo -v q >/dev/null
# The native compiler's reflection warnings are expected (see the profile); only a failure stops the script.
dotnet publish "$root/src/Game" -c Release -nologo -v q -p:PublishProfile=Native >/dev/null
cat >"$work/Empty.csproj" <<'EOF'
<Project Sdk="Microsoft.NET.Sdk">
  <PropertyGroup>
    <OutputType>Exe</OutputType>
    <TargetFramework>net10.0</TargetFramework>
  </PropertyGroup>
</Project>
EOF
echo 'return 0;' >"$work/Program.cs"
dotnet build "$work/Empty.csproj" -c Release -nologo -v q -o "$work/out" >/dev/null

published=("$root"/src/Game/bin/Release/net10.0/*/publish/Game)
native=("$root"/src/Game/bin/Release/net10.0/*/publish-native/Game)
names=("empty console" "plain build" "published game" "native game")
commands=("$work/out/Empty" "$root/src/Game/bin/Release/net10.0/Game --headless --frames 1"
  "${published[0]} --headless --frames 1" "${native[0]} --headless --frames 1")

# One run of each first, so the files are in the page cache as they would be on a second start.
for command in "${commands[@]}"; do $command >/dev/null; done

declare -A times
for ((i = 0; i < runs; i++)); do
  for k in "${!commands[@]}"; do
    start=$(date +%s%N)
    ${commands[$k]} >/dev/null
    end=$(date +%s%N)
    times[$k]+="$(( (end - start) / 1000000 )) "
  done
done

jitted() {
  local file="$work/jit.txt"
  rm -f "$file"
  DOTNET_JitStdOutFile="$file" DOTNET_JitDisasmSummary=1 $1 >/dev/null
  # The native game has no compiler to write the file.
  if [[ -f "$file" ]]; then grep -c 'JIT compiled' "$file" || true; else echo 0; fi
}

empty_median=0
printf '%-15s %10s %10s %10s %8s %18s\n' "process" "median ms" "fastest" "slowest" "x empty" "methods compiled"
for k in "${!commands[@]}"; do
  sorted=($(printf '%s\n' ${times[$k]} | sort -n))
  median=${sorted[$(( runs / 2 ))]}
  if [[ $k -eq 0 ]]; then empty_median=$median; fi
  ratio=$(awk -v m="$median" -v e="$empty_median" 'BEGIN { printf "%.1f", (e > 0 ? m / e : 0) }')
  printf '%-15s %10s %10s %10s %8s %18s\n' "${names[$k]}" "$median" "${sorted[0]}" "${sorted[$(( runs - 1 ))]}" "$ratio" "$(jitted "${commands[$k]}")"
done
echo "over $runs rounds; aims: the published (or native) game nearer 3 times the empty process, the plain build within 8 times"
