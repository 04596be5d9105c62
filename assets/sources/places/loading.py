"""The three pages that introduce the story while the game downloads, captioned in each language."""

from functools import partial

from cutscenes import GALE, STUDIO
from kit import weather
from kit.shot import Guest, Light, Shot

CAPTIONS = {
    "English": [
        ("Twelve guests, one storm", "A live show checks in to an old lighthouse hotel."),
        ("Then the lamp turns on", "It has been dark for thirty years. Who lit it?"),
        ("You are on the air", "Your messages and gifts change their night."),
    ],
    "Korean": [
        ("열두 명의 손님, 폭풍의 밤", "오래된 등대 호텔에서 생방송이 시작됩니다."),
        ("그때, 등불이 켜졌다", "30년 동안 꺼져 있던 불을 누가 밝혔을까요?"),
        ("지금, 당신도 방송 중", "당신의 메시지와 후원이 이 밤을 바꿉니다."),
    ],
}
MESSAGES = {
    "English": ("Look behind you!", "Try the cellar!", "Soup first, please"),
    "Korean": ("뒤를 봐요!", "지하실로 가 봐요!", "수프부터 먹어요"),
}


def _guests(shot, _language):
    shot.place("bg_lounge", (360, 700), (360, 560), 1.2, blur=3)
    back, front = Light("#ecd0c8", "#ffb060", (-3, -2)), Light("#fce8dc", "#ffb060", (-5, -2))
    shot.figure(Guest.GASKOVIN, "laugh", (130, 430), 0.62, back, turn=-4, mirror=True)
    shot.figure(Guest.ZAVRIMO, "smile", (600, 420), 0.62, back, turn=4)
    shot.figure(Guest.VORBENNA, "default", (365, 420), 0.62, back)
    shot.figure(Guest.MIVRELLE, "default", (100, 700), 0.74, front, turn=-6, mirror=True)
    shot.figure(Guest.CORVENIK, "default", (295, 680), 0.95, front, turn=-2, mirror=True)
    shot.figure(Guest.RUVASKO, "laugh", (510, 740), 0.95, front, turn=3)


def _lamp(shot, _language):
    shot.place("bg_exterior_lit", (435, 450), (400, 340), 1.3, -4)
    shot.figure(Guest.TUMBLO, "amaze", (600, 810), 0.9, GALE._replace(rim="#ffd890", towards=(-3, -4)), turn=7)
    shot.figure(Guest.CORVENIK, "amaze_skin1", (160, 740), 1.1, GALE._replace(rim="#ffd890"), turn=-6, mirror=True)
    weather.rain(shot)


def _viewer(shot, language):
    shot.place("bg_studio", (360, 690), (400, 520), 1.35, 3, blur=4)
    shot.figure(Guest.XELBRIN, "smile", (490, 600), 1.4, STUDIO, turn=5)
    for (x, y), colour, words in zip(
        ((36, 330), (24, 450), (30, 870)), ("#00d0d2", "#ff5c7a", "#ffc857"), MESSAGES[language]
    ):
        shot.rect(x, y, 280, 68, "#1e2247", rx=26, stroke=colour, stroke_width=2.5, opacity=0.94)
        with shot.placed(x + 36, y + 34):
            shot.path("M0 13C-24-3-9-20 0-7C9-20 24-3 0 13", colour)
        shot.text(x + 62, y + 43, words, 24, "#f5f3ff", text_anchor="start")


def _page(compose, language, title, line):
    shot = Shot()
    compose(shot, language)
    shot.vignette(strength=0.5)
    shot.wash(shot.linear((0, 880), (0, 1130), (0, "#12142b", 0), (0.6, "#12142b", 0.88), (1, "#12142b", 1)))
    shot.text(360, 1078, title, 44, "#f5f3ff")
    shot.rect(324, 1102, 72, 4, "#00d0d2", rx=2)
    shot.text(360, 1150, line, 26, "#c9cdf0", font_weight=400)
    return shot


def pages(language):
    scenes = zip((_guests, _lamp, _viewer), CAPTIONS[language])
    return {
        f"loading_{number:02}": partial(_page, compose, language, *caption)
        for number, (compose, caption) in enumerate(scenes, 1)
    }
