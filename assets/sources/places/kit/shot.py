"""A composed picture: a place seen through a lens, with the cast lit to match it."""

import math
from enum import IntEnum
from typing import NamedTuple

from .canvas import HEIGHT, WIDTH, Canvas
from .colour import rgb

# Stands for the way from a drawing to the assets folder until the drawing's place is known.
ASSETS_LINK = "ASSETS/"
FIGURE_SIZE = dict(width=760, height=1480)


class Guest(IntEnum):
    CORVENIK = 2
    RUVASKO = 3
    PIVRANE = 4
    VORBENNA = 5
    MIVRELLE = 6
    GASKOVIN = 7
    ZAVRIMO = 8
    TUMBLO = 9
    ILTREVON = 10
    UDROVAN = 11
    DORMETH = 12
    XELBRIN = 13


# The middle of each face on its still, as docs/cast.md gives it.
FACE_X = 374
FACE_Y = dict(zip(Guest, (314, 365, 334, 369, 434, 354, 319, 440, 376, 311, 385, 482)))


class Light(NamedTuple):
    """`tint` multiplies a figure; `rim` catches the edges that face `towards`, an offset in pixels."""

    tint: str
    rim: str
    towards: tuple


class Shot(Canvas):
    def place(self, name, focus=(360, 780), at=(360, 780), zoom=1, turn=0, blur=0):
        """Shows a background with its point `focus` at the point `at`."""
        with self.group(filter=self.blur(blur) if blur else None), self.placed(*at, zoom, turn):
            link = f"{ASSETS_LINK}bundles/bg/Textures/BG/{name}.svg"
            self.add("image", href=link, x=-focus[0], y=-focus[1], width=WIDTH, height=HEIGHT)

    def lighting(self, light, blur=0, top=-30):
        red, green, blue = rgb(light.tint).round(2)
        dx, dy = light.towards
        body = f'<feColorMatrix values="{red} 0 0 0 0 0 {green} 0 0 0 0 0 {blue} 0 0 0 0 0 1 0" result="lit"/>'
        body += (
            f'<feOffset dx="{-dx * 1.6:.1f}" dy="{-dy * 1.6:.1f}"/>'
            f'<feGaussianBlur stdDeviation="{math.hypot(dx, dy) * 0.8:.1f}" result="shade"/>'
            f'<feFlood flood-color="{light.rim}" flood-opacity=".85"/>'
            '<feComposite in2="shade" operator="out"/><feComposite in2="lit" operator="atop"/>'
        )
        return self.group(filter=self.filter(body + f'<feGaussianBlur stdDeviation="{blur}"/>' * (blur > 0), top))

    def figure(self, guest, face, at, scale, light, turn=0, mirror=False, blur=0, holding=None):
        """Puts the middle of a guest's face at `at`; `holding` draws on the still's own canvas, behind it."""
        transform = f"translate({at[0]} {at[1]})rotate({turn})scale({-scale if mirror else scale} {scale})translate({-FACE_X} {-FACE_Y[guest]})"
        with self.lighting(light, blur, at[1] - 340 * scale), self.group(transform=transform):
            if holding:
                holding(self)
            self.add("image", href=f"{ASSETS_LINK}figures/{guest.value}_{face}.svg", **FIGURE_SIZE)

    def bokeh(self, area, count, *colours):
        left, top, right, bottom = area
        for index in range(count):
            colour, size = colours[index % len(colours)], self.between(8, 34)
            disc = self.radial((0, colour, 0.5), (0.85, colour, 0.8), (1, colour, 0))
            self.ellipse(
                self.between(left, right),
                self.between(top, bottom),
                size,
                size,
                disc,
                opacity=round(self.between(0.1, 0.35), 2),
                blend="screen",
            )

    def fall_off(self, start, colour="#0c0e28", strength=0.85):
        """Lets the foot of the picture sink into shade."""
        self.rect(
            0,
            start,
            self.width,
            self.height - start,
            self.downward((0, colour, 0), (0.55, colour, strength * 0.7), (1, colour, strength)),
        )

    def viewfinder(self):
        # The top corners, the LIVE tag and the battery sit below the story's header on the shortest screen too.
        self.stroke("M36 342V272H106M614 272H684V342M684 1290V1360H614M106 1360H36V1290", "#fff", 4, opacity=0.85)
        self.rect(60, 296, 112, 44, "#ff5c7a", rx=12)
        self.ellipse(82, 318, 7, 7, "#fff")
        self.text(128, 327, "LIVE", 26, "#fff")
        self.stroke("M606 306h46v24h-46zM657 314v8", "#fff", 3)
        self.path("M611 311h10v14h-10zM624 311h10v14h-10z", "#fff")
