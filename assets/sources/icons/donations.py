"""The skeletons that celebrate a donation: a playable guest cheers in a medallion while the gift's suit flies about."""

import json
import math

from faces import CANVAS, GUESTS
from gifts import SUITS
from gloss import GOLD, Drawing, circle, polar, polygon

PLAYABLE = (2, 3)
STILL = "../../../../../../../figures/{0}_{1}.svg"
SIZE = 360
MIDDLE = SIZE // 2
RADIUS = 92
FIGURE_SCALE = 0.44
LENGTH = 4
STEPS = 12
TOKENS = 10
GLINTS = [(-104, 62), (98, 78), (-84, -84), (20, 124)]
# Which still shows from when: a start, a cheer, and thanks.
FACES = [[0, "amaze"], [0.6, "laugh"], [2.6, "smile"]]


def hearts(i, t):
    """They float up on both sides."""
    side = 1 if i % 2 else -1
    return side * (84 + i * 3 + 10 * math.sin(t * 8 + i)), -70 + 200 * t, side * -16 * math.cos(t * 8 + i)


def clovers(i, t):
    """A whirl."""
    x, y = polar(0, 0, 88 + 48 * t, i * 108 + 200 * t)
    return x, -y, -300 * t


def diamonds(i, t):
    """A fountain."""
    side = 1 if i % 2 else -1
    return side * (96 + i * 5) * t**0.7, 20 + 470 * t - 540 * t * t, side * -140 * t


def spades(i, t):
    """Fireworks."""
    x, y = polar(0, 0, 70 + 70 * (1 - (1 - t) ** 3), i * 108)
    return x, -y, (180 - i * 108) % 360 - 180


FLIGHTS = [hearts, clovers, diamonds, spades]


def rays(tone):
    art = Drawing(SIZE)
    place = f'gradientUnits="userSpaceOnUse" cx="{MIDDLE}" cy="{MIDDLE}" r="160"'
    light = art.gradient("radialGradient", place, (0.5, tone.light, 0.9), (1, tone.body, 0))
    art.glow(MIDDLE, MIDDLE, 160, tone.body, 0.9)
    for turn in range(0, 360, 30):
        art.fill(polygon((MIDDLE, MIDDLE), *(polar(MIDDLE, MIDDLE, 170, turn + edge) for edge in (-7, 7))), light)
    return art


def disc(tone):
    art = Drawing(SIZE)
    shape = circle(MIDDLE, MIDDLE, RADIUS)
    art.fill(shape, art.fall(tone.light, tone.body, tone.shade))
    art.glow(MIDDLE, MIDDLE - 10, RADIUS - 10, "#fff", 0.7)
    gild(art, shape)
    return art


def gild(art, path):
    art.stroke(path, GOLD.line, 13)
    art.stroke(path, GOLD.body, 9)
    art.stroke(path, GOLD.light, 2.5, drop=-1.5)


def rim():
    """The lower half of the ring again, in front of the guest."""
    art = Drawing(SIZE)
    with art.inside(f"M0 {MIDDLE}H{SIZE}V{SIZE}H0Z"):
        gild(art, circle(MIDDLE, MIDDLE, RADIUS))
    return art


def bust(code, face):
    """The head rises out of the medallion."""
    x, y, *_ = GUESTS[code]
    art = Drawing(SIZE)
    left, right = MIDDLE - RADIUS, MIDDLE + RADIUS
    with art.inside(f"M{left} {MIDDLE}A{RADIUS} {RADIUS} 0 0 0 {right} {MIDDLE}L{right + 50} 0H{left - 50}Z"):
        corner = round(MIDDLE - x * FIGURE_SCALE, 1), round(MIDDLE - 26 - y * FIGURE_SCALE, 1)
        art.image(STILL.format(code, face), *corner, *(round(n * FIGURE_SCALE, 1) for n in CANVAS))
    return art


def token(shape, tone):
    art = Drawing(SIZE)
    with art.placed(MIDDLE, MIDDLE, 0.5):
        art.solid(shape, tone, outline=7)
    return art


def glint():
    art = Drawing(SIZE)
    art.sparkle(MIDDLE, MIDDLE, 20, GOLD.light)
    return art


def flying(flight, i):
    """A token's timelines: two flights to a loop, each token a little later than the one before."""
    timelines = {"translate": [], "rotate": [], "scale": []}
    duration = LENGTH / 2 - 0.7
    for lap in (0, LENGTH / 2):
        for step in range(STEPS + 1):
            t = step / STEPS
            time = round(lap + 0.065 * i + duration * t, 3)
            x, y, turn = flight(i, t)
            size = min(1, 6 * t, 4 * (1 - t)) * (0.7 + 0.15 * (i % 4))
            timelines["translate"].append([time, round(x), round(y), "linear"])
            timelines["rotate"].append([time, round(turn), "linear"])
            timelines["scale"].append([time, round(size, 2), "linear"])
    return timelines


def twinkling(i):
    peaks = (0.4 + 0.4 * i + lap for lap in (0, LENGTH / 2))
    keys = [[round(peak + offset, 2), size] for peak in peaks for offset, size in ((-0.3, 0), (0, 1), (0.3, 0))]
    return {"translate": list(GLINTS[i]), "scale": keys}


def skeleton(flight):
    tokens = [f"token{i}" for i in range(TOKENS)]
    glints = [f"glint{i}" for i in range(len(GLINTS))]
    hops = [[0, 0, 0], [0.45, 0, -6], [0.75, 0, 14, "out"], [1.05, 0, 0, "in"], [1.3, 0, 10, "out"], [1.6, 0, 0, "in"]]
    motion = {
        "rays": {"rotate": [[0, 0], [LENGTH, -90, "linear"]], "scale": [[0, 0.9], [0.75, 1.1], [2.6, 1], [LENGTH, 0.9]]},
        "medallion": {
            "translate": hops,
            "scale": [[0, 1, 1], [0.5, 1.05, 0.94], [0.7, 0.97, 1.06], [1.05, 1.02, 0.98], [1.3, 1, 1], [2.5, 1, 1], [2.6, 1.05, 1.05], [2.8, 1, 1]],
        },
        "guest": {"rotate": [[0, 0], [0.6, 0], [1, 7], [1.5, -6], [2, 6], [2.6, -3], [3.3, 3], [LENGTH, 0]]},
        **{name: flying(flight, i) for i, name in enumerate(tokens)},
        **{name: twinkling(i) for i, name in enumerate(glints)},
    }
    return {
        "origin": [MIDDLE, MIDDLE],
        "bones": {name: {"pivot": [MIDDLE, MIDDLE]} | ({"parent": "medallion"} if name == "guest" else {}) for name in motion},
        "slots": {
            "rays": {"bone": "rays"},
            **{name: {"bone": name, "attachment": "token"} for name in tokens},
            "disc": {"bone": "medallion"},
            "guest": {"bone": "guest", "attachment": FACES[0][1]},
            "rim": {"bone": "medallion"},
            **{name: {"bone": name, "attachment": "glint"} for name in glints},
        },
        "animations": {"animation": {"length": LENGTH, "bones": motion, "slots": {"guest": {"attachment": FACES}}}},
    }


def write_donations(root):
    for code in PLAYABLE:
        for suit, ((shape, tone), flight) in enumerate(zip(SUITS, FLIGHTS), 1):
            folder = root / f"Char_{code}/{suit}/Donation_{code}_{suit}_SkeletonData.skeleton"
            folder.mkdir(parents=True, exist_ok=True)
            pieces = {"rays": rays(tone), "disc": disc(tone), "rim": rim(), "token": token(shape, tone), "glint": glint()}
            for name, drawing in (pieces | {face: bust(code, face) for _, face in FACES}).items():
                (folder / f"{name}.svg").write_text(drawing.svg())
            (folder / "skeleton.json").write_text(json.dumps(skeleton(flight)) + "\n")
