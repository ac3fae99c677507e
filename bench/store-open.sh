#!/usr/bin/env bash
# KeyValueStore.Open on a returning player's store, a fresh process each time (the cost is almost all first use),
# published as the game is (its own runtime, compiled ahead of time together with it); RUNS runs, prints the
# median, the fastest and the slowest.
set -euo pipefail
cd "$(dirname "$0")/.."
runs=${RUNS:-15}
rid=linux-$(uname -m | sed 's/x86_64/x64/; s/aarch64/arm64/')
build=$(mktemp -d)
data=$(mktemp -d)
trap 'rm -rf "$build" "$data"' EXIT
dotnet publish bench/Zavir.StoreOpen -c Release -r "$rid" -o "$build" -v q -nologo >/dev/null
open=("$build/Zavir.StoreOpen" "$data")
"${open[@]}" seed
for _ in $(seq "$runs"); do "${open[@]}"; done | python3 -c '
import statistics, sys
times = [float(line) for line in sys.stdin]
print(f"KeyValueStore.Open, returning player: median {statistics.median(times):.1f} ms, {min(times):.1f} to {max(times):.1f} ms ({len(times)} fresh processes)")'
