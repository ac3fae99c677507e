#!/usr/bin/env bash
# The wave of 1,000 meteors (`-- wave`) in the build a player runs: the bench published with its own runtime,
# compiled ahead of time together with it, as the game is (bench/publish.sh), into out/publish/bench/. Prints
# the wave's figures RUNS times.
set -euo pipefail
cd "$(dirname "$0")/.."
rid=linux-$(uname -m | sed 's/x86_64/x64/; s/aarch64/arm64/')
dotnet publish bench/Zavir.Bench -c Release -r "$rid" -o out/publish/bench -v q -nologo >/dev/null
for _ in $(seq "${RUNS:-3}"); do out/publish/bench/Zavir.Bench wave; done
