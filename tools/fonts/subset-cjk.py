#!/usr/bin/env python3
"""Cuts the bold Noto Sans CJK faces down to the characters of the game's Korean, Japanese and Chinese texts.

usage: subset-cjk.py NotoSansCJK-Bold.ttc
Needs fontTools (Debian: python3-fonttools). Run it after the texts change; check-content says when it is due.
Writes content/fonts/cjk-kr.otf, cjk-jp.otf and cjk-tw.otf.
"""
import csv
import glob
import os
import sys

from fontTools import subset
from fontTools.ttLib import TTCollection

# The faces of the collection, and the text column that each one draws.
FACES = {"kr": "Noto Sans CJK KR Bold", "jp": "Noto Sans CJK JP Bold", "tw": "Noto Sans CJK TC Bold"}
ROOT = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "..")


def characters(column):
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
    folder = os.path.join(ROOT, "content", "fonts")
    os.makedirs(folder, exist_ok=True)
    for script, name in FACES.items():
        # The faces of a collection share tables, so each is read afresh before it is cut.
        fonts = TTCollection(sys.argv[1]).fonts
        font = next(font for font in fonts if font["name"].getDebugName(4) == name)
        options = subset.Options()
        options.layout_features = ["*"]
        options.name_IDs = ["*"]
        options.notdef_outline = True
        cutter = subset.Subsetter(options)
        cutter.populate(unicodes=characters(script))
        cutter.subset(font)
        out = os.path.join(folder, f"cjk-{script}.otf")
        font.save(out)
        print(os.path.relpath(out, ROOT), os.path.getsize(out), "bytes")


if __name__ == "__main__":
    main()
