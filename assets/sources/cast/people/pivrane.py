"""Pivrane, 22: a vain, sweet idol singer in his stage jacket."""

import colour
import wardrobe
from arms import Sleeve
from body import Build
from curves import both, oval, star, symmetric
from hair import Hair, Layer
from head import Face
from person import Outfit, Person

JACKET = "#fbf6fb"
PINK = "#f2699c"
SHIRT = "#4a3579"

HAIR = Hair(
    "#f8dc9c",
    "#f7a6b4",
    "#ffffff",
    length=90,
    back=Layer(
        "-88,-70 0,-120 92,-70 94,10 70,70 0,80 -70,64 -90,10",
        "34: -74,-20 -84,34 -112,58 | 30: -60,10 -64,66 -90,98 | 34: 80,-20 92,34 120,54 | 30: 62,10 70,66 98,96",
        shaded=True,
    ),
    front=Layer(
        "-88,-30! -92,-82 -54,-126 -4,-136 30,-132 70,-120 96,-74 88,-16! 64,-56 28,-88 -60,-60",
        """32: -30,-118 -86,-76 -100,-20 -122,6 | 32: 44,-118 92,-76 100,-24 122,-4 |
        26: -50,-100 -84,-30 -82,30 -66,62 |
        20: 60,-90 78,-30 72,30 | 34: 30,-104 58,-102 78,-60 74,-12 | 24: 30,-100 48,-84 56,-52 46,-22 |
        44: 30,-124 -36,-108 -72,-56 -78,4 | 40: 30,-112 -14,-96 -44,-54 -62,-14 | 32: 30,-104 2,-88 -14,-48 -34,-16 |
        18: 30,-102 14,-78 6,-40 -4,-4 | 12: 28,-126 22,-152 -8,-160""",
        shine=-92,
    ),
)


def _marks(pen):
    pen.fill(star(50 + 39j, 6.5, 2.8), PINK)


def _worn(pen):
    pen.wire("82,38 83,56", "#b8862e", 1.6)
    pen.solid(colour.GOLD, star(83 + 64j, 10, 4.5), depth=2, weight=1)


def _behind(pen):
    wardrobe.lining(pen, PINK, 470, 120)
    pen.solid(PINK, symmetric("0,-48 46,-50! 54,0! 0,10"))


def _clothes(pen):
    wardrobe.trousers(pen, "#ece4f4", 380)
    with wardrobe.top(pen, SHIRT, "vee", 384):
        wardrobe.drape(pen, SHIRT, 384)
    wardrobe.belt(pen, PINK, 380)
    pen.wire("-30,-14 -18,24 0,38 18,24 30,-14", "#c9952f", 2)
    pen.solid(colour.GOLD, star(46j, 10, 4.5), depth=2, weight=1)

    def trim(side):
        pen.wire("62,476 130,440", PINK, 16)
        pen.wire("70,350 104,344", colour.GOLD, 6)

    wardrobe.fronts(pen, JACKET, "64,474! 34,380 22,290! 40,120", 456, 120, 0, trim)
    for lapel in both("42,-48! 62,-22 76,30! 62,44! 88,58! 62,170 22,290! 34,150 40,20"):
        with pen.form(PINK, lapel, depth=8, cast=7):
            for k in range(6):
                pen.fill(
                    star(complex(lapel[1].real / 62 * (62 - k * 5 + k % 2 * 7), 76 + k * 26), 6, 1.6, 4),
                    colour.WHITE,
                    0.9,
                )
    for chain in ("72,104 84,150 108,140 116,70", "72,104 80,184 108,180 118,80"):
        wardrobe.cord(pen, colour.GOLD, chain, 3)
    pen.solid(colour.GOLD, star(74 + 100j, 20, 9), cast=4)
    pen.solid("#7fe3e6", oval(74 + 100j, 5), depth=1, weight=0.8)
    wardrobe.buttons(pen, colour.GOLD, "-42,300 -50,346 42,300 50,346")


PERSON = Person(
    4,
    Face(
        "#ffe8dc",
        "#a45fe0",
        "#b58450",
        cheek=-2,
        jaw=-2,
        chin=101,
        chin_width=6,
        eye_height=0.86,
        eye_width=1.06,
        eye_tilt=-1.5,
        lid=0.12,
        brow_width=3.8,
        smile=5,
        eye_shadow="#f3b4bc",
        blush=0.26,
    ),
    HAIR,
    Build((0.94, 0.9, 0.82, 0.86, 0.88), height=0.99, neck=46, neck_width=29, arm=0.88, hand=0.94, stance=1.8, tilt=6),
    (Outfit(_clothes, Sleeve(JACKET, cuff=PINK, cuff_length=36, stripe=colour.GOLD, bands=(1.7,)), _behind),),
    ("down hip", "offer hip", "across chin", "heart hip", "peace hip"),
    _marks,
    _worn,
)
