#!/usr/bin/env bash
# Draws the picture a theme tile shows until its own picture has arrived.
# Run from the repository root: bash tools/make-theme-template.sh
set -euo pipefail
out=src/PassAround.Game/Assets/Pictures/theme-template.png
convert -size 580x480 xc:'#3B1C74' \
  -fill '#FFC93C' -draw "circle 150,170 150,95" \
  -fill '#FF5A5F' -draw "circle 420,300 420,200" \
  -fill '#2EC4B6' -draw "roundrectangle 240,330 330,420 18,18" \
  -fill '#3A86FF' -draw "circle 470,110 470,80" \
  -fill '#B5179E' -draw "circle 90,400 90,375" \
  -fill '#FFF6E9' -draw "circle 300,120 300,108" -draw "circle 520,420 520,410" \
  "$out"
echo "wrote $out"
