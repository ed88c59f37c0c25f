#!/usr/bin/env bash
# Runs the given test runs at once (built already), each into a log of its own, and prints the logs
# in the given order once all have ended. Fails when any of them failed. A run is a test project,
# or a project and a filter as PROJECT::FILTER for a share of its tests in a process of its own.
#
# A test process that crashes (the runtime ending it, not a test failing) leaves its run cut short,
# and the run fails: a crash is a fault of the game or its tests until shown otherwise, and a second
# run that got past it would hide it. The crash is told in the log, with the tests that were under way
# and the blame sequence, and leaves the line "run-together: crashed: RUN" in the output for the
# summary to name.
# Usage: run-together.sh LOGS RESULTS RUN...
set -uo pipefail
logs=$1 results=$2
shift 2
runs=("$@")
# A run's log is named by the project and its place in the list, which tells the shares apart.
name() { local project=${runs[$1]%%::*}; echo "${project//\//-}.$1"; }

# Runs share $1 once into log $2 and results folder $3.
attempt() {
    local run=${runs[$1]} filter=()
    [[ $run == *::* ]] && filter=(--filter "${run#*::}")
    # --blame: a test process that crashes names the tests it was running and leaves the sequence
    # of the tests it started, each marked whether it ended.
    dotnet test "${run%%::*}" -c Release --no-build --blame "${filter[@]}" --results-directory "$3" >"$2" 2>&1
}

# The test host ended under the tests: vstest's words for it.
crashed() { grep -q 'The active test run was aborted. Reason: Test host process crashed' "$1"; }

# Tells a crashed run: its log, whose summary counts the tests that ended before the crash, and the
# tests the blame sequence shows unfinished.
tell_crash() {
    local i=$1 log=$2 folder=$3
    echo "run-together: crashed: ${runs[$i]}"
    echo "== The test process of ${runs[$i]%%::*} crashed; the run fails. Its log follows."
    cat "$log"
    local sequence
    sequence=$(find "$folder" -name 'Sequence_*.xml' 2>/dev/null | head -n 1)
    if [[ -n $sequence ]]; then
        echo "== Blame sequence: $(grep -c '<Test ' "$sequence") tests started, $(grep -c 'Completed="True"' "$sequence") ended; those under way at the crash:"
        sed -nE 's/.*DisplayName="([^"]*)".*Completed="False".*/   \1/p' "$sequence"
    fi
}

run_share() {
    local i=$1 log="$logs/$(name "$1").log" folder="$results/$(name "$1")"
    attempt "$i" "$log" "$folder" && return 0
    crashed "$log" || return 1
    mv "$log" "$log.crashed"
    tell_crash "$i" "$log.crashed" "$folder" >"$log"
    return 1
}

for i in "${!runs[@]}"; do run_share "$i" & done
status=0
for _ in "${runs[@]}"; do wait -n || status=1; done
for i in "${!runs[@]}"; do cat "$logs/$(name "$i").log"; done
exit "$status"
