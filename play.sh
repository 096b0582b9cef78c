#!/usr/bin/env bash
# Builds what is needed and starts the game. Missing system packages are installed first where apt is available.
set -euo pipefail
cd "$(dirname "${BASH_SOURCE[0]}")"

packages=(libgl1 libgl1-mesa-dri fonts-noto-cjk)

missing_packages() {
    local p
    for p in "$@"; do
        if command -v dpkg-query >/dev/null 2>&1; then
            dpkg-query -W -f='${Status}' "$p" 2>/dev/null | grep -q "install ok installed" || echo "$p"
            continue
        fi
        case "$p" in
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

command -v dotnet >/dev/null 2>&1 || { echo "The .NET 10 SDK (dotnet) is needed to build the game." >&2; exit 1; }
# Only Debian-family systems are checked package by package; elsewhere the game says what it misses.
if [ "$(uname -s)" = Linux ]; then
    install_packages "${packages[@]}"
fi

export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1
exec dotnet run -c Release --project desktop -- "$@"
