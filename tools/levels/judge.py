"""The game's rule for one released stroke, written out again so the generator can try thousands of strokes.

It must stay step for step the same as GameManager.ButtonReconiged and CheckPointLine; `levels verify` plays the
stored strokes through the real one, so a drift shows up there.
"""
import math
from dataclasses import dataclass

PPU = 100  # canvas pixels per world unit; the world origin is canvas pixel (360, 640)


@dataclass(frozen=True)
class Box:
    """An axis-aligned target region: centre and half size, world units."""
    cx: float
    cy: float
    a: float
    b: float

    def moved(self, dx, dy):
        return Box(self.cx + dx, self.cy + dy, self.a, self.b)

    def contains(self, x, y):
        return abs(x - self.cx) <= self.a and abs(y - self.cy) <= self.b


@dataclass(frozen=True)
class Record:
    """One catalogue record's judging values. `corners` names the quarters the stroke must visit."""
    percentDifficult: float
    percentInside: float
    lineLength: float = 0.0
    IsLine: bool = False
    corners: str = "LB LT RB RT"

    def catalogue(self, position):
        """The record as the game writes it back (whole numbers without a decimal point), so the design tool's
        saves and ours are the same file."""
        need = self.corners.split()

        def number(value):
            return int(value) if float(value).is_integer() else value
        return {"id": position, "libName": [], "percentDifficult": number(self.percentDifficult),
                "percentInside": number(self.percentInside), "lineLength": number(self.lineLength), "IsLine": self.IsLine,
                "isLB": "LB" in need, "isLT": "LT" in need, "isRB": "RB" in need, "isRT": "RT" in need}


def quarter(box, x, y):
    """The quarter of the target a vertex lies in ("LB", "LT", "RB", "RT"), or None on a centre line."""
    if x == box.cx or y == box.cy:
        return None
    return ("L" if x < box.cx else "R") + ("B" if y < box.cy else "T")


def _ratio(value, edge):
    # Like the game's float division: a vertex off the axis over an edge on the axis reaches infinitely far.
    if edge == 0:
        return math.inf if value != 0 else -1.0
    return abs(value) / abs(edge)


def reach(box, x, y):
    """How far toward its quarter's edges a vertex reaches, measured from the world origin; it counts when this is at
    least percentDifficult. None on a centre line."""
    q = quarter(box, x, y)
    if q is None:
        return None
    x_edge = box.cx - box.a if q[0] == "L" else box.cx + box.a
    y_edge = box.cy - box.b if q[1] == "B" else box.cy + box.b
    return max(_ratio(x, x_edge), _ratio(y, y_edge))


def profile(world, box):
    """What the judge needs of a stroke whatever the record: each vertex inside the target as (reach, quarter),
    the vertex count and the first-to-last distance."""
    inside = []
    for x, y in world:
        if box.contains(x, y):
            r = reach(box, x, y)
            if r is not None:
                inside.append((r, quarter(box, x, y)))
    return inside, len(world), math.dist(world[0], world[-1])


def decide(stroke_profile, record):
    """(wins, share) of a profiled stroke under a record."""
    inside, n, span = stroke_profile
    counted = [q for reach, q in inside if reach >= record.percentDifficult]
    share = len(counted) / n
    corners = all(c in counted for c in record.corners.split())
    straight = record.IsLine and span >= record.lineLength
    return share > record.percentInside and (corners or straight), share


def judge(world, box, record):
    """(wins, share) for a stroke given as world points, one per held frame."""
    return decide(profile(world, box), record)


def to_canvas(x, y):
    return [round(360 + PPU * x, 1), round(640 + PPU * y, 1)]
