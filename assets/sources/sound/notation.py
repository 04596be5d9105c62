"""Scores as text.

Bars are separated by "|", and the words of a bar share its length equally. "-" holds the word before and "." is a
rest. The chords of a score are words such as Bm7 or D/F#. In a part, a word is one of:

    F#5 Bb3     that note
    x           the whole chord
    1 2 3 ...   the chord's notes from the bottom, going on into the next octave
    R V O       the bass note, the chord's fifth and the bass note's octave
    kh          for a part without an instrument: drums of the kit, struck together
"""

import re
from collections.abc import Callable
from dataclasses import dataclass

LETTERS = {"C": 0, "D": 2, "E": 4, "F": 5, "G": 7, "A": 9, "B": 11}
QUALITIES = {
    "": (0, 4, 7),
    "m": (0, 3, 7),
    "dim": (0, 3, 6),
    "sus4": (0, 5, 7),
    "6": (0, 4, 7, 9),
    "m6": (0, 3, 7, 9),
    "7": (0, 4, 7, 10),
    "m7": (0, 3, 7, 10),
    "maj7": (0, 4, 7, 11),
    "m7b5": (0, 3, 6, 10),
    "dim7": (0, 3, 6, 9),
}
LOWEST_BASS = 35
CHORD_CENTRE = 61


@dataclass(frozen=True)
class Part:
    """One player, whose text repeats to fill the bars `first` to `last`."""

    instrument: Callable | None
    text: str
    level: float = 0  # loudness beside the other parts, in decibels
    pan: float = 0
    reverb: float = 0.5
    octave: int = 0
    first: int = 1
    last: int | None = None


@dataclass(frozen=True)
class Score:
    tempo: int
    chords: str
    parts: list[Part]
    beats: int = 4
    swing: float = 0  # how late the off-beat falls, in beats
    room: float = 2.2  # seconds of reverb

    @property
    def bars(self):
        return self.chords.count("|") + 1


def pitch_class(name):
    return LETTERS[name[0]] + name.count("#") - name[1:].count("b")


def note_number(name):
    return pitch_class(name[:-1]) + 12 * (int(name[-1]) + 1)


def hertz(number):
    return 440 * 2 ** ((number - 69) / 12)


def read(text):
    """A text as [start, end, word], with times in bars."""
    events = []
    for bar, line in enumerate(text.split("|")):
        words = line.split()
        for index, word in enumerate(words):
            start, end = bar + index / len(words), bar + (index + 1) / len(words)
            if word == "-":
                events[-1][1] = end
            else:
                events.append([start, end, word])
    return [event for event in events if event[2] != "."]


class Chord:
    def __init__(self, name):
        root, quality, bass = re.fullmatch(r"([A-G][#b]?)([^/]*)(?:/(.+))?", name).groups()
        tones = [pitch_class(root) + step for step in QUALITIES[quality]]
        self.bass = _at_or_above(LOWEST_BASS, pitch_class(bass or root))
        self.fifth = _at_or_above(self.bass, tones[2])
        inversions = (sorted(_at_or_above(floor, tone) for tone in tones) for floor in range(50, 64))
        self.voicing = min(inversions, key=_awkwardness)

    def notes(self, word):
        if word == "x":
            return self.voicing
        if word.isdigit():
            octave, index = divmod(int(word) - 1, len(self.voicing))
            return [self.voicing[index] + 12 * octave]
        return [{"R": self.bass, "V": self.fifth, "O": self.bass + 12}[word]]


def _at_or_above(floor, pitch):
    return floor + (pitch - floor) % 12


def _awkwardness(voicing):
    """Chords that all lie round one centre lead smoothly into each other; a semitone inside one is muddy."""
    semitones = sum(upper - lower == 1 for lower, upper in zip(voicing, voicing[1:]))
    return abs(sum(voicing) / len(voicing) - CHORD_CENTRE) + 6 * semitones


def words(score, part):
    """Every (start, end, word) that a part plays, with times in bars."""
    last = part.last or score.bars
    for offset in range(part.first - 1, last, part.text.count("|") + 1):
        for start, end, word in read(part.text):
            if offset + start < last:
                yield offset + start, offset + end, word


def notes(score, part):
    """Every (start, end, note numbers) that a part plays. A word held over a change of chord is struck again."""
    chords = [(start, end, Chord(name)) for start, end, name in read(score.chords)]
    for start, end, word in words(score, part):
        if word[0] in LETTERS:
            yield start, end, [note_number(word)]
            continue
        for chord_start, chord_end, chord in chords:
            if chord_start < end and start < chord_end:
                yield max(start, chord_start), min(end, chord_end), chord.notes(word)
