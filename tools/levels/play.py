"""Opens one level in the game's real window and draws on it with real mouse events (xdotool), as a tester would.

Run from the repository root after `dotnet build`, on a desktop or under Xvfb (DISPLAY set):
    python3 tools/levels/play.py 12                    open level 12 and leave it to you; close the window to end
    python3 tools/levels/play.py 12 --draw solution    draw its stored solution (or: second, decoy:2)
    python3 tools/levels/play.py 12 --draw "200,700 300,760 420,700"   draw through these canvas points
    python3 tools/levels/play.py H2 --draw second      a Halloween level, shown at normal position 3
    python3 tools/levels/play.py 2 --tap 627,233 --draw solution   tap the screen first (level 2's tutorial wants
                                                       its hint bulb tapped before anything can be drawn)
Points are canvas pixels (720 x 1280, origin bottom-left, y up), straight segments between them. With --draw the
tool saves what the window shows afterwards (--shot FILE, default /tmp/level-LABEL.png), says whether the stroke
won, and closes the game it started.
"""
import argparse
import json
import math
import os
import shutil
import signal
import subprocess
import sys
import tempfile
import time

HERE = os.path.dirname(os.path.abspath(__file__))
sys.path.insert(0, HERE)
from level import template_number  # noqa: E402

BUILD = "src/Scrivolo/bin/Debug/net10.0"
CANVAS = (720, 1280)
HALLOWEEN_SLOT = 3  # Halloween levels are shown in the place of this normal position (2 starts with a tutorial)


def prefs(folder, position):
    progress = {"level": position, "levelHw": 1, "coin": 0, "gem": 0, "hint": 0, "pencilIdCurrent": 1, "pencilDrawList": []}
    with open(os.path.join(folder, "preferences.json"), "w") as f:
        json.dump({"ints": {}, "floats": {}, "strings": {"SavedPlayerData": json.dumps(progress, separators=(",", ":"))}}, f)


def saved_level(folder):
    with open(os.path.join(folder, "preferences.json")) as f:
        return json.loads(json.load(f)["strings"]["SavedPlayerData"])["level"]


def halloween_build(number, scratch):
    """A copy of the built program whose normal position 2 is Halloween level `number`. The program's own files are
    copied (it finds its assets beside itself, and a link would lead it back to the real ones); the native libraries
    are linked and the assets are links but for the two files that change."""
    build = os.path.join(scratch, "build")
    os.makedirs(build)
    for name in os.listdir(BUILD):
        source = os.path.abspath(os.path.join(BUILD, name))
        if name == "assets":
            subprocess.run(["cp", "-rs", source, os.path.join(build, name)], check=True)
        elif os.path.isdir(source):
            os.symlink(source, os.path.join(build, name))
        else:
            shutil.copyfile(source, os.path.join(build, name))
            shutil.copymode(source, os.path.join(build, name))
    template = f"LevelHW{template_number(number)}"
    slot = os.path.join(build, "assets", "Levels", f"Level{template_number(HALLOWEEN_SLOT)}.json")
    os.remove(slot)
    shutil.copyfile(os.path.join(BUILD, "assets", "Levels", "Halloween", f"{template}.json"), slot)
    with open(os.path.join(BUILD, "assets", "Levels", "Halloween", "DataLevelsHW.json")) as f:
        record = next(r for r in json.load(f)["levels"] if r["id"] == number)
    catalogue = os.path.join(build, "assets", "Levels", "DataLevels.json")
    with open(catalogue) as f:
        normal = json.load(f)
    os.remove(catalogue)
    normal["levels"] = [dict(record, id=HALLOWEEN_SLOT) if r["id"] == HALLOWEEN_SLOT else r for r in normal["levels"]]
    with open(catalogue, "w") as f:
        json.dump(normal, f)
    return build, template


def stroke_of(label, build, template, halloween, spec):
    if "," in spec:
        return [tuple(float(v) for v in p.split(",")) for p in spec.split()]
    sub = "Halloween/" if halloween else ""
    with open(os.path.join(BUILD, "assets", "Levels", f"{sub}{template}.json")) as f:
        solution = next(b for b in json.load(f)["behaviours"] if b["type"] == "LevelSolution")
    if spec == "solution":
        return solution["solution"]
    if spec == "second":
        return solution["secondSolution"]
    if spec.startswith("decoy:"):
        return solution["decoys"][int(spec[6:]) - 1]
    sys.exit(f'--draw takes solution, second, decoy:N or canvas points such as "200,700 300,760", not "{spec}".')


def dense(points, step=6.0):
    """Straight segments between the given points, a few pixels apart, like a mouse dragged by hand."""
    out = [points[0]]
    for a, b in zip(points, points[1:]):
        n = max(1, int(math.dist(a, b) / step))
        out += [(a[0] + (b[0] - a[0]) * k / n, a[1] + (b[1] - a[1]) * k / n) for k in range(1, n + 1)]
    return out


def xdo(*args):
    return subprocess.run(["xdotool", *map(str, args)], check=True, capture_output=True, text=True).stdout


def main():
    parser = argparse.ArgumentParser(description="Play one level in the real window.")
    parser.add_argument("level", help="12 for normal position 12, H2 for Halloween position 2")
    parser.add_argument("--draw", help="solution, second, decoy:N, or canvas points")
    parser.add_argument("--shot", help="where to save the window after drawing")
    parser.add_argument("--tap", action="append", default=[], metavar="X,Y", help="a canvas point to tap before drawing")
    args = parser.parse_args()
    if not os.environ.get("DISPLAY"):
        sys.exit("Set DISPLAY to a desktop or an Xvfb display first.")
    if not os.path.isfile(os.path.join(BUILD, "Scrivolo.dll")):
        sys.exit("Build first: dotnet build (run this from the repository root).")
    halloween = args.level.upper().startswith("H")
    number = int(args.level[1:] if halloween else args.level)
    scratch = tempfile.mkdtemp(prefix="scrivolo-play-")
    build, template = halloween_build(number, scratch) if halloween else (BUILD, f"Level{template_number(number)}")
    position = HALLOWEEN_SLOT if halloween else number
    data = os.path.join(scratch, "data")
    os.makedirs(data)
    prefs(data, position)
    quiet = {} if not args.draw else {"stdout": subprocess.DEVNULL, "stderr": subprocess.DEVNULL}
    game = subprocess.Popen(["dotnet", os.path.join(build, "Scrivolo.dll"), "--data-dir", data, "--scene", "Gameplay"], **quiet)
    try:
        window = xdo("search", "--sync", "--onlyvisible", "--name", "^Scrivolo$").split()[0]
        if not args.draw:
            print(f"{args.level} ({template}) is open; close the window to end.")
            game.wait()
            return
        geometry = dict(line.split("=") for line in xdo("getwindowgeometry", "--shell", window).split())
        width, height = int(geometry["WIDTH"]), int(geometry["HEIGHT"])
        scale = min(width / CANVAS[0], height / CANVAS[1])
        ox, oy = (width - CANVAS[0] * scale) / 2, (height - CANVAS[1] * scale) / 2
        # Let the level load and its pictures reach the screen before the pointer goes down.
        time.sleep(2.5)

        def window_point(u, v):
            return round(ox + u * scale), round(oy + (CANVAS[1] - v) * scale)
        for tap in args.tap:
            # The level-2 tutorial lifts its bulb a second after the level shows.
            time.sleep(1.5)
            x, y = window_point(*(float(c) for c in tap.split(",")))
            xdo("mousemove", "--window", window, x, y, "mousedown", "1", "sleep", "0.1", "mouseup", "1")
            time.sleep(1.0)
        points = [(ox + u * scale, oy + (CANVAS[1] - v) * scale) for u, v in dense(stroke_of(args.level, build, template, halloween, args.draw))]
        # One xdotool run for the whole stroke keeps its pace steady, like a hand: a point every 16 ms.
        moves = []
        for x, y in points[1:]:
            moves += ["mousemove", "--window", window, round(x), round(y), "sleep", "0.016"]
        xdo("mousemove", "--window", window, round(points[0][0]), round(points[0][1]), "mousedown", "1", *moves, "mouseup", "1")
        time.sleep(1.2)
        shot = args.shot or f"/tmp/level-{args.level}.png"
        subprocess.run(["import", "-window", window, shot], check=True)
        game.send_signal(signal.SIGTERM)
        game.wait(timeout=30)
        won = saved_level(data) > position
        print(f"{args.level} ({template}): the stroke {'WINS' if won else 'does not win'}; the window is in {shot}")
    finally:
        if game.poll() is None:
            game.send_signal(signal.SIGTERM)
            game.wait(timeout=30)
        shutil.rmtree(scratch, ignore_errors=True)


if __name__ == "__main__":
    main()
