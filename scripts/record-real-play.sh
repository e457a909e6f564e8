#!/usr/bin/env bash
# Re-records the suite's recordings of real play (tests/Game.Tests/Recordings): each session
# plays the game in its window on a virtual screen of its own with real X events (xdotool), is
# recorded with its end state, and is kept only once it replays headless to that state and came
# to what its name says (a win, a loss, ...). Run it when the game's behaviour changes on
# purpose; then look at `git diff --stat tests/Game.Tests/Recordings` and commit the files.
#
#   bash scripts/record-real-play.sh              every session (about a quarter of an hour)
#   bash scripts/record-real-play.sh win-level-3  only the ones named
set -euo pipefail
cd "$(dirname "$0")/.."
export DOTNET_NOLOGO=1 MSBUILDDISABLENODEREUSE=1 DOTNET_CLI_USE_MSBUILD_SERVER=0 UseSharedCompilation=false
for tool in xvfb-run xdotool; do
  command -v "$tool" >/dev/null || { echo "record-real-play: $tool is missing (bash scripts/setup.sh installs it)" >&2; exit 2; }
done
dotnet build tests/RealPlay -nologo -v q -clp:NoSummary
# a screen of its own, the window's size, with no window manager: window pixels are screen pixels
exec xvfb-run -a -s "-screen 0 1280x720x24" dotnet tests/RealPlay/bin/Debug/net10.0/FarmCart.RealPlay.dll tests/Game.Tests/Recordings "$@"
