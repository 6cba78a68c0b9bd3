#!/usr/bin/env bash
# Frames per second and managed bytes per frame of the render demo, of the 600-instance stress scene and of the
# creatures' model sheet (every creature in view) in a real window under Xvfb: each demo meters itself (median of
# 300 frames after 60 warm-up) and prints one line.
# Software GL scales with cores; set LP_NUM_THREADS to compare machines fairly.
set -euo pipefail
cd "$(dirname "$0")/../../.."
dotnet build src/TimberTrail -c Release -nologo -v quiet >/dev/null
game=src/TimberTrail/bin/Release/net10.0/TimberTrail.dll
data=$(mktemp -d)
trap 'rm -rf "$data"' EXIT
for demo in render render-stress creatures; do
  xvfb-run -a -s "-screen 0 1280x720x24" dotnet "$game" --demo "$demo" --frames 380 --data-dir "$data" | grep '^frame meter:'
done
