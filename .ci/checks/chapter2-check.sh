#!/bin/sh
# Plays chapter 2's way in, in a real window under Xvfb, with a store that has chapter 1 done: the chapter
# choice, the chapter-2 list, TutorialC2 won through its solution (the Golem standing, then fallen), then
# the next level. Checks the screenshots and the log. Needs what window-check.sh needs.
set -eu
cd "$(dirname "$0")/../.."
shots=${CHAPTER2_SHOTS:-/tmp/chapter2}
rm -rf "$shots"
mkdir -p "$shots"
data=$(mktemp -d)
python3 .ci/checks/chapter2-check.py --seed-store "$data/progress.db"
script=$(pwd)/.ci/checks/chapter2-input.yaml
(cd "$shots" && xvfb-run -a -s "-screen 0 1920x1080x24" dotnet run --project "$OLDPWD/src/Zavir.Desktop" -- \
  --scene "Main menu" --input "$script" --seconds 18.5 --data-dir "$data")
python3 .ci/checks/chapter2-check.py "$shots" "$data/zavir.log"
rm -rf "$data"
