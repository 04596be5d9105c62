"""Writes the backgrounds, cut-scenes, title art and clips. Needs numpy, ImageMagick and img2webp.

    python3 make.py            every drawing
    python3 make.py lounge     the drawings and clips whose path holds "lounge"
    python3 make.py .clip      every clip (build Studio first)
"""

import sys
from functools import partial
from pathlib import Path

import cards
import clips
import clues
import cutscenes
import help_pages
import loading
import logo
import screen_effects
import vote
from kit import weather
from kit.shot import ASSETS_LINK
from scenes import boathouse, cellar, corridor, headland, kitchen, lamp_room, library, lounge, stairs, studio

ASSETS = Path(__file__).resolve().parents[2]

BACKGROUNDS = {
    "bg_lounge": lounge.draw,
    "bg_lounge_dawn": partial(lounge.draw, weather.DAWN),
    "bg_lamp_room": lamp_room.draw,
    "bg_lamp_room_lit": partial(lamp_room.draw, lit=True),
    "bg_exterior": partial(headland.draw, bolt=True),
    "bg_exterior_lit": partial(headland.draw, clips.TITLE_BEARING),
    "bg_exterior_dawn": partial(headland.draw, sky=weather.DAWN),
    "bg_panorama": partial(headland.draw, -80, width=1440),
    "bg_exterior_dusk": partial(headland.draw, sky=weather.DUSK),
    "bg_lamp_room_dawn": partial(lamp_room.draw, sky=weather.DAWN),
    "bg_studio": studio.draw,
    "bg_kitchen": kitchen.draw,
    "bg_library": library.draw,
    "bg_cellar": cellar.draw,
    "bg_boathouse": boathouse.draw,
    "bg_corridor": corridor.draw,
    "bg_stairs": stairs.draw,
    "bg_dummy_01": partial(cutscenes.stand_in, "bg_lounge"),
}
SCREEN_EFFECTS = {
    "white": partial(screen_effects.plain, "#fff"),
    "black": partial(screen_effects.plain, "#000"),
    "red_vignette": screen_effects.red_vignette,
    "lightning": screen_effects.lightning,
    "scan_lines": screen_effects.scan_lines,
    "static": screen_effects.static,
}
ILLUSTRATIONS = {
    "illust_logbook": clues.logbook,
    "illust_key": clues.brass_key,
    "illust_fuse": clues.cut_fuse,
    "50001": cutscenes.sound_check,
    "50002": cutscenes.lamp_wakes,
    "50003": cutscenes.keepers_log,
    "50004": cutscenes.case_closed,
    "50011": cutscenes.last_ferry,
    "50012": cutscenes.live_from_the_gale,
    "50013": cutscenes.under_the_rock,
    "50014": cutscenes.clear_skies,
    "50023": partial(cutscenes.stand_in, "bg_exterior_lit"),
    "50123": cutscenes.unplayed,
    "cutscene_dummy_02": partial(cutscenes.stand_in, "bg_exterior_dusk"),
}
FOLDERS = {
    "bundles/bg/Textures/BG": BACKGROUNDS,
    "bundles/etc/Textures/ScreenEffect": SCREEN_EFFECTS,
    "bundles/cutscene/Textures/Cutscene": ILLUSTRATIONS,
    "builtin/Textures/Title": {"Title": partial(headland.draw, clips.TITLE_BEARING), "Leads": cards.title_leads},
    "bundles/lobby/Textures/Lobby": cards.drawings() | vote.pages(),
    "bundles/atlas/Atlas/Diary.atlas": vote.winners(),
    "bundles/helpbanner/Textures/HelpBanner": help_pages.PAGES,
    "builtin/Textures/Cutscene/English": loading.pages("English"),
    "builtin/Textures/Cutscene/Korean": loading.pages("Korean"),
    "builtin/Textures/Logo": {"Logo": logo.draw},
    "bundles/atlas/Atlas/Common32.atlas": {"Logo_Quenvale": logo.credit},
}
# The frames of each clip, and the quality at which they are stored.
CLIPS = {
    "bundles/cutscene/Textures/Cutscene/clip_lamp_on.clip.webp": (clips.lamp_wakes, 36),
    "builtin/Title/TitleBegin.clip.webp": (clips.title_opening, 62),
    "builtin/Title/TitleLoop.clip.webp": (clips.title_loop, 46),
}


def target(name):
    path = ASSETS / name
    path.parent.mkdir(parents=True, exist_ok=True)
    print(name)
    return path


def write(name, canvas):
    to_assets = "../" * name.count("/")
    target(name).write_text(canvas.svg().replace(ASSETS_LINK, to_assets), encoding="utf-8")


def main(words):
    for folder, drawings in FOLDERS.items():
        for name, draw in drawings.items():
            path = f"{folder}/{name}.svg"
            if not words or any(word in path for word in words):
                write(path, draw())
    for path, (frames, quality) in CLIPS.items():
        if any(word in path for word in words):
            clips.write(target(path), frames(), quality)


if __name__ == "__main__":
    main(sys.argv[1:])
