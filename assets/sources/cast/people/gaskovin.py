"""Gaskovin, 52: a big booming chef with a moustache to match."""

import colour
import wardrobe
from arms import FITTED, Sleeve
from body import Build
from curves import both, oval, symmetric
from hair import Hair, Layer
from head import Face, turned
from person import Outfit, Person

WHITES = "#fbf8f4"
SCARF = "#dc4440"
APRON = "#34456e"
WHISKERS = "#4b3230"

HAIR = Hair(
    WHISKERS,
    "#8d8088",
    "#a8888a",
    length=30,
    front=Layer(
        "-78,6! -86,-50 -70,-100 72,-100 90,-50 82,0! 72,-40 56,-70 -54,-70 -68,-40",
        """22: -70,-80 -88,-46 -98,-22 | 22: 72,-80 92,-46 102,-24 | 18: -72,-60 -76,-10 -74,34 |
        18: 76,-60 78,-10 76,34 | 24: 10,-90 -8,-66 -30,-56""",
        shine=None,
    ),
)


def _marks(pen):
    pen.solid(WHISKERS, "-26,102! -8,106 10,102! 6,120 -9,132! -22,120")


def _worn(pen):
    with pen.within(turned):
        for half in both("0,54! 16,49 36,57 52,56 60,42! 64,60 48,73 22,69 0,63!"):
            with pen.form(WHISKERS, half, depth=4, rim=0, weight=1.2):
                pen.lines(both("8,56 24,58 42,66"), "#8f6c66", 3)
    puffs = [
        oval(centre, radius)
        for centre, radius in ((-66 - 148j, 42), (72 - 146j, 42), (-24 - 160j, 42), (28 - 160j, 42))
    ]
    with pen.form(WHITES, "-72,-100! -80,-150! 84,-150! 78,-100!", *puffs, depth=20):
        pen.folds("-48,-108 -50,-140 -42,-176|0,-110 2,-146 6,-184|48,-108 54,-140 52,-172", WHITES)
    with pen.form(WHITES, "-80,-66! -80,-108! 0,-120 84,-108! 84,-66! 0,-78", depth=18, cast=7):
        pen.wire("-84,-76 0,-88 88,-76", SCARF, 4)


def _clothes(pen):
    wardrobe.trousers(pen, "#44424f")
    with wardrobe.top(pen, WHITES, hem=440, ease=6):
        wardrobe.drape(pen, WHITES, 420)
        pen.line("4,24 52,62 58,240 54,430", colour.shadow(WHITES), 12)
        pen.wire("0,24 48,58! 54,240 50,430", colour.outline(WHITES), 2)
    wardrobe.buttons(pen, "#3a3340", " ".join(f"{x},{y}" for x in (-34, 34) for y in (110, 180, 250, 320)))
    with pen.form(APRON, symmetric("0,410 112,384! 122,500 122,800! 0,816"), depth=24, cast=8):
        pen.lines(
            [f"{x},390 {x * 1.06},600 {x * 1.08},820" for x in range(-96, 100, 24)], "#8fa2d0", 2.4, (1, 1, 1), 0.6
        )
        pen.folds("-96,420 -60,520 -50,680|96,420 66,540 60,700", APRON, 16)
    pen.solid(APRON, symmetric("0,396 111,370! 114,394! 0,422"), cast=5)
    with pen.form(WHITES, "54,396! 92,388! 100,560! 58,570!", depth=8, cast=6):
        pen.wire("50,544 104,534", SCARF, 7)
    pen.solid(WHITES, symmetric("0,6 38,-40! 48,-16! 0,34"))
    with pen.form(SCARF, symmetric("0,6 38,-30! 48,-8 26,26 0,38"), depth=8, cast=6):
        pen.folds("-40,-10 -22,14 0,24|40,-10 22,14 0,24", SCARF, 6)
    wardrobe.pair(pen, SCARF, "0,36! 22,48 30,92! 6,72")
    pen.solid(SCARF, oval(36j, 10, 13))


PERSON = Person(
    7,
    Face(
        "#efbd98",
        "#8a5630",
        "#3c2726",
        cheek=7,
        jaw=13,
        chin=114,
        chin_width=22,
        eye_height=0.56,
        eye_width=0.86,
        brow_width=11,
        brow_arch=7,
        nose=1.9,
        mouth_width=1.4,
        smile=4,
        blush=0.4,
        aged=True,
    ),
    HAIR,
    Build(
        (1.24, 1.32, 1.5, 1.34, 1.22),
        height=0.99,
        head=1.04,
        neck=16,
        neck_width=38,
        arm=1.28,
        hand=1.2,
        stance=0.3,
        tilt=-2,
    ),
    (Outfit(_clothes, Sleeve(WHITES, FITTED, 1.35, WHITES, 32)),),
    ("across down", "offer down", "across chin", "heart down", "fist down"),
    _marks,
    _worn,
)
