"""Hands. Hand space has the wrist at its origin, the fingers pointing up and the thumb at the left."""

from dataclasses import dataclass

import colour
from curves import Curve, lerp, moved, points, ramp, ribbon

FINGER = (1, 0.98, 0.86, 0.7)
THUMB = (1.75, 1.35, 1, 0.82)
FINGER_WIDTH = 15.5
PALM = "-13,14! -18,-4 -25,-30 -26,-60 -6,-69 13,-66 27,-54 26,-26 18,-2 13,14!"


@dataclass(frozen=True)
class Hand:
    fingers: str  # spines from the little finger to the index
    thumb: str
    creases: str = ""
    palm: str = PALM
    size: float = 1  # a closed hand is drawn larger than life, or it reads as a child's next to the face


_CURLED = "22,-60 20,-48 15,-38|10,-69 8,-52 4,-35"
HANDS = {
    "open": Hand(
        "19,-48 32,-78 39,-101|9,-56 15,-94 17,-123|-4,-58 -5,-98 -7,-131|-18,-54 -25,-91 -31,-119",
        "-6,-8 -30,-32 -43,-53 -57,-65",
        "-16,-42 -5,-28 -3,-10|-12,-50 4,-48 20,-40",
    ),
    "flat": Hand(
        "19,-48 27,-78 28,-104|8,-56 10,-95 6,-125|-5,-58 -4,-98 -8,-131|-18,-54 -22,-92 -27,-120",
        "-6,-8 -27,-32 -36,-54 -45,-72",
        "-10,-54 -9,-42 -6,-30|4,-54 4,-44 3,-34",
    ),
    "loose": Hand(
        "16,-50 19,-80 9,-99|9,-54 13,-92 -1,-114|0,-56 2,-98 -14,-121|-11,-54 -12,-93 -25,-115",
        "-5,-8 -23,-34 -31,-58 -33,-79",
        palm="-13,14! -17,-4 -22,-30 -19,-60 -4,-69 12,-68 24,-58 23,-28 17,-2 13,14!",
    ),
    "fist": Hand(
        _CURLED + "|-4,-73 -5,-54 -7,-36|-19,-70 -20,-56 -19,-42", "-9,-6 -28,-26 -20,-44 6,-47", "2,-26 4,-16 2,-6", size=1.25
    ),
    "knuckles": Hand(
        "18,-52 21,-66 17,-76|8,-56 9,-72 5,-85|-4,-58 -4,-76 -8,-88|-17,-54 -18,-72 -22,-84",
        "-6,-8 -22,-28 -30,-46 -32,-62",
        "-10,-56 -9,-44 -6,-32|3,-56 3,-46 3,-36",
    ),
    "point": Hand(
        _CURLED + "|-4,-73 -5,-54 -7,-36|-18,-54 -21,-94 -22,-126", "-8,-6 -27,-28 -21,-45 -2,-51", "2,-26 4,-16 2,-6"
    ),
    "peace": Hand(
        _CURLED + "|-4,-56 2,-98 8,-131|-17,-54 -27,-92 -36,-122", "-8,-6 -25,-26 -17,-43 4,-48", "2,-26 4,-16 2,-6"
    ),
    "ponder": Hand(
        "20,-50 22,-72 10,-76|10,-56 11,-82 -4,-84|-2,-58 -3,-90 -19,-90|-16,-54 -20,-94 -42,-103",
        "-6,-8 -28,-30 -42,-50 -52,-70",
        "-9,-56 -8,-44 -5,-32|5,-54 5,-44 4,-35",
    ),
}


def draw_hand(pen, name, place, arm, tone, skin):
    """`place` maps hand space to the pen's, in which the outlines `arm` are given."""
    hand = HANDS[name]
    place = _sized(place, hand.size)
    digits = [(points(spine), FINGER) for spine in hand.fingers.split("|")] + [(points(hand.thumb), THUMB)]
    outlines = [ribbon(spine, FINGER_WIDTH, profile, round_tip=True) for spine, profile in digits]
    ink = colour.skin_outline(tone) if skin else colour.outline(tone)
    dark = colour.skin_shadow(tone) if skin else colour.shadow(tone)
    placed = [moved(outline, place) for outline in (hand.palm, *outlines)]
    with pen.form(tone, *arm, *placed, depth=10, rim=3, weight=1.5, skin=skin), pen.within(place):
        if hand.creases:
            pen.lines(hand.creases, ink, 1.4, opacity=0.45)
        for (spine, profile), outline in zip(digits, outlines):
            pen.fill(outline, tone)
            pen.line(Curve(spine).part(0.15, 1, aside=4.5), dark, 4.5, opacity=0.8)
            pen.wire(_edge(Curve(spine), profile), ink, 1.3, opacity=0.85)


def _sized(place, size):
    return place if size == 1 else lambda p: place(p * size)


def _edge(curve, profile):
    """The line round a digit, open where it grows from the palm."""
    steps = [lerp(0.42 if profile is THUMB else 0.2, 1, k / 3) for k in range(4)]
    left, right = ([curve.at(t, side * FINGER_WIDTH * ramp(profile, t) / 2) for t in steps] for side in (1, -1))
    return left + [curve.at(1) + curve.heading(1) * FINGER_WIDTH * profile[-1] * 0.55] + right[::-1]
