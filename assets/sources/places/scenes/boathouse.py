"""The boathouse: a rowing boat in its slip, and the doors open on the sea."""

import math

import numpy as np
from kit import fittings, furniture, weather
from kit.camera import Camera
from kit.canvas import outline
from kit.colour import tone
from kit.fittings import WARM
from kit.stage import Stage

HALF, DEPTH, HEIGHT = 2.3, 7.4, 5.2
TIMBER = "#8c6850"
DOORWAY = (1.1, 0, 2.6, 3.3)


def draw():
    stage = Stage(Camera((-0.35, 1.7, 0), 2, 820, 760), "#38446c")
    floor, ceiling, left, right, back = stage.room(-HALF, HALF, DEPTH, HEIGHT)
    stage.lamp((-1.2, 2.35, 4.3), WARM, 3.2, 1.5)
    stage.lamp((1.7, 1.1, 5.6), WARM, 1.8, 1)
    stage.lamp((0.1, 1.8, 7), "#70a8ff", 2, 2.4, shadows=False)
    stage.lamp((-0.4, 1.8, 1.8), WARM, 0.6, 1.5, shadows=False)

    floor.courses("#94785c", 0.22, 2.3, stagger=0, gap=0.02, joint=0.3)
    ceiling.courses(TIMBER, 8, 0.25, joint=0.4)
    for wall in (left, right, back):
        wall.courses("#6c8890", 2.6, 0.2, stagger=0.37, gap=0.02, joint=0.4)
    for wall in (left, right):
        wall.stripes(tone(TIMBER, 0.8), 1.2, 0.14)
    stage.path(back.oval(2.4, 4.15, 0.42), TIMBER)
    stage.light_shell()

    opening = back.arch(*DOORWAY)
    stage.stroke(opening, "#382c34", 18)
    weather.view(stage, opening + back.oval(2.4, 4.15, 0.32), stage.camera.horizon, (440, 650))
    stage.halo((0.1, 1.4, DEPTH), 3, "#4a78c0", 0.3)
    _slip(stage, floor)
    with stage.at(0.35, 0, 4.9, 8):
        _boat(stage)
    _gear(stage)
    for z in (6.6, 5.2, 3.8):
        for side in (-1, 1):
            stage.rod([(side * HALF, 3.6, z), (0, HEIGHT, z)], TIMBER, 0.16)
            stage.rod([(side * HALF, 2.8, z), (side * 1.5, 3.6, z)], TIMBER, 0.11)
        stage.rod([(0, 3.6, z), (0, HEIGHT, z)], TIMBER, 0.13)
        stage.box(0, 3.5, z, HALF * 2, 0.18, 0.14, TIMBER)
    _net(stage, 3.7)
    stage.line([(-1.2, 3.5, 3.8), (-1.2, 2.7, 3.8)], "#20182c", 0.012)
    with stage.at(-1.2, 2.2, 3.8, size=1.3):
        fittings.lantern(stage, 0, 0, 0)
    for x in (-0.6, 0.3, 1):
        stage.cone((0.6, 3, DEPTH), (x, 0, 3.6), 0.4, "#9cc0ff", 0.16)
    stage.vignette()
    return stage


def _slip(stage, floor):
    water = floor.patch(2.9, 1.45, DEPTH - 2.9, 2.25)
    stage.path(water, stage.downward("#2c5488", "#143858", "#0c2038"))
    with stage.group(clip_path=stage.clip(water)):
        stage.gleam((0.4, 1.6, DEPTH), 0.9, "#9cc8ff", 0.6)
        for colour, middle, spread, count in (("#b4d8f8", 0.3, 0.7, 130), (WARM, -0.7, 0.14, 30)):
            spots = [
                stage.spot((stage.random.gauss(middle, spread), 0, stage.between(2.9, DEPTH))) for _ in range(count)
            ]
            ripples = "".join(f"M{x:.0f} {y:.0f}q{(y - 860) / 18:.0f} 3 {(y - 860) / 9:.0f} 0" for x, y in spots)
            stage.stroke(ripples, colour, 1.4, opacity=0.45)
    for x in (-0.85, 1.4):
        stage.box(x, 0, 5.15, 0.12, 0.07, 4.5, TIMBER)
        for z in (6.9, 5.1, 3.2):
            stage.lathe(x, 0, z, [(0.09, 0), (0.085, 0.55)], TIMBER)
            for y in (0.32, 0.36, 0.4):
                stage.rod(stage.ring(x, y, z, 0.095, 6, 90, 270), "#d8b888", 0.03)
    stage.box(0.27, 0, 2.86, 2.36, 0.07, 0.12, TIMBER)


def _boat(stage):
    def rim(level):
        shares = np.linspace(0, 1, 13)
        side = [
            (
                0.62 * math.sin(t**0.85 * 2.45) * (0.55 + 0.45 * level),
                level * (0.42 + 0.26 * (1 - t) ** 3),
                -1.15 - 0.35 * level + t * 2.7,
            )
            for t in shares
        ]
        return side, [(-x, y, z) for x, y, z in side]

    starboard, port = rim(1)
    waterline = [stage.spot(p) for p in rim(0)[0] + rim(0)[1][::-1]]
    stage.polygon([(x, y + 26) for x, y in waterline], "#060c20", opacity=0.7, filter=stage.blur(9))
    inside = outline([stage.spot(p) for p in starboard + port[::-1]])
    for level, colour in ((0, "#b83c40"), (0.25, "#d8d4cc"), (0.5, "#e8e4dc"), (0.75, "#2c8890")):
        for lower, upper, side in zip(rim(level), rim(level + 0.25), (1, -1)):
            paint = stage.lit((side * 0.5, level * 0.5, -1), colour, (side, level, -1))
            stage.polygon(
                [stage.spot(p) for p in lower[:9] + upper[:9][::-1]],
                stage.downward(paint, tone(paint, 0.7)),
                stroke=tone(paint, 0.5),
            )
    stage.path(inside, stage.lit((0, 0.4, 0), "#6c4430"))
    with stage.group(clip_path=stage.clip(inside)):
        for x, y, z in starboard[::-1]:
            stage.rod([(x, y, z), (x * 0.7, 0.1, z), (-x * 0.7, 0.1, z), (-x, y, z)], "#a87448", 0.035)
        for z in (0.9, 0.1, -0.6):
            stage.box(0, 0.34, z, 1.3, 0.04, 0.24, "#c89460", shadow=False)
    stage.rod(starboard + port[::-1], "#d8a468", 0.055)
    stage.rod([rim(0)[0][0], np.add(port[0], (0, 0.08, 0))], "#d8a468", 0.06)
    stage.rod([(-0.3, 0.45, -0.7), (0.5, 0.6, 1.2)], "#e0c090", 0.04)
    stage.rod(fittings.sag(port[0], (-0.95, 0.38, -1.85), 0.2), "#d8b888", 0.022)


def _gear(stage):
    fittings.lifebuoy(stage, (-1.75, 1.9, DEPTH - 0.1))
    for z in (5.6, 5.9):
        stage.rod([(-1.95, 0, z), (-2.25, 2.2, z)], "#d8b078", 0.045)
        stage.rod([(-2.19, 1.8, z), (-2.28, 2.45, z)], "#c84848", 0.13)
    for x, y, colour in ((1.75, 2.1, "#e86838"), (2.02, 1.8, "#e8c048"), (1.85, 1.55, "#e8e4dc")):
        stage.line([(x, y, 7.2), (1.9, 2.9, 7.3)], "#a88860", 0.012)
        stage.lathe(x, y - 0.36, 7.2, [(0.03, 0), (0.13, 0.1), (0.13, 0.24), (0.03, 0.38)], colour, 0.3, shadow=False)
    furniture.barrel(stage, 1.85, 0, 5.9)
    fittings.lantern(stage, 1.8, 0.86, 5.85)
    with stage.at(-1.65, 0, 4.9, -12):
        furniture.crate(stage, 0.65)
        with stage.at(0, 0.65, 0, 20):
            furniture.crate(stage, 0.42, "#688898")
    furniture.rope_coil(stage, -1.3, 0, 3.6)


def _net(stage, z):
    strands = [
        fittings.sag((0.1 + drop * -0.15, 3.5, z), (2, 3.5 - drop * 0.6, z), drop * 0.75, 16)
        for drop in np.linspace(0.1, 1.2, 9)
    ]
    knots = [[stage.spot(point) for point in strand] for strand in strands]
    mesh = "".join(
        outline([(upper, lower)[(i + shift) % 2][i] for i in range(17)], False)
        for upper, lower in zip(knots, knots[1:])
        for shift in (0, 1)
    )
    stage.stroke(mesh, "#8c8478", 1.1)
    stage.rod(strands[-1], "#c9a877", 0.02)
    for x, y in knots[-1][2::3]:
        stage.ellipse(x, y + 10, 12, 12, stage.radial("#c8fff0", "#289890", "#104050", cx=0.35, cy=0.3, r=0.7))
