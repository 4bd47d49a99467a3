#!/usr/bin/env bash
# Builds what is out of date and starts the game. Arguments go to the game: see ./play.sh --help.
set -euo pipefail
root=$(cd "$(dirname "$0")" && pwd)
(
    cd "$root"
    . scripts/common.sh
    require_toolchain
    require_libraries
    [ -d artifacts/content ] || echo "First start: building the game and its art takes a minute or two..." >&2
    build src/Tarvimex.Desktop >&2
)
TARVIMEX_COMMAND="$0" exec dotnet "$root/artifacts/bin/Tarvimex.Desktop/release/Tarvimex.Desktop.dll" "$@"
