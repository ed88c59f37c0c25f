#!/usr/bin/env bash
# Checks the whole project on a machine that has the .NET SDK: installs what the tests need where it
# is missing, checks the code's format, builds with warnings as errors and runs every test project
# (under a virtual X display, so tests that open a real window can).
set -euo pipefail
cd "$(dirname "${BASH_SOURCE[0]}")"

export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_SKIP_FIRST_TIME_EXPERIENCE=1
# Silent OpenAL device: the tests have no sound card.
export ALSOFT_DRIVERS=null

step() { printf '\n== %s\n' "$*"; }

# ---- machine: Debian packages for the real-window tests and screenshots, only those missing
# xvfb + xauth: a virtual display; libgl1 + libglx-mesa0 + libgl1-mesa-dri: software OpenGL;
# xdotool: window input; imagemagick: screenshots; x11-utils: xprop, which reads the window's icon;
# util-linux: flock, which the store tests hold a lock with.
packages=(xvfb xauth libgl1 libglx-mesa0 libgl1-mesa-dri xdotool imagemagick x11-utils util-linux)
missing=()
for package in "${packages[@]}"; do
    dpkg-query -W -f='${Status}' "$package" 2>/dev/null | grep -q 'install ok installed' || missing+=("$package")
done
if ((${#missing[@]})); then
    step "installing ${missing[*]}"
    if ! command -v apt-get >/dev/null; then
        echo "test.sh: install these packages by hand: ${missing[*]}" >&2
        exit 1
    fi
    sudo=()
    [[ $(id -u) -eq 0 ]] || sudo=(sudo)
    "${sudo[@]}" apt-get update -qq
    DEBIAN_FRONTEND=noninteractive "${sudo[@]}" apt-get install -y -qq --no-install-recommends "${missing[@]}"
fi
if ! command -v dotnet >/dev/null; then
    echo "test.sh: the .NET 10 SDK is needed (dotnet on PATH)." >&2
    exit 1
fi

step "format"
dotnet format Brinehold.slnx --verify-no-changes

step "build"
dotnet build Brinehold.slnx -c Release -warnaserror -nologo -clp:NoSummary

step "tests"
# Each test of a game opens it in a sandbox, and a test process holds more memory with every one:
# the game's tests run in three processes, and the playtests, which play whole battles, in a phase of
# their own, so that no process or phase outgrows the machine. A crash of a test process fails the
# run and names the tests it was running (the blame sequence; tests/run-together.sh).
game=Brinehold.Game.Tests
battles="FullyQualifiedName~$game.Battle.|FullyQualifiedName~$game.Weapons."
fleet="FullyQualifiedName~$game.Enemies.|FullyQualifiedName~$game.Economy."
rest="FullyQualifiedName!~$game.Battle.&FullyQualifiedName!~$game.Weapons.&FullyQualifiedName!~$game.Enemies.&FullyQualifiedName!~$game.Economy."
quick=(tests/support.tests tests/engine tests/desktop tests/content "tests/game::$rest")
middle=("tests/game::$battles" "tests/game::$fleet")
slow=(tests/playtest)
logs=$(mktemp -d)
results=$(mktemp -d)
trap 'rm -rf "$logs" "$results"' EXIT
status=0
xvfb-run -a -s "-screen 0 1920x1080x24" tests/run-together.sh "$logs" "$results" "${quick[@]}" | tee "$logs/summary" || status=$?
xvfb-run -a -s "-screen 0 1920x1080x24" tests/run-together.sh "$logs" "$results" "${middle[@]}" | tee -a "$logs/summary" || status=$?
xvfb-run -a -s "-screen 0 1920x1080x24" tests/run-together.sh "$logs" "$results" "${slow[@]}" | tee -a "$logs/summary" || status=$?

# Each test assembly ends with a line such as "Passed!  - Failed: 0, Passed: 449, Skipped: 0, ...".
passed=0
failed=0
assemblies=0
while read -r f p; do
    failed=$((failed + f))
    passed=$((passed + p))
    assemblies=$((assemblies + 1))
done < <(sed -nE 's/.*(Passed|Failed)! +- +Failed: +([0-9]+), +Passed: +([0-9]+),.*/\2 \3/p' "$logs/summary")
if ((passed + failed == 0)); then
    echo "test.sh: no test ran." >&2
    status=1
fi
runs=$((${#quick[@]} + ${#middle[@]} + ${#slow[@]}))
if ((assemblies != runs)); then
    echo "test.sh: $assemblies of $runs test runs reported." >&2
    status=1
fi
# A crashed run has failed already; it is named at the end, where it is not missed.
crashes=$(grep -c '^run-together: crashed: ' "$logs/summary" || true)
echo
echo "$assemblies test runs reported."
echo "tests: $passed passed, $failed failed"
if ((crashes)); then
    echo "test.sh: $crashes test process(es) crashed:" >&2
    sed -n 's/^run-together: crashed: /  /p' "$logs/summary" >&2
fi
exit "$status"
