"""The one material of all item art: thick, outlined shapes, lit from the upper left."""

import math
from contextlib import contextmanager
from typing import NamedTuple


class Tone(NamedTuple):
    light: str
    body: str
    shade: str
    line: str


GOLD = Tone("#fff3b0", "#ffc83d", "#ee8f1c", "#7a3f0c")
SILVER = Tone("#ffffff", "#d5ddf5", "#8f9cc9", "#343c6e")
BRONZE = Tone("#ffd9b0", "#e59a5c", "#b05f30", "#5a2a14")
SLATE = Tone("#b9c1e0", "#8791b5", "#59628c", "#252a4d")
NIGHT = Tone("#4a52a8", "#2b3066", "#191c42", "#0e1028")
MINT = Tone("#b5fff6", "#22dcdc", "#0894c0", "#06466b")
BLUE = Tone("#b4deff", "#4da3ff", "#2f5fe0", "#16276e")
VIOLET = Tone("#e6ccff", "#b57bff", "#7a42e0", "#351a75")
ROSE = Tone("#ffb9c8", "#ff5c7a", "#d92662", "#6b1038")
GREEN = Tone("#c8ffb0", "#4fdc7a", "#14a066", "#0a4a3a")
AMBER = Tone("#ffe0a0", "#ffa040", "#f0602a", "#74260f")
PAPER = Tone("#ffffff", "#f7f0ff", "#cfc4ee", "#463a7a")

SIZE = 96
LINE_ICON = "../../../../builtin/Atlas/Icons.atlas/{0}.svg"


def polar(x, y, radius, degrees):
    """The point at that angle, clockwise from straight up."""
    angle = math.radians(degrees)
    return round(x + radius * math.sin(angle), 1), round(y - radius * math.cos(angle), 1)


def polygon(*points):
    return "M" + "L".join(f"{x:g} {y:g}" for x, y in points) + "Z"


def circle(x, y, r):
    return f"M{x - r:g} {y:g}a{r:g} {r:g} 0 1 1 {2 * r:g} 0a{r:g} {r:g} 0 1 1 {-2 * r:g} 0Z"


def rounded(x, y, width, height, r):
    across, down, arc = width - 2 * r, height - 2 * r, f"a{r:g} {r:g} 0 0 1"
    return (
        f"M{x + r:g} {y:g}h{across:g}{arc} {r:g} {r:g}v{down:g}{arc} {-r:g} {r:g}"
        f"h{-across:g}{arc} {-r:g} {-r:g}v{-down:g}{arc} {r:g} {-r:g}Z"
    )


def star(x, y, outer, inner, points=5):
    return polygon(*(polar(x, y, inner if i % 2 else outer, i * 180 / points) for i in range(2 * points)))


def twinkle(x, y, r):
    return f"M{x:g} {y - r:g}" + "".join(
        "Q{:g} {:g} {:g} {:g}".format(*polar(x, y, r * 0.18, turn - 45), *polar(x, y, r, turn))
        for turn in (90, 180, 270, 360)
    )


class Drawing:
    def __init__(self, width=SIZE, height=None, border=None, density=None):
        self.width, self.height, self.border, self.density = width, height or width, border, density
        self.definitions = {}
        self.body = []

    def define(self, tag, attributes, content):
        return f"url(#{self.definitions.setdefault((tag, attributes, content), f'd{len(self.definitions)}')})"

    def gradient(self, tag, attributes, *stops):
        content = "".join(f'<stop offset="{o}" stop-color="{c}" stop-opacity="{a}"/>' for o, c, a in stops)
        return self.define(tag, attributes, content)

    def fall(self, *colours):
        """An even gradient from the top down."""
        last = len(colours) - 1
        return self.gradient("linearGradient", 'x2="0" y2="1"', *((i / last, c, 1) for i, c in enumerate(colours)))

    @contextmanager
    def group(self, attributes):
        self.body.append(f"<g {attributes}>")
        yield
        self.body.append("</g>")

    def inside(self, path):
        clip = self.define("clipPath", "", f'<path d="{path}"/>')
        return self.group(f'clip-path="{clip}"')

    def placed(self, x=48, y=48, scale=1, turn=0, mirrored=False):
        """Moves the middle of what is drawn inside to that point."""
        across = -scale if mirrored else scale
        return self.group(f'transform="translate({x:g} {y:g}) scale({across:g} {scale:g}) rotate({turn}) translate(-48 -48)"')

    def fill(self, path, paint, opacity=1):
        self.body.append(f'<path d="{path}" fill="{paint}" opacity="{opacity}"/>')

    def stroke(self, path, paint, width, opacity=1, drop=0):
        shift = f' transform="translate(0 {drop})"' if drop else ""
        self.body.append(f'<path d="{path}" fill="none" stroke="{paint}" stroke-width="{width}" opacity="{opacity}"{shift}/>')

    def glow(self, x, y, r, colour, opacity=0.7):
        self.fill(circle(x, y, r), self.gradient("radialGradient", "", (0, colour, opacity), (1, colour, 0)))

    def solid(self, path, tone, outline=4.5, thickness=2, gloss=0.55):
        if thickness:
            self.stroke(path, tone.line, outline, drop=thickness)
        self.stroke(path, tone.line, outline)
        self.fill(path, self.fall(tone.light, tone.body, tone.body, tone.shade))
        with self.inside(path):
            self.stroke(path, tone.shade, 4, 0.75, drop=-2)
            self.stroke(path, "#fff", 2, 0.7, drop=1.2)
        if gloss:
            stops = (0, "#fff", gloss), (0.97, "#fff", round(gloss / 5, 2)), (1, "#fff", 0)
            self.fill(path, self.gradient("radialGradient", 'cx="0.25" cy="-0.1" r="0.62"', *stops))

    def emboss(self, path, tone, colour=None):
        """A motif raised from a surface of that tone."""
        self.stroke(path, tone.shade, 3.5, drop=1.4)
        self.stroke(path, colour or tone.light, 1.5)
        self.fill(path, self.fall("#fff", colour or tone.light))

    def sparkle(self, x, y, r, colour="#fff"):
        self.glow(x, y, r, colour, 0.6)
        self.fill(twinkle(x, y, r), "#fff")

    def text(self, words, x, y, size, line, fill="#fff"):
        place = f'x="{x}" y="{y}" font-size="{size}" font-weight="700" text-anchor="middle"'
        for colour, width in ((line, size / 4), (fill, size / 22)):
            self.body.append(f'<text {place} fill="{colour}" stroke="{colour}" stroke-width="{width:.1f}">{words}</text>')

    def image(self, source, x, y, width, height=None):
        self.body.append(f'<image href="{source}" x="{x:g}" y="{y:g}" width="{width:g}" height="{height or width:g}"/>')

    def svg(self):
        border = f' data-border="{self.border}"' if self.border else ""
        density = f' data-density="{self.density}"' if self.density else ""
        definitions = "\n".join(
            f'<{tag} id="{name}" {attributes}>{content}</{tag}>'
            for (tag, attributes, content), name in self.definitions.items()
        )
        return (
            f'<svg xmlns="http://www.w3.org/2000/svg" width="{self.width}" height="{self.height}" '
            f'viewBox="0 0 {self.width} {self.height}" stroke-linecap="round" stroke-linejoin="round"{border}{density}>\n'
            f"<defs>\n{definitions}\n</defs>\n" + "\n".join(self.body) + "\n</svg>\n"
        )
