"""Normal play positions 21-30: home and garden by day (and one night over the town), hooks, sticks, tails and arches."""
import math

from art import (BARK, BLUSH, CORAL, CREAM, GRASS, HONEY, INK, LEAF, LILAC, ORANGE, OUTLINE, PINK, RED, SKY, SLATE, STONE,
                 SUN, TEAL, WHITE, WOOD, background, cloud, floor, ground, ink, shadow, shine, star, tube)
from geometry import arc, chain, curve, line, loop, path_d, quad, spiral, svg, world
from judge import Box, Record
from level import Level
from rig import Part, Rig, flap, nod, squash, sway


# 21: the umbrella's hook.

def furled_umbrella(u, top, colour, length=330):
    """A closed umbrella hanging straight down from its shaft's top at (u, top), frame pixels."""
    v0 = top + 50
    canopy = (f'<path d="M{u} {v0} C{u - 48} {v0 + 30} {u - 44} {v0 + length * 0.6:.0f} {u - 8} {v0 + length - 20} '
              f'L{u + 8} {v0 + length - 20} C{u + 44} {v0 + length * 0.6:.0f} {u + 48} {v0 + 30} {u} {v0} Z" fill="{colour}" {OUTLINE}/>'
              f'<path d="M{u} {v0 + 10} L{u} {v0 + length - 30}" fill="none" {ink(5)}/>'
              f'<path d="M{u - 36} {v0 + 120} Q{u} {v0 + 140} {u + 36} {v0 + 120}" fill="none" stroke="{WHITE}" stroke-width="10" stroke-linecap="round"/>'
              + shine(f"M{u - 26} {v0 + 50} Q{u - 30} {v0 + 110} {u - 20} {v0 + 170}", 8))
    return tube(f"M{u} {top} L{u} {v0 + 6}", SLATE, 10, 7) + canopy + tube(f"M{u} {v0 + length - 22} L{u} {v0 + length + 10}", STONE, 10, 7)


def j_handle(stub, radius, drop, side=-1):
    """Down from the shaft's end at `stub` and round into a J whose tip points up on `side` (-1 left), world units."""
    x, y = stub
    cx = x + side * radius
    bottom = y - drop
    start, end = (0, -180) if side < 0 else (180, 360)
    return chain(line((x, y), (x, bottom)), arc(cx, bottom, radius, radius, start, end, 60),
                 line((cx + side * radius, bottom), (cx + side * radius, bottom + 0.12)))


def umbrella_hook():
    # An open umbrella floats in the rain with its shaft ending in a bare stub; a closed one by the door shows
    # the curved handle every umbrella has.
    canopy = (f'<path d="M140 330 C150 160 570 160 580 330 C545 305 510 305 475 330 C440 305 400 305 360 330 '
              f'C320 305 280 305 245 330 C210 305 175 305 140 330 Z" fill="{RED}" {OUTLINE}/>'
              f'<path d="M360 190 C320 230 300 290 300 318 M360 190 C400 230 420 290 420 318" fill="none" {ink(6)}/>'
              f'<path d="M360 190 L360 150" fill="none" {ink(10)}/><circle cx="360" cy="146" r="9" fill="{HONEY}" {ink(5)}/>'
              + shine("M190 280 Q210 220 270 196", 12))
    # A short shaft keeps the canopy clear of the game's top buttons once the bend is moved to the world origin.
    shaft = tube("M360 326 L360 500", SLATE, 12, 7)
    rain = "".join(f'<path d="M{u} {v} l-8 22" fill="none" stroke="#7fbfe8" stroke-width="7" stroke-linecap="round"/>'
                   for u, v in ((90, 120), (200, 90), (320, 60), (470, 100), (620, 80), (660, 200), (70, 260), (120, 420),
                                (600, 420), (660, 520), (80, 560), (230, 470), (520, 480)))
    door = (f'<rect x="520" y="560" width="150" height="230" rx="10" fill="{TEAL}" {OUTLINE}/>'
            f'<circle cx="545" cy="680" r="9" fill="{HONEY}" {ink(5)}/>')
    closed = (furled_umbrella(480, 600, LILAC, 170)
              + tube("M480 600 L480 570 C480 530 530 530 530 570 L530 580", SLATE, 12, 7))
    puddle = f'<ellipse cx="330" cy="800" rx="120" ry="16" fill="{SKY}" {ink(5)}/>'
    body = (ground(GRASS, 800, 0.3) + rain + door + closed + puddle + shaft + canopy
            + f'<path d="M300 836 q8 -14 16 0 M340 850 q8 -14 16 0" fill="none" stroke="{SKY}" stroke-width="6" stroke-linecap="round"/>')
    stub = world(360, 500)
    answer = j_handle(stub, 0.5, 0.7)
    part = tube(path_d(answer), SLATE, 12, 7)
    anchor = (stub[0], stub[1] - 0.7)
    return Level(
        position=21, idea="an open umbrella in the rain has a bare stub where its handle goes, and the closed one by the door has its curve: draw the handle (a J curve)",
        background=background("#cfe6f5", "#eef6f8", "#ffffff"),
        body=body, part=part,
        answer=answer,
        second=list(reversed(j_handle((stub[0] + 0.02, stub[1] - 0.04), 0.46, 0.62))),
        others={"a handle that curls to the right": j_handle(stub, 0.5, 0.7, side=1),
                "a shorter handle": j_handle(stub, 0.42, 0.4)},
        # The world origin sits on the shaft at the handle's bend and the box is far taller than anything drawn, so
        # no height counts: only the bend swinging out to a side does, and a straight shaft fails whichever way
        # the handle curls.
        target=Box(anchor[0], anchor[1], 1.05, 3.4),
        anchor=anchor,
        record=Record(0.33, 0.2, lineLength=0.6, IsLine=True),
        margin=0.4, right=(), wrong=(),
        decoys={"a straight shaft": line(stub, (stub[0] + 0.02, stub[1] - 1.2)),
                "a handle on top of the canopy": j_handle(world(360, 140), 0.3, 0.3)},
        word="DRY!", accent=SLATE, music="Level3", hand_side=-30,
        important={"open umbrella": (128, 132, 592, 336), "closed umbrella and door": (440, 525, 675, 795)})


# 22: the lollipop's stick.

def lollipop(u, v, r, colour):
    turns = "M" + " L".join(f"{u + r * 0.85 * (1 - t / 60) * math.cos(t * 0.33):.1f} {v + r * 0.85 * (1 - t / 60) * math.sin(t * 0.33):.1f}"
                            for t in range(61))
    return (f'<circle cx="{u}" cy="{v}" r="{r}" fill="{colour}" {OUTLINE}/>'
            f'<path d="{turns}" fill="none" stroke="{WHITE}" stroke-width="12" stroke-linecap="round"/>'
            + shine(f"M{u - r * 0.6:.0f} {v - r * 0.2:.0f} Q{u - r * 0.55:.0f} {v - r * 0.6:.0f} {u - r * 0.2:.0f} {v - r * 0.7:.0f}", 10))


def lollipop_stick():
    # A squat jar, so its foot stays clear of the bottom buttons.
    jar = (f'<path d="M230 560 L230 720 C230 750 490 750 490 720 L490 560 Z" fill="#e9f7ff" {OUTLINE}/>'
           f'<ellipse cx="360" cy="560" rx="130" ry="24" fill="#d6effc" {OUTLINE}/>'
           + shine("M262 606 L262 690", 14)
           + "".join(f'<circle cx="{u}" cy="{v}" r="20" fill="{c}" {ink(5)}/>'
                     for u, v, c in ((300, 692, HONEY), (350, 707, TEAL), (410, 690, CORAL), (450, 707, LEAF), (380, 662, LILAC))))
    sticks = (tube("M300 560 L262 390", CREAM, 12, 6) + tube("M420 560 L468 380", CREAM, 12, 6))
    body = (floor("#f3c9a0", 742, WOOD) + sticks + lollipop(255, 330, 62, TEAL) + lollipop(475, 322, 62, HONEY) + jar
            + lollipop(372, 190, 78, PINK) + shadow(360, 746, 150)
            + "".join(star(u, v, r, "#fff1b8", 4) for u, v, r in ((110, 140, 14), (620, 150, 12), (600, 480, 10))))
    top, bottom = world(370, 272), world(360, 560)
    part = tube(f"M360 560 L370 262", CREAM, 12, 6)
    return Level(
        position=22, idea="two lollipops stand in a jar, the pink one floats above it with no stick: draw its stick down into the jar (a line)",
        background=background("#ffe3ef", "#fff4e0", "#ffffff"),
        body=body, part=part, part_under=True,
        answer=line(top, bottom),
        second=line((bottom[0] + 0.03, bottom[1] - 0.06), (top[0] - 0.03, top[1] + 0.02)),
        target=Box((top[0] + bottom[0]) / 2, (top[1] + bottom[1]) / 2 - 0.1, 0.5, 1.7),
        record=Record(0.3, 0.5, lineLength=2.1, IsLine=True),
        margin=0.2, accept=("diagonal /", "diagonal \\"), right=("line down",), wrong=("line across",),
        decoys={"a stick out of the side": line((top[0] + 0.7, top[1] + 0.7), (top[0] + 2.4, top[1] + 1.2)),
                "round the candy": loop(top[0], top[1] + 0.8, 0.8, 0.8)},
        word="SWEET!", accent=PINK, music="Level3",
        important={"jar": (222, 530, 498, 748), "lollipops": (185, 105, 545, 396)})


# 23: the pig's tail.

def pig_body(u, v, s, tail=True):
    """A pig facing left standing on (u, v), without its head, at scale s; its tail stub at (u + 168 s, v - 160 s)."""
    legs = "".join(f'<rect x="{x}" y="-70" width="34" height="70" rx="10" fill="{PINK}" {ink(8 / s)}/>' for x in (-120, -60, 50, 110))
    body = f'<ellipse cx="0" cy="-130" rx="175" ry="105" fill="{PINK}" {ink(8 / s)}/>'
    curl = tube("M170 -160 C220 -190 240 -130 210 -125 C185 -122 190 -160 215 -170", PINK, 24, 12) if tail else ""
    return f'<g transform="translate({u} {v}) scale({s})">{legs}{body}{curl}</g>'


def pig_head_svg(s=1.0):
    return (f'<path d="M-70 -60 L-92 -124 L-30 -92 Z M30 -92 L80 -130 L70 -56 Z" fill="{PINK}" {ink(8 / s)}/>'
            f'<circle cx="0" cy="-40" r="78" fill="{PINK}" {ink(8 / s)}/>'
            f'<ellipse cx="-34" cy="-10" rx="36" ry="26" fill="#ffb8d0" {ink(7 / s)}/>'
            f'<circle cx="-46" cy="-10" r="7" fill="{INK}"/><circle cx="-22" cy="-10" r="7" fill="{INK}"/>'
            f'<circle cx="-28" cy="-62" r="9" fill="{INK}"/><circle cx="22" cy="-62" r="9" fill="{INK}"/>'
            f'<circle cx="40" cy="-26" r="12" fill="{BLUSH}"/>')


def tail_loop(at, w, h, down=False, loops=1, clockwise=False):
    """A pig's tail as most people draw it: out from the stub at `at`, round `loops` loops and on, `w` long and `h`
    high (world units), curling up unless `down`; `clockwise` goes round each loop the other way (back over the
    stub first, then over the top and on)."""
    sy = -1 if down else 1
    sx = -1 if clockwise else 1

    def at_t(t):
        x = t + sx * 0.4 / loops * math.sin(2 * math.pi * loops * t)
        y = (1 - math.cos(2 * math.pi * loops * t)) / 2
        return at[0] + w * x, at[1] + sy * h * y
    return curve(at_t, 90 * loops)


def pig_tail():
    # The pig is small enough that, with its tail in the middle of the screen, its snout stays on it.
    # The fence runs on unbroken behind the pigs, so the stub is the one thing left bare.
    posts = (-60, 40, 140, 500, 600, 700)
    body = (ground(LEAF, 660, 0.3) + cloud(130, 130, 0.9) + cloud(600, 180, 0.7)
            + f'<path d="M-400 590 L1120 590 M-400 620 L1120 620" fill="none" {ink(10)}/>'
            + "".join(f'<rect x="{x}" y="560" width="16" height="100" rx="6" fill="{WOOD}" {ink(6)}/>' for x in posts)
            + f'<ellipse cx="560" cy="760" rx="100" ry="24" fill="{BARK}" fill-opacity="0.7" {ink(6)}/>'
            + shadow(250, 660, 120)
            + pig_body(250, 660, 0.62, tail=False)
            # A short pink stub, outlined like the tail it should grow into.
            + tube("M342 561 Q354 558 365 552", PINK, 12, 6)
            # A piglet in the mud shows its curly tail.
            + pig_body(560, 770, 0.34) + f'<g transform="translate(502 730) scale(0.34)">{pig_head_svg(0.34)}</g>')
    head = Rig("Pig", (169, 581), [Part("Head", (-80, -112, 152, 168), f'<g transform="scale(0.8)">{pig_head_svg(0.8)}</g>', joint=(8, 32))],
               idle=[sway("Head", 3, 2.4)], win=[nod("Head", 14, 3, 0.4)])
    tip = world(366, 551)
    c = (tip[0] + 0.3, tip[1])

    def curl(r_out, r_in, turns, clockwise=True, at=c):
        return spiral(at[0], at[1], r_out, r_in, turns, start=180, clockwise=clockwise, n=120)
    # Out from the stub, one loop up and on: the curl most people draw, about the size they draw it.
    answer = tail_loop(tip, 0.7, 0.5)
    part = tube(path_d(answer), PINK, 12, 6)
    return Level(
        position=23, idea="a pig has only a short stub where its tail goes, and the piglet beside has a curly one: draw the pig's curly tail (a curl)",
        background=background("#c9ecff", "#fff6e0", "#fff3b0"),
        body=body, part=part,
        answer=answer,
        second=list(reversed(tail_loop(tip, 0.6, 0.42, down=True))),
        others={"a loop curling down": tail_loop(tip, 0.65, 0.45, down=True),
                "a corkscrew of two loops": tail_loop(tip, 0.9, 0.4, loops=2),
                "a single round curl": curl(0.3, 0.3, 1.1),
                "a spiral in to a small middle": curl(0.32, 0.1, 1.5, at=(tip[0] + 0.32, tip[1])),
                "a curl down first": curl(0.3, 0.22, 1.2, clockwise=False),
                "a big curl": curl(0.5, 0.3, 1.3, at=(tip[0] + 0.5, tip[1])),
                "a small curl": curl(0.2, 0.16, 1.2, at=(tip[0] + 0.2, tip[1])),
                "a spiral tail": curl(0.55, 0.1, 2.5, at=(tip[0] + 0.55, tip[1]))},
        # The world origin sits on the stub's end. A curl from there may go round above the stub or below it, so
        # no quarter is asked for: the box's band takes its place, the shapes tell a curl from a straight or wavy tail.
        target=Box(tip[0], tip[1], 1.3, 0.95),
        record=Record(0.12, 0.45, corners=""),
        right=("circle", "spiral", "loop"), wrong=("line across", "line down"), margin=0.4,
        decoys={"a straight tail": line(tip, (tip[0] + 0.6, tip[1] + 0.1)),
                "a curl on the piglet": loop(-2.2, -3.1, 0.15, 0.15)},
        small_is_right=True,
        word="OINK!", accent=PINK, music="Breeze", rig=head, hand_side=-150,
        important={"pig": (80, 460, 370, 668), "piglet": (490, 690, 665, 790)})


# 24: the valentine's heart.

def heart_points(cx, cy, s, start=0.0, n=200, clockwise=False):
    def at(t):
        a = 2 * math.pi * (start + (-t if clockwise else t))
        return (cx + s * 16 * math.sin(a) ** 3,
                cy + s * (13 * math.cos(a) - 5 * math.cos(2 * a) - 2 * math.cos(3 * a) - math.cos(4 * a)))
    return curve(at, n)


def valentine_heart():
    card = (f'<rect x="150" y="170" width="420" height="560" rx="18" fill="{WHITE}" {OUTLINE}/>'
            + "".join(f'<circle cx="{u}" cy="{v}" r="12" fill="{PINK}" {ink(4)}/>'
                      for u, v in [(170 + 38 * k, 190) for k in range(11)] + [(170 + 38 * k, 710) for k in range(11)]
                      + [(170, 190 + 43 * k) for k in range(1, 12)] + [(550, 190 + 43 * k) for k in range(1, 12)]))
    small = "".join(f'<path transform="translate({u} {v}) scale({s})" d="M0 22 C-40 -4 -34 -34 -16 -34 C-6 -34 0 -26 0 -20 '
                    f'C0 -26 6 -34 16 -34 C34 -34 40 -4 0 22 Z" fill="{c}" {ink(5 / s)}/>'
                    for u, v, s, c in ((220, 250, 0.8, PINK), (500, 250, 0.8, PINK), (220, 650, 0.8, PINK), (500, 650, 0.8, PINK),
                                       (620, 120, 0.9, RED), (84, 766, 0.9, RED)))
    crayon = (f'<g transform="translate(640 694) rotate(-70)"><rect x="-70" y="-14" width="130" height="28" rx="6" fill="{RED}" {OUTLINE}/>'
              f'<path d="M60 -14 L92 0 L60 14 Z" fill="{RED}" {ink(6)}/><path d="M-40 -14 L-40 14 M30 -14 L30 14" {ink(5)}/></g>')
    body = floor(WOOD, 760) + shadow(360, 764, 230) + card + small + crayon + cloud(110, 100, 0.6)
    s = 0.075
    answer = heart_points(0, 0.15, s, start=0.5)
    part = (f'<path d="{path_d(answer, closed=True)}" fill="{RED}" {OUTLINE}/>'
            + shine(f"M{svg(-0.85, 0.6)[0]:.0f} {svg(-0.85, 0.6)[1]:.0f} Q{svg(-0.8, 0.95)[0]:.0f} {svg(-0.8, 0.95)[1]:.0f} "
                    f"{svg(-0.45, 1.05)[0]:.0f} {svg(-0.45, 1.05)[1]:.0f}", 14))
    return Level(
        position=24, idea="a lace valentine card has little hearts in its corners and nothing in its middle: draw the big heart (a heart)",
        background=background("#ffe0ea", "#fff4ea", "#ffffff"),
        body=body, part=part,
        answer=answer,
        second=heart_points(0.03, 0.12, s * 0.95, clockwise=True),
        # Hearts from half the card's width to nearly all of it win; one of a quarter of the card is too small. A
        # smaller heart drawn a little off the middle may not reach down into both lower quarters: its lobes suffice.
        target=Box(0, 0.0, 1.8, 1.8),
        record=Record(0.3, 0.6, corners="LT RT"),
        right=(), wrong=("line across", "line down", "diagonal /"),
        decoys={"a heart in a corner": heart_points(-1.4, 2.0, 0.02),
                "a line under the card": line((-2.0, -3.3), (2.0, -3.3))},
        refuse={"a triangle point down": line((-1.2, 1.0), (1.2, 1.0), (0.0, -1.1), (-1.2, 1.0))},
        word="LOVE!", accent=RED, music="Level3", hand_side=-90,
        important={"card": (140, 160, 580, 740), "little heart": (46, 730, 122, 792), "crayon": (592, 596, 700, 784)})


# 25: the mouse's tail.

def mouse(u, v, s=1.0):
    """A grey mouse facing left, sitting on (u, v); its rump at (u + 88 s, v - 30 s)."""
    k = ink(8 / s)
    return (f'<g transform="translate({u} {v}) scale({s})">'
            f'<ellipse cx="0" cy="-50" rx="95" ry="56" fill="{STONE}" {k}/>'
            f'<circle cx="-50" cy="-110" r="36" fill="{STONE}" {k}/><circle cx="-50" cy="-110" r="20" fill="{BLUSH}"/>'
            f'<path d="M-40 -80 C-90 -90 -130 -60 -140 -40 C-120 -20 -70 -20 -40 -40 Z" fill="{STONE}" {k}/>'
            f'<circle cx="-142" cy="-42" r="10" fill="{PINK}" {ink(5 / s)}/><circle cx="-90" cy="-60" r="7" fill="{INK}"/>'
            f'<path d="M-120 -40 L-160 -52 M-120 -34 L-162 -30" fill="none" {ink(4 / s)}/>'
            f'<path d="M-40 0 L-40 -14 M30 0 L30 -14" fill="none" {ink(12 / s)}/></g>')


def mouse_tail():
    portrait = (f'<rect x="450" y="110" width="200" height="230" rx="10" fill="{CREAM}" stroke="{WOOD}" stroke-width="18"/>'
                f'<rect x="450" y="110" width="200" height="230" rx="10" fill="none" {OUTLINE}/>'
                + f'<rect x="470" y="208" width="160" height="14" rx="4" fill="{WOOD}" {ink(5)}/>'
                + f'<g transform="translate(540 210) scale(0.5)">{mouse(0, 0)}</g>'
                + tube("M588 208 C640 236 536 292 588 322", PINK, 5, 4))
    shelf = (f'<rect x="-400" y="410" width="800" height="34" rx="8" fill="{WOOD}" {OUTLINE}/>'
             f'<path d="M300 444 L300 520 L360 444" fill="{BARK}" {ink(6)}/>')
    cheese = (f'<path d="M70 410 L70 350 L170 330 L170 410 Z" fill="{SUN}" {OUTLINE}/>'
              f'<circle cx="100" cy="378" r="10" fill="{HONEY}" {ink(4)}/><circle cx="140" cy="360" r="8" fill="{HONEY}" {ink(4)}/>')
    hole = f'<path d="M520 800 L520 740 C520 690 600 690 600 740 L600 800 Z" fill="{SLATE}" {OUTLINE}/>'
    body = (floor("#d9a877", 800, WOOD) + hole + portrait + shelf + cheese + shadow(300, 412, 100) + mouse(300, 410)
            + f'<path d="M384 386 L392 392" fill="none" {ink(10)}/>')
    x0, top, bottom = world(392, 0)[0], world(0, 396)[1], world(0, 730)[1]

    def hanging(amplitude, phase=0.0, x=x0, y0=top, y1=bottom):
        return curve(lambda t: (x + amplitude * math.sin(2 * math.pi * (t + phase)), y0 + (y1 - y0) * t), 120)
    answer = hanging(0.55)
    part = tube(path_d(answer), PINK, 10, 6)
    mid = (top + bottom) / 2
    return Level(
        position=25, idea="a mouse on a shelf has no tail, though the mouse in the picture has one hanging down: draw its tail (a wave, or hanging straight)",
        background=background("#fff1d6", "#ffe0c9", "#ffffff"),
        body=body, part=part,
        answer=answer,
        second=list(reversed(hanging(0.55, 0.03, x0 + 0.03, top - 0.05, bottom + 0.1))),
        # A tail hanging from the rump is a tail however much it swings: small waves and a straight tail win too,
        # and the box ends just past the tail's ends, so a short stub falls short of the line length.
        others={"a tail that waves left first": hanging(0.55, 0.5),
                "a tail with small waves": hanging(0.15),
                "a tail with a gentle swing": hanging(0.25, 0.5),
                "a straight tail": line((x0, top), (x0 + 0.05, bottom)),
                # A tester's first tail, a little shorter than the one in the picture, failed the old line length.
                "a tail a fifth shorter": hanging(0.3, 0, x0, top, top + (bottom - top) * 0.8)},
        target=Box(x0, mid, 1.1, 1.95),
        record=Record(0.3, 0.5, lineLength=1.9, IsLine=True),
        right=("line down",), wrong=(),
        decoys={"a tail on the picture": hanging(0.2, 0, 2.2, 3.0, 1.4),
                "a short stub": line((x0, top), (x0, top - 0.9))},
        word="SQUEAK!", accent=PINK, hand_side=0,
        important={"mouse": (200, 330, 400, 446), "picture of a mouse": (440, 100, 660, 350), "mouse hole": (512, 680, 608, 804)})


# 26: the sailboat's sail.

def far_boat(u, v, s):
    return (f'<g transform="translate({u} {v}) scale({s})"><path d="M-50 0 L50 0 L34 20 L-34 20 Z" fill="{CORAL}" {ink(8 / s)}/>'
            f'<path d="M-4 -6 L-4 -110 L44 -6 Z" fill="{WHITE}" {ink(8 / s)}/></g>')


def boat_sail():
    sea = (f'<path d="M-400 600 C-200 580 0 620 200 600 C400 580 600 620 1120 600 L1120 1400 L-400 1400 Z" fill="#5ec8e8" {OUTLINE}/>'
           + "".join(f'<path d="M{u} {v} q20 -12 40 0" fill="none" stroke="{WHITE}" stroke-width="7" stroke-linecap="round"/>'
                     for u, v in ((90, 760), (560, 820), (200, 860), (620, 700))))
    hull = (f'<path d="M170 600 L560 600 C540 660 500 690 460 690 L260 690 C220 690 190 660 170 600 Z" fill="{CORAL}" {OUTLINE}/>'
            f'<path d="M190 630 L540 630" fill="none" stroke="{WHITE}" stroke-width="10" stroke-linecap="round"/>'
            f'<circle cx="250" cy="650" r="12" fill="{SKY}" {ink(5)}/><circle cx="300" cy="650" r="12" fill="{SKY}" {ink(5)}/>')
    mast = tube("M330 600 L330 170", WOOD, 14, 7) + f'<path d="M330 168 L330 130 L380 146 Z" fill="{RED}" {ink(6)}/>'
    boom = tube("M330 556 L520 556", WOOD, 10, 6)
    body = (cloud(130, 140, 0.9) + cloud(580, 250, 0.7) + f'<circle cx="610" cy="110" r="44" fill="{SUN}" {OUTLINE}/>'
            + far_boat(110, 560, 0.55) + far_boat(620, 555, 0.4) + sea + mast + boom + hull
            + f'<path d="M90 320 q14 -14 28 0 q14 -14 28 0 M600 380 q10 -10 20 0 q10 -10 20 0" fill="none" {ink(6)}/>')
    top, clew, tack = world(342, 190), world(515, 545), world(342, 545)
    answer = line(top, clew, tack, top)
    part = (f'<path d="{path_d(answer, closed=True)}" fill="{WHITE}" {OUTLINE}/>'
            f'<path d="M370 420 L470 420 M360 330 L420 330" fill="none" stroke="{SKY}" stroke-width="10" stroke-linecap="round"/>')
    cx, cy = (top[0] + clew[0]) / 2, (top[1] + clew[1]) / 2
    return Level(
        position=26, idea="a little sailboat has its mast and boom but no sail, and the far boats have theirs: draw the sail (a triangle)",
        background=background("#a9dcff", "#eef8ff", "#ffffff"),
        body=body, part=part,
        answer=answer,
        second=line((tack[0] + 0.03, tack[1] + 0.02), (clew[0] - 0.04, clew[1] + 0.03), (top[0], top[1] - 0.04), (tack[0] + 0.02, tack[1] + 0.05)),
        others={"a sail from its foot along the boom": line(tack, clew, top, tack)},
        # The world origin sits on the sail's slanted edge and the box leans toward the mast, so the mast side and
        # the boom reach far and a line down the middle does not.
        target=Box(cx - 0.34, cy, 1.25, 2.1),
        anchor=(cx, cy),
        record=Record(0.4, 0.5, corners="LB LT RB"),
        accept=("triangle",), right=(), wrong=("line across", "line down"),
        decoys={"a flag at the top": line((top[0], top[1] + 0.35), (top[0] + 0.7, top[1] + 0.2), (top[0], top[1] + 0.05)),
                "round the sun": loop(2.5, 3.4, 0.5, 0.5)},
        word="AHOY!", accent=SKY, music="Sea", hand_side=180,
        important={"boat": (160, 122, 570, 696)})


# 27: the crescent moon.

def house(u, v, w, h, wall, roof, window=True):
    """A house standing on (u, v): its left wall at u, w wide, walls h high, the roof above."""
    out = (f'<rect x="{u}" y="{v - h}" width="{w}" height="{h}" rx="4" fill="{wall}" {OUTLINE}/>'
           f'<path d="M{u - 14} {v - h} L{u + w / 2} {v - h - w * 0.55:.0f} L{u + w + 14} {v - h} Z" fill="{roof}" {OUTLINE}/>')
    if window:
        out += (f'<rect x="{u + w / 2 - 22}" y="{v - h + 26}" width="44" height="40" rx="6" fill="#4b3a78" {ink(6)}/>'
                f'<path d="M{u + w / 2} {v - h + 26} L{u + w / 2} {v - h + 66}" fill="none" {ink(4)}/>')
    return out


# The moon's outline: an outer circle with a smaller one cut out of its right side (radii for a moon of radius 1).
MOON_CUT_R, MOON_CUT_AT = 0.82, 0.44
MOON_TIP = ((1 - MOON_CUT_R ** 2 + MOON_CUT_AT ** 2) / (2 * MOON_CUT_AT),
            math.sqrt(1 - ((1 - MOON_CUT_R ** 2 + MOON_CUT_AT ** 2) / (2 * MOON_CUT_AT)) ** 2))


def crescent(cx, cy, r, side=1, n=80):
    """The crescent's outline as one stroke, its horns to `side` (1 right): the outer arc from the top horn round
    the back, the inner arc back up."""
    tx, ty = MOON_TIP
    outer = math.degrees(math.atan2(ty, tx))
    inner = math.degrees(math.atan2(ty, tx - MOON_CUT_AT))
    pts = chain(arc(0, 0, r, r, outer, 360 - outer, n),
                arc(MOON_CUT_AT * r, 0, MOON_CUT_R * r, MOON_CUT_R * r, 360 - inner, inner, n))
    return [(cx + side * x, cy + y) for x, y in pts]


def moon_c(cx, cy, r, side=1, gap=50, n=80):
    """Only the moon's back, a C open to `side`."""
    pts = arc(0, 0, r, r, gap, 360 - gap, n)
    return [(cx + side * x, cy + y) for x, y in pts]


def crescent_moon():
    m, r = (330, 330), 0.8
    c = world(*m)
    # The town stands on the river bank, low enough that the moon's reflection lies in open water between the
    # game's bottom buttons, right under the empty glow where the moon belongs.
    bank = 600
    town = (house(40, bank, 120, 70, "#6a5a9c", "#4b3a78") + house(200, bank, 140, 70, "#7b68b0", "#5a4690")
            + house(390, bank, 110, 70, "#6a5a9c", "#4b3a78") + house(540, bank, 140, 70, "#7b68b0", "#5a4690")
            + f'<rect x="300" y="{bank - 180}" width="20" height="50" rx="4" fill="#4b3a78" {ink(6)}/>')
    cat = (f'<g transform="translate(265 {bank - 144})"><ellipse cx="0" cy="0" rx="44" ry="22" fill="{SLATE}" {ink(6)}/>'
           f'<circle cx="-40" cy="-10" r="20" fill="{SLATE}" {ink(6)}/><path d="M-54 -22 L-52 -40 L-40 -28 M-34 -28 L-24 -40 L-24 -22" fill="{SLATE}" {ink(5)}/>'
           f'<path d="M-48 -10 q4 4 8 0 M-34 -10 q4 4 8 0" fill="none" stroke="{WHITE}" stroke-width="3" stroke-linecap="round"/>'
           f'<path d="M40 4 C70 10 70 -24 56 -20" fill="none" {ink(8)}/></g>'
           f'<path d="M150 {bank - 220} l16 0 l-16 18 l16 0 M180 {bank - 252} l12 0 l-12 14 l12 0" fill="none" stroke="{WHITE}" stroke-width="5" stroke-linejoin="round" stroke-linecap="round"/>')
    water = (f'<rect x="-400" y="{bank + 10}" width="1520" height="800" fill="#3c2f6e" {OUTLINE}/>'
             f'<path d="M-400 {bank} L1120 {bank} L1120 {bank + 16} L-400 {bank + 16} Z" fill="{BARK}" {OUTLINE}/>')
    # The moon's reflection, squashed and broken by ripples, right under its place in the sky.
    ry = bank + 46
    ref = [(x, world(0, ry)[1] + (y - world(0, ry)[1]) * 0.34) for x, y in crescent(c[0], world(0, ry)[1], r, n=40)]
    ripples = "".join(f'<path d="M{u} {v} l{w} 0" fill="none" stroke="#3c2f6e" stroke-width="7" stroke-linecap="round"/>'
                      for u, v, w in ((m[0] - 70, ry - 10, 70), (m[0] - 40, ry + 8, 60)))
    ripples += "".join(f'<path d="M{u} {v} l{w} 0" fill="none" stroke="#fff1b8" stroke-opacity="0.6" stroke-width="5" stroke-linecap="round"/>'
                       for u, v, w in ((m[0] - 130, ry + 18, 40), (m[0] + 40, ry + 14, 50), (m[0] - 40, ry + 30, 30)))
    reflection = f'<path d="{path_d(ref, closed=True)}" fill="#fff1b8" fill-opacity="0.8"/>' + ripples
    # A halo with nothing in it marks where the moon goes.
    halo = "".join(f'<circle cx="{m[0]}" cy="{m[1]}" r="{q}" fill="#fff1b8" fill-opacity="{o}"/>'
                   for q, o in ((150, 0.08), (118, 0.1)))
    stars = "".join(star(u, v, rad, "#fff1b8", 4) for u, v, rad in
                    ((80, 120, 12), (200, 80, 9), (560, 120, 11), (90, 300, 9), (660, 90, 10), (630, 330, 12), (540, 480, 8), (70, 470, 8)))
    body = halo + stars + water + reflection + town + cat
    answer = crescent(*c, r)
    part = f'<path d="{path_d(answer, closed=True)}" fill="#fff1b8" {OUTLINE}/>' + f'<circle cx="{m[0] - 40}" cy="{m[1] + 8}" r="8" fill="{INK}"/>'
    return Level(
        position=27, idea="a sleeping town by the river, the moon's crescent reflected in the water under an empty glow in the sky: draw the crescent moon (a C)",
        background=background("#2b1d4a", "#6a4a8c", "#fff1b8", glow_at=(360, 640)),
        body=body, part=part,
        answer=answer,
        second=list(reversed(moon_c(c[0] + 0.03, c[1] - 0.03, r * 0.97, gap=55))),
        others={"a crescent with its horns to the left": crescent(*c, r, side=-1),
                "a small C": moon_c(c[0] - 0.05, c[1] + 0.05, 0.6, gap=45),
                "a small C with its horns to the left": moon_c(c[0] + 0.05, c[1] - 0.05, 0.6, side=-1, gap=45),
                "a big C": moon_c(c[0] + 0.05, c[1] + 0.05, 0.8, gap=45)},
        # Centred on the glow, the box counts the moon's back from a C of the glow's inner size up to its outer
        # one, either way round; a moon half that size or a line down the glow stays where nothing counts.
        target=Box(c[0], c[1], 1.15, 1.15),
        record=Record(0.3, 0.5),
        accept=("letter c",), right=(), wrong=("line down",),
        decoys={"a moon in the river": moon_c(c[0], world(0, ry)[1], 0.45),
                "a star in the sky": line((-2.2, 3.1), (-1.9, 3.6), (-1.6, 3.1), (-2.3, 3.4), (-1.5, 3.4), (-2.2, 3.1))},
        word="GOOD NIGHT!", accent=SUN, music="Starry", hand_side=120,
        important={"moon's reflection": (190, 612, 470, 680), "sleeping cat": (205, 420, 330, 470)})


# 28: the dog's leash.

def child_reaching(u, v, shirt, hair=BARK):
    """A child standing on (u, v) with the right hand held out at (u + 62, v - 98)."""
    return (f'<g transform="translate({u} {v})">'
            f'<path d="M-22 0 L-18 -40 M22 0 L18 -40" fill="none" {ink(14)}/>'
            f'<path d="M-24 -84 L-44 -54 M24 -84 L62 -98" fill="none" {ink(14)}/>'
            f'<circle cx="62" cy="-98" r="13" fill="#ffd9b8" {ink(6)}/>'
            f'<path d="M-34 -40 C-34 -110 34 -110 34 -40 Z" fill="{shirt}" {OUTLINE}/>'
            f'<circle cx="0" cy="-134" r="40" fill="#ffd9b8" {OUTLINE}/>'
            f'<path d="M-40 -140 C-36 -186 36 -186 40 -140 C20 -156 -10 -160 -40 -140 Z" fill="{hair}" {OUTLINE}/>'
            f'<circle cx="-13" cy="-130" r="5" fill="{INK}"/><circle cx="13" cy="-130" r="5" fill="{INK}"/>'
            f'<path d="M-12 -116 Q0 -106 12 -116" fill="none" {ink(5)}/></g>')


def leash_dog():
    hand = (212, 602)
    collar = (470, 574)
    body = (ground(GRASS, 700, 0.3) + cloud(140, 250, 0.9) + cloud(580, 220, 0.7)
            + f'<path d="M-400 760 L1120 760" fill="none" stroke="{CREAM}" stroke-width="40"/>'
            + shadow(150, 704, 70) + shadow(520, 704, 110)
            + child_reaching(150, 700, CORAL)
            + f'<ellipse cx="540" cy="630" rx="90" ry="48" fill="{HONEY}" {OUTLINE}/>'
            + "".join(f'<rect x="{x}" y="640" width="24" height="62" rx="8" fill="{HONEY}" {ink(6)}/>' for x in (470, 505, 560, 595))
            + f'<ellipse cx="540" cy="630" rx="90" ry="48" fill="{HONEY}"/>'
            + f'<path d="M462 560 C480 600 500 604 500 604" fill="none" stroke="{RED}" stroke-width="16" stroke-linecap="round"/>'
            + f'<circle cx="{collar[0]}" cy="{collar[1]}" r="11" fill="none" {ink(6)}/>')
    head = (f'<circle cx="0" cy="0" r="46" fill="{HONEY}" {OUTLINE}/>'
            f'<ellipse cx="-36" cy="12" rx="22" ry="16" fill="#ffe0b0" {ink(5)}/><circle cx="-54" cy="8" r="8" fill="{INK}"/>'
            f'<circle cx="-14" cy="-12" r="6" fill="{INK}"/><path d="M14 -40 C40 -50 50 -10 30 10 Z" fill="{BARK}" {ink(6)}/>'
            f'<path d="M-40 26 Q-30 34 -20 26" fill="none" {ink(5)}/>')
    # The tail sits on the rump, 120 px right of and 64 px below the rig's origin at the dog's neck.
    tail = f'<path d="M120 64 C140 44 150 24 144 4" fill="none" {ink(12)}/>'
    dog = Rig("Dog", (490, 540), [Part("Head", (-70, -52, 124, 104), head, joint=(20, 30)),
                                  Part("Tail", (112, -10, 44, 78), tail, joint=(120, 64))],
              idle=[sway("Tail", 12, 1.0)], win=[flap("Tail", 40, 10, 0.16), nod("Head", 10, 3, 0.4)])
    h, k = world(hand[0] + 6, hand[1] + 4), world(*collar)
    sag = quad(h, ((h[0] + k[0]) / 2, min(h[1], k[1]) - 1.0), k)
    part = tube(path_d(sag), RED, 8, 6)
    return Level(
        position=28, idea="a child holds out an empty hand to a dog with a collar: draw the leash from the hand to the collar (a sagging curve)",
        background=background("#bfe6ff", "#fff1d6", "#ffffff"),
        body=body, part=part,
        answer=sag,
        second=list(reversed(quad(h, ((h[0] + k[0]) / 2, min(h[1], k[1]) - 0.7), k))),
        others={"a taut straight leash": line(h, k)},
        # The world origin sits on the line from hand to collar and the box hangs far below it, so its lower
        # quarters are out of reach and only a long stroke wins: a taut leash and a sagging one both do, one that
        # floats up into the sky leaves the box and a short one is too short.
        target=Box((h[0] + k[0]) / 2, (h[1] + k[1]) / 2 - 1.4, 1.6, 1.6),
        anchor=((h[0] + k[0]) / 2, (h[1] + k[1]) / 2),
        record=Record(0.2, 0.6, lineLength=1.9, IsLine=True),
        accept=("check", "line across", "diagonal /"), right=("bowl",), wrong=("line down",),
        decoys={"a leash up into the sky": quad(h, ((h[0] + k[0]) / 2, h[1] + 1.6), k),
                "from the hand to the ground": line(h, (h[0] + 0.2, -2.6))},
        word="WALKIES!", accent=RED, music="Breeze", rig=dog, hand_side=150,
        important={"child": (100, 510, 230, 704), "dog": (420, 480, 650, 704)})


# 29: the spider's thread.

def spider_svg(s=1.0):
    legs = "".join(f'<path d="M{side * 30} {dy} C{side * 70} {dy - 20} {side * 80} {dy + 10} {side * 96} {dy + 30}" fill="none" {ink(9 / s)}/>'
                   for side in (-1, 1) for dy in (20, 40, 60, 80))
    return (legs + f'<circle cx="0" cy="50" r="46" fill="{LILAC}" {ink(8 / s)}/>'
            f'<circle cx="-16" cy="44" r="8" fill="{WHITE}"/><circle cx="16" cy="44" r="8" fill="{WHITE}"/>'
            f'<circle cx="-14" cy="46" r="4" fill="{INK}"/><circle cx="18" cy="46" r="4" fill="{INK}"/>'
            f'<path d="M-14 68 Q0 78 14 68" fill="none" {ink(5 / s)}/>'
            f'<circle cx="-30" cy="62" r="7" fill="{BLUSH}"/><circle cx="30" cy="62" r="7" fill="{BLUSH}"/>'
            + shine("M-30 24 Q-22 12 -8 10", 8))


def spider_thread():
    branch = (f'<path d="M-400 150 L300 150 C400 150 480 170 560 200 L556 224 C470 196 390 186 300 186 L-400 186 Z" fill="{BARK}" {OUTLINE}/>'
              + "".join(f'<path transform="translate({u} {v}) rotate({r})" d="M0 0 C20 -30 60 -30 80 0 C60 30 20 30 0 0 Z" fill="{LEAF}" {ink(6)}/>'
                        f'<path transform="translate({u} {v}) rotate({r})" d="M6 0 L70 0" fill="none" {ink(4)}/>'
                        for u, v, r in ((120, 140, -40), (250, 190, 30), (500, 180, -20), (560, 214, 40))))
    small = (f'<path d="M180 186 L180 350" fill="none" stroke="{WHITE}" stroke-width="5"/>'
             f'<path d="M180 186 L180 350" fill="none" {ink(2)}/>'
             f'<g transform="translate(180 340) scale(0.5)">{spider_svg(0.5)}</g>')
    flowers = "".join(f'<path d="M{u} 780 L{u} {v}" fill="none" {ink(8)}/><circle cx="{u}" cy="{v}" r="24" fill="{c}" {OUTLINE}/>'
                      f'<circle cx="{u}" cy="{v}" r="9" fill="{SUN}" {ink(4)}/>' for u, v, c in ((110, 676, PINK), (590, 682, CORAL), (652, 700, SUN)))
    body = ground(GRASS, 790, 0.3) + cloud(600, 380, 0.7) + cloud(110, 520, 0.6) + flowers + branch + small
    top, bottom = world(430, 200), world(430, 560)
    spider = Rig("Spider", (430, 556), [Part("Body", (-110, -10, 220, 120), spider_svg(), joint=(0, 4))],
                 idle=[sway("Body", 3, 2.0)], win=[sway("Body", 16, 0.8), squash("Body", 0.1, 2, 0.4)])
    part = (f'<path d="M430 200 L430 562" fill="none" stroke="{INK}" stroke-width="10" stroke-linecap="round"/>'
            f'<path d="M430 200 L430 562" fill="none" stroke="{WHITE}" stroke-width="4" stroke-linecap="round"/>')
    return Level(
        position=29, idea="a little spider hangs from its thread, the big one floats under the branch with none: draw its thread down to it (a line)",
        background=background("#c9ecff", "#fff6e0", "#ffffff"),
        body=body, part=part,
        answer=line(top, bottom),
        second=line((bottom[0] - 0.03, bottom[1] + 0.02), (top[0] + 0.04, top[1] - 0.03)),
        target=Box(top[0], (top[1] + bottom[1]) / 2, 0.5, 2.05),
        record=Record(0.3, 0.5, lineLength=2.6, IsLine=True),
        accept=("diagonal /", "diagonal \\"), right=("line down",), wrong=("line across",),
        decoys={"a thread for the little spider": line((-1.8, 2.6), (-1.8, 1.1)),
                "along the branch": line((-2.6, 2.85), (1.6, 2.85))},
        word="HANG ON!", accent=LILAC, music="Breeze", rig=spider, hand_side=0,
        important={"little spider": (140, 180, 220, 380), "branch": (300, 140, 600, 230)})


# 30: the rainbow's missing band.

def rainbow_band():
    cx, cy = 360, 660
    bands = [(300, RED), (265, ORANGE), (230, SUN), (160, TEAL), (125, LILAC)]
    arcs = "".join(f'<path d="M{cx - r} {cy} A{r} {r} 0 0 1 {cx + r} {cy}" fill="none" stroke="{INK}" stroke-width="{35 + 8}"/>'
                   f'<path d="M{cx - r} {cy} A{r} {r} 0 0 1 {cx + r} {cy}" fill="none" stroke="{c}" stroke-width="35"/>'
                   for r, c in bands)
    clouds = cloud(150, 712, 1.4) + cloud(570, 712, 1.4)
    # The picture moves up by two units to put the band's feet on the world origin: the sun and the little cloud
    # sit low enough to stay clear of the game's buttons at the top.
    body = (ground(GRASS, 780, 0.4) + cloud(110, 300, 0.7) + f'<circle cx="620" cy="290" r="50" fill="{SUN}" {OUTLINE}/>'
            + arcs + clouds
            + f'<path d="M300 760 q10 -16 20 0 M420 770 q10 -16 20 0" fill="none" {ink(6)}/>')
    r = 1.95
    c = world(cx, cy)
    feet = world(cx, cy - 10)
    answer = arc(c[0], c[1], r, r, 180, 0, 160)
    part = (f'<path d="M{cx - 195} {cy} A195 195 0 0 1 {cx + 195} {cy}" fill="none" stroke="{INK}" stroke-width="43"/>'
            f'<path d="M{cx - 195} {cy} A195 195 0 0 1 {cx + 195} {cy}" fill="none" stroke="{LEAF}" stroke-width="35"/>'
            + clouds)
    return Level(
        position=30, idea="a rainbow between two clouds has an empty sky-blue gap where its green band goes: draw the band (a big arch)",
        background=background("#bfe6ff", "#eafaff", "#ffffff"),
        body=body, part=part,
        answer=answer,
        second=list(reversed(arc(c[0] + 0.02, c[1] + 0.05, r - 0.05, r + 0.02, 170, 10, 160))),
        # The world origin sits between the band's feet on the clouds: a lid between them counts nowhere.
        target=Box(c[0], c[1] + 1.05, 2.5, 1.55),
        anchor=feet,
        record=Record(0.55, 0.7, corners="LT RT"),
        margin=0.3, right=("arch",), wrong=("line across",),
        decoys={"a lid between the clouds": line((c[0] - 1.9, c[1] + 0.05), (c[0] + 1.9, c[1] + 0.05)),
                "round the sun": loop(2.6, 1.6, 0.55, 0.55)},
        word="SO BRIGHT!", accent=LEAF, music="Breeze", hand_side=-100,
        important={"rainbow": (40, 350, 680, 745)})


LEVELS = [umbrella_hook(), lollipop_stick(), pig_tail(), valentine_heart(), mouse_tail(), boat_sail(), crescent_moon(),
          leash_dog(), spider_thread(), rainbow_band()]
