#!/usr/bin/env bash
# Cold start to the first drawn frame, whole process: the game as published (its splash, with the picture
# cache of an earlier run, as a returning player starts it) against an empty window of the same desktop
# library published the same way, in turn, RUNS times each; prints both medians and the median of the
# pairwise ratios.
# Needs a display (run it under `xvfb-run -a -s "-screen 0 1280x720x24"` on a machine without one).
set -euo pipefail
cd "$(dirname "$0")/.."
runs=${RUNS:-7}
bench/publish.sh empty
data=$(mktemp -d)
trap 'rm -rf "$data"' EXIT
game=(out/publish/game/Zavir --seconds 0 --data-dir "$data")
empty=(out/publish/empty/Zavir.EmptyWindow)
"${game[@]}" >/dev/null 2>&1   # the first run fills the picture cache
"${empty[@]}" >/dev/null 2>&1
millis() { local start end; start=$(date +%s%N); "$@" >/dev/null 2>&1; end=$(date +%s%N); echo $(((end - start) / 1000000)); }
pairs=()
for _ in $(seq "$runs"); do pairs+=("$(millis "${game[@]}") $(millis "${empty[@]}")"); done
printf '%s\n' "${pairs[@]}" | python3 -c '
import statistics, sys
rows = [tuple(map(int, line.split())) for line in sys.stdin]
game = statistics.median(g for g, _ in rows)
empty = statistics.median(e for _, e in rows)
ratio = statistics.median(g / e for g, e in rows)
print(f"cold start to first frame: game {game:.0f} ms, empty window {empty:.0f} ms, ratio {ratio:.2f}x (median of {len(rows)} pairs)")'
