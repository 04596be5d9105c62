"""The guests' corridor: a long runner, a row of doors, and one of them ajar."""

from kit import fittings, furniture
from kit.camera import Camera
from kit.fittings import BRASS, WARM, WOOD
from kit.stage import Stage

HALF, DEPTH, HEIGHT = 1.15, 10, 3.3
WINDOW = (0.55, 0.8, 1.2, 2.1)
SCONCES = (8.6, 6.2, 3.8)


def draw():
    stage = Stage(Camera((0.15, 1.5, 0), -2, 740, 760), "#383868")
    floor, ceiling, left, right, back = stage.room(-HALF, HALF, DEPTH, HEIGHT)
    for z in SCONCES:
        for side in (-1, 1):
            stage.lamp((side * 0.85, 2.1, z), WARM, 2 if z < 7 else 0.7, 0.75, shadows=z < 5)
    stage.lamp((0, 1.8, 9.4), "#6c9cff", 2.2, 1.8, shadows=False)
    stage.lamp((0, 2.5, 2.2), WARM, 1.2, 1.3, shadows=False)
    moon = stage.daylight(back, fittings.panes(*WINDOW[:3], 1.9, 2, 3), (0, -0.42, -1), "#7aa4ff", 1.8)
    stage.daylight(right, [(4.55, 0, 0.22, 2.2)], (-1, -0.9, -0.55), "#ffc060", 3)

    floor.courses("#8c5838", 1.5, 0.14, stagger=0.37)
    fittings.rug(stage, floor, 0.8, 0.5, 8.6, 1.3, "#9c3444")
    ceiling.fill("#b8a898")
    ceiling.panels("#b8a898", [(u * 1.2 + 0.35, 0.25, 0.9, 1.8) for u in range(8)])
    for wall in (left, right, back):
        wall.paper("#566c9c", "#a8a8b0")
        wall.wainscot(WOOD)
        wall.band(HEIGHT - 0.22, 0.22, "#c9b79c")
    for z in (2.2, 4.55, 6.95):
        fittings.door(stage, right, z, "#3c7474")
    for z in (4.55, 6.95):
        fittings.door(stage, left, z, "#3c7474")
    fittings.painting(stage, left, 2.35, 1.5, 0.85, 0.75)
    stage.light_shell()

    stage.path(right.patch(4.55, 0, 0.22, 2.2), stage.downward("#ffc870", "#fff0c0"))
    stage.halo(right.at(4.66, 1.1), 0.45, WARM, 0.6, 4)
    fittings.window(stage, back, *WINDOW)
    fittings.curtain(stage, back, 0.2, 0.55, 3, "#a83848", 4)
    fittings.curtain(stage, back, 2.1, -0.55, 3, "#a83848", 4)
    furniture.fern(stage, -0.75, 0, 8.6, 1.1)
    for z in SCONCES:
        _bracketed_beam(stage, z)
        for wall in (left, right):
            fittings.sconce(stage, wall, z, 2.05)
    stage.shafts(moon, 5, 0.13)
    with stage.at(-0.9, 0, 3.2):
        furniture.table(stage, 0.42, 0.95, 0.82)
        furniture.fern(stage, 0, 0.82, 0.2, 0.55, "#c8d8e8")
        furniture.book_pile(stage, 0, 0.82, -0.25, 2)
    _luggage(stage)
    fittings.pendant(stage, 0, 2.75, 2.4, HEIGHT, BRASS, 0.17)
    stage.specks((240, 560, 520, 960), 50, "#dce8ff", 1.4, 0.4)
    stage.vignette()
    return stage


def _bracketed_beam(stage, z):
    stage.box(0, HEIGHT - 0.2, z, HALF * 2, 0.2, 0.16, WOOD)
    for side in (-1, 1):
        curve = [(1, 0.2), (1, 0.75), (0.92, 0.5), (0.78, 0.32), (0.55, 0.2)]
        stage.face([(side * HALF * x, HEIGHT - drop, z - 0.08) for x, drop in curve], WOOD)


def _luggage(stage):
    for y, width, height, colour, turn in ((0, 0.75, 0.3, "#8c4c34", 80), (0.3, 0.58, 0.2, "#d8a848", 68)):
        with stage.at(0.85, y, 3.4, turn):
            stage.box(0, 0, 0, width, height, 0.42, colour)
            for x in (-width * 0.3, width * 0.3):
                stage.rod([(x, 0.01, -0.21), (x, height, -0.21), (x, height, 0.21)], "#40281c", 0.028)
            stage.rod(
                [(-0.07, height * 0.6, -0.22), (0, height * 0.45, -0.25), (0.07, height * 0.6, -0.22)], BRASS, 0.02
            )
