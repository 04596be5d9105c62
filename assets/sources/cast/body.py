"""Builds. Clothes are drawn on one upright pattern, in body space (origin at the pit of the neck), and a build bends
that pattern into a person: its widths, its slight turn and the swing of its stance."""

from dataclasses import dataclass

import colour
from curves import both, lerp, symmetric

CANVAS = (760, 1480)
ORIGIN = 380 + 1300j  # between the knees
SCALE = 0.97
KNEES = 860
HEM = 1050
LEVELS = (40, 180, 320, 480, KNEES)
FULLNESS = (1.1, 1.14, 1.14, 1.14, 1.2)


@dataclass(frozen=True)
class Build:
    widths: tuple[float, ...]  # of the shoulders, chest, waist, hips and knees, as shares of the pattern's
    height: float = 1
    head: float = 1.08
    neck: float = 40  # from the pit of the neck up to the chin
    neck_width: float = 31
    arm: float = 1
    hand: float = 1
    stance: float = 1  # how far the weight is on one hip; the sign says which
    tilt: float = 0  # of the head, in degrees

    def shape(self, p):
        x, y = p.real, p.imag
        x -= 13 * max(0, 1 - (x / 125) ** 2) * _along((0.55, 1, 0.9, 0.7, 0), y)
        return self.lean(complex(x * _along(self.widths, y) * _along(FULLNESS, y), y))

    def lean(self, p):
        sway = _along((0, -2, 6, 17, 4), p.imag)
        slope = _along((0.05, 0.04, -0.01, -0.06, -0.02), p.imag)
        return p + self.stance * complex(sway, slope * p.real)

    def to_canvas(self, p):
        return ORIGIN + complex(p.real, (p.imag - KNEES) * self.height) * SCALE


def _along(values, y):
    if y <= LEVELS[0]:
        return values[0]
    for i, (top, bottom) in enumerate(zip(LEVELS, LEVELS[1:])):
        if y <= bottom:
            t = (y - top) / (bottom - top)
            return lerp(values[i], values[i + 1], t * t * (3 - 2 * t))
    return values[-1]


def draw_neck(pen, skin, build):
    w, chin = build.neck_width, -build.neck
    outline = symmetric(f"0,-120! {w + 2},-120! {w},-62 {w + 2},-30 {w + 16},-8 100,30! 90,150! 0,170!")
    with pen.form(skin, outline, depth=9, rim=2.5, weight=1.5, skin=True):
        under_chin = f"60,{chin - 12}! 26,{chin + 20} 4,{chin + 26} -22,{chin + 12} -60,{chin - 20}!"
        pen.fill(f"-60,-130! 60,-130! {under_chin}", colour.skin_shadow(skin))
        pen.lines([*both("10,13 30,8 68,9"), f"{w - 8},-32 15,-10 9,4"], colour.skin_outline(skin), 1.6, opacity=0.55)
