#!/usr/bin/env bash
# The whole level check as CI runs it (Release, server GC), over 42 levels: copies of the levels of today's
# build order in a content folder of their own, so the figure holds before all 42 exist. Prints the check's
# own summary line (levels, runs, seconds, cores) RUNS times.
set -euo pipefail
cd "$(dirname "$0")/.."
runs=${RUNS:-3}
dotnet build src/Zavir.Desktop -c Release -v q -nologo >/dev/null
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
mkdir -p "$work/scenes" "$work/solutions"
mapfile -t levels < <(dotnet src/Zavir.Desktop/bin/Release/net10.0/Zavir.dll --check-levels --report "$work/levels.json" >/dev/null 2>&1;
  python3 -c 'import json,sys; print("\n".join(l["name"] for l in json.load(open(sys.argv[1]))["levels"]))' "$work/levels.json")
names=()
for i in $(seq 0 41); do
  level=${levels[$((i % ${#levels[@]}))]}
  cp "content/scenes/$level.yaml" "$work/scenes/Copy$i.yaml"
  cp "content/solutions/$level.yaml" "$work/solutions/Copy$i.yaml"
  names+=("Copy$i")
done
for _ in $(seq "$runs"); do
  DOTNET_gcServer=1 dotnet src/Zavir.Desktop/bin/Release/net10.0/Zavir.dll --check-levels "${names[@]}" --content "$work" 2>/dev/null | grep '^Checked'
done
