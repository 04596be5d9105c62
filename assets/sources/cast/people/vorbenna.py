"""Vorbenna, 68: a grand retired actress in velvet, pearls and a feather stole."""

import colour
import wardrobe
from arms import FITTED, Sleeve
from body import HEM, Build
from curves import Corner, Curve, both, oval, ribbon, turn
from hair import Hair, Layer
from head import Face
from person import Outfit, Person

GOWN = "#7d2a68"
STOLE = "#f6e6e4"
PEARL = "#fff6ea"

HAIR = Hair(
    "#dcd8ec",
    "#b9b2d6",
    "#ffffff",
    back=Layer(
        "-92,-60 -60,-120 -44,-164 10,-186 62,-166 76,-116 98,-56 96,10 62,56 -62,52 -92,10",
        "40: -44,-120 -36,-164 16,-180 56,-160 | 36: -20,-120 -4,-156 44,-160 70,-124",
        shine=None,
    ),
    front=Layer(
        "-80,4! -100,-50 -82,-110 -24,-138 40,-138 90,-106 104,-48 84,0! 66,-48 20,-78 -28,-80 -62,-50",
        """34: -60,-70 -90,-46 -100,-8 -82,26 | 34: 66,-70 94,-48 104,-14 90,12 |
        36: -30,-92 -66,-108 -98,-76 -104,-30 |
        32: -30,-80 -58,-80 -76,-48 -72,-4 | 42: -34,-100 4,-136 68,-122 106,-60 |
        42: -32,-82 0,-112 56,-96 84,-50 104,-36 |
        30: -32,-78 2,-84 44,-62 66,-34 84,-24""",
        shine=-108,
    ),
)


def _marks(pen):
    pen.dot(30 + 56j, 1.9, 1.9, "#6b3a3a")


def _worn(pen):
    for x in (-76, 82):
        pen.solid(colour.GOLD, oval(complex(x, 42), 4.5), depth=1, weight=1)
        pen.solid("#2fb890", f"{x},46! {x + 8},66 {x},76 {x - 8},66", depth=3, weight=1.1)
    for tip in ("104,-176 112,-206", "116,-156 146,-170"):
        with pen.form(GOWN, ribbon(f"76,-112 {tip}", 26, (0.2, 0.8, 1, 0.7, 0)), depth=8, rim=2):
            pen.line(f"76,-112 {tip}", colour.GOLD, 2)
    wardrobe.beads(pen, PEARL, "50,-134 74,-120 90,-98", 5, 6)


def _feathers(spine, width):
    """A ragged outline round the spine."""
    curve, count = Curve(spine), 19
    left, right = [], []
    for k in range(count):
        for edge, side in ((left, 1), (right, -1)):
            half = side * width * (0.12 + 0.88 * min(1, 0.55 + k / 3, (count - k) / 4))
            edge += [
                Corner(curve.at(k / count, half * 0.8)),
                curve.at((k + 0.5) / count, half),
                Corner(curve.at((k + 1.25) / count, half * 1.08)),
            ]
    cap = [Corner(curve.at(0) - curve.heading(0) * turn(k * 22 - 66) * (24, 15)[k % 2]) for k in range(7)]
    return left + [Corner(curve.at(1) + 16j)] + right[::-1] + cap[::-1]


def _behind(pen):
    pen.solid(colour.mix(STOLE, colour.shadow(STOLE), 0.5), _feathers("-104,10 -60,-26 60,-26 104,10", 30))


def _clothes(pen):
    wardrobe.skirt(pen, GOWN, 320, HEM - 10, 150)
    with wardrobe.top(pen, GOWN, "scoop", 330):
        wardrobe.drape(pen, GOWN, 330, bust=True)
    wardrobe.neckband(pen, colour.GOLD, "scoop", 4)
    with pen.form("#d9a441", "-101,306! 0,316 101,306! 104,350! 0,364 -104,350!", depth=16, cast=7):
        pen.folds("-96,320 -50,332 0,336|96,332 50,344 0,344", "#d9a441", 7)
    pen.solid("#2fb890", oval(338j, 15, 19), depth=5, cast=4)
    wardrobe.beads(pen, PEARL, "-30,-22 -20,2 0,10 20,2 30,-22", 9, 5)
    wardrobe.beads(pen, PEARL, "-40,-6 -32,70 0,124 32,70 40,-6", 23, 5.5)
    for spine in both("66,-26 88,50 86,200 88,380 104,600"):
        with pen.form(STOLE, _feathers(spine, 35), depth=15, weight=1.3, cast=9):
            curve = Curve(spine)
            tufts = [
                [curve.at(k / 20 + d * 0.024, (k * 13 % 30 - 15) * (1 + d * d * 0.14)) for d in range(3)]
                for k in range(19)
            ]
            pen.lines(tufts, colour.shadow(STOLE), 5)


PERSON = Person(
    5,
    Face(
        "#f8dfd2",
        "#3aa583",
        "#7d7494",
        cheek=-1,
        jaw=1,
        chin=104,
        chin_width=8,
        eye_height=0.72,
        eye_tilt=2,
        lid=0.22,
        lashes=True,
        brow_width=3,
        brow_arch=10,
        nose=1.25,
        smile=3,
        mouth_width=1.1,
        lips="#c42c50",
        eye_shadow="#a97cc4",
        blush=0.3,
        aged=True,
    ),
    HAIR,
    Build((0.86, 0.92, 0.84, 1, 1), height=0.95, neck=44, neck_width=27, arm=0.78, hand=0.86, stance=0.8, tilt=-5),
    (Outfit(_clothes, Sleeve(GOWN, FITTED, 1.6, "#d9a441", 12), _behind),),
    ("across down", "across offer", "across chin", "heart down", "wave hip"),
    _marks,
    _worn,
)
