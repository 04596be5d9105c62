"""The bare head, turned a little to the viewer's left. Head space has its origin between the eyes."""

from dataclasses import dataclass

import colour
from curves import both, moved, points

BLUSH = "#ff6f7d"


@dataclass(frozen=True)
class Face:
    skin: str
    iris: str
    brow: str
    cheek: float = 0  # added to the width of the cheeks
    jaw: float = 0  # added to the width of the jaw
    chin: float = 100  # how far below the eyes the face ends
    chin_width: float = 9
    eye_width: float = 1
    eye_height: float = 1
    eye_tilt: float = 0  # how far the outer corners are raised
    lid: float = 0  # how far the lids droop at rest, 0 to 1
    lashes: bool = False
    brow_width: float = 4
    brow_arch: float = 4
    nose: float = 1
    mouth_width: float = 1
    smile: float = 2  # how far the corners of the resting mouth are raised
    smirk: float = 0
    lips: str = ""
    eye_shadow: str = ""
    blush: float = 0.3
    aged: bool = False

    @property
    def mouth_y(self):
        return self.chin * 0.66


def turned(p):
    """Carries a point drawn full-face round to where the turned head shows it."""
    return p - 10 * max(0, 1 - (p.real / 88) ** 2)


def contour(face):
    c, j, y, w = face.cheek, face.jaw, face.chin, face.chin_width
    return points(
        f"0,-112 -60,-92 -77,-45 {-76 - c * .4},-4 {-75 - c},{y * .3} {-61 - c - j * .7},{y * .61} "
        f"{-35 - w * .5 - j * .7},{y * .85} {-9 - w},{y - 1.5} {-8 + w},{y - 1} {25 + w * .5 + j * .7},{y * .86} "
        f"{58 + c + j},{y * .61} {74 + c},{y * .26} {79 + c * .4},-8 80,-45 62,-92"
    )


def draw_head(pen, face, hair_shadows):
    dark, ink = colour.skin_shadow(face.skin), colour.skin_outline(face.skin)
    _ears(pen, face, dark, ink)
    with pen.form(face.skin, contour(face), depth=9, rim=2.5, weight=1.5, skin=True):
        with pen.within(turned):
            for side in (-1, 1):
                pen.glow(complex(side * 48, 38), 32, 19, BLUSH, face.blush)
            _nose(pen, face, dark, ink)
            if face.aged:
                _wrinkles(pen, face, ink)
        for outline in hair_shadows:
            pen.fill(moved(outline, lambda p: p + 3 + 9j), dark)


def _ears(pen, face, dark, ink):
    for side, x in ((-1, 66), (1, 75)):
        with pen.within(lambda p: complex(side * (p.real + x + face.cheek * 0.6), p.imag)):
            with pen.form(face.skin, "-4,4 9,-8 19,-3 19,16 10,34 0,42 -8,36", depth=3, rim=0, weight=1.4, skin=True):
                pen.fill("2,8 10,0 14,8 9,24 1,30", dark)
                pen.lines("4,5 11,-1 15,6 12,17|3,13 8,17 4,27", ink, 1.5, opacity=0.7)


def _nose(pen, face, dark, ink):
    size = face.nose
    with pen.within(lambda p: complex(-2, face.chin * 0.42) + p * size):
        pen.fill("0,-15! -4,-1! 1,3.5 6,2! 1.5,-4", dark, 0.7)
        pen.line("-1,-9 -4.5,-1 0,3.5", ink, 1.5 + size * 0.3, opacity=0.85)
        pen.dot(-5.5 - 7j, 1.3, 2.6, colour.WHITE, 0.45)
        if size > 1.3:
            pen.lines("5,3 8,1.5 8.5,-2|2,-24 1.5,-17 -.5,-11", ink, 1.5, opacity=0.6)


def _wrinkles(pen, face, ink):
    y = face.mouth_y
    for crease in ("24,26 40,31 56,26", "66,12 70,15 73,20", f"19,{y - 20} 28,{y - 9} 31,{y + 5}"):
        pen.lines(both(crease), ink, 1.5, opacity=0.45)


def draw_flush(pen, face):
    for side in (-1, 1):
        pen.glow(complex(side * 44, 38), 30, 17, BLUSH, 0.65)
        pen.lines([f"{side * 44 + x + 2},33 {side * 44 + x - 2},43" for x in (-10, -2, 6)], "#d94a62", 1.6, opacity=0.6)


def draw_sweat(pen, face):
    pen.fill("62,24! 68,38 63,46 56,40", "#d8f3ff", 0.9)
    pen.wire("62,24! 68,38 63,46 56,40", "#5d93c4", 1.2, closed=True)
    pen.dot(61 + 39j, 1.6, 2.6, colour.WHITE)


def draw_shade(pen, face):
    pen.glow(0j, 76, 46, "#4b3f9e", 0.5)


def draw_gloom(pen, face):
    draw_shade(pen, face)
    pen.lines([f"{x},{-6 + abs(x)} {x},{32 - abs(x) / 3}" for x in (-12, -4, 4, 12)], "#43357f", 1.6, opacity=0.6)
    draw_sweat(pen, face)


MOODS = {"flush": draw_flush, "sweat": draw_sweat, "shade": draw_shade, "gloom": draw_gloom}
