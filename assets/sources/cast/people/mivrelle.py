"""Mivrelle, 24: a shy picture-book illustrator in a beret, round glasses and a cardigan too big for her."""

import colour
import wardrobe
from arms import LOOSE, Sleeve
from body import Build
from curves import Curve, both, oval, ribbon, turn
from hair import Hair, Layer
from head import Face, turned
from person import Outfit, Person

CARDIGAN = "#ecc06a"
DRESS = "#5f9479"
BLOUSE = "#fffaf0"
BERET = "#c4574e"
CHESTNUT = "#96603f"

HAIR = Hair(
    CHESTNUT,
    "#b57a4c",
    "#f6d2a4",
    back=Layer(
        "-90,-70 0,-120 94,-70 102,10 90,80 40,104 -40,104 -88,76 -100,10",
        strands="-84,0 -80,50 -56,96|88,0 82,56 58,98",
        shaded=True,
    ),
    front=Layer(
        "-90,-10! -92,-78 -54,-122 4,-132 62,-120 96,-76 94,-6! 64,-50 0,-66 -62,-50",
        """32: -50,-104 -90,-44 -92,24 -70,78 | 32: 54,-104 94,-44 94,24 72,78 | 22: -50,-96 -76,-30 -72,30 -58,58 |
        22: 54,-96 78,-30 74,30 60,58 | 36: -8,-124 -50,-84 -62,-48 -60,-12 | 36: 8,-124 50,-84 62,-48 60,-12 |
        34: -4,-124 -26,-86 -34,-50 -30,-16 | 34: 4,-124 24,-86 32,-50 26,-16 | 30: 0,-124 -2,-84 -4,-44 -8,-8""",
        shine=-70,
    ),
)


def _marks(pen):
    for freckles in both("38,42 46,46 54,41 31,47"):
        for p in freckles:
            pen.dot(turned(p), 1.2, 1.2, "#c9835f", 0.8)


def _braid(pen, spine):
    curve = Curve(spine)
    end = curve.at(1)
    pen.solid(
        CHESTNUT,
        *(ribbon([end - 8j, end + 30j + x * 0.7, end + 66j + x], 24, (0.5, 1, 0.8, 0)) for x in (-14, 2, 16)),
        depth=8,
    )
    for k in range(9, -1, -1):
        side, size = (-1) ** k, 1.15 - k * 0.035
        with pen.within(lambda p: curve.at(k / 10) + side * 8 + p * turn(side * 28) * size):
            with pen.form(CHESTNUT, "0,-28! 15,-6 12,16 0,30! -14,10 -14,-10", depth=7, rim=0, weight=1.2):
                pen.line("-4,-12 -6,2 -3,16", HAIR.shine, 4, opacity=0.55)
    wardrobe.bow(pen, BERET, end + 2j, 0.5)


def _worn(pen):
    with pen.within(turned):
        wardrobe.spectacles(pen, "#8a5a3c", oval(41 + 12j, 31, 29), 2.2)
    pen.solid(colour.shadow(BERET), "8,-150! 10,-172! 20,-170! 20,-148!")
    with pen.form(
        BERET, "-84,-84! -100,-106 -62,-144 14,-158 88,-134 124,-88 102,-62! 60,-96 -10,-108", depth=18, cast=8
    ):
        pen.folds("104,-72 74,-108 20,-122|-86,-92 -56,-116 -20,-124", BERET, 9)


def _clothes(pen):
    wardrobe.legs(pen, "#5a4450")
    wardrobe.skirt(pen, DRESS, 320, 800, 170, 8)
    with wardrobe.top(pen, BLOUSE, hem=320):
        wardrobe.drape(pen, BLOUSE, 320)
    with pen.form(DRESS, "-76,140! 0,146 76,140! 96,330! 0,340 -96,330!", depth=14, cast=6):
        pen.wire("-96,312 0,322 96,312", colour.outline(DRESS), 2)
    for x, height, tone in ((-14, 176, "#ff7d8e"), (0, 166, "#58b6ee"), (14, 180, "#ffd95e")):
        pen.solid(
            tone,
            f"{x - 4},230! {x - 4},{height + 12}! {x},{height}! {x + 4},{height + 12}! {x + 4},230!",
            depth=2,
            weight=1,
        )
    with pen.form(DRESS, "-32,216! 32,216! 30,266 0,280 -30,266", depth=6, rim=0):
        pen.dot(-10 + 250j, 7, 5, "#ffd95e")
        pen.dot(12 + 238j, 4, 4, "#ff9db0")

    def knit(side):
        for x in (74, 96):
            pen.wire(f"{x},30 {x + 2},260 {x + 18},520", colour.shadow(CARDIGAN), 6, dashes="9 9", opacity=0.7)
        pen.wire("50,0 56,200 58,380 68,540", colour.light(CARDIGAN, 0.35), 22)
        pen.wire("56,530 140,512", colour.light(CARDIGAN, 0.35), 30)

    wardrobe.fronts(pen, CARDIGAN, "60,540! 50,380 48,200 44,60", 530, 134, 14, knit)
    wardrobe.buttons(pen, "#8a5a3c", "-58,250 -59,320 -61,390 -64,460")
    wardrobe.pair(pen, BLOUSE, "32,-26! 54,-12 58,22 30,44 1,18! 22,2", depth=5)
    wardrobe.bow(pen, BERET, 24j, 0.55, 80)
    for spine in both("70,-44 80,60 82,180"):
        _braid(pen, spine)


PERSON = Person(
    6,
    Face(
        "#ffe6d6",
        "#6f9c4c",
        "#5e3a28",
        cheek=2,
        jaw=1,
        chin=91,
        chin_width=8,
        eye_height=1.1,
        eye_tilt=-3.5,
        lid=0.04,
        lashes=True,
        brow_width=3,
        brow_arch=2,
        nose=0.7,
        mouth_width=0.76,
        smile=2,
        blush=0.45,
    ),
    HAIR,
    Build((0.76, 0.82, 0.74, 0.92, 0.86), height=0.9, neck=34, neck_width=28, arm=0.8, hand=0.8, stance=0.5, tilt=5),
    (Outfit(_clothes, Sleeve(CARDIGAN, LOOSE, 2, colour.light(CARDIGAN, 0.35), 22)),),
    ("clasp clasp", "offer clasp", "across chin", "heart clasp", "fist fist"),
    _marks,
    _worn,
)
