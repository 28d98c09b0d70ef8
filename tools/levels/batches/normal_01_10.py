"""Normal play positions 1-10: the first things a new player meets, one simple stroke each."""
import math

from art import (BARK, BLUSH, CORAL, CREAM, HONEY, INK, LEAF, LILAC, ORANGE, OUTLINE, PINK, RED, SKIN, SKY, SLATE, STONE,
                 SUN, TEAL, WHITE, WOOD, background, cloud, floor, ground, ink, shadow, shine, tube, zoomed)
from geometry import arc, bezier, curve, line, loop, path_d, quad, scaled, svg, world
from judge import Box, Record
from level import Level
from players import zigzag_along
from rig import Part, Rig, nod, sway, wave as wave_arm


def sun_face():
    rays = ""
    for k in range(12):
        a = math.radians(k * 30)
        base = [(360 + 138 * math.cos(a + d), 450 + 138 * math.sin(a + d)) for d in (-0.13, 0.13)]
        tip = (360 + 205 * math.cos(a), 450 + 205 * math.sin(a))
        pts = " ".join(f"{x:.1f},{y:.1f}" for x, y in (base[0], tip, base[1]))
        rays += f'<polygon points="{pts}" fill="{ORANGE}" {OUTLINE}/>'
    body = (cloud(140, 150, 1.0) + cloud(585, 760, 0.8) + rays
            + f'<path d="M95 560 q12 -10 24 0 q12 -10 24 0 M560 300 q10 -8 20 0 q10 -8 20 0" fill="none" {ink(6)}/>')
    part = (f'<circle cx="360" cy="450" r="104" fill="{SUN}" {OUTLINE}/>'
            + shine("M300 390 Q320 365 350 360")
            + f'<circle cx="322" cy="430" r="11" fill="{INK}"/><circle cx="398" cy="430" r="11" fill="{INK}"/>'
            f'<circle cx="305" cy="470" r="14" fill="#ff9fb0"/><circle cx="415" cy="470" r="14" fill="#ff9fb0"/>'
            f'<path d="M325 478 Q360 510 395 478" fill="none" {ink()}/>')
    return Level(
        position=1, idea="the sun's rays shine round an empty middle: draw its round face (a circle)",
        background=background("#bfe6ff", "#fff1d6", "#fff3b0", "#8fd17a"),
        body=body, part=part,
        answer=loop(0, 0, 1.02, 1.02, start=90, turns=1.05),
        second=loop(0.04, -0.03, 0.98, 0.94, start=-90, turns=1.0, clockwise=False),
        target=Box(0, 0, 1.3, 1.3),
        record=Record(0.45, 0.6),
        right=("circle",), wrong=("line across", "line down", "diagonal /"),
        decoys={"a line through the middle": line((-1.1, 0.06), (1.1, 0.04))},
        word="YAY!", accent=ORANGE, hand_side=-45, important={"sun's rays": (150, 240, 570, 660)})


def ladder_rung():
    # The ladder leans on the tree; drawn upright and turned as a whole.
    # The ladder stops short of the bottom buttons; its feet and the tree's stand on grass drawn higher to meet them.
    rungs = "".join(f'<rect x="262" y="{450 + 80 * k - 10}" width="196" height="20" rx="8" fill="#d9965b" {OUTLINE}/>'
                    for k in range(-5, 4) if k != 0)
    ladder = (f'<g transform="rotate(12 360 450)">{rungs}'
              f'<rect x="244" y="30" width="24" height="740" rx="10" fill="#b8743f" {OUTLINE}/>'
              f'<rect x="452" y="30" width="24" height="740" rx="10" fill="#b8743f" {OUTLINE}/></g>')
    tree = (f'<rect x="560" y="120" width="90" height="672" rx="20" fill="{BARK}" {OUTLINE}/>'
            f'<circle cx="610" cy="150" r="120" fill="{LEAF}" {OUTLINE}/><circle cx="690" cy="250" r="70" fill="#8fd17a" {OUTLINE}/>'
            f'<circle cx="560" cy="180" r="16" fill="{RED}" {OUTLINE}/><circle cx="660" cy="100" r="16" fill="{RED}" {OUTLINE}/>')
    kitten = (f'<g transform="translate(640 330)"><path d="M-34 10 L-30 -34 L-12 -18 L12 -18 L30 -34 L34 10 C34 34 -34 34 -34 10 Z" '
              f'fill="#ffb36b" {OUTLINE}/><circle cx="-12" cy="0" r="5" fill="{INK}"/><circle cx="12" cy="0" r="5" fill="{INK}"/>'
              f'<path d="M-6 14 Q0 19 6 14" fill="none" {ink(5)}/></g>')
    body = cloud(120, 200, 0.9) + tree + kitten + ladder
    part = f'<g transform="rotate(12 360 450)"><rect x="262" y="440" width="196" height="20" rx="8" fill="{HONEY}" {OUTLINE}/></g>'
    c, s = math.cos(math.radians(12)), math.sin(math.radians(12))
    return Level(
        position=2, idea="a ladder up to a kitten in a tree has one rung missing: draw the rung (a short line)",
        background=background("#c9ecff", "#fff4dd", "#ffffff", "#8fd17a", 985),
        body=body, part=part,
        answer=line((-0.94 * c, 0.94 * s + 0.02), (0.94 * c, -0.94 * s + 0.01)),
        second=line((0.9 * c, -0.9 * s - 0.03), (0.1, -0.04), (-0.92 * c, 0.92 * s)),
        target=Box(0, 0, 1.1, 0.42),
        record=Record(0.3, 0.5, lineLength=1.3, IsLine=True),
        accept=("diagonal /", "diagonal \\", "check"), margin=0.3, right=("line across",), wrong=("line down",),
        decoys={"up along the ladder": line((0.05, 1.2), (-0.06, -1.2)),
                "a rung drawn too high": line((-0.7, 1.25), (1.0, 0.9))},
        word="GREAT!", accent=HONEY,
        important={"ladder": (170, 0, 560, 800), "kitten": (600, 290, 680, 370)})


def mug_handle():
    # Narrow enough that the mug and its saucer stay whole on the screen once its side is put in the middle.
    mug = (f'<ellipse cx="265" cy="600" rx="150" ry="34" fill="#e8e0f0" {OUTLINE}/>'
           f'<path d="M160 330 L160 540 C160 590 370 590 370 540 L370 330 Z" fill="{CORAL}" {OUTLINE}/>'
           f'<ellipse cx="265" cy="330" rx="105" ry="30" fill="#8a5a3c" {OUTLINE}/>'
           + shine("M186 420 C220 440 306 440 340 420", 14)
           + f'<circle cx="265" cy="470" r="30" fill="#ffd6c9" {OUTLINE}/>'
           f'<path d="M251 466 q14 -20 28 0 q-14 22 -28 0" fill="{CORAL}" {ink(4)}/>'
           f'<rect x="362" y="378" width="22" height="26" rx="8" fill="{CORAL}" {OUTLINE}/>'
           f'<rect x="362" y="492" width="22" height="26" rx="8" fill="{CORAL}" {OUTLINE}/>'
           '<path d="M225 270 C205 240 245 220 225 190 M270 260 C250 230 290 210 270 180 M315 270 C295 240 335 220 315 190" '
           f'fill="none" stroke="{WHITE}" stroke-width="12" stroke-linecap="round"/>')
    cookie = (f'<g transform="translate(600 720)"><circle r="56" fill="#e0a25c" {OUTLINE}/>'
              '<circle cx="-18" cy="-12" r="8" fill="#6b3f24"/><circle cx="16" cy="-20" r="7" fill="#6b3f24"/>'
              '<circle cx="20" cy="14" r="8" fill="#6b3f24"/><circle cx="-14" cy="20" r="6" fill="#6b3f24"/></g>')
    # The mug is drawn big so its handle is a stroke worth drawing.
    zoom, about = 1.3, (300, 450)
    body = zoomed(mug, zoom, *about) + cookie
    part = zoomed(tube("M372 392 C480 380 480 520 372 506", CORAL, 28), zoom, *about)
    centre = world(*about)

    def big(points):
        return scaled(points, zoom, about=centre)
    return Level(
        position=3, idea="a mug of cocoa has two stubs on its side and no handle: draw the handle (a C-shaped arc)",
        background=background("#ffe7c7", "#ffd0b5", "#fff6e0"),
        body=body, part=part, part_under=True,
        answer=big(bezier((0.12, 0.58), (1.2, 0.70), (1.2, -0.70), (0.12, -0.56))),
        second=big(bezier((0.14, -0.54), (1.05, -0.75), (1.1, 0.7), (0.1, 0.6))),
        # The world origin sits on the mug's side between the stubs: a stroke down the side never counts.
        target=Box(0.8, 0, 2.0, 1.2),
        anchor=(0.33, 0),
        record=Record(0.3, 0.8),
        right=(), wrong=("line down",),
        decoys={"a scribble on the mug": line((-1.9, 0.8), (-0.8, 0.5), (-1.8, 0.1), (-0.7, -0.3), (-1.7, -0.7)),
                "a dot beside the mug": loop(0.6, 0.0, 0.1, 0.1),
                "a stroke down the mug's side": line((0.33, 0.75), (0.32, -0.75))},
        word="SUPER!", accent=CORAL, music="Level3", hand_side=20,
        important={"mug and its saucer": (58, 98, 452, 690), "cookie": (540, 660, 660, 780)})


KID_SHIRT = CORAL


def kid(at):
    """The kite child: body, nodding head and a free arm that waves at the win."""
    body = (f'<path d="M-22 0 L-18 -40 M22 0 L18 -40" fill="none" {ink(14)}/>'
            f'<path d="M-34 -40 C-34 -110 34 -110 34 -40 Z" fill="{KID_SHIRT}" {OUTLINE}/>'
            f'<path d="M22 -88 L44 -128" fill="none" {ink(16)}/><circle cx="44" cy="-132" r="10" fill="{SKIN}" {ink(6)}/>')
    head = (f'<circle cx="0" cy="-134" r="40" fill="{SKIN}" {OUTLINE}/>'
            f'<path d="M-40 -140 C-36 -186 36 -186 40 -140 C20 -156 -10 -160 -40 -140 Z" fill="#6b3f24" {OUTLINE}/>'
            f'<circle cx="-13" cy="-130" r="5" fill="{INK}"/><circle cx="13" cy="-130" r="5" fill="{INK}"/>'
            f'<path d="M-12 -114 Q0 -102 12 -114" fill="none" {ink(5)}/>')
    arm = f'<path d="M-24 -84 L-44 -54" fill="none" {ink(16)}/><circle cx="-45" cy="-52" r="10" fill="{SKIN}" {ink(6)}/>'
    return Rig("Kid", at, [
        Part("Body", (-60, -150, 120, 160), body),
        Part("Head", (-50, -184, 100, 100), head, joint=(0, -96), parent="Body"),
        Part("Arm", (-64, -100, 56, 64), arm, joint=(-24, -84), parent="Body"),
    ], idle=[sway("Body/Head", 4)], win=[nod("Body/Head"), wave_arm("Body/Arm", up=-150)])


def kite_string():
    kite = (f'<g transform="translate(520 230) rotate(25)">'
            f'<path d="M0 -85 L60 -10 L0 95 L-60 -10 Z" fill="{TEAL}" {OUTLINE}/>'
            f'<path d="M0 -85 L0 95 M-60 -10 L60 -10" fill="none" {ink(6)}/>'
            f'<path d="M0 -85 L60 -10 L0 -10 Z" fill="{HONEY}" {ink(6)}/><path d="M0 -10 L-60 -10 L0 95 Z" fill="{HONEY}" {ink(6)}/></g>')
    tail = (f'<path d="M480 316 C520 340 500 380 540 400 C580 420 570 460 610 472" fill="none" {ink(6)}/>'
            + "".join(f'<g transform="translate({u} {v}) rotate({a})"><path d="M0 0 l-22 -12 l0 24 Z M0 0 l22 -12 l0 24 Z" '
                      f'fill="{CORAL}" {ink(5)}/></g>' for u, v, a in ((514, 362, -60), (566, 424, -50))))
    body = cloud(150, 140, 0.9) + cloud(610, 600, 0.7) + tail + kite + shadow(196, 732, 50)
    part = f'<path d="M240 596 Q 400 560 480 316" fill="none" stroke="{INK}" stroke-width="7" stroke-linecap="round"/>'
    hand, top = (-1.2, -1.46), (1.2, 1.34)
    return Level(
        position=4, idea="a child on the grass and a kite in the sky with nothing between: draw the kite string",
        background=background("#a9dcff", "#e9f7ff", "#ffffff", "#8fd17a", 915, 0.3),
        body=body, part=part, part_under=True,
        answer=quad(hand, (0.4, -1.1), top),
        second=line(top, (0.1, 0.0), hand),
        target=Box(0, 0, 1.32, 1.55),
        record=Record(0.5, 0.3, corners="LB RT"),
        right=("diagonal /",), wrong=("diagonal \\",),
        decoys={"the other diagonal": line((-1.2, 1.3), (1.2, -1.4)),
                "a scrap of string by the kite": line((0.5, 0.6), (1.15, 1.3)),
                "a scribble in the sky": line((-2.8, 3.5), (-1.6, 3.2), (-2.7, 2.8), (-1.5, 2.5))},
        # A string hangs or pulls taut; a big zigzag from hand to kite is a joke, not the string.
        refuse={f"a zigzag from hand to kite, {teeth} teeth": zigzag_along(line(hand, top), amplitude, teeth)
                for amplitude, teeth in ((0.08, 7), (0.11, 5), (0.11, 9), (0.15, 3))},
        word="WOW!", accent=TEAL, rig=kid((196, 728)), music="Breeze",
        important={"kite": (425, 125, 625, 480)})


def house_roof():
    body = (ground("#8fd17a", 720, 0.3) + f'<circle cx="600" cy="130" r="60" fill="{SUN}" {OUTLINE}/>' + cloud(150, 170, 0.9)
            + f'<rect x="540" y="560" width="28" height="160" rx="10" fill="{BARK}" {OUTLINE}/>'
            f'<circle cx="554" cy="540" r="62" fill="{LEAF}" {OUTLINE}/>'
            f'<rect x="220" y="520" width="280" height="200" rx="6" fill="{CREAM}" {OUTLINE}/>'
            f'<rect x="330" y="600" width="64" height="120" rx="30" fill="{LILAC}" {OUTLINE}/>'
            f'<circle cx="380" cy="664" r="6" fill="{HONEY}"/>'
            f'<rect x="248" y="560" width="56" height="56" rx="8" fill="{SKY}" {OUTLINE}/>'
            f'<rect x="420" y="560" width="56" height="56" rx="8" fill="{SKY}" {OUTLINE}/>'
            f'<path d="M276 562 L276 614 M250 588 L302 588 M448 562 L448 614 M422 588 L474 588" fill="none" {ink(5)}/>')
    part = (f'<rect x="410" y="330" width="46" height="100" rx="6" fill="#b8743f" {OUTLINE}/>'
            f'<path d="M190 520 L360 370 L530 520 Z" fill="{RED}" {OUTLINE}/>'
            f'<circle cx="360" cy="460" r="26" fill="{SKY}" {OUTLINE}/>'
            '<path d="M432 300 q-20 -20 0 -40 q20 -20 0 -40" fill="none" stroke="#ffffff" stroke-width="12" stroke-linecap="round"/>')
    return Level(
        position=5, idea="a little house with walls, door and windows but no roof: draw the roof (a peak)",
        background=background("#bfe6ff", "#fff1d6", "#fff3b0"),
        body=body, part=part,
        answer=line((-1.68, -0.7), (0.0, 0.8), (1.68, -0.7)),
        second=line((1.6, -0.72), (0.05, 0.85), (-1.7, -0.68)),
        # The world origin sits on the eaves, between the roof's two feet: a flat lid along the walls never counts.
        target=Box(0, -0.15, 2.6, 2.5),
        anchor=(0, -0.7),
        record=Record(0.3, 0.55),
        right=("caret", "arch"), wrong=("line across",),
        others={"a flat roof": line((-1.5, -0.7), (0.0, 0.45), (1.5, -0.7)),
                "a tall roof with eaves": line((1.85, -0.65), (0.0, 1.35), (-1.85, -0.7))},
        decoys={"a flat lid on the walls": line((-1.6, -0.72), (1.6, -0.7)),
                "a tiny roof in the middle": line((-0.35, -0.1), (0.0, 0.25), (0.35, -0.1)),
                "a scribble on the door": line((-0.2, -1.6), (0.3, -2.0), (-0.2, -2.4), (0.3, -2.6))},
        word="NICE!", accent=RED, important={"house": (210, 470, 620, 725)})


def fish_tail():
    bubbles = "".join(f'<circle cx="{u}" cy="{v}" r="{r}" fill="#ffffff" fill-opacity="0.5" {ink(5)}/>'
                      for u, v, r in ((120, 330, 22), (160, 260, 14), (110, 200, 10), (620, 240, 16), (650, 180, 10)))
    weed = tube("M90 900 C60 820 130 780 90 700 C60 640 110 600 100 560", LEAF, 16, 7)
    body = (bubbles + weed
            + f'<path d="M470 372 C500 300 590 300 600 372 Z" fill="{HONEY}" {OUTLINE}/>'
            f'<ellipse cx="535" cy="450" rx="122" ry="86" fill="{ORANGE}" {OUTLINE}/>'
            f'<path d="M520 372 C500 420 500 480 520 528 M470 385 C450 430 450 470 470 515" fill="none" stroke="{HONEY}" stroke-width="12" stroke-linecap="round"/>'
            f'<circle cx="600" cy="428" r="20" fill="#ffffff" {ink(6)}/><circle cx="606" cy="428" r="9" fill="{INK}"/>'
            f'<path d="M620 480 Q640 490 650 474" fill="none" {ink(6)}/>'
            f'<path d="M540 470 l30 18 l-30 18 Z" fill="{HONEY}" {ink(6)}/>')
    part = (f'<path d="M440 432 L440 466 L285 540 Q320 450 285 360 Z" fill="{HONEY}" {OUTLINE}/>'
            f'<path d="M400 440 L320 405 M400 458 L320 495" fill="none" {ink(5)}/>')
    return Level(
        position=6, idea="a goldfish swims with a bare back end: draw its tail (a closed triangle)",
        background=background("#9fe0f0", "#2f8fb8", "#dff8ff", "#f3d79b", 1000, 0.4),
        body=body, part=part, part_under=True,
        answer=line((-0.68, 0.88), (0.8, 0.18), (0.8, -0.16), (-0.68, -0.88), (-0.38, 0.0), (-0.68, 0.88)),
        second=line((-0.7, -0.85), (0.78, -0.15), (0.78, 0.2), (-0.66, 0.9), (-0.62, -0.85)),
        target=Box(0.1, 0, 1.27, 1.14),
        record=Record(0.2, 0.85),
        right=("triangle",), wrong=("line across", "circle"),
        decoys={"a fin on the back": line((1.4, 0.9), (1.8, 1.4), (2.2, 0.9)),
                "a stroke along the middle": line((-0.7, 0.05), (0.7, 0.03)),
                "one bubble": loop(-0.1, 0.1, 0.2, 0.2)},
        word="SPLASH!", accent=ORANGE, music="Sea", important={"goldfish": (405, 295, 665, 540)})


def flower_stem():
    head = "".join(f'<ellipse cx="{390 + 48 * math.cos(math.radians(a)):.1f}" cy="{262 + 48 * math.sin(math.radians(a)):.1f}" '
                   f'rx="34" ry="26" transform="rotate({a} {390 + 48 * math.cos(math.radians(a)):.1f} {262 + 48 * math.sin(math.radians(a)):.1f})" '
                   f'fill="{PINK}" {OUTLINE}/>' for a in range(0, 360, 45))
    body = (f'<rect x="0" y="720" width="720" height="30" fill="#d9965b" {OUTLINE}/>'
            f'<rect x="40" y="80" width="250" height="300" rx="16" fill="#dff3ff" {OUTLINE}/>'
            f'<path d="M165 84 L165 376 M44 230 L286 230" fill="none" {OUTLINE}/>'
            + head + f'<circle cx="390" cy="262" r="32" fill="{HONEY}" {OUTLINE}/>'
            f'<circle cx="380" cy="256" r="4" fill="{INK}"/><circle cx="400" cy="256" r="4" fill="{INK}"/>'
            f'<path d="M380 272 Q390 280 400 272" fill="none" {ink(4)}/>'
            f'<path d="M250 600 L410 600 L390 720 L270 720 Z" fill="#e0845c" {OUTLINE}/>'
            f'<rect x="236" y="580" width="188" height="36" rx="10" fill="#ff9f6b" {OUTLINE}/>'
            f'<g transform="translate(590 420)"><ellipse cx="-14" cy="-14" rx="16" ry="22" fill="#ffffff" {ink(5)}/>'
            f'<ellipse cx="14" cy="-14" rx="16" ry="22" fill="#ffffff" {ink(5)}/><ellipse rx="24" ry="16" fill="{HONEY}" {OUTLINE}/>'
            f'<path d="M-8 -14 L-8 14 M6 -14 L6 14" fill="none" {ink(6)}/></g>')
    stem = curve(lambda t: (-0.3 + 0.6 * t + 0.16 * math.sin(2 * math.pi * t), -1.45 + 2.9 * t), 60)
    part = (tube(path_d(stem), LEAF, 16)
            + f'<path d="M356 430 C400 380 460 400 470 420 C430 450 390 450 356 430 Z" fill="{LEAF}" {OUTLINE}/>'
            f'<path d="M326 520 C290 470 230 480 220 500 C260 530 300 530 326 520 Z" fill="{LEAF}" {OUTLINE}/>')
    return Level(
        position=7, idea="a flower head floats above an empty pot: draw the stem joining them (a long line)",
        background=background("#fff1d6", "#ffe0c9", "#ffffff", "#c98a5b", 940, 0.0),
        body=body, part=part, part_under=True,
        answer=stem,
        second=line((0.32, 1.42), (0.05, 0.3), (-0.28, -1.42)),
        target=Box(0, 0, 0.65, 1.78),
        record=Record(0.3, 0.45, lineLength=2.2, IsLine=True),
        accept=("diagonal /", "diagonal \\"), right=("line down",), wrong=("line across",),
        others={"a straight stem": line((-0.3, -1.3), (0.3, 1.6))},
        decoys={"across the pot": line((-1.0, -1.3), (0.4, -1.35)),
                "from the pot to the window": line((-0.3, -1.3), (-1.9, 1.1)),
                "a stem beside the flower": line((1.4, -1.4), (1.5, 1.4))},
        # Zigzags up the stem with a few more or fewer teeth than the ones every straight answer refuses.
        refuse={f"a zigzag up the stem, {teeth} teeth": zigzag_along(line(stem[0], stem[-1]), 0.075, teeth) for teeth in (6, 8)},
        word="BLOOM!", accent=PINK, important={"flower head": (300, 175, 480, 345), "pot": (230, 575, 430, 725)})


def cat_crown():
    """A cat king whose crown is only a band: the points are missing below three floating jewels."""
    fur, belly = "#ffb36b", "#ffe0c2"
    # The cat sits behind a table, so only its head, shoulders and paws show above the bottom buttons.
    table = 678
    body = (f'<ellipse cx="360" cy="720" rx="165" ry="130" fill="{fur}" {OUTLINE}/>'
            f'<ellipse cx="360" cy="700" rx="80" ry="70" fill="{belly}" {OUTLINE}/>'
            + floor("#c7bcf2", table, LILAC)
            + f'<ellipse cx="290" cy="{table}" rx="34" ry="20" fill="{fur}" {OUTLINE}/>'
            f'<ellipse cx="430" cy="{table}" rx="34" ry="20" fill="{fur}" {OUTLINE}/>'
            f'<path d="M255 420 L240 300 L320 360 Z M465 420 L480 300 L400 360 Z" fill="{fur}" {OUTLINE}/>'
            f'<circle cx="360" cy="480" r="130" fill="{fur}" {OUTLINE}/>'
            + shine("M270 420 Q290 385 330 372")
            + f'<ellipse cx="312" cy="480" rx="13" ry="18" fill="{INK}"/><ellipse cx="408" cy="480" rx="13" ry="18" fill="{INK}"/>'
            f'<circle cx="316" cy="474" r="5" fill="{WHITE}"/><circle cx="412" cy="474" r="5" fill="{WHITE}"/>'
            f'<path d="M350 518 L370 518 L360 530 Z" fill="{PINK}" {ink(5)}/>'
            f'<path d="M360 530 Q345 548 330 540 M360 530 Q375 548 390 540" fill="none" {ink(5)}/>'
            f'<path d="M270 520 L220 512 M272 536 L226 544 M450 520 L500 512 M448 536 L494 544" fill="none" {ink(4)}/>'
            f'<circle cx="288" cy="530" r="14" fill="{BLUSH}" fill-opacity="0.8"/><circle cx="432" cy="530" r="14" fill="{BLUSH}" fill-opacity="0.8"/>'
            f'<rect x="250" y="350" width="220" height="48" rx="10" fill="{HONEY}" {OUTLINE}/>'
            f'<circle cx="300" cy="374" r="9" fill="{RED}" {ink(4)}/><circle cx="360" cy="374" r="10" fill="{TEAL}" {ink(4)}/>'
            f'<circle cx="420" cy="374" r="9" fill="{RED}" {ink(4)}/>'
            + "".join(f'<circle cx="{u}" cy="{v}" r="16" fill="{c}" {ink(6)}/>' for u, v, c in ((270, 250, PINK), (360, 220, TEAL), (450, 250, PINK)))
            + cloud(120, 140, 0.8) + cloud(610, 190, 0.7))
    zig = [(-1.1, 1.0), (-0.9, 2.0), (-0.45, 1.3), (0.0, 2.3), (0.45, 1.3), (0.9, 2.0), (1.1, 1.0)]
    points = " ".join(f"{u:.0f},{v:.0f}" for u, v in (svg(x, y) for x, y in zig))
    part = (f'<polygon points="{points}" fill="{HONEY}" {OUTLINE}/>'
            + "".join(f'<circle cx="{u}" cy="{v}" r="16" fill="{c}" {ink(6)}/>' for u, v, c in ((270, 250, PINK), (360, 220, TEAL), (450, 250, PINK))))
    return Level(
        position=8, idea="a cat wears a plain gold band with three jewels floating above it: draw the crown's points (a zigzag)",
        background=background("#d9ccff", "#fff0f6", "#ffffff", None),
        body=body, part=part, part_under=True,
        answer=line(*zig),
        second=line((1.12, 1.02), (0.92, 1.95), (0.5, 1.35), (0.02, 2.25), (-0.42, 1.35), (-0.88, 2.05), (-1.08, 1.0)),
        # The world origin sits on the band's top edge, between the crown's two ends.
        target=Box(0, 1.2, 1.6, 3.0),
        anchor=(0, 1.0),
        record=Record(0.35, 0.3, corners="LT RT"),
        right=("zigzag",), wrong=(),
        others={"points that start from the band": line((-1.1, 1.0), (-0.9, 2.0), (-0.45, 1.1), (0.0, 2.3), (0.45, 1.1), (0.9, 2.0), (1.1, 1.0)),
                "just the three points": line((-0.9, 2.0), (-0.45, 1.25), (0.0, 2.25), (0.45, 1.25), (0.9, 2.0))},
        decoys={"a flat line along the band": line((-1.1, 1.02), (1.1, 1.0)),
                "one point in the middle": line((-0.4, 1.3), (0.0, 2.2), (0.4, 1.3)),
                "a ring round the cat's face": loop(0, -0.3, 1.2, 1.2)},
        word="ROYAL!", accent=LILAC, important={"cat": (200, 200, 520, 700)})


def car_wheel():
    body = (f'<path d="M0 552 L720 552" fill="none" stroke="#ffffff" stroke-width="12" stroke-dasharray="50 40"/>'
            f'<path d="M160 310 C180 210 230 200 300 200 L340 200 C380 200 410 240 430 310 Z" fill="{SKY}" {OUTLINE}/>'
            f'<path d="M290 204 L290 310" fill="none" {OUTLINE}/>'
            f'<path d="M60 440 L60 350 C60 320 90 310 120 310 L450 310 C490 310 520 340 520 380 L520 440 Z" fill="{RED}" {OUTLINE}/>'
            f'<path d="M62 440 L520 440" fill="none" {OUTLINE}/>'
            f'<path d="M62 440 A78 78 0 0 1 218 440 Z M282 440 A78 78 0 0 1 438 440 Z" fill="#3a2a22" {OUTLINE}/>'
            f'<circle cx="140" cy="450" r="52" fill="{SLATE}" {OUTLINE}/><circle cx="140" cy="450" r="20" fill="#d0d6e0" {OUTLINE}/>'
            f'<circle cx="498" cy="360" r="14" fill="#ffe066" {ink(6)}/>'
            f'<g transform="translate(230 258)"><circle r="34" fill="#e0a25c" {OUTLINE}/>'
            f'<ellipse cx="-30" cy="-4" rx="12" ry="24" fill="{BARK}" {ink(6)}/><ellipse cx="30" cy="-4" rx="12" ry="24" fill="{BARK}" {ink(6)}/>'
            f'<circle cx="-10" cy="-6" r="5" fill="{INK}"/><circle cx="10" cy="-6" r="5" fill="{INK}"/>'
            f'<circle cx="0" cy="8" r="7" fill="{INK}"/></g>'
            f'<rect x="600" y="240" width="20" height="260" rx="8" fill="{STONE}" {OUTLINE}/>'
            f'<rect x="572" y="150" width="76" height="110" rx="20" fill="{TEAL}" {OUTLINE}/>'
            f'<circle cx="610" cy="205" r="24" fill="#ffffff" {ink(6)}/>')
    part = (f'<circle cx="360" cy="450" r="52" fill="{SLATE}" {OUTLINE}/><circle cx="360" cy="450" r="20" fill="#d0d6e0" {OUTLINE}/>')
    return Level(
        position=9, idea="a car with a dog at the window has an empty front wheel arch: draw the wheel (a small circle)",
        background=background("#cdeeff", "#fff4dd", "#ffffff", "#7d8694", 694, 0.0),
        body=body, part=part,
        answer=loop(0, 0, 0.52, 0.52, start=90, turns=1.05, clockwise=False),
        second=loop(0.03, 0.02, 0.5, 0.54, start=-30, turns=1.02),
        target=Box(0, 0, 0.72, 0.72),
        record=Record(0.35, 0.6),
        right=("circle",), wrong=("line across", "line down"),
        decoys={"round the back wheel": loop(-2.2, 0, 0.52, 0.52),
                "a dot for the hub": loop(0.02, 0.02, 0.12, 0.12),
                "a line along the road": line((-1.5, -0.5), (1.5, -0.52))},
        word="VROOM!", accent=RED, hand_side=-20, important={"car": (55, 195, 530, 512)})


def basket_handle():
    checks = "".join(f'<rect x="{u}" y="{v}" width="60" height="30" fill="#ff9fb0" fill-opacity="0.8"/>'
                     for u in range(60, 660, 120) for v in (650, 710))
    checks += "".join(f'<rect x="{u}" y="{v}" width="60" height="30" fill="#ff9fb0" fill-opacity="0.8"/>'
                      for u in range(120, 660, 120) for v in (680, 740))
    apples = "".join(f'<circle cx="{u}" cy="{v}" r="38" fill="{c}" {OUTLINE}/>'
                     f'<path d="M{u} {v - 36} q4 -18 14 -22" fill="none" {ink(6)}/>'
                     for u, v, c in ((300, 480, RED), (360, 466, LEAF), (420, 480, RED)))
    body = (f'<rect x="30" y="640" width="660" height="140" rx="12" fill="#fff4e0" {OUTLINE}/>' + checks
            + cloud(140, 160, 0.9) + cloud(600, 250, 0.7) + apples
            + f'<path d="M250 490 L470 490 L440 620 L280 620 Z" fill="#e0a25c" {OUTLINE}/>'
            f'<path d="M262 530 L458 530 M270 575 L450 575" fill="none" {ink(6)}/>'
            f'<path d="M320 490 L310 620 M360 490 L360 620 M400 490 L410 620" fill="none" {ink(6)}/>'
            f'<rect x="238" y="478" width="244" height="28" rx="12" fill="{WOOD}" {OUTLINE}/>')
    # The handle turns on two studs at the ends of the rim; the stroke goes from stud to stud over the apples.
    rim = -0.42
    studs = "".join(f'<circle cx="{u}" cy="492" r="15" fill="{HONEY}" {ink(6)}/>' for u in (250, 470))
    handle = arc(0, rim, 1.1, 1.5, 180, 0)
    part = tube(path_d(handle), WOOD, 20)
    return Level(
        position=10, idea="a picnic basket of apples has two studs on its rim and nothing to carry it by: "
                          "draw the handle (an arch from stud to stud)",
        background=background("#c9ecff", "#f4ffe6", "#ffffff", "#8fd17a", 860, 0.3),
        body=body + studs, part=part, part_under=True,
        answer=handle,
        second=line((1.08, rim), (1.0, 0.4), (0.6, 0.9), (-0.05, 1.1), (-0.6, 0.9), (-0.98, 0.35), (-1.1, rim)),
        # The world origin sits on the line between the studs, so a closing stroke along the rim never counts.
        target=Box(0, 0.33, 2.06, 2.4),
        anchor=(0, rim),
        record=Record(0.3, 0.85, corners="LT RT"),
        right=("arch", "caret"), wrong=("triangle", "line across"),
        others={"a pointed handle": line((1.1, rim), (0.0, 1.2), (-1.1, rim)),
                "an arch from the rim's ends": arc(0, rim + 0.05, 1.22, 1.4, 180, 0)},
        decoys={"a lid across the rim": line((-1.0, rim), (1.0, rim + 0.02)),
                "a small loop over the apples": loop(0, 0.25, 0.3, 0.3),
                "a closed triangle over the basket": line((-1.1, rim), (0.0, 1.1), (1.1, rim), (-1.1, rim)),
                "a cloud in the sky": loop(-2.2, 2.9, 0.5, 0.3)},
        word="YUM!", accent=LEAF, important={"basket": (230, 420, 490, 625)})


LEVELS = [sun_face(), ladder_rung(), mug_handle(), kite_string(), house_roof(), fish_tail(),
          flower_stem(), cat_crown(), car_wheel(), basket_handle()]
