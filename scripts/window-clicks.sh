#!/usr/bin/env bash
# Plain clicks of the X pointer on the real window, with a window manager as on a desktop: each must act once.
# ./test runs it under a virtual screen; on a desktop of one's own it runs as it stands.
set -euo pipefail
cd "$(dirname "$0")/.."
. scripts/setup.sh
[ -n "${DISPLAY:-}" ] || { echo "clicks: no X display; run it under xvfb-run" >&2; exit 1; }
openbox >/dev/null 2>&1 &
wm=$!
trap 'kill "$wm" 2>/dev/null || true' EXIT
dotnet "$(built tools tovrin-tools.dll)" clicks --display "$DISPLAY"
