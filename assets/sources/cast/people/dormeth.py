"""Dormeth, 33: a sleepy, deadpan electrical engineer in overalls, goggles pushed up."""

import colour
import wardrobe
from arms import LOOSE, Sleeve
from body import Build
from curves import both, oval, symmetric
from hair import Hair, Layer
from head import Face, turned
from person import Outfit, Person

OVERALLS = "#e07f3a"
JUMPER = "#565c72"
LEATHER = "#5c4238"

HAIR = Hair(
    "#4d7186",
    "#7fb0b4",
    "#c6ecf0",
    length=280,
    tails=(
        Layer(
            "-90,-60 0,-116 94,-60 110,80 104,220 -100,220 -106,80",
            """44: -76,-40 -106,60 -112,160 -140,240 | 44: 80,-40 112,60 118,160 146,236 | 28: -84,-20 -104,50 -134,96 |
            28: 88,-20 108,44 138,84""",
            shaded=True,
        ),
    ),
    sides=Layer(
        "",
        "34: -76,-40 -88,50 -76,140 -90,226 | 18: -72,-10 -70,70 -54,150 | 30: 82,-40 92,50 84,130 98,204",
        shine=None,
        pivot=-40j,
    ),
    front=Layer(
        "-88,-10! -92,-78 -54,-122 4,-132 62,-120 96,-76 92,-6! 64,-50 0,-66 -62,-50",
        """26: -40,-112 -88,-76 -116,-52 | 26: 44,-112 92,-72 118,-40 | 30: -50,-100 -84,-40 -84,20 -68,66 |
        30: 54,-100 88,-40 86,20 70,66 | 38: -6,-124 -50,-80 -62,-40 -70,2 | 38: 8,-124 48,-82 60,-44 68,-2 |
        30: -4,-124 -24,-80 -36,-18 | 30: 4,-124 24,-80 36,-16 | 28: 0,-124 2,-76 -2,-26 -12,24 |
        12: 0,-126 12,-156 44,-158 52,-140""",
        shine=-56,
    ),
)


def _marks(pen):
    with pen.within(turned):
        pen.lines(both("24,25 40,29 58,24"), "#a888b4", 6, opacity=0.45)
        pen.dot(-50 + 38j, 1.7, 1.7, "#5c3c44")


def _worn(pen):
    pen.solid(LEATHER, "-93,-62! -88,-82! 0,-110 92,-82! 97,-62! 0,-90", cast=5)
    for centre in (-40 - 98j, 26 - 100j):
        pen.solid("#cfa24e", oval(centre, 30, 25), cast=5)
        with pen.form("#8fe0d8", oval(centre, 21, 17), depth=6, rim=0, weight=1.1):
            pen.line([centre - 12 + 8j, centre - 5, centre + 6 - 12j], colour.WHITE, 6, opacity=0.8)


def _clothes(pen):
    wardrobe.trousers(pen, OVERALLS, 380)
    with wardrobe.top(pen, JUMPER, hem=380, ease=6):
        wardrobe.drape(pen, JUMPER, 380, bust=True)
    wardrobe.roll_neck(pen, JUMPER, 38, 30)
    with pen.form(OVERALLS, symmetric("0,146 66,140! 74,270 108,340! 112,430! 0,440"), depth=18, cast=7):
        pen.wire("-58,156 0,160 58,156", colour.outline(OVERALLS), 1.4, dashes="5 5")
        pen.folds("-96,352 -50,372 0,374|70,280 50,320 16,344", OVERALLS)
    pen.solid(OVERALLS, "-72,-4! -52,-12! -40,150! -62,148!", cast=5)
    pen.solid(OVERALLS, "72,-4! 52,-12! 40,150! 62,148!", cast=5)
    wardrobe.buttons(pen, "#d6dae6", "-51,156 51,156", 8)
    pen.solid("#d6dae6", "-22,170! -17,170! -17,200! -22,200!", depth=1, weight=1)
    pen.solid("#e8484c", "-27,192! -12,192! -12,230! -27,230!", depth=3)
    pen.solid("#3aa0e8", "-4,186! 5,186! 5,230! -4,230!", depth=3)
    with pen.form(OVERALLS, "-38,214! 38,214! 38,272! 0,286! -38,272!", depth=6, rim=0):
        pen.fill("4,226! -12,252! -1,252! -5,272! 13,244! 2,244!", "#fff0a8")
    wardrobe.belt(pen, LEATHER, 408, 112, "#d6dae6")
    with pen.form("#f5cf48", "-100,426! -54,432! -56,512! -102,506!", depth=6, cast=7):
        pen.fill("-93,440! -62,444! -63,466! -94,462!", "#35504c")
        pen.dot(-78 + 487j, 10, 10, "#3a3848")
    for shift in (0, 7, 13):
        wardrobe.cord(pen, "#e8484c", oval(complex(82 + shift / 2, 474 + shift), 26, 46) + [complex(108, 474)], 4)


PERSON = Person(
    12,
    Face(
        "#f6e2da",
        "#8878b8",
        "#2f4658",
        chin=97,
        chin_width=7,
        eye_height=0.92,
        eye_width=1.04,
        eye_tilt=-2,
        lid=0.5,
        lashes=True,
        brow_width=3.2,
        brow_arch=1,
        nose=0.85,
        mouth_width=0.72,
        smile=-0.5,
        blush=0.12,
    ),
    HAIR,
    Build(
        (0.82, 0.88, 0.84, 0.96, 0.98), height=0.95, neck=34, neck_width=28, arm=0.84, hand=0.86, stance=-0.9, tilt=7
    ),
    (Outfit(_clothes, Sleeve(JUMPER, LOOSE, 2, JUMPER, 20)),),
    ("down across", "offer down", "across chin", "heart down", "point down"),
    _marks,
    _worn,
)
