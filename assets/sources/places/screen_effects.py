"""Pictures that cover the whole stage for a moment."""

from kit import weather
from kit.canvas import Canvas


def plain(colour):
    canvas = Canvas()
    canvas.wash(colour)
    return canvas


def red_vignette():
    canvas = Canvas()
    canvas.wash(canvas.radial((0.35, "#ff2848", 0), (0.7, "#d8143c", 0.45), (1, "#58041c", 0.95), r=0.66))
    return canvas


def lightning():
    canvas = Canvas()
    canvas.wash(canvas.downward((0, "#dfe8ff", 0.7), (1, "#8098f0", 0.15)))
    weather.lightning(canvas, (520, -20), (250, 1380), 7, seed=9)
    weather.lightning(canvas, (130, -20), (60, 700), 3, seed=2)
    return canvas


def scan_lines():
    canvas = Canvas()
    canvas.path("".join(f"M0 {y}h720v2H0z" for y in range(0, canvas.height, 6)), "#05061a", opacity=0.4)
    for _ in range(14):
        colour = canvas.random.choice(("#00d0d2", "#ff5c7a", "#ffffff"))
        canvas.rect(canvas.between(-300, 400), canvas.between(0, 1560), 620, canvas.between(2, 16), colour, opacity=0.2)
    canvas.vignette()
    return canvas


def static():
    canvas = Canvas()
    grey = "1 0 0 0 0 " * 3 + "0 0 0 0 1"
    contrast = "".join(f'<feFunc{channel} type="table" tableValues="0 0 .45 1 1"/>' for channel in "RGB")
    noise = f'<feTurbulence type="fractalNoise" baseFrequency=".13 .42"/><feColorMatrix values="{grey}"/>'
    canvas.wash("#888", filter=canvas.filter(f"{noise}<feComponentTransfer>{contrast}</feComponentTransfer>"))
    for y in (260, 820, 1240):
        canvas.rect(
            0, y, 720, 150, canvas.downward((0, "#000", 0), (0.7, "#000", 0.5), (0.75, "#fff", 0.4), (1, "#fff", 0))
        )
    canvas.vignette()
    return canvas
