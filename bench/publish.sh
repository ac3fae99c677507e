#!/usr/bin/env bash
# Publishes the game (and, with "empty", the empty window it is compared with) as a player gets it: with its
# own runtime, compiled ahead of time together with it, into out/publish/. The programs are
# out/publish/game/Zavir and out/publish/empty/Zavir.EmptyWindow.
set -euo pipefail
cd "$(dirname "$0")/.."
rid=linux-$(uname -m | sed 's/x86_64/x64/; s/aarch64/arm64/')
dotnet publish src/Zavir.Desktop -c Release -r "$rid" -o out/publish/game -v q -nologo >/dev/null
if [[ "${1:-}" == empty ]]; then dotnet publish bench/Zavir.EmptyWindow -c Release -r "$rid" -o out/publish/empty -v q -nologo >/dev/null; fi
