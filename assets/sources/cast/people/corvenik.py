"""Corvenik, 27: a wry mystery podcaster in a long coat, headphones round his neck."""

import colour
import wardrobe
from arms import Sleeve
from body import Build
from curves import both, oval, symmetric, turn
from hair import Hair, Layer
from head import Face
from person import Outfit, Person

COAT = "#3f6480"
STORM_COAT = "#f7c23c"
JUMPER = "#ece4d8"

HAIR = Hair(
    "#363450",
    "#46486e",
    "#8f9bd0",
    back=Layer(
        "-86,-70 0,-120 90,-70 92,10 66,70 0,80 -66,60 -88,10",
        "30: -70,-10 -78,36 -92,66 | 30: -56,20 -60,62 -70,92 | 32: 76,-10 86,36 104,62 | 32: 60,20 68,62 84,92",
        shaded=True,
    ),
    front=Layer(
        "-86,-30! -88,-84 -50,-126 10,-136 66,-120 94,-74 88,-20! 60,-62 0,-70 -60,-60",
        """14: 24,-120 36,-146 60,-152 | 24: 26,-122 -14,-140 -58,-134 | 34: 24,-124 70,-114 112,-84 |
        36: 0,-124 -60,-110 -108,-72 | 36: 50,-112 92,-70 120,-40 | 36: -36,-112 -84,-66 -114,-30 |
        30: 60,-96 92,-44 100,8 | 30: -50,-100 -88,-40 -94,18 | 24: 62,-84 78,-20 72,36 | 24: -56,-88 -76,-20 -68,42 |
        38: 24,-124 58,-84 68,-44 62,-6 | 40: 16,-126 -42,-96 -62,-50 -66,-8 | 30: 22,-124 38,-80 32,-30 |
        40: 22,-126 -18,-92 -34,-52 -48,-18 | 36: 22,-126 6,-80 -4,-34 -20,8 | 9: 18,-96 14,-50 22,-12""",
    ),
)


def _headphones(pen):
    for band in both("36,-44 54,-32 62,-6"):
        wardrobe.cord(pen, "#3a384c", band, 9)
    for side in (-1, 1):
        with pen.within(lambda p: complex(side * 46, 16) + p * turn(side * 28)):
            pen.solid("#22202e", oval(complex(-side * 7, 0), 22, 33), cast=8)
            pen.solid("#e9eaf4", oval(complex(side * 3, 0), 18, 29), depth=7)
            pen.wire(oval(complex(side * 4, 0), 9, 17), "#00c2c8", 3.5, closed=True)
    wardrobe.cord(pen, "#2a2838", "-36,44 -26,120 -6,200 -14,290 -44,350", 2)


def _underneath(pen):
    wardrobe.trousers(pen, "#2e2f45")
    wardrobe.belt(pen, "#5a3c34", 424, buckle="#c9ccd8")
    with wardrobe.top(pen, JUMPER, hem=416):
        wardrobe.drape(pen, JUMPER, 416)
    wardrobe.roll_neck(pen, JUMPER, 36, 40)


def _coat_back(pen):
    wardrobe.lining(pen, COAT, 850, 156)
    pen.solid(colour.shadow(COAT), symmetric("0,-62 56,-64! 74,-6! 0,10"))


def _coat(pen):
    _underneath(pen)

    wardrobe.fronts(pen, COAT, "66,862! 52,600 44,400 42,240 40,80", 850, 160)
    wardrobe.pair(pen, colour.light(COAT, 0.1), "42,30! 100,70! 76,170 43,270! 38,140")
    wardrobe.pair(pen, colour.light(COAT, 0.1), "50,-64! 74,-40 104,34! 72,54! 40,34! 44,-14")
    wardrobe.buttons(pen, "#d9b87c", "-60,300 -60,380 62,300 62,380", 7)
    _headphones(pen)


def _hood(pen):
    wardrobe.lining(pen, STORM_COAT, 720, 146)
    pen.solid(STORM_COAT, symmetric("0,-84 70,-74 104,-34 108,14! 0,30"), depth=16, rim=3)
    pen.fill(symmetric("0,-70 58,-60 78,-24 60,14! 0,20"), colour.outline(STORM_COAT))


def _storm_coat(pen):
    _underneath(pen)

    def trim(side):
        pen.wire("30,196 80,198 124,190", "#eef3f8", 15)
        pen.solid(STORM_COAT, "58,470! 116,466! 122,560! 62,566!", depth=7)
        pen.solid(STORM_COAT, "55,456! 118,452! 119,484! 57,490!", cast=5)
        pen.wire("46,60 42,300 54,720", colour.outline(STORM_COAT), 1.5, dashes="5 5")
        pen.lines("62,80 76,110 80,160|70,250 74,320 72,400", colour.WHITE, 7, opacity=0.5)

    wardrobe.fronts(pen, STORM_COAT, "40,732! 32,500 28,300 30,80", 720, 150, 9, trim)
    wardrobe.pair(pen, STORM_COAT, "50,-52! 84,-30 96,14 62,56 29,84! 38,10")
    for string in both("52,62 58,110 54,164"):
        wardrobe.cord(pen, "#2e2f45", string, 3)
    wardrobe.buttons(pen, "#2e2f45", "-48,260 -48,340 -49,420")
    _headphones(pen)


PERSON = Person(
    2,
    Face(
        "#fbdfcb",
        "#2fb2b4",
        "#262238",
        jaw=3,
        chin=106,
        eye_height=0.68,
        eye_width=1.03,
        eye_tilt=2,
        lid=0.1,
        brow_width=5,
        brow_arch=3,
        nose=1.2,
        smile=2,
        smirk=2.5,
        blush=0.14,
    ),
    HAIR,
    Build((1.06, 1.02, 1, 0.98, 1), height=1.01, neck=44, arm=1.04, tilt=3),
    (
        Outfit(_coat, Sleeve(COAT, cuff=colour.light(COAT, 0.1), cuff_length=34), _coat_back),
        Outfit(_storm_coat, Sleeve(STORM_COAT, cuff=STORM_COAT, stripe="#eef3f8", bands=(0.55,)), _hood),
    ),
    ("pocket pocket", "offer pocket", "across chin", "pocket heart", "point hip"),
)
