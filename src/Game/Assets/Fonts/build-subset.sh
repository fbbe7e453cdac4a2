#!/usr/bin/env bash
# Rebuilds limbclash-ui.ttf from chars.txt, the list of every character the game draws.
# Needs Debian's fonts-wqy-microhei and fonttools: apt-get install -y fonts-wqy-microhei fonttools
set -euo pipefail
cd "$(dirname "$0")"

source_font=/usr/share/fonts/truetype/wqy/wqy-microhei.ttc
if [[ ! -f "$source_font" ]]; then
  echo "missing $source_font: apt-get install -y fonts-wqy-microhei fonttools" >&2
  exit 1
fi

# Font number 0 is the proportional face; raylib cannot read a .ttc, so the subset is a plain .ttf.
# Layout and hinting tables are dropped: raylib draws glyph by glyph and never reads them.
/usr/bin/python3 -m fontTools.subset "$source_font" \
  --font-number=0 \
  --text-file=chars.txt \
  --unicodes=U+0020-007E \
  --layout-features='' \
  --drop-tables+=GSUB,GPOS,GDEF,vhea,vmtx,FFTM \
  --no-hinting \
  --output-file=limbclash-ui.ttf

# Every character of chars.txt must have a glyph, or the game would draw a blank.
/usr/bin/python3 - <<'PY'
from fontTools.ttLib import TTFont
chars = {c for c in open("chars.txt", encoding="utf-8").read() if c not in "\r\n"}
cmap = TTFont("limbclash-ui.ttf").getBestCmap()
missing = sorted(c for c in chars if ord(c) not in cmap)
if missing:
    raise SystemExit("no glyph for: " + " ".join(f"U+{ord(c):04X}" for c in missing))
print(f"limbclash-ui.ttf: {len(chars)} characters, all with glyphs")
PY
