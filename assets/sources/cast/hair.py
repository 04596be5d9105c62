"""Hair as layers of locks over a mass, in head space."""

import random
from dataclasses import dataclass

import colour
from curves import Corner, Curve, lerp, oval, points, ramp, ribbon, turn

LOCK = (0.35, 0.8, 1, 0.98, 0.74, 0.36, 0)
FOREHEAD = "-130,-70! 0,-110 66,-70! 66,110! -130,110!"


@dataclass(frozen=True)
class Layer:
    """`locks` holds "width: spine" entries parted by "|", from the back to the front and from root to tip."""

    mass: str = ""
    locks: str = ""
    strands: str = ""  # combed lines on the mass
    shine: float | None = -84  # height of the highlight at the middle of the head
    shaded: bool = False  # lies in the shadow of the head
    curls: str = ""  # "radius: centre" entries, over the locks
    pivot: complex = -90j  # what a swinging layer hangs from

    def each_lock(self):
        for entry in filter(str.strip, self.locks.split("|")):
            width, spine = entry.split(":")
            yield float(width), points(spine)

    def outlines(self):
        masses = [points(mass) for mass in self.mass.split("|") if mass.strip()]
        return masses + [ribbon(spine, width, LOCK) for width, spine in self.each_lock()]


@dataclass(frozen=True)
class Hair:
    colour: str
    tips: str
    shine: str
    front: Layer
    back: Layer | None = None
    tails: tuple[Layer, ...] = ()  # swing behind the body
    sides: Layer | None = None  # swings in front of the shoulders
    length: float = 60  # where the colour has turned into that of the tips


def draw_curls(pen, tone, shine, curls):
    """Round curls, as "radius: centre" entries from the back to the front."""
    curls = [(radius, spine[0]) for radius, spine in Layer(locks=curls).each_lock()]
    with pen.form(tone, *(oval(centre, radius) for radius, centre in curls), weight=1.25, sheltered=FOREHEAD):
        for index, (radius, centre) in enumerate(curls):
            spin = turn(index * 47 % 70 - 35)
            with pen.within(lambda p: centre + p * radius * spin):
                pen.line("-1,.3 -.4,.9 .5,.85 1,.1", colour.shadow(tone), radius * 0.5, opacity=0.8)
                pen.lines("-.3,.95 .5,.8 .9,.1|.3,-.2 .3,.25 -.15,.35", colour.outline(tone), 1.6, opacity=0.7)
                pen.lines("-.7,-.05 -.5,-.45 -.1,-.62|-.35,0 -.2,-.25 .05,-.3", shine, 2.4, opacity=0.6)


def draw_layer(pen, hair, layer):
    tone = colour.shadow if layer.shaded else lambda c: c
    span = (-140j, hair.length * 1j)
    tones = [tone(c) for c in (colour.mix(hair.colour, hair.shine, 0.16), hair.colour, hair.tips)]
    paint = pen.gradient(*span, *tones)
    dark = pen.gradient(*span, *map(colour.shadow, tones))
    ink = colour.outline(hair.colour)
    dice = random.Random(layer.locks)
    shines = layer.shine is not None and not layer.shaded
    outlines = layer.outlines()
    with pen.form(tone(hair.colour), *outlines, depth=12, rim=2.8, weight=1.25, paint=paint, sheltered=FOREHEAD):
        strands = [strand for strand in layer.strands.split("|") if strand.strip()]
        if shines:
            for strand in strands:
                _shine(pen, hair, layer, 30, Curve(strand), dice)
        pen.lines(strands, dark, 8)
        pen.lines(strands, ink, 1.6, opacity=0.7)
        for width, spine in layer.each_lock():
            _lock(pen, width, spine, paint, dark, ink)
            if shines and width > 12:
                _shine(pen, hair, layer, width, Curve(spine), dice)
        if shines:
            pen.glow(complex(-22, layer.shine - 4), 70, 36, hair.shine, 0.3)
    if layer.curls:
        draw_curls(pen, tone(hair.colour), tone(hair.shine), layer.curls)


def _lock(pen, width, spine, paint, dark, ink):
    curve = Curve(spine)

    def edge(share, start, end=1):
        steps = (lerp(start, end, k / 4) for k in range(5))
        return [curve.at(t, share * width * ramp(LOCK, t) / 2) for t in steps]

    away = 1 if (curve.heading(0.6) * 1j * (1 - 0.5j)).real > 0 else -1
    pen.line(edge(away * 1.05, 0.08), dark, width * 0.42)
    pen.fill(ribbon(spine, width, LOCK), paint)
    pen.line(edge(away * 0.55, 0.42), dark, width * 0.26, opacity=0.8)
    pen.lines([edge(away, 0.05), edge(-away, 0.35)], ink, 1.6, opacity=0.75)
    if width > 26:
        pen.line(edge(-away * 0.2, 0.45, 0.88), ink, 1.1, opacity=0.4)


def _shine(pen, hair, layer, width, curve, dice):
    """A ragged patch of light where a lock crosses the ring round the crown."""

    def miss(t):
        p = curve.at(t)
        return abs(p.imag - layer.shine - min(p.real**2 / 420, 26))

    t = min((k / 60 for k in range(9, 46)), key=miss)
    if miss(t) > 5:
        return
    half = width * ramp(LOCK, t) * 0.4

    def teeth(way):
        reaches = (3, dice.uniform(10, 18), 3, dice.uniform(8, 22), 3, dice.uniform(5, 12))
        return [Corner(curve.at(t + way * r / curve.length, way * half * (k / 2.5 - 1))) for k, r in enumerate(reaches)]

    pen.fill(teeth(1) + teeth(-1), hair.shine, 0.62)
