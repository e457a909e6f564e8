#!/usr/bin/env bash
# Sets up what a fresh machine lacks, builds everything, runs every test project (the window's
# tests on a virtual screen when there is no display) and ends with one line:
# "N passed, N failed" (", N skipped" when some were). A project that does not build, or a test
# run that dies, counts as a failure. Exit status 0 only when nothing failed.
set -uo pipefail
cd "$(dirname "$0")/.."
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1
# no build servers left running after the script (they would hold its output open)
export MSBUILDDISABLENODEREUSE=1 DOTNET_CLI_USE_MSBUILD_SERVER=0 UseSharedCompilation=false

if [ -z "${FARMCART_TEST_INNER:-}" ]; then
  if ! bash scripts/setup.sh; then
    echo "setup failed"
    echo "0 passed, 1 failed"
    exit 1
  fi
  if [ -z "${DISPLAY:-}" ] && command -v xvfb-run >/dev/null 2>&1; then
    FARMCART_TEST_INNER=1 exec xvfb-run -a -s "-screen 0 1280x720x24" bash "$0" "$@"
  fi
fi

results=$(mktemp -d "${TMPDIR:-/tmp}/farmcart-tests.XXXXXX")

# the whole solution must build (the game, the window, the bench), warnings as errors
if dotnet build FarmCart.slnx -nologo -clp:NoSummary >"$results/build.log" 2>&1; then
  echo 0 >"$results/build.status"
else
  echo $? >"$results/build.status"
  grep -E ": error " "$results/build.log" | sort -u | head -40
  echo "the solution does not build (full output in $results/build.log)"
fi

# test projects only (helpers such as the preferences writer child process are not)
for proj in $(grep -l "<IsTestProject>true</IsTestProject>" tests/*/*.csproj); do
  name=$(basename "$proj" .csproj)
  echo "== $name"
  timeout 900 dotnet test "$proj" -nologo --logger "trx;LogFileName=$name.trx" --results-directory "$results" \
    --blame-hang-timeout 5m "$@"
  echo $? >"$results/$name.status"
done

dotnet build-server shutdown >/dev/null 2>&1 || true
if ! command -v python3 >/dev/null 2>&1; then
  echo "python3 is missing, so the results in $results cannot be counted"
  echo "0 passed, 1 failed"
  exit 1
fi
python3 scripts/summarize.py "$results"
