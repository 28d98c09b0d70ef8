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


LEVELS = [cake_candle()]
