#!/usr/bin/env bash
# KeyValueStore.Open on a returning player's store, a fresh process each time (the cost is almost all first use),
# from a ReadyToRun build so that the figure is the store's own and not the compiler's; RUNS runs, prints the
# median, the fastest and the slowest.
set -euo pipefail
cd "$(dirname "$0")/.."
runs=${RUNS:-15}
build=$(mktemp -d)
data=$(mktemp -d)
trap 'rm -rf "$build" "$data"' EXIT
dotnet publish bench/Zavir.StoreOpen -c Release --use-current-runtime --self-contained false -p:PublishReadyToRun=true \
  -o "$build" -v q -nologo >/dev/null
open=(dotnet "$build/Zavir.StoreOpen.dll" "$data")
"${open[@]}" seed
for _ in $(seq "$runs"); do "${open[@]}"; done | python3 -c '
import statistics, sys
times = [float(line) for line in sys.stdin]
print(f"KeyValueStore.Open, returning player: median {statistics.median(times):.1f} ms, {min(times):.1f} to {max(times):.1f} ms ({len(times)} fresh processes)")'
