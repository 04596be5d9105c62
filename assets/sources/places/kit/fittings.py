"""What is fixed to walls and floors: windows, curtains, doors, pictures, rugs and lights."""

import math

import numpy as np

from . import weather
from .colour import mix, tone

BRASS, WOOD, IRON, WARM = "#d2a04a", "#7a4a30", "#3a4056", "#ffb65c"


def panes(u, v, width, height, columns, rows, bar=0.06):
    w, h = width / columns, height / rows
    return [(u + a * w + bar / 2, v + b * h + bar / 2, w - bar, h - bar) for a in range(columns) for b in range(rows)]


def window(stage, wall, u, v, width, height, columns=2, rows=3, frame="#aca49c", sky=weather.STORM):
    opening = wall.arch(u, v, width, height)
    middle = wall.at(u + width / 2, v + height / 2)
    paint, scale = stage.lit(middle, frame, wall.normals(middle[None])[0]), stage.pixels(middle)
    stage.stroke(opening, tone(paint, 0.5), scale * 0.26)
    stage.stroke(opening, paint, scale * 0.22)
    weather.view(stage, opening, stage.camera.horizon, stage.spot(wall.at(u + width * 0.62, v + height * 0.72)), sky)
    bars = "".join(wall.patch(u + width * i / columns - 0.02, v, 0.04, height) for i in range(1, columns))
    bars += "".join(
        wall.patch(u, v + (height - width / 2) * i / (rows - 1) - 0.02, width, 0.04) for i in range(1, rows)
    )
    with stage.group(clip_path=stage.clip(opening)):
        stage.stroke(opening, mix(paint, sky.lining, 0.45), scale * 0.1)
        stage.path(bars, tone(paint, 0.3), stroke=mix(paint, sky.lining, 0.3), stroke_width=0.6)
    stage.stroke(opening, tone(paint, 0.4), scale * 0.04)
    stage.rod([wall.at(u - 0.12, v - 0.04, 0.06), wall.at(u + width + 0.12, v - 0.04, 0.06)], frame, 0.1)
    stage.halo(middle, height * 0.8, sky.sky[-1], 0.28)


def curtain(stage, wall, u, width, top, colour, folds=7):
    """Tied back towards u; a negative width hangs to the left of it."""

    def edge(share):
        points = []
        for v in np.linspace(top, 0.05, 14):
            gather = (
                0.42 + 0.58 * math.sin((v - 1.1) / (top - 1.1) * math.pi / 2) ** 0.8
                if v > 1.1
                else 0.42 + (1.1 - v) * 0.16
            )
            points.append((u + width * share * gather, v))
        return points

    for fold in range(folds):
        middle = wall.at(u + width * fold / folds / 2, top / 2, 0.3)
        shade = stage.lit(middle, colour, wall.normal)
        stage.path(wall.shape(edge(fold / folds) + edge((fold + 1) / folds)[::-1], 0.12), tone(shade, 0.55))
        stage.path(wall.shape(edge((fold + 0.25) / folds) + edge((fold + 0.9) / folds)[::-1], 0.12), shade)
        stage.path(wall.shape(edge((fold + 0.5) / folds) + edge((fold + 0.72) / folds)[::-1], 0.12), tone(shade, 1.28))
    stage.rod([wall.at(u, 1.16, 0.14), wall.at(u + width * 0.44, 1.06, 0.14)], BRASS, 0.04)


def door(stage, wall, u, colour=WOOD, width=0.95, height=2.2):
    """Painted with the shell, before its light."""
    stage.path(wall.patch(u - 0.12, 0, width + 0.24, height + 0.14), tone(colour, 1.2), stroke=tone(colour, 0.4))
    stage.path(wall.patch(u, 0, width, height), colour, stroke=tone(colour, 0.3), stroke_width=2)
    half = width / 2 - 0.14
    wall.panels(
        colour, [(u + a, v, half, h) for a in (0.1, width / 2 + 0.04) for v, h in ((0.2, 0.65), (1.05, height - 1.2))]
    )
    stage.path(wall.oval(u + 0.08, 1, 0.04, steps=8) + wall.oval(u + width / 2, height - 0.4, 0.09, 0.6, 10), "#ffd77a")


def painting(stage, wall, u, v, width, height, sky="#d9b98a", sea="#3f7082"):
    """A framed sailing ship, painted with the shell."""

    def within(*points):
        return wall.shape([(u + a * width, v + b * height) for a, b in points])

    stage.path(wall.patch(u - 0.08, v - 0.12, width + 0.17, height + 0.18), "#000", opacity=0.35)
    stage.path(wall.patch(u - 0.07, v - 0.07, width + 0.14, height + 0.14), BRASS, stroke="#5a3a18")
    stage.path(wall.patch(u - 0.025, v - 0.025, width + 0.05, height + 0.05), "#6d4a1e")
    stage.path(wall.patch(u, v, width, height), stage.downward(mix(sky, sea, 0.7), sky, sky))
    stage.path(within((0, 0), (1, 0), (1, 0.33), (0.8, 0.27), (0.6, 0.34), (0.35, 0.26), (0.15, 0.35), (0, 0.3)), sea)
    stage.path(within((0.28, 0.36), (0.74, 0.39), (0.65, 0.25), (0.34, 0.25)), "#3a2420")
    stage.path(
        within((0.5, 0.41), (0.5, 0.88), (0.72, 0.43)) + within((0.47, 0.4), (0.47, 0.8), (0.36, 0.64), (0.31, 0.41)),
        "#fff4dc",
    )


def rug(stage, floor, u, v, length, width, colour, trim="#d9b070", accent="#27405c"):
    for inset, paint in ((0, trim), (0.04, accent), (0.22, trim), (0.25, colour)):
        stage.path(floor.patch(u + inset, v + inset, length - 2 * inset, width - 2 * inset), paint)

    def diamonds(spots, size):
        return "".join(floor.shape([(a - size, b), (a, b + size), (a + size, b), (a, b - size)]) for a, b in spots)

    border = [(a, b) for a in np.arange(u + 0.13, u + length, 0.2) for b in (v + 0.13, v + width - 0.13)]
    border += [(a, b) for b in np.arange(v + 0.33, v + width - 0.2, 0.2) for a in (u + 0.13, u + length - 0.13)]
    stage.path(diamonds(border, 0.06), trim)
    across = np.linspace(v + 0.25, v + width - 0.25, 2 * max(1, round((width - 0.5) / 0.6)) + 1)[1::2]
    field = [(a, b) for a in np.arange(u + 0.55, u + length - 0.45, 0.6) for b in across]
    for size, paint in ((0.26, mix(colour, trim, 0.5)), (0.22, mix(colour, accent, 0.6)), (0.12, colour), (0.05, trim)):
        stage.path(diamonds(field, size), paint)


def bulb(stage, point, radius=0.04, colour=WARM, spread=12):
    size = stage.pixels(point, radius)
    stage.halo(point, radius * spread, colour, 0.85)
    stage.ellipse(*stage.spot(point), size, size * 1.15, mix(colour, "#fff", 0.78))


def sag(start, end, drop, steps=14):
    return [
        np.add(start, np.subtract(end, start) * t) - (0, drop * 4 * t * (1 - t), 0)
        for t in np.linspace(0, 1, steps + 1)
    ]


def festoon(stage, start, end, drop, count=12, colours=(WARM,), radius=0.025):
    wire = sag(start, end, drop, count)
    stage.line(wire, "#171222", radius * 0.45)
    for index, point in enumerate(wire[1:-1]):
        bulb(stage, point - (0, radius * 1.5, 0), radius, colours[index % len(colours)], 8)


def shade(stage, x, y, z, radius):
    profile = [(radius, 0), (radius * 0.58, radius * 1.15)]
    stage.lathe(x, y, z, profile, WARM, fill=stage.radial("#fff8dc", "#ffd488", "#e08a44", cy=0.7, r=0.75))
    stage.halo((x, y + radius / 2, z), radius * 5.5, WARM, 0.7)


def sconce(stage, wall, u, v):
    x, y, z = wall.at(u, v, 0.2)
    stage.rod(
        [wall.at(u, v - 0.05), wall.at(u, v - 0.3), wall.at(u, v - 0.24, 0.03), wall.at(u, v - 0.22, 0.16), (x, y, z)],
        BRASS,
        0.03,
    )
    shade(stage, x, y, z, 0.12)


def pendant(stage, x, y, z, ceiling, colour, radius=0.24):
    stage.line([(x, y, z), (x, ceiling, z)], "#14101e", 0.015)
    stage.lathe(
        x,
        y,
        z,
        [(radius, 0), (radius * 0.8, radius * 0.4), (radius * 0.3, radius * 0.75), (0.04, radius * 1.1)],
        colour,
        0.4,
        shadow=False,
    )
    stage.polygon([stage.spot(point) for point in stage.ring(x, y, z, radius * 0.95)], "#ffdf9e")
    bulb(stage, (x, y - 0.02, z), 0.05, spread=18)


def lantern(stage, x, y, z):
    stage.lathe(x, y, z, [(0.09, 0), (0.09, 0.04), (0.05, 0.07)], BRASS, 0.4, shadow=False)
    stage.lathe(
        x,
        y + 0.07,
        z,
        [(0.05, 0), (0.075, 0.07), (0.045, 0.17)],
        WARM,
        fill=stage.radial("#fffbe6", "#ffc56a", "#e0843a"),
    )
    stage.lathe(x, y + 0.24, z, [(0.07, 0), (0.03, 0.06)], BRASS, 0.4, shadow=False)
    with stage.card((x, y, z)):
        stage.stroke("M-8-4Q-13-18-6-26Q-8-40 0-40T6-26Q13-18 8-4", "#4a3018", 1.1)
    stage.halo((x, y + 0.15, z), 0.9, WARM, 0.85)


def lifebuoy(stage, point):
    with stage.card(point):
        stage.ellipse(2, 4, 27, 27, "none", stroke="#000", stroke_width=15, opacity=0.3)
        stage.ellipse(0, 0, 27, 27, "none", stroke=stage.lit(point, "#f0e8dc"), stroke_width=14)
        dashes = dict(stroke_dasharray="17 25.4", stroke_linecap="butt")
        stage.ellipse(0, 0, 27, 27, "none", stroke=stage.lit(point, "#e0483c"), stroke_width=14.5, **dashes)
        stage.ellipse(0.5, 1.5, 32, 31.5, "none", stroke="#101028", stroke_width=4, opacity=0.3)
        stage.ellipse(0, 0, 37, 37, "none", stroke=stage.lit(point, "#c9a877"), stroke_width=1.3)


def beams(stage, left, right, height, depths, colour=WOOD):
    for z in sorted(depths, reverse=True):
        stage.box((left + right) / 2, height - 0.22, z, right - left, 0.22, 0.2, colour)
