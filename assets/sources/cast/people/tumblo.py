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
        "-80,0! -90,-70 -54,-120 50,-122 94,-70 84,-4! 68,-54 0,-76 -64,-54",
        """30: -60,-70 -86,-44 -88,-18 -104,-8 | 30: 64,-70 90,-44 92,-18 108,-8 | 16: -70,-50 -78,-10 -74,22 |
        16: 74,-50 80,-10 76,22 | 38: -30,-108 -74,-96 -96,-66 -118,-66 | 38: 34,-108 78,-98 100,-66 122,-68 |
        36: 0,-112 -44,-130 -78,-118 -98,-128 | 36: 10,-112 52,-130 84,-116 104,-124 |
        34: 10,-108 -4,-140 10,-162 40,-160 | 30: 0,-110 -26,-142 -54,-152 | 28: 16,-112 42,-142 70,-148 |
        38: 4,-122 -46,-96 -66,-62 -52,-40 | 38: 10,-122 56,-96 70,-62 56,-42 | 36: 6,-124 34,-90 34,-62 14,-50 |
        42: 8,-126 -20,-98 -24,-64 0,-44""",
        shine=-100,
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
    with pen.within(lambda p: complex(p.real * 1.3, p.imag)):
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
    Build((1, 1.22, 1.56, 1.36, 1.1), height=0.9, neck=10, neck_width=45, arm=1.14, hand=1, stance=-0.6, tilt=5),
    (Outfit(_clothes, Sleeve(SHIRT, LOOSE, 0.7, "#fbfff2", 18)),),
    ("down hip", "offer down", "across chin", "heart heart", "wave down"),
    _marks,
)
