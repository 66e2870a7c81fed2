#!/usr/bin/env bash
# Builds the player's downloads into OUT, one archive per system:
#   knotwit-VERSION-linux-x64.tar.gz   compiled ahead of time (needs gcc or clang)
#   knotwit-VERSION-win-x64.zip        self-contained, trimmed, one program file
#   knotwit-VERSION-osx-arm64.tar.gz   the same, as Knotwit.app
#   knotwit-VERSION-osx-x64.tar.gz
# and beside them each one's debug symbols (knotwit-VERSION-RID-symbols/).
# Usage: scripts/release.sh OUT
set -euo pipefail
if [ $# -ne 1 ]; then
  echo "usage: $0 OUT" >&2
  exit 2
fi
mkdir -p "$1"
out="$(cd "$1" && pwd)"
repo="$(cd "$(dirname "$0")/.." && pwd)"
cd "$repo"
version="$(sed -n 's:.*<Version>\(.*\)</Version>.*:\1:p' Directory.Build.props | head -n 1)"
if [ -z "$version" ]; then
  echo "no <Version> in Directory.Build.props" >&2
  exit 1
fi
for tool in tar zip; do
  command -v "$tool" >/dev/null 2>&1 || { echo "release.sh needs $tool" >&2; exit 1; }
done

work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT
project=src/Knotwit.Desktop
publish() { # RID FOLDER [extra properties...]
  local rid="$1" dir="$2"
  shift 2
  echo "== $rid" >&2
  # The publish leaves the debug symbols and an archive beside its folder, so it publishes into a folder of
  # its own, which is then moved into place.
  dotnet publish "$project" -c Release -r "$rid" -o "$work/publish-$rid/game" -nologo -v q "$@" >&2
  mkdir -p "$(dirname "$dir")"
  mv "$work/publish-$rid/game" "$dir"
  # The symbols stay with the release, for reading the stacks of crashes players send.
  rm -rf "$out/knotwit-$version-$rid-symbols"
  mv "$work/publish-$rid/knotwit-$version-$rid-symbols" "$out/"
}

# Linux first: its program also writes the icons, read-mes and descriptions the other archives carry.
linux="$work/knotwit-$version-linux-x64"
publish linux-x64 "$linux" -p:PublishAot=true
extras="$work/extras"
"$linux/knotwit" --internal-release-files "$extras"
cp "$extras/linux/README-PLAY.txt" "$extras/knotwit.png" "$extras/knotwit.desktop" "$linux/"
tar -czf "$out/knotwit-$version-linux-x64.tar.gz" -C "$work" "knotwit-$version-linux-x64"

win="$work/knotwit-$version-win-x64"
publish win-x64 "$win" -p:SelfContainedRelease=true -p:ReleaseIcon="$extras/knotwit.ico"
cp "$extras/windows/README-PLAY.txt" "$extras/knotwit.ico" "$win/"
rm -f "$out/knotwit-$version-win-x64.zip"
(cd "$work" && zip -qr -X "$out/knotwit-$version-win-x64.zip" "knotwit-$version-win-x64")

for rid in osx-arm64 osx-x64; do
  top="$work/knotwit-$version-$rid"
  app="$top/Knotwit.app/Contents"
  publish "$rid" "$app/MacOS" -p:SelfContainedRelease=true
  mkdir -p "$app/Resources"
  cp "$extras/Info.plist" "$app/"
  cp "$extras/knotwit.icns" "$app/Resources/"
  # The player sees the licences and the read-me beside the bundle as well as inside it.
  cp "$extras/macos/README-PLAY.txt" "$app/MacOS/LICENSE" "$app/MacOS/THIRD-PARTY-NOTICES" "$top/"
  tar -czf "$out/knotwit-$version-$rid.tar.gz" -C "$work" "knotwit-$version-$rid"
done

ls -1d "$out"/knotwit-"$version"-* >&2
