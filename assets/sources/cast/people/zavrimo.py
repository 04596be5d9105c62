"""Zavrimo, 35: a lean stage magician in tails, a cape and a tilted top hat."""

import colour
import wardrobe
from arms import Sleeve
from body import Build
from curves import both, symmetric, turn
from hair import Hair, Layer
from head import Face, turned
from person import Outfit, Person

TAILS = "#383060"
SATIN = "#c22f52"
SHIRT = "#f8f5fb"
RAVEN = "#3b2a4c"

HAIR = Hair(
    RAVEN,
    "#5d3a78",
    "#b293d6",
    length=140,
    back=Layer(
        "-84,-70 0,-116 88,-70 92,10 76,90 0,100 -72,86 -88,10",
        "30: -74,0 -82,60 -78,100 -96,128 | 30: 78,0 88,60 84,100 104,126",
        shaded=True,
    ),
    front=Layer(
        "-82,-10! -88,-76 -50,-120 50,-120 90,-76 82,0! 68,-50 24,-84 -60,-56",
        """24: 24,-100 66,-74 84,-36 98,-14 | 14: 70,-60 76,-10 72,40 | 30: -30,-106 -80,-50 -84,20 -94,70 |
        36: 26,-104 -34,-82 -66,-30 -70,30 -58,72 | 24: 26,-100 -10,-78 -34,-44 -54,-20 | 8: 24,-92 12,-56 18,-24""",
        shine=-64,
    ),
)


def _marks(pen):
    pen.solid(RAVEN, "-20,98! -9,101 2,98! -1,114 -10,128! -18,113", depth=2, weight=0.8)
    pen.fill("42,30! 46,38! 42,50! 38,38!", SATIN)


def _worn(pen):
    with pen.within(turned):
        pen.lines(both("3,61 16,62 29,63 36,55"), RAVEN, 4.6, (0.8, 1, 0.7, 0))
    with pen.within(lambda p: 10 - 98j + p * turn(9)):
        pen.solid(TAILS, "-122,-12 -70,-14 70,-14 122,-12 96,12 0,18 -96,12", depth=10, rim=3, cast=8)
        with pen.form(TAILS, "-70,-6! -68,-50 -80,-98! 0,-108 80,-98! 68,-50 70,-6! 0,4", depth=24):
            pen.line("-48,-100 -40,-60 -42,-10", "#8d82c8", 14, opacity=0.5)
            pen.wire("-80,-22 0,-11 80,-22", SATIN, 24)
        pen.solid(SHIRT, "26,-20! 36,-68! 66,-60! 56,-20!", depth=2)
        pen.fill("49,-56! 54,-44! 44,-34! 40,-46!", SATIN)


def _cape(pen):
    pen.solid(TAILS, symmetric("0,0 120,16 170,160 206,500 226,800! 0,820"), rim=3)
    with pen.form(SATIN, symmetric("0,20 110,36 156,180 190,500 208,806! 160,790 110,822 0,810"), depth=10, rim=0):
        pen.fill(symmetric("0,20 110,60 132,400 140,830! 0,830"), colour.shadow(colour.shadow(SATIN)))
        pen.folds([*both("176,810 164,560 146,330")], SATIN, 18)
    pen.solid(TAILS, symmetric("0,-50 70,-66 118,-84! 96,-30 90,14! 0,20"), rim=3)
    pen.fill(symmetric("0,-44 68,-58 104,-72! 84,-26 76,14! 0,20"), SATIN)


def _clothes(pen):
    wardrobe.trousers(pen, "#2a2544", 380)
    with wardrobe.top(pen, SHIRT, hem=380):
        pen.lines(["0,20 0,120 0,220", *both("14,50 14,130 13,220")], colour.shadow(SHIRT), 2.5)
    with pen.form("#d9a648", symmetric("0,200! 34,140 56,20! 84,100 88,390! 26,430! 0,404!"), depth=18, cast=6):
        pen.wire("0,200 0,404", colour.outline("#d9a648"), 2)
        pen.wire("4,320 24,354 50,330", "#fff1c4", 3, dashes="1 5")
    wardrobe.buttons(pen, SATIN, "5,230 5,274 5,318 5,362", 5)
    wardrobe.fronts(pen, TAILS, "98,730! 90,520 84,400! 42,376! 44,240 42,80", 700, 124, -2)
    wardrobe.pair(pen, "#51468c", "42,-30! 62,-12 76,46! 64,62! 96,52! 70,170 44,280! 40,120")
    wardrobe.pair(pen, SHIRT, "31,-44! 38,-14! 20,14! 1,8! 16,-14", depth=3, cast=3)
    wardrobe.bow(pen, SATIN, 18j, 0.95)


PERSON = Person(
    8,
    Face(
        "#e9c3a4",
        "#d0a23a",
        "#2c1e3a",
        cheek=-5,
        jaw=-2,
        chin=112,
        chin_width=6,
        eye_height=0.55,
        eye_width=1.06,
        eye_tilt=5.5,
        lid=0.14,
        brow_width=4.4,
        brow_arch=9,
        nose=1.45,
        smile=3,
        smirk=3.5,
        mouth_width=1.1,
        eye_shadow="#b08aa8",
        blush=0.06,
    ),
    HAIR,
    Build(
        (0.98, 0.92, 0.78, 0.84, 0.84), height=1, head=1, neck=50, neck_width=28, arm=0.88, hand=1, stance=-1.2, tilt=-3
    ),
    (Outfit(_clothes, Sleeve(TAILS, cuff=SHIRT, cuff_length=18, glove=SHIRT), _cape),),
    ("hip down", "hip offer", "across chin", "heart down", "wave point"),
    _marks,
    _worn,
)
