#!/bin/sh
# Installs Pet House from this unpacked folder into the application menu.
#
#   ./install.sh              for you alone: ~/.local (no password needed)
#   sudo ./install.sh --system  for everyone on this computer: /usr/local
#   ./install.sh --uninstall  (or --system --uninstall) takes it away again
#
# The game goes to PREFIX/lib/pethouse, a `pethouse` command to PREFIX/bin, and the menu entry,
# icons and software-centre description to PREFIX/share.
set -eu

id=org.pethouse.PetHouse
here=$(cd "$(dirname "$0")" && pwd)
prefix="$HOME/.local"
system=no
uninstall=no

for arg in "$@"; do
    case "$arg" in
        --system) system=yes ;;
        --uninstall) uninstall=yes ;;
        -h|--help) sed -n '2,9p' "$0" | sed 's/^# \{0,1\}//'; exit 0 ;;
        *) echo "install.sh: unknown option \"$arg\" (see --help)" >&2; exit 2 ;;
    esac
done
[ "$system" = yes ] && prefix=/usr/local

app="$prefix/lib/pethouse"
share="$prefix/share"
bin="$prefix/bin"

refresh_menus() {
    # Launchers pick up new entries by themselves; these only make it quicker where they exist.
    command -v update-desktop-database >/dev/null 2>&1 && update-desktop-database -q "$share/applications" 2>/dev/null || true
    command -v gtk-update-icon-cache >/dev/null 2>&1 && gtk-update-icon-cache -q -t "$share/icons/hicolor" 2>/dev/null || true
}

if [ "$uninstall" = yes ]; then
    rm -rf "$app"
    rm -f "$bin/pethouse" "$share/applications/$id.desktop" "$share/metainfo/$id.metainfo.xml"
    find "$share/icons/hicolor" -name "$id.*" -path "*/apps/*" -exec rm -f {} + 2>/dev/null || true
    refresh_menus
    echo "Pet House has been removed from $prefix (saved games stay in ~/.local/share/PetHouse)."
    exit 0
fi

if [ ! -x "$here/PetHouse" ]; then
    echo "install.sh: run me from the unpacked Pet House folder (PetHouse is missing beside me)." >&2
    exit 1
fi

# A fresh copy: files of an older version must not linger beside the new ones.
rm -rf "$app"
mkdir -p "$app" "$bin" "$share/applications" "$share/metainfo"
for entry in "$here"/* "$here"/.[!.]*; do
    [ -e "$entry" ] || continue
    case "$(basename "$entry")" in
        share|install.sh) ;;
        *) cp -R "$entry" "$app/" ;;
    esac
done
ln -sf "$app/PetHouse" "$bin/pethouse"

# The menu entry starts the game by its full path, so it works whether or not PREFIX/bin is on PATH.
sed "s|^Exec=.*|Exec=\"$app/PetHouse\"|" "$here/share/applications/$id.desktop" > "$share/applications/$id.desktop"
chmod 644 "$share/applications/$id.desktop"
cp "$here/share/metainfo/$id.metainfo.xml" "$share/metainfo/"
cp -R "$here/share/icons" "$share/"
refresh_menus

echo "Pet House is installed in $prefix: find it in the application menu, or run \"$bin/pethouse\"."
