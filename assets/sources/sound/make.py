"""Writes the game's sounds: `python3 make.py` for all of them, or `python3 make.py TITLE BUTTON` for some.

Needs numpy, and oggenc and oggdec from vorbis-tools. Prints the measurements of each file as written.
"""

import subprocess
import sys
import wave
from functools import partial
from pathlib import Path

import numpy as np

import effects
import music
from dsp import RATE, decibels, loudness, peak_loudness
from scores import SCORES

ASSETS = Path(__file__).resolve().parents[2]
FULL_SCALE = 32767
VORBIS_QUALITY = 2.5


def to_pcm(signal):
    if abs(signal).max() > 1:
        raise ValueError("The sound would clip.")
    return np.round(signal.T * FULL_SCALE).astype("<i2").tobytes()


def from_pcm(data):
    return np.frombuffer(data, "<i2") / FULL_SCALE


def write_effect(path, signal):
    data = to_pcm(signal)
    with wave.open(str(path), "wb") as file:
        file.setparams((1, 2, RATE, 0, "NONE", ""))
        file.writeframes(data)
    written = from_pcm(data)
    return f"{describe(written)}  {peak_loudness(written):5.1f} LUFS at most"


def write_loop(path, signal):
    # A fixed stream serial keeps the file the same from run to run.
    options = ["--quiet", "--raw", f"--raw-rate={RATE}", f"--quality={VORBIS_QUALITY}", "--serial=1"]
    subprocess.run(["oggenc", *options, "-o", path, "-"], input=to_pcm(signal), check=True)
    decoded = subprocess.run(["oggdec", "--quiet", "--raw", "-o", "-", path], capture_output=True, check=True)
    written = from_pcm(decoded.stdout).reshape(-1, 2).T
    return f"{describe(written)}  {loudness(written):5.1f} LUFS  seam {seam(written):.2f}"


def describe(signal):
    return f"{signal.shape[-1] / RATE:5.2f} s  peak {decibels(abs(signal).max()):5.1f} dB  offset {signal.mean():+.4f}"


def seam(loop):
    """The step from the last sample to the first, beside the largest step near it: above 1 it may click."""
    steps = abs(np.diff(np.hstack([loop[:, -500:], loop[:, :500]]))).max(axis=0)
    return steps[499] / np.delete(steps, 499).max()


def sounds():
    """Every (file, how to render it). What lies under shared/ is both built in and downloaded."""
    for folder, table in [("shared", effects.INTERFACE), ("bundles", effects.STORY)]:
        for name, effect in table.items():
            yield f"{folder}/sfx/Sounds/SFX/{name}.wav", partial(effects.render, name, effect)
    for name, score in SCORES.items():
        yield f"shared/bgm/Sounds/BGM/{name}.ogg", partial(music.render, name, score)
    yield "bundles/bgm/Sounds/BGM/RAIN.ogg", music.rain_loop


def main(names):
    renderers = {ASSETS / file: render for file, render in sounds()}
    if unknown := set(names) - {path.stem for path in renderers}:
        sys.exit(f"No such sound: {', '.join(sorted(unknown))}")
    for path, render in renderers.items():
        if not names or path.stem in names:
            path.parent.mkdir(parents=True, exist_ok=True)
            write = write_loop if path.suffix == ".ogg" else write_effect
            print(f"{path.stem:11}", write(path, render()), flush=True)


if __name__ == "__main__":
    main(sys.argv[1:])
