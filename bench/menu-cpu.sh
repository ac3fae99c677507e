#!/usr/bin/env bash
# The processor time the still main menu costs: the game shows "Main menu" in a window, and after it has
# settled the script reads the process's CPU time over a few seconds and prints it as cores in use
# (1.0 = one core busy all the time). The frame cap keeps it small even where vsync does nothing.
# Needs a display (run it under `xvfb-run -a -s "-screen 0 1920x1080x24"` on a machine without one).
set -euo pipefail
cd "$(dirname "$0")/.."
settle=${SETTLE:-4}
measure=${MEASURE:-6}
dotnet build src/Zavir.Desktop -c Release -v q -nologo >/dev/null
data=$(mktemp -d)
trap 'rm -rf "$data"' EXIT
dotnet src/Zavir.Desktop/bin/Release/net10.0/Zavir.dll --scene "Main menu" --seconds $((settle + measure + 2)) --data-dir "$data" >/dev/null 2>&1 &
game=$!
cpu() { awk '{print $14 + $15}' "/proc/$game/stat"; }
sleep "$settle"
before=$(cpu)
sleep "$measure"
after=$(cpu)
wait "$game"
python3 -c "print(f'main menu: {($after - $before) / $(getconf CLK_TCK) / $measure:.2f} cores over $measure s')"
