"""A canvas with a camera and lights, on which solid things are drawn.

Lights are set first. Then the shell is painted in its plain colours, `light_shell` marks where its light goes, and
props follow from the back to the front. Their shadows reach the shell when the picture is written.
"""

import math
from contextlib import contextmanager

import numpy as np

from .camera import turning, unit, vector
from .canvas import Canvas, hull, outline, rounded
from .colour import css, mix, rgb, tone, under
from .lighting import Daylight, Lamp, light_map
from .surfaces import Plane

LIGHT_MAP = "LIGHT_MAP"
BOX_FACES = [
    ((-1, 0, 0), (0, 1, 3, 2)),
    ((1, 0, 0), (4, 5, 7, 6)),
    ((0, -1, 0), (0, 1, 5, 4)),
    ((0, 0, -1), (0, 2, 6, 4)),
    ((0, 0, 1), (1, 3, 7, 5)),
    ((0, 1, 0), (2, 3, 7, 6)),
]


class Stage(Canvas):
    def __init__(self, camera, ambient, seed=1, **size):
        super().__init__(seed=seed, **size)
        self.camera, self.ambient = camera, rgb(ambient)
        self.lights, self.shell, self.blocks = [], [], []
        self._origin, self._axes = vector(0, 0, 0), np.eye(3)

    def lamp(self, position, colour, power, reach, shadows=True):
        self.lights.append(Lamp(position, colour, power, reach, shadows))

    def daylight(self, wall, panes, direction, colour, power):
        self.lights.append(Daylight(wall, panes, direction, colour, power))
        return self.lights[-1]

    def room(self, left, right, depth, height):
        """Floor and ceiling (u is z, v runs from the left wall), side walls (u is z) and the back wall."""
        width = right - left
        self.shell = [
            Plane(self, (left, 0, 0), (0, 0, depth), (width, 0, 0)),
            Plane(self, (left, height, 0), (0, 0, depth), (width, 0, 0)),
            Plane(self, (left, 0, 0), (0, 0, depth), (0, height, 0)),
            Plane(self, (right, 0, 0), (0, 0, depth), (0, height, 0)),
            Plane(self, (left, 0, depth), (width, 0, 0), (0, height, 0)),
        ]
        return self.shell

    def light_shell(self):
        self.mottle(".012 .02", 0.2, 4)
        self.add("image", href=LIGHT_MAP, width=self.width, height=self.height, blend="multiply")
        self.wash("#808080", blend="color-dodge")

    def svg(self):
        text = super().svg()
        return text.replace(LIGHT_MAP, light_map(self)) if self.shell else text

    @contextmanager
    def at(self, x, y, z, turn=0, size=1):
        """Draws in a prop's own space, whose front faces the viewer until it is turned."""
        before = self._origin, self._axes
        self._origin, self._axes = self.world((x, y, z)), self._axes @ turning(turn) * size
        yield
        self._origin, self._axes = before

    def world(self, point):
        return self._origin + self._axes @ vector(*point)

    def spot(self, point):
        return self.camera.project(self.world(point))

    def pixels(self, point, metres=1):
        return self.camera.scale(self.world(point)) * metres * np.linalg.norm(self._axes[0])

    def far_first(self, items, place=lambda item: item[:3]):
        return sorted(items, key=lambda item: -np.linalg.norm(self.world(place(item)) - self.camera.position))

    def plane(self, origin, along, up):
        return Plane(self, self.world(origin), self._axes @ vector(*along), self._axes @ vector(*up))

    def _shade(self, point, normal, colour):
        falling = sum(light.falling_on(point[None], normal[None])[0] for light in self.lights)
        return under(self.ambient * (0.9 + 0.2 * normal[1] + 0.1 * normal[0]) + falling, colour)

    def lit(self, point, colour, normal=(0, 0.5, -1)):
        return css(self._shade(self.world(point), unit(self._axes @ vector(*normal)), colour))

    def _block(self, points):
        low, high = np.min(points, 0), np.max(points, 0)
        if np.sort(high - low)[1] > 0.045:
            self.blocks.append((low.astype("f4"), high.astype("f4")))

    def face(self, points, colour, normal=None, edge=True):
        points = [self.world(point) for point in points]
        flat, middle = self.camera.polygon(points), np.mean(points, 0)
        sight = self.camera.position - middle
        if normal is None:
            normal = unit(np.cross(points[1] - points[0], points[2] - points[0]))
            normal *= np.sign(normal @ sight)
        else:
            normal = unit(self._axes @ vector(*normal))
        if not flat or normal @ sight <= 0:
            return
        fill = plain = self._shade(middle, normal, colour)
        if np.ptp(flat, axis=0).min() > 22 and len(flat) == len(points):
            shades = [
                self._shade(point, normal, colour) * (0.8 if point[1] < middle[1] - 0.01 else 1.05) for point in points
            ]
            order = np.argsort([shade.sum() for shade in shades])
            fill = self.linear(flat[order[0]], flat[order[-1]], shades[order[0]], shades[order[-1]])
        self.polygon(flat, fill, stroke=tone(plain, 1.3 if normal[1] > 0.7 else 0.7) if edge else css(plain))

    def _corners(self, x, y, z, width, height, depth):
        return [
            (x + a * width / 2, y + b * height, z + c * depth / 2) for a in (-1, 1) for b in (0, 1) for c in (-1, 1)
        ]

    def box(self, x, y, z, width, height, depth, colour, shadow=True):
        """A box that stands on (x, y, z)."""
        corners = self._corners(x, y, z, width, height, depth)
        if shadow:
            self._block([self.world(corner) for corner in corners])
        for normal, indices in BOX_FACES:
            self.face([corners[index] for index in indices], colour, normal)

    def boxes(self, parts, colour):
        for part in self.far_first(parts):
            self.box(*part, colour)

    def cushion(self, x, y, z, width, height, depth, colour):
        """A box with soft edges."""
        corners = [self.world(corner) for corner in self._corners(x, y, z, width, height, depth)]
        self._block(corners)
        edge = rounded(hull(map(self.camera.project, corners)), self.pixels((x, y, z), 0.09))
        self.path(edge, self.lit((x, y + height, z), colour))
        softness = max(2, round(self.pixels((x, y, z), 0.016)))
        with self.group(clip_path=self.clip(edge)), self.group(filter=self.blur(softness)):
            self.box(x, y, z, width, height, depth, colour, shadow=False)
        self.stroke(edge, self.lit((x, y, z), tone(colour, 0.45)), 1.2)

    def ring(self, x, y, z, radius, steps=24, start=0, end=360):
        angles = np.radians(np.linspace(start, end, steps + 1))
        return [(x + radius * math.sin(angle), y, z + radius * math.cos(angle)) for angle in angles]

    def lathe(self, x, y, z, profile, colour, shine=0.15, top=None, fill=None, shadow=True):
        """A turned shape; the profile is (radius, height) pairs from the bottom up."""
        middle = self.world((x, y + profile[-1][1] / 2, z))
        widest = max(radius for radius, _ in profile)
        if shadow and not fill:
            self._block(
                [
                    self.world((x + s * widest * 0.7, y + profile[i][1], z + s * widest * 0.7))
                    for s, i in ((-1, 0), (1, -1))
                ]
            )
        size = self.pixels((x, y, z), widest)
        steps = 8 if size < 9 else 14 if size < 30 else 36
        rings = [
            [self.spot(point) for point in self.ring(x, y + height, z, radius, steps)[1:]] for radius, height in profile
        ]
        if not self.camera.shows(rings[0] + rings[-1]):
            return
        toward = unit((self.camera.position - middle) * (1, 0, 1))
        side = vector(-toward[2], 0.25, toward[0])
        shades = [
            self._shade(middle + normal * widest, normal, colour) for normal in (side * (-1, 1, -1), toward, side)
        ]
        gleam = shades[1] * (1 + shine * 2) + shine * 0.3
        stops = [
            (0, shades[0] * 0.9),
            (0.2, shades[1]),
            (0.34, gleam),
            (0.5, shades[1]),
            (0.82, shades[1] * 0.62),
            (1, shades[2]),
        ]
        paint = fill or self.across(*[(offset, np.round(shade * 40) / 40) for offset, shade in stops])
        self.path("".join(outline(hull(lower + upper)) for lower, upper in zip(rings, rings[1:])), paint)
        summit = (x, y + profile[-1][1], z)
        if not fill and profile[-1][0] * size > widest * 3 and self.world(summit)[1] < self.camera.position[1]:
            self.polygon(rings[-1], self.lit(summit, top or colour, (0, 1, 0)), stroke=css(gleam))

    def line(self, points, colour, thickness, **values):
        """A line in an exact colour, as thick as its distance makes it."""
        flat = [self.spot(point) for point in points if self.camera.depth(self.world(point)) > 0.3]
        if len(flat) > 1 and self.camera.shows(flat):
            self.stroke(outline(flat, False), colour, max(0.5, self.pixels(np.mean(points, 0), thickness)), **values)

    def rod(self, points, colour, thickness):
        middle = np.mean(points, 0)
        shade = self.lit(middle, colour)
        self.line(points, tone(shade, 0.7), thickness)
        if self.pixels(middle, thickness) > 2.6:
            shift = vector(-0.18, 0.18, 0) * thickness
            self.line([point + shift for point in points], mix(tone(shade, 1.3), "#fff", 0.06), thickness * 0.36)

    def card(self, point, turn=0):
        """Flat drawing that stands at a point, in centimetres, y down."""
        return self.placed(*self.spot(point), self.pixels(point, 0.01), turn)

    def halo(self, point, radius, colour, strength=1, squash=1):
        self.glow(*self.spot(point), self.pixels(point, radius), colour, strength, squash)

    def gleam(self, point, width, colour, strength=0.5):
        """The smear of a bright thing on a polished floor."""
        x, foot = self.spot((point[0], 0, point[2]))
        reach = self.pixels(point, point[1])
        self.glow(x, foot + reach * 0.8, self.pixels(point, width), colour, strength, max(1.5, point[1] * 0.9 / width))

    def shafts(self, light, length, strength=0.2):
        wall, colour = light.wall, css(light.colour / light.colour.max())
        with self.group(blend="screen"), self.group(filter=self.blur(5)):
            for u, v, width, height in light.panes:
                near = [wall.at(u + a * width, v + b * height) for a in (0.1, 0.9) for b in (0.2, 0.8)]
                far = [point + light.direction * min(length, point[1] / -light.direction[1]) for point in near]
                ends = [self.camera.project(np.mean(points, 0)) for points in (near, far)]
                fade = self.linear(*ends, (0, colour, strength * self.between(0.5, 1)), (1, colour, 0))
                self.polygon(hull(map(self.camera.project, near + far)), fade)

    def cone(self, source, target, radius, colour, strength=0.3):
        flat = hull([self.spot(source)] + [self.spot(point) for point in self.ring(*target, radius, 12)])
        fade = self.linear(
            self.spot(source), self.spot(target), (0, colour, strength), (0.5, colour, strength * 0.35), (1, colour, 0)
        )
        with self.group(blend="screen"):
            self.polygon(flat, fade, filter=self.blur(5))
