#!/usr/bin/env bash
# Installs a published linux-x64 folder for the current user (or under PREFIX): the program, a twinglow
# command, the menu entry and the icons.
#   packaging/install-linux.sh [PUBLISH_DIR]      default PREFIX: ~/.local
#   PREFIX=/usr/local sudo -E packaging/install-linux.sh [PUBLISH_DIR]
set -euo pipefail
here="$(cd "$(dirname "$0")" && pwd)"
publish="${1:-$here/../src/Twinglow.Desktop/bin/Release/net10.0/linux-x64/publish}"
prefix="${PREFIX:-$HOME/.local}"

if [ ! -x "$publish/Twinglow" ]; then
    echo "install-linux.sh: no published game in $publish; run: dotnet publish src/Twinglow.Desktop -c Release -r linux-x64" >&2
    exit 1
fi

app="$prefix/lib/twinglow"
rm -rf "$app"
mkdir -p "$app" "$prefix/bin" "$prefix/share/applications"
cp -R "$publish/." "$app/"
ln -sf "$app/Twinglow" "$prefix/bin/twinglow"

# The menu starts the program by its full path: ~/.local/bin is not on every desktop session's PATH.
escaped=$(printf '%s' "$app" | sed 's/[\\&|]/\\&/g')
sed "s|^Exec=.*|Exec=\"$escaped/Twinglow\"|" "$here/twinglow.desktop" > "$prefix/share/applications/twinglow.desktop"
for size in 16 32 48 64 128 256; do
    dir="$prefix/share/icons/hicolor/${size}x${size}/apps"
    mkdir -p "$dir"
    cp "$here/icons/twinglow-$size.png" "$dir/twinglow.png"
done

command -v update-desktop-database >/dev/null 2>&1 && update-desktop-database -q "$prefix/share/applications" || true
# Only a themed folder (with index.theme, as under /usr) keeps an icon cache; the user's folder is read as it is.
if [ -f "$prefix/share/icons/hicolor/index.theme" ] && command -v gtk-update-icon-cache >/dev/null 2>&1; then
    gtk-update-icon-cache -q "$prefix/share/icons/hicolor" || true
fi
echo "Twinglow installed in $app; start it from the desktop's menu or with $prefix/bin/twinglow"
