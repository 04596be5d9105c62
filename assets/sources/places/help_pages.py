"""The pictures of the help pages and of the review prompt: a guest beside the things explained. They hold no words."""

from functools import partial

from kit.shot import ASSETS_LINK, Guest, Light, Shot

SIZE = (592, 320)
MINT, GOLD, PANEL, LINE = "#00d0d2", "#ffc857", "#1e2247", "#7a82cc"
WARM = Light("#fff4ec", "#ffd890", (-3, -2))
HEART_N, HEART_R = 207, 206


def _sprite(shot, path, x, y, size):
    link = f"{ASSETS_LINK}bundles/atlas/Atlas/{path}.svg"
    shot.add("image", href=link, x=x - size / 2, y=y - size / 2, width=size, height=size)


def _item(shot, code, x, y, size=88):
    _sprite(shot, f"Item.atlas/{code}", x, y, size)


def _lit_item(shot, code, x, y, size):
    shot.glow(x, y, size, GOLD, 0.55)
    _item(shot, code, x, y, size)


def _portrait(shot, guest, x, y, size):
    _sprite(shot, f"Common32.atlas/Icon_character_{guest.value:02}", x, y, size)


def _arrow(shot, x, y, turn=0):
    with shot.placed(x, y, turn=turn):
        shot.stroke("M-18 0H18M6-12L18 0L6 12", MINT, 6)


def _stop(shot, x, y, is_done):
    shot.ellipse(x, y, 26, 26, MINT if is_done else PANEL, stroke=MINT if is_done else LINE, stroke_width=3)
    if is_done:
        shot.stroke(f"M{x - 11} {y}l8 8l14-16", "#052a38", 5)
    else:
        shot.text(x, y + 10, "?", 28, "#f5f3ff")


def _choice(shot, y, edge, length):
    shot.rect(32, y - 34, 320, 68, PANEL, rx=22, stroke=edge, stroke_width=3)
    shot.rect(60, y - 7, length, 14, "#a9add6", rx=7)


def _vote(shot):
    _lit_item(shot, 233, 104, 160, 128)
    _arrow(shot, 196, 160)
    _portrait(shot, Guest.RUVASKO, 296, 160, 128)


def _podium(shot):
    steps = (
        (Guest.PIVRANE, 88, 216, "#c9cdf0", 2),
        (Guest.RUVASKO, 196, 172, GOLD, 1),
        (Guest.CORVENIK, 304, 240, "#e09868", 3),
    )
    for guest, x, top, colour, place in steps:
        shot.rect(x - 50, top, 100, 200, shot.downward(colour, PANEL), rx=14)
        shot.text(x, top + 48, place, 40, "#12142b")
        _portrait(shot, guest, x, top - 54, 92)


def _route(shot):
    shot.stroke("M64 160C130 160 120 88 190 88H320", MINT, 6)
    shot.stroke("M64 160C130 160 120 232 190 232H320M190 88C260 88 250 160 320 160", LINE, 5, stroke_dasharray="2 12")
    for x, y, is_done in ((64, 160, 1), (190, 88, 1), (320, 88, 1), (320, 160, 0), (190, 232, 0), (320, 232, 0)):
        _stop(shot, x, y, is_done)


def _chapter(shot):
    shot.stroke("M72 80V240", MINT, 6)
    for y in (80, 160, 240):
        _stop(shot, 72, y, True)
    _arrow(shot, 152, 160)
    _lit_item(shot, 200, 276, 160, 144)


def _level(shot):
    for step, (x, size) in enumerate(((80, 88), (184, 108), (304, 128))):
        _sprite(shot, f"Common32.atlas/icon_user_rank01_{2 * step + 1}", x, 196 - size / 2, size)
    shot.rect(40, 228, 320, 22, PANEL, rx=11, stroke=LINE, stroke_width=2)
    shot.rect(40, 228, 224, 22, MINT, rx=11)


def _rewards(shot):
    _item(shot, 201, 88, 208, 108)
    _item(shot, 230, 304, 208, 108)
    _lit_item(shot, 200, 196, 128, 140)


def _box(shot):
    shot.glow(196, 176, 190, GOLD, 0.7)
    for code, x, y in ((204, 72, 128), (208, 148, 72), (212, 244, 72), (216, 320, 128)):
        _item(shot, code, x, y, 84)
    _sprite(shot, "Common32.atlas/icon_gift", 196, 220, 152)


def _free_box(shot):
    _sprite(shot, "Common32.atlas/Icon_award_login", 88, 100, 100)
    _sprite(shot, "Common32.atlas/Icon_award_ad", 88, 220, 100)
    _arrow(shot, 180, 160)
    shot.glow(288, 160, 140, GOLD, 0.6)
    _sprite(shot, "Common32.atlas/icon_gift", 288, 160, 144)


def _suits(shot):
    for suit in range(4):
        for grade in range(4):
            _item(shot, HEART_N + 4 * suit - grade, 76 + 80 * grade, 52 + 72 * suit, 68)


def _exchange(shot):
    for y in (76, 160, 244):
        _item(shot, HEART_N, 76, y, 84)
    _arrow(shot, 168, 136)
    _arrow(shot, 168, 184, turn=180)
    _lit_item(shot, HEART_R, 288, 160, 140)


def _donation(shot):
    _choice(shot, 76, LINE, 200)
    _choice(shot, 160, GOLD, 160)
    _choice(shot, 244, LINE, 128)
    _lit_item(shot, HEART_R, 304, 152, 92)


def _tickets(shot):
    _lit_item(shot, 230, 100, 160, 128)
    _arrow(shot, 192, 160)
    _sprite(shot, "Common32.atlas/icon_gift", 292, 160, 136)


def _friend(shot):
    shot.figure(Guest.CORVENIK, "smile", (290, 124), 0.62, WARM, turn=-2, mirror=True)
    shot.figure(Guest.XELBRIN, "smile", (120, 160), 0.6, WARM, turn=-6, mirror=True)


def _page(explain, place, guest, face):
    shot = Shot(*SIZE)
    shot.root["data_density"] = 1.5
    shot.place(place, (360, 640), (296, 160), 0.9, blur=4)
    shot.wash(shot.across((0, "#0a0b1a", 0.78), (0.6, "#0a0b1a", 0.66), (1, "#0a0b1a", 0.1)))
    explain(shot)
    shot.figure(guest, face, (478, 136), 0.62, WARM, turn=3)
    return shot


PAGES = {
    "vote_1": partial(_page, _vote, "bg_studio", Guest.PIVRANE, "smile"),
    "vote_2": partial(_page, _podium, "bg_studio", Guest.UDROVAN, "laugh"),
    "route_1": partial(_page, _route, "bg_corridor", Guest.CORVENIK, "serious"),
    "route_2": partial(_page, _chapter, "bg_library", Guest.MIVRELLE, "smile"),
    "profile_1": partial(_page, _level, "bg_stairs", Guest.XELBRIN, "smile"),
    "profile_2": partial(_page, _rewards, "bg_lounge", Guest.VORBENNA, "smile"),
    "box_1": partial(_page, _box, "bg_cellar", Guest.ZAVRIMO, "smile"),
    "box_2": partial(_page, _free_box, "bg_boathouse", Guest.ILTREVON, "smile"),
    "bag_1": partial(_page, _suits, "bg_lounge", Guest.DORMETH, "smile"),
    "bag_2": partial(_page, _exchange, "bg_kitchen", Guest.GASKOVIN, "laugh"),
    "donation_1": partial(_page, _donation, "bg_lamp_room_lit", Guest.RUVASKO, "amaze"),
    "donation_2": partial(_page, _tickets, "bg_lounge", Guest.TUMBLO, "laugh"),
    "review": partial(_page, _friend, "bg_lounge_dawn", Guest.RUVASKO, "laugh"),
}
