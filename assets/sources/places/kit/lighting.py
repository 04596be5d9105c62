"""Lamps, light through windows, and the small light map that lays both, with their shadows, over a room's shell."""

import base64
import subprocess

import numpy as np

from .camera import unit, vector
from .colour import exposure, rgb

MAP_STEP = 5
SOFTNESS = [(1, 0.3, 0), (-1, -0.3, 0), (0, 1, 0.6), (0, -1, -0.6), (0.3, -0.5, 1), (-0.3, 0.5, -1)]


def blocked(points, spans, blocks):
    """Whether a block stands on each span from its point."""
    hidden = np.zeros(len(points), bool)
    starts, inverse = points.T.astype("f4"), (1 / (spans.T + 1e-7)).astype("f4")
    for low, high in blocks:
        first, second = (low[:, None] - starts) * inverse, (high[:, None] - starts) * inverse
        enter, leave = np.minimum(first, second).max(0), np.maximum(first, second).min(0)
        hidden |= (enter < leave) & (leave > 0.02) & (leave < 0.97)
    return hidden


class Lamp:
    def __init__(self, position, colour, power, reach, shadows=True):
        self.position, self.colour, self.reach, self.shadows = vector(*position), rgb(colour) * power, reach, shadows

    def falling_on(self, points, normals, blocks=()):
        spans = self.position - points
        facing = np.clip((unit(spans) * normals).sum(-1) * 0.8 + 0.2, 0, 1)
        amount = facing / (1 + (spans**2).sum(-1) / self.reach**2)
        if blocks and self.shadows:
            amount *= 1 - 0.85 * np.mean([blocked(points, spans + vector(*s) * 0.07, blocks) for s in SOFTNESS], 0)
        return amount[..., None] * self.colour


class Daylight:
    """Parallel light, travelling in `direction` through `panes` (u, v, width, height) of a wall."""

    def __init__(self, wall, panes, direction, colour, power):
        self.wall, self.panes, self.direction, self.colour = wall, panes, unit(vector(*direction)), rgb(colour) * power

    def falling_on(self, points, normals, blocks=()):
        wall = self.wall
        spans = -self.direction * ((points - wall.origin) @ wall.normal / (self.direction @ wall.normal))[:, None]
        u, v = ((points + spans - wall.origin) @ axis for axis in (wall.along, wall.up))
        edges = [np.minimum(w / 2 - abs(u - a - w / 2), h / 2 - abs(v - b - h / 2)) for a, b, w, h in self.panes]
        amount = np.clip(np.max(edges, 0) * 30 + 0.5, 0, 1) * np.clip(-normals @ self.direction * 1.5, 0, 1)
        if blocks:
            amount *= ~blocked(points, spans, blocks)
        return amount[:, None] * self.colour


def openness(points, normals, shell, blocks):
    """Less than 1 in corners and at the foot of furniture."""
    result = np.ones(len(points))
    for surface in shell:
        distance = surface.distance(points)
        result *= np.where(distance < 1e-4, 1, 1 - 0.38 * np.exp(-distance / 0.3))
    probes, nearest = points + normals * 0.1, np.full(len(points), 9.0)
    for low, high in blocks:
        nearest = np.minimum(nearest, np.linalg.norm(probes - np.clip(probes, low, high), axis=1))
    return result * (1 - 0.6 * np.exp(-nearest / 0.16))


def light_map(stage):
    """The light on the shell, as a data address for a layer that multiplies."""
    width, height = stage.width // MAP_STEP, stage.height // MAP_STEP
    xs, ys = np.meshgrid((np.arange(width) + 0.5) * MAP_STEP, (np.arange(height) + 0.5) * MAP_STEP)
    eye, rays = stage.camera.position, stage.camera.rays(xs.ravel(), ys.ravel())
    reaches = np.array([surface.hit(eye, rays) for surface in stage.shell])
    points = eye + rays * reaches.min(0)[:, None]
    normals = np.array([surface.normals(points) for surface in stage.shell])[reaches.argmin(0), np.arange(len(rays))]
    light = stage.ambient + sum(
        lamp.falling_on(points + normals * 0.01, normals, stage.blocks) for lamp in stage.lights
    )
    light *= openness(points, normals, stage.shell, stage.blocks)[:, None]
    pixels = (np.clip(exposure(light), 0, 1) * 255).astype("u1").tobytes()
    command = f"convert -size {width}x{height} -depth 8 rgb:- -blur 0x0.7 -quality 92 jpg:-".split()
    picture = subprocess.run(command, input=pixels, capture_output=True, check=True).stdout
    return "data:image/jpeg;base64," + base64.b64encode(picture).decode()
