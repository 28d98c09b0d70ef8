"""Coordinates and strokes.

Three spaces meet here:
- world units: origin at the centre of the screen, y up, 100 canvas pixels per unit; strokes and targets live here;
- frame pixels: the level picture is a 720x900 SVG frame centred on the world origin, origin top-left, y down;
- canvas pixels: the 720x1280 screen, origin bottom-left, y up (what a pointer script and LevelSolution hold).

A path is a list of (x, y) world points, dense enough to be drawn as a polyline.
"""
import bisect
import math

FRAME_W, FRAME_H = 720, 900
CANVAS_H = 1280
PPU = 100


def svg(x, y):
    """World point to frame pixels."""
    return 360 + PPU * x, 450 - PPU * y


def world(u, v):
    """Frame pixels to world point."""
    return (u - 360) / PPU, (450 - v) / PPU


def path_d(points, closed=False):
    """A path as SVG path data in frame pixels."""
    u, v = svg(*points[0])
    d = f"M{u:.1f} {v:.1f}"
    for p in points[1:]:
        u, v = svg(*p)
        d += f" L{u:.1f} {v:.1f}"
    return d + (" Z" if closed else "")


def length(points):
    return sum(math.dist(a, b) for a, b in zip(points, points[1:]))


def bbox(points):
    xs, ys = [p[0] for p in points], [p[1] for p in points]
    return min(xs), min(ys), max(xs), max(ys)


def centre(points):
    x0, y0, x1, y1 = bbox(points)
    return (x0 + x1) / 2, (y0 + y1) / 2


def _cumulative(points):
    out = [0.0]
    for a, b in zip(points, points[1:]):
        out.append(out[-1] + math.dist(a, b))
    return out


def _along(points, cum, d):
    k = min(max(bisect.bisect_right(cum, d) - 1, 0), len(points) - 2)
    seg = cum[k + 1] - cum[k]
    f = 0.0 if seg <= 0 else min(max((d - cum[k]) / seg, 0.0), 1.0)
    a, b = points[k], points[k + 1]
    return a[0] + (b[0] - a[0]) * f, a[1] + (b[1] - a[1]) * f


def at_length(points, d):
    """The point at distance d along a polyline."""
    if len(points) == 1:
        return points[0]
    return _along(points, _cumulative(points), d)


def _spread(points, shares):
    """Points at the given shares (0 to 1) of a polyline's length."""
    if len(points) == 1:
        return [points[0]] * len(shares)
    cum = _cumulative(points)
    return [_along(points, cum, cum[-1] * s) for s in shares]


def resample(points, n):
    """n points evenly spaced along a polyline."""
    return _spread(points, [i / (n - 1) for i in range(n)])


def frames(points, n):
    """n points along a path as a hand draws it, one per frame: slower where it starts and stops."""
    return _spread(points, [0.5 - 0.5 * math.cos(math.pi * i / (n - 1)) for i in range(n)])


def curve(f, n=120):
    """A parametric curve f(t), t in [0, 1], as a path."""
    return [f(i / (n - 1)) for i in range(n)]


def line(*corners):
    """Straight segments through the corners, dense."""
    out = [corners[0]]
    for a, b in zip(corners, corners[1:]):
        steps = max(2, int(math.dist(a, b) / 0.02))
        out.extend((a[0] + (b[0] - a[0]) * k / steps, a[1] + (b[1] - a[1]) * k / steps) for k in range(1, steps + 1))
    return out


def arc(cx, cy, rx, ry, start, end, n=120):
    """An elliptic arc from angle `start` to `end` in degrees (counter-clockwise when end > start)."""
    return curve(lambda t: (cx + rx * math.cos(math.radians(start + (end - start) * t)),
                            cy + ry * math.sin(math.radians(start + (end - start) * t))), n)


def loop(cx, cy, rx, ry, start=90, turns=1.0, clockwise=True, n=160):
    """An ellipse drawn from angle `start`, `turns` times round (1.05 closes it with a little overlap)."""
    sign = -1 if clockwise else 1
    return arc(cx, cy, rx, ry, start, start + sign * 360 * turns, n)


def bezier(p0, p1, p2, p3, n=100):
    def at(t):
        m = 1 - t
        return (m ** 3 * p0[0] + 3 * m * m * t * p1[0] + 3 * m * t * t * p2[0] + t ** 3 * p3[0],
                m ** 3 * p0[1] + 3 * m * m * t * p1[1] + 3 * m * t * t * p2[1] + t ** 3 * p3[1])
    return curve(at, n)


def quad(p0, p1, p2, n=80):
    def at(t):
        m = 1 - t
        return m * m * p0[0] + 2 * m * t * p1[0] + t * t * p2[0], m * m * p0[1] + 2 * m * t * p1[1] + t * t * p2[1]
    return curve(at, n)


def spiral(cx, cy, r_out, r_in, turns, start=90, clockwise=True, n=220):
    """From the outside in."""
    sign = -1 if clockwise else 1
    return curve(lambda t: (cx + (r_out + (r_in - r_out) * t) * math.cos(math.radians(start + sign * 360 * turns * t)),
                            cy + (r_out + (r_in - r_out) * t) * math.sin(math.radians(start + sign * 360 * turns * t))), n)


def wave(x0, x1, y, amplitude, waves, phase=0.0, n=160):
    """A sine wave along x from x0 to x1."""
    return curve(lambda t: (x0 + (x1 - x0) * t, y + amplitude * math.sin(2 * math.pi * (waves * t + phase))), n)


def through(*points, n=24):
    """A smooth path through the points (a Catmull-Rom spline), n points per span."""
    pts = [points[0]] + list(points) + [points[-1]]
    out = [points[0]]
    for k in range(1, len(pts) - 2):
        p0, p1, p2, p3 = pts[k - 1], pts[k], pts[k + 1], pts[k + 2]
        for i in range(1, n + 1):
            t = i / n
            out.append(tuple(0.5 * (2 * p1[j] + (-p0[j] + p2[j]) * t + (2 * p0[j] - 5 * p1[j] + 4 * p2[j] - p3[j]) * t * t
                                    + (-p0[j] + 3 * p1[j] - 3 * p2[j] + p3[j]) * t ** 3) for j in (0, 1)))
    return out


def chain(*paths):
    out = list(paths[0])
    for p in paths[1:]:
        out.extend(p[1:] if math.dist(out[-1], p[0]) < 1e-6 else p)
    return out


def moved(points, dx, dy):
    return [(x + dx, y + dy) for x, y in points]


def scaled(points, sx, sy=None, about=None):
    sy = sx if sy is None else sy
    cx, cy = about if about is not None else centre(points)
    return [(cx + (x - cx) * sx, cy + (y - cy) * sy) for x, y in points]


def rotated(points, degrees, about=None):
    cx, cy = about if about is not None else centre(points)
    c, s = math.cos(math.radians(degrees)), math.sin(math.radians(degrees))
    return [(cx + (x - cx) * c - (y - cy) * s, cy + (x - cx) * s + (y - cy) * c) for x, y in points]


def is_closed(points):
    x0, y0, x1, y1 = bbox(points)
    return math.dist(points[0], points[-1]) < 0.2 * max(x1 - x0, y1 - y0)
