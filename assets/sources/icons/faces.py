"""Round portraits, cut from the stills of the cast."""

from gloss import MINT, SLATE, Drawing, circle

STILL = "../../../../figures/{0}_{1}.svg"
CANVAS = (760, 1480)
# The middle of each guest's face on the canvas, and the colours behind it.
GUESTS = {
    2: (377, 314, "#ffb3a8", "#d9505e"),
    3: (368, 365, "#ffe0a8", "#f08a48"),
    4: (380, 334, "#c0f6ff", "#38a8dc"),
    5: (367, 369, "#f8ccff", "#b660d8"),
    6: (378, 434, "#fff0b8", "#f0b048"),
    7: (370, 354, "#b0ece4", "#348f9c"),
    8: (369, 319, "#d8ccff", "#8068e0"),
    9: (379, 440, "#f6f0dc", "#b0a488"),
    10: (374, 376, "#ffe0e4", "#ec8ca4"),
    11: (371, 311, "#dfeab8", "#7f985c"),
    12: (381, 385, "#e6dcdc", "#94868c"),
    13: (367, 482, "#dceaff", "#7c9ce0"),
}
NOBODY, PLAYER, STAFF = 0, 1, 99


def chip(size, upper, lower, draw):
    art = Drawing(size)
    disc = circle(size / 2, size / 2, size / 2 - 2)
    art.fill(disc, art.fall(upper, lower))
    with art.inside(disc):
        draw(art)
    art.stroke(disc, art.fall("#ffffff", upper), 3)
    return art


def portrait(code, size, face, view):
    """`view` is how much of the canvas the chip shows across."""
    x, y, *colours = GUESTS[code]
    scale = size / view
    left, top = round(size / 2 - x * scale, 1), round(size * 0.52 - y * scale, 1)
    source = STILL.format(code, face)
    return chip(size, *colours, lambda art: art.image(source, left, top, *(round(n * scale, 1) for n in CANVAS)))


def silhouette(tone):
    bust = circle(48, 39, 17) + "M14 98C14 70 30 61 48 61S82 70 82 98Z"
    return chip(96, tone.body, tone.shade, lambda art: art.fill(bust, art.fall("#ffffff", tone.light)))


def face_chips():
    chips = {f"Common_Facechip_{code}": silhouette(MINT if code == PLAYER else SLATE) for code in (NOBODY, PLAYER, STAFF)}
    for code in GUESTS:
        chips[f"{code}"] = portrait(code, 96, "smile", 300)
        chips[f"Common_Facechip_{code}"] = portrait(code, 96, "default", 300)
        chips[f"Gallery_Facechip_{code}"] = portrait(code, 176, "smile", 380)
    return chips


def character_icons():
    return {f"Icon_character_{code:02}": portrait(code, 112, "default", 310) for code in GUESTS}
