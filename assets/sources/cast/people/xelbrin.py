"""Xelbrin, 19: a small, hyperactive puzzle streamer in a huge hoodie and a headset with ears."""

import colour
import wardrobe
from arms import LOOSE, Sleeve
from body import Build
from curves import both, symmetric
from hair import Hair, Layer
from head import Face
from person import Outfit, Person

HOODIE = "#7a5ce0"
LIME = "#c4f25c"
HEADSET = "#f6f4fc"


def _bunch(side):
    locks = (
        (36, "84,-84 122,-50 120,30 104,96"),
        (40, "84,-88 146,-84 176,-20 204,10"),
        (54, "82,-88 136,-84 152,0 148,70 172,130"),
        (24, "84,-90 124,-122 172,-104"),
    )
    flip = (lambda spine: spine) if side > 0 else lambda spine: " ".join("-" + word for word in spine.split())
    return Layer(locks="|".join(f"{width}: {flip(spine)}" for width, spine in locks), pivot=complex(side * 84, -86))


HAIR = Hair(
    "#ff8fb8",
    "#7fd8f0",
    "#fff0f6",
    length=330,
    tails=(_bunch(-1), _bunch(1)),
    back=Layer("-86,-60 0,-116 90,-60 88,24 56,72 -56,68 -86,20", shaded=True),
    front=Layer(
        "-86,-10! -90,-76 -54,-120 4,-130 62,-118 94,-74 88,-6! 64,-50 0,-70 -62,-50",
        """26: -50,-100 -82,-36 -80,26 -62,70 | 26: 54,-100 84,-36 80,26 62,70 | 36: -6,-122 -48,-84 -62,-50 -70,-14 |
        36: 8,-122 48,-84 62,-50 72,-14 | 30: -4,-122 -24,-84 -40,-34 | 30: 4,-122 24,-84 38,-36 |
        30: 0,-122 -6,-80 -4,-40 6,-10 | 14: 0,-124 -10,-158 14,-176 30,-160""",
        shine=-76,
    ),
)


def _marks(pen):
    pen.solid(LIME, "36,42! 58,37! 60,47! 38,52!", depth=0, weight=0.7)


def _worn(pen):
    for ear, inner in zip(both("34,-126! 56,-156 78,-168! 86,-138 80,-100!"), both("50,-126! 73,-152! 74,-114!")):
        pen.solid(HEADSET, ear, depth=5)
        pen.fill(inner, "#55e0e6")
    wardrobe.cord(pen, HEADSET, "-92,-20 -86,-84 -46,-122 2,-131 52,-121 90,-84 96,-20", 9)
    wardrobe.cord(pen, "#3a3458", "92,30 78,62 44,74", 3)
    pen.solid("#3a3458", "32,74 40,67 50,72 42,81", depth=1)
    for cup in both("84,-24 98,-30 110,-12 110,24 98,42 84,36"):
        with pen.form(HEADSET, cup, depth=6, rim=0):
            pen.lines(both("101,-16 104,6 101,28"), "#22c8d4", 6)


def _hood(pen):
    pen.solid(HOODIE, symmetric("0,-66 76,-58 116,-20 116,20! 0,30"), depth=14, rim=3)


def _clothes(pen):
    wardrobe.legs(pen, "#34304e")
    wardrobe.skirt(pen, "#3fc4cc", 400, 690, 150, 10)
    with wardrobe.top(pen, HOODIE, hem=490, ease=26):
        wardrobe.drape(pen, HOODIE, 490)
        pen.solid(HOODIE, "-60,350! 60,350! 70,400 96,424! 90,470! -90,470! -96,424! -70,400", depth=7)
    piece = """-40,170! -12,170! -15,152 0,144 15,152 12,170! 40,170! 40,196! 58,193 66,208 58,223 40,220!
        40,250! 12,250! 14,234 0,227 -14,234 -12,250! -40,250!"""
    pen.solid(LIME, piece, depth=5)
    wardrobe.ribbing(pen, HOODIE, 482, 118)
    for side in both("40,-40! 78,-34 94,2 56,44 -4,62! 4,34 30,4"):
        pen.solid(colour.light(HOODIE, 0.14), side, depth=9, cast=7)
    for string in both("22,52 28,90 24,130"):
        wardrobe.cord(pen, HEADSET, string, 4)


PERSON = Person(
    13,
    Face(
        "#f4cba8",
        "#22b4e4",
        "#b04c7c",
        cheek=2,
        chin=88,
        chin_width=7,
        eye_height=1.2,
        eye_width=1.06,
        eye_tilt=2.5,
        lashes=True,
        brow_width=3.2,
        brow_arch=6,
        nose=0.6,
        mouth_width=1.05,
        smile=6,
        blush=0.42,
    ),
    HAIR,
    Build((0.76, 0.82, 0.8, 0.88, 0.84), height=0.85, neck=34, neck_width=27, arm=0.84, hand=0.8, stance=1.7, tilt=-6),
    (Outfit(_clothes, Sleeve(HOODIE, LOOSE, 2, LIME, 20, LIME, (0.5, 0.6)), _hood),),
    ("down hip", "point hip", "across chin", "heart down", "peace peace"),
    _marks,
    _worn,
)
