"""The lighthouse hotel on its rock, seen across the cove."""

import math

import numpy as np
from kit import fittings, weather
from kit.camera import Camera
from kit.canvas import hull, outline
from kit.colour import mix, tone
from kit.fittings import WARM
from kit.stage import Stage

GROUND = 10
TOWER = (3.4, GROUND, 50)
LAMP = (3.4, GROUND + 22.6, 50)
BEAM_COLOUR = "#ffdf9a"


def draw(beam=None, sky=weather.STORM, phase=0, width=720, bolt=False, power=1):
    """`beam` is the bearing of the lamp's light in degrees, or None while the lamp is dark."""
    stormy = sky is weather.STORM
    camera = Camera((0, 9.6, 0), 0, 1080, 960, width / 2)
    stage = Stage(camera, "#344280" if stormy else "#8c88b4", width=width)
    source = (width / 2 - 215, 560) if stormy else (width / 2 - 320, 880)
    stage.lamp((-60, 50, 40), "#9cc0ff" if stormy else sky.lining, 1.25 if stormy else 1.9, 300)
    stage.lamp((-3, GROUND + 1, 42), WARM, 1.3, 3.4)
    stage.lamp((3, GROUND + 1.5, 45), WARM, 1.2, 3)
    stage.lamp((-7, 3, 37), WARM, 2, 2.6)
    weather.sky(stage, sky, camera.horizon, source, 12 if stormy else 6)
    if bolt:
        stage.glow(width - 110, 420, 420, "#8ea4ff", 0.6)
        weather.lightning(stage, (width - 30, -20), (width - 60, 960), 2.6)
    _far_shore(stage, sky)
    weather.sea(stage, sky, camera.horizon, source[0], phase, 1 if stormy else 0.8)
    if beam is not None:
        _beams(stage, beam, power, toward=False)
    _tower(stage, 0 if beam is None else power)
    with stage.at(-4.2, GROUND, 48, 24):
        _hotel(stage)
    with stage.at(8.6, GROUND, 48, 24):
        _house(stage, 4.6, 3, 4, 2, [(-1.1, 1), (0.9, 1)])
    fittings.festoon(stage, (-9.5, GROUND + 3.2, 44), (-2, GROUND + 3.2, 43), 0.8, 9, radius=0.07)
    fittings.festoon(stage, (-2, GROUND + 3.2, 43), (3, GROUND + 5.5, 47), 0.9, 8, radius=0.07)
    _cliff(stage, sky, phase)
    _landing(stage, sky)
    _near_shore(stage, sky, phase)
    if beam is not None:
        _beams(stage, beam, power, toward=True)
    if stormy:
        weather.rain(stage, 1, phase)
    else:
        _gulls(stage)
    stage.vignette(strength=0.6 if stormy else 0.25)
    return stage


def _far_shore(stage, sky):
    horizon = stage.camera.horizon
    for left, span, height, depth in ((-160, 520, 60, 0.75), (-60, 300, 34, 0.45), (1240, 460, 48, 0.6)):
        ridge = [
            (left + span * t, horizon + 2 - height * math.sin(t * math.pi) * stage.between(0.75, 1))
            for t in np.linspace(0, 1, 16)
        ]
        stage.polygon(ridge, mix(sky.cloud[0], sky.sky[-1], depth))
        stage.specks((left + span * 0.25, horizon - 14, left + span * 0.7, horizon - 2), 20, "#ffd58a", 1.6, 0.9)


def _tower(stage, power):
    x, y, z = TOWER

    def radius(height):
        return 3 - height * 0.058

    for low in range(0, 20, 4):
        colour = "#d8484e" if low % 8 else "#f2ece4"
        stage.lathe(x, y, z, [(radius(low + 4), low + 4), (radius(low), low)][::-1], colour, 0.1)
    for low in range(16, -1, -4):
        front = stage.ring(x, y + low, z, radius(low), 12, 90, 270)
        stage.line(front, "#10142c", 0.05, opacity=0.5)
    courses = [
        outline([stage.spot(p) for p in stage.ring(x, y + h, z, radius(h), 8, 92, 268)], False)
        for h in np.arange(0.6, 19, 0.66)
    ]
    stage.stroke("".join(courses), "#10142c", 0.7, opacity=0.16)
    for height, offset in ((5.4, -0.5), (9.5, 0.3), (13.4, -0.4), (17, 0.1)):
        wall = stage.plane((x + offset, y + height, z - radius(height)), (1, 0, 0), (0, 1, 0))
        _window(stage, wall, 0, 0, 0.6, 1.2, height < 14)
    _lantern_room(stage, x, y + 20, z, power)


def _lantern_room(stage, x, y, z, power):
    iron = "#39405e"
    stage.lathe(x, y + 4, z, [(1.95, 0), (1.6, 0.7), (0.9, 1.4), (0.25, 1.75), (0.3, 2.1), (0.05, 2.4)], "#b83c48", 0.3)
    stage.rod([(x, y + 6.3, z), (x, y + 7.8, z)], iron, 0.08)
    stage.rod([(x - 0.6, y + 7.2, z), (x + 0.6, y + 7.2, z), (x + 0.3, y + 7.4, z)], iron, 0.09)
    glass = stage.across(
        *(
            mix(dark, bright, power)
            for dark, bright in (("#5478b0", "#ffb450"), ("#16204a", "#fffbe2"), ("#22305e", "#ffb450"))
        )
    )
    stage.lathe(x, y + 1, z, [(1.6, 0), (1.6, 3)], iron, fill=glass)
    stage.lathe(
        x, y + 1.4, z, [(0.4, 0), (0.8, 0.7), (0.8, 1.5), (0.3, 2.2)], iron, fill=mix("#48709c", "#ffffff", power)
    )
    for low, high in zip(stage.ring(x, y + 1, z, 1.6, 5, 90, 270), stage.ring(x, y + 4, z, 1.6, 5, 90, 270)):
        stage.line([low, high], "#20203a", 0.09)
    stage.rod(stage.ring(x, y + 4, z, 1.8, 12, 90, 270), iron, 0.22)
    stage.lathe(x, y, z, [(1.65, 0), (1.65, 1.3)], iron)
    stage.lathe(x, y - 0.3, z, [(2.7, 0), (2.7, 0.3)], "#d8d4d4")
    stage.lathe(x, y - 1.3, z, [(1.9, 0), (2.6, 1)], "#7c7c98")
    for post in stage.ring(x, y, z, 2.65, 14, 60, 300):
        stage.line([post, np.add(post, (0, 1.15, 0))], "#141830", 0.07)
    for height in (0.6, 1.15):
        stage.line(stage.ring(x, y + height, z, 2.65, 14, 60, 300), "#141830", 0.08)


def _window(stage, wall, u, v, width, height, lit=True):
    stage.path(
        wall.patch(u - width / 2, v, width, height),
        stage.downward("#ffb454", "#ffeab0") if lit else "#22305e",
        stroke="#241c34",
        stroke_width=1.6,
    )
    stage.path(
        wall.patch(u - 0.03, v, 0.06, height) + wall.patch(u - width / 2, v + height * 0.58, width, 0.06), "#5a3428"
    )
    stage.path(wall.patch(u - width * 0.65, v - 0.14, width * 1.3, 0.12), "#aab0d0")
    if lit:
        stage.glow(*stage.camera.project(wall.at(u, v + height / 2)), 46, "#ff8c30", 0.5)


def _house(stage, width, height, depth, pitch, windows):
    half, front, slate = width / 2, -depth / 2, "#4c5c8c"
    stage.box(0, 0, 0, width, height, depth, "#b0acc0")
    stage.face([(half, height, front), (half, height + pitch, 0), (half, height, -front)], "#b0acc0", (1, 0, 0))
    wall = stage.plane((0, 0, front), (1, 0, 0), (0, 1, 0))
    stage.path("".join(wall.patch(-half, v, width, 0.04) for v in np.arange(0.4, height, 0.35)), "#141430", opacity=0.2)
    stage.path(wall.patch(-half, height - 0.6, width, 0.6), "#10102c", opacity=0.4)
    stage.box(-half * 0.6, height + pitch * 0.8, 0, 0.9, 1.7, 0.7, "#a86a5c")
    stage.box(-half * 0.6, height + pitch * 0.8 + 1.7, 0, 1.1, 0.2, 0.9, "#8c8498")
    eaves, ridge = (height - 0.1, front - 0.4), (height + pitch, 0)
    stage.face([(-half - 0.3, *eaves), (half + 0.3, *eaves), (half + 0.3, *ridge), (-half - 0.3, *ridge)], slate)
    for share in np.linspace(0, 1, 9):
        row = np.add(eaves, np.subtract(ridge, eaves) * share)
        stage.line([(-half - 0.3, *row), (half + 0.3, *row)], "#8ea8dc", 0.04, opacity=0.4)
    stage.rod([(half + 0.3, *eaves), (half + 0.3, *ridge), (half + 0.3, eaves[0], -eaves[1])], slate, 0.2)
    for index, (u, v) in enumerate(windows):
        _window(stage, wall, u, v, 0.85, 1.4, index % 7 != 3)
    return wall


def _hotel(stage):
    wall = _house(stage, 11, 6.6, 6, 3.6, [(u, v) for v in (4, 1) for u in (-4.3, -2.5, 2.5, 4.3)])
    for x in (-3.4, 3.4):
        with stage.at(x, 7.1, -2.7):
            _gable(stage, 1.5, 1.4, 0.8)
            _window(stage, stage.plane((0, 0, 0), (1, 0, 0), (0, 1, 0)), 0, 0.25, 0.7, 1)
    with stage.at(0, 0, -3.5):
        _gable(stage, 3.2, 7.6, 2)
        wall = stage.plane((0, 0, 0), (1, 0, 0), (0, 1, 0))
        _window(stage, wall, 0, 4.3, 1.6, 1.7)
        _window(stage, wall, 0, 0, 1.4, 2.4)
        stage.path(wall.oval(0, 7.4, 0.45), "#ffd890", stroke="#241c34", stroke_width=2)
        stage.path(wall.patch(-1.5, 2.8, 3, 0.85), "#1c1838", stroke="#00d0d2")
        stage.text(*stage.spot((0, 2.98, 0)), "HOTEL", 16, "#b8ffff")
        stage.halo((0, 3.2, 0), 2.6, "#00d0d2", 0.5)


def _gable(stage, width, height, pitch):
    half = width / 2
    stage.face([(-half, 0, 0), (half, 0, 0), (half, height, 0), (0, height + pitch, 0), (-half, height, 0)], "#f0e4dc")
    stage.rod([(-half - 0.25, height - 0.2, 0), (0, height + pitch, 0), (half + 0.25, height - 0.2, 0)], "#4c5c8c", 0.3)


def rock(stage, x, z, radius, height, colour="#666a8c", turf=None):
    """A weathered column that stands in the sea."""
    levels = max(2, min(4, int(height / 2)))
    start, rings = stage.between(-20, 20), []
    for level in range(levels + 1):
        share = level / levels
        ring = stage.ring(x, height * share, z, radius * (1.15 - 0.5 * share), 4, 75 + start, 285 + start)
        rings.append(
            [
                np.add(p, np.multiply([stage.between(-1, 1) for _ in range(3)], (0.2, 0.3 * (level > 0), 0.3)) * radius)
                for p in ring
            ]
        )
    stage.face(rings[-1], turf or colour, (0, 1, 0), edge=False)
    for level, (lower, upper) in enumerate(zip(rings, rings[1:])):
        for side in (0, 3, 1, 2):
            corners = [lower[side], lower[side + 1], upper[side + 1], upper[side]]
            normal = np.cross(corners[3] - corners[1], corners[2] - corners[0])
            normal *= np.sign(normal @ (np.mean(corners, 0) - (x, corners[0][1], z + 0.5)))
            shade = stage.lit(
                np.mean(corners, 0), tone(colour, 0.55 + 0.5 * level / levels + stage.between(0, 0.12)), normal
            )
            stage.polygon([stage.spot(p) for p in corners], shade, stroke=shade)
    if turf:
        fringe = [np.add(p, (0, -stage.between(0.3, 1.3), 0)) for p in rings[-1][::-1]]
        green = stage.lit((x, height, z), turf, (-0.4, 1, 0))
        stage.polygon(
            [stage.spot(np.add(p, (0, 0.15, 0))) for p in rings[-1] + fringe], stage.downward(green, tone(green, 0.4))
        )


def _surf(stage, sky, spots, phase):
    rows = [stage.spot((x, y, z))[1] for x, z, size in spots for y in (size * 2, -size)]
    with stage.group(filter=stage.ragged(".05", 38, 0.8, min(rows), max(rows))):
        for index, (x, z, size) in enumerate(spots):
            surge = (1 + math.sin(phase * math.tau + index * 2.4)) / 2 * (sky is weather.STORM)
            (a, b), reach = stage.spot((x, 0, z)), stage.pixels((x, 0, z), size)
            foam = stage.radial((0, sky.foam, 0.85), (0.5, sky.foam, 0.4), (1, sky.foam, 0))
            stage.ellipse(a, b, reach * 1.7, reach * 0.3, foam)
            stage.ellipse(a, b - reach * surge * 0.5, reach * 0.6, reach * (0.2 + surge * 0.8), foam)


def _cliff(stage, sky, phase):
    top = [
        (x, 43.5 + abs(x) * 0.08 + stage.between(-0.5, 0.5), 2.3, GROUND - max(0, abs(x - 1) - 11) * 0.9)
        for x in np.arange(-11, 19, 2.3)
    ]
    foot = [(x, stage.between(39, 41.5), stage.between(1.3, 2), stage.between(2, 7)) for x in np.arange(-2, 20, 2.2)]
    foot += [
        (-13.5, 44, 1.8, 6),
        (-15.5, 43, 1.4, 2.5),
        (-24, 58, 2.4, 11),
        (-27, 56, 1.8, 5),
        (27, 52, 2.2, 8),
        (30, 50, 1.6, 3),
    ]
    with stage.group(filter=stage.ragged(".04 .07", 8, 0.55, 880, 1260)):
        for x, z, radius, height in sorted(top + foot, key=lambda column: -column[1]):
            if abs(x) * 22 < stage.width / 2 + 70:
                rock(stage, x, z, radius, height, turf="#3c6456" if height > 7 else None)
    stage.halo((2, 0.5, 39), 22, sky.sky[-1], 0.55, 0.16)
    _surf(stage, sky, [(x, z - radius, 1.9) for x, z, radius, _ in foot], phase)


def _landing(stage, sky):
    """The steps down the cliff, the boathouse and its jetty."""
    flights = [(-3, 10, 41.5), (-8.5, 7, 41), (-3.5, 4, 40), (-7, 1.4, 39)]
    for start, end in zip(flights, flights[1:]):
        stage.rod([start, end], "#8a6a58", 0.3)
        stage.rod([np.add(start, (0, 0.9, 0)), np.add(end, (0, 0.9, 0))], "#c8a888", 0.08)
        for point in fittings.sag(start, end, 0, 7):
            stage.rod([point, point + (0, 0.9, 0)], "#c8a888", 0.07)
        fittings.bulb(stage, np.add(start, (0, 1.3, 0)), 0.12, spread=16)
    for x in np.arange(-12, -4.4, 1.25):
        stage.line([(x, 0, 36.2), (x, 1.6, 36.2)], "#141428", 0.2)
    stage.box(-8.2, 1, 37.3, 8, 0.25, 2, "#8a6a58")
    with stage.at(-8.2, 1.25, 37.5, 20, 0.75):
        _house(stage, 4, 2.6, 3, 1.4, [(-0.9, 0.6), (0.9, 0.6)])
    fittings.bulb(stage, (-5, 2.8, 36.3), 0.12, spread=18)
    for x in (-8.9, -7.6, -5):
        a, b = stage.spot((x, 0, 36))
        ripples = "".join(
            f"M{a + stage.between(-14, 2):.0f} {b + step * 6:.0f}h{stage.between(5, 22):.0f}" for step in range(14)
        )
        stage.stroke(ripples, stage.downward((0, WARM, 0.8), (1, WARM, 0)), 2)


def _near_shore(stage, sky, phase):
    stones = [
        (x * side, z, r, h)
        for side in (-1, 1)
        for x, z, r, h in ((14, 22, 2.2, 4), (11, 19, 1.8, 2.6), (6.4, 19, 1.7, 3.4), (4.4, 17, 1.3, 1.6))
    ]
    _surf(stage, sky, [(x * 0.85, z + 1, 2.2) for x, z, _, _ in stones], phase)
    with stage.group(filter=stage.ragged(".04 .07", 8, 0.55, 1130)):
        for x, z, radius, height in stones:
            if abs(x) * 55 < stage.width / 2 + 120:
                rock(stage, x, z, radius, height * (1.2 if x > 0 else 0.8), "#3a3e5c")


def _beams(stage, bearing, power, toward):
    """The lamp throws two beams, back to back; the one that leans towards the viewer passes in front of the tower."""
    for angle in np.radians((bearing, bearing + 180)):
        dx, dz = math.sin(angle), -math.cos(angle)
        if (dz < 0) != toward:
            continue
        end = np.add(LAMP, (dx * 34, 0, dz * 34))
        x, y = stage.spot(LAMP)
        a, b = stage.spot(end)[0], y + dz * 46
        with stage.group(blend="screen", opacity=power * min(1, 0.15 + abs(dx) * 1.6)), stage.group(
            filter=stage.blur(5)
        ):
            for spread, strength in ((5, 0.3), (3.2, 0.45), (1.3, 0.6)):
                size = stage.pixels(end, spread)
                rim = [(a + size * math.cos(t) * abs(dz), b + size * math.sin(t)) for t in np.linspace(0, math.tau, 16)]
                reach = abs(a - x) + size * abs(dz)
                stops = (0, BEAM_COLOUR, strength * 1.5), (0.35, BEAM_COLOUR, strength * 0.5), (1, BEAM_COLOUR, 0)
                stage.polygon(
                    hull([(x, y - 14), (x, y + 14), *rim]),
                    stage.radial(*stops, gradientUnits="userSpaceOnUse", cx=x, cy=y, r=reach),
                )
    if toward:
        facing = abs(math.cos(math.radians(bearing))) ** 8
        stage.halo(LAMP, 9 + 16 * facing, "#ffb860", 0.85 * power)
        stage.halo(LAMP, 3.2 + 5 * facing, "#fff6d8", power)
        stage.halo(LAMP, 12 + 14 * facing, "#fff6d8", 0.8 * power, 0.025)


def _gulls(stage):
    wings = ""
    for _ in range(9):
        x, y, size = stage.between(40, stage.width - 40), stage.between(260, 700), stage.between(5, 13)
        wings += f"M{x:.0f} {y:.0f}q{size * 0.6:.0f} {-size * 0.6:.0f} {size:.0f} 2q{size * 0.5:.0f} {-size * 0.9:.0f} {size * 1.1:.0f} {-size * 0.5:.0f}"
    stage.stroke(wings, "#fff8f0", 2.2)
