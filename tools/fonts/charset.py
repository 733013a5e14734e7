#!/usr/bin/python3
"""Prints the CJK characters the bundled CJK font keeps, one code point per line (U+XXXX).

Common sets from the national standards (their codecs ship with Python, so no list is
downloaded), plus every character of the language table when it exists."""
import sys

def decode_range(codec, leads, trails):
    out = set()
    for lead in leads:
        for trail in trails:
            try:
                out.update(bytes([lead, trail]).decode(codec))
            except UnicodeDecodeError:
                pass
    return out

chars = set()
# GB2312 level 1: the 3,755 most common simplified hanzi.
chars |= decode_range("gb2312", range(0xB0, 0xD8), range(0xA1, 0xFF))
# Big5 level 1: the 5,401 frequently used traditional characters.
chars |= decode_range("big5", range(0xA4, 0xC7), list(range(0x40, 0x7F)) + list(range(0xA1, 0xFF)))
# JIS X 0208 level 1: the 2,965 common kanji, for Japanese forms missing from the Chinese sets.
chars |= decode_range("euc_jp", range(0xB0, 0xD0), range(0xA1, 0xFF))
# KS X 1001: the 2,350 common Hangul syllables.
chars |= decode_range("euc_kr", range(0xB0, 0xC9), range(0xA1, 0xFF))
# The remaining symbols, punctuation and kana rows of the same standards.
for codec in ("gb2312", "euc_jp", "euc_kr"):
    chars |= decode_range(codec, range(0xA1, 0xB0), range(0xA1, 0xFF))

for path in sys.argv[1:]:
    try:
        with open(path, encoding="utf-8-sig") as f:
            chars.update(f.read())
    except FileNotFoundError:
        pass

for c in sorted(chars):
    if ord(c) > 0x20:
        print("U+%04X" % ord(c))
