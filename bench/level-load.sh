#!/usr/bin/env bash
# A level played for the first time: the published game (bench/publish.sh) shows the chapter-1 list, whose
# pictures an earlier run left in the picture cache, then the Tutorial is chosen, whose pictures no run has
# drawn yet. The worst frame of the window report's frames is the level's first frame (its pictures read and
# rasterised); RUNS runs, each with a fresh cache but for the list's pictures; prints the median worst frame
# and the median frame. Needs a display (run it under `xvfb-run -a -s "-screen 0 1280x720x24"` without one).
set -euo pipefail
cd "$(dirname "$0")/.."
runs=${RUNS:-7}
bench/publish.sh
game=out/publish/game/Zavir
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
for i in $(seq "$runs"); do
  data="$work/$i"
  "$game" --scene LevelSelector1 --seconds 1 --data-dir "$data" >/dev/null 2>&1
  "$game" --scene LevelSelector1 --input bench/level-load-input.yaml --seconds 3 --report "$work/report-$i.json" --data-dir "$data" >/dev/null 2>&1
done
python3 - "$work" "$runs" <<'PY'
import json, statistics, sys
work, runs = sys.argv[1], int(sys.argv[2])
reports = [json.load(open(f"{work}/report-{i}.json")) for i in range(1, runs + 1)]
assert all(r["activeScene"] == "Tutorial" for r in reports), "the Tutorial was not reached"
worst = statistics.median(r["frameMs"]["max"] for r in reports)
median = statistics.median(r["frameMs"]["median"] for r in reports)
print(f"a level's first frame with pictures no run has drawn: worst frame {worst:.0f} ms (median of {runs}), a frame's median {median:.1f} ms")
PY
