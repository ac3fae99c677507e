#!/usr/bin/env bash
# Publishes the game (and, with "empty", the empty window it is compared with) as a player gets it:
# compiled ahead of time (ReadyToRun), into out/publish/. Prints nothing; the programs' paths are
# out/publish/game/Zavir and out/publish/empty/Zavir.EmptyWindow.
set -euo pipefail
cd "$(dirname "$0")/.."
dotnet publish src/Zavir.Desktop -c Release -o out/publish/game -v q -nologo >/dev/null
if [[ "${1:-}" == empty ]]; then dotnet publish bench/Zavir.EmptyWindow -c Release -o out/publish/empty -v q -nologo >/dev/null; fi
