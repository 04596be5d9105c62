"""Perspective. The world is in metres: x to the right, y up, z away from the viewer."""

import math

import numpy as np

NEAR = 0.25


def vector(*values):
    return np.array(values, float)


def unit(direction):
    return direction / (np.linalg.norm(direction, axis=-1, keepdims=True) + 1e-9)


def turning(degrees):
    cos, sin = math.cos(math.radians(degrees)), math.sin(math.radians(degrees))
    return np.array([[cos, 0, sin], [0, 1, 0], [-sin, 0, cos]])


class Camera:
    """Always level, so that uprights stay upright; `horizon` shifts the picture in place of a tilt."""

    def __init__(self, position=(0, 1.5, 0), turn=0, focal=860, horizon=720, centre=360):
        self.position, self.axes = vector(*position), turning(turn)
        self.focal, self.horizon, self.centre = focal, horizon, centre

    def _seen(self, point):
        return (np.asarray(point, float) - self.position) @ self.axes

    def _flat(self, seen):
        return self.centre + self.focal * seen[0] / seen[2], self.horizon - self.focal * seen[1] / seen[2]

    def project(self, point):
        return self._flat(self._seen(point))

    def depth(self, point):
        return self._seen(point)[2]

    def scale(self, point):
        """Pixels to a metre at this point."""
        return self.focal / max(NEAR, self.depth(point))

    def polygon(self, points):
        """The part of a polygon that is in front of the camera; empty when it is outside the picture."""
        seen, kept = [self._seen(point) for point in points], []
        for before, point in zip(seen[-1:] + seen, seen):
            if (before[2] < NEAR) != (point[2] < NEAR):
                kept.append(before + (point - before) * (NEAR - before[2]) / (point[2] - before[2]))
            if point[2] >= NEAR:
                kept.append(point)
        flat = [self._flat(point) for point in kept]
        return flat if flat and self.shows(flat) else []

    def shows(self, flat):
        xs, ys = zip(*flat)
        return max(xs) > -10 and min(xs) < self.centre * 2 + 10 and max(ys) > -10 and min(ys) < 1570

    def rays(self, xs, ys):
        seen = np.stack([(xs - self.centre) / self.focal, (self.horizon - ys) / self.focal, np.ones_like(xs)], -1)
        return seen @ self.axes.T
