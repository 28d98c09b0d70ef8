"""Normal play positions 61-70: home, kitchen and everyday things (a pencil's point, a pair of glasses, a rocking
chair, a tape measure, a toothbrush, a fork, a spanner, chopsticks, oven mitts and a cup of tea). The round begins
here, so the pictures start plain and grow subtler: a part implied by a pattern or a pair, a smaller part, two parts
joined in one stroke."""
import math

from art import (BARK, BLUSH, CORAL, CREAM, GRASS, HONEY, INK, LEAF, LILAC, ORANGE, OUTLINE, PAPER, PINK, RED, SKIN, SKY,
                 SLATE, STONE, SUN, TEAL, WHITE, WOOD, background, cloud, eyes, floor, ground, ink, shadow, shine, smile, star, tube,
                 zoomed)
from geometry import arc, bezier, chain, curve, line, loop, path_d, quad, scaled, svg, wave, world
from judge import Box, Record
from level import Level
from rig import Part, Rig, flap, jump, nod, squash, sway, wave as wave_arm

DESK = "#e8c59a"
DESK_GRAIN = "#d9ad7c"
PENCIL_WOOD = "#f6d2a2"


def desk_top(grain=True):
    """A desk seen from above, filling the screen."""
    out = f'<rect x="-400" y="-400" width="1520" height="1800" fill="{DESK}"/>'
    if grain:
        out += "".join(f'<path d="M-400 {v} L1120 {v + 30}" fill="none" stroke="{DESK_GRAIN}" stroke-width="10" '
                       f'stroke-linecap="round"/>' for v in range(40, 900, 130))
    return out


# Level 61 -------------------------------------------------------------------------------------------------------

PENCIL_HALF, PENCIL_TIP = 55, 160


def pencil_tip(u1, v, colour):
    h, t = PENCIL_HALF, PENCIL_TIP
    return (f'<path d="M{u1 - 4} {v - h} L{u1 + t} {v} L{u1 - 4} {v + h} Z" fill="{PENCIL_WOOD}" {OUTLINE}/>'
            f'<path d="M{u1 + t - 52} {v - 18} L{u1 + t} {v} L{u1 + t - 52} {v + 18} Z" fill="{colour}" {ink(6)}/>')


def pencil(u0, u1, v, colour, point=True):
    """A coloured pencil lying flat, its eraser at u0 and the end of its painted body at u1, 110 px thick; with
    `point` its sharpened wooden tip runs on 160 px to a point of its own colour."""
    h = PENCIL_HALF
    out = shadow((u0 + u1) / 2 + 30, v + h + 10, (u1 - u0) / 2 + 40, 10)
    if point:
        out += pencil_tip(u1, v, colour)
    out += (f'<rect x="{u0 + 50}" y="{v - h}" width="{u1 - u0 - 50}" height="{2 * h}" rx="6" fill="{colour}" {OUTLINE}/>'
            f'<path d="M{u0 + 60} {v - 15} L{u1 - 10} {v - 15} M{u0 + 60} {v + 15} L{u1 - 10} {v + 15}" fill="none" '
            f'stroke="{WHITE}" stroke-opacity="0.4" stroke-width="8" stroke-linecap="round"/>'
            f'<rect x="{u0 + 20}" y="{v - h + 4}" width="40" height="{2 * h - 8}" rx="4" fill="{STONE}" {OUTLINE}/>'
            f'<rect x="{u0}" y="{v - h + 8}" width="30" height="{2 * h - 16}" rx="14" fill="{PINK}" {OUTLINE}/>')
    if not point:
        # The cut end: a band of bare wood with the coloured lead in its middle.
        out += (f'<rect x="{u1 - 16}" y="{v - h}" width="16" height="{2 * h}" rx="4" fill="{PENCIL_WOOD}" {OUTLINE}/>'
                f'<rect x="{u1 - 14}" y="{v - 12}" width="12" height="24" rx="4" fill="{colour}"/>')
    return out


def pencil_point():
    # Three coloured pencils lie on a drawing; the top and bottom ones are sharpened, the middle one is cut flat.
    v, end = 450, 350
    paper = (f'<g transform="rotate(-4 360 450)"><rect x="70" y="110" width="560" height="660" rx="12" fill="{PAPER}" {OUTLINE}/>'
             f'<circle cx="170" cy="200" r="44" fill="{SUN}" {ink(6)}/>'
             + "".join(f'<path d="M{170 + 62 * math.cos(a):.0f} {200 + 62 * math.sin(a):.0f} L{170 + 82 * math.cos(a):.0f} '
                       f'{200 + 82 * math.sin(a):.0f}" fill="none" {ink(6)}/>' for a in (k * math.pi / 4 for k in range(8)))
             + f'<path d="M380 250 C420 200 480 200 520 250" fill="none" stroke="{TEAL}" stroke-width="10" stroke-linecap="round"/>'
             f'<path d="M110 730 C200 690 280 700 360 720 C440 740 520 700 600 720" fill="none" stroke="{LEAF}" stroke-width="12" '
             f'stroke-linecap="round"/></g>')
    sharpener = (f'<g transform="translate(600 740) rotate(12)"><rect x="-56" y="-40" width="112" height="80" rx="12" fill="{SKY}" {OUTLINE}/>'
                 f'<circle cx="-18" cy="0" r="20" fill="{SLATE}" {ink(6)}/><rect x="14" y="-26" width="26" height="52" rx="4" fill="{STONE}" {ink(5)}/></g>'
                 + "".join(f'<path d="M{u} {w} q14 -18 28 0 q-14 14 -28 0 Z" fill="{PENCIL_WOOD}" {ink(5)}/>'
                           for u, w in ((460, 760), (500, 786), (520, 740))))
    body = (desk_top() + paper + sharpener
            + pencil(60, 400, 290, LILAC) + pencil(90, end, v, CORAL, point=False) + pencil(110, 420, 610, TEAL))
    # The tip goes on over the cut's band of bare wood, which is painted over again up to the tip.
    part = (f'<rect x="{end - 20}" y="{v - PENCIL_HALF + 4}" width="24" height="{2 * PENCIL_HALF - 8}" fill="{CORAL}"/>'
            f'<path d="M{end - 22} {v - PENCIL_HALF} L{end} {v - PENCIL_HALF} M{end - 22} {v + PENCIL_HALF} L{end} {v + PENCIL_HALF}" {OUTLINE}/>'
            + pencil_tip(end, v, CORAL))
    top, tip, bottom = world(end, v - PENCIL_HALF), world(end + PENCIL_TIP, v), world(end, v + PENCIL_HALF)
    anchor = world(end, v)
    return Level(
        position=61, idea="three coloured pencils lie on a drawing, the middle one cut flat where the others are sharpened: "
                          "draw its point (a sideways V)",
        background=background("#f3d3ac", DESK, "#fff3dc"),
        body=body, part=part,
        answer=line(top, tip, bottom),
        second=line((bottom[0] + 0.02, bottom[1] - 0.02), (tip[0] - 0.03, tip[1] + 0.02), (top[0] - 0.01, top[1] + 0.02)),
        # The world origin sits on the cut end: a stroke down the cut never counts, and the box reaches past the point.
        target=Box(anchor[0] + 0.2, anchor[1], 1.5, 0.9),
        anchor=anchor,
        record=Record(0.4, 0.5, corners="RB RT"),
        right=(), wrong=("line down",),
        others={"a point closed along the cut": line(top, tip, bottom, top),
                "a longer point": line(top, (tip[0] + 0.3, tip[1]), bottom)},
        refuse={"a rounded end": arc(anchor[0], anchor[1], PENCIL_TIP / 100, PENCIL_HALF / 100, 90, -90)},
        decoys={"a stroke down the cut": line((anchor[0] + 0.02, top[1] + 0.05), (anchor[0] + 0.02, bottom[1] - 0.05)),
                "a point on the teal pencil": line(world(420, 555), world(580, 610), world(420, 665))},
        important={"the pencils": (70, 250, 580, 650)},
        word="SHARP!", accent=CORAL, music="Level3", hand_side=120, small_is_right=True)


# Level 62 -------------------------------------------------------------------------------------------------------

NIGHT_WALL = ("#5b4a8f", "#c9a6d8", "#ffe6a8")
FRAME = TEAL
LENS = 84


def night_window(u, v, w, h):
    """A window on a night sky with a moon and stars, its cross bars over it."""
    return (f'<rect x="{u}" y="{v}" width="{w}" height="{h}" rx="10" fill="#2b1d4a" {OUTLINE}/>'
            + f'<circle cx="{u + w * 0.68:.0f}" cy="{v + h * 0.32:.0f}" r="{min(w, h) * 0.16:.0f}" fill="#fff1b8" {ink(5)}/>'
            + "".join(star(u + w * a, v + h * b, 9, "#fff1b8", 4) for a, b in ((0.22, 0.24), (0.3, 0.72), (0.78, 0.8)))
            + f'<path d="M{u + w / 2} {v + 4} L{u + w / 2} {v + h - 4} M{u + 4} {v + h / 2} L{u + w - 4} {v + h / 2}" fill="none" '
              f'stroke="{CREAM}" stroke-width="12"/>'
            + f'<rect x="{u}" y="{v}" width="{w}" height="{h}" rx="10" fill="none" {OUTLINE}/>'
            + f'<rect x="{u - 16}" y="{v + h}" width="{w + 32}" height="22" rx="8" fill="{CREAM}" {OUTLINE}/>')


def lens(u, v):
    """One round lens of the glasses: tinted glass, its shine and its rim."""
    return (f'<circle cx="{u}" cy="{v}" r="{LENS}" fill="{SKY}" fill-opacity="0.55"/>'
            + shine(f"M{u - 52} {v - 30} Q{u - 44} {v - 56} {u - 18} {v - 64}", 12)
            + tube(f"M{u} {v - LENS} A{LENS} {LENS} 0 1 1 {u - 0.1} {v - LENS}", FRAME, 16))


def glasses_lens():
    # Reading glasses rest on a book under the lamp: the left lens is there in its rim; on the right the bridge and
    # the arm's hinge end in their little joints on either side of an empty ring, as they do on the lens that is
    # there.
    left, right, v = 196, 400, 440
    book = (f'<rect x="80" y="538" width="500" height="64" rx="10" fill="{CREAM}" {OUTLINE}/>'
            f'<path d="M96 556 L566 556 M96 574 L566 574" fill="none" stroke="{STONE}" stroke-width="4"/>'
            f'<rect x="70" y="512" width="520" height="34" rx="10" fill="{LILAC}" {OUTLINE}/>'
            f'<rect x="70" y="594" width="520" height="16" rx="6" fill="{LILAC}" {OUTLINE}/>')
    lamp = (f'<ellipse cx="630" cy="608" rx="56" ry="14" fill="{SLATE}" {OUTLINE}/>'
            + tube("M630 600 L630 380", STONE, 12, 6)
            + f'<path d="M570 390 L690 390 L660 290 L600 290 Z" fill="{HONEY}" {OUTLINE}/>'
            f'<circle cx="630" cy="404" r="16" fill="#fff1b8" {ink(5)}/>')
    joint_v = v - 24
    reach = math.sqrt(LENS * LENS - 24 * 24)  # how far from a lens's middle its rim crosses joint_v
    arms = tube(f"M{left - reach - 6} {joint_v + 4} L{left - LENS - 44} {v + 86}", FRAME, 10, 6) \
        + tube(f"M{right + reach + 6} {joint_v + 4} L{right + LENS + 44} {v + 86}", FRAME, 10, 6)

    def joint(u):
        return f'<rect x="{u - 8:.1f}" y="{joint_v - 15}" width="16" height="30" rx="5" fill="{FRAME}" {ink(6)}/>'
    joints = "".join(joint(u) for u in (left - reach, left + reach, right - reach, right + reach))
    bridge = tube(f"M{left + reach:.1f} {joint_v} Q{(left + right) / 2} {joint_v - 22} {right - reach:.1f} {joint_v}", FRAME, 12, 6)
    body = (floor(WOOD, 610, BARK) + night_window(60, 60, 220, 220)
            + shadow(330, 612, 270) + book + lamp + arms + bridge + lens(left, v) + joints)
    part = lens(right, v) + joints
    cx, cy = world(right, v)
    r = LENS / 100
    return Level(
        position=62, idea="reading glasses rest on a book with one round lens, the bridge and the other arm's hinge "
                          "ending in their joints round an empty place: draw the other lens's rim (a circle)",
        background=background(*NIGHT_WALL, glow_at=(560, 420)),
        body=body, part=part,
        answer=loop(cx, cy, r, r, start=90, turns=1.04),
        second=loop(cx + 0.03, cy - 0.02, r * 0.96, r, start=-90, turns=1.0, clockwise=False),
        target=Box(cx, cy, r * 1.37, r * 1.37),
        record=Record(0.5, 0.5),
        right=("circle",), wrong=("line across",),
        decoys={"a ring round the lens that is there": loop(*world(left, v), r, r),
                "a line along the book": line(world(100, 525), world(560, 525))},
        important={"the glasses": (left - LENS - 50, v - LENS - 20, right + LENS + 50, v + 100), "the lamp": (566, 286, 694, 620)},
        word="I SEE!", accent=FRAME, music="Starry", hand_side=-30)


# Level 63 -------------------------------------------------------------------------------------------------------

SHADE_COLOUR = CORAL
GINGER, GINGER_DARK = "#ffb45a", "#e8873a"
ROOM = ("#ffe7c7", "#ffd0b5", "#fff6e0")
SHADE_TOP, SHADE_BOTTOM, SHADE_HALF_TOP, SHADE_HALF_BOTTOM = 300, 410, 50, 86


def cat_parts():
    """A ginger cat curled up asleep, rig pixels with its origin on what it lies on: body, head and tail."""
    body = (f'<path d="M-100 0 C-104 -60 -50 -84 10 -84 C70 -84 104 -50 100 0 Z" fill="{GINGER}" {OUTLINE}/>'
            f'<path d="M-70 -44 L-54 -60 M-40 -60 L-26 -76 M-6 -64 L6 -80" fill="none" stroke="{GINGER_DARK}" stroke-width="8" stroke-linecap="round"/>'
            + shine("M-76 -40 Q-66 -66 -36 -76", 10))
    head = (f'<path d="M22 -92 L12 -160 L56 -122 Z M102 -92 L112 -160 L68 -122 Z" fill="{GINGER}" {OUTLINE}/>'
            f'<path d="M22 -140 L34 -126 M102 -140 L90 -126" fill="none" stroke="{PINK}" stroke-width="7" stroke-linecap="round"/>'
            f'<ellipse cx="62" cy="-82" rx="58" ry="48" fill="{GINGER}" {OUTLINE}/>'
            f'<path d="M30 -86 q10 8 20 0 M74 -86 q10 8 20 0" fill="none" {ink(6)}/>'
            f'<circle cx="28" cy="-64" r="8" fill="{BLUSH}"/><circle cx="96" cy="-64" r="8" fill="{BLUSH}"/>'
            f'<path d="M56 -72 L68 -72 L62 -64 Z" fill="{PINK}" {ink(4)}/>'
            f'<path d="M50 -56 Q56 -50 62 -58 Q68 -50 74 -56" fill="none" {ink(5)}/>')
    tail = tube("M-92 -8 C-140 -8 -150 40 -120 70", GINGER, 22)
    return body, head, tail


def lamp(u, base_v, shade=True):
    """A bedside lamp standing on base_v with its round foot, its stem and either its shade or a bare bulb in the
    wire harp a shade sits on."""
    foot = (f'<ellipse cx="{u}" cy="{base_v - 6}" rx="52" ry="14" fill="{STONE}" {OUTLINE}/>'
            f'<circle cx="{u}" cy="{base_v - 52}" r="42" fill="{TEAL}" {OUTLINE}/>' + shine(f"M{u - 26} {base_v - 70} Q{u - 20} {base_v - 86} {u - 6} {base_v - 90}", 8)
            + tube(f"M{u} {base_v - 94} L{u} {SHADE_BOTTOM - 10}", STONE, 10, 6)
            + f'<rect x="{u - 16}" y="{SHADE_BOTTOM - 26}" width="32" height="26" rx="6" fill="{STONE}" {ink(6)}/>')
    if shade:
        return foot + shade_d(u, SHADE_COLOUR)
    # A bare bulb: a pear of glass with its filament, on a screw base in the socket, in the wire harp that holds
    # the shade, with a soft glow round it. All of it lies inside the shade's outline, so the shade covers it.
    c, r = SHADE_BOTTOM - 76, 30
    glow = f'<circle cx="{u}" cy="{c + 2}" r="40" fill="#fff1b8" fill-opacity="0.5"/>'
    harp = (f'<path d="M{u - 14} {SHADE_BOTTOM - 16} C{u - 52} {SHADE_BOTTOM - 36} {u - 48} {SHADE_TOP + 8} {u} {SHADE_TOP + 4} '
            f'C{u + 48} {SHADE_TOP + 8} {u + 52} {SHADE_BOTTOM - 36} {u + 14} {SHADE_BOTTOM - 16}" fill="none" stroke="{INK}" stroke-width="10" stroke-linecap="round"/>'
            f'<path d="M{u - 14} {SHADE_BOTTOM - 16} C{u - 52} {SHADE_BOTTOM - 36} {u - 48} {SHADE_TOP + 8} {u} {SHADE_TOP + 4} '
            f'C{u + 48} {SHADE_TOP + 8} {u + 52} {SHADE_BOTTOM - 36} {u + 14} {SHADE_BOTTOM - 16}" fill="none" stroke="{STONE}" stroke-width="4" stroke-linecap="round"/>'
            f'<circle cx="{u}" cy="{SHADE_TOP + 6}" r="7" fill="{STONE}" {ink(4)}/>')
    neck = SHADE_BOTTOM - 46
    screw = (f'<rect x="{u - 12}" y="{neck - 2}" width="24" height="24" rx="4" fill="{STONE}" {ink(5)}/>'
             f'<path d="M{u - 11} {neck + 6} L{u + 11} {neck + 3} M{u - 11} {neck + 14} L{u + 11} {neck + 11}" fill="none" {ink(3)}/>')
    glass = (f'<path d="M{u - 11} {neck} C{u - 13} {neck - 10} {u - r} {c + 16} {u - r} {c} A{r} {r} 0 1 1 {u + r} {c} '
             f'C{u + r} {c + 16} {u + 13} {neck - 10} {u + 11} {neck} Z" fill="#fff1b8" {ink(6)}/>'
             f'<path d="M{u - 7} {neck - 2} L{u - 7} {c + 4} L{u - 3} {c - 4} L{u} {c + 4} L{u + 3} {c - 4} L{u + 7} {c + 4} L{u + 7} {neck - 2}" '
             f'fill="none" stroke="{ORANGE}" stroke-width="4" stroke-linecap="round" stroke-linejoin="round"/>'
             + shine(f"M{u - 19} {c - 6} Q{u - 16} {c - 18} {u - 6} {c - 22}", 6))
    return foot + glow + harp + screw + glass


def shade_d(u, colour):
    t, b, ht, hb = SHADE_TOP, SHADE_BOTTOM, SHADE_HALF_TOP, SHADE_HALF_BOTTOM
    return (f'<path d="M{u - ht} {t} L{u + ht} {t} L{u + hb} {b} L{u - hb} {b} Z" fill="{colour}" {OUTLINE}/>'
            f'<path d="M{u - ht - 12} {t + 36} L{u + ht + 12} {t + 36} M{u - hb + 10} {b - 22} L{u + hb - 10} {b - 22}" fill="none" '
            f'stroke="{WHITE}" stroke-opacity="0.6" stroke-width="8" stroke-linecap="round"/>')


def lamp_shade():
    # Two matching lamps stand on the dresser with a cat asleep between them: the left one wears its shade, the
    # right one glares with a bare bulb in the empty wire harp.
    top_v, left, right = 560, 220, 460
    dresser = (floor("#f3dcc0", top_v, WOOD)
               # The drawers sit high on the dresser's front, clear of the buttons along the bottom of the screen.
               + "".join(f'<rect x="{u}" y="{top_v + 26}" width="200" height="104" rx="12" fill="#f8e6cf" {OUTLINE}/>'
                         f'<circle cx="{u + 100}" cy="{top_v + 78}" r="14" fill="{BARK}" {ink(6)}/>' for u in (150, 390)))
    window = night_window(500, 70, 170, 170)
    photo = (f'<rect x="150" y="110" width="150" height="120" rx="10" fill="{CREAM}" {OUTLINE}/>'
             f'<circle cx="200" cy="160" r="22" fill="{SKIN}" {ink(5)}/><circle cx="252" cy="166" r="18" fill="{SKIN}" {ink(5)}/>'
             f'<path d="M170 214 C180 190 220 186 228 214 M232 214 C238 196 264 194 272 214" fill="none" {ink(5)}/>')
    body = (dresser + window + photo + shadow(left, top_v + 2, 60) + shadow(right, top_v + 2, 60)
            + lamp(left, top_v) + lamp(right, top_v, shade=False))
    s = 0.62
    cat_body, cat_head, cat_tail = (zoomed(d, s, 0, 0) for d in cat_parts())

    def scaled_box(x, y, w, h):
        return (x * s, y * s, w * s, h * s)
    cat = Rig("Cat", (340, top_v), [
        Part("Body", scaled_box(-110, -92, 220, 98), cat_body),
        Part("Head", scaled_box(0, -168, 124, 122), cat_head, joint=(30 * s, -50 * s), parent="Body"),
        Part("Tail", scaled_box(-164, -30, 80, 116), cat_tail, joint=(-92 * s, -8 * s), parent="Body"),
    ], idle=[sway("Body/Tail", 6, 2.4)],
        win=[nod("Body/Head", 12, 3, 0.45), flap("Body/Tail", -28, 6, 0.25), jump("Body", 0.1, 3, 0.45)])
    t, b, ht, hb = SHADE_TOP, SHADE_BOTTOM, SHADE_HALF_TOP, SHADE_HALF_BOTTOM
    tl, tr, br, bl = world(right - ht, t), world(right + ht, t), world(right + hb, b), world(right - hb, b)
    c = world(right, (t + b) / 2)
    return Level(
        position=63, idea="two matching lamps on a dresser with a cat asleep between them, the left one shaded and the "
                          "right one a bare bulb in an empty wire harp: draw its shade (a trapezoid)",
        background=background(*NIGHT_WALL, glow_at=(right, 360)),
        body=body, part=shade_d(right, SHADE_COLOUR),
        answer=line(tl, tr, br, bl, tl),
        second=line((bl[0] + 0.02, bl[1] - 0.02), (br[0] - 0.02, br[1] + 0.02), (tr[0] + 0.03, tr[1]), (tl[0] - 0.02, tl[1] + 0.02),
                    (bl[0] + 0.03, bl[1] + 0.04)),
        target=Box(c[0], c[1], 1.0, 0.85),
        record=Record(0.4, 0.5),
        right=(), accept=("square",), wrong=("line across",),
        decoys={"a ring round the bare bulb": loop(*world(right, b - 70), 0.4, 0.4),
                "a shade on the lamp that has one": line(world(left - ht, t - 30), world(left + ht, t - 30), world(left + hb, b - 30),
                                                         world(left - hb, b - 30), world(left - ht, t - 30))},
        important={"the shaded lamp": (left - hb - 6, t - 8, left + hb + 6, top_v + 10),
                   "the bare lamp": (right - 60, t - 8, right + 60, top_v + 10), "the drawers": (146, top_v + 22, 594, top_v + 134)},
        word="COSY!", accent=SHADE_COLOUR, rig=cat, hand_side=160)


# Level 64 -------------------------------------------------------------------------------------------------------

WORKSHOP = ("#ffe9cf", "#f6d0a8", "#fff6e6")
BOARD = "#f3cf94"
TAPE = SUN


def pegboard_tools():
    """A pegboard on the wall with a hammer, a saw and a screwdriver hung on it."""
    board = (f'<rect x="40" y="70" width="330" height="250" rx="12" fill="#e8c08e" {OUTLINE}/>'
             + "".join(f'<circle cx="{u}" cy="{v}" r="5" fill="{BARK}"/>' for u in range(70, 360, 40) for v in range(96, 310, 40)))
    hammer = (tube("M110 120 L110 280", WOOD, 16, 6)
              + f'<rect x="70" y="100" width="84" height="36" rx="8" fill="{STONE}" {OUTLINE}/>')
    saw = (f'<path d="M190 110 L250 110 L250 290 L214 270 Z" fill="{STONE}" {OUTLINE}/>'
           f'<rect x="182" y="96" width="76" height="44" rx="14" fill="{RED}" {OUTLINE}/><rect x="200" y="108" width="40" height="18" rx="8" fill="#e8c08e" {ink(5)}/>')
    driver = (f'<rect x="300" y="100" width="30" height="90" rx="12" fill="{LILAC}" {OUTLINE}/>'
              + tube("M315 190 L315 280", STONE, 8, 6))
    return board + hammer + saw + driver


def window_day(u, v, w, h):
    return (f'<rect x="{u}" y="{v}" width="{w}" height="{h}" rx="10" fill="{SKY}" {OUTLINE}/>'
            + cloud(u + w * 0.4, v + h * 0.35, 0.55)
            + f'<path d="M{u + 10} {v + h - 10} C{u + w * 0.3} {v + h * 0.6} {u + w * 0.6} {v + h * 0.75} {u + w - 10} {v + h * 0.62} '
              f'L{u + w - 10} {v + h - 10} Z" fill="{GRASS}" {ink(5)}/>'
            + f'<path d="M{u + w / 2} {v + 4} L{u + w / 2} {v + h - 4}" fill="none" stroke="{CREAM}" stroke-width="12"/>'
            + f'<rect x="{u}" y="{v}" width="{w}" height="{h}" rx="10" fill="none" {OUTLINE}/>')


def tape_strip(u0, u1, v):
    """The yellow tape with its marks, from u0 to u1 along v."""
    return (f'<rect x="{u0}" y="{v - 8}" width="{u1 - u0}" height="16" fill="{TAPE}" {ink(6)}/>'
            + "".join(f'<path d="M{u} {v - 8} L{u} {v + (0 if k % 5 else 6)}" fill="none" {ink(4)}/>'
                      for k, u in enumerate(range(u0 + 20, u1 - 4, 20))))


def tape_measure():
    # A tape measure sits at one end of a plank on the workbench and its hook is caught over the other end, with no
    # tape between them.
    slot, hook_u, v = 200, 600, 462
    plank = (f'<rect x="150" y="470" width="490" height="50" rx="6" fill="{BOARD}" {OUTLINE}/>'
             f'<path d="M200 492 C260 484 320 500 380 490 M430 500 C480 490 540 504 600 494" fill="none" stroke="{WOOD}" stroke-width="5" stroke-linecap="round"/>')
    case = (f'<rect x="80" y="378" width="124" height="142" rx="30" fill="{ORANGE}" {OUTLINE}/>'
            f'<circle cx="140" cy="450" r="36" fill="{HONEY}" {ink(6)}/><circle cx="140" cy="450" r="9" fill="{STONE}" {ink(5)}/>'
            f'<rect x="120" y="362" width="40" height="22" rx="8" fill="{SLATE}" {ink(6)}/>'
            + shine("M98 420 Q100 398 118 390", 10)
            + f'<rect x="192" y="452" width="16" height="22" rx="4" fill="{SLATE}" {ink(5)}/>')
    stub = 28  # a short length of tape shows at the case's slot and at the hook, where the stroke starts and ends
    hook = (tape_strip(hook_u - stub, hook_u + 30, v)
            + f'<path d="M{hook_u + 14} {v - 12} L{hook_u + 44} {v - 12} L{hook_u + 44} {v + 48}" fill="none" stroke="{INK}" stroke-width="30" stroke-linejoin="round" stroke-linecap="round"/>'
            f'<path d="M{hook_u + 14} {v - 12} L{hook_u + 44} {v - 12} L{hook_u + 44} {v + 48}" fill="none" stroke="{STONE}" stroke-width="14" stroke-linejoin="round" stroke-linecap="round"/>'
            f'<circle cx="{hook_u + 14}" cy="{v}" r="5" fill="{INK}"/>')
    jar = (f'<rect x="654" y="430" width="56" height="90" rx="12" fill="{SKY}" fill-opacity="0.8" {OUTLINE}/>'
           f'<rect x="648" y="416" width="68" height="22" rx="6" fill="{CORAL}" {OUTLINE}/>'
           + "".join(f'<path d="M{u} {w} l14 -22" fill="none" {ink(6)}/>' for u, w in ((666, 504), (684, 498), (672, 476))))
    drawers = "".join(f'<rect x="{u}" y="590" width="250" height="120" rx="10" fill="#d69a66" {OUTLINE}/>'
                      f'<rect x="{u + 95}" y="636" width="60" height="22" rx="10" fill="{BARK}" {ink(6)}/>' for u in (90, 380))
    body = (floor(WOOD, 520, BARK) + pegboard_tools() + window_day(440, 90, 230, 190)
            + drawers + shadow(380, 522, 260) + plank + tape_strip(slot, slot + stub, v) + case + hook + jar)
    tape = tape_strip(slot, hook_u, v)
    a, b = world(slot + stub, v), world(hook_u - stub, v)
    return Level(
        position=64, idea="a tape measure sits at one end of a plank on the workbench, its hook caught over the other end: "
                          "draw the tape between them (a long straight line)",
        background=background(*WORKSHOP),
        body=body, part=tape + hook,
        answer=line(a, b),
        second=line((b[0] + 0.02, b[1] + 0.03), ((a[0] + b[0]) / 2, a[1] - 0.03), (a[0] - 0.03, a[1] + 0.02)),
        target=Box((a[0] + b[0]) / 2, a[1], 2.35, 0.45),
        record=Record(0.3, 0.5, lineLength=2.6, IsLine=True),
        accept=("diagonal /", "diagonal \\"), right=("line across",), wrong=("line down",),
        decoys={"a line down the case": line(world(140, 380), world(140, 515)),
                "a line along the pegboard": line(world(60, 300), world(350, 300))},
        important={"the tape measure": (76, 356, 212, 524), "the hook": (hook_u - stub, v - 30, hook_u + 62, v + 64)},
        word="MEASURED!", accent=TAPE, music="Breeze", hand_side=-90)


# Level 65 -------------------------------------------------------------------------------------------------------

BATHROOM = ("#e3f5f1", "#c6e9ee", "#ffffff")
PASTE = WHITE


def toothbrush(u0, u1, v, colour):
    """A toothbrush lying on its side, handle end at u0, head end at u1; its bristles stand on the head from u1 - 280,
    their tops at v."""
    head0 = u1 - 280
    tufts = "".join(f'<rect x="{u}" y="{v}" width="24" height="52" rx="8" fill="{WHITE}" {ink(6)}/>'
                    for u in range(head0 + 6, u1 - 20, 30))
    brush = (f'<path d="M{u0} {v + 62} C{u0} {v + 44} {u0 + 20} {v + 40} {u0 + 40} {v + 42} L{head0 - 20} {v + 54} '
             f'C{head0} {v + 50} {head0} {v + 46} {head0 + 20} {v + 46} L{u1 - 20} {v + 46} C{u1} {v + 46} {u1} {v + 90} {u1 - 20} {v + 90} '
             f'L{head0 + 20} {v + 90} C{head0} {v + 90} {head0 - 10} {v + 86} {head0 - 30} {v + 84} L{u0 + 40} {v + 90} '
             f'C{u0 + 10} {v + 92} {u0} {v + 80} {u0} {v + 62} Z" fill="{colour}" {OUTLINE}/>'
             + shine(f"M{u0 + 40} {v + 56} L{head0 - 40} {v + 64}", 8))
    return tufts + brush


def paste_tube(nozzle, angle):
    """A squeezed tube of toothpaste whose open nozzle is at `nozzle`, lying at `angle` degrees."""
    u, v = nozzle
    return (f'<g transform="translate({u} {v}) rotate({angle}) scale(0.85)">'
            f'<rect x="-30" y="-16" width="34" height="32" rx="6" fill="{WHITE}" {OUTLINE}/>'
            f'<path d="M-30 -40 L-250 -56 C-262 -40 -262 40 -250 56 L-30 40 C-40 20 -40 -20 -30 -40 Z" fill="{TEAL}" {OUTLINE}/>'
            f'<path d="M-250 -60 L-276 -62 L-276 62 L-250 60" fill="{TEAL}" {OUTLINE}/>'
            f'<path d="M-160 -46 C-150 -20 -170 10 -150 46" fill="none" {ink(5)}/>'
            f'<path d="M-120 -20 L-70 -22 M-120 12 L-80 10" fill="none" stroke="{WHITE}" stroke-width="10" stroke-linecap="round"/></g>')


def toothpaste():
    # A toothbrush lies ready on the basin's edge, the squeezed tube's open nozzle at the end of its bare bristles.
    v = 410
    mirror = (f'<rect x="160" y="40" width="400" height="190" rx="40" fill="{SKY}" {OUTLINE}/>'
              + shine("M210 90 L260 70 M210 130 L310 80", 14))
    counter = (floor("#bfe3ea", 500, WHITE)
               + "".join(f'<rect x="{u}" y="580" width="250" height="300" rx="14" fill="#d3eef2" {OUTLINE}/>'
                         f'<circle cx="{u + (220 if k else 30)}" cy="640" r="12" fill="{STONE}" {ink(6)}/>' for k, u in enumerate((100, 370))))
    cap = f'<rect x="560" y="456" width="44" height="34" rx="8" fill="{WHITE}" {OUTLINE}/><path d="M564 466 L600 466" fill="none" {ink(5)}/>'
    duck = (f'<g transform="translate(640 470)"><path d="M-50 0 C-50 -40 30 -44 40 -10 C50 -30 70 -20 60 0 C54 30 -46 30 -50 0 Z" fill="{SUN}" {OUTLINE}/>'
            f'<circle cx="-14" cy="-40" r="26" fill="{SUN}" {OUTLINE}/><path d="M-40 -40 L-60 -34 L-40 -28 Z" fill="{ORANGE}" {ink(5)}/>'
            f'<circle cx="-18" cy="-46" r="5" fill="{INK}"/></g>')
    cup = (tube("M612 300 L586 190", LILAC, 12, 6) + f'<rect x="572" y="160" width="30" height="44" rx="8" fill="{WHITE}" {ink(6)}/>'
           + f'<path d="M590 290 L670 290 L660 400 L600 400 Z" fill="{CORAL}" {OUTLINE}/>')
    body = (counter + mirror + cup + shadow(300, 504, 250) + toothbrush(70, 520, v, TEAL) + duck + cap
            + paste_tube((240, v - 16), 56))
    a, b = world(244, v - 10), world(510, v - 10)
    answer = wave(a[0], b[0], a[1] + 0.02, 0.12, 2.5, phase=0.0)
    paste = tube(path_d(answer), PASTE, 34, 7) + f'<path d="{path_d(answer)}" fill="none" stroke="{TEAL}" stroke-width="8" stroke-linecap="round"/>'
    anchor = ((a[0] + b[0]) / 2, a[1])
    return Level(
        position=65, idea="a toothbrush lies ready on the basin, a squeezed tube's open nozzle at the end of its bare "
                          "bristles: draw the toothpaste along them (a wave, or a straight line)",
        background=background(*BATHROOM),
        body=body, part=paste + paste_tube((240, v - 16), 56),
        answer=answer,
        second=list(reversed(wave(a[0] + 0.05, b[0] - 0.05, a[1] + 0.04, 0.1, 2.0, phase=0.25))),
        target=Box(anchor[0], anchor[1], 1.9, 0.5),
        anchor=anchor,
        record=Record(0.3, 0.5, lineLength=2.0, IsLine=True),
        right=("wave", "line across"), accept=("zigzag", "loop", "diagonal /", "diagonal \\"), wrong=("line down",),
        variants=8,
        others={"a ribbon along the bristles": line(a, b)},
        decoys={"a ring round the duck": loop(*world(640, 440), 0.7, 0.5),
                "a line down the tube": line(world(200, 250), world(250, 380))},
        important={"the toothbrush": (66, v - 10, 524, v + 96), "the tube": (50, 170, 270, 420)},
        word="MINTY!", accent=TEAL, music="Sea", hand_side=-60)


# Level 66 -------------------------------------------------------------------------------------------------------

METAL = STONE
TINE_GAP, TINE_TOP, TINE_BASE = 48, 300, 450
FORK_END = 750  # where the handle's straight sides stop; its round end reaches some 22 px further


def fork(u, missing=None):
    """A fork lying tines up, its head centred on u; the tine numbered `missing` (0 to 3 from the left) is a stub."""
    xs = [u + TINE_GAP * (k - 1.5) for k in range(4)]
    tines = "".join(tine(x) for k, x in enumerate(xs) if k != missing)
    head = (f'<path d="M{xs[0] - 14} {TINE_BASE - 10} L{xs[-1] + 14} {TINE_BASE - 10} C{xs[-1] + 14} {TINE_BASE + 70} {u + 30} {TINE_BASE + 80} '
            f'{u + 20} {TINE_BASE + 120} L{u + 26} {FORK_END} C{u + 26} {FORK_END + 30} {u - 26} {FORK_END + 30} {u - 26} {FORK_END} L{u - 20} {TINE_BASE + 120} '
            f'C{u - 30} {TINE_BASE + 80} {xs[0] - 14} {TINE_BASE + 70} {xs[0] - 14} {TINE_BASE - 10} Z" fill="{METAL}" {OUTLINE}/>'
            + shine(f"M{u - 8} {TINE_BASE + 150} L{u - 8} {FORK_END - 40}", 10))
    stub = ""
    if missing is not None:
        x = xs[missing]
        stub = f'<path d="M{x - 12} {TINE_BASE - 6} L{x - 12} {TINE_BASE - 18} C{x - 12} {TINE_BASE - 30} {x + 12} {TINE_BASE - 30} {x + 12} {TINE_BASE - 18} L{x + 12} {TINE_BASE - 6}" fill="{METAL}" {OUTLINE}/>'
    return tines + head + stub, xs


def tine(x):
    return (f'<path d="M{x - 12} {TINE_BASE} L{x - 12} {TINE_TOP + 12} C{x - 12} {TINE_TOP - 4} {x + 12} {TINE_TOP - 4} {x + 12} {TINE_TOP + 12} '
            f'L{x + 12} {TINE_BASE} Z" fill="{METAL}" {OUTLINE}/>')


def fork_tine():
    # Dinner is served: the fork beside the plate has three tines and a stub where the fourth should stand.
    # The whole place setting fits between the title and the bottom buttons: the mat ends above them.
    mat = f'<rect x="30" y="60" width="660" height="726" rx="40" fill="#ffd6c9" {OUTLINE}/><rect x="56" y="86" width="608" height="674" rx="28" fill="none" stroke="{CORAL}" stroke-width="8"/>'
    pv = 520
    plate = (f'<circle cx="160" cy="{pv}" r="130" fill="{WHITE}" {OUTLINE}/><circle cx="160" cy="{pv}" r="90" fill="none" stroke="{SKY}" stroke-width="10"/>'
             f'<path d="M100 {pv} C100 {pv - 40} 170 {pv - 50} 200 {pv - 30} C230 {pv - 10} 220 {pv + 40} 170 {pv + 40} C130 {pv + 40} 100 {pv + 30} 100 {pv} Z" fill="{WOOD}" {ink(6)}/>'
             + "".join(f'<circle cx="{x}" cy="{pv + y}" r="14" fill="{LEAF}" {ink(5)}/>' for x, y in ((120, -76), (150, -88), (182, -76), (208, -60), (130, 72), (166, 80)))
             + f'<ellipse cx="222" cy="{pv + 46}" rx="32" ry="22" fill="{SUN}" {ink(6)}/>')
    knife = (f'<path d="M570 {TINE_TOP} C610 {TINE_TOP + 30} 612 {TINE_TOP + 150} 600 {TINE_TOP + 250} L570 {TINE_TOP + 250} Z" fill="{METAL}" {OUTLINE}/>'
             f'<rect x="562" y="{TINE_TOP + 246}" width="44" height="{FORK_END + 20 - TINE_TOP - 246}" rx="20" fill="{WOOD}" {OUTLINE}/>')
    glass = (f'<circle cx="170" cy="250" r="64" fill="{SKY}" fill-opacity="0.8" {OUTLINE}/><circle cx="170" cy="250" r="44" fill="{ORANGE}" fill-opacity="0.8"/>'
             + shine("M130 230 Q136 210 154 202", 10))
    napkin = f'<rect x="300" y="220" width="200" height="540" rx="14" fill="{SKY}" {OUTLINE}/>'
    prongs, xs = fork(390, missing=1)
    body = desk_top() + mat + napkin + plate + glass + knife + prongs
    x = xs[1]
    part = tine(x)
    a, b = world(x, TINE_BASE - 8), world(x, TINE_TOP + 2)
    return Level(
        position=66, idea="dinner is laid and the fork beside the plate has three tines and a stub where the fourth should "
                          "stand: draw the missing tine (a short line)",
        background=background("#f3d3ac", DESK, "#fff3dc"),
        body=body, part=part,
        answer=line(a, b),
        second=line((b[0] + 0.02, b[1] + 0.03), (a[0] - 0.02, a[1] - 0.01)),
        # The screen's middle sits a little below the tines, so the handle and the knife end above the buttons.
        target=Box(a[0], (a[1] + b[1]) / 2, 0.3, 0.95),
        anchor=world(x, TINE_BASE + 2),
        record=Record(0.3, 0.45, lineLength=1.0, IsLine=True),
        accept=("diagonal /", "diagonal \\"), right=("line down",), wrong=("line across",), margin=0.4,
        decoys={"a line across the tines": line(world(xs[0] - 20, TINE_TOP + 70), world(xs[-1] + 20, TINE_TOP + 70)),
                "a line along the knife": line(world(590, TINE_TOP + 20), world(590, TINE_TOP + 230))},
        important={"the fork": (xs[0] - 30, TINE_TOP - 20, xs[-1] + 30, FORK_END + 26), "the knife": (560, TINE_TOP - 4, 612, FORK_END + 24),
                   "the plate": (30, pv - 130, 290, pv + 130)},
        word="TUCK IN!", accent=METAL, music="Level3", hand_side=-30)


# Level 67 -------------------------------------------------------------------------------------------------------

SPANNER = LILAC
JAW = 66


def jaw_d(u, v, facing):
    """The open jaw of a spanner round (u, v) as path data: a C whose gap faces `facing` (1 right, -1 left)."""
    gap = 50
    a0, a1 = (gap, 360 - gap) if facing > 0 else (180 + gap, 540 - gap)
    pts = [(u + JAW * math.cos(math.radians(a)), v - JAW * math.sin(math.radians(a))) for a in range(a0, a1 + 1, 5)]
    return "M" + " L".join(f"{x:.1f} {y:.1f}" for x, y in pts)


def hex_nut(u, v, r, colour):
    pts = " ".join(f"{u + r * math.cos(math.radians(30 + 60 * k)):.1f},{v + r * math.sin(math.radians(30 + 60 * k)):.1f}" for k in range(6))
    return f'<polygon points="{pts}" fill="{colour}" {OUTLINE}/><circle cx="{u}" cy="{v}" r="{r * 0.45:.0f}" fill="{DESK}" {ink(6)}/>'


def spanner_jaw():
    # A spanner on the workbench has its open jaw at one end and its shaft cut off short at the other, where a nut
    # is waiting to be turned.
    left, right, v = 160, 400, 450
    mat = f'<rect x="64" y="170" width="640" height="560" rx="30" fill="#a9dccf" {OUTLINE}/>'
    mat_lines = "".join(f'<path d="M{u} 190 L{u} 210 M{u} 690 L{u} 710" fill="none" stroke="{WHITE}" stroke-width="6" stroke-linecap="round"/>'
                        for u in range(100, 680, 40))
    def flare(u):
        """Half the shaft's width at u: it narrows a little from the left jaw and flares out into the right one."""
        if u >= right - 112:
            return 20 + 12 * min(1, (u - right + 112) / 28)
        return 24 - 4 * (u - left - 60) / (right - left - 172)

    def shaft_to(end):
        """The shaft from under the left jaw's ring to `end`, a list of (u, v offset) points round its right end
        from top to bottom."""
        top = [(u, v - flare(u)) for u in (left + 60, right - 112)]
        pts = top + [(u, v + dv) for u, dv in end] + [(u, 2 * v - w) for u, w in reversed(top)]
        d = "M" + " L".join(f"{u:.1f} {w:.1f}" for u, w in pts) + " Z"
        return f'<path d="{d}" fill="{SPANNER}" {OUTLINE}/>' + shine(f"M{left + JAW + 20} {v - 8} L{right - 120} {v - 8}", 8)
    shaft = shaft_to([(right - 84, -32), (right - 70, -32), (right - 70, 32), (right - 84, 32)])
    # Past the flare the shaft is cut off along the round of the missing jaw, the bare metal showing at the cut,
    # and the nut waits in the empty place beyond it.
    cut = 88
    rim = [(right - math.sqrt(cut * cut - dv * dv), dv) for dv in range(-32, 33, 4)]
    stub = (shaft_to(rim)
            + f'<path d="M' + " L".join(f"{u - 7:.1f} {v + dv:.1f}" for u, dv in rim[1:-1]) + f'" fill="none" stroke="{STONE}" stroke-width="8" stroke-linecap="round"/>')
    head = tube(jaw_d(left, v, -1), SPANNER, 30)
    screwdriver = (f'<g transform="rotate(-20 520 620)"><rect x="430" y="600" width="110" height="40" rx="16" fill="{ORANGE}" {OUTLINE}/>'
                   + tube("M540 620 L660 620", METAL, 10, 6) + "</g>")
    # Loose screws seen from the side: a domed head, a threaded shank and a point.
    screws = "".join(f'<g transform="translate({u} {w}) rotate({r})">'
                     f'<path d="M-6 0 L-6 34 L0 48 L6 34 L6 0 Z" fill="{METAL}" {ink(5)}/>'
                     + "".join(f'<path d="M-6 {y + 4} L6 {y - 2}" fill="none" {ink(3)}/>' for y in (8, 17, 26))
                     + f'<path d="M-17 2 C-17 -14 17 -14 17 2 Z" fill="{METAL}" {ink(5)}/>'
                     f'<path d="M-6 -8 L6 -8" fill="none" {ink(3)}/></g>'
                     for u, w, r in ((140, 620, 20), (240, 660, -30), (600, 250, 160)))
    # The shadow lies under the whole spanner, jaw's place and nut included, inside the mat.
    body = (desk_top() + mat + mat_lines + screwdriver + screws + shadow((left + right) / 2 + 10, v + 40, (right - left) / 2 + JAW, 12)
            + stub + head + hex_nut(right, v, 38, HONEY))
    # The whole shaft goes over the stub, then both jaws over the shaft's ends.
    part = shaft + head + tube(jaw_d(right, v, 1), SPANNER, 30)
    c = world(right, v)
    r = JAW / 100
    return Level(
        position=67, idea="a spanner on the workbench has its open jaw at one end and its shaft cut off short at the other, "
                          "a nut waiting there: draw the jaw round the nut, open away from the shaft (a C)",
        background=background("#f3d3ac", DESK, "#fff3dc"),
        body=body, part=part,
        answer=arc(c[0], c[1], r, r, 50, 310),
        second=list(reversed(arc(c[0] + 0.02, c[1] - 0.02, r * 1.04, r, 56, 306))),
        # Only the C's back, which sits in the box's left half, must reach out: its prongs may stop short.
        target=Box(c[0], c[1], r * 1.45, r * 1.45),
        record=Record(0.4, 0.5, corners="LT LB"),
        right=("letter c",), accept=("circle",), wrong=("line down",),
        refuse={"a jaw open toward the shaft": arc(c[0], c[1], r, r, 230, 490)},
        decoys={"a ring round the other jaw": loop(*world(left, v), r, r),
                "a line along the shaft": line(world(left + 80, v), world(right - 80, v))},
        important={"the spanner": (left - JAW - 26, v - JAW - 26, right + JAW + 26, v + JAW + 26)},
        word="TIGHT!", accent=SPANNER, music="Breeze", hand_side=60)


# Level 68 -------------------------------------------------------------------------------------------------------

SOCK, SOCK_STRIPE = SUN, CORAL
LINE_V = 250
# A sock hung by its cuff, toe to the right, in its own pixels from the middle of its cuff: down the back, round the
# heel, along the sole, round the toe and back up the front to the cuff.
SOCK_OUTLINE = [(-40, 0), (-40, 150), (-34, 186), (-6, 204), (60, 204), (92, 192), (100, 166), (84, 146), (40, 136), (40, 0)]


def sock_path(u, top):
    return [(u + x, top + y) for x, y in SOCK_OUTLINE]


def sock(u, top):
    pts = sock_path(u, top)
    d = "M" + " L".join(f"{x} {y}" for x, y in pts) + " Z"
    stripes = "".join(f'<path d="M{u - 40} {top + v} L{u + 40} {top + v}" fill="none" stroke="{SOCK_STRIPE}" stroke-width="14"/>' for v in (50, 90))
    return (f'<path d="{d}" fill="{SOCK}" stroke="{INK}" stroke-width="8" stroke-linejoin="round"/>' + stripes
            + f'<path d="M{u + 58} {top + 204} C{u + 66} {top + 176} {u + 90} {top + 160} {u + 100} {top + 166}" fill="none" stroke="{SOCK_STRIPE}" stroke-width="12" stroke-linecap="round"/>'
            + f'<path d="{d}" fill="none" {OUTLINE}/>'
            + f'<rect x="{u - 40}" y="{top}" width="80" height="24" rx="6" fill="{CREAM}" {OUTLINE}/>')


def peg(u):
    return (f'<rect x="{u - 9}" y="{LINE_V - 26}" width="18" height="56" rx="6" fill="{WOOD}" {ink(6)}/>'
            f'<path d="M{u} {LINE_V - 20} L{u} {LINE_V + 26}" fill="none" {ink(4)}/>')


def tee(u, top, colour):
    return (f'<path d="M{u - 40} {top} L{u - 100} {top + 20} L{u - 130} {top + 90} L{u - 90} {top + 106} L{u - 76} {top + 76} '
            f'L{u - 76} {top + 250} L{u + 76} {top + 250} L{u + 76} {top + 76} L{u + 90} {top + 106} L{u + 130} {top + 90} '
            f'L{u + 100} {top + 20} L{u + 40} {top} Q{u} {top + 30} {u - 40} {top} Z" fill="{colour}" {OUTLINE}/>')


def sock_pair():
    # On the washing line one sock of a striped pair hangs from its peg; the next peg along holds nothing.
    first, second, top = 230, 430, LINE_V + 4
    line_art = tube(f"M-400 {LINE_V - 6} Q360 {LINE_V + 10} 1120 {LINE_V - 6}", WHITE, 6, 4)
    garden = ("".join(f'<circle cx="{u}" cy="{v}" r="{r}" fill="{LEAF}" {OUTLINE}/>' for u, v, r in ((150, 580, 60), (220, 600, 44), (620, 590, 54)))
              + ground(GRASS, 610, 0.3) + cloud(160, 110, 0.8) + cloud(520, 160, 0.6)
              + f'<circle cx="640" cy="90" r="50" fill="{SUN}" {OUTLINE}/>'
              + "".join(f'<path d="M{u} 620 L{u} 560 M{u} 572 C{u - 20} 552 {u - 14} 536 {u} 542 M{u} 572 C{u + 20} 552 {u + 14} 536 {u} 540" fill="none" {ink(6)}/>'
                        f'<circle cx="{u}" cy="538" r="12" fill="{c}" {ink(5)}/>' for u, c in ((330, PINK), (400, LILAC), (470, CORAL))))
    body = (garden + line_art + tee(650, LINE_V - 4, TEAL) + peg(608) + peg(692)
            + sock(first, top) + peg(first) + peg(second))
    pts = [world(x, y) for x, y in sock_path(second, top)]
    anchor = world(second, top)
    return Level(
        position=68, idea="one sock of a striped pair hangs from its peg on the washing line and the next peg holds nothing: "
                          "draw the other sock hanging from it (a boot shape)",
        background=background("#bfe6ff", "#fff1d6", "#ffffff"),
        body=body, part=sock(second, top) + peg(second),
        answer=line(*pts),
        second=list(reversed(line(*[(x + 0.02, y - 0.02) for x, y in pts]))),
        # The world origin sits in the middle of the empty cuff and the box hangs below it: the cuff itself never
        # counts, the sock's back and toe on either side of the peg and its sole at the bottom do.
        target=Box(anchor[0], anchor[1] - 1.0, 1.1, 1.3),
        anchor=anchor,
        record=Record(0.7, 0.4),
        right=(), wrong=("line down",),
        others={"a sock closed along its cuff": line(*pts, pts[0])},
        decoys={"a sock under the other peg": [world(x - 200, y) for x, y in sock_path(second, top)],
                "a line along the washing line": line(world(60, LINE_V), world(660, LINE_V))},
        important={"the sock on the line": (first - 50, LINE_V - 30, first + 110, top + 214), "the empty peg": (second - 14, LINE_V - 30, second + 14, LINE_V + 34)},
        word="A PAIR!", accent=SOCK, music="Breeze", hand_side=200)


# Level 69 -------------------------------------------------------------------------------------------------------

BUN, SWIRL = "#ecbd7c", BARK
ROLL = 80


def swirl_points(u, v, r=ROLL - 14, turns=2.4):
    """A cinnamon roll's swirl from its outer edge in to its middle, frame pixels."""
    pts = []
    for k in range(121):
        t = k / 120
        rr = r * (1 - 0.88 * t)
        a = math.radians(90 + 360 * turns * t)
        pts.append((u + rr * math.cos(a), v - rr * math.sin(a)))
    return pts


def roll(u, v, swirled=True):
    out = (f'<circle cx="{u}" cy="{v}" r="{ROLL}" fill="{BUN}" {OUTLINE}/>'
           + shine(f"M{u - 56} {v - 30} Q{u - 48} {v - 54} {u - 26} {v - 62}", 10))
    if swirled:
        out += swirl(u, v)
    return out


def swirl(u, v):
    d = "M" + " L".join(f"{x:.1f} {y:.1f}" for x, y in swirl_points(u, v))
    return (f'<path d="{d}" fill="none" stroke="{SWIRL}" stroke-width="12" stroke-linecap="round" stroke-linejoin="round"/>'
            f'<path d="{d}" fill="none" stroke="{WHITE}" stroke-width="4" stroke-linecap="round" stroke-dasharray="10 26"/>')


def oven_mitt(u, v, colour):
    return (f'<g transform="translate({u} {v}) rotate(-20)"><path d="M-50 60 L-50 -40 C-50 -90 40 -90 40 -40 L40 60 Z" fill="{colour}" {OUTLINE}/>'
            f'<path d="M-50 10 C-90 0 -96 -50 -70 -60 C-56 -64 -50 -50 -50 -36" fill="{colour}" {OUTLINE}/>'
            f'<rect x="-60" y="50" width="110" height="34" rx="10" fill="{WHITE}" {OUTLINE}/></g>')


def cinnamon_roll():
    # Six cinnamon rolls on a baking tray: five show their swirl, the middle one of the top row is a plain bun.
    xs, vs = (180, 360, 540), (360, 560)
    tray = (f'<rect x="70" y="250" width="580" height="420" rx="30" fill="{STONE}" {OUTLINE}/>'
            f'<rect x="92" y="272" width="536" height="376" rx="20" fill="#b6bdc5" {ink(6)}/>')
    pin = (f'<g transform="rotate(-8 300 170)"><rect x="140" y="146" width="320" height="50" rx="24" fill="{WOOD}" {OUTLINE}/>'
           f'<rect x="80" y="160" width="70" height="22" rx="10" fill="{BARK}" {OUTLINE}/><rect x="450" y="160" width="70" height="22" rx="10" fill="{BARK}" {OUTLINE}/></g>')
    sprinkle = "".join(f'<circle cx="{x}" cy="{y}" r="5" fill="{WHITE}" fill-opacity="0.8"/>' for x, y in ((110, 720), (150, 760), (600, 720), (640, 110), (90, 120)))
    rolls = "".join(roll(x, y, swirled=(x, y) != (xs[1], vs[0])) for x in xs for y in vs)
    body = desk_top(grain=False) + sprinkle + pin + shadow(360, 676, 300, 14) + tray + rolls + oven_mitt(630, 150, CORAL)
    c = world(xs[1], vs[0])
    answer = [world(x, y) for x, y in swirl_points(xs[1], vs[0])]
    inside_out = list(reversed(answer))
    r = ROLL / 100
    return Level(
        position=69, idea="six cinnamon rolls on a baking tray, all swirled but one plain bun: draw its swirl (a spiral)",
        background=background("#f7e4cf", "#efcfae", "#fff6e6"),
        body=body, part=swirl(xs[1], vs[0]),
        answer=answer,
        second=[(x + 0.02, y - 0.02) for x, y in inside_out],
        target=Box(c[0], c[1], 0.85, 0.85),
        record=Record(0.3, 0.4),
        right=("spiral",), wrong=("line across", "line down"),
        variants=8,
        decoys={"a swirl on a bun that has one": [world(x - 180, y) for x, y in swirl_points(xs[1], vs[0])],
                "a line across the tray": line(world(100, 460), world(620, 460))},
        important={"the tray": (70, 250, 650, 670)},
        word="YUMMY!", accent=SWIRL, music="Level3", hand_side=-20)


# Level 70 -------------------------------------------------------------------------------------------------------

TEA = "#e8873a"
TEDDY, TEDDY_DARK = "#c98a5b", "#9b6a45"
STRING = WHITE


def tea_tag(u, v, colour):
    return f'<rect x="{u - 20}" y="{v}" width="40" height="46" rx="6" fill="{colour}" {ink(6)}/><circle cx="{u}" cy="{v + 10}" r="4" fill="{INK}"/>'


def teddy_parts():
    """A teddy bear sitting at the table, rig pixels with its origin on the table edge under it: body and head."""
    body = (f'<ellipse cx="0" cy="-90" rx="96" ry="100" fill="{TEDDY}" {OUTLINE}/>'
            f'<ellipse cx="0" cy="-70" rx="56" ry="60" fill="{CREAM}" {ink(6)}/>')
    head = (f'<circle cx="-62" cy="-290" r="30" fill="{TEDDY}" {OUTLINE}/><circle cx="62" cy="-290" r="30" fill="{TEDDY}" {OUTLINE}/>'
            f'<circle cx="-62" cy="-290" r="14" fill="{PINK}"/><circle cx="62" cy="-290" r="14" fill="{PINK}"/>'
            f'<circle cx="0" cy="-236" r="84" fill="{TEDDY}" {OUTLINE}/>'
            + shine("M-52 -276 Q-44 -298 -20 -306", 10)
            + f'<ellipse cx="0" cy="-206" rx="38" ry="30" fill="{CREAM}" {ink(6)}/>'
            f'<ellipse cx="0" cy="-218" rx="12" ry="9" fill="{INK}"/><path d="M-12 -198 Q0 -188 12 -198" fill="none" {ink(5)}/>'
            f'<circle cx="-30" cy="-248" r="8" fill="{INK}"/><circle cx="30" cy="-248" r="8" fill="{INK}"/>'
            f'<circle cx="-52" cy="-212" r="10" fill="{BLUSH}"/><circle cx="52" cy="-212" r="10" fill="{BLUSH}"/>')
    return body, head


def glass_cup(u0, u1, top, bottom, inside=""):
    """A glass of tea on its saucer: the tea, what floats in it, the glass over them and its handle on the left."""
    return (f'<ellipse cx="{(u0 + u1) / 2}" cy="{bottom + 4}" rx="{(u1 - u0) / 2 + 60}" ry="16" fill="{WHITE}" {OUTLINE}/>'
            + tube(f"M{u0 + 4} {top + 40} C{u0 - 50} {top + 40} {u0 - 50} {bottom - 40} {u0 + 10} {bottom - 40}", WHITE, 14, 7)
            + f'<path d="M{u0 + 6} {top + 34} L{u1 - 6} {top + 34} L{u1 - 14} {bottom - 12} C{u1 - 16} {bottom} {u0 + 16} {bottom} {u0 + 14} {bottom - 12} Z" fill="{TEA}" fill-opacity="0.85"/>'
            + inside
            + f'<path d="M{u0} {top} L{u1} {top} L{u1 - 8} {bottom - 12} C{u1 - 10} {bottom + 2} {u0 + 10} {bottom + 2} {u0 + 8} {bottom - 12} Z" fill="{WHITE}" fill-opacity="0.2" {OUTLINE}/>'
            + shine(f"M{u0 + 24} {top + 60} L{u0 + 28} {bottom - 40}", 10))


def tea_bag(u, v):
    return f'<rect x="{u - 30}" y="{v - 34}" width="60" height="70" rx="10" fill="#f3dcb8" {ink(6)}/><path d="M{u - 18} {v - 14} L{u + 18} {v - 14}" fill="none" stroke="{WOOD}" stroke-width="5" stroke-linecap="round"/>'


def tea_string():
    # A teddy has tea with a glass cup for its guest: the tea bag lies in the tea and its tag hangs in the air outside
    # the glass with no string; the teddy's own mug shows its string running over the rim to the tag.
    table_v = 640
    u0, u1, top, bottom = 170, 330, 380, 630
    bag, tag_at = (248, 574), (430, 500)
    window = night_window(440, 70, 200, 200)
    body_t, head_t = teddy_parts()
    at = (590, table_v)
    # The teddy holds its mug in both paws, so only its head moves: it nods and bobs when the string is drawn.
    teddy = Rig("Teddy", at, [Part("Head", (-96, -324, 192, 210), head_t, joint=(0, -160))],
                idle=[sway("Head", 3, 2.6)], win=[nod("Head", 12, 3, 0.45), jump("Head", 0.12, 3, 0.45, rest=(0, 1.6))])
    mug = (f'<path d="M550 {table_v - 120} L640 {table_v - 120} L634 {table_v - 8} C632 {table_v + 2} 558 {table_v + 2} 556 {table_v - 8} Z" fill="{LILAC}" {OUTLINE}/>'
           + tube(f"M640 {table_v - 96} C672 {table_v - 96} 672 {table_v - 40} 638 {table_v - 40}", LILAC, 12, 7)
           + tube(f"M580 {table_v - 112} L596 {table_v - 130} L608 {table_v - 112} L606 {table_v - 70}", STRING, 3, 3)
           + tea_tag(606, table_v - 72, SUN)
           + "".join(f'<ellipse cx="{u}" cy="{table_v - 70}" rx="26" ry="22" fill="{TEDDY}" {OUTLINE}/>' for u in (540, 652)))
    body = (floor(WOOD, table_v, BARK) + window + f'<g transform="translate({at[0]} {at[1]})">{body_t}</g>' + mug
            + shadow(240, table_v + 2, 140) + glass_cup(u0, u1, top, bottom, tea_bag(*bag)) + tea_tag(tag_at[0], tag_at[1], SUN)
            + "".join(star(u, v, r, "#fff1b8", 4) for u, v, r in ((120, 150, 14), (300, 230, 10), (60, 300, 9))))
    start, peak, end = world(bag[0] + 4, bag[1] - 34), world(u1 - 4, top - 14), world(tag_at[0], tag_at[1] + 2)
    answer = chain(quad(start, world(290, 440), peak, n=50), quad(peak, world(400, 370), end, n=40))
    part = tube(path_d(answer), STRING, 3, 3) + tea_tag(tag_at[0], tag_at[1], SUN)
    anchor = ((start[0] + end[0]) / 2, (start[1] + end[1]) / 2)
    return Level(
        position=70, idea="a teddy's guest has a glass of tea with the bag in it and its tag hanging in the air outside, "
                          "while the teddy's mug has its string: draw the string from the bag up over the rim down to the tag "
                          "(an arch)",
        background=background(*NIGHT_WALL, glow_at=(420, 480)),
        body=body, part=part,
        answer=answer,
        second=list(reversed(chain(quad(start, world(294, 444), (peak[0] + 0.04, peak[1] + 0.03), n=50),
                                   quad((peak[0] + 0.04, peak[1] + 0.03), world(404, 374), end, n=40)))),
        # The world origin sits between the string's two ends and the box reaches far above the rim: a string
        # straight from the bag to the tag never counts, the top of the arch over the rim does.
        target=Box(anchor[0], anchor[1] + 0.3, 1.1, 1.5),
        anchor=anchor,
        record=Record(0.5, 0.5, corners="LT RT"),
        right=("arch", "caret"), wrong=("line across",),
        refuse={"a string straight through the glass": line(start, end)},
        decoys={"a ring round the teddy's mug": loop(*world(595, table_v - 60), 0.7, 0.7),
                "a line down the glass": line(world(210, 420), world(210, 600))},
        important={"the glass": (u0 - 50, top - 10, u1 + 70, bottom + 24), "the tag": (tag_at[0] - 24, tag_at[1] - 4, tag_at[0] + 24, tag_at[1] + 50),
                   "the teddy's mug": (512, table_v - 132, 680, table_v + 4)},
        word="TEA TIME!", accent=SUN, music="Starry", rig=teddy, hand_side=200)


LEVELS = [pencil_point(), glasses_lens(), lamp_shade(), tape_measure(), toothpaste(), fork_tine(), spanner_jaw(), sock_pair(),
          cinnamon_roll(), tea_string()]
