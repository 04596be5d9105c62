"""Udrovan, 31: a tall champion rower in her team top, medal and all."""

import colour
import wardrobe
from arms import FITTED, Sleeve
from body import Build
from curves import both, oval, star, symmetric
from hair import Hair, Layer
from head import Face
from person import Outfit, Person

TEAM = "#2f6fdc"
TRIM = "#f7f7fc"
JACKET = "#f2683c"

HAIR = Hair(
    "#33262e",
    "#4a3138",
    "#a98790",
    back=Layer("-80,-60 0,-116 84,-60 82,20 52,60 -52,56 -80,16", shaded=True),
    tails=(
        Layer(
            "-40,-110 -40,-150 50,-150 50,-110",
            shine=None,
            curls="24: -24,-164 | 25: 12,-172 | 24: 48,-162 | 24: -52,-136 | 24: 70,-132 | 26: -14,-140 | 26: 28,-140",
            pivot=-120j,
        ),
    ),
    front=Layer(
        "-77,10! -86,-54 -62,-110 2,-130 66,-110 90,-54 80,6! 70,-34 50,-62 -8,-76 -52,-60 -68,-32",
        "8: -62,-56 -76,-10 -68,24 -76,54 | 8: 66,-56 76,-10 68,24 76,54",
        """-72,-36 -66,-86 -24,-126|-46,-66 -38,-100 -12,-128|-12,-76 -8,-104 0,-130|24,-72 24,-102 12,-130|
        54,-62 50,-98 24,-128|76,-36 74,-84 38,-124""",
        shine=-112,
    ),
)


def _worn(pen):
    with pen.form(
        TRIM, "-84,-42! -80,-66! -50,-90 -4,-98 50,-90 84,-66! 88,-42! 52,-68 -6,-78 -52,-68", depth=10, cast=4
    ):
        pen.wire("-84,-53 -51,-79 -5,-88 51,-79 88,-53", TEAM, 6)
    wardrobe.cord(pen, colour.GOLD, "80,38 74,50 82,60 91,50 84,38", 2.4)


def _clothes(pen):
    wardrobe.trousers(pen, "#262c4c")
    with wardrobe.top(pen, TEAM, "vee", 410):
        for panel in both("112,150! 84,240 78,320 90,430! 130,430!"):
            pen.fill(panel, TRIM)
        wardrobe.drape(pen, TEAM, 410, bust=True)
        pen.wire("-120,104 0,140! 120,104", TRIM, 12)
        pen.wire("-120,122 0,158! 120,122", JACKET, 8)
    wardrobe.neckband(pen, TRIM, "vee")
    for strap in both("38,-20! 50,-12! 32,110 6,214! -6,208! 18,106"):
        pen.solid(JACKET, strap, depth=3, cast=4, weight=1.1)
    with pen.form(colour.GOLD, oval(232j, 30, 28), depth=5, rim=0, cast=7):
        pen.wire(oval(232j, 22, 21), "#c48a26", 2, closed=True)
        pen.fill(star(232j, 15, 6.5), "#fff3c4")
    wardrobe.pair(pen, JACKET, "96,400! 120,420 134,520 138,640! 104,620 92,500")
    with pen.form(JACKET, symmetric("0,412 104,380! 114,424! 0,452"), depth=14, cast=8):
        pen.folds("-104,396 -56,416 -10,430|104,400 56,420 10,432", JACKET)
    for sleeve in both("0,430! 28,446 46,530 50,590! 16,596! 10,510"):
        with pen.form(JACKET, sleeve, depth=9, cast=6):
            pen.wire("-60,582 0,588 60,582", TRIM, 16)
    pen.solid(JACKET, oval(434j, 20, 22), depth=7)


PERSON = Person(
    11,
    Face(
        "#bb805a",
        "#a8622c",
        "#2a1c22",
        jaw=3,
        chin=101,
        chin_width=9,
        eye_height=0.84,
        eye_width=1.04,
        eye_tilt=4,
        lid=0.06,
        lashes=True,
        brow_width=5.4,
        brow_arch=5,
        nose=1.15,
        mouth_width=1.15,
        smile=5.5,
        lips="#a4504a",
        blush=0.2,
    ),
    HAIR,
    Build(
        (1, 0.98, 0.8, 0.98, 0.98),
        height=1.03,
        head=1.02,
        neck=40,
        neck_width=29,
        arm=0.98,
        hand=0.98,
        stance=1.3,
        tilt=-2,
    ),
    (Outfit(_clothes, Sleeve(TEAM, FITTED, 0.42, TRIM, 13)),),
    ("down hip", "offer hip", "across chin", "heart hip", "fist hip"),
    worn=_worn,
)
