"""Flat drawing: an SVG document and the marks that go on it."""

import math
import random
from contextlib import contextmanager

from .colour import css

WIDTH, HEIGHT = 720, 1560


def number(value, places=1):
    return f"{round(float(value), places) + 0:g}"


def attributes(values):
    text = ""
    for name, value in values.items():
        if value is None or (name == "opacity" and value >= 1):
            continue
        if name == "blend":
            name, value = "style", f"mix-blend-mode:{value}"
        text += f' {name.replace("_", "-")}="{value if isinstance(value, str) else number(value, 3)}"'
    return text


def outline(points, closed=True):
    """Path data through the points, in relative steps because they are shorter."""
    size = max(abs(x - points[0][0]) + abs(y - points[0][1]) for x, y in points)
    points = [(round(float(x), int(size < 60)), round(float(y), int(size < 60))) for x, y in points]
    steps = " ".join(f"{number(x - a)} {number(y - b)}" for (a, b), (x, y) in zip(points, points[1:]))
    return f"M{number(points[0][0])} {number(points[0][1])}l{steps}{'z' * closed}".replace(" -", "-")


def rounded(points, radius):
    """Path data for a polygon whose corners are cut round."""
    data = ""
    for index, corner in enumerate(points):
        ends = []
        for other in (points[index - 1], points[(index + 1) % len(points)]):
            share = min(0.5, radius / max(0.01, math.dist(corner, other)))
            ends.append(" ".join(number(corner[i] + (other[i] - corner[i]) * share) for i in (0, 1)))
        data += f"{'L' if data else 'M'}{ends[0]}Q{corner[0]:.0f} {corner[1]:.0f} {ends[1]}"
    return data + "z"


def hull(points):
    def half(ordered):
        kept = []
        for x, y in ordered:
            while len(kept) > 1:
                (ax, ay), (bx, by) = kept[-2:]
                if (bx - ax) * (y - ay) > (by - ay) * (x - ax):
                    break
                kept.pop()
            kept.append((x, y))
        return kept[:-1]

    ordered = sorted((float(x), float(y)) for x, y in points)
    return half(ordered) + half(ordered[::-1])


class Canvas:
    def __init__(self, width=WIDTH, height=HEIGHT, seed=1):
        self.width, self.height = width, height
        self.random = random.Random(seed)
        self.marks = []
        self.root = {}
        self._definitions = {}

    def between(self, low, high):
        return self.random.uniform(low, high)

    def define(self, tag, body, **values):
        key = (tag, attributes(values), body)
        return f"url(#{self._definitions.setdefault(key, f'd{len(self._definitions):x}')})"

    def _stops(self, stops):
        """Each stop is a colour, (offset, colour) or (offset, colour, opacity)."""
        text = ""
        for index, stop in enumerate(stops):
            offset, colour, *alpha = stop if isinstance(stop, tuple) else (index / (len(stops) - 1), stop)
            values = dict(offset=round(offset, 2), stop_color=css(colour), stop_opacity=alpha[0] if alpha else None)
            text += f"<stop{attributes(values)}/>"
        return text

    def linear(self, start, end, *stops):
        ends = dict(zip(("x1", "y1", "x2", "y2"), (round(value) for value in (*start, *end))))
        return self.define("linearGradient", self._stops(stops), gradientUnits="userSpaceOnUse", **ends)

    def downward(self, *stops):
        return self.define("linearGradient", self._stops(stops), x2=0, y2=1)

    def across(self, *stops):
        return self.define("linearGradient", self._stops(stops))

    def radial(self, *stops, **values):
        return self.define("radialGradient", self._stops(stops), **values)

    def filter(self, body, top=-30, bottom=None):
        """Filters are most of a picture's drawing time, so the costly ones are kept to the rows they affect."""
        bottom = min(bottom or math.inf, self.height + 30)
        region = dict(x=-40, y=round(top), width=self.width + 80, height=round(bottom - top))
        return self.define("filter", body, filterUnits="userSpaceOnUse", color_interpolation_filters="sRGB", **region)

    def blur(self, amount):
        return self.filter(f'<feGaussianBlur stdDeviation="{amount}"/>')

    def ragged(self, frequency, amount, blur=0.5, top=-40, bottom=None):
        return self.filter(
            f'<feTurbulence type="fractalNoise" baseFrequency="{frequency}" numOctaves="{4 if amount > 30 else 2}"/>'
            f'<feDisplacementMap in="SourceGraphic" scale="{amount}" xChannelSelector="R" yChannelSelector="G"/>'
            f'<feGaussianBlur stdDeviation="{blur}"/>',
            top,
            bottom,
        )

    def clip(self, data):
        return self.define("clipPath", f'<path d="{data}"/>')

    def add(self, tag, **values):
        self.marks.append(f"<{tag}{attributes(values)}/>")

    @contextmanager
    def group(self, **values):
        self.marks.append(f"<g{attributes(values)}>")
        yield
        self.marks.append("</g>")

    def placed(self, x, y, scale=1, turn=0, **values):
        transform = f"translate({number(x)} {number(y)})scale({number(scale, 3)})"
        return self.group(transform=transform + (f"rotate({number(turn)})" if turn else ""), **values)

    def path(self, data, fill, **values):
        if data:
            self.add("path", d=data, fill=css(fill), **values)

    def stroke(self, data, colour, width=1, **values):
        self.path(data, "none", stroke=css(colour), stroke_width=round(width, 1), **values)

    def polygon(self, points, fill, **values):
        self.path(outline(points), fill, **values)

    def rect(self, x, y, width, height, fill, **values):
        self.add("rect", x=round(x), y=round(y), width=round(width), height=round(height), fill=css(fill), **values)

    def wash(self, fill, **values):
        self.rect(0, 0, self.width, self.height, fill, **values)

    def ellipse(self, x, y, rx, ry, fill, **values):
        self.add("ellipse", cx=number(x), cy=number(y), rx=number(rx), ry=number(ry), fill=css(fill), **values)

    def text(self, x, y, words, size, fill, **values):
        values = dict(x=round(x), y=round(y), font_size=size, font_weight=700, fill=fill, text_anchor="middle") | values
        self.marks.append(f"<text{attributes(values)}>{words}</text>")

    def glow(self, x, y, radius, colour, strength=1, squash=1):
        fill = self.radial(
            (0, colour, 1), (0.15, colour, 0.6), (0.4, colour, 0.22), (0.7, colour, 0.05), (1, colour, 0)
        )
        self.ellipse(x, y, radius, radius * squash, fill, opacity=round(strength, 2), blend="screen")

    def specks(self, area, count, colour, size=2, opacity=0.6):
        left, top, right, bottom = area
        for scale in (0.6, 1, 1.6):
            spots = [(self.between(left, right), self.between(top, bottom)) for _ in range(int(count / scale**2 / 4))]
            self.stroke("".join(f"M{x:.0f} {y:.0f}h.1" for x, y in spots), colour, size * scale, opacity=opacity)

    def mottle(self, frequency, opacity, octaves=3):
        """Uneven light and dark over what is drawn so far, so that no surface is flat."""
        grey = "1 0 0 0 0 " * 3 + "0 0 0 0 1"
        noise = f'<feTurbulence type="fractalNoise" baseFrequency="{frequency}" numOctaves="{octaves}"/>'
        with self.group(blend="overlay", opacity=opacity):
            self.wash("#888", filter=self.filter(f'{noise}<feColorMatrix values="{grey}"/>'))

    def vignette(self, colour="#080a1e", strength=0.7):
        self.wash(
            self.radial((0.45, colour, 0), (0.75, colour, strength * 0.4), (1, colour, strength), r=0.72, cy=0.46)
        )

    def svg(self):
        definitions = [
            f'<{tag} id="{name}"{values}>{body}</{tag}>' for (tag, values, body), name in self._definitions.items()
        ]
        root = attributes(
            dict(width=self.width, height=self.height, viewBox=f"0 0 {self.width} {self.height}", **self.root)
        )
        head = f'<svg xmlns="http://www.w3.org/2000/svg"{root} stroke-linecap="round" stroke-linejoin="round">'
        return "\n".join([head, "<defs>", *definitions, "</defs>", *self.marks, "</svg>", ""])
