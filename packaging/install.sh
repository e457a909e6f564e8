#!/bin/sh
# Installs Farm Cart for this user from the unpacked package: the game under ~/.local/lib/farmcart,
# a farmcart command in ~/.local/bin, and the menu entry and icon under ~/.local/share. Nothing
# needs root and no .NET is needed: the package carries its own runtime.
#   ./install.sh              install (or update over an earlier install)
#   ./install.sh --uninstall  remove all of that again; the preferences (settings and progress,
#                             in $XDG_DATA_HOME/farmcart or ~/.local/share/farmcart) are kept
# PREFIX (default ~/.local) moves the lib and bin folders; XDG_DATA_HOME the share folder.
set -eu

here=$(cd "$(dirname "$0")" && pwd)
if [ -z "${HOME:-}" ] && [ -z "${PREFIX:-}" ]; then
  echo "install.sh: HOME is not set; set HOME or PREFIX" >&2
  exit 2
fi
prefix=${PREFIX:-$HOME/.local}
share=${XDG_DATA_HOME:-$prefix/share}
case "$share" in /*) ;; *) share=$prefix/share ;; esac   # a relative XDG_DATA_HOME is ignored
app=$prefix/lib/farmcart
bin=$prefix/bin/farmcart
desktop=$share/applications/farmcart.desktop
icon=$share/icons/hicolor/256x256/apps/farmcart.png

refresh_menus() {
  command -v update-desktop-database >/dev/null 2>&1 && update-desktop-database "$share/applications" >/dev/null 2>&1 || true
  command -v gtk-update-icon-cache >/dev/null 2>&1 && gtk-update-icon-cache -q -t "$share/icons/hicolor" >/dev/null 2>&1 || true
}

if [ "${1:-}" = "--uninstall" ]; then
  rm -rf "$app"
  rm -f "$bin" "$desktop" "$icon"
  refresh_menus
  echo "Farm Cart removed; the preferences are kept in ${XDG_DATA_HOME:-$HOME/.local/share}/farmcart"
  exit 0
fi
if [ $# -gt 0 ]; then
  echo "usage: ./install.sh [--uninstall]" >&2
  exit 2
fi
if [ ! -x "$here/game/FarmCart" ]; then
  echo "install.sh: $here/game/FarmCart is missing; run this from the unpacked package" >&2
  exit 1
fi

# a fresh copy beside the old one, then swapped in, so a failed copy leaves the old install working
mkdir -p "$prefix/lib" "$prefix/bin" "$share/applications" "$(dirname "$icon")"
rm -rf "$app.new"
cp -R "$here/game" "$app.new"
rm -rf "$app"
mv "$app.new" "$app"
ln -sfn "$app/FarmCart" "$bin"
sed "s|@EXEC@|$app/FarmCart|" "$here/farmcart.desktop" > "$desktop"
cp "$here/farmcart.png" "$icon"
refresh_menus

echo "Farm Cart installed: run farmcart (in $prefix/bin), or pick Farm Cart from the games menu"
case ":$PATH:" in *":$prefix/bin:"*) ;; *) echo "note: $prefix/bin is not on your PATH" ;; esac
