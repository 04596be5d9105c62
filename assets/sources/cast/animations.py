"""The four tracks: a pose that is held, breathing, an expression that blinks, and talking."""

import random

from expressions import EXPRESSIONS
from eyes import PAIRS

BLINK = 0.11
# For each pose: the body's lean and the head's tilt in degrees, and how far the figure bobs as it takes the pose.
POSE_MOTION = ((0, 0, 0), (0.5, -2, 4), (-0.4, -2, -3), (-0.3, 2.5, -4), (0.7, 2, 10))
# The mouths of a phrase, one to a beat.
PHRASE = "half open half rest open half open rest half open open half rest".split()


def animations(person, arms, swinging):
    # Everyone breathes and blinks at a pace of their own, so that a group never moves in step.
    dice = random.Random(person.code)
    result = {"Idle": _idle(round(dice.uniform(3.4, 4.6), 1), arms, swinging)}
    result |= {f"Pose/{index}": _pose(person, index, arms) for index in range(len(person.poses))}
    result |= {f"Face/{name}": _face(look, round(dice.uniform(3, 5), 1)) for name, look in EXPRESSIONS.items()}
    return result | {"Mouth/Mouth_01": _talk(0.1, loud=False), "Mouth/Mouth_02": _talk(0.085, loud=True)}


def _idle(length, arms, swinging):
    def wave(rest, peak, at=0.5):
        return [[0, *rest], [round(length * at, 2), *peak], [length, *rest]]

    bones = {
        "chest": {"scale": wave([1, 1], [1.005, 1.009], 0.45)},
        "head": {"rotate": wave([-0.4], [0.5], 0.6)},
        "hair_front": {"rotate": wave([0.4], [-0.4], 0.4)},
    }
    bones |= {f"arm_{letter}": {"rotate": wave([0], [0.45 * side])} for letter, side in arms}
    for index, name in enumerate(swinging):
        reach = 1.8 * (-1) ** index
        bones[name] = {"rotate": wave([-reach], [reach], 0.55)}
    return {"length": length, "bones": bones}


def _pose(person, index, arms):
    lean, tilt, bob = POSE_MOTION[index]
    bones = {
        "body": {"rotate": [[0, 0], [0.4, lean, "out"]], "translate": [[0, 0, 0], [0.14, 0, bob, "out"], [0.4, 0, 0]]},
        "head": {"rotate": [[0, 0], [0.4, tilt, "back"]]},
    }
    slots = {}
    for (letter, side), gesture, rest in zip(arms, person.poses[index].split(), person.poses[0].split()):
        wrist, home = (person.build.to_canvas(person.arm(name, side).wrist) for name in (gesture, rest))
        bones[f"hand_{letter}"] = {"translate": [round(wrist.real - home.real), round(home.imag - wrist.imag)]}
        slots[f"arm_{letter}"] = {"attachment": f"arm_{letter}-{gesture}"}
    return {"length": 0.4, "bones": bones, "slots": slots}


def _face(look, length):
    eyes = f"eyes-{look.eyes}"
    if not any(eye.shut for eye in PAIRS[look.eyes]):
        blink = round(length * 0.6, 2)
        eyes = [[0, eyes], [blink, "eyes-blink"], [round(blink + BLINK, 2), eyes]]
    shown = {
        "eyes": eyes,
        "brows": f"brows-{look.brows}",
        "mouth": f"mouth-{look.mouth}",
        "mouth_half": f"mouth-{look.voice}_half",
        "mouth_open": f"mouth-{look.voice}_open",
    }
    if look.mood:
        shown["mood"] = f"mood-{look.mood}"
    slots = {slot: {"attachment": attachment} for slot, attachment in shown.items()}
    return {"length": length, "bones": {"head": {"rotate": look.tilt}}, "slots": slots}


def _talk(beat, loud):
    """Only shows and hides the three mouth slots. The expression fills them, so a sad face talks sadly."""
    length = round(beat * len(PHRASE), 3)
    slots = {}
    for slot, gap in (("mouth", "rest"), ("mouth_half", "half"), ("mouth_open", "open")):
        shown = [said == gap for said in PHRASE]
        changes = [k for k in range(len(shown)) if k == 0 or shown[k] != shown[k - 1]]
        slots[slot] = {"color": [[round(k * beat, 3), "FFFFFFFF" if shown[k] else "FFFFFF00", "step"] for k in changes]}
    bones = {"mouth": {"scale": [[0, 1.25]]}} if loud else {}
    return {"length": length, "bones": bones, "slots": slots}
