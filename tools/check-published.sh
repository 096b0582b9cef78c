#!/usr/bin/env bash
# Publishes the self-contained Linux build into a scratch folder and starts it from somewhere else, as a
# player who unpacked it would: it must find its own data and native libraries, show a first frame and
# close cleanly, writing nothing to standard error.
set -euo pipefail
cd "$(dirname "${BASH_SOURCE[0]}")/.."

scratch=$(mktemp -d)
trap 'rm -rf "$scratch"' EXIT
out="$scratch/pralinovia-linux-x64"

echo "Publishing the self-contained Linux build..."
dotnet publish desktop -c Release -r linux-x64 --self-contained -o "$out" -nologo -v quiet >"$scratch/publish.log" 2>&1 \
    || { cat "$scratch/publish.log"; echo "dotnet publish failed" >&2; exit 1; }

mkdir -p "$scratch/home" "$scratch/elsewhere"
start=("$out/pralinovia")
if [ -z "${DISPLAY:-}" ] && [ -z "${WAYLAND_DISPLAY:-}" ]; then
    start=(xvfb-run -a -s "-screen 0 1280x1024x24" "${start[@]}")
fi

status=0
(cd "$scratch/elsewhere" && HOME="$scratch/home" XDG_DATA_HOME="$scratch/home/data" XDG_CONFIG_HOME="$scratch/home/config" \
    PRALINOVIA_QUIT_AFTER_FIRST_FRAME=1 timeout 120 "${start[@]}" >"$scratch/stdout" 2>"$scratch/stderr") || status=$?

if [ "$status" -ne 0 ] || ! grep -qx "first_frame" "$scratch/stdout" || [ -s "$scratch/stderr" ]; then
    echo "The published build did not start cleanly from another folder (exit $status):" >&2
    cat "$scratch/stdout" "$scratch/stderr" >&2
    exit 1
fi
echo "The published build starts from another folder: first frame shown, exit 0."
