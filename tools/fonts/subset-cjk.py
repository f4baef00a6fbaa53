#!/usr/bin/env python3
"""Cuts the bold Noto Sans CJK faces down to what players read and type in Korean, Japanese and Chinese.

usage: subset-cjk.py [NotoSansCJK-Bold.ttc]
Needs fontTools and the Unihan tables. On Debian: apt-get install fonts-noto-cjk python3-fonttools unicode-data,
which puts the collection in /usr/share/fonts/opentype/noto, the default. These are sources for this cut only: the
game draws with the cut faces that are committed in content/fonts, and needs neither package to run.
Run it after the texts change; check-content says when it is due. Writes content/fonts/cjk-kr.otf, cjk-jp.otf and
cjk-tw.otf.

Besides every character of the game's own texts, each face holds what a player of its language types in a name or a
chat line:
- Korean: every Hangul syllable (all 11,172 of them, since any can be typed) and the compatibility jamo that show
  while a syllable is being composed and in chat on their own.
- Japanese: both kana, halfwidth katakana, and the kanji of the two official lists for everyday writing and for
  given names (the Joyo and Jinmeiyo kanji, about 3,000 together), which cover ordinary text and names.
- Traditional Chinese: the 5,401 characters of the frequently used level of Big5, the standard set that Taiwan's
  list of commonly used characters was encoded from, and the bopomofo that shows while a character is typed.
Both Han faces also hold the CJK punctuation and the fullwidth forms. Rarer Han characters fall back to the system's
fonts, as other scripts do. The lists come from the Unihan tables of the Unicode data, as shipped with the system.
"""
import bz2
import csv
import glob
import os
import sys

from fontTools import subset
from fontTools.ttLib import TTCollection

# The faces of the collection, and the text column that each one draws.
FACES = {"kr": "Noto Sans CJK KR Bold", "jp": "Noto Sans CJK JP Bold", "tw": "Noto Sans CJK TC Bold"}
ROOT = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "..")
SOURCE = "/usr/share/fonts/opentype/noto/NotoSansCJK-Bold.ttc"
UNIHAN = "/usr/share/unicode/Unihan_OtherMappings.txt.bz2"

PUNCTUATION = [(0x3000, 0x303F), (0xFF01, 0xFF60), (0xFFE0, 0xFFE6)]
TYPED_RANGES = {
    "kr": [(0xAC00, 0xD7A3), (0x3131, 0x318E)],
    "jp": [(0x3041, 0x309F), (0x30A0, 0x30FF), (0x31F0, 0x31FF), (0xFF61, 0xFF9F)] + PUNCTUATION,
    "tw": [(0x3105, 0x312F), (0x31A0, 0x31BF)] + PUNCTUATION,
}


def unihan(wanted):
    """The code points that have one of the wanted fields, with their values."""
    found = {}
    with bz2.open(UNIHAN, "rt", encoding="utf-8") as table:
        for line in table:
            if line.startswith("U+"):
                point, field, value = line.rstrip("\n").split("\t")
                if wanted(field, value):
                    found[int(point[2:], 16)] = value
    return found


def common_han(script):
    if script == "jp":
        return set(unihan(lambda field, _: field in ("kJoyoKanji", "kJinmeiyoKanji")))
    if script == "tw":
        # Level 1 of Big5 runs from A440 to C67E.
        return set(unihan(lambda field, value: field == "kBigFive" and "A440" <= value <= "C67E"))
    return set()


def typed(script):
    return {point for low, high in TYPED_RANGES[script] for point in range(low, high + 1)} | common_han(script)


def in_texts(column):
    wanted = set()
    for path in glob.glob(os.path.join(ROOT, "content", "text", "*.csv")):
        with open(path, newline="", encoding="utf-8") as file:
            for row in csv.DictReader(file):
                wanted.update(row.get(column) or "")
    # The language list names every language in its own script.
    with open(os.path.join(ROOT, "content", "text", "settings.csv"), newline="", encoding="utf-8") as file:
        for row in csv.DictReader(file):
            if row["key"].startswith("Popup/Option/Language/"):
                for other in FACES:
                    wanted.update(row.get(other) or "")
    return {ord(c) for c in wanted if ord(c) > 0x2000}


def main():
    source = sys.argv[1] if len(sys.argv) > 1 else SOURCE
    folder = os.path.join(ROOT, "content", "fonts")
    os.makedirs(folder, exist_ok=True)
    total = 0
    for script, name in FACES.items():
        # The faces of a collection share tables, so each is read afresh before it is cut.
        fonts = TTCollection(source).fonts
        font = next(font for font in fonts if font["name"].getDebugName(4) == name)
        options = subset.Options()
        # The game places glyph after glyph and hints nothing: the faces' other forms and their hints are dead weight.
        options.layout_features = []
        options.hinting = False
        options.name_IDs = ["*"]
        options.notdef_outline = True
        cutter = subset.Subsetter(options)
        cutter.populate(unicodes=in_texts(script) | typed(script))
        cutter.subset(font)
        out = os.path.join(folder, f"cjk-{script}.otf")
        font.save(out)
        size = os.path.getsize(out)
        total += size
        print(os.path.relpath(out, ROOT), len(font.getGlyphOrder()), "glyphs", size, "bytes")
    print("together", total, "bytes")


if __name__ == "__main__":
    main()
