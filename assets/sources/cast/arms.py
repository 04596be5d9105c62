"""Arms and sleeves. Gestures are given for the arm at the viewer's right, in body space, and mirrored for the other."""

from dataclasses import dataclass

import colour
from curves import Corner, lerp, oval, ramp, turn, unit
from hands import draw_hand


@dataclass(frozen=True)
class Gesture:
    elbow: complex  # from the shoulder joint
    wrist: complex  # from the shoulder joint, unless `on` says otherwise
    hand: str
    bend: float = 0  # of the wrist, clockwise in degrees
    thumb: int = 1  # -1 shows the hand's other side
    on: str = ""  # "body": the wrist is a point of the body pattern; "chin": it is measured from the chin
    clear: float = 0  # how far the wrist stands out from that point of the body


GESTURES = {
    "down": Gesture(20 + 236j, 18 + 440j, "loose", 4, -1),
    "hip": Gesture(80 + 208j, 104 + 380j, "knuckles", 4, -1, on="body", clear=36),
    "pocket": Gesture(52 + 224j, 94 + 466j, "", on="body"),
    "offer": Gesture(8 + 238j, 56 + 88j, "open", 22),
    "wave": Gesture(70 + 198j, 126 + 34j, "open", 16),
    "point": Gesture(62 + 212j, 84 + 44j, "point", 2),
    "peace": Gesture(74 + 198j, 78 + 8j, "peace", 16),
    "fist": Gesture(64 + 204j, 62 + 60j, "fist", -6),
    "heart": Gesture(34 + 232j, 48 + 196j, "flat", -4, -1, on="body"),
    "chin": Gesture(-14 + 240j, 46 + 80j, "ponder", 4, on="chin"),
    "across": Gesture(26 + 232j, -26 + 330j, "loose", 6, -1, on="body"),
    "clasp": Gesture(22 + 236j, 42 + 440j, "loose", -4, -1, on="body"),
}

# Half widths from the shoulder to the elbow, and from the elbow to the wrist.
BARE = ((36, 38, 36, 31, 27), (27, 31, 28, 21, 17.5))
FITTED = ((39, 42, 39, 39, 36), (36, 39, 34, 32, 25))
LOOSE = ((40, 45, 46, 49, 46), (46, 50, 49, 45, 29))


@dataclass(frozen=True)
class Sleeve:
    colour: str
    cut: tuple = FITTED
    length: float = 2  # 1 reaches the elbow and 2 the wrist
    cuff: str = ""
    cuff_length: float = 26
    stripe: str = ""  # runs down the outside
    bands: tuple[float, ...] = ()  # rings in the stripe's colour instead, at these lengths
    glove: str = ""


class Arm:
    """One arm holding a gesture; `side` is 1 at the viewer's right."""

    def __init__(self, build, gesture, side):
        def sided(p):
            return complex(p.real * side, p.imag)

        self.build, self.gesture, self.side = build, GESTURES[gesture], side
        self.acromion = build.shape(sided(121 + 20j))
        self.armpit = build.shape(sided(109 + 150j))
        self.shoulder = self.acromion + sided(complex(5, 42 * build.arm))
        girth = max(0, build.widths[2] - build.widths[0]) * 70
        self.elbow = self.shoulder + sided(self.gesture.elbow + girth)
        self.wrist = {
            "": self.shoulder + sided(self.gesture.wrist + girth * (gesture == "down") * 1.3),
            "body": build.shape(sided(self.gesture.wrist)) + side * self.gesture.clear,
            "chin": complex(-8, -build.neck) + sided(self.gesture.wrist * build.hand),
        }[self.gesture.on]
        self._fore = unit(self.wrist - self.elbow)
        self._upper = unit(self.elbow - self.shoulder)
        self._bend = self._fore / self._upper
        self._folded = self._bend.real < -0.2

    def draw(self, pen, skin, sleeve):
        cloth = sleeve.colour
        if sleeve.length <= 1:
            self._limb(pen, self._outlines(BARE, 2), skin, sleeve)
        outlines = self._outlines(sleeve.cut, sleeve.length)
        with pen.form(cloth, *outlines, depth=19, sheltered=self._seam_side(), lit=self._shoulder_top()):
            self._trim(pen, sleeve)
            self._folds(pen, sleeve)
            if sleeve.length > 1:
                self._crook(pen, sleeve.cut, sleeve.length, colour.outline(cloth), colour.shadow(cloth))
        if sleeve.length > 1:
            self._forearm(pen, sleeve.length - 1.03, skin, sleeve)
        if sleeve.cuff and self.gesture.hand:
            self._cuff(pen, sleeve)
        if sleeve.length <= 1 and self._folded:
            self._forearm(pen, 0.12, skin, sleeve)
        if not self.gesture.hand:
            self._pocket(pen, cloth)

    def _at(self, cut, length, share):
        """A point `length` down the arm; `share` runs across it from -1 (next to the body) to 1."""
        if length <= 1:
            centre, heading, half = lerp(self.shoulder, self.elbow, length), self._upper, ramp(cut[0], length)
        else:
            centre, heading, half = lerp(self.elbow, self.wrist, length - 1), self._fore, ramp(cut[1], length - 1)
        return centre - heading * 1j * self.side * share * half * self.build.arm

    def _outlines(self, cut, length):
        def run(start, end, share):
            side = [self._at(cut, lerp(start, end, k / 4), share) for k in range(5)]
            return side[:-1] + [Corner(side[-1])]

        reach = min(length, 1)
        inner = run(min(0.34, reach - 0.05), reach, -1)[::-2]
        seam = lerp(self.acromion, inner[-1], 0.4) + self.side * 4
        cap = self.acromion + complex(self.side * 26, 13) * self.build.arm
        outlines = [[Corner(self.acromion), cap, *run(0.04, reach, 1), *inner, seam]]
        if length > 1:
            outlines.append(oval(self.elbow, cut[1][0] * self.build.arm * 0.99))
            outlines.append(run(1.001, length, 1) + run(1.001, length, -1)[::-1])
        return outlines

    def _seam_side(self):
        return oval(lerp(self.acromion, self.armpit, 0.55), 30, 90)

    def _shoulder_top(self):
        return oval(self.acromion + 8 + 14j, 40, 84) if self.side < 0 else None

    def _inside(self):
        return -1 if self._bend.imag * self.side > 0 else 1

    def _crook(self, pen, cut, length, ink, dark):
        """Where a bent forearm passes in front of the upper arm."""
        if not self._folded:
            return
        inside = self._inside()
        steps = [lerp(1.06, length, k / 4) for k in range(5)]
        pen.line([self._at(cut, t, inside * 1.2) for t in steps], dark, 15)
        pen.line([self._at(cut, t, inside) for t in steps], ink, 2.6, (0, 1, 1, 1, 1))
        pen.line([self._at(cut, t, -inside) for t in steps], ink, 2.2, (0, 0.5, 1, 1, 1))

    def _folds(self, pen, sleeve):
        inside = self._inside()
        creases = [
            ((0.42, -1), (0.3, -0.3), (0.1, 0.35)),
            ((0.45, -0.8), (0.6, -0.35), (0.8, -0.1)),
            ((0.88, inside), (0.9, inside * 0.2), (0.99, -inside * 0.6)),
            ((1.1, inside), (1.12, inside * 0.2), (1.24, -inside * 0.6)),
            ((1.78, 1), (1.7, 0.3), (1.5, -0.3)),
        ]
        hidden = (0.45, 0.8) if self._bend.real < -0.6 else (0, 0)
        shown = [c for c in creases if c[0][0] < sleeve.length and not hidden[0] < c[0][0] < hidden[1]]
        pen.folds([[self._at(sleeve.cut, *p) for p in crease] for crease in shown], sleeve.colour, 10)

    def _trim(self, pen, sleeve):
        for at in sleeve.bands:
            if at < 1 and self._folded:
                continue
            pen.wire([self._at(sleeve.cut, at + sag, s) for s, sag in ((-1, 0), (0, 0.02), (1, 0))], sleeve.stripe, 7)
        if sleeve.stripe and not sleeve.bands:
            for start, end in ((-0.12, 0.5 if self._folded else 1), (1, sleeve.length)):
                pen.wire([self._at(sleeve.cut, lerp(start, end, k / 3), 0.55) for k in range(4)], sleeve.stripe, 8)

    def _cuff(self, pen, sleeve):
        heading = self._fore if sleeve.length > 1 else self._upper
        a, b = (self._at(sleeve.cut, sleeve.length, share) for share in (-1.06, 1.06))
        back, out = -heading * sleeve.cuff_length, unit(b - a) * 2.5
        middle = (a + b) / 2 + heading * 5
        band = [Corner(a), middle, Corner(b), Corner(b + back + out), middle + back, Corner(a + back - out)]
        pen.solid(sleeve.cuff, band, depth=11, rim=2.5, weight=1.6)

    def _forearm(self, pen, start, skin, sleeve):
        """What shows of the forearm past `start`, in front of the rest."""
        if not self.gesture.hand:
            return
        edge = lerp(self.elbow, self.wrist, start)
        with pen.inside([Corner(edge + p * self._fore) for p in (-120j, 400 - 120j, 400 + 120j, 120j)]):
            self._limb(pen, self._outlines(BARE, 2)[1:], skin, sleeve)
        if sleeve.length <= 1:
            pen.wire([self._at(BARE, 1 + start, share) for share in (-0.7, 0.7)], skin, 2.5)

    def _limb(self, pen, outlines, skin, sleeve):
        """The hand and the bare arm as one form, so that no line crosses the wrist."""
        rotation = self._fore * 1j * turn(self.gesture.bend * self.side) * self.build.hand
        flip = self.side * self.gesture.thumb

        def place(p):
            return self.wrist + complex(p.real * flip, p.imag) * rotation

        draw_hand(pen, self.gesture.hand, place, outlines, sleeve.glove or skin, not sleeve.glove)

    def _pocket(self, pen, cloth):
        across = self._fore * 1j
        welt = [Corner(self.wrist + across * p) for p in (-33 + 3j, 33 + 3j, 33 - 10j, -33 - 10j)]
        pen.solid(cloth, welt, cast=4)
