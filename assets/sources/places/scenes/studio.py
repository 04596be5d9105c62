"""The show's interview set: two chairs on a riser, a neon lighthouse, and the rig that lights them."""

import numpy as np
from kit import fittings, furniture
from kit.camera import Camera
from kit.fittings import IRON, WARM
from kit.stage import Stage

MINT, CORAL = "#20e0e0", "#ff5c8a"
DEPTH = 6.6


def draw():
    stage = Stage(Camera((0, 1.45, 0), 0, 880, 820), "#3c3874")
    floor, ceiling, left, right, back = stage.room(-3, 3, DEPTH, 5.4)
    stage.lamp((-2.1, 0.4, 6.1), MINT, 3.4, 1.6)
    stage.lamp((2.1, 0.4, 6.1), CORAL, 3.4, 1.6)
    stage.lamp((0, 2.6, 5.9), "#7080ff", 1.6, 1.4, shadows=False)
    stage.lamp((-0.4, 2.6, 3.6), "#ffd8b0", 2.3, 1.9)

    floor.courses("#4c4c78", 0.75, 0.75, stagger=0, vary=0.06)
    for z, x in ((3, 2.4), (3.2, 3.5)):
        stage.path(floor.patch(z - 0.1, x - 0.015, 0.2, 0.03) + floor.patch(z - 0.015, x - 0.1, 0.03, 0.2), "#ffd860")
    ceiling.courses("#303058", 0.6, 0.6, stagger=0)
    for wall in (left, right, back):
        wall.fill("#242448")
        wall.stripes("#8478a8", 0.16, 0.1)
        wall.stripes("#a89cc4", 0.16, 0.02)
        wall.band(0, 0.14, "#303058")
    stage.path(back.oval(3, 2.45, 1.3, steps=56), "#20245c")
    stage.light_shell()

    _sign(stage, back)
    for x, colour in ((-2.3, MINT), (-1.8, MINT), (1.8, CORAL), (2.3, CORAL)):
        top = 3.6 - (2.3 - abs(x)) * 1.4
        stage.halo((x, top / 2, 6.5), 0.36, colour, 0.8, 6)
        stage.line([(x, 0.2, 6.5), (x, top, 6.5)], "#f4ffff", 0.03)
        stage.gleam((x * 0.92, 2, 6.2), 0.3, colour, 0.6)
    stage.gleam((0, 2.4, 5), 0.9, "#5a78ff", 0.5)
    _haze(stage, 6.2, 0.85)
    _set(stage)
    _reflections(stage)
    for z in (5.6, 4.2):
        _truss(stage, 4.2, z)
    for x, colour in ((-1.35, MINT), (-0.45, WARM), (0.45, WARM), (1.35, CORAL)):
        _spotlight(stage, x, colour)
    for start, end in (((-1.5, 3.3), (1.4, 2.3)),):
        cable = [(x, 0.01, z + 0.2 * np.sin(x * 3)) for x, z in np.linspace(start, end, 50)]
        stage.rod(cable, "#20203a", 0.02)
    with stage.at(-1.12, 0, 3, 30):
        furniture.show_camera(stage)
    with stage.at(1.28, 0, 3.3):
        _softbox(stage)
    _haze(stage, 3.4, 0.5)
    stage.specks((60, 200, 660, 1000), 90, "#ffffff", 1.5, 0.35)
    stage.vignette()
    return stage


def _sign(stage, back):
    strokes = [
        ("M-122 0a122 122 0 1 0 0-.1", MINT),
        ("M-24 52L-13-38H13L24 52M-20-38H20M-11-38V-60H11V-38M-16-60L0-78L16-60zM-17-10L19 4M-20 18L22 32", "#ff9cb8"),
        ("M26-56L78-72M28-48H92M26-40L78-24M-26-56L-78-72M-28-48H-92M-26-40L-78-24", "#ffc857"),
        ("M-84 62q14-14 28 0t28 0t28 0t28 0t28 0t28 0M-56 84q14-14 28 0t28 0t28 0t28 0", MINT),
    ]
    stage.halo(back.at(3, 2.45), 2.2, "#4060ff", 0.6)
    with stage.card(back.at(3, 2.45)):
        for data, colour in strokes:
            for width, opacity in ((20, 0.08), (13, 0.13), (8, 0.25), (4, 1)):
                stage.stroke(data, colour, width, opacity=opacity)
            stage.stroke(data, "#fff", 1.6)
    with stage.card(back.at(3, 4.05)):
        stage.rect(-48, -17, 96, 34, "#e8305c", rx=7, stroke="#20142c", stroke_width=4)
        stage.text(0, 8, "ON AIR", 22, "#fff")
    stage.halo(back.at(3, 4.05), 1.1, "#ff3060", 0.6, 0.6)


def _set(stage):
    stage.lathe(0, 0, 5.1, [(1.5, 0), (1.5, 0.16)], "#282850", top="#7468a8", shadow=False)
    edge = stage.ring(0, 0.04, 5.1, 1.51, 30, 100, 260)
    stage.line(edge, MINT, 0.12, filter=stage.blur(9))
    stage.line(edge, "#d8ffff", 0.018)
    for x in (-1.7, 1.7):
        furniture.fern(stage, x, 0, 6, 1.3, "#e8e0f0")
    for x, turn, colour, pillow in ((-0.85, -30, "#28a8b0", "#ffc857"), (0.85, 30, "#e86078", "#f4ecff")):
        stage.polygon(
            [stage.spot(p) for p in stage.ring(x, 0.16, 5.1, 0.55)], "#0c0c28", opacity=0.7, filter=stage.blur(5)
        )
        with stage.at(x, 0.16, 5.2, turn):
            furniture.armchair(stage, colour, pillow=pillow)
    with stage.at(0, 0.16, 4.5):
        furniture.round_table(stage, 0.32, 0.5, "#e0d8e8")
        fittings.lantern(stage, 0, 0.5, 0.05)
        furniture.cup(stage, -0.19, 0.5, -0.08, MINT)
        furniture.cup(stage, 0.19, 0.5, -0.08, CORAL)


def _truss(stage, y, z):
    stage.rod([(x, y + 0.28 * (index % 2), z) for index, x in enumerate(np.arange(-3, 3, 0.2))], "#8890b8", 0.02)
    for height in (y, y + 0.28):
        stage.rod([(-3, height, z), (3, height, z)], "#a0a8d0", 0.05)


def _spotlight(stage, x, colour):
    stage.cone((x, 3.95, 4.2), (x * 0.55, 0, 5), 0.85, colour, 0.5)
    with stage.card((x, 4, 4.2), x * 12):
        stage.stroke("M0-20V-14M-13 2V-14H13V2", "#14142c", 2.5)
        stage.rect(-10, -11, 20, 26, stage.across("#485080", "#181a34"), rx=4)
        stage.path("M-10 12l-8 13h5l6-10zM10 12l8 13h-5l-6-10z", "#14142c")
        stage.ellipse(0, 15, 9, 4.5, "#fff", stroke=colour, stroke_width=1.5)
    stage.halo((x * 0.98, 3.85, 4.2), 0.55, colour, 0.9)


def _softbox(stage):
    furniture.tripod(stage, 1.9)
    front = [(-0.38, 1.65, -0.12), (-0.42, 2.35, -0.12), (-0.16, 2.35, 0.42), (-0.12, 1.65, 0.42)]
    stage.polygon(
        [stage.spot(p) for p in (front[0], front[1], (0.1, 2.1, -0.1), (0.1, 1.95, -0.1))], "#181a34", stroke=IRON
    )
    stage.halo((-0.45, 2, 0.1), 0.9, "#ffe8d0", 0.6)
    stage.line(front[:2], "#fff8ec", 0.03)


def _haze(stage, z, strength):
    """Smoke from the stage machine, lit from within by the rig: thickest at the height of the lamps' beams."""
    top, bottom = stage.spot((0, 4.4, z))[1], stage.spot((0, 0, z))[1]
    noise = '<feTurbulence type="fractalNoise" baseFrequency=".004 .012" numOctaves="3" seed="4"/>'
    tint = '<feColorMatrix values="0 0 0 0 .62 0 0 0 0 .6 0 0 0 0 1 0 0 0 2.4 -.7"/>'
    fade = stage.downward((0, "#fff", 0), (0.3, "#fff", 1), (0.75, "#fff", 0.6), (1, "#fff", 0.15))
    body = noise + tint + '<feGaussianBlur stdDeviation="6"/><feComposite in2="SourceGraphic" operator="in"/>'
    with stage.group(blend="screen", opacity=strength):
        stage.rect(0, top, 720, bottom - top, fade, filter=stage.filter(body, top - 10, bottom + 10))
    stage.rect(0, bottom - 60, 720, 140, stage.downward((0, "#8c84d8", 0), (0.5, "#8c84d8", 0.22), (1, "#8c84d8", 0)))


def _reflections(stage):
    """The rig and the riser's neon, smeared across the polished floor in front of the set."""
    for x, colour in ((-0.85, "#28a8b0"), (0.85, "#e86078")):
        stage.gleam((x, 0.9, 5.2), 0.55, colour, 0.45)
    edge = stage.ring(0, 0, 5.1, 1.75, 30, 100, 260)
    stage.line(edge, MINT, 0.3, filter=stage.blur(16), opacity=0.5)
    stage.gleam((0, 1.2, 4.5), 0.25, "#ffc070", 0.45)

