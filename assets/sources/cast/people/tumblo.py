"""Tumblo, 29: a round, cheerful comedian in braces and a big bow tie."""

import colour
import wardrobe
from arms import LOOSE, Sleeve
from body import Build
from curves import both, points
from hair import Hair, Layer
from head import Face, turned
from person import Outfit, Person

SHIRT = "#7cc96a"
BRACES = "#e8544e"
BOW = "#ffd04d"

HAIR = Hair(
    "#e0863a",
    "#c96a2c",
    "#ffe0a8",
    front=Layer(
        "-80,0! -88,-70 -50,-116 50,-116 92,-70 84,-4! 68,-54 0,-76 -64,-54",
        shine=None,
        curls="""24: -56,-118 | 26: -16,-134 | 26: 28,-134 | 25: 66,-114 | 22: -84,-86 | 22: 92,-82 | 18: -92,-50 |
        18: 98,-46 | 14: -84,-22 | 14: 89,-20 | 25: -44,-96 | 26: 44,-98 | 27: 0,-108 | 19: -64,-66 | 19: 68,-64 |
        20: 28,-76 | 23: -18,-74""",
    ),
)


def _marks(pen):
    for freckles in both("40,38 49,42 57,37 34,44 47,33"):
        for p in freckles:
            pen.dot(turned(p), 1.4, 1.4, "#cf7f4e", 0.8)


def _clothes(pen):
    wardrobe.trousers(pen, "#7a5a48")
    with wardrobe.top(pen, SHIRT, hem=420, ease=4):
        for row in range(8):
            for x in range(-100 + row % 2 * 20, 110, 40):
                pen.dot(complex(x, 40 + row * 50), 5, 7, "#f4ffe0", 0.85)
        wardrobe.drape(pen, SHIRT, 420)
        pen.lines("-7,20 -7,220 -7,430|7,20 7,220 7,430", colour.outline(SHIRT), 1.8, (1, 1, 1), 0.6)
    wardrobe.buttons(pen, colour.WHITE, "0,110 0,190 0,270 0,350", 4.5)
    wardrobe.belt(pen, "#54392f", 414, 108)
    for strap in both("62,-6! 80,2! 70,200 72,418! 56,420! 54,200"):
        pen.solid(BRACES, strap, cast=5)
    wardrobe.buttons(pen, colour.GOLD, "-64,410 64,410", 8)
    wardrobe.buttons(pen, "#fff7ea", "64,150", 15)
    pen.line("56,152 64,160 72,152", colour.INK, 2.6)
    for eye in points("60,145 68,145"):
        pen.dot(eye, 1.5, 2.2, colour.INK)
    wardrobe.shirt_collar(pen, "#fbfff2", drop=20)
    wardrobe.bow(pen, BOW, 34j, 1.25)


PERSON = Person(
    9,
    Face(
        "#ffd9bc",
        "#4c8fdc",
        "#a2521f",
        cheek=10,
        jaw=3,
        chin=106,
        chin_width=15,
        eye_height=0.72,
        eye_width=0.86,
        eye_tilt=-2,
        brow_width=7,
        brow_arch=8,
        nose=1.35,
        mouth_width=1.45,
        smile=7,
        blush=0.5,
    ),
    HAIR,
    Build((1, 1.22, 1.56, 1.36, 1.1), height=0.9, neck=14, neck_width=40, arm=1.14, hand=1, stance=-0.6, tilt=5),
    (Outfit(_clothes, Sleeve(SHIRT, LOOSE, 0.7, "#fbfff2", 18)),),
    ("down hip", "offer down", "across chin", "heart heart", "wave down"),
    _marks,
)
