#!/usr/bin/env bash
# Runs the steady-state measures (time and bytes per frame); pass names to run only some, e.g. ./bench.sh loop.
# BenchmarkDotNet suites: dotnet run -c Release --project bench/TimberTrail.Bench -- --filter '*'
set -euo pipefail
cd "$(dirname "$0")"
dotnet run -c Release --project bench/TimberTrail.Bench -- steady "$@"
