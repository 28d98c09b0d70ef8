"""Normal play positions 101-110: weather, space, fantasy and patterns. The hardest of the round to spot: the missing
part is implied by a symmetry, a pair, a row, a mirror or a formation, but once seen it is as easy to draw as ever."""
import math

from art import (BARK, BLUSH, CORAL, CREAM, GRASS, HONEY, INK, LEAF, LILAC, ORANGE, OUTLINE, PAPER, PINK, RED, SKIN, SKY,
                 SLATE, STONE, SUN, TEAL, WHITE, WOOD, background, child_body, child_head, cloud, eyes, floor, ground, ink,
                 shadow, shine, smile, star, tube, zoomed)
from geometry import arc, chain, curve, line, loop, path_d, quad, svg, world
from judge import Box, Record
from level import Level
from rig import Part, Rig, flap, jump, nod, spin, sway


MOONLIGHT = "#fff1b8"
DUSK = "#4a3a7a"


def night_stars(points):
    return "".join(star(u, v, r, MOONLIGHT, 4) for u, v, r in points)


# 101 ---------------------------------------------------------------------------------------------------------------

RAIN = "#cfd9e6"


def _canopy(u, rim, colour, half=95, high=90):
    """An open umbrella's canopy over its shaft's tip at (u, rim - high): a dome with a scalloped rim."""
    scallops = " ".join(f"Q{u - half + (2 * k + 1) * half / 5:.0f} {rim + 26} {u - half + (2 * k + 2) * half / 5:.0f} {rim}"
                        for k in range(5))
    return (f'<path d="M{u - half} {rim} C{u - half} {rim - high * 1.3:.0f} {u + half} {rim - high * 1.3:.0f} {u + half} {rim} '
            f'M{u - half} {rim} {scallops} Z" fill="{colour}" {OUTLINE}/>'
            f'<path d="M{u} {rim - high + 2} L{u - half * 0.6:.0f} {rim + 10} M{u} {rim - high + 2} L{u + half * 0.6:.0f} {rim + 10}" '
            f'fill="none" {ink(5)}/>' + shine(f"M{u - half * 0.7:.0f} {rim - high * 0.45:.0f} Q{u - half * 0.6:.0f} {rim - high * 0.8:.0f} "
                                           f"{u - half * 0.3:.0f} {rim - high * 0.92:.0f}", 10))


def _brolly_kid(x, grass, shirt, hair, canopy=None):
    """A child in the rain holding an umbrella's shaft up in the right hand; `canopy` colours it, None leaves the
    shaft bare."""
    u, rim = x + 30, grass - 270
    kid = (f'<g transform="translate({x} {grass})">' + child_body(shirt) + child_head(hair)
           + f'<path d="M22 -84 L30 -118" fill="none" {ink(14)}/></g>')
    shaft = (f'<path d="M{u} {grass - 96} C{u} {grass - 80} {u - 22} {grass - 80} {u - 22} {grass - 96}" fill="none" {ink(10)}/>'
             + tube(f"M{u} {grass - 96} L{u} {rim - 84}", WOOD, 6, 5)
             + f'<circle cx="{u}" cy="{rim - 88}" r="7" fill="{HONEY}" {ink(5)}/>')
    hand = f'<circle cx="{x + 30}" cy="{grass - 120}" r="11" fill="{SKIN}" {ink(6)}/>'
    boots = f'<path d="M{x - 34} {grass} L{x - 8} {grass} M{x + 8} {grass} L{x + 34} {grass}" fill="none" stroke="{SUN}" stroke-width="14" stroke-linecap="round"/>'
    return (shadow(x, grass + 6, 60) + boots + kid + shaft + (_canopy(u, rim, canopy) if canopy else "") + hand)


def umbrella_canopy():
    # Three children walk through the rain under umbrellas; the one in the middle holds up a bare shaft and the rain
    # falls on his head.
    grass = 720
    drops = "".join(f'<path d="M{u} {v} c-8 12 -8 22 0 22 c8 0 8 -10 0 -22 Z" fill="{SKY}" {ink(4)}/>' for u, v in
                    ((60, 80), (180, 120), (300, 60), (420, 110), (540, 70), (660, 130), (250, 220), (470, 230), (90, 250),
                     (640, 260), (330, 360), (395, 400), (350, 520), (20, 600), (700, 560), (240, 560)))
    clouds = (cloud(140, 60, 1.0, RAIN) + cloud(420, 40, 1.1, RAIN) + cloud(650, 80, 0.8, RAIN))
    puddles = (f'<ellipse cx="230" cy="{grass + 30}" rx="70" ry="14" fill="{SKY}" {ink(6)}/>'
               f'<ellipse cx="520" cy="{grass + 40}" rx="56" ry="12" fill="{SKY}" {ink(6)}/>')
    body = (ground(GRASS, grass, 0.3) + puddles + clouds + drops
            + _brolly_kid(330, grass, CORAL, BARK) + _brolly_kid(560, grass, LILAC, HONEY, TEAL))
    first = _brolly_kid(0, 0, TEAL, SLATE, LILAC)
    friend = Rig("Friend", (100, grass), [Part("Kid", (-70, -380, 200, 400), first)], idle=[sway("Kid", 2, 2.6)],
                 win=[jump("Kid", 0.2, 2, 0.5)])
    u, rim, half, high = 360, grass - 270, 95, 90
    left, right = world(u - half, rim), world(u + half, rim)
    anchor = (0.0, left[1])
    answer = arc(anchor[0], anchor[1], half / 100, high / 100 * 1.0, 180, 0)
    part = _canopy(u, rim, RED)
    return Level(
        position=101, idea="three children walk through the rain under umbrellas and the middle one holds up a bare shaft: "
                           "draw the canopy over it (an arch)",
        background=background("#cfd9e6", "#fff1d6", "#ffffff"),
        body=body, part=part,
        answer=answer,
        second=list(reversed(arc(anchor[0] + 0.03, anchor[1] - 0.02, half / 100 * 0.96, high / 100 * 1.1, 180, 0))),
        target=Box(anchor[0], anchor[1], 1.2, 1.5),
        anchor=anchor,
        record=Record(0.5, 0.5, corners="LT RT"),
        right=("arch",), accept=("caret",), wrong=("line across",),
        others={"a canopy closed along its rim": chain(answer, line(right, left)),
                "a pointed canopy": quad(left, (anchor[0], anchor[1] + 1.6), right)},
        decoys={"a canopy on the friend's umbrella": arc(*world(590, rim - 60), 0.9, 0.8, 180, 0),
                "a puddle at his feet": loop(*world(360, grass + 20), 0.6, 0.2)},
        important={"the children and their umbrellas": (30, 340, 690, 730)},
        word="PITTER PAT!", accent=RED, music="Sea", rig=friend)


# 102 ---------------------------------------------------------------------------------------------------------------

def _solar_panel(u0, v0, w, h):
    """A solar panel: a lilac board ruled into sky-blue cells, frame pixels."""
    cells = "".join(f'<path d="M{u0 + w * k / 3:.0f} {v0} L{u0 + w * k / 3:.0f} {v0 + h}" fill="none" stroke="{SKY}" stroke-width="5"/>'
                    for k in (1, 2))
    cells += f'<path d="M{u0} {v0 + h / 2:.0f} L{u0 + w} {v0 + h / 2:.0f}" fill="none" stroke="{SKY}" stroke-width="5"/>'
    return (f'<rect x="{u0}" y="{v0}" width="{w}" height="{h}" rx="6" fill="{LILAC}" {OUTLINE}/>' + cells
            + f'<rect x="{u0}" y="{v0}" width="{w}" height="{h}" rx="6" fill="none" {OUTLINE}/>')


def _satellite(left, mid, right, v, w, h, face=True, panels=(True, True)):
    """A satellite lying across the sky at height v: a honey drum from `left` to `right` with a strut out of each
    side ending in a clamp, and a solar panel of w x h on each clamp that `panels` keeps; `mid` its centre line."""
    half = (right - left) / 2
    drum_h = h * 0.9
    reach = h * 0.18
    out = ""
    for side, keep in ((-1, panels[0]), (1, panels[1])):
        edge = left if side < 0 else right
        clamp = edge + side * reach
        out += tube(f"M{edge} {v} L{clamp} {v}", STONE, 10, 5)
        out += f'<rect x="{clamp - 6:.0f}" y="{v - h * 0.22:.0f}" width="12" height="{h * 0.44:.0f}" rx="5" fill="{STONE}" {ink(5)}/>'
        if keep:
            out += _solar_panel(clamp if side > 0 else clamp - w, v - h / 2, w, h)
    out += (f'<rect x="{left}" y="{v - drum_h / 2:.0f}" width="{right - left}" height="{drum_h:.0f}" rx="{half * 0.4:.0f}" fill="{HONEY}" {OUTLINE}/>'
            f'<path d="M{mid} {v - drum_h / 2:.0f} L{mid} {v - drum_h / 2 - h * 0.3:.0f}" fill="none" {ink(6)}/>'
            f'<circle cx="{mid}" cy="{v - drum_h / 2 - h * 0.34:.0f}" r="{max(6, h * 0.07):.0f}" fill="{CORAL}" {ink(5)}/>')
    if face:
        out += (shine(f"M{left + half * 0.35:.0f} {v - drum_h * 0.12:.0f} Q{left + half * 0.4:.0f} {v - drum_h * 0.34:.0f} "
                      f"{left + half * 0.7:.0f} {v - drum_h * 0.38:.0f}", 9)
                + eyes(mid, v - 6, half * 0.8, 7) + smile(mid, v + 14, half * 0.6, 5)
                + f'<circle cx="{mid - half * 0.66:.0f}" cy="{v + 16}" r="7" fill="{BLUSH}"/>'
                  f'<circle cx="{mid + half * 0.66:.0f}" cy="{v + 16}" r="7" fill="{BLUSH}"/>')
    return out


def satellite_panel():
    # A friendly satellite holds one solar panel out to its left; the strut on its right ends in an empty clamp. A
    # little satellite further off carries a panel on each side.
    stars = night_stars(((70, 90, 12), (250, 60, 8), (420, 150, 10), (660, 330, 12), (600, 560, 8), (90, 300, 10),
                         (300, 620, 8), (470, 660, 10), (40, 560, 8)))
    earth = (f'<circle cx="600" cy="860" r="200" fill="{TEAL}" {OUTLINE}/>'
             f'<path d="M450 760 C500 720 560 740 550 790 C540 830 480 820 440 850 Z M640 700 C690 700 730 740 720 780 '
             f'C680 770 650 740 640 700 Z" fill="{LEAF}" {ink(6)}/>' + shine("M440 740 Q480 690 540 672", 16))
    moon = f'<circle cx="110" cy="150" r="44" fill="{STONE}" {OUTLINE}/><circle cx="98" cy="138" r="10" fill="#7f8894"/>'
    w, h, v = 116, 116, 450
    left, mid, right = 186, 234, 282
    little = f'<g transform="translate({540 - mid} {210 - v})">{zoomed(_satellite(left, mid, right, v, w, h, face=False), 0.6, mid, v)}</g>'
    body = stars + earth + moon + little + _satellite(left, mid, right, v, w, h, panels=(True, False))
    clamp = right + h * 0.18
    corners = [world(clamp, v - h / 2), world(clamp + w, v - h / 2), world(clamp + w, v + h / 2), world(clamp, v + h / 2)]
    answer = line(*corners, corners[0])
    middle = (corners[0][0], (corners[0][1] + corners[3][1]) / 2)
    part = _solar_panel(clamp, v - h / 2, w, h)
    cx, cy = (corners[0][0] + corners[1][0]) / 2, (corners[0][1] + corners[2][1]) / 2
    return Level(
        position=102, idea="a smiling satellite holds a solar panel out on its left and an empty clamp on its right, a "
                           "little satellite far off with both: draw the right panel (a square)",
        background=background("#1b1533", "#4a3a7a", "#8f7ae5"),
        body=body, part=part,
        answer=answer,
        second=line(corners[2], corners[1], corners[0], corners[3], (corners[2][0] + 0.1, corners[2][1] - 0.02)),
        target=Box(cx, cy, 0.95, 0.95),
        record=Record(0.45, 0.5),
        right=("square",), wrong=("line across",),
        others={"a panel drawn from the clamp": line(middle, corners[3], corners[2], corners[1], corners[0], middle)},
        decoys={"round the left panel": line(world(left - h * 0.18 - w, v - h / 2), world(left - h * 0.18, v - h / 2),
                                             world(left - h * 0.18, v + h / 2), world(left - h * 0.18 - w, v + h / 2),
                                             world(left - h * 0.18 - w, v - h / 2)),
                "a signal down to Earth": line(world(300, 520), world(340, 600), world(380, 560), world(430, 660))},
        important={"the satellite": (40, 370, 300, 520), "the little satellite": (430, 150, 650, 250)},
        word="BEEP BEEP!", accent=LILAC, music="Starry")


# 103 ---------------------------------------------------------------------------------------------------------------

def _bear(u, v, r, fur, muzzle="#f3d2a8"):
    """A bear's head centred on (u, v), r its radius, frame pixels."""
    return (f'<circle cx="{u - r * 0.72:.0f}" cy="{v - r * 0.72:.0f}" r="{r * 0.34:.0f}" fill="{fur}" {OUTLINE}/>'
            f'<circle cx="{u + r * 0.72:.0f}" cy="{v - r * 0.72:.0f}" r="{r * 0.34:.0f}" fill="{fur}" {OUTLINE}/>'
            f'<circle cx="{u}" cy="{v}" r="{r}" fill="{fur}" {OUTLINE}/>'
            f'<ellipse cx="{u}" cy="{v + r * 0.36:.0f}" rx="{r * 0.42:.0f}" ry="{r * 0.3:.0f}" fill="{muzzle}" {ink(6)}/>'
            f'<ellipse cx="{u}" cy="{v + r * 0.24:.0f}" rx="{r * 0.14:.0f}" ry="{r * 0.1:.0f}" fill="{INK}"/>'
            + eyes(u, v - r * 0.1, r * 0.62, max(5, r * 0.09))
            + f'<path d="M{u - r * 0.16:.0f} {v + r * 0.46:.0f} Q{u} {v + r * 0.58:.0f} {u + r * 0.16:.0f} {v + r * 0.46:.0f}" fill="none" {ink(5)}/>'
            + f'<circle cx="{u - r * 0.6:.0f}" cy="{v + r * 0.3:.0f}" r="{r * 0.12:.0f}" fill="{BLUSH}"/>'
            f'<circle cx="{u + r * 0.6:.0f}" cy="{v + r * 0.3:.0f}" r="{r * 0.12:.0f}" fill="{BLUSH}"/>')


def _bowl(u, rim, w, h, fill):
    """A bowl standing on the table: its rim at v = rim, half width w, depth h."""
    return (f'<path d="M{u - w} {rim} C{u - w} {rim + h * 1.3:.0f} {u + w} {rim + h * 1.3:.0f} {u + w} {rim} Z" fill="{fill}" {OUTLINE}/>'
            f'<ellipse cx="{u}" cy="{rim}" rx="{w}" ry="{h * 0.2:.0f}" fill="{CREAM}" {ink(6)}/>'
            f'<path d="M{u - w * 0.3:.0f} {rim - 20} q-12 -22 0 -40 M{u + w * 0.25:.0f} {rim - 24} q12 -22 0 -40" fill="none" '
            f'stroke="{WHITE}" stroke-width="7" stroke-linecap="round"/>')


def bears_bowl():
    # The three bears at their table: Father Bear's big bowl, Baby Bear's little one, and in the middle Mother Bear
    # with her spoon up and only a mat where her middle-sized bowl should be.
    papa, mama, baby = "#9b6a45", "#c98a5b", "#e0a86a"
    wall = (f'<rect x="-400" y="-200" width="1520" height="760" fill="#ffe3c8"/>'
            f'<rect x="270" y="120" width="180" height="120" rx="14" fill="{SKY}" {OUTLINE}/>'
            f'<path d="M360 120 L360 240 M270 180 L450 180" fill="none" {ink(6)}/>'
            f'<path d="M270 120 C310 160 326 200 310 240 L270 240 Z M450 120 C410 160 394 200 410 240 L450 240 Z" fill="{PINK}" {ink(6)}/>')
    bodies = (f'<ellipse cx="150" cy="520" rx="120" ry="130" fill="{papa}" {OUTLINE}/>'
              f'<ellipse cx="360" cy="540" rx="100" ry="110" fill="{mama}" {OUTLINE}/>'
              f'<ellipse cx="575" cy="560" rx="78" ry="86" fill="{baby}" {OUTLINE}/>')
    heads = _bear(150, 330, 84, papa) + _bear(360, 390, 70, mama)
    bow = f'<path d="M330 318 L360 332 L390 318 L390 346 L360 332 L330 346 Z" fill="{PINK}" {ink(5)}/>'
    table = (f'<rect x="-400" y="590" width="1520" height="60" fill="#f7c9a0" {OUTLINE}/>'
             f'<rect x="-400" y="650" width="1520" height="600" fill="{CORAL}" {OUTLINE}/>'
             + "".join(f'<circle cx="{u}" cy="690" r="10" fill="{PAPER}"/>' for u in range(20, 720, 80)))
    mats = "".join(f'<ellipse cx="{u}" cy="624" rx="{w}" ry="14" fill="{PAPER}" {ink(5)}/>' for u, w in ((150, 120), (360, 96), (575, 72)))
    spoon = (f'<path d="M428 560 L452 470" fill="none" {ink(16)}/><path d="M428 560 L452 470" fill="none" stroke="{STONE}" stroke-width="6" stroke-linecap="round"/>'
             f'<ellipse cx="456" cy="456" rx="14" ry="20" fill="{STONE}" {ink(6)}/>'
             f'<circle cx="430" cy="560" r="22" fill="{mama}" {OUTLINE}/>')
    bowls = _bowl(150, 540, 100, 62, TEAL) + _bowl(575, 580, 52, 34, TEAL)
    spoons = (f'<path d="M250 600 L272 520" fill="none" {ink(14)}/><path d="M250 600 L272 520" fill="none" stroke="{STONE}" stroke-width="5" stroke-linecap="round"/>'
              f'<path d="M640 604 L654 556" fill="none" {ink(12)}/><path d="M640 604 L654 556" fill="none" stroke="{STONE}" stroke-width="4" stroke-linecap="round"/>')
    body = wall + bodies + heads + bow + table + mats + bowls + spoons + spoon
    baby_head = _bear(0, 0, 56, baby)
    little = Rig("Baby", (575, 450), [Part("Head", (-80, -80, 160, 150), baby_head, joint=(0, 60))],
                 idle=[sway("Head", 3, 2.4)], win=[nod("Head", 12, 3, 0.45)])
    w, h, rim = 0.78, 0.74, 548
    left, right = world(360 - 78, rim), world(360 + 78, rim)
    answer = arc(0, left[1], w, h, 180, 360)
    part = _bowl(360, rim, 78, 48, TEAL)
    anchor = (0.0, left[1])
    return Level(
        position=103, idea="the three bears at table, Father's big bowl and Baby's little one, and only a mat under "
                           "Mother Bear's spoon: draw her middle-sized bowl (a bowl)",
        background=background("#ffe9d6", "#ffd7c2", "#fff7ea"),
        body=body, part=part,
        answer=answer,
        second=list(reversed(arc(0.02, left[1] + 0.02, w * 0.95, h * 1.05, 180, 360))),
        # A bowl counts by its two sides or by how far apart its rim's ends are, so one drawn a little off still
        # wins and a little one in the middle does not.
        target=Box(0.0, left[1], 1.1, 1.3),
        anchor=anchor,
        record=Record(0.5, 0.3, lineLength=1.0, IsLine=True, corners="LB RB"),
        right=("bowl",), wrong=("line across",),
        others={"a bowl with its rim across the top": chain(arc(0, left[1], w, h, 180, 360), line(right, left)),
                # As the neighbours' bowls look: the rim across first, then round under it and back.
                "a bowl drawn rim first": chain(line(left, right), arc(0, left[1], w, h, 0, -180)),
                "a bowl drawn rim first from the right": chain(line(right, left), arc(0, left[1], w, h, 180, 360)),
                "a wide shallow bowl, rim first": chain(line((-0.92, left[1]), (0.92, left[1])), arc(0, left[1], 0.92, 0.56, 0, -180)),
                "a wide shallow bowl from the right": chain(line((0.92, left[1]), (-0.92, left[1])), arc(0, left[1], 0.92, 0.56, 180, 360)),
                "a flat-bottomed bowl": line(left, (left[0] + 0.2, left[1] - h), (right[0] - 0.2, right[1] - h), right)},
        decoys={"a second bowl for Baby": arc(*world(575, 580), 0.52, 0.45, 180, 360),
                "a lid over the mat": arc(0, left[1], w, h, 180, 0)},
        important={"Father Bear": (30, 230, 270, 640), "Mother Bear": (260, 300, 470, 640), "Baby Bear's bowl": (510, 520, 640, 630)},
        word="JUST RIGHT!", accent=TEAL, music="Level3", rig=little)

# 104 ---------------------------------------------------------------------------------------------------------------

def genie_smoke():
    # A golden lamp lies on the beach and its genie floats high above it, arms folded, his body thinning to a wisp:
    # nothing joins the wisp to the lamp's spout.
    sea = (f'<rect x="-400" y="520" width="1520" height="200" fill="#7fd0e8" {OUTLINE}/>'
           f'<path d="M40 580 q20 -14 40 0 M200 620 q20 -14 40 0 M520 570 q20 -14 40 0 M620 630 q20 -14 40 0" fill="none" '
           f'stroke="{WHITE}" stroke-width="6" stroke-linecap="round"/>')
    sun = f'<circle cx="600" cy="420" r="70" fill="{SUN}" {OUTLINE}/>'
    sand = ground("#f6d9a0", 700, 0.4)
    shells = (f'<path d="M560 780 C560 750 600 750 600 780 Z" fill="{PINK}" {ink(6)}/>'
              f'<path d="M100 770 l14 -26 l14 26 Z" fill="{CORAL}" {ink(6)}/>')
    # The lamp stands on a short foot that joins its belly to the flat base.
    lamp_ = (f'<path d="M190 690 C160 690 150 730 190 740" fill="none" {ink(22)}/>'
             f'<path d="M190 690 C160 690 150 730 190 740" fill="none" stroke="{HONEY}" stroke-width="8" stroke-linecap="round"/>'
             f'<path d="M258 728 L322 728 L334 764 L246 764 Z" fill="{HONEY}" {OUTLINE}/>'
             f'<path d="M200 700 C200 660 380 660 380 700 C380 750 200 760 200 700 Z" fill="{HONEY}" {OUTLINE}/>'
             f'<path d="M360 690 C390 680 400 676 412 668 L424 678 C410 700 390 712 370 716 Z" fill="{HONEY}" {OUTLINE}/>'
             f'<ellipse cx="290" cy="668" rx="46" ry="12" fill="{SUN}" {ink(6)}/>'
             f'<circle cx="290" cy="646" r="12" fill="{SUN}" {ink(6)}/>'
             + shine("M222 692 Q234 676 258 672", 10)
             + f'<rect x="236" y="758" width="108" height="16" rx="6" fill="{WOOD}" {ink(6)}/>')
    lamp = shadow(290, 768, 120) + lamp_
    genie = (f'<path d="M300 300 C300 240 460 240 460 300 C470 340 440 380 420 390 C410 400 420 410 418 420 '
             f'C414 400 400 396 390 392 C360 380 296 350 300 300 Z" fill="{TEAL}" {OUTLINE}/>'
             f'<path d="M300 292 C270 280 250 300 262 320 C280 330 310 320 330 310" fill="{TEAL}" {OUTLINE}/>'
             f'<path d="M460 292 C490 280 510 300 498 320 C480 330 450 320 430 310" fill="{TEAL}" {OUTLINE}/>'
             f'<path d="M318 312 C350 330 410 330 442 312" fill="none" {ink(8)}/>'
             f'<circle cx="380" cy="200" r="56" fill="{TEAL}" {OUTLINE}/>'
             f'<path d="M322 184 C320 120 440 120 438 184 C420 168 340 168 322 184 Z" fill="{CORAL}" {OUTLINE}/>'
             f'<circle cx="380" cy="156" r="12" fill="{SUN}" {ink(6)}/>'
             + eyes(380, 204, 28, 6) + smile(380, 222, 26, 5)
             + f'<circle cx="352" cy="224" r="7" fill="{BLUSH}"/><circle cx="408" cy="224" r="7" fill="{BLUSH}"/>'
             f'<path d="M360 240 C370 250 390 250 400 240" fill="none" {ink(5)}/>')
    body = sea + sun + cloud(140, 130, 0.8) + cloud(620, 300, 0.5) + sand + shells + lamp + genie
    spout, wisp = world(418, 672), world(418, 424)
    length = spout[1] - wisp[1]

    def trail(sway_, waves=1.0, n=120):
        return curve(lambda t: (spout[0] + sway_ * math.sin(2 * math.pi * waves * t), spout[1] - length * t), n)

    def zigzag(corners, reach):
        # A sharp zigzag from the spout up to the wisp: a joke, not smoke.
        return line(spout, *[(spout[0] + (reach if k % 2 else -reach), spout[1] - length * k / (corners + 1))
                             for k in range(1, corners + 1)], wisp)
    answer = trail(0.32)
    # The smoke drawn in full, from inside the spout's mouth up into the genie's body; the lamp and the genie are
    # drawn again over it so it pours out of the one and into the other, over the sea between.
    smoke = answer + [(wisp[0] - 0.04, wisp[1] + 0.16)]
    part = (tube(path_d(smoke), "#d9cff7", 30)
            + "".join(f'<circle cx="{svg(*answer[k])[0]:.0f}" cy="{svg(*answer[k])[1]:.0f}" r="18" fill="#d9cff7" {ink(6)}/>'
                      for k in (14, 46, 80))
            + lamp_ + genie)
    cx, cy = spout[0], (spout[1] + wisp[1]) / 2
    return Level(
        position=104, idea="a genie floats high over his lamp on the beach, his body thinning to a wisp above the spout: "
                           "draw the curl of smoke from the spout up to him (a wavy line up)",
        background=background("#ffd9c2", "#fff1d6", "#fff3b0"),
        body=body, part=part,
        answer=answer,
        second=list(reversed(trail(-0.28))),
        target=Box(cx, cy, 0.8, 1.55),
        record=Record(0.3, 0.5, lineLength=1.8, IsLine=True),
        right=("line down",), accept=("s-curve", "diagonal /", "diagonal \\"), wrong=("line across",),
        others={"a smoke that leans one way": quad(spout, (spout[0] + 0.6, cy), wisp),
                # Smoke curls once, one and a half times or twice, whichever way a hand starts it.
                "smoke of one and a half waves": trail(0.32, 1.5), "smoke of one and a half waves the other way": trail(-0.32, 1.5),
                "smoke of two waves": trail(0.3, 2.0), "smoke of two waves the other way": trail(-0.3, 2.0)},
        refuse={f"a zigzag of {n} corners": zigzag(n, 0.36) for n in (5, 6, 7, 8)},
        variants=6,
        decoys={"a ring round the genie": loop(*world(380, 290), 1.2, 1.2),
                "from the handle out to sea": line(world(170, 700), world(60, 560))},
        important={"the genie": (250, 120, 510, 430), "the lamp": (150, 640, 430, 780)},
        word="POOF!", accent=LILAC, music="Sea")


# 105 ---------------------------------------------------------------------------------------------------------------

def constellation_link():
    # A child on a hill looks up at the dipper: its stars are joined all round but for the bowl's bottom; the open
    # book beside her shows the whole shape.
    D, G, E, F = (250, 320), (480, 312), (255, 470), (465, 490)
    C, B, A = (548, 250), (606, 180), (650, 100)
    links = [(D, E), (F, G), (G, D), (G, C), (C, B), (B, A)]

    def joins(pairs, scale=1.0, at=(0, 0)):
        d = " ".join(f"M{at[0] + p[0] * scale:.0f} {at[1] + p[1] * scale:.0f} L{at[0] + q[0] * scale:.0f} {at[1] + q[1] * scale:.0f}"
                     for p, q in pairs)
        return d
    sky = night_stars(((60, 80, 8), (160, 180, 6), (420, 60, 8), (100, 330, 6), (660, 360, 8), (380, 220, 6), (560, 420, 6)))
    moon = f'<path d="M110 110 A54 54 0 1 0 160 190 A44 44 0 1 1 110 110 Z" fill="{MOONLIGHT}" {OUTLINE}/>'
    lines = tube(joins(links), MOONLIGHT, 8, 5)
    stars = "".join(star(u, v, 26, SUN, 6) for u, v in (A, B, C, D, E, F, G))
    hills = (f'<path d="M-400 700 C-100 640 200 620 360 660 C520 700 700 640 1120 660 L1120 1400 L-400 1400 Z" fill="#3d2f6b" {OUTLINE}/>')
    # The child sits on the hill, her telescope pointing up at the gap.
    kid = (f'<g transform="translate(130 690)">'
           f'<path d="M-40 0 C-40 -70 40 -70 40 0 Z" fill="{TEAL}" {OUTLINE}/>'
           f'<circle cx="0" cy="-96" r="38" fill="{SKIN}" {OUTLINE}/>'
           f'<path d="M-38 -104 C-34 -146 34 -146 38 -104 C20 -118 -10 -122 -38 -104 Z" fill="{BARK}" {OUTLINE}/>'
           + eyes(6, -94, 24, 5) + smile(8, -80, 20)
           + f'<path d="M20 -60 L90 -120" fill="none" stroke="{INK}" stroke-width="30" stroke-linecap="round"/>'
           f'<path d="M20 -60 L90 -120" fill="none" stroke="{CORAL}" stroke-width="14" stroke-linecap="round"/></g>')
    book = (f'<g transform="translate(560 700) rotate(-6)">'
            f'<path d="M-90 -60 L0 -50 L90 -60 L90 40 L0 50 L-90 40 Z" fill="{PAPER}" {OUTLINE}/>'
            f'<path d="M0 -50 L0 50" fill="none" {ink(6)}/>'
            f'<path d="{joins(links + [(E, F)], 0.28, (-82, -100))}" fill="none" stroke="{DUSK}" stroke-width="4" stroke-linecap="round"/>'
            + "".join(f'<circle cx="{-82 + u * 0.28:.0f}" cy="{-100 + v * 0.28:.0f}" r="5" fill="{SUN}" {ink(3)}/>' for u, v in (A, B, C, D, E, F, G))
            + "</g>")
    body = sky + moon + lines + stars + hills + kid + book
    a, b = world(*E), world(*F)
    part = tube(f"M{E[0]} {E[1]} L{F[0]} {F[1]}", MOONLIGHT, 8, 5) + star(*E, 26, SUN, 6) + star(*F, 26, SUN, 6)
    return Level(
        position=105, idea="the stars of the dipper are joined all round but for the bottom of its bowl, and the child's "
                           "book shows the whole shape: draw the missing line between the two stars (a line)",
        background=background("#1b1533", "#4a3a7a", "#8f7ae5"),
        body=body, part=part,
        answer=line(a, b),
        second=line((b[0] + 0.03, b[1] + 0.04), ((a[0] + b[0]) / 2, (a[1] + b[1]) / 2 + 0.04), (a[0] - 0.02, a[1] - 0.03)),
        target=Box((a[0] + b[0]) / 2, (a[1] + b[1]) / 2, 1.35, 0.5),
        record=Record(0.25, 0.45, lineLength=1.5, IsLine=True),
        right=("line across",), accept=("diagonal /", "diagonal \\"), wrong=("line down",),
        decoys={"across the bowl's corners": line(world(*E), world(*G)),
                "from the handle to the moon": line(world(*A), world(160, 160))},
        important={"the dipper": (220, 70, 680, 520), "the child": (80, 560, 240, 700), "the book": (460, 630, 660, 760)},
        word="TWINKLE!", accent=SUN, music="Starry")


# 106 ---------------------------------------------------------------------------------------------------------------

def _breath(u0, u1, v, amplitude=30, waves=2):
    """A puff of wind as the cloud blows it: a wave from u0 to u1 along v, frame pixels, as world points."""
    return curve(lambda t: world(u0 + (u1 - u0) * t, v - amplitude * math.sin(2 * math.pi * waves * t)), 120)


def wind_breath():
    # A puff-cheeked cloud blows three wavy breaths at a windmill, one above the other; the middle one is missing.
    mouth_u, tip_u = 240, 470
    rows = (330, 420, 510)
    face = (f'<path d="M40 470 C0 470 -6 400 40 392 C30 330 100 300 140 330 C160 290 240 300 240 350 C280 350 290 420 250 440 '
            f'C250 480 200 500 170 480 C140 510 70 510 40 470 Z" fill="{WHITE}" {OUTLINE}/>'
            + eyes(150, 380, 44, 7)
            + f'<circle cx="112" cy="420" r="22" fill="{BLUSH}" {ink(5)}/><circle cx="196" cy="414" r="22" fill="{BLUSH}" {ink(5)}/>'
            f'<ellipse cx="230" cy="420" rx="14" ry="12" fill="{CORAL}" {ink(6)}/>'
            f'<path d="M124 352 Q140 342 156 352 M168 350 Q184 340 200 350" fill="none" {ink(5)}/>')
    breaths = "".join(tube(path_d(_breath(mouth_u, tip_u, v)), SKY, 12, 6) for v in rows if v != rows[1])
    hills = ground(GRASS, 760, 0.4)
    tower = (shadow(582, 768, 90)
             + f'<path d="M532 770 L552 440 L612 440 L632 770 Z" fill="{CREAM}" {OUTLINE}/>'
             f'<path d="M522 450 L582 380 L642 450 Z" fill="{CORAL}" {OUTLINE}/>'
             f'<path d="M566 770 L566 700 C566 680 598 680 598 700 L598 770 Z" fill="{WOOD}" {OUTLINE}/>'
             f'<circle cx="582" cy="540" r="18" fill="{SKY}" {ink(6)}/>')
    flowers = "".join(f'<path d="M{u} 770 L{u} 730" fill="none" {ink(6)}/><circle cx="{u}" cy="724" r="12" fill="{c}" {ink(5)}/>'
                      for u, c in ((120, PINK), (180, SUN), (330, PINK), (420, SUN)))
    body = hills + cloud(620, 120, 0.6) + cloud(380, 150, 0.45) + face + breaths + tower + flowers
    sails = ("".join(f'<g transform="rotate({a})"><rect x="-9" y="-108" width="18" height="98" fill="{WOOD}" {ink(6)}/>'
                     f'<rect x="9" y="-104" width="34" height="84" rx="4" fill="{PAPER}" {ink(6)}/>'
                     f'<path d="M9 -76 L43 -76 M9 -48 L43 -48" fill="none" {ink(4)}/></g>' for a in (0, 90, 180, 270))
             + f'<circle r="20" fill="{HONEY}" {OUTLINE}/>')
    mill = Rig("Windmill", (582, 400), [Part("Sails", (-112, -112, 224, 224), sails, joint=(0, 0))],
               idle=[sway("Sails", 4, 3.0)], win=[spin("Sails", -2, 1.6)])
    answer = _breath(mouth_u, tip_u, rows[1])
    part = tube(path_d(answer), SKY, 12, 6)
    start, end = answer[0], answer[-1]
    return Level(
        position=106, idea="a puff-cheeked cloud blows three wavy breaths at a windmill, one above the other, and the middle "
                           "one is missing: draw it from the cloud's lips (a wave)",
        background=background("#bfe6ff", "#fff1d6", "#ffffff"),
        body=body, part=part,
        answer=answer,
        second=list(reversed(_breath(mouth_u + 6, tip_u - 4, rows[1] + 4, amplitude=26))),
        target=Box((start[0] + end[0]) / 2, start[1], 1.45, 0.55),
        record=Record(0.3, 0.5, lineLength=1.7, IsLine=True),
        right=("wave",), accept=("line across", "diagonal /", "diagonal \\", "zigzag"), wrong=("line down",),
        others={"a breath with three waves": _breath(mouth_u, tip_u, rows[1], 24, 3),
                "a breath with one wave": _breath(mouth_u, tip_u, rows[1], 34, 1)},
        decoys={"a breath over the top one": _breath(mouth_u, tip_u, rows[0] - 70),
                "down the windmill": line(world(582, 460), world(582, 740))},
        important={"the cloud": (0, 290, 300, 510), "the breaths": (230, 290, 480, 550)},
        word="WHOOSH!", accent=SKY, music="Breeze", rig=mill)


# 107 ---------------------------------------------------------------------------------------------------------------

CASTLE = "#eadcc6"


def castle_merlon():
    # A fairy-tale castle's keep: five square merlons stand along its top with narrow gaps between, but where the middle
    # one should be the gap is wide.
    top, high = 420, 320
    xs = [60 + 126 * k for k in range(5)]
    merlons = "".join(f'<rect x="{u}" y="{high}" width="96" height="{top - high + 20}" rx="6" fill="{CASTLE}" {OUTLINE}/>'
                      for k, u in enumerate(xs) if k != 2)
    wall = (f'<rect x="60" y="{top}" width="600" height="420" fill="{CASTLE}" {OUTLINE}/>'
            + "".join(f'<rect x="{u}" y="{v}" width="70" height="30" rx="6" fill="none" stroke="#cdb89a" stroke-width="6"/>'
                      for u, v in ((100, 470), (480, 480), (150, 560), (520, 600), (90, 650)))
            + f'<path d="M290 780 L290 650 C290 580 430 580 430 650 L430 780 Z" fill="{WOOD}" {OUTLINE}/>'
            f'<path d="M360 600 L360 780" fill="none" {ink(6)}/><circle cx="340" cy="700" r="7" fill="{INK}"/><circle cx="380" cy="700" r="7" fill="{INK}"/>'
            f'<path d="M130 560 L130 520 C130 490 180 490 180 520 L180 560 Z M540 560 L540 520 C540 490 590 490 590 520 L590 560 Z" '
            f'fill="#5a4a8a" {OUTLINE}/>')
    # The princess leans out of the right window, waving; a flag flies from each corner merlon.
    princess = (f'<circle cx="565" cy="520" r="22" fill="{SKIN}" {ink(6)}/>'
                f'<path d="M543 514 C545 488 585 488 587 514 C576 504 556 504 543 514 Z" fill="{HONEY}" {ink(5)}/>'
                f'<path d="M553 500 L558 482 L565 494 L572 482 L577 500 Z" fill="{SUN}" {ink(4)}/>'
                + eyes(565, 520, 14, 3))
    flags = "".join(f'<path d="M{u + 48} {high} L{u + 48} {high - 110}" fill="none" {ink(8)}/>'
                    f'<path d="M{u + 52} {high - 108} L{u + 112} {high - 88} L{u + 52} {high - 68} Z" fill="{CORAL}" {ink(6)}/>'
                    for u in (xs[0], xs[4] - 60))
    body = (ground(GRASS, 770, 0.3) + f'<circle cx="600" cy="90" r="46" fill="{SUN}" {OUTLINE}/>' + cloud(150, 110, 0.8)
            + cloud(420, 190, 0.55) + shadow(360, 776, 320) + merlons + wall + princess + flags)
    u0 = xs[2]
    a, b, c, d = world(u0, top), world(u0, high), world(u0 + 96, high), world(u0 + 96, top)
    anchor = ((a[0] + d[0]) / 2, a[1])
    part = f'<rect x="{u0}" y="{high}" width="96" height="{top - high + 20}" rx="6" fill="{CASTLE}" {OUTLINE}/>' \
           f'<path d="M{u0 + 8} {top + 4} L{u0 + 88} {top + 4}" fill="none" stroke="{CASTLE}" stroke-width="14"/>'
    return Level(
        position=107, idea="a castle keep's top has square merlons with narrow gaps between, but one wide gap in the "
                           "middle: draw the missing merlon (up, across and down)",
        background=background("#bfe6ff", "#fff1d6", "#ffffff"),
        body=body, part=part,
        answer=line(a, b, c, d),
        second=line((d[0] + 0.02, d[1] - 0.02), (c[0] + 0.03, c[1] + 0.04), (b[0] - 0.02, b[1] + 0.02), (a[0] - 0.03, a[1])),
        target=Box(anchor[0], anchor[1], 0.72, 1.8),
        anchor=anchor,
        record=Record(0.45, 0.5, corners="LT RT"),
        right=("square",), accept=("arch",), wrong=("line across",),
        others={"a merlon with a rounded top": line(a, (b[0], b[1] - 0.2)) + arc(anchor[0], b[1] - 0.2, 0.48, 0.2, 180, 0)[1:]
                + line((c[0], c[1] - 0.2), d)[1:]},
        decoys={"a spire on top": line(a, ((a[0] + d[0]) / 2, b[1] + 0.5), d),
                "a merlon over the left one": line(world(xs[1], high), world(xs[1], high - 100), world(xs[1] + 96, high - 100),
                                                   world(xs[1] + 96, high))},
        important={"the keep's top": (60, 200, 660, 440), "the princess": (530, 470, 600, 560)},
        word="HUZZAH!", accent=CASTLE, music="Breeze")


# 108 ---------------------------------------------------------------------------------------------------------------

def _moon_phase(u, v, r, lit):
    """A moon: lit is 'left half', 'right half', 'left crescent' or 'right crescent'."""
    disc = f'<circle cx="{u}" cy="{v}" r="{r}" fill="{DUSK}" {OUTLINE}/>'
    side = 1 if lit.startswith("right") else 0
    if lit.endswith("half"):
        d = f"M{u} {v - r} A{r} {r} 0 0 {side} {u} {v + r} Z"
    else:
        d = f"M{u} {v - r} A{r} {r} 0 0 {side} {u} {v + r} A{r * 0.55:.0f} {r} 0 0 {1 - side} {u} {v - r} Z"
    return disc + f'<path d="{d}" fill="{MOONLIGHT}" {OUTLINE}/>' + f'<circle cx="{u}" cy="{v}" r="{r}" fill="none" {OUTLINE}/>'


def moon_phases():
    # Over a sleeping town the moon's faces march across the sky: a thin crescent, a half, a gap, a half and a thin
    # crescent, lit from the other side; the round full moon belongs in the gap.
    r = 70
    spots = [(96, 560, "right crescent"), (206, 425, "right half"), (514, 425, "left half"), (624, 560, "left crescent")]
    moons = "".join(_moon_phase(u, v, r, lit) for u, v, lit in spots)
    town = ""
    for u, w, h, roof in ((30, 120, 80, CORAL), (170, 110, 100, LILAC), (300, 130, 70, ORANGE), (450, 110, 95, CORAL), (580, 130, 80, TEAL)):
        town += (f'<rect x="{u}" y="{800 - h}" width="{w}" height="{h}" fill="#5a4a8a" {OUTLINE}/>'
                 f'<path d="M{u - 10} {800 - h} L{u + w / 2:.0f} {760 - h} L{u + w + 10} {800 - h} Z" fill="{roof}" {OUTLINE}/>'
                 f'<rect x="{u + w / 2 - 14:.0f}" y="{816 - h}" width="28" height="28" rx="4" fill="{SUN}" {ink(5)}/>')
    owl = (f'<g transform="translate(640 300)"><ellipse cx="0" cy="0" rx="34" ry="42" fill="{WOOD}" {OUTLINE}/>'
           f'<circle cx="-13" cy="-10" r="12" fill="{PAPER}" {ink(5)}/><circle cx="13" cy="-10" r="12" fill="{PAPER}" {ink(5)}/>'
           f'<circle cx="-15" cy="-12" r="5" fill="{INK}"/><circle cx="11" cy="-12" r="5" fill="{INK}"/>'
           f'<path d="M-6 4 L0 14 L6 4 Z" fill="{ORANGE}" {ink(4)}/>'
           f'<path d="M-30 -34 L-22 -48 L-12 -38 M30 -34 L22 -48 L12 -38" fill="{WOOD}" {ink(5)}/></g>'
           f'<path d="M590 344 L700 330" fill="none" {ink(14)}/><path d="M590 344 L700 330" fill="none" stroke="{BARK}" stroke-width="6" stroke-linecap="round"/>')
    stars = night_stars(((60, 80, 10), (200, 140, 8), (360, 60, 12), (520, 150, 8), (660, 90, 10), (120, 300, 6), (420, 300, 8), (300, 600, 6)))
    body = stars + moons + owl + f'<rect x="-400" y="800" width="1520" height="600" fill="#3d2f6b" {OUTLINE}/>' + town
    c = (360, 375)
    full = (f'<circle cx="{c[0]}" cy="{c[1]}" r="{r}" fill="{MOONLIGHT}" {OUTLINE}/>'
            f'<circle cx="{c[0] - 20}" cy="{c[1] - 18}" r="10" fill="#f0dd96"/><circle cx="{c[0] + 22}" cy="{c[1] + 20}" r="8" fill="#f0dd96"/>'
            + eyes(c[0], c[1] - 4, 28, 5) + smile(c[0], c[1] + 12, 24, 5))
    cx, cy = world(*c)
    rr = r / 100
    return Level(
        position=108, idea="the moon's faces cross the night sky in a row, crescent, half, a gap, half and crescent: "
                           "draw the full moon in the gap (a circle)",
        background=background("#1b1533", "#4a3a7a", "#8f7ae5"),
        body=body, part=full,
        answer=loop(cx, cy, rr, rr, start=90, turns=1.04),
        second=loop(cx + 0.03, cy - 0.02, rr * 0.96, rr, start=-90, turns=1.0, clockwise=False),
        target=Box(cx, cy, rr * 1.35, rr * 1.35),
        record=Record(0.45, 0.55),
        right=("circle",), wrong=("line across",),
        decoys={"round the half moon": loop(*world(206, 425), rr, rr),
                "round the owl": loop(*world(640, 300), 0.45, 0.5)},
        important={"the moons": (20, 300, 700, 636), "the owl": (600, 250, 680, 350)},
        word="GOODNIGHT!", accent=HONEY, music="Starry")


# 109 ---------------------------------------------------------------------------------------------------------------

UNICORN = "#fff8ec"


def _unicorn_head(horn):
    """A unicorn's head facing right, its forehead's top at (0, 0), in its own pixels."""
    out = (f'<path d="M-40 60 C-60 20 -40 0 0 0 C40 0 60 20 76 56 C86 78 80 100 56 100 C30 100 -20 100 -40 60 Z" fill="{UNICORN}" {OUTLINE}/>'
           f'<circle cx="14" cy="36" r="7" fill="{INK}"/><circle cx="-2" cy="60" r="9" fill="{BLUSH}"/>'
           f'<circle cx="62" cy="72" r="5" fill="{INK}"/><path d="M40 86 Q52 92 62 86" fill="none" {ink(5)}/>'
           f'<path d="M-30 14 C-44 -4 -40 -20 -28 -26 C-22 -12 -14 -2 -14 8 Z" fill="{UNICORN}" {ink(6)}/>'
           f'<path d="M-12 4 C-4 -10 20 -10 24 2 C14 -2 2 -2 -12 4 Z" fill="{PINK}" {ink(5)}/>')
    if horn:
        out = _horn(0, 0) + out
    return out


def _horn(u, v):
    return (f'<path d="M{u - 30} {v + 6} L{u} {v - 150} L{u + 30} {v + 6} Z" fill="{SUN}" {OUTLINE}/>'
            f'<path d="M{u - 22} {v - 30} L{u + 22} {v - 42} M{u - 15} {v - 72} L{u + 15} {v - 84} M{u - 8} {v - 112} L{u + 8} {v - 120}" '
            f'fill="none" {ink(5)}/>')


def unicorn_horn():
    # A little unicorn gazes into a tall mirror; the unicorn in the glass wears a golden horn, she has none.
    head_at = (352, 330)
    floor_v = 600
    room = (f'<rect x="-400" y="-500" width="1520" height="{floor_v + 500}" fill="#ffe3c8"/>'
            + "".join(f'<path d="M{u} -500 L{u} {floor_v}" fill="none" stroke="#ffd3b0" stroke-width="16"/>' for u in range(0, 720, 90))
            + floor("#e8b98c", floor_v, WOOD))
    legs = "".join(f'<rect x="{u}" y="520" width="34" height="{floor_v - 520 + 6}" rx="12" fill="{UNICORN}" {OUTLINE}/>'
                   f'<rect x="{u}" y="{floor_v - 20}" width="34" height="26" rx="8" fill="{LILAC}" {ink(6)}/>'
                   for u in (100, 150, 250, 290))
    pony = (shadow(200, floor_v + 6, 140) + legs
            + f'<ellipse cx="200" cy="480" rx="130" ry="62" fill="{UNICORN}" {OUTLINE}/>'
            + f'<path d="M270 460 C290 430 300 400 314 378 L380 408 C360 440 340 470 320 500 Z" fill="{UNICORN}" {OUTLINE}/>'
            + shine("M110 456 Q130 434 170 428", 12)
            + f'<path d="M316 348 C280 368 262 428 250 478 C270 468 290 428 300 408 C300 438 300 458 290 488 C320 458 330 408 340 368 Z" '
              f'fill="{PINK}" {OUTLINE}/>'
            + f'<g transform="translate({head_at[0]} {head_at[1]})">{_unicorn_head(False)}</g>')
    mirror_c = (560, 410)
    glass = (f'<path d="M{mirror_c[0] - 50} {floor_v} L{mirror_c[0] - 30} 540 M{mirror_c[0] + 50} {floor_v} L{mirror_c[0] + 30} 540" fill="none" {ink(14)}/>'
             f'<ellipse cx="{mirror_c[0]}" cy="{mirror_c[1]}" rx="112" ry="162" fill="{WOOD}" {OUTLINE}/>'
             f'<ellipse cx="{mirror_c[0]}" cy="{mirror_c[1]}" rx="90" ry="140" fill="{SKY}" {OUTLINE}/>')
    # The reflection faces the other way: the head mirrored, with its horn, and a little of the neck and mane.
    inside = (f'<path d="M600 528 C600 488 590 448 580 428 L520 448 C530 478 540 518 548 542 Z" fill="{UNICORN}" {ink(6)}/>'
              f'<path d="M600 518 C610 478 600 428 590 408 L566 424 C580 458 590 488 600 518 Z" fill="{PINK}" {ink(6)}/>'
              f'<g transform="translate(578 420) scale(-0.62 0.62)">{_unicorn_head(True)}</g>'
              + shine(f"M{mirror_c[0] - 64} {mirror_c[1] - 40} Q{mirror_c[0] - 60} {mirror_c[1] - 100} {mirror_c[0] - 30} {mirror_c[1] - 124}", 12))
    sparkles = "".join(star(u, v, 12, SUN, 4) for u, v in ((460, 250), (690, 300), (462, 560)))
    body = room + glass + inside + sparkles + pony
    tail = (f'<path d="M0 0 C-36 -8 -60 26 -56 68 C-52 94 -34 110 -26 128 C-18 94 -26 68 -8 42 C0 26 8 12 0 0 Z" fill="{PINK}" {OUTLINE}/>'
            f'<path d="M-34 34 C-42 60 -40 86 -30 102" fill="none" stroke="{LILAC}" stroke-width="8" stroke-linecap="round"/>')
    swish = Rig("Unicorn", (78, 450), [Part("Tail", (-70, -10, 86, 146), tail, joint=(0, 0))],
                idle=[sway("Tail", 5, 2.0)], win=[flap("Tail", 22, 6, 0.25)])
    u, v = head_at
    left, tip, right = world(u - 30, v + 4), world(u, v - 150), world(u + 30, v + 4)
    anchor = (tip[0], (left[1] + tip[1]) / 2)
    part = f'<g transform="translate({u} {v})">{_horn(0, 0)}{_unicorn_head(False)}</g>'
    return Level(
        position=109, idea="a little unicorn gazes into a tall mirror, and only her reflection wears a horn: draw the horn "
                           "on her forehead (a tall thin point)",
        background=background("#ffe9d6", "#ffd7c2", "#fff7ea"),
        body=body, part=part,
        answer=line(left, tip, right),
        second=line((right[0] + 0.02, right[1] + 0.02), (tip[0] + 0.04, tip[1] - 0.03), (left[0] - 0.02, left[1])),
        # The box is round the horn and asks for its two feet or feet far enough apart, so a horn a little off to one
        # side still counts and a little one in the middle does not.
        target=Box(anchor[0], anchor[1], 0.55, 0.95),
        anchor=anchor,
        record=Record(0.45, 0.35, lineLength=0.4, IsLine=True, corners="LB RB"),
        right=("caret", "triangle"), wrong=("line across",), margin=0.25,
        others={"a horn leaning forward": line(left, (tip[0] + 0.3, tip[1] - 0.05), right)},
        decoys={"a horn on the reflection": line(world(562, 350), world(548, 262), world(534, 350)),
                "a horn on her back": line(world(160, 430), world(200, 330), world(240, 430))},
        important={"the unicorn": (60, 170, 440, 606), "the mirror": (448, 248, 672, 600)},
        word="SPARKLE!", accent=SUN, music="Level3", rig=swish)


# 110 ---------------------------------------------------------------------------------------------------------------

def _wings(u, v, span=90, lift=90):
    """A bird's wings as one stroke, frame pixels: tip, up over one wing, down to the body, up over the other, tip."""
    return (f"M{u - span} {v + 10} Q{u - span * 0.6:.0f} {v - lift} {u} {v} "
            f"Q{u + span * 0.6:.0f} {v - lift} {u + span} {v + 10}")


def _bird(u, v, wings=True):
    out = (f'<path d="M{u - 24} {v + 4} L{u - 46} {v - 8} L{u - 44} {v + 18} Z" fill="{TEAL}" {ink(5)}/>'
           f'<ellipse cx="{u}" cy="{v + 6}" rx="28" ry="18" fill="{TEAL}" {ink(6)}/>'
           f'<circle cx="{u + 26}" cy="{v - 4}" r="16" fill="{TEAL}" {ink(6)}/>'
           f'<circle cx="{u + 30}" cy="{v - 8}" r="4" fill="{INK}"/>'
           f'<path d="M{u + 40} {v - 8} L{u + 56} {v - 2} L{u + 40} {v + 4} Z" fill="{ORANGE}" {ink(4)}/>')
    if wings:
        out = tube(_wings(u, v), TEAL, 14, 6) + out
    return out


def flock_wings():
    # Seven birds fly in a V over the hills at sunset; the leader flaps at the front. In the lower arm one little bird
    # keeps its place with no wings at all.
    spots = [(460, 280), (340, 210), (220, 140), (460, 420), (220, 560)]
    missing = (340, 490)
    birds = "".join(_bird(u, v) for u, v in spots) + _bird(*missing, wings=False)
    worried = f'<path d="M{missing[0] + 18} {missing[1] - 26} l10 -6" fill="none" {ink(4)}/>'
    hills = (f'<path d="M-400 720 C-100 660 160 650 320 690 C480 730 640 660 1120 690 L1120 1400 L-400 1400 Z" fill="{GRASS}" {OUTLINE}/>'
             f'<path d="M-400 780 C0 740 300 760 480 790 C640 812 900 760 1120 770 L1120 1400 L-400 1400 Z" fill="{LEAF}" {OUTLINE}/>')
    sun = f'<circle cx="130" cy="690" r="80" fill="{SUN}" {OUTLINE}/>'
    body = sun + hills + cloud(600, 120, 0.7) + cloud(90, 300, 0.55) + birds + worried
    leader_body = _bird(0, 0, wings=False)
    left_wing = tube("M-90 10 Q-54 -90 0 0", TEAL, 14, 6)
    right_wing = tube("M0 0 Q54 -90 90 10", TEAL, 14, 6)
    # The wings come first in the list so they sit behind the body, as the other birds' do; their boxes take in the
    # round ends of the tube.
    leader = Rig("Leader", (580, 350), [Part("LeftWing", (-106, -60, 122, 86), left_wing, joint=(0, 0), parent="Body"),
                                        Part("RightWing", (-16, -60, 122, 86), right_wing, joint=(0, 0), parent="Body"),
                                        Part("Body", (-56, -32, 122, 62), leader_body)],
                 idle=[sway("Body/LeftWing", -5, 1.4), sway("Body/RightWing", 5, 1.4)],
                 win=[flap("Body/LeftWing", -30, 6, 0.25), flap("Body/RightWing", 30, 6, 0.25), jump("Body", 0.2, 3, 0.5)])
    u, v = missing

    def wings(span, lift):
        return chain(quad(world(u - span, v + 10), world(u - span * 0.6, v - lift), world(u, v)),
                     quad(world(u, v), world(u + span * 0.6, v - lift), world(u + span, v + 10)))
    answer = wings(90, 90)
    anchor = world(u, v + 6)
    part = tube(_wings(u, v), TEAL, 14, 6) + _bird(u, v, wings=False)
    return Level(
        position=110, idea="seven birds fly in a V at sunset and one in the lower arm has no wings: draw both its wings in "
                           "one stroke (an M)",
        background=background("#ffd9c2", "#fff1d6", "#fff3b0"),
        body=body, part=part, part_under=True,
        answer=answer,
        second=list(reversed(wings(86, 100))),
        target=Box(anchor[0], anchor[1], 1.05, 0.85),
        anchor=anchor,
        record=Record(0.48, 0.35, corners="LT RT"),
        wrong=("arch", "caret"),
        others={"pointed wings": line(world(u - 90, v + 10), world(u - 50, v - 45), world(u, v), world(u + 50, v - 45), world(u + 90, v + 10)),
                "round wings": chain(arc(*world(u - 45, v), 0.45, 0.45, 180, 0), arc(*world(u + 45, v), 0.45, 0.45, 180, 0))},
        decoys={"wings on the leader": line(world(490, 360), world(530, 305), world(580, 350), world(630, 305), world(670, 360)),
                "one wide wing over it": arc(*world(u, v + 6), 0.9, 0.5, 180, 0)},
        important={"the flock": (120, 90, 690, 610)},
        word="FLAP FLAP!", accent=TEAL, music="Breeze", rig=leader)


LEVELS = [umbrella_canopy(), satellite_panel(), bears_bowl(), genie_smoke(), constellation_link(), wind_breath(),
          castle_merlon(), moon_phases(), unicorn_horn(), flock_wings()]
