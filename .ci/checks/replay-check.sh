#!/bin/sh
# Replays are exact between the window and headless runs: Level2's solution is played in a real window under
# Xvfb and recorded as it plays; the recording, replayed headless, must end with the same bodies and win too.
# Needs what window-check.sh needs.
set -eu
cd "$(dirname "$0")/../.."
work=$(mktemp -d)
xvfb-run -a -s "-screen 0 1280x720x24" dotnet run --project src/Zavir.Desktop -- --scene Level2 \
  --input content/solutions/Level2.yaml --record "$work/recorded.yaml" --seed 7 --seconds 12 --data-dir "$work/window"
dotnet run --project src/Zavir.Desktop -- --headless --scene Level2 --input "$work/recorded.yaml" --seed 7 --seconds 12 \
  --data-dir "$work/headless" >/dev/null
window=$(grep "^Bodies at the end" "$work/window/zavir.log")
headless=$(grep "^Bodies at the end" "$work/headless/zavir.log")
if [ "$window" != "$headless" ]; then
  echo "The replay differs: window \"$window\", headless \"$headless\"; the recording:" >&2
  cat "$work/recorded.yaml" >&2
  exit 1
fi
grep -qx "won" "$work/window/zavir.log" && grep -qx "won" "$work/headless/zavir.log" || { echo "Level2's solution did not win in both runs" >&2; exit 1; }
echo "replay check passed: $window"
rm -rf "$work"
