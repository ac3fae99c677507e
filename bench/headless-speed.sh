#!/usr/bin/env bash
# A short headless run as a whole process, as the level tools and CI start them: Level2 played through its
# solution for 30 game seconds, RUNS runs each of the published game (compiled ahead of time, as a player
# gets it) and of the plain build that `dotnet run` gives, in turn; prints each median wall time and how
# many times faster than real time that is.
set -euo pipefail
cd "$(dirname "$0")/.."
runs=${RUNS:-7}
seconds=30
bench/publish.sh
dotnet build src/Zavir.Desktop -c Release -v q -nologo >/dev/null
data=$(mktemp -d)
trap 'rm -rf "$data"' EXIT
play=(--headless --scene Level2 --input content/solutions/Level2.yaml --seconds "$seconds" --seed 1 --data-dir "$data")
published=(out/publish/game/Zavir "${play[@]}")
built=(dotnet src/Zavir.Desktop/bin/Release/net10.0/Zavir.dll "${play[@]}")
"${published[@]}" >/dev/null 2>&1
"${built[@]}" >/dev/null 2>&1
millis() { local start end; start=$(date +%s%N); "$@" >/dev/null 2>&1; end=$(date +%s%N); echo $(((end - start) / 1000000)); }
pairs=()
for _ in $(seq "$runs"); do pairs+=("$(millis "${published[@]}") $(millis "${built[@]}")"); done
printf '%s\n' "${pairs[@]}" | python3 -c "
import statistics, sys
rows = [tuple(map(int, line.split())) for line in sys.stdin]
for name, column in (('published', 0), ('plain build', 1)):
    median = statistics.median(row[column] for row in rows)
    print(f'headless Level2, {$seconds} game seconds, {name}: {median:.0f} ms whole process, {$seconds * 1000 / median:.0f}x real time (median of {len(rows)})')"
