"""Normal play positions 81-90: town, transport and work. A digger's bucket, a builder's hard hat, a helicopter's
rotor, a street lamp's neck, a ferry's gangway, a traffic light's amber lamp, the wire under a row of birds, a
checkout's belt, a block's one missing window and a shop sign's two chains: each a little harder to spot than the
last, none harder to draw."""
import math

from art import (BARK, BLUSH, CORAL, CREAM, GRASS, HONEY, INK, LEAF, LILAC, NIGHT, ORANGE, OUTLINE, PAPER, PINK, RED,
                 SKIN, SKY, SLATE, STONE, SUN, TEAL, WHITE, WOOD, background, cloud, eyes, floor, ground, ink, shadow,
                 shine, smile, star, tube, zoomed)
from geometry import arc, line, loop, path_d, quad, svg, world
from judge import Box, Record
from level import Level
from rig import Part, Rig, flap, jump, nod, squash, sway, wave as wave_arm

SAND = "#e9cf9b"
SEA = "#7fd0e8"
IRON = "#5a5a68"   # a tint of slate: posts, rollers' axles, the dark of a socket


def smooth(*points, n=20):
    """A smooth path through the points (Catmull-Rom), in whatever units the points are."""
    pts = [points[0], *points, points[-1]]
    out = [points[0]]
    for k in range(1, len(pts) - 2):
        p0, p1, p2, p3 = pts[k - 1], pts[k], pts[k + 1], pts[k + 2]
        for i in range(1, n + 1):
            t = i / n
            out.append(tuple(0.5 * (2 * p1[j] + (p2[j] - p0[j]) * t + (2 * p0[j] - 5 * p1[j] + 4 * p2[j] - p3[j]) * t * t
                                    + (3 * p1[j] - p0[j] - 3 * p2[j] + p3[j]) * t ** 3) for j in (0, 1)))
    return out


def at(*frame_points):
    """Frame pixel points as world points."""
    return [world(u, v) for u, v in frame_points]


def face(u, v, r, blush=True):
    """Dot eyes, a small smile and blush on a round head of radius r centred on (u, v)."""
    out = eyes(u, v - r * 0.08, r * 0.5, max(4, r * 0.1)) + smile(u, v + r * 0.28, r * 0.45, 5)
    if blush:
        out += (f'<circle cx="{u - r * 0.5:.0f}" cy="{v + r * 0.22:.0f}" r="{r * 0.14:.0f}" fill="{BLUSH}"/>'
                f'<circle cx="{u + r * 0.5:.0f}" cy="{v + r * 0.22:.0f}" r="{r * 0.14:.0f}" fill="{BLUSH}"/>')
    return out


def hard_hat(u, v, w=60, h=78):
    """A hard hat whose brim sits on v, centred on u: dome, ridge and brim."""
    return (f'<path d="M{u - w} {v} C{u - w} {v - h * 1.33:.0f} {u + w} {v - h * 1.33:.0f} {u + w} {v} Z" fill="{HONEY}" {OUTLINE}/>'
            f'<path d="M{u} {v - h + 4} L{u} {v - 6}" fill="none" stroke="{WHITE}" stroke-opacity="0.6" stroke-width="10" stroke-linecap="round"/>'
            + brim(u, v, w))


def brim(u, v, w=60):
    return f'<rect x="{u - w - 14}" y="{v - 8}" width="{2 * w + 28}" height="18" rx="9" fill="{HONEY}" {OUTLINE}/>'


# 81 --------------------------------------------------------------------------------------------------------------

def digger_bucket():
    # A digger loads a lorry, but its arm ends in a bare plate with two pins over the lorry's heap of earth: the bucket
    # is gone. A digger far off across the site has its bucket on.
    far = (f'<g transform="translate(590 150) scale(0.3)" fill="#f4dfa6" stroke="#d8c08a" stroke-width="14" stroke-linejoin="round">'
           f'<rect x="-200" y="60" width="260" height="70" rx="34"/><rect x="-180" y="-40" width="220" height="100" rx="14"/>'
           f'<rect x="-170" y="-160" width="110" height="130" rx="14"/>'
           f'<path d="M20 -20 L180 -200 L300 -40" fill="none" stroke-width="40" stroke-linecap="round"/>'
           f'<path d="M250 -50 C250 60 380 60 370 -50 Z"/></g>')
    tracks = (f'<rect x="44" y="690" width="250" height="80" rx="40" fill="{SLATE}" {OUTLINE}/>'
              + "".join(f'<circle cx="{u}" cy="730" r="22" fill="{STONE}" {ink(6)}/>' for u in (88, 146, 204, 254)))
    base = (f'<rect x="60" y="604" width="216" height="90" rx="16" fill="{HONEY}" {OUTLINE}/>'
            f'<rect x="40" y="616" width="44" height="68" rx="12" fill="{ORANGE}" {OUTLINE}/>'
            f'<path d="M100 650 L240 650" fill="none" stroke="{INK}" stroke-width="6" stroke-linecap="round" stroke-dasharray="16 14"/>')
    cab = (f'<rect x="70" y="462" width="112" height="146" rx="16" fill="{HONEY}" {OUTLINE}/>'
           f'<rect x="86" y="480" width="80" height="80" rx="10" fill="{SKY}" {ink(6)}/>'
           f'<path d="M96 560 C96 532 156 532 156 560 Z" fill="{ORANGE}" {ink(6)}/>'
           + shine("M96 500 L110 488", 8))
    boom = (tube("M236 612 Q244 330 400 214", HONEY, 40)
            + tube("M186 600 L300 380", STONE, 14, 6)
            + tube("M400 214 L375 384", HONEY, 30)
            + f'<circle cx="400" cy="214" r="15" fill="{STONE}" {ink(6)}/>'
            + shine("M248 560 Q250 410 320 300", 10))
    # The plate at the arm's end: the bucket hangs between its two pins.
    plate = (f'<rect x="310" y="376" width="130" height="34" rx="15" fill="{HONEY}" {OUTLINE}/>'
             + "".join(f'<circle cx="{u}" cy="394" r="9" fill="{STONE}" {ink(5)}/>' for u in (326, 424)))
    lorry = (f'<circle cx="380" cy="728" r="38" fill="{SLATE}" {OUTLINE}/><circle cx="380" cy="728" r="14" fill="{STONE}" {ink(6)}/>'
             f'<circle cx="612" cy="728" r="38" fill="{SLATE}" {OUTLINE}/><circle cx="612" cy="728" r="14" fill="{STONE}" {ink(6)}/>'
             f'<path d="M312 584 C350 540 400 530 440 548 C480 530 520 544 548 584 Z" fill="{WOOD}" {OUTLINE}/>'
             + "".join(f'<circle cx="{u}" cy="{v}" r="7" fill="{BARK}"/>' for u, v in ((370, 566), (430, 560), (500, 570)))
             + f'<path d="M300 580 L560 580 L548 690 L312 690 Z" fill="{CORAL}" {OUTLINE}/>'
             f'<path d="M340 612 L520 612 M340 650 L520 650" fill="none" {ink(6)}/>'
             f'<path d="M566 690 L566 540 C566 524 576 516 592 516 L640 516 C664 516 680 540 684 570 L690 690 Z" fill="{ORANGE}" {OUTLINE}/>'
             f'<path d="M588 540 L636 540 C650 540 658 556 660 580 L588 580 Z" fill="{SKY}" {ink(6)}/>'
             + shine("M598 556 L612 548", 8))
    cone = (f'<path d="M20 772 L40 716 L60 772 Z" fill="{ORANGE}" {ink(6)}/>'
            f'<path d="M28 750 L52 750" fill="none" stroke="{WHITE}" stroke-width="8" stroke-linecap="round"/>')
    body = (ground(SAND, 770, 0.2) + cloud(150, 120, 0.8) + cloud(420, 100, 0.55) + far
            + shadow(170, 776, 140) + shadow(500, 772, 190) + lorry + tracks + base + cab + boom + plate + cone)
    driver = (f'<circle cx="0" cy="0" r="24" fill="{SKIN}" {ink(6)}/>' + face(0, 2, 24)
              + f'<path d="M-24 -4 C-24 -36 24 -36 24 -4 Z" fill="{HONEY}" {ink(5)}/><rect x="-30" y="-8" width="60" height="10" rx="5" fill="{HONEY}" {ink(5)}/>')
    rig = Rig("Driver", (126, 530), [Part("Head", (-36, -40, 72, 70), driver, joint=(0, 22))],
              idle=[sway("Head", 4, 2.4)], win=[nod("Head", 12, 3, 0.4)])
    left, right, bottom = world(326, 400), world(424, 400), world(375, 528)[1]
    rx, ry = (right[0] - left[0]) / 2, left[1] - bottom
    cx, cy = (left[0] + right[0]) / 2, left[1]
    answer = arc(cx, cy, rx, ry, 180, 360)
    square = line(right, (right[0] + 0.02, bottom + 0.15), (right[0] - 0.15, bottom), (left[0] + 0.15, bottom), (left[0], bottom + 0.15), left)
    d = path_d(answer)
    part = (f'<path d="{d} Z" fill="{STONE}" {OUTLINE}/>'
            f'<path d="M342 420 C342 480 360 500 375 500" fill="none" stroke="{WHITE}" stroke-opacity="0.5" stroke-width="8" stroke-linecap="round"/>'
            + "".join(f'<path d="M{u - 12} {v - 4} L{u} {v + 22} L{u + 12} {v - 4} Z" fill="{WHITE}" {ink(5)}/>'
                      for u, v in ((352, 518), (375, 524), (398, 518)))
            + plate)
    return Level(
        position=81, idea="a digger loads a lorry but its arm ends in a bare plate with two pins, a digger far off with its "
                          "bucket: draw the bucket hanging between the pins (a deep U)",
        background=background("#bfe6ff", "#fff1d6", "#fff6d0"),
        body=body, part=part,
        answer=answer,
        second=square,
        # Centred on the bucket like a closed shape: a small U in the middle reaches nowhere near the band.
        target=Box(cx, cy - ry / 2, rx + 0.3, ry / 2 + 0.22),
        record=Record(0.4, 0.5, corners="LB RB"),
        right=("bowl",), wrong=("line across",),
        refuse={"a lid across the pins": line(left, right)},
        decoys={"a bucket on the lorry's heap": arc(*world(440, 560), 0.5, 0.4, 180, 360)},
        important={"the digger": (40, 200, 440, 772), "the lorry": (296, 510, 694, 768), "the far digger": (520, 100, 660, 200)},
        word="DIG!", accent=STONE, music="Breeze", rig=rig)


# 82 --------------------------------------------------------------------------------------------------------------

def builder(u, vest, trousers, hair, arm_left=True, arm_right=True):
    """A builder standing with feet on v = 770, head centred on (u, 500): boots, trousers, a vest with a stripe."""
    out = (f'<rect x="{u - 46}" y="748" width="42" height="24" rx="10" fill="{SLATE}" {OUTLINE}/>'
           f'<rect x="{u + 4}" y="748" width="42" height="24" rx="10" fill="{SLATE}" {OUTLINE}/>'
           f'<path d="M{u - 48} 750 L{u - 44} 660 L{u + 44} 660 L{u + 48} 750 L{u + 6} 750 L{u} 700 L{u - 6} 750 Z" fill="{trousers}" {OUTLINE}/>')
    if arm_left:
        out += tube(f"M{u - 52} 600 C{u - 76} 630 {u - 80} 660 {u - 72} 690", vest, 24) + f'<circle cx="{u - 72}" cy="694" r="14" fill="{SKIN}" {ink(6)}/>'
    if arm_right:
        out += tube(f"M{u + 52} 600 C{u + 76} 630 {u + 80} 660 {u + 72} 690", vest, 24) + f'<circle cx="{u + 72}" cy="694" r="14" fill="{SKIN}" {ink(6)}/>'
    out += (f'<path d="M{u - 60} 670 L{u - 62} 600 C{u - 60} 566 {u - 30} 552 {u} 552 C{u + 30} 552 {u + 60} 566 {u + 62} 600 L{u + 60} 670 Z" fill="{vest}" {OUTLINE}/>'
            f'<path d="M{u - 58} 630 L{u + 58} 630" fill="none" stroke="{WHITE}" stroke-width="12"/>'
            f'<path d="M{u - 20} 556 L{u} 590 L{u + 20} 556" fill="none" {ink(6)}/>'
            f'<circle cx="{u}" cy="500" r="56" fill="{SKIN}" {OUTLINE}/>' + face(u, 504, 56)
            + f'<path d="M{u - 54} 486 C{u - 50} 452 {u + 50} 452 {u + 54} 486 C{u + 20} 470 {u - 20} 470 {u - 54} 486 Z" fill="{hair}" {ink(6)}/>')
    return out


BIG, FRONT = 1.45, 700  # the builder in front is drawn bigger than his mates behind, about this height
HAT = 472  # where a builder's brim sits


def builder_hat():
    # Three builders stand behind the wall they are building; the two at the back wear hard hats, the big one in
    # front wears only its brim.
    scaffold = (tube("M40 770 L40 150", STONE, 14, 6) + tube("M680 770 L680 150", STONE, 14, 6)
                + f'<rect x="20" y="170" width="680" height="26" rx="8" fill="{WOOD}" {OUTLINE}/>')
    bucket = (f'<path d="M90 170 L110 126 L160 126 L170 170 Z" fill="{STONE}" {ink(6)}/>'
              f'<path d="M96 134 C110 110 150 110 164 134" fill="none" {ink(6)}/>')
    wall = (f'<rect x="-400" y="660" width="1520" height="800" fill="{CORAL}" {OUTLINE}/>'
            + "".join(f'<path d="M-400 {v} L1120 {v}" fill="none" {ink(5)}/>' for v in (700, 740, 780, 820))
            + "".join(f'<path d="M{u + (40 if k % 2 else 0)} {660 + 40 * k} l0 40" fill="none" {ink(5)}/>'
                      for k in range(4) for u in range(-20, 720, 80))
            + f'<rect x="-400" y="648" width="1520" height="20" rx="6" fill="{CREAM}" {OUTLINE}/>')
    trowel = (f'<path d="M560 648 L600 620 L630 640 Z" fill="{STONE}" {ink(6)}/>'
              + tube("M604 628 L626 606", WOOD, 10, 5))
    mates = (builder(150, ORANGE, LILAC, BARK, arm_left=False) + hard_hat(150, HAT)
             + builder(570, ORANGE, LILAC, SLATE) + hard_hat(570, HAT))
    front = zoomed(builder(360, ORANGE, TEAL, "#6b3f24") + brim(360, HAT), BIG, 360, FRONT)
    body = (ground(SAND, 770, 0.2) + f'<circle cx="560" cy="80" r="44" fill="{SUN}" {OUTLINE}/>' + cloud(250, 80, 0.6)
            + scaffold + bucket + mates + front + wall + trowel)
    # The mate on the left holds a thumb up beside his head and waves it at the win.
    arm = (tube("M0 0 C-30 -10 -44 -40 -40 -80", ORANGE, 24) + f'<circle cx="-40" cy="-88" r="15" fill="{SKIN}" {ink(6)}/>'
           f'<path d="M-40 -100 L-40 -116" fill="none" stroke="{INK}" stroke-width="16" stroke-linecap="round"/>'
           f'<path d="M-40 -100 L-40 -116" fill="none" stroke="{SKIN}" stroke-width="6" stroke-linecap="round"/>')
    mate = Rig("Mate", (100, 602), [Part("Arm", (-64, -130, 84, 150), arm, joint=(0, 0))],
               idle=[sway("Arm", 3, 2.6)], win=[wave_arm("Arm", up=25, swing=25, times=3)])
    brim_v, w, h = FRONT + BIG * (HAT - FRONT), BIG * 60, BIG * 78
    (lx, y), (rx, _) = world(360 - w, brim_v - 6), world(360 + w, brim_v - 6)
    hh = h / 100
    answer = arc(0.0, y, w / 100, hh, 180, 0)
    part = zoomed(hard_hat(360, HAT), BIG, 360, FRONT)
    return Level(
        position=82, idea="three builders behind their wall, the two at the back in hard hats and the one in front wearing "
                          "only a hat's brim: draw the dome of his hat over the brim (an arch)",
        background=background("#bfe6ff", "#fff1d6", "#fff6d0"),
        body=body, part=part,
        answer=answer,
        second=list(reversed(arc(0.02, y, w / 100 * 1.04, hh * 1.1, 185, -5))),
        # The world origin on the brim: a line along it counts nowhere, and the box is narrow enough that a small dome
        # in the middle never reaches toward its sides.
        target=Box(0.0, y + (hh - 0.1) / 2, w / 100 + 0.14, (hh + 0.5) * 0.82),
        anchor=(0.0, y),
        record=Record(0.5, 0.5, corners="LT RT"),
        right=("arch",), wrong=("line across",),
        others={"a pointed dome": line((lx, y), (lx + 0.1, y + hh * 0.8), (0.0, y + hh), (rx - 0.1, y + hh * 0.8), (rx, y))},
        refuse={"a line along the brim": line((lx, y), (rx, y))},
        decoys={"a hat on the builder on the left": arc(*world(150, HAT), 0.58, 0.8, 180, 0)},
        important={"the builders": (60, 200, 660, 640)},
        word="SAFE!", accent=HONEY, music="Level3", rig=mate)


LEVELS = [digger_bucket(), builder_hat()]
