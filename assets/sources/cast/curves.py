"""Points and the smooth curves through them.

A point is a complex number (x + yj, y down). Outlines are written as text, "x,y x,y! x,y": the curve passes through
every point and turns a sharp corner at those marked "!".
"""

import cmath
import math


class Corner(complex):
    """A point at which a curve turns sharply."""


def points(outline):
    if not isinstance(outline, str):
        return list(outline)
    parsed = []
    for word in outline.split():
        x, y = word.rstrip("!").split(",")
        parsed.append((Corner if word.endswith("!") else complex)(float(x), float(y)))
    return parsed


def moved(outline, move):
    return [Corner(move(p)) if isinstance(p, Corner) else move(p) for p in points(outline)]


def mirrored(outline):
    return moved(outline, lambda p: -p.conjugate())


def both(outline):
    return points(outline), mirrored(outline)


def symmetric(half):
    """A closed outline from its right half, which runs from top to bottom."""
    half = points(half)
    return half + [p for p in reversed(mirrored(half)) if p.real]


def oval(centre, rx, ry=None):
    ry = ry or rx
    return [centre + complex(rx * math.cos(k * math.pi / 4), ry * math.sin(k * math.pi / 4)) for k in range(8)]


def star(centre, outer, inner, tips=5):
    return [Corner(centre + (inner if k % 2 else outer) * turn(k * 180 / tips - 90)) for k in range(tips * 2)]


def turn(degrees):
    return cmath.rect(1, math.radians(degrees))


def unit(vector):
    return vector / abs(vector) if vector else 0j


def lerp(a, b, t):
    return a + (b - a) * t


def ramp(values, t):
    """Reads evenly spaced values at 0 <= t <= 1."""
    place = t * (len(values) - 1)
    index = min(int(place), len(values) - 2)
    return lerp(values[index], values[index + 1], place - index)


def segments(nodes, closed):
    """The cubic Bezier segments of the curve through the nodes."""
    count = len(nodes)

    def heading(i):
        if isinstance(nodes[i], Corner) or (not closed and i in (0, count - 1)):
            return None
        return unit(unit(nodes[i] - nodes[i - 1]) + unit(nodes[(i + 1) % count] - nodes[i]))

    for i in range(count if closed else count - 1):
        a, b = nodes[i], nodes[(i + 1) % count]
        reach = abs(b - a) * 0.34
        start, end = heading(i), heading((i + 1) % count)
        first = None if start is None else a + start * reach
        second = None if end is None else b - end * reach
        first = lerp(a, b if second is None else second, 0.45) if first is None else first
        second = lerp(b, first, 0.45) if second is None else second
        yield a, first, second, b


class Curve:
    """An open curve, read by the fraction of its length."""

    def __init__(self, outline):
        nodes = points(outline)
        self._samples = [nodes[0]]
        for a, b, c, d in segments(nodes, False):
            for t in (k / 12 for k in range(1, 13)):
                u = 1 - t
                self._samples.append(u**3 * a + 3 * u * u * t * b + 3 * u * t * t * c + t**3 * d)
        self._steps = [abs(b - a) for a, b in zip(self._samples, self._samples[1:])]
        self.length = sum(self._steps)

    def at(self, t, aside=0):
        if aside:
            return self.at(t) + self.heading(t) * 1j * aside
        left = min(max(t, 0), 1) * self.length
        for i, step in enumerate(self._steps):
            if step and left <= step:
                return lerp(self._samples[i], self._samples[i + 1], left / step)
            left -= step
        return self._samples[-1]

    def heading(self, t):
        return unit(self.at(t + 0.02) - self.at(t - 0.02))

    def part(self, start, end, count=4, aside=0):
        return [self.at(lerp(start, end, k / (count - 1)), aside) for k in range(count)]


def ribbon(spine, width, profile, round_tip=False):
    """The outline of a stroke whose width follows the profile."""
    spine = points(spine)
    curve = Curve(spine)
    count = max(len(profile), len(spine) + (len(spine) > 3) * 2)
    left, right = [], []
    for k in range(count):
        t = k / (count - 1)
        half = width * ramp(profile, t) / 2
        kind = Corner if k == 0 or (k == count - 1 and not round_tip) else complex
        left.append(kind(curve.at(t, half)))
        if half:
            right.append(kind(curve.at(t, -half)))
    tip = [curve.at(1) + curve.heading(1) * width * profile[-1] * 0.55] if round_tip else []
    return left + tip + right[::-1]


def clockwise(nodes):
    area = sum((a.conjugate() * b).imag for a, b in zip(nodes, nodes[1:] + nodes[:1]))
    return nodes if area >= 0 else nodes[::-1]


def path_data(nodes, closed=True):
    """Relative SVG path data, to a tenth of a pixel."""

    def snap(p):
        return complex(round(p.real, 1), round(p.imag, 1))

    def pair(p):
        return f"{round(p.real, 1) + 0:g} {round(p.imag, 1) + 0:g}"

    curves = " ".join(pair(snap(p) - snap(a)) for a, *rest in segments(nodes, closed) for p in rest)
    return f"M{pair(nodes[0])}c{curves}{'z' if closed else ''}".replace(" -", "-").replace(" 0.", " .")
