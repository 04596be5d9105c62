"""Garments that several people wear, drawn on the body pattern."""

import colour
from body import HEM
from curves import Curve, both, mirrored, moved, oval, points, symmetric

SHOULDER = "84,3 123,21! 122,80 112,150 110,200"
# The top of the far shoulder, which the key light still reaches.
SUNNY = "40,-40! 140,0! 130,90! 112,136 88,176! 40,170!"
NECKLINES = {
    "crew": "0,20 26,10 40,-18!",
    "scoop": "0,54 34,38 52,-10!",
    "vee": "0,66! 22,24 40,-18!",
}


def trousers(pen, cloth, top=400):
    half = f"0,{top}! 101,{top}! 112,480 116,570 109,720 98,860 97,940 92,{HEM}!"
    half += f" 17,{HEM}! 16,860 10,700 5,575 0,548!"
    with pen.form(cloth, symmetric(half), depth=24):
        pen.folds("-104,520 -70,560 -40,640|108,530 84,570 66,650|20,820 50,846 84,838|-24,850 -50,872 -84,862", cloth)
        pen.lines(
            [
                f"0,{top} 1,480 0,548",
                f"18,{top + 20} 18,490 2,516",
                *both(f"66,{top + 24} 80,{top + 60} 108,{top + 76}"),
            ],
            colour.outline(cloth),
            2,
        )
        pen.lines(both("62,560 60,760 54,1000"), colour.light(cloth), 3, opacity=0.4)


def legs(pen, tone, skin=False):
    for leg in both(f"4,520! 108,520! 106,620 92,760 80,860 82,940 74,{HEM}! 26,{HEM}! 22,930 22,850 12,700"):
        with pen.form(tone, leg, depth=18, skin=skin):
            pen.lines(both("62,620 56,740 50,850"), colour.light(tone, 0.3), 12, opacity=0.3)


def skirt(pen, cloth, top, hem, flare, pleats=6):
    xs = [flare * (1 - 2 * k / pleats) for k in range(pleats + 1)]
    edge = " ".join(f"{x},{hem + 22 * (1 - (x / flare) ** 2) + 7 * (k % 2)}!" for k, x in enumerate(xs))
    hip = max(116, 97 + (flare - 97) * 125 / (hem - top))
    outline = f"-97,{top}! 0,{top + 6} 97,{top}! {hip},{top + 110} {edge} {-hip},{top + 110}"
    with pen.form(cloth, outline, depth=26):
        seams = [f"{x},{hem + 40} {x * 0.86},{(top + hem) / 2} {x * 70 / flare},{top + 20}" for x in xs[1:-1]]
        pen.lines([moved(s, lambda p: p + 9) for s in seams], colour.shadow(cloth), 24, (1, 0.7, 0))
        pen.lines(seams, colour.outline(cloth), 2, (1, 0.8, 0), 0.8)


def top(pen, cloth, neckline="crew", hem=430, ease=0):
    """A shirt or jumper, as a form to draw on."""
    sides = f"{104 + ease},260 {99 + ease},320 {105 + ease},{(320 + hem) / 2 + 10} {105 + ease / 2},{hem}! 0,{hem + 12}"
    return pen.form(cloth, symmetric(f"{NECKLINES[neckline]} {SHOULDER} {sides}"), depth=24, cast=8, lit=SUNNY)


def drape(pen, cloth, hem=430, bust=False):
    """The creases of a top."""
    pen.folds(
        f"104,250 70,290 20,{hem - 70}|-98,{hem - 70} -60,{hem - 44} -10,{hem - 38}|"
        f"100,{hem - 40} 66,{hem - 22} 30,{hem - 20}",
        cloth,
    )
    if bust:
        pen.fill(
            "-112,190! -70,222 -20,214 20,214 70,222 112,190! 104,240! 50,256 0,240 -56,250 -104,228!",
            colour.shadow(cloth),
            0.85,
        )
    else:
        pen.folds("-110,150 -86,186 -50,210|110,150 88,190 56,214", cloth)


def neckband(pen, cloth, neckline="crew", width=10):
    half = points(NECKLINES[neckline])
    band = mirrored(half)[:0:-1] + half
    pen.wire(band, colour.outline(cloth), width + 3)
    pen.wire(band, cloth, width)


def roll_neck(pen, cloth, width=38, height=44):
    with pen.form(
        cloth,
        symmetric(f"0,{16 - height} {width - 2},{-height}! {width + 1},-24 {width + 7},-4! 0,18"),
        depth=14,
        cast=6,
    ):
        pen.lines(
            [f"{x},{14 - height} {x * 1.12},14" for x in range(-30, 31, 10)], colour.outline(cloth), 1.5, opacity=0.4
        )


def shirt_collar(pen, cloth, gap=2, drop=22):
    for wing in both(f"33,-44! 46,-22 54,4 {gap + 32},{drop + 26}! {gap},{drop}! 24,-8"):
        pen.solid(cloth, wing, depth=5, cast=5)


def lining(pen, cloth, hem, flare):
    pen.solid(
        colour.shadow(colour.shadow(cloth)),
        symmetric(f"0,200! 80,200! 84,{(200 + hem) / 2}! {flare - 24},{hem - 14}! 0,{hem - 22}"),
    )


def fronts(pen, cloth, opening, hem, flare, ease=4, decorate=None):
    """The two fronts of an open jacket or coat. `opening` is the inner edge, from the hem up to the neck."""
    low = f"{(116 + ease + flare) / 2 - 2},{(440 + hem) / 2}" if hem > 520 else ""
    hip = f"{113 + ease},440" if hem > 470 else ""
    panel = f"42,-24! {SHOULDER} {105 + ease},270 {103 + ease},330 {hip} {low} {flare},{hem - 10}! {opening}"
    for side in (-1, 1):
        with pen.within(lambda p: complex(p.real * side, p.imag)), pen.form(cloth, panel, depth=20, cast=9, lit=SUNNY):
            pen.folds(f"112,160 96,206 70,240|106,300 88,{322 + side * 8} 62,{330 + side * 14}", cloth)
            if hem > 600:
                pen.folds(f"{flare - 22},{hem} 108,640 96,500|{flare - 60},{hem} 84,720 80,620", cloth, 18)
            if decorate:
                decorate(side)


def pair(pen, cloth, outline, **look):
    for half in both(outline):
        pen.solid(cloth, half, **{"depth": 7, "cast": 7, "weight": 1.6} | look)


def buttons(pen, tone, places, radius=6):
    for place in points(places):
        with pen.pinned(place):
            pen.dot(0.4 + 0.5j, radius + 1.3, radius + 1.3, colour.outline(tone))
            pen.dot(0j, radius, radius, tone)
            pen.dot(-radius * (0.3 + 0.3j), radius * 0.28, radius * 0.28, colour.WHITE, 0.6)


def belt(pen, leather, y, half_width=103, buckle=colour.GOLD):
    pen.solid(leather, symmetric(f"0,{y + 6} {half_width},{y}! {half_width + 2},{y + 20}! 0,{y + 27}"), depth=8)
    pen.wire(f"-14,{y + 4}! 14,{y + 4}! 14,{y + 29}! -14,{y + 29}!", buckle, 4.5, closed=True)


def ribbing(pen, cloth, y, half_width, height=30):
    band = symmetric(f"0,{y + 10} {half_width + 2},{y}! {half_width},{y + height}! 0,{y + height + 11}")
    with pen.form(cloth, band, depth=18, cast=7):
        pen.lines(
            [f"{x},{y} {x},{y + height + 14}" for x in range(-104, 105, 13)], colour.outline(cloth), 1.6, opacity=0.4
        )


def bow(pen, cloth, centre, size=1, tails=0):
    with pen.within(lambda p: centre + p * size):
        if tails:
            pair(
                pen, cloth, f"0,0! 14,{tails * 0.4} 28,{tails}! 15,{tails - 7}! 7,{tails + 5}! 2,{tails * 0.5}", cast=4
            )
        for wing in both("3,-4! 22,-16 38,-18! 41,0 37,18! 20,14 3,5!"):
            with pen.form(cloth, wing, depth=5, rim=0, cast=5):
                pen.lines(both("6,0 16,-2 27,-5"), colour.outline(cloth), 2)
        pen.solid(cloth, oval(0j, 8, 10))


def beads(pen, tone, string, count, radius=5.5):
    buttons(pen, tone, Curve(string).part(0, 1, count), radius)


def cord(pen, tone, spine, width=4):
    pen.wire(spine, colour.outline(tone), width + 2.6)
    pen.wire(spine, tone, width)


def spectacles(pen, frame, lens, width=2.6):
    """In head space, full-face; `lens` is the one at the viewer's right."""
    for outline in both(lens):
        pen.fill(outline, "#dff4ff", 0.13)
        with pen.inside(outline):
            x = sum(p.real for p in outline) / len(outline)
            pen.wire(f"{x + 32},-4 {x + 4},44", colour.WHITE, 6, opacity=0.25)
        pen.wire(outline, frame, width, closed=True)
    pen.wire("-11,8 0,4 11,8", frame, width)
    pen.wire("70,4 82,0", frame, width)
