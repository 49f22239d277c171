#!/usr/bin/env bash
# Runs a command as on a machine without .NET: a clean environment (PATH=/usr/bin:/bin, no DOTNET_*
# variables) and, where the system allows a private mount, the installed .NET folder hidden under an
# empty one. Keeps DISPLAY, XAUTHORITY and LP_NUM_THREADS, so it also works inside xvfb-run.
#   packaging/run-without-dotnet.sh ./Twinglow --frames 60
set -uo pipefail
keep=(PATH=/usr/bin:/bin HOME="${HOME:-/tmp}")
for name in DISPLAY XAUTHORITY LP_NUM_THREADS; do
    [ -n "${!name:-}" ] && keep+=("$name=${!name}")
done

root=""
if command -v dotnet >/dev/null 2>&1; then
    root=$(dirname "$(readlink -f "$(command -v dotnet)")")
fi
if [ -n "$root" ] && unshare --mount true 2>/dev/null; then
    exec unshare --mount -- sh -c 'mount -t tmpfs tmpfs "$1" || exit 125; shift; exec env -i "$@"' sh "$root" "${keep[@]}" "$@"
fi
[ -n "$root" ] && echo "run-without-dotnet.sh: cannot hide $root here; running with a clean environment only" >&2
exec env -i "${keep[@]}" "$@"
