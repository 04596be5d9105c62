"""Iltrevon, 71: a retired ferry captain in his old cap and reefer jacket."""

import colour
import wardrobe
from arms import Sleeve
from body import Build
from curves import both, oval, symmetric
from hair import Hair, Layer, draw_layer
from head import Face, turned
from person import Outfit, Person

NAVY = "#2e3f72"
CAP = "#f4f2f0"
JUMPER = "#a8b8c4"
SNOW = "#f0eef2"

HAIR = Hair(
    SNOW,
    "#d4d2e0",
    "#ffffff",
    length=170,
    back=Layer(
        "-84,-60 88,-60 90,10 60,60 -60,56 -86,10", "24: -76,-20 -86,16 -100,38 | 24: 80,-20 92,16 106,38", shaded=True
    ),
    front=Layer(
        "-78,0! -84,-60 0,-100 88,-60 82,-4! 68,-50 0,-70 -64,-50",
        """22: -68,-70 -86,-36 -102,-16 | 22: 72,-70 90,-38 106,-18 | 18: -70,-56 -76,-10 -72,30 |
        18: 74,-56 78,-10 74,30""",
        shine=None,
    ),
)
BEARD = Layer(
    "-77,14! -62,46 -40,62 -28,84 -9,92 12,84 26,62 56,46 78,12! 78,64 50,118 -8,146 -58,114 -78,62",
    """26: -70,40 -72,86 -62,122 | 26: 70,40 70,86 56,124 | 30: -50,70 -48,116 -34,150 | 30: 42,70 38,116 20,152 |
    34: -8,96 -10,130 -8,166""",
    shine=None,
)


def _marks(pen):
    draw_layer(pen, HAIR, BEARD)


def _worn(pen):
    with pen.within(turned):
        for half in both("0,52! 18,50 38,62 48,84! 30,76 14,70 0,63!"):
            with pen.form(SNOW, half, depth=4, rim=0, weight=1.1):
                pen.lines(both("8,57 22,61 36,73"), colour.shadow(SNOW), 2.4)
    with pen.form(CAP, "-82,-80! -110,-112 -70,-140 0,-152 76,-140 114,-110 86,-80!", depth=20):
        pen.folds("-98,-104 -60,-108 -24,-116|102,-102 64,-106 26,-116", CAP, 9)
    pen.solid(NAVY, "-84,-56! -85,-88! -4,-102 88,-88! 87,-56! -4,-70", depth=14, rim=3)
    with pen.form("#25243a", "-86,-60! -6,-76 88,-60! 52,-46 -12,-42 -64,-46", depth=4, cast=8):
        pen.line("-62,-56 -34,-60 0,-60", "#9a9cc8", 5, opacity=0.7)
    wardrobe.cord(pen, colour.GOLD, "-82,-66 -6,-78 85,-66", 4)
    pen.solid(NAVY, oval(-8 - 110j, 19, 20))
    for stroke in ("-8,-122 -8,-98", "-15,-116 -1,-116", "-19,-107 -15,-100 -8,-97 -1,-100 3,-107"):
        pen.wire(stroke, colour.GOLD, 2.8)


def _collar(pen):
    pen.solid(colour.shadow(NAVY), symmetric("0,-50 56,-50! 70,0! 0,10"))


def _clothes(pen):
    wardrobe.trousers(pen, "#4c4d5e")
    with wardrobe.top(pen, JUMPER):
        for x in (-24, 0, 24):
            pen.wire(f"{x},20 {x},240", colour.shadow(JUMPER), 8, dashes="8 12")
    wardrobe.roll_neck(pen, JUMPER)
    with pen.form(
        NAVY,
        symmetric(f"0,190! 36,70 44,-24! {wardrobe.SHOULDER} 108,320 118,450 124,560! 0,576"),
        depth=26,
        cast=9,
        lit=wardrobe.SUNNY,
    ):
        wardrobe.drape(pen, NAVY, 440)
        pen.wire("0,190 -52,250! -56,576", colour.outline(NAVY), 2.4)
    wardrobe.pair(pen, colour.light(NAVY, 0.08), "46,-46! 74,-20 98,40! 72,56! 98,76! 54,170 -1,214! 32,80")
    wardrobe.buttons(pen, colour.GOLD, " ".join(f"{x},{y}" for x in (-36, 36) for y in (262, 336, 410)), 8.5)
    for k, tone in enumerate(("#e05555", "#f4f2f0", "#3cb7b0")):
        pen.solid(
            tone, f"{72 + k * 10},160! {82 + k * 10},160! {82 + k * 10},172! {72 + k * 10},172!", depth=0, weight=0.7
        )


PERSON = Person(
    10,
    Face(
        "#dfab88",
        "#6f9fc4",
        "#f6f4f8",
        jaw=7,
        chin=108,
        chin_width=16,
        eye_height=0.5,
        eye_width=0.9,
        eye_tilt=-3,
        lid=0.12,
        brow_width=12,
        brow_arch=4,
        nose=1.8,
        smile=1,
        blush=0.24,
        aged=True,
    ),
    HAIR,
    Build(
        (1.06, 1.08, 1.1, 1.04, 1),
        height=0.96,
        head=1.04,
        neck=26,
        neck_width=33,
        arm=1.04,
        hand=1.04,
        stance=0.3,
        tilt=1,
    ),
    (Outfit(_clothes, Sleeve(NAVY, cuff=NAVY, cuff_length=12, stripe=colour.GOLD, bands=(1.72, 1.8)), _collar),),
    ("pocket pocket", "offer pocket", "across chin", "heart pocket", "point hip"),
    _marks,
    _worn,
)
