#!/usr/bin/env bash
# Gets a machine ready to build, play and test: the system packages the window, the virtual
# screen and the test summary need (installed only when missing), then the NuGet restore. A run
# on a ready machine takes a few hundredths of a second: the packages are looked up in one query,
# and the restore is skipped while this script and the project files are as they were at the
# last one that succeeded and its results are still there (delete .artifacts/setup.key to force it).
set -uo pipefail
cd "$(dirname "$0")/.."

if ! command -v dotnet >/dev/null 2>&1; then
  echo "setup: the .NET 10 SDK is needed (dotnet on PATH); install it and run this again" >&2
  exit 1
fi

# the window (GL through Mesa's software renderer on a virtual screen), X libraries raylib
# loads, the sound library, a font, and python3 for the test summary; xdotool lets the window's
# tests press real keys and buttons on the virtual screen
wanted=(xvfb xauth libgl1 libgl1-mesa-dri libx11-6 libxrandr2 libxi6 libxcursor1 libxinerama1 fonts-dejavu-core xdotool)
# one query for all of them (a package it does not know is left out of its answer)
declare -A installed=()
while read -r state name; do
  [ "$state" = ii ] && installed[$name]=1
done < <(dpkg-query -W -f='${db:Status-Abbrev} ${Package}\n' "${wanted[@]}" libasound2 libasound2t64 2>/dev/null)
need=()
for p in "${wanted[@]}"; do
  [ -n "${installed[$p]:-}" ] || need+=("$p")
done
# the sound library was renamed in newer Debian releases
[ -n "${installed[libasound2]:-}${installed[libasound2t64]:-}" ] || need+=(asound)
command -v python3 >/dev/null 2>&1 || need+=(python3)

if [ ${#need[@]} -gt 0 ]; then
  SUDO=""
  if [ "$(id -u)" -ne 0 ]; then
    if command -v sudo >/dev/null 2>&1; then SUDO="sudo"; else
      echo "setup: missing ${need[*]} and not root (no sudo); install them by hand" >&2
      need=()
    fi
  fi
fi
if [ ${#need[@]} -gt 0 ]; then
  export DEBIAN_FRONTEND=noninteractive
  echo "setup: installing ${need[*]}" >&2
  $SUDO apt-get update -qq >/dev/null 2>&1 || echo "setup: apt-get update failed; trying the package lists as they are" >&2
  pkgs=()
  for p in "${need[@]}"; do
    if [ "$p" = asound ]; then
      if apt-cache show libasound2t64 >/dev/null 2>&1; then pkgs+=(libasound2t64); else pkgs+=(libasound2); fi
    else pkgs+=("$p"); fi
  done
  if ! $SUDO apt-get install -y -qq --no-install-recommends "${pkgs[@]}" >/tmp/farmcart-apt.log 2>&1; then
    echo "setup: could not install ${pkgs[*]} (see /tmp/farmcart-apt.log); the window and its tests may not run" >&2
  fi
fi

# the restore's inputs: this script, the solution, the shared settings and every project it lists
projects=()
while IFS= read -r line; do
  [[ $line =~ Path=\"([^\"]+)\" ]] && projects+=("${BASH_REMATCH[1]}")
done < FarmCart.slnx
key=$(cat scripts/setup.sh FarmCart.slnx Directory.Build.props "${projects[@]}" 2>/dev/null | sha256sum)
restored=1
for p in "${projects[@]}"; do
  [ -f "$(dirname "$p")/obj/project.assets.json" ] || restored=0
done
if [ $restored = 1 ] && [ -f .artifacts/setup.key ] && [ "$(<.artifacts/setup.key)" = "$key" ]; then exit 0; fi

rm -f .artifacts/setup.key
if ! dotnet restore FarmCart.slnx >/tmp/farmcart-restore.log 2>&1; then
  grep -E "error" /tmp/farmcart-restore.log | sort -u | head -20 >&2
  echo "setup: dotnet restore failed (full output in /tmp/farmcart-restore.log)" >&2
  exit 1
fi
mkdir -p .artifacts && echo "$key" > .artifacts/setup.key
