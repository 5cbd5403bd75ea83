#!/bin/sh
# Installs this build for the current user: the program under ~/.local/lib/quillop, a `quillop` command in
# ~/.local/bin, the icon, and the desktop entry in the user's applications folder. Run it again to update;
# `install.sh --uninstall` takes it all away again (your progress, in ~/.local/share/quillop, stays).
set -eu
here=$(cd "$(dirname "$0")" && pwd)
data=${XDG_DATA_HOME:-$HOME/.local/share}
lib=$HOME/.local/lib/quillop
bin=$HOME/.local/bin
apps=$data/applications
icons=$data/icons/hicolor/256x256/apps

if [ "${1:-}" = "--uninstall" ]; then
    rm -rf "$lib"
    rm -f "$bin/quillop" "$apps/quillop.desktop" "$icons/quillop.png"
    echo "Quillop removed."
    exit 0
fi

mkdir -p "$lib" "$bin" "$apps" "$icons"
# Copied whole into a fresh folder, so no file of an older build is left behind.
rm -rf "$lib.new"
cp -R "$here/." "$lib.new"
rm -rf "$lib"
mv "$lib.new" "$lib"
ln -sf "$lib/Quillop.Desktop" "$bin/quillop"
cp "$here/quillop.png" "$icons/quillop.png"
# The entry names the program by its full path, so it starts even where ~/.local/bin is not on the PATH.
sed "s|^Exec=.*|Exec=\"$lib/Quillop.Desktop\"|" "$here/quillop.desktop" > "$apps/quillop.desktop"
command -v update-desktop-database >/dev/null 2>&1 && update-desktop-database "$apps" >/dev/null 2>&1 || true
echo "Quillop installed: start it from your applications menu, or run 'quillop'."
