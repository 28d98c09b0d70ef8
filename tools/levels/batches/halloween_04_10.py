"""Halloween positions 4-10: night palette, more one-stroke puzzles (wing edge, broomstick, tail, candy corn, vine,
flame, web)."""
from art import BARK, CORAL, HONEY, LEAF, LILAC, NIGHT, ORANGE, OUTLINE, SKIN, SLATE, WOOD, eyes, ink, shadow, shine, smile, star, tube
from batches.halloween_01_03 import CANDLE, MOON, PLUM, PUMPKIN, PUMPKIN_SIDE, night
import math

from geometry import arc, bezier, chain, line, loop, path_d, spiral, svg, world
from judge import Box, Record
from level import Level
from rig import Part, Rig, jump, nod, squash, sway, wave as wave_arm



def sky(u=600, v=110, r=58):
    """A crescent moon cut as one shape, so it reads on any night sky, and a few stars."""
    top, bottom = (u + 0.31 * r, v - 0.95 * r), (u + 0.31 * r, v + 0.95 * r)
    moon = (f'<path d="M{top[0]:.0f} {top[1]:.0f} A{r} {r} 0 1 0 {bottom[0]:.0f} {bottom[1]:.0f} '
            f'A{r} {r} 0 0 1 {top[0]:.0f} {top[1]:.0f} Z" fill="{MOON}" {OUTLINE}/>')
    return moon + star(110, 120, 16, MOON) + star(200, 60, 10, MOON) + star(470, 70, 12, MOON)


def _scallops(x0, x1, tips, rise, n=3):
    """A bat wing's lower edge from x0 to x1: n arches that meet in points at height `tips` and rise by `rise`."""
    w = (x1 - x0) / n
    return chain(*[arc(x0 + w * (k + 0.5), tips, w / 2, rise, 180, 0, n=50) for k in range(n)])


def bat_wing():
    # The edge's middle is the picture's centre: its points dip below it and its arches rise above it, so the
    # scallops reach all four quarters and a straight edge, high or low, reaches only two.
    tips, rise = -0.35, 0.7
    edge = _scallops(-1.0, 1.0, tips, rise)
    top_d = "M{:.0f} {:.0f} C{:.0f} {:.0f} {:.0f} {:.0f} {:.0f} {:.0f}".format(*svg(-1.0, 0.55), *svg(-0.6, 1.7),
                                                                              *svg(0.55, 2.0), *svg(1.0, tips))
    wrist = svg(-0.05, 1.45)
    fingers = "".join(f'M{wrist[0]:.0f} {wrist[1]:.0f} L{svg(x, tips)[0]:.0f} {svg(x, tips)[1]:.0f} '
                      for x in (-0.333, 0.333))
    bones = (f'<path d="{fingers}" fill="none" {ink(10)}/>' + tube(top_d, PLUM, 10)
             + "".join(f'<circle cx="{svg(x, tips)[0]:.0f}" cy="{svg(x, tips)[1]:.0f}" r="8" fill="{PLUM}" {ink(5)}/>'
                       for x in (-0.333, 0.333, 1.0)))
    membrane = f'<path d="{top_d} {path_d(list(reversed(edge))).replace("M", "L", 1)} Z" fill="{LILAC}" {OUTLINE}/>'
    body_u, body_v = svg(-1.45, 0.2)
    # The left wing is the same wing, whole, mirrored about the body and raised in a wave.
    left = (f'<g transform="rotate(80 {body_u - 40:.0f} {body_v - 20:.0f}) translate({2 * body_u:.0f} 0) scale(-1 1)">'
            + membrane + bones + '</g>')
    bat = (f'<ellipse cx="{body_u:.0f}" cy="{body_v:.0f}" rx="56" ry="70" fill="{PLUM}" {OUTLINE}/>'
           f'<path d="M{body_u - 40:.0f} {body_v - 40:.0f} L{body_u - 46:.0f} {body_v - 108:.0f} L{body_u - 12:.0f} {body_v - 66:.0f} Z '
           f'M{body_u + 40:.0f} {body_v - 40:.0f} L{body_u + 46:.0f} {body_v - 108:.0f} L{body_u + 12:.0f} {body_v - 66:.0f} Z" fill="{PLUM}" {OUTLINE}/>'
           f'<circle cx="{body_u - 20:.0f}" cy="{body_v - 20:.0f}" r="11" fill="{CANDLE}"/>'
           f'<circle cx="{body_u + 20:.0f}" cy="{body_v - 20:.0f}" r="11" fill="{CANDLE}"/>'
           f'<circle cx="{body_u - 20:.0f}" cy="{body_v - 18:.0f}" r="5" fill="{NIGHT}"/>'
           f'<circle cx="{body_u + 20:.0f}" cy="{body_v - 18:.0f}" r="5" fill="{NIGHT}"/>'
           f'<path d="M{body_u - 16:.0f} {body_v + 6:.0f} Q{body_u:.0f} {body_v + 20:.0f} {body_u + 16:.0f} {body_v + 6:.0f}" fill="none" {ink(5)}/>'
           f'<path d="M{body_u - 9:.0f} {body_v + 11:.0f} L{body_u - 5:.0f} {body_v + 22:.0f} L{body_u - 1:.0f} {body_v + 13:.0f}" fill="#ffffff" {ink(3)}/>'
           f'<circle cx="{body_u - 34:.0f}" cy="{body_v + 2:.0f}" r="8" fill="#ff9fc2" fill-opacity="0.6"/>'
           f'<circle cx="{body_u + 34:.0f}" cy="{body_v + 2:.0f}" r="8" fill="#ff9fc2" fill-opacity="0.6"/>'
           f'<path d="M{body_u - 18:.0f} {body_v + 66:.0f} l-6 22 M{body_u + 18:.0f} {body_v + 66:.0f} l6 22" fill="none" {ink(8)}/>')
    hill = (f'<path d="M-400 760 C0 700 300 720 720 690 L1120 700 L1120 1400 L-400 1400 Z" fill="#1c1233" {OUTLINE}/>'
            f'<ellipse cx="575" cy="700" rx="70" ry="56" fill="{PUMPKIN}" {OUTLINE}/>'
            f'<path d="M545 660 Q575 690 545 750 M605 660 Q575 690 605 750" fill="none" {ink(5)}/>'
            + tube("M575 646 C572 628 580 618 592 612", "#7cc66b", 8, 6) + shadow(575, 758, 80))
    # A little bat far off spreads both whole wings.
    k = 0.42
    whole = (membrane + bones + f'<g transform="translate({2 * body_u:.0f} 0) scale(-1 1)">{membrane}{bones}</g>' + bat)
    little = (f'<g transform="translate(566 290) scale({k}) translate({-body_u:.0f} {-body_v:.0f})">'
              + whole.replace('stroke-width="8"', f'stroke-width="{8 / k:.1f}"') + '</g>')
    body = sky() + hill + little + left + bones + bat
    part = membrane
    return Level(
        position=4, halloween=True,
        idea="a bat waves one whole wing; the other is only bones: draw that wing's scalloped edge from its body to the tip (a wave)",
        background=night("#1a1f3e", "#3a3564", "#ffd9a0"),
        body=body, part=part, part_under=True,
        answer=edge,
        second=list(reversed(line((-0.97, tips + 0.03), (-0.67, tips + 0.62), (-0.36, tips - 0.02), (0.0, tips + 0.64),
                                  (0.34, tips), (0.68, tips + 0.62), (0.99, tips + 0.02)))),
        target=Box(0, 0, 2.0, 0.8),
        record=Record(0.15, 0.8),
        margin=0.05, variants=10, right=("wave", "zigzag"), wrong=("line across",),
        others={"rounder, shallower scallops": _scallops(-0.95, 0.98, tips + 0.08, 0.5)},
        decoys={"a straight edge from tip to tip": line((-1.0, tips), (1.0, tips - 0.01)),
                "a straight edge through the arches": line((-1.0, 0.25), (1.0, 0.24)),
                "round the bat's body": loop(-1.45, 0.2, 0.6, 0.75),
                "along the top of the wing": line((-1.0, 0.55), (-0.5, 1.3), (0.2, 1.5), (0.75, 0.9), (1.0, tips))},
        word="FLAP FLAP!", accent=LILAC, music="HW1", hand_side=-120,
        important={"bat": (30, 200, 480, 530), "little bat": (450, 200, 690, 330)})


def rooftops(v=760):
    """A sleeping town's roofs along the bottom, running far off both sides."""
    roofs = (f'<path d="M-400 {v} L40 {v} L40 {v - 70} L110 {v - 130} L180 {v - 70} L180 {v - 20} L260 {v - 20} '
             f'L260 {v - 110} L330 {v - 170} L400 {v - 110} L400 {v - 40} L520 {v - 40} L520 {v - 90} L590 {v - 150} '
             f'L660 {v - 90} L660 {v} L1120 {v} L1120 1400 L-400 1400 Z" fill="#1c1233" {OUTLINE}/>')
    windows = "".join(f'<rect x="{u}" y="{v + dv}" width="26" height="30" rx="5" fill="{CANDLE}" {ink(5)}/>'
                      for u, dv in ((97, -90), (317, -130), (577, -112), (140, -60), (460, -10)))
    return roofs + windows


def broomstick():
    # The stick runs from the bristles' binding, under the little witch, through her fist and on past it.
    back, front = (-1.55, -0.12), (1.65, 0.12)
    bu, bv = svg(*back)
    bristles = (f'<path d="M{bu:.0f} {bv - 22:.0f} C{bu - 60:.0f} {bv - 40:.0f} {bu - 110:.0f} {bv - 80:.0f} {bu - 150:.0f} {bv - 70:.0f} '
                f'C{bu - 130:.0f} {bv - 20:.0f} {bu - 130:.0f} {bv + 30:.0f} {bu - 150:.0f} {bv + 80:.0f} '
                f'C{bu - 100:.0f} {bv + 80:.0f} {bu - 60:.0f} {bv + 50:.0f} {bu:.0f} {bv + 22:.0f} Z" fill="{HONEY}" {OUTLINE}/>'
                f'<path d="M{bu - 20:.0f} {bv - 6:.0f} L{bu - 120:.0f} {bv - 40:.0f} M{bu - 20:.0f} {bv + 6:.0f} L{bu - 120:.0f} {bv + 40:.0f} '
                f'M{bu - 24:.0f} {bv:.0f} L{bu - 128:.0f} {bv + 2:.0f}" fill="none" {ink(5)}/>'
                f'<rect x="{bu - 24:.0f}" y="{bv - 30:.0f}" width="30" height="60" rx="10" fill="{CORAL}" {OUTLINE}/>')
    moon = f'<circle cx="400" cy="400" r="210" fill="{MOON}" fill-opacity="0.9" {OUTLINE}/>' + \
        f'<circle cx="330" cy="330" r="30" fill="#f3e2a0"/><circle cx="480" cy="500" r="22" fill="#f3e2a0"/>'
    tiny_bat = f'<path transform="translate(610 170)" d="M-34 0 Q-17 -18 0 0 Q17 -18 34 0 Q17 -6 0 8 Q-17 -6 -34 0 Z" fill="{NIGHT}" {ink(5)}/>'
    body = (moon + star(90, 110, 16, MOON) + star(160, 240, 10, MOON) + star(640, 320, 12, MOON) + tiny_bat
            + rooftops() + bristles)
    # The little witch rides where the stick goes: she sits on it and her front fist closes round it.
    fu, fv = 80, -6  # the fist, rig pixels
    seat = svg(0.1, -0.12 + 0.24 * (1.65 / 3.2))
    witch_body = (tube("M14 2 C30 30 34 50 44 72", "#3a3a46", 14, 7)
                  + f'<path d="M34 66 L70 74 C78 76 78 88 68 88 L34 86 Z" fill="{NIGHT}" {ink(6)}/>'
                  f'<path d="M-52 6 C-56 -50 -34 -104 0 -106 C34 -104 50 -50 46 6 Z" fill="{LILAC}" {OUTLINE}/>'
                  + tube(f"M18 -82 C46 -60 62 -30 {fu} {fv}", LILAC, 18, 7)
                  + f'<circle cx="{fu}" cy="{fv}" r="16" fill="{SKIN}" {ink(6)}/>')
    head = (f'<path d="M-46 -136 C-60 -110 -54 -90 -40 -86 M46 -136 C60 -110 54 -90 40 -86" fill="none" stroke="{ORANGE}" stroke-width="18" stroke-linecap="round"/>'
            f'<circle cx="0" cy="-140" r="42" fill="{SKIN}" {OUTLINE}/>' + eyes(0, -140, 28, 5) + smile(0, -124, 22)
            + f'<circle cx="-24" cy="-126" r="7" fill="#ff9fc2" fill-opacity="0.7"/><circle cx="24" cy="-126" r="7" fill="#ff9fc2" fill-opacity="0.7"/>'
            f'<ellipse cx="0" cy="-174" rx="70" ry="14" fill="{PLUM}" {OUTLINE}/>'
            f'<path d="M-38 -180 L6 -268 C16 -280 30 -270 36 -256 C24 -256 20 -244 22 -236 L38 -180 Z" fill="{PLUM}" {OUTLINE}/>'
            f'<path d="M-34 -190 L36 -190" fill="none" stroke="{CORAL}" stroke-width="10"/>')
    arm = tube("M-20 -84 C-40 -62 -44 -40 -30 -24", LILAC, 18, 7) + f'<circle cx="-30" cy="-22" r="14" fill="{SKIN}" {ink(6)}/>'
    witch = Rig("Witch", seat, [
        Part("Body", (-64, -116, 160, 212), witch_body),
        Part("Head", (-80, -290, 160, 210), head, joint=(0, -100), parent="Body"),
        Part("Arm", (-56, -100, 52, 96), arm, joint=(-20, -84), parent="Body"),
    ], idle=[sway("Body/Head", 4, 2.4)], win=[wave_arm("Body/Arm", -150, 35, 3, 0.45), nod("Body/Head", 10, 3, 0.45)])
    # Over the moon (the witch, a character, still sits on it and holds it), with the bristles' binding over its end.
    part = (tube(f"M{bu:.0f} {bv:.0f} L{svg(*front)[0]:.0f} {svg(*front)[1]:.0f}", WOOD, 18)
            + f'<rect x="{bu - 24:.0f}" y="{bv - 30:.0f}" width="30" height="60" rx="10" fill="{CORAL}" {OUTLINE}/>')
    return Level(
        position=5, halloween=True,
        idea="a little witch flies past the moon holding on to nothing between the bristles and her fist: draw the broomstick (a long line)",
        background=night("#1f1a40", "#4a3a78", "#ffe0a0"),
        body=body, part=part, part_under=False,
        answer=line(back, front),
        second=line((front[0] - 0.05, front[1] + 0.03), (0.2, 0.02), (back[0] + 0.05, back[1] - 0.03)),
        target=Box(0.05, 0, 1.95, 0.5),
        record=Record(0.3, 0.5, lineLength=2.0, IsLine=True),
        accept=("diagonal /", "diagonal \\"), right=("line across",), wrong=("line down",),
        others={"a level stick": line((-1.5, 0.0), (1.6, 0.0)),
                "a stick that stops at her fist": line(back, (0.88, 0.06))},
        decoys={"a stick standing up": line((0.1, 0.9), (0.1, -0.9)),
                "a stick down to the roofs": line(back, (1.0, -2.3)),
                "a line across the moon": line((-1.2, 1.6), (1.6, 1.7))},
        word="WHOOSH!", accent=WOOD, music="Starry", rig=witch, hand_side=-110,
        important={"bristles": (50, 378, 215, 546), "moon": (186, 186, 614, 614)})


CAT = SLATE


def cat_head():
    """A black cat's head, its neck at (0, 0) of the cat's own pixels shifted up by 170."""
    return (f'<path d="M-58 -226 L-50 -300 L-8 -262 Z M58 -226 L50 -300 L8 -262 Z" fill="{CAT}" {OUTLINE}/>'
            f'<path d="M-44 -240 L-44 -280 L-22 -258 Z M44 -240 L44 -280 L22 -258 Z" fill="#ff9fc2" fill-opacity="0.7"/>'
            f'<ellipse cx="0" cy="-212" rx="70" ry="60" fill="{CAT}" {OUTLINE}/>'
            f'<ellipse cx="-26" cy="-222" rx="15" ry="18" fill="{CANDLE}"/><ellipse cx="26" cy="-222" rx="15" ry="18" fill="{CANDLE}"/>'
            f'<ellipse cx="-24" cy="-220" rx="6" ry="12" fill="{NIGHT}"/><ellipse cx="28" cy="-220" rx="6" ry="12" fill="{NIGHT}"/>'
            f'<path d="M-8 -196 L8 -196 L0 -186 Z" fill="#ff9fc2"/>'
            f'<path d="M-14 -180 Q-7 -172 0 -182 Q7 -172 14 -180" fill="none" stroke="#fff1d6" stroke-width="4" stroke-linecap="round"/>'
            f'<path d="M-40 -196 L-92 -204 M-40 -186 L-90 -178 M40 -196 L92 -204 M40 -186 L90 -178" fill="none" stroke="#fff1d6" '
            f'stroke-width="3" stroke-linecap="round"/>')


def cat_body():
    return (f'<path d="M-70 0 C-82 -90 -52 -172 0 -172 C52 -172 82 -90 70 0 Z" fill="{CAT}" {OUTLINE}/>'
            f'<ellipse cx="-26" cy="-4" rx="20" ry="11" fill="{CAT}" {ink(6)}/><ellipse cx="26" cy="-4" rx="20" ry="11" fill="{CAT}" {ink(6)}/>'
            f'<path d="M-14 -120 Q0 -100 14 -120" fill="none" stroke="#fff1d6" stroke-width="4" stroke-linecap="round" stroke-opacity="0.6"/>')


def cat_tail():
    # From the stub at the cat's back, out along the sill, up beside it and round into a curl.
    sweep = bezier((0.1, -1.72), (1.05, -1.78), (1.5, -1.1), (1.42, -0.3), n=80)
    curl = spiral(1.05, -0.27, 0.37, 0.16, 0.9, start=-5, clockwise=False, n=90)
    hem = chain(sweep, curl)
    body_at = (290, 640)  # where the cat sits, frame pixels
    wall = (f'<rect x="-400" y="200" width="1520" height="1200" fill="{PLUM}" {OUTLINE}/>'
            f'<rect x="-400" y="180" width="1520" height="34" fill="{NIGHT}" {OUTLINE}/>'
            f'<rect x="250" y="250" width="380" height="400" rx="14" fill="{BARK}" {OUTLINE}/>'
            f'<rect x="270" y="270" width="340" height="370" rx="8" fill="{CANDLE}" {OUTLINE}/>'
            f'<circle cx="500" cy="400" r="120" fill="#fff4c0"/>'
            f'<path d="M440 270 L440 640 M270 450 L610 450" fill="none" stroke="{BARK}" stroke-width="16"/>'
            f'<path d="M440 270 L440 640 M270 450 L610 450" fill="none" {ink(4)}/>'
            f'<rect x="200" y="636" width="460" height="30" rx="8" fill="{WOOD}" {OUTLINE}/>'
            f'<rect x="-400" y="830" width="1520" height="600" fill="{WOOD}" {OUTLINE}/>')
    kitten_s = 0.5
    ku, kv = 640, 836
    kitten_tail = [((svg(x, y)[0] - body_at[0]) * kitten_s, (svg(x, y)[1] - body_at[1]) * kitten_s) for x, y in hem]
    kitten = (f'<g transform="translate({ku} {kv}) scale({kitten_s})">'
              + tube("M" + " L".join(f"{u / kitten_s:.0f} {v / kitten_s:.0f}" for u, v in kitten_tail), CAT, 26)
              + cat_body() + cat_head() + '</g>')
    kitten = kitten.replace(f'stroke-width="8"', f'stroke-width="{8 / kitten_s:.1f}"')
    pumpkin = (f'<ellipse cx="210" cy="796" rx="64" ry="50" fill="{PUMPKIN}" {OUTLINE}/>'
               f'<path d="M180 760 Q210 796 180 842 M240 760 Q210 796 240 842" fill="none" {ink(5)}/>'
               + tube("M210 748 C208 732 214 724 226 720", LEAF, 8, 6))
    stub = tube(f"M{body_at[0] + 40} {body_at[1] - 12} L{body_at[0] + 84} {body_at[1] - 16}", CAT, 26)
    body = (sky() + wall + pumpkin + kitten + shadow(ku, kv + 2, 40) + shadow(body_at[0], body_at[1] - 2, 90)
            + stub + f'<g transform="translate({body_at[0]} {body_at[1]})">{cat_body()}</g>')
    head = Rig("Cat", body_at, [Part("Head", (-100, -310, 200, 150), cat_head(), joint=(0, -168))],
               idle=[sway("Head", 4, 2.6)], win=[nod("Head", 14, 3, 0.4)])
    part = tube(path_d(hem), CAT, 26)
    return Level(
        position=6, halloween=True,
        idea="a black cat sits in a lit window with only a stub of tail, beside a kitten with a curly one: draw its curled tail (a curl)",
        background=night("#1f1a40", "#4a3a78", "#ffb35c"),
        body=body, part=part,
        answer=hem,
        second=list(reversed(chain(bezier((0.12, -1.68), (0.9, -1.7), (1.45, -1.2), (1.38, -0.35), n=80),
                                   spiral(1.0, -0.3, 0.38, 0.2, 0.75, start=-5, clockwise=False, n=70)))),
        target=Box(0.8, -0.62, 0.85, 1.3),
        record=Record(0.5, 0.3, corners="LB RB RT"),
        right=(), wrong=("diagonal /", "line across", "line down"),
        others={"a tail curving up with no curl": bezier((0.1, -1.72), (1.0, -1.8), (1.5, -1.0), (1.3, -0.05), n=80),
                "a tail with a big round curl": chain(bezier((0.1, -1.72), (1.0, -1.75), (1.45, -1.2), (1.45, -0.5), n=70),
                                                      spiral(1.0, -0.45, 0.45, 0.2, 1.0, start=0, clockwise=False, n=90))},
        decoys={"a straight tail up": line((0.1, -1.72), (1.4, 0.0)),
                "a tail along the sill": line((0.1, -1.72), (1.5, -1.76)),
                "a tail hanging over the sill": line((0.1, -1.72), (0.35, -2.9)),
                "round the kitten": loop(2.0, -3.3, 0.45, 0.5)},
        word="PURR-FECT!", accent=LILAC, music="HW1", rig=head, hand_side=-60,
        important={"window": (245, 245, 665, 670), "kitten": (560, 690, 720, 840), "pumpkin": (142, 714, 278, 850)})


CORN_WHITE = "#fff8ec"


def _tri(apex, left, right):
    return " ".join(f"{u:.0f},{v:.0f}" for u, v in (apex, right, left))


def candy_corn(apex, left, right, width=8):
    """A candy corn in frame pixels: a white tip, an orange middle and a yellow base under one outline."""
    def at(t, side):
        return apex[0] + (side[0] - apex[0]) * t, apex[1] + (side[1] - apex[1]) * t
    bands = ""
    for t0, t1, colour in ((0, 0.36, CORN_WHITE), (0.36, 0.7, PUMPKIN), (0.7, 1.0, CANDLE)):
        pts = [at(t0, left), at(t0, right), at(t1, right), at(t1, left)]
        bands += f'<polygon points="{" ".join(f"{u:.0f},{v:.0f}" for u, v in pts)}" fill="{colour}"/>'
    return bands + f'<polygon points="{_tri(apex, left, right)}" fill="none" {ink(width)}/>'


def candy_box():
    apex, left, right = (0, 0.95), (-0.75, -0.75), (0.75, -0.75)
    box = (f'<rect x="90" y="300" width="540" height="500" rx="26" fill="{LILAC}" {OUTLINE}/>'
           f'<rect x="110" y="320" width="500" height="460" rx="18" fill="{PLUM}" {ink(6)}/>')
    slots, corns = "", ""
    for row in (0, 1):
        for col in (-1, 0, 1):
            du, dv = 170 * col, 230 * row
            a, l, r = [(svg(*p)[0] + du, svg(*p)[1] + dv) for p in (apex, left, right)]
            grow = [(a[0], a[1] - 10), (l[0] - 10, l[1] + 6), (r[0] + 10, r[1] + 6)]
            slots += f'<polygon points="{_tri(*grow)}" fill="{NIGHT}" {ink(6)}/>'
            if (row, col) != (0, 0):
                corns += candy_corn(a, l, r) + shine(f"M{a[0] - 16:.0f} {a[1] + 40:.0f} L{a[0] - 34:.0f} {a[1] + 90:.0f}", 8)
    table = f'<rect x="-400" y="820" width="1520" height="600" fill="{BARK}" {OUTLINE}/>'
    loose = (candy_corn((572, 244), (534, 300), (610, 300), 6)
             + f'<g transform="rotate(-20 150 272)">{candy_corn((150, 238), (112, 296), (188, 296), 6)}</g>')
    body = sky() + table + shadow(360, 812, 290) + box + slots + corns + loose
    a, l, r = [svg(*p) for p in (apex, left, right)]
    part = candy_corn(a, l, r) + shine(f"M{a[0] - 16:.0f} {a[1] + 40:.0f} L{a[0] - 34:.0f} {a[1] + 90:.0f}", 8)
    return Level(
        position=7, halloween=True,
        idea="a box of candy corn has one empty triangular cup: draw the missing candy corn (a triangle)",
        background=night("#241a44", "#5a3f7a", "#ffb35c"),
        body=body, part=part,
        answer=line(apex, right, left, apex),
        second=line((-0.72, -0.72), (0.72, -0.74), (0.02, 0.9), (-0.72, -0.72)),
        target=Box(0, -0.2, 1.0, 1.35),
        record=Record(0.35, 0.5),
        right=("triangle",), wrong=("line across", "line down"),
        others={"a rounder candy corn": line((0, 0.9), (0.55, -0.3), (0.7, -0.72), (0, -0.78), (-0.7, -0.72), (-0.55, -0.3), (0, 0.9))},
        decoys={"a line along the cup's bottom": line((-0.75, -0.75), (0.75, -0.76)),
                "round the whole box": loop(0, -0.9, 2.9, 2.7),
                "a tick in the cup": line((-0.4, 0.0), (-0.1, -0.4), (0.5, 0.5))},
        word="SWEET!", accent=PUMPKIN, music="Level3", hand_side=150,
        important={"box of candy corn": (84, 226, 636, 806)})


VINE = "#5fa84f"  # the leaf green a shade deeper, so a vine reads on the night grass


def pumpkin(u, v, rx, ry, stem=True):
    """A pumpkin resting on (u, v + ry), frame pixels, with its ribs and stem."""
    ribs = (f'<ellipse cx="{u - rx * 0.42:.0f}" cy="{v}" rx="{rx * 0.58:.0f}" ry="{ry}" fill="{PUMPKIN_SIDE}" {OUTLINE}/>'
            f'<ellipse cx="{u + rx * 0.42:.0f}" cy="{v}" rx="{rx * 0.58:.0f}" ry="{ry}" fill="{PUMPKIN_SIDE}" {OUTLINE}/>'
            f'<ellipse cx="{u}" cy="{v}" rx="{rx * 0.5:.0f}" ry="{ry}" fill="{PUMPKIN}" {OUTLINE}/>'
            + shine(f"M{u - rx * 0.72:.0f} {v - ry * 0.2:.0f} Q{u - rx * 0.68:.0f} {v - ry * 0.62:.0f} {u - rx * 0.4:.0f} {v - ry * 0.8:.0f}", 10))
    top = tube(f"M{u} {v - ry + 10} C{u - 4} {v - ry - 30} {u + 6} {v - ry - 50} {u + 18} {v - ry - 62}", BARK, 18) if stem else ""
    return shadow(u, v + ry, rx * 1.1) + ribs + top


def tendril(points):
    return tube(path_d(points), VINE, 10, 7)


def curl(tip, r_out, r_in, turns, rise=0.0, clockwise=True):
    """A vine's curl from the stem's tip, round a centre `r_out` to its right and `rise` above it, and in (world
    units). Clockwise, it goes up and over to the right first."""
    cx, cy = tip[0] + r_out, tip[1] + rise
    return spiral(cx, cy, math.dist(tip, (cx, cy)), r_in, turns, start=math.degrees(math.atan2(tip[1] - cy, tip[0] - cx)),
                  clockwise=clockwise)


def vine_pumpkin(u, v, rx, ry, tip, vine=""):
    """A pumpkin whose stem rises to `tip` (frame pixels) and ends in the green bud a vine grows from, with a leaf."""
    tu, tv = tip
    top = v - ry + 12
    stem = tube(f"M{u} {top} C{u - 2} {top - 0.4 * (top - tv):.0f} {tu + 4} {tv + 0.4 * (top - tv):.0f} {tu} {tv}", BARK, rx * 0.13)
    bud = f'<circle cx="{tu}" cy="{tv}" r="{rx * 0.08:.0f}" fill="{VINE}" {ink(6)}/>'
    k = rx / 150
    leaf = (f'<path d="M{u - 6} {top - 4} C{u - 40 * k:.0f} {top - 60 * k:.0f} {u - 110 * k:.0f} {top - 56 * k:.0f} {u - 130 * k:.0f} {top - 20 * k:.0f} '
            f'C{u - 90 * k:.0f} {top + 4 * k:.0f} {u - 40 * k:.0f} {top + 6 * k:.0f} {u - 6} {top - 4} Z" fill="{LEAF}" {OUTLINE}/>'
            f'<path d="M{u - 12} {top - 6} L{u - 104 * k:.0f} {top - 24 * k:.0f}" fill="none" {ink(5)}/>')
    return pumpkin(u, v, rx, ry, stem=False) + stem + leaf + vine + bud


def pumpkin_vine():
    # Two pumpkins alike but for size: the same stem, bud and leaf, and a curly vine from the little one's bud only.
    # The big one's curl grows from its bare bud, as big as the little one's or a little bigger.
    tip, little_tip = world(318, 470), world(606, 584)
    r, r_little = 0.64, 0.54
    coil = curl(tip, r, 0.1, 2.3, rise=0.08)
    example = curl(little_tip, r_little, 0.09, 2.3, rise=0.06)
    grass = (f'<path d="M-400 736 C-100 706 200 726 420 718 C600 712 800 726 1120 720 L1120 1400 L-400 1400 Z" fill="#2f4a3a" {OUTLINE}/>'
             + "".join(f'<path d="M{u} {v} l-8 -26 M{u} {v} l8 -24" fill="none" stroke="{VINE}" stroke-width="6" stroke-linecap="round"/>'
                       for u, v in ((60, 780), (200, 860), (470, 870), (680, 800))))
    body = (sky(600, 130) + grass + vine_pumpkin(610, 694, 94, 70, svg(*little_tip), tendril(example))
            + vine_pumpkin(330, 670, 144, 104, svg(*tip)))

    def tried(clockwise):
        # A blind tester's first try on the picture before: from the bud, round a point up and to the right of it,
        # as small as the little pumpkin's curl.
        k = r_little / 0.48
        cx, cy = tip[0] + 0.63 * k, tip[1] + 0.28 * k
        return [tip] + spiral(cx, cy, 0.48 * k, 0.08 * k, 2.5, start=math.degrees(math.atan2(tip[1] - cy, tip[0] - cx)),
                              clockwise=clockwise)
    return Level(
        position=8, halloween=True,
        idea="two pumpkins alike but for size; the little one's stem ends in a curly vine, the big one's in a bare bud: draw its curly vine (a spiral)",
        background=night("#1a2340", "#3d3a6a", "#ffd9a0"),
        body=body, part=tendril(coil), part_under=True,
        answer=coil,
        second=list(reversed(curl((tip[0] + 0.02, tip[1] - 0.02), 0.58, 0.14, 2.0, rise=0.12))),
        target=Box(tip[0] + r, tip[1] + 0.15, 1.0, 1.0),
        record=Record(0.2, 0.5),
        right=("spiral",), wrong=("line across", "line down"),
        others={"a curl as small as the little pumpkin's": curl(tip, r_little, 0.09, 2.3),
                "a curl grown to the big pumpkin's size": curl(tip, 0.85, 0.15, 2.0, rise=0.1),
                "a loose coil of two turns, the other way round": curl(tip, r, 0.2, 1.8, rise=0.1, clockwise=False),
                "the tester's first try, little-curl size from the bud": tried(True),
                "the same the other way round": tried(False)},
        decoys={"a straight vine": line(tip, (tip[0] + 1.1, tip[1] - 0.3)),
                "round the big pumpkin": loop(*world(330, 670), 1.75, 1.35),
                "a curl on the little pumpkin": example},
        word="CURLY!", accent=LEAF, music="Breeze", hand_side=-150,
        important={"big pumpkin": (180, 500, 480, 778), "little pumpkin and its vine": (505, 530, 712, 768)})


WAX = "#fff1d6"
STONE_LIGHT = "#c3c9d0"  # the candle plate, a tint of STONE


def teardrop(cx, bottom, half, tip):
    """A flame from its round bottom at (cx, bottom) up the left side to its point at height `tip` and back."""
    mid = bottom + half * 0.9
    return chain(bezier((cx, bottom), (cx - half * 0.6, bottom), (cx - half, mid - half * 0.5), (cx - half, mid)),
                 bezier((cx - half, mid), (cx - half, mid + half * 0.8), (cx - half * 0.25, tip - half * 0.9), (cx, tip)),
                 bezier((cx, tip), (cx + half * 0.25, tip - half * 0.9), (cx + half, mid + half * 0.8), (cx + half, mid)),
                 bezier((cx + half, mid), (cx + half, mid - half * 0.5), (cx + half * 0.6, bottom), (cx, bottom)))


def flame_svg(points):
    u, v = svg(*points[0])
    return (f'<path d="{path_d(points, closed=True)}" fill="{CANDLE}" {OUTLINE}/>'
            f'<ellipse cx="{u:.0f}" cy="{v - 40:.0f}" rx="20" ry="34" fill="{PUMPKIN}" fill-opacity="0.8"/>')


def candle(u, top, w, h):
    """A wax candle standing on (u, top + h) with its top at `top`, frame pixels, a drip and a wick."""
    return (f'<rect x="{u - w / 2:.0f}" y="{top}" width="{w}" height="{h}" rx="12" fill="{WAX}" {OUTLINE}/>'
            f'<path d="M{u - w / 2 + 4:.0f} {top + 10} C{u - w / 2 + 20:.0f} {top + 40} {u - w / 2 + 22:.0f} {top + 70} {u - w / 2 + 16:.0f} {top + 80}" '
            f'fill="none" stroke="{WAX}" stroke-width="14" stroke-linecap="round"/>'
            + shine(f"M{u - w / 2 + 20:.0f} {top + 100} L{u - w / 2 + 20:.0f} {top + h - 40}", 10)
            + f'<path d="M{u} {top} L{u + 2} {top - 22}" fill="none" {ink(7)}/>')


def candle_flame():
    flame = teardrop(0, -0.45, 0.48, 1.45)
    wick_top = svg(0, -0.5)
    base = 750  # high enough that the plate stays clear of the bottom buttons
    table = f'<rect x="-400" y="{base}" width="1520" height="650" fill="{BARK}" {OUTLINE}/>' + shadow(360, base + 2, 280)
    lit = ""
    for u, top, w, h in ((190, 580, 96, 170), (530, 610, 96, 140)):
        f = teardrop((u - 360) / 100, (450 - top) / 100 + 0.22, 0.36, (450 - top) / 100 + 1.3)
        fu, fv = svg(*centre_of(f))
        lit += (f'<circle cx="{fu:.0f}" cy="{fv:.0f}" r="110" fill="{CANDLE}" fill-opacity="0.18"/>'
                + candle(u, top, w, h) + flame_svg(f))
    middle = candle(360, round(wick_top[1]) + 22, 120, base - round(wick_top[1]) - 22)
    plate = f'<ellipse cx="360" cy="{base}" rx="280" ry="18" fill="{STONE_LIGHT}" {OUTLINE}/>'
    body = sky() + table + plate + lit + middle
    ghost_body = (f'<path d="M-60 40 L-60 -30 C-60 -110 60 -110 60 -30 L60 40 Q45 20 30 40 Q15 20 0 40 Q-15 20 -30 40 Q-45 20 -60 40 Z" '
                  f'fill="#f4f0ff" {OUTLINE}/>'
                  f'<ellipse cx="-20" cy="-30" rx="10" ry="14" fill="{NIGHT}"/><ellipse cx="20" cy="-30" rx="10" ry="14" fill="{NIGHT}"/>'
                  f'<ellipse cx="0" cy="0" rx="10" ry="12" fill="{NIGHT}"/>'
                  f'<circle cx="-38" cy="-8" r="8" fill="#ff9fc2" fill-opacity="0.7"/><circle cx="38" cy="-8" r="8" fill="#ff9fc2" fill-opacity="0.7"/>')
    ghost = Rig("Ghost", (590, 300), [Part("Body", (-70, -110, 140, 160), ghost_body)],
                idle=[sway("Body", 6, 2.4)], win=[jump("Body", 0.3, 3, 0.5), squash("Body", 0.1, 3, 0.5)])
    return Level(
        position=9, halloween=True,
        idea="a tall candle stands unlit between two burning ones, its wick bare: draw its flame (a teardrop)",
        background=night("#1f1a40", "#4a3a78", "#ffb35c"),
        body=body, part=flame_svg(flame),
        answer=flame,
        second=from_tip(list(reversed(teardrop(0.02, -0.42, 0.45, 1.4)))),
        # The box's middle sits just above the wick, so a flame as small as the lit ones, sitting on the wick,
        # reaches both upper quarters; the box reaches high enough for a tall flame drawn above the wick.
        target=Box(0, -0.05, 0.68, 1.6),
        record=Record(0.2, 0.65),
        right=("circle", "triangle"), wrong=("line down",),
        others={"a round flame": loop(0, 0.3, 0.5, 0.75, start=-90, turns=1.0),
                # What a blind tester drew first: a flame the size of the lit ones, its bottom on the wick.
                "a flame the size of the lit ones, on the wick": teardrop(0, -0.5, 0.36, 0.58)},
        decoys={"a line up from the wick": line((0, -0.45), (0, 1.4)),
                "round a lit flame": teardrop(-1.7, 0.6, 0.36, 1.7),
                "a drip down the candle": line((0.55, -0.7), (0.55, -2.6))},
        word="GLOW!", accent=CANDLE, music="Level3", rig=ghost, hand_side=-30,
        important={"candles": (76, 440, 644, 772)})


def from_tip(points):
    """A closed stroke started from its highest point instead."""
    k = max(range(len(points)), key=lambda i: points[i][1])
    return points[k:] + points[1:k + 1]


def centre_of(points):
    xs, ys = [p[0] for p in points], [p[1] for p in points]
    return (min(xs) + max(xs)) / 2, (min(ys) + max(ys)) / 2


SILK = "#f4f0ff"
SPOKES = 8


def silk(d, width=7):
    """A web thread: a pale line on a faint dark edge, so it reads on a night sky."""
    return (f'<path d="{d}" fill="none" stroke="{NIGHT}" stroke-opacity="0.5" stroke-width="{width + 6}" stroke-linecap="round" stroke-linejoin="round"/>'
            f'<path d="{d}" fill="none" stroke="{SILK}" stroke-width="{width}" stroke-linecap="round" stroke-linejoin="round"/>')


def web_thread(cx, cy, r_out, r_in, turns, start):
    """The sticky spiral as a spider lays it: straight from spoke to spoke, clockwise from the outside in."""
    steps = round(turns * SPOKES)
    pts = []
    for k in range(steps + 1):
        a = math.radians(start - 360 * k / SPOKES)
        r = r_out + (r_in - r_out) * k / steps
        pts.append((cx + r * math.cos(a), cy + r * math.sin(a)))
    return line(*pts)


def spider_web():
    start = 112.5
    thread = web_thread(0, 0, 1.8, 0.35, 3.25, start)
    fence = (f'<rect x="90" y="120" width="40" height="{WEB_GROUND - 110}" rx="10" fill="{BARK}" {OUTLINE}/>'
             f'<rect x="590" y="120" width="40" height="{WEB_GROUND - 110}" rx="10" fill="{BARK}" {OUTLINE}/>'
             f'<rect x="60" y="130" width="600" height="36" rx="10" fill="{WOOD}" {OUTLINE}/>')
    spokes = ""
    for k in range(SPOKES):
        a = math.radians(start + 22.5 + 360 * k / SPOKES)
        # Each spoke runs from the middle to the fence or rail it hangs from.
        far = min(t for t in (((130 - 360) / math.cos(a)) / 100 if math.cos(a) < -1e-6 else 9,
                              ((590 - 360) / math.cos(a)) / 100 if math.cos(a) > 1e-6 else 9,
                              ((450 - 166) / math.sin(a)) / 100 if math.sin(a) > 1e-6 else 9,
                              ((450 - WEB_GROUND) / math.sin(a)) / 100 if math.sin(a) < -1e-6 else 9) if t > 0)
        end = svg(far * math.cos(a), far * math.sin(a))
        spokes += f"M360 450 L{end[0]:.0f} {end[1]:.0f} "
    # A little finished web in the top corner shows what the big one lacks.
    corner = silk("M130 166 L270 166 M130 166 L130 306 M130 166 L235 271 M130 166 L256 222 M130 166 L186 292", 5)
    corner += silk("M250 166 L246 214 L228 228 L178 246 L130 250 M210 166 L208 197 L197 206 L163 220 L130 222 "
                   "M170 166 L168 180 L163 188 L150 193 L130 194", 5)
    g = WEB_GROUND
    ground_line = f'<path d="M-400 {g} C0 {g - 20} 400 {g + 20} 1120 {g - 10} L1120 1400 L-400 1400 Z" fill="#2f4a3a" {OUTLINE}/>'
    body = sky(560, 66, 48) + ground_line + fence + silk(spokes) + corner + pumpkin(520, g - 38, 64, 48)
    legs = "".join(f'<path d="M{s * 14} {dy} Q{s * 44} {dy - 22} {s * 56} {dy + 8}" fill="none" {ink(6)}/>'
                   for s in (-1, 1) for dy in (-10, 0, 10, 20))
    spider_art = (legs + f'<ellipse cx="0" cy="12" rx="28" ry="30" fill="{PLUM}" {OUTLINE}/>'
                  f'<circle cx="0" cy="-22" r="22" fill="{PLUM}" {OUTLINE}/>'
                  f'<circle cx="-9" cy="-24" r="8" fill="#ffffff"/><circle cx="9" cy="-24" r="8" fill="#ffffff"/>'
                  f'<circle cx="-8" cy="-23" r="4" fill="{NIGHT}"/><circle cx="10" cy="-23" r="4" fill="{NIGHT}"/>'
                  f'<path d="M-7 -10 Q0 -5 7 -10" fill="none" stroke="#ffffff" stroke-width="3" stroke-linecap="round"/>')
    spider = Rig("Spider", (360, 456), [Part("Body", (-64, -48, 128, 96), spider_art)],
                 idle=[sway("Body", 6, 1.8)], win=[squash("Body", 0.16, 4, 0.35), nod("Body", 12, 4, 0.35)])
    return Level(
        position=10, halloween=True,
        idea="a spider sits in the middle of bare spokes beside a little finished web: draw the web's spiral round it (a spiral)",
        background=night("#1a1f3e", "#3a3564", "#b9a6ff"),
        body=body, part=silk(path_d(thread)),
        answer=thread,
        second=list(reversed(spiral(0.02, -0.02, 1.72, 0.3, 2.8, start=200, clockwise=False))),
        target=Box(0, 0, 2.1, 2.1),
        record=Record(0.3, 0.4),
        right=("spiral",), wrong=("line across", "line down", "diagonal /"),
        others={"a round spiral from the outside in": spiral(0, 0, 1.8, 0.35, 3.0, start=90)},
        decoys={"round the little web": loop(-1.8, 3.4, 0.6, 0.6),
                "a line along the rail": line((-2.3, 2.9), (2.3, 2.9)),
                "a spoke": line((0, 0), (1.6, 1.6))},
        word="STICKY!", accent=SILK, music="Starry", rig=spider, hand_side=60,
        important={"web's frame": (55, 112, 665, 784), "pumpkin": (448, 650, 592, 798)})


WEB_GROUND = 780


LEVELS = [bat_wing(), broomstick(), cat_tail(), candy_box(), pumpkin_vine(), candle_flame(), spider_web()]
