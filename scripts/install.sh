#!/usr/bin/env bash
# Installs the unpacked game for the current user (Linux):
#   ./install.sh               program in ~/.local/lib/frostline, "frostline" in ~/.local/bin,
#                              the desktop entry and icons in ~/.local/share
#   ./install.sh --uninstall   removes all of that again (the data folder with saves stays); the
#                              installed copy finds the prefix it was installed with by itself
#   --prefix DIR               DIR instead of ~/.local
set -euo pipefail

prefix="$HOME/.local"
prefix_given=
action=install
while [ $# -gt 0 ]; do
  case "$1" in
    --uninstall) action=uninstall ;;
    --prefix) [ $# -ge 2 ] || { echo "install.sh: --prefix needs a folder" >&2; exit 2; }; prefix="$2"; prefix_given=1; shift ;;
    -h|--help) sed -n '2,7p' "$0" | sed 's/^# \{0,1\}//'; exit 0 ;;
    *) echo "install.sh: unknown option '$1' (see --help)" >&2; exit 2 ;;
  esac
  shift
done

here="$(cd "$(dirname "$0")" && pwd)"
marker=.install-prefix # written into the installed folder: the prefix it was installed with

# The installed copy knows where it went; from anywhere else, without --prefix, the default is
# only taken when an install is really there.
if [ "$action" = uninstall ] && [ -z "$prefix_given" ] && [ -f "$here/$marker" ]; then
  prefix="$(cat "$here/$marker")"
fi

lib="$prefix/lib/frostline"
bin="$prefix/bin/frostline"
share="$prefix/share"
entry="$share/applications/frostline.desktop"
sizes=(64 128 256 512)

if [ "$action" = uninstall ]; then
  if [ ! -f "$lib/$marker" ] && [ ! -x "$lib/frostline" ]; then
    echo "install.sh: no Frostline install found under $prefix; run the installed copy (PREFIX/lib/frostline/install.sh --uninstall) or give --prefix DIR" >&2
    exit 2
  fi
  rm -f "$bin" "$entry"
  for s in "${sizes[@]}"; do rm -f "$share/icons/hicolor/${s}x${s}/apps/frostline.png"; done
  rm -rf "$lib"
  command -v update-desktop-database >/dev/null && update-desktop-database -q "$share/applications" 2>/dev/null || true
  echo "frostline removed from $prefix"
  exit 0
fi

[ -x "$here/frostline" ] || { echo "install.sh: run it from the unpacked game folder (no 'frostline' beside it)" >&2; exit 2; }

mkdir -p "$prefix/lib" "$prefix/bin" "$share/applications"
if [ "$here" != "$lib" ]; then
  rm -rf "$lib.new"
  cp -R "$here" "$lib.new"
  rm -rf "$lib"
  mv "$lib.new" "$lib"
fi
printf '%s\n' "$(cd "$prefix" && pwd)" > "$lib/$marker"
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
