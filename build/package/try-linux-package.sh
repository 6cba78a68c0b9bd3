#!/usr/bin/env bash
# Unpacks the Linux package into a temporary folder and runs it there as a player's machine would, with no .NET on
# PATH and nothing of the repository's around it: --version, verify --all, and one window screenshot on a virtual
# display of its own. Usage: build/package/try-linux-package.sh dist/TimberTrail-VERSION-linux-x64.tar.gz
set -euo pipefail
package=$(realpath "$1")
tmp=$(mktemp -d)
xvfb_pid=""
cleanup() { [ -n "$xvfb_pid" ] && kill "$xvfb_pid" 2>/dev/null; rm -rf "$tmp"; }
trap cleanup EXIT
mkdir -p "$tmp/home" "$tmp/bin"
tar -C "$tmp" -xzf "$package"
game=$(echo "$tmp"/TimberTrail-*-linux-x64/TimberTrail)
cd "$tmp"
# A bare environment: an empty PATH folder, a fresh home, no DOTNET_ROOT, no sound card.
bare=(env -i "HOME=$tmp/home" "PATH=$tmp/bin" TIMBERTRAIL_SOUND_DEVICE=off)
if "${bare[@]}" /bin/sh -c 'command -v dotnet' >/dev/null; then echo "try-linux-package: dotnet is still on PATH" >&2; exit 1; fi

echo "== packaged: --version"
"${bare[@]}" "$game" --version
echo "== packaged: verify --all"
"${bare[@]}" "$game" verify --all

echo "== packaged: a window screenshot"
for n in $(seq 140 180); do
  [ -e "/tmp/.X11-unix/X$n" ] || [ -e "/tmp/.X$n-lock" ] && continue
  Xvfb ":$n" -screen 0 1280x720x24 -nolisten tcp >/dev/null 2>&1 &
  xvfb_pid=$!
  for _ in $(seq 50); do [ -e "/tmp/.X11-unix/X$n" ] && break; sleep 0.1; done
  display=":$n"
  break
done
"${bare[@]}" "DISPLAY=$display" "$game" --level 1 --frames 60 --screenshot "$tmp/level-1.png"
[ -s "$tmp/level-1.png" ] || { echo "try-linux-package: no screenshot was written" >&2; exit 1; }
[ -z "${KEEP_SCREENSHOT:-}" ] || cp "$tmp/level-1.png" "$KEEP_SCREENSHOT"
echo "packaged Linux build: all three ran"
