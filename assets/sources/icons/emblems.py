"""Ranks, awards, placings and the other badges of the common atlas."""

import gloss
from gifts import wings
from gloss import AMBER, BLUE, BRONZE, GOLD, GREEN, MINT, NIGHT, PAPER, ROSE, SILVER, SLATE, VIOLET
from gloss import Drawing, circle, polar, polygon, rounded, star, twinkle
from items import experience, present, ribbon_tails

FLAME = "M48 24C52 32 57 35 57 42A9 9 0 0 1 39 42C39 35 45 32 48 24Z"
GUESTS = 12

AWARDS = {
    "login": ("calendar", MINT),
    "cutscene": ("picture", VIOLET),
    "randombox": ("box", AMBER),
    "characterbag": ("swap", GREEN),
    "characterdonate": ("gift", ROSE),
    "ad": ("video", BLUE),
    "level": ("crown", AMBER),
    "link": ("link", BLUE),
    "story": ("book", VIOLET),
    "vote": ("heart_filled", ROSE),
    "charactermission": ("route", MINT),
    "mission": ("flag", GREEN),
}
GRADE_GIFTS = {"touching": (GOLD, 4), "amazing": (VIOLET, 3), "ordinary": (BLUE, 2), "small": (SLATE, 1)}


def hexagon(radius):
    return polygon(*(polar(48, 47, radius, turn) for turn in range(0, 360, 60)))


def spark(art):
    art.fill(twinkle(47, 48, 21), art.fall(GOLD.light, AMBER.body))
    art.fill(twinkle(47, 48, 10), "#fff")
    art.fill(twinkle(61, 35, 6), GOLD.light)


def flame(art):
    art.fill(FLAME, art.fall(GOLD.light, AMBER.body))
    art.fill(circle(48, 44, 4), "#fff")


def candle(art):
    art.fill(rounded(40, 50, 16, 18, 3), art.fall("#fff", PAPER.shade))
    with art.placed(48, 46, 0.85):
        flame(art)


def lantern(art):
    art.stroke(circle(48, 28, 4), GOLD.body, 2.2)
    art.fill(polygon((35, 39), (61, 39), (58, 63), (38, 63)), AMBER.body, 0.45)
    art.stroke("M36 39L39 63M60 39L57 63", GOLD.body, 2.5)
    art.fill(polygon((32, 40), (44, 31), (52, 31), (64, 40)), GOLD.body)
    art.fill(rounded(36, 62, 24, 5, 2), GOLD.body)
    with art.placed(48, 57, 0.66):
        flame(art)


def beacon(art):
    art.fill(polygon((48, 38), (20, 29), (20, 46)) + polygon((48, 38), (76, 29), (76, 46)), GOLD.light, 0.65)
    art.fill(polygon((39, 76), (43, 43), (53, 43), (57, 76)), "#fff")
    art.fill(polygon((41.2, 58), (42.1, 50), (53.9, 50), (54.8, 58)), ROSE.body)
    art.fill(rounded(43, 33, 10, 9, 1), GOLD.light)
    art.fill(polygon((40, 34), (48, 25), (56, 34)) + rounded(40, 41, 16, 3, 1), ROSE.body)


def starlight(art):
    art.solid(star(48, 48, 21, 10), GOLD, outline=2, thickness=0)


def rank(metal, motif, has_wings):
    art = Drawing()
    if has_wings:
        wings(art, metal, 1.02, 46)
    with art.placed(scale=0.86 if has_wings else 1):
        art.solid(hexagon(41), metal, outline=5)
        art.solid(hexagon(31), NIGHT._replace(line=metal.line), outline=3, thickness=0, gloss=0.12)
        with art.inside(hexagon(30)):
            art.glow(48, 45, 28, GOLD.body, 0.55)
            motif(art)
    if has_wings:
        art.sparkle(68, 20, 10, metal.light)
    return art


def award(icon, tone):
    art = Drawing()
    art.solid(star(48, 47, 43, 39, points=16), GOLD, outline=4)
    deep = tone._replace(light=tone.body, body=tone.shade, line=GOLD.line)
    art.solid(circle(48, 47, 31), deep, outline=3, thickness=0, gloss=0.3)
    art.image(gloss.LINE_ICON.format(icon), 27, 26, 42)
    return art


def placing(place):
    art = Drawing()
    if place <= 3:
        tone = (GOLD, SILVER, BRONZE)[place - 1]
        ribbon_tails(art, (ROSE, BLUE, GREEN)[place - 1])
        art.solid(star(48, 40, 35, 31, points=14), tone)
        art.fill(circle(48, 40, 23), art.fall(tone.shade, tone.body))
        art.text(place, 48, 52, 34, tone.line)
    else:
        art.solid(hexagon(39), SLATE)
        art.solid(hexagon(30), NIGHT, outline=2, thickness=0, gloss=0.15)
        art.text(place, 48, 58, 31, NIGHT.line)
    return art


def gift_box():
    art = Drawing()
    present(art)
    art.sparkle(80, 20, 9, GOLD.light)
    return art


def any_gift(tone, stars):
    """Stands for every gift of a grade."""
    art = Drawing()
    with art.placed(48, 44, 0.9):
        present(art, tone, ROSE if tone is GOLD else PAPER)
    for i in range(stars):
        art.solid(star(48 + (i - (stars - 1) / 2) * 19, 80, 10, 5.2), GOLD, outline=3, thickness=1)
    return art


def read_letter():
    art = Drawing()
    art.solid(polygon((14, 42), (48, 14), (82, 42), (82, 78), (14, 78)), SLATE, gloss=0)
    art.solid(rounded(24, 24, 48, 46, 4), PAPER, outline=3, thickness=0, gloss=0)
    art.stroke("M38 42l7 7 13-14", MINT.shade, 4.5)
    art.solid(polygon((14, 44), (48, 64), (82, 44), (82, 80), (14, 80)), SILVER, outline=4, gloss=0.2)
    return art


def emblems():
    ranks = [(BRONZE, spark), (SILVER, candle), (MINT, lantern), (VIOLET, beacon), (GOLD, starlight)]
    return {
        **{f"icon_user_rank01_{step}": rank(*look, has_wings=step > 3) for step, look in enumerate(ranks, 1)},
        **{f"Icon_award_{name}": award(*look) for name, look in AWARDS.items()},
        **{f"badge_{place}": placing(place) for place in range(1, GUESTS + 1)},
        **{f"icon_{name}_donation": any_gift(*look) for name, look in GRADE_GIFTS.items()},
        "icon_gift": gift_box(),
        "icon_bubble_3": read_letter(),
        "icon_toast_exp": experience(),
    }
