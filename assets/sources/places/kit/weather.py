"""Sky, sea and rain, painted flat. `phase` runs from 0 to 1 and ends where it began, for clips that loop."""

import math
import random
from typing import NamedTuple

from .canvas import outline
from .colour import mix, ramp


class Weather(NamedTuple):
    sky: tuple
    cloud: tuple
    lining: str
    sea: tuple
    foam: str
    light: str


STORM = Weather(
    ("#080b24", "#15224e", "#33568c"),
    ("#0c1029", "#243262"),
    "#b4d2f5",
    ("#35598c", "#1a3a68", "#0b2142"),
    "#b4d8ee",
    "#cfe4ff",
)
DUSK = Weather(
    ("#241c52", "#8a4a86", "#ffab72"),
    ("#2a2152", "#8a4c7e"),
    "#ffc896",
    ("#c27c86", "#3e3a72", "#151a40"),
    "#ffd9c4",
    "#ffd9a0",
)
DAWN = Weather(
    ("#4f83cf", "#c5bfe4", "#ffd9a6"),
    ("#9398cf", "#f3bdb8"),
    "#fff6dc",
    ("#f0c7b0", "#5f9cc4", "#1f5588"),
    "#fff6ea",
    "#fff0c4",
)


def sky(canvas, weather, horizon, light, banks=9, disc=30):
    """Banks of cloud, each lined on the side that faces the light."""
    dice = random.Random(7)
    canvas.wash(canvas.linear((0, 0), (0, horizon), *weather.sky))
    canvas.glow(*light, 480, weather.lining, 0.42)
    canvas.ellipse(*light, disc, disc, mix(weather.light, "#fff", 0.7))
    with canvas.group(filter=canvas.ragged(".011 .018", 80, 1.3, bottom=horizon + 30)):
        for bank in range(banks):
            height = (bank + 0.5) / banks
            for x in range(-120, canvas.width + 200, 270):
                x, y = x + dice.uniform(-130, 130), horizon * (1 - height**1.35) + dice.uniform(-30, 30)
                if math.hypot((x - light[0]) / 1.8, y - light[1]) > 75:
                    _cloud(canvas, dice, weather, x, y, 16 + 62 * height, light)
    canvas.glow(*light, 130, weather.light, 0.6)
    canvas.glow(light[0], horizon, canvas.width, weather.sky[-1], 0.6, 130 / canvas.width)


def _cloud(canvas, dice, weather, x, y, size, light):
    distance = math.dist((x, y), light)
    nearness = math.exp(-distance / 380)
    dx, dy = (x - light[0]) / distance, math.copysign(0.8, y - light[1])
    puffs = [
        (x + dice.uniform(-150, 150), y + dice.uniform(-0.5, 0.5) * size, size * dice.uniform(0.4, 1)) for _ in range(5)
    ]
    shape = "".join(f"M{a - r * 2.3:.0f} {b:.0f}a{r * 2.3:.0f} {r * 0.85:.0f} 0 1 0 0-1z" for a, b, r in puffs)
    body = mix(*weather.cloud, nearness * 1.5 + dice.uniform(-0.1, 0.25))
    edge = mix(body, weather.lining, nearness * 1.5 + 0.05)
    lit_side, dark_side = (x - dx * size * 0.15, y - dy * size * 1.25), (x + dx * size * 0.1, y + dy * size * 1.3)
    shading = canvas.linear(lit_side, dark_side, (0, edge), (0.28, mix(body, edge, 0.35)), (0.6, body), (1, body, 0.1))
    canvas.path(shape, shading)


def sea(canvas, weather, horizon, light_x, phase=0, swell=1, bottom=None):
    dice, depth = random.Random(3), (bottom or canvas.height) - horizon
    canvas.rect(0, horizon, canvas.width, depth, canvas.downward(*weather.sea))
    with canvas.group(filter=canvas.ragged(".035 .13", 15, 0.6, top=horizon - 20)):
        for row in range(2, 27):
            near = ((row + dice.uniform(-0.35, 0.35)) / 26) ** 2.2
            y, length, rise = horizon + depth * near + 4, 14 + 75 * near, (2 + 40 * near) * swell
            start, crest = dice.uniform(0, 6), []
            for x in range(-40, canvas.width + 80, 14 + int(near * 8)):
                angle = x / length + start + phase * math.tau
                lift = (1 - abs(math.sin(angle / 2))) * (0.9 + 0.6 * math.sin(x / length / 2.7 + start * 5))
                crest.append(
                    (x, y - rise * (lift + 0.3 * math.sin(x / length / 1.7 + start * 3 - phase * math.tau)), lift)
                )
            water = ramp(weather.sea, near**0.6)
            fill = canvas.downward(
                (0, mix(water, weather.foam, 0.3)), (0.3, water), (0.7, mix(water, weather.sea[-1], 0.7)), (1, water, 0)
            )
            canvas.polygon(
                [point[:2] for point in crest] + [(canvas.width + 60, y + rise * 2.2), (-40, y + rise * 2.2)], fill
            )
            caps = [(x, top + rise * 0.3 * max(0, lift - 0.35) * swell) for x, top, lift in crest[::-1]]
            canvas.polygon([point[:2] for point in crest] + caps, weather.foam, opacity=0.7)
            lace = outline(
                [(x, top + rise * (0.45 + 0.3 * math.sin(x / 31 + start))) for x, top, _ in crest[::2]], False
            )
            canvas.stroke(lace, weather.foam, 0.6 + near * 1.6, opacity=0.28, stroke_dasharray="46 22 14 30")
    canvas.glow(light_x, horizon + depth * 0.1, 150, weather.light, 0.5, 1.5)
    glints = ""
    for _ in range(130):
        near = dice.random() ** 2
        length = (3 + 26 * near) * dice.random() * (1 + math.sin(phase * math.tau * 2 + dice.uniform(0, 6))) / 1.5
        glints += f"M{light_x + dice.gauss(0, 22 + 70 * near):.0f} {horizon + 3 + near * depth * 0.55:.0f}h{length:.0f}"
    canvas.stroke(glints, weather.light, 1.4, opacity=0.65)
    canvas.glow(light_x, horizon, canvas.width, weather.sky[-1], 0.55, 45 / canvas.width)


def rain(canvas, amount=1, phase=0, colour="#c6dcff"):
    dice, fall = random.Random(5), canvas.height + 200
    for count, length, width, opacity, laps in (
        (260, 26, 0.8, 0.22, 2),
        (110, 58, 1.2, 0.22, 3),
        (26, 130, 2, 0.17, 5),
    ):
        data = ""
        for _ in range(int(count * amount * canvas.width / 720)):
            y = (dice.random() + phase * laps) % 1 * fall - 150
            x = (dice.uniform(0, canvas.width + 80) - y * 0.3) % (canvas.width + 80)
            data += f"M{x:.0f} {y:.0f}l{-length * 0.3:.0f} {length}"
        canvas.stroke(data, colour, width, opacity=opacity)


def lightning(canvas, start, end, width=3, seed=4):
    dice = random.Random(seed)

    def jagged(a, b, depth):
        if depth == 0:
            return [b]
        spread = math.dist(a, b) * 0.2
        middle = (
            (a[0] + b[0]) / 2 + dice.uniform(-spread, spread),
            (a[1] + b[1]) / 2 + dice.uniform(-spread, spread) / 3,
        )
        return jagged(a, middle, depth - 1) + jagged(middle, b, depth - 1)

    trunk, reach = [start] + jagged(start, end, 6), math.dist(start, end) * 0.28
    forks = "".join(
        outline(
            [(x, y)] + jagged((x, y), (x + dice.uniform(-reach, reach), y + dice.uniform(0.5, 1) * reach), 4), False
        )
        for x, y in trunk[6:46:7]
    )
    canvas.stroke(outline(trunk, False) + forks, "#9db4ff", width * 4, filter=canvas.blur(width * 3), opacity=0.8)
    canvas.stroke(forks, "#dfe8ff", width * 0.36)
    canvas.stroke(outline(trunk, False), "#fff", width)


def view(canvas, opening, horizon, light, weather=STORM):
    """The weather as it shows through an opening, given as path data."""
    with canvas.group(clip_path=canvas.clip(opening)):
        sky(canvas, weather, horizon, light, banks=9, disc=18)
        depth = canvas.height - horizon
        canvas.rect(0, horizon, canvas.width, depth, canvas.linear((0, horizon), (0, horizon + 300), *weather.sea))
        nears = [canvas.random.random() ** 2 for _ in range(120)]
        waves = "".join(
            f"M{canvas.between(0, 720):.0f} {horizon + 2 + n * 240:.0f}q{4 + n * 20:.0f}-{n * 9:.0f} {8 + n * 40:.0f} 0"
            for n in nears
        )
        canvas.stroke(waves, weather.foam, 1.2, opacity=0.4)
        canvas.glow(light[0], horizon + 20, 90, weather.light, 0.6)
        if weather is STORM:
            canvas.wash("#0a1238", opacity=0.35)
            canvas.glow(*light, 60, weather.light, 0.8)
            rain(canvas, 0.9)
            canvas.specks((0, 150, 720, horizon + 200), 420, weather.light, 1.8, 0.35)
