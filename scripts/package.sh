#!/usr/bin/env bash
# Builds the game as a package that runs on a machine without .NET:
#   bash scripts/package.sh [RID]       (RID: linux-x64 unless told; also linux-arm64, win-x64,
#                                        osx-x64, osx-arm64)
# and writes dist/farmcart-<version>-<RID>.tar.gz (.zip for Windows). The version is the one in
# Directory.Build.props. A Linux package holds the game folder, install.sh, the menu entry and
# the icon; see the README's "Installing" section.
set -euo pipefail
cd "$(dirname "$0")/.."
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1
# no build servers left running after the script
export MSBUILDDISABLENODEREUSE=1 DOTNET_CLI_USE_MSBUILD_SERVER=0 UseSharedCompilation=false

rid=${1:-linux-x64}
case "$rid" in
  linux-x64|linux-arm64|linux-musl-x64|win-x64|win-arm64|osx-x64|osx-arm64) ;;
  *) echo "package.sh: unknown runtime '$rid' (linux-x64, linux-arm64, win-x64, osx-x64, osx-arm64)" >&2; exit 2 ;;
esac
command -v dotnet >/dev/null 2>&1 || { echo "package.sh: the .NET 10 SDK is needed to build a package (dotnet on PATH)" >&2; exit 1; }

version=$(dotnet msbuild src/FarmCart/FarmCart.csproj -nologo -getProperty:Version)
name=farmcart-$version-$rid
stage=$(mktemp -d "${TMPDIR:-/tmp}/farmcart-package.XXXXXX")
trap 'rm -rf "$stage"' EXIT
root=$stage/$name
mkdir -p "$root" dist

echo "package.sh: publishing $name" >&2
# compiled ahead and with the runtime settings of src/FarmCart/FarmCart.csproj, as play.sh runs it
dotnet publish src/FarmCart/FarmCart.csproj -nologo -v q -c Release -r "$rid" --self-contained \
  -p:DebugType=none -p:DebugSymbols=false -o "$root/game" >&2

# the icon, painted by the game's own picture code
dotnet build packaging/IconMaker/IconMaker.csproj -nologo -v q -c Release -o "$stage/iconmaker" >&2
dotnet "$stage/iconmaker/FarmCart.IconMaker.dll" "$root/farmcart.png" 256

case "$rid" in
  linux-*)
    cp packaging/install.sh packaging/farmcart.desktop "$root/"
    chmod +x "$root/install.sh" "$root/game/FarmCart"
    out=dist/$name.tar.gz
    tar -C "$stage" -czf "$out" "$name"
    ;;
  osx-*)
    chmod +x "$root/game/FarmCart"
    out=dist/$name.tar.gz
    tar -C "$stage" -czf "$out" "$name"
    ;;
  win-*)
    out=dist/$name.zip
    rm -f "$out"
    if command -v zip >/dev/null 2>&1; then
      (cd "$stage" && zip -qr - "$name") > "$out"
    else
      (cd "$stage" && python3 -m zipfile -c "$OLDPWD/$out" "$name")
    fi
    ;;
esac
echo "$out"
