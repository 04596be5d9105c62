"""Eyes and brows. One eye is drawn about its own centre, with x running outwards."""

from dataclasses import dataclass

import colour
from curves import Corner, Curve, lerp, oval, star
from pen import FLICK

SPACING = 40
LEVEL = 9


@dataclass(frozen=True)
class Eye:
    droop: float = 0  # upper lid: 0 open, 1 shut, below 0 wide
    slant: float = 0  # above 0 lowers the inner end of the lid, below 0 the outer
    squint: float = 0  # lower lid
    iris: float = 1
    gaze: complex = 0j
    shut: str = ""
    gleam: str = ""


EYES = {
    "open": Eye(gaze=1),
    "camera": Eye(droop=-0.05, squint=0.1, gaze=2.5),
    "aside": Eye(droop=0.18, gaze=8 - 3j),
    "soft": Eye(droop=0.1, slant=-1, squint=0.42, gaze=1),
    "narrow": Eye(droop=0.24, slant=3, squint=0.12),
    "glare": Eye(droop=0.2, slant=7, squint=0.2, iris=0.82),
    "worried": Eye(droop=0.08, slant=-3, iris=0.88, gaze=-5),
    "tearful": Eye(droop=0.26, slant=-5, squint=0.15, gaze=2j, gleam="tears"),
    "wide": Eye(droop=-0.25, squint=-0.1, iris=0.78),
    "shocked": Eye(droop=-0.22, slant=-2, iris=0.52),
    "starry": Eye(droop=-0.18, slant=2, iris=1.05, gleam="star"),
    "blink": Eye(shut="rest"),
    "happy": Eye(shut="happy"),
    "wince": Eye(shut="wince"),
    # Only the cut-scenes' stills look anywhere but at the viewer.
    "upward": Eye(droop=-0.24, squint=-0.05, iris=0.82, gaze=-4 - 9j),
    "reading": Eye(droop=0.46, slant=-1, squint=0.04, gaze=-3 + 5j),
    "yonder": Eye(droop=0.12, iris=0.92, gaze=-8 - 1j),
    "toward": Eye(droop=0.02, slant=-1, iris=0.9, gaze=7 - 1j),
}
PAIRS = {name: (eye, eye) for name, eye in EYES.items()} | {
    "wink": (EYES["soft"], EYES["happy"]),
    "wince": (EYES["wince"], Eye(droop=0.4, slant=2, squint=0.35, iris=0.85)),
}

# Each brow as (rise of the inner end, rise of the outer end, share of its arch).
BROWS = {
    "rest": ((0, 0, 1),) * 2,
    "easy": ((5, 1, 1.2),) * 2,
    "raised": ((8, 5, 1.5),) * 2,
    "low": ((-7, 1, 0.3),) * 2,
    "cross": ((-13, 6, -0.3),) * 2,
    "worried": ((8, -6, -0.7),) * 2,
    "quizzical": ((-5, -1, 0.3), (5, 8, 1.6)),
}


def draw_eyes(pen, face, name):
    for side, eye in zip((-1, 1), PAIRS[name]):
        with pen.within(lambda p: complex(side * (SPACING + p.real * face.eye_width), LEVEL + p.imag)):
            if eye.shut:
                _shut_eye(pen, face, eye.shut)
            else:
                _open_eye(pen, face, eye, side)


def _lash_colour(face):
    return colour.mix(colour.outline(face.iris), "#24101c", 0.75)


def _lids(face, eye):
    height, tilt = face.eye_height, face.eye_tilt
    droop = eye.droop + face.lid * (1 - abs(eye.droop) * 2)
    top = lerp(-17 * height, 6, droop)
    bottom = 15 * height * (1 - eye.squint)
    slant = eye.slant * height
    outer = complex(24, 0.5 - tilt - min(slant, 0) * 0.5)
    upper = [
        complex(-21, 3 + top * 0.12 + tilt * 0.3),
        complex(-13, top * 0.74 + slant * 0.8 + tilt * 0.3),
        complex(1, top + slant * 0.15),
        complex(15, top * 0.76 - tilt * 0.6 - slant * 0.5),
        outer,
    ]
    lower = [complex(18, bottom * 0.66 - tilt * 0.4), complex(4, bottom), complex(-13, bottom * 0.82)]
    return upper, lower


def _open_eye(pen, face, eye, side):
    upper, lower = _lids(face, eye)
    lid, lash = Curve(upper), _lash_colour(face)
    white = [Corner(upper[0]), *upper[1:-1], Corner(upper[-1]), *lower]
    pen.line([p - 5j for p in upper], face.eye_shadow or colour.skin_shadow(face.skin), 10, opacity=0.7)
    pen.fill(white, "#fffcfa")
    with pen.inside(white):
        pen.line(upper, "#c4bbdc", 13, (0.6, 1, 1, 0.9))
        _iris(pen, face, eye, side)
        pen.line(upper, lash, 11, (0.6, 1, 1, 0.9), opacity=0.22)
    weight = 6.8 if face.lashes else 5
    wing = upper[-1] + (5 - 0.5j if face.lashes else 3 + 1.5j)
    pen.line([*[p - 1.4j for p in upper[:-1]], wing], lash, weight, (0.05, 0.6, 0.9, 1, 1.05, 0.95, 0.1))
    pen.line([upper[-1] - 2.5j, lerp(upper[-1], lower[0], 0.5) + 0.8, lower[0]], lash, weight * 0.55, FLICK)
    if face.lashes:
        flicks = [[lid.at(t), lid.at(t) + 5 - 3.5j, lid.at(t) + 8.5 - 7.5j] for t in (0.7, 0.86)]
        pen.lines(flicks, lash, 3.8, FLICK)
    pen.line(Curve(lower).part(0.08, 0.9, aside=-0.5), lash, 1.9, opacity=0.8)
    pen.line(lid.part(0.14, 0.78, aside=-7.5), colour.skin_outline(face.skin), 1.4, opacity=0.7)
    if eye.gleam == "tears":
        pen.line(lower, "#d9f4ff", 5, opacity=0.9)
        pen.dot(lower[0] + 2 + 3j, 3.4, 4.4, "#d9f4ff", 0.95)


def _iris(pen, face, eye, side):
    rx = (7.4 + 7.4 * face.eye_height) * eye.iris / face.eye_width
    ry = (6 + 12.6 * face.eye_height) * eye.iris
    centre = complex(eye.gaze.real * side - 0.5, eye.gaze.imag - 1.8)
    deep, bright = colour.outline(face.iris), colour.light(face.iris, 0.55)
    with pen.within(lambda p: centre + complex(p.real * rx * side, p.imag * ry)):
        pen.dot(0j, 1, 1, deep)
        pen.dot(0j, 0.89, 0.92, pen.gradient(-0.75j, 1.15j, deep, face.iris, bright))
        pen.fill("-.62,.42! 0,.46 .62,.42! .35,.74 0,.83 -.35,.74", bright, 0.7)
        pen.dot(-0.05j, 0.36, 0.42, colour.mix(deep, colour.INK, 0.6))
        if eye.gleam == "star":
            pen.fill(star(0j, 0.8, 0.24, 4), "#fff3b8")
        pen.fill(oval(-0.42 - 0.2j, 0.3, 0.23), colour.WHITE)
        pen.fill(oval(0.46 + 0.36j, 0.14, 0.11), colour.WHITE, 0.9)


def _shut_eye(pen, face, manner):
    lash, weight = _lash_colour(face), 5.2 if face.lashes else 4.2
    end = 3 - face.eye_tilt * 0.6
    spine = {
        "rest": f"-21,4 -10,9 4,10.5 17,8 27,{end}",
        "happy": "-20,7 -11,-2 2,-5.5 16,-2 26,7",
        "wince": "-19,8 -6,2 10,-1 26,-1",
    }[manner]
    lid = Curve(spine)
    pen.line(spine, lash, weight, (0.1, 0.7, 1, 1, 0.85, 0.1))
    pen.line(lid.part(0.2, 0.75, aside=-9), colour.skin_outline(face.skin), 1.3, opacity=0.5)
    if manner == "wince":
        pen.line("-19,8 0,8 18,12", lash, 2.6)
    if face.lashes:
        pen.lines([[lid.at(t), lid.at(t) + lid.heading(t) * (7 - 5j)] for t in (0.78, 0.9)], lash, 3, FLICK)


def draw_brows(pen, face, name):
    level = LEVEL - 21 - 15 * face.eye_height
    for side, (inner, outer, arch) in zip((-1, 1), BROWS[name]):
        start = complex(side * 17, level + 2 - inner)
        end = complex(side * 66, level + 2 - outer - face.eye_tilt * 0.6)
        middle = lerp(start, end, 0.55) - 1j * face.brow_arch * arch
        pen.line([start, middle, end], face.brow, face.brow_width, (0.55, 1, 0.95, 0.7, 0))
