"""Normal play positions 71-80: animals and nature. Creatures with a part gone (a pouch, a leg, a beak, a pair of
feelers), the garden (an inchworm on its twig, a pea pod), the sea (a starfish's fifth arm) and winter (a
snowflake's sixth arm). Later pictures hide the gap a little better: a part implied by a pattern, a small part, two
parts drawn in one stroke."""
import math

from art import (BARK, BLUSH, CREAM, GRASS, HONEY, INK, LEAF, LILAC, NIGHT, ORANGE, OUTLINE, PAPER, PINK, RED, SKY,
                 SLATE, STONE, SUN, TEAL, WHITE, WOOD, background, cloud, eyes, ground, ink, shadow, shine, smile, star, tube)
from geometry import arc, bezier, chain, line, loop, path_d, quad, svg, through, wave, world
from judge import Box, Record
from level import Level
from rig import Part, Rig, flap, jump, nod, squash, sway

SEA = "#7fd0e8"
SAND = "#f3d9a4"
SNOW = "#f4f8ff"
KANGAROO = "#d9a06b"   # a tint between wood and honey
JOEY = "#ecc08a"       # a lighter tint of the same
FLAMINGO = "#ff8fb8"   # a deeper tint of pink


def smooth(*points, n=20):
    """A smooth path through the points, world units, a little coarser than the other batches' paths."""
    return through(*points, n=n)


def at(*uv):
    """Frame points to world points."""
    return [world(u, v) for u, v in uv]


def sun(u, v, r=50):
    return f'<circle cx="{u}" cy="{v}" r="{r}" fill="{SUN}" {OUTLINE}/>' + shine(f"M{u - r * 0.6} {v - r * 0.1} Q{u - r * 0.5} {v - r * 0.55} {u - r * 0.1} {v - r * 0.65}", 8)


def tuft(u, v, colour=LEAF):
    return f'<path d="M{u - 18} {v} q4 -30 10 -34 q2 18 8 34 q4 -28 14 -30 q0 20 -2 30 Z" fill="{colour}" {ink(5)}/>'


def daisy(u, v, r=22, petal=PAPER, heart=SUN):
    petals = "".join(f'<ellipse cx="{u + r * math.cos(math.radians(a)):.1f}" cy="{v + r * math.sin(math.radians(a)):.1f}" '
                     f'rx="{r * 0.6:.1f}" ry="{r * 0.36:.1f}" transform="rotate({a} {u + r * math.cos(math.radians(a)):.1f} '
                     f'{v + r * math.sin(math.radians(a)):.1f})" fill="{petal}" {ink(4)}/>' for a in range(0, 360, 60))
    return petals + f'<circle cx="{u}" cy="{v}" r="{r * 0.5:.1f}" fill="{heart}" {ink(4)}/>'


def flower_on_stem(u, v, h, colour=PINK):
    return tube(f"M{u} {v} L{u} {v - h}", LEAF, 8, 5) + daisy(u, v - h, 20, colour)


# 71 -------------------------------------------------------------------------------------------------------------

def songbird(colour, belly, face_right=True):
    """A round little bird whose toes are at its origin (rig pixels)."""
    s = 1 if face_right else -1
    return (f'<g transform="scale({s} 1)">'
            f'<path d="M-34 -44 L-70 -66 L-66 -36 Z" fill="{colour}" {ink(6)}/>'
            f'<ellipse cx="0" cy="-50" rx="44" ry="40" fill="{colour}" {OUTLINE}/>'
            f'<ellipse cx="8" cy="-38" rx="26" ry="22" fill="{belly}"/>'
            f'<path d="M-26 -58 C-14 -44 4 -44 10 -56" fill="none" {ink(6)}/>'
            f'<circle cx="14" cy="-64" r="6" fill="{INK}"/><circle cx="22" cy="-48" r="6" fill="{BLUSH}"/>'
            f'<path d="M36 -62 L56 -56 L36 -48 Z" fill="{ORANGE}" {ink(5)}/>'
            f'<path d="M-8 -12 L-8 0 M8 -12 L8 0 M-14 0 L-2 0 M2 0 L14 0" fill="none" {ink(5)}/>'
            + shine("M-28 -70 Q-20 -84 -4 -88", 7) + '</g>')


def birds_rope():
    # Three birds perch in a row in the air between two garden posts, each post with a ring: the rope is gone.
    rope_v = 420
    posts = "".join(f'<rect x="{u - 22}" y="300" width="44" height="470" rx="8" fill="{WOOD}" {OUTLINE}/>'
                    f'<path d="M{u - 28} 300 L{u} 270 L{u + 28} 300 Z" fill="{BARK}" {OUTLINE}/>'
                    + shadow(u, 774, 50) for u in (110, 610))
    rings = "".join(f'<circle cx="{u}" cy="{rope_v}" r="13" fill="none" stroke="{INK}" stroke-width="14"/>'
                    f'<circle cx="{u}" cy="{rope_v}" r="13" fill="none" stroke="{STONE}" stroke-width="5"/>' for u in (146, 574))
    side = (f'<g transform="translate(236 {rope_v - 8})">{songbird(TEAL, CREAM)}</g>'
            f'<g transform="translate(484 {rope_v - 8})">{songbird(CORAL_BIRD, CREAM, face_right=False)}</g>')
    flowers = flower_on_stem(70, 770, 60, PINK) + flower_on_stem(660, 770, 80, HONEY) + tuft(190, 772) + tuft(540, 770)
    body = (ground(GRASS, 760, 0.3) + sun(600, 120) + cloud(170, 130, 0.8) + cloud(430, 200, 0.55)
            + posts + rings + side + flowers)
    middle = Rig("Bird", (360, rope_v - 8), [Part("Bird", (-80, -100, 150, 104), songbird(LILAC, CREAM))],
                 idle=[sway("Bird", 3, 1.6)], win=[jump("Bird", 0.3, 3, 0.45), squash("Bird", 0.14, 3, 0.45)])
    a, b = world(160, rope_v), world(560, rope_v)
    part = tube(f"M146 {rope_v} L574 {rope_v}", HONEY, 12, 6) + "".join(
        f'<path d="M{u} {rope_v - 6} l10 12" fill="none" {ink(4)}/>' for u in range(176, 560, 34))
    return Level(
        position=71, idea="three birds perch in a row in the air between two garden posts with a ring on each: draw "
                          "the rope under their feet (a long line across)",
        background=background("#c7ecff", "#fff3d9", "#fff4c0"),
        body=body, part=part, part_under=False,
        answer=line(a, b),
        second=line((b[0] + 0.05, b[1] - 0.03), (0.0, a[1] - 0.06), (a[0] - 0.03, a[1] + 0.02)),
        target=Box(0.0, a[1], 2.45, 0.45),
        record=Record(0.3, 0.5, lineLength=3.1, IsLine=True),
        right=("line across",), accept=("diagonal /", "diagonal \\"), wrong=("line down",),
        others={"a rope that sags a little": quad(a, (0.0, a[1] - 0.35), b)},
        refuse={"a row of loops round the birds' feet": wave(a[0], b[0], a[1], 0.3, 3)},
        decoys={"a line down a post": line(world(110, 320), world(110, 740)),
                "a line over the birds' heads": line(world(160, 300), world(560, 300))},
        important={"the posts and birds": (84, 268, 636, 440)},
        word="TWEET!", accent=HONEY, music="Breeze", rig=middle)


CORAL_BIRD = "#ff7a59"


# 72 -------------------------------------------------------------------------------------------------------------

PROLEG = "#5fae52"


def inchworm(left, right, foot_v, top_v, s=1.0, body=None):
    """An inchworm standing on a twig at foot_v: its tail end at `left`, its head at `right`, and its body arching
    between two short stubs up to top_v (frame pixels). `body` is the arch between the stubs, as world points; without
    it only the stubs rise, with nothing between them."""
    w = 44 * s
    stub_v = foot_v - 100 * s
    # The tail end lies along the twig, its tip pointing back, and the body rises from its front.
    tail = (f'<path d="M{left + 20 * s} {foot_v - 2 * s} L{left - 50 * s} {foot_v - 2 * s} C{left - 66 * s} {foot_v - 2 * s} '
            f'{left - 66 * s} {foot_v - 30 * s} {left - 44 * s} {foot_v - 34 * s} L{left} {foot_v - 44 * s} '
            f'C{left + 16 * s} {foot_v - 44 * s} {left + 26 * s} {foot_v - 24 * s} {left + 20 * s} {foot_v - 2 * s} Z" '
            f'fill="{LEAF}" {ink(8 * s)}/>'
            + "".join(f'<circle cx="{u:.0f}" cy="{foot_v - 4 * s:.0f}" r="{8 * s:.0f}" fill="{PROLEG}" {ink(4 * s)}/>'
                      for u in (left - 36 * s, left - 8 * s)))
    neck_foot = (right - 30 * s, foot_v - 40 * s)
    spine = f"M{left} {foot_v - 30 * s} L{left} {stub_v}"
    neck = f"M{neck_foot[0]:.0f} {neck_foot[1]:.0f} L{right - 56 * s:.0f} {stub_v}"
    if body is None:
        worm = tube(spine, LEAF, w, 8 * s) + tube(neck, LEAF, w, 8 * s)
    else:
        d = spine + " " + " ".join(f"L{svg(*p)[0]:.1f} {svg(*p)[1]:.1f}" for p in body) + f" L{neck_foot[0]:.0f} {neck_foot[1]:.0f}"
        worm = tube(d, LEAF, w, 8 * s) + shine(path_d(body[8:len(body) // 2]), 8 * s)
    worm += tail
    hu, hv, hr = right, foot_v - 46 * s, 46 * s
    head = (f'<circle cx="{hu}" cy="{hv}" r="{hr}" fill="{LEAF}" {ink(8 * s)}/>'
            + shine(f"M{hu - 30 * s} {hv - 20 * s} Q{hu - 22 * s} {hv - 40 * s} {hu - 2 * s} {hv - 44 * s}", 8 * s)
            + eyes(hu + 10 * s, hv - 8 * s, 26 * s, 6 * s) + smile(hu + 12 * s, hv + 12 * s, 22 * s, 5 * s)
            + f'<circle cx="{hu + 36 * s:.0f}" cy="{hv + 4 * s:.0f}" r="{7 * s:.0f}" fill="{BLUSH}"/>'
            + f'<path d="M{hu - 10 * s} {hv - 42 * s} C{hu - 18 * s} {hv - 72 * s} {hu - 30 * s} {hv - 80 * s} {hu - 40 * s} {hv - 82 * s} '
              f'M{hu + 16 * s} {hv - 44 * s} C{hu + 20 * s} {hv - 74 * s} {hu + 32 * s} {hv - 82 * s} {hu + 42 * s} {hv - 84 * s}" fill="none" {ink(6 * s)}/>'
            + f'<circle cx="{hu - 42 * s}" cy="{hv - 84 * s}" r="{8 * s}" fill="{LEAF}" {ink(5 * s)}/>'
              f'<circle cx="{hu + 44 * s}" cy="{hv - 86 * s}" r="{8 * s}" fill="{LEAF}" {ink(5 * s)}/>'
            + "".join(f'<circle cx="{u:.0f}" cy="{foot_v - 6 * s:.0f}" r="{8 * s:.0f}" fill="{PROLEG}" {ink(4 * s)}/>'
                      for u in (hu - 20 * s, hu + 10 * s)))
    return worm + head, (left, stub_v), (right - 56 * s, stub_v)


def inchworm_arch():
    # An inchworm on a twig: its tail end and its head stand on the twig, a short stub of body rising from each with
    # nothing between; a little one on the branch above shows its whole body arched.
    twig_v = 630
    left, right = 200, 520
    twig = (tube(f"M-400 {twig_v + 12} C100 {twig_v + 4} 500 {twig_v - 4} 1120 {twig_v + 8}", BARK, 26)
            + "".join(f'<path d="M{u} {twig_v + 6} C{u + 20} {twig_v + 50} {u + 60} {twig_v + 70} {u + 90} {twig_v + 60} '
                      f'C{u + 70} {twig_v + 30} {u + 40} {twig_v + 14} {u} {twig_v + 6} Z" fill="{GRASS}" {ink(6)}/>'
                      for u in (40, 600)))
    big, a_px, b_px = inchworm(left, right, twig_v - 12, 0)
    # The little one on the branch above, its body whole.
    branch_v = 300
    branch = (tube(f"M-400 {branch_v + 10} C0 {branch_v + 6} 200 {branch_v} 330 {branch_v - 10}", BARK, 20)
              + f'<path d="M330 {branch_v - 10} C350 {branch_v - 44} 400 {branch_v - 50} 430 {branch_v - 30} '
                f'C400 {branch_v - 6} 360 {branch_v} 330 {branch_v - 10} Z" fill="{GRASS}" {ink(6)}/>')
    ls = 0.5
    la, lb = (120, branch_v - 8 - 100 * ls), (250 - 56 * ls, branch_v - 8 - 100 * ls)
    lc = world((la[0] + lb[0]) / 2, la[1])
    little_body = arc(lc[0], lc[1], (lb[0] - la[0]) / 200, (lb[0] - la[0]) / 200 * 1.2, 180, 0)
    little, _, _ = inchworm(120, 250, branch_v - 8, 0, ls, little_body)
    body = (cloud(540, 130, 0.7) + sun(640, 80, 40) + cloud(630, 330, 0.5) + branch + little + twig + big)
    a, b = world(*a_px), world(*b_px)
    c = ((a[0] + b[0]) / 2, a[1])
    rx = (b[0] - a[0]) / 2
    answer = arc(c[0], c[1], rx, rx * 1.2, 180, 0)
    whole, _, _ = inchworm(left, right, twig_v - 12, 0, 1.0, answer)
    part = whole + "".join(
        f'<path d="M{svg(*p)[0] - 20 * math.cos(math.radians(ang)):.0f} {svg(*p)[1] + 20 * math.sin(math.radians(ang)):.0f} '
        f'L{svg(*p)[0] + 20 * math.cos(math.radians(ang)):.0f} {svg(*p)[1] - 20 * math.sin(math.radians(ang)):.0f}" fill="none" {ink(5)}/>'
        for p, ang in ((arc(c[0], c[1], rx, rx * 1.2, 180 - 24 * k, 180 - 24 * k, 2)[0], 180 - 24 * k) for k in range(1, 8)))
    return Level(
        position=72, idea="an inchworm's tail end and head stand on a twig, a stub of body rising from each with nothing "
                          "between, a little one on the branch above arched whole: draw its body arching from stub to stub (an arch)",
        background=background("#cdeeff", "#fff4dc", "#ffffff"),
        body=body, part=part,
        answer=answer,
        second=line(*[(x + 0.03, y - 0.02) for x, y in reversed(smooth(
            (c[0] - rx, c[1]), (c[0] - rx * 0.92, c[1] + rx * 0.75), (c[0], c[1] + rx * 1.22), (c[0] + rx * 0.88, c[1] + rx * 0.78),
            (c[0] + rx, c[1])))]),
        # Judged by its ends, stub to stub, so a low hump and a tall arch both win; the box's middle is on the stubs'
        # line, so no arch over it visits all four quarters.
        target=Box(c[0], c[1], rx + 0.5, rx * 1.6 + 0.5),
        record=Record(0.2, 0.6, lineLength=rx * 1.5, IsLine=True),
        right=("arch",), accept=("caret",), wrong=("line across",),
        others={"a low hump": arc(c[0], c[1], rx, rx, 180, 0),
                "a tall arch": arc(c[0], c[1], rx, rx * 1.6, 180, 0)},
        refuse={"a body along the twig": line(world(left, twig_v - 30), world(right - 40, twig_v - 30)),
                "a line from stub to stub": line(a, b)},
        important={"the inchworm's tail and head": (150, 400, 580, 620), "the little inchworm": (70, 170, 290, 300)},
        word="INCH BY INCH!", accent=LEAF, music="Level3")


# 73 -------------------------------------------------------------------------------------------------------------

def joey_head():
    return (f'<ellipse cx="-22" cy="-92" rx="12" ry="24" fill="{JOEY}" {ink(6)} transform="rotate(-16 -22 -92)"/>'
            f'<ellipse cx="22" cy="-92" rx="12" ry="24" fill="{JOEY}" {ink(6)} transform="rotate(16 22 -92)"/>'
            f'<path d="M-40 0 C-46 -40 -30 -76 0 -76 C30 -76 46 -40 40 0 Z" fill="{JOEY}" {OUTLINE}/>'
            f'<ellipse cx="0" cy="-22" rx="20" ry="14" fill="{CREAM}"/>'
            + eyes(0, -44, 30, 6) + f'<circle cx="0" cy="-28" r="6" fill="{INK}"/>'
            f'<circle cx="-26" cy="-26" r="6" fill="{BLUSH}"/><circle cx="26" cy="-26" r="6" fill="{BLUSH}"/>'
            + shine("M-26 -56 Q-20 -68 -6 -70", 6))


def rounded_u(x0, x1, top, bottom, r):
    """Down, round a corner of radius r, across, round the other and up: a letter U when r is half the width."""
    flat = x1 - x0 > 2 * r + 0.02
    return chain(line((x0, top), (x0, bottom + r)), arc(x0 + r, bottom + r, r, r, 180, 270),
                 *([line((x0 + r, bottom), (x1 - r, bottom))] if flat else []),
                 arc(x1 - r, bottom + r, r, r, 270, 360), line((x1, bottom + r), (x1, top)))


def kangaroo_pouch():
    # A mother kangaroo with her joey's head peeping out in front of her belly, and nothing round him.
    rim_v, left, right, depth = 470, 298, 448, 120
    tail = tube("M220 620 C150 680 90 720 40 760", KANGAROO, 46)
    legs = (f'<path d="M250 560 C200 600 210 720 300 740 L420 760 C450 764 452 736 430 730 L330 700 C300 690 300 640 320 610 Z" '
            f'fill="{KANGAROO}" {OUTLINE}/>')
    torso = f'<path d="M250 600 C200 480 240 300 360 250 C440 230 480 320 480 420 C484 540 440 650 330 660 C290 662 260 640 250 600 Z" fill="{KANGAROO}" {OUTLINE}/>'
    head = (f'<ellipse cx="356" cy="110" rx="18" ry="46" fill="{KANGAROO}" {OUTLINE} transform="rotate(-12 356 110)"/>'
            f'<ellipse cx="396" cy="112" rx="18" ry="46" fill="{KANGAROO}" {OUTLINE} transform="rotate(14 396 112)"/>'
            f'<ellipse cx="356" cy="112" rx="7" ry="28" fill="{PINK}" transform="rotate(-12 356 112)"/>'
            f'<path d="M330 200 C320 150 360 130 400 140 C450 150 500 170 520 200 C530 230 500 250 460 250 C410 256 340 250 330 200 Z" '
            f'fill="{KANGAROO}" {OUTLINE}/>'
            f'<circle cx="408" cy="180" r="8" fill="{INK}"/><circle cx="516" cy="206" r="9" fill="{INK}"/>'
            f'<circle cx="414" cy="216" r="11" fill="{BLUSH}"/><path d="M470 232 Q486 240 500 230" fill="none" {ink(5)}/>'
            + shine("M350 180 Q356 160 376 152", 8))
    arms = (tube("M420 320 C470 330 490 350 500 372", KANGAROO, 22)
            + f'<circle cx="504" cy="378" r="14" fill="{KANGAROO}" {ink(6)}/>')
    paws = "".join(f'<ellipse cx="{u}" cy="{rim_v - 4}" rx="16" ry="12" fill="{JOEY}" {ink(6)}/>' for u in (336, 410))
    bush = (f'<circle cx="620" cy="700" r="60" fill="{LEAF}" {OUTLINE}/><circle cx="680" cy="680" r="46" fill="#68b45a" {OUTLINE}/>'
            + daisy(610, 680, 14, HONEY) + daisy(660, 650, 12, PINK))
    body = (ground("#f0d49a", 750, 0.25) + sun(110, 120, 48) + cloud(600, 130, 0.7)
            + shadow(330, 762, 150) + tail + legs + torso + arms + head + bush + paws)
    joey = Rig("Joey", (373, rim_v - 2), [Part("Head", (-56, -122, 112, 124), joey_head())],
               idle=[sway("Head", 4, 2.4)], win=[nod("Head", 14, 3, 0.45)])
    cx, cy = world((left + right) / 2, rim_v)
    rx, ry = (right - left) / 200, depth / 100
    answer = arc(cx, cy, rx, ry, 180, 360)
    pocket = (f'<path d="M{left} {rim_v} A{rx * 100:.0f} {ry * 100:.0f} 0 0 0 {right} {rim_v} Z" fill="{KANGAROO}" {OUTLINE}/>'
              f'<path d="M{left + 20} {rim_v + 6} L{right - 20} {rim_v + 6}" fill="none" stroke="{WHITE}" stroke-opacity="0.4" stroke-width="6" stroke-linecap="round"/>')
    return Level(
        position=73, idea="a mother kangaroo's joey peeps out in front of her belly with nothing round him: draw her "
                          "pouch under him (a round U)",
        background=background("#c7ecff", "#fff1d6", "#fff3b0"),
        body=body, part=pocket + paws,
        answer=answer,
        second=list(reversed(smooth((cx - rx - 0.02, cy + 0.02), (cx - rx * 0.9, cy - ry * 0.7), (cx, cy - ry * 1.05),
                                    (cx + rx * 0.85, cy - ry * 0.75), (cx + rx + 0.02, cy - 0.02)))),
        # Judged by its ends, as wide as the joey's paws or wider: a pouch small or deep wins, a little U under his
        # chin does not. The box's middle is on her belly's line, so no U under it visits all four quarters.
        target=Box(cx, cy + 0.05, 1.3, 2.05),
        anchor=(cx, cy),
        record=Record(0.25, 0.5, lineLength=1.0, IsLine=True),
        right=("bowl",), wrong=("line across", "square"),
        others={"a small pouch from paw to paw": arc(cx, cy, 0.6, 0.7, 180, 360),
                "a big pouch": arc(cx, cy, 0.95, 1.5, 180, 360),
                "a deep pouch round the joey": smooth((cx - 0.8, cy + 0.45), (cx - 0.82, cy - 0.5), (cx, cy - 1.3),
                                                      (cx + 0.82, cy - 0.5), (cx + 0.8, cy + 0.45)),
                # Straight sides are fine while the bottom is round: a letter U.
                "a U with straight sides": rounded_u(cx - rx, cx + rx, cy, cy - ry, rx),
                "a deep U with straight sides": rounded_u(cx - 0.7, cx + 0.7, cy + 0.2, cy - 1.35, 0.7)},
        # A pouch is round: an open box from paw to paw, down, flat across and up, is not one, whatever its
        # proportions or the way round it is drawn.
        refuse={"a line across her belly": line((cx - rx, cy), (cx + rx, cy)),
                **{f"an open box {w:.1f} wide and {d:.1f} deep, {way}": (box if way == "left to right" else box[::-1])
                   for w, d in ((1.5, 1.2), (1.2, 0.8), (1.5, 0.7), (1.3, 1.6))
                   for box in [line((cx - w / 2, cy), (cx - w / 2, cy - d), (cx + w / 2, cy - d), (cx + w / 2, cy))]
                   for way in ("left to right", "right to left")},
                # A hand that stops short on the way up leaves one side of the box lower: still a box.
                **{f"an open box {w:.1f} wide and {d:.1f} deep, its {side} side short": line(
                    (cx - w / 2, cy - (d * 0.45 if side == "left" else 0)), (cx - w / 2, cy - d), (cx + w / 2, cy - d),
                    (cx + w / 2, cy - (d * 0.45 if side == "right" else 0)))
                   for w, d in ((1.5, 1.2), (1.3, 1.6)) for side in ("left", "right")}},
        decoys={"a ring round the bush": loop(*world(640, 690), 0.8, 0.6)},
        important={"the kangaroo": (210, 66, 530, 760)},
        word="PEEKABOO!", accent=KANGAROO, music="Breeze", rig=joey)


# 74 -------------------------------------------------------------------------------------------------------------

def snake_head():
    return (f'<path d="M-20 40 C-24 10 -10 -20 10 -24" fill="none" stroke="{INK}" stroke-width="50" stroke-linecap="round"/>'
            f'<path d="M-20 40 C-24 10 -10 -20 10 -24" fill="none" stroke="{TEAL}" stroke-width="34" stroke-linecap="round"/>'
            f'<ellipse cx="30" cy="-34" rx="50" ry="36" fill="{TEAL}" {OUTLINE}/>'
            f'<path d="M76 -26 L100 -22 M100 -22 L110 -30 M100 -22 L110 -14" fill="none" stroke="{RED}" stroke-width="5" stroke-linecap="round"/>'
            + eyes(36, -46, 34, 7) + f'<circle cx="60" cy="-24" r="8" fill="{BLUSH}"/>'
            + smile(56, -20, 22, 5) + shine("M0 -52 Q8 -66 26 -68", 7))


PHASES = {0: "up first", 0.25: "from a crest", 0.5: "down first", 0.75: "from a trough"}


def snake_body():
    # A snake's head rises from the grass on the right and the tip of its tail lies far to the left, with nothing
    # between; its little one on a rock shows the wavy body.
    lv, tail_u, neck_u = 560, 150, 556
    grass = ground(GRASS, 600, 0.25)
    tail = (f'<path d="M{tail_u + 8} {lv - 24} C{tail_u - 30} {lv - 24} {tail_u - 60} {lv - 30} {tail_u - 84} {lv - 56} '
            f'C{tail_u - 80} {lv - 10} {tail_u - 40} {lv + 24} {tail_u + 8} {lv + 24} Z" fill="{TEAL}" {OUTLINE}/>'
            + "".join(f'<circle cx="{u}" cy="{lv}" r="6" fill="{HONEY}"/>' for u in (tail_u - 36, tail_u - 8)))
    neck = f'<ellipse cx="{neck_u}" cy="{lv}" rx="24" ry="21" fill="{TEAL}" {OUTLINE}/>'
    rock = f'<path d="M60 340 C60 290 110 270 170 276 C230 282 250 320 246 340 Z" fill="{STONE}" {OUTLINE}/>' + shine("M90 300 Q104 284 130 282", 7)
    baby_path = smooth(*at((80, 318), (110, 298), (140, 320), (170, 298), (200, 318), (218, 300)))
    baby = (tube(path_d(baby_path), TEAL, 14, 6)
            + f'<circle cx="226" cy="290" r="15" fill="{TEAL}" {ink(6)}/><circle cx="232" cy="286" r="4" fill="{INK}"/>')
    flowers = daisy(640, 620, 18, PINK) + daisy(90, 640, 16, HONEY) + tuft(300, 606) + tuft(470, 612) + tuft(660, 560)
    body = (sun(600, 110, 46) + cloud(420, 160, 0.7) + grass + shadow(360, lv + 40, 230) + rock + baby + tail + neck + flowers)
    head = Rig("Snake", (neck_u + 4, lv - 10), [Part("Head", (-50, -84, 170, 150), snake_head(), joint=(-20, 40))],
               idle=[sway("Head", 3, 2.0)], win=[nod("Head", 12, 3, 0.4)])
    a, b = world(tail_u, lv), world(neck_u, lv)
    answer = wave(a[0], b[0], a[1], 0.42, 2)
    part = (tube(path_d(answer), TEAL, 34)
            + "".join(f'<circle cx="{svg(*p)[0]:.0f}" cy="{svg(*p)[1]:.0f}" r="6" fill="{HONEY}"/>' for p in answer[10:150:20]))
    return Level(
        position=74, idea="a snake's head rises from the grass and the tip of its tail lies far off, nothing between, its "
                          "little one wavy on a rock: draw its body (a wavy line)",
        background=background("#c7ecff", "#fff4dc", "#fff6c8"),
        body=body, part=part, part_under=True,
        answer=answer,
        second=list(reversed(wave(a[0] - 0.04, b[0] + 0.03, a[1] + 0.03, 0.38, 2))),
        target=Box((a[0] + b[0]) / 2, a[1], 2.45, 0.95),
        record=Record(0.3, 0.5, lineLength=2.8, IsLine=True),
        variants=6,
        right=("wave",), accept=("zigzag", "s-curve"), wrong=("line across",),
        # Hands wave the body two to three and a half times, low or high, starting up or down.
        others={"a body with fewer bends": wave(a[0], b[0], a[1], 0.45, 1.5),
                "a body with more bends": wave(a[0], b[0], a[1], 0.35, 3),
                **{f"a {'low' if amp < 0.3 else 'high'} body waving {bends} times, {PHASES[phase]}":
                   wave(a[0], b[0], a[1], amp, bends, phase)
                   for bends in (2, 2.5, 3, 3.5) for amp, phases in ((0.22, (0, 0.25, 0.5, 0.75)), (0.5, (0, 0.5))) for phase in phases}},
        # A straight body drawn by a hand that bows or wobbles once is still no wave.
        refuse={"a body bowed up": quad(a, (0.5 * (a[0] + b[0]), a[1] + 0.2), b),
                "a body bowed down": quad(a, (0.5 * (a[0] + b[0]), a[1] - 0.2), b),
                "a body with one wobble": wave(a[0], b[0], a[1], 0.1, 1)},
        decoys={"a ring round the rock": loop(*world(150, 310), 1.0, 0.5)},
        important={"the snake's tail": (56, 494, 166, 590), "the little snake on its rock": (56, 266, 250, 346)},
        word="HISS!", accent=TEAL, music="Level3", rig=head)


# 75 -------------------------------------------------------------------------------------------------------------

def starfish_points(cx, cy, big, small, missing=None):
    """The star's corners (frame pixels), tips and hollows in turn from the top tip, leaving out a missing tip."""
    out = []
    for k in range(10):
        if missing is not None and k == missing:
            continue
        a = math.radians(90 + 36 * k)
        r = big if k % 2 == 0 else small
        out.append((cx + r * math.cos(a), cy - r * math.sin(a)))
    return out


def starfish_arm():
    # A starfish on the sand with four arms and a flat gap at the top; a little one beside it has all five.
    cx, cy, big, small = 360, 493, 280, 140
    pts = starfish_points(cx, cy, big, small, missing=0)

    def fish(corners, arms):
        d = "M" + " L".join(f"{u:.0f} {v:.0f}" for u, v in corners) + " Z"
        return (f'<path d="{d}" fill="{ORANGE}" stroke="{INK}" stroke-width="8" stroke-linejoin="round"/>'
                + "".join(f'<circle cx="{cx + r * math.cos(math.radians(90 + 72 * k)):.0f}" cy="{cy - r * math.sin(math.radians(90 + 72 * k)):.0f}" '
                          f'r="{9 if r < 150 else 7}" fill="{SUN}"/>' for k in arms for r in (120, 176, 224))
                + eyes(cx, cy - 10, 44, 9) + smile(cx, cy + 22, 40, 6)
                + f'<circle cx="{cx - 44}" cy="{cy + 16}" r="11" fill="{BLUSH}"/><circle cx="{cx + 44}" cy="{cy + 16}" r="11" fill="{BLUSH}"/>')
    little = starfish_points(630, 176, 50, 24)
    little_d = "M" + " L".join(f"{u:.0f} {v:.0f}" for u, v in little) + " Z"
    baby = (f'<path d="{little_d}" fill="{ORANGE}" stroke="{INK}" stroke-width="6" stroke-linejoin="round" transform="rotate(-12 630 176)"/>'
            + eyes(630, 174, 14, 4))
    rock = (f'<path d="M540 260 C530 180 580 120 640 116 C700 112 740 170 760 260 Z" fill="{STONE}" {OUTLINE}/>' + shine("M566 190 Q576 156 604 140", 7))
    shell = (f'<path d="M540 700 C540 650 620 650 620 700 Z" fill="{PINK}" {OUTLINE}/>'
             f'<path d="M580 700 L580 664 M560 700 L552 670 M600 700 L608 670" fill="none" {ink(5)}/>')
    weed = "".join(tube(f"M{u} 700 C{u - 24} 640 {u + 24} 600 {u} {v}", LEAF, 12, 6) for u, v in ((70, 520), (110, 580), (660, 560)))
    bubbles = "".join(f'<circle cx="{u}" cy="{v}" r="{r}" fill="{WHITE}" fill-opacity="0.6" {ink(4)}/>' for u, v, r in ((120, 180, 12), (150, 130, 8), (190, 90, 6)))
    sand = f'<path d="M-400 690 C0 660 300 700 720 680 L1120 690 L1120 1400 L-400 1400 Z" fill="{SAND}" {OUTLINE}/>'
    body = weed + sand + rock + shadow(cx, 716, 220) + fish(pts, range(1, 5)) + baby + shell + bubbles
    left, right = pts[0], pts[-1]  # the two hollows either side of the missing tip
    tip = world(cx, cy - big)
    a, b = world(*left), world(*right)
    # The whole five-armed star drawn again over the four-armed one, so no seam is left where the gap was.
    part = fish(starfish_points(cx, cy, big, small), range(5))
    mid = ((a[0] + b[0]) / 2, a[1])
    return Level(
        position=75, idea="a starfish on the sand has four arms and a flat gap at the top, a little one beside it has "
                          "five: draw the fifth arm (a point)",
        background=background("#8fd8f0", "#d8f3ff", "#ffffff"),
        body=body, part=part,
        answer=line(a, tip, b),
        second=line((b[0] + 0.03, b[1] - 0.02), (tip[0] + 0.04, tip[1] - 0.05), (a[0] - 0.02, a[1] + 0.02)),
        target=Box(mid[0], mid[1] + 0.58, 1.07, 1.53),
        anchor=mid,
        record=Record(0.4, 0.8),
        right=("caret",), wrong=("line across", "arch"),
        others={"an arm with bulging sides": chain(quad(a, ((a[0] + tip[0]) / 2 - 0.16, (a[1] + tip[1]) / 2 + 0.1), tip),
                                                   quad(tip, ((b[0] + tip[0]) / 2 + 0.16, (b[1] + tip[1]) / 2 + 0.1), b))},
        refuse={"a flat edge across the gap": line(a, b),
                "a round dome over the gap": arc(mid[0], a[1], (b[0] - a[0]) / 2, (b[0] - a[0]) / 2, 180, 0),
                "a tall round dome": arc(mid[0], a[1], (b[0] - a[0]) / 2, (tip[1] - a[1]) * 0.8, 180, 0)},
        decoys={"a ring round the little starfish": loop(*world(630, 176), 0.6, 0.6)},
        important={"the starfish": (90, 210, 630, 720), "the little starfish": (576, 120, 684, 232)},
        word="STAR!", accent=ORANGE, music="Sea")


# 76 -------------------------------------------------------------------------------------------------------------

def flamingo_head():
    return (f'<circle cx="0" cy="0" r="34" fill="{FLAMINGO}" {OUTLINE}/>'
            f'<path d="M26 -8 C56 -10 72 6 70 30 C66 22 56 18 44 20 C34 22 28 12 26 -8 Z" fill="{PAPER}" {ink(6)}/>'
            f'<path d="M70 30 C66 22 58 20 52 24 C58 30 64 40 66 44 C70 40 72 34 70 30 Z" fill="{SLATE}" {ink(5)}/>'
            f'<circle cx="6" cy="-8" r="6" fill="{INK}"/><circle cx="-6" cy="12" r="7" fill="{BLUSH}"/>'
            + shine("M-22 -10 Q-18 -24 -4 -28", 6))


def flamingo_leg():
    # A flamingo in the lagoon, its body and neck up high and its foot down in the water, with no leg between.
    body_u, body_v, foot_v = 330, 330, 700
    water = (f'<rect x="-400" y="650" width="1520" height="800" fill="{SEA}" {OUTLINE}/>'
             + "".join(f'<path d="M{u} {v} q16 -10 32 0" fill="none" stroke="{WHITE}" stroke-width="6" stroke-linecap="round"/>'
                       for u, v in ((90, 720), (200, 800), (520, 760), (620, 700), (440, 830))))
    reeds = "".join(tube(f"M{u} 680 L{u + 6} {v}", LEAF, 8, 5) + f'<rect x="{u - 4}" y="{v}" width="18" height="46" rx="9" fill="{BARK}" {ink(5)}/>'
                    for u, v in ((610, 470), (640, 500), (670, 450)))
    foot = (f'<ellipse cx="{body_u}" cy="{foot_v + 8}" rx="60" ry="12" fill="none" stroke="{WHITE}" stroke-width="6"/>'
            f'<path d="M{body_u - 30} {foot_v + 6} L{body_u} {foot_v - 10} L{body_u + 30} {foot_v + 6} Z" fill="{FLAMINGO}" {ink(6)}/>')
    bird = (f'<path d="M{body_u - 110} {body_v - 10} C{body_u - 150} {body_v - 20} {body_u - 170} {body_v + 20} {body_u - 150} {body_v + 30} '
            f'C{body_u - 130} {body_v + 36} {body_u - 110} {body_v + 20} {body_u - 100} {body_v + 10} Z" fill="{PINK}" {ink(6)}/>'
            f'<ellipse cx="{body_u}" cy="{body_v}" rx="110" ry="66" fill="{FLAMINGO}" {OUTLINE}/>'
            f'<path d="M{body_u - 70} {body_v - 20} C{body_u - 30} {body_v - 40} {body_u + 30} {body_v - 20} {body_u + 40} {body_v + 10} '
            f'C{body_u} {body_v + 20} {body_u - 50} {body_v + 10} {body_u - 70} {body_v - 20} Z" fill="{PINK}" {ink(6)}/>'
            + shine(f"M{body_u - 80} {body_v - 40} Q{body_u - 60} {body_v - 60} {body_u - 20} {body_v - 64}", 10)
            + tube(f"M{body_u + 90} {body_v - 30} C{body_u + 140} {body_v - 80} {body_u + 60} {body_v - 140} {body_u + 70} {body_v - 190}",
                   FLAMINGO, 22))
    far = (f'<g transform="translate(560 560) scale(0.4)">'
           f'<path d="M0 0 L0 220" fill="none" stroke="{INK}" stroke-width="30" stroke-linecap="round"/>'
           f'<path d="M0 0 L0 220" fill="none" stroke="{FLAMINGO}" stroke-width="12" stroke-linecap="round"/>'
           f'<ellipse cx="0" cy="-10" rx="110" ry="66" fill="{FLAMINGO}" {ink(18)}/>'
           f'<path d="M90 -40 C140 -90 60 -150 70 -200" fill="none" stroke="{INK}" stroke-width="56" stroke-linecap="round"/>'
           f'<path d="M90 -40 C140 -90 60 -150 70 -200" fill="none" stroke="{FLAMINGO}" stroke-width="22" stroke-linecap="round"/>'
           f'<circle cx="74" cy="-214" r="34" fill="{FLAMINGO}" {ink(18)}/></g>')
    body = (sun(110, 110, 46) + cloud(560, 140, 0.7) + water + reeds + far + foot + bird)
    head = Rig("Flamingo", (body_u + 74, body_v - 214), [Part("Head", (-44, -44, 124, 96), flamingo_head(), joint=(-4, 26))],
               idle=[sway("Head", 4, 2.2)], win=[nod("Head", 16, 3, 0.45)])
    top, bottom = world(body_u, body_v + 66), world(body_u, foot_v - 14)
    part = (f'<path d="M{body_u} {body_v + 60} L{body_u} {foot_v - 10}" fill="none" stroke="{INK}" stroke-width="30" stroke-linecap="round"/>'
            f'<path d="M{body_u} {body_v + 60} L{body_u} {foot_v - 10}" fill="none" stroke="{FLAMINGO}" stroke-width="14" stroke-linecap="round"/>'
            f'<circle cx="{body_u}" cy="{(body_v + foot_v) / 2 + 20:.0f}" r="12" fill="{FLAMINGO}" {ink(6)}/>')
    return Level(
        position=76, idea="a flamingo's body and neck stand high over the lagoon and its foot rests in the water, nothing "
                          "between, another flamingo far off on its leg: draw the leg (a long line down)",
        background=background("#ffd9c2", "#fff1d6", "#fff6e0"),
        body=body, part=part, part_under=True,
        answer=line(top, bottom),
        second=line((bottom[0] + 0.04, bottom[1] + 0.02), (top[0] - 0.02, (top[1] + bottom[1]) / 2), (top[0] - 0.03, top[1] - 0.02)),
        target=Box(top[0], (top[1] + bottom[1]) / 2, 0.5, 1.75),
        record=Record(0.3, 0.5, lineLength=2.1, IsLine=True),
        right=("line down",), accept=("diagonal /", "diagonal \\"), wrong=("line across",),
        others={"a leg with a bent knee": line(top, (top[0] - 0.18, (top[1] + bottom[1]) / 2), bottom)},
        decoys={"a line across the water": line(world(60, 660), world(300, 660)),
                "a ring round the far flamingo": loop(*world(570, 580), 0.6, 0.7)},
        important={"the flamingo": (200, 110, 490, 400), "its foot in the water": (290, 680, 370, 720),
                   "the flamingo far off": (510, 460, 620, 650)},
        word="STEADY!", accent=FLAMINGO, music="Sea", rig=head)


# 77 -------------------------------------------------------------------------------------------------------------

def pea(u, v, r=44):
    return (f'<circle cx="{u}" cy="{v}" r="{r}" fill="{GRASS}" {OUTLINE}/>' + shine(f"M{u - r * 0.6} {v - r * 0.2} Q{u - r * 0.5} {v - r * 0.6} {u - r * 0.1} {v - r * 0.7}", 7)
            + eyes(u, v - 4, r * 0.5, 5) + smile(u, v + 12, r * 0.4, 4)
            + f'<circle cx="{u - r * 0.55:.0f}" cy="{v + 10}" r="6" fill="{BLUSH}"/><circle cx="{u + r * 0.55:.0f}" cy="{v + 10}" r="6" fill="{BLUSH}"/>')


def pea_pod():
    # Three little peas hang in a row from a pea plant's stalk with nothing round them; a closed pod hangs above.
    cx, cy, rx, ry = 370, 470, 196, 78
    cane = f'<rect x="70" y="-20" width="22" height="840" rx="10" fill="{HONEY}" {OUTLINE}/>'
    vine = (tube("M81 60 C200 40 300 120 420 120 C520 120 600 90 680 110", LEAF, 12, 6)
            + tube("M81 300 C110 340 130 380 140 440 C146 460 160 470 174 470", LEAF, 12, 6)
            + tube("M420 120 C420 150 430 170 450 180", LEAF, 10, 5))
    leaves = "".join(f'<path d="M{u} {v} C{u + 20} {v - 40} {u + 70} {v - 40} {u + 80} {v - 10} C{u + 60} {v + 10} {u + 20} {v + 14} {u} {v} Z" '
                     f'fill="{LEAF}" {ink(6)}/>' for u, v in ((200, 70), (520, 118), (90, 250), (96, 560)))
    calyx = f'<path d="M150 456 L178 470 L150 486 L164 470 Z" fill="#5fae52" {ink(5)}/><circle cx="176" cy="470" r="10" fill="#5fae52" {ink(5)}/>'
    # The closed pod above shows what the peas are missing.
    hanging = (f'<path d="M450 180 C520 170 600 196 630 226 C580 246 500 240 450 180 Z" fill="{LEAF}" {OUTLINE}/>'
               + shine("M480 190 Q530 190 570 206", 6))
    soil = f'<path d="M-400 790 C0 770 300 800 720 780 L1120 790 L1120 1400 L-400 1400 Z" fill="{BARK}" {OUTLINE}/>'
    flowers = daisy(230, 740, 18, PINK) + flower_on_stem(600, 786, 100, PAPER) + tuft(400, 786, GRASS)
    peas = "".join(pea(u, cy) for u in (cx - 100, cx, cx + 100))
    body = (soil + cane + vine + leaves + hanging + flowers + calyx + sun(620, 60, 34) + peas)
    c = world(cx, cy)
    a, b = rx / 100, ry / 100
    left_tip = (c[0] - a, c[1])

    def pod(top_bulge, bottom_bulge):
        return (smooth(left_tip, (c[0] - a * 0.6, c[1] + b * top_bulge), (c[0], c[1] + b), (c[0] + a * 0.6, c[1] + b * top_bulge),
                       (c[0] + a, c[1]), (c[0] + a * 0.6, c[1] - b * bottom_bulge), (c[0], c[1] - b), (c[0] - a * 0.6, c[1] - b * bottom_bulge),
                       left_tip))
    answer = pod(0.9, 0.9)
    part = (f'<path d="{path_d(answer, closed=True)}" fill="{LEAF}" fill-opacity="0.55" {OUTLINE}/>'
            + shine(f"M{cx - 120} {cy - 56} Q{cx - 40} {cy - 80} {cx + 60} {cy - 70}", 8) + calyx)
    return Level(
        position=77, idea="three little peas hang in a row from a pea plant's stalk with nothing round them, a closed pod "
                          "above them: draw the pod round the peas (a long oval, or its open half under them)",
        background=background("#d4f0ff", "#fff4dc", "#fffbe6"),
        body=body, part=part,
        answer=answer,
        second=loop(c[0] + 0.03, c[1] - 0.02, a * 0.98, b * 1.05, start=0, turns=1.02, clockwise=False),
        target=Box(c[0], c[1], a * 1.18, b * 1.5),
        record=Record(0.45, 0.6, corners="LB RB"),
        right=("circle",), accept=("bowl",), wrong=("line across", "line down"),
        others={"a pointed pod": smooth(left_tip, (c[0] - a * 0.5, c[1] + b), (c[0] + a * 0.5, c[1] + b), (c[0] + a, c[1]),
                                         (c[0] + a * 0.5, c[1] - b), (c[0] - a * 0.5, c[1] - b), left_tip),
                # An open half pod, a canoe the peas lie in, from the stalk's tip under them and up at the far end.
                "an open pod under the peas": smooth(left_tip, (c[0] - a * 0.6, c[1] - b * 0.85), (c[0], c[1] - b * 1.05),
                                                     (c[0] + a * 0.6, c[1] - b * 0.85), (c[0] + a, c[1] + b * 0.15))},
        decoys={"a ring round one pea": loop(c[0], c[1], 0.5, 0.5),
                "round the pod that hangs above": loop(*world(540, 208), 1.0, 0.4)},
        important={"the peas": (170, 420, 570, 520), "the pod above": (440, 164, 640, 250)},
        word="PEA-FECT!", accent=LEAF, music="Level3")


# 78 -------------------------------------------------------------------------------------------------------------

def flake_arm(cx, cy, angle, length, width=16):
    """One arm of a snowflake from its hub: a tube with a pair of twigs and a bead at the tip (frame pixels)."""
    c, s = math.cos(math.radians(angle)), -math.sin(math.radians(angle))
    tip = (cx + length * c, cy + length * s)
    arm = tube(f"M{cx:.0f} {cy:.0f} L{tip[0]:.0f} {tip[1]:.0f}", WHITE, width, 6)
    for share, twig in ((0.55, 54), (0.78, 36)):
        bu, bv = cx + length * share * c, cy + length * share * s
        for turn in (40, -40):
            tc, ts = math.cos(math.radians(angle + turn)), -math.sin(math.radians(angle + turn))
            arm += tube(f"M{bu:.0f} {bv:.0f} L{bu + twig * tc:.0f} {bv + twig * ts:.0f}", WHITE, width * 0.6, 5)
    return arm


def bead(u, v, r=16):
    return f'<circle cx="{u:.0f}" cy="{v:.0f}" r="{r}" fill="{SKY}" {ink(6)}/>'


def tiny_flake(u, v, r):
    return "".join(f'<path d="M{u} {v} L{u + r * math.cos(math.radians(a)):.0f} {v - r * math.sin(math.radians(a)):.0f}" '
                   f'fill="none" stroke="{WHITE}" stroke-width="5" stroke-linecap="round"/>' for a in range(0, 360, 60))


def snowflake_arm():
    # A big snowflake over a snowy wood at night with five arms, each tipped with a bead; the sixth bead floats
    # alone at the lower right, nothing joining it to the hub.
    cx, cy, length, gone = 360, 390, 250, -60
    hills = (f'<path d="M-400 740 C0 700 200 730 360 720 C520 710 640 690 1120 730 L1120 1400 L-400 1400 Z" fill="{SNOW}" {OUTLINE}/>')
    trees = "".join(f'<path d="M{u} {v} L{u - 46} {v + 90} L{u - 20} {v + 90} L{u - 56} {v + 160} L{u + 56} {v + 160} L{u + 20} {v + 90} '
                    f'L{u + 46} {v + 90} Z" fill="#4f8f6a" {ink(6)}/><rect x="{u - 10}" y="{v + 160}" width="20" height="30" fill="{BARK}" {ink(5)}/>'
                    for u, v in ((90, 560), (640, 540)))
    moon = f'<circle cx="620" cy="110" r="44" fill="#fff1b8" {OUTLINE}/><circle cx="640" cy="100" r="40" fill="#3d2f6b"/>'
    stars = "".join(star(u, v, r, "#fff1b8", 4) for u, v, r in ((90, 90, 12), (250, 60, 8), (470, 70, 10), (680, 300, 8)))
    flakes = tiny_flake(130, 300, 24) + tiny_flake(600, 420, 18) + tiny_flake(200, 640, 16) + tiny_flake(520, 640, 20)
    arms = "".join(flake_arm(cx, cy, a, length) for a in (0, 60, 120, 180, 240))
    beads = "".join(bead(cx + length * math.cos(math.radians(a)), cy - length * math.sin(math.radians(a))) for a in (0, 60, 120, 180, 240, gone))
    hub = f'<circle cx="{cx}" cy="{cy}" r="38" fill="{SKY}" {OUTLINE}/>' + eyes(cx, cy - 6, 24, 5) + smile(cx, cy + 10, 18, 4)
    body = stars + moon + hills + trees + flakes + arms + hub + beads
    c, s = math.cos(math.radians(gone)), -math.sin(math.radians(gone))
    start, end = world(cx + 44 * c, cy + 44 * s), world(cx + (length - 18) * c, cy + (length - 18) * s)
    part = flake_arm(cx, cy, gone, length) + hub + bead(cx + length * c, cy + length * s)
    mid = ((start[0] + end[0]) / 2, (start[1] + end[1]) / 2)
    return Level(
        position=78, idea="a big snowflake has five arms, each tipped with a bead, and a sixth bead floating alone: draw "
                          "the sixth arm from the middle out to it (a line)",
        background=background(NIGHT, "#5a4a8a", LILAC),
        body=body, part=part,
        answer=line(start, end),
        second=line((end[0] + 0.02, end[1] - 0.03), (mid[0] + 0.04, mid[1]), (start[0] - 0.02, start[1] + 0.04)),
        target=Box(mid[0], mid[1], 0.95, 1.3),
        record=Record(0.2, 0.45, lineLength=1.45, IsLine=True),
        right=("diagonal \\",), wrong=("diagonal /",),
        decoys={"an arm out to the right": line(world(cx + 44, cy + 40), world(cx + 230, cy + 40)),
                "a ring round the hub": loop(*world(cx, cy), 0.7, 0.7)},
        important={"the snowflake": (90, 120, 630, 660)},
        word="SNOW!", accent=SKY, music="Starry")


# 79 -------------------------------------------------------------------------------------------------------------

ROBIN = "#b07a55"   # a warm brown between wood and bark


def robin_wing():
    return (f'<path d="M0 0 C-40 -10 -100 10 -120 50 C-90 60 -40 50 0 30 Z" fill="{BARK}" {OUTLINE}/>'
            f'<path d="M-40 18 C-60 26 -80 36 -96 46" fill="none" {ink(5)}/>')


def note(u, v, s=1.0):
    return (f'<g transform="translate({u} {v}) scale({s})"><ellipse cx="0" cy="0" rx="16" ry="12" fill="{LILAC}" {ink(5)} transform="rotate(-20)"/>'
            f'<path d="M14 -4 L14 -56 L34 -46" fill="none" {ink(6)}/></g>')


def robin_beak():
    # A robin sings on a branch, notes rising from the front of its face, but it has no beak; the chick in the
    # nest it sings to opens its own.
    hu, hv, hr = 300, 330, 84
    branch = (tube("M-400 570 C0 560 300 580 560 560 C620 556 680 546 760 530", BARK, 26)
              + f'<path d="M120 574 C110 610 130 640 160 650 C170 620 156 590 120 574 Z" fill="{LEAF}" {ink(6)}/>')
    nest = (f'<path d="M580 520 C580 590 720 590 720 520 Z" fill="{WOOD}" {OUTLINE}/>'
            + "".join(f'<path d="M{u} 536 q16 -10 32 0" fill="none" {ink(5)}/>' for u in (596, 634, 672)))
    chick = (f'<circle cx="650" cy="482" r="40" fill="#e8cf9c" {OUTLINE}/>' + eyes(650, 470, 30, 5)
             + f'<path d="M634 492 L650 470 L666 492 L650 518 Z" fill="{ORANGE}" {ink(5)}/>'
             + f'<path d="M636 492 L664 492" fill="none" {ink(4)}/>')
    tail = f'<path d="M190 460 L110 512 L128 532 L200 492 Z" fill="{ROBIN}" {OUTLINE}/>'
    bird = (f'<ellipse cx="240" cy="460" rx="108" ry="90" fill="{ROBIN}" {OUTLINE}/>'
            f'<circle cx="{hu}" cy="{hv}" r="{hr}" fill="{ROBIN}" {OUTLINE}/>'
            f'<path d="M{hu + 64} {hv + 40} C{hu + 64} {hv + 100} {hu + 40} {hv + 180} {hu - 40} {hv + 196} '
            f'C{hu - 90} {hv + 170} {hu - 50} {hv + 76} {hu + 64} {hv + 40} Z" fill="{CORAL_BIRD}" {ink(6)}/>'
            f'<circle cx="{hu + 30}" cy="{hv - 22}" r="11" fill="{INK}"/><circle cx="{hu + 26}" cy="{hv + 18}" r="11" fill="{BLUSH}"/>'
            + shine(f"M{hu - 58} {hv - 26} Q{hu - 48} {hv - 62} {hu - 14} {hv - 74}", 9)
            + f'<path d="M220 548 L220 568 M260 548 L260 568" fill="none" {ink(6)}/>')
    notes = note(540, 250, 1.0) + note(600, 180, 0.8) + note(470, 170, 0.7)
    body = (sun(110, 110, 44) + cloud(620, 130, 0.7) + branch + nest + chick + tail + bird + notes)
    wing = Rig("Robin", (244, 440), [Part("Wing", (-128, -8, 136, 70), robin_wing(), joint=(0, 10))],
               idle=[sway("Wing", 3, 2.0)], win=[flap("Wing", -26, 6, 0.22)])
    # A beak the robin's own size: about as long as its eye is far from its face's edge, like the chick's.
    top, tip, bottom = world(hu + 78, hv - 30), world(hu + 156, hv + 4), world(hu + 78, hv + 36)
    part = (f'<path d="M{hu + 66} {hv - 34} L{hu + 156} {hv + 4} L{hu + 66} {hv + 40} Z" fill="{ORANGE}"/>'
            f'<path d="M{hu + 74} {hv - 32} L{hu + 156} {hv + 4} L{hu + 74} {hv + 38}" fill="none" {OUTLINE}/>'
            f'<path d="M{hu + 84} {hv + 4} L{hu + 146} {hv + 4}" fill="none" {ink(5)}/>')
    c = ((top[0] + tip[0]) / 2, (top[1] + bottom[1]) / 2)
    return Level(
        position=79, idea="a robin sings to its chick, notes rising from its face, but it has no beak, the chick in the "
                          "nest has one: draw the beak pointing out from its face (a sideways V)",
        background=background("#c7ecff", "#fff1d6", "#fff8e0"),
        body=body, part=part,
        answer=line(top, tip, bottom),
        second=line((bottom[0] + 0.02, bottom[1] - 0.03), (tip[0] + 0.05, tip[1] + 0.03), (top[0] - 0.02, top[1] + 0.03)),
        target=Box(c[0], c[1], (tip[0] - top[0]) / 2 + 0.45, (top[1] - bottom[1]) / 2 + 0.3),
        record=Record(0.2, 0.45, corners="LT LB"),
        small_is_right=True,
        right=(), wrong=("line across", "line down"),
        others={"a closed beak": line(top, tip, bottom, top),
                "a long beak": line(top, (tip[0] + 0.45, tip[1]), bottom)},
        refuse={"a line along the face": line(top, bottom), "a straight beak": line((top[0], c[1]), tip)},
        decoys={"a ring round the chick": loop(*world(650, 490), 0.6, 0.6),
                "a beak on the tail": line(world(140, 470), world(80, 500), world(140, 530))},
        important={"the robin": (120, 240, 390, 560), "the chick in its nest": (580, 436, 720, 590)},
        word="TRA-LA!", accent=ORANGE, music="Breeze", rig=wing)


# 80 -------------------------------------------------------------------------------------------------------------

def bee_wings():
    return (f'<ellipse cx="-60" cy="-40" rx="62" ry="40" fill="{WHITE}" fill-opacity="0.85" {OUTLINE} transform="rotate(-24 -60 -40)"/>'
            f'<path d="M-90 -44 Q-70 -60 -40 -58" fill="none" stroke="{SKY}" stroke-width="8" stroke-linecap="round"/>')


def bee_feelers():
    # A bee with no feelers, the two bobbles that tip them floating over its head; its friend on a flower has both.
    cx, hv, hr = 360, 420, 60
    knob_v, spread = 205, 110
    body_bee = (f'<ellipse cx="{cx}" cy="540" rx="100" ry="66" fill="{SUN}" {OUTLINE}/>'
                f'<path d="M{cx - 90} 516 C{cx - 40} 532 {cx + 40} 532 {cx + 90} 516 M{cx - 96} 560 C{cx - 40} 578 {cx + 40} 578 {cx + 96} 560" '
                f'fill="none" stroke="{INK}" stroke-width="20" stroke-linecap="round"/>'
                f'<path d="M{cx - 14} 602 L{cx} 626 L{cx + 14} 602 Z" fill="{SLATE}" {ink(6)}/>'
                + shine(f"M{cx - 76} 514 Q{cx - 58} 492 {cx - 30} 486", 8))
    head = (f'<circle cx="{cx}" cy="{hv}" r="{hr}" fill="{SUN}" {OUTLINE}/>' + eyes(cx, hv - 6, 40, 9) + smile(cx, hv + 20, 30, 6)
            + f'<circle cx="{cx - 40}" cy="{hv + 16}" r="10" fill="{BLUSH}"/><circle cx="{cx + 40}" cy="{hv + 16}" r="10" fill="{BLUSH}"/>'
            + shine(f"M{cx - 44} {hv - 30} Q{cx - 34} {hv - 52} {cx - 10} {hv - 58}", 8))
    knobs = "".join(f'<circle cx="{u}" cy="{knob_v}" r="15" fill="{SLATE}" {ink(6)}/>' for u in (cx - spread, cx + spread))
    friend = (f'<g transform="translate(596 300) scale(0.42)">'
              f'<path d="M-40 -80 L-20 -150 M40 -80 L20 -150" fill="none" stroke="{INK}" stroke-width="16" stroke-linecap="round"/>'
              f'<circle cx="-20" cy="-150" r="18" fill="{SLATE}" {ink(14)}/><circle cx="20" cy="-150" r="18" fill="{SLATE}" {ink(14)}/>'
              f'<ellipse cx="-80" cy="-50" rx="60" ry="40" fill="{WHITE}" {ink(14)}/><ellipse cx="80" cy="-50" rx="60" ry="40" fill="{WHITE}" {ink(14)}/>'
              f'<ellipse cx="0" cy="70" rx="90" ry="70" fill="{SUN}" {ink(16)}/>'
              f'<path d="M-80 60 C-30 80 30 80 80 60" fill="none" stroke="{INK}" stroke-width="22"/>'
              f'<circle cx="0" cy="-30" r="62" fill="{SUN}" {ink(16)}/><circle cx="-20" cy="-36" r="9" fill="{INK}"/><circle cx="20" cy="-36" r="9" fill="{INK}"/></g>')
    bloom = (tube("M600 800 C596 700 604 460 598 380", LEAF, 12, 6) + daisy(598, 372, 36, PINK)
             + tube("M110 820 C112 720 106 640 110 560", LEAF, 12, 6) + daisy(110, 552, 30, PAPER)
             + f'<path d="M598 620 C630 590 670 600 680 620 C650 640 620 640 598 620 Z" fill="{LEAF}" {ink(6)}/>')
    hive = (f'<ellipse cx="120" cy="170" rx="70" ry="84" fill="{HONEY}" {OUTLINE}/>'
            + "".join(f'<path d="M{60 + 4 * abs(k)} {170 + 28 * k} L{180 - 4 * abs(k)} {170 + 28 * k}" fill="none" {ink(5)}/>' for k in (-2, -1, 0, 1, 2))
            + f'<ellipse cx="120" cy="206" rx="16" ry="12" fill="{SLATE}"/>' + tube("M120 86 L120 40", BARK, 10, 5))
    body = (ground(GRASS, 800, 0.3) + cloud(470, 120, 0.6) + hive + bloom + friend + body_bee + head + knobs)
    wings = Rig("Bee", (cx - 64, 484), [Part("Left", (-130, -96, 140, 110), bee_wings(), joint=(0, 0)),
                                       Part("Right", (118, -96, 140, 110), f'<g transform="translate(128 0) scale(-1 1)">{bee_wings()}</g>', joint=(128, 0))],
                idle=[sway("Left", 6, 0.5), sway("Right", 6, 0.5)], win=[flap("Left", -24, 10, 0.14), flap("Right", 24, 10, 0.14)])
    left_knob, dip, right_knob = world(cx - spread + 4, knob_v + 12), world(cx, hv - hr + 2), world(cx + spread - 4, knob_v + 12)
    mid = (world(cx, 0)[0], (left_knob[1] + dip[1]) / 2)
    part = (f'<path d="M{cx - spread} {knob_v} L{cx} {hv - hr + 4} L{cx + spread} {knob_v}" fill="none" stroke="{INK}" stroke-width="18" '
            f'stroke-linecap="round" stroke-linejoin="round"/>' + head + knobs)
    return Level(
        position=80, idea="a bee has no feelers, the two bobbles that tip them float over its head, its friend on a "
                          "flower has both: draw both feelers in one stroke, bobble to head to bobble (a V)",
        background=background("#c7ecff", "#fff4dc", "#fff6c8"),
        body=body, part=part,
        answer=line(left_knob, dip, right_knob),
        second=line((right_knob[0] + 0.02, right_knob[1] + 0.03), (dip[0] + 0.03, dip[1] - 0.02), (left_knob[0] - 0.03, left_knob[1] + 0.02)),
        target=Box(mid[0], mid[1] + 0.22, 1.56, 0.92),
        anchor=mid,
        record=Record(0.3, 0.55),
        right=(), accept=("bowl",), wrong=("line across", "caret"),
        others={"curved feelers": smooth(left_knob, (left_knob[0] + 0.3, left_knob[1] - 0.55), dip, (right_knob[0] - 0.3, right_knob[1] - 0.55), right_knob)},
        refuse={"a line from bobble to bobble": line(left_knob, right_knob)},
        decoys={"a ring round the hive": loop(*world(120, 170), 0.8, 0.9),
                "feelers on the friend": line(world(570, 240), world(596, 290), world(620, 240))},
        important={"the bee": (250, 190, 470, 630), "its friend on the flower": (540, 230, 660, 350)},
        word="BUZZ!", accent=SLATE, music="Breeze", rig=wings)


LEVELS = [birds_rope(), inchworm_arch(), kangaroo_pouch(), snake_body(), starfish_arm(), flamingo_leg(), pea_pod(),
          snowflake_arm(), robin_beak(), bee_feelers()]
