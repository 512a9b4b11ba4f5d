#!/usr/bin/python3
"""Cuts the bold CJK faces that the game ships down to the characters of its texts.

Each language gets the shapes of its own region: its column of the text tables, and the language names that the
windows spell in their own scripts. Run it again whenever a Chinese, Japanese or Korean text changes; the content
check fails on a character that a shipped face lacks. Needs Debian's fonts-noto-cjk and python3-fonttools.
"""
import csv
import pathlib
import re
import sys

from fontTools import subset
from fontTools.ttLib import TTCollection

SOURCE = pathlib.Path("/usr/share/fonts/opentype/noto/NotoSansCJK-Bold.ttc")
LICENCE = pathlib.Path("/usr/share/doc/fonts-noto-cjk/copyright")
ROOT = pathlib.Path(__file__).resolve().parent.parent
TEXTS = ROOT / "assets/tables/texts"
WINDOWS = ROOT / "assets/windows"
OUT = ROOT / "assets/fonts"

# Column of the text tables, face in the collection, file name.
FACES = [
    ("jp", "Noto Sans CJK JP Bold", "cjk-ja.otf"),
    ("kr", "Noto Sans CJK KR Bold", "cjk-ko.otf"),
    ("chSi", "Noto Sans CJK SC Bold", "cjk-zh-Hans.otf"),
    ("chTr", "Noto Sans CJK TC Bold", "cjk-zh-Hant.otf"),
]

# The Latin face draws ASCII; a shaping-free layout needs no substitutions, and sharp scaling needs no hints.
OPTIONS = ["--layout-features=", "--no-hinting", "--desubroutinize", "--name-IDs=0,1,2,3,4,5,6,13,14",
           "--notdef-outline"]


def column(name):
    characters = set()
    for table in sorted(TEXTS.glob("*.csv")):
        with table.open(encoding="utf-8", newline="") as file:
            for row in csv.DictReader(file):
                characters.update(row[name] or "")
    return characters


def window_names():
    text = "".join(path.read_text(encoding="utf-8") for path in sorted(WINDOWS.rglob("*.yaml")))
    return set(re.findall(r"[\u1100-\u11ff\u3000-\u9fff\uac00-\ud7af\uff00-\uffef]", text))


def cut(face, characters, target):
    collection = TTCollection(str(SOURCE))
    font = next(font for font in collection.fonts if font["name"].getDebugName(4) == face)
    options = subset.Options()
    options.parse_opts(OPTIONS)
    subsetter = subset.Subsetter(options)
    subsetter.populate(unicodes=sorted(ord(c) for c in characters if ord(c) > 0x7F))
    subsetter.subset(font)
    font.recalcTimestamp = False  # the same texts give the same file
    font.save(str(target))
    return font["name"].getDebugName(0)


def licence(copyright_line):
    lines = LICENCE.read_text(encoding="utf-8").splitlines()
    start = lines.index("License: SIL-1.1", lines.index("License: SIL-1.1") + 1) + 1
    body = []
    for line in lines[start:]:
        if not line.startswith(" "):
            break
        body.append("" if line.strip() == "." else line[1:])
    header = ["The faces cjk-*.otf are cut from Noto Sans CJK Bold.", "", copyright_line, ""]
    (OUT / "OFL.txt").write_text("\n".join(header + body) + "\n", encoding="utf-8")


def main():
    OUT.mkdir(exist_ok=True)
    names = window_names()
    copyright_line = ""
    for name, face, file in FACES:
        target = OUT / file
        copyright_line = cut(face, column(name) | names, target)
        print(f"{target.relative_to(ROOT)}: {target.stat().st_size} bytes")
    licence(copyright_line)
    return 0


if __name__ == "__main__":
    sys.exit(main())
