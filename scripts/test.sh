#!/usr/bin/env bash
# Sets up what a fresh machine lacks and runs every test; prints "N passed, N failed" at the end.
set -uo pipefail
cd "$(dirname "$0")/.."
bash scripts/setup.sh || exit 1
results=$(mktemp -d)
run() { dotnet test FarmCart.slnx --logger "trx" --results-directory "$results" "$@"; }
if [ -z "${DISPLAY:-}" ] && command -v xvfb-run >/dev/null 2>&1; then
  xvfb-run -a -s "-screen 0 1280x720x24" dotnet test FarmCart.slnx --logger "trx" --results-directory "$results"
else
  run
fi
status=$?
python3 scripts/summarize.py "$results"
exit $status
