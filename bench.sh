#!/usr/bin/env bash
# Measures speed and memory in a real 1920×1080 window, drawn on the CPU. Fails if a figure misses its target.
# Run it on a machine that is otherwise idle.
set -euo pipefail
cd "$(dirname "$0")"
. scripts/common.sh

require_toolchain
require_libraries
require_system Xvfb=xvfb
build bench >&2
exec dotnet artifacts/bin/Tarvimex.Bench/release/Tarvimex.Bench.dll "$@"
