"""Normal play positions 41-50: home, kitchen and music; candles, strings and hooks, a flag, a key, a cord, a wing,
a lens and a pair of stems."""
import math

from art import (BARK, BLUSH, CORAL, CREAM, GRASS, HONEY, INK, LEAF, LILAC, ORANGE, OUTLINE, PINK, RED, SKIN, SKY,
                 SLATE, STONE, SUN, TEAL, WHITE, WOOD, background, cloud, floor, ground, ink, shadow, shine, star, tube)
from geometry import arc, bezier, chain, line, loop, path_d, quad, svg, world
from judge import Box, Record
from level import Level
from rig import Part, Rig, flap, jump, nod, squash, sway, wave as wave_arm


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
    cake = (f'<ellipse cx="360" cy="690" rx="250" ry="34" fill="{WHITE}" {OUTLINE}/>'
            f'<path d="M160 470 L160 660 C160 700 560 700 560 660 L560 470 Z" fill="#f6c98f" {OUTLINE}/>'
            f'<path d="M160 560 C160 596 560 596 560 560" fill="none" stroke="{RED}" stroke-width="14" stroke-linecap="round"/>'
            f'<path d="M160 470 C160 520 180 540 196 520 C212 560 236 560 250 524 C270 566 300 566 312 526 C330 566 366 570 382 528 '
            f'C400 566 432 566 446 526 C462 564 492 562 504 522 C520 546 556 530 560 470 Z" fill="{PINK}" {OUTLINE}/>'
            f'<ellipse cx="360" cy="470" rx="200" ry="44" fill="{PINK}" {OUTLINE}/>'
            + shine("M200 610 L200 640", 12))
    sprinkles = "".join(f'<rect x="{u - 8}" y="{v - 4}" width="16" height="8" rx="4" fill="{c}" transform="rotate({r} {u} {v})"/>'
                        for u, v, c, r in ((220, 470, TEAL, 30), (300, 494, HONEY, -20), (420, 492, WHITE, 40),
                                           (500, 468, TEAL, -30), (310, 448, WHITE, 10), (420, 446, HONEY, 60)))
    holder = f'<ellipse cx="360" cy="{bottom - 4}" rx="26" ry="10" fill="{WHITE}" {ink(6)}/>'
    body = (floor(WOOD, 700, BARK) + cake + sprinkles
            + candle(250, top + 10, bottom - 4, LILAC) + flame(250, top - 6)
            + candle(470, top + 10, bottom - 4, HONEY) + flame(470, top - 6)
            + holder + flame(360, top - 6)
            + f'<path d="M90 250 l0 -40 M70 230 l40 0 M640 300 l0 -34 M623 283 l34 0" fill="none" stroke="{WHITE}" stroke-width="8" stroke-linecap="round"/>'
            + "".join(star(u, v, r, "#fff1b8", 4) for u, v, r in ((150, 120, 14), (590, 150, 12))))
    part = candle(360, top + 10, bottom - 4, TEAL) + flame(360, top - 6) + holder
    x, y0 = world(360, bottom - 8)
    _, y1 = world(360, top + 12)
    return Level(
        position=41, idea="a birthday cake has two lit candles and a flame floating over a bare holder: draw the candle (a short line)",
        background=background("#ffe7c7", "#ffd7c2", "#fff6e0"),
        body=body, part=part,
        answer=line((x, y0), (x, y1)),
        second=line((x + 0.02, y1 + 0.02), (x - 0.03, (y0 + y1) / 2), (x + 0.01, y0 - 0.02)),
        target=Box(x, (y0 + y1) / 2, 0.36, 0.9),
        record=Record(0.3, 0.45, lineLength=0.9, IsLine=True),
        right=("line down",), wrong=("line across",),
        others={"the candle's outline": line((x - 0.14, y0), (x - 0.14, y1), (x + 0.14, y1), (x + 0.14, y0))},
        decoys={"a line along the cake's top": line((-1.8, y0 - 0.1), (1.8, y0 - 0.1)),
                "a line across the candle's place": line((x - 1.1, y0 + 0.3), (x + 1.1, y0 + 0.3)),
                "a ring round a lit flame": loop(-1.1, y1 + 0.45, 0.3, 0.4)},
        word="HAPPY!", accent=TEAL, music="Level3", rig=party_kid((636, 700)), hand_side=-60)


def racket(u, v, s, angle, colour, strings=True):
    """A tennis racket, its head centred on (u, v): the frame in `colour`, a grip below."""
    rx, ry = 130, 170
    grid = ""
    if strings:
        for k in range(-4, 5):
            x = 26 * k
            h = ry * math.sqrt(max(0.0, 1 - (x / rx) ** 2)) - 10
            grid += f'<path d="M{x:.0f} {-h:.0f} L{x:.0f} {h:.0f}" fill="none" stroke="{WHITE}" stroke-width="5"/>'
        for k in range(-5, 6):
            y = 28 * k
            w = rx * math.sqrt(max(0.0, 1 - (y / ry) ** 2)) - 10
            grid += f'<path d="M{-w:.0f} {y:.0f} L{w:.0f} {y:.0f}" fill="none" stroke="{WHITE}" stroke-width="5"/>'
    head = (f'<ellipse cx="0" cy="0" rx="{rx}" ry="{ry}" fill="{SKY}" fill-opacity="0.35"/>' + grid
            + f'<ellipse cx="0" cy="0" rx="{rx}" ry="{ry}" fill="none" stroke="{INK}" stroke-width="36"/>'
            f'<ellipse cx="0" cy="0" rx="{rx}" ry="{ry}" fill="none" stroke="{colour}" stroke-width="20"/>'
            + shine(f"M{-rx + 24} -40 Q{-rx + 34} {-ry + 50} -40 {-ry + 20}", 8))
    return f'<g transform="translate({u} {v}) rotate({angle}) scale({s})">{head if strings is not None else ""}</g>'


def racket_handle(u, v, s, angle, colour):
    """The throat and grip of a racket whose head would be centred on (u, v)."""
    throat = tube("M-42 161 L0 270 L42 161", colour, 18)
    grip = (f'<rect x="-22" y="262" width="44" height="190" rx="14" fill="{WOOD}" {OUTLINE}/>'
            + "".join(f'<path d="M-20 {y} L20 {y + 20}" fill="none" {ink(5)}/>' for y in range(290, 430, 34))
            + f'<rect x="-26" y="440" width="52" height="22" rx="8" fill="{colour}" {OUTLINE}/>')
    return f'<g transform="translate({u} {v}) rotate({angle}) scale({s})">{throat}{grip}</g>'


def tennis_ball(u, v, r=34):
    return (f'<circle cx="{u}" cy="{v}" r="{r}" fill="#d8ec5a" {OUTLINE}/>'
            f'<path d="M{u - r * 0.8:.0f} {v - r * 0.55:.0f} Q{u} {v - r * 0.1:.0f} {u - r * 0.2:.0f} {v + r * 0.95:.0f} '
            f'M{u + r * 0.3:.0f} {v - r * 0.95:.0f} Q{u + r * 0.2:.0f} {v + r * 0.1:.0f} {u + r * 0.85:.0f} {v + r * 0.5:.0f}" '
            f'fill="none" stroke="{WHITE}" stroke-width="6" stroke-linecap="round"/>')


def racket_head():
    # The grip and throat stand on the court with nothing above them; a second racket lies complete on the grass.
    c = (360, 400)
    court = (ground(GRASS, 700, 0.3)
             + f'<path d="M-400 770 L1120 770" fill="none" stroke="{WHITE}" stroke-width="10" stroke-linecap="round"/>')
    body = (court + cloud(130, 160, 0.9) + cloud(620, 420, 0.6)
            + racket(140, 700, 0.36, -70, LILAC) + racket_handle(140, 700, 0.36, -70, LILAC)
            + shadow(360, 866, 60) + racket_handle(*c, 1, 0, CORAL)
            + tennis_ball(585, 250) + f'<path d="M520 290 l-50 30 M530 320 l-40 22" fill="none" {ink(6)}/>')
    part = racket(*c, 1, 0, CORAL)
    x, y = world(*c)
    return Level(
        position=42, idea="a tennis racket's grip and throat stand with nothing on top, a ball flying by: draw its head (an oval)",
        background=background("#bfe6ff", "#f3fbe9", "#ffffff"),
        body=body, part=part,
        answer=loop(x, y, 1.3, 1.7, start=-90, turns=1.04),
        second=loop(x + 0.03, y + 0.04, 1.26, 1.64, start=90, turns=1.0, clockwise=False),
        target=Box(x, y, 1.65, 2.1),
        record=Record(0.4, 0.6),
        right=("circle",), wrong=("line across", "line down", "diagonal /"),
        others={"a round head on the throat": loop(x, y - 0.38, 1.33, 1.33, start=-90, turns=1.04)},
        decoys={"round the ball": loop(2.25, 2.0, 0.45, 0.45),
                "down the grip": line((0.0, -2.2), (0.0, -4.2))},
        word="ACE!", accent=CORAL, music="Breeze", hand_side=-40)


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
    body_d = ("M360 420 C450 420 508 450 508 525 C508 575 480 595 490 630 C500 660 555 690 555 770 "
              "C555 850 470 880 360 880 C250 880 165 850 165 770 C165 690 220 660 230 630 C240 595 212 575 212 525 "
              "C212 450 270 420 360 420 Z")
    guitar = (shadow(360, 884, 200)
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
    body = room + guitar + bridge + strings
    part = tube(f"M{xs[missing]:.1f} {nut} L{xs[missing]:.1f} {saddle}", HONEY, 3, 2)
    x, y0 = world(xs[missing], saddle)
    _, y1 = world(xs[missing], nut)
    return Level(
        position=43, idea="a guitar has six pegs and six bridge pins but one string missing: draw the string (a long straight line)",
        background=background("#ffe3c4", "#f6c7a8", "#fff3dc"),
        body=body, part=part,
        answer=line((x, y1), (x, y0)),
        second=line((x - 0.02, y0 + 0.05), (x + 0.03, 0.0), (x - 0.01, y1 - 0.04)),
        target=Box(x, (y0 + y1) / 2, 0.45, 3.6),
        record=Record(0.3, 0.45, lineLength=3.5, IsLine=True),
        right=("line down",), wrong=("line across",),
        others={"a string over the neck only": line((x, y1), (x, -0.9))},
        decoys={"across the sound hole": line((-1.5, -1.6), (1.5, -1.6)),
                "a string beside the guitar": line((2.4, 3.3), (2.4, -3.3))},
        word="STRUM!", accent=HONEY, music="Starry", hand_side=-20)


def hanger(u, top, shirt, hook=True):
    """A wire hanger whose neck is at (u, top), with a shirt on it; its hook curls left over a rail 100 px higher."""
    wire = tube(f"M{u} {top} L{u - 120} {top + 80} L{u + 120} {top + 80} Z", STONE, 8, 6)
    tee = (f'<path d="M{u - 40} {top + 62} L{u - 120} {top + 92} L{u - 150} {top + 170} L{u - 100} {top + 190} '
           f'L{u - 92} {top + 150} L{u - 92} {top + 330} L{u + 92} {top + 330} L{u + 92} {top + 150} L{u + 100} {top + 190} '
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
            + hanger(100, top, LILAC) + hanger(620, top, HONEY)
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
        word="NEAT!", accent=STONE, music="Level3", hand_side=-30)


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
    castle = (f'<rect x="170" y="500" width="380" height="{base - 500}" rx="10" fill="#f2b84f" {OUTLINE}/>'
              + tower(160, 250, 460) + tower(470, 560, 470) + tower(290, 430, 390)
              + f'<path d="M335 {base} L335 560 C335 534 385 534 385 560 L385 {base} Z" fill="{BARK}" {OUTLINE}/>'
              + "".join(f'<rect x="{u - 12}" y="{v}" width="24" height="34" rx="12" fill="{BARK}" {ink(6)}/>' for u, v in ((205, 500), (515, 510), (360, 440)))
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
        target=Box(anchor[0] + 0.72, anchor[1], 0.97, 1.0),
        anchor=anchor,
        record=Record(0.5, 0.5, corners="LT LB RT"),
        right=("triangle",), wrong=("line down",),
        others={"a closed flag back up the pole": line(top, tip, bottom, top)},
        decoys={"along the pole": line((top[0], top[1] + 0.1), (top[0], bottom[1] - 0.3)),
                "a flag on the small tower": line(world(205, 346), world(291, 369), world(205, 392))},
        word="AHOY!", accent=RED, music="Sea", rig=crab((636, 604)), hand_side=160, small_is_right=True)


LEVELS = [cake_candle(), racket_head(), guitar_string(), hanger_hook(), sandcastle_flag()]
