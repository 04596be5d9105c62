"""Signals, filters, reverb and loudness. A signal is an array of samples, or two rows of them for stereo.

Filters and reverb work on the whole spectrum and so wrap round the end of the signal, which makes a loop seamless.
"""

import zlib

import numpy as np

RATE = 44100
TAU = 2 * np.pi
FFT_BLOCK = 1024


def frames(seconds):
    return round(seconds * RATE)


def quick_length(length):
    """The nearest length whose spectrum is quick to compute."""
    return round(length / FFT_BLOCK) * FFT_BLOCK


def clock(seconds):
    return np.arange(frames(seconds)) / RATE


def gain(decibels):
    return 10 ** (decibels / 20)


def decibels(amplitude):
    return 20 * np.log10(max(amplitude, 1e-9))


def dice(name):
    """Random numbers that are the same on every run."""
    return np.random.default_rng(zlib.crc32(name.encode()))


def sine(hertz):
    """A sine that follows a pitch given for each sample."""
    return np.sin(TAU * np.cumsum(hertz) / RATE)


def ramp(position):
    """Rises smoothly from 0 at position 0 to 1 at position 1."""
    return 0.5 - 0.5 * np.cos(np.pi * np.clip(position, 0, 1))


def fade(signal, attack, release):
    t = np.arange(signal.shape[-1]) / RATE
    return signal * ramp(t / attack) * ramp(t[::-1] / release)


def shape(signal, response):
    """Filters by a function from frequency to gain."""
    length = signal.shape[-1]
    hertz = np.maximum(np.fft.rfftfreq(length, 1 / RATE), 1e-3)
    return np.fft.irfft(np.fft.rfft(signal) * response(hertz), length)


def band(signal, low, high):
    return shape(signal, lambda hertz: 1 / np.sqrt((1 + (low / hertz) ** 4) * (1 + (hertz / high) ** 4)))


def noise(rng, seconds, low, high):
    signal = band(rng.standard_normal(frames(seconds)), low, high)
    return signal / signal.std()


def add(track, sound, seconds):
    """Mixes a sound into a track; what runs past the end comes round to the start."""
    length = track.shape[-1]
    start = frames(seconds) % length
    fits = min(sound.shape[-1], length - start)
    track[..., start : start + fits] += sound[..., :fits]
    if fits < sound.shape[-1]:
        add(track, sound[..., fits:], 0)


def mix(*timed_sounds):
    """One signal from (seconds, sound) pairs."""
    track = np.zeros(max(frames(at) + len(sound) for at, sound in timed_sounds))
    for at, sound in timed_sounds:
        add(track, sound, at)
    return track


def pan(signal, position):
    angle = (np.clip(position, -1, 1) + 1) * np.pi / 4
    return np.outer([np.cos(angle), np.sin(angle)], signal)


def reverb(signal, seconds, seed="room"):
    """The reflections alone, of a room whose high frequencies die first."""
    if signal.ndim == 2:
        both = signal.mean(axis=0)
        return np.array([reverb((side + both) / 2, seconds, f"{seed} {n}") for n, side in enumerate(signal)])
    rng, t = dice(seed), clock(seconds)
    bands = [(180, 900, 1.0, 0.6), (900, 3000, 0.75, 0.8), (3000, 7000, 0.4, 0.7)]
    echo = sum(
        level * noise(rng, seconds, low, high) * gain(-60 * t / (seconds * life)) for low, high, life, level in bands
    )
    echo *= ramp((t - 0.012) / 0.02)
    echo /= np.linalg.norm(echo) * 2
    return np.fft.irfft(np.fft.rfft(signal) * np.fft.rfft(echo, len(signal)), len(signal))


def _window_powers(signal, window):
    """The power in each window as the ear weighs it: less deep bass, more treble. Mono plays on both sides."""

    def ear(hertz):
        treble = np.sqrt((1 + 2.51 * (hertz / 1650) ** 4) / (1 + (hertz / 1650) ** 4))
        return treble * hertz**2 / (hertz**2 + 38**2)

    size = frames(window)
    length = signal.shape[-1]
    padded = np.pad(np.atleast_2d(signal), [(0, 0), (0, quick_length(length + size + FFT_BLOCK) - length)])
    energy = np.cumsum(2 * (shape(padded, ear) ** 2).mean(axis=0))
    return (energy[size:] - energy[:-size])[:: size // 4] / size


def loudness(signal):
    """The loudness of a whole piece in LUFS, leaving out its pauses."""
    powers = _window_powers(signal, 0.4)
    return 10 * np.log10(powers[powers > powers.mean() / 10].mean()) - 0.691


def peak_loudness(signal):
    """The loudness of the loudest fifth of a second, which is how a short effect is heard."""
    return 10 * np.log10(_window_powers(signal, 0.2).max()) - 0.691
