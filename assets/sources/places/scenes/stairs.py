"""Inside the tower: two hundred steps winding up towards the lamp."""

import math

import numpy as np
from kit import fittings, furniture
from kit.camera import Camera
from kit.colour import tone
from kit.fittings import BRASS, IRON, WARM
from kit.stage import Stage
from kit.surfaces import Drum, Plane

CENTRE, RADIUS, HEIGHT = 4, 2.3, 9
WELL, TREAD = 0.2, 1.35
AXIS = 4.6
RISE, TURN, FIRST = 0.175, 18, 205


def draw():
    stage = Stage(Camera((0, 1.5, 0), 0, 820, 900), "#3c4470")
    floor = Plane(stage, (-RADIUS, 0, 0), (0, 0, 6.4), (RADIUS * 2, 0, 0))
    wall = Drum(stage, CENTRE, RADIUS, HEIGHT)
    stage.shell = [floor, wall]
    stage.lamp((1.5, 2.1, 4.4), WARM, 2.8, 1.4)
    stage.lamp((-1.4, 3.2, 5), "#70a0ff", 2.4, 1.8)
    stage.lamp((0.3, 6.2, 4.4), "#ffc060", 3.2, 1.9)
    stage.lamp((-0.6, 1.3, 2.4), WARM, 1.3, 1.3)

    floor.courses("#84808c", 0.6, 0.6, gap=0.02)
    wall.courses("#948c90", 0.48, 0.24, vary=0.1, gap=0.018, joint=0.6)
    stage.path(wall.patch(0, 0, wall.length, 1.2), "#286068", opacity=0.65)
    wall.band(1.2, 0.05, "#a84040")
    stage.light_shell()

    fittings.window(stage, wall, 2.55, 2.4, 0.7, 1.4)
    fittings.sconce(stage, wall, 7.15, 2.1)
    fittings.lifebuoy(stage, (1.65, 3.3, 5.4))
    furniture.barrel(stage, 1.65, 0, 5)
    steps = sorted(range(40), key=lambda step: -_point(step + 0.5, TREAD, 0)[2])
    for step in steps[:20]:
        _step(stage, step)
    for y in np.arange(0, HEIGHT - 1, 0.7):
        stage.lathe(0, y, AXIS, [(WELL * 0.7, 0), (WELL * 0.7, 0.7)], "#487078", 0.3, top="#487078")
        stage.rod(stage.ring(0, y + 0.02, AXIS, WELL * 0.72, 8, 90, 270), BRASS, 0.035)
    for step in steps[20:]:
        _step(stage, step)
    stage.rod([_point(0, TREAD - 0.04, 0), _point(0, TREAD - 0.04, 1.04)], BRASS, 0.07)
    with stage.at(-1.1, 0, 2.9, -15):
        furniture.crate(stage, 0.5)
        fittings.lantern(stage, 0.08, 0.5, -0.05)
    furniture.rope_coil(stage, 1.05, 0, 3.2)
    for x in (0.2, 0.9):
        stage.cone((-1.85, 3.4, 5.4), (x, 0, 3.4), 0.5, "#9cc0ff", 0.3)
    stage.glow(400, 40, 560, "#ffa840", 0.6)
    stage.specks((60, 100, 660, 1100), 110, "#ffe9c4", 1.6, 0.4)
    stage.vignette()
    return stage


def _point(step, radius, y):
    angle = math.radians(FIRST - step * TURN)
    return np.array([radius * math.sin(angle), y, AXIS + radius * math.cos(angle)])


def _step(stage, step):
    top = (step + 1) * RISE
    wedge = [(step, WELL * 0.7), (step, TREAD), (step + 1.1, TREAD), (step + 1.1, WELL * 0.7)]
    upper, lower = ([_point(at, radius, y) for at, radius in wedge] for y in (top, top - RISE))
    middle = np.mean(upper, 0)
    stage.blocks.append(((middle - (0.35, RISE, 0.35)).astype("f4"), (middle + (0.35, 0, 0.35)).astype("f4")))
    if middle[2] > AXIS:
        _baluster(stage, step)
    for side, colour in ((0, "#4c7880"), (1, "#3c646c"), (2, "#4c7880")):
        outward = np.cross(upper[side + 1] - upper[side], (0, 1, 0))
        outward *= np.sign(outward @ (upper[side] - middle))
        stage.face([upper[side], upper[side + 1], lower[side + 1], lower[side]], colour, outward)
    stage.face(upper, "#a07448", (0, 1, 0))
    stage.face(lower, tone("#6c9098", 1 - step % 2 * 0.08), (0, -1, 0))
    if middle[2] <= AXIS:
        _baluster(stage, step)


def _baluster(stage, step):
    for at in (step + 0.25, step + 0.75):
        stage.rod([_point(at, TREAD - 0.04, (step + 1) * RISE), _point(at, TREAD - 0.04, at * RISE + 1)], IRON, 0.022)
    stage.rod([_point(at, TREAD - 0.04, at * RISE + 1) for at in np.linspace(step, step + 1, 4)], BRASS, 0.045)
