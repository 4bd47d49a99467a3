#!/usr/bin/env bash
# ./test.sh        every test, then the formatting check
# ./test.sh Duel   only the tests whose name contains "Duel"
set -euo pipefail
cd "$(dirname "$0")"
. scripts/common.sh

require_toolchain
require_libraries
require_system Xvfb=xvfb xdotool=xdotool
echo "Building the game and its tests..." >&2
build Tarvimex.slnx

results=artifacts/test-results
rm -rf "$results"
status=0
dotnet test artifacts/bin/Tarvimex.Tests/release/Tarvimex.Tests.dll ${1:+--filter "FullyQualifiedName~$1"} \
    --results-directory "$results" --logger "trx;LogFileName=tests.trx" --blame-hang-timeout 5m --blame-hang-dump-type none ||
    status=$?

if [ $# = 0 ]; then
    echo "Checking the formatting..." >&2
    dotnet format Tarvimex.slnx --verify-no-changes --no-restore || status=$?
fi

count() { sed -n "s/.*<Counters .* $1=\"\([0-9]*\)\".*/\1/p" "$results/tests.trx"; }
echo "$(count passed) passed, $(count failed) failed"
[ "$(count executed)" != 0 ] || fail "No test has \"${1:-}\" in its name."
exit "$status"
