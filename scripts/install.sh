#!/usr/bin/env bash
# Installs the unpacked game for the current user (Linux):
#   ./install.sh               program in ~/.local/lib/frostline, "frostline" in ~/.local/bin,
#                              the desktop entry and icons in ~/.local/share
#   ./install.sh --uninstall   removes all of that again (the data folder with saves stays)
#   --prefix DIR               DIR instead of ~/.local
set -euo pipefail

prefix="$HOME/.local"
action=install
while [ $# -gt 0 ]; do
  case "$1" in
    --uninstall) action=uninstall ;;
    --prefix) [ $# -ge 2 ] || { echo "install.sh: --prefix needs a folder" >&2; exit 2; }; prefix="$2"; shift ;;
    -h|--help) sed -n '2,7p' "$0" | sed 's/^# \{0,1\}//'; exit 0 ;;
    *) echo "install.sh: unknown option '$1' (see --help)" >&2; exit 2 ;;
  esac
  shift
done

lib="$prefix/lib/frostline"
bin="$prefix/bin/frostline"
share="$prefix/share"
entry="$share/applications/frostline.desktop"
sizes=(64 128 256 512)

if [ "$action" = uninstall ]; then
  rm -f "$bin" "$entry"
  for s in "${sizes[@]}"; do rm -f "$share/icons/hicolor/${s}x${s}/apps/frostline.png"; done
  rm -rf "$lib"
  command -v update-desktop-database >/dev/null && update-desktop-database -q "$share/applications" 2>/dev/null || true
  echo "frostline removed from $prefix"
  exit 0
fi

here="$(cd "$(dirname "$0")" && pwd)"
[ -x "$here/frostline" ] || { echo "install.sh: run it from the unpacked game folder (no 'frostline' beside it)" >&2; exit 2; }

mkdir -p "$prefix/lib" "$prefix/bin" "$share/applications"
if [ "$here" != "$lib" ]; then
  rm -rf "$lib.new"
  cp -R "$here" "$lib.new"
  rm -rf "$lib"
  mv "$lib.new" "$lib"
fi
ln -sfn "$lib/frostline" "$bin"
# The menu may not search ~/.local/bin, so the entry names the program by its full path.
sed "s|^Exec=frostline|Exec=\"$lib/frostline\"|" "$lib/assets/frostline.desktop" > "$entry"
for s in "${sizes[@]}"; do
  icon="$lib/assets/icons/frostline-$s.png"
  [ -f "$icon" ] || continue
  mkdir -p "$share/icons/hicolor/${s}x${s}/apps"
  cp "$icon" "$share/icons/hicolor/${s}x${s}/apps/frostline.png"
done
command -v update-desktop-database >/dev/null && update-desktop-database -q "$share/applications" 2>/dev/null || true
echo "frostline installed: $bin"
case ":$PATH:" in *":$prefix/bin:"*) ;; *) echo "note: $prefix/bin is not on PATH" ;; esac
