"""The two random boxes, and the night at sea behind each on its card."""

import math
import random

from chest import Finish, chest
from gifts import CROWN, HEART, cut, set_in, wings
from gloss import BRONZE, GOLD, MINT, NIGHT, ROSE, Drawing, Tone, circle, polygon, star, twinkle

PAINTED_WOOD = Tone("#8ff0e4", "#1fa9b8", "#126088", "#0a2547")
LACQUER = Tone("#dcb8ff", "#8a4cf0", "#45209e", "#1e0d4d")
LID_ANGLES = {"close": 0, "ajar": 11, "open": 100}
CARD = 656, 680


def porthole(art):
    """A brass ring with the lighthouse behind its glass."""
    art.solid(circle(48, 48, 42), BRONZE, outline=5)
    glass = circle(48, 48, 31)
    art.stroke(glass, BRONZE.line, 5)
    art.fill(glass, art.fall(NIGHT.shade, NIGHT.light))
    with art.inside(glass):
        art.fill(polygon((48, 36), (12, 24), (12, 46)) + polygon((48, 36), (84, 24), (84, 46)), GOLD.light, 0.6)
        art.fill(polygon((43, 42), (53, 42), (57, 78), (39, 78)), "#fff")
        art.fill(polygon((42, 50), (54, 50), (55, 57), (41, 57)) + polygon((41, 31), (48, 24), (55, 31)), ROSE.body)
        art.fill(polygon((43, 31), (53, 31), (53, 41), (43, 41)), GOLD.body)
        art.fill("M12 70q9 -6 18 0t18 0t18 0t18 0V84H12Z", MINT.shade)
    for i in range(8):
        angle = math.tau * (i + 0.5) / 8
        art.fill(circle(round(48 + 37 * math.cos(angle), 1), round(48 + 37 * math.sin(angle), 1), 2.2), BRONZE.line, 0.7)


def winged_heart(art):
    with art.placed(48, 46, 1.42):
        wings(art, GOLD, 1, 46)
    with art.placed(48, 50, 0.86):
        set_in(art, HEART, ROSE, GOLD)
        cut(art, HEART, ROSE)
    with art.placed(48, 46, 1.15):
        art.solid(CROWN, GOLD, outline=3.5, thickness=1)
    art.sparkle(66, 34, 13, ROSE.light)


def stencil(art, x, y):
    art.fill(star(x, y, 12, 5.5), "#fff", 0.5)


def inlay(art, x, y):
    art.stroke(f"M{x} {y - 16}c-14 -8 -8 -24 0 -24s14 16 0 24M{x} {y + 16}c-14 8 -8 24 0 24s14 -16 0 -24", GOLD.body, 2.2)
    art.solid(polygon((x, y - 16), (x + 10, y), (x, y + 16), (x - 10, y)), MINT, outline=3.5, thickness=1)


def wave(y, height, length, shift):
    crests = "".join(f"t{length} 0" for _ in range(CARD[0] // length + 2))
    return f"M{-shift} {y}q{length / 2:g} {-height} {length} 0{crests}V{CARD[1]}H{-shift}Z"


def scenery(sky, light, seed):
    art, chance = Drawing(*CARD), random.Random(seed)
    width, height = CARD
    art.fill(polygon((0, 0), (width, 0), (width, height), (0, height)), art.fall(*sky))
    art.glow(480, 270, 380, light, 0.42)
    for _ in range(70):
        x, y = chance.randrange(width), chance.randrange(380)
        art.fill(circle(x, y, chance.choice((0.8, 1, 1.5))), "#fff", round(chance.uniform(0.1, 0.2 + x / 1100), 2))
    for x, y, r in ((612, 130, 11), (372, 122, 7), (560, 60, 6), (338, 46, 9)):
        art.fill(twinkle(x, y, r), "#fff", 0.75)
    for i, y in enumerate((372, 404, 444, 496)):
        swell = wave(y, 10 + 5 * i, 56 + 22 * i, 30 + 37 * i)
        art.fill(swell, sky[-1], 0.5)
        art.stroke(swell, art.gradient("linearGradient", "", (0.1, light, 0.04), (0.6, light, 0.5 - i / 10), (0.8, light, 0.1)), 2)
    return art


FINISHES = {
    "normal": Finish(PAINTED_WOOD, BRONZE, "#9ffff0", stencil, porthole, planks=True),
    "premium": Finish(LACQUER, GOLD, "#ffe9a8", inlay, winged_heart, planks=False),
}


def boxes():
    drawings = {
        f"texture_randombox_{kind}_{state}": chest(finish, degrees)
        for kind, finish in FINISHES.items()
        for state, degrees in LID_ANGLES.items()
    }
    return drawings | {
        "card_normal": scenery(("#12224e", "#14507a", "#0b1838"), "#4ff0e0", seed=1),
        "card_premium": scenery(("#221252", "#5a2690", "#170d3a"), "#ff9ad8", seed=2),
    }
