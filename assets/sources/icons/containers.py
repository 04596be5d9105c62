"""What the shop's goods come in. Each is drawn on the 96 grid, and calls `fill` where its contents belong."""

from gloss import AMBER, BRONZE, GOLD, NIGHT, PAPER, ROSE, SILVER, Tone, circle, polygon, rounded, star

WOOD = Tone("#e8a468", "#b8683a", "#7e3e22", "#40200f")
KRAFT = Tone("#ffe6bd", "#e8bc80", "#c08c50", "#5c3818")
COCOA = "#6b3a24"
OUTLINE = 2.4


def piece(art, path, tone, gloss=0.3):
    art.solid(path, tone, outline=OUTLINE, thickness=0, gloss=gloss)


def trim(art, path, tone=GOLD):
    """A part too thin to be shaded."""
    art.stroke(path, tone.line, OUTLINE * 0.8)
    art.fill(path, art.fall(tone.light, tone.body, tone.shade))


def cord(art, path, tone, width):
    art.stroke(path, tone.line, width + OUTLINE * 0.8)
    art.stroke(path, tone.body, width)
    art.stroke(path, tone.light, width / 3, 0.8, drop=-width / 5)


def pouch(art, tone, fill):
    piece(art, "M24 40Q48 26 72 40L64 54H32Z", tone._replace(light=tone.shade, body=tone.line), gloss=0)
    fill()
    piece(art, "M33 52C16 62 12 88 32 90H64C84 88 80 62 63 52Z", tone)
    piece(art, "M22 40Q28 46 35 44Q41 49 48 45Q55 49 61 44Q68 46 74 40Q72 50 64 55H32Q24 50 22 40Z", tone)
    art.stroke("M36 60Q31 66 30 73M60 60Q65 66 66 73", tone.shade, 1.4, 0.8)
    cord(art, "M31 55Q48 60 65 55M62 57Q72 60 72 69M62 57Q76 55 80 63", GOLD, 2.4)
    art.emboss(star(48, 74, 9, 4.4), tone, GOLD.body)


def chest(art, tone, fill):
    piece(art, "M17 54L13 24Q13 12 26 12H70Q83 12 83 24L79 54Z", tone)
    art.fill("M22 54L19 26Q19 18 28 18H68Q77 18 77 26L74 54Z", art.fall(tone.line, tone.shade))
    art.glow(48, 44, 34, GOLD.light, 0.9)
    fill()
    piece(art, "M13 58H83L80 86Q80 89 76 89H20Q16 89 16 86Z", tone)
    art.stroke("M16 70H80M17 79H79", tone.line, 0.8, 0.4)
    for x in (21, 67):
        trim(art, rounded(x, 60, 8, 30, 1.5))
        art.fill(circle(x + 4, 71, 1.2) + circle(x + 4, 83, 1.2), GOLD.line, 0.6)
    trim(art, rounded(10, 55, 76, 8, 3))
    trim(art, "M40 58H56V70Q56 76 48 79Q40 76 40 70Z")
    art.fill(circle(48, 66, 2.6) + polygon((47, 66), (49, 66), (50, 73), (46, 73)), GOLD.line)


def basket(art, tone, fill):
    body = "M15 58H81L73 85Q72 89 67 89H29Q24 89 23 85Z"
    cord(art, "M20 58C16 0 80 0 76 58", BRONZE, 3.6)
    fill()
    piece(art, body, BRONZE)
    with art.inside(body):
        for row, y in enumerate(range(67, 90, 6)):
            weave = "".join(f"M{x} {y}q4 2.4 8 0" for x in range(12 + row % 2 * 5, 84, 10))
            art.stroke(weave, BRONZE.line, 1.2, 0.45)
    cord(art, "M14 59H82", BRONZE, 5.5)
    bow(art, 48, 61, tone)


def gift_box(art, tone, fill):
    with art.placed(25, 36, 0.8, turn=-62):
        piece(art, rounded(18, 41, 60, 14, 3), tone)
        trim(art, rounded(42, 40, 12, 16, 1.5))
    art.glow(50, 46, 32, GOLD.light, 0.8)
    fill()
    piece(art, rounded(21, 56, 56, 33, 4), tone)
    trim(art, rounded(43, 56, 12, 33.5, 1))
    bow(art, 49, 66, GOLD)


def bow(art, x, y, tone):
    for mirrored in (False, True):
        with art.placed(x, y, mirrored=mirrored):
            trim(art, "M48 48L38 62L43 61L45 65Z", tone)
            trim(art, "M48 48C42 38 32 39 33 47C34 55 43 53 48 48Z", tone)
    trim(art, circle(x, y, 3.4), tone)


def suitcase(art, tone, fill):
    piece(art, rounded(15, 16, 66, 44, 8), tone)
    art.fill(rounded(20, 21, 56, 38, 5), art.fall(tone.line, tone.shade))
    art.glow(48, 44, 32, GOLD.light, 0.9)
    fill()
    piece(art, rounded(11, 57, 74, 31, 7), tone)
    for x in (22, 66):
        trim(art, rounded(x, 56, 8, 33, 1.5), WOOD)
        trim(art, rounded(x - 1.5, 63, 11, 8, 2))
    cord(art, "M39 66V71Q39 75 43 75H53Q57 75 57 71V66", WOOD, 3)
    trim(art, circle(39, 66, 2.4) + circle(57, 66, 2.4))


def parcel(art, fill):
    fill()
    piece(art, rounded(14, 46, 68, 43, 4), KRAFT)
    art.stroke("M15 48L30 58H66L81 48", KRAFT.shade, 1.2)
    cord(art, "M36 46V89M14 68H82", PAPER, 1.8)
    trim(art, rounded(60, 72, 16, 13, 1), PAPER)
    art.fill(rounded(62, 74, 12, 9, 0.5), NIGHT.body)
    art.fill(polygon((66, 83), (67, 76), (69, 76), (70, 83)), "#fff")
    art.fill(polygon((68, 76), (74, 74), (74, 78)), GOLD.body)
    trim(art, star(36, 68, 9, 8, points=10), ROSE)
    art.emboss(star(36, 68, 4.6, 2.2), ROSE)


def cocoa(art, tone):
    art.stroke("M36 28C30 21 41 17 36 9M48 27C42 19 54 14 48 4M59 28C54 22 63 18 59 11", "#fff", 2.6, 0.45)
    piece(art, "M10 81Q46 74 82 81Q76 91 46 91Q16 91 10 81Z", SILVER)
    cord(art, "M68 48C88 44 86 72 65 70", tone, 5)
    piece(art, "M22 39H70V66Q70 84 52 84H40Q22 84 22 66Z", tone)
    trim(art, "M22 39A24 7 0 0 1 70 39A24 7 0 0 1 22 39Z", PAPER)
    art.fill("M26 39.5A20 4.6 0 0 1 66 39.5A20 4.6 0 0 1 26 39.5Z", COCOA)
    for x, y in ((35, 32), (48, 34)):
        trim(art, rounded(x, y, 9, 7, 2.5), PAPER)
    art.emboss("M49 53A10 10 0 1 0 56 68A9 9 0 0 1 49 53Z", tone, GOLD.body)


def biscuit(art):
    piece(art, circle(48, 48, 13), AMBER._replace(body="#eeb060", shade="#c87c34"))
    for x, y in ((43, 42), (53, 44), (47, 50), (41, 52), (53, 54)):
        art.fill(circle(x, y, 1.8), COCOA)


def television(art, tone):
    cord(art, "M48 26L34 9M48 26L64 11", SILVER, 1.8)
    trim(art, circle(34, 9, 2.8) + circle(64, 11, 2.8))
    cord(art, "M26 80L22 89M70 80L74 89", WOOD, 3.4)
    piece(art, rounded(10, 25, 76, 57, 11), tone)
    screen = rounded(17, 32, 50, 43, 8)
    trim(art, screen, NIGHT)
    with art.inside(screen):
        art.glow(42, 50, 30, "#22dcdc", 0.7)
        art.fill(polygon((17, 62), (48, 32), (58, 32), (17, 72)), "#fff", 0.12)
    art.emboss(polygon((35, 43), (53, 53.5), (35, 64)), NIGHT, "#fff")
    trim(art, circle(76.5, 41, 4) + circle(76.5, 53, 4))
    art.stroke("M73 64H80M73 68H80M73 72H80", tone.line, 1.2)


def coin_stack(art, x, bottom, count):
    for y in (bottom - 5.5 * i for i in range(count)):
        trim(art, f"M{x - 14} {y - 5}v5a14 5.5 0 0 0 28 0v-5Z", GOLD._replace(light=GOLD.body, body=GOLD.shade))
        trim(art, f"M{x - 14} {y - 5}a14 5.5 0 0 1 28 0a14 5.5 0 0 1 -28 0Z", GOLD._replace(shade=GOLD.body))
    art.stroke(f"M{x - 9} {y - 5}a9 3.2 0 0 1 18 0a9 3.2 0 0 1 -18 0Z", GOLD.shade, 1)
