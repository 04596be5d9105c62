"""The numbered pictures that the two routes award, and the ones that stand in for them."""

import math

from clues import key, open_log, sparkle
from kit import weather
from kit.shot import Guest, Light, Shot
from scenes.lamp_room import rays

STUDIO = Light("#f4e4f4", "#30e8e8", (-6, -2))
LAMPLIGHT = Light("#f4d4c4", "#ffd070", (0, -7))
MORNING = Light("#fff0e8", "#ffdca0", (-6, -3))
GALE = Light("#b4c0ec", "#d8e8ff", (6, -4))


def sound_check():
    shot = Shot()
    shot.place("bg_studio", (360, 690), (270, 600), 1.5, -4, blur=5)
    shot.bokeh((0, 100, 720, 1100), 22, "#20e0e0", "#ff5c8a", "#ffc857")
    shot.figure(Guest.CORVENIK, "smile", (440, 560), 1.75, STUDIO, turn=-4)
    shot.glow(760, 700, 420, "#ff4c80", 0.45)
    shot.fall_off(1000)
    with shot.lighting(Light("#ffffff", "#ff6c98", (4, -2))), shot.placed(250, 1075, 1.1, 12):
        _studio_microphone(shot)
    for index in range(18):
        height = 8 + 44 * abs(math.sin(index * 1.1) * math.sin(index * 0.37 + 0.4))
        shot.rect(420 + index * 13, 1320 - height, 8, height, "#00d0d2", rx=3)
    shot.vignette(strength=0.5)
    shot.viewfinder()
    return shot


def _studio_microphone(shot):
    steel = shot.across("#3c4468", "#d8e0f4", "#8088b0", "#282c4c")
    shot.rect(-11, 130, 22, 420, steel)
    shot.stroke("M-84 20V50a84 90 0 0 0 168 0V20", "#20243c", 15)
    shot.rect(-62, -130, 124, 240, steel, rx=60, stroke="#14162c", stroke_width=3)
    for y in range(-122, 10, 8):
        half = math.sqrt(60**2 - min(0, y + 70) ** 2) - 3
        shot.stroke(
            f"M{-half:.0f} {y}q{half:.0f} 8 {half * 2:.0f} 0", "#14162c", 4.5, opacity=0.7, stroke_dasharray="1 7"
        )
    shot.rect(
        -92,
        8,
        184,
        24,
        shot.across("#70481c", "#ffe098", "#c08c38", "#50300c"),
        rx=10,
        stroke="#14162c",
        stroke_width=2,
    )
    shot.ellipse(0, 62, 7, 7, "#ffd0d8")
    shot.glow(0, 62, 44, "#ff3050")


def lamp_wakes():
    shot = Shot()
    shot.place("bg_lamp_room_lit", (360, 670), (390, 420), 1.3, 7, blur=2)
    shot.figure(Guest.RUVASKO, "rapt", (555, 705), 1.05, LAMPLIGHT._replace(towards=(-5, -5)), turn=9)
    shot.figure(Guest.CORVENIK, "rapt", (210, 738), 1.45, LAMPLIGHT._replace(towards=(6, -5)), turn=-5, mirror=True)
    rays(shot, 390, 420, 12, 0.4)
    shot.specks((0, 200, 720, 1300), 120, "#fff0c0", 3, 0.7)
    shot.fall_off(1080, "#1c1030")
    shot.vignette(strength=0.5)
    return shot


def keepers_log():
    shot = Shot()
    shot.place("bg_library", (360, 640), (300, 520), 1.5, blur=4)
    shot.figure(Guest.MIVRELLE, "reading", (560, 610), 1.05, Light("#c0a8b0", "#88b0ff", (-4, -4)), turn=8, blur=1)
    shot.figure(Guest.CORVENIK, "reading", (265, 560), 1.55, Light("#f0d4c0", "#88b0ff", (5, -4)), turn=5, mirror=True)
    shot.polygon(
        [(-9, 1050), (729, 1000), (729, 1569), (-9, 1569)],
        shot.downward("#8c5430", "#28141c"),
        stroke="#c88c50",
        stroke_width=3,
    )
    shot.stroke(
        "".join(f"M0 {1075 + i * i * 3}q300 {-shot.between(10, 40):.0f} 720-50" for i in range(13)),
        "#28100c",
        1.5,
        opacity=0.35,
    )
    with shot.group(transform="translate(350 1160)rotate(-4)skewX(-6)scale(1.14 .66)"):
        open_log(shot)
    with shot.group(transform="translate(470 1365)scale(.6 .42)rotate(-14)"):
        key(shot)
    shot.glow(400, 1060, 520, "#ff9c38", 0.45)
    shot.specks((0, 300, 720, 1100), 70, "#ffe9c4", 2.6, 0.55)
    shot.vignette()
    return shot


def case_closed():
    shot = Shot()
    shot.place("bg_lamp_room_dawn", (200, 700), (330, 540), 1.75, -3, blur=3)
    shot.glow(110, 420, 620, "#ffb870", 0.6)
    soft = MORNING._replace(tint="#f0dce0")
    shot.figure(Guest.ILTREVON, "laugh", (625, 590), 0.92, soft, turn=3, blur=1)
    shot.figure(Guest.VORBENNA, "toward", (105, 600), 0.92, soft, turn=-3, blur=1)
    shot.figure(Guest.CORVENIK, "laugh", (375, 738), 1.4, MORNING, turn=3)
    rays(shot, 40, 330, 0, 0.4)
    shot.bokeh((0, 200, 720, 1400), 20, "#ffd9a0", "#ffb0b8")
    shot.fall_off(1150, "#50305c", 0.6)
    return shot


def last_ferry():
    shot = Shot()
    shot.place("bg_exterior_dusk", (360, 780), (390, 630), 1.24, -2, blur=1.2)
    with shot.lighting(Light("#ffffff", "#ffb078", (-2, -3))), shot.placed(720, 1250, 1, 3), shot.group(
        transform="scale(-1 1)"
    ):
        _ferry_rail(shot)
    shot.figure(Guest.RUVASKO, "yonder", (215, 755), 1.3, Light("#f8dcdc", "#ffb070", (-7, -2)), turn=2, mirror=True)
    shot.glow(0, 760, 480, "#ff8c58", 0.45)
    shot.fall_off(1200, "#241840", 0.7)
    shot.vignette(strength=0.4)
    return shot


def _ferry_rail(shot):
    paint = shot.downward("#c8b0cc", "#584c84")
    shot.rect(-60, 230, 860, 320, shot.downward("#6c5c94", "#28204c"))
    for x in range(30, 760, 210):
        shot.rect(x, 0, 22, 240, shot.across("#d8b8c8", "#584c84"))
    for y in (80, 155, 225):
        shot.rect(-60, y, 860, 13, paint)
    shot.rect(-60, -14, 860, 34, shot.downward("#e09868", "#582c34"), rx=10)
    shot.stroke("M-40 270H800", "#a894bc", 8, stroke_dasharray=".1 44")
    shot.ellipse(150, 130, 82, 82, "none", stroke="#e0c8d4", stroke_width=46)
    shot.ellipse(
        150, 130, 82, 82, "none", stroke="#d84858", stroke_width=47, stroke_dasharray="54 74.8", stroke_linecap="butt"
    )
    shot.ellipse(
        150,
        130,
        106,
        106,
        shot.radial((0.54, "#281840", 0), (0.56, "#281840", 0.6), (0.74, "#281840", 0), (1, "#281840", 0.55)),
    )
    shot.stroke("M150 24V-12M36 130a114 114 0 1 0 0-.1", "#c09878", 5)


def live_from_the_gale():
    shot = Shot()
    shot.place("bg_exterior_lit", (400, 620), (450, 560), 1.5, 9, blur=2)
    weather.lightning(shot, (170, -20), (30, 620), 3, seed=6)
    shot.figure(
        Guest.RUVASKO, "laugh", (400, 725), 1.45, GALE._replace(tint="#ece4f8"), turn=7, holding=_hand_microphone
    )
    with shot.placed(330, -260, 1.5, 28):
        weather.rain(shot, 2.2)
    shot.bokeh((0, 200, 720, 1400), 16, "#b4d2f5")
    shot.fall_off(1150)
    shot.vignette(strength=0.5)
    shot.viewfinder()
    return shot


def _hand_microphone(shot):
    """In Ruvasko's raised fist."""
    with shot.placed(220, 580, 1, 6):
        shot.path("M-10-44h20l-3 90h-14z", "#282c48")
        shot.rect(-24, -72, 48, 34, "#ff5c7a", rx=4, stroke="#581c34", stroke_width=1.5)
        shot.stroke("M2-67l-8 13h11l-7 12", "#fff", 3)
        shot.rect(
            -22,
            -126,
            44,
            54,
            shot.radial("#6c74a0", "#20243c", cx=0.35, cy=0.3, r=0.7),
            rx=21,
            stroke="#14162c",
            stroke_width=1.5,
        )


def under_the_rock():
    shot = Shot()
    shot.place("bg_cellar", (372, 830), (380, 640), 1.75, -5, blur=2.5)
    tide = Light("#b8c4dc", "#40f8d8", (6, 1))
    shot.figure(Guest.DORMETH, "telling", (115, 630), 1.05, tide, turn=-3, mirror=True)
    shot.figure(Guest.RUVASKO, "startled", (530, 730), 1.5, Light("#dcd8e8", "#40f8d8", (-7, -1)), turn=4)
    shot.glow(280, 1400, 700, "#10c8b8", 0.45)
    shot.bokeh((0, 300, 720, 1400), 18, "#40f8d8")
    shot.specks((0, 300, 720, 1400), 90, "#c8fff4", 3, 0.7)
    shot.vignette("#04101e", 0.85)
    return shot


def clear_skies():
    shot = Shot()
    shot.place("bg_exterior_dawn", (360, 780), (360, 730), 1.1, 1, blur=1.5)
    with shot.group(blend="screen", opacity=0.5), shot.group(filter=shot.blur(7)):
        for index, colour in enumerate(("#ff4060", "#ffa030", "#e8e840", "#30d878", "#3088ff", "#9050f0")):
            fade = shot.downward((0, colour, 1), (0.3, colour, 0))
            shot.ellipse(470, 850, 660 - index * 13, 660 - index * 13, "none", stroke=fade, stroke_width=15)
    soft = MORNING._replace(tint="#f4e4e8")
    shot.figure(Guest.UDROVAN, "laugh", (95, 575), 0.78, soft, turn=-5)
    shot.figure(Guest.CORVENIK, "smile", (330, 570), 0.82, soft, turn=-2)
    shot.figure(Guest.RUVASKO, "laugh", (500, 760), 1.2, MORNING, turn=4)
    shot.figure(Guest.XELBRIN, "laugh", (180, 780), 0.98, MORNING, turn=10)
    shot.glow(0, 700, 520, "#ffc888", 0.45)
    shot.bokeh((0, 200, 720, 1400), 16, "#fff0c4")
    for spark in ((70, 420, 16), (640, 470, 20), (250, 520, 10)):
        sparkle(shot, *spark)
    return shot


def stand_in(background):
    shot = Shot()
    shot.place(background)
    return shot


def unplayed():
    """A chapter that has not been on air yet."""
    shot = Shot()
    shot.place("bg_corridor", zoom=1.1, blur=6)
    shot.wash("#141844", opacity=0.72)
    shot.glow(360, 740, 420, "#4060d0", 0.6)
    shot.figure(Guest.ZAVRIMO, "serious", (360, 720), 1.05, Light("#000000", "#4c64c0", (0, -3)), blur=1.5)
    shot.stroke("M334 700c0-38 56-38 56-4c0 22-28 22-28 48m0 26v.1", "#a9add6", 11)
    shot.vignette()
    return shot
