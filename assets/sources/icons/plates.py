"""What items and words sit on: grade frames, shop cards, tags, a button face and page dots."""

from gloss import AMBER, BLUE, GOLD, MINT, ROSE, SLATE, VIOLET, Drawing, circle, polar, polygon, rounded

# Rim, then the ground at the top and at the bottom.
PLAIN = (SLATE._replace(light="#6a72c0", body="#4f579f", shade="#3d4486"), "#1c2046", "#30366f")
FRAMES = {
    "none": PLAIN,
    "n": (SLATE, "#222748", "#454d78"),
    "r": (BLUE, "#16224f", "#2453a8"),
    "sr": (VIOLET, "#251a52", "#6236b0"),
    "ssr": (GOLD, "#3d2340", "#b26a22"),
}
SHOP_CARDS = {"Common": PLAIN, "Prism": (MINT, "#14506e", "#1e2247"), "Coin": (GOLD, "#664428", "#1e2247")}


def frame(rim, upper, lower, rim_width=3):
    art = Drawing(128, border="28,28,28,28")
    shape = rounded(2, 2, 124, 124, 22)
    art.fill(shape, art.fall(upper, lower))
    art.glow(64, 60, 58, rim.body, 0.3)
    art.stroke(rounded(5, 5, 118, 118, 19), "#fff", 1.5, 0.1)
    art.stroke(shape, art.fall(rim.light, rim.body, rim.shade), rim_width)
    return art


def tag(tone):
    art = Drawing(96, 44, border="20,20,20,20")
    art.solid(rounded(2, 2, 92, 38, 14), tone._replace(light=tone.body, body=tone.shade), outline=3, thickness=1, gloss=0)
    return art


def button_face(top, bottom):
    art = Drawing(96, 88, border="28,28,28,28")
    art.fill(rounded(0, 0, 96, 88, 24), art.fall(top, bottom))
    art.stroke(rounded(1, 1, 94, 86, 23), "#fff", 2, 0.35)
    return art


def page_dot(colour, radius):
    art = Drawing(20)
    art.fill(circle(10, 10, radius), colour)
    return art


def rays(count=14):
    """White, to be tinted and turned behind a reward."""
    art = Drawing(256)
    paint = art.gradient(
        "radialGradient", 'gradientUnits="userSpaceOnUse" cx="128" cy="128" r="128"', (0, "#fff", 1), (1, "#fff", 0)
    )
    for turn in (360 * i / count for i in range(count)):
        art.fill(polygon((128, 128), polar(128, 128, 130, turn - 6), polar(128, 128, 130, turn + 6)), paint)
    return art


def plates():
    return {
        **{f"frame_{grade}": frame(*look) for grade, look in FRAMES.items()},
        **{f"Shop_Slot_{name}": frame(*look, rim_width=2) for name, look in SHOP_CARDS.items()},
        "tag_bonus": tag(AMBER),
        "tag_sale": tag(ROSE),
        "rays": rays(),
        "bt_mint": button_face("#3ae8e4", "#00bcc8"),
        "bt_gold": button_face("#ffdd85", "#ffb63d"),
        "icon_new": page_dot("#00d0d2", 9),
        "config_togle": page_dot("#5a61a8", 6),
    }
