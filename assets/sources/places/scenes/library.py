"""The library: books to the ceiling, a tall window, and the keeper's desk under a green lamp."""

import numpy as np
from clues import open_log
from kit import fittings, furniture
from kit.camera import Camera
from kit.colour import tone
from kit.fittings import BRASS, WARM, WOOD
from kit.stage import Stage

LEFT, RIGHT, DEPTH, HEIGHT = -1.9, 2.1, 6, 5
WINDOW = (1.4, 1, 1.2, 3.3)


def draw():
    stage = Stage(Camera((0.25, 1.5, 0), -3, 840, 800), "#3c4068")
    floor, ceiling, left, right, back = stage.room(LEFT, RIGHT, DEPTH, HEIGHT)
    stage.lamp((0.55, 1.25, 3.45), "#ffd080", 2.6, 1.1)
    stage.lamp((-1.2, 2.3, 5.2), WARM, 2, 1.2)
    stage.lamp((1.4, 2.3, 5.2), WARM, 2, 1.2)
    stage.lamp((0, 3.4, 5), "#6890e0", 1, 2, shadows=False)
    moon = stage.daylight(back, fittings.panes(*WINDOW[:3], 3, 2, 4), (-0.12, -0.8, -1), "#7aa4ff", 1.4)

    floor.courses("#8c5c3c", 1.3, 0.15, stagger=0.37)
    fittings.rug(stage, floor, 1.9, 0.9, 2.9, 2.3, "#2c6860", accent="#70303c")
    ceiling.fill(WOOD)
    ceiling.panels(WOOD, [(u + 0.08, v + 0.08, 0.84, 0.84) for u in range(6) for v in range(4)])
    back.fill("#3c6058")
    back.wainscot(WOOD, 0.85)
    for wall, start, end in ((left, 2.7, DEPTH), (right, 2.7, DEPTH), (back, 0, 1.18), (back, 2.82, 4)):
        furniture.bookshelves(stage, wall, start, end, HEIGHT - 0.3)
        wall.band(HEIGHT - 0.3, 0.3, WOOD)
    stage.light_shell()

    fittings.window(stage, back, *WINDOW, 2, 5)
    fittings.sconce(stage, back, 1.14, 2.3)
    fittings.sconce(stage, back, 2.86, 2.3)
    stage.gleam((0.1, 2, DEPTH), 0.7, "#4a72b4", 0.6)
    _ladder(stage)
    _globe(stage, 1.45, 5)
    with stage.at(0.1, 0, 4.5, 12):
        furniture.armchair(stage, "#983c3c", pillow="#d8b068")
    furniture.book_pile(stage, -0.95, 0, 3.9, 8)
    furniture.book_pile(stage, -0.8, 0, 3.5, 4)
    with stage.at(0.4, 0, 3.4, 8):
        _desk(stage)
    stage.shafts(moon, 4.5, 0.2)
    stage.specks((150, 300, 600, 1050), 130, "#dce8ff", 1.6, 0.45)
    stage.vignette()
    return stage


def _ladder(stage):
    rails = [np.array([(x, 0, 4.9), (x, 3.9, 5.92)]) for x in (-1.55, -1.1)]
    stage.rod([(LEFT, 3.85, 5.92), (-0.75, 3.85, 5.92)], BRASS, 0.035)
    for share in np.linspace(0.07, 0.93, 12):
        stage.rod([low + (high - low) * share for low, high in rails], "#b88050", 0.045)
    for rail in rails:
        stage.rod(rail, "#b88050", 0.06)


def _globe(stage, x, z):
    with stage.at(x, 0, z):
        furniture.round_table(stage, 0.1, 0.72)
        with stage.card((0, 1.06, 0), 20):
            stage.ellipse(0, 0, 29, 29, "#488890")
            stage.path(
                "M-20-18q12-8 18-2t-6 12q8 4 4 14t-8 16q-2-12-7-16t-1-24M6-22q14 2 19 14q-8 2-6 12t-8 10q-2-12-7-14t2-22",
                "#d8b878",
            )
            stage.ellipse(
                0,
                0,
                29.5,
                29.5,
                stage.radial((0, "#fff0c0", 0.4), (0.4, "#101028", 0.1), (1, "#101028", 0.85), cx=0.3, cy=0.25, r=0.8),
            )
            stage.stroke("M0-29V-34A34 34 0 0 1 0 34V29", BRASS, 2.6)


def _desk(stage):
    for x, y, z in stage.far_first([(-0.52, 0, 0), (0.52, 0, 0)]):
        stage.box(x, y, z, 0.42, 0.74, 0.7, WOOD)
        front = stage.plane((x - 0.21, 0, -0.35), (0.42, 0, 0), (0, 0.74, 0))
        front.panels(stage.lit((x, 0.5, -0.4), tone(WOOD, 1.3)), [(0.03, v, 0.36, 0.2) for v in (0.06, 0.28, 0.5)])
        stage.path("".join(front.oval(0.21, v, 0.018, steps=8) for v in (0.16, 0.38, 0.6)), tone(BRASS, 0.8))
    stage.box(0, 0.74, 0, 1.6, 0.05, 0.82, WOOD)
    stage.face([(-0.66, 0.79, -0.32), (0.66, 0.79, -0.32), (0.66, 0.79, 0.32), (-0.66, 0.79, 0.32)], "#386850")
    furniture.book_pile(stage, -0.55, 0.79, 0.12, 4)
    x, y = stage.spot((-0.08, 0.81, -0.08))
    with stage.group(transform=f"translate({x:.0f} {y:.0f})skewX(-8)scale(.24 .1)"):
        open_log(stage)
    furniture.cup(stage, 0.55, 0.79, -0.2)
    stage.lathe(0.34, 0.79, 0.15, [(0.1, 0), (0.02, 0.04), (0.014, 0.36)], BRASS, 0.4, shadow=False)
    stage.halo((0.3, 0.98, 0.05), 0.8, "#ffc868", 0.8)
    with stage.card((0.32, 1.14, 0.12)):
        stage.ellipse(0, 0, 16, 2.6, "#fff4c8")
        stage.path(
            "M-17 0Q-17-12-8-12H8Q17-12 17 0z", stage.downward("#0c5840", "#48d890"), stroke="#084030", stroke_width=0.5
        )
        stage.stroke("M-11-8H6", "#d8ffe8", 1, opacity=0.6)
        stage.stroke("M9 1V12", BRASS, 0.6)
