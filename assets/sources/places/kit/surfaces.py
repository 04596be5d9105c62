"""The shell of a room. A surface has coordinates of its own, in metres, in which its details are painted."""

import math

import numpy as np

from .camera import unit, vector
from .canvas import outline
from .colour import tone


class Surface:
    def __init__(self, stage, length, height):
        self.stage, self.length, self.height = stage, length, height

    def shape(self, points, lift=0):
        flat = self.stage.camera.polygon([self.at(u, v, lift) for u, v in points])
        return outline(flat) if flat else ""

    def patch(self, u, v, width, height, lift=0):
        return self.shape([(u, v), (u + width, v), (u + width, v + height), (u, v + height)], lift)

    def oval(self, u, v, radius, stretch=1, steps=20):
        angles = np.linspace(0, math.tau, steps, endpoint=False)
        return self.shape([(u + radius * math.cos(a), v + radius * stretch * math.sin(a)) for a in angles])

    def arch(self, u, v, width, height, lift=0):
        half = width / 2
        top = [
            (u + half + half * math.cos(a), v + height - half + half * math.sin(a)) for a in np.linspace(0, math.pi, 13)
        ]
        return self.shape([(u, v), (u + width, v), *top], lift)

    def fill(self, colour):
        self.stage.path(self.patch(0, 0, self.length, self.height), colour, stroke=colour)

    def band(self, v, height, colour):
        """A moulding along the whole surface, with its shadow and its lit edge."""
        self.stage.path(self.patch(0, v - 0.035, self.length, 0.04), "#000", opacity=0.35)
        self.stage.path(self.patch(0, v, self.length, height), colour)
        self.stage.path(self.patch(0, v + height * 0.75, self.length, height * 0.25), tone(colour, 1.3))

    def courses(self, colour, width, height, area=None, joint=0.55, vary=0.12, stagger=0.5, gap=0.012):
        """Bricks, boards or tiles, each in one of a few tones."""
        left, bottom, right, top = area or (0, 0, self.length, self.height)
        self.stage.path(self.patch(left, bottom, right - left, top - bottom), tone(colour, joint))
        tones = [""] * 5
        for row, v in enumerate(np.arange(bottom, top - 0.01, height)):
            for u in np.arange(left - row * stagger % 1 * width, right, width):
                start, end = max(u, left), min(u + width - gap, right)
                tones[self.stage.random.randrange(5)] += self.patch(start, v, end - start, min(height - gap, top - v))
        for index, data in enumerate(tones):
            self.stage.path(data, tone(colour, 1 + vary * (index - 2) / 2))

    def stripes(self, colour, spacing, width, bottom=0):
        places = np.arange(0, self.length, spacing)
        self.stage.path("".join(self.patch(u, bottom, width, self.height - bottom) for u in places), colour)

    def paper(self, colour, pattern, bottom=1):
        self.fill(colour)
        self.stripes(tone(colour, 0.88), 0.36, 0.1, bottom)
        spots = [(u, v) for u in np.arange(0.23, self.length, 0.36) for v in np.arange(bottom + 0.2, self.height, 0.3)]
        diamonds = [self.shape([(u - 0.04, v), (u, v + 0.07), (u + 0.04, v), (u, v - 0.07)]) for u, v in spots]
        self.stage.path("".join(diamonds), pattern)

    def panels(self, colour, areas):
        for offset, inset, factor in ((-0.012, 0, 1.35), (0.004, 0, 0.55), (0, 0.025, 0.85), (0, 0.07, 1.05)):
            data = "".join(
                self.patch(u + inset, v + inset + offset, w - 2 * inset, h - 2 * inset) for u, v, w, h in areas
            )
            self.stage.path(data, tone(colour, factor))

    def wainscot(self, colour, height=1.05):
        self.stage.path(self.patch(0, 0, self.length, height), colour)
        self.panels(colour, [(u + 0.06, 0.24, 0.5, height - 0.36) for u in np.arange(0, self.length - 0.3, 0.62)])
        self.band(0, 0.15, tone(colour, 0.75))
        self.band(height, 0.07, colour)


class Plane(Surface):
    def __init__(self, stage, origin, along, up):
        along, up = vector(*along), vector(*up)
        super().__init__(stage, np.linalg.norm(along), np.linalg.norm(up))
        self.origin, self.along, self.up = vector(*origin), unit(along), unit(up)
        normal = np.cross(self.along, self.up)
        self.normal = normal * np.sign(normal @ (stage.camera.position - self.origin))

    def at(self, u, v, lift=0):
        return self.origin + self.along * u + self.up * v + self.normal * lift

    def hit(self, eye, rays):
        reach = (self.origin - eye) @ self.normal / (rays @ self.normal + 1e-9)
        return np.where(reach > 0, reach, 1e6)

    def normals(self, points):
        return np.broadcast_to(self.normal, points.shape)

    def distance(self, points):
        return np.abs((points - self.origin) @ self.normal)


class Drum(Surface):
    """The inside of a round tower; u runs from the left, round the far side, to the right."""

    SWEEP = math.radians(240)

    def __init__(self, stage, z, radius, height):
        super().__init__(stage, radius * self.SWEEP, height)
        self.centre, self.radius = vector(0, 0, z), radius

    def at(self, u, v, lift=0):
        angle, radius = u / self.radius - self.SWEEP / 2, self.radius - lift
        return self.centre + vector(radius * math.sin(angle), v, radius * math.cos(angle))

    def patch(self, u, v, width, height, lift=0):
        steps = np.linspace(u, u + width, 2 + int(width / 0.5))
        return self.shape([(step, v) for step in steps] + [(step, v + height) for step in steps[::-1]], lift)

    def hit(self, eye, rays):
        start, flat = (eye - self.centre)[::2], rays[:, ::2]
        a, b = (flat**2).sum(1), flat @ start
        return (-b + np.sqrt(np.maximum(0, b * b - a * (start @ start - self.radius**2)))) / a

    def normals(self, points):
        return unit((self.centre - points) * (1, 0, 1))

    def distance(self, points):
        return np.abs(self.radius - np.linalg.norm((points - self.centre)[:, ::2], axis=1))
