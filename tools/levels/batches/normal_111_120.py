"""Normal play positions 111-120: a town's shops and trades, the post, the market, music and the garden through the
year. The last stretch of the play order starts here, so the missing part is a little harder to spot than before (a
twin that has its part, a pattern with one gap, rings spaced evenly but for one), and never harder to draw once seen."""
import math

from art import (BARK, BLUSH, CORAL, CREAM, GRASS, HONEY, INK, LEAF, LILAC, ORANGE, OUTLINE, PAPER, PINK, RED, SKIN, SKY,
                 SLATE, STONE, SUN, TEAL, WHITE, WOOD, background, cloud, eyes, floor, ground, ink, shadow, shine, smile, star,
                 tube)
from geometry import arc, chain, line, loop, path_d, quad, svg, world
from judge import Box, Record
from level import Level
from rig import Part, Rig, flap, jump, nod, squash, sway

SNOW = "#f4f8ff"
SNOW_SHADE = "#d8e6f5"


def twig(u0, v0, u1, v1, fork=True):
    """A snowman's twig arm from the shoulder (u0, v0) to the tip, with a little fork near the tip."""
    d = f"M{u0} {v0} L{u1} {v1}"
    if fork:
        fu, fv = u0 + (u1 - u0) * 0.7, v0 + (v1 - v0) * 0.7
        side = -1 if u1 < u0 else 1
        d += f" M{fu:.0f} {fv:.0f} L{fu + side * 6:.0f} {fv - 34:.0f}"
    return tube(d, BARK, 10, 6)


# 111 ---------------------------------------------------------------------------------------------------------------

def _snowman(u, base, s, arms, scarf):
    """A snowman standing at (u, base), s its size (1 for the big one); `arms` is a list of (u0, v0, u1, v1) twigs in
    its own units, stuck into the snow."""
    def px(x, y):
        return u + x * s, base + y * s
    bu, bv = px(0, -110)
    mu, mv = px(0, -255)
    hu, hv = px(0, -375)
    out = shadow(u, base + 4, 130 * s)
    out += (f'<circle cx="{bu:.0f}" cy="{bv:.0f}" r="{115 * s:.0f}" fill="{SNOW}" {OUTLINE}/>'
            f'<circle cx="{mu:.0f}" cy="{mv:.0f}" r="{84 * s:.0f}" fill="{SNOW}" {OUTLINE}/>'
            f'<circle cx="{hu:.0f}" cy="{hv:.0f}" r="{62 * s:.0f}" fill="{SNOW}" {OUTLINE}/>'
            + shine(f"M{bu - 80 * s:.0f} {bv - 30 * s:.0f} Q{bu - 70 * s:.0f} {bv - 76 * s:.0f} {bu - 30 * s:.0f} {bv - 94 * s:.0f}", 12 * s)
            + shine(f"M{hu - 40 * s:.0f} {hv - 14 * s:.0f} Q{hu - 36 * s:.0f} {hv - 40 * s:.0f} {hu - 14 * s:.0f} {hv - 48 * s:.0f}", 10 * s))
    out += "".join(twig(*px(a, b), *px(c, d)) for a, b, c, d in arms)
    # Scarf round the neck, one end hanging.
    out += (f'<path d="M{hu - 58 * s:.0f} {hv + 40 * s:.0f} C{hu - 30 * s:.0f} {hv + 66 * s:.0f} {hu + 30 * s:.0f} {hv + 66 * s:.0f} '
            f'{hu + 58 * s:.0f} {hv + 40 * s:.0f} L{hu + 60 * s:.0f} {hv + 64 * s:.0f} C{hu + 30 * s:.0f} {hv + 90 * s:.0f} '
            f'{hu - 30 * s:.0f} {hv + 90 * s:.0f} {hu - 60 * s:.0f} {hv + 64 * s:.0f} Z" fill="{scarf}" {ink(6)}/>'
            f'<path d="M{hu - 34 * s:.0f} {hv + 74 * s:.0f} L{hu - 30 * s:.0f} {hv + 146 * s:.0f} L{hu - 2 * s:.0f} {hv + 146 * s:.0f} '
            f'L{hu - 8 * s:.0f} {hv + 76 * s:.0f} Z" fill="{scarf}" {ink(6)}/>')
    # Face: coal eyes, a carrot nose, a smile of coal.
    out += (eyes(hu, hv - 12 * s, 40 * s, 7 * s)
            + f'<path d="M{hu:.0f} {hv + 2 * s:.0f} L{hu + 44 * s:.0f} {hv + 12 * s:.0f} L{hu:.0f} {hv + 16 * s:.0f} Z" fill="{ORANGE}" {ink(5)}/>'
            + "".join(f'<circle cx="{hu + dx * s:.0f}" cy="{hv + dy * s:.0f}" r="{4 * s + 1:.0f}" fill="{INK}"/>'
                      for dx, dy in ((-24, 28), (-12, 36), (2, 39), (16, 36), (28, 28)))
            + f'<circle cx="{hu - 36 * s:.0f}" cy="{hv + 14 * s:.0f}" r="{9 * s:.0f}" fill="{BLUSH}"/>'
            + "".join(f'<circle cx="{mu:.0f}" cy="{mv + dy * s:.0f}" r="{9 * s:.0f}" fill="{SLATE}"/>' for dy in (-20, 20, 58)))
    # A top hat.
    out += (f'<rect x="{hu - 66 * s:.0f}" y="{hv - 62 * s:.0f}" width="{132 * s:.0f}" height="{18 * s:.0f}" rx="{8 * s:.0f}" fill="{SLATE}" {ink(6)}/>'
            f'<rect x="{hu - 42 * s:.0f}" y="{hv - 146 * s:.0f}" width="{84 * s:.0f}" height="{88 * s:.0f}" rx="{8 * s:.0f}" fill="{SLATE}" {ink(6)}/>'
            f'<rect x="{hu - 42 * s:.0f}" y="{hv - 84 * s:.0f}" width="{84 * s:.0f}" height="{16 * s:.0f}" fill="{RED}" {ink(5)}/>')
    return out


def snowman_arm():
    # In the winter garden a big snowman raises one twig arm; on his other side there is nothing. His little snowman
    # beside him raises both.
    snow_v = 700
    flakes = "".join(f'<circle cx="{u}" cy="{v}" r="7" fill="{WHITE}" {ink(3)}/>' for u, v in
                     ((60, 90), (200, 60), (330, 140), (470, 70), (620, 120), (110, 250), (560, 260), (680, 330),
                      (40, 420), (250, 200), (640, 470), (90, 560)))
    fence = "".join(f'<rect x="{u}" y="520" width="44" height="200" rx="6" fill="{WOOD}" {ink(6)}/>'
                    f'<path d="M{u - 4} 524 C{u + 4} 500 {u + 40} 500 {u + 48} 524 Z" fill="{SNOW}" {ink(5)}/>'
                    for u in range(-20, 760, 74))
    rails = (f'<rect x="-400" y="566" width="1520" height="22" fill="{BARK}" {ink(6)}/>'
             f'<rect x="-400" y="640" width="1520" height="22" fill="{BARK}" {ink(6)}/>')
    branches = "M720 700 L730 380 M728 470 L780 410 M726 520 L676 470 M730 420 L690 360"
    tree = (f'<path d="{branches}" fill="none" {ink(30)}/>'
            f'<path d="{branches}" fill="none" stroke="{BARK}" stroke-width="16" stroke-linecap="round"/>'
            f'<path d="M714 384 C720 366 742 366 746 384 Z M668 474 C672 458 690 458 692 474 Z" fill="{SNOW}" {ink(5)}/>')
    snow = (f'<path d="M-400 {snow_v - 10} C-100 {snow_v - 40} 200 {snow_v - 30} 360 {snow_v - 8} C520 {snow_v + 14} 760 {snow_v - 36} '
            f'1120 {snow_v - 16} L1120 1400 L-400 1400 Z" fill="{SNOW}" {OUTLINE}/>'
            f'<ellipse cx="180" cy="{snow_v + 70}" rx="70" ry="12" fill="{SNOW_SHADE}"/>'
            f'<ellipse cx="560" cy="{snow_v + 90}" rx="90" ry="14" fill="{SNOW_SHADE}"/>')
    big_arm = (-76, -262, -190, -352)
    body = (flakes + fence + rails + tree + snow
            + _snowman(330, snow_v + 20, 1.0, [big_arm], CORAL)
            + _snowman(600, snow_v + 30, 0.46, [(-76, -262, -180, -360), (76, -262, 180, -360)], TEAL))
    # The robin on the big snowman's hat.
    robin = (f'<path d="M-30 -4 L-52 -16 L-48 6 Z" fill="{BARK}" {ink(5)}/>'
             f'<ellipse cx="0" cy="-18" rx="30" ry="22" fill="{BARK}" {ink(6)}/>'
             f'<path d="M8 -30 C30 -28 32 -4 14 0 C4 -6 2 -20 8 -30 Z" fill="{RED}" {ink(5)}/>'
             f'<circle cx="14" cy="-28" r="4" fill="{INK}"/>'
             f'<path d="M26 -28 L40 -24 L26 -20 Z" fill="{HONEY}" {ink(4)}/>'
             f'<path d="M-6 0 L-8 8 M6 0 L4 8" fill="none" {ink(4)}/>')
    hat_top = (330, snow_v + 20 - 375 - 146)
    bird = Rig("Robin", hat_top, [Part("Bird", (-60, -48, 110, 62), robin, joint=(0, 8))],
               idle=[sway("Bird", 4, 1.6)], win=[jump("Bird", 0.3, 3, 0.45), squash("Bird", 0.12, 3, 0.45)])
    sh = (330 + 76, snow_v + 20 - 262)
    tip = (330 + 190, snow_v + 20 - 352)
    a, b = world(*sh), world(*tip)
    mid = ((a[0] + b[0]) / 2, (a[1] + b[1]) / 2)
    part = twig(*sh, *tip)
    fu, fv = sh[0] + (tip[0] - sh[0]) * 0.7, sh[1] + (tip[1] - sh[1]) * 0.7
    forked = line(a, world(fu, fv), world(fu + 6, fv - 34), world(fu, fv), b)
    return Level(
        position=111, idea="in the winter garden a big snowman raises one twig arm and has nothing on his other side, his "
                           "little snowman raising both: draw his other arm (a slanted line)",
        background=background("#cfe0f2", "#fff8ec", "#ffffff"),
        body=body, part=part,
        answer=line(a, b),
        second=line((b[0] + 0.03, b[1] + 0.02), (mid[0] + 0.03, mid[1] - 0.03), (a[0] - 0.02, a[1] - 0.03)),
        target=Box(mid[0], mid[1], 0.85, 0.72),
        record=Record(0.3, 0.4, corners="LB RT"),
        # A short twig is an arm as well as a long one.
        right=("diagonal /",), wrong=("diagonal \\", "line across"), small_is_right=True, margin=0.3,
        others={"a twig with a fork": forked},
        decoys={"an arm on the little snowman": line(world(600 + 40, 600), world(600 + 110, 560)),
                "an arm hanging down": line(a, world(sh[0] + 100, sh[1] + 90))},
        important={"the snowman": (140, 200, 530, 730), "the little snowman": (510, 530, 690, 740)},
        word="SNOW DAY!", accent=BARK, music="Starry", rig=bird)


LEVELS = [snowman_arm()]
