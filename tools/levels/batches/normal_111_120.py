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


def bricks(u0, u1, v0, v1, w, h, colour, hidden=None):
    """A wall's mortar lines as one light path: bricks w by h in courses from v0 to v1, every other course set over by
    half a brick; `hidden` (u0, v0, u1, v1) is a box something covers, where no brick is drawn."""
    d = []
    for row, v in enumerate(range(v0, v1, h + 16)):
        for u in range(u0 - (w // 2 if row % 2 else 0), u1, w + 10):
            if hidden and hidden[0] <= u and u + w <= hidden[2] and hidden[1] <= v and v + h <= hidden[3]:
                continue
            d.append(f"M{u} {v}h{w}v{h}h{-w}Z")
    return f'<path d="{"".join(d)}" fill="none" stroke="{colour}" stroke-width="6" stroke-linejoin="round"/>'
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


# 112 ---------------------------------------------------------------------------------------------------------------

FUR = "#a8764c"
MUZZLE = "#f3d2a8"
CELLO = "#e58a3a"


def _street(ground_v):
    """Shop fronts along a town street behind the picture, the pavement in front."""
    wall = f'<rect x="-400" y="-400" width="1520" height="{ground_v + 400}" fill="#f7dcc0"/>'
    shops = ""
    for u, w, awning in ((-120, 300, TEAL), (230, 260, PINK), (540, 300, LEAF)):
        stripes = "".join(f'<path d="M{u + k} 70 L{u + k + 30} 70 L{u + k + 30} 120 Q{u + k + 15} 138 {u + k} 120 Z" '
                          f'fill="{awning if (k // 30) % 2 == 0 else PAPER}" {ink(5)}/>' for k in range(0, w, 30))
        shops += (f'<rect x="{u + 14}" y="120" width="{w - 28}" height="{ground_v - 120}" fill="#fbe9d6" {ink(6)}/>'
                  f'<rect x="{u + 40}" y="160" width="{w - 80}" height="150" rx="10" fill="{SKY}" {ink(6)}/>'
                  + shine(f"M{u + 60} 190 L{u + 90} 170", 10) + stripes)
    pavement = (floor("#e9d2b4", ground_v, "#d9bd9a")
                + "".join(f'<path d="M{u} {ground_v + 40} L{u - 60} 1400" fill="none" stroke="#d9bd9a" stroke-width="6"/>'
                          for u in range(-300, 1100, 160)))
    return wall + shops + pavement


def _cello(bridge=True):
    """A cello in its own pixels: the body's middle at the origin, the neck up, the endpin down."""
    body = ("M0 -104 C-40 -104 -62 -90 -60 -58 C-58 -34 -44 -24 -46 -8 C-48 8 -78 16 -76 50 C-74 90 -40 100 0 100 "
            "C40 100 74 90 76 50 C78 16 48 8 46 -8 C44 -24 58 -34 60 -58 C62 -90 40 -104 0 -104 Z")
    strings = "".join(f'<path d="M{x} -292 L{x * 1.6:.0f} 60" fill="none" stroke="{PAPER}" stroke-width="3"/>' for x in (-9, -3, 3, 9))
    return (f'<path d="M0 100 L0 132" fill="none" {ink(10)}/>'
            f'<path d="{body}" fill="{CELLO}" {OUTLINE}/>'
            + shine("M-44 -70 Q-44 -92 -20 -98", 10)
            + f'<path d="M-30 -2 C-20 8 -36 26 -26 36 M30 -2 C20 8 36 26 26 36" fill="none" {ink(5)}/>'
            f'<path d="M-13 -300 L13 -300 L13 -40 L-13 -40 Z" fill="{SLATE}" {ink(6)}/>'
            f'<path d="M-20 54 L20 54 L14 88 L-14 88 Z" fill="{SLATE}" {ink(5)}/>'
            + (f'<rect x="-24" y="18" width="48" height="12" rx="4" fill="{HONEY}" {ink(5)}/>' if bridge else "")
            + strings
            + f'<path d="M-12 -300 C-16 -330 16 -336 12 -306 C4 -318 -4 -318 -4 -306" fill="{CELLO}" {ink(6)}/>'
            f'<path d="M-14 -278 L-24 -280 M14 -270 L24 -272" fill="none" {ink(7)}/>')


def _bear_head(u, v, r, fur=FUR):
    return (f'<circle cx="{u - r * 0.72:.0f}" cy="{v - r * 0.7:.0f}" r="{r * 0.32:.0f}" fill="{fur}" {OUTLINE}/>'
            f'<circle cx="{u + r * 0.72:.0f}" cy="{v - r * 0.7:.0f}" r="{r * 0.32:.0f}" fill="{fur}" {OUTLINE}/>'
            f'<circle cx="{u}" cy="{v}" r="{r}" fill="{fur}" {OUTLINE}/>'
            f'<ellipse cx="{u}" cy="{v + r * 0.36:.0f}" rx="{r * 0.42:.0f}" ry="{r * 0.3:.0f}" fill="{MUZZLE}" {ink(6)}/>'
            f'<ellipse cx="{u}" cy="{v + r * 0.24:.0f}" rx="{r * 0.14:.0f}" ry="{r * 0.1:.0f}" fill="{INK}"/>'
            f'<path d="M{u - r * 0.44:.0f} {v - r * 0.1:.0f} q{r * 0.12:.0f} -{r * 0.12:.0f} {r * 0.24:.0f} 0 '
            f'M{u + r * 0.2:.0f} {v - r * 0.1:.0f} q{r * 0.12:.0f} -{r * 0.12:.0f} {r * 0.24:.0f} 0" fill="none" {ink(5)}/>'
            f'<path d="M{u - r * 0.16:.0f} {v + r * 0.46:.0f} Q{u} {v + r * 0.58:.0f} {u + r * 0.16:.0f} {v + r * 0.46:.0f}" fill="none" {ink(5)}/>'
            f'<circle cx="{u - r * 0.6:.0f}" cy="{v + r * 0.3:.0f}" r="{r * 0.12:.0f}" fill="{BLUSH}"/>'
            f'<circle cx="{u + r * 0.6:.0f}" cy="{v + r * 0.3:.0f}" r="{r * 0.12:.0f}" fill="{BLUSH}"/>')


def _bow(u0, v0, u1, v1):
    """A cello bow from its frog (u0, v0) to its tip: the stick over the pale hair."""
    return (tube(f"M{u0} {v0 + 10} L{u1} {v1 + 4}", PAPER, 5, 4)
            + tube(f"M{u0} {v0} L{u1} {v1}", RED, 9, 5)
            + f'<rect x="{u0 - 4}" y="{v0 - 6}" width="28" height="20" rx="4" fill="{SLATE}" {ink(5)}/>')


def cello_bow():
    # A bear busks on a town street with a cello between his knees: one paw holds the neck, the other is out at his
    # side with nothing in it. His open case waits for coins; a dog sits listening.
    ground_v = 610
    paw, tip = (150, 458), (460, 470)
    seat = (f'<rect x="196" y="510" width="170" height="26" rx="8" fill="{WOOD}" {OUTLINE}/>'
            f'<path d="M214 536 L206 {ground_v} M348 536 L356 {ground_v}" fill="none" {ink(14)}/>')
    bear = (f'<ellipse cx="272" cy="410" rx="112" ry="124" fill="{FUR}" {OUTLINE}/>'
            f'<ellipse cx="272" cy="440" rx="66" ry="78" fill="{MUZZLE}" {ink(6)}/>'
            f'<path d="M200 520 C186 560 176 580 168 600 M344 520 C380 556 404 580 420 600" fill="none" {ink(34)}/>'
            f'<path d="M200 520 C186 560 176 580 168 600 M344 520 C380 556 404 580 420 600" fill="none" stroke="{FUR}" '
            f'stroke-width="20" stroke-linecap="round"/>'
            f'<ellipse cx="160" cy="604" rx="34" ry="16" fill="{FUR}" {OUTLINE}/>'
            f'<ellipse cx="428" cy="604" rx="34" ry="16" fill="{FUR}" {OUTLINE}/>'
            + _bear_head(246, 226, 70))
    bow_arm = (f'<path d="M186 350 C150 380 140 420 150 452" fill="none" {ink(40)}/>'
               f'<path d="M186 350 C150 380 140 420 150 452" fill="none" stroke="{FUR}" stroke-width="26" stroke-linecap="round"/>'
               f'<circle cx="{paw[0]}" cy="{paw[1]}" r="24" fill="{FUR}" {OUTLINE}/>'
               f'<path d="M{paw[0] - 10} {paw[1] - 6} q8 6 0 14 M{paw[0]} {paw[1] - 10} q8 8 0 18" fill="none" {ink(4)}/>')
    cello = f'<g transform="translate(314 470) rotate(8)">{_cello()}</g>'
    neck_arm = (f'<path d="M356 330 C380 310 372 290 350 276" fill="none" {ink(40)}/>'
                f'<path d="M356 330 C380 310 372 290 350 276" fill="none" stroke="{FUR}" stroke-width="26" stroke-linecap="round"/>'
                f'<circle cx="348" cy="274" r="22" fill="{FUR}" {OUTLINE}/>')
    case = (f'<path d="M40 650 C40 630 60 620 110 622 C170 624 250 630 250 660 C250 690 170 700 110 700 C60 700 40 680 40 660 Z" '
            f'fill="{SLATE}" {OUTLINE}/>'
            f'<path d="M60 656 C60 644 80 638 110 640 C160 642 226 646 226 662 C226 678 160 684 110 684 C80 684 60 676 60 666 Z" '
            f'fill="{LILAC}" {ink(5)}/>'
            + "".join(f'<circle cx="{u}" cy="{v}" r="11" fill="{SUN}" {ink(4)}/>' for u, v in ((104, 662), (136, 668), (170, 660))))
    # The dog sits on the pavement in front, to the right, looking up at the bear; its own pixels are scaled.
    dog_at, ds = (560, 700), 0.8
    dog_body = (f'<g transform="translate({dog_at[0]} {dog_at[1]}) scale({ds})">'
                f'<ellipse cx="0" cy="-50" rx="58" ry="62" fill="{PAPER}" stroke="{INK}" stroke-width="{8 / ds:.0f}" stroke-linejoin="round"/>'
                f'<ellipse cx="-26" cy="-2" rx="26" ry="12" fill="{PAPER}" {ink(6)}/>'
                f'<ellipse cx="26" cy="-2" rx="26" ry="12" fill="{PAPER}" {ink(6)}/>'
                f'<circle cx="-18" cy="-140" r="50" fill="{PAPER}" stroke="{INK}" stroke-width="{8 / ds:.0f}"/>'
                f'<path d="M-6 -170 C34 -180 44 -140 26 -110 C14 -124 2 -142 -6 -170 Z" fill="{BARK}" {ink(6)}/>'
                f'<path d="M-46 -174 C-66 -170 -72 -140 -62 -116 C-50 -130 -40 -150 -40 -170 Z" fill="{BARK}" {ink(6)}/>'
                f'<circle cx="-40" cy="-146" r="6" fill="{INK}"/><circle cx="-10" cy="-146" r="6" fill="{INK}"/>'
                f'<ellipse cx="-32" cy="-124" rx="9" ry="7" fill="{INK}"/>'
                f'<path d="M-44 -112 Q-32 -102 -20 -112" fill="none" {ink(5)}/>'
                f'<path d="M-50 -90 L14 -90" fill="none" stroke="{CORAL}" stroke-width="10" stroke-linecap="round"/></g>')
    tail = (tube("M0 0 C18 -10 30 -30 30 -58", PAPER, 14, 6))
    dog = Rig("Dog", (dog_at[0] + 48 * ds, dog_at[1] - 24 * ds), [Part("Tail", (-14, -76, 58, 88), tail, joint=(0, 0))],
              idle=[sway("Tail", 8, 1.4)], win=[flap("Tail", -34, 8, 0.2)])
    body = (_street(ground_v) + shadow(290, ground_v + 4, 170) + shadow(dog_at[0], dog_at[1] + 4, 56) + case + seat + bear
            + cello + neck_arm + bow_arm + dog_body)
    a, b = world(*paw), world(*tip)
    mid = ((a[0] + b[0]) / 2, (a[1] + b[1]) / 2)
    length = math.dist(a, b)
    return Level(
        position=112, idea="a bear busks on a town street with a cello, one paw on its neck and the other out at his "
                           "side with nothing in it: draw his bow across the strings (a long line)",
        background=background("#cfe9ff", "#fff1d6", "#ffffff"),
        body=body, part=_bow(*paw, *tip),
        answer=line(a, b),
        second=line((b[0] + 0.04, b[1] + 0.03), (mid[0], mid[1] + 0.05), (a[0] + 0.06, a[1] - 0.02)),
        target=Box(mid[0], mid[1], length / 2 + 0.35, 0.5),
        record=Record(0.3, 0.45, lineLength=round(0.72 * length, 2), IsLine=True),
        right=("line across",), accept=("diagonal /", "diagonal \\"), wrong=("line down",),
        others={"a bow sloping down": line(a, (b[0], b[1] - 0.3))},
        decoys={"down the strings": line(world(330, 300), world(350, 560)),
                "a bow over the shop window": line(world(150, 250), world(450, 250))},
        important={"the bear and his cello": (80, 140, 460, 620), "the dog": (500, 560, 640, 716)},
        word="BRAVO!", accent=RED, music="Breeze", rig=dog)


# 113 ---------------------------------------------------------------------------------------------------------------

PAPER_BROWN = "#dcaa70"


def _parcel(u0, v0, w, h, bands=("across", "down"), bow=True, label=True):
    """A parcel in brown paper seen from the front, tied with string: `bands` are the string's runs drawn."""
    cu, cv = u0 + w / 2, v0 + h / 2
    out = f'<rect x="{u0}" y="{v0}" width="{w}" height="{h}" rx="8" fill="{PAPER_BROWN}" {OUTLINE}/>'
    out += shine(f"M{u0 + 20} {v0 + h * 0.3:.0f} L{u0 + 20} {v0 + 20} L{u0 + w * 0.2:.0f} {v0 + 20}", 10)
    if label:
        out += (f'<rect x="{u0 + w * 0.08:.0f}" y="{cv + h * 0.14:.0f}" width="{w * 0.3:.0f}" height="{h * 0.26:.0f}" rx="4" fill="{PAPER}" {ink(5)}/>'
                + "".join(f'<path d="M{u0 + w * 0.12:.0f} {cv + h * (0.22 + 0.08 * k):.0f} L{u0 + w * 0.33:.0f} {cv + h * (0.22 + 0.08 * k):.0f}" '
                          f'fill="none" {ink(4)}/>' for k in range(2))
                + f'<rect x="{u0 + w * 0.74:.0f}" y="{v0 + h * 0.08:.0f}" width="{w * 0.16:.0f}" height="{h * 0.24:.0f}" rx="3" fill="{TEAL}" {ink(5)}/>')
    if "across" in bands:
        out += tube(f"M{u0 + 4} {cv} L{u0 + w - 4} {cv}", RED, 8, 4)
    if "down" in bands:
        out += tube(f"M{cu} {v0 + 4} L{cu} {v0 + h - 4}", RED, 8, 4)
    if bow:
        r = min(w, h) * 0.15
        out += (f'<path d="M{cu} {cv} C{cu - r * 2.2:.0f} {cv - r * 1.6:.0f} {cu - r * 2.2:.0f} {cv + r * 1.2:.0f} {cu} {cv} '
                f'C{cu + r * 2.2:.0f} {cv - r * 1.6:.0f} {cu + r * 2.2:.0f} {cv + r * 1.2:.0f} {cu} {cv} Z" fill="{RED}" {ink(5)}/>'
                f'<path d="M{cu - 4} {cv + 4} L{cu - r * 0.9:.0f} {cv + r * 1.9:.0f} M{cu + 4} {cv + 4} L{cu + r * 0.9:.0f} {cv + r * 1.9:.0f}" '
                f'fill="none" stroke="{INK}" stroke-width="12" stroke-linecap="round"/>'
                f'<path d="M{cu - 4} {cv + 4} L{cu - r * 0.9:.0f} {cv + r * 1.9:.0f} M{cu + 4} {cv + 4} L{cu + r * 0.9:.0f} {cv + r * 1.9:.0f}" '
                f'fill="none" stroke="{RED}" stroke-width="5" stroke-linecap="round"/>'
                f'<circle cx="{cu}" cy="{cv}" r="{r * 0.45:.0f}" fill="{RED}" {ink(5)}/>')
    return out


def parcel_string():
    # At the post office a parcel on the scale is tied with string round its middle, its bow in front, but no string
    # runs down over it; the parcels waiting on the shelf are tied both ways.
    counter = 560
    wall = (f'<rect x="-400" y="-400" width="1520" height="{counter + 400}" fill="#ffe3c8"/>'
            + "".join(f'<rect x="{u}" y="{v}" width="96" height="64" rx="6" fill="#f2c9a2" {ink(6)}/>'
                      for u in (30, 136) for v in (40, 114, 188))
            + "".join(f'<rect x="{u + 16}" y="{v + 18}" width="62" height="38" rx="3" fill="{PAPER}" {ink(4)}/>'
                      for u, v in ((30, 40), (136, 114), (30, 188), (136, 40)))
            + f'<rect x="500" y="190" width="220" height="20" rx="6" fill="{WOOD}" {ink(6)}/>')
    shelf = (_parcel(500, 84, 120, 106, label=False) + _parcel(626, 110, 90, 80, label=False)
             + _parcel(530, -10, 110, 94, label=False))
    desk = (f'<rect x="-400" y="{counter}" width="1520" height="40" fill="{WOOD}" {OUTLINE}/>'
            f'<rect x="-400" y="{counter + 40}" width="1520" height="900" fill="{CORAL}" {OUTLINE}/>'
            + "".join(f'<rect x="{u}" y="{counter + 80}" width="150" height="150" rx="12" fill="none" stroke="#f7a37e" stroke-width="8"/>'
                      for u in (20, 200, 380, 560)))
    # The scale: a flat plate on a stand with a round dial in front.
    scale = f'<rect x="196" y="{counter - 18}" width="328" height="18" rx="6" fill="{STONE}" {OUTLINE}/>'

    u0, v0, w, h = 210, 300, 300, 224
    parcel = _parcel(u0, v0, w, h, bands=("across",))
    clerk = f'<g transform="translate(10 0)">' + (f'<path d="M520 560 C520 440 700 440 700 560 Z" fill="{TEAL}" {OUTLINE}/>'
             f'<circle cx="610" cy="380" r="62" fill="{HONEY}" {OUTLINE}/>'
             f'<path d="M560 340 L566 290 L596 326 Z M660 340 L654 290 L624 326 Z" fill="{HONEY}" {ink(6)}/>'
             f'<path d="M550 332 C560 296 660 296 670 332 Z" fill="{TEAL}" {ink(6)}/>'
             f'<rect x="540" y="326" width="140" height="16" rx="6" fill="{SLATE}" {ink(5)}/>'
             + eyes(610, 382, 36, 6) + smile(610, 402, 22)
             + f'<path d="M602 392 L618 392 L610 400 Z" fill="{PINK}" {ink(3)}/>'
             f'<circle cx="578" cy="404" r="8" fill="{BLUSH}"/><circle cx="642" cy="404" r="8" fill="{BLUSH}"/>'
             f'<path d="M574 410 L540 404 M574 418 L542 420 M646 410 L680 404 M646 418 L678 420" fill="none" {ink(3)}/>') + '</g>'
    # The clerk holds her rubber stamp up, ready.
    arm = (tube("M0 0 C-18 -10 -26 -30 -24 -52", HONEY, 22, 7)
           + f'<rect x="-38" y="-98" width="28" height="40" rx="6" fill="{WOOD}" {ink(6)}/>'
           f'<rect x="-46" y="-62" width="44" height="14" rx="4" fill="{LILAC}" {ink(5)}/>')
    clerk_arm = Rig("Clerk", (566, 480), [Part("Arm", (-56, -108, 74, 126), arm, joint=(0, 0))],
                    idle=[sway("Arm", 3, 2.2)], win=[flap("Arm", 24, 4, 0.3)])
    body = wall + shelf + clerk + desk + shadow(360, counter - 2, 200) + scale + parcel
    top, bottom = world(u0 + w / 2, v0 + 4), world(u0 + w / 2, v0 + h - 4)
    length = top[1] - bottom[1]
    part = _parcel(u0, v0, w, h)
    cx, cy = top[0], (top[1] + bottom[1]) / 2
    return Level(
        position=113, idea="at the post office a parcel on the scale is tied round its middle with its bow in front, but no "
                           "string runs down it, and the parcels on the shelf are tied both ways: draw the string down "
                           "through the bow (a line down)",
        background=background("#ffe9d6", "#ffd7c2", "#fff7ea"),
        body=body, part=part,
        answer=line(top, bottom),
        second=line((bottom[0] + 0.03, bottom[1] - 0.02), (cx - 0.04, cy), (top[0] + 0.02, top[1] + 0.03)),
        target=Box(cx, cy, 0.5, length / 2 + 0.3),
        record=Record(0.3, 0.45, lineLength=round(0.72 * length, 2), IsLine=True),
        right=("line down",), accept=("diagonal /", "diagonal \\"), wrong=("line across",),
        decoys={"across the parcel again": line(world(u0 + 10, v0 + h / 2), world(u0 + w - 10, v0 + h / 2)),
                "down the clerk": line(world(610, 300), world(610, 540))},
        important={"the parcel": (196, 290, 524, 560), "the parcels on the shelf": (494, -16, 720, 200)},
        word="SEALED!", accent=RED, music="Level3", rig=clerk_arm)


# 114 ---------------------------------------------------------------------------------------------------------------

HANDLE = ORANGE


def _finger_ring(u, v, rx=68, ry=52):
    return (f'<ellipse cx="{u}" cy="{v}" rx="{rx}" ry="{ry}" fill="none" stroke="{INK}" stroke-width="34"/>'
            f'<ellipse cx="{u}" cy="{v}" rx="{rx}" ry="{ry}" fill="none" stroke="{HANDLE}" stroke-width="18"/>'
            + shine(f"M{u - rx + 4} {v - 6} Q{u - rx + 10} {v - ry + 6} {u - rx * 0.4:.0f} {v - ry - 2}", 6))


def scissors_ring():
    # On the tailor's cutting table a big pair of scissors lies on the cloth: the left handle ends in its finger ring,
    # the right one stops short, bare.
    pivot = (360, 420)
    left_ring, right_ring = (278, 584), (442, 584)
    table = (f'<rect x="-400" y="-400" width="1520" height="1800" fill="{WOOD}"/>'
             + "".join(f'<path d="M-400 {v} L1120 {v}" fill="none" stroke="#b87a4e" stroke-width="6"/>' for v in range(-380, 1400, 120)))
    cloth = (f'<path d="M-400 180 C-100 150 300 200 560 170 C760 150 900 190 1120 170 L1120 1400 L-400 1400 Z" fill="{TEAL}" {OUTLINE}/>'
             + "".join(f'<circle cx="{u}" cy="{v}" r="9" fill="{PAPER}" fill-opacity="0.7"/>' for u in range(20, 720, 80)
                       for v in range(240, 1200, 80) if (u // 80 + v // 80) % 2 == 0)
             + f'<path d="M40 760 C160 700 300 720 420 760 C540 800 620 780 700 740" fill="none" stroke="{PAPER}" stroke-width="8" '
               f'stroke-linecap="round"/>')
    tape = (tube("M-60 770 C120 740 360 790 560 760 C640 748 680 716 660 690 C640 668 604 684 612 708", SUN, 34, 6)
            + "".join(f'<path d="M{u} {v - 17} L{u} {v - 5}" fill="none" {ink(4)}/>'
                      for u, v in ((40, 757), (100, 753), (160, 755), (220, 760), (280, 765), (340, 768), (400, 768),
                                   (460, 766), (520, 763))))
    cushion = (f'<circle cx="600" cy="270" r="62" fill="{RED}" {OUTLINE}/>'
               f'<path d="M600 210 L600 330 M548 240 C580 270 580 300 552 304 M652 240 C620 270 620 300 648 304" fill="none" {ink(5)}/>'
               f'<path d="M584 214 C590 196 610 196 616 214 Z" fill="{LEAF}" {ink(5)}/>'
               + "".join(f'<path d="M{u} {v} L{u + du} {v - 40}" fill="none" {ink(4)}/><circle cx="{u + du}" cy="{v - 40}" r="8" fill="{c}" {ink(4)}/>'
                         for u, v, du, c in ((570, 240, -16, SUN), (620, 236, 14, LILAC), (640, 270, 30, PINK))))
    spools = "".join(f'<rect x="{u - 34}" y="{v - 44}" width="68" height="88" rx="8" fill="{c}" {ink(6)}/>'
                     f'<rect x="{u - 46}" y="{v - 54}" width="92" height="16" rx="6" fill="{PAPER_BROWN}" {ink(6)}/>'
                     f'<rect x="{u - 46}" y="{v + 38}" width="92" height="16" rx="6" fill="{PAPER_BROWN}" {ink(6)}/>'
                     f'<path d="M{u - 24} {v - 20} L{u + 24} {v - 28} M{u - 24} {v + 8} L{u + 24} {v}" fill="none" stroke="{WHITE}" '
                     f'stroke-opacity="0.5" stroke-width="5"/>'
                     for u, v, c in ((150, 250, LILAC), (236, 300, PINK)))
    blades = (f'<path d="M{pivot[0] - 10} {pivot[1] + 10} L{pivot[0] - 48} 150 C{pivot[0] - 50} 120 {pivot[0] - 24} 120 {pivot[0] - 16} 140 '
              f'L{pivot[0] + 14} {pivot[1] - 10} Z" fill="{STONE}" {OUTLINE}/>'
              f'<path d="M{pivot[0] + 10} {pivot[1] + 10} L{pivot[0] + 48} 150 C{pivot[0] + 50} 120 {pivot[0] + 24} 120 {pivot[0] + 16} 140 '
              f'L{pivot[0] - 14} {pivot[1] - 10} Z" fill="{STONE}" {OUTLINE}/>'
              + shine(f"M{pivot[0] - 30} 300 L{pivot[0] - 40} 180", 6))
    shanks = (tube(f"M{pivot[0]} {pivot[1]} C{pivot[0] - 20} {pivot[1] + 40} {left_ring[0] + 30} {left_ring[1] - 80} "
                   f"{left_ring[0] + 20} {left_ring[1] - 46}", HANDLE, 22, 7)
              + tube(f"M{pivot[0]} {pivot[1]} C{pivot[0] + 20} {pivot[1] + 40} {right_ring[0] - 30} {right_ring[1] - 80} "
                     f"{right_ring[0] - 20} {right_ring[1] - 46}", HANDLE, 22, 7))
    screw = f'<circle cx="{pivot[0]}" cy="{pivot[1]}" r="16" fill="{SLATE}" {ink(6)}/><path d="M{pivot[0] - 8} {pivot[1]} L{pivot[0] + 8} {pivot[1]}" fill="none" stroke="{STONE}" stroke-width="4"/>'
    body = (table + cloth + tape + cushion + spools + shadow(360, 640, 150, 18) + blades + shanks
            + _finger_ring(*left_ring) + screw)
    cx, cy = world(*right_ring)
    rx, ry = 0.68, 0.52
    return Level(
        position=114, idea="on the tailor's cutting table a pair of scissors has its left handle's finger ring, but the "
                           "right handle stops short: draw its ring (an oval)",
        background=background("#ffe9d6", "#ffd7c2", "#fff7ea"),
        body=body, part=_finger_ring(*right_ring) + screw,
        answer=loop(cx, cy, rx, ry, start=110, turns=1.04),
        second=loop(cx + 0.02, cy - 0.03, rx * 0.95, ry * 1.05, start=-60, turns=1.0, clockwise=False),
        target=Box(cx, cy, rx * 1.3, ry * 1.4),
        record=Record(0.4, 0.4),
        right=("circle",), wrong=("square", "triangle"),
        decoys={"round the left ring": loop(*world(*left_ring), rx, ry),
                "round the pin cushion": loop(*world(600, 270), 0.7, 0.7)},
        important={"the scissors": (200, 110, 520, 650)},
        word="SNIP SNIP!", accent=HANDLE, music="Level3")


# 115 ---------------------------------------------------------------------------------------------------------------

GRAPE = LILAC
GREEN_GRAPE = "#b7dc7a"


def _grape(u, v, r, colour):
    return (f'<circle cx="{u}" cy="{v}" r="{r}" fill="{colour}" {ink(6)}/>'
            + shine(f"M{u - r * 0.55:.0f} {v - r * 0.1:.0f} Q{u - r * 0.5:.0f} {v - r * 0.5:.0f} {u - r * 0.1:.0f} {v - r * 0.6:.0f}", 7))


def _bunch(top, rows, r, colour, gap=None, from_row=0):
    """A bunch of grapes hanging from its stalk at `top`: rows of grapes, each one fewer, `gap` (row, k) left out."""
    u0, v0 = top
    out = ""
    for row, count in enumerate(rows):
        if row < from_row:
            continue
        v = v0 + r * 1.5 + row * r * 1.75
        for k in range(count):
            if (row, k) != gap:
                out += _grape(u0 + (k - (count - 1) / 2) * 2 * r, v, r, colour)
    return out


def _stalk(top, r):
    u, v = top
    return (tube(f"M{u} {v + r * 0.6:.0f} C{u + 6} {v - 20} {u - 6} {v - 40} {u + 4} {v - 62}", BARK, 10, 6)
            + f'<path d="M{u + 4} {v - 30} C{u + 40} {v - 64} {u + 86} {v - 46} {u + 92} {v - 20} C{u + 60} {v - 4} {u + 26} {v - 6} {u + 4} {v - 30} Z" '
              f'fill="{LEAF}" {ink(6)}/>'
            + f'<path d="M{u + 12} {v - 30} C{u + 40} {v - 34} {u + 64} {v - 30} {u + 84} {v - 22}" fill="none" {ink(4)}/>')


def grape_gap():
    # Under a market stall's awning a big bunch of purple grapes hangs beside a little green one: the big bunch is
    # round and full but for one grape missing from the middle of its second row.
    rail = 220
    wall = f'<rect x="-400" y="-400" width="1520" height="1100" fill="{CREAM}"/>'
    awning = (f'<rect x="-400" y="-400" width="1520" height="{rail - 60 + 400}" fill="#f7dcc0"/>'
              + "".join(f'<path d="M{u} {rail - 70} L{u + 60} {rail - 70} L{u + 60} {rail} Q{u + 30} {rail + 30} {u} {rail} Z" '
                        f'fill="{RED if (u // 60) % 2 == 0 else PAPER}" {ink(6)}/>' for u in range(-420, 1140, 60))
              + f'<path d="M-400 {rail + 10} L1120 {rail + 10}" fill="none" {ink(10)}/>'
              # The stall's sign: a board with a painted apple and a pear.
              + f'<path d="M250 30 L250 -40 M470 30 L470 -40" fill="none" {ink(10)}/>'
              f'<rect x="200" y="20" width="320" height="110" rx="18" fill="{WOOD}" {OUTLINE}/>'
              f'<rect x="216" y="36" width="288" height="78" rx="12" fill="{PAPER}" {ink(5)}/>'
              f'<circle cx="320" cy="80" r="26" fill="{CORAL}" {ink(5)}/><path d="M320 56 L326 42" fill="none" {ink(5)}/>'
              f'<path d="M400 54 C386 60 388 72 384 82 C378 98 390 108 400 108 C410 108 422 98 416 82 C412 72 414 60 400 54 Z" '
              f'fill="{LEAF}" {ink(5)}/>')
    big_top, r = (360, 300), 40
    rows = (4, 3, 2, 1)
    gap = (1, 1)
    big = _stalk(big_top, r) + f'<path d="M364 {rail + 10} L364 {big_top[1] - 62}" fill="none" {ink(6)}/>' \
        + _bunch(big_top, rows, r, GRAPE, gap)
    little_top = (104, 320)
    little = (_stalk(little_top, 28) + f'<path d="M108 {rail + 10} L108 {little_top[1] - 62}" fill="none" {ink(6)}/>'
              + _bunch(little_top, (3, 2, 1), 28, GREEN_GRAPE))
    counter = 680

    def fruit(u, v, colour, leaf=True):
        return (f'<circle cx="{u}" cy="{v}" r="34" fill="{colour}" {ink(6)}/>'
                + shine(f"M{u - 20} {v - 4} Q{u - 18} {v - 20} {u - 4} {v - 24}", 7)
                + (f'<path d="M{u} {v - 32} C{u + 10} {v - 50} {u + 26} {v - 48} {u + 30} {v - 40} C{u + 20} {v - 32} {u + 10} {v - 32} {u} {v - 32} Z" '
                   f'fill="{LEAF}" {ink(4)}/>' if leaf else ""))
    crates = ("".join(fruit(u, v, CORAL) for u, v in ((60, 650), (126, 644), (192, 652), (94, 610), (160, 606)))
              + "".join(fruit(u, v, ORANGE, False) for u, v in ((420, 652), (486, 646), (552, 654), (452, 610), (518, 606)))
              + f'<rect x="20" y="{counter - 40}" width="220" height="110" rx="8" fill="{WOOD}" {OUTLINE}/>'
              f'<rect x="380" y="{counter - 40}" width="220" height="110" rx="8" fill="{WOOD}" {OUTLINE}/>'
              + "".join(f'<path d="M{u + 10} {counter + 10} L{u + 210} {counter + 10}" fill="none" {ink(5)}/>' for u in (20, 380))
              + f'<rect x="-400" y="{counter + 60}" width="1520" height="900" fill="{BARK}" {OUTLINE}/>')
    tags = "".join(f'<rect x="{u}" y="{v}" width="64" height="44" rx="6" fill="{SLATE}" {ink(5)}/>'
                   f'<path d="M{u + 14} {v + 16} L{u + 50} {v + 16} M{u + 14} {v + 30} L{u + 38} {v + 30}" fill="none" stroke="{PAPER}" '
                   f'stroke-width="5" stroke-linecap="round"/>' for u, v in ((98, 700), (458, 700)))
    bunny_body = (f'<path d="M592 {counter - 30} L598 560 C602 520 698 520 702 560 L708 {counter - 30} Z" fill="{PINK}" {OUTLINE}/>'
                  f'<rect x="618" y="556" width="64" height="{counter - 30 - 556}" rx="10" fill="{PAPER}" {ink(6)}/>'
                  f'<path d="M630 596 L670 596" fill="none" {ink(5)}/>'
                  f'<path d="M618 420 C600 330 620 300 634 330 C642 360 640 400 636 424 Z" fill="{PAPER}" {OUTLINE}/>'
                  f'<path d="M662 424 C660 390 664 340 682 330 C700 322 702 372 680 428 Z" fill="{PAPER}" {OUTLINE}/>'
                  f'<circle cx="650" cy="470" r="56" fill="{PAPER}" {OUTLINE}/>'
                  + eyes(650, 466, 34, 6) + f'<ellipse cx="650" cy="484" rx="7" ry="5" fill="{PINK}" {ink(3)}/>'
                  + smile(650, 494, 20)
                  + f'<circle cx="620" cy="488" r="8" fill="{BLUSH}"/><circle cx="680" cy="488" r="8" fill="{BLUSH}"/>')
    arm = tube("M0 0 C-20 -20 -30 -50 -26 -80", PAPER, 22, 7) + f'<circle cx="-26" cy="-86" r="16" fill="{PAPER}" {ink(6)}/>'
    seller = Rig("Seller", (604, 560), [Part("Arm", (-50, -110, 66, 126), arm, joint=(0, 0))],
                 idle=[sway("Arm", 4, 2.0)], win=[flap("Arm", 26, 6, 0.3)])
    body = wall + awning + little + big + bunny_body + crates + tags
    gu = big_top[0] + (gap[1] - (rows[gap[0]] - 1) / 2) * 2 * r
    gv = big_top[1] + r * 1.5 + gap[0] * r * 1.75
    part = _grape(gu, gv, r, GRAPE) + _bunch(big_top, rows, r, GRAPE, from_row=gap[0] + 1)
    cx, cy = world(gu, gv)
    rr = r / 100
    return Level(
        position=115, idea="under a market stall's awning a full bunch of purple grapes hangs beside a little green one, but "
                           "one grape is missing from the middle of its second row: draw that grape (a small circle)",
        background=background("#ffe9d6", "#fff1d6", "#fff7ea"),
        body=body, part=part,
        answer=loop(cx, cy, rr, rr, start=100, turns=1.04),
        second=loop(cx + 0.02, cy - 0.02, rr * 0.95, rr, start=-80, turns=1.0, clockwise=False),
        target=Box(cx, cy, rr * 1.67, rr * 1.67),
        record=Record(0.25, 0.5),
        right=("circle",), wrong=("square", "triangle"),
        decoys={"a grape under the bunch": loop(*world(360, gv + 4 * r * 1.75), rr, rr),
                "round the grape beside the gap": loop(cx - 2 * rr, cy, rr, rr),
                "round the whole bunch": loop(cx, cy - 0.5, 1.8, 1.6)},
        important={"the grapes": (90, 150, 520, 640), "the seller": (560, 300, 720, 640)},
        word="JUICY!", accent=GRAPE, music="Breeze", rig=seller)


# 116 ---------------------------------------------------------------------------------------------------------------

def _clip_rows(poly, top, bottom):
    """A convex polygon (frame pixels) cut to the rows between top and bottom."""
    def cut(points, keep, edge):
        out = []
        for k, p in enumerate(points):
            q = points[(k + 1) % len(points)]
            if keep(p):
                out.append(p)
            if keep(p) != keep(q):
                t = (edge - p[1]) / (q[1] - p[1])
                out.append((p[0] + (q[0] - p[0]) * t, edge))
        return out
    return cut(cut(poly, lambda p: p[1] >= top, top), lambda p: p[1] <= bottom, bottom)


def _stripe(u0, u1, y, rise, width, top, bottom, colour):
    poly = _clip_rows([(u0, y), (u1, y - rise), (u1, y - rise + width), (u0, y + width)], top, bottom)
    if len(poly) < 3:
        return ""
    return f'<polygon points="{" ".join(f"{x:.1f},{v:.1f}" for x, v in poly)}" fill="{colour}" {ink(5)}/>'


def barber_stripe():
    # A barber's pole beside the shop door, white glass with red and teal stripes winding up it in turn; in its middle
    # one red stripe is missing, leaving a wide white band between two teal ones.
    u0, u1, top, bottom = 290, 430, 170, 630
    rise, width, period = 90, 44, 90
    starts = [88 + period * k for k in range(-1, 8)]
    missing = 4
    colours = [RED if (k % 2 == 0) else TEAL for k in range(-1, 8)]
    stripes = "".join(_stripe(u0, u1, y, rise, width, top, bottom, c) for k, (y, c) in enumerate(zip(starts, colours), -1)
                      if k != missing)
    pole = (f'<rect x="{u0 + 20}" y="{bottom + 40}" width="{u1 - u0 - 40}" height="60" fill="{STONE}" {ink(6)}/>'
            f'<rect x="{u0}" y="{top}" width="{u1 - u0}" height="{bottom - top}" fill="{PAPER}" {OUTLINE}/>'
            + stripes
            + f'<rect x="{u0}" y="{top}" width="{u1 - u0}" height="{bottom - top}" fill="none" {OUTLINE}/>'
            + shine(f"M{u0 + 22} {top + 30} L{u0 + 22} {bottom - 30}", 12)
            + f'<rect x="{u0 - 20}" y="{top - 50}" width="{u1 - u0 + 40}" height="56" rx="14" fill="{HONEY}" {OUTLINE}/>'
            f'<circle cx="{(u0 + u1) / 2:.0f}" cy="{top - 80}" r="34" fill="{HONEY}" {OUTLINE}/>'
            f'<rect x="{u0 - 20}" y="{bottom - 6}" width="{u1 - u0 + 40}" height="56" rx="14" fill="{HONEY}" {OUTLINE}/>'
            + shine(f"M{(u0 + u1) / 2 - 20:.0f} {top - 92} Q{(u0 + u1) / 2 - 16:.0f} {top - 106} {(u0 + u1) / 2 - 2:.0f} {top - 108}", 7))
    ground_v = 760
    wall = (f'<rect x="-400" y="-400" width="1520" height="{ground_v + 400}" fill="#f3d9bd"/>'
            + bricks(-100, 800, -240, ground_v, 70, 34, "#e6c3a0"))
    window = (f'<rect x="-60" y="220" width="300" height="360" rx="14" fill="{WOOD}" {OUTLINE}/>'
              f'<rect x="-40" y="240" width="260" height="320" rx="8" fill="{SKY}" {OUTLINE}/>'
              # The lion in the barber's chair, a cape round his neck, his mane half trimmed.
              f'<rect x="40" y="430" width="150" height="110" rx="20" fill="{LILAC}" {OUTLINE}/>'
              f'<circle cx="114" cy="360" r="78" fill="{ORANGE}" {OUTLINE}/>'
              + "".join(f'<circle cx="{114 + 74 * math.cos(a):.0f}" cy="{360 + 74 * math.sin(a):.0f}" r="20" fill="{ORANGE}" {ink(6)}/>'
                        for a in (math.radians(d) for d in range(200, 350, 30)))
              + f'<circle cx="114" cy="370" r="50" fill="{HONEY}" {OUTLINE}/>'
              + eyes(114, 362, 30, 6) + smile(114, 384, 22)
              + f'<path d="M106 372 L122 372 L114 380 Z" fill="{INK}"/>'
              f'<path d="M44 440 C70 470 160 470 186 440 L196 530 L34 530 Z" fill="{PAPER}" {OUTLINE}/>'
              + shine("M-20 270 L20 250", 10)
              + f'<path d="M-60 200 L250 200 L270 140 L-80 140 Z" fill="{TEAL}" {OUTLINE}/>')
    door = (f'<rect x="480" y="250" width="180" height="{ground_v - 250}" rx="10" fill="{CORAL}" {OUTLINE}/>'
            f'<rect x="506" y="280" width="128" height="150" rx="8" fill="{SKY}" {ink(6)}/>'
            f'<circle cx="640" cy="520" r="10" fill="{HONEY}" {ink(5)}/>'
            f'<path d="M540 460 L600 460 L600 500 L540 500 Z" fill="{PAPER}" {ink(5)}/>'
            f'<path d="M470 250 L670 250 L690 200 L450 200 Z" fill="{TEAL}" {OUTLINE}/>'
            # A pair of scissors painted on the door's little sign.
            f'<circle cx="560" cy="488" r="8" fill="none" {ink(4)}/><circle cx="580" cy="488" r="8" fill="none" {ink(4)}/>'
            f'<path d="M562 480 L582 466 M578 480 L558 466" fill="none" {ink(4)}/>')
    pavement = floor("#e9d2b4", ground_v, "#d9bd9a")
    body = wall + window + door + pavement + pole
    y = starts[missing + 1]
    a, b = world(u0, y + width / 2), world(u1, y - rise + width / 2)
    mid = ((a[0] + b[0]) / 2, (a[1] + b[1]) / 2)
    part = _stripe(u0, u1, y, rise, width, top, bottom, RED) + f'<rect x="{u0}" y="{top}" width="{u1 - u0}" height="{bottom - top}" fill="none" {OUTLINE}/>'
    return Level(
        position=116, idea="a barber's pole by the shop door has red and teal stripes winding up it in turn, but in the "
                           "middle a red one is missing between two teal ones: draw the red stripe (a slanted line)",
        background=background("#cfe9ff", "#fff1d6", "#ffffff"),
        body=body, part=part,
        answer=line(a, b),
        second=line((b[0] + 0.03, b[1] - 0.02), (mid[0] - 0.02, mid[1] + 0.03), (a[0] - 0.03, a[1] + 0.02)),
        target=Box(mid[0], mid[1], 0.9, 0.55),
        record=Record(0.45, 0.3, corners="LB RT"),
        right=("diagonal /",), wrong=("diagonal \\", "line across"), margin=0.3,
        decoys={"a stripe the wrong way": line(world(u0, y - rise + width / 2), world(u1, y + width / 2)),
                "across the door's sign": line(world(540, 480), world(600, 480))},
        important={"the barber's pole": (u0 - 40, top - 120, u1 + 40, bottom + 110), "the lion": (20, 270, 210, 540)},
        word="SNIP SNAP!", accent=RED, music="Level3")


# 117 ---------------------------------------------------------------------------------------------------------------

SHUTTER = "#7cc6a8"


def _heart_points(u, v, s, n=120, start_top=True):
    """A heart centred near (u, v), frame pixels, from the dip at its top round the left lobe, the point and back."""
    out = []
    for k in range(n + 1):
        t = 2 * math.pi * k / n
        x = 16 * math.sin(t) ** 3
        y = 13 * math.cos(t) - 5 * math.cos(2 * t) - 2 * math.cos(3 * t) - math.cos(4 * t)
        out.append((u - x * s, v - (y + 2.6) * s))
    return out


def _from_bottom(points):
    half = len(points) // 2
    return points[half:] + points[1:half + 1]


def _heart(u, v, s, fill):
    pts = _heart_points(u, v, s)
    return f'<path d="M{" L".join(f"{x:.1f} {y:.1f}" for x, y in pts)} Z" fill="{fill}" {ink(6)}/>'


def shutter_heart():
    # A garden shed in spring, its window between two green shutters: a heart is cut in the left one and the lamp
    # inside shines through it; the right shutter is plain.
    ground_v = 690
    walls = (f'<rect x="140" y="250" width="440" height="{ground_v - 250 + 10}" fill="{WOOD}" {OUTLINE}/>'
             + "".join(f'<path d="M{u} 256 L{u} {ground_v + 4}" fill="none" stroke="#b87a4e" stroke-width="6"/>' for u in range(180, 580, 40))
             + f'<path d="M90 270 L360 110 L630 270 Z" fill="{CORAL}" {OUTLINE}/>'
             f'<path d="M130 262 L360 128 L590 262" fill="none" stroke="#ff9f7a" stroke-width="8" stroke-linecap="round"/>')
    window = (f'<rect x="300" y="300" width="120" height="180" rx="6" fill="{HONEY}" {OUTLINE}/>'
              f'<path d="M360 300 L360 480 M300 390 L420 390" fill="none" {ink(8)}/>'
              f'<rect x="290" y="478" width="140" height="16" rx="5" fill="{PAPER}" {ink(6)}/>')

    def shutter(u):
        return (f'<rect x="{u}" y="294" width="130" height="194" rx="8" fill="{SHUTTER}" {OUTLINE}/>'
                f'<path d="M{u + 14} 474 L{u + 116} 474 M{u + 14} 308 L{u + 116} 308" fill="none" stroke="#5fae8f" stroke-width="6"/>')
    hs = 3.8
    left_heart = (229, 386)
    right_heart = (491, 386)
    shutters = shutter(164) + _heart(*left_heart, hs, HONEY) + shutter(426)
    box = (f'<rect x="300" y="494" width="120" height="46" rx="6" fill="{BARK}" {ink(6)}/>'
           + "".join(f'<circle cx="{u}" cy="{v}" r="13" fill="{c}" {ink(4)}/>' for u, v, c in ((318, 486, PINK), (344, 478, SUN), (372, 484, PINK), (400, 478, SUN))))
    lawn = (ground(GRASS, ground_v, 0.3)
            + f'<path d="M-400 {ground_v + 60} L1120 {ground_v + 60} L1120 {ground_v + 120} L-400 {ground_v + 120} Z" fill="#b8855a" {ink(6)}/>')
    tulips = "".join(tube(f"M{u} {ground_v + 70} L{u} {ground_v + 14}", LEAF, 6, 4)
                     + f'<path d="M{u - 16} {ground_v + 4} L{u - 16} {ground_v - 20} L{u - 6} {ground_v - 10} L{u} {ground_v - 24} '
                       f'L{u + 6} {ground_v - 10} L{u + 16} {ground_v - 20} L{u + 16} {ground_v + 4} C{u + 16} {ground_v + 20} '
                       f'{u - 16} {ground_v + 20} {u - 16} {ground_v + 4} Z" fill="{c}" {ink(5)}/>'
                     for u, c in ((200, PINK), (250, SUN), (300, RED), (420, PINK), (470, SUN), (520, RED), (600, PINK), (660, SUN),
                                  (720, RED), (780, PINK)))
    tree = (tube("M690 700 L700 320 M698 420 L640 360", BARK, 20, 7)
            + "".join(f'<circle cx="{u}" cy="{v}" r="{r}" fill="{c}" {OUTLINE}/>' for u, v, r, c in
                      ((690, 250, 90, PINK), (620, 300, 56, "#ffc4d8"), (760, 310, 60, "#ffc4d8")))
            + "".join(f'<circle cx="{u}" cy="{v}" r="9" fill="{WHITE}" {ink(3)}/>' for u, v in ((660, 220), (710, 260), (640, 300), (740, 300), (690, 190))))
    can = (f'<path d="M716 620 L728 690 L800 690 L812 620 Z" fill="{TEAL}" {OUTLINE}/>'
           f'<path d="M716 640 L674 600" fill="none" {ink(12)}/>'
           f'<path d="M724 622 C724 580 804 580 804 622" fill="none" {ink(8)}/>')
    sun = f'<circle cx="610" cy="80" r="52" fill="{SUN}" {OUTLINE}/>'
    body = sun + cloud(300, 60, 0.7) + tree + lawn + shadow(360, ground_v + 6, 220) + walls + window + shutters + box + can + tulips
    pts = [world(x, y) for x, y in _heart_points(*right_heart, hs)]
    cx, cy = world(*right_heart)
    return Level(
        position=117, idea="a garden shed in spring has two green shutters by its window, a heart cut in the left one with "
                           "the lamp shining through and the right one plain: draw the heart in the right shutter (a heart)",
        background=background("#cfe9ff", "#fff1d6", "#ffffff"),
        body=body, part=_heart(*right_heart, hs, HONEY),
        # From the point at the bottom round one lobe; the second from the dip at the top, the other way round.
        answer=_from_bottom(pts),
        second=list(reversed([world(x, y) for x, y in _heart_points(right_heart[0] + 2, right_heart[1] + 2, hs * 0.95)])),
        # The lobes always reach the top quarters; a hand that draws the point short or off to one side may not
        # reach both bottom ones, and the shape check tells a heart from a circle or a V.
        target=Box(cx, cy, 0.7, 0.66),
        record=Record(0.5, 0.35, corners="LT RT"),
        wrong=("circle", "triangle"),
        refuse={"a triangle pointing down": line(world(right_heart[0] - 60, right_heart[1] - 48), world(right_heart[0] + 60, right_heart[1] - 48),
                                                 world(right_heart[0], right_heart[1] + 56), world(right_heart[0] - 60, right_heart[1] - 48))},
        decoys={"a heart in the left shutter": [world(x, y) for x, y in _heart_points(*left_heart, hs)],
                "round the window": loop(*world(360, 390), 0.7, 0.85)},
        important={"the shed's window and shutters": (160, 290, 560, 492)},
        word="LOVELY!", accent=HONEY, music="Breeze", hand_side=-90)


# 118 ---------------------------------------------------------------------------------------------------------------

BRASS = "#ffc94a"
CURTAIN = "#d9534f"


def _bell_arch(u, top, w, h):
    """A handbell's outline as one stroke, frame pixels: from the rim's left end up over the dome to its right end."""
    rim = top + h
    return (f"M{u - w / 2:.1f} {rim:.1f} C{u - w * 0.36:.1f} {rim - h * 0.16:.1f} {u - w * 0.3:.1f} {rim - h * 0.4:.1f} "
            f"{u - w * 0.3:.1f} {rim - h * 0.66:.1f} C{u - w * 0.3:.1f} {top - h * 0.08:.1f} {u + w * 0.3:.1f} {top - h * 0.08:.1f} "
            f"{u + w * 0.3:.1f} {rim - h * 0.66:.1f} C{u + w * 0.3:.1f} {rim - h * 0.4:.1f} {u + w * 0.36:.1f} {rim - h * 0.16:.1f} "
            f"{u + w / 2:.1f} {rim:.1f}")


def _bell(u, top, w, h, colour=BRASS):
    rim = top + h
    return (f'<path d="{_bell_arch(u, top, w, h)} Z" fill="{colour}" {OUTLINE}/>'
            f'<ellipse cx="{u}" cy="{rim:.0f}" rx="{w / 2:.0f}" ry="{h * 0.12:.0f}" fill="{HONEY}" {ink(6)}/>'
            + shine(f"M{u - w * 0.16:.0f} {rim - h * 0.3:.0f} L{u - w * 0.16:.0f} {top + h * 0.25:.0f}", 7))


def _ringer(x, floor_v, shirt, hair, s=1.6):
    """A child holding something up in front of her with both hands: (her drawing, her fists' height)."""
    kid = (f'<g transform="translate({x} {floor_v}) scale({s})">'
           f'<path d="M-22 0 L-18 -40 M22 0 L18 -40" fill="none" stroke="{INK}" stroke-width="{14 / s:.1f}" stroke-linecap="round"/>'
           f'<path d="M-34 -40 C-34 -110 34 -110 34 -40 Z" fill="{shirt}" stroke="{INK}" stroke-width="{8 / s:.1f}" stroke-linejoin="round"/>'
           f'<circle cx="0" cy="-134" r="40" fill="{SKIN}" stroke="{INK}" stroke-width="{8 / s:.1f}"/>'
           f'<path d="M-40 -140 C-36 -186 36 -186 40 -140 C20 -156 -10 -160 -40 -140 Z" fill="{hair}" stroke="{INK}" '
           f'stroke-width="{8 / s:.1f}" stroke-linejoin="round"/>'
           + eyes(0, -130, 26, 5 / s * 1.2) + smile(0, -116, 16, 5 / s * 1.2)
           + f'<circle cx="-22" cy="-118" r="6" fill="{BLUSH}"/><circle cx="22" cy="-118" r="6" fill="{BLUSH}"/>'
           f'<path d="M-26 -86 L-8 -80 M26 -86 L8 -80" fill="none" stroke="{INK}" stroke-width="{14 / s:.1f}" stroke-linecap="round"/></g>')
    return shadow(x, floor_v + 4, 60) + kid, floor_v - 84 * s


def _handle(x, fist_v):
    """A handbell's strap and grip in two fists, with the brass knob under them that the bell hangs from."""
    return (f'<path d="M{x} {fist_v - 14:.0f} C{x - 18} {fist_v - 44:.0f} {x + 18} {fist_v - 44:.0f} {x} {fist_v - 14:.0f}" fill="none" {ink(8)}/>'
            f'<rect x="{x - 10}" y="{fist_v - 18:.0f}" width="20" height="38" rx="6" fill="{WOOD}" {ink(6)}/>'
            f'<circle cx="{x}" cy="{fist_v + 24:.0f}" r="9" fill="{BRASS}" {ink(5)}/>'
            f'<circle cx="{x - 10}" cy="{fist_v:.0f}" r="13" fill="{SKIN}" {ink(5)}/><circle cx="{x + 10}" cy="{fist_v:.0f}" r="13" fill="{SKIN}" {ink(5)}/>')


def handbells():
    # On a stage four children ring handbells in a row, the bells smaller from left to right; the second child holds
    # up a bare handle, its knob with nothing hanging from it.
    floor_v = 600
    sizes = [(140, 124), (128, 112), (116, 102), (104, 92)]
    xs = [212, 360, 508, 656]
    looks = [(CORAL, BARK), (TEAL, SLATE), (LILAC, HONEY), (PINK, "#6b3f24")]
    stage = (f'<rect x="-400" y="-400" width="1520" height="{floor_v + 400}" fill="#5a3a6a"/>'
             f'<ellipse cx="360" cy="{floor_v - 160}" rx="460" ry="320" fill="#fff1d6" fill-opacity="0.16"/>'
             + floor("#e8b98c", floor_v, WOOD)
             + f'<path d="M-400 -400 L-60 -400 C-60 100 0 460 -80 {floor_v} L-400 {floor_v} Z" fill="{CURTAIN}" {OUTLINE}/>'
             f'<path d="M1120 -400 L820 -400 C820 100 760 460 840 {floor_v} L1120 {floor_v} Z" fill="{CURTAIN}" {OUTLINE}/>'
             f'<path d="M-400 -400 L1120 -400 L1120 40 C900 100 700 30 520 80 C400 110 320 110 200 80 C20 30 -180 100 -400 40 Z" '
             f'fill="{CURTAIN}" {OUTLINE}/>')
    notes = "".join(f'<path d="M{u} {v} L{u} {v - 40} L{u + 22} {v - 34}" fill="none" {ink(6)}/><ellipse cx="{u - 8}" cy="{v}" rx="11" ry="8" fill="{SUN}" {ink(5)}/>'
                    for u, v in ((160, 190), (330, 150), (520, 180), (660, 230)))
    kids, bells, handles, tops = "", [], "", []
    for k, (x, looks_k) in enumerate(zip(xs, looks)):
        drawn, fist_v = _ringer(x, floor_v, *looks_k)
        kids += drawn
        handles += _handle(x, fist_v)
        tops.append(fist_v + 30)
    # The bells that ring hang from their knobs and swing at the win.
    parts = []
    for k in (0, 2, 3):
        w, h = sizes[k]
        x, top = xs[k], tops[k]
        drawing = _bell(0, 0, w, h)
        parts.append(Part(f"Bell{k + 1}", (x - xs[0] - w / 2 - 10, top - tops[0] - 20, w + 20, h + 40),
                          f'<g transform="translate({x - xs[0]} {top - tops[0]})">{drawing}</g>', joint=(x - xs[0], top - tops[0] - 6)))
    ring = Rig("Bells", (xs[0], tops[0]), parts,
               idle=[sway(p.name, 3, 2.0 + 0.3 * k) for k, p in enumerate(parts)],
               win=[flap(p.name, 18 if k % 2 else -18, 6, 0.3) for k, p in enumerate(parts)])
    # The stage's front edge with its footlights, and the audience's heads in the dark hall below.
    front = (f'<rect x="-400" y="{floor_v + 50}" width="1520" height="70" fill="{BARK}" {OUTLINE}/>'
             + "".join(f'<path d="M{u - 18} {floor_v + 52} C{u - 18} {floor_v + 30} {u + 18} {floor_v + 30} {u + 18} {floor_v + 52} Z" '
                       f'fill="{SUN}" {ink(5)}/>' for u in range(40, 720, 110))
             + f'<rect x="-400" y="{floor_v + 120}" width="1520" height="900" fill="#3d2f6b" {OUTLINE}/>')
    audience = ""
    for u, v, r, fur, ears in ((90, 820, 62, "#6a5a9a", "bear"), (250, 800, 56, "#7a6aaa", "bunny"), (420, 826, 64, "#6a5a9a", "bear"),
                               (600, 806, 58, "#7a6aaa", "cat")):
        if ears == "bear":
            audience += (f'<circle cx="{u - r * 0.7:.0f}" cy="{v - r * 0.75:.0f}" r="{r * 0.3:.0f}" fill="{fur}" {OUTLINE}/>'
                         f'<circle cx="{u + r * 0.7:.0f}" cy="{v - r * 0.75:.0f}" r="{r * 0.3:.0f}" fill="{fur}" {OUTLINE}/>')
        elif ears == "bunny":
            audience += (f'<ellipse cx="{u - 22}" cy="{v - r - 40}" rx="16" ry="44" fill="{fur}" {OUTLINE}/>'
                         f'<ellipse cx="{u + 22}" cy="{v - r - 40}" rx="16" ry="44" fill="{fur}" {OUTLINE}/>')
        else:
            audience += (f'<path d="M{u - r * 0.8:.0f} {v - r * 0.5:.0f} L{u - r * 0.6:.0f} {v - r * 1.2:.0f} L{u - r * 0.1:.0f} {v - r * 0.9:.0f} Z '
                         f'M{u + r * 0.8:.0f} {v - r * 0.5:.0f} L{u + r * 0.6:.0f} {v - r * 1.2:.0f} L{u + r * 0.1:.0f} {v - r * 0.9:.0f} Z" '
                         f'fill="{fur}" {OUTLINE}/>')
        audience += f'<circle cx="{u}" cy="{v}" r="{r}" fill="{fur}" {OUTLINE}/>'
    body = stage + notes + front + audience + kids + handles
    w, h = sizes[1]
    u, top = xs[1], tops[1]
    rim = top + h
    left, right = world(u - w / 2, rim), world(u + w / 2, rim)
    anchor = (world(u, 0)[0], left[1])
    answer = _path_points(_bell_arch(u, top, w, h))
    return Level(
        position=118, idea="on a stage four children ring handbells in a row, each bell a little smaller than the last, but "
                           "the second child holds up a bare handle: draw his bell (a bell's arch)",
        background=background("#3a2a5c", "#8f6aa8", "#ffd9a0", glow_at=(360, 420)),
        body=body, part=_bell(u, top, w, h) + _handle(u, top - 30),
        answer=answer,
        second=list(reversed(_path_points(_bell_arch(u + 2, top + 3, w * 0.94, h * 1.04)))),
        target=Box(anchor[0], anchor[1], w / 100 * 0.68, h / 100 * 1.45),
        anchor=anchor,
        record=Record(0.45, 0.5, corners="LT RT"),
        right=("arch",), accept=("caret", "triangle"), wrong=("line across", "bowl"), variants=6,
        others={"a bell closed along its rim": chain(answer, line(right, left))},
        decoys={"a bell under the fourth one": _path_points(_bell_arch(xs[3], tops[3] + 120, w, h)),
                "round the second child's head": loop(*world(u, floor_v - 214), 0.7, 0.7)},
        important={"the ringers": (140, 280, 712, 620)},
        word="DING DONG!", accent=BRASS, music="", rig=ring)


def _path_points(d, per=30):
    """A path of M and C commands (frame pixels) as world points."""
    tokens = d.replace("M", " M ").replace("C", " C ").split()
    pts, k, cur = [], 0, None
    while k < len(tokens):
        if tokens[k] == "M":
            cur = (float(tokens[k + 1]), float(tokens[k + 2]))
            pts.append(cur)
            k += 3
        elif tokens[k] == "C":
            c = [cur] + [(float(tokens[k + 1 + 2 * j]), float(tokens[k + 2 + 2 * j])) for j in range(3)]
            for i in range(1, per + 1):
                t = i / per
                m = 1 - t
                pts.append((m ** 3 * c[0][0] + 3 * m * m * t * c[1][0] + 3 * m * t * t * c[2][0] + t ** 3 * c[3][0],
                            m ** 3 * c[0][1] + 3 * m * m * t * c[1][1] + 3 * m * t * t * c[2][1] + t ** 3 * c[3][1]))
            cur = c[3]
            k += 7
        else:
            raise ValueError(f"unexpected {tokens[k]!r} in a bell's path")
    return [world(u, v) for u, v in pts]


# 119 ---------------------------------------------------------------------------------------------------------------

WATER = "#8fd3e8"


def _ring(u, v, rx, ry):
    return (f'<ellipse cx="{u}" cy="{v}" rx="{rx}" ry="{ry}" fill="none" stroke="{INK}" stroke-width="16" stroke-opacity="0.55"/>'
            f'<ellipse cx="{u}" cy="{v}" rx="{rx}" ry="{ry}" fill="none" stroke="{WHITE}" stroke-width="8"/>')


def _frog(u, v, s=1.0):
    """A little green frog sitting at (u, v), frame pixels."""
    return (f'<g transform="translate({u} {v}) scale({s})">'
            f'<ellipse cx="0" cy="-30" rx="44" ry="32" fill="{LEAF}" {OUTLINE}/>'
            f'<circle cx="-20" cy="-62" r="16" fill="{LEAF}" {OUTLINE}/><circle cx="20" cy="-62" r="16" fill="{LEAF}" {OUTLINE}/>'
            f'<circle cx="-20" cy="-64" r="7" fill="{INK}"/><circle cx="20" cy="-64" r="7" fill="{INK}"/>'
            f'<path d="M-18 -30 Q0 -16 18 -30" fill="none" {ink(5)}/>'
            f'<circle cx="-30" cy="-36" r="6" fill="{BLUSH}"/><circle cx="30" cy="-36" r="6" fill="{BLUSH}"/>'
            f'<ellipse cx="-34" cy="-4" rx="18" ry="8" fill="{LEAF}" {ink(6)}/><ellipse cx="34" cy="-4" rx="18" ry="8" fill="{LEAF}" {ink(6)}/></g>')


def pond_ripple():
    # In the summer garden a frog has just dived into the pond: rings spread round the splash, evenly spaced, but
    # between the second ring and the outer one a ring is missing. His friend watches from a lily pad, and in the bird
    # bath a sparrow's splash shows four even rings.
    c = (360, 470)
    rings = [(50, 24), (130, 62), (210, 100), (290, 138)]
    missing = 2
    lawn = (f'<rect x="-400" y="180" width="1520" height="1300" fill="{GRASS}" {OUTLINE}/>'
            + "".join(f'<path d="M{u} {v} l-6 -16 M{u} {v} l6 -16" fill="none" stroke="#6fb85e" stroke-width="5" stroke-linecap="round"/>'
                      for u, v in ((60, 230), (200, 250), (520, 240), (660, 220), (80, 760), (300, 800), (560, 780), (680, 720))))
    pond = (f'<ellipse cx="{c[0]}" cy="{c[1]}" rx="350" ry="190" fill="#6fb85e" fill-opacity="0.5"/>'
            f'<ellipse cx="{c[0]}" cy="{c[1]}" rx="340" ry="180" fill="{WATER}" {OUTLINE}/>'
            + shine(f"M{c[0] - 280} {c[1] - 80} Q{c[0] - 220} {c[1] - 150} {c[0] - 120} {c[1] - 168}", 12))
    reeds = "".join(tube(f"M{u} {v} L{u + du} {v - 120}", LEAF, 8, 5)
                    + f'<rect x="{u + du - 9:.0f}" y="{v - 150}" width="18" height="46" rx="9" fill="{BARK}" {ink(5)}/>'
                    for u, v, du in ((40, 420, -6), (66, 430, 6), (680, 520, 4), (700, 500, -8)))
    ripples = "".join(_ring(*c, rx, ry) for k, (rx, ry) in enumerate(rings) if k != missing)
    drops = (f'<path d="M{c[0]} {c[1] - 40} c-10 -14 -10 -26 0 -30 c10 4 10 16 0 30 Z" fill="{WHITE}" {ink(4)}/>'
             f'<path d="M{c[0] - 36} {c[1] - 30} c-8 -10 -8 -20 0 -22 c8 2 8 12 0 22 Z" fill="{WHITE}" {ink(4)}/>'
             f'<path d="M{c[0] + 36} {c[1] - 30} c-8 -10 -8 -20 0 -22 c8 2 8 12 0 22 Z" fill="{WHITE}" {ink(4)}/>')
    pads = (f'<path d="M560 560 a70 36 0 1 0 40 -30 L590 560 Z" fill="{LEAF}" {OUTLINE}/>'
            f'<path d="M110 560 a60 30 0 1 1 36 24 L120 560 Z" fill="{LEAF}" {OUTLINE}/>'
            + "".join(f'<path d="M{u} {v} l-14 -24 l14 8 l14 -8 Z" fill="{PINK}" {ink(4)}/>' for u, v in ((104, 556),)))
    flowers = "".join(f'<circle cx="{u}" cy="{v}" r="14" fill="{col}" {ink(5)}/><circle cx="{u}" cy="{v}" r="5" fill="{SUN}"/>'
                      for u, v, col in ((90, 720, PINK), (150, 760, WHITE), (250, 730, PINK), (300, 790, WHITE), (120, 240, PINK), (610, 250, WHITE)))
    sun = f'<circle cx="600" cy="80" r="50" fill="{SUN}" {OUTLINE}/>'
    # On the lawn a sparrow splashes in the bird bath: its little rings are evenly spaced, all four of them.
    bath_c = (540, 740)
    bath = (f'<path d="M{bath_c[0] - 26} {bath_c[1] + 30} L{bath_c[0] - 34} {bath_c[1] + 150} L{bath_c[0] + 34} {bath_c[1] + 150} '
            f'L{bath_c[0] + 26} {bath_c[1] + 30} Z" fill="{STONE}" {OUTLINE}/>'
            f'<path d="M{bath_c[0] - 140} {bath_c[1]} C{bath_c[0] - 130} {bath_c[1] + 60} {bath_c[0] + 130} {bath_c[1] + 60} '
            f'{bath_c[0] + 140} {bath_c[1]} Z" fill="{STONE}" {OUTLINE}/>'
            f'<ellipse cx="{bath_c[0]}" cy="{bath_c[1]}" rx="140" ry="46" fill="{STONE}" {OUTLINE}/>'
            f'<ellipse cx="{bath_c[0]}" cy="{bath_c[1]}" rx="122" ry="36" fill="{WATER}" {ink(6)}/>'
            + "".join(f'<ellipse cx="{bath_c[0] - 10}" cy="{bath_c[1] + 2}" rx="{rx}" ry="{rx * 0.3:.0f}" fill="none" stroke="{WHITE}" stroke-width="6"/>'
                      for rx in (24, 50, 76, 102))
            + f'<g transform="translate({bath_c[0] - 10} {bath_c[1] - 4})">'
              f'<ellipse cx="0" cy="-14" rx="26" ry="18" fill="{WOOD}" {ink(6)}/>'
              f'<circle cx="18" cy="-30" r="13" fill="{WOOD}" {ink(6)}/><circle cx="22" cy="-33" r="3" fill="{INK}"/>'
              f'<path d="M30 -32 L42 -28 L30 -24 Z" fill="{HONEY}" {ink(3)}/>'
              f'<path d="M-22 -20 L-40 -34 L-38 -12 Z" fill="{BARK}" {ink(5)}/></g>')
    body = (lawn + sun + cloud(180, 90, 0.7) + pond + ripples + drops + pads + reeds + flowers + bath)
    friend = Rig("Frog", (600, 560), [Part("Body", (-56, -82, 112, 92), _frog(0, 0, 0.9))],
                 idle=[sway("Body", 2, 2.0)], win=[jump("Body", 0.35, 3, 0.45), squash("Body", 0.12, 3, 0.45)])
    rx, ry = rings[missing]
    cx, cy = world(*c)
    return Level(
        position=119, idea="a frog has dived into the summer garden's pond and the rings spread round the splash evenly "
                           "spaced, but one is missing between the second ring and the outer one: draw it (a flat ring)",
        background=background("#cfe9ff", "#fff1d6", "#ffffff"),
        body=body, part=_ring(*c, rx, ry) + drops,
        answer=loop(cx, cy, rx / 100, ry / 100, start=100, turns=1.04),
        second=loop(cx + 0.03, cy - 0.02, rx / 100 * 0.96, ry / 100 * 1.04, start=-70, turns=1.0, clockwise=False),
        target=Box(cx, cy, 2.33, 1.17),
        record=Record(0.55, 0.6),
        right=("circle",), wrong=("line across",),
        decoys={"the second ring again": loop(cx, cy, rings[1][0] / 100, rings[1][1] / 100),
                "the outer ring again": loop(cx, cy, rings[3][0] / 100, rings[3][1] / 100),
                "round the frog": loop(*world(600, 520), 0.5, 0.45)},
        important={"the ripples": (c[0] - 300, c[1] - 146, c[0] + 300, c[1] + 146), "the bird bath": (400, 690, 680, 790)},
        word="PLOP!", accent=WHITE, music="Sea", rig=friend)


# 120 ---------------------------------------------------------------------------------------------------------------

def _face(u, v, r, rim, hands=INK, ticks=True):
    """A round clock face at (u, v) showing three o'clock; `hands` None leaves it bare but for its pin."""
    out = (f'<circle cx="{u}" cy="{v}" r="{r + 12}" fill="{rim}" {OUTLINE}/>'
           f'<circle cx="{u}" cy="{v}" r="{r}" fill="{PAPER}" {ink(6)}/>')
    if ticks:
        for k in range(12):
            a = math.radians(30 * k)
            inner = r * (0.78 if k % 3 == 0 else 0.86)
            out += (f'<path d="M{u + inner * math.sin(a):.1f} {v - inner * math.cos(a):.1f} L{u + r * 0.94 * math.sin(a):.1f} '
                    f'{v - r * 0.94 * math.cos(a):.1f}" fill="none" {ink(6 if k % 3 == 0 else 4)}/>')
    if hands:
        out += _hands(u, v, r, hands)
    return out + f'<circle cx="{u}" cy="{v}" r="{max(6, r * 0.08):.0f}" fill="{SLATE}" {ink(4)}/>'


def _hands(u, v, r, colour, width=None):
    w = width or max(6, r * 0.09)
    return tube(f"M{u} {v - r * 0.82:.1f} L{u} {v} L{u + r * 0.6:.1f} {v}", colour, w, max(3, w * 0.45))


def clock_hands():
    # In the clockmaker's window every clock says three o'clock, the cuckoo clock, the alarm clock and the rest; the
    # big clock in the middle has only its pin.
    sill = 720
    dusk = (f'<rect x="-400" y="-400" width="1520" height="1800" fill="#5a4a8a"/>'
            + bricks(-100, 820, -280, 1020, 84, 44, "#6a5a9a", hidden=(10, 20, 710, 744)))
    window = (f'<rect x="10" y="70" width="700" height="{sill - 70}" rx="16" fill="{WOOD}" {OUTLINE}/>'
              f'<rect x="34" y="94" width="652" height="{sill - 118}" rx="10" fill="#ffe3c8" {OUTLINE}/>'
              f'<ellipse cx="360" cy="400" rx="320" ry="260" fill="#fff1d6" fill-opacity="0.8"/>'
              f'<rect x="-10" y="{sill - 10}" width="740" height="34" rx="8" fill="{BARK}" {OUTLINE}/>'
              f'<path d="M-20 74 L740 74 L760 20 L-40 20 Z" fill="{TEAL}" {OUTLINE}/>'
              + "".join(f'<path d="M{u} 74 L{u + 30} 74 L{u + 30} 100 Q{u + 15} 114 {u} 100 Z" fill="{TEAL if (u // 30) % 2 else PAPER}" {ink(5)}/>'
                        for u in range(-20, 740, 30)))
    big = (320, 440)
    r = 160
    big_clock = (f'<path d="M{big[0]} {big[1] + r + 10} L{big[0] - 70} {sill - 12} M{big[0]} {big[1] + r + 10} L{big[0] + 70} {sill - 12}" fill="none" {ink(12)}/>'
                 + _face(*big, r, ORANGE, hands=None)
                 + shine(f"M{big[0] - r + 22} {big[1] - 30} Q{big[0] - r + 34} {big[1] - r + 40} {big[0] - 40} {big[1] - r + 18}", 10))
    # The cuckoo clock: a little house with a door the bird comes out of, a pendulum and two weights.
    cu, cv = 140, 230
    cuckoo = (f'<path d="M{cu} {cv + 80} L{cu} {cv + 200} M{cu - 30} {cv + 80} L{cu - 30} {cv + 170} M{cu + 30} {cv + 80} L{cu + 30} {cv + 150}" fill="none" {ink(5)}/>'
              f'<circle cx="{cu}" cy="{cv + 206}" r="16" fill="{HONEY}" {ink(5)}/>'
              f'<ellipse cx="{cu - 30}" cy="{cv + 184}" rx="10" ry="18" fill="{BARK}" {ink(5)}/>'
              f'<ellipse cx="{cu + 30}" cy="{cv + 164}" rx="10" ry="18" fill="{BARK}" {ink(5)}/>'
              f'<rect x="{cu - 70}" y="{cv - 40}" width="140" height="124" rx="8" fill="{WOOD}" {OUTLINE}/>'
              f'<path d="M{cu - 92} {cv - 36} L{cu} {cv - 110} L{cu + 92} {cv - 36} Z" fill="{BARK}" {OUTLINE}/>'
              f'<rect x="{cu - 16}" y="{cv - 86}" width="32" height="36" rx="6" fill="{SLATE}" {ink(5)}/>'
              + _face(cu, cv + 24, 42, HONEY, ticks=False))
    bird = (f'<ellipse cx="0" cy="-16" rx="20" ry="14" fill="{SUN}" {ink(5)}/>'
            f'<circle cx="12" cy="-26" r="10" fill="{SUN}" {ink(5)}/><circle cx="15" cy="-28" r="3" fill="{INK}"/>'
            f'<path d="M21 -28 L32 -24 L21 -20 Z" fill="{ORANGE}" {ink(3)}/>'
            f'<path d="M-6 -2 L-6 10" fill="none" {ink(5)}/>')
    cuckoo_bird = Rig("Cuckoo", (cu, cv - 52), [Part("Bird", (-26, -42, 64, 56), bird, joint=(0, 8))],
                      idle=[sway("Bird", 3, 1.8)], win=[jump("Bird", 0.22, 4, 0.35)])
    round_small = _face(600, 180, 50, LILAC)
    square = (f'<rect x="548" y="296" width="128" height="128" rx="16" fill="{TEAL}" {OUTLINE}/>'
              + _face(612, 360, 46, TEAL))
    alarm = (f'<circle cx="106" cy="{sill - 120}" r="22" fill="{HONEY}" {OUTLINE}/><circle cx="178" cy="{sill - 120}" r="22" fill="{HONEY}" {OUTLINE}/>'
             f'<path d="M100 {sill - 12} L112 {sill - 40} M184 {sill - 12} L172 {sill - 40}" fill="none" {ink(10)}/>'
             + _face(142, sill - 80, 54, CORAL))
    mantel = (f'<path d="M540 {sill - 10} L540 {sill - 100} C540 {sill - 170} 680 {sill - 170} 680 {sill - 100} L680 {sill - 10} Z" fill="{WOOD}" {OUTLINE}/>'
              + _face(610, sill - 100, 44, HONEY))
    shadows = shadow(142, sill - 12, 70) + shadow(590, sill - 12, 90) + shadow(big[0], sill - 12, 100)
    body = dusk + window + shadows + cuckoo + round_small + square + alarm + mantel + big_clock
    u, v = big
    top, pin, three = world(u, v - r * 0.82), world(u, v), world(u + r * 0.6, v)
    cx, cy = (pin[0] + three[0]) / 2, (pin[1] + top[1]) / 2
    return Level(
        position=120, idea="in the clockmaker's window every clock says three o'clock but the big one in the middle has "
                           "only its pin: draw both its hands in one stroke, up to the twelve and across to the three (an L)",
        background=background("#3a2a5c", "#8f6aa8", "#ffd9a0", glow_at=(360, 420)),
        body=body, part=_hands(u, v, r, CORAL) + f'<circle cx="{u}" cy="{v}" r="{r * 0.08:.0f}" fill="{SLATE}" {ink(4)}/>',
        answer=line(top, pin, three),
        second=line((three[0] + 0.03, three[1] + 0.02), (pin[0] + 0.03, pin[1] - 0.02), (top[0] - 0.02, top[1] + 0.03)),
        target=Box(cx, cy, 0.75, 1.1),
        record=Record(0.4, 0.45, corners="LT LB RB"),
        wrong=("check", "diagonal \\"),
        refuse={"a seven": line(top, (three[0], top[1]), three),
                "the long hand alone": line(top, pin), "the short hand alone": line(pin, three)},
        others={"the long hand up and back, then the short one": line(pin, top, pin, three)},
        decoys={"hands on the square clock": line(world(612, 322), world(612, 360), world(640, 360)),
                "nine o'clock": line(top, pin, world(u - r * 0.6, v))},
        important={"the big clock": (u - r - 20, v - r - 20, u + r + 20, v + r + 20), "the other clocks": (40, 100, 686, 712)},
        word="TICK TOCK!", accent=CORAL, music="Starry", rig=cuckoo_bird)


LEVELS = [snowman_arm(), cello_bow(), parcel_string(), scissors_ring(), grape_gap(), barber_stripe(), shutter_heart(),
          handbells(), pond_ripple(), clock_hands()]
