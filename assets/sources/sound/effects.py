"""Sound effects. The interface keeps to D major, the key of the title, so that its sounds agree when they overlap."""

from collections.abc import Callable
from dataclasses import dataclass

import numpy as np

import notation
from dsp import RATE, TAU, band, clock, dice, fade, frames, gain, mix, noise, peak_loudness, ramp, reverb, sine
from instruments import celesta, electric_piano, harp, hiss, horn, marimba, pad, rain, struck, thump, vibraphone

CEILING = gain(-3)
INAUDIBLE = gain(-48)


@dataclass(frozen=True)
class Effect:
    play: Callable  # takes the random numbers
    loudness: float
    room: float = 0.6  # seconds of reverb


def render(name, effect):
    dry = np.pad(effect.play(dice(name)), (0, frames(effect.room)))
    wet = dry + 0.45 * reverb(dry, effect.room)
    end = np.flatnonzero(abs(wet) > INAUDIBLE * abs(wet).max())[-1]
    sound = band(wet, 28, 12000)
    sound *= min(gain(effect.loudness - peak_loudness(sound)), CEILING / abs(sound).max())
    return fade(sound[:end], 0.001, min(0.2, end / RATE / 4))


def run(instrument, notes, step, held=0.05):
    """Notes, one after another."""
    pitches = [notation.hertz(notation.note_number(note)) for note in notes.split()]
    return mix(*((index * step, instrument(hertz, held)) for index, hertz in enumerate(pitches)))


def jingle(instrument, notes, step):
    return lambda _: run(instrument, notes, step)


def droplet(hertz, seconds):
    return struck(hertz, seconds, [(1, 1, 0.03), (2, 0.2, 0.018), (4, 0.08, 0.008)], release=0.06)


def sparkle(rng, count):
    notes = rng.choice(["D6", "E6", "F#6", "A6", "B6", "D7"], count)
    glints = run(droplet, " ".join(notes), 0.055)
    return 0.4 * glints * np.linspace(1, 0.1, len(glints))


def fanfare(lead_in, chord, instrument, held):
    """A harp sweeps up into a glittering chord."""

    def play(rng):
        arrival = 0.05 * len(lead_in.split())
        return mix(
            (0, run(harp, lead_in, 0.05)),
            (arrival, 0.3 * run(instrument, chord, 0.01, held)),
            (arrival, 0.5 * run(celesta, "A5 D6", 0.02, held)),
            (arrival, sparkle(rng, round(held * 20))),
        )

    return play


def box_opening(rng):
    rattles = [(at, 0.7 * run(marimba, "D4 A4", 0.05)) for at in (0, 0.2, 0.36)]
    rise = noise(rng, 0.9, 1500, 6000) * ramp(clock(0.9) / 0.9) ** 2
    sweep = run(harp, "A3 D4 E4 F#4 A4 B4 D5 E5 F#5 A5 B5", 0.06)
    return mix(*rattles, (0.3, 0.1 * fade(rise, 0.1, 0.1)), (0.5, sweep), (1.16, run(celesta, "A5 D6", 0.01)))


def applause(rng):
    claps = []
    for _ in range(16):
        hands, pace, distance = rng.uniform(700, 1700), rng.uniform(0.17, 0.26), rng.uniform(0.4, 1)
        for at in np.arange(rng.uniform(0, 0.3), rng.uniform(1.3, 2), pace):
            claps.append((at + rng.uniform(0, 0.03), distance * hiss(rng, hands, hands * 1.8, 0.008)))
    return fade(mix(*claps), 0.1, 0.9)


def thunder(rng):
    t = clock(4)
    roll = np.exp(0.45 * noise(rng, 4, 1, 7))
    crack = 0.5 * noise(rng, 4, 250, 1800) * np.exp(-t / 0.25)
    rumble = (noise(rng, 4, 35, 130) + 0.5 * noise(rng, 4, 120, 380)) * np.exp(-t / 1.3)
    return fade(roll * (crack + rumble), 0.02, 1.5)


def gust(rng):
    t = clock(3)
    swell = np.sin(np.pi * t / 3) ** 2
    howl = sine(380 + 230 * swell + 12 * noise(rng, 3, 1, 5)) * noise(rng, 3, 1, 35)
    return swell * (noise(rng, 3, 150, 700) + 0.8 * howl)


def wood(rng, hertz):
    modes = [(1, 1, 0.04), (1.6, 0.7, 0.03), (2.7, 0.6, 0.02), (4.3, 0.35, 0.012)]
    return mix((0, struck(hertz * rng.uniform(0.96, 1.04), 0.15, modes, 0.001)), (0, 0.3 * hiss(rng, 500, 2500, 0.006)))


def knock(rng):
    return mix(*((at, force * wood(rng, 170)) for at, force in [(0, 0.9), (0.22, 0.8), (0.44, 1)]))


def door(rng):
    """The latch, a hinge that sticks and slips, and the door meeting the wall."""
    t = clock(0.9)
    slips = np.diff(np.floor(np.cumsum(45 + 110 * ramp(t / 0.8) + 8 * noise(rng, 0.9, 2, 12)) / RATE))
    hinge = struck(520, 0.02, [(1, 1, 0.006), (1.8, 0.6, 0.005), (3.1, 0.3, 0.003)], 0.0005, 0.01)
    creak = fade(np.convolve(slips, hinge), 0.2, 0.2)
    return mix((0, 0.5 * wood(rng, 620)), (0.06, 0.3 * wood(rng, 800)), (0.15, 0.35 * creak), (1.1, wood(rng, 95)))


def footsteps(rng):
    def step():
        return mix((0, wood(rng, 105)), (0.07, 0.35 * wood(rng, 190)), (0.05, 0.04 * hiss(rng, 800, 3500, 0.04, 0.02)))

    return mix(*((n * 0.46 + rng.uniform(0, 0.03), (0.5 + 0.1 * n) * step()) for n in range(5)))


def lamp_hum(rng):
    """A heavy switch, and a great lamp coming up to speed."""
    t = clock(2.8)
    pitch = 73.4 * (0.6 + 0.4 * ramp(t / 0.9))
    hum = sum(sine(pitch * n) / n for n in (1, 2, 3, 4, 6, 8)) * (1 + 0.12 * np.sin(TAU * 7 * t))
    return mix((0, wood(rng, 120)), (0.05, 0.3 * fade(hum, 0.7, 1.2)))


def breaking_glass(rng):
    def shard():
        modes = [(1, 1, 0.05), (1.53, 0.6, 0.035), (2.32, 0.4, 0.02)]
        return struck(rng.uniform(1700, 4600), 0.2, modes, 0.0005)

    shards = [(at, 0.5 * np.exp(-at * 3) * shard()) for at in rng.exponential(0.17, 26)]
    return mix((0, 0.5 * hiss(rng, 1500, 7000, 0.04)), (0, 0.5 * wood(rng, 260)), *shards)


def heartbeat(_):
    # The overtone carries the beat on speakers too small for the bass.
    beat = mix((0, thump(56, 0.06)), (0, 0.45 * thump(118, 0.04)))
    return mix(*((n * 0.8 + at, force * beat) for n in range(3) for at, force in [(0, 1), (0.24, 0.7)]))


INTERFACE = {
    "BUTTON": Effect(jingle(droplet, "A5", 0), -27, 0.15),
    "CONFIRM": Effect(jingle(droplet, "A5 D6", 0.07), -23, 0.35),
    "CANCEL": Effect(jingle(droplet, "F#5 D5", 0.07), -25, 0.25),
    "SELECT": Effect(jingle(vibraphone, "D5 A5 D6", 0.05), -21),
    "TOASTSTING": Effect(jingle(electric_piano, "D5 A5", 0.06), -24, 0.4),
    "TOAST1": Effect(jingle(marimba, "F#5 A5", 0.08), -24, 0.4),
    "TOAST2": Effect(jingle(celesta, "A5 F#5 D6", 0.11), -22),
    "ITEM_GET": Effect(lambda rng: mix((0, run(celesta, "D5 F#5 A5 D6", 0.07)), (0.28, sparkle(rng, 7))), -19),
    "UPGRADE": Effect(fanfare("A3 D4 E4 A4 D5 E5", "D5 F#5 A5", vibraphone, 0.3), -19),
    "GATCHA_1": Effect(box_opening, -19),
    "GATCHA_2": Effect(jingle(droplet, "D6 A6", 0.02), -28, 0.2),
    "GATCHA_3": Effect(fanfare("A4 D5", "F#5 A5 E6", celesta, 0.5), -18),
    "DONATION_1": Effect(jingle(celesta, "A5 D6", 0.09), -21),
    "DONATION_2": Effect(jingle(celesta, "F#5 A5 D6 F#6", 0.08), -20),
    "DONATION_3": Effect(fanfare("D4 F#4 A4 D5 F#5", "D4 A4 F#5", pad, 0.6), -18.5),
    "DONATION_4": Effect(fanfare("A3 D4 F#4 A4 B4 D5 E5 F#5", "D3 D4 F#4 A4 D5", horn, 0.9), -17, 1.2),
    "APPLAUSE": Effect(applause, -21),
}

STORY = {
    "THUNDER": Effect(thunder, -17, 1.5),
    "DOWNPOUR": Effect(lambda rng: fade(rain(rng, 3.5), 0.6, 1.5), -23),
    "WIND": Effect(gust, -22),
    "DOOR": Effect(door, -21),
    "KNOCK": Effect(knock, -20),
    "FOOTSTEPS": Effect(footsteps, -22, 0.9),
    "LAMP_HUM": Effect(lamp_hum, -20),
    "GLASS": Effect(breaking_glass, -20),
    "HEARTBEAT": Effect(heartbeat, -20, 0.2),
}
