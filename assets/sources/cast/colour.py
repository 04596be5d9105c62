"""The cast's shared light: every shadow, line and rim is derived from a flat colour here."""

WHITE = "#ffffff"
GOLD = "#ffc857"
INK = "#1b1428"


def _channels(colour):
    return [int(colour[i : i + 2], 16) for i in (1, 3, 5)]


def _colour(channels):
    return "#" + "".join(f"{round(c):02x}" for c in channels)


def mix(a, b, t):
    return _colour(x + (y - x) * t for x, y in zip(_channels(a), _channels(b)))


def multiply(a, b):
    return _colour(x * y / 255 for x, y in zip(_channels(a), _channels(b)))


def shadow(colour):
    return multiply(colour, "#bdb2d4")


def skin_shadow(colour):
    return multiply(colour, "#e8bfbe")


def outline(colour):
    return mix(multiply(colour, "#6c5068"), INK, 0.5)


def skin_outline(colour):
    return multiply(colour, "#864c50")


def light(colour, amount=0.2):
    return mix(colour, "#fff6ea", amount)


def rim(colour):
    return mix(colour, "#d4f6ff", 0.5)
