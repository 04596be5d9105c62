"""The top of the tower: the great lens on its clockwork, inside a ring of storm glass."""

import math

import numpy as np
from kit import fittings, furniture, weather
from kit.camera import Camera
from kit.canvas import outline
from kit.colour import mix
from kit.fittings import BRASS, IRON, WARM
from kit.stage import Stage
from kit.surfaces import Drum, Plane

CENTRE, RADIUS, SILL, ROOF = 3.3, 3, 1.05, 4.0
LENS = (0, 2.3, 4.2)


def draw(lit=False, sky=weather.STORM):
    stage = Stage(Camera((0, 1.5, 0), 0, 800, 830), "#38447c" if sky is weather.STORM else "#9088b0")
    floor = Plane(stage, (-3, 0, 0), (0, 0, 6.4), (6, 0, 0))
    roof = Plane(stage, (-3, ROOF, 0), (0, 0, 6.4), (6, 0, 0))
    wall = Drum(stage, CENTRE, RADIUS, ROOF)
    stage.shell = [floor, roof, wall]
    stage.lamp((-2.2, 3, 5), "#8ab4ff" if sky is weather.STORM else sky.lining, 2, 3)
    stage.lamp((-1.02, 0.85, 3), WARM, 2.6, 0.9)
    stage.lamp((0.6, 2, 1.8), "#6a90d8", 0.7, 2, shadows=False)
    if lit:
        stage.lamp((0, 2.3, 3.3), "#ff9840", 3.4, 1.9)

    floor.courses("#7c6a66", 1.5, 0.2, stagger=0.37)
    stage.path(floor.oval(LENS[2], 3, 1.32, steps=40), "#b08a48")
    stage.path(floor.oval(LENS[2], 3, 1.26, steps=40), "#4a5470")
    _roof(stage, roof)
    wall.fill("#5c8890")
    wall.wainscot("#5c8890", SILL - 0.07)
    wall.band(ROOF - 0.3, 0.3, "#5c7080")
    stage.light_shell()

    _glazing(stage, wall, sky, lit)
    stage.gleam((-1.5, 1.6, 5.5), 0.9, sky.sky[-1], 0.7)
    with stage.at(1.75, 0, 5, 20):
        furniture.crate(stage, 0.7)
        furniture.jar(stage, -0.1, 0.7, 0, "#b04838", 0.34)
    furniture.rope_coil(stage, -1.6, 0, 4.9)
    with stage.at(LENS[0], 0, LENS[2]):
        _pedestal(stage)
        _lens(stage, lit)
    with stage.at(-1.15, 0, 3.2, -20):
        furniture.crate(stage, 0.6)
        furniture.book_pile(stage, -0.1, 0.6, 0.1, 2)
        fittings.lantern(stage, 0.16, 0.6, -0.12)
    with stage.at(1.3, 0, 3.1):
        _stairhead(stage)
    if lit:
        rays(stage, *stage.spot(LENS))
    else:
        for x in (-0.9, 0.2, 1.3):
            stage.cone((-2.4, 3.6, 5.6), (x, 0, 2.6), 0.35, sky.lining, 0.2)
    stage.specks((60, 300, 660, 1100), 150 if lit else 60, "#ffe9c4", 1.6, 0.5)
    stage.vignette()
    return stage


def _roof(stage, roof):
    roof.fill("#54607c")
    middle = (0, ROOF, LENS[2])
    for radius in (0.5, 1.2, 1.9):
        stage.stroke(roof.oval(LENS[2], 3, radius, steps=40), "#34445a", 7)
        stage.stroke(roof.oval(LENS[2], 3, radius + 0.07, steps=40), "#b0bcc4", 3.5, stroke_dasharray=".1 17")
    for angle in np.radians(range(0, 360, 20)):
        along, side = np.array([math.cos(angle), math.sin(angle)]), np.array([-math.sin(angle), math.cos(angle)])
        for width, colour in ((0.055, "#2a364c"), (0.02, "#7c849c")):
            stage.path(
                roof.shape(
                    [(middle[2], 3) + along * a + side * b * width for a, b in ((0.3, -1), (4, -1), (4, 1), (0.3, 1))]
                ),
                colour,
            )
    stage.path(roof.oval(LENS[2], 3, 0.36), "#94703c", stroke="#2a364c", stroke_width=4)


def _glazing(stage, wall, sky, lit):
    top = ROOF - 0.3
    weather.view(stage, wall.patch(0, SILL, wall.length, top - SILL), stage.camera.horizon, (95, 560), sky)
    bay = wall.length / 14
    for u in np.arange(3 * bay, 11 * bay, bay):
        for low, high in ((SILL, top), (top, SILL)):
            stage.rod([wall.at(u + bay * t, low + (high - low) * t) for t in np.linspace(0, 1, 5)], IRON, 0.035)
        stage.rod([wall.at(u, SILL), wall.at(u, top)], "#4c6470", 0.085)
    for height, colour in ((SILL, "#7c9ca0"), (top, "#4c6470"), (SILL + 0.16, BRASS)):
        stage.rod(
            [wall.at(u, height, 0.1) for u in np.linspace(2, wall.length - 2, 24)],
            colour,
            0.04 if colour == BRASS else 0.1,
        )


def _pedestal(stage):
    stage.lathe(0, 0, 0, [(0.78, 0), (0.78, 0.1)], "#3f6a66")
    stage.lathe(0, 0.1, 0, [(0.64, 0), (0.52, 0.14), (0.5, 0.85), (0.66, 1)], "#3f7a70", 0.25)
    with stage.card((0, 0.62, -0.52)):
        stage.rect(-26, -28, 52, 56, "#141626", rx=8, stroke=stage.lit((0, 0.6, -0.6), BRASS), stroke_width=3)
        for x, y, size in ((-7, -8, 12), (11, 9, 8), (-10, 15, 5)):
            brass = stage.lit((0, 1, -0.9), BRASS)
            stage.ellipse(
                x,
                y,
                size + 1.5,
                size + 1.5,
                "none",
                stroke=brass,
                stroke_width=4,
                stroke_dasharray="2.4 2.4",
                stroke_linecap="butt",
            )
            stage.stroke(f"M{x - size} {y}h{size * 2}m{-size} {-size}v{size * 2}a{size} {size} 0 1 0-.1 0", brass, 2)
    for point in stage.ring(0, 0.05, 0, 0.79, 11, 100, 260):
        stage.rod([point, np.add(point, (0, 0.005, 0))], BRASS, 0.035)
    stage.lathe(0, 1.08, 0, [(0.78, 0), (0.78, 0.1)], BRASS, 0.45)
    for point in stage.ring(0, 1.09, 0, 0.78, 40, 95, 265):
        stage.line([point, np.add(point, (0, 0.08, 0))], "#281808", 0.012, opacity=0.6)
    stage.lathe(0, 1.18, 0, [(0.6, 0), (0.56, 0.14)], BRASS, 0.45)


def _lens(stage, lit):
    def radius(height):
        return 0.86 * math.sqrt(1 - ((height - 2.2) / 1.25) ** 2) if height > 2.2 else 0.86 - 0.36 * (2.2 - height) ** 2

    def glass(dark, bright):
        return bright if lit else dark

    heights = np.linspace(1.32, 3.36, 25)
    edge, deep, body = glass("#bfeaf4", "#ffffff"), glass("#12284a", "#d9801e"), glass("#3a7c98", "#ffd678")
    frame = glass(BRASS, "#7a4c24")
    stage.lathe(0, 3.3, 0, [(0.34, 0), (0.3, 0.14), (0.08, 0.3), (0.06, 0.7)], BRASS, 0.45, shadow=False)
    prism = stage.across(
        (0, edge),
        (0.07, body),
        (0.2, mix(body, edge, 0.7)),
        (0.3, deep),
        (0.5, body),
        (0.72, deep),
        (0.88, body),
        (1, mix(body, edge, 0.5)),
    )
    stage.lathe(0, 0, 0, [(radius(h), h) for h in heights[::2]], body, fill=prism)
    for height in heights:
        stage.line(stage.ring(0, height - 0.025, 0, radius(height), 14, 98, 262), deep, 0.03, opacity=0.75)
        stage.line(
            stage.ring(0, height, 0, radius(height) + 0.015, 14, 98, 262),
            stage.across((0, edge), (0.35, edge, 0.35), (0.6, edge, 0.8), (1, edge, 0.4)),
            0.013,
        )
    with stage.card((0, 2.15, -0.8)):
        for size in range(46, 6, -6):
            stage.ellipse(
                0,
                0,
                size,
                size,
                stage.linear((-30, -40), (30, 40), deep, body, edge)
                if size % 12 == 10
                else stage.linear((-30, -40), (30, 40), mix(body, edge, 0.5), body, deep),
                stroke=edge,
                stroke_width=0.5,
            )
        stage.ellipse(0, 0, 9, 9, stage.radial(edge, body, deep, cx=0.35, cy=0.3))
        stage.ellipse(0, 0, 48, 48, "none", stroke=stage.lit((0, 2.2, -1.2), BRASS), stroke_width=3.5)
    for angle in np.radians((104, 136, 224, 256)):
        stage.rod([(radius(h) * math.sin(angle), h, radius(h) * math.cos(angle)) for h in heights[::2]], frame, 0.04)
    for height in (1.32, 1.66, 2.66, 3.34):
        stage.rod(stage.ring(0, height, 0, radius(height) + 0.02, 14, 98, 262), frame, 0.045)
    for point in ((-0.5, 2.8, -0.5), (-0.72, 2, -0.4), (0.2, 1.9, -0.85)):
        for squash, size in ((1, 0.16), (0.06, 0.3), (14, 0.016)):
            stage.halo(point, size, edge, 0.9, squash)


def _stairhead(stage):
    rail = stage.ring(0.35, 0.95, 0, 0.62, 10, 150, 350)
    for point in stage.far_first(rail):
        stage.rod([point, (point[0], 0, point[2])], IRON, 0.028)
    stage.rod(rail, BRASS, 0.05)


def rays(canvas, x, y, turn=0, strength=1):
    """The spokes of light that the lens throws into the haze."""
    fade = canvas.radial(
        (0, "#ffe8b0", 0.6), (0.4, "#ffc870", 0.2), (1, "#ffb050", 0), gradientUnits="userSpaceOnUse", cx=x, cy=y, r=900
    )
    spokes = ""
    for index in range(14):
        angle, half = math.radians(turn + index * 360 / 14 + index * 37 % 11), 0.03 + index * 5 % 7 * 0.011
        spokes += outline(
            [(x, y)] + [(x + 1000 * math.cos(a), y + 1000 * math.sin(a)) for a in (angle - half, angle + half)]
        )
    with canvas.group(blend="screen", opacity=strength):
        canvas.path(spokes, fade, filter=canvas.blur(5))
    canvas.glow(x, y, 480, "#ff9c38", 0.7 * strength)
    canvas.glow(x, y, 170, "#fffbe8", strength)
    canvas.glow(x, y, 520, "#fffbe8", strength, 0.03)
