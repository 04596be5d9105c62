"""The popularity vote's stages, catchphrases and winners' pictures."""

from functools import partial

from cards import CARDS, LANGUAGES
from kit.canvas import Canvas
from kit.shot import Guest, Light, Shot

CATCHPHRASE_SIZE = (656, 48)
WINNER_SIZE = (560, 288)

CATCHPHRASES = {
    Guest.CORVENIK: ("Doubts everything. Misses nothing.", "뭐든 의심하고, 뭐든 알아챈다"),
    Guest.RUVASKO: ("Always where the storm is.", "폭풍이 있는 곳엔 언제나"),
    Guest.PIVRANE: ("Not scared. That's just volume.", "무서운 게 아니라 볼륨이에요"),
    Guest.VORBENNA: ("She brings her own spotlight.", "조명은 내가 데리고 다니지"),
    Guest.MIVRELLE: ("Draws what nobody else sees.", "아무도 못 본 것을 그린다"),
    Guest.GASKOVIN: ("Supper first, mysteries later.", "추리도 식후경"),
    Guest.ZAVRIMO: ("Knows how every miracle is done.", "모든 기적의 트릭을 아는 사람"),
    Guest.TUMBLO: ("Light entertainment, all night long.", "밤새도록 빛나는 예능감"),
    Guest.ILTREVON: ("That lamp once brought him home.", "그 불빛 덕에 돌아온 뱃사람"),
    Guest.UDROVAN: ("Two hundred steps? A warm-up.", "이백 계단쯤은 준비 운동"),
    Guest.DORMETH: ("Fixes anything, between naps.", "낮잠 사이사이, 뭐든 고친다"),
    Guest.XELBRIN: ("Chat, write this down!", "여러분, 이거 받아 적어요!"),
}


def _stage(guest):
    place, _, accent = CARDS[guest]
    shot = Shot(seed=guest.value)
    # It is out of focus, so half the pixels will do.
    shot.root["data_density"] = 0.5
    shot.place(place, zoom=1.06, blur=6)
    shot.wash("#12142b", opacity=0.42)
    beam = shot.downward((0, accent, 0.5), (1, accent, 0))
    with shot.group(filter=shot.blur(10)):
        shot.polygon([(40, -20), (130, -20), (760, 1300), (200, 1300)], beam, blend="screen")
        shot.polygon([(640, -20), (730, -20), (620, 1300), (80, 1300)], beam, blend="screen")
    shot.glow(416, 560, 460, accent, 0.45)
    shot.bokeh((0, 160, 720, 1000), 22, accent, "#ffffff")
    shot.vignette()
    return shot


def _catchphrase(words):
    line = Canvas(*CATCHPHRASE_SIZE)
    line.root["data_density"] = 2
    line.text(328, 33, words, 26, "#f5f3ff")
    return line


def _winner(guest):
    accent = CARDS[guest][2]
    shot = Shot(*WINNER_SIZE, seed=guest.value)
    shot.root["data_density"] = 1.25
    shot.wash(shot.downward((0, "#3a2c72"), (1, "#151738")))
    ray = shot.downward((0, "#ffc857", 0), (1, "#ffc857", 0.42))
    for turn in range(0, 360, 24):
        with shot.placed(280, 150, turn=turn):
            shot.polygon([(0, 0), (-40, -360), (40, -360)], ray)
    shot.glow(280, 140, 230, accent, 0.7)
    shot.figure(guest, "laugh", (280, 132), 0.62, Light("#fff4ec", "#ffd890", (-3, -3)))
    for colour in ("#ffc857", "#00d0d2", "#ff5c7a", "#f5f3ff") * 11:
        side = 1 if shot.between(0, 1) > 0.5 else -1
        with shot.placed(280 + side * shot.between(110, 280), shot.between(0, 288), turn=shot.between(0, 180)):
            shot.rect(-6, -3, 12, 6, colour, rx=1, opacity=0.9)
    return shot


def pages():
    result = {}
    for guest, catchphrases in CATCHPHRASES.items():
        result[f"Character_Change_BG_{guest.value}"] = partial(_stage, guest)
        for suffix, words in zip(LANGUAGES, catchphrases):
            result[f"Character_Catchphrase_{guest.value}_{suffix}"] = partial(_catchphrase, words)
    return result


def winners():
    return {f"Character_Vote_Win_{guest.value}": partial(_winner, guest) for guest in Guest}
