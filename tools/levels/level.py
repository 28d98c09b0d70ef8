"""What a level is made of, and how it becomes a scene template, its art files and its catalogue record.

An author describes the picture in frame pixels and the strokes and target in *picture* world units (origin at the
picture's centre, y up). The whole picture is then moved so that its `anchor` (the target's centre unless given) is the
world origin, because the judge measures edge reach from the world origin (see README.md).
"""
import json
import math
import os
from dataclasses import dataclass, field

import art
import safe_area
from geometry import bbox, frames, length, line, moved, resample, svg
from judge import Box, Record, reach, to_canvas
from players import LOOSE, SHAPES, STEADY, Hand, answer_box, is_straight, natural, rng_for, shape_in, tap, zigzag_along

ZIGZAG_ALONG = "a zigzag along the line"
# Careless zigzags players drew where a line goes. Many small teeth (15 of a twentieth of the length) read to a
# 32-point cloud as a shaky line, so only these are refused.
ZIGZAGS_ALONG = ((0.075, 7), (0.12, 5))

CANVAS_HALF = (3.6, 6.4)

# A vertex exactly on a centre line of the target counts nowhere, and pointers report whole pixels (of the window,
# scaled to the canvas): a stroke down the middle of the screen would lose every vertex. So every target sits a
# fraction of a canvas pixel off the grid, where no pixel ever lands.
NUDGE = 0.004


def template_number(position):
    """The game's play order (GameManager.DefaultPlayOrder; a test compares the two): positions 1-5 show templates
    1-5, position 6 shows 83, positions 7-83 show position - 1 and positions 84-150 show their own number."""
    if position <= 5:
        return position
    if position == 6:
        return 83
    return position - 1 if position <= 83 else position


@dataclass
class Level:
    position: int
    idea: str                    # one line: what the picture shows and what the player draws
    background: str              # an art.background(...) document
    body: str                    # the picture without the missing part, frame pixels
    part: str                    # the missing part as it appears at the win
    answer: list                 # the stroke the picture asks for, picture world units
    second: list                 # the same answer drawn differently: other start, other way round or looser
    target: Box                  # the target region, picture world units
    record: Record
    word: str                    # the sticker word at the win
    accent: str                  # the level's one accent colour
    halloween: bool = False
    part_under: bool = False     # the part is drawn under the body (a handle behind the mug)
    defs: str = ""
    right: tuple = ()            # other shapes a player may draw there that must win too (players.SHAPES)
    accept: tuple = ()           # shapes the shape check takes as answers, whose place and size the judge decides
    wrong: tuple = ()            # shapes that must not win (players.SHAPES)
    decoys: dict = field(default_factory=dict)  # extra wrong strokes, picture world units
    anchor: tuple = None         # the picture point put on the world origin; the target's centre when None
    music: str = ""              # a track of the sound bank ("Sea" plays Audio/MusicSea, then Audio/MusicSeaWin)
    rig: object = None           # a rig.Rig that moves at the win
    time_win: float = 1.0
    hand_side: float = None      # degrees: where the level-1 hand rests, seen from the answer's start
    small_is_right: bool = False  # the answer drawn at less than half its size still answers the picture
    others: dict = field(default_factory=dict)  # other answers players draw (a flatter roof, a pointier handle): must win
    refuse: dict = field(default_factory=dict)  # the level's own wrong shapes in the answer's place: refused, must fail
    margin: float = None         # the shape check's margin; the game's default when None
    variants: int = 4            # loose redraws of each answer kept beside it (more for answers hands vary a lot)
    important: dict = field(default_factory=dict)  # name -> (u0, v0, u1, v1) frame pixels the player must see whole

    # Derived, world units after the move.
    @property
    def shift(self):
        x, y = self.anchor if self.anchor is not None else (self.target.cx, self.target.cy)
        return -x, -y

    @property
    def box(self):
        dx, dy = self.shift
        return self.target.moved(dx + NUDGE, dy + NUDGE)

    def placed(self, points):
        return moved(points, *self.shift)

    @property
    def template(self):
        return f"{'LevelHW' if self.halloween else 'Level'}{template_number(self.position)}"

    @property
    def folder(self):
        return f"Art/Levels/{'Halloween/' if self.halloween else ''}{self.template}"

    @property
    def label(self):
        return f"{'H' if self.halloween else ''}{self.position}"

    # The strokes stored with the template, world units.
    def solution_stroke(self):
        pts = self.placed(self.answer)
        return frames(pts, _frames_for(pts))

    def second_stroke(self):
        pts = self.placed(self.second)
        looser = Hand(size=0, offset=0, turn=0, wobble=0.03, ends=0, speed=(3.0, 3.0), rest=4)
        return natural(pts, rng_for("second", self.label), looser, closed=False, either_way=False)

    def decoy_strokes(self):
        box, answer = self.box, self.placed(self.answer)
        out = {"a tap where the answer starts": tap(*answer[0]),
               "the answer beside the target": frames(beside(answer, box), _frames_for(answer)),
               "a scribble in the middle": frames(scribble(box, self.record.percentDifficult), 40)}
        if self.record.IsLine:
            out["a line that is too short"] = frames(too_short(answer, self.record.lineLength), 24)
        for name, pts in self.decoys.items():
            pts = self.placed(pts)
            out[name] = pts if len(pts) <= 3 else frames(pts, _frames_for(pts))
        return out

    def shapes(self):
        """(answers, refused): the named shapes the game's shape check compares a stroke with, world paths in the
        answer's place. The answers are the answer, the second answer, the other answers and the `right` shapes;
        every other shape of `players.SHAPES` is refused, and so is every `refuse` shape."""
        answer = self.placed(self.answer)
        fitted = answer_box(answer)
        answers = [("answer", answer), ("second answer", self.placed(self.second))]
        answers += [(name, self.placed(path)) for name, path in self.others.items()]
        answers += [(name, shape_in(name, fitted)) for name in self.right + self.accept]
        refused = [(name, shape_in(name, fitted)) for name in SHAPES if name not in self.right + self.accept]
        refused += [(name, self.placed(path)) for name, path in self.refuse.items()]
        if self.refuses_zigzag_along:
            refused += [(ZIGZAG_ALONG, zigzag_along(answer, amplitude, teeth)) for amplitude, teeth in ZIGZAGS_ALONG]
        return answers, refused

    @property
    def refuses_zigzag_along(self):
        """A straight answer refuses a zigzag along its own line, unless zigzags or waves are answers here."""
        takes = set(self.right + self.accept)
        return is_straight(self.placed(self.answer)) and not takes & {"zigzag", "wave"}

    def shape_templates(self):
        """The shapes as the level stores them for its shape check: each clean, then drawn again by hands as loose as
        players' (answers) and as steady (refused shapes), so a careless redraw finds a likeness among the answers
        and a careless wrong shape among the refused."""
        answers, refused = self.shapes()
        return _with_variants(answers, LOOSE, self.variants, self.label), _with_variants(refused, STEADY, REFUSED_VARIANTS, self.label)

    def hand_place(self):
        """(fingertip, turn in degrees) for the pointing hand: beside the answer's start, pointing at it."""
        return hand_place(self.placed(self.answer), self.hand_side)


REFUSED_VARIANTS = 2


def _with_variants(shapes, hand, count, label):
    out = list(shapes)
    for name, path in shapes:
        out += [(name, natural(path, rng_for("template", label, name, k), hand)) for k in range(count)]
    return out


def _stored_shape(points):
    """A shape as the level keeps it: evenly spread (the check spreads every stroke evenly anyway), and a stroke
    the verifier can still drag."""
    return resample(points, SHAPE_POINTS)


SHAPE_POINTS = 40


def _frames_for(points):
    """About as many frames as a hand takes at 3.5 world units a second."""
    return max(24, min(90, int(length(points) / 3.5 * 60)))


def beside(answer, box):
    """The answer moved just clear of the target, to the nearest side that has room on the screen."""
    x0, y0, x1, y1 = bbox(answer)
    sides = [(box.cx + box.a + 0.2 - x0, 0), (box.cx - box.a - 0.2 - x1, 0),
             (0, box.cy + box.b + 0.2 - y0), (0, box.cy - box.b - 0.2 - y1)]
    for dx, dy in sorted(sides, key=lambda d: abs(d[0]) + abs(d[1])):
        if abs(x0 + dx) < CANVAS_HALF[0] - 0.1 and abs(x1 + dx) < CANVAS_HALF[0] - 0.1 \
                and abs(y0 + dy) < CANVAS_HALF[1] - 0.4 and abs(y1 + dy) < CANVAS_HALF[1] - 0.4:
            return moved(answer, dx, dy)
    raise ValueError("the target leaves no room on the screen to draw the answer beside it; make the target smaller")


def scribble(box, percent):
    """Back and forth over the part of the target where nothing counts (or over its middle fifth when all of it
    counts). With the target off the world origin that part is not at the target's centre, so it is looked for."""
    steps = 40
    quiet = [(box.cx + box.a * (2 * i / steps - 1), box.cy + box.b * (2 * j / steps - 1))
             for i in range(1, steps) for j in range(1, steps)]
    quiet = [(x, y) for x, y in quiet if (r := reach(box, x, y)) is not None and r < percent]
    if quiet:
        x0, y0, x1, y1 = bbox(quiet)
        cx, cy, fx, fy = (x0 + x1) / 2, (y0 + y1) / 2, 0.4 * (x1 - x0), 0.4 * (y1 - y0)
    else:
        cx, cy, fx, fy = box.cx, box.cy, 0.2 * box.a, 0.2 * box.b
    pts = [(cx + fx * (1 if k % 2 else -1) * (0.6 + 0.4 * math.sin(k)), cy + fy * (1 - 2 * k / 9)) for k in range(10)]
    return line(*pts)


def too_short(answer, line_length):
    """The answer from its start, stopped when it is 60 % as long as the line must be."""
    out = [answer[0]]
    for p in answer[1:]:
        out.append(p)
        if math.dist(answer[0], p) >= 0.6 * line_length:
            break
    return out


# The hand picture relative to its fingertip, world units, finger pointing up.
_HW, _HH = art.HAND_BOX[0] / 100, art.HAND_BOX[1] / 100
_TX, _TY = art.HAND_TIP[0] / 100, art.HAND_TIP[1] / 100
_HAND_OUTLINE = [(-_TX, _TY), (_HW - _TX, _TY), (_HW - _TX, _TY - _HH), (-_TX, _TY - _HH)]


def hand_outline(tip, turn):
    c, s = math.cos(math.radians(turn)), math.sin(math.radians(turn))
    return [(tip[0] + c * x - s * y, tip[1] + s * x + c * y) for x, y in _HAND_OUTLINE]


def _inside(poly, p):
    inside = False
    for (x0, y0), (x1, y1) in zip(poly, poly[1:] + poly[:1]):
        if (y0 > p[1]) != (y1 > p[1]) and p[0] < x0 + (p[1] - y0) * (x1 - x0) / (y1 - y0):
            inside = not inside
    return inside


def _seg_dist(p, a, b):
    dx, dy = b[0] - a[0], b[1] - a[1]
    t = max(0.0, min(1.0, ((p[0] - a[0]) * dx + (p[1] - a[1]) * dy) / (dx * dx + dy * dy or 1)))
    return math.dist(p, (a[0] + dx * t, a[1] + dy * t))


def hand_clearance(answer, tip, turn):
    """How far the hand's box stays from the answer's ink (negative when it covers it)."""
    poly = hand_outline(tip, turn)
    worst = math.inf
    for p in answer:
        d = min(_seg_dist(p, a, b) for a, b in zip(poly, poly[1:] + poly[:1]))
        worst = min(worst, -d if _inside(poly, p) else d)
    return worst


def hand_place(answer, side=None, clearance=0.16):
    """The fingertip rests a little way from the start, pointing at it, with the whole hand clear of the answer's
    ink and on the screen; `side` (degrees, seen from the start) is tried first, then the angles around it."""
    start = answer[0]
    preferred = -50.0 if side is None else side
    for gap in (0.2, 0.3, 0.45):
        for k in range(72):
            phi = preferred + 5 * ((k + 1) // 2) * (1 if k % 2 else -1)
            tip = (start[0] + gap * math.cos(math.radians(phi)), start[1] + gap * math.sin(math.radians(phi)))
            turn = phi + 90
            poly = hand_outline(tip, turn)
            on_screen = all(abs(x) < CANVAS_HALF[0] - 0.05 and abs(y) < CANVAS_HALF[1] - 1.0 for x, y in poly)
            if on_screen and hand_clearance(answer, tip, turn) >= clearance:
                return tip, turn
    raise ValueError("there is no place beside the answer's start where the hand stays clear of the answer")


# Writing the files.

def _write(path, text):
    os.makedirs(os.path.dirname(path), exist_ok=True)
    with open(path, "w") as f:
        f.write(text)


def _sprite(name, sprite, size, order, position=(0, 0), active=True, angle=0.0):
    node = {"name": name}
    if not active:
        node["active"] = False
    node["position"] = [round(position[0], 3), round(position[1], 3), 0]
    if angle:
        node["rotation"] = [0, 0, round(angle, 2)]
    node["behaviours"] = [{"type": "SpriteRenderer", "Sprite": sprite, "Size": list(size), "SortingOrder": order}]
    return node


def _canvas(points):
    return [to_canvas(*p) for p in points]


def scene_template(level):
    box, folder = level.box, level.folder
    tip, turn = level.hand_place()
    c, s = math.cos(math.radians(turn)), math.sin(math.radians(turn))
    ox, oy = _HW / 2 - _TX, -(_HH / 2 - _TY)
    hand_at = (tip[0] + c * ox - s * oy, tip[1] + s * ox + c * oy)
    handler = {"type": "LevelHandler", "objResult": "@Result", "spr": "@Target:SpriteRenderer", "vWin": "@Win",
               "hintNode": "@Hint", "hand": "@Hand", "timeWin": level.time_win}
    if level.music:
        handler["bgMusic"], handler["bgMusicWin"] = f"Audio/Music{level.music}", f"Audio/Music{level.music}Win"
    if level.rig is not None:
        handler["animBoyWin"] = f"@{level.rig.name}"
        handler["IsLoopAnim"] = level.rig.loop_win
    children = [
        _sprite("Background", f"{folder}/bg", (7.2, 12.8), -100),
        _sprite("Picture", f"{folder}/picture", (7.2, 12.8), 0),
        _sprite("Result", f"{folder}/result", (7.2, 12.8), 1, active=False),
        {"name": "Target", "position": [round(box.cx, 3), round(box.cy, 3), 0],
         "behaviours": [{"type": "SpriteRenderer", "Size": [round(2 * box.a, 3), round(2 * box.b, 3)],
                         "Color": "#ffffff00", "SortingOrder": 2}]},
        _sprite("Hint", f"{folder}/hint", (7.2, 12.8), 10, active=False),
        _sprite("Hand", "Art/Levels/Common/hand", (_HW, _HH), 20, hand_at, active=False, angle=turn),
        {"name": "Win", "position": [0, 0, 0], "behaviours": [{"type": "CanvasGroup", "Alpha": 0}],
         "children": [_sprite("Confetti", f"{folder}/win", (7.2, 12.8), 50)]},
    ]
    if level.rig is not None:
        children.append(level.rig.node(folder, level.shift))
    important = safe_area.important_boxes(level)
    solution = {"type": "LevelSolution", "solution": _canvas(level.solution_stroke()),
                "secondSolution": _canvas(level.second_stroke()),
                "decoys": [_canvas(d) for d in level.decoy_strokes().values()],
                "importantNames": list(important),
                "important": [[[round(b[0], 1), round(b[1], 1)], [round(b[2], 1), round(b[3], 1)]] for b in important.values()]}
    answers, refused = level.shape_templates()
    shapes = {"type": "LevelShapes",
              "answerNames": [name for name, _ in answers], "answers": [_canvas(_stored_shape(p)) for _, p in answers],
              "refusedNames": [name for name, _ in refused], "refused": [_canvas(_stored_shape(p)) for _, p in refused]}
    if level.margin is not None:
        shapes["margin"] = level.margin
    return {"name": level.template, "position": [0, 0, 0], "behaviours": [handler, solution, shapes], "children": children}


def _moved_art(level, inner):
    dx, dy = level.shift
    return f'<g transform="translate({100 * dx:.1f} {-100 * dy:.1f})">{inner}</g>' if (dx, dy) != (0, 0) else inner


def keep_clear(level):
    """The circle the confetti leaves free: round the answer, frame pixels."""
    x0, y0, x1, y1 = bbox(level.placed(level.answer))
    u, v = svg((x0 + x1) / 2, (y0 + y1) / 2)
    return u, v, min(230, 100 * math.hypot(x1 - x0, y1 - y0) / 2 + 40)


def write(level, root="assets"):
    """Writes the level's art and template; returns its catalogue record."""
    folder = f"{root}/{level.folder}"
    if os.path.isdir(folder):
        for name in os.listdir(folder):
            os.remove(os.path.join(folder, name))
    _write(f"{folder}/bg.svg", level.background)
    _write(f"{folder}/picture.svg", art.frame(_moved_art(level, level.body), level.defs))
    done = level.part + level.body if level.part_under else level.body + level.part
    _write(f"{folder}/result.svg", art.frame(_moved_art(level, done), level.defs))
    _write(f"{folder}/hint.svg", art.hint(level.placed(level.answer)))
    _write(f"{folder}/win.svg", art.win(level.word, level.accent, level.position * 7919 + level.halloween, keep_clear(level)))
    if level.rig is not None:
        for stem, (x, y, w, h), drawing in level.rig.art():
            _write(f"{folder}/{stem}.svg", art.document(w, h, drawing, view=(x, y, w, h)))
    sub = "Levels/Halloween" if level.halloween else "Levels"
    _write(f"{root}/{sub}/{level.template}.json", json.dumps(scene_template(level), indent=1) + "\n")
    return level.record.catalogue(level.position)
