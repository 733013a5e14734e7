#!/bin/sh
# Subsets the Noto Sans families from Debian's packages into assets/fonts.
# Needs: apt-get install -y fonts-noto-core fonts-noto-cjk fonttools
# The fonts are under the SIL Open Font License; assets/fonts/OFL.txt travels with them.
# assets/fonts/fonts.json names the files by family and style; keep it in step with this list.
set -eu

here=$(cd "$(dirname "$0")" && pwd)
root=$(cd "$here/../.." && pwd)
out="$root/assets/fonts"
table="$root/assets/table/Language.json"
core=/usr/share/fonts/truetype/noto
cjk=/usr/share/fonts/opentype/noto
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

mkdir -p "$out"

# Characters of the language table reach every font; each keeps the ones it has.
textfile="$work/table.txt"
if [ -f "$table" ]; then cp "$table" "$textfile"; else : > "$textfile"; fi

common='U+0020-007E,U+00A0-00FF,U+2000-206F,U+20A0-20BF,U+2116,U+2122,U+2190-2193,U+2212,U+2215,U+2044,U+00D7,U+00F7,U+221A,U+2248,U+2260,U+2264,U+2265,U+25A1,U+25CB,U+25CF,U+FEFF,U+FFFD'
# Latin with Vietnamese, Dutch, Portuguese and Filipino letters; Cyrillic; Greek.
latin="$common,U+0100-024F,U+0300-036F,U+0370-03FF,U+0400-052F,U+1E00-1EFF,U+2070-209F,U+2150-218F,U+2200-22FF"
arabic="$common,U+0600-06FF,U+0750-077F,U+08A0-08FF,U+FB50-FDFF,U+FE70-FEFF"
devanagari="$common,U+0900-097F,U+A8E0-A8FF,U+1CD0-1CFF,U+0951-0954"

subset() { # source, output name, unicodes, extra options...
    src=$1; name=$2; unicodes=$3; shift 3
    pyftsubset "$src" --output-file="$out/$name" --unicodes="$unicodes" --text-file="$textfile" \
        --layout-features='*' --name-IDs='*' --name-languages='*' --notdef-outline --notdef-glyph "$@"
    echo "$name: $(wc -c < "$out/$name") bytes"
}

for style in Regular Bold Italic BoldItalic; do
    subset "$core/NotoSans-$style.ttf" "NotoSans-$style.ttf" "$latin"
done
for style in Regular Bold; do
    subset "$core/NotoSansArabic-$style.ttf" "NotoSansArabic-$style.ttf" "$arabic"
    subset "$core/NotoSansDevanagari-$style.ttf" "NotoSansDevanagari-$style.ttf" "$devanagari"
done

# Noto Sans CJK: face 2 of the collection is the simplified Chinese one; every face holds the
# same glyphs, so one covers kana and Hangul too.
/usr/bin/python3 "$here/charset.py" "$table" > "$work/cjk.txt"
cjkcodes=$(tr '\n' ',' < "$work/cjk.txt")
for style in Regular Bold; do
    subset "$cjk/NotoSansCJK-$style.ttc" "NotoSansCJK-$style.otf" "$common,U+3000-30FF,U+3130-318F,U+31F0-31FF,U+FF00-FFEF,${cjkcodes%,}" --font-number=2
done

du -ch "$out"/*.ttf "$out"/*.otf | tail -1
