"""Normal play positions 81-90: town, transport and work. A digger's bucket, a builder's hard hat, a helicopter's
rotor, a street lamp's neck, a ferry's gangway, a traffic light's amber lamp, a crossing sign's second board, a
checkout's belt, a block's one missing window and a shop sign's two chains: each a little harder to spot than the
last, none harder to draw."""
import math

from art import (BARK, BLUSH, CORAL, CREAM, GRASS, HONEY, INK, LEAF, LILAC, NIGHT, ORANGE, OUTLINE, PAPER, PINK, RED,
                 SKIN, SKY, SLATE, STONE, SUN, TEAL, WHITE, WOOD, background, cloud, eyes, floor, ground, ink, shadow,
                 shine, smile, star, tube, zoomed)
from geometry import arc, chain, line, loop, path_d, quad, scaled, world
from judge import Box, Record
from level import Level
from players import zigzag_along
from rig import Part, Rig, flap, jump, nod, sway, wave as wave_arm

SAND = "#e9cf9b"
SEA = "#7fd0e8"
IRON = "#5a5a68"   # a tint of slate: posts, rollers' axles, the dark of a socket


def face(u, v, r):
    """Dot eyes, a small smile and blush on a round head of radius r centred on (u, v)."""
    return (eyes(u, v - r * 0.08, r * 0.5, max(4, r * 0.1)) + smile(u, v + r * 0.28, r * 0.45, 5)
            + f'<circle cx="{u - r * 0.5:.0f}" cy="{v + r * 0.22:.0f}" r="{r * 0.14:.0f}" fill="{BLUSH}"/>'
            f'<circle cx="{u + r * 0.5:.0f}" cy="{v + r * 0.22:.0f}" r="{r * 0.14:.0f}" fill="{BLUSH}"/>')


def hard_hat(u, v, w=60, h=78):
    """A hard hat whose brim sits on v, centred on u: dome, ridge and brim."""
    return (f'<path d="M{u - w} {v} C{u - w} {v - h * 1.33:.0f} {u + w} {v - h * 1.33:.0f} {u + w} {v} Z" fill="{HONEY}" {OUTLINE}/>'
            f'<path d="M{u} {v - h + 4} L{u} {v - 6}" fill="none" stroke="{WHITE}" stroke-opacity="0.6" stroke-width="10" stroke-linecap="round"/>'
            + brim(u, v, w))


def brim(u, v, w=60):
    return f'<rect x="{u - w - 14}" y="{v - 8}" width="{2 * w + 28}" height="18" rx="9" fill="{HONEY}" {OUTLINE}/>'


# 81 --------------------------------------------------------------------------------------------------------------

PINS = (318, 432)  # the digger's plate: where the bucket hangs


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
    plate = (f'<rect x="300" y="376" width="150" height="34" rx="15" fill="{HONEY}" {OUTLINE}/>'
             + "".join(f'<circle cx="{u}" cy="394" r="9" fill="{STONE}" {ink(5)}/>' for u in PINS))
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
    # The bucket the far digger shows: a half disc, its flat top along the plate from pin to pin.
    (x0, y), (x1, _) = world(PINS[0] - 6, 402), world(PINS[1] + 6, 402)
    rx, ry, cx = (x1 - x0) / 2, 0.7, (x0 + x1) / 2
    scoop = arc(cx, y, rx, ry, 180, 360)
    answer = chain(scoop, line((x1, y), (x0, y)))
    d = path_d(scoop)
    part = (f'<path d="{d} Z" fill="{STONE}" {OUTLINE}/>'
            f'<path d="M334 420 C334 462 350 478 366 482" fill="none" stroke="{WHITE}" stroke-opacity="0.5" stroke-width="8" stroke-linecap="round"/>'
            + "".join(f'<path d="M{u - 12} {v - 4} L{u} {v + 22} L{u + 12} {v - 4} Z" fill="{WHITE}" {ink(5)}/>'
                      for u, v in ((350, 480), (375, 486), (400, 480)))
            + plate)
    return Level(
        position=81, idea="a digger loads a lorry but its arm ends in a bare plate with two pins, a digger far off with its "
                          "bucket: draw the bucket hanging from the pins (a half disc, or an open scoop)",
        background=background("#bfe6ff", "#fff1d6", "#fff6d0"),
        body=body, part=part,
        answer=answer,
        second=list(reversed(arc(cx + 0.02, y - 0.02, rx * 1.05, ry * 0.8, 185, 355))),
        others={"a closed bucket from the right pin": chain(list(reversed(scoop)), line((x0, y), (x1, y))),
                "a shallow half disc": chain(arc(cx, y, rx * 0.95, ry * 0.85, 180, 360), line((cx + rx * 0.95, y), (cx - rx * 0.95, y))),
                "a deep scoop": arc(cx, y, rx * 0.85, ry * 1.7, 180, 360),
                "a square scoop": line((x0, y), (x0 + 0.02, y - ry + 0.15), (x0 + 0.15, y - ry), (x1 - 0.15, y - ry), (x1, y - ry + 0.15), (x1, y))},
        # Centred on the bucket like a closed shape: a small bucket in the middle reaches nowhere near the band, and
        # the sides of any bucket from pin to pin come down past the middle into the lower quarters.
        target=Box(cx, y - 0.19, rx + 0.22, 1.1),
        record=Record(0.38, 0.4, corners="LB RB"),
        right=("bowl",), wrong=("line across", "zigzag"),
        refuse={"a lid across the pins": line((x0, y), (x1, y))},
        decoys={"a bucket on the lorry's heap": arc(*world(440, 560), 0.5, 0.4, 180, 360)},
        important={"the digger": (40, 200, 460, 772), "the lorry": (296, 510, 694, 768), "the far digger": (520, 100, 660, 200)},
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


# 83 --------------------------------------------------------------------------------------------------------------

def kid_body(shirt, hair):
    """A child standing on the rig origin, arms left to the level: legs, shirt and head, rig pixels."""
    return (f'<path d="M-18 0 L-16 -44 M18 0 L16 -44" fill="none" {ink(16)}/>'
            f'<path d="M-36 -40 C-36 -112 36 -112 36 -40 Z" fill="{shirt}" {OUTLINE}/>'
            f'<path d="M-30 -62 L30 -62" fill="none" stroke="{WHITE}" stroke-width="8"/>'
            f'<circle cx="0" cy="-140" r="40" fill="{SKIN}" {OUTLINE}/>'
            f'<path d="M-40 -146 C-36 -190 36 -190 40 -146 C20 -162 -10 -166 -40 -146 Z" fill="{hair}" {OUTLINE}/>'
            + face(0, -136, 40))


def paddle_arm(side):
    """An arm held out and down from the shoulder at (side * 30, -86), a round paddle in its hand; side -1 is the
    rig's left."""
    u = side * 30
    return (tube(f"M{u} -86 L{u + side * 34} -62", SKIN, 12, 6)
            + tube(f"M{u + side * 36} -64 L{u + side * 40} -100", STONE, 6, 5)
            + f'<circle cx="{u + side * 40}" cy="-116" r="18" fill="{RED}" {ink(6)}/>')


def helicopter_rotor():
    # A helicopter waits on a roof with its mast and hub on top but no rotor across them; its little tail rotor has
    # both blades, and a child with paddles waves it off.
    skyline = (f'<g fill="#d9e7f1" stroke="#bccfdc" stroke-width="6">'
               f'<rect x="-40" y="330" width="150" height="400"/><rect x="120" y="400" width="120" height="320"/>'
               f'<rect x="420" y="300" width="130" height="420"/><rect x="560" y="380" width="200" height="340"/></g>'
               + "".join(f'<rect x="{u}" y="{v}" width="22" height="28" rx="4" fill="#eef5fa"/>'
                         for u in (0, 50, 440, 490, 590, 640) for v in (360, 420, 480, 540)))
    roof = (f'<rect x="-400" y="650" width="1520" height="50" fill="#dfe3e8" {OUTLINE}/>'
            f'<rect x="-400" y="700" width="1520" height="800" fill="{STONE}" {OUTLINE}/>'
            + "".join(f'<rect x="{u}" y="740" width="70" height="60" rx="6" fill="{SKY}" {ink(6)}/>' for u in (-40, 120, 280, 440, 600))
            + f'<ellipse cx="360" cy="676" rx="200" ry="18" fill="none" stroke="{HONEY}" stroke-width="10"/>')
    tail = (tube("M200 560 L66 506", TEAL, 26)
            + f'<path d="M72 516 L44 444 L76 444 L96 512 Z" fill="{TEAL}" {OUTLINE}/>'
            + tube("M60 450 L60 410", STONE, 10, 6) + tube("M60 450 L60 490", STONE, 10, 6)
            + f'<circle cx="60" cy="450" r="9" fill="{IRON}" {ink(5)}/>')
    skids = (tube("M270 626 L258 672", IRON, 10, 6) + tube("M380 626 L392 672", IRON, 10, 6)
             + tube("M206 674 L446 674 Q470 674 478 656", IRON, 10, 6))
    cabin = (f'<ellipse cx="320" cy="560" rx="132" ry="84" fill="{TEAL}" {OUTLINE}/>'
             f'<path d="M372 494 C420 496 448 540 450 590 L376 590 C368 560 366 520 372 494 Z" fill="{SKY}" {ink(6)}/>'
             f'<rect x="250" y="512" width="76" height="60" rx="12" fill="{SKY}" {ink(6)}/>'
             f'<circle cx="406" cy="548" r="24" fill="{SKIN}" {ink(6)}/>' + face(406, 550, 24)
             + f'<path d="M382 544 C382 510 430 510 430 544" fill="none" stroke="{SLATE}" stroke-width="8" stroke-linecap="round"/>'
             + shine("M222 520 Q240 494 280 484", 12)
             + f'<path d="M230 610 L400 610" fill="none" stroke="{WHITE}" stroke-opacity="0.5" stroke-width="10" stroke-linecap="round"/>')
    hub = (f'<rect x="310" y="462" width="20" height="20" fill="{IRON}" {ink(6)}/>'
           f'<rect x="296" y="442" width="48" height="24" rx="10" fill="{STONE}" {OUTLINE}/>')
    # The helicopter is drawn 40 pixels left of where it stands, so that its hub sits over the middle of the screen.
    craft = f'<g transform="translate(40 0)">{shadow(330, 690, 170) + tail + skids + cabin + hub}</g>'
    body = cloud(120, 140, 0.8) + cloud(520, 200, 0.6) + skyline + roof + craft
    kid = Rig("Marshal", (614, 684), [
        Part("Body", (-52, -194, 104, 198), kid_body(ORANGE, BARK)),
        Part("Left", (-100, -142, 80, 90), paddle_arm(-1), joint=(-30, -86), parent="Body"),
        Part("Right", (20, -142, 80, 90), paddle_arm(1), joint=(30, -86), parent="Body"),
    ], idle=[sway("Body/Left", 6, 1.6), sway("Body/Right", 6, 1.6)],
        win=[wave_arm("Body/Left", up=-50, swing=30, times=3), wave_arm("Body/Right", up=50, swing=30, times=3),
             jump("Body", 0.12, 3, 0.5)])
    y = world(0, 454)[1]
    (x0, _), (x1, _) = world(160, 0), world(560, 0)
    cx = (x0 + x1) / 2
    answer = line((x0, y), (x1, y))
    blades = (f'<path d="M160 454 L560 454" fill="none" stroke="{INK}" stroke-width="30" stroke-linecap="round"/>'
              f'<path d="M160 454 L560 454" fill="none" stroke="{STONE}" stroke-width="14" stroke-linecap="round"/>'
              f'<path d="M190 450 L340 450 M380 450 L530 450" fill="none" stroke="{WHITE}" stroke-opacity="0.5" stroke-width="4" stroke-linecap="round"/>')
    return Level(
        position=83, idea="a helicopter waits on a roof with a bare hub on its mast, its little tail rotor whole: draw the "
                          "rotor blade across the top (a long straight line)",
        background=background("#bfe6ff", "#fff1d6", "#ffffff"),
        body=body, part=blades + f'<g transform="translate(40 0)">{hub}</g>',
        answer=answer,
        second=line((x1 + 0.03, y - 0.04), (cx, y + 0.03), (x0 - 0.02, y)),
        target=Box(cx, y, 2.35, 0.42),
        record=Record(0.3, 0.5, lineLength=3.0, IsLine=True),
        right=("line across",), accept=("diagonal /", "diagonal \\"), wrong=("line down",),
        others={"drooping blades": quad((x0, y - 0.14), (cx, y + 0.14), (x1, y - 0.14))},
        refuse={"a zigzag across the hub": line(*((x0 + (x1 - x0) * k / 8, y + (0.4 if k % 2 else -0.4)) for k in range(9)))},
        decoys={"a line down the tail": line(world(100, 400), world(100, 500)),
                "a line along the skids": line(world(246, 674), world(486, 674))},
        important={"the helicopter": (76, 436, 522, 690)},
        word="WHIRR!", accent=STONE, music="", rig=kid)


# 84 --------------------------------------------------------------------------------------------------------------

LAMP = TEAL
LIT, UNLIT = SUN, "#6c6a80"


def lantern(u, top, glass):
    """A lantern hanging from a ring at (u, top)."""
    return (f'<circle cx="{u}" cy="{top}" r="9" fill="none" stroke="{INK}" stroke-width="7"/>'
            f'<path d="M{u - 24} {top + 22} L{u + 24} {top + 22} L{u + 18} {top + 84} L{u - 18} {top + 84} Z" fill="{glass}" {OUTLINE}/>'
            f'<path d="M{u - 32} {top + 24} C{u - 26} {top + 4} {u + 26} {top + 4} {u + 32} {top + 24} Z" fill="{LAMP}" {OUTLINE}/>'
            f'<rect x="{u - 24}" y="{top + 82}" width="48" height="14" rx="6" fill="{LAMP}" {ink(6)}/>')


def neck(u0, u1, top, rise):
    return tube(f"M{u0} {top} C{u0} {top - rise * 1.33:.0f} {u1} {top - rise * 1.33:.0f} {u1} {top}", LAMP, 14, 7)


def lamp_post(u, top, ground_v):
    return (tube(f"M{u} {ground_v - 40} L{u} {top}", LAMP, 18)
            + f'<path d="M{u - 26} {ground_v} L{u - 18} {ground_v - 56} L{u + 18} {ground_v - 56} L{u + 26} {ground_v} Z" fill="{LAMP}" {OUTLINE}/>'
            + f'<circle cx="{u}" cy="{top - 2}" r="13" fill="{LAMP}" {OUTLINE}/>')


def sitting_cat(fur):
    """A cat sitting on the rig origin, seen from the front, its tail apart; rig pixels."""
    return (f'<path d="M-44 0 C-50 -60 -36 -96 0 -96 C36 -96 50 -60 44 0 Z" fill="{fur}" {OUTLINE}/>'
            f'<path d="M-34 -120 L-38 -168 L-8 -146 Z M34 -120 L38 -168 L8 -146 Z" fill="{fur}" {OUTLINE}/>'
            f'<circle cx="0" cy="-122" r="40" fill="{fur}" {OUTLINE}/>'
            f'<circle cx="-15" cy="-126" r="9" fill="{SUN}"/><circle cx="15" cy="-126" r="9" fill="{SUN}"/>'
            f'<circle cx="-15" cy="-126" r="4" fill="{INK}"/><circle cx="15" cy="-126" r="4" fill="{INK}"/>'
            f'<path d="M-8 -106 Q0 -98 8 -106" fill="none" stroke="{WHITE}" stroke-width="4" stroke-linecap="round"/>'
            f'<path d="M-20 0 L-20 -24 M20 0 L20 -24" fill="none" {ink(6)}/>')


def lamp_neck():
    # A street at night: a lamp further along the pavement is lit, its neck curling over to its lantern; the near
    # lamp's post stops at its knob and its dark lantern hangs in the air beside it.
    pave = 740
    houses = (f'<g fill="#4d3b86" {ink(6)}>'
              f'<path d="M-60 700 L-60 470 L60 400 L180 470 L180 700 Z"/><path d="M180 700 L180 500 L300 500 L300 700 Z"/>'
              f'<path d="M480 700 L480 480 L590 420 L700 480 L700 700 Z"/><path d="M700 700 L700 520 L800 520 L800 700 Z"/></g>'
              + "".join(f'<rect x="{u}" y="{v}" width="36" height="44" rx="6" fill="#ffe08a" {ink(5)}/>'
                        for u, v in ((0, 520), (90, 600), (220, 540), (520, 520), (620, 600), (600, 510))))
    stars = "".join(star(u, v, r, "#fff1b8", 4) for u, v, r in ((70, 90, 12), (250, 150, 9), (430, 80, 10), (330, 260, 7), (650, 260, 9)))
    moon = f'<circle cx="580" cy="130" r="46" fill="#fff1b8" {OUTLINE}/><circle cx="566" cy="120" r="9" fill="#efe0a0"/>'
    street = floor("#8e83ad", pave, "#b3a9cf")
    far = f'<g transform="translate(64 {pave - 30}) scale(0.55) translate(-64 {-pave})">' \
          f'{lamp_post(64, 436, pave)}{neck(64, 244, 436, 90)}' \
          f'<circle cx="244" cy="480" r="80" fill="{SUN}" fill-opacity="0.25"/>{lantern(244, 436, LIT)}</g>'
    left, right, top = 270, 450, 436
    near = lamp_post(left, top, pave) + lantern(right, top, UNLIT)
    body = stars + moon + houses + street + shadow(left, pave + 6, 40) + far + near
    tail = f'<path d="M0 0 C40 0 64 -10 60 -50" fill="none" stroke="{INK}" stroke-width="26" stroke-linecap="round"/>' \
           f'<path d="M0 0 C40 0 64 -10 60 -50" fill="none" stroke="{SLATE}" stroke-width="10" stroke-linecap="round"/>'
    cat = Rig("Cat", (570, pave + 4), [
        Part("Body", (-56, -174, 112, 178), sitting_cat(SLATE)),
        Part("Tail", (-16, -70, 92, 86), tail, joint=(30, -8), parent="Body"),
    ], idle=[sway("Body/Tail", 8, 1.8)], win=[jump("Body", 0.22, 2, 0.5), flap("Body/Tail", 30, 6, 0.25)])
    (x0, y), (x1, _) = world(left, top - 4), world(right, top - 4)
    rise = 0.9
    answer = arc((x0 + x1) / 2, y, (x1 - x0) / 2, rise, 180, 0)
    part = (neck(left, right, top - 4, 90 * 1.0) + f'<circle cx="{right}" cy="{top + 50}" r="84" fill="{SUN}" fill-opacity="0.3"/>'
            + lantern(right, top, LIT) + f'<circle cx="{left}" cy="{top - 2}" r="13" fill="{LAMP}" {OUTLINE}/>')
    w = (x1 - x0) / 2
    return Level(
        position=84, idea="a street at night, a lamp further along lit under its curled neck, the near lamp's dark lantern "
                          "hanging in the air beside its bare post: draw the neck from the post over to the lantern (an arch)",
        background=background(NIGHT, "#7a66cc", "#ffc94a"),
        body=body, part=part,
        answer=answer,
        second=list(reversed(line((x0, y), (x0 + 0.05, y + rise * 0.85), ((x0 + x1) / 2, y + rise * 1.05), (x1 - 0.05, y + rise * 0.85), (x1, y)))),
        # The world origin between the post's top and the lantern's ring: a line straight across counts nowhere.
        target=Box(0.0, y + (rise - 0.1) / 2, w + 0.14, (rise + 0.5) * 0.82),
        anchor=(0.0, y),
        record=Record(0.5, 0.5, corners="LT RT"),
        right=("arch",), wrong=("line across",),
        others={"a squared neck": line((x0, y), (x0, y + rise * 0.9), (x1, y + rise * 0.9), (x1, y))},
        refuse={"a bar straight across": line((x0, y), (x1, y))},
        decoys={"a neck on the far lamp": arc(*world(114, 540), 0.5, 0.5, 180, 0),
                "a line down the post": line(world(left, 460), world(left, 690))},
        important={"the lamps": (60, 330, 500, 744)},
        word="GLOW!", accent=LAMP, music="Starry", rig=cat)


# 85 --------------------------------------------------------------------------------------------------------------

def hanging_arm(side=1, sleeve=SKIN):
    """An arm hanging from the shoulder at (side * 30, -86), rig pixels."""
    u = side * 30
    return tube(f"M{u} -86 L{u + side * 22} -40", sleeve, 12, 6) + f'<circle cx="{u + side * 24}" cy="-36" r="10" fill="{SKIN}" {ink(6)}/>'


def ferry_gangway():
    # A ferry lies beside the quay with its door open, a girl with her suitcase waits on the quay, and the water shows
    # between them: the gangway is missing.
    sea = (f'<rect x="-400" y="640" width="1520" height="800" fill="{SEA}" {OUTLINE}/>'
           + "".join(f'<path d="M{u} {v} q14 -10 28 0 t28 0" fill="none" stroke="{WHITE}" stroke-width="6" stroke-linecap="round"/>'
                     for u, v in ((280, 690), (330, 760), (560, 740), (120, 800), (620, 820))))
    quay = (f'<rect x="-400" y="600" width="650" height="800" fill="#c7ccd2" {OUTLINE}/>'
            f'<rect x="-400" y="600" width="650" height="26" fill="#e3e6ea" {OUTLINE}/>'
            + "".join(f'<path d="M{u} 626 L{u} 1400" fill="none" {ink(5)}/>' for u in (30, 130, 230))
            + "".join(f'<path d="M-400 {v} L250 {v}" fill="none" {ink(5)}/>' for v in (690, 770))
            + f'<path d="M196 600 L200 566 C200 554 228 554 228 566 L232 600 Z" fill="{SLATE}" {ink(6)}/>'
            f'<rect x="190" y="552" width="48" height="16" rx="8" fill="{SLATE}" {ink(6)}/>')
    hull = (f'<path d="M400 500 L1120 500 L1120 700 L470 700 C430 670 406 600 400 500 Z" fill="{CORAL}" {OUTLINE}/>'
            f'<path d="M410 580 L1120 580" fill="none" stroke="{WHITE}" stroke-width="14"/>'
            f'<path d="M404 540 L1120 540" fill="none" {ink(5)}/>')
    deck = (f'<rect x="440" y="330" width="700" height="172" fill="{PAPER}" {OUTLINE}/>'
            + "".join(f'<rect x="{u}" y="360" width="40" height="44" rx="8" fill="{SKY}" {ink(6)}/>' for u in (560, 630, 700))
            + f'<rect x="470" y="360" width="56" height="84" rx="6" fill="{SLATE}" {OUTLINE}/>'
            f'<rect x="462" y="440" width="72" height="14" rx="6" fill="{STONE}" {ink(6)}/>'
            f'<circle cx="640" cy="460" r="22" fill="none" stroke="{INK}" stroke-width="20"/>'
            f'<circle cx="640" cy="460" r="22" fill="none" stroke="{RED}" stroke-width="8"/>'
            f'<path d="M440 300 L1120 300" fill="none" {ink(6)}/>'
            + "".join(f'<path d="M{u} 300 L{u} 330" fill="none" {ink(6)}/>' for u in range(460, 720, 40))
            + f'<rect x="600" y="200" width="70" height="100" rx="8" fill="{ORANGE}" {OUTLINE}/>'
            f'<rect x="600" y="200" width="70" height="26" rx="8" fill="{SLATE}" {OUTLINE}/>')
    gull = (f'<path d="M214 552 C206 530 222 516 240 522 C254 512 266 520 262 530 C256 544 234 552 214 552 Z" fill="{WHITE}" {ink(6)}/>'
            f'<path d="M262 526 L276 530 L262 534" fill="{ORANGE}" {ink(4)}/><circle cx="250" cy="524" r="4" fill="{INK}"/>')
    case = (f'<rect x="150" y="540" width="56" height="60" rx="10" fill="{LILAC}" {OUTLINE}/>'
            f'<path d="M166 540 L166 526 L190 526 L190 540" fill="none" {ink(6)}/>')
    body = (cloud(140, 140, 0.8) + cloud(420, 110, 0.6) + sea + hull + deck + quay + shadow(110, 604, 50) + case + gull)
    girl = Rig("Girl", (100, 602), [
        Part("Body", (-56, -194, 112, 198), kid_body(TEAL, "#6b3f24") + hanging_arm(-1, TEAL)),
        Part("Arm", (14, -98, 56, 74), hanging_arm(1, TEAL), joint=(30, -86), parent="Body"),
    ], idle=[sway("Body", 2, 3.0)], win=[wave_arm("Body/Arm", up=150, swing=35, times=3), jump("Body", 0.15, 2, 0.5)])
    quay_edge, sill = world(246, 598), world(474, 446)
    mid = ((quay_edge[0] + sill[0]) / 2, (quay_edge[1] + sill[1]) / 2)
    plank = (tube(f"M246 598 L474 446", WOOD, 22)
             + f'<path d="M254 572 L466 430" fill="none" {ink(6)}/>'
             + "".join(f'<path d="M{246 + 228 * t:.0f} {598 - 152 * t:.0f} l0 -26" fill="none" {ink(5)}/>' for t in (0.2, 0.4, 0.6, 0.8)))
    return Level(
        position=85, idea="a ferry lies by the quay with its door open and a girl waits with her suitcase, water between "
                          "them: draw the gangway from the quay's edge up to the door (a slanted line)",
        background=background("#bfe6ff", "#fff1d6", "#ffffff"),
        body=body, part=plank,
        answer=line(quay_edge, sill),
        second=line((sill[0] + 0.03, sill[1] + 0.02), (mid[0] + 0.04, mid[1] - 0.03), (quay_edge[0] - 0.02, quay_edge[1] - 0.02)),
        target=Box(mid[0], mid[1], 1.45, 1.1),
        record=Record(0.5, 0.3, corners="LB RT"),
        right=("diagonal /",), wrong=("diagonal \\",),
        others={"a gangway that sags a little": quad(quay_edge, (mid[0] + 0.2, mid[1] - 0.2), sill)},
        decoys={"a line across the water": line(world(250, 660), world(400, 660)),
                "a line up the hull": line(world(420, 680), world(420, 520))},
        important={"the girl and her case": (40, 400, 210, 604), "the ferry's door": (440, 340, 560, 470)},
        word="ALL ABOARD!", accent=WOOD, music="Sea", rig=girl)


# 86 --------------------------------------------------------------------------------------------------------------

def visor(u, v, r):
    """The hood over a traffic light's lamp of radius r centred on (u, v)."""
    return (f'<path d="M{u - r - 8} {v - 6} C{u - r - 8} {v - r * 1.6:.0f} {u + r + 8} {v - r * 1.6:.0f} {u + r + 8} {v - 6} '
            f'L{u + r - 4} {v - 14} C{u + r - 8} {v - r * 1.2:.0f} {u - r + 8} {v - r * 1.2:.0f} {u - r + 4} {v - 14} Z" fill="{SLATE}" {ink(6)}/>')


def small_car(u, v, colour):
    """A little car whose wheels stand on v, its nose at the right, a driver at the wheel."""
    return (f'<path d="M{u} {v - 30} L{u} {v - 70} C{u} {v - 84} {u + 10} {v - 90} {u + 30} {v - 92} L{u + 60} {v - 136} '
            f'L{u + 150} {v - 136} L{u + 184} {v - 92} L{u + 210} {v - 88} C{u + 226} {v - 84} {u + 230} {v - 70} {u + 230} {v - 56} '
            f'L{u + 230} {v - 30} Z" fill="{colour}" {OUTLINE}/>'
            f'<path d="M{u + 72} {v - 124} L{u + 144} {v - 124} L{u + 168} {v - 94} L{u + 60} {v - 94} Z" fill="{SKY}" {ink(6)}/>'
            f'<circle cx="{u + 136}" cy="{v - 104}" r="16" fill="{SKIN}" {ink(5)}/>' + eyes(u + 140, v - 106, 12, 3)
            + f'<circle cx="{u + 52}" cy="{v - 26}" r="26" fill="{SLATE}" {OUTLINE}/><circle cx="{u + 52}" cy="{v - 26}" r="10" fill="{STONE}"/>'
            f'<circle cx="{u + 180}" cy="{v - 26}" r="26" fill="{SLATE}" {OUTLINE}/><circle cx="{u + 180}" cy="{v - 26}" r="10" fill="{STONE}"/>'
            f'<rect x="{u + 212}" y="{v - 78}" width="18" height="14" rx="6" fill="{SUN}" {ink(5)}/>')


def traffic_light():
    # A traffic light on the corner: its red lamp is lit and its green lamp dark below, but the middle of the three
    # hoods has nothing under it.
    pave = 740
    shops = (f'<g fill="#f6e6cf" {ink(6)}><rect x="-40" y="330" width="240" height="420"/><rect x="470" y="300" width="300" height="450"/></g>'
             f'<rect x="20" y="420" width="140" height="120" rx="8" fill="{SKY}" {ink(6)}/>'
             f'<path d="M-40 380 L200 380 L200 410 L-40 410 Z" fill="{LEAF}" {ink(6)}/>'
             f'<rect x="510" y="400" width="80" height="110" rx="8" fill="{SKY}" {ink(6)}/><rect x="620" y="420" width="70" height="330" rx="8" fill="{LILAC}" {ink(6)}/>')
    street = (floor("#a7adb5", pave + 40, "#ddd6ca")
              + "".join(f'<rect x="{u}" y="{pave + 80}" width="60" height="140" rx="6" fill="{WHITE}"/>' for u in range(-60, 760, 110)))
    u, r = 360, 46
    lamps = {"red": 320, "amber": 450, "green": 580}
    housing = (tube(f"M{u} {pave + 20} L{u} 650", IRON, 22)
               + f'<rect x="{u - 30}" y="{pave + 4}" width="60" height="28" rx="8" fill="{IRON}" {OUTLINE}/>'
               f'<rect x="{u - 66}" y="246" width="132" height="414" rx="28" fill="{SLATE}" {OUTLINE}/>'
               f'<circle cx="{u}" cy="{lamps["red"]}" r="{r}" fill="{RED}" {OUTLINE}/>'
               + shine(f"M{u - 26} {lamps['red'] - 10} Q{u - 22} {lamps['red'] - 26} {u - 8} {lamps['red'] - 30}", 8)
               + f'<circle cx="{u}" cy="{lamps["green"]}" r="{r}" fill="#3f6f4a" {OUTLINE}/>'
               + "".join(visor(u, v, r) for v in lamps.values())
               + f'<circle cx="{u}" cy="{lamps["red"]}" r="{r + 40}" fill="{RED}" fill-opacity="0.12"/>')
    body = cloud(140, 120, 0.8) + cloud(560, 160, 0.6) + shops + street + shadow(u, pave + 26, 60) + housing + small_car(30, pave + 34, CORAL)
    cx, cy = world(u, lamps["amber"])
    rr = r / 100
    part = (f'<circle cx="{u}" cy="{lamps["amber"]}" r="{r + 40}" fill="{ORANGE}" fill-opacity="0.15"/>'
            f'<circle cx="{u}" cy="{lamps["amber"]}" r="{r}" fill="{ORANGE}" {OUTLINE}/>'
            + shine(f"M{u - 26} {lamps['amber'] - 10} Q{u - 22} {lamps['amber'] - 26} {u - 8} {lamps['amber'] - 30}", 8)
            + visor(u, lamps["amber"], r))
    return Level(
        position=86, idea="a traffic light with its red lamp lit and its green lamp dark, and nothing under the middle hood: "
                          "draw the amber lamp between them (a circle)",
        background=background("#bfe6ff", "#fff1d6", "#ffffff"),
        body=body, part=part,
        answer=loop(cx, cy, rr, rr, start=90, turns=1.05),
        second=loop(cx + 0.02, cy - 0.02, rr * 0.96, rr * 1.02, start=-40, turns=1.02, clockwise=False),
        target=Box(cx, cy, 0.72, 0.72),
        record=Record(0.32, 0.4),
        margin=0.3, right=("circle",), wrong=("line across",),
        decoys={"a ring round the red lamp": loop(*world(u, lamps["red"]), rr, rr),
                "a ring round the green lamp": loop(*world(u, lamps["green"]), rr, rr),
                "a dot in the middle": loop(cx + 0.02, cy, 0.1, 0.1)},
        important={"the traffic light": (290, 240, 430, 666), "the car": (26, 600, 266, 776)},
        word="READY!", accent=ORANGE, music="Breeze")


# 87 --------------------------------------------------------------------------------------------------------------

def board(u, v, angle, length=300, width=44):
    """One board of a level crossing's X sign: white with a red border, centred on (u, v), turned by `angle`."""
    return (f'<g transform="translate({u} {v}) rotate({angle})">'
            f'<rect x="{-length / 2}" y="{-width / 2}" width="{length}" height="{width}" rx="8" fill="{PAPER}" {OUTLINE}/>'
            f'<rect x="{-length / 2 + 10}" y="{-width / 2 + 9}" width="{length - 20}" height="{width - 18}" rx="4" fill="none" stroke="{RED}" stroke-width="6"/></g>')


def engine(u, v):
    """A little steam engine facing left, its wheels on the rail at v, its front at u; carriages run off to the right."""
    return (f'<rect x="{u + 200}" y="{v - 110}" width="1000" height="84" rx="12" fill="{TEAL}" {OUTLINE}/>'
            + "".join(f'<rect x="{u + x}" y="{v - 94}" width="40" height="36" rx="6" fill="{SKY}" {ink(6)}/>' for x in (230, 290, 350, 410))
            + f'<rect x="{u}" y="{v - 96}" width="150" height="70" rx="20" fill="{CORAL}" {OUTLINE}/>'
            f'<rect x="{u + 120}" y="{v - 150}" width="80" height="124" rx="10" fill="{CORAL}" {OUTLINE}/>'
            f'<rect x="{u + 136}" y="{v - 136}" width="48" height="40" rx="6" fill="{SKY}" {ink(6)}/>'
            f'<rect x="{u + 28}" y="{v - 150}" width="32" height="56" rx="6" fill="{SLATE}" {ink(6)}/>'
            f'<circle cx="{u + 30}" cy="{v - 180}" r="16" fill="{WHITE}" {ink(5)}/><circle cx="{u + 58}" cy="{v - 206}" r="20" fill="{WHITE}" {ink(5)}/>'
            + "".join(f'<circle cx="{u + x}" cy="{v - 20}" r="20" fill="{SLATE}" {ink(6)}/>' for x in (40, 100, 170, 250, 420))
            + f'<circle cx="{u + 8}" cy="{v - 64}" r="9" fill="{SUN}" {ink(5)}/>')


def crossing_post(u, base, boards=(-40, 40)):
    """A crossing sign's white post standing on v = base, its boards crossing at (u, BOARDS_V) and its two red lamps
    under them, the left one lit."""
    return (shadow(u, base + 4, 44) + tube(f"M{u} {base} L{u} {BOARDS_V}", PAPER, 16)
            + "".join(f'<path d="M{u - 8} {v} L{u + 8} {v}" fill="none" stroke="{INK}" stroke-width="10"/>' for v in (base - 60, base - 30))
            + f'<rect x="{u - 62}" y="{BOARDS_V + 110}" width="124" height="54" rx="14" fill="{SLATE}" {OUTLINE}/>'
            f'<circle cx="{u - 32}" cy="{BOARDS_V + 137}" r="16" fill="{RED}" {ink(6)}/><circle cx="{u + 32}" cy="{BOARDS_V + 137}" r="16" fill="#7a3b3b" {ink(6)}/>'
            + shine(f"M{u - 40} {BOARDS_V + 130} L{u - 34} {BOARDS_V + 125}", 5)
            + "".join(board(u, BOARDS_V, angle, BOARD, 40) for angle in boards)
            + f'<circle cx="{u}" cy="{BOARDS_V}" r="10" fill="{IRON}" {ink(5)}/>')


def barrier(pivot, tip, v):
    """A crossing barrier lowered across the road: its post and pivot at u = pivot, its striped arm out to u = tip."""
    stripes = "".join(f'<rect x="{u}" y="{v - 9}" width="26" height="18" fill="{RED}"/>' for u in range(tip + 14, pivot - 20, 52))
    return (tube(f"M{pivot} {v + 70} L{pivot} {v}", STONE, 14, 6)
            + f'<rect x="{tip}" y="{v - 13}" width="{pivot - tip}" height="26" rx="13" fill="{WHITE}" {ink(6)}/>'
            + f'<g>{stripes}</g><rect x="{tip}" y="{v - 13}" width="{pivot - tip}" height="26" rx="13" fill="none" {ink(6)}/>'
            + f'<rect x="{pivot - 4}" y="{v - 22}" width="40" height="44" rx="10" fill="{SLATE}" {ink(6)}/>'
            + f'<circle cx="{pivot + 6}" cy="{v}" r="7" fill="{IRON}"/>')


BOARDS_V, BOARD = 430, 210  # where a crossing sign's boards cross, and their length


def crossing_sign():
    # A level crossing seen down the road: a sign on each side, the barrier down across the road, a train coming. The
    # sign on the left has its X of two boards; the one on the right, its twin, has only one.
    rail_far, rail_near = 606, 650
    bed = (f'<rect x="-400" y="586" width="1520" height="84" fill="#d8c7a6" {OUTLINE}/>'
           + "".join(f'<rect x="{u}" y="592" width="18" height="72" rx="4" fill="{WOOD}" {ink(5)}/>' for u in range(-380, 1120, 52))
           + tube(f"M-400 {rail_far} L1120 {rail_far}", STONE, 8, 5) + tube(f"M-400 {rail_near} L1120 {rail_near}", STONE, 8, 5))
    # The road runs from far off down past the bottom of the screen, widening as it comes.
    road = (f'<path d="M262 520 L298 520 L380 586 L180 586 Z" fill="{STONE}" {ink(6)}/>'
            f'<path d="M180 670 L380 670 L640 1400 L-80 1400 Z" fill="{STONE}" {OUTLINE}/>'
            f'<path d="M200 586 L360 586 L360 670 L200 670 Z" fill="{STONE}" fill-opacity="0.35"/>'
            + "".join(f'<path d="M280 {v} L280 {v + h}" fill="none" stroke="{WHITE}" stroke-width="{w}" stroke-linecap="round"/>'
                      for v, h, w in ((700, 34, 8), (770, 44, 10), (860, 56, 12), (980, 70, 14))))
    hills = (f'<path d="M-400 540 C-100 470 120 480 262 522 L298 522 C420 470 700 470 1120 530 L1120 1400 L-400 1400 Z" '
             f'fill="{GRASS}" {OUTLINE}/>')
    left, right = 150, 400
    kid = Rig("Kid", (600, 768), [
        Part("Body", (-56, -194, 112, 198), kid_body(HONEY, "#6b3f24") + hanging_arm(-1, HONEY)),
        Part("Arm", (14, -98, 56, 74), hanging_arm(1, HONEY), joint=(30, -86), parent="Body"),
    ], idle=[sway("Body", 2, 3.0)], win=[wave_arm("Body/Arm", up=150, swing=35, times=3), jump("Body", 0.15, 2, 0.5)])
    body = (hills + cloud(150, 150, 0.8) + cloud(540, 120, 0.6) + f'<circle cx="610" cy="240" r="44" fill="{SUN}" {OUTLINE}/>'
            + road + bed + engine(520, rail_far) + crossing_post(left, 690) + crossing_post(right, 690, boards=(-40,))
            + barrier(352, 176, 716) + shadow(600, 772, 50))
    half = (BOARD / 2 * math.cos(math.radians(40)) / 100, BOARD / 2 * math.sin(math.radians(40)) / 100)
    c = world(right, BOARDS_V)
    top_left, bottom_right = (c[0] - half[0], c[1] + half[1]), (c[0] + half[0], c[1] - half[1])
    return Level(
        position=87, idea="a level crossing seen down the road, a train coming and the barrier down: the sign on the left "
                          "has its X of two boards, its twin on the right only one: draw the other board (a slanted line)",
        background=background("#bfe6ff", "#fff1d6", "#ffffff"),
        body=body, part=board(right, BOARDS_V, 40, BOARD, 40) + f'<circle cx="{right}" cy="{BOARDS_V}" r="10" fill="{IRON}" {ink(5)}/>',
        answer=line(top_left, bottom_right),
        second=line((bottom_right[0] + 0.03, bottom_right[1] - 0.02), (c[0] + 0.03, c[1] + 0.02), (top_left[0] - 0.02, top_left[1] + 0.03)),
        others={"a shorter board": scaled(line(top_left, bottom_right), 0.72)},
        target=Box(c[0], c[1], 1.1, 0.75),
        record=Record(0.45, 0.35, corners="LT RB"),
        right=("diagonal \\",), wrong=("diagonal /",),
        decoys={"along the board that is there": line((c[0] - half[0], c[1] - half[1]), (c[0] + half[0], c[1] + half[1])),
                "down the post": line(world(right, 520), world(right, 680)),
                "the barrier raised": line(world(352, 700), world(352, 480))},
        important={"the sign with one board": (right - 110, BOARDS_V - 90, right + 110, 694),
                   "the whole sign": (left - 90, BOARDS_V - 90, left + 90, 694), "the train": (520, 420, 720, 670)},
        word="STOP!", accent=RED, music="Breeze", rig=kid)


# 88 --------------------------------------------------------------------------------------------------------------

def stadium(x0, x1, y, r, n=40):
    """A belt round two rollers of radius r centred on (x0, y) and (x1, y): from the top of the left one along the
    top, round the right one, back along the bottom and round the left one; world units."""
    right = [(x1 + r * math.sin(math.pi * k / n), y + r * math.cos(math.pi * k / n)) for k in range(n + 1)]
    left = [(x0 - r * math.sin(math.pi * k / n), y - r * math.cos(math.pi * k / n)) for k in range(n + 1)]
    return line((x0, y + r), (x1, y + r))[:-1] + right + line((x1, y - r), (x0, y - r))[1:-1] + left


def groceries():
    """What waits on the belt, bottoms on v = 470."""
    return (f'<circle cx="222" cy="446" r="24" fill="{RED}" {OUTLINE}/><path d="M222 422 q8 -16 20 -12" fill="none" {ink(5)}/>'
            + shine("M208 440 Q210 430 218 428", 6)
            + f'<path d="M270 470 L270 414 L286 396 L304 396 L320 414 L320 470 Z" fill="{PAPER}" {OUTLINE}/>'
            f'<rect x="278" y="428" width="34" height="26" rx="4" fill="{SKY}" {ink(5)}/>'
            f'<path d="M344 470 C336 444 350 424 388 424 C426 424 440 444 432 470 Z" fill="{WOOD}" {OUTLINE}/>'
            f'<path d="M366 436 l-6 16 M388 432 l-6 16 M410 436 l-6 16" fill="none" stroke="{HONEY}" stroke-width="6" stroke-linecap="round"/>'
            f'<path d="M450 470 L500 470 L500 440 Z" fill="{HONEY}" {OUTLINE}/><circle cx="488" cy="458" r="5" fill="{ORANGE}"/>')


ZIGZAGS_ALONG_BELT = ((0.12, 5), (0.075, 7), (0.065, 9), (0.06, 13), (0.07, 4))


def checkout_belt():
    # A checkout counter with its two rollers and the shopping waiting in a row above them, on nothing: the belt is gone.
    shelves = ("".join(f'<rect x="-400" y="{v}" width="1520" height="18" fill="{WOOD}" {OUTLINE}/>' for v in (210, 350))
               + "".join(f'<rect x="{u}" y="{v - h}" width="40" height="{h}" rx="6" fill="{c}" {ink(6)}/>'
                         for k, (v, u) in enumerate((v, u) for v in (210, 350) for u in range(30, 700, 70))
                         for c, h in [((TEAL, LILAC, CORAL, HONEY, LEAF, PINK)[k % 6], (70, 56, 80, 64)[k % 4])]))
    counter = (f'<rect x="-400" y="760" width="1520" height="800" fill="#e8b98c" {OUTLINE}/>'
               f'<rect x="30" y="576" width="660" height="230" rx="10" fill="{WOOD}" {OUTLINE}/>'
               f'<rect x="60" y="604" width="280" height="150" rx="10" fill="none" {ink(6)}/>'
               f'<rect x="370" y="604" width="290" height="150" rx="10" fill="none" {ink(6)}/>'
               f'<rect x="20" y="556" width="680" height="26" rx="8" fill="#dfe3e8" {OUTLINE}/>')
    rollers = "".join(f'<rect x="{u - 8}" y="514" width="16" height="46" fill="{IRON}" {ink(5)}/>'
                      f'<circle cx="{u}" cy="514" r="36" fill="{STONE}" {OUTLINE}/><circle cx="{u}" cy="514" r="10" fill="{IRON}"/>'
                      + shine(f"M{u - 22} 504 Q{u - 18} 490 {u - 6} 486", 6) for u in (160, 520))
    till = (f'<rect x="580" y="470" width="100" height="88" rx="10" fill="{PAPER}" {OUTLINE}/>'
            f'<rect x="594" y="484" width="72" height="30" rx="6" fill="{TEAL}" {ink(5)}/>'
            + "".join(f'<circle cx="{u}" cy="{v}" r="6" fill="{STONE}"/>' for u in (602, 626, 650) for v in (532, 546)))
    cashier = (f'<path d="M560 560 L560 460 C560 420 680 420 680 460 L680 560 Z" fill="{LILAC}" {OUTLINE}/>'
               f'<circle cx="620" cy="380" r="44" fill="{SKIN}" {OUTLINE}/>' + face(620, 384, 44)
               + f'<path d="M576 378 C572 326 668 326 664 378 C650 356 590 356 576 378 Z" fill="{BARK}" {OUTLINE}/>')
    body = floor("#ffe9d0", 760) + shelves + counter + cashier + till + rollers + groceries()
    # The cashier's hand is up in a hello, and waves at the win.
    arm = tube("M0 0 C-24 -6 -34 -30 -32 -60", LILAC, 20) + f'<circle cx="-32" cy="-68" r="13" fill="{SKIN}" {ink(6)}/>'
    rig = Rig("Cashier", (572, 456), [Part("Arm", (-58, -94, 74, 110), arm)],
              idle=[sway("Arm", 3, 2.8)], win=[wave_arm("Arm", up=20, swing=30, times=3)])
    (x0, y), (x1, _) = world(160, 514), world(520, 514)
    r = 0.4
    answer = stadium(x0, x1, y, r)
    cx = (x0 + x1) / 2
    belt = path_d(answer, closed=True)
    top = line((x0 - 0.1, y + r), (x1 + 0.1, y + r))
    # The top run is a straight answer, but not one the tools see as the level's own: so zigzags along it, from a
    # few big teeth to many small ones, are refused here.
    zigzags = {f"a zigzag along the belt, {teeth} teeth of {amplitude:.0%}{', first down' if down else ''}":
               zigzag_along(top, -amplitude if down else amplitude, teeth)
               for amplitude, teeth in ZIGZAGS_ALONG_BELT for down in (False, True)}
    part = (f'<path d="{belt}" fill="{SLATE}" {OUTLINE}/>' + rollers
            + "".join(f'<path d="M{u} 478 l14 0" fill="none" stroke="{IRON}" stroke-width="6" stroke-linecap="round"/>' for u in range(190, 500, 44))
            + groceries())
    return Level(
        position=88, idea="a checkout counter with its two rollers and the shopping floating in a row above them: draw the "
                          "belt round both rollers (a long flat loop, or just its top run)",
        background=background("#ffe7c7", "#ffd7c2", "#fff6e0"),
        body=body, part=part,
        answer=answer,
        second=loop(cx + 0.03, y - 0.02, (x1 - x0) / 2 + r * 1.05, r * 1.1, start=-90, turns=1.02, clockwise=False),
        target=Box(cx, y, (x1 - x0) / 2 + r + 0.35, r + 0.3),
        record=Record(0.5, 0.45, corners="LT RT"),
        margin=0.3, variants=8, right=("circle",), accept=("line across", "square", "diagonal /", "diagonal \\"), wrong=("line down",),
        others={"the belt's top run": top,
                "a belt round the rollers as an oval": loop(cx, y, (x1 - x0) / 2 + r, r * 1.1, start=180, turns=1.03)},
        refuse=zigzags,
        decoys={"a belt under the rollers only": line((x0 - 0.1, y - r), (x1 + 0.1, y - r)),
                "a ring round the till": loop(*world(630, 514), 0.6, 0.5),
                "a line along the shelf": line(world(60, 340), world(660, 340))},
        important={"the counter and its shopping": (20, 390, 700, 600), "the cashier": (540, 320, 700, 560)},
        word="BEEP!", accent=SLATE, music="Level3", rig=rig)


# 89 --------------------------------------------------------------------------------------------------------------

def window(u, v, inside=""):
    """A block's window centred on (u, v): frame, glass, what shows inside, the cross of its bars and its sill."""
    return (f'<rect x="{u - 50}" y="{v - 50}" width="100" height="100" rx="8" fill="{PAPER}" {OUTLINE}/>'
            f'<rect x="{u - 38}" y="{v - 38}" width="76" height="76" rx="4" fill="{SKY}" {ink(6)}/>' + inside
            + f'<path d="M{u} {v - 38} L{u} {v + 38} M{u - 38} {v} L{u + 38} {v}" fill="none" {ink(6)}/>' + sill(u, v))


def sill(u, v):
    return f'<rect x="{u - 60}" y="{v + 48}" width="120" height="16" rx="6" fill="#e3e6ea" {ink(6)}/>'


def flower_box(u, v):
    return (f'<rect x="{u - 44}" y="{v + 64}" width="88" height="24" rx="6" fill="{WOOD}" {ink(6)}/>'
            + "".join(f'<circle cx="{u + du}" cy="{v + 60}" r="9" fill="{c}" {ink(4)}/>' for du, c in ((-28, PINK), (0, SUN), (28, PINK))))


def curtains(u, v, colour):
    return (f'<path d="M{u - 38} {v - 38} L{u - 8} {v - 38} C{u - 14} {v - 10} {u - 26} {v + 20} {u - 38} {v + 38} Z" fill="{colour}" {ink(5)}/>'
            f'<path d="M{u + 38} {v - 38} L{u + 8} {v - 38} C{u + 14} {v - 10} {u + 26} {v + 20} {u + 38} {v + 38} Z" fill="{colour}" {ink(5)}/>')


def block_window():
    # A block of flats with three rows of three windows over its door; in the middle of the lowest row there is only a
    # sill with its flower box, and plain wall above it.
    cols, rows = (200, 360, 520), (150, 300, 450)
    missing = (360, 450)
    cat = (f'<path d="M176 338 C172 306 182 292 200 292 C218 292 228 306 224 338 Z" fill="{SLATE}" {ink(5)}/>'
           f'<path d="M186 296 L184 280 L196 290 Z M214 296 L216 280 L204 290 Z" fill="{SLATE}" {ink(4)}/>'
           f'<circle cx="193" cy="304" r="3" fill="{SUN}"/><circle cx="207" cy="304" r="3" fill="{SUN}"/>')
    plant = (f'<path d="M506 186 L534 186 L530 168 L510 168 Z" fill="{CORAL}" {ink(4)}/>'
             f'<path d="M520 168 C510 150 506 136 512 126 M520 168 C530 150 536 140 532 128" fill="none" stroke="{LEAF}" stroke-width="8" stroke-linecap="round"/>')
    granny = (f'<path d="M490 488 C490 456 550 456 550 488 Z" fill="{LILAC}" {ink(5)}/>'
              f'<circle cx="520" cy="440" r="22" fill="{SKIN}" {ink(5)}/>' + eyes(520, 438, 14, 3)
              + f'<path d="M512 448 Q520 454 528 448" fill="none" {ink(3)}/>'
              f'<path d="M498 436 C496 414 544 414 542 436 C530 426 510 426 498 436 Z" fill="{WHITE}" {ink(4)}/>')
    inside = {(200, 150): curtains(200, 150, PINK), (360, 150): "", (520, 150): plant,
              (200, 300): cat, (360, 300): curtains(360, 300, TEAL), (520, 300): "",
              (200, 450): curtains(200, 450, HONEY), (520, 450): granny}
    flowers = {(200, 150), (520, 300), (200, 450), missing}
    wall = (f'<rect x="110" y="60" width="500" height="720" fill="{CORAL}" {OUTLINE}/>'
            f'<rect x="90" y="40" width="540" height="34" rx="8" fill="{BARK}" {OUTLINE}/>'
            + "".join(f'<path d="M{u} {v} l40 0" fill="none" stroke="#e0664a" stroke-width="6" stroke-linecap="round"/>'
                      for u, v in ((140, 230), (430, 226), (560, 380), (150, 530), (280, 382), (440, 530), (560, 226))))
    ground_floor = (f'<rect x="306" y="600" width="108" height="176" rx="10" fill="{LILAC}" {OUTLINE}/>'
                    f'<circle cx="396" cy="690" r="7" fill="{SUN}" {ink(4)}/>'
                    f'<path d="M290 600 L430 600 L420 574 L300 574 Z" fill="{TEAL}" {OUTLINE}/>'
                    + "".join(f'<rect x="{u - 60}" y="610" width="120" height="100" rx="8" fill="{SKY}" {OUTLINE}/>'
                              f'<path d="M{u} 610 L{u} 710" fill="none" {ink(6)}/>' for u in (190, 530)))
    body = (floor("#d9d4cc", 776) + cloud(640, 130, 0.6) + cloud(60, 300, 0.5) + wall + ground_floor
            + "".join(window(u, v, inside[(u, v)]) for u in cols for v in rows if (u, v) != missing)
            + sill(*missing) + "".join(flower_box(u, v) for u, v in flowers)
            + tube("M660 776 L660 560", IRON, 12, 6) + f'<circle cx="660" cy="548" r="18" fill="{SUN}" {OUTLINE}/>')
    arm = tube("M0 0 C10 -10 20 -26 22 -44", LILAC, 12, 6) + f'<circle cx="22" cy="-50" r="9" fill="{SKIN}" {ink(5)}/>'
    wave_rig = Rig("Granny", (540, 470), [Part("Arm", (-10, -66, 46, 78), arm)],
                   idle=[sway("Arm", 4, 2.2)], win=[wave_arm("Arm", up=-30, swing=30, times=4, period=0.4)])
    cx, cy = world(*missing)
    h = 0.5
    answer = line((cx - h, cy + h), (cx + h, cy + h), (cx + h, cy - h), (cx - h, cy - h), (cx - h, cy + h + 0.03))
    u, v = missing
    return Level(
        position=89, idea="a block of flats with three rows of three windows, and in the middle of the lowest row only a sill "
                          "with its flower box under plain wall: draw the missing window (a square)",
        background=background("#bfe6ff", "#fff1d6", "#ffffff"),
        body=body, part=window(u, v, curtains(u, v, LEAF)) + flower_box(u, v),
        answer=answer,
        second=line((cx + h, cy - h), (cx - h + 0.02, cy - h), (cx - h, cy + h - 0.02), (cx + h, cy + h), (cx + h + 0.02, cy - h + 0.04)),
        target=Box(cx, cy, 0.76, 0.76),
        record=Record(0.42, 0.45),
        variants=6, right=("square",), wrong=("circle",),
        others={"a window a little taller than wide": line((cx - 0.45, cy + 0.55), (cx + 0.45, cy + 0.55), (cx + 0.45, cy - 0.5), (cx - 0.45, cy - 0.5), (cx - 0.45, cy + 0.58))},
        decoys={"round the door": line(world(306, 600), world(414, 600), world(414, 776), world(306, 776), world(306, 600)),
                "round the cat's window": line(world(150, 250), world(250, 250), world(250, 350), world(150, 350), world(150, 250))},
        important={"the block": (90, 40, 630, 780)},
        word="HOME!", accent=LEAF, music="", rig=wave_rig)


# 90 --------------------------------------------------------------------------------------------------------------

def chains(u0, v0, hook, u1, v1):
    """Two chains from the rings at (u0, v0) and (u1, v1) up to a hook at `hook`, links as a tube of short dashes."""
    d = f"M{u0} {v0} L{hook[0]} {hook[1]} L{u1} {v1}"
    return (f'<path d="{d}" fill="none" stroke="{INK}" stroke-width="16" stroke-linecap="round" stroke-linejoin="round"/>'
            f'<path d="{d}" fill="none" stroke="{HONEY}" stroke-width="8" stroke-linecap="round" stroke-linejoin="round"/>'
            f'<path d="{d}" fill="none" stroke="{INK}" stroke-width="3" stroke-dasharray="4 12"/>')


def bracket(u0, u1, v):
    """An iron bracket from a plate on the wall at u0 out to a hook at u1, its arm at height v, with a scroll under it."""
    return (f'<rect x="{u0 - 14}" y="{v - 30}" width="28" height="110" rx="8" fill="{IRON}" {OUTLINE}/>'
            + tube(f"M{u0} {v} L{u1} {v}", IRON, 10, 6)
            + f'<path d="M{u0 + 6} {v + 64} C{u0 + 60} {v + 60} {u0 + 100} {v + 40} {u0 + 130} {v + 6}" fill="none" {ink(10)}/>'
            f'<path d="M{u0 + 6} {v + 64} C{u0 + 60} {v + 60} {u0 + 100} {v + 40} {u0 + 130} {v + 6}" fill="none" stroke="{IRON}" stroke-width="4"/>'
            f'<path d="M{u1} {v} L{u1} {v + 16} C{u1} {v + 30} {u1 + 18} {v + 30} {u1 + 18} {v + 18}" fill="none" {ink(10)}/>')


def loaf(u, v, s=1.0):
    return (f'<g transform="translate({u} {v}) scale({s})"><path d="M-54 20 C-64 -10 -40 -36 0 -36 C40 -36 64 -10 54 20 Z" fill="{WOOD}" {ink(8 / s)}/>'
            f'<path d="M-26 -18 l-10 22 M0 -22 l-10 22 M26 -18 l-10 22" fill="none" stroke="{HONEY}" stroke-width="{8 / s:.1f}" stroke-linecap="round"/></g>')


def shop_sign():
    # A bakery's sign hangs in the air under the bracket's hook, its two rings empty; the cafe next door has its sign
    # hung from its hook by two chains.
    facade = (f'<rect x="-400" y="60" width="940" height="1400" fill="{CREAM}" {OUTLINE}/>'
              f'<rect x="540" y="60" width="600" height="1400" fill="#d7ecd0" {OUTLINE}/>'
              f'<rect x="40" y="660" width="300" height="200" rx="10" fill="{SKY}" {OUTLINE}/>'
              + loaf(110, 800, 0.7) + loaf(200, 800, 0.7) + loaf(290, 800, 0.7)
              + f'<rect x="380" y="660" width="120" height="220" rx="10" fill="{WOOD}" {OUTLINE}/><circle cx="480" cy="770" r="7" fill="{SUN}" {ink(4)}/>'
              + "".join(f'<path d="M{u} 620 L{u + 50} 620 L{u + 50} 644 C{u + 50} 664 {u} 664 {u} 644 Z" fill="{c}" {ink(6)}/>'
                        for u, c in zip(range(20, 520, 50), (RED, WHITE) * 5))
              + f'<rect x="10" y="600" width="520" height="24" rx="6" fill="{RED}" {OUTLINE}/>'
              f'<rect x="580" y="660" width="180" height="200" rx="10" fill="{SKY}" {OUTLINE}/>')
    upstairs = "".join(f'<rect x="{u}" y="140" width="90" height="110" rx="8" fill="{SKY}" {OUTLINE}/>'
                       f'<path d="M{u + 45} 140 L{u + 45} 250" fill="none" {ink(6)}/>' for u in (40, 420))
    cafe_sign = (tube("M720 290 L640 290", IRON, 10, 6)
                 + f'<path d="M640 290 L640 304" fill="none" {ink(10)}/>'
                 + chains(606, 366, (640, 306), 674, 366)
                 + f'<rect x="594" y="366" width="92" height="70" rx="14" fill="{LILAC}" {OUTLINE}/>'
                 + f'<path d="M622 384 L658 384 L654 418 L626 418 Z" fill="{PAPER}" {ink(5)}/><path d="M658 392 C672 392 672 410 656 410" fill="none" {ink(5)}/>')
    hook = (360, 296)
    left, right, ring_v = 230, 490, 436
    board = (f'<rect x="190" y="{ring_v + 8}" width="340" height="150" rx="30" fill="{TEAL}" {OUTLINE}/>'
             f'<rect x="206" y="{ring_v + 24}" width="308" height="118" rx="22" fill="none" stroke="{WHITE}" stroke-opacity="0.6" stroke-width="6"/>'
             + loaf(360, ring_v + 96, 1.0)
             + "".join(f'<circle cx="{u}" cy="{ring_v}" r="11" fill="none" stroke="{INK}" stroke-width="8"/>' for u in (left, right)))
    body = (cloud(640, 30, 0.5) + facade + upstairs + bracket(100, hook[0], hook[1] - 30) + board + cafe_sign)
    (x0, y), (x1, _) = world(left, ring_v - 8), world(right, ring_v - 8)
    hx, hy = world(hook[0], hook[1] + 4)
    answer = line((x0, y), (hx, hy), (x1, y))
    part = chains(left, ring_v - 8, (hook[0], hook[1] + 4), right, ring_v - 8) + \
        "".join(f'<circle cx="{u}" cy="{ring_v}" r="11" fill="none" stroke="{INK}" stroke-width="8"/>' for u in (left, right))
    hgt = hy - y
    w = (x1 - x0) / 2
    return Level(
        position=90, idea="a bakery's sign hangs in the air under the bracket's hook with two empty rings on its top, the "
                          "cafe's sign next door hung by two chains: draw both chains up to the hook and down again (a caret)",
        background=background("#bfe6ff", "#fff1d6", "#ffffff"),
        body=body, part=part,
        answer=answer,
        second=list(reversed(line((x0 - 0.03, y + 0.02), (hx + 0.03, hy + 0.04), (x1 + 0.02, y - 0.02)))),
        # A tip is all a V has at its top, so it is judged as a line: from ring to ring at least so far apart, all in the
        # box. The box's middle lies above the hook, where no chain goes, so its upper quarters never decide.
        target=Box(0.0, y + hgt + 0.25, w + 0.35, hgt + 0.55),
        anchor=(0.0, y),
        record=Record(0.3, 0.5, lineLength=1.7, IsLine=True, corners="LT RT"),
        right=("caret",), accept=("arch",), wrong=("line across", "line down"),
        others={"chains drawn from the right ring": line((x1, y), (hx, hy), (x0, y))},
        refuse={"one chain from the middle of the board": line((0.0, y - 0.05), (hx, hy)),
                "a bar straight across": line((x0, y), (x1, y))},
        decoys={"chains on the cafe's hook": line(world(606, 366), world(640, 300), world(674, 366))},
        important={"the bakery's sign and its bracket": (80, 250, 540, 600), "the cafe's sign": (580, 280, 700, 440)},
        word="FRESH!", accent=HONEY, music="Level3")


LEVELS = [digger_bucket(), builder_hat(), helicopter_rotor(), lamp_neck(), ferry_gangway(), traffic_light(), crossing_sign(), checkout_belt(), block_window(), shop_sign()]
