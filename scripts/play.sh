#!/usr/bin/env bash
# Sets up what a fresh machine lacks and starts the game; extra options go to the game.
# The game is published for this machine (its code compiled ahead, see src/FarmCart/FarmCart.csproj,
# the same as a package) into .artifacts/play and that program runs: the window opens sooner than
# under `dotnet run`, which compiles the game's code as it first runs.
set -uo pipefail
cd "$(dirname "$0")/.."
bash scripts/setup.sh || exit 1
dotnet publish src/FarmCart/FarmCart.csproj -nologo -v q -c Release -o .artifacts/play >&2 || exit 1
game=.artifacts/play/FarmCart
[ -x "$game" ] || game=$game.exe
# a process of its own (not exec): the game's start-up figures (--stats) count from its own start,
# not from the setup and the build above
"$game" "$@"
