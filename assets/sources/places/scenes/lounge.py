"""The hotel's lounge: firelight on one side, the storm in the tall window on the other."""

from kit import fittings, furniture, weather
from kit.camera import Camera
from kit.colour import tone
from kit.fittings import BRASS, WARM, WOOD
from kit.stage import Stage

LEFT, RIGHT, DEPTH, HEIGHT = -2.3, 2.9, 6.6, 4.2
WINDOW = (2.85, 0.95, 1.6, 2.75)
HEARTH = -0.95


def draw(sky=weather.STORM):
    # After the storm the sun does the lighting: the fire has burnt down and the morning pours in at the window.
    morning = sky is not weather.STORM
    stage = Stage(Camera((0.55, 1.5, 0), -7, 860, 800), "#9a8698" if morning else "#3c3c6a")
    floor, ceiling, left, right, back = stage.room(LEFT, RIGHT, DEPTH, HEIGHT)
    stage.lamp((HEARTH, 0.55, 5.85), "#ff8a3c", 1.6 if morning else 3.4, 1.5)
    stage.lamp((-1.85, 1.65, 4.5), WARM, 2.2, 1.1)
    stage.lamp((0, 2.95, 3.6), WARM, 0.8 if morning else 1.5, 1.3, shadows=False)
    stage.lamp((1.35, 2.2, 6.2), sky.sky[-1], 1.6, 1.8, shadows=False)
    stage.lamp((-0.6, 1.7, 2.2), WARM, 0.6, 1.6, shadows=False)
    moon = stage.daylight(
        back,
        fittings.panes(*WINDOW[:3], 2.4, 3, 3),
        (-0.42, -0.4, -1) if morning else (-0.28, -0.62, -1),
        sky.light if morning else "#7aa4ff",
        3.2 if morning else 1.3,
    )

    floor.courses("#96603e", 1.7, 0.17, stagger=0.37)
    fittings.rug(stage, floor, 2.2, 0.9, 3.2, 2.5, "#a03a48")
    ceiling.courses("#b8a48e", 7, 0.26, vary=0.05, joint=0.7)
    for wall in (left, right, back):
        wall.paper("#3f7f80", "#86ac94")
        wall.wainscot(WOOD)
        wall.band(3.85, 0.35, "#c9b79c")
    back.courses("#b08a74", 0.3, 0.13, (0.5, 0, 2.2, 3.85), vary=0.16, gap=0.018)
    fittings.painting(stage, back, 0.78, 2.05, 1.14, 0.85)
    fittings.painting(stage, left, 5.2, 1.75, 0.8, 0.6, "#b9cfd8")
    stage.light_shell()

    fittings.window(stage, back, *WINDOW, 3, 4, sky=sky)
    fittings.curtain(stage, back, 2.4, 0.75, 3.8, "#b8404c")
    fittings.curtain(stage, back, 4.9, -0.75, 3.8, "#b8404c")
    stage.rod([back.at(2.3, 3.8, 0.14), back.at(5, 3.8, 0.14)], BRASS, 0.05)
    stage.gleam((1.35, 1.8, DEPTH), 0.9, sky.sky[-1], 0.7)
    stage.gleam((HEARTH, 0.5, 6.2), 0.8, "#ff8a3c", 0.7)
    with stage.at(HEARTH, 0, DEPTH - 0.2):
        _fireplace(stage, 0.45 if morning else 1)
    fittings.beams(stage, LEFT, RIGHT, HEIGHT, (2.5, 3.5, 4.5, 5.5))
    fittings.festoon(stage, (LEFT, 3.9, 5.3), (RIGHT, 3.9, 5.3), 0.5, 18)
    _seats(stage)
    _chandelier(stage, 0.05, 3.0, 3.5)
    stage.shafts(moon, 6 if morning else 4.2, 0.36 if morning else 0.17)
    if morning:
        stage.gleam((1.1, 0.9, 3.6), 1.4, "#ffe2b0", 0.35)
    stage.specks((200, 450, 680, 1050), 70, "#ffe9c4", 1.5, 0.35)
    stage.vignette()
    return stage


def _fireplace(stage, flame=1):
    stone = "#cdb8a0"
    stage.box(0, 0, -0.15, 1.9, 0.07, 0.7, "#776a68")
    stage.box(0, 0.07, 0, 1.6, 1.25, 0.3, stone, shadow=False)
    front = stage.plane((-0.8, 0.07, -0.15), (1.6, 0, 0), (0, 1.25, 0))
    stage.path(
        front.arch(0.3, 0, 1, 1), stage.downward("#140810", "#5a1c14", "#e0601e"), stroke="#3a2020", stroke_width=5
    )
    with stage.card((0, 0.14, -0.15)):
        for colour, scale in (("#f0501e", 1), ("#ffa030", 0.76), ("#fff0b0", 0.45)):
            with stage.placed(0, 0, scale * flame):
                stage.path(
                    "M-32 0Q-42-20-27-40Q-26-26-17-24Q-22-48-2-72Q-5-48 8-36Q10-48 20-54Q17-38 28-26Q40-12 31 0z",
                    colour,
                )
        stage.stroke("M-33 3L18-5M-12-4L34 3", "#34140e", 8)
        stage.stroke("M-42 6V-14M-21 6V-10M0 6V-10M21 6V-10M42 6V-14M-42-5H42", "#180c10", 2)
        stage.specks((-25, -85, 25, -35), 14, "#ffd070", 1.2, 0.9)
    stage.boxes([(side * 0.72, 0.07, -0.16, 0.18, 1.2, 0.1) for side in (-1, 1)], stone)
    stage.box(0, 1.27, -0.05, 1.9, 0.1, 0.46, WOOD)
    stage.box(0, 1.37, -0.05, 0.3, 0.34, 0.14, tone(WOOD, 0.8))
    with stage.card((0, 1.55, -0.13)):
        stage.ellipse(0, 0, 11, 11, "#f4dfb0", stroke=BRASS, stroke_width=2)
        stage.stroke("M-3-5L0 0L1-9", "#301c14", 1.2)
    for x, height in ((-0.75, 0.22), (-0.58, 0.13), (0.74, 0.2)):
        furniture.candle(stage, x, 1.37, -0.1, height)
    furniture.jar(stage, 0.45, 1.37, -0.1, "#5a8ab8", 0.24)
    stage.halo((0, 0.4, -0.2), 1.7 * flame**0.5, "#ff7a2c", 0.75)


def _seats(stage):
    furniture.fern(stage, 0.3, 0, 6.05, 1.3)
    with stage.at(1.3, 0, 5.2, 28):
        furniture.armchair(stage, "#c8863c", pillow="#2f7078")
    furniture.table_lamp(stage, -1.85, 0, 4.9, 1.5, 0.26)
    with stage.at(-1.45, 0, 4.25, -48):
        furniture.armchair(stage, "#2f7f84")
    with stage.at(0.1, 0, 3.9):
        furniture.round_table(stage, 0.48, 0.52)
        furniture.book_pile(stage, 0.2, 0.52, 0.14, 2)
        furniture.teapot(stage, -0.14, 0.52, 0.05)
        furniture.cup(stage, 0.12, 0.52, -0.22)
        furniture.cup(stage, -0.26, 0.52, -0.2)
        furniture.steam(stage, (0.12, 0.62, -0.22), 0.6)
    with stage.at(1.2, 0, 3.3, -32):
        furniture.show_camera(stage)
    with stage.group(filter=stage.blur(3)):
        furniture.fern(stage, -0.42, 0, 1.6, 0.9)


def _chandelier(stage, x, y, z):
    rim = stage.ring(x, y, z, 0.5, 8, 10, 370)[1:]
    stage.line([(x, y + 0.6, z), (x, HEIGHT, z)], "#2a1c1c", 0.025)
    for index, point in enumerate(rim):
        stage.rod([(x, y, z), point], WOOD, 0.03)
        if index % 2:
            stage.line([point, (x, y + 0.6, z)], "#4a3020", 0.01)
    stage.rod(stage.ring(x, y, z, 0.46), WOOD, 0.06)
    for point in stage.far_first(rim):
        furniture.candle(stage, *point, 0.08)
