#!/usr/bin/env bash
# Runs every test of the game, the ones that open real windows included. Without a display the window
# tests get a virtual one (Xvfb). Missing system packages are installed first where apt is available.
set -euo pipefail
cd "$(dirname "${BASH_SOURCE[0]}")"

packages=(xvfb xauth xdotool libgl1 libgl1-mesa-dri imagemagick fonts-noto-cjk)

# Prints the packages of the list that are not installed (by dpkg where there is one, else by what they provide).
missing_packages() {
    local p
    for p in "$@"; do
        if command -v dpkg-query >/dev/null 2>&1; then
            dpkg-query -W -f='${Status}' "$p" 2>/dev/null | grep -q "install ok installed" || echo "$p"
            continue
        fi
        case "$p" in
            xvfb) command -v Xvfb >/dev/null 2>&1 || echo "$p" ;;
            xauth | xdotool) command -v "$p" >/dev/null 2>&1 || echo "$p" ;;
            imagemagick) command -v import >/dev/null 2>&1 || echo "$p" ;;
            libgl1) ldconfig -p 2>/dev/null | grep -q 'libGL\.so\.1 ' || echo "$p" ;;
            libgl1-mesa-dri) compgen -G '/usr/lib*/*dri/*_dri.so' >/dev/null || compgen -G '/usr/lib*/*/dri/*_dri.so' >/dev/null || echo "$p" ;;
            fonts-noto-cjk) fc-list :lang=ko 2>/dev/null | grep -q . || echo "$p" ;;
        esac
    done
}

install_packages() {
    local missing
    missing=$(missing_packages "$@" | tr '\n' ' ')
    [ -z "$missing" ] && return 0
    if ! command -v apt-get >/dev/null 2>&1; then
        echo "Missing system packages (install them with your package manager): $missing" >&2
        return 1
    fi
    echo "Installing missing system packages: $missing"
    local sudo=()
    if [ "$(id -u)" -ne 0 ]; then
        command -v sudo >/dev/null 2>&1 || { echo "Run as root or install sudo to install: $missing" >&2; return 1; }
        sudo=(sudo)
    fi
    # shellcheck disable=SC2086
    ${sudo[@]+"${sudo[@]}"} env DEBIAN_FRONTEND=noninteractive apt-get update -qq
    # shellcheck disable=SC2086
    ${sudo[@]+"${sudo[@]}"} env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends $missing
}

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
