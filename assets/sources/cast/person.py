"""A member of the cast, and the pieces that are drawn of them."""

from collections.abc import Callable
from dataclasses import dataclass

from arms import Arm, Sleeve
from body import SCALE, Build, draw_neck
from curves import turn
from eyes import draw_brows, draw_eyes
from hair import Hair, draw_layer
from head import MOODS, Face, draw_head, turned
from mouths import draw_mouth
from pen import Pen


@dataclass(frozen=True)
class Outfit:
    draw: Callable[[Pen], None]
    sleeve: Sleeve
    behind: Callable[[Pen], None] | None = None  # hoods, collars and coat tails, drawn before the neck


@dataclass(frozen=True)
class Person:
    code: int
    face: Face
    hair: Hair
    build: Build
    outfits: tuple[Outfit, ...]
    # The gestures of the arms at the viewer's left and right: at rest, explaining, thinking, heartfelt, emphatic.
    poses: tuple[str, ...]
    marks: Callable[[Pen], None] | None = None  # freckles and beards: on the skin, under the features
    worn: Callable[[Pen], None] | None = None  # hats, glasses and moustaches: over the hair

    def on_head(self, p):
        """From head space to the canvas."""
        chin = self.build.to_canvas(complex(-2, -self.build.neck))
        pivot = (self.face.chin - 25) * 1j
        return chin + ((p - pivot) * turn(self.build.tilt) - 25j) * self.build.head * SCALE

    def on_body(self, p):
        return self.build.to_canvas(self.build.shape(p))

    def arm(self, gesture, side):
        return Arm(self.build, gesture, side)

    def draw_body(self, outfit):
        pen = Pen(self.on_body)
        if outfit.behind:
            outfit.behind(pen)
        draw_neck(pen, self.face.skin, self.build)
        outfit.draw(pen)
        return pen

    def draw_arm(self, outfit, gesture, side):
        pen = Pen(self.build.to_canvas)
        self.arm(gesture, side).draw(pen, self.face.skin, outfit.sleeve)
        return pen

    def draw_head(self):
        pen = Pen(self.on_head)
        draw_head(pen, self.face, self.hair.front.outlines())
        if self.marks:
            self.marks(pen)
        return pen

    def draw_hair(self, layer):
        pen = Pen(self.on_head)
        draw_layer(pen, self.hair, layer)
        return pen

    def draw_worn(self):
        pen = Pen(self.on_head)
        self.worn(pen)
        return pen

    def draw_feature(self, feature, name):
        pen = Pen(lambda p: self.on_head(turned(p)))
        if feature == "mood":
            MOODS[name](pen, self.face)
        else:
            {"eyes": draw_eyes, "brows": draw_brows, "mouth": draw_mouth}[feature](pen, self.face, name)
        return pen
