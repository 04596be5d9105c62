"""The films: every frame is a drawing, rendered by Studio and joined into an animated WebP."""

import base64
import os
import subprocess
import tempfile
from concurrent.futures import ThreadPoolExecutor
from pathlib import Path

import numpy as np
from kit.canvas import Canvas
from scenes import headland, lamp_room

REPOSITORY = Path(__file__).resolve().parents[3]
STUDIO = os.environ.get("STUDIO", REPOSITORY / "src/Quenvale.Studio/bin/Debug/net10.0/Quenvale.Studio.dll")
FRAME_MILLISECONDS = 62
TITLE_BEARING = -68


def _render(canvas, picture):
    drawing = picture.with_suffix(".svg")
    drawing.write_text(canvas.svg())
    subprocess.run(["dotnet", STUDIO, "render", drawing, picture], check=True, stdout=subprocess.DEVNULL)
    return picture


def _still(canvas):
    with tempfile.TemporaryDirectory() as folder:
        return (
            "data:image/png;base64,"
            + base64.b64encode(_render(canvas, Path(folder, "still.png")).read_bytes()).decode()
        )


def write(path, frames, quality):
    with tempfile.TemporaryDirectory() as folder, ThreadPoolExecutor(4) as pool:
        pictures = list(pool.map(_render, frames, [Path(folder, f"{index}.png") for index in range(len(frames))]))
        options = f"-kmax 1 -lossy -q {quality} -m 4 -d {FRAME_MILLISECONDS}".split()
        subprocess.run(["img2webp", *options, *pictures, "-o", path], check=True, capture_output=True)


def lamp_wakes():
    """Two false starts, and then the lamp catches."""
    dark, lit, frames = _still(lamp_room.draw()), _still(lamp_room.draw(lit=True)), []
    for time in np.linspace(0, 1, 38):
        power = np.interp(time, (0.1, 0.14, 0.2, 0.28, 0.32, 0.4, 0.48, 0.66), (0, 0.25, 0, 0, 0.45, 0.08, 0.15, 1))
        canvas, zoom = Canvas(), 1.14 - 0.14 * time * time * (3 - 2 * time)
        with canvas.placed(360 * (1 - zoom), 670 * (1 - zoom), zoom):
            canvas.add("image", href=dark, width=720, height=1560)
            canvas.add("image", href=lit, width=720, height=1560, opacity=power)
            canvas.glow(360, 690, 130, "#ff8c30", min(1, power * 3) * (1 - power))
            lamp_room.rays(canvas, 360, 670, time * 40, np.interp(time, (0.55, 0.68, 1), (0, 1, 0)))
        frames.append(canvas)
    return frames


def title_loop(count=56):
    return [headland.draw(TITLE_BEARING + 180 * index / count, phase=index / count) for index in range(count)]


def title_opening(count=40, loop=56):
    """Lightning shows the dark tower and the lamp comes on; the last frame leads into the loop's first."""
    frames = []
    for index in range(count):
        time, before_loop = index / count, (index - count) / loop
        power = np.interp(time, (0.42, 0.46, 0.52, 0.58, 0.75), (0, 0.5, 0.05, 0.2, 1))
        flash = np.interp(index, (7, 8, 13), (0, 1, 0))
        bearing = TITLE_BEARING + 180 * before_loop / (1 - before_loop * 3)
        stage = headland.draw(bearing if power else None, phase=before_loop % 1, bolt=flash > 0.3, power=power)
        stage.wash("#8098e0", opacity=flash * 0.3, blend="screen")
        stage.wash("#080a1e", opacity=np.interp(index, (0, 8), (0.9, 0)))
        frames.append(stage)
    return frames
