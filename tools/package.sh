#!/usr/bin/env bash
# Builds the downloads of Pet House into artifacts/:
#
#   tools/package.sh VERSION [RID...]
#
#   PetHouse-VERSION-linux-x64.tar.gz    the game, its menu entry, icons, software-centre
#                                        description and install.sh (also linux-arm64, see below)
#   PetHouse-VERSION-win-x64.zip         the game, the pet's face embedded in PetHouse.exe
#   PetHouse-VERSION-macos-x64.zip       "Pet House.app" for Intel Macs
#   PetHouse-VERSION-macos-arm64.zip     "Pet House.app" for Apple silicon
#   screenshots/                         the pictures the description names, to put on the web site
#
# RIDs default to linux-x64 win-x64 osx-x64 osx-arm64. Every build is self-contained (no .NET needed
# to play) and carries raylib, OpenAL Soft and Skia. No NuGet package serves raylib for linux-arm64
# yet: linux-arm64 is built when asked for, with PETHOUSE_RAYLIB_LINUX_ARM64 naming a libraylib.so
# (raylib 5.5) for it. The icons are the game's own pet art, written by the game itself; the
# screenshots are taken from the game under Xvfb. The desktop entry and the description are checked
# with desktop-file-validate and appstreamcli, and install.sh is tried in a scratch home.
set -euo pipefail
cd "$(dirname "$0")/.."

readonly APP_ID=org.pethouse.PetHouse
# Where the software centre fetches the screenshots from: the site named as the home page.
readonly SCREENSHOT_SITE=https://pethouse.org/screenshots
readonly SHOT_FRAMES=150
readonly SCENE_SHOTS=("MainRoom:main-room:The pet in its main room" "BathRoom:bath-room:Bath time" "MiniGamesScene:mini-games:Five mini-games to win coins")

version=${1:-}
if [[ ! "$version" =~ ^[0-9]+\.[0-9]+\.[0-9]+(-[0-9A-Za-z.-]+)?$ ]]; then
    echo "Usage: tools/package.sh VERSION [RID...]   (VERSION like 1.0.0 or 1.1.0-beta.1)" >&2
    exit 2
fi
shift
rids=("$@")
[ ${#rids[@]} -gt 0 ] || rids=(linux-x64 win-x64 osx-x64 osx-arm64)
for tool in desktop-file-validate appstreamcli xvfb-run zip; do
    command -v "$tool" >/dev/null || { echo "package.sh: $tool is missing (apt-get install desktop-file-utils appstream xvfb zip)" >&2; exit 1; }
done

out=artifacts
work=$out/build
rm -rf "$out"
mkdir -p "$work" "$out/screenshots"

echo "== icons and screenshots from the game"
dotnet build -c Release src/PetHouse.Desktop -p:Version="$version" -v quiet -nologo -clp:NoSummary
game=src/PetHouse.Desktop/bin/Release/net10.0/PetHouse.dll
dotnet "$game" --write-icons "$work/icons"
shots_xml=""
for shot in "${SCENE_SHOTS[@]}"; do
    IFS=: read -r scene name caption <<<"$shot"
    save=$(mktemp -d)
    # No sound server for the shots (the game only warns that there is none): packaging stays silent.
    env -u PULSE_SERVER XDG_RUNTIME_DIR="$save" xvfb-run -a -s "-screen 0 1280x1100x24 -nolisten tcp" \
        dotnet "$game" --save-dir "$save" --seed 1 --scene "$scene" --frames "$SHOT_FRAMES" \
        --screenshot "$out/screenshots/$name.png" >"$save/out.txt" 2>&1 || { cat "$save/out.txt" >&2; exit 1; }
    rm -rf "$save"
    type=""; [ -z "$shots_xml" ] && type=' type="default"'
    shots_xml+="    <screenshot$type><caption>$caption</caption><image>$SCREENSHOT_SITE/$version/$name.png</image></screenshot>"$'\n'
done

publish() {
    local rid=$1; shift
    echo "== publish $rid"
    dotnet publish src/PetHouse.Desktop -c Release -r "$rid" -p:Version="$version" -o "$work/publish/$rid" -v quiet -nologo "$@"
}

# Fails unless the folder holds the native libraries the game loads: the window, sound, and SVG drawing with its text shaping.
check_natives() {
    local folder=$1 prefix=$2 suffix=$3 lib
    for lib in "${prefix}raylib" "${prefix}openal" libSkiaSharp libHarfBuzzSharp; do
        [ -f "$folder/$lib.$suffix" ] || { echo "package.sh: $folder lacks $lib.$suffix" >&2; exit 1; }
    done
}

package_linux() {
    local rid=$1 name="PetHouse-$version-$rid"
    local root="$work/$name"
    publish "$rid"
    if [ "$rid" = linux-arm64 ]; then
        : "${PETHOUSE_RAYLIB_LINUX_ARM64:?no NuGet package serves raylib for linux-arm64: set PETHOUSE_RAYLIB_LINUX_ARM64 to a libraylib.so (raylib 5.5) built for it}"
        cp "$PETHOUSE_RAYLIB_LINUX_ARM64" "$work/publish/$rid/libraylib.so"
    fi
    check_natives "$work/publish/$rid" lib so
    cp -R "$work/publish/$rid" "$root"
    install -Dm644 packaging/linux/$APP_ID.desktop "$root/share/applications/$APP_ID.desktop"
    mkdir -p "$root/share/metainfo"
    sed -e "s/@VERSION@/$version/" -e "s/@DATE@/$(date -u +%F)/" packaging/linux/$APP_ID.metainfo.xml \
        | SHOTS="$shots_xml" awk '{ if ($1 == "@SCREENSHOTS@") printf "%s", ENVIRON["SHOTS"]; else print }' \
        > "$root/share/metainfo/$APP_ID.metainfo.xml"
    local size
    for size in 16 22 24 32 48 64 128 256 512; do
        install -Dm644 "$work/icons/pethouse-$size.png" "$root/share/icons/hicolor/${size}x$size/apps/$APP_ID.png"
    done
    install -Dm644 "$work/icons/pethouse.svg" "$root/share/icons/hicolor/scalable/apps/$APP_ID.svg"
    install -Dm755 packaging/linux/install.sh "$root/install.sh"
    desktop-file-validate "$root/share/applications/$APP_ID.desktop"
    appstreamcli validate --no-net "$root/share/metainfo/$APP_ID.metainfo.xml"
    try_install "$root"
    tar --sort=name --owner=0 --group=0 --numeric-owner -C "$work" -cf - "$name" | gzip -9n > "$out/$name.tar.gz"
}

# install.sh into a scratch home: the installed entry must still pass the validator and point at the game.
try_install() {
    local root=$1 home
    home=$(mktemp -d)
    HOME="$home" "$root/install.sh" >/dev/null
    local entry="$home/.local/share/applications/$APP_ID.desktop"
    desktop-file-validate "$entry"
    grep -qx "Exec=\"$home/.local/lib/pethouse/PetHouse\"" "$entry" || { echo "package.sh: installed entry does not start the game" >&2; exit 1; }
    [ -x "$home/.local/bin/pethouse" ] && [ -f "$home/.local/share/icons/hicolor/scalable/apps/$APP_ID.svg" ]
    HOME="$home" "$root/install.sh" --uninstall >/dev/null
    [ ! -e "$home/.local/lib/pethouse" ] && [ ! -e "$entry" ]
    rm -rf "$home"
}

package_windows() {
    local rid=$1 name="PetHouse-$version-$rid"
    # The icon goes into PetHouse.exe (and PetHouse.dll) as a Windows resource; Explorer and the task bar show it.
    publish "$rid" -p:ApplicationIcon="$PWD/$work/icons/pethouse.ico"
    check_natives "$work/publish/$rid" "" dll
    rm -rf "${work:?}/$name"
    cp -R "$work/publish/$rid" "$work/$name"
    (cd "$work" && zip -qr9X "../$name.zip" "$name")
}

package_macos() {
    local rid=$1 arch=${1#osx-}
    local name="PetHouse-$version-macos-$arch"
    local bundle="$work/$name/Pet House.app/Contents"
    publish "$rid"
    check_natives "$work/publish/$rid" lib dylib
    mkdir -p "$bundle/Resources"
    cp -R "$work/publish/$rid" "$bundle/MacOS"
    cp "$work/icons/pethouse.icns" "$bundle/Resources/PetHouse.icns"
    # The bundle's version is numbers only; a pre-release's label stays in the game's --version.
    sed "s/@SHORT_VERSION@/${version%%-*}/" packaging/macos/Info.plist > "$bundle/Info.plist"
    (cd "$work/$name" && zip -qr9Xy "../../$name.zip" "Pet House.app")
}

for rid in "${rids[@]}"; do
    case "$rid" in
        linux-*) package_linux "$rid" ;;
        win-*) package_windows "$rid" ;;
        osx-*) package_macos "$rid" ;;
        *) echo "package.sh: no package for \"$rid\"" >&2; exit 2 ;;
    esac
done

echo "== artifacts"
(cd "$out" && ls -l ./*.tar.gz ./*.zip 2>/dev/null | awk '{ printf "%-40s %6.1f MB\n", $9, $5 / 1048576 }')
for rid in "${rids[@]}"; do
    printf "%-40s %6.1f MB unpacked\n" "publish/$rid" "$(du -sk "$work/publish/$rid" | awk '{ print $1 / 1024 }')"
done
