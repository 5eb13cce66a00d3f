#!/usr/bin/env bash
# Builds every release package into out/release/:
#   Linux x64 .tar.gz (the game, icons, menu entry, install.sh/uninstall.sh) and .deb,
#   Windows x64 .zip (one .exe with the icon embedded), macOS arm64 and x64 .zip (an .app bundle each).
# Every game is self-contained (no .NET needed on the player's computer), ready-to-run and a single file.
# Usage: packaging/build-release.sh [VERSION]   (default: the <Version> of Directory.Build.props)
set -euo pipefail
cd "$(dirname "$0")/.."
root=$(pwd)
version=${1:-$(sed -n 's:.*<Version>\(.*\)</Version>.*:\1:p' Directory.Build.props)}
if ! [[ $version =~ ^(0|[1-9][0-9]*)\.(0|[1-9][0-9]*)\.(0|[1-9][0-9]*)$ ]]; then
    echo "error: a release version is three numbers like 1.2.0, not '$version'" >&2
    exit 2
fi
out=$root/out/release
work=$root/out/release-work
rm -rf "$out" "$work"
mkdir -p "$out" "$work"
name=brain-sprint-$version

seconds() { date +%s.%N; }
elapsed() { awk -v a="$1" -v b="$(seconds)" 'BEGIN { printf "%.0f s", b - a }'; }

publish() { # RID [extra properties]
    local rid=$1 started
    shift
    started=$(seconds)
    dotnet publish src/Vexa.Desktop -c Release -r "$rid" --self-contained -p:PublishSingleFile=true \
        -p:IncludeNativeLibrariesForSelfExtract=true -p:DebugType=none -p:Version="$version" \
        -o "$work/$rid" "$@" >"$work/publish-$rid.log"
    echo "published $rid in $(elapsed "$started")"
}

dotnet build packaging/Vexa.Packaging -c Release -o "$work/packager" >"$work/packager.log"
pack() { dotnet "$work/packager/Vexa.Packaging.dll" "$1" "$version" "${@:2}"; }

publish linux-x64
# The icon files come from the release build itself: its own painter, exported at every size.
"$work/linux-x64/Vexa.Desktop" --export-icon "$work/icons" >/dev/null
pack linux-tar "$work/linux-x64/Vexa.Desktop" "$work/icons" "$out/$name-linux-x64.tar.gz"
pack deb-tree "$work/linux-x64/Vexa.Desktop" "$work/icons" "$work/deb"
dpkg-deb --root-owner-group --build "$work/deb" "$out/brain-sprint_${version}_amd64.deb" >/dev/null
echo "$out/brain-sprint_${version}_amd64.deb"

publish win-x64 -p:ApplicationIcon="$work/icons/brain-sprint.ico"
pack windows-zip "$work/win-x64/Vexa.Desktop.exe" "$work/icons" "$out/$name-windows-x64.zip"

for arch in arm64 x64; do
    publish "osx-$arch"
    pack macos-zip "$work/osx-$arch/Vexa.Desktop" "$work/icons" "$out/$name-macos-$arch.zip"
done

echo
( cd "$out" && ls -l --block-size=K . | tail -n +2 )
