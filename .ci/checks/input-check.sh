#!/bin/sh
# Drives the real window from outside the game, as a player's hand, a remote desktop or an accessibility
# tool does (xdotool under Xvfb), and checks each run's report: a drag of the Tutorial's plank in small
# steps, an instant click on a button, and a click after two full-screen toggles and a resize.
# Needs what window-check.sh needs, and xdotool.
set -eu
cd "$(dirname "$0")/../.."
dotnet build src/Zavir.Desktop --nologo -v q >/dev/null
xvfb-run -a -s "-screen 0 1280x720x24" python3 .ci/checks/input-check.py
