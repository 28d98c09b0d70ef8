"""Writes every level's art, scene template and catalogue record, and checks each stroke with the game's rule.

Run from the repository root: python3 tools/levels/make_levels.py
"""
import json
import math
import os
import sys

sys.path.insert(0, os.path.dirname(__file__))
import art  # noqa: E402
from geometry import canvas, judge, svg  # noqa: E402
import levels_normal  # noqa: E402
import levels_halloween  # noqa: E402

ART = "assets/Art/Levels"
HAND_TIP = (30, 5)  # fingertip in the hand picture's own pixels
HAND_SIZE = (1.1, 1.3)


def shifted(level, points):
    dx, dy = level.get("shift", (0, 0))
    return [(x + dx, y + dy) for x, y in points]


def write(path, text):
    os.makedirs(os.path.dirname(path), exist_ok=True)
    with open(path, "w") as f:
        f.write(text)


def sprite_node(name, sprite, size, order, position=(0, 0), active=True, angle=0):
    node = {"name": name}
    if not active:
        node["active"] = False
    node["position"] = [round(position[0], 3), round(position[1], 3), 0]
    if angle:
        node["rotation"] = [0, 0, angle]
    node["behaviours"] = [{"type": "SpriteRenderer", "Sprite": sprite, "Size": list(size), "SortingOrder": order}]
    return node


def template(level, folder):
    name = level["template"]
    a, b = level["half"]
    solution = shifted(level, level["solution"])
    start = solution[0]
    # Fingertip on the first point of the answer; the hand is turned so it does not cover the answer.
    angle = level.get("hand_angle", 0)
    tx, ty = HAND_TIP[0] / 100 - HAND_SIZE[0] / 2, HAND_SIZE[1] / 2 - HAND_TIP[1] / 100
    c, s = math.cos(math.radians(angle)), math.sin(math.radians(angle))
    hx, hy = start[0] - (c * tx - s * ty), start[1] - (s * tx + c * ty)
    handler = {"type": "LevelHandler", "objResult": "@Result", "spr": "@Target:SpriteRenderer", "vWin": "@Win",
               "hintNode": "@Hint", "hand": "@Hand", "timeWin": level.get("timeWin", 1.0)}
    if "music" in level:
        handler["bgMusic"], handler["bgMusicWin"] = level["music"]
    children = [
        sprite_node("Background", f"{folder}/bg", (7.2, 12.8), -100),
        sprite_node("Picture", f"{folder}/picture", (7.2, 9.0), 0),
        sprite_node("Result", f"{folder}/result", (7.2, 9.0), 1, active=False),
        {"name": "Target", "position": [0, 0, 0],
         "behaviours": [{"type": "SpriteRenderer", "Size": [2 * a, 2 * b], "Color": "#ffffff00", "SortingOrder": 2}]},
        sprite_node("Hint", f"{folder}/hint", (7.2, 9.0), 10, active=False),
        sprite_node("Hand", "Art/Levels/Common/hand", HAND_SIZE, 20, (hx, hy), active=False, angle=angle),
        {"name": "Win", "position": [0, 0, 0], "behaviours": [{"type": "CanvasGroup", "Alpha": 0}],
         "children": [sprite_node("Confetti", f"{folder}/win", (7.2, 9.0), 50)]},
    ]
    children.extend(level.get("extra_nodes", []))
    for extra in level.get("handler_refs", {}).items():
        handler[extra[0]] = extra[1]
    return {
        "name": name, "position": [0, 0, 0],
        "behaviours": [handler, {"type": "LevelSolution",
                                 "solution": [canvas(*p) for p in solution],
                                 "decoys": [[canvas(*p) for p in shifted(level, d)] for d in level["decoys"].values()]}],
        "children": children,
    }


def group(level, inner):
    dx, dy = level.get("shift", (0, 0))
    return f'<g transform="translate({100 * dx:.1f} {-100 * dy:.1f})">{inner}</g>'


def make(level, levels_dir, art_prefix):
    name = level["template"]
    folder = f"{art_prefix}/{name}"
    path = f"assets/{folder}"
    write(f"{path}/bg.svg", art.background(*level["bg"]))
    write(f"{path}/picture.svg", art.frame(group(level, level["body"]), level.get("defs", "")))
    done = level["part"] + level["body"] if level["part_under"] else level["body"] + level["part"]
    write(f"{path}/result.svg", art.frame(group(level, done), level.get("defs", "")))
    write(f"{path}/hint.svg", art.hint(shifted(level, level["solution"])))
    cu, cv, r = level["clear"]
    dx, dy = level.get("shift", (0, 0))
    write(f"{path}/win.svg", art.win(level["word"], level["accent"], level["position"] * 7919, (cu + 100 * dx, cv - 100 * dy, r)))
    for part, (x, y, w, h), drawing in level.get("extra_art", []):
        write(f"{path}/{part}.svg", art.document(w, h, drawing).replace(f'viewBox="0 0 {w} {h}"', f'viewBox="{x} {y} {w} {h}"'))
    write(f"{levels_dir}/{name}.json", json.dumps(template(level, folder), indent=1) + "\n")
    record = {"id": level["position"], "libName": [], **level["record"]}
    return record


def check(level):
    """The answer must win with room to spare, every decoy must fail."""
    ok = True
    won, share = judge([canvas(*p) for p in shifted(level, level["solution"])], level["half"], level["record"])
    line = f'{level["template"]:>10} pos {level["position"]:>2}: solution {"wins" if won else "FAILS"} ({share:.2f})'
    ok &= won
    for name, decoy in level["decoys"].items():
        lost, dshare = judge([canvas(*p) for p in shifted(level, decoy)], level["half"], level["record"])
        line += f'; {name} {"WINS" if lost else "fails"} ({dshare:.2f})'
        ok &= not lost
    # A hand is never this exact: a wobblier, smaller, bigger or nudged answer must still win.
    worst = 1.0
    for scale in (0.85, 1.0, 1.1):
        for nudge in ((0, 0), (0.12, 0.1), (-0.12, -0.1)):
            pts = [(x * scale + nudge[0] + 0.04 * math.sin(i * 1.7), y * scale + nudge[1] + 0.04 * math.cos(i * 2.3))
                   for i, (x, y) in enumerate(shifted(level, level["solution"]))]
            w, s = judge([canvas(*p) for p in pts], level["half"], level["record"])
            worst = min(worst, s if w else 0.0)
    line += f"; worst varied answer {worst:.2f}"
    ok &= worst > 0
    print(line)
    return ok


def template_notes(catalogue):
    """The template names the design tool noted in the catalogue, by level id: regenerating must not lose them."""
    if not os.path.exists(catalogue):
        return {}
    with open(catalogue, encoding="utf-8") as f:
        return {r["id"]: r.get("libName") or [] for r in json.load(f)["levels"]}


def main():
    write(f"{ART}/Common/hand.svg", art.hand())
    all_ok = True
    for levels, levels_dir, prefix, catalogue in (
            (levels_normal.ALL, "assets/Levels", "Art/Levels", "assets/Levels/DataLevels.json"),
            (levels_halloween.ALL, "assets/Levels/Halloween", "Art/Levels/Halloween", "assets/Levels/Halloween/DataLevelsHW.json")):
        notes = template_notes(catalogue)
        records = []
        for level in levels:
            record = make(level, levels_dir, prefix)
            record["libName"] = notes.get(record["id"], [])
            records.append(record)
            all_ok &= check(level)
        records.sort(key=lambda r: r["id"])
        write(catalogue, json.dumps({"levels": records}, indent=1) + "\n")
    sys.exit(0 if all_ok else 1)


if __name__ == "__main__":
    main()
