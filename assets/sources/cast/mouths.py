"""Mouths, drawn about their own centre."""

from dataclasses import dataclass

import colour
from curves import Corner, Curve


@dataclass(frozen=True)
class Mouth:
    width: float  # from the centre to a corner
    smile: float | None  # how far the corners are raised; None is the person's habit
    gap: float = 0
    smirk: float = 0
    teeth: float = 0.26  # share of the gap


MOUTHS = {
    "rest": Mouth(14, None),
    "flat": Mouth(12, -1),
    "smile": Mouth(20, 8),
    "smirk": Mouth(16, 3.5, smirk=3.5),
    "frown": Mouth(12, -4),
    "grin": Mouth(21, 6, 11, smirk=1.5, teeth=0.85),
    "laugh": Mouth(21, 5, 23),
    "uneasy": Mouth(15, -1.5, 7, smirk=2, teeth=0.7),
    "grit": Mouth(18, -4, 10, teeth=1),
    "gasp": Mouth(9, -5, 18, teeth=0),
    "wail": Mouth(16, -8, 17),
    "calm_half": Mouth(11, 0, 6),
    "calm_open": Mouth(12, -0.5, 13),
    "glad_half": Mouth(15, 4, 8),
    "glad_open": Mouth(17, 4, 16),
    "upset_half": Mouth(11, -3, 6),
    "upset_open": Mouth(13, -5, 13),
}


def draw_mouth(pen, face, name):
    mouth = MOUTHS[name]
    habit = mouth.smile is None
    smile, smirk = (face.smile, face.smirk) if habit else (mouth.smile, mouth.smirk)
    width = mouth.width * face.mouth_width
    left, right = complex(-width, -smile + smirk * 0.5), complex(width, -smile - smirk)
    ink = colour.mix(colour.skin_outline(face.skin), "#4a1626", 0.5)
    with pen.within(lambda p: p + complex(0.5, face.mouth_y + 1)):
        if mouth.gap:
            _open(pen, face, mouth, left, right, ink)
        else:
            _closed(pen, face, left, right, ink)


def _closed(pen, face, left, right, ink):
    seam = [left, left.real * 0.5 + left.imag * 0.2j + 0.4j, 0.8j, right.real * 0.5 + right.imag * 0.2j + 0.4j, right]
    if face.lips:
        pen.fill(
            [Corner(left + 2), -4 - 3j, Corner(-2j), 4 - 3j, Corner(right - 2), 6 + 5.5j, -6 + 5.5j], face.lips, 0.85
        )
        pen.dot(-3 + 3.6j, 3, 0.9, colour.WHITE, 0.55)
    else:
        pen.line("-6,7.5 0,9 7,7.5", colour.skin_shadow(face.skin), 3.4)
    pen.line(seam, ink, 2.3, (0.35, 1, 0.75, 0.55, 0.8, 1, 0.35))


def _open(pen, face, mouth, left, right, ink):
    top = -1.5 - mouth.gap * 0.16 + min(mouth.smile, 0) * 0.3
    bottom, width = top + mouth.gap, right.real
    corner = Corner if mouth.smile > 0 else complex
    if mouth.smile > 0:
        left, right = left + (top + 2) * 1j, right + (top + 2) * 1j
    chin = bottom - mouth.gap * (0.24 if mouth.smile > 0 else 0.06)
    upper = [corner(left), complex(-width * 0.5, top), complex(width * 0.5, top), corner(right)]
    opening = [*upper, complex(width * 0.6, chin), bottom * 1j, complex(-width * 0.6, chin)]
    if face.lips:
        pen.wire(opening, face.lips, 5, closed=True, opacity=0.8)
    pen.fill(opening, "#7c2538")
    with pen.inside(opening):
        pen.dot(complex(1, bottom), width * 0.75, mouth.gap * 0.48, "#ef7f88")
        if mouth.teeth:
            edge = top + mouth.gap * mouth.teeth
            pen.fill(f"-30,-20! 30,-20! 30,{edge - 3}! 0,{edge} -30,{edge - 3}!", "#fffaf6")
    pen.wire(opening, ink, 1.3, closed=True)
    pen.line(Curve(upper).part(0, 1, 5), ink, 2.2, (0.9, 0.7, 0.5, 0.7, 0.9))
    pen.line(f"-5,{bottom + 5} 0,{bottom + 6} 6,{bottom + 5}", colour.skin_shadow(face.skin), 2.8)
