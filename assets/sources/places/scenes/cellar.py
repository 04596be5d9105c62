"""Under the rock: brick vaults, the fuse board, and the old tide wheel glowing in the water at the far end."""

import math

import numpy as np
from kit import fittings, furniture
from kit.camera import Camera
from kit.canvas import outline
from kit.colour import tone
from kit.fittings import BRASS, IRON, WARM, WOOD
from kit.stage import Stage

HALF, DEPTH, HEIGHT, SPRING = 1.75, 8, 3.9, 1.9
STONE, TIDE = "#8c8490", "#30e0c8"


def draw():
    stage = Stage(Camera((0.15, 1.5, 0), -2, 800, 790), "#303c60")
    floor, ceiling, left, right, back = stage.room(-HALF, HALF, DEPTH, HEIGHT)
    stage.lamp((0, 0.7, 7), TIDE, 3.2, 1.7)
    stage.lamp((-0.45, 2.45, 3.5), WARM, 2.8, 1.25)
    stage.lamp((0, 2, 1.4), "#8878a0", 1.3, 1.6, shadows=False)

    floor.courses("#747488", 0.7, 0.5, vary=0.14, gap=0.025, joint=0.45)
    ceiling.courses("#54444c", 0.5, 0.22, vary=0.16, gap=0.02)
    for wall in (left, right, back):
        wall.courses("#8c6c64", 0.46, 0.2, vary=0.2, gap=0.022)
        stage.path(wall.patch(0, 0, wall.length, 1.1), stage.downward((0, "#204838", 0), (1, "#204838", 0.7)))
    stage.path(back.arch(0.45, 0, 2.6, 3.1), "#204050", stroke=STONE, stroke_width=14)
    stage.light_shell()

    stage.halo((0, 0.8, 7.8), 2.4, TIDE, 0.95)
    _wheel(stage)
    _water(stage, floor)
    _arch(stage, 6.3)
    for z in (5.7, 5):
        furniture.barrel(stage, -1.25, 0, z)
    furniture.barrel(stage, -1.3, 0.86, 5.4)
    _arch(stage, 4.6)
    for y, thickness in ((2.5, 0.09), (2.28, 0.05)):
        for z in np.arange(4.5, 1.5, -0.5):
            stage.rod([(1.4, y, z), (1.4, y, z - 0.5)], "#b87048", thickness)
    with stage.at(1.12, 1.05, 3.9, 48):
        _fuse_board(stage)
    with stage.at(1.15, 0, 3.5, 15):
        furniture.crate(stage, 0.62)
        for x, colour in ((-0.18, "#387048"), (-0.02, "#884030")):
            furniture.bottle(stage, x, 0.62, -0.05, colour)
    furniture.barrel(stage, -1.15, 0, 3.6)
    furniture.candle(stage, -1.08, 0.86, 3.55, 0.08)
    furniture.rope_coil(stage, -0.75, 0, 3)
    _arch(stage, 2.9)
    stage.mottle(".05", 0.25, 4)
    fittings.pendant(stage, -0.45, 2.55, 3.5, 3.5, IRON, 0.17)
    stage.cone((-0.45, 2.62, 3.5), (-0.45, 0, 3.5), 1.2, WARM, 0.3)
    stage.halo((0, 0.25, 5.5), 2.6, TIDE, 0.35, 0.25)
    stage.specks((200, 500, 540, 1000), 70, "#a8fff0", 1.8, 0.6)
    stage.vignette()
    return stage


def _arch(stage, z):
    inner, outer = HALF - 0.24, HALF + 0.14

    def point(radius, degrees, depth=0):
        return radius * math.cos(math.radians(degrees)), SPRING + radius * math.sin(math.radians(degrees)), z + depth

    spandrel = [(HALF, HEIGHT, z), *(point(HALF, a) for a in range(0, 181, 12)), (-HALF, HEIGHT, z)]
    stage.face(spandrel, "#544448", (0, 0.3, -1))
    for angle in range(0, 180, 12):
        colour = tone(STONE, stage.between(0.8, 1.1))
        soffit = [
            point(inner, angle),
            point(inner, angle + 12),
            point(inner, angle + 12, 0.3),
            point(inner, angle, 0.3),
        ]
        stage.face(soffit, colour)
        stage.face([soffit[0], soffit[1], point(outer, angle + 12), point(outer, angle)], colour, (0, -0.3, -1))
    for side in (-1, 1):
        for y in np.linspace(0, SPRING, 5, endpoint=False):
            stage.box(
                side * (HALF - 0.12),
                y,
                z + 0.15,
                0.24,
                SPRING / 5,
                0.3,
                tone(STONE, stage.between(0.8, 1.1)),
                shadow=False,
            )


def _wheel(stage):
    with stage.card((0, 1.15, 7.6)):
        spokes = "".join(
            f"M0 0L{128 * math.cos(a):.0f} {min(115, 128 * math.sin(a)):.0f}"
            for a in np.arange(0.2, 6.4, math.tau / 12)
        )
        for colour, extra, shift in ((TIDE, 2.5, 1), ("#14303c", 0, 0)):
            with stage.placed(0, shift):
                stage.stroke(spokes, colour, 6 + extra)
                stage.stroke("M-104 0a104 104 0 1 0 0-.1M-68 0a68 68 0 1 0 0-.1", colour, 9 + extra)
        stage.ellipse(
            0, 0, 116, 116, "none", stroke="#14303c", stroke_width=18, stroke_dasharray="7 23.4", stroke_linecap="butt"
        )
        stage.ellipse(0, 0, 22, 22, stage.downward("#705830", "#98e8b0"), stroke="#14303c", stroke_width=5)
        stage.stroke("M0 0V-200", "#14303c", 10)


def _water(stage, floor):
    shore = [(4.3 + 0.35 * math.sin(v * 2.4) + 0.12 * math.sin(v * 7), v) for v in np.linspace(0, HALF * 2, 30)]
    pool = floor.shape([*shore, (7.7, HALF * 2), (7.7, 0)])
    stage.path(pool, stage.downward("#58e8d0", "#187888", "#183c58"), stroke="#58b8b8", stroke_width=1.2)
    with stage.group(clip_path=stage.clip(pool), opacity=0.4), stage.group(
        filter=stage.ragged(".01 .16", 26, top=900, bottom=1150)
    ):
        with stage.group(transform=f"matrix(1 0 0 -1 0 {stage.spot((0, 0, 7.7))[1] * 2:.0f})"):
            _wheel(stage)
    rings = "".join(floor.oval(z, v, r) for z, v in ((5.2, 1.4), (6.2, 2.2), (4.9, 2.4)) for r in (0.1, 0.22, 0.38))
    stage.stroke(rings, "#c8fff4", 0.8, opacity=0.5)
    stage.gleam((0, 1.6, 7), 1, TIDE, 0.5)


def _fuse_board(stage):
    for x in (-0.2, 0, 0.2):
        stage.rod([(x, 0.8, 0), (x, 1.25, 0), (x + 0.1, 1.4, 0.2)], IRON, 0.025)
    stage.rod([(0, 0, 0), (0, -1.05, 0)], IRON, 0.06)
    stage.box(0, 0, 0, 0.72, 0.9, 0.1, WOOD)
    face = stage.plane((-0.36, 0, -0.05), (0.72, 0, 0), (0, 0.9, 0))
    stage.path(face.patch(0.04, 0.04, 0.64, 0.82), "#242838")
    china, brass = (stage.lit((0, 0.5, -0.2), colour) for colour in ("#f0e8d8", BRASS))
    for u in (0.2, 0.52):
        stage.path(face.oval(u, 0.68, 0.105), china, stroke=brass, stroke_width=3)
        stage.stroke(
            outline([stage.camera.project(face.at(*p)) for p in ((u, 0.64), (u + 0.05, 0.75))], False), "#b02830", 1.5
        )
    fuses = [(u, v) for u in np.arange(0.1, 0.6, 0.11) for v in (0.1, 0.32)]
    stage.path("".join(face.patch(u, v, 0.07, 0.18) for u, v in fuses), brass)
    stage.path("".join(face.patch(u, v + 0.035, 0.07, 0.11) for u, v in fuses[:5] + fuses[6:]), china)
    fittings.bulb(stage, (0, 0.8, -0.07), 0.016, "#ff4050")
