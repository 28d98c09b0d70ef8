"""Normal play positions 51-60: adventures, and the harder variants of shapes met before (longer strokes, tighter
targets, a coaster hill over its tower, a flat ring)."""
import math

from art import (BARK, BLUSH, CORAL, CREAM, GRASS, HONEY, INK, LEAF, LILAC, ORANGE, OUTLINE, PAPER, PINK, RED, SKIN, SKY,
                 SLATE, STONE, SUN, TEAL, WHITE, WOOD, background, cloud, eyes, floor, ground, ink, shadow, shine, smile, star, tube)
from geometry import arc, bezier, chain, curve, line, loop, path_d, quad, spiral, svg, through, wave, world
from judge import Box, Record
from level import Level
from rig import Part, Rig, flap, jump, nod, squash, sway, wave as wave_arm

PARCHMENT = "#f6e2b3"
SEA = "#7fd0e8"


def px(x, y):
    """World point to frame pixels, rounded for the SVG."""
    u, v = svg(x, y)
    return f"{u:.0f} {v:.0f}"


def treasure_path():
    # A treasure map: the ship waits in its bay at the lower left, the red X at the upper right, a mountain between.
    # The map ends above the bottom buttons; everything on it stays inside its rollers.
    sheet = (f'<path d="M70 130 L650 130 L650 760 L70 760 Z" fill="{PARCHMENT}" {OUTLINE}/>'
             f'<rect x="44" y="100" width="40" height="690" rx="20" fill="#e8c98a" {OUTLINE}/>'
             f'<rect x="636" y="100" width="40" height="690" rx="20" fill="#e8c98a" {OUTLINE}/>')
    bay = (f'<path d="M84 520 C150 530 200 580 214 640 C226 690 270 730 290 760 L84 760 Z" fill="{SEA}" {ink(6)}/>'
           f'<path d="M110 712 q14 -10 28 0 M190 740 q14 -10 28 0" fill="none" stroke="{WHITE}" stroke-width="6" stroke-linecap="round"/>')
    ship = (f'<g transform="translate(146 630)"><path d="M-52 0 L52 0 L36 30 L-38 30 Z" fill="{WOOD}" {ink(6)}/>'
            f'<path d="M0 0 L0 -78" {ink(6)}/><path d="M4 -74 L44 -20 L4 -20 Z" fill="{WHITE}" {ink(6)}/>'
            f'<path d="M-4 -66 L-36 -20 L-4 -20 Z" fill="{WHITE}" {ink(6)}/><path d="M0 -78 L22 -70 L0 -62" fill="{RED}" {ink(4)}/></g>')
    mountain = (f'<path d="M240 540 L350 340 L400 420 L430 380 L510 540 Z" fill="#b98f62" {ink(6)}/>'
                f'<path d="M315 405 L350 340 L382 393 L362 382 L348 400 L332 388 Z" fill="{WHITE}" {ink(5)}/>')
    palm = (f'<path d="M560 728 C562 690 566 664 576 644" fill="none" {ink(12)}/>'
            f'<path d="M576 644 C550 626 526 632 512 648 M576 644 C590 626 600 626 604 634 M576 644 C570 614 580 598 596 590 '
            f'M576 644 C558 618 540 610 522 614" fill="none" stroke="{LEAF}" stroke-width="14" stroke-linecap="round"/>'
            + shadow(562, 732, 34))
    pond = f'<ellipse cx="440" cy="704" rx="66" ry="32" fill="{SEA}" {ink(6)}/>'
    x_mark = (f'<path d="M532 222 L588 278 M588 222 L532 278" fill="none" stroke="{INK}" stroke-width="26" stroke-linecap="round"/>'
              f'<path d="M532 222 L588 278 M588 222 L532 278" fill="none" stroke="{RED}" stroke-width="12" stroke-linecap="round"/>')
    rose = (f'<g transform="translate(140 210)"><circle r="36" fill="{CREAM}" {ink(5)}/>'
            f'<path d="M0 -32 L9 0 L0 32 L-9 0 Z" fill="{CORAL}" {ink(4)}/></g>')
    body = floor(WOOD, 820) + sheet + bay + ship + mountain + palm + pond + rose + x_mark
    start, end = world(212, 616), world(556, 296)
    answer = through(start, world(330, 636), world(470, 596), world(566, 494), world(576, 384), end)
    far_side = through(start, world(186, 480), world(228, 330), world(380, 268), world(500, 262), end)
    part = (f'<path d="{path_d(answer)}" fill="none" stroke="{RED}" stroke-width="12" stroke-linecap="round" '
            f'stroke-dasharray="4 22"/>')
    return Level(
        position=51, idea="a treasure map with the ship in its bay and a red X behind the mountain: draw the path from the "
                          "ship round the mountain to the X (a long winding curve)",
        background=background("#ffe9d0", "#ffd9b0", "#fff6e6"),
        body=body, part=part,
        answer=answer,
        second=list(reversed(far_side)),
        target=Box(0.25, 0.0, 2.45, 2.35),
        record=Record(0.5, 0.65, corners="LB RT"),
        right=(), wrong=("diagonal /", "diagonal \\"),
        others={"round the mountain's far side": far_side},
        decoys={"straight over the mountain": line(start, end),
                "from the compass to the pond": line(world(150, 250), world(450, 700)),
                "a ring round the X": loop(*world(560, 250), 0.5, 0.5)},
        word="TREASURE!", accent=RED, music="Sea", important={"map": (40, 96, 680, 794)})


ELEPHANT = "#b4bcc6"
ELEPHANT_DARK = "#9aa3ad"


def elephant_trunk():
    # A mother elephant with no trunk, her baby facing her with his; a pool lies at her feet.
    d = -170  # the mother stands this far left of where she was drawn, so her trunk hangs near the middle
    # Her body is short and round, so that all of her stays on the screen with her trunk near the middle.
    legs = "".join(f'<rect x="{u}" y="600" width="50" height="160" rx="18" fill="{ELEPHANT_DARK if k % 2 else ELEPHANT}" {OUTLINE}/>'
                   for k, u in enumerate((246, 276, 366, 396)))
    mother = (f'<g transform="translate({d} 0)">' + legs + f'<ellipse cx="350" cy="560" rx="112" ry="108" fill="{ELEPHANT}" {OUTLINE}/>'
              f'<circle cx="468" cy="440" r="92" fill="{ELEPHANT}" {OUTLINE}/>'
              + shine("M408 390 Q420 360 450 352", 12)
              + f'<circle cx="500" cy="420" r="11" fill="{INK}"/><circle cx="506" cy="462" r="12" fill="{BLUSH}"/>'
              f'<path d="M498 512 C520 532 548 534 566 520" fill="{CREAM}" {ink(6)}/>'
              # The trunk's root: a short stub at the front of her face.
              f'<ellipse cx="538" cy="486" rx="30" ry="26" fill="{ELEPHANT}" {OUTLINE}/></g>')
    baby = (f'<g transform="translate(610 676) scale(-0.5 0.5)">'
            f'<rect x="-86" y="60" width="44" height="120" rx="16" fill="{ELEPHANT_DARK}" {ink(16)}/>'
            f'<rect x="40" y="60" width="44" height="120" rx="16" fill="{ELEPHANT_DARK}" {ink(16)}/>'
            f'<ellipse cx="0" cy="40" rx="120" ry="90" fill="{ELEPHANT}" {ink(16)}/>'
            f'<circle cx="120" cy="-40" r="76" fill="{ELEPHANT}" {ink(16)}/>'
            f'<path d="M176 -10 C200 40 196 110 220 130 C240 146 262 130 254 110" fill="none" stroke="{INK}" stroke-width="60" stroke-linecap="round"/>'
            f'<path d="M176 -10 C200 40 196 110 220 130 C240 146 262 130 254 110" fill="none" stroke="{ELEPHANT}" stroke-width="30" stroke-linecap="round"/>'
            f'<path d="M60 -90 C10 -100 -20 -40 20 10 C40 30 80 10 90 -20 Z" fill="{PINK}" {ink(16)}/>'
            f'<circle cx="146" cy="-56" r="14" fill="{INK}"/></g>')
    pool = (f'<ellipse cx="420" cy="776" rx="100" ry="24" fill="{SEA}" {ink(6)}/>'
            f'<path d="M390 774 q12 -8 24 0 M440 782 q12 -8 24 0" fill="none" stroke="{WHITE}" stroke-width="5" stroke-linecap="round"/>')
    body = (ground(GRASS, 760, 0.3) + f'<circle cx="600" cy="130" r="54" fill="{SUN}" {OUTLINE}/>' + cloud(160, 130, 0.8)
            + shadow(350 + d, 768, 140) + mother + shadow(610, 770, 70) + baby + pool)
    ear = (f'<path d="M0 0 C-40 -60 -130 -50 -130 30 C-130 100 -60 130 -10 90 C10 70 14 30 0 0 Z" fill="{ELEPHANT}" {OUTLINE}/>'
           f'<path d="M-20 20 C-50 -20 -110 -10 -110 30 C-110 80 -60 100 -30 80 Z" fill="{PINK}" {ink(5)}/>')
    mother_ear = Rig("Elephant", (450 + d, 420), [Part("Ear", (-140, -70, 160, 210), ear, joint=(0, 0))],
                     idle=[sway("Ear", 4, 2.4)], win=[flap("Ear", 18, 6, 0.3)])

    def at(u, v):
        return world(u + d, v)
    root, tip = at(540, 490), at(612, 640)
    answer = through(root, at(556, 560), at(560, 640), at(580, 700), at(626, 698), at(636, 660), tip)
    part = (tube(path_d(answer), ELEPHANT, 44) + f'<ellipse cx="{538 + d}" cy="486" rx="30" ry="26" fill="{ELEPHANT}"/>'
            + "".join(f'<path d="M{u - 16 + d} {v} l28 0" fill="none" {ink(5)}/>' for u, v in ((558, 560), (562, 610))))
    c = (at(590, 580)[0], -1.3)
    return Level(
        position=52, idea="a mother elephant with a stub where her trunk should be, her baby facing her with his: "
                          "draw her trunk hanging down and curling up at its tip (a curl)",
        background=background("#c7ecff", "#fff3d9", "#fff4c0"),
        body=body, part=part,
        answer=answer,
        second=list(reversed(through(root, at(560, 600), at(570, 690), at(620, 700), at(630, 666)))),
        # The box reaches a little past the curl and below it, so a trunk hanging straight into the pool counts too.
        target=Box(c[0] + 0.2, c[1] - 0.35, 0.86, 1.3),
        anchor=c,
        record=Record(0.45, 0.35, corners="LT LB"),
        margin=0.3, right=("line down",), wrong=("line across",),
        others={"a trunk straight down to the pool": line(root, at(560, 730)),
                "a trunk curling back under her chin": through(root, at(554, 570), at(556, 650), at(530, 700), at(490, 690), at(490, 650))},
        decoys={"a trunk up in the air": through(root, at(600, 440), at(630, 360), at(600, 320)),
                "a ring round the baby's trunk": loop(*world(505, 700), 0.35, 0.35)},
        word="TOOT!", accent=ELEPHANT_DARK, music="Breeze", rig=mother_ear,
        important={"mother elephant": (64, 340, 400, 764), "baby elephant": (475, 615, 675, 772)})


def crane_cable():
    # A tower crane holds its trolley over a crate, but nothing hangs from it.
    # The mast stands far enough right that the counterweight at the jib's back end stays on the screen.
    mast = (f'<rect x="136" y="180" width="60" height="580" fill="{HONEY}" {OUTLINE}/>'
            + "".join(f'<path d="M140 {v} L192 {v + 58} M192 {v} L140 {v + 58}" fill="none" {ink(5)}/>' for v in range(186, 740, 58)))
    jib = (f'<rect x="100" y="160" width="560" height="44" rx="6" fill="{HONEY}" {OUTLINE}/>'
           + "".join(f'<path d="M{u} 164 L{u + 38} 200 M{u + 38} 164 L{u} 200" fill="none" {ink(4)}/>' for u in range(110, 640, 42))
           + f'<path d="M166 160 L166 90 L100 160 M166 90 L600 160" fill="none" {ink(6)}/>'
           + f'<rect x="110" y="210" width="90" height="70" rx="10" fill="{SKY}" {OUTLINE}/>'
           + f'<rect x="76" y="170" width="60" height="56" rx="6" fill="{STONE}" {OUTLINE}/>')
    trolley = (f'<rect x="370" y="196" width="60" height="30" rx="6" fill="{SLATE}" {OUTLINE}/>'
               f'<circle cx="400" cy="236" r="14" fill="{STONE}" {OUTLINE}/>')
    crate = (f'<rect x="330" y="660" width="140" height="110" rx="8" fill="{WOOD}" {OUTLINE}/>'
             f'<path d="M330 660 L470 770 M470 660 L330 770" fill="none" {ink(6)}/>'
             f'<path d="M358 660 L400 630 L442 660" fill="none" {ink(6)}/>'
             f'<circle cx="400" cy="620" r="14" fill="none" stroke="{INK}" stroke-width="8"/>')
    bird = f'<path d="M560 132 q12 -14 24 0 q12 -14 24 0" fill="none" {ink(6)}/>'
    cones = "".join(f'<path d="M{u - 24} 772 L{u} 712 L{u + 24} 772 Z" fill="{ORANGE}" {ink(6)}/>'
                    f'<path d="M{u - 14} 748 L{u + 14} 748" {ink(6)}/>' for u in (200, 560))
    body = (ground("#e9cf9b", 770, 0.2) + cloud(300, 110, 0.8) + cloud(600, 330, 0.6) + mast + jib + trolley + bird
            + shadow(400, 778, 90) + crate + cones)
    top, bottom = world(400, 250), world(400, 606)
    part = (f'<path d="M400 250 L400 606" fill="none" stroke="{INK}" stroke-width="14" stroke-linecap="round"/>'
            f'<path d="M400 250 L400 606" fill="none" stroke="{STONE}" stroke-width="4" stroke-linecap="round"/>'
            f'<path d="M400 606 C452 606 452 626 400 626" fill="none" {ink(8)}/>')
    return Level(
        position=53, idea="a tower crane's trolley over a crate with its ring, nothing between: draw the cable straight "
                          "down (a long line)",
        background=background("#bfe6ff", "#fff1d6", "#ffffff"),
        body=body, part=part,
        answer=line(top, bottom),
        second=line((bottom[0] + 0.04, bottom[1] + 0.02), (top[0] - 0.03, top[1])),
        target=Box(top[0], (top[1] + bottom[1]) / 2, 0.45, 2.05),
        record=Record(0.3, 0.5, lineLength=2.6, IsLine=True),
        right=("line down",), wrong=("line across",),
        decoys={"a line down the mast": line(world(166, 250), world(166, 700)),
                "a line along the jib": line(world(120, 182), world(620, 182))},
        word="HEAVE HO!", accent=STONE, music="Level3",
        important={"crane": (70, 84, 666, 764), "crate": (325, 600, 475, 774)})


OCTOPUS = CORAL


def _mirror(points):
    return [(720 - u, v) for u, v in points]


def octopus_tentacle():
    # Seven tentacles curl out from under the octopus, four on her left and three on her right: the gap is the one
    # beside the middle on her right, with a stub to start from.
    right = [[(420, 496), (466, 570), (512, 618), (552, 604), (540, 574)],
             [(446, 484), (512, 530), (570, 556), (604, 530), (586, 502)],
             [(470, 458), (540, 448), (606, 462), (640, 424), (616, 392)]]
    missing = [(386, 512), (392, 600), (404, 668), (440, 696), (474, 676), (462, 644)]
    left = [(384, 500), (392, 600), (410, 650), (446, 652), (448, 620)]
    arms = ""
    for pts in right + [_mirror(p) for p in right] + [_mirror(left)]:
        stroke = through(*(world(u, v) for u, v in pts))
        arms += tube(path_d(stroke), OCTOPUS, 30)
        arms += "".join(f'<circle cx="{svg(*q)[0]:.0f}" cy="{svg(*q)[1] + 6:.0f}" r="5" fill="{PINK}"/>' for q in stroke[8::14])
    head = (f'<ellipse cx="360" cy="400" rx="140" ry="124" fill="{OCTOPUS}" {OUTLINE}/>'
            + shine("M270 350 Q280 310 320 296", 14)
            + f'<circle cx="318" cy="410" r="20" fill="{WHITE}" {ink(6)}/><circle cx="402" cy="410" r="20" fill="{WHITE}" {ink(6)}/>'
            f'<circle cx="322" cy="414" r="9" fill="{INK}"/><circle cx="398" cy="414" r="9" fill="{INK}"/>'
            f'<circle cx="290" cy="450" r="13" fill="{PINK}"/><circle cx="430" cy="450" r="13" fill="{PINK}"/>'
            + smile(360, 452, 40, 6)
            + f'<ellipse cx="386" cy="514" rx="22" ry="18" fill="{OCTOPUS}" {OUTLINE}/>')
    weed = "".join(tube(f"M{u} 800 C{u - 30} 720 {u + 30} 660 {u} {v}", LEAF, 14, 6) for u, v in ((90, 560), (130, 620), (640, 640)))
    bubbles = "".join(f'<circle cx="{u}" cy="{v}" r="{r}" fill="{WHITE}" fill-opacity="0.5" {ink(4)}/>'
                      for u, v, r in ((520, 230, 14), (548, 180, 10), (530, 130, 7), (170, 260, 10)))
    fish = (f'<g transform="translate(150 170)"><path d="M-40 0 C-20 -30 30 -30 40 0 C30 30 -20 30 -40 0 Z" fill="{HONEY}" {ink(6)}/>'
            f'<path d="M-38 0 L-66 -20 L-66 20 Z" fill="{HONEY}" {ink(6)}/><circle cx="20" cy="-4" r="5" fill="{INK}"/></g>')
    sand = f'<path d="M-400 760 C0 730 300 790 720 750 L1120 760 L1120 1400 L-400 1400 Z" fill="#f3dca6" {OUTLINE}/>'
    body = sand + weed + bubbles + fish + shadow(360, 700, 230) + arms + head
    stroke = through(*(world(u, v) for u, v in missing))
    part = tube(path_d(stroke), OCTOPUS, 30) + "".join(
        f'<circle cx="{svg(*q)[0]:.0f}" cy="{svg(*q)[1] + 6:.0f}" r="5" fill="{PINK}"/>' for q in stroke[8::14])
    part += f'<ellipse cx="386" cy="514" rx="22" ry="18" fill="{OCTOPUS}"/>'
    def tentacle(*pts):
        return through(*(world(u, v) for u, v in pts))
    return Level(
        position=54, idea="an octopus has four curly tentacles on one side and three and a stub on the other: draw the "
                          "missing tentacle down from the stub, curling at its tip (a curl)",
        background=background("#5ec8e8", "#bfe6ff", "#e9f7ff"),
        body=body, part=part,
        answer=stroke,
        second=list(reversed(tentacle((388, 514), (396, 610), (414, 676), (448, 690), (470, 660)))),
        # The box reaches either side of the stub and up over the octopus's chin, so a tentacle that curls the other
        # way or hangs straight counts too; the world origin sits below the stub, a little left of the box's middle.
        target=Box(world(404, 610)[0] + 0.38, world(404, 610)[1] + 0.4, 1.3, 1.5),
        anchor=world(404, 610),
        record=Record(0.3, 0.5, corners="LT LB"),
        right=("line down",), wrong=("line across",),
        others={"a tentacle with a smaller curl": tentacle((386, 512), (390, 610), (410, 660), (440, 664), (444, 636)),
                "a tentacle curling the other way": tentacle((386, 515), (392, 600), (384, 668), (350, 696), (320, 676), (332, 644)),
                "a tentacle hanging straight": tentacle((386, 515), (390, 700))},
        decoys={"a tentacle out sideways over the others": line(world(400, 500), world(640, 380)),
                "a ring round the fish": loop(*world(150, 170), 0.6, 0.45)},
        word="WIGGLE!", accent=OCTOPUS, music="Sea", important={"octopus": (200, 270, 520, 540)})


def dino_spikes():
    # A big stegosaurus with a bare back: spikes only at the tip of her tail. Her baby, under that tail, wears the whole
    # set (a row along its back and two at its tail's tip), so the back is the one place left without them.
    back = [(206, 548), (276, 500), (360, 482), (444, 496), (514, 540)]
    spike = ORANGE

    def spikes(tips, base):
        return "".join(f'<path d="M{u - w} {v} L{tu} {tv} L{u + w} {v} Z" fill="{spike}" {ink(6)}/>' for (u, v, w), (tu, tv) in zip(base, tips))
    tail = (f'<path d="M214 548 C160 548 100 546 52 556 C40 558 40 572 52 574 C100 584 160 610 200 632 Z" fill="{LEAF}" {OUTLINE}/>'
            + spikes([(52, 506), (100, 504)], [(74, 553, 13), (118, 551, 13)]))
    mum = (shadow(370, 768, 200) + tail
           + "".join(f'<rect x="{u}" y="610" width="54" height="150" rx="20" fill="#68b45a" {OUTLINE}/>' for u in (228, 278, 410, 460))
           + f'<path d="M206 548 C250 516 300 484 360 482 C420 480 480 500 514 540 C540 560 552 600 540 640 C520 662 480 668 440 668 '
             f'L260 668 C220 668 190 650 186 610 C184 584 192 562 206 548 Z" fill="{LEAF}" {OUTLINE}/>'
           # A short neck and a small head held low, as a stegosaurus does.
           + f'<path d="M512 546 C548 548 576 560 596 574 L600 626 C576 630 554 632 534 630 Z" fill="{LEAF}" {OUTLINE}/>'
           + f'<ellipse cx="620" cy="596" rx="48" ry="34" fill="{LEAF}" {OUTLINE}/>'
           + f'<circle cx="636" cy="584" r="7" fill="{INK}"/><path d="M628 610 Q646 618 660 606" fill="none" {ink(5)}/>'
           + f'<circle cx="610" cy="606" r="8" fill="{BLUSH}"/>'
           + shine("M244 578 Q290 534 340 522", 12))
    # The baby faces its mother; its tail points away to the left, under hers and well clear of it.
    baby = (shadow(118, 764, 80)
            + spikes([(84, 648), (114, 640), (144, 646)], [(84, 682, 14), (114, 678, 14), (144, 682, 14)])
            + f'<path d="M66 708 C40 710 22 716 10 726 C22 736 44 736 70 730 Z" fill="{LEAF}" {ink(6)}/>'
            + spikes([(14, 702), (34, 700)], [(22, 718, 8), (40, 716, 8)])
            + "".join(f'<rect x="{u}" y="724" width="24" height="38" rx="9" fill="#68b45a" {ink(6)}/>' for u in (80, 132))
            + f'<ellipse cx="116" cy="710" rx="58" ry="34" fill="{LEAF}" {OUTLINE}/>'
            + f'<circle cx="186" cy="696" r="26" fill="{LEAF}" {OUTLINE}/><circle cx="194" cy="690" r="5" fill="{INK}"/>'
            + f'<path d="M190 708 Q198 712 206 706" fill="none" {ink(4)}/>')
    body = (ground(GRASS, 760, 0.3) + f'<circle cx="110" cy="120" r="50" fill="{SUN}" {OUTLINE}/>' + cloud(560, 150, 0.8)
            + mum + baby)
    pts = through(*(world(u, v) for u, v in back))

    def on_back(share):
        return pts[int(share * (len(pts) - 1))]

    def row(count, height):
        """A zigzag of `count` spikes standing on the back."""
        corners = [on_back(i / (2 * count)) for i in range(2 * count + 1)]
        return line(*((x, y + (height if i % 2 else 0.0)) for i, (x, y) in enumerate(corners)))

    def plates(count, height):
        """Round plates side by side along the back, the way some draw them."""
        out = []
        for i in range(count):
            (xa, ya), (xb, yb) = on_back(i / count), on_back((i + 1) / count)
            out += arc((xa + xb) / 2, (ya + yb) / 2, (xb - xa) / 2, height, 180, 0, 30)
        return out
    answer = row(5, 0.8)
    part = f'<path d="{path_d(answer)} Z" fill="{spike}" {OUTLINE}/>'
    top_y = max(p[1] for p in pts)
    middle = sum(p[0] for p in pts) / len(pts)
    return Level(
        position=55, idea="a stegosaurus with a bare back and spikes only on her tail, her baby wearing a row along its "
                          "back: draw the row of spikes along her back (a long zigzag)",
        background=background("#c7ecff", "#fff1d6", "#fff4c0"),
        body=body, part=part, part_under=True,
        answer=answer,
        second=list(reversed([(x + 0.03, y + 0.05) for x, y in row(5, 0.75)])),
        # The world origin sits just under the top of the back and the box's middle above it, so the whole bare back
        # lies in the lower quarters: a stroke along it never counts up top, and the spikes count where they reach
        # out toward the box's ends or up toward its top.
        target=Box(middle, top_y + 0.1, 2.3, 1.0),
        anchor=(middle, top_y - 0.1),
        record=Record(0.35, 0.3, corners="LT RT"),
        right=(), wrong=(),
        others={"four big spikes": row(4, 0.95), "nine small spikes": row(9, 0.5), "round plates": plates(5, 0.65),
                "three big spikes": row(3, 1.0)},
        decoys={"along the bare back": through(*(world(u, v) for u, v in back)),
                "along the belly": line(world(240, 668), world(480, 668)),
                "a tail for the baby": line(world(66, 718), world(6, 718))},
        word="RAWR!", accent=ORANGE, music="Breeze",
        important={"stegosaurus": (40, 480, 672, 762), "baby stegosaurus": (6, 636, 216, 764)})


def _rail(d):
    return (f'<path d="{d}" fill="none" stroke="{INK}" stroke-width="30" stroke-linecap="round" stroke-linejoin="round"/>'
            f'<path d="{d}" fill="none" stroke="{RED}" stroke-width="14" stroke-linecap="round" stroke-linejoin="round"/>')


def coaster_hill():
    # The track runs in from the left and out to the right with a gap between; a tall tower stands in the gap with a
    # pad on top where the track rests, and a finished coaster far off shows its hill going over a tower like it.
    track, top = -1.45, 1.25
    left_end, right_end = (-1.1, track), (1.1, track)
    lu, lv = svg(*left_end)
    ru, rv = svg(*right_end)
    _, tv = svg(0, top)

    def hill(width, n=90):
        """A coaster's camelback: a smooth bell from one end of the gap over the tower's pad to the other."""
        return curve(lambda t: (width * (2 * t - 1), track + (top - track) * (1 + math.cos(math.pi * (2 * t - 1))) / 2), n)
    answer = hill(1.1)
    # Far off, so drawn in pale tints of the track's colours and without an outline: a hill over a tower.
    far = (f'<g transform="translate(560 200) scale(0.32)">'
           f'<path d="M-240 -40 L-240 160 M240 -40 L240 160 M-70 160 L-14 -200 L14 -200 L70 160" fill="none" stroke="#c2c8cf" stroke-width="16"/>'
           f'<path d="M-320 -40 L-170 -40 C-90 -40 -60 -200 0 -200 C60 -200 90 -40 170 -40 L320 -40" fill="none" '
           f'stroke="#ffa69d" stroke-width="26" stroke-linecap="round"/></g>')
    tower = (f'<path d="M300 770 L352 {tv + 16:.0f} L368 {tv + 16:.0f} L420 770" fill="none" {ink(10)}/>'
             f'<path d="M318 700 L402 700 M330 620 L390 620 M342 540 L378 540 M350 460 L370 460" fill="none" {ink(6)}/>'
             f'<rect x="334" y="{tv - 4:.0f}" width="52" height="24" rx="6" fill="{STONE}" {OUTLINE}/>')
    posts = "".join(f'<rect x="{u - 9}" y="{lv + 10:.0f}" width="18" height="{770 - lv:.0f}" fill="{STONE}" {ink(6)}/>'
                    for u in (-40, 90, 200, 520, 630))
    rails = _rail(f"M-400 {lv:.0f} L{lu:.0f} {lv:.0f}") + _rail(f"M{ru:.0f} {rv:.0f} L1120 {rv:.0f}")
    sleepers = "".join(f'<path d="M{u} {lv + 18:.0f} l0 -36" fill="none" {ink(6)}/>' for u in list(range(-20, int(lu), 40)) + list(range(int(ru) + 20, 720, 40)))
    body = (ground(GRASS, 770, 0.2) + cloud(140, 120, 0.8) + far + tower + posts + sleepers + rails
            + f'<path d="M40 300 L40 200 L90 220 L40 240" fill="{HONEY}" {ink(6)}/>')
    car = (f'<path d="M-70 -10 L70 -10 C80 -10 86 -40 70 -60 L-60 -60 C-76 -60 -84 -10 -70 -10 Z" fill="{TEAL}" {OUTLINE}/>'
           f'<circle cx="-40" cy="-4" r="14" fill="{SLATE}" {ink(6)}/><circle cx="40" cy="-4" r="14" fill="{SLATE}" {ink(6)}/>'
           f'<circle cx="-26" cy="-86" r="26" fill="{SKIN}" {OUTLINE}/><circle cx="30" cy="-84" r="26" fill="{SKIN}" {OUTLINE}/>'
           f'<path d="M-52 -92 C-50 -120 0 -122 0 -92 Z" fill="#6b3f24" {ink(6)}/><path d="M4 -90 C6 -118 56 -118 56 -90 Z" fill="{ORANGE}" {ink(6)}/>'
           + eyes(-26, -84, 16, 4) + eyes(30, -82, 16, 4)
           + f'<path d="M-48 -70 L-70 -118 M50 -68 L72 -116" fill="none" {ink(10)}/>')
    cart = Rig("Cart", (lu - 90, lv - 16), [Part("Car", (-96, -130, 192, 150), car)],
               idle=[sway("Car", 2, 1.6)], win=[jump("Car", 0.22, 3, 0.4), squash("Car", 0.1, 3, 0.4)])
    part = _rail(path_d(answer))
    peak = (0, top)
    return Level(
        position=56, idea="a roller coaster track stops at a gap with a tall tower in it, a finished coaster far off going "
                          "over its tower: draw the hill from one end of the track over the tower to the other (a hump)",
        background=background("#bfe6ff", "#fff1d6", "#ffffff"),
        body=body, part=part, part_under=False,
        answer=answer,
        second=list(reversed(through(left_end, (-0.62, track + 1.0), (-0.3, top - 0.12), (0, top + 0.04), (0.3, top - 0.12), (0.62, track + 1.0), right_end))),
        # The box's middle is well above the track, so a bridge or a dip stays in the lower quarters; any hill from
        # end to end over the tower reaches both upper ones, rounded or pointed, and the middle of its box is small.
        target=Box(0.0, 0.35, 1.84, 2.23),
        anchor=(0.0, 0.1),
        record=Record(0.2, 0.7, corners="LT RT"),
        right=("caret",), wrong=("line across",),
        others={"a pointed hill": line(left_end, peak, right_end),
                "a rounded hump": through(left_end, (-0.72, track + 0.93), (-0.4, track + 1.93), (0, top - 0.13), (0.4, track + 1.93), (0.72, track + 0.93), right_end),
                "a wider hill past the ends": hill(1.3)},
        decoys={"a straight bridge over the gap": line(left_end, right_end),
                "a dip under the gap": through(left_end, (0, track - 0.9), right_end),
                "a hill over the far coaster": arc(*world(560, 200), 0.9, 0.6, 180, 0)},
        word="WHEEE!", accent=RED, music="Level3", rig=cart,
        important={"tower": (290, 320, 430, 774), "far coaster": (465, 120, 695, 260)})


def fishbowl_glass():
    # Water, weed and pebbles hang in the air round a fish on a stand: the bowl's glass is missing, its rim and its
    # foot are there to start from.
    c, r = (360, 430), 175
    water_top = 330
    dy = water_top - c[1]
    dx = math.sqrt(r * r - dy * dy) - 8
    water = (f'<path d="M{c[0] - dx:.0f} {water_top} A{r - 8} {r - 8} 0 1 0 {c[0] + dx:.0f} {water_top} Z" fill="{SKY}" fill-opacity="0.9"/>'
             f'<path d="M{c[0] - dx + 20:.0f} {water_top} L{c[0] + dx - 20:.0f} {water_top}" stroke="{WHITE}" stroke-width="6" stroke-linecap="round"/>')
    pebbles = "".join(f'<ellipse cx="{u}" cy="{v}" rx="22" ry="14" fill="{col}" {ink(5)}/>'
                      for u, v, col in ((290, 568, STONE), (326, 578, HONEY), (370, 582, CORAL), (414, 578, STONE), (448, 566, TEAL)))
    weed = tube("M300 570 C280 530 320 500 300 460", LEAF, 12, 5) + tube("M430 570 C450 530 410 500 440 470", LEAF, 12, 5)
    rim = f'<ellipse cx="{c[0]}" cy="{c[1] - r + 6}" rx="96" ry="14" fill="none" {ink(10)}/>'
    foot = f'<path d="M280 {c[1] + r - 8} L440 {c[1] + r - 8} L470 {c[1] + r + 40} L250 {c[1] + r + 40} Z" fill="{LILAC}" {OUTLINE}/>'
    tub = (f'<rect x="560" y="600" width="80" height="70" rx="10" fill="{ORANGE}" {OUTLINE}/>'
           f'<rect x="552" y="586" width="96" height="24" rx="8" fill="{HONEY}" {OUTLINE}/>'
           f'<circle cx="600" cy="640" r="14" fill="{WHITE}" {ink(5)}/>')
    bubbles = "".join(f'<circle cx="{u}" cy="{v}" r="{rr}" fill="{WHITE}" fill-opacity="0.6" {ink(4)}/>' for u, v, rr in ((420, 380, 10), (440, 340, 7)))
    body = (floor("#e8b98c", c[1] + r + 40, WOOD) + cloud(120, 110, 0.6) + shadow(360, c[1] + r + 44, 150) + foot
            + water + pebbles + weed + bubbles + rim + tub)
    fish_body = (f'<path d="M-60 0 C-30 -46 40 -46 60 0 C40 46 -30 46 -60 0 Z" fill="{ORANGE}" {OUTLINE}/>'
                 f'<circle cx="28" cy="-8" r="8" fill="{INK}"/><path d="M30 16 Q40 22 48 12" fill="none" {ink(5)}/>'
                 f'<path d="M-10 -36 Q0 -60 20 -38" fill="{HONEY}" {ink(6)}/>')
    tail = f'<path d="M-54 0 L-98 -32 L-98 32 Z" fill="{HONEY}" {OUTLINE}/>'
    fish = Rig("Fish", (360, 470), [Part("Body", (-66, -66, 132, 120), fish_body),
                                    Part("Tail", (-104, -38, 56, 76), tail, joint=(-54, 0), parent="Body")],
               idle=[sway("Body/Tail", 14, 0.9)], win=[flap("Body/Tail", 30, 8, 0.2), jump("Body", 0.3, 2, 0.6)])
    part = (f'<circle cx="{c[0]}" cy="{c[1]}" r="{r}" fill="{WHITE}" fill-opacity="0.25" {OUTLINE}/>'
            + shine(f"M{c[0] - 150} {c[1] - 80} Q{c[0] - 130} {c[1] - 140} {c[0] - 80} {c[1] - 170}", 14) + rim)
    cx, cy = world(*c)
    rr = r / 100
    return Level(
        position=57, idea="a fish swims in water that hangs in the air between a bowl's rim and its stand: draw the round "
                          "glass all round it (a big circle)",
        background=background("#ffe9d6", "#ffd7c2", "#fff7ea"),
        body=body, part=part,
        answer=loop(cx, cy, rr, rr, start=90, turns=1.04),
        second=loop(cx + 0.03, cy - 0.02, rr * 0.97, rr, start=-90, turns=1.0, clockwise=False),
        target=Box(cx, cy, rr * 1.2, rr * 1.2),
        record=Record(0.6, 0.6),
        right=("circle",), wrong=("line across", "line down"),
        # The rim is drawn over the water, so the glass may be drawn open: from one end of the rim out round the water
        # and up to the other, the way a bowl is drawn.
        others={"an open bowl from the rim's ends": through(*(world(u, v) for u, v in (
                    (264, 262), (200, 330), (185, 430), (220, 540), (360, 605), (500, 540), (535, 430), (520, 330), (456, 262)))),
                "a slimmer open bowl, the other way round": through(*(world(u, v) for u, v in (
                    (456, 262), (515, 340), (520, 430), (485, 535), (360, 595), (235, 535), (200, 430), (205, 340), (264, 262))))},
        refuse={"an open box from the rim's ends": line(*(world(u, v) for u, v in ((264, 262), (190, 262), (190, 605), (530, 605), (530, 262), (456, 262))))},
        decoys={"a ring round the fish alone": loop(-0.1, -0.2, 0.8, 0.6),
                "round the food tub": loop(*world(600, 630), 0.6, 0.6)},
        word="SPLOSH!", accent=SKY, music="Level3", rig=fish,
        important={"bowl's rim, water and stand": (180, 240, 540, 652), "fish food": (548, 580, 652, 674)})


SPACE = "#1f1838"


def space(top="#1b1533", bottom="#4a3a7a", glow="#8f7ae5"):
    return background(top, bottom, glow)


def space_stars():
    return "".join(star(u, v, r, "#fff1b8", 4) for u, v, r in
                   ((80, 90, 12), (220, 160, 8), (420, 70, 10), (640, 140, 12), (600, 560, 8), (90, 700, 10), (300, 820, 8), (660, 780, 10)))


def astronaut_tether():
    # A rocket with a ring by its hatch and an astronaut floating free with a ring on its belt: nothing holds them.
    rocket = (f'<g transform="translate(150 440) rotate(-10)">'
              f'<path d="M-60 140 L-60 -60 C-60 -130 0 -190 0 -190 C0 -190 60 -130 60 -60 L60 140 Z" fill="{PAPER}" {OUTLINE}/>'
              f'<path d="M-60 60 L-110 150 L-60 140 Z M60 60 L110 150 L60 140 Z" fill="{RED}" {OUTLINE}/>'
              f'<path d="M-40 140 L-30 190 L30 190 L40 140 Z" fill="{STONE}" {OUTLINE}/>'
              f'<path d="M-24 190 C-30 230 0 260 0 290 C0 260 30 230 24 190 Z" fill="{ORANGE}" {ink(6)}/>'
              f'<circle cx="0" cy="-40" r="30" fill="{SKY}" {OUTLINE}/>'
              f'<rect x="-30" y="30" width="60" height="70" rx="12" fill="{CREAM}" {ink(6)}/></g>')
    hook = f'<circle cx="226" cy="500" r="13" fill="none" stroke="{INK}" stroke-width="8"/>'
    planet = f'<circle cx="600" cy="690" r="100" fill="{TEAL}" {OUTLINE}/>' + shine("M534 648 Q550 614 584 604", 14)
    body = space_stars() + planet + rocket + hook
    suit = (f'<path d="M-50 -40 C-50 -80 50 -80 50 -40 L50 40 C50 60 -50 60 -50 40 Z" fill="{PAPER}" {OUTLINE}/>'
            f'<rect x="-34" y="-20" width="68" height="40" rx="8" fill="{LILAC}" {ink(6)}/>'
            f'<circle cx="-12" cy="0" r="6" fill="{SUN}"/><circle cx="12" cy="0" r="6" fill="{RED}"/>'
            f'<path d="M-30 50 L-44 100 M30 50 L44 100" fill="none" stroke="{INK}" stroke-width="34" stroke-linecap="round"/>'
            f'<path d="M-30 50 L-44 100 M30 50 L44 100" fill="none" stroke="{PAPER}" stroke-width="18" stroke-linecap="round"/>'
            f'<path d="M-46 -30 L-80 0" fill="none" stroke="{INK}" stroke-width="32" stroke-linecap="round"/>'
            f'<path d="M-46 -30 L-80 0" fill="none" stroke="{PAPER}" stroke-width="16" stroke-linecap="round"/>'
            f'<circle cx="0" cy="-110" r="52" fill="{PAPER}" {OUTLINE}/><circle cx="0" cy="-108" r="38" fill="{SLATE}" {ink(6)}/>'
            f'<circle cx="0" cy="-104" r="26" fill="{SKIN}"/>' + eyes(0, -108, 18, 4) + smile(0, -96, 14, 4)
            + shine("M-28 -128 Q-24 -142 -12 -146", 6)
            + f'<circle cx="-50" cy="30" r="12" fill="none" stroke="{INK}" stroke-width="8"/>')
    arm = (f'<path d="M46 -30 L84 -60" fill="none" stroke="{INK}" stroke-width="32" stroke-linecap="round"/>'
           f'<path d="M46 -30 L84 -60" fill="none" stroke="{PAPER}" stroke-width="16" stroke-linecap="round"/>'
           f'<circle cx="88" cy="-64" r="14" fill="{LILAC}" {ink(6)}/>')
    spaceman = Rig("Astronaut", (540, 430), [Part("Suit", (-100, -170, 200, 290), suit),
                                             Part("Arm", (30, -90, 80, 80), arm, joint=(46, -30), parent="Suit")],
                   idle=[sway("Suit", 5, 3.0)], win=[wave_arm("Suit/Arm", up=60, swing=30, times=3), sway("Suit", 8, 1.0)])
    hook_at, belt = world(236, 500), world(480, 462)
    answer = chain(line(hook_at, (hook_at[0] + 0.05, hook_at[1])),
                   curve(lambda t: (hook_at[0] + 0.05 + (belt[0] - hook_at[0] - 0.05) * t,
                                    hook_at[1] + (belt[1] - hook_at[1]) * t + 0.28 * math.sin(2 * math.pi * 1.5 * t)), 120))
    part = tube(path_d(answer), HONEY, 10, 6)
    return Level(
        position=58, idea="an astronaut floats away from a rocket, a ring on the rocket and a ring on the belt: draw the "
                          "tether between them (a wavy line, or a straight one)",
        background=space(),
        body=body, part=part, part_under=True,
        answer=answer,
        second=line(belt, ((belt[0] + hook_at[0]) / 2, (belt[1] + hook_at[1]) / 2 - 0.1), hook_at),
        target=Box((hook_at[0] + belt[0]) / 2, (hook_at[1] + belt[1]) / 2, 1.55, 0.65),
        record=Record(0.3, 0.5, lineLength=1.8, IsLine=True),
        accept=("diagonal /", "diagonal \\", "check"), right=("line across", "wave"), wrong=("line down",),
        decoys={"a line down the rocket": line(world(150, 300), world(150, 600)),
                "a ring round the planet": loop(*world(600, 690), 0.95, 0.95)},
        word="SAFE!", accent=HONEY, music="Starry", rig=spaceman, important={"rocket": (30, 230, 270, 740)})


GIRAFFE = "#ffc94a"
SPOT = "#c98a5b"


def giraffe_neck():
    # A giraffe's body stands on the grass and its head nibbles the tree top far above, with no neck between; its
    # calf has one.
    shoulder, chin = (250, 560), (470, 250)
    grass = 740
    # The body is drawn again over the neck at the win, so the neck rises from behind it where the stub was.
    trunk = (f'<ellipse cx="220" cy="590" rx="140" ry="70" fill="{GIRAFFE}" {OUTLINE}/>'
             + "".join(f'<circle cx="{u}" cy="{v}" r="{r}" fill="{SPOT}"/>' for u, v, r in ((160, 580, 18), (220, 610, 16), (280, 575, 14), (200, 560, 10)))
             + f'<path d="M84 570 C60 600 60 640 70 660" fill="none" {ink(8)}/>')
    body = (ground(GRASS, grass, 0.3) + cloud(120, 120, 0.8)
            + f'<rect x="500" y="300" width="50" height="{grass - 300}" rx="16" fill="{BARK}" {OUTLINE}/>'
            f'<ellipse cx="556" cy="210" rx="140" ry="90" fill="{LEAF}" {OUTLINE}/><ellipse cx="610" cy="290" rx="86" ry="60" fill="#68b45a" {OUTLINE}/>'
            + shadow(220, grass + 6, 150)
            + "".join(f'<rect x="{u}" y="600" width="34" height="{grass - 600}" rx="12" fill="{GIRAFFE}" {OUTLINE}/>' for u in (110, 150, 270, 310))
            + trunk
            + f'<ellipse cx="{shoulder[0]}" cy="{shoulder[1]}" rx="34" ry="26" fill="{GIRAFFE}" {OUTLINE}/>')
    calf = (f'<g transform="translate(420 {grass}) scale(0.45)">'
            + "".join(f'<rect x="{u}" y="-170" width="34" height="170" rx="12" fill="{GIRAFFE}" {ink(16)}/>' for u in (-90, -50, 40, 80))
            + f'<path d="M60 -190 L150 -420" fill="none" stroke="{INK}" stroke-width="70" stroke-linecap="round"/>'
            f'<path d="M60 -190 L150 -420" fill="none" stroke="{GIRAFFE}" stroke-width="40" stroke-linecap="round"/>'
            f'<ellipse cx="0" cy="-180" rx="130" ry="64" fill="{GIRAFFE}" {ink(16)}/>'
            f'<ellipse cx="170" cy="-440" rx="60" ry="36" fill="{GIRAFFE}" {ink(16)}/><circle cx="180" cy="-452" r="10" fill="{INK}"/></g>')
    head = (f'<ellipse cx="0" cy="0" rx="70" ry="40" fill="{GIRAFFE}" {OUTLINE}/>'
            f'<path d="M-30 -34 L-36 -70 M0 -36 L-2 -72" fill="none" {ink(8)}/>'
            f'<circle cx="-36" cy="-74" r="9" fill="{BARK}" {ink(5)}/><circle cx="-2" cy="-76" r="9" fill="{BARK}" {ink(5)}/>'
            f'<circle cx="10" cy="-10" r="7" fill="{INK}"/><circle cx="52" cy="8" r="5" fill="{INK}"/>'
            f'<path d="M30 22 Q44 30 58 20" fill="none" {ink(5)}/>')
    muncher = Rig("Giraffe", (chin[0] + 10, chin[1] - 16), [Part("Head", (-80, -90, 160, 134), head, joint=(-50, 20))],
                  idle=[sway("Head", 3, 2.2)], win=[nod("Head", 10, 3, 0.45)])
    a, b = world(*shoulder), world(chin[0] - 30, chin[1] + 10)
    part = (f'<path d="M{shoulder[0]} {shoulder[1]} L{chin[0] - 30} {chin[1] + 10}" fill="none" stroke="{INK}" stroke-width="76" stroke-linecap="round"/>'
            f'<path d="M{shoulder[0]} {shoulder[1]} L{chin[0] - 30} {chin[1] + 10}" fill="none" stroke="{GIRAFFE}" stroke-width="60" stroke-linecap="round"/>'
            + "".join(f'<circle cx="{shoulder[0] + (chin[0] - 30 - shoulder[0]) * t:.0f}" cy="{shoulder[1] + (chin[1] + 10 - shoulder[1]) * t:.0f}" r="11" fill="{SPOT}"/>'
                      for t in (0.25, 0.5, 0.75))
            + trunk)
    return Level(
        position=59, idea="a giraffe's body on the grass and its head up in the tree with nothing between, its calf "
                          "beside it: draw the long neck from shoulders to head (a slanted line)",
        background=background("#bfe6ff", "#fff1d6", "#fff3b0"),
        body=body + calf, part=part, part_under=False,
        answer=line(a, b),
        second=line((b[0] + 0.04, b[1] - 0.03), ((a[0] + b[0]) / 2 + 0.05, (a[1] + b[1]) / 2), (a[0] - 0.02, a[1] + 0.03)),
        target=Box((a[0] + b[0]) / 2, (a[1] + b[1]) / 2, 1.4, 1.8),
        record=Record(0.5, 0.3, corners="LB RT"),
        right=("diagonal /",), wrong=("diagonal \\",),
        others={"a neck with a gentle bend": quad(a, ((a[0] + b[0]) / 2 - 0.3, (a[1] + b[1]) / 2 + 0.2), b)},
        decoys={"up the tree trunk": line(world(525, 730), world(525, 330)),
                "the other way across": line((a[0], b[1]), (b[0], a[1]))},
        word="MUNCH!", accent=GIRAFFE, music="Breeze", rig=muncher,
        important={"giraffe's body": (56, 515, 366, 746), "calf": (375, 545, 525, 746), "tree top": (410, 115, 700, 356)})


def planet_ring():
    # A big planet with its ring gone, and a little ringed planet far off to show what is missing.
    c, rx, ry = (0.0, 0.0), 2.55, 0.62
    u, v = svg(*c)
    little = (f'<g transform="translate(130 150)"><ellipse rx="62" ry="16" fill="none" stroke="{INK}" stroke-width="20"/>'
              f'<ellipse rx="62" ry="16" fill="none" stroke="{HONEY}" stroke-width="8"/>'
              f'<path d="M-34 0 A34 34 0 0 1 34 0 Z" fill="{CORAL}" {ink(6)}/>'
              f'<path d="M-62 0 A62 16 0 0 0 62 0" fill="none" stroke="{INK}" stroke-width="20"/>'
              f'<path d="M-62 0 A62 16 0 0 0 62 0" fill="none" stroke="{HONEY}" stroke-width="8"/>'
              f'<path d="M-34 4 A34 34 0 0 0 34 4" fill="{CORAL}" {ink(6)}/></g>')
    moon = f'<circle cx="600" cy="150" r="34" fill="{STONE}" {OUTLINE}/><circle cx="590" cy="142" r="8" fill="#7f8894"/>'
    bands = (f'<path d="M{u - 150} {v - 50} Q{u} {v - 30} {u + 150} {v - 50} M{u - 158} {v + 30} Q{u} {v + 50} {u + 158} {v + 30}" '
             f'fill="none" stroke="{ORANGE}" stroke-width="14" stroke-linecap="round"/>')
    planet = (f'<circle cx="{u}" cy="{v}" r="165" fill="{CORAL}" {OUTLINE}/>' + bands
              + shine(f"M{u - 110} {v - 90} Q{u - 90} {v - 130} {u - 40} {v - 145}", 14))
    rocket = (f'<g transform="translate(590 690) rotate(35)"><path d="M-20 40 L-20 -20 C-20 -44 0 -60 0 -60 C0 -60 20 -44 20 -20 L20 40 Z" fill="{PAPER}" {ink(6)}/>'
              f'<circle cx="0" cy="-10" r="9" fill="{SKY}" {ink(4)}/><path d="M-10 40 L0 70 L10 40 Z" fill="{ORANGE}" {ink(5)}/></g>')
    body = space_stars() + little + moon + rocket + planet
    ring = f'<ellipse cx="{u}" cy="{v}" rx="{rx * 100:.0f}" ry="{ry * 100:.0f}" fill="none" stroke="{INK}" stroke-width="34"/>' \
           f'<ellipse cx="{u}" cy="{v}" rx="{rx * 100:.0f}" ry="{ry * 100:.0f}" fill="none" stroke="{HONEY}" stroke-width="18"/>'
    # The planet's upper half goes back over the ring, so the ring passes behind it there.
    top_half = (f'<path d="M{u - 165} {v} A165 165 0 0 1 {u + 165} {v} L{u + 150} {v} A{rx * 100 - 10:.0f} {ry * 100 - 10:.0f} 0 0 0 {u - 150} {v} Z" '
                f'fill="{CORAL}"/>'
                f'<path d="M{u - 165} {v} A165 165 0 0 1 {u + 165} {v}" fill="none" {OUTLINE}/>'
                f'<path d="M{u - 150} {v - 50} Q{u} {v - 30} {u + 150} {v - 50}" fill="none" stroke="{ORANGE}" stroke-width="14" stroke-linecap="round"/>'
                + shine(f"M{u - 110} {v - 90} Q{u - 90} {v - 130} {u - 40} {v - 145}", 14))
    return Level(
        position=60, idea="a big planet floats near a little planet that wears a ring: draw the big planet's ring all "
                          "round it (a flat ellipse)",
        background=space("#15102b", "#3d2f6b", "#ff9f43"),
        body=body, part=ring + top_half,
        answer=loop(c[0], c[1], rx, ry, start=-90, turns=1.04),
        second=loop(c[0] + 0.04, c[1] + 0.03, rx * 0.96, ry * 1.08, start=180, turns=1.0, clockwise=False),
        target=Box(c[0], c[1], rx * 1.12, ry * 1.5),
        record=Record(0.5, 0.6),
        right=("circle",), wrong=("line across",),
        others={"a ring tipped a little": [(x * math.cos(0.12) - y * math.sin(0.12), x * math.sin(0.12) + y * math.cos(0.12))
                                           for x, y in loop(0, 0, rx, ry, start=90, turns=1.04)]},
        decoys={"a circle round the planet's edge": loop(c[0], c[1], 1.7, 1.7),
                "a ring round the little planet": loop(*world(130, 150), 0.8, 0.35)},
        word="SPACE!", accent=HONEY, music="Starry", important={"little ringed planet": (58, 120, 202, 180)})


LEVELS = [treasure_path(), elephant_trunk(), crane_cable(), octopus_tentacle(), dino_spikes(), coaster_hill(), fishbowl_glass(),
          astronaut_tether(), giraffe_neck(), planet_ring()]
