#!/usr/bin/env bash
# Re-records the suite's recordings of real play (tests/Game.Tests/Recordings): each session
# plays the game in its window on a virtual screen of its own with real X events (xdotool), is
# recorded with its end state, and is kept only once it replays headless to that state and came
# to what its name says (a win, a loss, ...). Run it when the game's behaviour changes on
# purpose; then look at `git diff --stat tests/Game.Tests/Recordings` and commit the files.
#
#   bash scripts/record-real-play.sh              every session (a few minutes)
#   bash scripts/record-real-play.sh win-level-3  only the ones named
#
# The sessions run in FARMCART_REAL_PLAY_SCREENS groups at once (default 4), each group on a
# virtual screen of its own, one window at a time.
set -euo pipefail
cd "$(dirname "$0")/.."
export DOTNET_NOLOGO=1 MSBUILDDISABLENODEREUSE=1 DOTNET_CLI_USE_MSBUILD_SERVER=0 UseSharedCompilation=false
for tool in xvfb-run xdotool; do
  command -v "$tool" >/dev/null || { echo "record-real-play: $tool is missing (bash scripts/setup.sh installs it)" >&2; exit 2; }
done
dotnet build tests/RealPlay -nologo -v q -clp:NoSummary
player=(dotnet tests/RealPlay/bin/Debug/net10.0/FarmCart.RealPlay.dll)
if [ $# -gt 0 ]; then names=("$@"); else mapfile -t names < <("${player[@]}" --list); fi
screens=${FARMCART_REAL_PLAY_SCREENS:-4}
(( screens < 1 )) && screens=1
(( screens > ${#names[@]} )) && screens=${#names[@]}
pids=()
for ((g = 0; g < screens; g++)); do
  group=()
  for ((i = g; i < ${#names[@]}; i += screens)); do group+=("${names[i]}"); done
  # a screen of its own, the window's size, with no window manager: window pixels are screen pixels
  xvfb-run -a -s "-screen 0 1280x720x24" "${player[@]}" tests/Game.Tests/Recordings "${group[@]}" &
  pids+=($!)
  sleep 3   # the next screen looks for a free display number once this one has taken its own
done
failed=0
for pid in "${pids[@]}"; do wait "$pid" || failed=1; done
[ "$failed" = 0 ] && echo "record-real-play: every session recorded" || { echo "record-real-play: some sessions failed (see above)" >&2; exit 1; }
