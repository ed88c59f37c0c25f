#!/usr/bin/env bash
# Runs the given test projects at once (built already), each into a log of its own, and prints the
# logs in the given order once all have ended. Fails when any of them failed.
# Usage: run-together.sh LOGS RESULTS PROJECT...
set -uo pipefail
logs=$1 results=$2
shift 2
for project in "$@"; do
    name=${project//\//-}
    # --blame: a test process that crashes names the test it was running.
    dotnet test "$project" -c Release --no-build --blame --results-directory "$results/$name" >"$logs/$name.log" 2>&1 &
done
status=0
for _ in "$@"; do wait -n || status=1; done
for project in "$@"; do cat "$logs/${project//\//-}.log"; done
exit "$status"
