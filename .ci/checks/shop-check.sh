#!/bin/sh
# Earns gold headless (the Tutorial and Level1 won through their solutions), then plays the shop in a real window under
# Xvfb from a scripted input and checks the screenshots, the log and the store. Needs what window-check.sh
# needs.
set -eu
cd "$(dirname "$0")/../.."
shots=${SHOP_SHOTS:-/tmp/shop}
rm -rf "$shots"
mkdir -p "$shots"
data=$(mktemp -d)
earn="$data/earn.yaml"
python3 .ci/checks/chain-solutions.py Tutorial Level1 > "$earn"
dotnet run --project src/Zavir.Desktop -- --headless --scene Tutorial --input "$earn" --seconds 31 --data-dir "$data" > /dev/null
script=$(pwd)/.ci/checks/shop-input.yaml
(cd "$shots" && xvfb-run -a -s "-screen 0 1280x720x24" dotnet run --project "$OLDPWD/src/Zavir.Desktop" -- \
  --input "$script" --seconds 10.5 --data-dir "$data")
python3 .ci/checks/shop-check.py "$shots" "$data"
rm -rf "$data"
