#!/usr/bin/env bash
# Runs every test of the game, the ones that open real windows included. Without a display the window
# tests get a virtual one (Xvfb). Missing system packages are installed first where apt is available.
set -euo pipefail
cd "$(dirname "${BASH_SOURCE[0]}")"

packages=(xvfb xauth xdotool libgl1 libgl1-mesa-dri imagemagick fonts-noto-cjk)

# shellcheck source=tools/system-packages.sh
source tools/system-packages.sh

command -v dotnet >/dev/null 2>&1 || { echo "The .NET 10 SDK (dotnet) is needed to build and test the game." >&2; exit 1; }
install_packages "${packages[@]}"

export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1

# The code style is part of the build: formatting drift fails here, with the files named.
echo "Checking the code format..."
dotnet format Pralinovia.slnx --verify-no-changes

results=$(mktemp -d)
trap 'rm -rf "$results"' EXIT
run=(dotnet test tests/Pralinovia.Tests.csproj --logger "trx;LogFileName=tests.trx" --results-directory "$results"
    --blame-hang-timeout 10m)
if [ -z "${DISPLAY:-}" ] && [ -z "${WAYLAND_DISPLAY:-}" ]; then
    run=(xvfb-run -a -s "-screen 0 1280x1024x24" "${run[@]}")
fi

status=0
"${run[@]}" || status=$?

# The build a player downloads: published self-contained and started from another folder.
bash tools/check-published.sh || status=$?

# The runner's counts, restated as the one plain line that closes the output.
trx="$results/tests.trx"
if [ -f "$trx" ]; then
    counters=$(grep -o '<Counters [^>]*' "$trx" | head -n 1)
    count() { echo "$counters" | sed -n "s/.* $1=\"\([0-9]*\)\".*/\1/p"; }
    total=$(count total) passed=$(count passed) failed=$(count failed) executed=$(count executed)
    echo "Tests: ${passed:-0} passed, ${failed:-0} failed, $(( ${total:-0} - ${executed:-0} )) skipped"
fi
exit "$status"
