#!/usr/bin/env bash
# Checks the Linux release that build-release.sh made: the unpacked game starts in a clean environment (no dotnet
# on PATH, no DOTNET_ROOT, an empty home) and prints its version, runs headless into the game scene, opens its
# window under Xvfb and reaches the main menu (printing its start-up figures); as root, the .deb installs and
# removes cleanly. Prints the packages' sizes.
# Usage: packaging/check-release.sh [VERSION]
set -euo pipefail
cd "$(dirname "$0")/.."
version=${1:-$(sed -n 's:.*<Version>\(.*\)</Version>.*:\1:p' Directory.Build.props)}
release=out/release
tarball=$release/brain-sprint-$version-linux-x64.tar.gz
deb=$release/brain-sprint_${version}_amd64.deb
tmp=$(mktemp -d)
trap 'rm -rf "$tmp"' EXIT
fail() { echo "release check failed: $*" >&2; exit 1; }
[ -f "$tarball" ] || fail "no $tarball; run packaging/build-release.sh $version first"

tar -xzf "$tarball" -C "$tmp"
game=$tmp/brain-sprint-$version-linux-x64/brain-sprint
mkdir -p "$tmp/home"
# Nothing from the build machine's .NET reaches the game: only system folders on PATH, no DOTNET_* variables.
clean() { env -i HOME="$tmp/home" PATH=/usr/bin:/bin LANG=C.UTF-8 "$@"; }

said=$(clean timeout 60 "$game" --version) || fail "--version exited with $?"
[ "$said" = "Brain Sprint $version" ] || fail "--version printed '$said', not 'Brain Sprint $version'"
echo "--version: $said"

clean timeout 120 "$game" --headless --fast --frames 240 --data-dir "$tmp/headless" >"$tmp/headless.log" 2>&1 \
    || fail "the headless run exited with $? (log: $(tail -5 "$tmp/headless.log"))"
grep -q '^Scene loaded: Game' "$tmp/headless.log" || fail "the headless run never reached the game scene in 240 frames"
[ -f "$tmp/headless/settings.json" ] || fail "the headless run stored no settings.json"
echo "headless: 240 frames, into the game scene, settings stored"

# The window: xvfb-run gives the display; the game itself still runs in the clean environment.
VEXA_GAME=$game VEXA_DATA=$tmp/window VEXA_HOME=$tmp/home timeout 180 xvfb-run -a -s '-screen 0 1920x1080x24' sh -c \
    'exec env -i HOME="$VEXA_HOME" PATH=/usr/bin:/bin LANG=C.UTF-8 DISPLAY="$DISPLAY" XAUTHORITY="$XAUTHORITY" \
        VEXA_STARTUP_FIGURES=1 "$VEXA_GAME" --data-dir "$VEXA_DATA" --size 540x960 --frames 100' \
    >"$tmp/window.log" 2>&1 || fail "the window run exited with $? (log: $(tail -5 "$tmp/window.log"))"
grep -q '^home screen at frame' "$tmp/window.log" || fail "the window never showed the main menu in 100 frames"
grep -E '^(first frame|home screen)' "$tmp/window.log" | sed 's/^/window: /'

if [ "$(id -u)" = 0 ] && command -v dpkg >/dev/null && ! dpkg -s brain-sprint >/dev/null 2>&1; then
    dpkg -i "$deb" >/dev/null || fail "dpkg -i $deb failed"
    installed=$(clean timeout 60 /usr/games/brain-sprint --version) || { dpkg -r brain-sprint >/dev/null; fail "the installed game did not start"; }
    for f in /usr/share/applications/brain-sprint.desktop /usr/share/icons/hicolor/256x256/apps/brain-sprint.png; do
        [ -f "$f" ] || { dpkg -r brain-sprint >/dev/null; fail "the package installed no $f"; }
    done
    dpkg -r brain-sprint >/dev/null || fail "dpkg -r brain-sprint failed"
    left=$(ls -d /opt/brain-sprint /usr/games/brain-sprint /usr/share/applications/brain-sprint.desktop \
        /usr/share/icons/hicolor/*/apps/brain-sprint.png 2>/dev/null || true)
    [ -z "$left" ] || fail "dpkg -r left files behind: $left"
    echo "deb: installs ($installed from /usr/games/brain-sprint, menu entry, icons) and removes cleanly"
else
    echo "deb: install check skipped (needs root, dpkg, and no brain-sprint package installed already)"
fi

echo "sizes:"
( cd "$release" && ls -l --block-size=K . | tail -n +2 )
echo "unpacked game: $(du -k "$game" | cut -f1) K"
