#!/bin/sh
# Adds Stonemile to the applications menu of this user, pointing at this folder; run it again after moving the folder.
set -eu
here=$(cd "$(dirname "$0")" && pwd)
data=${XDG_DATA_HOME:-$HOME/.local/share}
mkdir -p "$data/applications" "$data/icons/hicolor/256x256/apps"
cp "$here/stonemile.png" "$data/icons/hicolor/256x256/apps/stonemile.png"
sed "s|^Exec=.*|Exec=\"$here/stonemile\"|" "$here/stonemile.desktop" >"$data/applications/stonemile.desktop"
echo "Stonemile is in the applications menu."
