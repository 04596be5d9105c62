"""What stands about in rooms. Larger pieces are drawn at the origin: place them with `Stage.at`."""

import math

import numpy as np

from .colour import mix, tone
from .fittings import BRASS, IRON, WOOD, bulb, shade

BINDINGS = ("#9a3b3b", "#2f6068", "#c79a52", "#3d4a80", "#6b3f2c", "#56703f", "#d8c7a4")


def legs(stage, width, depth, height, colour=WOOD, thickness=0.06):
    stage.boxes(
        [(a * width / 2, 0, b * depth / 2, thickness, height, thickness) for a in (-1, 1) for b in (-1, 1)], colour
    )


def table(stage, width, depth, height=0.76, colour=WOOD):
    legs(stage, width - 0.16, depth - 0.16, height - 0.1, colour, 0.07)
    stage.box(0, height - 0.16, 0, width - 0.1, 0.11, depth - 0.1, tone(colour, 0.75))
    stage.box(0, height - 0.05, 0, width, 0.05, depth, colour)
    for share in (-0.3, -0.1, 0.1, 0.3):
        stage.line(
            [(width * share, height, -depth / 2), (width * share, height, depth / 2)], "#200c08", 0.005, opacity=0.3
        )


def round_table(stage, radius=0.34, height=0.6, colour=WOOD):
    stage.lathe(
        0,
        0,
        0,
        [(0.2, 0), (0.18, 0.03), (0.035, 0.09), (0.06, height * 0.45), (0.03, height * 0.6), (0.05, height)],
        colour,
        shadow=False,
    )
    stage.lathe(0, height - 0.04, 0, [(radius, 0), (radius, 0.04)], colour)


def armchair(stage, colour, width=0.6, pillow="#e0b060"):
    legs(stage, width + 0.16, 0.6, 0.14, tone(WOOD, 0.7))
    stage.cushion(0, 0.3, 0.32, width + 0.2, 0.78, 0.2, colour)
    buttons = [(x, y, 0.22) for y in (0.76, 0.93) for x in np.arange(-width / 2 + 0.1, width / 2, 0.2)]
    for point in buttons:
        stage.line([point, np.add(point, (0, 0.004, 0))], stage.lit(point, tone(colour, 0.5)), 0.028)
    far_arm, near_arm = stage.far_first([(side * (width / 2 + 0.08), 0.13, -0.04, 0.18, 0.53, 0.7) for side in (-1, 1)])
    stage.cushion(*far_arm, colour)
    stage.cushion(0, 0.13, -0.06, width, 0.2, 0.62, tone(colour, 0.85))
    stage.cushion(0, 0.32, -0.09, width, 0.15, 0.62, tone(colour, 1.1))
    stage.cushion(far_arm[0] * 0.25, 0.46, 0.12, 0.36, 0.32, 0.1, pillow)
    stage.cushion(*near_arm, colour)


def table_lamp(stage, x, y, z, height=0.34, radius=0.18):
    stage.lathe(
        x,
        y,
        z,
        [(radius * 0.55, 0), (0.02, 0.05), (0.055, 0.16), (0.015, 0.26), (0.015, height)],
        BRASS,
        0.4,
        shadow=False,
    )
    shade(stage, x, y + height, z, radius)


def candle(stage, x, y, z, height=0.16):
    stage.lathe(x, y, z, [(0.045, 0), (0.012, 0.03), (0.028, 0.1)], BRASS, 0.4, shadow=False)
    stage.line([(x, y + 0.11, z), (x, y + 0.08 + height, z)], "#ffe8c0", 0.028)
    bulb(stage, (x, y + 0.125 + height, z), 0.014, spread=22)


def bottle(stage, x, y, z, colour, height=0.3):
    profile = [(0.14, 0), (0.14, 0.58), (0.05, 0.75), (0.05, 1)]
    stage.lathe(x, y, z, [(r * height, h * height) for r, h in profile], colour, 0.55, shadow=False)


def jar(stage, x, y, z, colour, height=0.2):
    stage.lathe(
        x,
        y,
        z,
        [(height * 0.34, 0), (height * 0.38, height * 0.7), (height * 0.26, height * 0.88)],
        colour,
        0.4,
        shadow=False,
    )
    stage.line(
        [(x - height * 0.22, y + height * 0.93, z), (x + height * 0.22, y + height * 0.93, z)],
        stage.lit((x, y, z), "#e8d8b8"),
        height * 0.16,
    )


def cup(stage, x, y, z, colour="#f2ead8"):
    stage.lathe(x, y, z, [(0.05, 0), (0.075, 0.012)], colour, shadow=False)
    with stage.card((x, y, z)):
        stage.stroke("M4-7q5 0 3 3t-4 2", stage.lit((x, y, z), colour), 0.9)
    stage.lathe(x, y + 0.01, z, [(0.025, 0), (0.044, 0.03), (0.048, 0.07)], colour, top="#6a3418", shadow=False)


def teapot(stage, x, y, z, colour="#dfe8ee"):
    with stage.card((x, y, z)):
        stage.stroke("M8-13q10-2 8 5t-8 4M-8-5q-6-1-8-9", stage.lit((x, y, z), colour), 2.2)
    stage.lathe(
        x,
        y,
        z,
        [(0.06, 0), (0.1, 0.04), (0.105, 0.09), (0.07, 0.15), (0.015, 0.17), (0.018, 0.19)],
        colour,
        0.3,
        shadow=False,
    )


def steam(stage, point, size=1):
    with stage.group(filter=stage.blur(3), opacity=0.4), stage.card(point):
        stage.stroke(
            f"M0 0q{-8 * size} {-10 * size} 0 {-20 * size}t{2 * size} {-24 * size}",
            stage.downward((0, "#fff", 0), (1, "#fff", 1)),
            5 * size,
        )


def book_pile(stage, x, y, z, count):
    for index in range(count):
        with stage.at(x, y + index * 0.05, z, stage.between(-25, 25)):
            stage.box(0, 0, 0, 0.28, 0.048, 0.2, stage.random.choice(BINDINGS), shadow=index == 0)
            stage.face(
                [(-0.13, 0.009, -0.1), (0.135, 0.009, -0.1), (0.135, 0.039, -0.1), (-0.13, 0.039, -0.1)],
                "#eadbb8",
                edge=False,
            )


def bookshelves(stage, wall, left, right, top, bottom=0.75):
    """A built-in bookcase, painted with the shell."""
    stage.path(wall.patch(left, 0, right - left, top), "#24141a")
    spines, gilt = dict.fromkeys(BINDINGS, ""), ""
    rows = np.arange(bottom, top - 0.3, 0.4)
    for v in rows:
        u, colour = left + 0.05, BINDINGS[0]
        while u < right - 0.14:
            width, height = stage.between(0.05, 0.1), stage.between(0.22, 0.32)
            colour = colour if stage.random.random() < 0.45 else stage.random.choice(BINDINGS)
            lean = 0.07 * (stage.random.random() < 0.07)
            spines[colour] += wall.shape(
                [(u, v), (u + width, v), (u + width + lean, v + height), (u + lean, v + height)]
            )
            if not lean and width > 0.075:
                gilt += wall.patch(u + 0.012, v + height * 0.68, width - 0.024, 0.03)
            u += width + lean + 0.009
    for colour, data in spines.items():
        stage.path(data, colour)
    stage.path(gilt, "#f0cf80")
    stage.path("".join(wall.patch(left, v + 0.25, right - left, 0.11) for v in rows), "#100818", opacity=0.45)
    posts = np.linspace(left, right - 0.09, 1 + max(1, round((right - left) / 1.1)))
    frame = "".join(wall.patch(left, v - 0.045, right - left, 0.045) for v in rows) + wall.patch(
        left, rows[-1] + 0.36, right - left, top - rows[-1] - 0.3
    )
    stage.path(frame + wall.patch(left, 0, right - left, bottom - 0.05), WOOD, stroke=tone(WOOD, 0.5))
    stage.path("".join(wall.patch(u, 0, 0.09, top) for u in posts), tone(WOOD, 1.1), stroke=tone(WOOD, 0.5))
    wall.panels(WOOD, [(a + 0.16, 0.12, b - a - 0.23, bottom - 0.26) for a, b in zip(posts, posts[1:])])


def fern(stage, x, y, z, size=1, pot="#b0623c"):
    green = stage.lit((x, y + size * 0.8, z), "#4c9a62")
    with stage.at(x, y, z, size=size):
        for index in range(11):
            lean, length = (index * 0.37 % 1 * 2 - 1) * 1.15, stage.between(55, 105)
            stem = [
                (lean * length * 0.7 * t**1.5, -length * (t * 1.35 - (0.35 + abs(lean) * 0.5) * t * t))
                for t in np.linspace(0.1, 1, 11)
            ]
            leaves = ""
            for step, ((ax, ay), (bx, by)) in enumerate(zip(stem, stem[1:])):
                reach = 11 * math.sin((step + 1) / 11.5 * math.pi) / math.dist((ax, ay), (bx, by))
                for side in (-reach, reach):
                    dx, dy = bx - ax - (by - ay) * side, by - ay + (bx - ax) * side + 4
                    leaves += f"M{ax:.0f} {ay:.0f}l{dx:.0f} {dy:.0f}L{bx:.0f} {by:.0f}z"
            with stage.card((0, 0.28, 0)):
                stage.path(leaves, tone(green, 0.45 + index * 0.07))
        stage.lathe(0, 0, 0, [(0.12, 0), (0.19, 0.2), (0.17, 0.3), (0.2, 0.33)], pot, top="#20140e")


def barrel(stage, x, y, z, colour="#96633c"):
    profile = [(0.27, 0), (0.32, 0.2), (0.34, 0.43), (0.32, 0.66), (0.27, 0.86)]
    stage.lathe(x, y, z, profile, colour, 0.08)
    for angle in np.radians(range(120, 250, 20)):
        stage.line(
            [(x + r * math.sin(angle), y + h, z + r * math.cos(angle)) for r, h in profile],
            "#180c0c",
            0.007,
            opacity=0.5,
        )
    for radius, height in ((0.295, 0.09), (0.33, 0.28), (0.33, 0.58), (0.295, 0.77)):
        stage.rod(stage.ring(x, y + height, z, radius, 10, 100, 260), IRON, 0.035)


def crate(stage, size=0.6, colour="#a87c4c"):
    stage.box(0, 0, 0, size, size, size, colour)
    half = size / 2
    for share in (0.25, 0.5, 0.75):
        stage.line([(-half, size * share, -half), (half, size * share, -half)], "#1c0e0c", 0.008, opacity=0.6)
    edge = half - 0.035
    frame = [(-edge, 0.035, -half), (-edge, size - 0.035, -half), (edge, size - 0.035, -half), (edge, 0.035, -half)]
    stage.line([*frame, frame[0], frame[2]], stage.lit((0, half, -half), tone(colour, 0.45), (0, 0, -1)), 0.08)
    stage.line([*frame, frame[0], frame[2]], stage.lit((0, half, -half), tone(colour, 1.1), (0, 0, -1)), 0.062)


def rope_coil(stage, x, y, z, radius=0.26):
    for turn in range(5):
        stage.rod(
            stage.ring(x + stage.between(-0.02, 0.02), y + 0.02 + turn * 0.035, z, radius - turn * 0.012, 16),
            "#c9a877",
            0.04,
        )


def tripod(stage, height, spread=0.42):
    for foot in stage.far_first(stage.ring(0, 0, 0, spread, 3, 20, 380)[1:]):
        stage.rod([foot, (0, height * 0.8, 0)], IRON, 0.035)
    stage.rod([(0, height * 0.45, 0), (0, height, 0)], IRON, 0.045)


def show_camera(stage):
    """Seen from behind, with its monitor and its tally light on."""
    tripod(stage, 1.25)
    stage.box(0, 1.3, 0.36, 0.26, 0.2, 0.06, "#20243a")
    stage.box(0, 1.33, 0.24, 0.13, 0.13, 0.2, "#30364e")
    stage.box(0, 1.25, 0, 0.2, 0.25, 0.4, "#454c6a")
    stage.rod([(0, 1.5, 0.14), (0, 1.58, 0.1), (0, 1.58, -0.12), (0, 1.5, -0.15)], IRON, 0.03)
    stage.rod([(0.05, 1.22, -0.1), (0.2, 1.08, -0.5)], IRON, 0.03)
    stage.box(-0.02, 1.3, -0.22, 0.25, 0.17, 0.02, "#181a2c")
    screen = stage.plane((-0.13, 1.315, -0.235), (0.22, 0, 0), (0, 0.14, 0))
    stage.path(screen.patch(0, 0, 0.22, 0.14), stage.downward("#5fe0e4", "#4a58b8", mix("#ff9a6a", "#4a58b8", 0.3)))
    stage.stroke(screen.patch(0.025, 0.02, 0.17, 0.1), "#fff", 0.8, opacity=0.7)
    stage.halo((0, 1.38, -0.24), 0.4, "#40c8e0", 0.45)
    bulb(stage, (0.06, 1.53, -0.18), 0.012, "#ff3c5a")
