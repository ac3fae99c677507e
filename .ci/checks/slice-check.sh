#!/bin/sh
# Plays the first slice in a real window under Xvfb from a scripted input, then checks the screenshots
# taken on the way and the log. Needs what window-check.sh needs.
set -eu
# The screen is larger than the window, which opens at 1280x720 when the screen leaves room for it.
cd "$(dirname "$0")/../.."
shots=${SLICE_SHOTS:-/tmp/slice}
rm -rf "$shots"
mkdir -p "$shots"
data=$(mktemp -d)
script=$(pwd)/.ci/checks/slice-input.yaml
(cd "$shots" && xvfb-run -a -s "-screen 0 1920x1080x24" dotnet run --project "$OLDPWD/src/Zavir.Desktop" -- \
  --input "$script" --seconds 19 --data-dir "$data")
python3 .ci/checks/slice-check.py "$shots" "$data/zavir.log"
rm -rf "$data"
