#!/bin/sh
# Runs the window-check scene in a real window under Xvfb and checks pixels of its last frame.
# Needs: xvfb xauth libgl1-mesa-dri fonts-dejavu-core fontconfig libopenal1
set -eu
# The screen is larger than the window, which opens at 1280x720 when the screen leaves room for it.
cd "$(dirname "$0")/../.."
shot=/tmp/window-check.png
rm -f "$shot"
data=$(mktemp -d)
xvfb-run -a -s "-screen 0 1920x1080x24" dotnet run --project src/Zavir.Desktop -- \
  --content tests/Zavir.Engine.Tests/Drawing/content --scene WindowCheck --seconds 2 \
  --screenshot "$shot" --data-dir "$data"
rm -rf "$data"
python3 .ci/checks/window-check.py "$shot"
