#!/usr/bin/env bash
# Draws the twelve language badges (a two-colour disc with the language's short mark) with ImageMagick.
# Run from the repository root: bash tools/make-language-badges.sh
set -euo pipefail
out=src/PassAround.Game/Assets/Pictures/Languages
font=/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf
mkdir -p "$out"
# position code mark outer inner text
while read -r pos mark outer inner text; do
  convert -size 256x256 xc:none \
    -fill "$outer" -draw "circle 128,128 128,4" \
    -fill "$inner" -draw "circle 128,128 128,30" \
    -font "$font" -pointsize 92 -fill "$text" -gravity center -annotate +0+4 "$mark" \
    "$out/lang-$pos.png"
done <<'LIST'
0 EN #3A86FF #FFFFFF #2A1B3D
1 DE #2A1B3D #FFC93C #2A1B3D
2 NL #FF7A00 #FFFFFF #1F4E9E
3 ES #C9373C #FFC93C #C9373C
4 FR #2358B8 #FFFFFF #C9373C
5 US #C9373C #FFFFFF #2358B8
6 PT #1A8C82 #FFC93C #C9373C
7 IT #2EC4B6 #FFFFFF #C9373C
8 RU #2358B8 #FFFFFF #C9373C
9 DA #C9373C #FFFFFF #C9373C
10 SV #2358B8 #FFC93C #2358B8
11 NO #C9373C #FFFFFF #2358B8
LIST
echo "wrote $out"
