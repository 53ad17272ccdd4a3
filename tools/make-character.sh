#!/usr/bin/env bash
# Draws the start screen's mascot (a party phone waving hello) with ImageMagick.
# Run from the repository root: bash tools/make-character.sh
# (the arms are polylines along a curve: ImageMagick closes stroked quadratic paths)
set -euo pipefail
out=src/PassAround.Game/Assets/Pictures/start-character.png
ink='#2A1B3D'
convert -size 800x900 xc:none -stroke "$ink" -strokewidth 14 -fill none \
  -draw "fill none stroke-linecap round stroke-linejoin round stroke-width 40 polyline 240,560 227,557 214,553 202,549 190,544 179,538 169,531 159,523 150,515 142,506 134,496 127,485 120,474 114,461 109,448 104,435 100,420" \
  -draw "fill none stroke-linecap round stroke-linejoin round stroke-width 40 polyline 560,520 575,513 588,506 601,498 614,489 625,480 636,470 646,459 655,448 663,435 671,422 678,409 684,394 689,379 693,364 697,347 700,330" \
  -draw "fill none stroke #FFC93C stroke-linecap round stroke-linejoin round stroke-width 18 polyline 240,560 227,557 214,553 202,549 190,544 179,538 169,531 159,523 150,515 142,506 134,496 127,485 120,474 114,461 109,448 104,435 100,420" \
  -draw "fill none stroke #FFC93C stroke-linecap round stroke-linejoin round stroke-width 18 polyline 560,520 575,513 588,506 601,498 614,489 625,480 636,470 646,459 655,448 663,435 671,422 678,409 684,394 689,379 693,364 697,347 700,330" \
  -fill '#FFC93C' -draw "circle 100,405 100,365" -draw "circle 702,312 702,272" \
  -fill '#FFC93C' -draw "roundrectangle 230,200 570,840 70,70" \
  -fill '#FFF6E9' -draw "roundrectangle 272,268 528,720 44,44" \
  -stroke none -fill '#D99A12' -draw "circle 400,782 400,760" -draw "roundrectangle 360,226 440,240 7,7" \
  -fill "$ink" -draw "ellipse 345,440 30,40 0,360" -draw "ellipse 455,440 30,40 0,360" \
  -fill white -draw "circle 355,426 355,414" -draw "circle 465,426 465,414" \
  -fill '#FF8FA3' -draw "ellipse 312,525 28,17 0,360" -draw "ellipse 488,525 28,17 0,360" \
  -stroke "$ink" -strokewidth 12 -fill '#FF5A5F' -draw "path 'M 338,520 Q 400,620 462,520 Z'" \
  -stroke "$ink" -strokewidth 10 -fill '#FF5A5F' -draw "polygon 318,210 482,210 400,40" \
  -stroke none -fill '#FFF6E9' -draw "polygon 342,170 458,170 446,150 354,150" -draw "polygon 368,110 432,110 422,92 378,92" \
  -stroke "$ink" -strokewidth 8 -fill '#2EC4B6' -draw "circle 400,38 400,12" \
  -stroke none \
  -fill '#2EC4B6' -draw "roundrectangle 80,150 110,180 6,6" -draw "circle 650,640 650,624" \
  -fill '#FF5A5F' -draw "circle 120,700 120,684" -draw "roundrectangle 640,140 668,168 6,6" \
  -fill '#3A86FF' -draw "circle 700,760 700,748" -draw "circle 160,250 160,238" \
  -fill '#B5179E' -draw "roundrectangle 600,60 624,84 5,5" -draw "circle 60,560 60,550" \
  "$out"
echo "wrote $out"
