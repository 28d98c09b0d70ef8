"""Normal play positions 91-100: toys, sports, music and celebrations. The round's last ten, so the missing part is
more often implied by a pair or a pattern (a second ear, a row of bars, a hopscotch, a ring of track, a string of
flags) or a little smaller, but every stroke stays plain to draw once it is seen."""
import math

from art import (BARK, BLUSH, CORAL, CREAM, GRASS, HONEY, INK, LEAF, LILAC, ORANGE, OUTLINE, PAPER, PINK, RED, SKIN, SKY,
                 SLATE, STONE, SUN, TEAL, WHITE, WOOD, background, cloud, eyes, floor, ground, ink, shadow, shine, smile, star,
                 tube, zoomed)
from geometry import arc, chain, line, loop, path_d, quad, rotated, svg, through, world
from judge import Box, Record
from level import Level
from rig import Part, Rig, flap, jump, nod, squash, sway, wave as wave_arm

HAIR = "#6b3f24"
NIGHT_ROOM = "#4a3a7a"


def frame_path(*pixels):
    """A smooth path through frame pixels, as world units."""
    return through(*(world(u, v) for u, v in pixels))


# 91: a rocking horse.

def rocking_horse(rocker=True):
    """A rocking horse facing right, its hooves on the curve of the rocker (frame pixels)."""
    def hoof(u):
        """How high the rocker's top edge is under a hoof at u."""
        return svg(*min(ROCKER, key=lambda p: abs(svg(*p)[0] - u)))[1] - 20
    legs = "".join(tube(f"M{a} 400 L{b} {hoof(b) - 12:.0f}", "#f6e2c4", 22)
                   + f'<rect x="{b - 16}" y="{hoof(b) - 20:.0f}" width="32" height="20" rx="6" fill="{SLATE}" {ink(6)}/>'
                   for a, b in ((232, 214), (262, 250), (452, 470), (482, 506)))
    tail = (f'<path d="M196 360 C150 360 130 400 136 450 C160 430 170 420 180 440 C190 410 200 396 214 384 Z" '
            f'fill="{CORAL}" {OUTLINE}/>')
    body = (f'<ellipse cx="350" cy="380" rx="160" ry="62" fill="#f6e2c4" {OUTLINE}/>'
            + "".join(f'<circle cx="{u}" cy="{v}" r="{r}" fill="{WOOD}" fill-opacity="0.6"/>' for u, v, r in ((270, 370, 14), (300, 404, 10), (410, 400, 12)))
            + shine("M230 352 Q260 330 300 326", 10))
    neck = (f'<path d="M430 360 C450 300 470 250 500 220 L560 250 C540 290 520 340 500 390 Z" fill="#f6e2c4" {OUTLINE}/>'
            f'<path d="M560 210 C600 210 640 240 640 270 C640 296 612 300 590 290 L540 270 C520 250 526 212 560 210 Z" fill="#f6e2c4" {OUTLINE}/>'
            f'<path d="M556 214 L544 176 L574 204" fill="#f6e2c4" {ink(6)}/>'
            f'<circle cx="572" cy="238" r="8" fill="{INK}"/><circle cx="624" cy="270" r="5" fill="{INK}"/>'
            f'<circle cx="580" cy="266" r="9" fill="{BLUSH}"/>'
            f'<path d="M500 214 C480 226 470 246 462 266 C452 290 444 310 436 334 C424 320 420 300 428 280 C420 268 424 246 440 236 '
            f'C440 220 460 206 500 214 Z" fill="{CORAL}" {ink(6)}/>'
            f'<path d="M520 250 L520 226 M500 238 L540 238" fill="none" stroke="{INK}" stroke-width="16" stroke-linecap="round"/>'
            f'<path d="M520 250 L520 226 M500 238 L540 238" fill="none" stroke="{HONEY}" stroke-width="6" stroke-linecap="round"/>')
    saddle = (f'<path d="M300 326 C320 346 380 346 400 326 L404 352 C384 372 316 372 296 352 Z" fill="{RED}" {ink(6)}/>'
              f'<path d="M350 360 L350 430" fill="none" {ink(6)}/><rect x="336" y="428" width="28" height="14" rx="5" fill="{HONEY}" {ink(5)}/>')
    out = legs + tail + body + saddle + neck
    if rocker:
        out = tube(path_d(ROCKER), RED, 24) + out
    return out


ROCKER = frame_path((116, 436), (210, 514), (360, 552), (510, 514), (604, 436))


def horse_rocker():
    # A rocking horse with a child on it, its four hooves in the air above the floor; a little rocking horse on the
    # shelf shows what it stands on.
    room = (floor("#e8b98c", 574, WOOD)
            + f'<rect x="440" y="40" width="200" height="150" rx="14" fill="{SKY}" {OUTLINE}/>'
            f'<path d="M540 40 L540 190 M440 115 L640 115" fill="none" {ink(6)}/>' + cloud(490, 80, 0.35)
            + f'<rect x="40" y="150" width="240" height="22" rx="6" fill="{WOOD}" {OUTLINE}/>'
            + f'<path d="M70 172 L90 198 M250 172 L230 198" fill="none" {ink(8)}/>'
            + f'<ellipse cx="360" cy="700" rx="300" ry="60" fill="{PINK}" fill-opacity="0.5" {ink(6)}/>')
    little = f'<g transform="translate({140 - 360} {150 - 556})">' + zoomed(rocking_horse(), 0.34, 360, 556) + "</g>"
    blocks = "".join(f'<rect x="{u}" y="{v}" width="76" height="76" rx="10" fill="{c}" {OUTLINE}/>' + star(u + 38, v + 40, 20, WHITE, 5)
                     for u, v, c in ((60, 700, TEAL), (140, 700, HONEY), (100, 624, LILAC)))
    ball = (f'<circle cx="590" cy="700" r="48" fill="{SUN}" {OUTLINE}/>'
            f'<path d="M542 700 Q590 668 638 700 M590 652 Q564 700 590 748" fill="none" stroke="{CORAL}" stroke-width="8"/>'
            + shine("M560 676 Q566 664 578 658", 8) + shadow(590, 750, 52))
    kid_leg = (tube("M334 330 C330 380 340 410 360 430", LILAC, 14)
               + f'<ellipse cx="370" cy="436" rx="22" ry="13" fill="{CORAL}" {ink(6)}/>')
    body = room + little + shadow(360, 580, 250) + rocking_horse(rocker=False) + kid_leg + blocks + ball
    kid = (f'<path d="M-40 0 C-44 -60 -30 -110 0 -110 C30 -110 44 -60 40 0 Z" fill="{LILAC}" {OUTLINE}/>'
           f'<path d="M26 -80 C60 -70 90 -60 118 -62" fill="none" stroke="{INK}" stroke-width="30" stroke-linecap="round"/>'
           f'<path d="M26 -80 C60 -70 90 -60 118 -62" fill="none" stroke="{LILAC}" stroke-width="14" stroke-linecap="round"/>'
           f'<circle cx="122" cy="-64" r="14" fill="{SKIN}" {ink(6)}/>'
           f'<circle cx="0" cy="-150" r="44" fill="{SKIN}" {OUTLINE}/>'
           f'<path d="M-44 -156 C-40 -204 40 -204 44 -156 C24 -172 -14 -176 -44 -156 Z" fill="{HAIR}" {OUTLINE}/>'
           + eyes(10, -148, 26, 5) + f'<circle cx="-22" cy="-130" r="8" fill="{BLUSH}"/><circle cx="38" cy="-130" r="8" fill="{BLUSH}"/>'
           + smile(10, -128, 26))
    arm = (f'<path d="M-30 -84 L-70 -130" fill="none" stroke="{INK}" stroke-width="30" stroke-linecap="round"/>'
           f'<path d="M-30 -84 L-70 -130" fill="none" stroke="{LILAC}" stroke-width="14" stroke-linecap="round"/>'
           f'<circle cx="-74" cy="-136" r="14" fill="{SKIN}" {ink(6)}/>')
    rider = Rig("Kid", (350, 340), [Part("Body", (-56, -206, 196, 212), kid),
                                    Part("Arm", (-92, -154, 76, 84), arm, joint=(-30, -84), parent="Body")],
                idle=[sway("Body", 2, 2.4)],
                win=[jump("Body", 0.1, 3, 0.5), wave_arm("Body/Arm", up=-40, swing=30, times=3)])
    part = tube(path_d(ROCKER), RED, 24)
    a, b = ROCKER[0], ROCKER[-1]
    anchor = ((a[0] + b[0]) / 2, (a[1] + b[1]) / 2)
    return Level(
        position=91, idea="a rocking horse with a child on it has its hooves in the air, a little one on the shelf on "
                          "its rocker: draw the rocker under its hooves (a long shallow bowl)",
        background=background("#ffe3c6", "#ffd2b4", "#fff4e2"),
        body=body, part=part, part_under=True,
        answer=ROCKER,
        second=list(reversed(frame_path((124, 446), (220, 520), (360, 556), (500, 520), (598, 440)))),
        target=Box(anchor[0], anchor[1], 2.75, 1.3),
        anchor=anchor,
        record=Record(0.6, 0.6, corners="LB RB"),
        right=("bowl",), wrong=("line across",),
        others={"a deeper rocker": frame_path((120, 416), (220, 520), (360, 566), (500, 520), (600, 416)),
                "a shallower rocker": frame_path((140, 474), (240, 522), (360, 542), (480, 522), (580, 474)),
                "a rocker tipped forward": rotated(ROCKER, -8), "a rocker tipped back": rotated(ROCKER, 8)},
        variants=8,
        refuse={"a flat board under the hooves": line(world(150, 528), world(570, 528))},
        decoys={"a line along the rug": line(world(100, 700), world(500, 700)),
                "a ring round the ball": loop(*world(590, 700), 0.6, 0.6)},
        important={"the rocking horse": (120, 170, 650, 530), "the little rocking horse": (80, 84, 220, 150)},
        word="GIDDY UP!", accent=RED, music="Level3", rig=rider)


# 92: a drumming bear.

BEAR, BEAR_DARK, MUZZLE = "#c98a5b", "#9b6a45", "#f3d3b0"


def stick(u0, v0, u1, v1):
    """A drumstick from the paw (u0, v0) to its round tip (u1, v1)."""
    return tube(f"M{u0} {v0} L{u1} {v1}", HONEY, 14) + f'<circle cx="{u1}" cy="{v1}" r="12" fill="{HONEY}" {ink(6)}/>'


def note(u, v, colour, s=1.0):
    """A floating music note."""
    return (f'<g transform="translate({u} {v}) scale({s})"><path d="M10 0 L10 -58 C24 -50 34 -44 38 -30" fill="none" {ink(8 / s)}/>'
            f'<ellipse cx="0" cy="2" rx="14" ry="11" fill="{colour}" {ink(6 / s)} transform="rotate(-20)"/></g>')


def drum_stick():
    # A bear drums with a stick in one paw; the other paw is up over the drum with nothing in it.
    curtains = (f'<path d="M-400 -100 L120 -100 C100 200 140 500 40 900 L-400 900 Z" fill="{RED}" {OUTLINE}/>'
                f'<path d="M1120 -100 L600 -100 C620 200 580 500 680 900 L1120 900 Z" fill="{RED}" {OUTLINE}/>'
                f'<path d="M60 0 C70 200 80 500 20 820 M660 0 C650 200 640 500 700 820" fill="none" stroke="{CORAL}" stroke-width="10" stroke-linecap="round"/>')
    stage = floor(WOOD, 700, BARK)
    drum = (f'<path d="M206 600 L160 700 M290 610 L290 700 M374 600 L420 700" fill="none" {ink(10)}/>'
            f'<path d="M140 490 L140 590 C140 640 440 640 440 590 L440 490 Z" fill="{CORAL}" {OUTLINE}/>'
            f'<path d="M150 500 L190 600 L230 510 L270 612 L310 512 L350 612 L390 510 L430 600" fill="none" stroke="{WHITE}" stroke-width="6" stroke-linejoin="round"/>'
            f'<path d="M140 590 C140 640 440 640 440 590" fill="none" stroke="{STONE}" stroke-width="12"/>'
            f'<ellipse cx="290" cy="490" rx="150" ry="40" fill="{PAPER}" {OUTLINE}/>'
            + shine("M160 520 L160 570", 10))
    bear = (f'<path d="M150 560 C130 400 170 270 290 270 C410 270 450 400 430 560 Z" fill="{BEAR}" {OUTLINE}/>'
            f'<ellipse cx="290" cy="420" rx="80" ry="90" fill="{MUZZLE}"/>'
            # The left arm holds its stick on the drum; the right is up, its paw empty.
            + tube("M210 320 L170 330", BEAR, 34) + f'<circle cx="160" cy="328" r="26" fill="{BEAR}" {OUTLINE}/>'
            + tube("M370 320 L420 310", BEAR, 34) + f'<circle cx="432" cy="306" r="26" fill="{BEAR}" {OUTLINE}/>'
            f'<path d="M424 296 Q436 290 446 300" fill="none" {ink(5)}/>')
    body = (stage + curtains + note(560, 210, TEAL) + note(600, 330, LILAC, 0.8) + note(110, 230, HONEY, 0.8)
            + shadow(290, 704, 190) + bear + drum + stick(160, 328, 230, 478) + f'<circle cx="160" cy="328" r="26" fill="{BEAR}" {OUTLINE}/>')
    head = (f'<circle cx="-70" cy="-70" r="32" fill="{BEAR}" {OUTLINE}/><circle cx="70" cy="-70" r="32" fill="{BEAR}" {OUTLINE}/>'
            f'<circle cx="-70" cy="-70" r="14" fill="{MUZZLE}"/><circle cx="70" cy="-70" r="14" fill="{MUZZLE}"/>'
            f'<circle cx="0" cy="0" r="92" fill="{BEAR}" {OUTLINE}/>'
            f'<ellipse cx="0" cy="30" rx="44" ry="34" fill="{MUZZLE}" {ink(6)}/><ellipse cx="0" cy="14" rx="14" ry="10" fill="{INK}"/>'
            + eyes(0, -14, 64, 8) + smile(0, 38, 26) + f'<circle cx="-52" cy="20" r="11" fill="{BLUSH}"/><circle cx="52" cy="20" r="11" fill="{BLUSH}"/>'
            + shine("M-60 -50 Q-50 -70 -30 -78", 10))
    drummer = Rig("Bear", (290, 190), [Part("Head", (-110, -110, 220, 216), head, joint=(0, 80))],
                  idle=[sway("Head", 3, 1.0)], win=[nod("Head", 12, 4, 0.4)])
    paw, tip = world(440, 318), world(352, 478)
    part = stick(440, 318, 352, 478) + f'<circle cx="432" cy="306" r="26" fill="{BEAR}" {OUTLINE}/>'
    return Level(
        position=92, idea="a bear drums with a stick in one paw and the other paw up over the drum, empty: draw the "
                          "second drumstick down to the drum (a short slanted line)",
        background=background("#3a2a5c", "#8f6aa8", "#ffd9a0", glow_at=(300, 420)),
        body=body, part=part,
        answer=line(paw, tip),
        second=line((tip[0] - 0.03, tip[1] + 0.02), ((paw[0] + tip[0]) / 2 + 0.04, (paw[1] + tip[1]) / 2), (paw[0] + 0.02, paw[1] - 0.03)),
        target=Box((paw[0] + tip[0]) / 2, (paw[1] + tip[1]) / 2, 0.7, 1.15),
        record=Record(0.3, 0.5, lineLength=1.3, IsLine=True),
        right=("diagonal /",), accept=("line down",), wrong=("diagonal \\", "line across"),
        others={"a stick straight down to the drum": line(paw, (paw[0], tip[1] + 0.05)),
                "a longer stick": line(paw, (tip[0] - 0.1, tip[1] - 0.15))},
        decoys={"a line across the drum": line(world(150, 490), world(430, 490)),
                "a stick up from the paw": line(paw, world(480, 160)),
                "a ring round a note": loop(*world(560, 190), 0.35, 0.4)},
        important={"the bear and the drum": (120, 90, 470, 650)},
        word="BA DUM!", accent=HONEY, music="Starry", rig=drummer)


# 93: a hopscotch.

PAVEMENT = "#d9d4cc"
CHALK = f'fill="none" stroke="{WHITE}" stroke-width="10" stroke-linecap="round" stroke-linejoin="round"'


def kid(name, at, shirt, hair, arm_up=-1):
    """A standing child who jumps and waves at the win; `arm_up` is -1 for the arm on the picture's left."""
    body = (f'<path d="M-20 0 L-16 -44 M20 0 L16 -44" fill="none" {ink(16)}/>'
            f'<path d="M-20 0 L-16 -44 M20 0 L16 -44" fill="none" stroke="{SLATE}" stroke-width="6" stroke-linecap="round"/>'
            f'<path d="M-36 -40 C-38 -112 38 -112 36 -40 Z" fill="{shirt}" {OUTLINE}/>'
            + tube(f"M{-26 * arm_up} -86 L{-46 * arm_up} -54", shirt, 12) + f'<circle cx="{-48 * arm_up}" cy="-50" r="11" fill="{SKIN}" {ink(6)}/>'
            + f'<circle cx="0" cy="-138" r="42" fill="{SKIN}" {OUTLINE}/>'
            f'<path d="M-42 -144 C-38 -192 38 -192 42 -144 C22 -160 -12 -164 -42 -144 Z" fill="{hair}" {OUTLINE}/>'
            + eyes(0, -134, 26, 5) + f'<circle cx="-24" cy="-118" r="7" fill="{BLUSH}"/><circle cx="24" cy="-118" r="7" fill="{BLUSH}"/>'
            + smile(0, -120, 24))
    arm = tube(f"M{26 * arm_up} -86 L{50 * arm_up} -56", shirt, 12) + f'<circle cx="{52 * arm_up}" cy="-52" r="11" fill="{SKIN}" {ink(6)}/>'
    arm_box = (min(14 * arm_up, 66 * arm_up), -98, 54, 60)
    return Rig(name, at, [Part("Body", (-62, -192, 124, 196), body),
                          Part("Arm", arm_box, arm, joint=(26 * arm_up, -86), parent="Body")],
               idle=[sway("Body", 2, 2.0)],
               win=[jump("Body", 0.22, 3, 0.45), squash("Body", 0.08, 3, 0.45), wave_arm("Body/Arm", up=150 * arm_up, swing=30, times=3)])


def hopscotch_square():
    # A chalk hopscotch on the pavement, single and double squares in turn up to its round top: the single between
    # the two doubles is not drawn.
    side, cx = 120, 400
    rows = [("single", 670), ("double", 550), ("gap", 430), ("double", 310), ("single", 190)]
    grid = ""
    for kind, top in rows:
        if kind == "single":
            grid += f'<rect x="{cx - side / 2}" y="{top}" width="{side}" height="{side}" {CHALK}/>'
        elif kind == "double":
            grid += (f'<rect x="{cx - side}" y="{top}" width="{2 * side}" height="{side}" {CHALK}/>'
                     f'<path d="M{cx} {top} L{cx} {top + side}" {CHALK}/>')
    grid += f'<path d="M{cx - side / 2} 190 A{side / 2} {side / 2} 0 0 1 {cx + side / 2} 190" {CHALK}/>'
    hedge = "".join(f'<circle cx="{u}" cy="{96 + 10 * (k % 2)}" r="46" fill="{LEAF if k % 2 else GRASS}" {OUTLINE}/>' for k, u in enumerate(range(-40, 800, 70)))
    pavement = (hedge + f'<path d="M-400 120 L1120 120 L1120 1400 L-400 1400 Z" fill="{PAVEMENT}" {OUTLINE}/>'
                + "".join(f'<path d="M-400 {v} L1120 {v}" fill="none" stroke="#c9c3ba" stroke-width="6"/>' for v in (250, 480, 710, 940))
                + "".join(f'<circle cx="{u}" cy="{v}" r="11" fill="{c}" {ink(5)}/>' for u, v, c in ((60, 104, PINK), (230, 100, SUN), (520, 104, PINK), (640, 98, SUN))))
    stone = f'<rect x="438" y="346" width="40" height="34" rx="10" fill="{CORAL}" {ink(6)}/>' + shadow(458, 384, 22)
    chalk = (f'<rect x="560" y="720" width="80" height="22" rx="10" fill="{PINK}" {ink(6)}/>'
             f'<rect x="574" y="756" width="70" height="22" rx="10" fill="{SKY}" {ink(6)}/>')
    body = pavement + grid + stone + chalk + shadow(150, 772, 60)
    hopper = kid("Kid", (150, 768), TEAL, HAIR)
    x0, y0 = world(cx - side / 2, 430)
    x1, y1 = world(cx + side / 2, 550)
    c = ((x0 + x1) / 2, (y0 + y1) / 2)
    part = f'<rect x="{cx - side / 2}" y="430" width="{side}" height="{side}" fill="none" stroke="{PINK}" stroke-width="10" stroke-linejoin="round"/>'
    return Level(
        position=93, idea="a chalk hopscotch of single and double squares in turn has nothing between its two doubles: "
                          "draw the missing single square (a square)",
        background=background("#c7ecff", "#fff1d6", "#ffffff"),
        body=body, part=part,
        answer=line((x0, y0), (x1, y0), (x1, y1), (x0, y1), (x0, y0 - 0.04)),
        second=line((x1 + 0.02, y1), (x1, y0 - 0.02), (x0 - 0.03, y0), (x0, y1 + 0.02), (x1 - 0.06, y1 + 0.03)),
        target=Box(c[0], c[1], 0.9, 0.9),
        record=Record(0.4, 0.55),
        right=("square",), wrong=("circle",),
        others={"a square drawn round from its bottom": line((x0, y1), (x1, y1), (x1, y0), (x0, y0), (x0, y1 - 0.05))},
        decoys={"a square on the bottom square": line(world(340, 670), world(460, 670), world(460, 790), world(340, 790), world(340, 670)),
                "a line down the gap": line(world(cx, 420), world(cx, 560))},
        important={"the hopscotch": (270, 120, 530, 800), "the child": (80, 560, 220, 780)},
        word="HOP HOP!", accent=PINK, music="Breeze", rig=hopper)


# 94: a teddy bear.

TEDDY, TEDDY_DARK = "#f0b25c", "#d9963f"


def teddy_ear():
    # A teddy sits on the bed at night with one round ear; where the other goes its head is bare.
    hc, hr, er = (300, 490), 120, 52
    d = 142
    ec = (hc[0] + d * math.cos(math.radians(45)), hc[1] - d * math.sin(math.radians(45)))
    left_ec = (hc[0] - (ec[0] - hc[0]), ec[1])
    room = (f'<rect x="410" y="60" width="220" height="220" rx="16" fill="#3d2f6b" {OUTLINE}/>'
            f'<path d="M520 60 L520 280 M410 170 L630 170" fill="none" {ink(6)}/>'
            f'<path d="M600 90 A34 34 0 1 0 610 140 A26 26 0 1 1 600 90 Z" fill="#fff1b8" {ink(5)}/>'
            + star(450, 110, 10, "#fff1b8", 4) + star(560, 230, 8, "#fff1b8", 4) + star(470, 220, 7, "#fff1b8", 4)
            + f'<path d="M-400 700 L1120 700 L1120 1400 L-400 1400 Z" fill="{TEAL}" {OUTLINE}/>'
            + "".join(f'<path d="M{u} 700 l40 60 l40 -60" fill="none" stroke="{WHITE}" stroke-width="8" stroke-opacity="0.6" stroke-linejoin="round"/>' for u in range(-40, 760, 80))
            + f'<rect x="520" y="560" width="200" height="120" rx="40" fill="{PAPER}" {OUTLINE}/>'
            + f'<rect x="60" y="400" width="20" height="300" rx="8" fill="{WOOD}" {OUTLINE}/><circle cx="70" cy="396" r="22" fill="{HONEY}" {OUTLINE}/>')

    def ear(c):
        return f'<circle cx="{c[0]:.0f}" cy="{c[1]:.0f}" r="{er}" fill="{TEDDY}" {OUTLINE}/><circle cx="{c[0]:.0f}" cy="{c[1]:.0f}" r="{er - 24}" fill="{PINK}"/>'
    head = (f'<circle cx="{hc[0]}" cy="{hc[1]}" r="{hr}" fill="{TEDDY}" {OUTLINE}/>'
            f'<ellipse cx="{hc[0]}" cy="{hc[1] + 44}" rx="56" ry="42" fill="{CREAM}" {ink(6)}/>'
            f'<ellipse cx="{hc[0]}" cy="{hc[1] + 24}" rx="16" ry="12" fill="{INK}"/>'
            f'<path d="M{hc[0]} {hc[1] + 36} L{hc[0]} {hc[1] + 52}" fill="none" {ink(5)}/>'
            + smile(hc[0], hc[1] + 54, 30) + eyes(hc[0], hc[1] - 14, 80, 9)
            + f'<circle cx="{hc[0] - 66}" cy="{hc[1] + 28}" r="13" fill="{BLUSH}"/><circle cx="{hc[0] + 66}" cy="{hc[1] + 28}" r="13" fill="{BLUSH}"/>'
            + shine(f"M{hc[0] - 84} {hc[1] - 50} Q{hc[0] - 70} {hc[1] - 84} {hc[0] - 36} {hc[1] - 100}", 12))
    teddy = (shadow(hc[0], 712, 150)
             + f'<ellipse cx="{hc[0] - 70}" cy="690" rx="44" ry="32" fill="{TEDDY}" {OUTLINE}/><ellipse cx="{hc[0] + 70}" cy="690" rx="44" ry="32" fill="{TEDDY}" {OUTLINE}/>'
             + f'<ellipse cx="{hc[0] - 70}" cy="692" rx="22" ry="16" fill="{PINK}"/><ellipse cx="{hc[0] + 70}" cy="692" rx="22" ry="16" fill="{PINK}"/>'
             + f'<ellipse cx="{hc[0]}" cy="630" rx="104" ry="90" fill="{TEDDY}" {OUTLINE}/>'
             + f'<ellipse cx="{hc[0]}" cy="650" rx="54" ry="50" fill="{CREAM}"/>'
             + tube(f"M{hc[0] + 90} 610 L{hc[0] + 130} 660", TEDDY, 34)
             + ear(left_ec) + head
             + f'<path d="M{hc[0] - 40} 600 L{hc[0]} 618 L{hc[0] - 40} 636 Z M{hc[0] + 40} 600 L{hc[0]} 618 L{hc[0] + 40} 636 Z" fill="{RED}" {ink(6)}/>'
             + f'<circle cx="{hc[0]}" cy="618" r="10" fill="{RED}" {ink(6)}/>')
    body = room + teddy
    arm = tube("M0 0 L-44 40", TEDDY, 34) + f'<circle cx="-46" cy="44" r="22" fill="{TEDDY}" {OUTLINE}/>'
    waver = Rig("Teddy", (hc[0] - 86, 608), [Part("Arm", (-80, -30, 110, 110), arm, joint=(0, 0))],
                idle=[sway("Arm", 4, 2.6)], win=[wave_arm("Arm", up=-120, swing=30, times=3)])
    cx, cy = world(*ec)
    r = er / 100
    # The ear's rim from where it leaves the head, round the outside, to where it meets the head again.
    toward = math.degrees(math.atan2(-(hc[1] - ec[1]), hc[0] - ec[0]))
    half = math.degrees(math.acos((d * d + er * er - hr * hr) / (2 * d * er)))
    rim = arc(cx, cy, r, r, toward + half, toward + 360 - half)
    part = ear(ec) + head
    return Level(
        position=94, idea="a teddy bear sits on the bed at night with one round ear: draw its other ear on the bare side "
                          "of its head (a round bump)",
        background=background(NIGHT_ROOM, "#8f7ae5", "#ffd9a0", glow_at=(320, 480)),
        body=body, part=part, part_under=False,
        answer=rim,
        second=list(reversed(arc(cx + 0.02, cy - 0.01, r * 1.05, r, toward + half + 6, toward + 360 - half - 4))),
        target=Box(cx, cy, r * 1.35, r * 1.35),
        record=Record(0.45, 0.5, corners="LT RT RB"),
        right=(), accept=("circle",),
        others={"a round ear drawn all round": loop(cx, cy, r, r, start=toward, turns=1.02),
                "a bigger ear": arc(cx + 0.08, cy + 0.08, r * 1.2, r * 1.2, toward + half - 6, toward + 360 - half + 6)},
        refuse={"a pointed ear": line(rim[0], (cx + 1.1 * r, cy + 1.1 * r), rim[-1])},
        decoys={"a line across the ear's place": line(*(rim[0], rim[-1])),
                "an ear on the other ear": loop(*world(*left_ec), r, r)},
        important={"the teddy": (150, 300, 480, 730)},
        word="CUDDLE!", accent=TEDDY, music="Starry", rig=waver)


# 95: a xylophone.

def mallet(u0, v0, u1, v1, colour):
    return tube(f"M{u0} {v0} L{u1} {v1}", WOOD, 10) + f'<circle cx="{u1}" cy="{v1}" r="22" fill="{colour}" {OUTLINE}/>'


def xylophone_bar():
    # A xylophone's bars get shorter from left to right in rainbow colours; one is gone, its two screws left on the
    # rails.
    colours = [RED, ORANGE, SUN, LEAF, TEAL, SKY, LILAC, PINK]
    missing = 4
    mid = 440

    def bar(k):
        u, h = 114 + 70 * k, 392 - 24 * k
        return u, mid - h / 2, mid + h / 2
    rails = "".join(tube(f"M80 {mid + s * 176} L634 {mid + s * 92}", BARK, 26) for s in (-1, 1))
    legs = f'<path d="M120 {mid + 180} L90 800 M600 {mid + 96} L630 800" fill="none" stroke="{INK}" stroke-width="26" stroke-linecap="round"/>' \
           f'<path d="M120 {mid + 180} L90 800 M600 {mid + 96} L630 800" fill="none" stroke="{WOOD}" stroke-width="10" stroke-linecap="round"/>'

    def screws(k):
        u, top, bottom = bar(k)
        return "".join(f'<circle cx="{u}" cy="{v:.0f}" r="8" fill="{STONE}" {ink(5)}/>' for v in (top + 22, bottom - 22))

    def drawn(k):
        u, top, bottom = bar(k)
        return (f'<rect x="{u - 28}" y="{top:.0f}" width="56" height="{bottom - top:.0f}" rx="12" fill="{colours[k]}" {OUTLINE}/>'
                + shine(f"M{u - 12} {top + 40:.0f} L{u - 12} {top + 90:.0f}", 8) + screws(k))
    bars = "".join(drawn(k) if k != missing else screws(k) for k in range(8))
    body = (floor("#e8b98c", 790, WOOD) + f'<rect x="60" y="90" width="170" height="120" rx="12" fill="{PAPER}" {OUTLINE}/>'
            + "".join(f'<path d="M80 {v} L210 {v}" fill="none" {ink(4)}/>' for v in (120, 140, 160, 180))
            + note(130, 172, INK, 0.6) + note(180, 152, INK, 0.6)
            + note(560, 180, TEAL) + note(620, 250, LILAC, 0.8)
            + shadow(360, 800, 300) + legs + rails + bars
            + mallet(470, 760, 560, 680, RED) + mallet(520, 780, 640, 720, SKY))
    u, top, bottom = bar(missing)
    a, b = world(u, top + 22), world(u, bottom - 22)
    part = drawn(missing)
    return Level(
        position=95, idea="a xylophone's rainbow bars get shorter from left to right, and between two of them only the "
                          "screws are left: draw the missing bar (a line down)",
        background=background("#ffe7c7", "#ffd7c2", "#fff6e0"),
        body=body, part=part,
        answer=line(a, b),
        second=line((b[0] + 0.03, b[1] - 0.02), (b[0] - 0.02, (a[1] + b[1]) / 2), (a[0] + 0.02, a[1] + 0.03)),
        target=Box(a[0], (a[1] + b[1]) / 2, 0.5, 1.72),
        record=Record(0.3, 0.5, lineLength=1.8, IsLine=True),
        right=("line down",), accept=("square", "diagonal /", "diagonal \\"), wrong=("line across",),
        others={"the bar's outline": line((a[0] - 0.28, a[1] + 0.2), (a[0] + 0.28, a[1] + 0.2), (b[0] + 0.28, b[1] - 0.2),
                                          (b[0] - 0.28, b[1] - 0.2), (a[0] - 0.28, a[1] + 0.14))},
        decoys={"a line along the rail": line(world(100, mid - 170), world(620, mid - 96)),
                "a line down a whole bar": line(world(114, mid - 170), world(114, mid + 170))},
        variants=8, margin=0.3,
        important={"the xylophone": (70, 220, 650, 640)},
        word="DING DONG!", accent=TEAL)


# 96: noughts and crosses.

BOARD = "#3a4a46"


def chalk_marks(cu, cv, cell, marks, width):
    """A noughts-and-crosses grid of `cell` pixels centred on (cu, cv), with marks given row by row ("O.X", ...)."""
    style = f'fill="none" stroke="{WHITE}" stroke-width="{width}" stroke-linecap="round" stroke-linejoin="round"'
    h = 1.5 * cell
    out = "".join(f'<path d="M{cu - h + 10} {cv + k * cell / 2} L{cu + h - 10} {cv + k * cell / 2} '
                  f'M{cu + k * cell / 2} {cv - h + 10} L{cu + k * cell / 2} {cv + h - 10}" {style}/>' for k in (-1, 1))
    m = cell * 0.3
    for r, row in enumerate(marks):
        for c, mark in enumerate(row):
            u, v = cu + (c - 1) * cell, cv + (r - 1) * cell
            if mark == "O":
                out += f'<circle cx="{u}" cy="{v}" r="{m:.0f}" {style}/>'
            elif mark == "X":
                out += f'<path d="M{u - m} {v - m} L{u + m} {v + m} M{u + m} {v - m} L{u - m} {v + m}" {style}/>'
    return out


def tictactoe_line():
    # On the chalkboard two little games are finished, each with a line through its winning three; in the big game
    # three noughts stand corner to corner, but nobody has drawn the line.
    cell, cu, cv = 112, 360, 470
    room = (floor("#e8b98c", 790, WOOD)
            + f'<rect x="60" y="40" width="600" height="700" rx="20" fill="{WOOD}" {OUTLINE}/>'
            f'<rect x="86" y="66" width="548" height="648" rx="10" fill="{BOARD}" {ink(6)}/>'
            f'<rect x="40" y="730" width="640" height="26" rx="10" fill="{BARK}" {OUTLINE}/>')
    little = (chalk_marks(230, 160, 42, ["XXX", "O.O", "..."], 6)
              + f'<path d="M{230 - 58} {160 - 42} L{230 + 58} {160 - 42}" fill="none" stroke="{SUN}" stroke-width="6" stroke-linecap="round"/>'
              + chalk_marks(490, 160, 42, [".OX", "XO.", ".OX"], 6)
              + f'<path d="M490 {160 - 60} L490 {160 + 60}" fill="none" stroke="{SUN}" stroke-width="6" stroke-linecap="round"/>')
    big = chalk_marks(cu, cv, cell, ["O.X", "XO.", ".XO"], 10)
    ledge = (f'<rect x="150" y="716" width="70" height="18" rx="8" fill="{WHITE}" {ink(5)}/>'
             f'<rect x="240" y="718" width="60" height="16" rx="8" fill="{SUN}" {ink(5)}/>'
             f'<rect x="480" y="700" width="110" height="34" rx="8" fill="{LILAC}" {OUTLINE}/>'
             f'<rect x="480" y="700" width="110" height="14" rx="6" fill="{PAPER}" {ink(5)}/>')
    body = room + little + big + ledge
    a, b = world(cu - cell - 38, cv - cell - 38), world(cu + cell + 38, cv + cell + 38)
    part = f'<path d="M{cu - cell - 38} {cv - cell - 38} L{cu + cell + 38} {cv + cell + 38}" fill="none" stroke="{SUN}" stroke-width="12" stroke-linecap="round"/>'
    c = world(cu, cv)
    return Level(
        position=96, idea="two little games on a chalkboard each have a line through their winning three; in the big one "
                          "three noughts stand corner to corner: draw the winning line through them (a long slanted line)",
        background=background("#ffe7c7", "#ffd7c2", "#fff6e0"),
        body=body, part=part,
        answer=line(a, b),
        second=line((b[0] + 0.05, b[1] - 0.03), (c[0] + 0.04, c[1] - 0.05), (a[0] - 0.02, a[1] + 0.06)),
        target=Box(c[0], c[1], 1.8, 1.8),
        record=Record(0.46, 0.25, corners="LT RB"),
        right=("diagonal \\",), wrong=("diagonal /", "line across", "line down"),
        others={"a line from corner nought to corner nought": line(world(cu - cell, cv - cell), world(cu + cell, cv + cell))},
        decoys={"a line across the middle row": line(world(cu - 1.5 * cell, cv), world(cu + 1.5 * cell, cv)),
                "a line down the middle column": line(world(cu, cv - 1.5 * cell), world(cu, cv + 1.5 * cell)),
                "a nought in an empty square": loop(*world(cu + cell, cv), 0.34, 0.34)},
        important={"the big game": (cu - 1.5 * cell, cv - 1.5 * cell, cu + 1.5 * cell, cv + 1.5 * cell),
                   "the little games": (160, 90, 560, 230)},
        word="THREE!", accent=SUN, music="Level3")


# 97: a toy train's track.

def track(d, joints=""):
    """Wooden track along the path data d (frame pixels): square-cut pieces with two grooves."""
    return (f'<path d="{d}" fill="none" stroke="{INK}" stroke-width="62" stroke-linejoin="round"/>'
            f'<path d="{d}" fill="none" stroke="{WOOD}" stroke-width="46" stroke-linejoin="round"/>' + joints)


def train_track():
    # A loop of wooden track lies on the rug, a little engine on it; the bend at one end is missing, the two straight
    # pieces ending in their pegs. The tree and the blocks stand clear of the gap, so nothing seems to steer the bend.
    r, left, right, top, bottom = 135, 210, 360, 315, 585
    loop_d = f"M{right} {top} L{left} {top} A{r} {r} 0 0 0 {left} {bottom} L{right} {bottom}"
    grooves = "".join(f'<path d="M{right} {top + k} L{left} {top + k} A{r - k} {r - k} 0 0 0 {left} {bottom - k} L{right} {bottom - k}" '
                      f'fill="none" stroke="{BARK}" stroke-width="5"/>' for k in (-10, 10))
    joints = "".join(f'<path d="M{u} {v - 23} L{u} {v + 23}" fill="none" {ink(5)}/>' for u in (285,) for v in (top, bottom))
    joints += "".join(f'<path d="M{left + (r - 23) * math.cos(math.radians(a)):.0f} {450 - (r - 23) * math.sin(math.radians(a)):.0f} '
                      f'L{left + (r + 23) * math.cos(math.radians(a)):.0f} {450 - (r + 23) * math.sin(math.radians(a)):.0f}" fill="none" {ink(5)}/>'
                      for a in (135, 180, 225))
    pegs = "".join(f'<circle cx="{right + 12}" cy="{v}" r="11" fill="{WOOD}" {ink(6)}/><rect x="{right - 2}" y="{v - 5}" width="12" height="10" fill="{WOOD}"/>'
                   for v in (top, bottom))
    rug = f'<ellipse cx="360" cy="470" rx="420" ry="330" fill="{LILAC}" fill-opacity="0.35" {ink(6)}/>'
    blocks = (f'<rect x="70" y="664" width="90" height="90" rx="10" fill="{CORAL}" {OUTLINE}/>' + star(115, 709, 24, WHITE, 5)
              + f'<rect x="176" y="674" width="80" height="80" rx="10" fill="{TEAL}" {OUTLINE}/>'
              + f'<path d="M190 724 L216 692 L242 724 Z" fill="{WHITE}" {ink(5)}/>' + shadow(162, 756, 100))
    tree = (f'<rect x="609" y="170" width="22" height="60" rx="6" fill="{BARK}" {ink(6)}/>'
            f'<circle cx="620" cy="140" r="50" fill="{LEAF}" {OUTLINE}/>' + shadow(620, 232, 40))
    station = (f'<rect x="70" y="150" width="140" height="80" rx="8" fill="{PAPER}" {OUTLINE}/>'
               f'<path d="M56 154 L140 100 L224 154 Z" fill="{RED}" {OUTLINE}/><rect x="120" y="176" width="40" height="54" rx="6" fill="{SKY}" {ink(6)}/>')
    body = (rug + track(loop_d) + grooves + joints + pegs + station + tree + blocks)
    engine = (f'<rect x="-70" y="-70" width="100" height="56" rx="12" fill="{RED}" {OUTLINE}/>'
              f'<rect x="-76" y="-120" width="52" height="56" rx="8" fill="{RED}" {OUTLINE}/>'
              f'<rect x="-66" y="-110" width="32" height="28" rx="6" fill="{SKY}" {ink(5)}/>'
              f'<path d="M-84 -124 L-16 -124" fill="none" {ink(14)}/>'
              f'<rect x="4" y="-104" width="20" height="36" rx="4" fill="{SLATE}" {ink(6)}/>'
              f'<circle cx="50" cy="-46" r="34" fill="{HONEY}" {OUTLINE}/>' + eyes(50, -54, 24, 5) + smile(50, -38, 20)
              + f'<circle cx="34" cy="-36" r="6" fill="{BLUSH}"/><circle cx="66" cy="-36" r="6" fill="{BLUSH}"/>'
              + "".join(f'<circle cx="{u}" cy="-10" r="16" fill="{SLATE}" {ink(6)}/><circle cx="{u}" cy="-10" r="5" fill="{STONE}"/>' for u in (-46, 6))
              + shine("M-60 -58 L-20 -58", 8))
    puff = "".join(f'<circle cx="{u}" cy="{v}" r="{rr}" fill="{WHITE}" {ink(5)}/>' for u, v, rr in ((16, -130, 14), (34, -156, 18)))
    toy = Rig("Engine", (270, top + 12), [Part("Body", (-92, -180, 190, 196), engine + puff)],
              idle=[sway("Body", 1.5, 0.8)], win=[jump("Body", 0.14, 4, 0.35), squash("Body", 0.08, 4, 0.35)])
    bend = f"M{right} {top} A{r} {r} 0 0 1 {right} {bottom}"
    part = (track(bend) + "".join(f'<path d="M{right} {top + k} A{r - k} {r - k} 0 0 1 {right} {bottom - k}" fill="none" stroke="{BARK}" stroke-width="5"/>'
                                  for k in (-10, 10))
            + f'<path d="M{right + r - 23} 450 L{right + r + 23} 450" fill="none" {ink(5)}/>')
    cx, cy = world(right, 450)
    rr = r / 100
    ty, by = world(right, top)[1], world(right, bottom)[1]

    def bend_after(straight, rx):
        """Straight on from both pegs by `straight`, then round a bend `rx` wide: the mirror of the left bend is
        (1.5, 1.35)."""
        x = cx + straight
        return chain(line((cx, ty), (x, ty)), arc(x, cy, rx, rr, 90, -90), line((x, by), (cx, by)))

    def zigzag_between(teeth, out):
        """A careless zigzag from the top peg to the bottom one, its teeth `out` to the right."""
        return line(*((cx + (out if k % 2 else 0), ty + (by - ty) * k / (teeth + 1)) for k in range(teeth + 2)))
    return Level(
        position=97, idea="a toy train's loop of wooden track lies on the rug, its bend at one end missing and two straight "
                          "pieces ending in their pegs: draw the bend between them (a big half ring, tight or as wide as "
                          "the other end's)",
        background=background("#f6d2a8", "#e8b98c", "#fff1d6"),
        body=body, part=part,
        answer=arc(cx, cy, rr, rr, 90, -90),
        second=list(reversed(arc(cx - 0.02, cy + 0.02, rr * 1.04, rr * 0.98, 86, -92))),
        target=Box(cx, cy, 3.2, 2.0),
        anchor=(cx, cy),
        record=Record(0.4, 0.45, corners="RT RB"),
        right=(), wrong=("line down", "letter c"),
        others={"a squarer bend": frame_path((right, top), (right + r * 0.8, top + 20), (right + r, 450), (right + r * 0.8, bottom - 20), (right, bottom)),
                "a narrower bend": arc(cx, cy, rr * 0.75, rr, 90, -90),
                "a wide round bend": arc(cx, cy, rr * 1.6, rr, 90, -90),
                "a bend after short straights": bend_after(0.8, rr),
                "the mirror of the other end": bend_after(1.5, rr)},
        variants=6,
        refuse={"a zigzag between the pegs": zigzag_between(5, 0.5), "a zigzag of three teeth between the pegs": zigzag_between(3, 0.6),
                "a pointed bend": line((cx, ty), (cx + rr, cy), (cx, by))},
        decoys={"a straight piece across the gap": line(world(right, top), world(right, bottom)),
                "a ring round the tree": loop(*world(620, 140), 0.6, 0.6)},
        important={"the track": (44, 250, 400, 650), "the station": (50, 96, 230, 232)},
        word="CHOO CHOO!", accent=WOOD, rig=toy)


# 98: three clowns.

def clown_face(u, v, r, hair, hat, nose=True):
    """A clown's head centred on (u, v): white face, tufts of hair, a little hat and a painted grin."""
    tufts = "".join(f'<circle cx="{u + side * r * 0.95:.0f}" cy="{v + dv * r:.0f}" r="{r * 0.32:.0f}" fill="{hair}" {OUTLINE}/>'
                    for side in (-1, 1) for dv in (-0.3, 0.1))
    face = (f'<circle cx="{u}" cy="{v}" r="{r}" fill="{PAPER}" {OUTLINE}/>'
            + shine(f"M{u - r * 0.7:.0f} {v - r * 0.3:.0f} Q{u - r * 0.6:.0f} {v - r * 0.65:.0f} {u - r * 0.3:.0f} {v - r * 0.8:.0f}", 10))
    hat_d = f'M{u - r * 0.45:.0f} {v - r * 0.86:.0f} L{u + r * 0.1:.0f} {v - r * 1.75:.0f} L{u + r * 0.55:.0f} {v - r * 0.8:.0f} Z'
    eyes_ = "".join(f'<path d="M{u + side * r * 0.36:.0f} {v - r * 0.5:.0f} L{u + side * r * 0.46:.0f} {v - r * 0.3:.0f} '
                    f'L{u + side * r * 0.36:.0f} {v - r * 0.1:.0f} L{u + side * r * 0.26:.0f} {v - r * 0.3:.0f} Z" fill="{SKY}"/>'
                    for side in (-1, 1)) + eyes(u, v - r * 0.3, r * 0.72, 8)
    grin = (f'<path d="M{u - r * 0.55:.0f} {v + r * 0.28:.0f} Q{u} {v + r * 0.95:.0f} {u + r * 0.55:.0f} {v + r * 0.28:.0f} '
            f'Q{u} {v + r * 0.55:.0f} {u - r * 0.55:.0f} {v + r * 0.28:.0f} Z" fill="{RED}" {ink(6)}/>')
    out = (tufts + face + f'<path d="{hat_d}" fill="{hat}" {OUTLINE}/>'
           + f'<circle cx="{u + r * 0.1:.0f}" cy="{v - r * 1.78:.0f}" r="{r * 0.16:.0f}" fill="{SUN}" {ink(6)}/>' + eyes_ + grin
           + f'<circle cx="{u - r * 0.6:.0f}" cy="{v + r * 0.12:.0f}" r="{r * 0.12:.0f}" fill="{BLUSH}"/>'
             f'<circle cx="{u + r * 0.6:.0f}" cy="{v + r * 0.12:.0f}" r="{r * 0.12:.0f}" fill="{BLUSH}"/>')
    if nose:
        out += red_nose(u, v + r * 0.02, r * 0.42)
    return out


def red_nose(u, v, r):
    return (f'<circle cx="{u:.0f}" cy="{v:.0f}" r="{r:.0f}" fill="{RED}" {OUTLINE}/>'
            + shine(f"M{u - r * 0.5:.0f} {v - r * 0.1:.0f} Q{u - r * 0.45:.0f} {v - r * 0.5:.0f} {u - r * 0.1:.0f} {v - r * 0.55:.0f}", 7))


def clown_suit(u, top, w, colour, dots):
    """A clown's suit and ruff from `top` down behind the ring's wall."""
    ruff = "".join(f'<circle cx="{u + k * w / 5:.0f}" cy="{top + 6}" r="{w / 9:.0f}" fill="{WHITE}" {ink(6)}/>' for k in range(-2, 3))
    return (f'<path d="M{u - w / 2} 700 L{u - w / 2} {top + 40} C{u - w / 2} {top} {u + w / 2} {top} {u + w / 2} {top + 40} L{u + w / 2} 700 Z" '
            f'fill="{colour}" {OUTLINE}/>'
            + "".join(f'<circle cx="{u}" cy="{top + 60 + 44 * k}" r="12" fill="{dots}" {ink(5)}/>' for k in range(2)) + ruff)


def clown_nose():
    # Three clowns peek over the ring's wall; the two beside the middle one wear big red noses, the middle one's face
    # has none.
    mid, r = (360, 420), 104
    side_r = 88
    tent = "".join(f'<path d="M360 -300 L{u0} 1400 L{u1} 1400 Z" fill="{c}"/>'
                   for u0, u1, c in ((-900, -300, "#ffb08f"), (-100, 300, "#ffb08f"), (500, 900, "#ffb08f"), (1100, 1600, "#ffb08f")))
    wall = (f'<rect x="-400" y="620" width="1520" height="120" fill="{RED}" {OUTLINE}/>'
            f'<rect x="-400" y="620" width="1520" height="26" fill="{HONEY}" {OUTLINE}/>'
            + "".join(star(u, 690, 22, WHITE, 5) for u in range(30, 720, 110))
            + f'<rect x="-400" y="740" width="1520" height="700" fill="#e8c28c" {OUTLINE}/>')
    lights = "".join(f'<circle cx="{u}" cy="60" r="12" fill="{c}" {ink(5)}/>' for u, c in zip(range(40, 700, 80), [SUN, PINK, TEAL, SUN, PINK, TEAL, SUN, PINK, TEAL]))
    body = (tent + f'<path d="M-400 40 Q360 100 1120 40" fill="none" {ink(5)}/>' + lights
            + clown_suit(140, 540, 170, TEAL, SUN) + clown_suit(580, 540, 170, LILAC, PINK) + clown_suit(360, 524, 200, SUN, RED)
            + clown_face(*mid, r, ORANGE, TEAL, nose=False) + wall)
    left = clown_face(0, 0, side_r, PINK, LILAC)
    right = clown_face(0, 0, side_r, LEAF, CORAL)
    box = (-side_r * 1.4, -side_r * 2.0, side_r * 2.8, side_r * 3.0)
    friends = Rig("Clowns", (0, 0), [Part("Left", (140 + box[0], 440 + box[1], box[2], box[3]), f'<g transform="translate(140 440)">{left}</g>', joint=(140, 530)),
                                     Part("Right", (580 + box[0], 440 + box[1], box[2], box[3]), f'<g transform="translate(580 440)">{right}</g>', joint=(580, 530))],
                  idle=[sway("Left", 4, 2.2), sway("Right", -4, 2.6)], win=[nod("Left", 12, 3, 0.5), nod("Right", 12, 3, 0.5)])
    nu, nv, nr = mid[0], mid[1] + r * 0.02, r * 0.42
    cx, cy = world(nu, nv)
    rr = nr / 100
    part = red_nose(nu, nv, nr)
    return Level(
        position=98, idea="three clowns peek over the ring's wall, the two beside the middle one wearing big red noses: "
                          "draw the middle clown's nose (a small circle)",
        background=background("#7a4a8a", "#ff9f7a", "#ffe7b0", glow_at=(360, 430)),
        body=body, part=part,
        answer=loop(cx, cy, rr, rr, start=90, turns=1.05),
        second=loop(cx + 0.02, cy - 0.01, rr * 0.95, rr, start=-40, turns=1.0, clockwise=False),
        target=Box(cx, cy, rr * 1.9, rr * 1.9),
        record=Record(0.25, 0.6),
        right=("circle",), wrong=("line across", "line down"),
        others={"a bigger nose": loop(cx, cy - 0.03, rr * 1.2, rr * 1.15, start=0, turns=1.03)},
        decoys={"a ring round the middle clown's face": loop(cx, cy, 1.1, 1.1),
                "a nose on the left clown's nose": loop(*world(140, 442), 0.34, 0.34)},
        important={"the middle clown": (240, 230, 480, 540), "the clowns beside it": (10, 270, 710, 530)},
        word="HONK!", accent=RED, music="Starry", rig=friends)


# 99: an archer.

def bow_string():
    # A child aims an arrow at the target, its end pulled back to the cheek, but the bow has no string: it runs from the
    # bow's top tip back to the arrow's end and on to the bottom tip.
    top, nock, bottom, grip = (440, 226), (286, 410), (440, 594), (510, 410)
    target = (f'<path d="M610 480 L590 690 M670 480 L690 690" fill="none" {ink(12)}/>'
              + "".join(f'<circle cx="640" cy="380" r="{r}" fill="{c}" {OUTLINE if r == 90 else ink(6)}/>'
                        for r, c in ((90, WHITE), (68, SKY), (46, RED), (22, SUN))))
    bird = f'<path d="M380 120 q12 -14 24 0 q12 -14 24 0" fill="none" {ink(6)}/>'
    legs = (f'<path d="M190 560 L160 700 M240 560 L270 700" fill="none" stroke="{INK}" stroke-width="30" stroke-linecap="round"/>'
            f'<path d="M190 560 L160 700 M240 560 L270 700" fill="none" stroke="{SLATE}" stroke-width="14" stroke-linecap="round"/>')
    torso = f'<path d="M160 580 C150 470 170 380 216 380 C262 380 282 470 272 580 Z" fill="{LEAF}" {OUTLINE}/>'
    quiver = (f'<rect x="130" y="380" width="40" height="130" rx="12" fill="{WOOD}" {OUTLINE}/>'
              + "".join(f'<path d="M{u} 380 L{u} 340" fill="none" {ink(6)}/><path d="M{u - 10} 336 L{u} 316 L{u + 10} 336 Z" fill="{CORAL}" {ink(5)}/>' for u in (142, 158)))
    head = (f'<circle cx="230" cy="316" r="52" fill="{SKIN}" {OUTLINE}/>'
            f'<path d="M178 310 C182 256 270 250 282 296 C250 286 214 290 178 310 Z" fill="{HONEY}" {OUTLINE}/>'
            + eyes(246, 318, 26, 5) + smile(250, 338, 22) + f'<circle cx="220" cy="340" r="8" fill="{BLUSH}"/>')
    front_arm = tube(f"M250 420 L{grip[0] - 14} {grip[1]}", LEAF, 18)
    bow = tube(f"M{top[0]} {top[1]} C{top[0] + 70} {top[1] + 40} {grip[0] + 10} {grip[1] - 80} {grip[0]} {grip[1]} "
               f"C{grip[0] + 10} {grip[1] + 80} {bottom[0] + 70} {bottom[1] - 40} {bottom[0]} {bottom[1]}", WOOD, 16)
    tips = "".join(f'<circle cx="{u}" cy="{v}" r="10" fill="{BARK}" {ink(6)}/>' for u, v in (top, bottom))
    arrow = (tube(f"M{nock[0]} {nock[1]} L{grip[0] + 50} {nock[1]}", PAPER, 8, 6)
             + f'<path d="M{grip[0] + 46} {nock[1] - 16} L{grip[0] + 80} {nock[1]} L{grip[0] + 46} {nock[1] + 16} Z" fill="{STONE}" {ink(6)}/>'
             + f'<path d="M{nock[0] + 6} {nock[1]} L{nock[0] + 40} {nock[1] - 24} L{nock[0] + 56} {nock[1] - 24} L{nock[0] + 30} {nock[1]} Z '
               f'M{nock[0] + 6} {nock[1]} L{nock[0] + 40} {nock[1] + 24} L{nock[0] + 56} {nock[1] + 24} L{nock[0] + 30} {nock[1]} Z" fill="{PINK}" {ink(5)}/>')
    hands = (f'<circle cx="{nock[0] - 2}" cy="{nock[1]}" r="16" fill="{SKIN}" {ink(6)}/>'
             f'<circle cx="{grip[0]}" cy="{grip[1]}" r="17" fill="{SKIN}" {ink(6)}/>')
    back_arm = tube(f"M200 420 L160 440 L{nock[0] - 14} {nock[1] + 4}", LEAF, 18)
    body = (ground(GRASS, 700, 0.3) + cloud(560, 130, 0.8) + cloud(200, 110, 0.5) + bird + shadow(640, 694, 60) + target
            + shadow(215, 704, 90) + quiver + legs + torso + back_arm + head + front_arm + bow + tips + arrow + hands)
    a, n, b = world(*top), world(*nock), world(*bottom)
    part = (f'<path d="M{top[0]} {top[1]} L{nock[0]} {nock[1]} L{bottom[0]} {bottom[1]}" fill="none" stroke="{INK}" stroke-width="14" stroke-linecap="round" stroke-linejoin="round"/>'
            f'<path d="M{top[0]} {top[1]} L{nock[0]} {nock[1]} L{bottom[0]} {bottom[1]}" fill="none" stroke="{HONEY}" stroke-width="5" stroke-linecap="round" stroke-linejoin="round"/>'
            + tips + hands)
    anchor = (a[0], n[1])
    return Level(
        position=99, idea="a child pulls an arrow back to the cheek on a bow without a string: draw the string from the "
                          "bow's top tip back to the arrow's end and on to its bottom tip (a point facing back, two lines in one)",
        background=background("#bfe6ff", "#fff1d6", "#ffffff"),
        body=body, part=part,
        answer=line(a, n, b),
        second=list(reversed(line((a[0] + 0.02, a[1] - 0.03), (n[0] - 0.04, n[1] + 0.03), (b[0] - 0.02, b[1] + 0.02)))),
        target=Box(anchor[0], anchor[1], 1.95, 2.02),
        anchor=anchor,
        record=Record(0.45, 0.5, corners="LT LB"),
        accept=("letter c",),
        others={"a string bent round to the arrow": frame_path(top, (350, 300), nock, (350, 520), bottom),
                "a string to the arrow's middle": line(a, world(340, 410), b)},
        refuse={"a straight string between the tips": line(a, b)},
        decoys={"a line along the arrow": line(world(290, 410), world(580, 410)),
                "a ring round the target": loop(*world(640, 380), 1.0, 1.0)},
        important={"the archer and the bow": (120, 210, 600, 710), "the target": (540, 280, 740, 480)},
        word="BULLSEYE!", accent=HONEY, music="Breeze")


# 100: a beach party.

SEA = "#7fd0e8"


def palm(u, v_top, lean=1):
    """A palm tree whose crown is at (u, v_top), its trunk down to the sand."""
    trunk = (f'<path d="M{u - 14 * lean} 700 C{u - 30 * lean} 560 {u + 10 * lean} 420 {u} {v_top}" fill="none" stroke="{INK}" stroke-width="40" stroke-linecap="round"/>'
             f'<path d="M{u - 14 * lean} 700 C{u - 30 * lean} 560 {u + 10 * lean} 420 {u} {v_top}" fill="none" stroke="{BARK}" stroke-width="24" stroke-linecap="round"/>')
    leaves = "".join(f'<path d="M{u} {v_top} Q{u + dx / 2} {v_top + dy - 40} {u + dx} {v_top + dy}" fill="none" stroke="{INK}" stroke-width="34" stroke-linecap="round"/>'
                     f'<path d="M{u} {v_top} Q{u + dx / 2} {v_top + dy - 40} {u + dx} {v_top + dy}" fill="none" stroke="{LEAF}" stroke-width="18" stroke-linecap="round"/>'
                     for dx, dy in ((-110, 30), (-80, -50), (0, -80), (80, -50), (110, 30)))
    return trunk + leaves + f'<circle cx="{u - 10}" cy="{v_top + 16}" r="14" fill="{BARK}" {ink(6)}/><circle cx="{u + 12}" cy="{v_top + 18}" r="14" fill="{BARK}" {ink(6)}/>'


def bunting_flag():
    # Bunting hangs across a beach party, its flags red, yellow and teal in turn; one place on the string has no flag.
    w, h = 46, 140
    colours = [RED, SUN, TEAL]
    places = [360 + 100 * k for k in range(-4, 5)]
    missing = 4

    def on_string(u):
        return 420 - 0.0003 * (u - 360) ** 2

    def flag(u, colour):
        a, b = on_string(u - w), on_string(u + w)
        return f'<path d="M{u - w} {a:.0f} L{u} {(a + b) / 2 + h:.0f} L{u + w} {b:.0f} Z" fill="{colour}" {ink(6)}/>'
    string = f'<path d="M-400 {on_string(-400):.0f} Q360 {2 * 420 - on_string(-400):.0f} 1120 {on_string(1120):.0f}" fill="none" {ink(6)}/>'
    flags = "".join(flag(u, colours[(k + 1) % 3]) for k, u in enumerate(places) if k != missing)
    beach = (f'<path d="M-400 330 L1120 330 L1120 1400 L-400 1400 Z" fill="{SEA}" {OUTLINE}/>'
             + "".join(f'<path d="M{u} {v} q14 -10 28 0" fill="none" stroke="{WHITE}" stroke-width="6" stroke-linecap="round"/>' for u, v in ((140, 370), (480, 356), (600, 390), (60, 400)))
             + f'<path d="M-400 600 C0 570 300 630 720 590 L1120 600 L1120 1400 L-400 1400 Z" fill="#f3dca6" {OUTLINE}/>')
    sun = f'<circle cx="590" cy="130" r="56" fill="{SUN}" {OUTLINE}/>'
    boat = (f'<path d="M140 312 L230 312 L214 332 L156 332 Z" fill="{WOOD}" {ink(6)}/><path d="M186 312 L186 236 L226 300 Z" fill="{WHITE}" {ink(6)}/>')
    table = (f'<rect x="420" y="660" width="220" height="24" rx="8" fill="{WOOD}" {OUTLINE}/>'
             f'<path d="M440 684 L440 760 M620 684 L620 760" fill="none" {ink(12)}/>'
             f'<rect x="460" y="600" width="120" height="60" rx="10" fill="{PINK}" {OUTLINE}/>'
             f'<path d="M460 620 Q490 640 520 620 Q550 640 580 620" fill="none" stroke="{WHITE}" stroke-width="8" stroke-linecap="round"/>'
             + shadow(530, 764, 120))
    ball = (f'<circle cx="100" cy="716" r="40" fill="{WHITE}" {OUTLINE}/>'
            f'<path d="M100 676 Q70 716 100 756 M100 676 Q130 716 100 756" fill="none" stroke="{RED}" stroke-width="8"/>' + shadow(100, 758, 44))
    body = (beach + sun + cloud(260, 140, 0.7) + boat + string + flags + table + ball + shadow(280, 760, 60))
    party = kid("Kid", (280, 756), CORAL, HAIR, arm_up=1)
    u = places[missing]
    a, b = on_string(u - w), on_string(u + w)
    left, tip, right = world(u - w, a), world(u, (a + b) / 2 + h), world(u + w, b)
    part = flag(u, colours[(missing + 1) % 3])
    middle = (tip[0], (left[1] + tip[1]) / 2)
    return Level(
        position=100, idea="bunting hangs across a beach party, its flags red, yellow and teal in turn, and one place on "
                           "the string is bare: draw the missing flag (a V)",
        background=background("#bfe6ff", "#fff1d6", "#ffffff"),
        body=body, part=part,
        answer=line(left, tip, right),
        second=list(reversed(line((left[0] - 0.02, left[1] + 0.02), (tip[0] + 0.03, tip[1] - 0.04), (right[0] + 0.02, right[1])))),
        target=Box(middle[0], middle[1] + 0.1, 0.71, 1.09),
        record=Record(0.3, 0.6, corners="LT RT"),
        others={"the whole flag, round its edge": line(left, tip, right, left)}, variants=8,
        refuse={"a line along the string": line((left[0] - 0.1, left[1]), (right[0] + 0.1, right[1]))},
        decoys={"a flag on a flag": line(world(160 - w, on_string(160 - w)), world(160, on_string(160) + h), world(160 + w, on_string(160 + w))),
                "a ring round the sun": loop(*world(590, 130), 0.7, 0.7)},
        important={"the bunting": (0, 370, 720, 570)},
        word="HOORAY!", accent=SUN, music="Sea", rig=party)

LEVELS = [horse_rocker(), drum_stick(), hopscotch_square(), teddy_ear(), xylophone_bar(), tictactoe_line(), train_track(), clown_nose(),
          bow_string(), bunting_flag()]
