"""The cards and name plates of the character carousel, and the two leads of the title screen."""

import json
from functools import partial
from pathlib import Path

from kit.canvas import Canvas
from kit.shot import Guest, Light, Shot

SCRIPTS = Path(__file__).resolve().parents[2] / "bundles/scripts/Scripts"
CARD_SIZE = (440, 704)
NAME_SIZE = (376, 72)
LANGUAGES = {"Eng": "ENGLISH", "Kor": "KOREAN"}

# Each guest's place, face and accent colour.
CARDS = {
    Guest.CORVENIK: ("bg_library", "default", "#ffb060"),
    Guest.RUVASKO: ("bg_exterior_dusk", "laugh", "#ffd890"),
    Guest.PIVRANE: ("bg_studio", "smile", "#40dcff"),
    Guest.VORBENNA: ("bg_lounge", "default", "#f080ff"),
    Guest.MIVRELLE: ("bg_stairs", "serious", "#ffc060"),
    Guest.GASKOVIN: ("bg_kitchen", "laugh", "#40d0c8"),
    Guest.ZAVRIMO: ("bg_corridor", "smile", "#a888ff"),
    Guest.TUMBLO: ("bg_lounge_dawn", "laugh", "#ff8f70"),
    Guest.ILTREVON: ("bg_boathouse", "smile", "#80b8ff"),
    Guest.UDROVAN: ("bg_exterior_dawn", "smile", "#a8e070"),
    Guest.DORMETH: ("bg_cellar", "default", "#b8b0ff"),
    Guest.XELBRIN: ("bg_lamp_room_lit", "amaze", "#70f0c0"),
}
LAST_STORY_CHARACTER = Guest.ZAVRIMO


def _rows(name):
    return {row["INDEX"]: row for row in json.loads((SCRIPTS / name).read_text(encoding="utf-8"))}


def _padlock(shot, x, y, colour):
    with shot.placed(x, y):
        shot.ellipse(0, 0, 44, 44, "#12142b", stroke=colour, stroke_width=2, opacity=0.9)
        shot.stroke("M-10-4v-7a10 10 0 0 1 20 0v7", "#f5f3ff", 4)
        shot.rect(-17, -4, 34, 26, "#f5f3ff", rx=6)
        shot.stroke("M0 6v6", "#12142b", 4)


def _card(guest, is_open):
    place, face, accent = CARDS[guest]
    shot = Shot(*CARD_SIZE, seed=guest.value)
    shot.root["data_density"] = 1.25
    shot.place(place, (360, 700), (220, 330), 0.72, blur=2)
    if not is_open:
        shot.wash("#171a3c", opacity=0.6)
    shot.glow(220, 230, 330, accent, 0.45)
    shot.bokeh((0, 20, 440, 460), 9, accent)
    light = Light("#fff4ec" if is_open else "#1a1c3c", accent, (-4, -2))
    shot.figure(guest, face, (216, 220), 0.92 if is_open else 0.8, light)
    if not is_open:
        _padlock(shot, 220, 404, accent)
    shot.wash(shot.linear((0, 400), (0, 620), (0, "#12142b", 0), (0.55, "#12142b", 0.86), (1, "#12142b", 0.98)))
    return shot


def _name_plate(guest, name):
    plate = Canvas(*NAME_SIZE)
    plate.root["data_density"] = 2
    plate.text(188, 55, name, 52, "#0a0b1a", stroke="#0a0b1a", stroke_width=5, opacity=0.6)
    sheen = plate.linear((0, 20), (0, 76), "#ffffff", CARDS[guest][2])
    plate.text(188, 53, name, 52, sheen, stroke=sheen, stroke_width=1.6)
    return plate


def drawings():
    characters, names = _rows("CHARACTER.json"), _rows("STRING_SERVER.table/speakers.json")
    result = {}
    for guest in CARDS:
        if guest <= LAST_STORY_CHARACTER:
            is_open = characters[guest]["IS_CHANGE"]
            result[f"Character_Change_Slot_{guest.value}{'' if is_open else '_Close'}"] = partial(_card, guest, is_open)
        for suffix, language in LANGUAGES.items():
            result[f"Character_Name_{guest.value}_{suffix}"] = partial(
                _name_plate, guest, names[guest]["SCRIPT"][language]
            )
    return result


def title_leads():
    shot = Shot(720, 720)
    shot.root["data_density"] = 1.5
    lamplight = Light("#d4d0f0", "#ffd890", (2, -4))
    shot.figure(Guest.CORVENIK, "default_skin1", (150, 170), 0.8, lamplight, turn=-3, mirror=True)
    shot.figure(Guest.RUVASKO, "smile", (556, 216), 0.8, lamplight._replace(towards=(-3, -4)), turn=3)
    return shot
