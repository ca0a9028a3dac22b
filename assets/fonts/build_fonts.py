#!/usr/bin/python3
"""Builds the game's two font files from freely licensed Debian fonts (SIL OFL 1.1).

BeadlineRounded-ExtraBold.ttf  the Latin display/UI face: Dosis ExtraBold (fonts-dosis), all glyphs.
BeadlineCJKSubset-Bold.ttf     the CJK fallback: Noto Sans CJK SC Bold (fonts-noto-cjk, face 2 of
                               NotoSansCJK-Bold.ttc), cut down to basic Latin plus the CJK texts.

Both sources have cubic CFF outlines; they are converted to quadratic TrueType (glyf) outlines,
which every TrueType rasteriser reads. Converted fonts are Modified Versions under the OFL, so they
get new family names (the originals' names are reserved or trademarked).

Run from the repository root with Debian's python3-fonttools:
    /usr/bin/python3 assets/fonts/build_fonts.py
"""
import sys

from fontTools import subset
from fontTools.pens.cu2quPen import Cu2QuPen
from fontTools.pens.ttGlyphPen import TTGlyphPen
from fontTools.ttLib import TTFont, newTable

OUT_DIR = sys.argv[1] if len(sys.argv) > 1 else "assets/fonts"
MAX_ERR = 0.5  # font units allowed between a cubic curve and its quadratic approximation
CJK_TEXT = "".join(chr(c) for c in range(0x20, 0x7F)) + "无限生命"


def subset_font(font, text):
    options = subset.Options()
    options.layout_features = []  # the few CJK notices need no substitutions or kerning
    options.name_IDs = ["*"]
    options.name_languages = [0x409]
    options.notdef_outline = True
    options.hinting = False
    sub = subset.Subsetter(options)
    sub.populate(text=text)
    sub.subset(font)


def cff_to_glyf(font):
    order = font.getGlyphOrder()
    glyph_set = font.getGlyphSet()
    glyphs = {}
    for name in order:
        pen = TTGlyphPen(None)
        glyph_set[name].draw(Cu2QuPen(pen, MAX_ERR, reverse_direction=True))
        glyphs[name] = pen.glyph()

    for tag in ("CFF ", "VORG"):
        if tag in font:
            del font[tag]

    glyf = font["glyf"] = newTable("glyf")
    glyf.glyphOrder = order
    glyf.glyphs = glyphs
    font["loca"] = newTable("loca")

    hmtx = font["hmtx"]
    for name, glyph in glyphs.items():
        glyph.recalcBounds(glyf)
        width, _ = hmtx[name]
        hmtx[name] = (width, getattr(glyph, "xMin", 0))

    maxp = font["maxp"]
    maxp.tableVersion = 0x00010000
    for field in ("maxTwilightPoints", "maxStorage", "maxFunctionDefs", "maxInstructionDefs",
                  "maxStackElements", "maxSizeOfInstructions", "maxComponentElements"):
        setattr(maxp, field, 0)
    maxp.maxZones = 1

    post = font["post"]
    post.formatType = 2.0
    post.extraNames = []
    post.mapping = {}
    post.glyphOrder = order

    font["head"].glyphDataFormat = 0
    font.sfntVersion = "\x00\x01\x00\x00"


def rename(font, family, style, ps_name, origin):
    names = font["name"]
    names.names = [n for n in names.names if n.platformID == 3 and n.nameID not in (7, 10, 16, 17)]
    names.setName(family, 1, 3, 1, 0x409)
    names.setName(style, 2, 3, 1, 0x409)
    names.setName("1.0;" + ps_name, 3, 3, 1, 0x409)
    names.setName(family + " " + style, 4, 3, 1, 0x409)
    names.setName(ps_name, 6, 3, 1, 0x409)
    names.setName("Converted to TrueType outlines from " + origin + ".", 10, 3, 1, 0x409)


def save_checked(font, path, must_have):
    font.save(path)
    check = TTFont(path)
    cmap = check.getBestCmap()
    missing = [c for c in must_have if ord(c) not in cmap]
    if missing or "glyf" not in check:
        sys.exit("%s is incomplete: missing %r" % (path, missing))
    print("%s: %d glyphs" % (path, len(check.getGlyphOrder())))


def main():
    latin = TTFont("/usr/share/fonts/opentype/dosis/Dosis-ExtraBold.otf", recalcTimestamp=False)
    cff_to_glyf(latin)
    rename(latin, "Beadline Rounded", "ExtraBold", "BeadlineRounded-ExtraBold", "Dosis ExtraBold 1.007")
    save_checked(latin, OUT_DIR + "/BeadlineRounded-ExtraBold.ttf", CJK_TEXT[:95])

    cjk = TTFont("/usr/share/fonts/opentype/noto/NotoSansCJK-Bold.ttc", fontNumber=2,
                 recalcTimestamp=False)
    subset_font(cjk, CJK_TEXT)
    cff_to_glyf(cjk)
    rename(cjk, "Beadline CJK Subset", "Bold", "BeadlineCJKSubset-Bold",
           "a subset of Noto Sans CJK SC Bold 2.004")
    save_checked(cjk, OUT_DIR + "/BeadlineCJKSubset-Bold.ttf", CJK_TEXT)


if __name__ == "__main__":
    main()
