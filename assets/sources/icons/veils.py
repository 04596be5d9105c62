"""What the gallery shows of a cut-scene that is still locked: its colours, behind frosted glass."""

import json
from pathlib import Path

from gloss import NIGHT, Drawing, rounded

ITEMS = Path(__file__).resolve().parents[2] / "bundles/scripts/Scripts/ITEM.json"
CUTSCENE = 3
SIZE = 96


def veil(code):
    art = Drawing(SIZE)
    whole = rounded(0, 0, SIZE, SIZE, 0)
    art.fill(whole, NIGHT.body)
    blur = art.define("filter", "", '<feGaussianBlur stdDeviation="3.5"/>')
    with art.group(f'filter="{blur}"'):
        art.image(f"../../../cutscene/Textures/Cutscene/{code}.svg", -12, -56, 120, 260)
    art.fill(whole, art.fall(NIGHT.body, NIGHT.line), 0.6)
    return art


def veils():
    codes = (item["ITEM_CODE"] for item in json.loads(ITEMS.read_text()) if item["TYPE"] == CUTSCENE)
    return {f"gallery_cutscene_{code}": veil(code) for code in codes}
