"""The sixteen donation gifts. The suit gives shape and colour; each grade adds to the setting."""

from gloss import AMBER, BLUE, GOLD, GREEN, ROSE, SILVER, Drawing, circle, polar, polygon

HEART = "M48 84C30 71 11 57 11 37C11 24 20 16 31 16C39 16 45 21 48 27C51 21 57 16 65 16C76 16 85 24 85 37C85 57 66 71 48 84Z"
CLOVER = (
    "M33 37A18.5 18.5 0 1 1 63 37A18.5 18.5 0 1 1 52 65C53 74 56 80 61 85H35C40 80 43 74 44 65"
    "A18.5 18.5 0 1 1 33 37Z"
)
DIAMOND = "M48 8Q62 31 81 48Q62 65 48 88Q34 65 15 48Q34 31 48 8Z"
SPADE = (
    "M48 9C60 25 84 36 84 55C84 66 76 72 67 72C61 72 55 69 52 65C53 74 56 80 61 85H35C40 80 43 74 44 65"
    "C41 69 35 72 29 72C20 72 12 66 12 55C12 36 36 25 48 9Z"
)
WING = "M36 44C26 42 14 36 5 24C2 33 4 40 9 44C7 45 5 45 4 45C5 52 9 56 15 57C14 59 12 60 11 60C15 68 26 70 38 66Z"
FEATHERS = "M9 44Q17 49 26 50M15 57Q21 59 28 58"
CROWN = polygon((35, 24), (32, 9), (41, 15), (48, 5), (55, 15), (64, 9), (61, 24))

SUITS = [(HEART, ROSE), (CLOVER, GREEN), (DIAMOND, AMBER), (SPADE, BLUE)]
FIRST_CODE = 204


def cut(art, shape, tone):
    """Facets the stone."""
    with art.inside(shape):
        for i, (colour, opacity) in enumerate([("#fff", 0.3), (tone.line, 0.18), ("#fff", 0.08), (tone.line, 0.3)] * 2):
            art.fill(polygon((48, 48), polar(48, 48, 70, i * 45 - 45), polar(48, 48, 70, i * 45)), colour, opacity)
    with art.placed(48, 48, 0.56):
        art.fill(shape, art.fall(tone.light, tone.body, tone.body))
        art.stroke(shape, "#fff", 2.2, 0.7)


def set_in(art, shape, tone, metal):
    art.stroke(shape, metal.line, 17, drop=2)
    art.stroke(shape, metal.line, 17)
    art.stroke(shape, art.fall(metal.light, metal.body, metal.shade), 11.5)
    art.solid(shape, tone, outline=3, thickness=0)


def wings(art, metal, scale, y):
    for mirrored in (False, True):
        with art.placed(48, y, scale, mirrored=mirrored):
            art.solid(WING, metal, outline=3.5, thickness=1, gloss=0)
            art.stroke(FEATHERS, metal.shade, 1.6)


def little(shape, tone):
    art = Drawing()
    with art.placed(scale=0.72):
        art.solid(shape, tone, outline=6)
    return art


def bright(shape, tone):
    art = Drawing()
    with art.placed(scale=0.8):
        set_in(art, shape, tone, SILVER)
    art.sparkle(74, 22, 10, tone.light)
    return art


def dazzling(shape, tone):
    art = Drawing()
    wings(art, SILVER, 1, 46)
    with art.placed(48, 50, 0.72):
        set_in(art, shape, tone, SILVER)
        cut(art, shape, tone)
    art.sparkle(68, 22, 11, tone.light)
    art.sparkle(22, 78, 7, tone.light)
    return art


def radiant(shape, tone):
    art = Drawing()
    art.glow(48, 50, 46, GOLD.body)
    wings(art, GOLD, 1.02, 50)
    with art.placed(48, 56, 0.74):
        set_in(art, shape, tone, GOLD)
        cut(art, shape, tone)
    with art.placed(48, 50):
        art.solid(CROWN, GOLD, outline=3.5, thickness=1)
        art.fill(circle(48, 18.5, 2.6), tone.shade)
    art.sparkle(77, 17, 11, GOLD.light)
    art.sparkle(17, 82, 8, GOLD.light)
    art.sparkle(80, 82, 5, GOLD.light)
    return art


GRADES = [radiant, dazzling, bright, little]


def gifts():
    drawings = (grade(*suit) for suit in SUITS for grade in GRADES)
    return dict(enumerate(drawings, FIRST_CODE))
