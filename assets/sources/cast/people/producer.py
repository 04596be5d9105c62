"""The show's producer: harried, capped and never without her headset."""

import colour
import wardrobe
from arms import FITTED, Sleeve
from body import Build
from curves import oval
from hair import Hair, Layer
from head import Face
from person import Outfit, Person

VEST = "#b99a68"
SHIRT = "#33364e"
CORAL = "#ff5c7a"

HAIR = Hair(
    "#4a3634",
    "#664840",
    "#c4a094",
    back=Layer(
        "-90,-60 0,-116 94,-60 102,30 88,92! 0,84 -84,90! -98,30",
        strands="-86,0 -86,50 -74,90|90,0 90,50 78,92",
        shaded=True,
    ),
    front=Layer(
        "-88,-10! -88,-76 0,-120 92,-76 90,-6! 64,-46 0,-64 -62,-46",
        """30: -60,-90 -88,-30 -88,36 -68,92 | 30: 62,-90 90,-30 90,36 70,92 | 34: 10,-110 -40,-74 -68,-16 |
        30: 20,-110 52,-70 68,-18 | 30: 16,-110 -6,-70 -30,-30 | 18: 18,-100 22,-62 16,-34""",
        shine=None,
    ),
)


def _worn(pen):
    with pen.form(SHIRT, "-90,-56! -80,-108 0,-140 82,-108 94,-56! 0,-74", depth=18):
        pen.lines("0,-140 -40,-112 -54,-66|0,-140 40,-112 52,-66", colour.outline(SHIRT), 2)
        pen.dot(-6 - 104j, 14, 14, CORAL)
        pen.fill("-10,-112! 3,-104! -10,-96!", colour.WHITE)
    pen.solid(CORAL, "-92,-56! -60,-80 0,-84 90,-58! 30,-60 -40,-54 -104,-44!", depth=5, cast=7)
    wardrobe.cord(pen, "#2a2838", "92,24 82,76 48,92", 3.5)
    pen.solid("#2a2838", oval(44 + 93j, 10, 7), depth=1)
    pen.solid("#4c4e6a", oval(94 + 6j, 16, 29), depth=6, rim=2)


def _clothes(pen):
    wardrobe.trousers(pen, "#4f6a9a", 380)
    with wardrobe.top(pen, SHIRT, hem=400):
        wardrobe.drape(pen, SHIRT, 400, bust=True)
    wardrobe.neckband(pen, SHIRT)

    def pockets(side):
        for y in (150, 310):
            pen.solid(VEST, f"56,{y}! 100,{y}! 100,{y + 70}! 56,{y + 70}!", depth=6)
            pen.solid(VEST, f"54,{y - 4}! 102,{y - 4}! 102,{y + 20}! 54,{y + 20}!", cast=4)

    wardrobe.fronts(pen, VEST, "46,430! 44,240 42,80", 426, 116, 6, pockets)
    wardrobe.cord(pen, CORAL, "-36,-14 -24,100 0,200! 26,100 36,-14", 4)
    with pen.form("#f6f4fb", "-26,204! 26,204! 26,270! -26,270!", depth=4, rim=0, cast=6):
        # No letters on the pass: she is mirrored when she stands at the left.
        pen.solid(CORAL, oval(228j, 11, 11), depth=1)
        pen.wire("-15,254! 15,254!", SHIRT, 3.5)


PERSON = Person(
    40,
    Face(
        "#f8d8bc",
        "#8a5a40",
        "#35252a",
        jaw=2,
        chin=97,
        eye_height=0.82,
        eye_tilt=2,
        lid=0.12,
        lashes=True,
        nose=0.95,
        smile=2,
        lips="#e2948a",
        blush=0.2,
    ),
    HAIR,
    Build((0.84, 0.9, 0.8, 0.96, 0.9), height=0.95, neck=40, neck_width=28, arm=0.82, hand=0.86),
    (Outfit(_clothes, Sleeve(SHIRT, FITTED, 1.45, SHIRT, 20)),),
    ("point hip",),
    worn=_worn,
)
