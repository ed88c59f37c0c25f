#!/usr/bin/env bash
# Runs the given test runs at once (built already), each into a log of its own, and prints the logs
# in the given order once all have ended. Fails when any of them failed. A run is a test project,
# or a project and a filter as PROJECT::FILTER for a share of its tests in a process of its own.
# Usage: run-together.sh LOGS RESULTS RUN...
set -uo pipefail
logs=$1 results=$2
shift 2
runs=("$@")
# A run's log is named by the project and its place in the list, which tells the shares apart.
name() { local project=${runs[$1]%%::*}; echo "${project//\//-}.$1"; }
for i in "${!runs[@]}"; do
    run=${runs[$i]}
    filter=()
    [[ $run == *::* ]] && filter=(--filter "${run#*::}")
    # --blame: a test process that crashes names the test it was running.
    dotnet test "${run%%::*}" -c Release --no-build --blame "${filter[@]}" --results-directory "$results/$(name "$i")" >"$logs/$(name "$i").log" 2>&1 &
done
status=0
for _ in "${runs[@]}"; do wait -n || status=1; done
for i in "${!runs[@]}"; do cat "$logs/$(name "$i").log"; done
exit "$status"
