"""Subsets a font to the given text and, for CFF (.otf) input, converts the outlines to TrueType
quadratics, so the game gets a small .ttf that every font loader reads.
Usage: subset_to_ttf.py <source font> <destination .ttf> <file with the characters to keep>
Needs Debian's python3-fonttools."""
import sys
from fontTools import subset
from fontTools.ttLib import TTFont, newTable
from fontTools.pens.cu2quPen import Cu2QuPen
from fontTools.pens.ttGlyphPen import TTGlyphPen

source, destination, text_file = sys.argv[1:4]
text = open(text_file, encoding="utf-8").read()

options = subset.Options()
options.layout_features = ["*"]
options.name_IDs = ["*"]
options.notdef_outline = True
options.drop_tables += ["DSIG"]
font = subset.load_font(source, options)
subsetter = subset.Subsetter(options)
subsetter.populate(text=text)
subsetter.subset(font)

if "CFF " in font:
    # Cubic to quadratic, the way fontTools' own otf2ttf recipe does it.
    glyph_order = font.getGlyphOrder()
    glyph_set = font.getGlyphSet()
    glyphs = {}
    for name in glyph_order:
        pen = TTGlyphPen(glyph_set)
        glyph_set[name].draw(Cu2QuPen(pen, max_err=1.0, reverse_direction=True))
        glyphs[name] = pen.glyph()
    del font["CFF "]
    if "VORG" in font:
        del font["VORG"]
    font["glyf"] = newTable("glyf")
    font["glyf"].glyphOrder = glyph_order
    font["glyf"].glyphs = glyphs
    font["loca"] = newTable("loca")
    font["maxp"].tableVersion = 0x00010000
    for attr in ("maxPoints", "maxContours", "maxCompositePoints", "maxCompositeContours", "maxZones",
                 "maxTwilightPoints", "maxStorage", "maxFunctionDefs", "maxInstructionDefs",
                 "maxStackElements", "maxSizeOfInstructions", "maxComponentElements", "maxComponentDepth"):
        setattr(font["maxp"], attr, 0)
    font["maxp"].maxZones = 1
    font["head"].glyphDataFormat = 0
    font["post"].formatType = 3.0
    font.sfntVersion = "\x00\x01\x00\x00"
    for name in glyph_order:
        glyphs[name].recalcBounds(font["glyf"])

font.save(destination)
