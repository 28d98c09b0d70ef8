"""Frame geometry shared by the level generator: world units, SVG frame pixels and canvas pixels."""
import math

# Every level picture is a 720x900 frame centred on the world origin (7.2 x 9 world units).
FRAME_W, FRAME_H = 720, 900
PPU = 100  # canvas pixels per world unit


def svg(x, y):
    """World point to frame SVG pixels (y down)."""
    return 360 + PPU * x, 450 - PPU * y


def canvas(x, y):
    """World point to canvas pixels (origin bottom-left, y up)."""
    return [round(360 + PPU * x, 1), round(640 + PPU * y, 1)]


def path_d(points):
    """World polyline to an SVG path."""
    u, v = svg(*points[0])
    d = f"M{u:.1f} {v:.1f}"
    for p in points[1:]:
        u, v = svg(*p)
        d += f" L{u:.1f} {v:.1f}"
    return d


def eased(n):
    """n parameters in [0, 1], slower at both ends like a hand that starts and stops."""
    return [0.5 - 0.5 * math.cos(math.pi * i / (n - 1)) for i in range(n)]


def sample(curve, n):
    return [curve(t) for t in eased(n)]


def polyline(corners):
    """A curve through straight segments, parameterised by length."""
    lengths = [math.dist(a, b) for a, b in zip(corners, corners[1:])]
    total = sum(lengths)

    def at(t):
        d = t * total
        for (a, b), seg in zip(zip(corners, corners[1:]), lengths):
            if d <= seg and seg > 0:
                f = d / seg
                return a[0] + (b[0] - a[0]) * f, a[1] + (b[1] - a[1]) * f
            d -= seg
        return corners[-1]
    return at


def ellipse(cx, cy, rx, ry, start=90, turns=1.0, clockwise=True):
    sign = -1 if clockwise else 1

    def at(t):
        a = math.radians(start + sign * 360 * turns * t)
        return cx + rx * math.cos(a), cy + ry * math.sin(a)
    return at


def judge(points, half, record):
    """The game's rule for one stroke of canvas points against a target centred on the origin."""
    a, b = half
    pd = record["percentDifficult"]
    counted = 0
    flags = {"LB": False, "LT": False, "RB": False, "RT": False}
    world = [((x - 360) / PPU, (y - 640) / PPU) for x, y in points]
    for x, y in world:
        if abs(x) > a or abs(y) > b or x == 0 or y == 0:
            continue
        if abs(x) / a >= pd or abs(y) / b >= pd:
            counted += 1
            flags[("L" if x < 0 else "R") + ("B" if y < 0 else "T")] = True
    for k in flags:
        if not record["is" + k]:
            flags[k] = True
    share = counted / len(world)
    corners = all(flags.values())
    straight = record["IsLine"] and math.dist(world[0], world[-1]) >= record["lineLength"]
    return share > record["percentInside"] and (corners or straight), share
