#!/bin/sh
# Puts PassAround in the desktop's menu for this user: the desktop entry, its icon and its description under
# ~/.local/share (or $XDG_DATA_HOME), pointing at the game in this folder. The game itself stays here: after
# moving the folder, run this again.
#
#   ./install.sh              install (again) for the game in this folder
#   ./install.sh --uninstall  take the entry, icons and description out again
set -eu
app_id=io.github.passaround.PassAround
here=$(dirname "$(readlink -f "$0")")
data=${XDG_DATA_HOME:-$HOME/.local/share}
entry="$data/applications/$app_id.desktop"
metainfo="$data/metainfo/$app_id.metainfo.xml"

case "${1:-}" in
  --uninstall)
    rm -f "$entry" "$metainfo"
    for icon in "$here"/icons/hicolor/*/apps/"$app_id".png; do
      rm -f "$data/icons/hicolor/${icon#"$here/icons/hicolor/"}"
    done
    printf '%s\n' "PassAround is no longer in the menu (the folder $here is left as it is)"
    exit 0 ;;
  "") ;;
  *) echo "install.sh: unknown option '$1' (--uninstall takes it out again)" >&2; exit 2 ;;
esac

# Exec takes the launcher's path in double quotes, with ", `, $ and \ inside escaped by a backslash and % written
# twice; then, as in every value of a desktop entry, each backslash is written twice.
exec_path=$(printf '%s' "$here/PassAround" | sed -e 's/[\\"`$]/\\&/g' -e 's/%/%%/g' -e 's/\\/\\\\/g')
mkdir -p "$data/applications" "$data/metainfo"
EXEC_LINE="Exec=\"$exec_path\"" awk '/^Exec=/ { print ENVIRON["EXEC_LINE"]; next } { print }' \
  "$here/PassAround.desktop" > "$entry.new"
mv "$entry.new" "$entry"
cp "$here/$app_id.metainfo.xml" "$metainfo"
for icon in "$here"/icons/hicolor/*/apps/"$app_id".png; do
  target="$data/icons/hicolor/${icon#"$here/icons/hicolor/"}"
  mkdir -p "$(dirname "$target")"
  cp "$icon" "$target"
done
printf '%s\n' "PassAround is in the menu now; it starts $here/PassAround"
