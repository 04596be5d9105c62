"""The synthesiser. An instrument turns a pitch in hertz and the seconds it is held into a signal."""

import numpy as np

from dsp import RATE, TAU, band, clock, dice, fade, noise, ramp, sine

HIGHEST_PARTIAL = 12000


def struck(hertz, seconds, partials, attack=0.002, release=0.1):
    """Anything hit or plucked: partials given as (frequency ratio, level, decay time)."""
    t = clock(seconds + release)
    tone = sum(
        level * np.exp(-t / decay) * np.sin(TAU * hertz * ratio * t)
        for ratio, level, decay in partials
        if hertz * ratio < HIGHEST_PARTIAL
    )
    return fade(tone, attack, release)


def _sustained(hertz, t, harmonics, vibrato, speed=5.0, phase=0.0):
    """Anything blown or bowed. The vibrato sets in after the note has begun, as a player's does."""
    waver = 1 + vibrato * ramp(t / 0.6) * np.sin(TAU * speed * t + phase)
    angle = TAU * np.cumsum(hertz * waver) / RATE + phase
    return sum(level * np.sin(n * angle) for n, level in enumerate(harmonics, 1) if n * hertz < HIGHEST_PARTIAL)


def _ensemble(hertz, seconds, brightness, attack, release):
    rng, t = dice(f"ensemble {hertz:.0f}"), clock(seconds + release)
    harmonics = [1 / n / (1 + (n * hertz / brightness) ** 2) for n in range(1, 15)]
    players = (
        level * _sustained(hertz * detune, t, harmonics, 0.002, rng.uniform(4, 6), rng.uniform(0, TAU))
        for detune, level in [(0.9965, 0.45), (1, 1), (1.004, 0.45)]
    )
    return fade(sum(players), attack, release)


def _string(hertz, decay, brightness, pluck_point):
    def level(n):
        return np.sin(np.pi * n * pluck_point) / n**1.3 / (1 + (n * hertz / brightness) ** 2)

    return [(n, level(n), decay * (220 / hertz) ** 0.4 / n**0.7) for n in range(1, 17)]


def piano(hertz, seconds):
    """Each partial is a stiff string's, a little sharp, with a quick first decay and a detuned slow one."""
    partials = []
    for n, level, decay in _string(hertz, 2.2, 2600, 0.12):
        ratio = n * np.sqrt(1 + 0.0003 * n * n)
        partials += [(ratio, level, decay * 0.22), (ratio * 1.0008, level * 0.6, decay)]
    return struck(hertz, seconds, partials, 0.004, 0.35)


def electric_piano(hertz, seconds):
    t = clock(seconds + 0.18)
    angle = TAU * hertz * t
    bark = 0.35 + 1.1 * np.exp(-t / 0.3)
    body = np.sin(angle + bark * np.sin(angle)) * np.exp(-t / 1.5)
    tine = 0.07 * np.sin(7 * angle) * np.exp(-t / 0.05)
    return fade((body + tine) * (1 + 0.1 * np.sin(TAU * 4.4 * t)), 0.004, 0.18)


def guitar(hertz, seconds):
    return struck(hertz, seconds, _string(hertz, 1.1, 3000, 0.17), 0.003, 0.3)


def harp(hertz, seconds):
    return struck(hertz, max(seconds, 0.7), _string(hertz, 0.9, 2200, 0.3), 0.004, 0.7)


def pizzicato(hertz, _seconds):
    return struck(hertz, 0.35, _string(hertz, 0.16, 2200, 0.22), 0.005)


def bass(hertz, seconds):
    partials = [(1, 1, 1.4), (2, 0.55, 0.8), (3, 0.25, 0.45), (4, 0.12, 0.25), (5, 0.06, 0.15), (6, 0.03, 0.1)]
    return struck(hertz, seconds * 0.9, partials, 0.008, 0.07)


def celesta(hertz, seconds):
    partials = [(1, 1, 0.6), (2, 0.18, 0.3), (3, 0.05, 0.15), (4.02, 0.12, 0.08)]
    return struck(hertz, seconds + 0.2, partials, release=0.4)


def music_box(hertz, _seconds):
    return struck(hertz, 1.2, [(1, 1, 0.6), (1.004, 0.3, 0.9), (3, 0.08, 0.2), (6.27, 0.14, 0.05)], release=0.5)


def bell(hertz, _seconds):
    partials = [(1, 1, 1.1), (1.003, 0.4, 1.3), (2, 0.35, 0.7), (2.76, 0.16, 0.4), (4.07, 0.1, 0.25), (5.4, 0.06, 0.1)]
    return struck(hertz, 2, partials, release=1)


def vibraphone(hertz, seconds):
    tone = struck(hertz, seconds, [(1, 1, 1.3), (2, 0.05, 0.5), (4, 0.2, 0.25), (10, 0.03, 0.04)], 0.003, 0.25)
    return tone * (1 + 0.18 * np.cos(TAU * 5 * np.arange(len(tone)) / RATE))


def marimba(hertz, _seconds):
    return struck(hertz, 0.5, [(1, 1, 0.17 * (440 / hertz) ** 0.5), (4, 0.3, 0.035), (9.9, 0.06, 0.012)], release=0.2)


def flute(hertz, seconds):
    length = seconds + 0.08
    breath = noise(dice("breath"), length, hertz, hertz * 3) * 0.025
    t = clock(length)
    tone = _sustained(hertz, t, [1, 0.3, 0.12, 0.04, 0.015], 0.004) + breath
    return fade(tone * (0.7 + 0.3 * np.exp(-t)), 0.05, 0.12)


def clarinet(hertz, seconds):
    tone = _sustained(hertz, clock(seconds + 0.04), [1, 0.06, 0.5, 0.08, 0.22, 0.04, 0.08, 0.02, 0.03], 0.002)
    return fade(tone, 0.025, 0.08)


def horn(hertz, seconds):
    """Brass grows brighter as it grows louder."""
    t = clock(seconds + 0.06)
    blare = ramp(t / 0.05) * (0.5 + 0.18 * np.exp(-t / 0.2))
    return fade(_sustained(hertz, t, [blare**n for n in range(10)], 0.003), 0.025, 0.1)


def pad(hertz, seconds):
    return _ensemble(hertz, seconds, 900, 0.5, 0.7)


def strings(hertz, seconds):
    return _ensemble(hertz, seconds, 2400, 0.12, 0.25)


def staccato_strings(hertz, seconds):
    return _ensemble(hertz, seconds * 0.45, 1800, 0.012, 0.09)


def thump(hertz, decay, bend=0.6):
    """A drum skin, whose pitch falls as it settles."""
    t = clock(decay * 6)
    return fade(sine(hertz * (1 + bend * np.exp(-t / 0.025))) * np.exp(-t / decay), 0.002, decay)


def hiss(rng, low, high, decay, attack=0.001):
    t = clock(attack + decay * 6)
    return fade(noise(rng, attack + decay * 6, low, high) * np.exp(-t / decay), attack, decay)


def _drum(rng, hertz, decay, rattle):
    skin = thump(hertz, decay, 0.35)
    return skin + rattle * hiss(rng, 500, 5000, decay, 0.002)[: len(skin)]


def rain(rng, seconds):
    """A wash that swells twice in its length, with drops against a window; it loops."""
    t = clock(seconds)
    swell = 1 + 0.15 * np.sin(2 * TAU * t / seconds + rng.uniform(0, TAU))
    drops = band((rng.random(len(t)) < 70 / RATE) * rng.uniform(-1, 1, len(t)), 900, 3500)
    return swell * (noise(rng, seconds, 500, 4200) + 0.7 * noise(rng, seconds, 90, 500)) + 0.5 * drops / drops.std()


KIT = {
    "k": lambda rng: thump(58, 0.085, 1.2),  # kick
    "s": lambda rng: 0.45 * _drum(rng, 185, 0.05, 0.6),  # snare
    "b": lambda rng: 0.16 * hiss(rng, 1200, 6000, 0.07, 0.012),  # brush
    "h": lambda rng: 0.07 * hiss(rng, 6000, 10000, 0.02),  # hi-hat
    "z": lambda rng: 0.12 * hiss(rng, 4000, 8000, 0.025, 0.02),  # shaker
    "w": lambda rng: 0.3 * struck(880, 0.06, [(1, 1, 0.018), (2.4, 0.4, 0.008)], 0.001),  # wood block
    "c": lambda rng: 0.5 * _drum(rng, 230, 0.06, 0.04),  # conga
    "t": lambda rng: 0.8 * _drum(rng, 92, 0.17, 0.03),  # low tom
}
