#!/usr/bin/env bash
# The workbench's bench in a real window: a virtual display at 1280×720 with Mesa's software GL, as the desktop
# smoke check sets it up. Arguments go to the bench; DISPLAY may name a display that is already running.
set -euo pipefail
cd "$(dirname "$0")/../.."
screen="${BENCH_DISPLAY:-:94}"
xvfb_pid=""
if [[ -z ${DISPLAY:-} ]]; then
    Xvfb "$screen" -screen 0 1280x720x24 -nolisten tcp >/dev/null 2>&1 &
    xvfb_pid=$!
    trap 'kill "$xvfb_pid" 2>/dev/null || true' EXIT
    export DISPLAY="$screen"
    for _ in $(seq 50); do xdotool getdisplaygeometry >/dev/null 2>&1 && break; sleep 0.1; done
fi
dotnet run --project tools/Vantrel.Workbench -c Release -- bench "$@"
