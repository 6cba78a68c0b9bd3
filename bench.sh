#!/usr/bin/env bash
# Runs the steady-state measures (time and bytes per frame); pass names to run only some, e.g. ./bench.sh loop.
# The window measure (ui-text) runs under Xvfb when there is no display, with the native allocation counter preloaded.
# BenchmarkDotNet suites: dotnet run -c Release --project bench/TimberTrail.Bench -- --filter '*'
set -euo pipefail
cd "$(dirname "$0")"
dotnet build bench/TimberTrail.Bench -c Release -nologo -v quiet >/dev/null
bench=(dotnet bench/TimberTrail.Bench/bin/Release/net10.0/TimberTrail.Bench.dll steady "$@")
counter=bench/TimberTrail.Bench/obj/libmalloc-count.so
if command -v cc >/dev/null 2>&1; then
  cc -O2 -shared -fPIC -ftls-model=initial-exec -o "$counter" bench/TimberTrail.Bench/UI/malloc-count.c
  bench=(env LD_PRELOAD="$PWD/$counter" "${bench[@]}")
fi
if [ -z "${DISPLAY:-}" ] && command -v xvfb-run >/dev/null 2>&1; then
  bench=(xvfb-run -a -s "-screen 0 1280x720x24" "${bench[@]}")
fi
"${bench[@]}"
