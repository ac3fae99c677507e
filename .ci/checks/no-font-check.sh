#!/bin/sh
# Starts the game with no font to be found (fontconfig without fonts, the font folders hidden in a mount
# namespace of its own): it must say once which package to install, and exit with code 3.
# Needs: xvfb xauth, and unshare (util-linux) allowed to make a user and mount namespace.
set -eu
cd "$(dirname "$0")/../.."
if ! unshare --mount --map-root-user true 2>/dev/null; then
  echo "no-font-check: skipped, this machine does not allow a mount namespace to hide the fonts in"
  exit 0
fi
dotnet build src/Zavir.Desktop -v quiet >/dev/null
data=$(mktemp -d)
out="$data/out.txt"
status=0
xvfb-run -a -s "-screen 0 1280x720x24" unshare --mount --map-root-user sh -c '
  mount -t tmpfs none /usr/share/fonts
  FONTCONFIG_FILE=/dev/null HOME="$1" exec dotnet run --no-build --project src/Zavir.Desktop -- --seconds 2 --data-dir "$1"
' sh "$data" >"$out" 2>&1 || status=$?
fail() { cat "$out"; rm -rf "$data"; echo "no-font-check: $1"; exit 1; }
[ "$status" -eq 3 ] || fail "exit code $status, not 3"
[ "$(grep -c 'No TrueType font was found' "$out")" -eq 1 ] || fail "the missing font is not said exactly once"
grep -q 'fonts-dejavu-core' "$out" || fail "the message does not name the package"
rm -rf "$data"
echo "no-font-check: ok"
