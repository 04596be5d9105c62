"""A sea chest with a barrel lid, seen from above its right corner. Flat ornament is laid onto its projected faces."""

import math
from typing import Callable, NamedTuple

from gloss import Drawing, Tone, circle, polygon, rounded

WIDTH, DEPTH, HEIGHT = 264, 156, 128
RIM, DOME = 20, 64
YAW, PITCH = math.radians(-21), math.radians(17)
CANVAS, FOOT = (440, 480), (212, 404)
STRAPS = [(-132, -112), (-78, -56), (56, 78), (112, 132)]
STRIPS = 36


class Finish(NamedTuple):
    wood: Tone
    metal: Tone
    light: str
    """The colour of what shines inside."""
    panel: Callable
    """Draws on a panel of the body, given its middle."""
    lock: Callable
    """Draws the lock in a 96 square."""
    planks: bool


def project(x, y, z):
    """x runs to the right, y up and z to the front, from the middle of the floor."""
    nearness = z * math.cos(YAW) - x * math.sin(YAW)
    across = x * math.cos(YAW) + z * math.sin(YAW)
    return round(FOOT[0] + across, 2), round(FOOT[1] - y * math.cos(PITCH) + nearness * math.sin(PITCH), 2)


def hinged(degrees):
    """The projection of a lid that is raised by that angle; y counts from the lid's underside."""
    sin, cos = math.sin(math.radians(degrees)), math.cos(math.radians(degrees))

    def place(x, y, z):
        reach = z + DEPTH / 2
        return project(x, HEIGHT + y * cos + reach * sin, reach * cos - y * sin - DEPTH / 2)

    return place


def face(art, place, origin, right, down):
    """A group in which flat drawing lies on that plane."""
    x, y = place(*origin)
    ends = [place(*(start + 100 * step for start, step in zip(origin, axis))) for axis in (right, down)]
    axes = " ".join(f"{(end[0] - x) / 100:.4f} {(end[1] - y) / 100:.4f}" for end in ends)
    return art.group(f'transform="matrix({axes} {x} {y})"')


def turn(a, b, c):
    return (b[0] - a[0]) * (c[1] - a[1]) - (b[1] - a[1]) * (c[0] - a[0])


def outline(points):
    """The convex hull, as a path."""

    def half(ordered):
        kept = []
        for point in ordered:
            while len(kept) > 1 and turn(kept[-2], kept[-1], point) <= 0:
                kept.pop()
            kept.append(point)
        return kept[:-1]

    return polygon(*half(sorted(points)), *half(sorted(points, reverse=True)))


def shade(tone, amount):
    """From the tone's shade at 0 over its body to its light at 1."""
    low, high, t = (tone.shade, tone.body, amount * 2) if amount < 0.5 else (tone.body, tone.light, amount * 2 - 1)
    channels = (int(low[i : i + 2], 16) * (1 - t) + int(high[i : i + 2], 16) * t for i in (1, 3, 5))
    return "#" + "".join(f"{round(channel):02x}" for channel in channels)


def rivet(art, x, y, metal, r=3.6):
    art.fill(circle(x, y + 1.2, r + 0.8), metal.line, 0.55)
    art.fill(circle(x, y, r), art.fall("#fff", metal.light, metal.shade))


def band(art, x, y, width, height, metal):
    art.fill(rounded(x - 2, y, width + 4, height + 5, 3), "#000", 0.22)
    art.solid(rounded(x, y, width, height, 3), metal, outline=3, thickness=0, gloss=0.3)


def wall(art, width, finish, straps):
    wood, metal = finish.wood, finish.metal
    area = rounded(0, 0, width, HEIGHT, 2)
    art.fill(area, art.fall(wood.shade, wood.body, wood.body, wood.shade))
    with art.inside(area):
        art.glow(width * 0.3, 44, 120, wood.light, 0.35)
        for y in (44, 76) if finish.planks else ():
            art.stroke(f"M0 {y}H{width}", wood.line, 2.4, 0.7)
            art.stroke(f"M0 {y + 2.4}H{width}", wood.light, 1.4, 0.5)
            art.stroke(f"M{y - 30} {y + 12}q30 -4 56 1t70 0M{y + 60} {y - 14}q26 4 50 0t60 1", wood.line, 1.2, 0.25)
        for left, right in straps:
            band(art, left, 0, right - left, HEIGHT, metal)
            for y in (38, 64, 90):
                rivet(art, (left + right) / 2, y, metal)
        band(art, 0, 0, width, 16, metal)
        band(art, 0, HEIGHT - 20, width, 20, metal)


def body(art, finish):
    x, z, metal = WIDTH / 2, DEPTH / 2, finish.metal
    for foot in ((x - 16, -z + 18), (-x + 18, z - 8), (x - 14, z - 10)):
        left, top = project(foot[0], 4, foot[1])
        art.solid(rounded(left - 20, top - 4, 40, 22, 10), metal, outline=6)
    art.stroke(outline([project(i, j, k) for i in (-x, x) for j in (0, HEIGHT) for k in (-z, z)]), finish.wood.line, 8)
    with face(art, project, (x, HEIGHT, z), (0, 0, -1), (0, -1, 0)):
        wall(art, DEPTH, finish, [(0, 22), (DEPTH - 22, DEPTH)])
        art.solid(circle(z, 46, 11), metal, outline=4)
        art.stroke(circle(z, 70, 25), metal.line, 13, drop=1)
        art.stroke(circle(z, 70, 25), art.fall(metal.light, metal.shade), 7)
        art.fill(rounded(0, 0, DEPTH, HEIGHT, 2), "#140c38", 0.36)
    with face(art, project, (-x, HEIGHT, z), (1, 0, 0), (0, -1, 0)):
        wall(art, WIDTH, finish, [(left + x, right + x) for left, right in STRAPS])
        for middle in (x - 95, x + 95):
            finish.panel(art, middle, 62)
    art.stroke(polygon(project(x, 2, z), project(x, HEIGHT - 2, z)), "#fff", 2, 0.55)


def mouth(art, finish, paint):
    """The rim of the body or of the lid, around what lies within."""
    art.solid(rounded(0, 0, WIDTH, DEPTH, 3), finish.metal, outline=3, thickness=0, gloss=0.2)
    hollow = rounded(13, 15, WIDTH - 26, DEPTH - 30, 6)
    art.stroke(hollow, finish.metal.shade, 5)
    art.fill(hollow, paint)


def profile(swell=0):
    """The lid's section as (y, z), from the back to the front."""
    angles = [math.pi * (1 - i / STRIPS) for i in range(STRIPS + 1)]
    return [(RIM + (DOME + swell) * math.sin(a), (DEPTH / 2 + swell) * math.cos(a)) for a in angles]


def barrel(art, place, left, right, tone, swell=0, lift=0.0):
    section = profile(swell)
    for i, (back, front) in enumerate(zip(section, section[1:])):
        corners = [place(left, *back), place(right, *back), place(right, *front), place(left, *front)]
        if turn(*corners[:3]) > 0:
            colour = shade(tone, min(1, lift + 0.14 + 0.72 * math.exp(-(((i / STRIPS - 0.7) / 0.19) ** 2))))
            art.fill(polygon(*corners), colour)
            art.stroke(polygon(*corners), colour, 1)


def dome(art, place, finish):
    x, wood, metal = WIDTH / 2, finish.wood, finish.metal
    barrel(art, place, -x, x, wood)
    section = profile()
    for point in section[16:-1:6] if finish.planks else ():
        art.stroke(polygon(place(-x, *point), place(x, *point)), wood.line, 2.2, 0.6)
    if not finish.planks:
        art.stroke(polygon(place(-x, *section[25]), place(x, *section[25])), "#fff", 4, 0.45)
    for left, right in STRAPS:
        barrel(art, place, left - 1.5, right + 1.5, Tone(*[metal.line] * 4), swell=1)
        barrel(art, place, left + 1, right - 1, metal, swell=2, lift=0.18)
        for point in profile(2)[20:-1:6]:
            rivet(art, *place((left + right) / 2, *point), metal, 3.4)


def lid(art, degrees, finish):
    x, z, wood, metal = WIDTH / 2, DEPTH / 2, finish.wood, finish.metal
    place, is_open = hinged(degrees), degrees > 60
    shape = outline([place(side, *point) for side in (-x, x) for point in [(0, -z), *profile(2), (0, z)]])
    art.stroke(shape, wood.line, 8)
    art.fill(shape, wood.shade)
    if not is_open:
        dome(art, place, finish)
    with face(art, place, (x, 0, z), (0, 0, -1), (0, -1, 0)):
        end = f"M0 0V{-RIM}A{z} {DOME} 0 0 1 {DEPTH} {-RIM}V0Z"
        art.solid(end, metal, outline=3, thickness=0, gloss=0)
        inlay = f"M20 {-RIM}A{z - 20} {DOME - 16} 0 0 1 {DEPTH - 20} {-RIM}Z"
        art.stroke(inlay, metal.line, 4)
        art.fill(inlay, art.fall(wood.body, wood.shade))
        art.fill(end, "#140c38", 0.32)
    if is_open:
        with face(art, place, (-x, 0, z), (1, 0, 0), (0, 0, -1)):
            mouth(art, finish, art.fall(wood.line, wood.shade, wood.body, finish.light))
            with art.inside(rounded(13, 15, WIDTH - 26, DEPTH - 30, 6)):
                for start in range(-120, WIDTH, 40):
                    art.stroke(f"M{start} 0l{DEPTH} {DEPTH}M{start + DEPTH} 0l{-DEPTH} {DEPTH}", wood.light, 1.5, 0.3)
    else:
        with face(art, place, (-x, RIM, z), (1, 0, 0), (0, -1, 0)):
            art.solid(rounded(-2, 0, WIDTH + 4, RIM, 4), metal, outline=3.5, thickness=0, gloss=0.3)
            for across in range(10, WIDTH, 27):
                rivet(art, across, RIM / 2, metal, 2.6)


def chest(finish, degrees):
    """With its lid raised by that angle."""
    art = Drawing(*CANVAS, density=2)
    with art.group(f'transform="translate({FOOT[0]} {FOOT[1] + 14}) scale(1 0.27)"'):
        art.glow(0, 0, 212, "#05030f", 0.95)
    body(art, finish)
    if degrees:
        with face(art, project, (-WIDTH / 2, HEIGHT, -DEPTH / 2), (1, 0, 0), (0, 0, 1)):
            mouth(art, finish, art.fall(finish.light, "#fff", "#fff"))
    lid(art, degrees, finish)
    with face(art, project, (0, HEIGHT, DEPTH / 2 + 3), (1, 0, 0), (0, -1, 0)), art.placed(0, 56 if degrees > 60 else 44, 1.12):
        finish.lock(art)
    if degrees:
        x, y = project(0, HEIGHT + 10, 10)
        with art.group(f'transform="translate({x} {y}) scale(1 {0.75 if degrees > 60 else 0.3})"'):
            art.glow(0, 0, 200, finish.light, 0.75)
            art.glow(0, 0, 120, "#fff", 0.85)
    return art
