#!/usr/bin/env bash
# A short headless run as a whole process, as the level tools and CI start them: Level2 played through its
# solution for 30 game seconds; RUNS runs, prints the median wall time and how many times faster than real
# time that is.
set -euo pipefail
cd "$(dirname "$0")/.."
runs=${RUNS:-7}
seconds=30
dotnet build src/Zavir.Desktop -c Release -v q -nologo >/dev/null
data=$(mktemp -d)
trap 'rm -rf "$data"' EXIT
run=(dotnet src/Zavir.Desktop/bin/Release/net10.0/Zavir.dll --headless --scene Level2 --input content/solutions/Level2.yaml
  --seconds "$seconds" --seed 1 --data-dir "$data")
"${run[@]}" >/dev/null 2>&1
times=()
for _ in $(seq "$runs"); do
  start=$(date +%s%N); "${run[@]}" >/dev/null 2>&1; end=$(date +%s%N)
  times+=("$(((end - start) / 1000000))")
done
printf '%s\n' "${times[@]}" | python3 -c "
import statistics, sys
median = statistics.median(int(line) for line in sys.stdin)
print(f'headless Level2, {$seconds} game seconds: {median:.0f} ms whole process, {$seconds * 1000 / median:.0f}x real time (median of $runs)')"
