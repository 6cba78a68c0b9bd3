#!/usr/bin/env bash
# Takes the stretch gallery afresh: the hand drawing through the endless stretch, at the game's 1280x720, on the
# seeds and frames where the moment shows. The runs are deterministic, so the same frame shows the same moment.
set -euo pipefail
cd "$(dirname "$0")/../.."
dotnet build src/TimberTrail -c Release -v quiet -nologo >/dev/null
data=$(mktemp -d)
trap 'rm -rf "$data"' EXIT
shoot() { # seed, frames, file
  xvfb-run -a -s "-screen 0 1280x720x24" dotnet run --project src/TimberTrail -c Release --no-build -- \
    --demo stretch --autoplay --seed "$1" --frames "$2" --data-dir "$data" --screenshot "docs/stretch/$3" | tail -n 1
}
shoot 17 1340 platforms-crow-shark.png
shoot 3 2400 rolled-cave.png
