"""Normal play positions 41-50: home, kitchen and music; candles, strings and hooks, a flag, a key, a cord, a wing,
a lens and a pair of stems."""
import math

from art import (BARK, BLUSH, CORAL, CREAM, GRASS, HONEY, INK, LEAF, LILAC, ORANGE, OUTLINE, PINK, RED, SKIN, SKY,
                 SLATE, STONE, SUN, TEAL, WHITE, WOOD, background, cloud, floor, ground, ink, shadow, shine, star, tube, zoomed)
from geometry import arc, bezier, chain, line, loop, path_d, quad, rotated, scaled, svg, world
from judge import Box, Record
from level import Level
from players import zigzag_along
from rig import Part, Rig, flap, jump, nod, spin, squash, sway, wave as wave_arm


def flame(u, v, s=1.0):
    """A candle flame standing on (u, v)."""
    return (f'<path transform="translate({u} {v}) scale({s})" d="M0 0 C-22 0 -24 -26 -12 -42 C-6 -52 -2 -60 0 -72 '
            f'C8 -56 24 -40 22 -20 C20 -6 12 0 0 0 Z" fill="{SUN}" {ink(6 / s)}/>'
            f'<path transform="translate({u} {v}) scale({s})" d="M0 -6 C-8 -6 -10 -18 0 -34 C8 -18 8 -6 0 -6 Z" fill="{ORANGE}"/>')


def candle(u, top, bottom, colour):
    stripes = "".join(f'<path d="M{u - 13} {v + 10} L{u + 13} {v - 4}" fill="none" stroke="{WHITE}" stroke-width="6" '
                      f'stroke-linecap="round"/>' for v in range(top + 18, bottom - 10, 28))
    return (f'<rect x="{u - 17}" y="{top}" width="34" height="{bottom - top}" rx="8" fill="{colour}" {OUTLINE}/>' + stripes
            + f'<path d="M{u} {top} L{u} {top - 14}" fill="none" {ink(6)}/>')


def party_kid(at):
    """A child behind the table in a party hat: nods and waves at the win."""
    body = (f'<path d="M-52 0 C-52 -90 52 -90 52 0 Z" fill="{LILAC}" {OUTLINE}/>'
            f'<path d="M-20 -62 L0 -40 L20 -62" fill="none" stroke="{WHITE}" stroke-width="8" stroke-linecap="round"/>')
    head = (f'<circle cx="0" cy="-112" r="44" fill="{SKIN}" {OUTLINE}/>'
            f'<path d="M-44 -118 C-40 -164 40 -164 44 -118 C24 -134 -14 -138 -44 -118 Z" fill="#6b3f24" {OUTLINE}/>'
            f'<path d="M-26 -150 L6 -222 L30 -144 Z" fill="{HONEY}" {OUTLINE}/><circle cx="6" cy="-226" r="12" fill="{PINK}" {ink(6)}/>'
            f'<circle cx="-14" cy="-110" r="6" fill="{INK}"/><circle cx="14" cy="-110" r="6" fill="{INK}"/>'
            f'<circle cx="-26" cy="-94" r="8" fill="{BLUSH}"/><circle cx="26" cy="-94" r="8" fill="{BLUSH}"/>'
            f'<path d="M-14 -92 Q0 -78 14 -92" fill="none" {ink(5)}/>')
    arm = f'<path d="M40 -50 L66 -18" fill="none" {ink(18)}/><circle cx="68" cy="-14" r="12" fill="{SKIN}" {ink(6)}/>'
    return Rig("Kid", at, [
        Part("Body", (-62, -96, 124, 100), body),
        Part("Head", (-54, -246, 108, 184), head, joint=(0, -70), parent="Body"),
        Part("Arm", (28, -62, 60, 62), arm, joint=(40, -50), parent="Body"),
    ], idle=[sway("Body/Head", 4, 2.2)], win=[nod("Body/Head", 10, 3, 0.45), wave_arm("Body/Arm", up=100, swing=30, times=3)])


def cake_candle():
    # Two lit candles stand on the cake; between them a bare holder with its flame floating over it.
    top, bottom = 330, 470
    # A squat cake on a thin plate, so the plate and the child behind it stay clear of the buttons.
    plate = 640
    cake = (f'<ellipse cx="360" cy="{plate}" rx="250" ry="28" fill="{WHITE}" {OUTLINE}/>'
            f'<path d="M160 470 L160 610 C160 650 560 650 560 610 L560 470 Z" fill="#f6c98f" {OUTLINE}/>'
            f'<path d="M160 580 C160 612 560 612 560 580" fill="none" stroke="{RED}" stroke-width="14" stroke-linecap="round"/>'
            f'<path d="M160 470 C160 520 180 540 196 520 C212 560 236 560 250 524 C270 566 300 566 312 526 C330 566 366 570 382 528 '
            f'C400 566 432 566 446 526 C462 564 492 562 504 522 C520 546 556 530 560 470 Z" fill="{PINK}" {OUTLINE}/>'
            f'<ellipse cx="360" cy="470" rx="200" ry="44" fill="{PINK}" {OUTLINE}/>'
            + shine("M196 596 L196 616", 12))
    sprinkles = "".join(f'<rect x="{u - 8}" y="{v - 4}" width="16" height="8" rx="4" fill="{c}" transform="rotate({r} {u} {v})"/>'
                        for u, v, c, r in ((220, 470, TEAL, 30), (300, 494, HONEY, -20), (420, 492, WHITE, 40),
                                           (500, 468, TEAL, -30), (310, 448, WHITE, 10), (420, 446, HONEY, 60)))
    holder = f'<ellipse cx="360" cy="{bottom - 4}" rx="26" ry="10" fill="{WHITE}" {ink(6)}/>'
    # The cake is drawn big, about the middle of its top, so the candle is a stroke worth drawing.
    zoom, about = 1.25, (360, bottom)
    table = floor(WOOD, round(about[1] + (plate + 10 - about[1]) * zoom), BARK)
    body = (table + zoomed(cake + sprinkles
                           + candle(250, top + 10, bottom - 4, LILAC) + flame(250, top - 6)
                           + candle(470, top + 10, bottom - 4, HONEY) + flame(470, top - 6)
                           + holder + flame(360, top - 6), zoom, *about)
            + f'<path d="M70 190 l0 -40 M50 170 l40 0 M650 240 l0 -34 M633 223 l34 0" fill="none" stroke="{WHITE}" stroke-width="8" stroke-linecap="round"/>'
            + "".join(star(u, v, r, "#fff1b8", 4) for u, v, r in ((150, 90, 14), (590, 110, 12))))
    part = zoomed(candle(360, top + 10, bottom - 4, TEAL) + flame(360, top - 6) + holder, zoom, *about)
    centre = world(*about)

    def big(points):
        return scaled(points, zoom, about=centre)
    x, y0 = world(360, bottom - 8)
    _, y1 = world(360, top + 12)
    return Level(
        position=41, idea="a birthday cake has two lit candles and a flame floating over a bare holder: draw the candle (a short line)",
        background=background("#ffe7c7", "#ffd7c2", "#fff6e0"),
        body=body, part=part,
        answer=big(line((x, y0), (x, y1))),
        second=big(line((x + 0.02, y1 + 0.02), (x - 0.03, (y0 + y1) / 2), (x + 0.01, y0 - 0.02))),
        target=Box(x, centre[1] + zoom * ((y0 + y1) / 2 - centre[1]), 0.42, 1.1),
        record=Record(0.3, 0.45, lineLength=1.1, IsLine=True),
        accept=("diagonal /", "diagonal \\", "square", "arch"), right=("line down",), wrong=("line across",),
        others={"the candle's outline": big(line((x - 0.14, y0), (x - 0.14, y1), (x + 0.14, y1), (x + 0.14, y0)))},
        # A candle is a line or a thin candle's outline: a round or fat blob over the holder is none (the refused
        # circle fitted to the candle's place is a thin oval, which a round blob is not near).
        refuse={"a round blob over the holder": big(loop(x, (y0 + y1) / 2, 0.4, 0.4, start=-90, turns=1.0)),
                "a fat oval over the holder": big(loop(x, (y0 + y1) / 2, 0.42, 0.62, start=90, turns=1.0))},
        decoys={"a line along the cake's top": big(line((-1.8, y0 - 0.1), (1.8, y0 - 0.1))),
                "a line across the candle's place": big(line((x - 1.1, y0 + 0.3), (x + 1.1, y0 + 0.3))),
                "a ring round a lit flame": big(loop(-1.1, y1 + 0.45, 0.3, 0.4))},
        word="HAPPY!", accent=TEAL, music="Level3", rig=party_kid((622, 690)), hand_side=-60,
        important={"cake": (48, 190, 672, 720)})


def racket(u, v, colour):
    """A tennis racket's strung head, centred on (u, v), its frame in `colour` (racket_handle draws the rest)."""
    rx, ry = 130, 170
    grid = ""
    for k in range(-3, 4):
        x = 42 * k
        h = ry * math.sqrt(max(0.0, 1 - (x / rx) ** 2)) - 10
        grid += f'<path d="M{x:.0f} {-h:.0f} L{x:.0f} {h:.0f}" fill="none" stroke="{WHITE}" stroke-width="8"/>'
    for k in range(-3, 4):
        y = 46 * k
        w = rx * math.sqrt(max(0.0, 1 - (y / ry) ** 2)) - 10
        grid += f'<path d="M{-w:.0f} {y:.0f} L{w:.0f} {y:.0f}" fill="none" stroke="{WHITE}" stroke-width="8"/>'
    head = (f'<ellipse cx="0" cy="0" rx="{rx}" ry="{ry}" fill="{SKY}" fill-opacity="0.35"/>' + grid
            + f'<ellipse cx="0" cy="0" rx="{rx}" ry="{ry}" fill="none" stroke="{INK}" stroke-width="36"/>'
            f'<ellipse cx="0" cy="0" rx="{rx}" ry="{ry}" fill="none" stroke="{colour}" stroke-width="20"/>'
            + shine(f"M{-rx + 24} -40 Q{-rx + 34} {-ry + 50} -40 {-ry + 20}", 10))
    return f'<g transform="translate({u} {v})">{head}</g>'


# The bottom of a racket's frame, where the throat meets it: the bridge across the throat and a little of the
# frame on either side, cut off square where the rest of the head would go on.
RACKET_BRIDGE = "M-74 140 Q0 206 74 140"


def racket_handle(u, v, colour, bridge=False):
    """The throat and grip of a racket whose head would be centred on (u, v); with `bridge` the frame's bottom too."""
    throat = tube("M-42 161 L0 270 L42 161", colour, 18)
    tape = "".join(f'<path d="M-20 {y} L20 {y + 22}" fill="none" stroke="{colour}" stroke-width="8" stroke-linecap="round"/>'
                   for y in range(296, 420, 36))
    grip = (f'<rect x="-24" y="262" width="48" height="190" rx="16" fill="{WHITE}" {OUTLINE}/>' + tape
            + f'<rect x="-30" y="438" width="60" height="26" rx="10" fill="{colour}" {OUTLINE}/>')
    frame = ""
    if bridge:
        frame = (f'<path d="{RACKET_BRIDGE}" fill="none" stroke="{INK}" stroke-width="36"/>'
                 f'<path d="{RACKET_BRIDGE}" fill="none" stroke="{colour}" stroke-width="20"/>')
    return f'<g transform="translate({u} {v})">{throat}{grip}{frame}</g>'


def tennis_ball(u, v, r=34):
    return (f'<circle cx="{u}" cy="{v}" r="{r}" fill="#d8ec5a" {OUTLINE}/>'
            f'<path d="M{u - r * 0.8:.0f} {v - r * 0.55:.0f} Q{u} {v - r * 0.1:.0f} {u - r * 0.2:.0f} {v + r * 0.95:.0f} '
            f'M{u + r * 0.3:.0f} {v - r * 0.95:.0f} Q{u + r * 0.2:.0f} {v + r * 0.1:.0f} {u + r * 0.85:.0f} {v + r * 0.5:.0f}" '
            f'fill="none" stroke="{WHITE}" stroke-width="6" stroke-linecap="round"/>')


def racket_head():
    # Two rackets stand side by side on the court, the same size: the left one whole, the right one only its grip,
    # throat and the bottom of its frame. The whole one shows how big the missing head is.
    s = 0.65
    c, whole = (360, 400), (128, 400)
    butt = c[1] + 464 * s
    court = (ground(GRASS, butt - 4, 0.3)
             + f'<path d="M-400 {butt + 70:.0f} L1120 {butt + 70:.0f}" fill="none" stroke="{WHITE}" stroke-width="10" stroke-linecap="round"/>')
    body = (court + cloud(560, 150, 0.9) + cloud(620, 420, 0.6)
            + shadow(whole[0], butt, 44) + zoomed(racket(*whole, LILAC) + racket_handle(*whole, LILAC), s, *whole)
            + shadow(c[0], butt, 44) + zoomed(racket_handle(*c, CORAL, bridge=True), s, *c)
            + shadow(585, butt + 30, 40) + tennis_ball(585, butt, 30))
    part = zoomed(racket(*c, CORAL) + racket_handle(*c, CORAL, bridge=True), s, *c)
    x, y = world(*c)
    rx, ry = 1.3 * s, 1.7 * s
    tips = world(0, c[1] + 161 * s)[1]
    return Level(
        position=42, idea="a racket's grip and throat stand beside a whole racket of the same size: draw its head (an oval)",
        background=background("#bfe6ff", "#f3fbe9", "#ffffff"),
        body=body, part=part,
        answer=loop(x, y, rx, ry, start=-90, turns=1.04),
        second=loop(x + 0.03, y + 0.04, rx * 0.97, ry * 0.97, start=90, turns=1.0, clockwise=False),
        target=Box(x, y, 1.5, 1.7),
        record=Record(0.3, 0.925),
        right=("circle",), wrong=("triangle", "line across", "line down", "diagonal /"),
        # A blind tester's two ovals, each standing on the throat's tips, and a round head there.
        others={"a narrow oval on the tips": loop(x, tips + 1.05, 0.72, 1.05, start=-90, turns=1.04),
                "a wide oval on the tips": loop(x, tips + 1.3, 0.95, 1.3, start=-90, turns=1.04),
                "a round head on the tips": loop(x, tips + 0.85, 0.85, 0.85, start=-90, turns=1.04)},
        # A triangle as big as the whole racket's head, pointing down to the throat or not, is not a head.
        decoys={"a triangle down to the tips": line((x - rx, tips + 2.1), (x + rx, tips + 2.1), (x, tips), (x - rx, tips + 2.1)),
                "a triangle over the head's place": line((x - rx, y + ry), (x + rx, y + ry), (x, y - ry), (x - rx, y + ry)),
                "a W over the head's place": line((x - 1.5, y + 1.4), (x - 0.75, y - 1.1), (x, y + 0.9), (x + 0.75, y - 1.1), (x + 1.5, y + 1.4)),
                "round the ball": loop(*world(585, butt), 0.4, 0.4),
                "down the grip": line(world(c[0], c[1] + 280 * s), world(c[0], butt))},
        word="ACE!", accent=CORAL, music="Breeze", hand_side=-40,
        important={"whole racket": (35, 280, 222, 706), "grip and throat": (300, 490, 420, 706)})


def guitar_string():
    # Six pegs, six bridge pins and five strings: the third string from the left is missing.
    xs = [360 + 27 * (k - 2.5) for k in range(6)]
    missing = 2
    nut, saddle = 112, 780
    room = (floor(WOOD, 760, BARK)
            + f'<rect x="470" y="90" width="200" height="230" rx="14" fill="#3b3566" {OUTLINE}/>'
            + f'<path d="M570 94 L570 316 M474 205 L666 205" fill="none" {ink(8)}/>'
            + "".join(star(u, v, r, "#fff1b8", 4) for u, v, r in ((520, 140, 12), (620, 260, 10), (640, 150, 8)))
            + f'<circle cx="520" cy="262" r="24" fill="#fff1b8" {ink(5)}/>')
    body_d = ("M360 420 C450 420 508 450 508 525 C508 575 480 595 490 630 C500 660 555 690 555 765 "
              "C555 815 470 830 360 830 C250 830 165 815 165 765 C165 690 220 660 230 630 C240 595 212 575 212 525 "
              "C212 450 270 420 360 420 Z")
    guitar = (shadow(360, 834, 200)
              + f'<path d="{body_d}" fill="{ORANGE}" {OUTLINE}/>'
              + shine("M215 720 Q220 660 252 636", 12)
              + f'<circle cx="360" cy="610" r="56" fill="{SLATE}" {OUTLINE}/>'
              f'<rect x="272" y="98" width="176" height="470" rx="10" fill="{BARK}" {OUTLINE}/>'
              + "".join(f'<path d="M276 {v} L444 {v}" fill="none" stroke="{STONE}" stroke-width="6"/>' for v in range(190, 560, 80))
              + f'<path d="M276 20 L444 20 L436 100 L284 100 Z" fill="{BARK}" {OUTLINE}/>'
              + f'<rect x="268" y="{nut - 10}" width="184" height="16" rx="6" fill="{CREAM}" {ink(6)}/>'
              + "".join(f'<circle cx="{u}" cy="{v}" r="14" fill="{HONEY}" {ink(6)}/>' for u in (252, 468) for v in (36, 62, 88)))
    bridge = (f'<rect x="268" y="766" width="184" height="34" rx="10" fill="{BARK}" {OUTLINE}/>'
              + "".join(f'<circle cx="{u:.0f}" cy="783" r="7" fill="{CREAM}" {ink(4)}/>' for u in xs))
    strings = "".join(tube(f"M{u:.1f} {nut} L{u:.1f} {saddle}", HONEY, 3, 2) for k, u in enumerate(xs) if k != missing)
    # Drawn a tenth smaller about the middle of the missing string, its lower bout shallow, so that the whole guitar
    # stands above the bottom buttons.
    about = (xs[missing], (nut + saddle) / 2)
    body = zoomed(room + guitar + bridge + strings, GUITAR_ZOOM, *about)
    part = zoomed(tube(f"M{xs[missing]:.1f} {nut} L{xs[missing]:.1f} {saddle}", HONEY, 3, 2), GUITAR_ZOOM, *about)

    def small(points):
        return scaled(points, GUITAR_ZOOM, about=world(*about))
    x, y0 = world(xs[missing], saddle)
    _, y1 = world(xs[missing], nut)
    string = small(line((x, y1), (x, y0)))
    return Level(
        position=43, idea="a guitar has six pegs and six bridge pins but one string missing: draw the string (a long straight line)",
        background=background("#ffe3c4", "#f6c7a8", "#fff3dc"),
        body=body, part=part,
        answer=string,
        second=small(line((x - 0.02, y0 + 0.05), (x + 0.03, 0.0), (x - 0.01, y1 - 0.04))),
        # A string is straight: a zigzag of many small teeth down the gap, drawn for a joke, is not one.
        refuse={f"a tight zigzag down the gap, {teeth} teeth": zigzag_along(string, amplitude, teeth)
                for amplitude, teeth in ((0.05, 12), (0.07, 14), (0.06, 18), (0.05, 20), (0.055, 24))},
        target=Box(x, (y0 + y1) / 2 + 0.05 * GUITAR_ZOOM, 0.45, 3.55 * GUITAR_ZOOM), anchor=(x, (y0 + y1) / 2),
        record=Record(0.3, 0.45, lineLength=3.5 * GUITAR_ZOOM, IsLine=True),
        accept=("diagonal /", "diagonal \\"), right=("line down",), wrong=("line across",),
        others={"a string over the neck only": small(line((x, y1), (x, -0.9)))},
        decoys={"across the sound hole": small(line((-1.5, -1.6), (1.5, -1.6))),
                "a string beside the guitar": line((2.4, 3.3), (2.4, -3.3))},
        word="STRUM!", accent=HONEY, music="Starry", hand_side=-20,
        important={"guitar": (180, 55, 540, 797)})


GUITAR_ZOOM = 0.9


def hanger(u, top, shirt, hook=True):
    """A wire hanger whose neck is at (u, top), with a shirt on it; its hook curls left over a rail 100 px higher."""
    wire = tube(f"M{u} {top} L{u - 120} {top + 80} L{u + 120} {top + 80} Z", STONE, 8, 6)
    tee = (f'<path d="M{u - 40} {top + 62} L{u - 120} {top + 92} L{u - 150} {top + 170} L{u - 100} {top + 190} '
           f'L{u - 92} {top + 150} L{u - 92} {top + 270} L{u + 92} {top + 270} L{u + 92} {top + 150} L{u + 100} {top + 190} '
           f'L{u + 150} {top + 170} L{u + 120} {top + 92} L{u + 40} {top + 62} Q{u} {top + 100} {u - 40} {top + 62} Z" '
           f'fill="{shirt}" {OUTLINE}/>')
    out = wire + tee
    if hook:
        out += tube(hook_d(u, top), STONE, 8, 6)
    return out


def hook_d(u, top):
    return f"M{u} {top} L{u} {top - 100} A40 40 0 0 0 {u - 80} {top - 100} L{u - 80} {top - 80}"


def hanger_hook():
    # Three shirts on hangers; the middle hanger floats under the rail with no hook.
    top = 500
    rail = tube("M-400 400 L1120 400", WOOD, 24)
    boxes = "".join(f'<rect x="{u}" y="{250 - h}" width="{w}" height="{h}" rx="10" fill="{c}" {OUTLINE}/>'
                    for u, w, h, c in ((60, 150, 90, CORAL), (250, 110, 60, CREAM), (420, 120, 110, LILAC), (560, 110, 70, HONEY)))
    towels = f'<path d="M252 206 L358 206 M252 226 L358 226" fill="none" {ink(5)}/>'
    wall = (boxes + towels + f'<rect x="-400" y="250" width="1520" height="36" fill="{BARK}" {OUTLINE}/>'
            + floor("#e3b98f", 900))
    body = (wall + rail
            + hanger(124, top, LILAC) + hanger(600, top, HONEY)
            + hanger(360, top, TEAL, hook=False)
            + f'<circle cx="360" cy="{top}" r="10" fill="{STONE}" {ink(6)}/>')
    part = tube(hook_d(360, top), STONE, 8, 6)
    x, y = world(360, top)
    hook = chain(line((x, y), (x, y + 1.0)), arc(x - 0.4, y + 1.0, 0.4, 0.4, 0, 180), line((x - 0.8, y + 1.0), (x - 0.8, y + 0.8)))
    return Level(
        position=44, idea="three shirts hang on a rail, the middle hanger has no hook and floats under it: draw the hook over the rail (a hook curve)",
        background=background("#ffe9d6", "#fbd9bd", "#fff7ea"),
        body=body, part=part,
        answer=hook,
        second=list(reversed(chain(line((x + 0.02, y - 0.02), (x - 0.01, y + 1.02)),
                                   arc(x - 0.38, y + 1.02, 0.38, 0.42, 0, 190)))),
        # The box is centred under the curl: the stem lies in its right half, only a curl reaches its top left.
        target=Box(x - 0.4, y + 0.72, 0.75, 0.93),
        record=Record(0.4, 0.5, corners="LT RB"),
        right=(), wrong=(),
        decoys={"a straight stick up to the rail": line((x, y), (x, y + 1.1)),
                "a line along the rail": line((-1.5, y + 1.0), (1.5, y + 1.0)),
                "round the shirt": loop(0, y - 2.0, 1.1, 1.3)},
        word="NEAT!", accent=STONE, music="Level3", hand_side=-30,
        important={"bare hanger and its shirt": (205, 480, 515, 776), "hanger with its hook": (0, 350, 250, 590)})


def crab(at):
    body = (f'<path d="M-24 -54 L-30 -92 M24 -54 L30 -92" fill="none" {ink(7)}/>'
            f'<circle cx="-30" cy="-96" r="11" fill="{WHITE}" {ink(5)}/><circle cx="30" cy="-96" r="11" fill="{WHITE}" {ink(5)}/>'
            f'<circle cx="-28" cy="-96" r="5" fill="{INK}"/><circle cx="32" cy="-96" r="5" fill="{INK}"/>'
            f'<path d="M-50 -16 L-74 6 M-40 -8 L-56 14 M50 -16 L74 6 M40 -8 L56 14" fill="none" {ink(8)}/>'
            f'<ellipse cx="0" cy="-30" rx="60" ry="36" fill="{RED}" {OUTLINE}/>'
            f'<circle cx="-30" cy="-24" r="7" fill="{BLUSH}"/><circle cx="30" cy="-24" r="7" fill="{BLUSH}"/>'
            f'<path d="M-12 -26 Q0 -16 12 -26" fill="none" {ink(5)}/>')

    def claw(sign):
        return (f'<path d="M{sign * 50} -40 L{sign * 74} -78" fill="none" {ink(10)}/>'
                f'<path d="M{sign * 74} -78 C{sign * 50} -96 {sign * 66} -126 {sign * 86} -120 L{sign * 78} -100 '
                f'L{sign * 98} -106 C{sign * 104} -86 {sign * 92} -74 {sign * 74} -78 Z" fill="{RED}" {ink(6)}/>')
    return Rig("Crab", at, [
        Part("Body", (-82, -112, 164, 130), body),
        Part("ClawL", (-106, -134, 66, 104), claw(-1), joint=(-50, -40), parent="Body"),
        Part("ClawR", (40, -134, 66, 104), claw(1), joint=(50, -40), parent="Body"),
    ], idle=[sway("Body/ClawL", 6, 1.6), sway("Body/ClawR", -6, 1.6)],
        win=[flap("Body/ClawL", -30, 6, 0.22), flap("Body/ClawR", 30, 6, 0.22), jump("Body", 0.2, 3, 0.44)])


def pennant(u, v, w, h, colour):
    return f'<path d="M{u} {v} L{u + w} {v + h / 2} L{u} {v + h} Z" fill="{colour}" {OUTLINE}/>'


def sandcastle_flag():
    # The small tower's pennant flies to the right; the tall tower's pole is bare. The castle is low and wide so it
    # stays clear of the buttons once the flag is put in the middle of the screen.
    sand, base = "#f3d9a4", 600
    sea = (f'<rect x="-400" y="300" width="1520" height="240" fill="#7fd0e6" {OUTLINE}/>'
           + "".join(f'<path d="M{u} {v} q18 -12 36 0" fill="none" stroke="{WHITE}" stroke-width="7" stroke-linecap="round"/>'
                     for u, v in ((80, 360), (540, 350), (620, 450), (140, 480))))

    def tower(x0, x1, top):
        step = (x1 - x0) / 5
        crenels = "".join(f'<rect x="{x0 + step * k:.0f}" y="{top - 34}" width="{step:.0f}" height="40" rx="6" fill="{HONEY}" {OUTLINE}/>'
                          for k in (0, 2, 4))
        return crenels + f'<rect x="{x0}" y="{top}" width="{x1 - x0}" height="{base - top}" rx="10" fill="{HONEY}" {OUTLINE}/>'
    castle = (f'<rect x="170" y="500" width="360" height="{base - 500}" rx="10" fill="#f2b84f" {OUTLINE}/>'
              + tower(160, 250, 460) + tower(460, 540, 470) + tower(290, 430, 390)
              + f'<path d="M335 {base} L335 560 C335 534 385 534 385 560 L385 {base} Z" fill="{BARK}" {OUTLINE}/>'
              + "".join(f'<rect x="{u - 12}" y="{v}" width="24" height="34" rx="12" fill="{BARK}" {ink(6)}/>' for u, v in ((205, 500), (500, 510), (360, 440)))
              + tube("M205 430 L205 344", WOOD, 8, 6) + pennant(205, 346, 86, 46, LILAC)
              + tube("M360 356 L360 200", WOOD, 8, 6))
    shells = (f'<path d="M90 596 C90 566 140 566 140 596 Z" fill="{PINK}" {OUTLINE}/>'
              f'<path d="M115 596 L104 572 M115 596 L115 568 M115 596 L126 572" fill="none" {ink(4)}/>')
    body = (sea + ground(sand, 540, 0.2) + shadow(360, base + 4, 220) + castle + shells
            + cloud(140, 150, 0.8) + cloud(600, 100, 0.6) + f'<circle cx="620" cy="210" r="44" fill="{SUN}" {OUTLINE}/>')
    part = pennant(360, 196, 150, 120, RED)
    top, tip, bottom = world(360, 198), world(508, 256), world(360, 314)
    # The world origin sits on the pole half way up the flag: a stroke along the pole never counts.
    anchor = (top[0], tip[1])
    return Level(
        position=45, idea="a sandcastle's small tower flies a pennant, the tall tower's pole is bare: draw its flag (a triangle)",
        background=background("#bfe6ff", "#fff1d6", "#ffffff"),
        body=body, part=part,
        answer=line(top, tip, bottom),
        second=line((bottom[0] + 0.02, bottom[1] - 0.03), (tip[0] - 0.05, tip[1] + 0.03), (top[0] + 0.01, top[1] + 0.02)),
        # The box starts just left of the pole and its centre lies right of the small tower's flag, so everything a
        # little right of the pole counts (x is measured from the pole): a flag as small as the small tower's wins
        # as well as one that fills the box, closed or open, while the pole itself counts only near the box's ends.
        target=Box(anchor[0] + 0.85, anchor[1] + 0.085, 1.15, 0.975),
        anchor=anchor,
        record=Record(0.4, 0.55, corners="LT"),
        right=("triangle",), wrong=("line down",),
        others={"a closed flag back up the pole": line(top, tip, bottom, top),
                "a flag the size of the small tower's": line(world(360, 200), world(446, 223), world(360, 246), world(360, 200))},
        decoys={"along the pole": line((top[0], top[1] + 0.1), (top[0], bottom[1] - 0.3)),
                "a flag on the small tower": line(world(205, 346), world(291, 369), world(205, 392))},
        word="AHOY!", accent=RED, music="Sea", rig=crab((604, 590)), hand_side=160, small_is_right=True,
        important={"castle": (150, 190, 550, 604)})


def key(u, v, s, colour, teeth=True):
    """A key lying flat, its bow's centre at (u, v), the blade to the right; its teeth hang from the blade's lower edge."""
    bow = (f'<circle cx="{u}" cy="{v}" r="72" fill="{colour}" {OUTLINE}/><circle cx="{u - 12}" cy="{v}" r="24" fill="{WOOD}" {OUTLINE}/>'
           + shine(f"M{u - 50} {v - 26} Q{u - 40} {v - 52} {u - 12} {v - 58}", 10))
    blade = f'<rect x="{u + 60}" y="{v - 22}" width="370" height="40" rx="10" fill="{colour}" {OUTLINE}/>'
    bits = ""
    if teeth:
        bits = f'<path d="M{" L".join(f"{u + x} {v + y}" for x, y in KEY_TEETH)} Z" fill="{colour}" {OUTLINE}/>'
    return zoomed(bits + blade + bow, s, u, v)


# The teeth in the key's own pixels (the bow's centre at 0 0): a zigzag under the blade from x 110 to 390.
KEY_TEETH = [(110, 14), (145, 94), (180, 28), (215, 100), (250, 28), (285, 92), (320, 28), (355, 98), (390, 14)]
KEY_SIZE = 0.7  # both keys: the spare's teeth show the size of the missing ones


def padlock(at):
    """The padlock the key opens: its shackle swings up out of the case at the win and stays open."""
    shackle_d = "M-60 -150 L-60 -210 C-60 -290 60 -290 60 -210 L60 -150"
    shackle = (f'<path d="{shackle_d}" fill="none" stroke="{INK}" stroke-width="34" stroke-linecap="round"/>'
               f'<path d="{shackle_d}" fill="none" stroke="{STONE}" stroke-width="18" stroke-linecap="round"/>')
    case = (f'<rect x="-100" y="-160" width="200" height="160" rx="24" fill="{CORAL}" {OUTLINE}/>'
            f'<circle cx="0" cy="-95" r="20" fill="{INK}"/><path d="M0 -90 L0 -50" fill="none" stroke="{INK}" stroke-width="18" stroke-linecap="round"/>'
            + shine("M-78 -130 L-78 -40", 12))
    # The shackle turns about the foot of its right leg, hidden in the case, so its left leg lifts clear.
    return Rig("Padlock", at, [
        Part("Shackle", (-80, -292, 160, 162), shackle, joint=(60, -150)),
        Part("Case", (-106, -166, 212, 172), case),
    ], win=[spin("Shackle", turns=-1 / 12, seconds=0.35)], loop_win=False)


def key_teeth():
    # A key on the table has a smooth blade; the spare on the key ring, the same size, shows its teeth.
    s, at = KEY_SIZE, (238, 450)
    table = f'<rect x="-400" y="-400" width="1520" height="1800" fill="#e8c59a"/>' + "".join(
        f'<path d="M-400 {v} L1120 {v + 30}" fill="none" stroke="#d9ad7c" stroke-width="10" stroke-linecap="round"/>' for v in range(40, 900, 130))
    ring = (f'<circle cx="182" cy="660" r="60" fill="none" stroke="{INK}" stroke-width="22"/>'
            f'<circle cx="182" cy="660" r="60" fill="none" stroke="{STONE}" stroke-width="8"/>')
    tag = f'<rect x="86" y="692" width="70" height="100" rx="18" fill="{TEAL}" {OUTLINE}/><circle cx="121" cy="716" r="10" fill="#e8c59a" {ink(5)}/>'
    body = (table + shadow(at[0] + 150, at[1] + 34, 200, 18) + ring + tag + key(250, 670, s, LILAC)
            + key(*at, s, HONEY, teeth=False))
    pts = [world(at[0] + s * x, at[1] + s * y) for x, y in KEY_TEETH]
    part = key(*at, s, HONEY)
    edge = world(0, at[1] + 18 * s)[1]
    depth = edge - min(y for _, y in pts)
    x0, x1 = pts[0][0], pts[-1][0]
    w = x1 - x0

    def tester(left, right, deep):
        # A blind tester's row of four teeth hung from the blade's edge, canvas x from `left` to `right`.
        return line(*[((left + (right - left) * k / 8 - 360) / 100, edge - (deep / 100 if k % 2 else 0)) for k in range(9)])
    square = line((x0, edge), (x0, edge - depth), (x0 + 0.2 * w, edge - depth), (x0 + 0.2 * w, edge - 0.2), (x0 + 0.36 * w, edge - 0.2),
                  (x0 + 0.36 * w, edge - depth), (x0 + 0.57 * w, edge - depth), (x0 + 0.57 * w, edge - 0.18), (x0 + 0.75 * w, edge - 0.18),
                  (x0 + 0.75 * w, edge - depth + 0.03), (x1, edge - depth + 0.03), (x1, edge))
    return Level(
        position=46, idea="a key for the padlock has a smooth blade while the same-sized spare on the ring has teeth: draw its teeth (a zigzag)",
        background=background("#f3d3ac", "#e8c59a", "#fff3dc"),
        body=body, part=part,
        answer=line(*pts),
        second=line(*[(x + 0.03 * ((k % 2) * 2 - 1), y - 0.03) for k, (x, y) in enumerate(reversed(pts))]),
        # The world origin sits on the blade's lower edge and the box reaches far to both sides: only how deep a
        # vertex hangs below the edge counts, so a line along the edge never does and the teeth's tips always do.
        target=Box((x0 + x1) / 2, edge, 3.0, 1.2),
        anchor=(0.0, edge),
        record=Record(0.225, 0.3, corners="LB RB"),
        right=("zigzag", "wave"), wrong=(),
        others={"square teeth": square, "the spare's teeth, copied": tester(335, 495, 50), "a deeper row": tester(300, 530, 75)},
        decoys={"along the blade's edge": line((x0, edge - 0.02), (x1, edge - 0.02)),
                "teeth on top of the blade": [(x, 2 * edge - y + 0.28) for x, y in line(*pts)]},
        word="CLICK!", accent=HONEY, music="Level3", rig=padlock((530, 400)), hand_side=-120, small_is_right=True,
        important={"key": (180, 390, 560, 525), "spare key on its ring": (80, 590, 560, 797)})


def lamp_cord():
    # A bedside lamp is dark: its cord stops at its base and the plug sits in the wall with a short tail.
    floor_v = 720
    room = (floor("#6b5a8e", floor_v)
            + f'<rect x="-400" y="{floor_v - 26}" width="1520" height="26" fill="#8b79b0" {OUTLINE}/>'
            + f'<ellipse cx="380" cy="{floor_v + 90}" rx="250" ry="44" fill="{LILAC}" {OUTLINE}/>'
            + f'<ellipse cx="380" cy="{floor_v + 90}" rx="200" ry="28" fill="none" stroke="{PINK}" stroke-width="8" stroke-dasharray="18 14"/>'
            + f'<rect x="80" y="70" width="220" height="200" rx="14" fill="#2b2f5a" {OUTLINE}/>'
            + f'<path d="M190 74 L190 266 M84 170 L296 170" fill="none" {ink(8)}/>'
            + f'<path d="M250 110 C220 120 215 160 245 172 C225 150 232 124 250 110 Z" fill="#fff1b8" {ink(4)}/>'
            + "".join(star(u, v, r, "#fff1b8", 4) for u, v, r in ((120, 110, 9), (140, 220, 7), (270, 230, 8))))
    table = (f'<rect x="60" y="440" width="260" height="30" rx="8" fill="{WOOD}" {OUTLINE}/>'
             f'<rect x="80" y="470" width="220" height="120" rx="8" fill="{BARK}" {OUTLINE}/>'
             f'<circle cx="190" cy="530" r="10" fill="{HONEY}" {ink(5)}/>'
             f'<path d="M100 590 L96 {floor_v - 20} M280 590 L284 {floor_v - 20}" fill="none" {ink(14)}/>')
    lamp = (f'<ellipse cx="190" cy="434" rx="56" ry="14" fill="{TEAL}" {OUTLINE}/>'
            f'<rect x="180" y="330" width="20" height="100" rx="6" fill="{STONE}" {ink(6)}/>'
            f'<path d="M120 330 L150 240 L230 240 L260 330 Z" fill="#d9c9a8" {OUTLINE}/>')
    socket = (f'<rect x="560" y="560" width="84" height="110" rx="14" fill="{CREAM}" {OUTLINE}/>'
              f'<rect x="578" y="584" width="48" height="40" rx="8" fill="{HONEY}" {OUTLINE}/>'
              + tube("M602 624 L602 650", SLATE, 12, 6))
    cat = (f'<path d="M420 {floor_v - 10} C420 {floor_v - 70} 540 {floor_v - 70} 540 {floor_v - 10} Z" fill="{ORANGE}" {OUTLINE}/>'
           f'<circle cx="430" cy="{floor_v - 40}" r="30" fill="{ORANGE}" {OUTLINE}/>'
           f'<path d="M410 {floor_v - 62} L414 {floor_v - 84} L428 {floor_v - 68} M440 {floor_v - 68} L452 {floor_v - 84} L454 {floor_v - 60}" fill="{ORANGE}" {ink(6)}/>'
           f'<path d="M416 {floor_v - 42} q6 5 12 0 M436 {floor_v - 42} q6 5 12 0" fill="none" {ink(5)}/>'
           f'<path d="M480 {floor_v - 100} q8 -10 16 0 M500 {floor_v - 126} q6 -8 12 0" fill="none" stroke="#fff1b8" stroke-width="5" stroke-linecap="round"/>')
    stub = tube("M242 436 L262 440", SLATE, 12, 6)
    body = room + table + lamp + socket + cat + stub
    start, end = world(262, 440), world(602, 652)
    answer = bezier(start, (start[0] + 1.6, start[1] + 0.1), (end[0] - 1.8, end[1] + 0.4), end)
    glow = (f'<path d="M150 240 L230 240 L330 560 L50 560 Z" fill="{SUN}" fill-opacity="0.28"/>'
            f'<path d="M120 330 L150 240 L230 240 L260 330 Z" fill="{SUN}" {OUTLINE}/>'
            f'<path d="M150 244 L136 300" fill="none" stroke="{WHITE}" stroke-opacity="0.6" stroke-width="10" stroke-linecap="round"/>')
    part = tube(path_d(answer), SLATE, 12, 6) + glow
    mid = ((start[0] + end[0]) / 2, (start[1] + end[1]) / 2)
    return Level(
        position=47, idea="a bedside lamp is dark, its cord stops at its base and the plug sits in the wall: draw the cord between them (a winding curve)",
        background=background("#3b3566", "#6b5a8e", "#8f7ae5"),
        body=body, part=part,
        answer=answer,
        second=list(reversed(bezier((start[0] + 0.03, start[1] - 0.02), (start[0] + 0.6, start[1] - 1.2),
                                    (end[0] - 0.6, end[1] + 0.2), (end[0] - 0.02, end[1] + 0.03)))),
        # The box's middle sits left of the cord's: a stroke straight down the middle stays in its right half.
        target=Box(mid[0] - 0.3, mid[1], (end[0] - start[0]) / 2 + 0.75, (start[1] - end[1]) / 2 + 0.5),
        record=Record(0.25, 0.45, corners="LT RB"),
        right=("diagonal \\", "s-curve"), wrong=("diagonal /", "line down"),
        others={"a straight cord": line(start, end),
                "a cord that hangs down to the floor": bezier(start, (start[0] + 0.8, start[1] - 2.4), (end[0] - 1.0, end[1] - 0.6), end)},
        decoys={"round the lamp": loop(-1.7, 1.4, 0.8, 0.8),
                "round the cat": loop(1.2, -2.3, 0.8, 0.5)},
        word="GLOW!", accent=SUN, music="Starry", hand_side=100, small_is_right=True,
        important={"lamp and table": (55, 232, 325, 702), "socket": (555, 555, 650, 675), "cat": (395, 630, 545, 712)})


def butterfly_rig(at):
    head = (f'<circle cx="0" cy="0" r="30" fill="{SLATE}" {OUTLINE}/>'
            f'<circle cx="-10" cy="-4" r="5" fill="{WHITE}"/><circle cx="10" cy="-4" r="5" fill="{WHITE}"/>'
            f'<path d="M-9 10 Q0 17 9 10" fill="none" stroke="{WHITE}" stroke-width="4" stroke-linecap="round"/>')
    feelers = (f'<path d="M-8 -26 C-20 -60 -40 -70 -52 -66 M8 -26 C20 -60 40 -70 52 -66" fill="none" {ink(6)}/>'
               f'<circle cx="-54" cy="-66" r="9" fill="{PINK}" {ink(5)}/><circle cx="54" cy="-66" r="9" fill="{PINK}" {ink(5)}/>')
    return Rig("Butterfly", at, [
        Part("Head", (-40, -40, 80, 80), head),
        Part("Feelers", (-68, -82, 136, 62), feelers, joint=(0, -24), parent="Head"),
    ], idle=[sway("Head/Feelers", 6, 1.8)], win=[nod("Head", 14, 4, 0.4), flap("Head/Feelers", 16, 6, 0.24)])


def wing_shape(cx, cy, rx, ry, tilt):
    return rotated(loop(cx, cy, rx, ry, start=-150, turns=1.04), tilt, about=(cx, cy))


def butterfly_wing():
    # The butterfly has both left wings and its lower right one; its upper right wing is missing.
    body_u = 300
    garden = (ground(GRASS, 740, 0.3)
              + "".join(tube(f"M{u} 760 C{u + 10} 700 {u - 10} 660 {u} 620", LEAF, 10, 6)
                        + "".join(f'<circle cx="{u + 26 * math.cos(a * math.pi / 3):.0f}" cy="{600 + 26 * math.sin(a * math.pi / 3):.0f}" r="20" fill="{c}" {ink(6)}/>' for a in range(6))
                        + f'<circle cx="{u}" cy="600" r="16" fill="{SUN}" {ink(6)}/>'
                        for u, c in ((120, PINK), (560, WHITE), (650, CORAL)))
              + cloud(130, 150, 0.8) + cloud(610, 180, 0.6))
    c = world(body_u + 105, 350)
    upper_right = wing_shape(c[0], c[1], 1.05, 0.85, 20)
    lower = [(world(body_u - 80, 520), 0.72, 0.6, 25), (world(body_u + 80, 520), 0.72, 0.6, -25)]

    def wing(points, colour, spot):
        return (f'<path d="{path_d(points, closed=True)}" fill="{colour}" {OUTLINE}/>'
                f'<circle cx="{spot[0]}" cy="{spot[1]}" r="28" fill="{WHITE}" {ink(6)}/>')
    lower_wings = "".join(wing(wing_shape(w[0], w[1], rx, ry, t), CORAL, svg(w[0] + (0.1 if t < 0 else -0.1), w[1] - 0.05)) for w, rx, ry, t in lower)
    mirror = [(2 * world(body_u, 0)[0] - x, y) for x, y in upper_right]
    body = (garden + lower_wings + wing(mirror, LILAC, (body_u - 115, 340))
            + f'<ellipse cx="{body_u}" cy="450" rx="24" ry="100" fill="{SLATE}" {OUTLINE}/>'
            + "".join(f'<path d="M{body_u - 18} {v} L{body_u + 18} {v}" fill="none" stroke="{STONE}" stroke-width="5" stroke-linecap="round"/>' for v in (410, 450, 490)))
    part = wing(upper_right, LILAC, (body_u + 115, 340))
    return Level(
        position=48, idea="a butterfly has two lower wings and one upper wing: draw its missing upper wing (a loop)",
        background=background("#c9ecff", "#f3fbe9", "#ffffff"),
        body=body, part=part, part_under=True,
        answer=upper_right,
        second=rotated(loop(c[0] + 0.04, c[1] - 0.03, 1.15, 0.9, start=30, turns=1.0, clockwise=False), 15, about=c),
        target=Box(c[0], c[1], 1.35, 1.15),
        record=Record(0.5, 0.6),
        right=("circle",), wrong=("line across", "line down"),
        decoys={"round a lower wing": loop(*lower[1][0], 0.72, 0.6),
                "round a flower": loop(world(560, 600)[0], world(560, 600)[1], 0.5, 0.5)},
        word="FLUTTER!", accent=LILAC, music="Breeze", rig=butterfly_rig((body_u, 326)), hand_side=-90,
        important={"butterfly": (150, 250, 420, 600)})


def ladybird(at):
    shell = (f'<circle cx="0" cy="0" r="48" fill="{RED}" {OUTLINE}/>'
             f'<path d="M0 -46 L0 46" fill="none" {ink(6)}/>'
             + "".join(f'<circle cx="{x}" cy="{y}" r="9" fill="{INK}"/>' for x, y in ((-22, -14), (24, -10), (-20, 20), (22, 22)))
             + shine("M-30 -24 Q-24 -38 -10 -40", 8))
    head = (f'<circle cx="0" cy="0" r="26" fill="{SLATE}" {OUTLINE}/>'
            f'<circle cx="-9" cy="-4" r="5" fill="{WHITE}"/><circle cx="9" cy="-4" r="5" fill="{WHITE}"/>'
            f'<path d="M-8 8 Q0 14 8 8" fill="none" stroke="{WHITE}" stroke-width="4" stroke-linecap="round"/>')
    legs = f'<path d="M-46 -10 L-62 -20 M-46 14 L-64 18 M46 -10 L62 -20 M46 14 L64 18" fill="none" {ink(7)}/>'
    return Rig("Ladybird", at, [
        Part("Shell", (-70, -56, 140, 112), legs + shell),
        Part("Head", (-34, -34, 68, 68), head, joint=(0, -52), parent="Shell"),
    ], idle=[sway("Shell/Head", 8, 1.6)], win=[jump("Shell", 0.18, 3, 0.4), squash("Shell", 0.1, 3, 0.4), nod("Shell/Head", 14, 3, 0.4)])


def magnifier_lens():
    # A magnifying glass's handle points at a tiny ladybird on a leaf; the lens and its rim are missing.
    c, r = (340, 400), 130
    leaf = (f'<path d="M-60 640 C120 360 460 260 780 330 C620 520 300 700 -60 640 Z" fill="{LEAF}" {OUTLINE}/>'
            f'<path d="M20 610 C220 480 460 380 700 340" fill="none" stroke="#5aa24d" stroke-width="10" stroke-linecap="round"/>'
            + "".join(f'<path d="M{u} {v} l{dx} {dy}" fill="none" stroke="#5aa24d" stroke-width="8" stroke-linecap="round"/>'
                      for u, v, dx, dy in ((200, 510, 40, 60), (330, 446, 40, 60), (470, 392, 30, 56), (300, 460, -20, -60), (450, 400, -14, -60))))
    a = math.radians(45)
    rim = (c[0] + r * math.cos(a), c[1] + r * math.sin(a))
    handle = (f'<g transform="rotate(45 {rim[0]:.0f} {rim[1]:.0f})">'
              f'<rect x="{rim[0] + 2:.0f}" y="{rim[1] - 20:.0f}" width="50" height="40" rx="8" fill="{STONE}" {OUTLINE}/>'
              f'<rect x="{rim[0] + 48:.0f}" y="{rim[1] - 24:.0f}" width="190" height="48" rx="22" fill="{WOOD}" {OUTLINE}/>'
              + shine(f"M{rim[0] + 70:.0f} {rim[1] - 10:.0f} L{rim[0] + 200:.0f} {rim[1] - 10:.0f}", 8) + '</g>')
    body = (ground(GRASS, 820, 0.3) + cloud(600, 110, 0.7) + leaf + handle
            + "".join(f'<circle cx="{u}" cy="{v}" r="8" fill="{WHITE}" fill-opacity="0.8"/>' for u, v in ((120, 560), (560, 380), (600, 420))))
    part = (f'<circle cx="{c[0]}" cy="{c[1]}" r="{r}" fill="{SKY}" fill-opacity="0.3"/>'
            f'<circle cx="{c[0]}" cy="{c[1]}" r="{r}" fill="none" stroke="{INK}" stroke-width="40"/>'
            f'<circle cx="{c[0]}" cy="{c[1]}" r="{r}" fill="none" stroke="{SLATE}" stroke-width="24"/>'
            + shine(f"M{c[0] - 90} {c[1] - 30} Q{c[0] - 80} {c[1] - 80} {c[0] - 30} {c[1] - 92}", 12))
    x, y = world(*c)
    return Level(
        position=49, idea="a magnifying glass's handle points at a ladybird on a leaf: draw the round lens over it (a circle)",
        background=background("#d9f2c9", "#f3fbe9", "#ffffff"),
        body=body, part=part,
        answer=loop(x, y, 1.3, 1.3, start=-45, turns=1.04),
        second=loop(x - 0.03, y + 0.02, 1.25, 1.28, start=135, turns=1.0, clockwise=False),
        target=Box(x, y, 1.65, 1.65),
        record=Record(0.5, 0.6),
        # A magnifying glass's lens is round: a square drawn round the ladybird is refused.
        right=("circle",), wrong=("line across", "line down", "diagonal \\", "square"),
        decoys={"along the handle": line(world(450, 510), world(600, 660)),
                "round the leaf's tip": loop(2.8, 0.9, 0.5, 0.4)},
        word="LOOK!", accent=SLATE, music="Breeze", rig=ladybird((c[0], c[1] + 10)), hand_side=-10,
        important={"handle": (410, 470, 620, 680)})


def cherry(u, v, r=62, stem_to=None):
    out = ""
    if stem_to:
        out += tube(f"M{u + 8} {v - r + 6} Q{(u + stem_to[0]) / 2 - 10} {(v + stem_to[1]) / 2} {stem_to[0]} {stem_to[1]}", "#6b8f3a", 8, 5)
    return (out + f'<circle cx="{u}" cy="{v}" r="{r}" fill="{RED}" {OUTLINE}/>'
            + shine(f"M{u - r * 0.6:.0f} {v - r * 0.1:.0f} Q{u - r * 0.55:.0f} {v - r * 0.55:.0f} {u - r * 0.15:.0f} {v - r * 0.65:.0f}", 10))


def leaf_knot(u, v, s=1.0):
    return (f'<g transform="translate({u} {v}) scale({s})">'
            f'<path d="M0 0 C30 -40 80 -44 110 -30 C80 0 40 10 0 0 Z" fill="{LEAF}" {ink(8 / s)}/>'
            f'<path d="M10 -4 C40 -18 70 -24 96 -28" fill="none" stroke="#5aa24d" stroke-width="{5 / s:.1f}" stroke-linecap="round"/>'
            f'<circle cx="0" cy="0" r="13" fill="#6b8f3a" {ink(6 / s)}/></g>')


def cherry_stems():
    # Two cherries lie apart under a leaf and its knot; in the bowl beside them a small pair hangs from its stems.
    tops, knot = [(282, 578), (438, 578)], (360, 330)
    table = floor("#f6c7a8", 700, CORAL)
    bowl = (f'<path d="M430 150 L660 150 C660 250 600 290 545 290 C490 290 430 250 430 150 Z" fill="{TEAL}" {OUTLINE}/>'
            + cherry(505, 140, 30, (540, 70)) + cherry(580, 136, 30, (540, 70)) + leaf_knot(540, 70, 0.5)
            + f'<path d="M440 150 L650 150" fill="none" {ink(8)}/>')
    body = (table + shadow(360, 700, 200) + bowl
            + cherry(275, 640) + cherry(445, 640) + leaf_knot(*knot)
            + f'<path d="M270 578 Q282 570 294 578 M426 578 Q438 570 450 578" fill="none" {ink(6)}/>'
            + cloud(130, 120, 0.7))
    stems = tube(f"M{tops[0][0]} {tops[0][1]} Q300 420 {knot[0]} {knot[1]} Q420 420 {tops[1][0]} {tops[1][1]}", "#6b8f3a", 12, 6)
    part = stems + leaf_knot(*knot) + cherry(275, 640) + cherry(445, 640)
    a, k, b = world(*tops[0]), world(*knot), world(*tops[1])
    anchor = (0, (a[1] + k[1]) / 2)
    return Level(
        position=50, idea="two cherries lie apart under a leaf and its knot: draw their stems up to the knot and down again (an upside-down V)",
        background=background("#ffe9d6", "#fff4e6", "#ffffff"),
        body=body, part=part,
        answer=line(a, k, b),
        second=line((b[0] + 0.02, b[1] + 0.03), (k[0] + 0.04, k[1] - 0.02), (a[0] - 0.02, a[1] - 0.01)),
        # The world origin is in the middle of the stems and the box's middle lower down, so both stems reach the
        # upper quarters: a stroke along the cherries never does, a small one in the middle never reaches the lower.
        target=Box(0, anchor[1] - 0.45, 1.05, (k[1] - a[1]) / 2 + 0.75),
        anchor=anchor,
        record=Record(0.3, 0.65),
        right=("caret", "arch"), wrong=("line across", "line down"),
        others={"curved stems": chain(quad(a, (-0.7, 0.9), k), quad(k, (0.7, 0.9), b))},
        decoys={"a line from cherry to cherry": line(a, b),
                "a V under the cherries": line((a[0], a[1] - 0.3), (0, a[1] - 1.6), (b[0], b[1] - 0.3))},
        word="YUMMY!", accent=LEAF, music="Level3", hand_side=200,
        important={"cherries": (205, 570, 515, 706), "bowl of cherries": (425, 40, 665, 296)})


LEVELS = [cake_candle(), racket_head(), guitar_string(), hanger_hook(), sandcastle_flag(), key_teeth(), lamp_cord(),
          butterfly_wing(), magnifier_lens(), cherry_stems()]
