#!/usr/bin/env bash
# Installs the system packages the game and its tests need (window, GL, virtual screen), once.
set -uo pipefail
need=()
for p in xvfb xauth libgl1-mesa-dri libgl1 libx11-6 libxrandr2 libxi6 libxcursor1 libxinerama1 libasound2 fonts-dejavu-core; do
  dpkg -s "$p" >/dev/null 2>&1 || need+=("$p")
done
if [ ${#need[@]} -gt 0 ]; then
  SUDO=""; [ "$(id -u)" -ne 0 ] && SUDO="sudo"
  export DEBIAN_FRONTEND=noninteractive
  $SUDO apt-get update -qq >/dev/null 2>&1 || true
  $SUDO apt-get install -y -qq --no-install-recommends "${need[@]}" >/dev/null 2>&1 || \
    $SUDO apt-get install -y -qq --no-install-recommends $(echo "${need[@]}" | sed 's/libasound2 /libasound2t64 /') >/dev/null 2>&1 || \
    echo "warning: could not install ${need[*]}" >&2
fi
dotnet restore FarmCart.slnx >/dev/null || { echo "restore failed" >&2; exit 1; }
