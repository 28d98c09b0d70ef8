"""The parts of the screen the game's own controls cover (the title, the gem counter, the top and bottom buttons,
the next button, the banner): a level's target, its answers and the art a player must see leave them free, and
stay on the canvas. The boxes come from the game itself (`Scrivolo levels safe-area`), so they follow its layout.
"""
import json
import subprocess
from functools import lru_cache

from game_judge import PROGRAM
from geometry import world
from judge import to_canvas

CANVAS = (720, 1280)
INK = 8  # half the pen's width, canvas pixels: a stroke's ink reaches this far past its points


@lru_cache(maxsize=1)
def rectangles():
    """[(name, (x0, y0, x1, y1))] in canvas pixels, origin bottom-left."""
    run = subprocess.run(["dotnet", PROGRAM, "levels", "safe-area"], capture_output=True, text=True, check=True)
    return [(r["name"], (r["x"], r["y"], r["x"] + r["width"], r["y"] + r["height"])) for r in json.loads(run.stdout)]


def _overlaps(a, b):
    return a[0] < b[2] and b[0] < a[2] and a[1] < b[3] and b[1] < a[3]


def _on_canvas(box):
    return box[0] >= 0 and box[1] >= 0 and box[2] <= CANVAS[0] and box[3] <= CANVAS[1]


def frame_box(level, box):
    """A box in the picture's frame pixels (u0, v0, u1, v1; y down) as canvas pixels once the picture is moved."""
    (x0, y0), (x1, y1) = level.placed([world(box[0], box[3]), world(box[2], box[1])])
    (cx0, cy0), (cx1, cy1) = to_canvas(x0, y0), to_canvas(x1, y1)
    return cx0, cy0, cx1, cy1


def important_boxes(level):
    """name -> canvas box: what the level names as important, and every part of its character."""
    out = {name: frame_box(level, box) for name, box in level.important.items()}
    if level.rig is not None:
        ax, ay = level.rig.at
        for part in level.rig.parts:
            x, y, w, h = part.box
            out[f"{level.rig.name}'s {part.name.lower()}"] = frame_box(level, (ax + x, ay + y, ax + x + w, ay + y + h))
    return out


def problems(level):
    """Sentences for what falls under a control or off the canvas; empty when nothing does."""
    found = []
    covered = rectangles()
    box = level.box
    (tx0, ty0), (tx1, ty1) = to_canvas(box.cx - box.a, box.cy - box.b), to_canvas(box.cx + box.a, box.cy + box.b)
    parts = {"its target": (tx0, ty0, tx1, ty1)}
    parts.update({f"the {name}": b for name, b in important_boxes(level).items()})
    for what, b in parts.items():
        if not _on_canvas(b):
            found.append(f"{what} runs off the canvas")
        found += [f"{what} runs under {name}" for name, r in covered if _overlaps(b, r)]
    strokes = {"its answer": level.answer, "its second answer": level.second, **{f'its answer "{n}"': p for n, p in level.others.items()}}
    for what, path in strokes.items():
        for x, y in level.placed(path):
            u, v = to_canvas(x, y)
            ink = (u - INK, v - INK, u + INK, v + INK)
            hit = [name for name, r in covered if _overlaps(ink, r)] + ([] if _on_canvas(ink) else ["the edge of the canvas"])
            if hit:
                found.append(f"{what} runs under {hit[0]}")
                break
    return found
