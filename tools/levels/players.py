"""How people actually draw: the answer the picture asks for, varied the way hands vary, and the usual wrong tries.

`natural` turns an ideal path into one believable attempt: drawn either way round, started anywhere on a closed
shape, a bit bigger or smaller, a bit off, slightly turned, wobbly, overshooting or stopping short, at a speed of
its own (steady, or slower where it starts and stops), with the pointer resting a few frames where it went down
and where it came up.

`SHAPES` are the shapes a player might put in the answer's place instead, each fitted to the answer's own size. A
level refuses every one of them (they are stored with it as refused shapes) unless it lists it as `right`.
"""
import math
import random
from geometry import (bbox, centre, chain, frames, is_closed, length, line, loop, arc, resample, rotated, scaled,
                      moved, spiral, wave, at_length)


class Hand:
    """How loose a hand is; `natural` draws with one of these."""

    def __init__(self, size=0.12, offset=0.15, turn=5.0, wobble=0.03, ends=0.08, speed=(2.5, 6.0), rest=3):
        self.size = size        # relative size change, either way, on each axis
        self.offset = offset    # how far off the place it aims at, world units
        self.turn = turn        # degrees, either way
        self.wobble = wobble    # sideways wobble as a share of the answer's size
        self.ends = ends        # overshoot or stop short by up to this share of the length
        self.speed = speed      # world units per second
        self.rest = rest        # frames the pointer may rest still at each end


STEADY = Hand()
LOOSE = Hand(size=0.2, offset=0.25, turn=9.0, wobble=0.05, ends=0.12, speed=(2.0, 7.0), rest=5)


def _extent(points):
    x0, y0, x1, y1 = bbox(points)
    return max(x1 - x0, y1 - y0, 0.2)


def _wobbled(points, amount, rng):
    """Smooth sideways noise along the path: a few slow sines, like a hand that is not a machine."""
    waves = [(rng.uniform(0.6, 2.5), rng.uniform(0, 2 * math.pi), rng.uniform(0.3, 1.0)) for _ in range(3)]
    norm = sum(w[2] for w in waves)
    out = []
    n = len(points)
    for i, (x, y) in enumerate(points):
        a, b = points[max(i - 1, 0)], points[min(i + 1, n - 1)]
        tx, ty = b[0] - a[0], b[1] - a[1]
        t_len = math.hypot(tx, ty) or 1.0
        nx, ny = -ty / t_len, tx / t_len
        s = i / max(n - 1, 1)
        off = amount * sum(w[2] * math.sin(2 * math.pi * w[0] * s + w[1]) for w in waves) / norm
        out.append((x + nx * off, y + ny * off))
    return out


def _ends(points, share, closed, rng):
    """Closed shapes overlap or leave a gap at the join; open ones overshoot or stop short at either end."""
    total = length(points)
    if closed:
        extra = rng.uniform(-0.5, 1.0) * share * total
        if extra >= 0:
            # Round past the start again for a little way.
            return points + [at_length(points, extra * j / 12) for j in range(1, 13)]
        return resample(points, 200)[: max(2, int(200 * (total + extra) / total))]
    start = rng.uniform(-1.0, 0.6) * share * total
    end = rng.uniform(-1.0, 0.6) * share * total
    dense = resample(points, 200)
    out = dense
    if start < 0:
        out = out[int(200 * -start / total):]
    else:
        a, b = dense[0], dense[3]
        d = math.dist(a, b) or 1.0
        out = [(a[0] + (a[0] - b[0]) / d * start, a[1] + (a[1] - b[1]) / d * start)] + out
    if end < 0:
        out = out[: max(2, len(out) - int(200 * -end / total))]
    else:
        a, b = dense[-1], dense[-4]
        d = math.dist(a, b) or 1.0
        out = out + [(a[0] + (a[0] - b[0]) / d * end, a[1] + (a[1] - b[1]) / d * end)]
    return out if len(out) >= 2 else dense


def natural(points, rng, hand=STEADY, closed=None, either_way=True):
    """One attempt at drawing `points`, as world points, one per frame."""
    closed = is_closed(points) if closed is None else closed
    pts = resample(points, 200)
    if closed:
        k = rng.randrange(len(pts) - 1)
        ring = pts[:-1] if math.dist(pts[0], pts[-1]) < 1e-3 else pts
        k %= len(ring)
        pts = ring[k:] + ring[:k + 1]
    if either_way and rng.random() < 0.5:
        pts = pts[::-1]
    size = _extent(pts)
    pts = _ends(pts, hand.ends, closed, rng)
    pts = _wobbled(pts, hand.wobble * size, rng)
    c = centre(pts)
    pts = scaled(pts, 1 + rng.uniform(-hand.size, hand.size), 1 + rng.uniform(-hand.size, hand.size), about=c)
    pts = rotated(pts, rng.uniform(-hand.turn, hand.turn), about=c)
    angle = rng.uniform(0, 2 * math.pi)
    r = hand.offset * math.sqrt(rng.random())
    pts = moved(pts, r * math.cos(angle), r * math.sin(angle))
    n = max(3, int(length(pts) / rng.uniform(*hand.speed) * 60))
    # Some hands slow down where they start and stop, others (and a mouse dragged steadily) keep one speed.
    stroke = frames(pts, n) if rng.random() < 0.5 else resample(pts, n)
    return [stroke[0]] * rng.randint(0, hand.rest) + stroke + [stroke[-1]] * rng.randint(0, hand.rest)


def tap(x, y, rng=None):
    """A press and a release a frame or two later."""
    rest = 1 if rng is None else rng.randint(1, 3)
    return [(x, y)] * rest


# The shapes a player might try, as ideal paths that fill the unit box (0, 0)-(1, 1); `shape_in` fits one to a box.
def _unit_shapes():
    c = (0.5, 0.5)
    return {
        "circle": loop(0.5, 0.5, 0.5, 0.5, start=90, turns=1.04),
        "square": line((0, 1), (1, 1), (1, 0), (0, 0), (0, 1)),
        "triangle": line((0.5, 1), (1, 0), (0, 0), (0.5, 1)),
        "line across": line((0, 0.5), (1, 0.5)),
        "line down": line((0.5, 1), (0.5, 0)),
        "diagonal /": line((0, 0), (1, 1)),
        "diagonal \\": line((0, 1), (1, 0)),
        "arch": arc(0.5, 0, 0.5, 1, 180, 0),
        "bowl": arc(0.5, 1, 0.5, 1, 180, 360),
        "caret": line((0, 0), (0.5, 1), (1, 0)),
        "zigzag": line((0, 1), (0.25, 0), (0.5, 1), (0.75, 0), (1, 1)),
        "wave": wave(0, 1, 0.5, 0.35, 2),
        "spiral": spiral(0.5, 0.5, 0.5, 0.05, 2.5),
        "check": line((0, 0.45), (0.35, 0), (1, 1)),
        "s-curve": chain(arc(0.5, 0.75, 0.4, 0.25, 0, 270), arc(0.5, 0.25, 0.4, 0.25, 90, -180)),
        "letter c": arc(0.5, 0.5, 0.5, 0.5, 60, 300),
        "scribble": line((0.1, 0.5), (0.9, 0.8), (0.2, 0.2), (0.8, 0.3), (0.3, 0.9), (0.7, 0.1)),
        # Across, round one loop in the middle and on: a hand that curls where the answer does not.
        "loop": _one_loop(),
    }


def _one_loop(n=160):
    pts = [(t + 0.3 * math.sin(2 * math.pi * t), -math.cos(2 * math.pi * t)) for t in (k / n for k in range(n + 1))]
    x0, y0, x1, y1 = bbox(pts)
    return [((x - x0) / (x1 - x0), (y - y0) / (y1 - y0)) for x, y in pts]


UNIT = _unit_shapes()
SHAPES = tuple(UNIT)


def is_straight(points, slack=0.06):
    """Whether a path keeps within `slack` of its length of the chord from its first point to its last."""
    (x0, y0), (x1, y1) = points[0], points[-1]
    chord = math.dist(points[0], points[-1])
    if chord < 1e-6:
        return False
    return all(abs((x1 - x0) * (y0 - y) - (x0 - x) * (y1 - y0)) / chord <= slack * chord for x, y in points)


def zigzag_along(points, amplitude=0.075, teeth=7):
    """A careless zigzag over a straight answer's place: from its first point to its last, `teeth` sharp turns each
    `amplitude` of its length to either side. Drawn where a line goes, it is a wobbly joke, not the line."""
    (x0, y0), (x1, y1) = points[0], points[-1]
    chord = math.dist(points[0], points[-1])
    nx, ny = -(y1 - y0) / chord, (x1 - x0) / chord
    corners = []
    for k in range(teeth + 2):
        t = k / (teeth + 1)
        side = 0 if k in (0, teeth + 1) else (1 if k % 2 else -1) * amplitude * chord
        corners.append((x0 + (x1 - x0) * t + nx * side, y0 + (y1 - y0) * t + ny * side))
    return line(*corners)


def shape_in(name, box):
    """A shape stretched over the box (x0, y0, x1, y1); lines keep to the box's middle."""
    unit = UNIT[name]
    x0, y0, x1, y1 = box
    return [(x0 + (x1 - x0) * u, y0 + (y1 - y0) * v) for u, v in unit]


def answer_box(points, grow=0.0):
    x0, y0, x1, y1 = bbox(points)
    w, h = x1 - x0, y1 - y0
    # A straight or nearly straight answer still gets a box a shape can be drawn in.
    if w < 0.15 * h:
        x0, x1 = (x0 + x1) / 2 - 0.15 * h, (x0 + x1) / 2 + 0.15 * h
    if h < 0.15 * w:
        y0, y1 = (y0 + y1) / 2 - 0.15 * w, (y0 + y1) / 2 + 0.15 * w
    gx, gy = (x1 - x0) * grow / 2, (y1 - y0) * grow / 2
    return x0 - gx, y0 - gy, x1 + gx, y1 + gy


def rng_for(*keys):
    return random.Random("/".join(str(k) for k in keys))
