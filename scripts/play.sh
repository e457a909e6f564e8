#!/usr/bin/env bash
# Sets up what a fresh machine lacks and starts the game; extra options go to the game.
set -uo pipefail
cd "$(dirname "$0")/.."
bash scripts/setup.sh || exit 1
exec dotnet run --project src/FarmCart -c Release -- "$@"
