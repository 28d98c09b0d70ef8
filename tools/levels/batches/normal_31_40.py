"""Normal play positions 31-40: outdoors and play (a hammock, a slide, a saw, a bunny, a nest, a mushroom, a storm,
a cactus, a frying pan and a jack-in-the-box)."""
import math

from art import (child_body, child_head, BARK, CORAL, CREAM, GRASS, HONEY, INK, LEAF, LILAC, ORANGE, OUTLINE, PAPER, PINK, RED, SKIN, SKY,
                 SLATE, STONE, SUN, TEAL, WHITE, WOOD, background, cloud, eyes, floor, ground, ink, shadow, shine, smile,
                 star, tube)
from geometry import arc, at_length, bbox, bezier, chain, curve, length, line, loop, path_d, quad, resample, rotated, svg, world
from judge import Box, Record
from level import Level
from rig import Part, Rig, flap, jump, nod, sway, wave as wave_arm

SEA = "#5ec8e8"
SAND = "#f6d9a0"


def _pts(points):
    return " ".join(f"{u:.0f},{v:.0f}" for u, v in points)


def palm(u, v, top_u, top_v, lean):
    """A palm tree whose trunk stands on (u, v) and bends to its crown at (top_u, top_v)."""
    trunk = tube(f"M{u} {v} Q{u + lean} {(v + top_v) / 2} {top_u} {top_v}", WOOD, 30)
    rings = "".join(f'<path d="M{u + lean * 0.9 * k / 5 - 14:.0f} {v - (v - top_v) * k / 5:.0f} l28 -4" fill="none" {ink(5)}/>'
                    for k in range(1, 5))
    leaves = ""
    for a in (-160, -120, -60, -20, -95):
        r = math.radians(a)
        tip = (top_u + 130 * math.cos(r), top_v + 70 * math.sin(r) + 40)
        mid = (top_u + 70 * math.cos(r), top_v + 60 * math.sin(r) - 10)
        leaves += (f'<path d="M{top_u} {top_v} Q{mid[0]:.0f} {mid[1] - 30:.0f} {tip[0]:.0f} {tip[1]:.0f} '
                   f'Q{mid[0]:.0f} {mid[1] + 10:.0f} {top_u} {top_v} Z" fill="{LEAF}" {OUTLINE}/>')
    nuts = f'<circle cx="{top_u - 14}" cy="{top_v + 16}" r="14" fill="{BARK}" {ink(6)}/><circle cx="{top_u + 12}" cy="{top_v + 20}" r="14" fill="{BARK}" {ink(6)}/>'
    return trunk + rings + leaves + nuts


def hammock():
    # The hammock's two rope rings wait on the palm trunks; between them there is nothing.
    left, right = (-1.95, 0.5), (1.95, 0.5)
    (lu, lv), (ru, rv) = svg(*left), svg(*right)
    sea = (f'<rect x="-400" y="560" width="1520" height="900" fill="{SEA}" {OUTLINE}/>'
           f'<path d="M80 600 q20 -10 40 0 M480 590 q20 -10 40 0 M300 620 q20 -10 40 0" fill="none" stroke="{WHITE}" stroke-width="6" stroke-linecap="round"/>')
    sun = f'<circle cx="590" cy="120" r="54" fill="{SUN}" {OUTLINE}/>'
    # The beach is high enough that the palms' feet, the ball and the bucket stand clear of the bottom buttons.
    beach = 700
    ball = (f'<circle cx="500" cy="{beach - 30}" r="36" fill="{WHITE}" {OUTLINE}/>'
            f'<path d="M500 {beach - 66} Q482 {beach - 30} 500 {beach + 6} M466 {beach - 39} Q500 {beach - 48} 534 {beach - 39}" fill="none" stroke="{RED}" stroke-width="10"/>'
            f'<circle cx="500" cy="{beach - 30}" r="36" fill="none" {OUTLINE}/>')
    bucket = (f'<path d="M220 {beach - 64} L270 {beach - 64} L262 {beach - 4} L228 {beach - 4} Z" fill="{TEAL}" {OUTLINE}/>'
              f'<path d="M220 {beach - 64} Q245 {beach - 104} 270 {beach - 64}" fill="none" {ink(5)}/>')
    rings = (f'<path d="M{lu - 40:.0f} {lv} L{lu:.0f} {lv}" fill="none" {ink(10)}/><circle cx="{lu:.0f}" cy="{lv:.0f}" r="18" fill="none" stroke="{INK}" stroke-width="16"/>'
             f'<circle cx="{lu:.0f}" cy="{lv:.0f}" r="18" fill="none" stroke="{HONEY}" stroke-width="7"/>'
             f'<path d="M{ru + 40:.0f} {rv} L{ru:.0f} {rv}" fill="none" {ink(10)}/><circle cx="{ru:.0f}" cy="{rv:.0f}" r="18" fill="none" stroke="{INK}" stroke-width="16"/>'
             f'<circle cx="{ru:.0f}" cy="{rv:.0f}" r="18" fill="none" stroke="{HONEY}" stroke-width="7"/>')
    body = (sea + ground(SAND, beach - 60, 0.3) + sun + cloud(150, 150, 0.8)
            + palm(110, beach, 130, 230, -30) + palm(610, beach, 590, 230, 30) + shadow(110, beach + 2, 60) + shadow(610, beach + 2, 60)
            + rings + ball + bucket + shadow(500, beach + 6, 40))
    answer = arc(0, 0.5, 1.95, 1.5, 180, 360)
    part = (tube(path_d(answer), CORAL, 30)
            + f'<path d="{path_d(answer)}" fill="none" stroke="{WHITE}" stroke-width="8" stroke-dasharray="18 22" stroke-linecap="round"/>')
    return Level(
        position=31, idea="two palm trees on a beach each hold a rope ring with nothing between them: draw the hammock (a U sag)",
        background=background("#bfe6ff", "#fff1d6", "#fff3b0"),
        body=body, part=part, part_under=False,
        answer=answer,
        second=list(reversed(arc(0.03, 0.48, 1.9, 1.35, 180, 360))),
        # The band's lower quarters begin under the rings and count only out towards both trunks or deep down: a
        # tight rope and an arch never get there, a little floating U is too narrow and too shallow.
        target=Box(0, 0.2, 2.3, 2.3),
        anchor=(0, 0.5),
        record=Record(0.54, 0.35, corners="LB RB"),
        accept=("check",), right=("bowl",), wrong=(),
        others={"a pointier sag": quad(left, (0, -2.3), right)},
        decoys={"a tight rope from ring to ring": line(left, right),
                "an arch over the rings": arc(0, 0.5, 1.95, 1.2, 180, 0),
                "a ring round the sun": loop(2.3, 3.3, 0.6, 0.6)},
        word="RELAX!", accent=CORAL, music="Sea", hand_side=200,
        important={"left palm": (0, 150, 250, 726), "right palm": (470, 150, 720, 726)})


def kid_rig(at, shirt, hair):
    """A child who waves its right arm and jumps at the win."""
    return Rig("Kid", at, [
        Part("Body", (-60, -150, 120, 160), child_body(shirt)),
        Part("Arm", (10, -100, 50, 60), f'<path d="M22 -86 L46 -56" fill="none" {ink(14)}/><circle cx="46" cy="-56" r="9" fill="{SKIN}" {ink(5)}/>',
             joint=(22, -86), parent="Body"),
        Part("Head", (-50, -184, 100, 100), child_head(hair), joint=(0, -96), parent="Body"),
    ], idle=[sway("Body/Head", 4)], win=[jump("Body", 0.3, 3, 0.45), wave_arm("Body/Arm", 140, 40, 2, 0.45)])


def stairs(path, steps, phase=0.0):
    """Steps down along a path: across, then down, `steps` times, the first step cut short by `phase` of a step."""
    total = length(path)
    shares = [0.0] + [min(1.0, (k - phase) / steps) for k in range(1, steps + 1)] + [1.0]
    pts = [at_length(path, total * s) for s in sorted(set(shares))]
    corners = [pts[0]]
    for a, b in zip(pts, pts[1:]):
        corners += [(b[0], a[1]), b]
    return line(*corners)


def slide():
    # A tower with a ladder and a child on top, a sand pit below: the slide between them is missing.
    # The tower is low enough that the child stands clear of the top buttons and mostly clear of the win's sticker.
    end = (2.05, -2.78)  # over the pit's middle
    tower = (f'<rect x="40" y="430" width="26" height="340" rx="8" fill="{LILAC}" {OUTLINE}/>'
             f'<rect x="160" y="430" width="26" height="340" rx="8" fill="{LILAC}" {OUTLINE}/>'
             + "".join(f'<path d="M66 {v} L160 {v}" fill="none" {ink(10)}/>' for v in range(496, 760, 62))
             + f'<rect x="24" y="420" width="186" height="26" rx="8" fill="{HONEY}" {OUTLINE}/>'
             f'<path d="M196 420 L196 280" fill="none" {ink(8)}/><path d="M196 280 L263 302 L196 324 Z" fill="{TEAL}" {OUTLINE}/>')
    pit = (f'<ellipse cx="560" cy="780" rx="150" ry="36" fill="{SAND}" {OUTLINE}/>'
           f'<path d="M470 772 q12 -8 24 0 M600 790 q12 -8 24 0" fill="none" {ink(5)}/>'
           f'<path d="M640 740 L680 740 L674 776 L646 776 Z" fill="{RED}" {OUTLINE}/>')
    body = (ground(GRASS, 770, 0.3) + cloud(470, 140, 0.9) + cloud(640, 330, 0.6) + shadow(113, 772, 90) + pit + tower
            + f'<circle cx="600" cy="110" r="46" fill="{SUN}" {OUTLINE}/>')
    # Down from the platform's edge, steep at first and flattening out into the sand: a slide as most people draw it.
    top, sand, rim = (-1.55, 0.2), (1.3, -3.05), (0.45, -3.2)
    answer = bezier(top, (-1.0, -1.5), (-0.2, -3.05), sand)
    tu, tv = svg(*answer[55])
    part = (f'<path d="M{tu:.0f} {tv:.0f} L{tu:.0f} 775" fill="none" {ink(18)}/><path d="M{tu:.0f} {tv:.0f} L{tu:.0f} 775" fill="none" stroke="{STONE}" stroke-width="6"/>'
            + tube(path_d(answer), CORAL, 34)
            + f'<path d="{path_d(answer)}" fill="none" stroke="{WHITE}" stroke-opacity="0.5" stroke-width="8" stroke-linecap="round" transform="translate(-4 -8)"/>')
    kid = kid_rig((96, 420), TEAL, ORANGE)
    bowed = bezier(top, (-0.2, -1.2), (0.8, -1.9), end)
    steep = bezier(top, (-1.45, -1.8), (-0.6, -3.2), rim)
    gentle = quad(top, (-0.5, -1.9), (1.8, -3.05))
    flat_top = bezier((-1.75, 0.15), (0.0, -0.4), (0.3, -2.78), end)
    return Level(
        position=32, idea="a child waits on a tower's top with a sand pit far below: draw the slide down to the sand (a curve down)",
        background=background("#bfe6ff", "#f2fbff", "#ffffff"),
        body=body, part=part, part_under=False,
        answer=answer,
        second=list(reversed(bezier((top[0] + 0.05, top[1] - 0.05), (-0.7, -1.2), (0.2, -2.9), (sand[0] + 0.3, sand[1] - 0.05)))),
        # The box reaches down past the pit's near rim to the ground, where a short slide lands.
        target=Box(0.0, -1.43, 2.3, 2.18),
        record=Record(0.45, 0.3, corners="LT RB"),
        right=("diagonal \\",), wrong=("diagonal /",), variants=10, margin=0.35,
        others={"a straight slide": line(top, end),
                "a straight slide to the pit's rim": line(top, rim),
                "a slide that bows out": bowed,
                "a slide steep at the top, flat at the pit's rim": steep,
                "a gentle curve into the sand": gentle,
                "a slide with a flat top and a steep middle": flat_top},
        decoys={"up the ladder": line((-2.47, -3.0), (-2.47, -0.1)),
                "straight across from the tower": line(top, (2.0, top[1])),
                "round the sand pit": loop(2.0, -3.3, 1.3, 0.4)},
        # A slide is smooth: steps down its path are a staircase. Small steps down the steep part hug an honest
        # slide too closely to be told from it, so the steep slide's staircases keep to a few big steps.
        refuse={f"stairs down {name}, {n} steps{'' if not k else f', shifted {k}'}": stairs(path, n, k / 4)
                for name, path, most in (("the slide", answer, 6), ("a straight slide", line(top, end), 7), ("a steep slide", steep, 5))
                for n in range(3, most + 1) for k in range(4)},
        word="WHEEE!", accent=CORAL, music="Breeze", rig=kid, time_win=1.4, hand_side=60,
        important={"tower": (20, 270, 270, 776), "sand pit": (405, 725, 715, 820)})


def saw():
    # A saw over a plank: only its first and last teeth are left, the long edge between them is bare.
    edge, deep = 470, 560
    start_u, end_u, teeth = 168, 552, 6
    step = (end_u - start_u) / (2 * teeth)
    handle = (f'<path d="M20 330 L100 330 C120 330 126 350 126 370 L126 500 C126 520 110 530 90 530 L46 530 '
              f'C20 530 10 500 20 470 Z" fill="{RED}" {OUTLINE}/><ellipse cx="70" cy="432" rx="26" ry="46" fill="#f3e3c8" {OUTLINE}/>'
              + shine("M36 360 L96 352", 10))
    metal = "#d6dde4"
    blade = (f'<path d="M120 350 L680 400 L680 {edge} L120 {edge} Z" fill="{metal}" {OUTLINE}/>'
             + shine("M160 372 L650 414", 10) + f'<circle cx="160" cy="410" r="9" fill="{STONE}" {ink(5)}/><circle cx="160" cy="440" r="9" fill="{STONE}" {ink(5)}/>')
    first = f'<path d="M{start_u - 2 * step:.0f} {edge} L{start_u - step:.0f} {deep} L{start_u} {edge} Z" fill="{metal}" {OUTLINE}/>'
    last = (f'<path d="M{end_u} {edge} L{end_u + step:.0f} {deep} L{end_u + 2 * step:.0f} {edge} L{end_u + 3 * step:.0f} {deep} '
            f'L{end_u + 4 * step:.0f} {edge} Z" fill="{metal}" {OUTLINE}/>')
    bench = (f'<rect x="-400" y="660" width="1520" height="60" rx="10" fill="{WOOD}" {OUTLINE}/>'
             f'<rect x="-400" y="720" width="1520" height="900" fill="#f0d8b8" {OUTLINE}/>'
             f'<rect x="80" y="720" width="40" height="700" fill="{BARK}" {OUTLINE}/><rect x="600" y="720" width="40" height="700" fill="{BARK}" {OUTLINE}/>'
             f'<rect x="160" y="600" width="420" height="60" rx="8" fill="{HONEY}" {OUTLINE}/>'
             f'<path d="M360 600 L360 660" fill="none" {ink(6)}/>'
             f'<path d="M340 580 q6 -10 12 0 M380 584 q6 -10 12 0 M360 566 q6 -10 12 0" fill="none" stroke="{HONEY}" stroke-width="8" stroke-linecap="round"/>')
    body = bench + blade + first + last + handle + cloud(140, 140, 0.7) + cloud(590, 190, 0.6)
    corners = [(start_u + step * k, edge if k % 2 == 0 else deep) for k in range(2 * teeth + 1)]
    answer = line(*[(u / 100 - 3.6, 4.5 - v / 100) for u, v in corners])
    part = f'<polyline points="{_pts(corners)}" fill="{metal}" {OUTLINE}/>'
    # Drawn back from the last tooth with five bigger teeth, as a hurried hand would.
    loose = [(start_u + (end_u - start_u) * k / 10, edge if k % 2 == 0 else deep + 8) for k in range(11)]
    mid = ((start_u + end_u) / 200 - 3.6, 4.5 - edge / 100)

    def teeth_along(n):
        return line(*[(mid[0] - 1.92 + 3.84 * k / (2 * n), mid[1] - (0.9 if k % 2 else 0)) for k in range(2 * n + 1)])
    return Level(
        position=33, idea="a saw has a tooth at each end and a bare edge between: draw the missing teeth (a zigzag along the blade)",
        background=background("#ffe9d6", "#fff4e6", "#ffffff"),
        body=body, part=part, part_under=True,
        answer=answer,
        second=list(reversed(line(*[(u / 100 - 3.6, 4.5 - v / 100) for u, v in loose]))),
        # The lower quarters start halfway down the teeth and count only far out along the blade (or very deep): the
        # outer teeth reach there, a small zigzag in the middle of the edge and a line along the edge do not.
        target=Box(mid[0], mid[1] - 0.45, 2.2, 1.1),
        anchor=mid,
        record=Record(0.55, 0.15, corners="LB RB"),
        margin=0.05, variants=14, right=(), wrong=("wave", "zigzag"),
        others={"seven teeth": teeth_along(7), "eight small teeth": teeth_along(8)},
        # Saw teeth are pointed: two big round humps under the edge are not. (A row of round teeth as many as the
        # pointed ones makes the same point cloud as they do, so the shape check cannot refuse it.)
        refuse={"two round humps": curve(lambda t: (mid[0] - 1.92 + 3.84 * t, mid[1] - 0.45 + 0.45 * math.cos(4 * math.pi * t)), 240),
                "two round teeth": curve(lambda t: (mid[0] - 1.92 + 3.84 * t, mid[1] - 0.9 * abs(math.sin(2 * math.pi * t))), 240)},
        decoys={"along the bare edge": line((mid[0] - 1.92, mid[1]), (mid[0] + 1.92, mid[1])),
                "a line just under the edge": line((mid[0] - 1.92, mid[1] - 0.12), (mid[0] + 1.92, mid[1] - 0.12)),
                "round the handle": loop(-2.9, 0.2, 0.65, 1.0)},
        word="CHOP CHOP!", accent=STONE, music="Level3", hand_side=-120,
        important={"saw": (10, 325, 700, 565)})


def bunny(u, v, s, ears=2):
    """A sitting bunny facing us, its bottom on (u, v), at scale s."""
    w = 8 / s
    # Long ears, three times as tall as they are wide: nobody takes one for a round thing.
    ear = lambda x, turn: (f'<g transform="rotate({turn} {x} -250)"><ellipse cx="{x}" cy="-355" rx="38" ry="135" fill="{PAPER}" {ink(w)}/>'
                           f'<ellipse cx="{x}" cy="-345" rx="18" ry="100" fill="{PINK}"/></g>')
    out = ear(-50, -12) + (ear(55, 12) if ears == 2 else "")
    out += (f'<ellipse cx="0" cy="-80" rx="120" ry="90" fill="{PAPER}" {ink(w)}/>'
            f'<ellipse cx="-60" cy="-10" rx="46" ry="22" fill="{PAPER}" {ink(w)}/><ellipse cx="60" cy="-10" rx="46" ry="22" fill="{PAPER}" {ink(w)}/>'
            f'<circle cx="0" cy="-190" r="100" fill="{PAPER}" {ink(w)}/>'
            + eyes(0, -200, 70, 11) + f'<path d="M-12 -168 L12 -168 L0 -154 Z" fill="{PINK}" {ink(5 / s)}/>'
            f'<path d="M0 -154 L0 -140 M-18 -134 Q0 -126 0 -140 Q0 -126 18 -134" fill="none" {ink(5 / s)}/>'
            f'<circle cx="-58" cy="-160" r="14" fill="#ff9fb0"/><circle cx="58" cy="-160" r="14" fill="#ff9fb0"/>'
            f'<path d="M-40 -156 L-100 -168 M-40 -148 L-100 -142 M40 -156 L100 -168 M40 -148 L100 -142" fill="none" {ink(4 / s)}/>')
    return f'<g transform="translate({u} {v}) scale({s})">{out}</g>'


def bunny_ear():
    # The big bunny has one long ear; its friend behind has two.
    u0, v0, s = 330, 822, 0.85  # where the big bunny sits, and its size

    def at(x, y):
        """A point of the big bunny's own drawing, in world units."""
        return world(u0 + s * x, v0 + s * y)
    body = (ground(GRASS, 790, 0.3) + cloud(560, 120, 0.8) + cloud(120, 200, 0.6)
            + bunny(590, 760, 0.42) + shadow(590, 762, 60) + shadow(u0, v0 + 2, 115) + bunny(u0, v0, s, ears=1)
            + f'<path d="M96 760 L140 640 L160 650 Z" fill="{ORANGE}" {OUTLINE}/>'
            f'<path d="M140 640 l-10 -40 M148 644 l14 -36 M152 648 l30 -26" fill="none" stroke="{LEAF}" stroke-width="10" stroke-linecap="round"/>')
    part = (f'<g transform="translate({u0} {v0}) scale({s})"><g transform="rotate(3 55 -250)">'
            f'<ellipse cx="55" cy="-355" rx="42" ry="135" fill="{PAPER}" {ink(8 / s)}/>'
            f'<ellipse cx="55" cy="-345" rx="18" ry="100" fill="{PINK}"/></g></g>')
    # The ear's outline: an ellipse turned 3 degrees clockwise about its foot, as the bunny draws it.
    c, foot, rx, ry = at(55, -355), at(55, -250), 0.42 * s, 1.35 * s

    def tilted(points):
        return rotated(points, -3, about=foot)
    ear = tilted(loop(c[0], c[1], rx, ry, start=-90, turns=1.04, clockwise=False))
    # What shows of the other ear: from where it comes out from behind the head, round the top and down again.
    hidden = math.degrees(math.asin((at(0, -190 - math.sqrt(100 ** 2 - 55 ** 2))[1] - c[1]) / ry))
    outline = tilted(arc(c[0], c[1], rx, ry, hidden, 180 - hidden))
    x0, y0, x1, y1 = bbox(outline)
    return Level(
        position=34, idea="a bunny has only one long ear while its friend has two: draw the missing ear (a long loop, or its outline from the head)",
        background=background("#c9ecff", "#fff6e0", "#ffffff"),
        body=body, part=part, part_under=True,
        answer=ear,
        second=list(reversed(tilted(loop(c[0] + 0.02, c[1], rx * 0.92, ry * 0.96, start=90, turns=1.0, clockwise=False)))),
        target=Box((x0 + x1) / 2, (y0 + y1) / 2 - 0.22, 0.8, 1.4),
        record=Record(0.3, 0.5),
        right=("circle",), accept=("arch",), wrong=("line down", "line across"),
        others={"the ear's outline from the head": outline,
                "the ear's outline drawn the other way": list(reversed(tilted(arc(c[0] + 0.02, c[1], rx * 0.95, ry * 0.97, hidden, 180 - hidden))))},
        # A bunny's ear is long: a round ring where it goes is not one (the circle fitted to the ear's box is the ear).
        refuse={f"a round ring {r:.2f} across": loop((x0 + x1) / 2, (y0 + y1) / 2 + dy, r, r, start=-90, turns=1.04)
                for r, dy in ((0.53, 0.0), (0.45, 0.3), (0.62, -0.2))},
        decoys={"round the bunny's head": loop(*at(0, -190), 0.9, 0.9),
                "a line for an ear": line(at(80, -260), at(110, -500)),
                "a round ring for an ear": loop((x0 + x1) / 2, (y0 + y1) / 2, 0.53, 0.53)},
        word="HOP HOP!", accent=PINK, music="Breeze", hand_side=-30,
        important={"bunny": (220, 400, 440, 834), "friend": (535, 550, 645, 770), "carrot": (90, 600, 190, 766)})


def bird_rig():
    # Two legs down to little toes on the branch, so she plainly stands on it.
    body = (f'<path d="M-60 -50 L-96 -70 L-90 -40 Z" fill="{CORAL}" {OUTLINE}/>'
            f'<path d="M-12 -8 L-14 20 M14 -8 L16 20 M-26 22 L-2 22 M4 22 L28 22" fill="none" {OUTLINE}/>'
            f'<ellipse cx="0" cy="-50" rx="58" ry="46" fill="{CORAL}" {OUTLINE}/>'
            f'<circle cx="36" cy="-104" r="34" fill="{CORAL}" {OUTLINE}/>'
            f'<path d="M66 -110 L92 -100 L66 -92 Z" fill="{HONEY}" {ink(5)}/>'
            f'<circle cx="46" cy="-112" r="6" fill="{INK}"/><circle cx="40" cy="-94" r="8" fill="#ff9fb0"/>')
    wing = f'<path d="M10 -66 C-20 -80 -60 -66 -56 -40 C-30 -36 -4 -44 10 -66 Z" fill="#ff9f7f" {OUTLINE}/>'
    # Drawn facing right, turned round to face the nest.
    return Rig("Bird", (575, 474), [
        Part("Body", (-100, -146, 204, 176), f'<g transform="scale(-1 1)">{body}</g>'),
        Part("Wing", (-16, -84, 80, 54), f'<g transform="scale(-1 1)">{wing}</g>', joint=(-8, -64), parent="Body"),
    ], idle=[sway("Body/Wing", 6, 1.6)], win=[flap("Body/Wing", 40, 8, 0.2), jump("Body", 0.18, 3, 0.5)])


def nest(u, v, s):
    """A twig nest whose rim is centred on (u, v) at scale s: its back half, then its front (drawn over an egg)."""
    w = 8 / s
    back = f'<ellipse cx="0" cy="0" rx="150" ry="36" fill="#7a5236" {ink(w)}/>'
    front = (f'<path d="M-154 -2 C-140 100 140 100 154 -2 C110 30 -110 30 -154 -2 Z" fill="{WOOD}" {ink(w)}/>'
             f'<path d="M-120 30 Q-60 50 0 38 M-60 64 Q20 74 100 42 M-110 14 L-60 56 M60 50 L110 20" fill="none" {ink(5 / s)}/>')
    return tuple(f'<g transform="translate({u} {v}) scale({s})">{layer}</g>' for layer in (back, front))


def nest_egg():
    # The egg the player draws is as big, against its nest, as the two eggs in the far nest are against theirs; it
    # sits on the rim line like they do.
    rim = 510
    rx, ry = 38, 50
    cu, cv = 360, rim - ry + 4
    c = world(cu, cv)
    branch = tube("M-400 620 C100 590 400 560 800 470", BARK, 40) + tube("M170 574 Q150 530 172 488", BARK, 16)
    leaves = "".join(f'<ellipse cx="{u}" cy="{v}" rx="34" ry="18" fill="{LEAF}" {OUTLINE} transform="rotate({t} {u} {v})"/>'
                     for u, v, t in ((186, 474, -40), (120, 560, 20), (680, 452, 30)))
    back, front = nest(360, rim, 1.0)
    s, fu, fv = 0.4, 142, 290
    far_back, far_front = nest(fu, fv, s)
    far_eggs = "".join(f'<ellipse cx="{fu + du:.0f}" cy="{fv - (ry - 4) * s:.0f}" rx="{rx * s:.0f}" ry="{ry * s:.0f}" fill="{SKY}" {ink(5)}/>'
                       for du in (-18, 18))
    far = f'<path d="M20 {fv + 12} L250 {fv + 12}" fill="none" {ink(10)}/>' + far_back + far_eggs + far_front
    trunk = tube("M70 1400 L70 640", BARK, 70)
    flowers = "".join(f'<circle cx="{u}" cy="{v}" r="12" fill="{c}" {ink(5)}/>' for u, v, c in ((240, 880, PINK), (420, 900, HONEY), (600, 870, PINK)))
    body = (ground(GRASS, 860, 0.3) + flowers + trunk + branch + leaves + back + front + far
            + cloud(560, 140, 0.8) + cloud(300, 110, 0.6))
    egg = (f'<ellipse cx="{cu:.0f}" cy="{cv:.0f}" rx="{rx}" ry="{ry}" fill="{SKY}" {OUTLINE}/>'
           f'<circle cx="{cu + 14:.0f}" cy="{cv - 14:.0f}" r="5" fill="#8fc8ea"/><circle cx="{cu - 10:.0f}" cy="{cv + 10:.0f}" r="4" fill="#8fc8ea"/>'
           + shine(f"M{cu - 24:.0f} {cv - 14:.0f} Q{cu - 20:.0f} {cv - 36:.0f} {cu - 6:.0f} {cv - 42:.0f}", 10))
    ex, ey = rx / 100, ry / 100
    return Level(
        position=35, idea="a mother bird looks at her empty nest (a far nest holds two eggs): draw the egg (an oval)",
        background=background("#c9ecff", "#f2fbff", "#fff3b0"),
        body=body, part=egg + front, part_under=False,
        answer=loop(c[0], c[1], ex, ey, start=90, turns=1.04),
        second=loop(c[0] + 0.03, c[1] - 0.02, ex * 0.95, ey * 0.95, start=-90, turns=1.0, clockwise=False),
        # The band starts a quarter of the way out, so an egg from about half the answer's size up to the biggest
        # the nest holds counts all round; an egg drawn at less than half size stays inside where nothing counts.
        target=Box(c[0], c[1], 0.72, 0.95),
        record=Record(0.24, 0.35),
        right=("circle",), wrong=("line across", "line down"),
        # What a tester drew: a smaller egg and a bigger one, both sitting on the rim (canvas sizes 64 x 84 and 94 x 124).
        others={"a smaller egg on the rim": loop(c[0], c[1] - 0.08, 0.32, 0.42, start=90, turns=1.04),
                "a bigger egg on the rim": loop(c[0], c[1] + 0.12, 0.47, 0.62, start=90, turns=1.04)},
        decoys={"round the bird": loop(2.15, 0.6, 0.8, 0.7),
                "a line along the nest's rim": line((-1.4, -0.6), (1.4, -0.6))},
        word="PEEP!", accent=SKY, music="Breeze", rig=bird_rig(), time_win=1.4, hand_side=-150,
        important={"nest": (240, 440, 480, 570), "far nest": (80, 230, 205, 305)})


def mushroom(u, v, s):
    """A little red spotted mushroom standing on (u, v) at scale s."""
    w = 8 / s
    out = (f'<path d="M-40 0 C-46 -60 -36 -110 -30 -160 L30 -160 C36 -110 46 -60 40 0 Z" fill="{CREAM}" {ink(w)}/>'
           f'<ellipse cx="0" cy="-160" rx="150" ry="22" fill="#f0d8b8" {ink(w)}/>'
           f'<path d="M-155 -160 C-155 -300 155 -300 155 -160 Z" fill="{RED}" {ink(w)}/>'
           f'<circle cx="-70" cy="-220" r="20" fill="{WHITE}"/><circle cx="10" cy="-250" r="16" fill="{WHITE}"/><circle cx="80" cy="-200" r="18" fill="{WHITE}"/>')
    return f'<g transform="translate({u} {v}) scale({s})">{out}</g>'


def mushroom_cap():
    # The big mushroom stands with its frilly underside bare; the little ones beside it wear their red caps.
    base = (0.0, -0.18)
    bu, bv = svg(*base)
    stem = (f'<path d="M300 740 C290 640 306 560 316 {bv:.0f} L404 {bv:.0f} C414 560 430 640 420 740 Z" fill="{CREAM}" {OUTLINE}/>'
            f'<ellipse cx="360" cy="{bv:.0f}" rx="152" ry="24" fill="#f0d8b8" {OUTLINE}/>'
            + "".join(f'<path d="M{360 + x} {bv + 6:.0f} L{360 + x * 0.85:.0f} {bv - 8:.0f}" fill="none" {ink(4)}/>' for x in range(-120, 130, 30))
            + f'<circle cx="340" cy="640" r="7" fill="{INK}"/><circle cx="384" cy="640" r="7" fill="{INK}"/>' + smile(362, 660, 26))
    ladybird = (f'<g transform="translate(560 560)"><circle cx="0" cy="0" r="26" fill="{RED}" {ink(6)}/><path d="M0 -26 L0 26" {ink(5)}/>'
                f'<circle cx="-10" cy="-4" r="5" fill="{INK}"/><circle cx="10" cy="8" r="5" fill="{INK}"/><circle cx="0" cy="-30" r="12" fill="{INK}"/></g>')
    body = (ground(GRASS, 740, 0.3) + cloud(140, 110, 0.8) + cloud(590, 170, 0.6)
            + mushroom(110, 770, 0.5) + mushroom(620, 780, 0.38) + shadow(360, 742, 120) + stem
            + f'<path d="M480 740 L486 700 M496 742 L508 708 M220 744 L212 704" fill="none" stroke="{LEAF}" stroke-width="10" stroke-linecap="round"/>'
            + ladybird)
    rx, ry = 1.56, 1.6
    answer = arc(base[0], base[1], rx, ry, 180, 0)
    cap = (f'<path d="{path_d(answer)} Z" fill="{RED}" {OUTLINE}/>'
           f'<circle cx="260" cy="{bv - 80:.0f}" r="26" fill="{WHITE}"/><circle cx="370" cy="{bv - 130:.0f}" r="22" fill="{WHITE}"/>'
           f'<circle cx="460" cy="{bv - 60:.0f}" r="24" fill="{WHITE}"/>' + shine(f"M240 {bv - 110:.0f} Q270 {bv - 150:.0f} 320 {bv - 160:.0f}", 14))
    return Level(
        position=36, idea="a big mushroom stands bare-headed beside two little ones with red caps: draw its cap (a dome)",
        background=background("#d6f0ff", "#fff6e0", "#fff3b0"),
        body=body, part=cap, part_under=False,
        answer=answer,
        second=list(reversed(arc(base[0] + 0.02, base[1] + 0.02, rx * 0.96, ry * 0.95, 180, 0))),
        # The upper quarters start halfway up the cap and count only out towards its rim (the box's top is too high
        # for the cap's crown to reach it): the cap must spread over both ends of the frills, so a lid along them, a
        # small cap and a small cap floating above them all fail.
        target=Box(0, base[1] + 0.6, 1.85, 2.6),
        anchor=base,
        record=Record(0.5, 0.3, corners="LT RT"),
        right=("arch",), wrong=("square",), margin=0.35,
        decoys={"a lid along the frills": line((base[0] - 1.5, base[1] + 0.02), (base[0] + 1.5, base[1])),
                "round the ladybird": loop(2.0, -1.1, 0.4, 0.4),
                "a small cap floating over the frills": arc(base[0], base[1] + 0.68, 0.7, 0.8, 180, 0)},
        # A mushroom's cap is round: a box on the frills is not one.
        refuse={"a square cap": line((base[0] - rx, base[1]), (base[0] - rx, base[1] + ry), (base[0] + rx, base[1] + ry), (base[0] + rx, base[1])),
                "a low square cap": line((base[0] - rx, base[1]), (base[0] - rx, base[1] + 0.65 * ry), (base[0] + rx, base[1] + 0.65 * ry), (base[0] + rx, base[1]))},
        word="YUMMY!", accent=RED, music="Breeze", hand_side=-130,
        important={"big mushroom": (200, 440, 520, 745), "little mushrooms": (30, 620, 690, 785)})


# The storm cloud at the upper left and the tip of the lightning rod at the lower right, frame pixels: the bolt
# crosses the sky between them on a long slant, and the target's centre lies halfway.
BOLT_TOP = (208, 265)
ROD_TIP = (518, 635)


def _bolt(corners, width, tip=60):
    """A lightning bolt along a zigzag of frame points: sharp corners, a little narrower at the bottom, where it
    ends in a point `tip` pixels long."""
    end, before = corners[-1], corners[-2]
    d = _unit((before[0] - end[0], before[1] - end[1]))
    spine = corners[:-1] + [(end[0] + d[0] * tip, end[1] + d[1] * tip)]
    total = length(spine)
    left, right, run = [], [], 0.0
    for k, p in enumerate(spine):
        if k:
            run += math.dist(spine[k - 1], p)
        half = width / 2 * (1 - 0.35 * run / total)
        n_in = _normal(spine[max(k - 1, 0)], p) if k else _normal(p, spine[1])
        n_out = _normal(p, spine[k + 1]) if k < len(spine) - 1 else n_in
        mid = _unit((n_in[0] + n_out[0], n_in[1] + n_out[1]))
        # A miter: the offset corner lies where both sides' offset edges meet.
        stretch = 1 / max(0.3, mid[0] * n_out[0] + mid[1] * n_out[1])
        left.append((p[0] + mid[0] * half * stretch, p[1] + mid[1] * half * stretch))
        right.append((p[0] - mid[0] * half * stretch, p[1] - mid[1] * half * stretch))
    return left + [end] + right[::-1]


def _normal(a, b):
    return _unit((a[1] - b[1], b[0] - a[0]))


def _unit(v):
    n = math.hypot(*v) or 1.0
    return v[0] / n, v[1] / n


def storm_bolt():
    # A grumpy storm cloud up at the left glares across the sky at a little house down at the right with a lightning
    # rod on its roof: the bolt between them is missing. No rain falls, so nothing but the bolt leaves a gap; far
    # off, under the cloud, a little cloud strikes a hill with its zigzag bolt.
    cu, cv = BOLT_TOP
    storm = (f'<path d="M{cu - 150} {cv} C{cu - 200} {cv} {cu - 205} {cv - 78} {cu - 150} {cv - 86} '
             f'C{cu - 150} {cv - 150} {cu - 70} {cv - 165} {cu - 36} {cv - 124} C{cu - 10} {cv - 190} {cu + 92} {cv - 186} {cu + 104} {cv - 112} '
             f'C{cu + 126} {cv - 122} {cu + 140} {cv - 72} {cu + 112} {cv - 46} C{cu + 128} {cv - 20} {cu + 112} {cv} {cu + 88} {cv} Z" '
             f'fill="{STONE}" {OUTLINE}/>'
             # Frowning brows over eyes that look down at the house, and a grumpy mouth. The cloud ends left of the
             # target's middle, so a bolt from anywhere under it starts in the upper left quarter.
             f'<path d="M{cu - 62} {cv - 74} L{cu - 26} {cv - 62} M{cu + 22} {cv - 62} L{cu + 58} {cv - 74}" fill="none" {ink(7)}/>'
             f'<circle cx="{cu - 30}" cy="{cv - 43}" r="8" fill="{INK}"/><circle cx="{cu + 40}" cy="{cv - 43}" r="8" fill="{INK}"/>'
             f'<path d="M{cu - 16} {cv - 18} Q{cu + 2} {cv - 30} {cu + 20} {cv - 18}" fill="none" {ink(6)}/>')
    du, dv = ROD_TIP
    # A low house, so that it stands clear above the buttons at the bottom of the screen.
    house = (shadow(du, dv + 160, 100)
             + f'<rect x="{du - 70}" y="{dv + 70}" width="140" height="90" rx="6" fill="{CREAM}" {OUTLINE}/>'
             f'<path d="M{du - 94} {dv + 78} L{du} {dv + 28} L{du + 94} {dv + 78} Z" fill="{CORAL}" {OUTLINE}/>'
             f'<rect x="{du - 54}" y="{dv + 94}" width="38" height="36" rx="4" fill="{HONEY}" {ink(6)}/>'
             f'<rect x="{du + 8}" y="{dv + 98}" width="40" height="62" rx="6" fill="{LILAC}" {ink(6)}/>'
             f'<path d="M{du} {dv + 30} L{du} {dv + 6}" fill="none" {ink(10)}/><circle cx="{du}" cy="{dv}" r="9" fill="{HONEY}" {ink(5)}/>')
    far_bolt = [(104, 520), (88, 566), (118, 566), (100, 612)]
    hill = f'<path d="M-400 900 L-400 660 C-200 600 20 590 100 606 C180 622 250 700 290 900 Z" fill="#4f7d4c" {OUTLINE}/>'
    far = (hill + f'<polygon points="{_pts(_bolt(far_bolt, 24, tip=18))}" fill="{SUN}" {ink(5)}/>' + cloud(102, 508, 0.5, STONE))
    body = (far + ground("#5d8f5a", 800, 0.3) + house + storm
            + star(620, 110, 12, "#fff1b8", 4) + star(470, 230, 10, "#fff1b8", 4) + star(640, 420, 9, "#fff1b8", 4)
            + star(420, 560, 8, "#fff1b8", 4))
    top, tip = world(*BOLT_TOP), world(*ROD_TIP)

    def along(t, side):
        """The point a share t of the way from the cloud to the rod, `side` world units to the right of it."""
        return top[0] + (tip[0] - top[0]) * t + side, top[1] + (tip[1] - top[1]) * t

    zigzag = (top, along(0.52, 0.42), along(0.48, -0.42), tip)
    answer = line(*zigzag)
    part = (f'<polygon points="{_pts(_bolt([svg(*p) for p in zigzag], 64))}" fill="{SUN}" {OUTLINE}/>'
            f'<path d="{path_d(answer)}" fill="none" stroke="{WHITE}" stroke-opacity="0.6" stroke-width="8" stroke-linecap="round"/>')
    centre = ((top[0] + tip[0]) / 2, (top[1] + tip[1]) / 2)
    small = 0.25  # a tester's side steps, world units either way
    return Level(
        position=37, idea="a storm cloud up at the left glares at a house with a lightning rod down at the right: draw the lightning bolt from cloud to rod (a Z bolt)",
        background=background("#2f3a66", "#8f9bc9", "#c9d2ff", glow_at=(420, 520)),
        body=body, part=part, part_under=True,
        answer=answer,
        second=list(reversed(line(along(-0.02, 0.1), along(0.4, -0.35), along(0.42, 0.3), along(1.0, 0)))),
        # The target reaches from under the cloud to the rod, its centre halfway, and counts only in the band near
        # its edges (the middle 60 % each way is quiet): a bolt from the cloud to the rod, whatever its steps and
        # either way round, starts in the upper left quarter's band and ends in the lower right's, and so does a
        # straight strike; a ring or a scribble between cloud and house stays in the quiet middle, a stroke that
        # stops halfway never gets to the other corner, one from the cloud down to the ground far from the house
        # never gets into the lower right quarter.
        target=Box(centre[0], centre[1], 2.25, 2.05),
        anchor=centre,
        record=Record(0.6, 0.12, corners="LT RB"),
        right=("diagonal \\",), wrong=("diagonal /",),
        others={"a tester's bolt with small side steps": line(top, along(0.4, -small), along(0.42, small), tip),
                "small steps the other way": line(top, along(0.45, small), along(0.47, -small), tip),
                "a bolt with three small steps": line(top, along(0.25, small), along(0.27, -small), along(0.52, small),
                                                       along(0.54, -small), along(0.78, small), along(0.8, -small), tip),
                "a big Z bolt": line(top, along(0.05, 1.3), along(0.95, -1.3), tip),
                "a big zigzag with two back-steps": line(top, along(0.33, 0.8), along(0.33, -0.8), along(0.67, 0.8), along(0.67, -0.8), tip),
                "a bolt drawn up from the rod": list(reversed(line(top, along(0.5, 0.5), along(0.5, -0.5), tip))),
                "a straight strike": line(top, tip),
                "a straight strike from the cloud's right end": line(world(BOLT_TOP[0] + 122, BOLT_TOP[1] - 3), tip)},
        decoys={**{f"a ring of {int(100 * r)} px between cloud and house at {int(100 * t)} %": loop(*along(t, 0), r, r)
                   for r, t in ((1.1, 0.5), (0.8, 0.5), (0.6, 0.5), (1.0, 0.35), (1.0, 0.65), (0.9, 0.42))},
                "an oval round the middle of the slant": rotated(loop(*along(0.5, 0), 1.1, 0.5), math.degrees(math.atan2(tip[1] - top[1], tip[0] - top[0]))),
                "a scribble between cloud and house": line(along(0.25, -0.4), along(0.3, 0.5), along(0.45, -0.5), along(0.5, 0.5),
                                                           along(0.65, -0.5), along(0.72, 0.4)),
                "a stroke from the cloud that stops halfway": line(top, along(0.3, 0.3), along(0.3, -0.2), along(0.55, 0)),
                "a stroke up from the rod that stops halfway": line(tip, along(0.45, 0)),
                "from the cloud down to the ground far from the house": line(top, (top[0] - 0.1, -3.6)),
                "from the cloud's left end down onto the hill": line((top[0] - 1.2, top[1]), (top[0] - 2.2, -1.6))},
        word="BOOM!", accent=SUN, music="Starry", hand_side=180,
        important={"storm cloud": (50, 75, 330, 270), "house": (420, 625, 615, 800)})


def tube_outline(path, half):
    """The outline of a tube `half` wide either side of `path`: along one side, round the far end, back the other."""
    pts = resample(path, 120)
    sides = []
    for sign in (1, -1):
        side = []
        for i, (x, y) in enumerate(pts):
            (ax, ay), (bx, by) = pts[max(i - 1, 0)], pts[min(i + 1, len(pts) - 1)]
            d = math.hypot(bx - ax, by - ay)
            side.append((x + sign * half * (by - ay) / d, y - sign * half * (bx - ax) / d))
        sides.append(side)
    (ex, ey), (px, py) = pts[-1], pts[-2]
    heading = math.degrees(math.atan2(ey - py, ex - px))
    cap = arc(ex, ey, half, half, heading - 90, heading + 90, 24)
    return chain(sides[0], cap, list(reversed(sides[1])))


def cactus():
    # The cactus raises its left arm; on the right there is only a little bump where its other arm grows.
    green, dark = "#68b45a", "#4f9a44"
    trunk = (f'<path d="M190 790 L190 290 C190 210 310 210 310 290 L310 790 Z" fill="{green}" {OUTLINE}/>'
             f'<path d="M230 300 L230 760 M270 300 L270 760" fill="none" stroke="{dark}" stroke-width="6" stroke-linecap="round"/>')
    left_arm = tube("M200 560 L130 560 Q90 560 90 520 L90 400", green, 62)
    stub = f'<path d="M306 560 C326 560 326 520 306 520" fill="{green}" {ink(6)}/>'
    flower = "".join(f'<circle cx="{250 + 16 * math.cos(a):.0f}" cy="{222 + 16 * math.sin(a):.0f}" r="13" fill="{PINK}" {ink(5)}/>'
                     for a in (0, 1.26, 2.51, 3.77, 5.03)) + f'<circle cx="250" cy="222" r="9" fill="{HONEY}"/>'
    face = f'<circle cx="226" cy="420" r="8" fill="{INK}"/><circle cx="276" cy="420" r="8" fill="{INK}"/>' + smile(251, 444, 30) \
        + '<circle cx="212" cy="446" r="9" fill="#ff9fb0"/><circle cx="290" cy="446" r="9" fill="#ff9fb0"/>'
    rocks = f'<ellipse cx="560" cy="790" rx="70" ry="34" fill="{STONE}" {OUTLINE}/><ellipse cx="620" cy="800" rx="36" ry="20" fill="{STONE}" {OUTLINE}/>'
    body = (ground(SAND, 780, 0.3) + f'<circle cx="580" cy="140" r="64" fill="{SUN}" {OUTLINE}/>' + cloud(420, 120, 0.6)
            + f'<g transform="translate(-40 0)">{shadow(250, 790, 110) + left_arm + trunk + stub + flower + face}</g>' + rocks
            + f'<path d="M120 820 q10 -30 20 0 M400 830 q10 -30 20 0" fill="none" stroke="{BARK}" stroke-width="8" stroke-linecap="round"/>')
    s, e = (-0.9, -0.95), (0.7, 0.75)
    answer = chain(line(s, (0.35, -0.95)), quad((0.35, -0.95), (0.7, -0.95), (0.7, -0.6)), line((0.7, -0.6), e))
    outline = tube_outline(answer, 0.31)
    part = tube(path_d(answer), green, 62) + f'<path d="M{svg(0.7, 0.6)[0]:.0f} {svg(0.7, 0.6)[1]:.0f} L{svg(0.7, -0.5)[0]:.0f} {svg(0.7, -0.5)[1]:.0f}" fill="none" stroke="{dark}" stroke-width="6" stroke-linecap="round"/>'
    return Level(
        position=38, idea="a smiling cactus raises its left arm and has only a bump on its right: draw the right arm (an L curving up)",
        background=background("#ffe9b8", "#fff6e0", "#ffffff"),
        body=body, part=part, part_under=True,
        answer=answer,
        second=list(reversed(chain(line((-0.85, -0.92), (0.3, -0.9)), quad((0.3, -0.9), (0.75, -0.9), (0.75, -0.5)), line((0.75, -0.5), (0.75, 0.7))))),
        target=Box(-0.05, 0.0, 1.35, 1.3),
        record=Record(0.4, 0.4, corners="LB RB RT"),
        right=(), wrong=("diagonal /", "line across", "line down"),
        # Or its outline, as the left arm is drawn: out under it, up its outside, round its tip and back in.
        others={"a rounder arm": bezier(s, (0.9, -1.0), (0.7, -0.5), e),
                "the arm's outline": outline,
                "the arm's outline, drawn from its top side": list(reversed(tube_outline(answer, 0.27)))},
        decoys={"an arm hanging down": chain(line(s, (0.5, -0.95)), line((0.5, -0.95), (0.5, -2.6))),
                "round the sun": loop(2.2, 3.1, 0.7, 0.7)},
        word="OLE!", accent=LEAF, music="Breeze", hand_side=-100,
        important={"cactus": (15, 200, 290, 795)})


def frying_pan():
    # An egg fries in a pan seen from above; two bare rivets on its rim hold nothing. The little pot beside it has its
    # handle. The pan sits low so the win's sticker never hides the egg.
    s, e = (0.0, -0.52), (0.0, 1.9)
    hob = (f'<rect x="40" y="130" width="640" height="1300" rx="30" fill="{SLATE}" {OUTLINE}/>'
           f'<circle cx="360" cy="{PAN_AT[1]}" r="{PAN_R + 12}" fill="none" stroke="{ORANGE}" stroke-width="10" stroke-dasharray="30 16"/>'
           f'<circle cx="560" cy="300" r="100" fill="none" stroke="#5a5a68" stroke-width="10"/>'
           + "".join(f'<circle cx="{u}" cy="{v}" r="22" fill="{HONEY}" {OUTLINE}/><path d="M{u} {v} L{u} {v - 16}" fill="none" {ink(6)}/>'
                     for u, v in ((110, 200), (110, 270), (110, 340))))
    # The pan hangs from its rivets, small enough that all of it lies above the bottom buttons.
    egg = (f'<circle cx="360" cy="660" r="116" fill="#5a5a68" {ink(6 * 146 / PAN_R)}/>'
           f'<path d="M290 650 C270 600 340 580 370 600 C420 580 450 640 430 670 C450 710 390 740 350 725 C300 740 270 700 290 650 Z" fill="{WHITE}" {ink(5 * 146 / PAN_R)}/>'
           f'<circle cx="362" cy="660" r="28" fill="{SUN}" {ink(5 * 146 / PAN_R)}/>' + shine("M340 646 Q346 634 360 632", 8 * 146 / PAN_R))
    s_pan = PAN_R / 146
    pan = (f'<circle cx="360" cy="{PAN_AT[1]}" r="{PAN_R}" fill="{STONE}" {OUTLINE}/>'
           f'<g transform="translate(360 {PAN_AT[1]}) scale({s_pan:.4f}) translate(-360 -660)">{egg}</g>'
           + f'<circle cx="340" cy="518" r="8" fill="{STONE}" {ink(5)}/><circle cx="380" cy="518" r="8" fill="{STONE}" {ink(5)}/>')
    pot = (tube("M610 260 L670 200", RED, 20) + f'<circle cx="560" cy="300" r="72" fill="{STONE}" {OUTLINE}/>'
           f'<circle cx="560" cy="300" r="54" fill="#f3c9a8" {ink(5)}/>'
           f'<path d="M530 290 q10 -10 20 0 M560 310 q10 -10 20 0" fill="none" stroke="{WHITE}" stroke-width="6" stroke-linecap="round"/>')
    steam = '<path d="M520 200 C505 180 530 170 520 150 M560 196 C545 176 570 166 560 146" fill="none" stroke="#ffffff" stroke-width="8" stroke-linecap="round"/>'
    body = hob + pot + pan + steam
    part = tube(path_d(line((0.0, -0.58), e)), RED, 30) + f'<circle cx="{svg(*e)[0]:.0f}" cy="{svg(*e)[1] + 22:.0f}" r="7" fill="{WHITE}" {ink(5)}/>'
    return Level(
        position=39, idea="an egg fries in a pan with two bare rivets and no handle: draw the handle out from the pan (a straight line)",
        background=background("#ffe9d6", "#ffd7c2", "#fff7ea"),
        body=body, part=part, part_under=False,
        answer=line(s, e),
        second=line((e[0] + 0.06, e[1] - 0.1), (s[0] - 0.03, s[1])),
        # Wide enough for a handle that leans a little either way; too narrow for a line across to be long enough.
        # What counts is the pan's end of the box and its far end: a short handle up from the rivets wins, drawn
        # quickly too, and so does the handle's outline, up from one rivet, round and down to the other. A short
        # handle is a handle, so a half-length one counts as well.
        target=Box(0, 0.575, 0.85, 1.55), small_is_right=True,
        record=Record(0.274, 0.45, lineLength=1.15, IsLine=True), variants=10,
        # In the handle's tall narrow place the generic arch, ring, frame and loop are all a handle's outline up from
        # the rivets (the loop one whose legs cross): fair answers where the judge finds them.
        accept=("diagonal /", "diagonal \\", "arch", "circle", "square", "loop"), right=("line down",), wrong=("line across",),
        others={"a handle that leans": line(s, (0.4, 1.8)), "a handle that leans the other way": line(s, (-0.75, 1.6)),
                "a shorter handle": line(s, (0.0, 1.45)),
                "a short handle up from the rivets": line((0.0, -0.68), (0.0, 0.75)),
                "the handle's outline from the rivets": chain(line((-0.2, -0.68), (-0.2, 1.5)), arc(0.0, 1.5, 0.2, 0.2, 180, 0, 30),
                                                              line((0.2, 1.5), (0.2, -0.68)))},
        # A loop tied in the handle is no handle.
        refuse={"a handle with a loop in it": chain(line((0.0, -0.68), (0.0, 0.5)), loop(0.15, 0.65, 0.15, 0.15, start=180, turns=1.0),
                                                   line((0.0, 0.65), (0.0, 1.9))),
                # A round ring or a square box is no handle (the tall oval or frame a handle's outline makes, closed
                # over the rivets, is one).
                "a round ring over the rivets": loop(0.0, 0.4, 0.55, 0.55, start=-90, turns=1.0),
                "a square box over the rivets": line((-0.5, -0.6), (-0.5, 0.4), (0.5, 0.4), (0.5, -0.6), (-0.5, -0.6))},
        decoys={"a line across the pan": line((-0.9, world(*PAN_AT)[1]), (0.9, world(*PAN_AT)[1])),
                "round the little pot": loop(2.0, 1.5, 0.75, 0.75)},
        word="SIZZLE!", accent=RED, music="Level3", hand_side=180,
        important={"pan": (360 - PAN_R - 6, 506, 360 + PAN_R + 6, PAN_AT[1] + PAN_R + 6), "little pot": (480, 140, 690, 380)})


PAN_R = 104
PAN_AT = (360, 514 + PAN_R)


def jester_rig(at):
    head = (f'<path d="M-46 -6 L-60 -20 L-30 -16 L-16 -30 L0 -14 L16 -30 L30 -16 L60 -20 L46 -6 Z" fill="{WHITE}" {OUTLINE}/>'
            f'<circle cx="0" cy="-70" r="56" fill="{SKIN}" {OUTLINE}/>'
            f'<path d="M-52 -96 C-60 -150 -110 -160 -120 -130 C-90 -140 -70 -120 -60 -104 Z" fill="{LILAC}" {OUTLINE}/>'
            f'<path d="M52 -96 C60 -150 110 -160 120 -130 C90 -140 70 -120 60 -104 Z" fill="{TEAL}" {OUTLINE}/>'
            f'<path d="M-56 -94 C-40 -140 40 -140 56 -94 C20 -110 -20 -110 -56 -94 Z" fill="{HONEY}" {OUTLINE}/>'
            f'<circle cx="-122" cy="-128" r="12" fill="{SUN}" {ink(5)}/><circle cx="122" cy="-128" r="12" fill="{SUN}" {ink(5)}/>'
            + eyes(0, -74, 40, 7) + f'<circle cx="0" cy="-58" r="11" fill="{RED}" {ink(5)}/>' + smile(0, -44, 40, 6)
            + '<circle cx="-34" cy="-50" r="9" fill="#ff9fb0"/><circle cx="34" cy="-50" r="9" fill="#ff9fb0"/>')
    return Rig("Jester", at, [Part("Head", (-140, -150, 280, 160), head)],
               idle=[sway("Head", 5, 1.8)], win=[jump("Head", 0.22, 4, 0.4), nod("Head", 14, 4, 0.4)])


def jack_in_the_box():
    # The lid is open and the jester's head floats above the box: the spring between them is missing.
    y0, y1 = -1.15, 0.85  # a spring short enough that the jester's hat stays below the win's sticker
    box_top = svg(0, y0)[1]
    box = (f'<rect x="230" y="{box_top:.0f}" width="260" height="{800 - box_top:.0f}" rx="10" fill="{RED}" {OUTLINE}/>'
           f'<ellipse cx="360" cy="{box_top:.0f}" rx="120" ry="22" fill="#7a3a32" {OUTLINE}/>'
           f'<path d="M490 {box_top:.0f} L600 {box_top - 110:.0f} L640 {box_top - 60:.0f} L500 {box_top + 20:.0f} Z" fill="#ff8577" {OUTLINE}/>'
           + star(300, box_top + 120, 30, SUN) + star(420, box_top + 160, 24, HONEY)
           + f'<rect x="490" y="{box_top + 100:.0f}" width="30" height="16" rx="4" fill="{STONE}" {ink(5)}/>'
           f'<path d="M520 {box_top + 108:.0f} L560 {box_top + 108:.0f} L560 {box_top + 70:.0f}" fill="none" {ink(10)}/>'
           + shadow(360, 804, 160))
    toys = (f'<circle cx="110" cy="770" r="34" fill="{TEAL}" {OUTLINE}/>' + shine("M88 752 Q96 738 110 734", 8)
            + f'<rect x="600" y="730" width="70" height="70" rx="8" fill="{HONEY}" {OUTLINE}/><path d="M620 780 L635 750 L650 780" fill="none" {ink(6)}/>')
    body = floor("#e9c9a0", 800, WOOD) + box + toys + f'<path d="M90 200 q10 -16 20 0 M620 260 q10 -16 20 0" fill="none" {ink(6)}/>'

    def coil(t, r=0.36, lift=0.2, turns=5):
        phi = 2 * math.pi * turns * t
        # A coil seen from the side: round and round while it climbs, so each turn dips back in a loop.
        return r * math.sin(phi), y0 + (y1 - y0) * t - lift * (1 - math.cos(phi))
    answer = curve(lambda t: coil(t, turns=4), 240)
    spring = tube(path_d(answer), STONE, 12, 6)
    jester = jester_rig(svg(0, y1 + 0.08))
    return Level(
        position=40, idea="a jack-in-the-box is open and the jester's head floats above it: draw the spring from box to head (a chain of loops)",
        background=background("#ffe3ef", "#fff4e0", "#ffffff"),
        body=body, part=spring, part_under=False,
        answer=answer,
        second=list(reversed(curve(lambda t: coil(t, 0.32, 0.16, 3), 200))),
        target=Box(0, (y0 + y1) / 2, 0.75, 1.25),
        record=Record(0.3, 0.6, lineLength=1.4, IsLine=True),
        # A spring coils or zigzags: a straight stick from the box to the head is no spring.
        accept=("loop", "spiral"), right=("zigzag", "wave", "s-curve"), wrong=("line across", "line down"),
        others={"a zigzag spring": line(*[(0.35 * (1 if k % 2 else -1) if 0 < k < 10 else 0, y0 + (y1 - y0) * k / 10) for k in range(11)])},
        refuse={"a straight stick from the box to the head": line((0.0, y0), (0.0, y1)),
                "a stick leaning a little": line((-0.15, y0), (0.15, y1))},
        decoys={"round the head": loop(0, y1 + 0.75, 0.7, 0.7), "a lid over the box": arc(0, y0, 1.3, 0.5, 180, 0)},
        word="BOING!", accent=HONEY, music="Level3", rig=jester, time_win=1.5, hand_side=-60,
        important={"box": (220, 440, 645, 808), "ball": (70, 730, 150, 808)})


LEVELS = [hammock(), slide(), saw(), bunny_ear(), nest_egg(), mushroom_cap(), storm_bolt(), cactus(), frying_pan(),
          jack_in_the_box()]
