"""The kitchen: soup on the range, copper overhead, and supper half made on the table."""

import numpy as np
from kit import fittings, furniture
from kit.camera import Camera
from kit.colour import tone
from kit.fittings import BRASS, IRON, WARM, WOOD
from kit.stage import Stage

LEFT, RIGHT, DEPTH, HEIGHT = -2.3, 2.1, 5.6, 3.7
WINDOW = (0.75, 1.25, 1.2, 1.9)
COPPER, CUPBOARD = "#d87a44", "#5c9088"
PRESERVES = ("#d8583c", "#e8b040", "#7ca048", "#9c4060", "#e8dcc0")


def draw():
    stage = Stage(Camera((-0.5, 1.55, 0), 8, 860, 780), "#48466c")
    floor, ceiling, left, right, back = stage.room(LEFT, RIGHT, DEPTH, HEIGHT)
    stage.lamp((-0.2, 2.4, 3.5), "#ffc880", 2.8, 1.7)
    stage.lamp((0.9, 1.75, 5.1), "#ffa050", 2, 0.9, shadows=False)
    stage.lamp((0.9, 0.45, 4.6), "#ff7830", 1.4, 0.7)
    stage.lamp((-0.6, 1.6, 1.6), WARM, 0.6, 1.5, shadows=False)
    moon = stage.daylight(back, fittings.panes(*WINDOW[:3], 1.6, 2, 2), (0.05, -0.7, -1), "#7aa4ff", 0.9)

    floor.fill("#d8c8a8")
    squares = [(u, v) for u in range(14) for v in range(11) if (u + v) % 2]
    stage.path("".join(floor.patch(u * 0.4, v * 0.4, 0.4, 0.4) for u, v in squares), "#8c4838", stroke="#50302c")
    ceiling.courses("#c8b8a0", 7, 0.24, vary=0.05, joint=0.7)
    for wall in (left, right, back):
        wall.fill("#dcc090")
        wall.courses("#d8e4dc", 0.28, 0.14, (1.5 * (wall is not back), 0.85, wall.length, 1.83), joint=0.7, vary=0.05)
        wall.band(1.83, 0.07, "#387078")
    back.courses("#a86448", 0.28, 0.12, (2.35, 0, 4.1, HEIGHT), vary=0.16, gap=0.016)
    stage.path(back.arch(2.55, 0, 1.35, 2.3), "#503430", stroke="#d8b890", stroke_width=12)
    stage.light_shell()

    fittings.window(stage, back, *WINDOW)
    stage.gleam((0.9, 0.6, 4.8), 0.6, "#ff8a3c", 0.5)
    with stage.at(0.92, 0, 5.2):
        _range(stage)
    with stage.at(-1.1, 0, 5.28):
        _counter(stage)
    _shelf(stage, 0.15, 1.7, 2.55)
    fittings.beams(stage, LEFT, RIGHT, HEIGHT, (2.2, 3.2, 4.2))
    _pan_rail(stage, 2.95, 4)
    fittings.pendant(stage, -0.2, 2.5, 3.1, HEIGHT, "#3c8880")
    with stage.at(1.7, 0, 4.1):
        furniture.barrel(stage, 0, 0, 0)
    with stage.at(-0.62, 0, 3.15, -6):
        _table(stage)
    stage.cone((-0.2, 2.6, 3.1), (-0.2, 0.6, 3.1), 1.1, WARM, 0.3)
    stage.shafts(moon, 2.6, 0.14)
    stage.vignette()
    return stage


def _pot(stage, x, y, z, radius, colour):
    stage.rod([(x - radius - 0.05, y + radius, z), (x + radius + 0.05, y + radius, z)], IRON, 0.025)
    stage.lathe(
        x, y, z, [(radius * 0.9, 0), (radius, 0.04), (radius, radius * 1.3)], colour, 0.45, "#e89838", shadow=False
    )


def _range(stage):
    stage.lathe(0.3, 0.9, 0.25, [(0.08, 0), (0.08, 1.25)], IRON, 0.3)
    stage.box(0, 0, 0, 1.25, 0.86, 0.7, "#344860")
    stage.box(0, 0.86, 0, 1.32, 0.05, 0.76, "#282c3c")
    front = stage.plane((-0.625, 0, -0.35), (1.25, 0, 0), (0, 0.86, 0))
    front.panels(
        stage.lit((0, 0.5, -0.8), "#40587c"), [(0.06, 0.1, 0.33, 0.6), (0.86, 0.1, 0.33, 0.6), (0.45, 0.08, 0.35, 0.2)]
    )
    stage.path(
        front.arch(0.45, 0.34, 0.35, 0.36), stage.downward("#e0501c", "#ffd870"), stroke="#181420", stroke_width=3
    )
    stage.path("".join(front.patch(u, 0.34, 0.02, 0.34) for u in (0.52, 0.615, 0.71)), "#281418")
    stage.halo((0, 0.5, -0.35), 0.7, "#ff7a2c", 0.7)
    stage.rod([(-0.6, 0.78, -0.42), (0.6, 0.78, -0.42)], BRASS, 0.025)
    stage.box(0.38, 0.42, -0.44, 0.2, 0.38, 0.01, "#f0e4d4", shadow=False)
    _pot(stage, -0.25, 0.91, -0.05, 0.23, COPPER)
    furniture.teapot(stage, 0.3, 0.91, -0.15, "#d84848")
    for x in (-0.33, -0.17):
        furniture.steam(stage, (x, 1.22, -0.05), 1.7 + x)


def _counter(stage):
    stage.box(0, 0, 0, 2.4, 0.86, 0.6, CUPBOARD)
    front = stage.plane((-1.2, 0, -0.3), (2.4, 0, 0), (0, 0.86, 0))
    front.panels(
        stage.lit((0, 0.5, -0.5), CUPBOARD, (0, 0, -1)), [(u + 0.04, 0.1, 0.52, 0.66) for u in (0, 0.6, 1.2, 1.8)]
    )
    stage.box(0, 0.86, 0, 2.44, 0.05, 0.66, "#b88858")
    stage.rod([(0.15, 0.9, 0.2), (0.15, 1.15, 0.2), (0.15, 1.2, 0.1), (0.1, 1.13, 0)], BRASS, 0.03)
    stage.box(0.15, 0.64, -0.12, 0.7, 0.29, 0.46, "#f0f0f0", shadow=False)
    furniture.fern(stage, -0.45, 0.91, 0, 0.5)
    for level in range(5):
        stage.lathe(0.75, 0.91 + level * 0.03, -0.05, [(0.08, 0), (0.14, 0.025)], "#e8f0f8", shadow=False)
    furniture.bottle(stage, 1.02, 0.91, 0, "#68983c", 0.36)


def _shelf(stage, left, right, y):
    for index, x in enumerate(np.arange(left + 0.12, right - 0.05, 0.19)):
        furniture.jar(stage, x, y + 0.05, DEPTH - 0.16, PRESERVES[index % 5], stage.between(0.17, 0.26))
    stage.box((left + right) / 2, y, DEPTH - 0.13, right - left, 0.06, 0.26, WOOD)


def _pan_rail(stage, y, z):
    for x in (-1.3, 1.4):
        stage.rod([(x, y, z), (x, HEIGHT, z)], IRON, 0.015)
    stage.rod([(-1.5, y, z), (1.7, y, z)], IRON, 0.035)
    for x, size in ((-1.35, 13), (-1.02, 17), (-0.7, 11), (1.2, 12), (1.5, 16)):
        copper = stage.lit((x, y - 0.4, z), COPPER)
        with stage.card((x, y, z)):
            stage.stroke("M0 0V26", "#302028", 3)
            stage.ellipse(
                0, 24 + size, size, size, stage.across(tone(copper, 1.4), tone(copper, 0.5)), stroke=tone(copper, 0.4)
            )
            stage.ellipse(
                0, 24 + size, size * 0.78, size * 0.78, stage.downward(tone(copper, 0.7), tone(copper, 1.5), copper)
            )
    for x, colour in ((0.35, "#6c9850"), (0.6, "#f0e0c8"), (0.85, "#d84830")):
        with stage.card((x, y, z)):
            stage.stroke("M0 0V20", "#a88858", 0.8)
            for bulb in range(9):
                paint = tone(stage.lit((x, y - 0.4, z), colour), stage.between(0.7, 1.2))
                stage.ellipse(
                    (bulb % 2 - 0.5) * 5, 14 + bulb * 3.4, 3.6, 4.4, paint, stroke=tone(paint, 0.6), stroke_width=0.4
                )


def _table(stage):
    furniture.table(stage, 1.5, 0.9, 0.8, "#a87448")
    _pot(stage, -0.55, 0.8, 0.2, 0.15, "#e8e0d0")
    furniture.bottle(stage, 0.62, 0.8, 0.25, "#387048", 0.32)
    furniture.jar(stage, 0.45, 0.8, 0.3, PRESERVES[1], 0.16)
    stage.box(-0.05, 0.8, -0.12, 0.5, 0.025, 0.32, "#d8b078", shadow=False)
    with stage.card((-0.08, 0.83, -0.1)):
        stage.path(
            "M-17 0Q-19-13 0-13T17 0Q0 4-17 0", stage.downward("#f0b868", "#9c5424"), stroke="#5c3018", stroke_width=0.4
        )
        stage.stroke("M-10-6l4-5M-2-5l4-6M6-5l4-5", "#ffe8b8", 1.3)
    stage.lathe(0.46, 0.8, -0.15, [(0.07, 0), (0.14, 0.04), (0.17, 0.1)], "#4878b0", 0.3, "#203050", shadow=False)
    with stage.card((0.46, 0.9, -0.15)):
        for x, y, colour in ((-2, -6, "#98b848"), (7, -3, "#f0a030"), (-9, -2, "#e04838"), (0, 0, "#e04838")):
            stage.ellipse(x, y, 4.8, 4.5, stage.radial(tone(colour, 1.3), tone(colour, 0.6), cx=0.35, cy=0.25, r=0.8))
    furniture.cup(stage, -0.55, 0.8, -0.25)
    furniture.steam(stage, (-0.55, 1, 0.2))
