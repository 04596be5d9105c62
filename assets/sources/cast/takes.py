"""Stills directed for the cut-scenes, where people look at each other and at what happens rather than at the viewer.

Each is named `<code>_<name>`. Left and right are the viewer's, on the unmirrored still: a shot that mirrors a figure
turns its gaze round with it."""

from dataclasses import dataclass, replace

from expressions import EXPRESSIONS


@dataclass(frozen=True)
class Take:
    face: str
    arms: str  # the gestures at the viewer's left and right
    eyes: str  # upward, reading, yonder (to the left) or toward (to the right)
    tilt: float = 0  # added to the head's own, in degrees
    skin: int = 0


TAKES = {
    2: {
        "rapt": Take("Amaze", "pocket heart", "upward", -4),
        "reading": Take("Serious", "across chin", "reading", 5),
    },
    3: {
        "rapt": Take("Amaze", "heart down", "upward", 5),
        "yonder": Take("Smile", "offer hip", "yonder", -3),
        "startled": Take("Amaze", "heart down", "yonder", -2),
    },
    5: {"toward": Take("Smile", "across down", "toward", 4)},
    6: {"reading": Take("Amaze", "heart clasp", "reading", -5)},
    12: {"telling": Take("Serious", "offer down", "yonder", -4)},
}


def directed(person, take):
    """The person and the expression that the take asks for."""
    look = replace(EXPRESSIONS[take.face], eyes=take.eyes)
    return replace(person, build=replace(person.build, tilt=person.build.tilt + take.tilt)), look
