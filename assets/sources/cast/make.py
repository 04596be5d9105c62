"""Writes the cast's skeletons, still figures and image character. Run it after changing anything in this folder."""

import json
from pathlib import Path

import portrait
import rig
from body import CANVAS
from figure import figure_pens, take_pens
from pen import document
from people import GUESTS, PRODUCER
from takes import TAKES

ASSETS = Path(__file__).resolve().parents[2]
SKELETON = "bundles/spine/Spine/SpineCharacter/Cha_{0}/char_{0}_Orlimbra_SkeletonData.skeleton"
PORTRAIT = "bundles/character/Textures/Character/Char_{0}"
# The faces that other pictures can place, each with the pose that suits it.
STILLS = {"Default": 0, "Smile": 1, "Serious": 2, "Amaze": 3, "Laugh": 4}


def write(folder, drawings):
    folder.mkdir(parents=True, exist_ok=True)
    for stale in folder.glob("*.svg"):
        stale.unlink()
    for name, text in drawings.items():
        (folder / f"{name}.svg").write_text(text)


def entry_per_line(skeleton):
    def section(value):
        if not isinstance(value, dict):
            return json.dumps(value)
        return "{\n" + ",\n".join(f'    "{name}": {json.dumps(entry)}' for name, entry in value.items()) + "\n  }"

    return "{\n" + ",\n".join(f'  "{name}": {section(value)}' for name, value in skeleton.items()) + "\n}\n"


def stills(person):
    return {
        f"{person.code}_{face.lower()}{f'_skin{skin}' if skin else ''}": document(
            figure_pens(person, face, pose, skin), (0, 0, *CANVAS)
        )
        for skin in range(len(person.outfits))
        for face, pose in STILLS.items()
        if pose < len(person.poses)
    } | {
        f"{person.code}_{name}": document(take_pens(person, take), (0, 0, *CANVAS))
        for name, take in TAKES.get(person.code, {}).items()
    }


def main():
    for person in GUESTS:
        folder = ASSETS / SKELETON.format(person.code)
        write(folder, rig.pieces(person))
        (folder / "skeleton.json").write_text(entry_per_line(rig.skeleton(person)))
    write(ASSETS / PORTRAIT.format(PRODUCER.code), portrait.pictures(PRODUCER))
    write(ASSETS / "figures", {name: text for person in (*GUESTS, PRODUCER) for name, text in stills(person).items()})


if __name__ == "__main__":
    main()
