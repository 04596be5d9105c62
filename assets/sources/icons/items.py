"""Currencies, tickets and the other items, by item code."""

from gifts import HEART, gifts
from gloss import BLUE, GOLD, GREEN, MINT, NIGHT, PAPER, ROSE, VIOLET, Drawing, circle, polygon, rounded, star

TICKET = "M13 24H83a5 5 0 0 1 5 5V41a7 7 0 0 0 0 14V67a5 5 0 0 1-5 5H13a5 5 0 0 1-5-5V55a7 7 0 0 0 0-14V29a5 5 0 0 1 5-5Z"
TAIL = polygon((36, 54), (22, 84), (33, 82), (39, 91), (52, 62))


def gem():
    art = Drawing()
    left, right, tip = (8, 38), (88, 38), (48, 86)
    top = [(26, 15), (48, 15), (70, 15)]
    girdle = [(32, 38), (64, 38)]
    art.solid(polygon(left, top[0], top[2], right, tip), MINT, outline=5, gloss=0)
    facets = [
        ((left, top[0], girdle[0]), "#b9fff8", "#62ecf0"),
        ((top[0], top[1], girdle[0]), "#ffffff", "#b0fbf8"),
        ((top[1], *girdle), "#d8fffc", "#6ff0f0"),
        ((top[1], top[2], girdle[1]), "#8af4f4", "#3cd2ea"),
        ((top[2], right, girdle[1]), "#5adff0", "#2ba6e6"),
        ((left, girdle[0], tip), "#2fd8e0", "#1c9be0"),
        ((*girdle, tip), "#6cf6ee", "#30b6f0"),
        ((girdle[1], right, tip), "#1a9bdc", "#6a5ce8"),
    ]
    for points, upper, lower in facets:
        art.fill(polygon(*points), art.fall(upper, lower))
        art.stroke(polygon(*points), "#fff", 0.9, 0.55)
    art.sparkle(27, 24, 13)
    art.sparkle(78, 68, 7, MINT.light)
    return art


def coin():
    art = Drawing()
    art.solid(circle(48, 46, 37), GOLD, outline=5, thickness=4)
    art.fill(circle(48, 46, 28), art.fall(GOLD.shade, GOLD.body))
    art.stroke(circle(48, 46, 28), art.fall("#c26a12", GOLD.light), 2)
    art.emboss(star(48, 47, 20, 10), GOLD._replace(shade="#c26a12"), "#ffe680")
    art.sparkle(23, 21, 11)
    return art


def ad_free():
    art = Drawing()
    art.solid(circle(48, 47, 38), ROSE, outline=5)
    art.fill(circle(48, 47, 28), art.fall(PAPER.shade, PAPER.light, PAPER.light))
    art.text("AD", 48, 58, 31, PAPER.light, NIGHT.body)
    art.stroke("M27 26L69 68", ROSE.body, 4.5)
    art.sparkle(74, 20, 9)
    return art


def experience():
    art = Drawing()
    art.solid(star(48, 49, 42, 25), GREEN, outline=6)
    art.text("XP", 48, 60, 27, GREEN.line)
    art.sparkle(74, 19, 10, GREEN.light)
    return art


def ticket(tone, motif):
    art = Drawing()
    with art.placed(turn=-16, scale=0.98):
        art.solid(TICKET, tone)
        art.stroke(rounded(19, 30, 45, 36, 4), tone.light, 1.5, 0.8)
        for y in range(30, 68, 7):
            art.fill(circle(71, y, 1.7), tone.line, 0.55)
        with art.placed(41.5, 48, 0.38):
            motif(art)
    art.sparkle(74, 17, 10, tone.light)
    return art


def present(art, tone=ROSE, ribbon=GOLD):
    for mirrored in (False, True):
        with art.placed(mirrored=mirrored):
            art.solid("M48 29C42 12 28 6 24 16C21 26 36 30 48 29Z", ribbon, thickness=0)
    art.solid(rounded(18, 42, 60, 43, 7), tone, gloss=0)
    art.solid(rounded(41, 44, 14, 41, 1), ribbon, outline=2, thickness=0, gloss=0)
    art.solid(rounded(12, 29, 72, 18, 6), tone)
    art.solid(rounded(39, 28, 18, 20, 3), ribbon, outline=3, thickness=0)


def story_book():
    art = Drawing()
    with art.placed(turn=-8):
        art.solid(rounded(19, 18, 60, 67, 7), PAPER, gloss=0)
        art.solid(polygon((54, 70), (54, 91), (60, 86), (66, 91), (66, 70)), ROSE, outline=3, thickness=0)
        art.solid(rounded(18, 10, 61, 65, 7), BLUE, thickness=0)
        art.stroke("M29 12V73", BLUE.line, 2, 0.5)
        art.solid(star(54, 42, 16, 8), GOLD, outline=3, thickness=1)
    return art


def snapshot():
    art = Drawing()
    view = rounded(21, 21, 54, 44, 3)
    with art.placed(turn=10, scale=0.96):
        art.solid(rounded(15, 14, 66, 68, 6), VIOLET)
    with art.placed(turn=-7):
        art.solid(rounded(15, 15, 66, 66, 6), PAPER, gloss=0)
        art.fill(view, art.fall("#2b3066", "#8a5ce0", "#ff9aa0"))
        with art.inside(view):
            art.fill(polygon((40, 33), (78, 22), (78, 44)), GOLD.light, 0.7)
            art.fill(polygon((35, 60), (37, 36), (43, 36), (45, 60)), "#fff")
            art.fill(polygon((35, 31), (40, 26), (45, 31)), ROSE.body)
            art.fill(rounded(37, 31, 6, 5, 1), GOLD.body)
            art.fill("M20 58Q40 52 54 60T78 60V66H20Z", NIGHT.shade)
    art.sparkle(79, 17, 10)
    return art


def ribbon_tails(art, tone):
    for mirrored in (False, True):
        with art.placed(mirrored=mirrored):
            art.solid(TAIL, tone, outline=4, thickness=0, gloss=0)


def early_bird():
    art = Drawing()
    ribbon_tails(art, ROSE)
    art.solid(star(48, 40, 34, 29, points=14), GOLD)
    art.solid(circle(48, 40, 22), NIGHT, outline=3, thickness=0)
    art.emboss("M32 37Q39 42 46 38C46 28 58 27 60 34L65 36L60 39C60 56 36 57 32 37Z", NIGHT, GOLD.body)
    art.fill(circle(55, 34.5, 1.5), NIGHT.line)
    return art


def items():
    return gifts() | {
        200: gem(),
        201: coin(),
        202: ad_free(),
        203: experience(),
        230: ticket(VIOLET, lambda art: present(art, GOLD, ROSE)),
        231: story_book(),
        232: snapshot(),
        233: ticket(ROSE, lambda art: art.emboss(HEART, ROSE, "#fff")),
        234: early_bird(),
    }
