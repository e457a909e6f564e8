#!/usr/bin/env bash
# Sets up what a fresh machine lacks and starts the game; extra options go to the game.
# The game is published for this machine (its code compiled ahead, see src/FarmCart/FarmCart.csproj,
# the same as a package) into .artifacts/play and that program runs: the window opens sooner than
# under `dotnet run`, which compiles the game's code as it first runs. On a machine where nothing
# changed since the last run, the setup finds everything in place and the publish is skipped, so
# the game starts at once.
set -uo pipefail
cd "$(dirname "$0")/.."
bash scripts/setup.sh || exit 1

# what the published game is made from: the sources and build settings, this script (the publish
# options) and the installed SDKs; a different answer, or a publish that did not finish, publishes again
sources_key() {
  local sdks
  sdks=$(dirname "$(readlink -f "$(command -v dotnet)")")/sdk
  {
    find src Directory.Build.props -type f -not -path '*/bin/*' -not -path '*/obj/*' -print0 | sort -z | xargs -0 sha256sum
    sha256sum scripts/play.sh
    ls "$sdks" 2>/dev/null
  } | sha256sum
}
game=.artifacts/play/FarmCart
[ -x "$game" ] || [ ! -x "$game.exe" ] || game=$game.exe
key=$(sources_key)
if [ ! -x "$game" ] || [ ! -f .artifacts/play.key ] || [ "$(<.artifacts/play.key)" != "$key" ]; then
  rm -f .artifacts/play.key
  dotnet publish src/FarmCart/FarmCart.csproj -nologo -v q -c Release -o .artifacts/play >&2 || exit 1
  game=.artifacts/play/FarmCart
  [ -x "$game" ] || game=$game.exe
  echo "$key" > .artifacts/play.key
fi
# a process of its own (not exec): the game's start-up figures (--stats) count from its own start,
# not from the setup and the build above
"$game" "$@"
