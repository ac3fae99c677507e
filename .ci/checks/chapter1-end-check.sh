#!/bin/sh
# Plays Level20, the last level of chapter 1 (a drifting moon, a quaking asteroid and a plank moved during the
# wave), in a real window under Xvfb from a scripted input, then opens the chapter-complete scene on the same store
# and goes on to the chapter-2 screen; checks the screenshots and the log. Two runs, because the full-screen ad
# the next button may show takes the real pointer only. Needs what window-check.sh needs.
set -eu
cd "$(dirname "$0")/../.."
shots=${CHAPTER1_END_SHOTS:-/tmp/chapter1-end}
rm -rf "$shots"
mkdir -p "$shots"
data=$(mktemp -d)
checks=$(pwd)/.ci/checks
dotnet build src/Zavir.Desktop --nologo -v q >/dev/null
(cd "$shots" && xvfb-run -a -s "-screen 0 1920x1080x24" dotnet run --no-build --project "$OLDPWD/src/Zavir.Desktop" -- \
  --scene Level20 --input "$checks/chapter1-end-input.yaml" --seconds 13 --seed 1 --data-dir "$data")
(cd "$shots" && xvfb-run -a -s "-screen 0 1920x1080x24" dotnet run --no-build --project "$OLDPWD/src/Zavir.Desktop" -- \
  --scene Chapter1Complete --input "$checks/chapter1-complete-input.yaml" --seconds 4 --data-dir "$data")
python3 .ci/checks/chapter1-end-check.py "$shots" "$data/zavir.log"
rm -rf "$data"
