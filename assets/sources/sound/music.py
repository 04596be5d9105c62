"""Plays a score into a stereo loop."""

from functools import cache

import numpy as np

import notation
from dsp import add, band, dice, frames, gain, loudness, pan, quick_length, reverb
from instruments import KIT, rain

LOUDNESS = -20
STRUM_SECONDS = 0.009


def render(name, score):
    rng = dice(name)
    dry, send = _silence(score), _silence(score)
    for part in score.parts:
        track = _play_notes(score, part, rng) if part.instrument else _play_drums(score, part, rng)
        track *= gain(part.level - loudness(track))
        dry += track
        send += track * part.reverb
    return _master(dry + reverb(send, score.room))


def rain_loop():
    """The weather that the lobby lays under its music."""
    rng = dice("rain loop")
    return _master(np.array([rain(rng, 16), rain(rng, 16)]))


def _master(track):
    track = band(track, 32, 13000)
    return track * gain(LOUDNESS - loudness(track))


def _silence(score):
    return np.zeros((2, quick_length(frames(_seconds(score, score.bars)))))


def _seconds(score, bars):
    beat, within = divmod(bars * score.beats, 1)
    return (beat + np.interp(within, [0, 0.5, 1], [0, 0.5 + score.swing, 1])) * 60 / score.tempo


def _touch(score, bars, rng):
    """When and how hard a player strikes: leaning on the beat, and never twice alike."""
    accent = 1 if bars % 1 == 0 else 0.9 if bars * score.beats % 1 == 0 else 0.78
    return _seconds(score, bars) + rng.uniform(0.004, 0.012), accent * rng.uniform(0.9, 1.05)


def _play_notes(score, part, rng):
    track, instrument = _silence(score), cache(part.instrument)
    for start, end, numbers in notation.notes(score, part):
        at, force = _touch(score, start, rng)
        held = round(_seconds(score, end) - _seconds(score, start), 2)
        for index, number in enumerate(numbers):
            sound = instrument(notation.hertz(number + 12 * part.octave), held)
            spread = 0.35 * (-1) ** index if len(numbers) > 1 else 0
            add(track, pan(sound * force, part.pan + spread), at + index * STRUM_SECONDS)
    return track


def _play_drums(score, part, rng):
    track = _silence(score)
    for start, _, drums in notation.words(score, part):
        at, force = _touch(score, start, rng)
        for drum in drums:
            add(track, pan(KIT[drum](rng) * force, part.pan), at)
    return track
