#!/usr/bin/env bash
# Draws the notification icons: a large colour one shown beside a notification's text, and a small white
# silhouette on transparent for the places that tint it (a status bar, a panel).
# Run from the repository root: bash tools/make-notification-icons.sh
set -euo pipefail
dir=src/PassAround.Game/Assets/Pictures
convert -size 256x256 xc:none \
  -fill '#3B1C74' -draw "roundrectangle 8,8 247,247 56,56" \
  -fill '#FF5A5F' -draw "circle 128,128 128,58" \
  -fill '#FFC93C' -draw "circle 196,72 196,46" \
  -fill '#2EC4B6' -draw "circle 62,190 62,170" \
  -fill '#FFF6E9' -draw "circle 128,128 128,104" \
  "$dir/icon_large.png"
convert -size 64x64 xc:none \
  -fill white -draw "circle 32,32 32,14" \
  -fill none -stroke white -strokewidth 5 -draw "arc 4,4 60,60 200,340" \
  "$dir/icon_small.png"
echo "wrote $dir/icon_large.png and $dir/icon_small.png"
