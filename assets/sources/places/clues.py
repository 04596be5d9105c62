"""Things that the story holds up to the viewer, on transparency."""

import math

from kit.canvas import Canvas

GOLD = ("#fff3bc", "#e8b650", "#9a6420", "#d8a040", "#5e3812")


def _sheet():
    canvas = Canvas(640, 560)
    canvas.ellipse(320, 280, 320, 280, canvas.radial((0, "#12142b", 0.85), (0.65, "#12142b", 0.55), (1, "#12142b", 0)))
    canvas.ellipse(320, 280, 290, 250, canvas.radial((0, "#ffc857", 0.4), (1, "#ffc857", 0)))
    return canvas


def sparkle(canvas, x, y, size):
    canvas.path(
        f"M{x} {y - size}Q{x} {y} {x + size} {y}Q{x} {y} {x} {y + size}Q{x} {y} {x - size} {y}Q{x} {y} {x} {y - size}",
        "#fffbe8",
    )


def _handwriting(canvas, x, y, width):
    data, end = "", x + width
    while x < end - 24:
        data += f"M{x:.0f} {y}"
        for _ in range(canvas.random.randint(2, 5)):
            rise = canvas.random.choice((5, 5, 6, 14, 5, -9))
            data += f"c6 -1 7 {-rise} 4 {-rise}s-2 {rise} 2 {rise}"
            x += 6
        x += 9
    return data


def open_log(canvas):
    """The log lying open, about 540 wide, round the origin."""
    canvas.rect(-268, -170, 544, 368, "#000", rx=18, opacity=0.35)
    canvas.rect(-270, -182, 540, 368, canvas.downward("#2c5a66", "#16303e"), rx=14, stroke="#0c1822", stroke_width=3)
    for side in (-1, 1):
        with canvas.group(transform=f"scale({side} 1)"):
            canvas.path("M270-140V-170q0-12-12-12H226zM270 144V174q0 12-12 12H226z", canvas.downward(*GOLD[:3]))
            for leaf in (12, 8, 4):
                canvas.path(f"M0-160H{244 + leaf}V{160 + leaf}Q90 {146 + leaf * 2} 0 176z", "#d8c094", stroke="#8c7048")
            paper = canvas.across((0, "#94764c"), (0.1, "#e2cb9c"), (0.35, "#fbefce"), (1, "#ead4a4"))
            canvas.path("M0-160Q70-196 244-174V158Q80 138 0 174z", paper, stroke="#8c7048")
            canvas.stroke(
                "".join(f"M22 {y}Q110 {y - 8} 228 {y - 2}" for y in range(-108, 140, 26)), "#6c8ca0", 0.8, opacity=0.5
            )
    canvas.stroke("M-186-160V140", "#c05048", 1, opacity=0.7)
    for row, y in enumerate(range(-114, 130, 26)):
        canvas.text(-208, y, f"{(18 + row) % 24:02}:00", 12, "#7a5a3c")
        canvas.stroke(_handwriting(canvas, -178, y, canvas.between(90, 150)), "#6a4a30", 1.2)
    canvas.ellipse(
        -80, 90, 38, 37, "none", stroke="#96602c", stroke_width=4, opacity=0.25, stroke_dasharray="150 20 40 30"
    )
    with canvas.placed(130, -14):
        canvas.stroke(
            "M-22 44L-13-56H13L22 44M-19-56H19M-10-56V-78H10V-56M-14-78L0-94L14-78zM-16-26H16M-18 0H18M-20 24H20",
            "#4a3626",
            1.8,
        )
        canvas.stroke("M-70 52q24-14 46-8h48q24-4 44 10M-60 62q10-6 20 0t20 0M20 64q10-6 20 0t20 0", "#4a3626", 1.5)
        canvas.stroke("M20-72L84-96M22-67H90M20-62L84-42M-20-72L-84-96M-22-67H-90M-20-62L-84-42", "#2454b4", 1.8)
    for y, width in ((92, 180), (118, 120)):
        canvas.stroke(_handwriting(canvas, 34, y, width), "#2454b4", 1.7)
    canvas.stroke("M32 128q70-8 130-2", "#2454b4", 2)
    canvas.path("M-4-162h14Q4 40 26 222l-11-10l-9 13Q-10 40-4-162", canvas.across("#d84858", "#8c2034"))


def logbook():
    canvas = _sheet()
    with canvas.placed(320, 272, 1, -6):
        open_log(canvas)
    return canvas


def key(canvas):
    """The key lying level, about 500 long, round the origin."""
    metal = canvas.downward(*GOLD)
    edge = dict(stroke="#42260c", stroke_width=2.5)
    canvas.path("M128 8V92h26V66h20V92h16V48h16V92h22V8z", canvas.across(*GOLD[1:4], GOLD[1]), **edge)
    canvas.stroke("M133 20V86h16M179 86h6M211 86h11", GOLD[0], 2)
    canvas.rect(-90, -14, 336, 28, metal, rx=13, **edge)
    for x, width, height in ((-78, 16, 54), (-58, 26, 42), (-28, 10, 50), (100, 11, 40)):
        canvas.rect(x, -height / 2, width, height, metal, rx=6, **edge)
    spokes = "".join(
        f"M-160 0l{86 * math.cos(a * math.pi / 4):.0f} {86 * math.sin(a * math.pi / 4):.0f}" for a in range(8)
    )
    for data, width in ((spokes, 11), ("M-222 0a62 62 0 1 0 0-.1", 20), ("M-172 0a12 12 0 1 0 0-.1", 16)):
        canvas.stroke(data, "#42260c", width + 5)
        canvas.stroke(data, metal, width)
    canvas.stroke("M-222-22A66 66 0 0 1-150-65M-10-7H92", "#fffbe0", 3)
    canvas.specks((0, 0, 230, 10), 40, "#3c8878", 3, 0.55)


def brass_key():
    canvas = _sheet()
    with canvas.placed(330, 250, 1.08, -32):
        canvas.stroke("M-205 30C-270 70-250 120-190 128", "#c8a878", 4)
        with canvas.placed(-192, 128, 1, 40):
            canvas.path(
                "M-14-14L14-38H150V38H14L-14 14z",
                canvas.downward("#f8eac4", "#d8bc88"),
                stroke="#7a5c38",
                stroke_width=2,
            )
            canvas.ellipse(4, 0, 7, 7, "#3a2a24", stroke="#b84840", stroke_width=4)
            canvas.stroke(_handwriting(canvas, 30, -4, 115) + _handwriting(canvas, 30, 20, 80), "#4a3626", 1.6)
        key(canvas)
    for spark in ((170, 262, 24), (520, 112, 16), (400, 90, 9)):
        sparkle(canvas, *spark)
    return canvas


def cut_fuse():
    canvas = _sheet()
    with canvas.placed(320, 280, 1, -18):
        canvas.rect(-256, -96, 512, 204, "#8c8478", rx=26)
        canvas.rect(
            -256, -108, 512, 200, canvas.downward("#f8f2e4", "#c8bea8"), rx=26, stroke="#5c5448", stroke_width=2
        )
        canvas.stroke("M60-108l-12 22l10 14l-8 16M-120 92l8-18l-10-12", "#7c7060", 1.2)
        canvas.text(0, 80, "30 A · 250 V", 20, "#7c6c58")
        canvas.rect(-190, -22, 390, 84, "#201828", rx=20, opacity=0.3)
        tube = canvas.downward(
            (0, "#d8f4ff", 0.9), (0.25, "#3c5c80", 0.85), (0.75, "#1c2c4c", 0.9), (1, "#9cd0e8", 0.9)
        )
        canvas.rect(-140, -56, 280, 100, tube, stroke="#2c4058", stroke_width=2)
        for side in (-1, 1):
            with canvas.group(transform=f"scale({side} 1)"):
                wire = f"M140-6C100-14 70 4 18 {side * 12 - 8}"
                canvas.stroke(wire, "#c86c30", 7)
                canvas.stroke(wire, "#ffd0a0", 2)
                canvas.rect(128, -62, 76, 112, canvas.downward(*GOLD), rx=10, stroke="#42260c", stroke_width=2)
                canvas.rect(
                    152,
                    -72,
                    28,
                    132,
                    canvas.downward("#f4f8ff", "#8c94ac", "#4c5268", "#a8b0c4"),
                    rx=6,
                    stroke="#282c40",
                    stroke_width=2,
                )
                canvas.ellipse(229, -6, 15, 15, canvas.downward(*GOLD[:3]), stroke="#42260c", stroke_width=2)
                canvas.stroke("M220-14l18 16", "#42260c", 3)
        canvas.rect(-116, -44, 200, 9, "#fff", rx=5, opacity=0.75)
        sparkle(canvas, 18, 4, 20)
        sparkle(canvas, -18, -20, 12)
    return canvas
