"""What each of the story's faces is made of."""

from dataclasses import dataclass


@dataclass(frozen=True)
class Expression:
    eyes: str
    brows: str
    mouth: str
    voice: str  # which talking mouths go with it
    mood: str | None = None
    tilt: float = 0


EXPRESSIONS = {
    "Default": Expression("open", "rest", "rest", "calm"),
    "Serious": Expression("narrow", "low", "flat", "calm"),
    "Smile": Expression("soft", "easy", "smile", "glad", tilt=1.5),
    "Laugh": Expression("happy", "raised", "laugh", "glad", "flush", 3),
    "Nervous": Expression("worried", "worried", "uneasy", "upset", "sweat", -1.5),
    "Angry": Expression("glare", "cross", "grit", "upset", tilt=-2),
    "Sad": Expression("tearful", "worried", "frown", "upset", tilt=-3),
    "Amaze": Expression("wide", "raised", "gasp", "calm", tilt=1),
    "Fear": Expression("shocked", "worried", "wail", "upset", "gloom"),
    "Pain": Expression("wince", "worried", "grit", "upset", "sweat", -3),
    "Persona01": Expression("wink", "quizzical", "grin", "glad", tilt=3),
    "Persona02": Expression("worried", "worried", "smile", "glad", "flush", -2.5),
    "Madness": Expression("glare", "quizzical", "grin", "glad", "shade", -2),
    "Madness2": Expression("starry", "cross", "laugh", "glad", "flush", 2),
    "Default_eyeroll": Expression("aside", "quizzical", "flat", "calm", tilt=2),
    "Default_Camera": Expression("camera", "rest", "smirk", "calm", tilt=1),
}
