#!/bin/sh
# Makes the noise that the retro shader tiles over the picture.
convert -seed 1 -size 128x128 xc: +noise Random -channel R -separate -depth 8 -strip \
    "$(dirname "$0")/../builtin/Shaders/Grain.png"
