"""Ruvasko, 26: a storm-chasing weather reporter with a red high ponytail."""

import colour
import wardrobe
from arms import LOOSE, Sleeve
from body import Build
from curves import symmetric
from hair import Hair, Layer
from head import Face
from person import Outfit, Person

JACKET = "#17aeb4"
TRIM = "#f6f4fb"
SHIRT = "#fbf5ee"

HAIR = Hair(
    "#dd4438",
    "#f58545",
    "#ffc9a0",
    length=240,
    tails=(
        Layer(
            "",
            """40: 60,-124 126,-96 128,30 116,140 138,230 | 46: 56,-126 138,-130 172,-20 166,90 196,170 |
            60: 50,-124 112,-150 152,-60 142,80 166,190 150,280 | 44: 50,-126 96,-168 158,-132 186,-50 204,10 |
            40: 52,-124 110,-140 132,-50 122,50 98,140 | 9: 70,-150 130,-178 182,-140""",
            shine=-150,
            pivot=60 - 126j,
        ),
    ),
    back=Layer("-84,-60 0,-120 88,-60 84,20 52,66 0,70 -56,56 -82,10", "14: 56,30 62,70 52,104", shaded=True),
    front=Layer(
        "-84,-10! -90,-72 -56,-120 4,-134 62,-120 92,-72 86,-4! 64,-56 0,-74 -62,-56",
        """26: -40,-112 -86,-56 -88,20 -70,96 | 30: 10,-120 66,-84 86,-36 92,-2 | 22: 40,-100 76,-40 78,30 62,100 |
        32: -26,-118 -62,-80 -74,-30 -68,16 | 38: -24,-120 32,-96 60,-52 72,-6 | 22: -26,-118 -44,-76 -46,-26 |
        38: -26,-120 8,-88 28,-52 44,-20 | 32: -26,-120 -16,-76 -8,-36 6,2 | 8: -30,-100 -30,-56 -22,-18 |
        10: -24,-122 -40,-150 -70,-152""",
    ),
)


def _worn(pen):
    pen.solid(colour.GOLD, "44,-134 56,-142 78,-126 84,-108 72,-108 60,-124")
    pen.solid(colour.GOLD, "-66,-80! -50,-76! -60,-60! -50,-58! -76,-32! -69,-52! -78,-54!", depth=2)


def _hood(pen):
    pen.solid(TRIM, symmetric("0,-62 66,-56 106,-22 112,16! 0,30"), depth=14, rim=3)
    pen.fill(symmetric("0,-50 54,-44 72,-14 60,14! 0,20"), colour.shadow(JACKET))
    wardrobe.lining(pen, JACKET, 400, 124)


def _clothes(pen):
    wardrobe.trousers(pen, "#30385e", 350)
    with wardrobe.top(pen, SHIRT, "scoop", 352):
        for y in range(104, 340, 38):
            pen.wire(f"-110,{y - 6} 0,{y + 6} 110,{y - 6}", "#3a4678", 10)
        pen.fill("-112,200! 0,226 112,200! 112,250! 0,256 -112,240!", "#4a3a80", 0.2)
    wardrobe.neckband(pen, "#3a4678", "scoop", 6)
    wardrobe.belt(pen, "#8a5438", 350)

    def trim(side):
        pen.fill("30,-30! 140,0! 140,112! 40,140!", TRIM if side < 0 else colour.mix(TRIM, "#bdb2d4", 0.35))
        pen.wire("40,142 136,114", colour.GOLD, 8)
        pen.line("92,264 102,300 108,336", colour.outline(JACKET), 4)
        pen.wire("40,396 150,380", colour.shadow(JACKET), 30)
        pen.wire("58,40 66,200 68,410", colour.outline(JACKET), 3, dashes="1 4")

    wardrobe.fronts(pen, JACKET, "62,408! 62,300 60,190 52,80", 402, 128, 26, trim)
    wardrobe.pair(pen, JACKET, "46,-44! 74,-28 94,22! 72,48 53,86! 48,20")
    wardrobe.cord(pen, "#ff5c7a", "-40,-8 -28,110 0,226! 30,110 40,-8", 4)
    with pen.form(TRIM, "-26,232! 28,232! 30,296! -28,296!", depth=4, rim=0, cast=6):
        pen.wire("-30,240 30,240", "#ff5c7a", 14)
        pen.dot(-11 + 268j, 9, 9, JACKET)
        pen.lines("4,264 22,264|4,274 20,274|-18,286 20,286", "#6a6f98", 3)


PERSON = Person(
    3,
    Face(
        "#ffe2cf",
        "#e0a020",
        "#8c2626",
        chin=95,
        chin_width=7,
        eye_height=1.02,
        eye_width=1.04,
        eye_tilt=4,
        lashes=True,
        brow_width=3.8,
        nose=0.85,
        smile=3,
        lips="#f09a90",
    ),
    HAIR,
    Build((0.8, 0.86, 0.7, 0.96, 0.88), height=0.97, neck=40, neck_width=28, arm=0.8, hand=0.86, stance=-1.4, tilt=-4),
    (Outfit(_clothes, Sleeve(JACKET, LOOSE, 1.55, TRIM, 24, TRIM), _hood),),
    ("hip down", "hip offer", "across chin", "heart down", "fist hip"),
    worn=_worn,
)
