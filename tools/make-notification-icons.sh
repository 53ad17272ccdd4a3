#!/usr/bin/env bash
# Draws the game's icon: a large colour one shown beside a notification's text, a small white silhouette on
# transparent for the places that tint it (a status bar, a panel), and the large one again in the sizes a desktop
# menu and the window's title bar ask for (the hicolor theme's NxN folders, and the window's Icon.bmp).
# Run from the repository root: bash tools/make-notification-icons.sh
set -euo pipefail
dir=src/PassAround.Game/Assets/Pictures
packaging=src/PassAround.Desktop/Packaging
app_id=io.github.passaround.PassAround

# The large icon, drawn on a 256 grid and scaled, so every size is drawn sharp rather than resized.
large_icon() {
  local size=$1 out=$2 k
  k=$(awk -v s="$size" 'BEGIN { printf "%.6f", s / 256 }')
  convert -size "${size}x${size}" xc:none -draw "scale $k,$k
    fill '#3B1C74' roundrectangle 8,8 247,247 56,56
    fill '#FF5A5F' circle 128,128 128,58
    fill '#FFC93C' circle 196,72 196,46
    fill '#2EC4B6' circle 62,190 62,170
    fill '#FFF6E9' circle 128,128 128,104" "$out"
}

large_icon 256 "$dir/icon_large.png"
convert -size 64x64 xc:none \
  -fill white -draw "circle 32,32 32,14" \
  -fill none -stroke white -strokewidth 5 -draw "arc 4,4 60,60 200,340" \
  "$dir/icon_small.png"
echo "wrote $dir/icon_large.png and $dir/icon_small.png"

for size in 16 22 24 32 48 64 128 256 512; do
  folder="$packaging/icons/hicolor/${size}x${size}/apps"
  mkdir -p "$folder"
  large_icon "$size" "png32:$folder/$app_id.png"
  # No time stamps, so a second run changes nothing.
  mogrify -strip "$folder/$app_id.png"
done
echo "wrote $packaging/icons/hicolor/*/apps/$app_id.png"
# The window's own icon (title bar, task switcher): MonoGame reads a BMP with alpha from the game's resources.
convert "$packaging/icons/hicolor/128x128/apps/$app_id.png" -define bmp:format=bmp4 "$packaging/Icon.bmp"
echo "wrote $packaging/Icon.bmp"
