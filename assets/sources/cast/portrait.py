"""An image character: a body, and patches of the head that are laid over it."""

from dataclasses import replace

from body import CANVAS
from expressions import EXPRESSIONS
from figure import figure_pens, head_pens
from pen import document

# Each patch as its centre in head space and its size. Sizes are even, so that patches land on whole pixels.
PATCHES = {"face": (-4 + 24j, 168, 160), "eyes": (-6 + 10j, 148, 52), "mouth": (-10 + 71j, 60, 40)}
BLINK = ("narrow", "blink")
TALK = ("flat", "calm_half", "calm_open")


def pictures(person):
    default = EXPRESSIONS["Default"]

    def patch(kind, look):
        return document(head_pens(person, look), box(person, kind))

    files = {"body_0": document(figure_pens(person), (0, 0, *CANVAS))}
    files |= {f"face_{number}": patch("face", look) for number, look in enumerate(EXPRESSIONS.values())}
    # The first picture of the eye row is clear: between blinks the face's own eyes show.
    files["eyes_1"] = document([], box(person, "eyes"))
    files |= {f"eyes_{number}": patch("eyes", replace(default, eyes=eyes)) for number, eyes in enumerate(BLINK, 2)}
    files |= {f"mouth_{number}": patch("mouth", replace(default, mouth=name)) for number, name in enumerate(TALK, 1)}
    return files


def box(person, kind):
    centre, width, height = PATCHES[kind]
    centre = person.on_head(centre)
    return round(centre.real) - width // 2, round(centre.imag) - height // 2, width, height
