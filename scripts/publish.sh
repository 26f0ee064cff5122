#!/usr/bin/env bash
# Builds self-contained, ReadyToRun archives of the game, one per runtime:
#   scripts/publish.sh                 linux-x64, win-x64 and osx-arm64
#   scripts/publish.sh linux-x64       only the ones named
# Each archive (dist/frostline-VERSION-RID.tar.gz, .zip for Windows) unpacks into one folder with
# the program and its assets (desktop entry and icons included); the Linux ones also install.sh.
# linux-arm64 is not offered: the window library ships no native build for it.
set -euo pipefail
cd "$(dirname "$0")/.."

rids=("$@")
[ ${#rids[@]} -eq 0 ] && rids=(linux-x64 win-x64 osx-arm64)
project=src/Frostline.Desktop/Frostline.Desktop.csproj
version=$(sed -n 's:.*<Version>\(.*\)</Version>.*:\1:p' "$project" | head -n1)
version=${version:-0.0.0}
mkdir -p dist

for rid in "${rids[@]}"; do
  case "$rid" in
    linux-x64|win-x64|osx-arm64|osx-x64) ;;
    *) echo "publish: no native window library for '$rid'" >&2; exit 2 ;;
  esac
  name="frostline-$version-$rid"
  stage="dist/stage/$name"
  rm -rf "$stage"
  echo "publishing $name"
  dotnet publish "$project" -c Release -r "$rid" --self-contained -nologo -v q \
    -p:PublishReadyToRun=true -p:DebugType=none -o "$stage"
  [[ "$rid" == linux-* ]] && cp scripts/install.sh "$stage/"
  rm -f "dist/$name.tar.gz" "dist/$name.zip"
  if [[ "$rid" == win-* ]] && command -v zip >/dev/null; then
    (cd dist/stage && zip -qr "../$name.zip" "$name")
    echo "dist/$name.zip"
  else
    tar -C dist/stage -czf "dist/$name.tar.gz" "$name"
    echo "dist/$name.tar.gz"
  fi
done
rm -rf dist/stage
