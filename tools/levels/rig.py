"""Characters that move at the win: a few sprite parts on joints, with a keyframed idle and win animation.

A rig is drawn in its own pixels (y down) with its origin where it stands, usually between the feet. Each part is
a small picture with the joint it turns about; a part can hang on another (a hand on an arm) and then follows it.
The game plays `idle` from the start, looping, and `win` when the level is won (`CharacterRig.animWin`).

    kid = Rig("Kid", at=(196, 728), parts=[
        Part("Body", (-60, -150, 120, 160), body_svg, joint=(0, 0)),
        Part("Head", (-50, -184, 100, 100), head_svg, joint=(0, -96), parent="Body"),
        Part("Arm", (-64, -100, 56, 64), arm_svg, joint=(-24, -84), parent="Body"),
    ], idle=[sway("Body/Head", 4)], win=[nod("Body/Head"), wave("Body/Arm")])
"""
import math
from dataclasses import dataclass, field


@dataclass
class Part:
    name: str
    box: tuple          # (x, y, width, height) of the drawing, rig pixels
    drawing: str        # SVG in rig pixels
    joint: tuple = (0, 0)
    parent: str = ""


@dataclass
class Rig:
    name: str
    at: tuple           # where the rig's origin sits, frame pixels (before the picture is moved)
    parts: list
    idle: list = field(default_factory=list)
    win: list = field(default_factory=list)
    loop_win: bool = True

    def path(self, name):
        part = self._part(name)
        return f"{self.path(part.parent)}/{name}" if part.parent else name

    def _part(self, name):
        for part in self.parts:
            if part.name == name:
                return part
        raise ValueError(f'rig "{self.name}" has no part "{name}"')

    def art(self):
        """(file stem, viewBox, drawing) for every part."""
        return [(f"{self.name.lower()}_{p.name.lower()}", p.box, p.drawing) for p in self.parts]

    def node(self, folder, shift=(0, 0), order=3):
        """The rig as a scene node, placed in world units."""
        for channel in self.idle + self.win:
            self.path(channel["Part"].split("/")[-1])
        x, y = (self.at[0] - 360) / 100 + shift[0], (450 - self.at[1]) / 100 + shift[1]

        def build(part, k):
            px, py = self._part(part.parent).joint if part.parent else (0, 0)
            bx, by, bw, bh = part.box
            cx, cy = bx + bw / 2, by + bh / 2
            jx, jy = part.joint
            children = [{"name": "Picture", "position": [round((cx - jx) / 100, 4), round(-(cy - jy) / 100, 4), 0],
                         "behaviours": [{"type": "SpriteRenderer", "Sprite": f"{folder}/{self.name.lower()}_{part.name.lower()}",
                                         "Size": [bw / 100, bh / 100], "SortingOrder": order + k}]}]
            children += [build(p, self.parts.index(p)) for p in self.parts if p.parent == part.name]
            return {"name": part.name, "position": [round((jx - px) / 100, 4), round(-(jy - py) / 100, 4), 0],
                    "children": children}

        animations = [{"Name": "idle", "Channels": self.idle}, {"Name": "win", "Channels": self.win}]
        return {"name": self.name, "position": [round(x, 3), round(y, 3), 0],
                "behaviours": [{"type": "SkeletonRig", "AnimationName": "idle", "Loop": True, "Animations": animations},
                               {"type": "CharacterRig", "animWin": "win"}],
                "children": [build(p, k) for k, p in enumerate(self.parts) if not p.parent]}


def _turn(part, keys):
    return {"Part": part, "Property": "Rotation", "Keys": [{"Time": round(t, 3), "Value": [0, 0, z]} for t, z in keys]}


def _move(part, keys):
    return {"Part": part, "Property": "Position", "Keys": [{"Time": round(t, 3), "Value": [x, y, 0]} for t, x, y in keys]}


def _size(part, keys):
    return {"Part": part, "Property": "Scale", "Keys": [{"Time": round(t, 3), "Value": [x, y, 1]} for t, x, y in keys]}


# Motions. `part` is the part's path in the rig ("Body/Arm"); angles are degrees, counter-clockwise on screen.

def sway(part, angle=4, period=2.0):
    """A slow rock back and forth, for idling."""
    return _turn(part, [(0, 0), (period / 4, angle), (period * 3 / 4, -angle), (period, 0)])


def nod(part, angle=9, times=2, period=0.5):
    keys = [(0, 0)]
    for k in range(times):
        t = k * period
        keys += [(t + period / 4, -angle), (t + period / 2, 0), (t + period * 3 / 4, angle * 0.5), (t + period, 0)]
    return _turn(part, keys)


def wave(part, up=150, swing=40, times=2, period=0.5):
    """Lifts an arm by `up` degrees and swings it `swing` degrees a few times, then lowers it. Counter-clockwise is
    positive: an arm on the right of the body goes up with a positive angle, one on the left with a negative one."""
    keys = [(0, 0), (0.2, up)]
    for k in range(times):
        t = 0.2 + k * period
        keys += [(t + period / 2, up - math.copysign(swing, up)), (t + period, up)]
    keys.append((0.2 + times * period + 0.2, 0))
    return _turn(part, keys)


def jump(part, height=0.3, times=2, period=0.5, rest=(0, 0)):
    """Up and down in place; `rest` is the part's own place relative to its parent (world units)."""
    x, y = rest
    keys = [(0, x, y)]
    for k in range(times):
        t = k * period
        keys += [(t + period * 0.45, x, y + height), (t + period, x, y)]
    return _move(part, keys)


def squash(part, amount=0.12, times=2, period=0.5):
    """The landing squash that goes with a jump."""
    keys = [(0, 1, 1)]
    for k in range(times):
        t = k * period
        keys += [(t + period * 0.45, 1 - amount / 2, 1 + amount), (t + period * 0.9, 1 + amount, 1 - amount), (t + period, 1, 1)]
    return _size(part, keys)


def spin(part, turns=1, seconds=0.8):
    return _turn(part, [(0, 0), (seconds, 360 * turns)])


def flap(part, angle=30, times=4, period=0.25):
    keys = [(0, 0)]
    for k in range(times):
        keys += [(k * period + period / 2, angle), (k * period + period, 0)]
    return _turn(part, keys)
