#!/usr/bin/env bash
# Takes the level gallery afresh: each level's start (the sign, and on level 1 the tutorial's finger) and its
# busiest moment mid-run, with the level's solution drawing the road, at 960x540 to keep the pictures small.
# Run from anywhere; it works in the repository's root.
set -euo pipefail
cd "$(dirname "$0")/../.."
dotnet build src/TimberTrail -c Release -v quiet -nologo >/dev/null
data=$(mktemp -d)
trap 'rm -rf "$data"' EXIT
shoot() { # level, frames, file, extra options
  xvfb-run -a -s "-screen 0 1280x720x24" dotnet run --project src/TimberTrail -c Release --no-build -- \
    --level "$1" --frames "$2" --data-dir "$data" --size 960x540 --screenshot "docs/levels/$3" "${@:4}" | tail -n 1
}
# A fresh data folder for level 1: the tutorial shows its hint. The later levels run on the save it leaves.
shoot 1 100 level-1-start.png
shoot 1 880 level-1-mid.png --autoplay
shoot 2 50 level-2-start.png
shoot 2 400 level-2-mid.png --autoplay
shoot 3 50 level-3-start.png
shoot 3 915 level-3-mid.png --autoplay
shoot 4 50 level-4-start.png
shoot 4 1000 level-4-mid.png --autoplay
shoot 5 50 level-5-start.png
shoot 5 1820 level-5-mid.png --autoplay
shoot 6 50 level-6-start.png
shoot 6 900 level-6-mid.png --autoplay
shoot 7 50 level-7-start.png
shoot 7 1700 level-7-mid.png --autoplay
shoot 8 50 level-8-start.png
shoot 8 2300 level-8-mid.png --autoplay
shoot 9 50 level-9-start.png
shoot 9 1780 level-9-mid.png --autoplay
shoot 10 50 level-10-start.png
shoot 10 1000 level-10-mid.png --autoplay
shoot 11 50 level-11-start.png
shoot 11 1130 level-11-mid.png --autoplay
shoot 12 50 level-12-start.png
shoot 12 1800 level-12-mid.png --autoplay
shoot 13 50 level-13-start.png
shoot 13 1950 level-13-mid.png --autoplay
shoot 14 50 level-14-start.png
shoot 14 1850 level-14-mid.png --autoplay
shoot 15 50 level-15-start.png
shoot 15 2960 level-15-mid.png --autoplay
shoot 16 50 level-16-start.png
shoot 16 915 level-16-mid.png --autoplay
shoot 17 50 level-17-start.png
shoot 17 3190 level-17-mid.png --autoplay
shoot 18 50 level-18-start.png
shoot 18 2040 level-18-mid.png --autoplay
shoot 19 50 level-19-start.png
shoot 19 760 level-19-mid.png --autoplay
shoot 20 50 level-20-start.png
shoot 20 2780 level-20-mid.png --autoplay
shoot 21 50 level-21-start.png
shoot 21 1870 level-21-mid.png --autoplay
shoot 22 50 level-22-start.png
shoot 22 2010 level-22-mid.png --autoplay
shoot 23 50 level-23-start.png
shoot 23 2130 level-23-mid.png --autoplay
shoot 24 50 level-24-start.png
shoot 24 3180 level-24-mid.png --autoplay
