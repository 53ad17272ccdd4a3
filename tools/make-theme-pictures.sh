#!/usr/bin/env bash
# Draws the tile picture (640 x 400 PNG) of every theme in content/themes with ImageMagick.
# Run from the repository root: bash tools/make-theme-pictures.sh
# Each theme gets its own colour scheme and party illustration; there is no text on the pictures.
# The confetti is pseudo-random with a fixed seed per theme, so a rerun draws the same pictures.
set -euo pipefail
cd "$(dirname "$0")/.."

W=640
H=400
ink='#2A1B3D'
font=/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf
themes=content/themes

# star CX CY OUTER INNER POINTS [ROTATION]: the points of a star polygon
star() {
  awk -v cx="$1" -v cy="$2" -v ro="$3" -v ri="$4" -v n="$5" -v rot="${6:-0}" 'BEGIN {
    pi = atan2(0, -1); s = ""
    for (i = 0; i < 2 * n; i++) {
      r = (i % 2 == 0) ? ro : ri
      a = -pi / 2 + rot * pi / 180 + i * pi / n
      s = s sprintf("%.1f,%.1f ", cx + r * cos(a), cy + r * sin(a))
    }
    print s }'
}

# confetti SEED COUNT COLOURS...: draw arguments for scattered confetti pieces, dots and small stars
confetti() {
  local seed=$1 count=$2; shift 2
  awk -v seed="$seed" -v count="$count" -v w="$W" -v h="$H" -v colours="$*" 'BEGIN {
    srand(seed); n = split(colours, c, " "); pi = atan2(0, -1)
    for (i = 0; i < count; i++) {
      x = int(rand() * w); y = int(rand() * h); col = c[1 + int(rand() * n)]; k = rand()
      if (k < 0.45) {
        a = rand() * pi; l = 7 + rand() * 6; t = 3 + rand() * 2
        dx = cos(a) * l; dy = sin(a) * l; ex = -sin(a) * t; ey = cos(a) * t
        printf "-fill\n%s\n-draw\npolygon %.1f,%.1f %.1f,%.1f %.1f,%.1f %.1f,%.1f\n", col,
          x - dx - ex, y - dy - ey, x + dx - ex, y + dy - ey, x + dx + ex, y + dy + ey, x - dx + ex, y - dy + ey
      } else if (k < 0.8) {
        r = 3 + rand() * 4
        printf "-fill\n%s\n-draw\ncircle %d,%d %d,%d\n", col, x, y, x + r, y
      } else {
        ro = 6 + rand() * 5; s = ""
        for (j = 0; j < 10; j++) {
          r = (j % 2 == 0) ? ro : ro * 0.45; b = -pi / 2 + j * pi / 5
          s = s sprintf("%.1f,%.1f ", x + r * cos(b), y + r * sin(b))
        }
        printf "-fill\n%s\n-draw\npolygon %s\n", col, s
      }
    } }'
}

# wheel CX CY R COLOURS...: draw arguments for a spinning wheel with one segment per colour
wheel() {
  local cx=$1 cy=$2 r=$3; shift 3
  awk -v cx="$cx" -v cy="$cy" -v r="$r" -v colours="$*" -v ink="$ink" 'BEGIN {
    n = split(colours, c, " "); pi = atan2(0, -1)
    printf "-stroke\n%s\n-strokewidth\n8\n-fill\n%s\n-draw\ncircle %d,%d %d,%d\n", ink, ink, cx, cy, cx + r + 6, cy
    printf "-strokewidth\n3\n"
    for (i = 0; i < n; i++) {
      a1 = -pi / 2 + i * 2 * pi / n; a2 = a1 + 2 * pi / n
      printf "-fill\n%s\n-draw\npath '"'"'M %d,%d L %.1f,%.1f A %d,%d 0 0,1 %.1f,%.1f Z'"'"'\n", c[i + 1],
        cx, cy, cx + r * cos(a1), cy + r * sin(a1), r, r, cx + r * cos(a2), cy + r * sin(a2)
    }
    for (i = 0; i < n; i++) {
      a = -pi / 2 + (i + 0.5) * 2 * pi / n
      printf "-stroke\nnone\n-fill\n#FFFFFF99\n-draw\ncircle %.1f,%.1f %.1f,%.1f\n",
        cx + r * 0.72 * cos(a), cy + r * 0.72 * sin(a), cx + r * 0.72 * cos(a) + 7, cy + r * 0.72 * sin(a)
    }
    printf "-stroke\n%s\n-strokewidth\n6\n-fill\n#FFF6E9\n-draw\ncircle %d,%d %d,%d\n", ink, cx, cy, cx + r * 0.32, cy
    printf "-fill\n%s\n-draw\npolygon %d,%d %d,%d %d,%d\n-stroke\nnone\n", "#FFC93C",
      cx - 22, cy - r - 26, cx + 22, cy - r - 26, cx, cy - r + 14 }'
}

# background OUT FROM TO ANGLE: a diagonal gradient with a soft glow in the middle
background() {
  convert -size ${W}x${H} -define gradient:angle="$4" gradient:"$2"-"$3" \
    \( -size ${W}x${H} radial-gradient:'#FFFFFF55'-'#FFFFFF00' \) -compose over -composite "$1"
}

# draw OUT ARGUMENTS...: draws onto OUT (one argument per line on standard input), then saves it
draw() {
  local out=$1 args=()
  while IFS= read -r line; do args+=("$line"); done
  convert "$out" "${args[@]}" "$out"
}

# glyph OUT CHAR SIZE X Y COLOUR [ROTATION]: a character with a dark shadow, centred on X,Y
glyph() {
  local out=$1 ch=$2 size=$3 x=$4 y=$5 col=$6 rot=${7:-0} shadow at
  shadow=$(printf '%+d%+d' $((x - W / 2 + 5)) $((y - H / 2 + 6)))
  at=$(printf '%+d%+d' $((x - W / 2)) $((y - H / 2)))
  convert "$out" -font "$font" -pointsize "$size" -gravity center \
    -fill '#2A1B3D88' -annotate "${rot}x${rot}${shadow}" "$ch" \
    -fill "$col" -annotate "${rot}x${rot}${at}" "$ch" "$out"
}

# --- question cards --------------------------------------------------------------------------

icebreakers() {
  local out=$themes/normal/01-icebreakers/picture.png
  background "$out" '#3A86FF' '#2EC4B6' 135
  { confetti 11 70 '#FFFFFF' '#FFC93C' '#FF8FA3' '#B8F2E6'
    printf '%s\n' -stroke "$ink" -strokewidth 6 \
      -fill '#E8FBFF' -draw 'roundrectangle 70,90 330,250 40,40' -draw 'polygon 120,240 110,300 180,245' \
      -fill '#FFC93C' -draw 'roundrectangle 300,150 570,310 40,40' -draw 'polygon 500,300 530,355 455,305' \
      -stroke none -fill '#FFFFFFAA' -draw 'roundrectangle 90,104 170,118 7,7' -draw 'roundrectangle 320,164 380,176 6,6' \
      -stroke "$ink" -strokewidth 5 -fill '#CFF4FF' \
      -draw 'roundrectangle 470,40 540,110 14,14' -draw 'roundrectangle 548,78 606,136 12,12' \
      -draw 'roundrectangle 30,300 90,360 12,12' \
      -stroke none -fill '#FFFFFFCC' \
      -draw 'polygon 480,52 500,52 480,72' -draw 'polygon 558,88 574,88 558,104' -draw 'polygon 40,310 56,310 40,326'
  } | draw "$out"
  glyph "$out" '❄' 120 200 170 '#3A86FF' 0
  glyph "$out" '☺' 110 435 226 "$ink" 0
}

truth_or_sip() {
  local out=$themes/normal/02-truth-or-sip/picture.png
  background "$out" '#7B2CBF' '#FF5A5F' 120
  { confetti 22 60 '#FFC93C' '#FFFFFF' '#2EC4B6' '#FF8FA3'
    for b in '380 80 12' '410 130 8' '360 160 7' '440 60 11' '470 150 8' '350 40 7'; do
      set -- $b
      printf '%s\n' -stroke '#FFFFFFCC' -strokewidth 3 -fill '#FFFFFF33' -draw "circle $1,$2 $(($1 + $3)),$2"
    done
    printf '%s\n' -stroke "$ink" -strokewidth 7 \
      -fill '#FFF6E9CC' -draw 'polygon 330,170 490,170 470,360 350,360' \
      -fill '#FFC93C' -draw 'polygon 336,220 484,220 470,354 350,354' \
      -stroke none -fill '#FFFFFF66' -draw 'polygon 350,180 372,180 362,340 356,340' \
      -stroke "$ink" -strokewidth 7 -fill '#2EC4B6' \
      -draw 'roundrectangle 130,140 230,370 30,30' -draw 'roundrectangle 158,60 202,150 12,12' \
      -fill '#FF5A5F' -draw 'roundrectangle 152,40 208,70 8,8' \
      -fill '#FFF6E9' -draw 'roundrectangle 140,210 220,300 12,12' \
      -stroke none -fill '#FFFFFF77' -draw 'roundrectangle 142,152 156,350 7,7'
  } | draw "$out"
  glyph "$out" '?' 120 410 280 '#7B2CBF' -8
  glyph "$out" '♥' 64 180 256 '#FF5A5F' 0
  glyph "$out" '?' 90 560 110 '#FFFFFF' 14
}

wild_night() {
  local out=$themes/normal/03-wild-night/picture.png
  background "$out" '#14213D' '#B5179E' 160
  { confetti 33 55 '#FFC93C' '#FF5A5F' '#2EC4B6' '#FFFFFF'
    printf '%s\n' -stroke "$ink" -strokewidth 5 -fill '#FFF3B0' -draw 'path "M 100,41 A 40,40 0 1,0 100,119 A 46,46 0 0,1 100,41 Z"' -stroke none
    printf '%s\n' -stroke '#FFFFFF88' -strokewidth 3 -draw 'line 320,0 320,60'
    printf '%s\n' -stroke "$ink" -strokewidth 6 -fill '#C9D6EA' -draw 'circle 320,170 320,60'
    # the mirror tiles of the disco ball
    for row in 0 1 2 3 4 5 6 7; do
      for col in 0 1 2 3 4 5 6 7; do
        x=$((236 + col * 22)); y=$((86 + row * 22))
        dx=$((x + 11 - 320)); dy=$((y + 11 - 170))
        if (( dx * dx + dy * dy < 96 * 96 )); then
          shade=$(( (row + col) % 3 ))
          case $shade in 0) c='#FFFFFF';; 1) c='#9FB3D1';; *) c='#FF8FA3';; esac
          printf '%s\n' -stroke none -fill "$c" -draw "rectangle $((x + 2)),$((y + 2)) $((x + 19)),$((y + 19))"
        fi
      done
    done
    printf '%s\n' -stroke "$ink" -strokewidth 6 -fill none -draw 'circle 320,170 320,60'
    printf '%s\n' -stroke none -fill '#FFFFFF' -draw "polygon $(star 272 120 22 6 4)"
    for s in '520 90 34 14 5' '570 250 22 9 5' '110 300 30 12 5' '470 330 18 7 5' '180 180 16 6 5'; do
      printf '%s\n' -stroke "$ink" -strokewidth 4 -fill '#FFC93C' -draw "polygon $(star $s 8)"
    done
    printf '%s\n' -stroke none -fill '#FFFFFF22' -draw 'polygon 300,270 340,270 430,400 210,400'
  } | draw "$out"
}

truth_or_forfeit() {
  local out=$themes/normal/04-truth-or-forfeit/picture.png
  background "$out" '#2EC4B6' '#7B2CBF' 45
  { confetti 111 60 '#FFC93C' '#FFFFFF' '#FF8FA3' '#B8F2E6'
    # a tall lemonade with a straw: the drink of the evening is not the point
    printf '%s\n' -stroke "$ink" -strokewidth 6 -fill none -draw 'line 190,40 150,150' \
      -fill '#FFF6E9CC' -draw 'polygon 90,130 250,130 230,370 110,370' \
      -fill '#FFE66D' -draw 'polygon 96,170 244,170 230,364 110,364' \
      -fill '#FFC93C' -draw 'circle 245,132 245,92' \
      -stroke "$ink" -strokewidth 3 -draw 'line 245,132 245,96' -draw 'line 245,132 274,116' -draw 'line 245,132 216,116' \
      -stroke none -fill '#FFFFFF66' -draw 'polygon 106,180 126,180 124,350 118,350'
    for b in '150 220 8' '190 260 6' '140 300 7' '200 320 5' '170 190 5'; do
      set -- $b
      printf '%s\n' -stroke '#FFFFFFCC' -strokewidth 3 -fill '#FFFFFF44' -draw "circle $1,$2 $(($1 + $3)),$2"
    done
    # two cards fanned out, truth and forfeit
    printf '%s\n' -stroke "$ink" -strokewidth 6 \
      -fill '#FFFFFF' -draw 'polygon 330,110 460,80 500,290 370,320' \
      -fill '#FF8FA3' -draw 'polygon 430,100 560,120 530,330 400,310' \
      -stroke none -fill '#FFFFFF88' -draw 'polygon 440,114 540,130 538,142 438,126'
  } | draw "$out"
  glyph "$out" '?' 110 410 205 '#7B2CBF' -12
  glyph "$out" '!' 110 482 222 "$ink" 8
  glyph "$out" '★' 48 580 60 '#FFC93C' 0
}

# --- spinning wheel --------------------------------------------------------------------------

hot_seat() {
  local out=$themes/wheel/01-hot-seat/picture.png
  background "$out" '#FF5A5F' '#FFC93C' 45
  { confetti 44 60 '#FFFFFF' '#7B2CBF' '#2EC4B6' '#FF8FA3'
    wheel 220 215 150 '#FF5A5F' '#FFC93C' '#2EC4B6' '#7B2CBF' '#FF8FA3' '#3A86FF' '#FF9F1C' '#06D6A0'
    printf '%s\n' -stroke "$ink" -strokewidth 6 -fill '#7B2CBF' \
      -draw 'roundrectangle 440,110 580,250 26,26' \
      -fill '#B5179E' -draw 'roundrectangle 420,240 600,290 18,18' \
      -fill "$ink" -draw 'roundrectangle 436,288 452,370 6,6' -draw 'roundrectangle 568,288 584,370 6,6'
  } | draw "$out"
  glyph "$out" '♨' 72 220 218 '#E63946' 0
  glyph "$out" '★' 70 510 186 '#FFC93C' 0
}

spin_and_spill() {
  local out=$themes/wheel/02-spin-and-spill/picture.png
  background "$out" '#FF8FA3' '#7B2CBF' 60
  { confetti 55 60 '#FFFFFF' '#FFC93C' '#2EC4B6' '#3A86FF'
    wheel 430 220 140 '#2EC4B6' '#FFC93C' '#FF5A5F' '#3A86FF' '#FF9F1C' '#B5179E'
    printf '%s\n' -stroke "$ink" -strokewidth 6 -fill '#FFF6E9' \
      -draw 'roundrectangle 40,60 250,200 36,36' -draw 'polygon 200,190 250,250 160,198' \
      -fill '#FFFFFF' -stroke "$ink" -strokewidth 6 \
      -draw 'polygon 70,300 170,300 160,372 80,372' \
      -fill '#FF5A5F' -stroke none -draw 'polygon 76,318 164,318 158,368 82,368' \
      -fill '#3A86FFCC' -draw 'ellipse 190,290 14,20 0,360' -draw 'ellipse 226,262 10,15 0,360' -draw 'ellipse 250,320 8,12 0,360'
    for d in '110,130' '145,130' '180,130'; do printf '%s\n' -fill "$ink" -draw "circle $d ${d%,*},$(( ${d#*,} + 12 ))"; done
  } | draw "$out"
  glyph "$out" '!' 76 430 222 '#E63946' 0
}

dare_wheel() {
  local out=$themes/wheel/03-dare-wheel/picture.png
  background "$out" '#FFC93C' '#06D6A0' 135
  { confetti 66 60 '#FF5A5F' '#FFFFFF' '#7B2CBF' '#3A86FF'
    wheel 240 215 150 '#7B2CBF' '#FF5A5F' '#3A86FF' '#FFC93C' '#B5179E' '#2EC4B6' '#FF9F1C' '#14213D'
    printf '%s\n' -stroke "$ink" -strokewidth 4 -fill '#FF9F1C' \
      -draw 'polygon 252,176 214,224 238,224 228,256 268,202 244,202 260,176'
    # two dice
    printf '%s\n' -stroke "$ink" -strokewidth 6 -fill '#FFFFFF' \
      -draw 'roundrectangle 450,90 570,210 22,22' -draw 'roundrectangle 470,240 570,340 20,20' \
      -stroke none -fill "$ink"
    for p in '478,118' '510,150' '542,182' '490,260' '550,260' '490,320' '550,320' '520,290'; do
      printf '%s\n' -draw "circle $p $(( ${p%,*} + 10 )),${p#*,}"
    done
  } | draw "$out"
}

spin_and_grin() {
  local out=$themes/wheel/04-spin-and-grin/picture.png
  background "$out" '#FF9F1C' '#FF8FA3' 100
  { confetti 122 60 '#FFFFFF' '#7B2CBF' '#2EC4B6' '#FFC93C'
    wheel 230 215 150 '#06D6A0' '#FFC93C' '#3A86FF' '#FF5A5F' '#2EC4B6' '#B5179E'
    # a big grin next to the wheel
    printf '%s\n' -stroke "$ink" -strokewidth 7 -fill '#FFC93C' -draw 'circle 510,200 510,110' \
      -fill "$ink" -draw 'ellipse 482,176 11,17 0,360' -draw 'ellipse 538,176 11,17 0,360' \
      -stroke "$ink" -strokewidth 6 -fill '#FFFFFF' -draw 'path "M 458,214 Q 510,290 562,214 Z"' \
      -stroke none -fill '#FF8FA3' -draw 'ellipse 462,222 13,8 0,360' -draw 'ellipse 558,222 13,8 0,360' \
      -fill '#FFFFFF88' -draw 'ellipse 478,140 18,9 -30,330'
  } | draw "$out"
  glyph "$out" '★' 60 230 218 '#FF5A5F' 0
  glyph "$out" '★' 44 590 330 '#FFFFFF' 0
}

# --- team tasks ------------------------------------------------------------------------------

party_olympics() {
  local out=$themes/team/01-party-olympics/picture.png
  background "$out" '#06D6A0' '#3A86FF' 135
  { confetti 77 70 '#FFC93C' '#FFFFFF' '#FF5A5F' '#B5179E'
    # the podium
    printf '%s\n' -stroke "$ink" -strokewidth 6 \
      -fill '#C9D6EA' -draw 'rectangle 150,270 270,380' \
      -fill '#FFC93C' -draw 'rectangle 260,220 380,380' \
      -fill '#FF9F1C' -draw 'rectangle 370,300 490,380'
    # the trophy on top
    printf '%s\n' -stroke "$ink" -strokewidth 6 -fill none \
      -draw 'ellipse 270,105 26,30 90,270' -draw 'ellipse 370,105 26,30 270,90' \
      -fill '#FFC93C' -draw 'path "M 275,70 L 365,70 Q 365,160 320,168 Q 275,160 275,70 Z"' \
      -draw 'rectangle 310,166 330,190' -fill '#FF5A5F' -draw 'roundrectangle 284,186 356,214 8,8' \
      -stroke none -fill '#FFFFFF88' -draw 'roundrectangle 288,80 300,140 6,6'
    printf '%s\n' -stroke "$ink" -strokewidth 4 -fill '#FFFFFF' -draw "polygon $(star 320 112 22 10 5)"
    # the medals at the sides
    printf '%s\n' -stroke "$ink" -strokewidth 5 -fill '#FF5A5F' -draw 'polygon 70,40 100,40 115,110 95,110' \
      -fill '#3A86FF' -draw 'polygon 130,40 160,40 125,110 105,110' \
      -fill '#FFC93C' -draw 'circle 110,140 110,106'
    printf '%s\n' -fill '#FF9F1C' -draw 'polygon 520,50 550,50 565,120 545,120' \
      -fill '#B5179E' -draw 'polygon 580,50 610,50 575,120 555,120' \
      -fill '#C9D6EA' -draw 'circle 560,150 560,116'
  } | draw "$out"
  glyph "$out" '1' 70 320 292 "$ink" 0
  glyph "$out" '★' 40 110 142 '#FFFFFF' 0
  glyph "$out" '★' 40 560 152 '#FFFFFF' 0
}

act_it_out() {
  local out=$themes/team/02-act-it-out/picture.png
  background "$out" '#14213D' '#7B2CBF' 90
  { printf '%s\n' -stroke "$ink" -strokewidth 6 -fill '#5A189A' -draw 'rectangle -10,320 650,410' \
      -stroke '#2A1B3D55' -strokewidth 3 -draw 'line 0,350 640,350' -draw 'line 0,378 640,378'
    printf '%s\n' -stroke none -fill '#FFF3B033' -draw 'polygon 250,0 390,0 520,330 120,330'
    printf '%s\n' -fill '#FFF3B055' -draw 'ellipse 320,335 200,38 0,360'
    confetti 88 45 '#FFC93C' '#FF8FA3' '#2EC4B6' '#FFFFFF'
    # curtains
    printf '%s\n' -stroke "$ink" -strokewidth 6 -fill '#E63946' \
      -draw 'path "M -10,-10 L 200,-10 Q 180,150 105,250 Q 150,320 190,410 L -10,410 Z"' \
      -draw 'path "M 650,-10 L 440,-10 Q 460,150 535,250 Q 490,320 450,410 L 650,410 Z"' \
      -fill '#FFC93C' -draw 'roundrectangle 60,238 122,262 10,10' -draw 'roundrectangle 518,238 580,262 10,10' \
      -fill '#B5179E' -draw 'rectangle -10,-10 650,36' \
      -stroke none -fill '#FFFFFF22' \
      -draw 'path "M 60,0 Q 70,150 50,240 L 64,240 Q 86,150 76,0 Z"' \
      -draw 'path "M 580,0 Q 570,150 590,240 L 576,240 Q 554,150 564,0 Z"' \
      -draw 'path "M 70,262 Q 100,330 110,400 L 126,400 Q 116,330 86,262 Z"' \
      -draw 'path "M 570,262 Q 540,330 530,400 L 514,400 Q 524,330 554,262 Z"'
    for x in 20 100 180 260 340 420 500 580; do
      printf '%s\n' -stroke "$ink" -strokewidth 4 -fill '#B5179E' -draw "circle $((x + 20)),36 $((x + 20)),58"
    done
    # a stage mask on a stick
    printf '%s\n' -stroke "$ink" -strokewidth 6 -fill '#FFF6E9' \
      -draw 'path "M 250,130 Q 320,110 390,130 Q 400,260 320,290 Q 240,260 250,130 Z"' \
      -fill "$ink" -draw 'ellipse 290,178 20,13 0,360' -draw 'ellipse 350,178 20,13 0,360' \
      -fill '#FF5A5F' -draw 'path "M 285,225 Q 320,262 355,225 Q 320,240 285,225 Z"' \
      -stroke none -fill '#FF8FA3' -draw 'ellipse 272,214 12,8 0,360' -draw 'ellipse 368,214 12,8 0,360'
  } | draw "$out"
  glyph "$out" '★' 46 320 80 '#FFC93C' 0
}

word_rush() {
  local out=$themes/team/03-word-rush/picture.png
  background "$out" '#3A86FF' '#B5179E' 120
  { confetti 99 55 '#FFC93C' '#FFFFFF' '#06D6A0' '#FF8FA3'
    # the stopwatch
    printf '%s\n' -stroke "$ink" -strokewidth 7 -fill '#FF5A5F' \
      -draw 'roundrectangle 470,40 530,70 8,8' -draw 'rectangle 490,66 510,86' \
      -fill '#FFF6E9' -draw 'circle 500,190 500,86' \
      -stroke '#FF5A5F' -strokewidth 10 -fill none -draw 'arc 414,104 586,276 -90,150' \
      -stroke "$ink" -strokewidth 8 -draw 'line 500,190 500,124' -draw 'line 500,190 548,214' \
      -fill "$ink" -draw 'circle 500,190 500,180'
    # letter tiles
    printf '%s\n' -stroke "$ink" -strokewidth 6 -fill '#FFC93C' -draw 'roundrectangle 40,70 150,180 18,18' \
      -fill '#06D6A0' -draw 'roundrectangle 170,120 280,230 18,18' \
      -fill '#FF8FA3' -draw 'roundrectangle 80,230 190,340 18,18' \
      -fill '#FFFFFF' -draw 'roundrectangle 230,270 330,370 18,18' \
      -stroke none -fill '#FFFFFF77' -draw 'roundrectangle 50,80 140,92 6,6' -draw 'roundrectangle 180,130 270,142 6,6' \
      -draw 'roundrectangle 90,240 180,252 6,6'
  } | draw "$out"
  glyph "$out" 'A' 80 95 128 "$ink" -6
  glyph "$out" 'B' 80 225 178 "$ink" 4
  glyph "$out" 'C' 80 135 288 "$ink" -3
  glyph "$out" '?' 70 280 323 '#B5179E' 8
}

game_night() {
  local out=$themes/team/04-game-night/picture.png
  background "$out" '#14213D' '#06D6A0' 135
  { confetti 133 55 '#FFC93C' '#FFFFFF' '#FF8FA3' '#3A86FF'
    # the board, tilted a little
    printf '%s\n' -stroke "$ink" -strokewidth 6 -fill '#FFF6E9' -draw 'polygon 60,300 470,260 600,370 110,400'
    for i in 0 1 2 3 4 5 6; do
      x=$((110 + i * 62)); y=$((318 - i * 4))
      case $((i % 3)) in 0) c='#FF5A5F';; 1) c='#FFC93C';; *) c='#3A86FF';; esac
      printf '%s\n' -stroke "$ink" -strokewidth 3 -fill "$c" -draw "roundrectangle $x,$y $((x + 44)),$((y + 28)) 6,6"
    done
    # three pawns, one per team colour
    for p in '160 230 #FF5A5F' '300 210 #3A86FF' '440 200 #06D6A0'; do
      set -- $p
      printf '%s\n' -stroke "$ink" -strokewidth 6 -fill "$3" \
        -draw "polygon $(($1 - 34)),$(($2 + 80)) $(($1 + 34)),$(($2 + 80)) $(($1 + 12)),$(($2 + 10)) $(($1 - 12)),$(($2 + 10))" \
        -draw "circle $1,$(($2 - 6)) $1,$(($2 - 38))" \
        -stroke none -fill '#FFFFFF77' -draw "ellipse $(($1 - 10)),$(($2 - 16)) 8,5 0,360"
    done
    # the bright idea
    printf '%s\n' -stroke "$ink" -strokewidth 6 -fill '#FFE66D' -draw 'circle 540,100 540,46' \
      -fill '#C9D6EA' -draw 'roundrectangle 520,146 560,176 6,6' \
      -stroke '#FFE66D' -strokewidth 5 -draw 'line 466,60 484,70' -draw 'line 614,60 596,70' -draw 'line 540,16 540,32' \
      -draw 'line 470,130 488,122' -draw 'line 610,130 592,122'
  } | draw "$out"
  glyph "$out" '?' 60 540 98 "$ink" 0
}

icebreakers
truth_or_sip
wild_night
truth_or_forfeit
hot_seat
spin_and_spill
dare_wheel
spin_and_grin
party_olympics
act_it_out
word_rush
game_night
# 8-bit RGB without timestamps: small files, and a rerun leaves them unchanged
for f in "$themes"/*/*/picture.png; do
  convert "$f" -strip -alpha off -depth 8 -quality 95 -define png:exclude-chunks=date,time PNG24:"$f"
  echo "wrote $f"
done
