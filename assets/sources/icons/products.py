"""The shop's pictures by SHOP row: goods on a clear ground, and a banner for each package. Names and amounts are labels."""

from contextlib import contextmanager

import containers
from gifts import FIRST_CODE, GRADES, SUITS
from gloss import AMBER, BLUE, GOLD, MINT, NIGHT, ROSE, VIOLET, Drawing, polar, polygon, rounded

GEM, COIN, AD_FREE, BOX_TICKET, VOTE_TICKET = 200, 201, 202, 230, 233
WIDTH, HEIGHT, BANNER_WIDTH = 240, 248, 656
FIRST_GIFT_ROW = 20401

# Where the pieces of a heap lie, from the back: x, y, size and turn.
SMALL_HEAP = [(48, 26, 27, 4), (35, 37, 25, -22), (61, 37, 25, 20), (48, 42, 22, -4)]
HEAP = [(48, 29, 24, 6), (35, 39, 23, -20), (61, 39, 23, 22), (48, 43, 24, -6)]
HEAP += [(25, 52, 22, -28), (71, 52, 22, 26), (40, 54, 22, 10), (56, 54, 22, -12)]
BURST = [(58, 17, 19, 14), (77, 31, 20, 26), (36, 48, 27, -18), (65, 49, 27, 18), (50, 39, 35, 0)]
SPILL = [(13, 83, 18, -24), (84, 84, 16, 20)]


def put(art, item, *places):
    for x, y, size, turn in places:
        with art.placed(x, y, size / 96, turn):
            art.image(f"../Item.atlas/{item}.svg", 0, 0, 96)


@contextmanager
def staged(art, tone):
    """Lights the goods from behind and stands them on a shadow."""
    with art.placed(WIDTH / 2, HEIGHT / 2 - 2, 2.2):
        art.glow(48, 49, 51, tone.body, 0.6)
        with art.group('transform="translate(48 89) scale(1 0.16)"'):
            art.glow(0, 0, 48, NIGHT.line, 0.9)
        yield
        for x, y, r in ((10, 34, 5), (86, 16, 6), (90, 50, 3.5)):
            art.sparkle(x, y, r, tone.light)


def goods(tone, draw):
    art = Drawing(WIDTH, HEIGHT)
    with staged(art, tone):
        draw(art)
    return art


def filled(container, tone, item, heap, spill=(), light=None):
    def draw(art):
        container(art, tone, lambda: put(art, item, *heap))
        put(art, item, *spill)

    return goods(light or tone, draw)


def fan(item, tone, count):
    def draw(art):
        for turn in (-48 + 96 * i / (count - 1) for i in range(count)):
            put(art, item, (*polar(48, 72, 27, turn), 54, turn - 74))
        containers.bow(art, 48, 72, GOLD)

    return goods(tone, draw)


def loose_gems(art):
    put(art, GEM, (25, 70, 36, -20), (72, 71, 34, 18), (48, 54, 58, 0))


def stacked_coins(art):
    containers.coin_stack(art, 50, 72, 7)
    containers.coin_stack(art, 27, 82, 4)
    put(art, COIN, (66, 71, 42, 10))


def banner(place, tone, draw):
    art = Drawing(BANNER_WIDTH, HEIGHT)
    whole = rounded(0, 0, BANNER_WIDTH, HEIGHT, 0)
    art.image(f"../../../bg/Textures/BG/{place}.svg", -32, -600, 720, 1560)
    wash = (0, tone.shade, 0.75), (0.42, tone.line, 0.86), (1, NIGHT.shade, 0.72)
    art.fill(whole, art.gradient("linearGradient", "", *wash))
    x, y = WIDTH / 2, HEIGHT / 2
    light = art.gradient(
        "radialGradient", f'gradientUnits="userSpaceOnUse" cx="{x}" cy="{y}" r="230"', (0, "#fff", 0.4), (1, "#fff", 0)
    )
    for turn in range(0, 360, 30):
        art.fill(polygon((x, y), polar(x, y, 240, turn - 7), polar(x, y, 240, turn + 7)), light)
    with staged(art, tone):
        draw(art)
    return art


def check_in(art):
    def fill():
        put(art, BOX_TICKET, (30, 36, 36, -40), (38, 31, 36, -62))
        put(art, COIN, (68, 38, 22, 14), (72, 52, 20, 0), (25, 53, 20, -12))
        put(art, GEM, (56, 37, 30, 10), (40, 51, 24, -14), (58, 53, 22, 16))

    containers.suitcase(art, MINT, fill)
    put(art, COIN, SPILL[1])


def ad_free(art):
    containers.television(art, VIOLET)
    put(art, AD_FREE, (73, 73, 44, 8))


def snack(art):
    put(art, BOX_TICKET, (20, 44, 36, -40))
    containers.cocoa(art, ROSE)
    with art.placed(77, 79):
        containers.biscuit(art)
    put(art, GEM, (16, 78, 27, -16))


def keepers_parcel(art):
    def fill():
        put(art, BOX_TICKET, (28, 33, 40, -88))
        put(art, VOTE_TICKET, (69, 33, 40, -44))
        put(art, GEM, (48, 28, 36, 0), (34, 43, 20, -18), (62, 43, 20, 18))

    containers.parcel(art, fill)
    put(art, GEM, SPILL[0])


def gift_packs():
    for suit, (_, tone) in enumerate(SUITS):
        little = FIRST_CODE + (suit + 1) * len(GRADES) - 1
        row = FIRST_GIFT_ROW + 10 * suit
        yield row, filled(containers.basket, tone, little, HEAP, SPILL)
        yield row + 1, filled(containers.gift_box, tone, little - 1, BURST)


def products():
    return dict(gift_packs()) | {
        314: banner("bg_lounge", ROSE, check_in),
        202: banner("bg_studio", BLUE, ad_free),
        20101: banner("bg_kitchen", VIOLET, snack),
        20102: banner("bg_lamp_room_lit", MINT, keepers_parcel),
        20201: goods(MINT, loose_gems),
        20202: filled(containers.pouch, VIOLET, GEM, SMALL_HEAP, SPILL, light=MINT),
        20203: filled(containers.chest, VIOLET, GEM, HEAP, SPILL, light=MINT),
        20211: goods(GOLD, stacked_coins),
        20212: filled(containers.pouch, ROSE, COIN, SMALL_HEAP, SPILL, light=GOLD),
        20213: filled(containers.chest, containers.WOOD, COIN, HEAP, SPILL, light=AMBER),
        20221: goods(VIOLET, lambda art: put(art, BOX_TICKET, (48, 52, 80, 0))),
        20222: fan(BOX_TICKET, VIOLET, 7),
        20223: fan(VOTE_TICKET, ROSE, 5),
    }


def borrowed(drawings, atlas):
    """The same pictures for another language's atlas, since they hold no words."""
    copies = {name: Drawing(art.width, art.height) for name, art in drawings.items()}
    for name, copy in copies.items():
        copy.image(f"../{atlas}.atlas/{name}.svg", 0, 0, copy.width, copy.height)
    return copies
