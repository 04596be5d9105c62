"""The music, one score for each kBGM name. notation.py explains how to read them."""

from instruments import (
    bass,
    bell,
    celesta,
    clarinet,
    electric_piano,
    flute,
    guitar,
    harp,
    horn,
    marimba,
    music_box,
    pad,
    piano,
    pizzicato,
    staccato_strings,
    strings,
    vibraphone,
)
from notation import Part, Score


def bass_line(text, level=-6, **options):
    return Part(bass, text, level, reverb=0, **options)


def drums(text, level=-12, **options):
    return Part(None, text, level, reverb=0.2, **options)


def wash(level=-11, **options):
    return Part(pad, "x", level, reverb=0.9, **options)


# The lamp's theme opens the game in B minor and closes it in D major.
LAMP = """
    B4 - F#5 - - - E5 D5 | F#5 - - - B4 - - . | A4 - F#5 - - - E5 D5 | E5 - - - - - . . |
    B4 - F#5 - - - E5 D5 | B5 - - A5 F#5 - D5 - | E5 - - F#5 G5 - F#5 D5 | E5 - - - - - D5 E5"""
LAMP_ANSWER = """
    F#5 - B5 - - - A5 G5 | A5 - - - E5 - F#5 G5 | A5 - C#6 - - - B5 A5 | B5 - F#5 - - - D5 E5 |
    G5 - - F#5 E5 - B4 - | A5 - - F#5 D5 - A4 - | B4 - D5 - F#5 - - E5"""

TITLE = Score(
    tempo=84,
    room=3,
    chords="""
        Bm7 | Gmaj7 | D | A | Bm7 | Gmaj7 | Em7 | Asus4 A |
        Gmaj7 | A | F#m7 | Bm7 | Em7 | D/F# | Gmaj7 | Asus4 A""",
    parts=[
        Part(piano, f"{LAMP} | {LAMP_ANSWER} | E5 - - .", reverb=0.7),
        Part(strings, f"{LAMP_ANSWER} | E5 - - .", -5, pan=-0.25, reverb=0.8, octave=-1, first=9),
        Part(celesta, ". | . . . . . D6 F#6 B6 | . | . . . . A5 C#6 E6 A6", -11, pan=0.4, reverb=1.2, last=8),
        Part(harp, "1 2 3 4 5 4 3 2", -6, pan=0.3, reverb=0.7),
        wash(),
        bass_line("R - - - - - - R | R - - - - - V -"),
        drums("k z b z z kz b z", -14, first=5, last=15),
    ],
)

LOBBY = Score(
    tempo=88,
    swing=0.12,
    room=1.8,
    chords="""
        Fmaj7 | Am7 | Bbmaj7 | Csus4 C7 | Am7 | Dm7 | Gm7 | C7 |
        Bbmaj7 | Bbm6 | Am7 | D7 | Gm7 | C7 | Fmaj7 | Gm7 C7""",
    parts=[
        Part(
            vibraphone,
            """
            . A4 C5 E5 - C5 E5 G5 | E5 - - C5 - - . . | . Bb4 D5 F5 - D5 F5 A5 | G5 - - - E5 - . . |
            . E5 G5 A5 - G5 E5 C5 | F5 - E5 D5 - - A4 C5 | D5 - F5 D5 Bb4 - A4 Bb4 | G4 - - - . . C5 D5 |
            F5 - - A5 - - G5 F5 | G5 - F5 Db5 - - . . | E5 - - G5 - - E5 C5 | F#5 - E5 D5 - - A4 C5 |
            Bb4 D5 F5 A5 - - G5 F5 | E5 - G5 E5 D5 - C5 G4 | A4 - - - - - . . | .""",
            -1,
            pan=0.15,
        ),
        Part(electric_piano, "x - - x - - . . | x - - - . x - -", -3.5, pan=-0.1),
        Part(guitar, ". | . . . . . 2 3 4 | . | . . . . 5 4 3 2", -8, pan=-0.45),
        wash(-14, first=9),
        bass_line("R - - R V - - . | R - - - V - R -", -5),
        drums("kh h bh h h kh bh h | kh h bh kh h h bh b"),
    ],
)

ENDING = Score(
    tempo=78,
    room=3,
    chords="""
        Gmaj7 | Bm7 | D | A | Bm7 | Gmaj7 | Em7 | Asus4 A |
        Gmaj7 | A | F#m7 | Bm7 | Em7 | D/F# | Gmaj7 - - A | D""",
    parts=[
        Part(flute, f"{LAMP} | {LAMP_ANSWER} | D5 - - .", -1, reverb=0.8),
        Part(celesta, f"{LAMP_ANSWER} | D5 - - .", -10, pan=0.35, reverb=1, octave=1, first=9),
        Part(piano, "1 - 3 4 x - 3 2", -4, pan=-0.2),
        Part(strings, "x", -8, reverb=0.9, first=5),
        bass_line("R - - R"),
        drums("kh h sh h kh kh sh h", -13, first=9, last=15),
    ],
)

GENERAL = Score(
    tempo=104,
    room=1.6,
    chords="G | Bm7 | Cmaj7 | D | Em7 | Bm7 | Am7 | D7 | Cmaj7 | D | Bm7 | Em7 | Am7 | D7 | G | Dsus4 D",
    parts=[
        Part(
            electric_piano,
            """
            B4 - D5 - G5 - D5 - | F#5 - - D5 - - . . | E5 - G5 - B5 - G5 E5 | A5 - - - . . F#5 A5 |
            G5 - E5 - B4 - E5 G5 | F#5 - D5 - B4 - . . | C5 - E5 - G5 - E5 C5 | D5 - - - . . . . |
            . E5 E5 G5 B5 - A5 G5 | A5 - F#5 - D5 - . . | . D5 D5 F#5 A5 - G5 F#5 | G5 - E5 - B4 - . . |
            C5 - E5 G5 - - E5 - | F#5 - E5 D5 - - A4 - | G4 - - - . . . . | . . . . . . G4 A4""",
            -1,
        ),
        Part(guitar, "1 3 2 4 1 3 2 3", -4, pan=-0.35),
        Part(marimba, ". x . x", -11, pan=0.35, first=9),
        bass_line("R - - R V - R -"),
        drums("kz z bz z kz z bz z"),
    ],
)

PEACE = Score(
    tempo=80,
    beats=3,
    room=2.6,
    chords="C | Em7 | Fmaj7 | C | Dm7 | Am7 | Fmaj7 | G | Am7 | Em7 | Fmaj7 | C/E | Dm7 | G7 | C | Gsus4",
    parts=[
        Part(
            flute,
            """
            E5 - G5 | B4 - D5 | C5 - - D5 E5 F5 | E5 - . | F5 - A5 | E5 - C5 | A4 - C5 - E5 - | D5 - . |
            E5 - A5 | G5 - E5 | A5 - - G5 F5 E5 | G5 - . | F5 E5 D5 | B4 - D5 | C5 - - | .""",
            -1,
            reverb=0.8,
        ),
        Part(guitar, "1 2 3 4 3 2", -3, pan=-0.3),
        Part(celesta, ". | . | . | . . 4 5 6 7", -12, pan=0.4, reverb=1),
        wash(-13),
        bass_line("R", -8),
    ],
)

SAD = Score(
    tempo=66,
    beats=3,
    room=3.2,
    chords="Am | Em/G | Fmaj7 | C | Dm7 | Am/C | Bm7b5 | E7 | Fmaj7 | G | Em7 | Am | Dm7 | E7 | Am | Esus4 - E",
    parts=[
        Part(
            piano,
            """
            E5 - - D5 C5 - | B4 - G4 | A4 - C5 - E5 F5 | E5 - . | F5 - - E5 D5 - | C5 - A4 | D5 - - C5 B4 A4 | G#4 - . |
            A5 - - G5 F5 - | G5 - D5 | G5 - - F5 E5 D5 | E5 - C5 | F5 - - E5 D5 C5 | B4 - G#4 | A4 - - | .""",
            reverb=0.8,
        ),
        Part(piano, "1 2 3 - 2 -", -7, pan=-0.25, reverb=0.8),
        Part(strings, "x", -10, reverb=1, first=9),
        Part(pad, "O", -10),
        bass_line("R", -10),
    ],
)

SHOW = Score(
    tempo=126,
    swing=0.13,
    room=1.4,
    chords="Bb6 | G7 | Cm7 | F7 | Dm7 | G7 | C7 | F7 | Bb7 | Bb7 | Eb6 | Edim7 | Bb/F | G7 | Cm7 F7 | Bb6 F7",
    parts=[
        Part(
            horn,
            """
            F4 G4 Bb4 D5 - . D5 . | D5 - B4 G4 - . . . | G4 Bb4 C5 Eb5 - . Eb5 . | Eb5 - C5 A4 - . . . |
            F5 - D5 F5 - D5 C5 A4 | B4 - D5 F5 - . . . | E5 - C5 G4 - A4 Bb4 C5 | A4 - . F4 - . . . |
            . D5 F5 G5 F5 . D5 . | Ab4 - Bb4 D5 - . . . | . Eb5 G5 Eb5 C5 . Bb4 . | Db5 - Bb4 G4 - . . . |
            F4 Bb4 D5 F5 - . F5 . | G5 - F5 D5 - B4 G4 . | Eb5 - C5 G4 A4 - C5 A4 | Bb4 - . . . . . .""",
        ),
        Part(piano, "x . . x . . . . | . x . . x - . .", -5, pan=-0.3),
        Part(vibraphone, ". | . . . . . 4 5 6", -7, pan=0.4),
        bass_line("R V O V", -4),
        drums("kh . sh h kh . sh h | kh . sh h kh k sh s", -8),
    ],
)

IDIOT = Score(
    tempo=116,
    swing=0.1,
    room=1,
    chords="C | C | G7 | G7 | G7 | G7 | C | C7 | F | F#dim7 | C/G | A7 | D7 | G7 | C | G7",
    parts=[
        Part(
            clarinet,
            """
            G4 . E4 . G4 F#4 G4 . | C5 . . . E4 - . . | F4 . D4 . F4 E4 F4 . | B4 . . . D4 - . . |
            G4 G#4 A4 A#4 B4 . G4 . | D5 . B4 . F4 - . . | E4 . G4 . C5 . D#5 E5 | . . . . Bb4 - - . |
            A4 . C5 . F5 . C5 . | Eb5 - C5 . A4 . . . | G4 . C5 . E5 . C5 . | C#5 - A4 . G4 . . . |
            F#4 . A4 . D5 C#5 C5 . | B4 Bb4 A4 Ab4 G4 . B4 . | C5 . G4 . C4 . . . | .""",
        ),
        Part(pizzicato, ". x . x", -6, pan=-0.3),
        Part(marimba, ". | . . . . . . 5 6 | . | . . . . . 6 5 4", -7, pan=0.4),
        Part(horn, "R . . . V . . .", -6, reverb=0.1),
        drums("k . w . k . w . | k . w . k w w .", -12, pan=0.1),
    ],
)

SUSPENSE = Score(
    tempo=96,
    chords="Dm | Dm6 | Bbmaj7 | A7 | Dm | Dm6 | Em7b5 | A7 | Gm | Dm/F | Eb | Dm | Gm6 | Bb7 | Asus4 | A7",
    parts=[
        Part(
            vibraphone,
            """
            . . A4 D5 F5 - E5 D5 | B4 - - - . . . . | . . A4 D5 F5 - G5 A5 | C#5 - - - E5 - . . |
            . . A4 D5 F5 - E5 D5 | B5 - - - A5 - F5 - | G5 - - E5 Bb4 - D5 - | C#5 - - - . . . . |
            D5 - G5 - Bb5 - A5 G5 | A5 - - - D5 - . . | Eb5 - G5 - Bb5 - A5 G5 | F5 - - - D5 - . . |
            E5 - - G5 Bb5 - G5 - | Ab5 - - F5 D5 - . . | E5 - - - D5 - - - | C#5 - - - . . . .""",
            -1,
            reverb=0.8,
        ),
        Part(pizzicato, "1 . 3 2 . 3 1 .", -4, pan=-0.3),
        wash(),
        bass_line("R . . R . . V .", -5),
        drums("h . w h h . w .", -17, pan=0.3),
    ],
)

FEAR = Score(
    tempo=108,
    room=2.6,
    chords="Cm | Cm | Db/C | Cm | Cm | Ab/C | Bdim7 | G7 | Fm | Fm | Cm/G | Ab | Db | Db | Gsus4 | G7",
    parts=[
        Part(
            strings,
            """
            G4 - - - | C5 - D5 Eb5 | F5 - - Db5 | C5 - - . | G4 - - - | C5 - D5 Eb5 | F5 - Ab5 - | G5 - - . |
            Ab5 - G5 F5 | C5 - - . | G5 - F5 Eb5 | C5 - - . | F5 - Ab5 - | Db6 - C6 Ab5 | G5 - - - | B4 - - .""",
            -2,
            reverb=0.9,
        ),
        Part(staccato_strings, "1 2 1 2 1 2 3 2", -4, pan=-0.3),
        Part(bell, "4 | . | . | .", -11, pan=0.4, reverb=1.2),
        bass_line("R"),
        drums("k k . . k k . .", -8),
    ],
)

HORROR = Score(
    tempo=72,
    beats=3,
    room=3.8,
    chords="Em | Em | Cm | Cm | Em | Em | F | B7 | Am | Fm | Em | Gm | Am6 | C7 | F#m7b5 | B7",
    parts=[
        Part(
            music_box,
            """
            B5 G5 E5 | B5 - A#5 | G5 Eb5 C5 | G5 - . | B5 G5 E5 | E6 - D#6 | C6 A5 F5 | F#5 - . |
            E5 A5 C6 | C6 - Ab5 | G5 B5 E6 | D6 - Bb5 | C6 A5 F#5 | Bb5 G5 E5 | A5 - F#5 | D#5 - .""",
            -1,
            pan=0.2,
            reverb=1.2,
        ),
        Part(harp, ". 1 2", -9, pan=-0.4, reverb=1),
        wash(-6),
        Part(pad, "R", -7),
    ],
)

RUN = Score(
    tempo=148,
    room=1.4,
    chords="Em | Em | C | D | Em | Em | C | B7 | Am | Em | Am | Bm | C | D | Bsus4 | B7",
    parts=[
        Part(
            piano,
            """
            E5 . E5 G5 - E5 B4 D5 | E5 - . B5 - A5 G5 F#5 | E5 . E5 G5 - E5 C5 E5 | F#5 - - D5 - - A4 - |
            E5 . E5 G5 - E5 B4 D5 | E5 - . B5 - A5 G5 A5 | G5 - E5 C6 - B5 A5 G5 | F#5 - - D#5 - - B4 - |
            A5 - - E5 - - A5 B5 | G5 - - E5 - - . . | C6 - - A5 - - E5 A5 | B5 - - F#5 - - . . |
            E5 G5 C6 G5 E5 G5 C6 - | F#5 A5 D6 A5 F#5 A5 D6 - | B5 - - F#5 - - E5 - | D#5 - F#5 - A5 - F#5 D#5""",
        ),
        Part(staccato_strings, "x . . x . . x .", -5, pan=-0.2),
        Part(marimba, "1 3 2 3 1 3 2 3", -9, pan=0.4),
        bass_line("R R O R R R O R", -4),
        drums("kh h sh h kh kh sh h | kh h sh h kh kh sh s", -7),
    ],
)

BATTLE = Score(
    tempo=136,
    room=1.9,
    chords="Dm | Dm | Bb | C | Dm | F | Gm | A | Bb | C | Am | Dm | Gm | Bb | Asus4 | A",
    parts=[
        Part(
            horn,
            """
            D4 - - A4 - - D5 - | A4 - - - - - F4 G4 | Bb4 - - F4 - - Bb4 D5 | C5 - - - G4 - - . |
            D4 - - A4 - - D5 E5 | F5 - - C5 - - A4 - | Bb4 - - D5 - - G5 F5 | E5 - - - - - . . |
            F5 - - D5 - - Bb4 - | G5 - - E5 - - C5 - | E5 - - C5 - - A4 E5 | F5 - E5 - D5 - - . |
            G4 - Bb4 - D5 - G5 - | F5 - - D5 - - F5 - | E5 - - - D5 - - - | C#5 - - - A4 - . .""",
            reverb=0.7,
        ),
        Part(staccato_strings, "1 1 3 1 1 3 2 3", -4, pan=-0.35),
        Part(strings, "x", -9, pan=0.2, first=9),
        bass_line("R - R R - R R V", -5),
        drums("kt . h kt s . t h | kt . h kt s t st s", -6),
    ],
)

AT_OCEAN = Score(
    tempo=126,
    beats=6,
    room=3.2,
    chords="Ebmaj7 | F/Eb | Ebmaj7 | F/Eb | Cm7 | Gm7 | Abmaj7 | Bb | Abmaj7 | Gm7 | Fm7 | Bbsus4 Bb",
    parts=[
        Part(
            flute,
            """
            G4 - Bb4 D5 - - | C5 - A4 F4 - . | G4 - Bb4 D5 - G5 | F5 - - - - . | G5 - F5 Eb5 - C5 | D5 - - Bb4 - . |
            C5 - Eb5 G5 - Eb5 | F5 - - - - . | Eb5 - G5 C6 - Bb5 | Bb5 - F5 D5 - . |
            Ab5 - G5 F5 - C5 | Eb5 - - D5 - .""",
            -1,
            reverb=0.9,
        ),
        Part(harp, "1 2 3 4 5 6 7 6 5 4 3 2", -4, pan=-0.3, reverb=0.8),
        wash(-9),
        bass_line("R - - - - V", -7),
        drums(". . z b . z", -20, pan=0.3),
    ],
)

AT_JUNGLE = Score(
    tempo=112,
    room=1.5,
    chords="Am7 | D | Am7 | D | Am7 | D | G | Em7 | Fmaj7 | G | Am7 | Am7 | Fmaj7 | G | Dm7 | Em7",
    parts=[
        Part(
            flute,
            """
            A4 . C5 E5 - D5 C5 . | D5 - - A4 - . . . | A4 . C5 E5 - G5 E5 . | F#5 - - D5 - . . . |
            A5 - G5 E5 - G5 A5 . | F#5 - E5 D5 - . A4 . | B4 - D5 G5 - D5 B4 . | E5 - - - . . . . |
            A5 - - E5 - - C5 E5 | G5 - - D5 - - B4 D5 | E5 - D5 C5 A4 - G4 A4 | - - - - . . . . |
            C5 . E5 A5 - G5 E5 . | D5 . G5 B5 - A5 G5 . | A5 - F5 D5 - C5 D5 . | E5 - - B4 - . G4 .""",
            -1,
        ),
        Part(marimba, "1 . 3 4 . 2 4 3", -3, pan=-0.35),
        bass_line("R - . R . V O ."),
        drums("kz z z c z z cz z kz z c z cz c z z | kz z z c z z cz z tz z w z tz z w w", -7, pan=0.15),
    ],
)

AT_MONSTER = Score(
    tempo=92,
    room=2.4,
    chords="Fm | Fm | Gb | Fm | Fm | Db | Gdim | C7 | Bbm | Fm | Db7 | C7",
    parts=[
        Part(
            horn,
            """
            F3 - - . Ab3 - - . | C4 - B3 C4 - - . . | Db4 - - . Bb3 - Gb3 . | F3 - - - . . . . |
            F3 - - . Ab3 - C4 . | F4 - Eb4 Db4 - - . . | Db4 - - . Bb3 - G3 . | C4 - - - E3 - . . |
            F4 - - Db4 Bb3 - . . | Ab4 - - F4 C4 - . . | B3 - Db4 - F4 - Ab4 - | G4 - E4 - C4 - . .""",
        ),
        Part(pizzicato, ". . x . . . x x", -8, pan=0.3, octave=1),
        wash(-12),
        bass_line("R - . . R - . V", -5),
        drums("kt . . . kt . . t | kt . . . kt . s t", -6),
    ],
)

AT_HORROR = Score(
    tempo=60,
    room=4.5,
    chords="Bm | Gm/Bb | Bm | Fdim7 | Em | Cm/Eb | Bm/D | C | C#m7b5 | F#7",
    parts=[
        Part(
            bell,
            """
            F#5 - - D5 | G5 - D5 . | F#5 - B4 C#5 | D5 - - . | G5 - - E5 |
            G5 - Eb5 . | F#5 - D5 B4 | E5 - C5 . | B4 - G4 - | A#4 - - .""",
            -2,
            pan=-0.15,
            reverb=1.3,
        ),
        Part(piano, ". . . 5 . . 4 . | . . . . . 6 . .", -11, pan=0.45, reverb=1.5, octave=1),
        wash(-5),
        Part(pad, "R", -6),
        drums("t . . . | .", -14),
    ],
)

SCORES = {name: value for name, value in globals().items() if isinstance(value, Score)}
