"""Writes the item icons, the face chips, the common atlas's badges and plates, the boxes and the donation skeletons."""

from pathlib import Path

from boxes import boxes
from donations import write_donations
from emblems import emblems
from faces import character_icons, face_chips
from items import items
from plates import plates
from products import borrowed, products
from veils import veils

BUNDLES = Path(__file__).resolve().parents[2] / "bundles"
ATLASES = BUNDLES / "atlas/Atlas"


def write(folder, drawings):
    folder.mkdir(parents=True, exist_ok=True)
    for name, drawing in drawings.items():
        (folder / f"{name}.svg").write_text(drawing.svg())


if __name__ == "__main__":
    write(ATLASES / "Item.atlas", items())
    write(ATLASES / "FaceChip.atlas", face_chips())
    write(ATLASES / "Common32.atlas", emblems() | plates() | character_icons())
    write(BUNDLES / "randombox/Textures/RandomBox", boxes())
    write_donations(BUNDLES / "spine/Spine/Donation")
    write(ATLASES / "Shop_English.atlas", products())
    write(ATLASES / "Shop_Korean.atlas", borrowed(products(), "Shop_English"))
    write(ATLASES / "Diary.atlas", veils())
