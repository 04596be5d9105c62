"""The game's name, lettered with a broad pen; the Q holds the lighthouse and its tail is the sea."""

from clues import sparkle
from kit.canvas import Canvas
from kit.shot import ASSETS_LINK

BOWL = "M0-132C-36-132-60-102-60-64S-36 4 0 4S60-26 60-64S36-132 0-132"
E = "M4-34C22-34 45-39 45-53C45-62 37-67 28-67C11-67 1-50 1-31S11 1 27 1C36 1 43-3 48-9"
# Each letter is its pen stroke and how far the pen then moves on.
LETTERS = [
    ("M-7-63L2-66V-22C2-6 9 1 20 1C31 1 40-6 45-16M37-63L46-66V-8Q46 3 55-2", 70),
    (E, 66),
    ("M-7-63L2-66V0M-6 0H10M3-50C9-61 18-67 28-67C40-67 46-59 46-44V0M38 0H54", 65),
    ("M-7-66H10M1-66L26 1L51-66M44-66H57", 65),
    ("M5-56C9-63 16-67 25-67C37-67 43-60 43-46V-8Q43 3 52-2M42-39C18-37 1-31 1-16C1-5 8 1 18 1C28 1 37-5 42-14", 70),
    ("M-7-117L2-120V0M-6 0H11", 27),
    (E, 60),
]
NIB = [(step * 1.1, step * -0.3) for step in range(-4, 5)]


def _word(canvas, colour, width):
    with canvas.placed(104, 176):
        canvas.path(
            "M-22 2C30-14 60 34 150 30S330 8 470 30C340 18 260 46 150 46S20 6-22 2z",
            colour,
            stroke=colour,
            stroke_width=max(0.5, width - 4),
        )
        x = 88
        strokes = [(0, BOWL, 1.5)]
        for data, advance in LETTERS:
            strokes.append((x, data, 1))
            x += advance
        for x, data, weight in strokes:
            for dx, dy in NIB:
                canvas.stroke(data, colour, width, transform=f"translate({x + dx * weight:.1f} {dy * weight:.1f})")


def draw():
    canvas = Canvas(640, 260)
    canvas.root["data_density"] = 2
    with canvas.group(filter=canvas.blur(9), opacity=0.8):
        _word(canvas, "#0a0c24", 18)
    canvas.ellipse(104, 112, 58, 66, canvas.downward("#141a4c", "#1c6890"))
    with canvas.placed(104, 176):
        canvas.path("M0-84L-56-104V-70z", canvas.across((0, "#ffc857", 0.1), (1, "#fff2c0", 1)))
        canvas.path("M0-84L56-104V-70z", canvas.across((0, "#fff2c0", 1), (1, "#ffc857", 0.1)))
        canvas.path("M-17 0L-10-72H10L17 0z", "#f5f3ff")
        canvas.path(
            "M-11.5-58h23l1.4 14h-25.8zM-14.2-30h28.4l1.4 14h-31.2zM-12-93L0-107L12-93zM-15-77h30v6h-30z", "#ff5c7a"
        )
        canvas.rect(-8, -93, 16, 16, "#fffbe0")
    _word(canvas, "#12142b", 12)
    _word(
        canvas,
        canvas.linear(
            (0, -120), (0, 44), (0, "#ffffff"), (0.45, "#fff6d8"), (0.75, "#ffc857"), (0.86, "#5ce8e0"), (1, "#00d0d2")
        ),
        4.5,
    )
    sparkle(canvas, 578, 76, 17)
    sparkle(canvas, 555, 52, 8)
    return canvas


def credit():
    """The same logo at the size the credits show it."""
    canvas = Canvas(448, 182)
    canvas.add("image", href=f"{ASSETS_LINK}builtin/Textures/Logo/Logo.svg", width=canvas.width, height=canvas.height)
    return canvas
