"""Draws cel-shaded SVG. The key light is at the upper left and a cool rim light at the right."""

import hashlib
from contextlib import contextmanager, nullcontext

import colour
from curves import Curve, clockwise, moved, oval, path_data, points, ribbon

TAPER = (0, 0.85, 1, 0.7, 0)
FLICK = (1, 0.75, 0)
BROAD = 18
CREASE = (0.2, 1, 0.75, 0.35, 0)


class Pen:
    """One picture in the making. Outlines pass through `place`; line widths do not."""

    def __init__(self, place=lambda p: p):
        self.place = place
        self.definitions = {}
        self.marks = []

    @contextmanager
    def within(self, inner):
        """Draws in a local space that `inner` maps to the present one."""
        outer = self.place
        self.place = lambda p: outer(inner(p))
        yield
        self.place = outer

    @contextmanager
    def pinned(self, centre):
        """Draws about a point at true size, so that a button stays round on a wide build."""
        outer, anchor = self.place, self.place(centre)
        self.place = lambda p: anchor + p
        yield
        self.place = outer

    def fill(self, outline, paint, opacity=1):
        self._mark(self._data([outline]), paint, opacity)

    def dot(self, centre, rx, ry, paint, opacity=1):
        self.fill(oval(centre, rx, ry), paint, opacity)

    def line(self, spine, paint, width=2.2, profile=TAPER, opacity=1):
        self.lines([spine], paint, width, profile, opacity)

    def lines(self, spines, paint, width=2.2, profile=TAPER, opacity=1):
        """Brush strokes; text may hold several, parted by "|"."""
        spines = spines.split("|") if isinstance(spines, str) else spines
        strokes = (clockwise(ribbon(moved(spine, self.place), width, profile)) for spine in spines)
        self._mark("".join(path_data(stroke) for stroke in strokes), paint, opacity)

    def wire(self, spine, paint, width=2, closed=False, opacity=1, dashes=None):
        """A line of even width, for seams, cords and frames."""
        extra = _opacity(opacity) + (f' stroke-dasharray="{dashes}"' if dashes else "")
        self.marks.append(
            f'<path d="{path_data(moved(spine, self.place), closed)}" fill="none" stroke="{paint}" '
            f'stroke-width="{width:g}" stroke-linecap="round" stroke-linejoin="round"{extra}/>'
        )

    def folds(self, spines, cloth, width=11):
        """Creases: a sliver of shadow with a fine line along its upper edge."""
        spines = [points(s) for s in (spines.split("|") if isinstance(spines, str) else spines)]
        self.lines(
            [moved(s, lambda p: p + width * (0.2 + 0.3j)) for s in spines], colour.shadow(cloth), width, CREASE, 0.8
        )
        self.lines([Curve(s).part(0, 0.75, 3) for s in spines], colour.outline(cloth), 1.7, opacity=0.55)

    def gradient(self, start, end, *colours):
        return self._gradient(self.place(start), self.place(end), colours)

    def _gradient(self, a, b, colours):
        stops = "".join(
            f'<stop offset="{k / (len(colours) - 1):.2g}" stop-color="{c}"/>' for k, c in enumerate(colours)
        )
        span = f'gradientUnits="userSpaceOnUse" x1="{a.real:.0f}" y1="{a.imag:.0f}" x2="{b.real:.0f}" y2="{b.imag:.0f}"'
        return f"url(#{self._define('linearGradient', span, stops)})"

    def glow(self, centre, rx, ry, paint, opacity):
        stops = f'<stop stop-color="{paint}"/><stop offset="1" stop-color="{paint}" stop-opacity="0"/>'
        self.dot(centre, rx, ry, f"url(#{self._define('radialGradient', '', stops)})", opacity)

    @contextmanager
    def inside(self, *outlines):
        with self._clip((self._shape(outlines), 0)):
            yield

    @contextmanager
    def form(
        self, base, *outlines, depth=14, rim=3, weight=1.7, skin=False, paint=None, cast=0, sheltered=None, lit=None
    ):
        """A solid: the union of the outlines, inked, shaded and rim-lit. What is drawn within stays inside it.

        `depth` is the width of its shadow side and `cast` the length of the shadow it drops on what lies behind.
        The rim light does not reach into the outline `sheltered`, nor the shadow into `lit`.
        """
        shape = self._shape(outlines)
        ink = colour.skin_outline(base) if skin else colour.outline(base)
        dark = colour.skin_shadow(base) if skin else colour.shadow(base)
        if cast:
            self._use(shape, "#2a1440", complex(cast * 0.3, cast), ' opacity=".24"')
        # The ink sits a little off centre, so the line swells on the shadow side.
        stroke = f' stroke="{ink}" stroke-width="{weight * 2.3:.2g}" stroke-linejoin="round"'
        self._use(shape, ink, weight * (0.15 + 0.2j), stroke)
        self._use(shape, colour.rim(base) if rim else dark)
        unlit = [(shape, -rim)] + ([(self._shape([sheltered]), 0)] if sheltered else [])
        with self._clip((shape, 0)), self._clip(*unlit) if rim else nullcontext():
            for area, offset in unlit if rim else ():
                self._use(area, dark, offset)
            paint = paint or self._falloff(base, depth)
            self._use(shape, paint, complex(-depth, -depth * 0.3))
            if lit:
                self.fill(lit, paint)
            yield

    def solid(self, base, *outlines, depth=4, rim=0, weight=1.4, **look):
        """A small form with nothing drawn on it."""
        with self.form(base, *outlines, depth=depth, rim=rim, weight=weight, **look):
            pass

    def _falloff(self, base, depth):
        """Broad forms dim towards the floor."""
        if depth < BROAD:
            return base
        return self._gradient(420j, 1400j, (colour.light(base, 0.07), base, colour.mix(base, colour.shadow(base), 0.6)))

    def _data(self, outlines):
        return "".join(path_data(clockwise(moved(outline, self.place))) for outline in outlines)

    def _shape(self, outlines):
        return self._define("path", f'd="{self._data(outlines)}"')

    def _mark(self, data, paint, opacity):
        if data:
            self.marks.append(f'<path d="{data}" fill="{paint}"{_opacity(opacity)}/>')

    def _use(self, shape, paint, offset=0, extra=""):
        self.marks.append(f'<use href="#{shape}"{_offset(offset)} fill="{paint}"{extra}/>')

    @contextmanager
    def _clip(self, *areas):
        clip = self._define("clipPath", "", "".join(f'<use href="#{shape}"{_offset(by)}/>' for shape, by in areas))
        self.marks.append(f'<g clip-path="url(#{clip})">')
        yield
        self.marks.append("</g>")

    def _define(self, tag, attributes, content=""):
        """Ids come from the content, so pictures can be merged without clashes."""
        name = "i" + hashlib.sha1((tag + attributes + content).encode()).hexdigest()[:7]
        self.definitions[name] = f'<{tag} id="{name}" {attributes}'.rstrip() + f">{content}</{tag}>"
        return name


def _opacity(opacity):
    return f' opacity="{opacity:g}"' if opacity != 1 else ""


def _offset(offset):
    return f' transform="translate({offset.real:.3g} {offset.imag:.3g})"' if offset else ""


def document(pens, box, density=1):
    """An SVG file of the pens, back to front, showing the box (left, top, width, height)."""
    left, top, width, height = box
    definitions = {name: text for pen in pens for name, text in pen.definitions.items()}
    root = f'width="{width}" height="{height}" viewBox="{left} {top} {width} {height}"'
    if density != 1:
        root += f' data-density="{density}"'
    rows = [f'<svg xmlns="http://www.w3.org/2000/svg" {root}>']
    if definitions:
        rows.append(f"<defs>{''.join(definitions.values())}</defs>")
    rows += ["".join(pen.marks) for pen in pens]
    return "\n".join(rows) + "\n</svg>\n"
