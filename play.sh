#!/usr/bin/env bash
# Builds what is needed and starts the game. Missing system packages are installed first where apt is available.
set -euo pipefail
cd "$(dirname "${BASH_SOURCE[0]}")"

packages=(libgl1 libgl1-mesa-dri fonts-noto-cjk)

# shellcheck source=tools/system-packages.sh
source tools/system-packages.sh

command -v dotnet >/dev/null 2>&1 || { echo "The .NET 10 SDK (dotnet) is needed to build the game." >&2; exit 1; }
# Only Debian-family systems are checked package by package; elsewhere the game says what it misses.
if [ "$(uname -s)" = Linux ]; then
    install_packages "${packages[@]}"
fi

export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1
exec dotnet run -c Release --project desktop -- "$@"
