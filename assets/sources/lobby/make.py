"""Composes the attendance headers, event posters and mission pictures from the places, the cast and the item icons.

Run it again after changing a package's contents in the SHOP table: the posters list them.
"""

import json
import math
import os
from pathlib import Path

ASSETS = Path(__file__).resolve().parents[2]
SCRIPTS = ASSETS / "bundles/scripts/Scripts"
INK, GOLD, WHITE = "#12142B", "#FFC857", "#F5F3FF"
HEADER = 648, 400
POSTER = 560, 704
SCREEN = 720, 1560

# Picture: place, the part of it that shows, and who stands there.
HEADERS = {
    "attendance_daily": ("bg_lounge", 440, "6_smile", -150),
    "attendance_event": ("bg_studio", 420, "4_laugh", -86),
    "attendance_kitchen": ("bg_kitchen", 440, "7_laugh", -96),
}

# Picture: SHOP row, place, who presents it, and the colour of its light.
PACKAGES = {
    "event_check_in_pack": (314, "bg_lounge", "9_laugh", "#FF5C7A"),
    "event_keepers_parcel": (20102, "bg_lamp_room_lit", "12_smile", "#4DA3FF"),
}

# Picture: place, who needs a hand there, and how far down its canvas that face is.
MISSIONS = {
    "mission_kitchen": ("bg_kitchen", "7_smile", 354),
    "mission_library": ("bg_library", "6_amaze", 434),
    "mission_cellar": ("bg_cellar", "12_smile", 385),
    "mission_boathouse": ("bg_boathouse", "11_laugh", 311),
    "mission_lamp_room": ("bg_lamp_room_lit", "10_smile", 376),
}

WORDS = {
    "English": {
        "event_opening_week": ("NOW ON AIR", "Opening Week", "Check in every day for seven gifts."),
        "event_check_in_pack": ("ONE TIME ONLY", "All you need for your first night"),
        "event_keepers_parcel": ("SPECIAL OFFER", "Fresh from the lamp room"),
    },
    "Korean": {
        "event_opening_week": ("지금 방송 중", "첫 방송 기념 주간", "매일 출석하고 일곱 가지 선물을 받으세요."),
        "event_check_in_pack": ("단 한 번의 기회", "첫날 밤에 필요한 모든 것"),
        "event_keepers_parcel": ("특별 상품", "등실에서 막 도착했어요"),
    },
}


class Sheet:
    """One SVG file, drawn from the back to the front."""

    def __init__(self, path, size):
        self.path = ASSETS / path
        self.width, self.height = size
        self.parts = []

    def add(self, markup):
        self.parts.append(markup)

    def image(self, source, x, y, width, height):
        href = Path(os.path.relpath(ASSETS / source, self.path.parent)).as_posix()
        self.add(f'<image href="{href}" x="{x:g}" y="{y:g}" width="{width:g}" height="{height:g}"/>')

    def place(self, name, top):
        self.image(f"bundles/bg/Textures/BG/{name}.svg", (self.width - 720) / 2, -top, 720, 1560)

    def figure(self, name, centre, top, scale):
        self.image(f"figures/{name}.svg", centre - 380 * scale, top, 760 * scale, 1480 * scale)

    def item(self, code, x, y, size):
        self.image(f"bundles/atlas/Atlas/Item.atlas/{code}.svg", x - size / 2, y - size / 2, size, size)

    def wash(self, kind, geometry, colour, stops):
        """Covers the sheet with one colour, whose opacity follows the (offset, opacity) stops."""
        name = f"wash{len(self.parts)}"
        marks = "".join(f'<stop offset="{at}" stop-color="{colour}" stop-opacity="{alpha}"/>' for at, alpha in stops)
        self.add(f'<{kind}Gradient id="{name}" {geometry}>{marks}</{kind}Gradient>')
        self.add(f'<rect width="{self.width}" height="{self.height}" fill="url(#{name})"/>')

    def spotlight(self, x, y, colour):
        self.wash("radial", f'gradientUnits="userSpaceOnUse" cx="{x}" cy="{y}" r="380"', colour, [(0, 0.75), (1, 0)])
        rays = ""
        for step in range(14):
            ends = [(step + side) * math.tau / 14 for side in (0, 0.42)]
            rays += f"M{x} {y}" + "".join(f"L{x + 800 * math.cos(a):.0f} {y + 800 * math.sin(a):.0f}" for a in ends)
        self.add(f'<path d="{rays}" fill="#fff" fill-opacity="0.07"/>')

    def fade_below(self, start, end):
        self.wash("linear", 'x2="0" y2="1"', "#1B1E42", [(start, 0), (end, 0.94), (1, 1)])

    def text(self, words, x, y, size, colour=WHITE, weight=700):
        style = f'font-size="{size}" font-weight="{weight}" fill="{colour}" text-anchor="middle"'
        self.add(f'<text x="{x:g}" y="{y}" {style}>{words}</text>')

    def heading(self, tag, title, line, y):
        middle = self.width / 2
        self.add(f'<rect x="{middle - 108:g}" y="{y}" width="216" height="40" rx="20" fill="#F04A6C"/>')
        self.text(tag, middle, y + 28, 22)
        self.text(title, middle, y + 100, 54, "#0A0B1A")
        self.text(title, middle, y + 96, 54, GOLD)
        self.text(line, middle, y + 136, 24, weight=400)

    def save(self):
        self.path.parent.mkdir(parents=True, exist_ok=True)
        root = f'<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 {self.width} {self.height}" data-density="1">'
        self.path.write_text("\n  ".join([root, *self.parts]) + "\n</svg>\n", encoding="utf-8")


def find_row(files, index):
    return next(row for file in files for row in json.loads(file.read_text("utf-8")) if row["INDEX"] == index)


def draw_header(name, place, top, figure, figure_top):
    sheet = Sheet(f"bundles/lobby/Textures/Lobby/{name}.svg", HEADER)
    sheet.place(place, top)
    sheet.wash("linear", "", INK, [(0, 0.88), (0.45, 0.6), (0.8, 0)])
    sheet.figure(figure, 476, figure_top, 0.7)
    sheet.wash("linear", 'x2="0" y2="1"', "#212551", [(0.72, 0), (1, 1)])
    sheet.save()


def draw_mission(name, place, figure, face):
    sheet = Sheet(f"bundles/mission/Textures/Mission/{name}.svg", SCREEN)
    sheet.place(place, 0)
    sheet.figure(figure, 440, 470 - face * 0.9, 0.9)
    sheet.wash("linear", 'x2="0" y2="1"', INK, [(0.56, 0), (0.78, 1)])
    sheet.save()


def start_poster(language, name):
    return Sheet(f"bundles/atlas/Atlas/Shop_{language}.atlas/{name}.svg", POSTER)


def draw_opening_week(language):
    sheet = start_poster(language, "event_opening_week")
    sheet.place("bg_studio", 300)
    sheet.spotlight(280, 260, "#B57BFF")
    sheet.figure("3_laugh", 116, 10, 0.56)
    sheet.figure("5_smile", 448, 14, 0.56)
    sheet.figure("2_smile", 280, -10, 0.66)
    sheet.fade_below(0.5, 0.74)
    sheet.heading(*WORDS[language]["event_opening_week"], y=440)
    for column, code in enumerate([200, 230, 206, 233, 204]):
        sheet.item(code, 112 + 84 * column, 640, 72)
    sheet.save()


def draw_package(language, name, shop_index, place, figure, light):
    sheet = start_poster(language, name)
    sheet.place(place, 380)
    sheet.spotlight(280, 220, light)
    sheet.figure(figure, 360, -130, 0.68)
    sheet.image("builtin/Atlas/Lobby.atlas/package.svg", 24, 150, 220, 220)
    sheet.fade_below(0.42, 0.62)

    tag, line = WORDS[language][name]
    title = find_row((SCRIPTS / "STRING_SERVER.table").glob("*.json"), shop_index)["SCRIPT"][language.upper()]
    sheet.heading(tag, title, line, y=372)

    rewards = find_row([SCRIPTS / "SHOP.json"], shop_index)["REWARD"]
    for column, reward in enumerate(rewards):
        x = 280 + 164 * (column - (len(rewards) - 1) / 2)
        card = f'fill="#2F3570" stroke="{GOLD}" stroke-opacity="0.5" stroke-width="2"'
        sheet.add(f'<rect x="{x - 74:g}" y="536" width="148" height="152" rx="24" {card}/>')
        sheet.item(reward["ITEM_CODE"], x, 592, 96)
        sheet.text(f'{reward["QTY"]:,}', x, 670, 30)
    sheet.save()


def main():
    for name, header in HEADERS.items():
        draw_header(name, *header)
    for name, mission in MISSIONS.items():
        draw_mission(name, *mission)
    for language in WORDS:
        draw_opening_week(language)
        for name, package in PACKAGES.items():
            draw_package(language, name, *package)


if __name__ == "__main__":
    main()
