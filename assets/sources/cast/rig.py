"""Cuts a person into a skeleton's pieces, and describes the bones, slots and skins that hold them."""

from animations import animations
from body import CANVAS, ORIGIN
from expressions import EXPRESSIONS
from pen import document

# The figure's right arm is at the viewer's left.
ARMS = (("R", -1), ("L", 1))
HIDDEN = "FFFFFF00"
HEAD_DENSITY = 1.6
BODY_DENSITY = 1.25
# Pieces of the head end well above the canvas's foot; a shorter sheet is quicker to build.
HEAD_SHEET = 760


def pieces(person):
    """The text of each piece's SVG, by name."""
    head = {"head": person.draw_head()} | {name: person.draw_hair(layer) for name, layer in _hair(person).items()}
    if person.worn:
        head["worn"] = person.draw_worn()
    head |= {f"{feature}-{name}": person.draw_feature(feature, name) for feature, name in _features()}
    files = {name: document([pen], (0, 0, CANVAS[0], HEAD_SHEET), HEAD_DENSITY) for name, pen in head.items()}
    for skin, outfit in enumerate(person.outfits):
        body = {"body": person.draw_body(outfit)}
        body |= {name: person.draw_arm(outfit, gesture, side) for name, (gesture, side) in _arms(person).items()}
        files |= {_in_skin(name, skin): document([pen], (0, 0, *CANVAS), BODY_DENSITY) for name, pen in body.items()}
    return files


def skeleton(person):
    clothes = ["body", *_arms(person)]
    return {
        "origin": _pair(ORIGIN),
        "bones": _bones(person),
        "slots": _slots(person),
        "skins": {
            str(skin): {name: _in_skin(name, skin) for name in clothes if skin} for skin in range(len(person.outfits))
        },
        "animations": animations(person, ARMS, list(_swinging(person))),
    }


def _in_skin(name, skin):
    return f"{name}-skin{skin}" if skin else name


def _swinging(person):
    tails = {f"hair_tail{index}": tail for index, tail in enumerate(person.hair.tails)}
    return tails | ({"hair_sides": person.hair.sides} if person.hair.sides else {})


def _hair(person):
    fixed = {"hair_back": person.hair.back, "hair_front": person.hair.front}
    return _swinging(person) | {name: layer for name, layer in fixed.items() if layer}


def _arms(person):
    return {
        f"arm_{letter}-{gesture}": (gesture, side)
        for pose in person.poses
        for (letter, side), gesture in zip(ARMS, pose.split())
    }


def _features():
    used = {("eyes", "blink")}
    for look in EXPRESSIONS.values():
        used |= {("eyes", look.eyes), ("brows", look.brows), ("mood", look.mood)}
        used |= {("mouth", name) for name in (look.mouth, f"{look.voice}_half", f"{look.voice}_open")}
    return [(feature, name) for feature, name in used if name]


def _pair(p):
    return [round(p.real), round(p.imag)]


def _bones(person):
    def joint(parent, pivot):
        return {"parent": parent, "pivot": _pair(pivot)}

    bones = {
        "body": {"pivot": _pair(ORIGIN)},
        "chest": joint("body", person.on_body(330j)),
        "head": joint("chest", person.on_head((person.face.chin - 25) * 1j)),
        "mouth": joint("head", person.on_head(complex(-10, person.face.mouth_y))),
        "hair_front": joint("head", person.on_head(-120j)),
    }
    bones |= {name: joint("head", person.on_head(layer.pivot)) for name, layer in _swinging(person).items()}
    for (letter, side), gesture in zip(ARMS, person.poses[0].split()):
        arm = person.arm(gesture, side)
        bones[f"arm_{letter}"] = joint("chest", person.build.to_canvas(arm.acromion))
        bones[f"hand_{letter}"] = joint(f"arm_{letter}", person.build.to_canvas(arm.wrist))
    return bones


def _slots(person):
    hair, look = _hair(person), EXPRESSIONS["Default"]
    slots = {name: {"bone": name} for name in hair if name.startswith("hair_tail")}
    if person.hair.back:
        slots["hair_back"] = {"bone": "head"}
    slots |= {
        "body": {"bone": "chest"},
        "head": {"bone": "head"},
        "mood": {"bone": "head", "attachment": None},
        "eyes": {"bone": "head", "attachment": f"eyes-{look.eyes}"},
        "mouth": {"bone": "head", "attachment": f"mouth-{look.mouth}"},
    }
    for gap in ("half", "open"):
        slots[f"mouth_{gap}"] = {"bone": "mouth", "attachment": f"mouth-{look.voice}_{gap}", "color": HIDDEN}
    slots |= {name: {"bone": name} for name in ("hair_sides", "hair_front") if name in hair}
    slots["brows"] = {"bone": "head", "attachment": f"brows-{look.brows}"}
    if person.worn:
        slots["worn"] = {"bone": "head"}
    for (letter, _), gesture in zip(ARMS, person.poses[0].split()):
        slots[f"arm_{letter}"] = {"bone": f"arm_{letter}", "attachment": f"arm_{letter}-{gesture}"}
    return slots
