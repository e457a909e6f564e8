#!/usr/bin/env bash
# Gets a machine ready to build, play and test: the system packages the window, the virtual
# screen and the test summary need (installed only when missing), then the NuGet restore.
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
need=()
for p in "${wanted[@]}"; do
  dpkg -s "$p" >/dev/null 2>&1 || need+=("$p")
done
# the sound library was renamed in newer Debian releases
if ! dpkg -s libasound2 >/dev/null 2>&1 && ! dpkg -s libasound2t64 >/dev/null 2>&1; then need+=(asound); fi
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

if ! dotnet restore FarmCart.slnx >/tmp/farmcart-restore.log 2>&1; then
  grep -E "error" /tmp/farmcart-restore.log | sort -u | head -20 >&2
  echo "setup: dotnet restore failed (full output in /tmp/farmcart-restore.log)" >&2
  exit 1
fi
