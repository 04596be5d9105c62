"""Colours are "#rrggbb" texts, or arrays of three numbers from 0 to 1 while they are being worked on."""

import numpy as np


def rgb(colour):
    if not isinstance(colour, str):
        return np.asarray(colour, float)
    digits = colour[1:] if len(colour) == 7 else "".join(digit * 2 for digit in colour[1:])
    return np.array(list(bytes.fromhex(digits))) / 255


def css(colour):
    if isinstance(colour, str):
        return colour
    return "#" + bytes(int(channel * 255 + 0.5) for channel in np.clip(colour, 0, 1)).hex()


def mix(first, second, amount):
    amount = min(1, max(0, amount))
    return css(rgb(first) * (1 - amount) + rgb(second) * amount)


def tone(colour, factor):
    return css(rgb(colour) * factor)


def ramp(colours, amount):
    place = min(0.9999, max(0, amount)) * (len(colours) - 1)
    return mix(colours[int(place)], colours[int(place) + 1], place % 1)


def exposure(light):
    """Half the factor by which this light scales a colour; bright light rolls off."""
    return 1 - np.exp(-0.5 * light)


def under(light, colour):
    """What a surface of this colour looks like in this light."""
    return np.clip(rgb(colour) * exposure(light) * 2, 0, 1)
