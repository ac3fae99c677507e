#!/bin/sh
# Starts the game on an X server without GLX: it must end with one clear line about OpenGL and exit code 3,
# not with a stack trace.
# Needs: xvfb xauth
set -eu
cd "$(dirname "$0")/../.."
data=$(mktemp -d)
out="$data/out.txt"
status=0
xvfb-run -a -s "-screen 0 1280x720x24 -extension GLX" dotnet run --project src/Zavir.Desktop -- \
  --seconds 2 --data-dir "$data" >"$out" 2>&1 || status=$?
fail() { cat "$out"; rm -rf "$data"; echo "no-opengl-check: $1"; exit 1; }
[ "$status" -eq 3 ] || fail "exit code $status, not 3"
[ "$(grep -c 'needs OpenGL 3' "$out")" -eq 1 ] || fail "not one line saying that OpenGL 3 is needed"
! grep -q 'Unhandled exception' "$out" || fail "a stack trace"
rm -rf "$data"
echo "no-opengl-check: ok"
