"""Normal play positions 11-20: new shapes to draw (spiral, star, figure eight, square, V) and lines to join things."""
import math

from art import (child_body, child_head, BARK, CORAL, CREAM, GRASS, HONEY, INK, LEAF, LILAC, ORANGE, OUTLINE, PINK, RED, SKIN,
                 SLATE, STONE, SUN, TEAL, WHITE, WOOD, background, cloud, eyes, floor, ground, ink, shadow, shine, star, tube, zoomed)
from geometry import bezier, chain, curve, line, loop, path_d, spiral, svg
from judge import Box, Record
from level import Level
from players import zigzag_along
from rig import Part, Rig, flap, jump, nod, sway


def snail(u, v, s, shell=True):
    """A snail facing right, its foot on (u, v), drawn at scale s."""
    body = (f'<path d="M-120 0 C-120 -20 -60 -30 40 -30 C70 -30 80 -70 90 -100 C100 -130 140 -130 145 -100 '
            f'C150 -60 140 -20 120 0 Z" fill="#f6c98f" {ink(8 / s)}/>'
            f'<path d="M112 -118 L100 -170 M132 -116 L140 -168" fill="none" {ink(7 / s)}/>'
            f'<circle cx="100" cy="-172" r="9" fill="{INK}"/><circle cx="140" cy="-170" r="9" fill="{INK}"/>'
            f'<path d="M118 -70 Q130 -62 138 -72" fill="none" {ink(6 / s)}/>')
    coil = ""
    if shell:
        coil = (f'<circle cx="-30" cy="-80" r="70" fill="{CORAL}" {ink(8 / s)}/>'
                f'<path d="{_spiral_d(-30, -80, 62, 8, 2.2)}" fill="none" {ink(7 / s)}/>')
    return f'<g transform="translate({u} {v}) scale({s})">{body}{coil}</g>'


def _spiral_d(cx, cy, r_out, r_in, turns):
    pts = []
    for k in range(80):
        t = k / 79
        a = math.radians(90 + 360 * turns * t)
        r = r_out + (r_in - r_out) * t
        pts.append(f"{cx + r * math.cos(a):.1f} {cy + r * math.sin(a):.1f}")
    return "M" + " L".join(pts)


def snail_shell():
    # Two little snails carry their shells: the big one has a bare back where its shell should be.
    body = (ground(GRASS, 770, 0.3) + cloud(130, 250, 0.9) + cloud(600, 230, 0.7)
            + f'<path d="M610 770 L610 690" fill="none" {ink(16)}/><path d="M560 700 C560 640 660 640 660 700 Z" fill="{RED}" {OUTLINE}/>'
            f'<circle cx="590" cy="675" r="8" fill="{WHITE}"/><circle cx="628" cy="668" r="7" fill="{WHITE}"/>'
            + snail(100, 770, 0.5) + snail(575, 800, 0.44)
            + shadow(330, 768, 190)
            + f'<path d="M150 760 C150 735 230 724 330 724 C430 724 460 700 470 660 C480 620 520 610 540 640 '
              f'C560 680 545 735 520 760 Z" fill="#f6c98f" {OUTLINE}/>'
            f'<path d="M250 724 C290 712 380 712 420 724" fill="none" stroke="#e0a66a" stroke-width="10" stroke-linecap="round"/>'
            # The bare patch, as wide as the shell that belongs there: a lighter saddle, no outline to fill in.
            f'<path d="M238 724 C270 708 390 708 422 724 Z" fill="#fbe2c0"/>')
    # As big for its body as the little snails' shells are for theirs, resting on the back.
    shell = (f'<circle cx="330" cy="632" r="92" fill="{CORAL}" {OUTLINE}/>'
             f'<path d="{_spiral_d(330, 632, 80, 9, 2.3)}" fill="none" {ink(8)}/>'
             + shine("M272 596 Q286 565 322 554"))
    head = (f'<path d="M0 0 L-10 -58 M20 2 L30 -54" fill="none" {ink(7)}/>'
            f'<circle cx="-10" cy="-62" r="10" fill="{INK}"/><circle cx="30" cy="-58" r="10" fill="{INK}"/>'
            f'<path d="M-4 24 Q10 34 22 22" fill="none" {ink(6)}/>')
    snail_head = Rig("Snail", (515, 640), [Part("Stalks", (-24, -76, 68, 116), head, joint=(5, 30))],
                     idle=[sway("Stalks", 5, 2.4)], win=[nod("Stalks", 12, 3, 0.4)])
    c = (-0.3, -1.82)  # the shell's centre, world units
    back = -2.74  # the top of the bare back
    return Level(
        position=11, idea="two little snails have shells, the big one has a bare back: draw its shell (a spiral)",
        background=background("#c9ecff", "#fff6e0", "#fff3b0"),
        body=body, part=shell, part_under=False,
        answer=spiral(c[0], c[1], 0.88, 0.1, 2.3, start=-100, clockwise=False),
        second=list(reversed(spiral(c[0] + 0.03, c[1] - 0.02, 0.85, 0.08, 2.0, start=-80, clockwise=False))),
        # Spirals of the little snails' proportions, sitting on the back, drawn from the outside in.
        others={"a smaller spiral on the back": spiral(c[0], back + 0.75, 0.75, 0.08, 2.2, start=-90, clockwise=False),
                "a bigger spiral on the back": spiral(c[0], back + 0.95, 0.95, 0.1, 2.4, start=180, clockwise=True)},
        target=Box(c[0], c[1], 1.2, 1.2),
        record=Record(0.3, 0.4),
        right=("spiral",), wrong=("line across", "circle"),
        decoys={"a ring round the little snail": loop(-2.3, -2.3, 0.5, 0.5),
                "a line along the back": line((-1.8, -2.8), (0.8, -2.8))},
        word="SNUG!", accent=CORAL, music="Breeze", rig=snail_head, small_is_right=False,
        important={"big snail": (140, 600, 550, 772), "little snails": (35, 680, 645, 802)})


def kid_figure(u, v, shirt, hair="#6b3f24", arms_up=False):
    """A small child standing with its feet at (u, v)."""
    arms = ('<path d="M-24 -84 L-50 -128 M24 -84 L50 -128" fill="none" ' + ink(14) + '/>' if arms_up else
            '<path d="M-24 -84 L-44 -54 M24 -84 L44 -54" fill="none" ' + ink(14) + '/>')
    return (f'<g transform="translate({u} {v})">'
            f'<path d="M-22 0 L-18 -40 M22 0 L18 -40" fill="none" {ink(14)}/>{arms}'
            f'<path d="M-34 -40 C-34 -110 34 -110 34 -40 Z" fill="{shirt}" {OUTLINE}/>'
            + child_head(hair) + '</g>')


def seesaw_plank():
    # The child is up in the air and the bear down low, both sitting on nothing over the seesaw's pivot.
    left, right = (-2.3, 0.7), (2.3, -0.7)
    tilt = math.degrees(math.atan2(left[1] - right[1], right[0] - left[0]))  # clockwise on screen: down to the right
    lu, lv = svg(*left)
    ru, rv = svg(*right)
    bear = (f'<g transform="translate({ru - 20:.0f} {rv - 16:.0f})">'
            f'<ellipse cx="0" cy="-50" rx="52" ry="46" fill="{BARK}" {OUTLINE}/>'
            f'<circle cx="-34" cy="-128" r="18" fill="{BARK}" {OUTLINE}/><circle cx="34" cy="-128" r="18" fill="{BARK}" {OUTLINE}/>'
            f'<circle cx="0" cy="-106" r="44" fill="{BARK}" {OUTLINE}/><ellipse cx="0" cy="-94" rx="20" ry="15" fill="#e0b58a" {ink(5)}/>'
            + eyes(0, -114, 30, 5) + f'<circle cx="0" cy="-98" r="6" fill="{INK}"/></g>')
    body = (ground(GRASS, 622, 0.2) + cloud(140, 120, 0.9) + cloud(560, 200, 0.75)
            + f'<path d="M360 470 L300 620 L420 620 Z" fill="{LILAC}" {OUTLINE}/>' + shadow(360, 624, 90)
            + kid_figure(lu + 30, lv - 12, TEAL, arms_up=True) + bear
            + f'<path d="M{lu - 60:.0f} {lv - 190:.0f} q10 -14 20 0 M{lu + 90:.0f} {lv - 170:.0f} q8 -12 16 0" fill="none" {ink(5)}/>')
    c, s = math.cos(math.radians(tilt)), math.sin(math.radians(tilt))
    part = (f'<g transform="rotate({tilt:.1f} 360 450)"><rect x="110" y="440" width="500" height="26" rx="10" fill="{HONEY}" {OUTLINE}/>'
            f'<rect x="120" y="418" width="14" height="26" rx="5" fill="{STONE}" {ink(5)}/>'
            f'<rect x="586" y="418" width="14" height="26" rx="5" fill="{STONE}" {ink(5)}/></g>')
    return Level(
        position=12, idea="a child floats high and a bear sits low over a seesaw's pivot: draw the plank between them (a slanted line)",
        background=background("#bfe6ff", "#fff1d6", "#ffffff"),
        body=body, part=part, part_under=True,
        answer=line(left, right),
        second=line((right[0] - 0.05, right[1] + 0.04), (0.1, 0.02), (left[0] + 0.05, left[1] - 0.02)),
        target=Box(0, 0, 2.6, 1.1),
        record=Record(0.45, 0.3, corners="LT RB"),
        right=("diagonal \\",), wrong=("diagonal /",),
        decoys={"a line along the ground": line((-2.4, -1.9), (2.4, -1.9)),
                "the other way up": line((-2.2, -0.7), (2.2, 0.7))},
        # Zigzags along the plank with a few more or fewer teeth than the ones every straight answer refuses.
        refuse={f"a zigzag along the plank, {teeth} teeth": zigzag_along(line(left, right), 0.075, teeth) for teeth in (6, 8)},
        word="WHEE!", accent=TEAL, music="Breeze",
        important={"child": (100, 180, 220, 372), "bear": (510, 350, 630, 506), "pivot": (296, 464, 424, 624)})


def tree_star():
    # The star is put in the middle of the screen, so the whole tree has to stand in the 300 px under it.
    tiers = ""
    for k, (w, top, bottom) in enumerate(((160, 360, 448), (126, 296, 380), (92, 236, 316))):
        tiers += f'<path d="M360 {top} L{360 + w} {bottom} Q360 {bottom + 26} {360 - w} {bottom} Z" fill="{LEAF if k % 2 == 0 else "#68b45a"}" {OUTLINE}/>'
    baubles = "".join(f'<circle cx="{u}" cy="{v}" r="12" fill="{c}" {ink(6)}/>'
                      for u, v, c in ((290, 436, RED), (432, 440, HONEY), (322, 364, TEAL), (402, 356, PINK), (340, 290, HONEY), (386, 300, RED)))
    garland = f'<path d="M262 408 Q360 440 458 408 M288 342 Q360 366 432 342" fill="none" stroke="{WHITE}" stroke-width="7" stroke-dasharray="2 12" stroke-linecap="round"/>'
    gifts = (f'<rect x="180" y="448" width="76" height="56" rx="8" fill="{CORAL}" {OUTLINE}/><path d="M218 448 L218 504" {ink(9)}/>'
             f'<rect x="470" y="458" width="68" height="46" rx="8" fill="{LILAC}" {OUTLINE}/><path d="M504 458 L504 504" {ink(9)}/>')
    body = (ground("#eef6ff", 504, 0.4) + f'<rect x="340" y="450" width="40" height="50" rx="8" fill="{BARK}" {OUTLINE}/>' + tiers + garland + baubles + gifts
            + f'<rect x="350" y="206" width="20" height="30" rx="6" fill="{HONEY}" {ink(6)}/>'
            + "".join(star(u, v, r, "#fff1b8", 4) for u, v, r in ((100, 120, 14), (620, 90, 12), (560, 300, 9), (140, 330, 10))))
    tips = [(0.78 * math.cos(math.radians(90 + 144 * k)), 2.95 + 0.78 * math.sin(math.radians(90 + 144 * k))) for k in range(6)]
    outline_star = []
    for k in range(11):
        r = 0.8 if k % 2 == 0 else 0.34
        a = math.radians(234 - 36 * k)
        outline_star.append((0.02 + r * math.cos(a), 2.93 + r * math.sin(a)))
    part = star(360, 155, 80, SUN, 8)
    return Level(
        position=13, idea="a decorated Christmas tree has an empty peg at its top: draw the star (a five-pointed star)",
        background=background("#27335f", "#5b6aa8", "#ffe9a8"),
        body=body, part=part,
        answer=line(*tips),
        second=line(*outline_star),
        target=Box(0, 2.95, 1.05, 1.05),
        record=Record(0.25, 0.35),
        right=(), wrong=("line across", "line down"),
        others={"a star from its lower left point": line(*[(0.7 * math.cos(math.radians(234 + 144 * k)), 2.9 + 0.7 * math.sin(math.radians(234 + 144 * k))) for k in range(6)])},
        decoys={"a bauble on a branch": loop(0.7, 0.5, 0.2, 0.2),
                "a line across the tree": line((-1.5, 0.2), (1.5, 0.2))},
        word="SPARKLE!", accent=SUN, music="Starry", important={"tree": (170, 200, 550, 506)})


def balloon_bunch():
    # The child stands high enough to stay clear of the buttons, the hand just under the knots.
    feet, hand = 655, (358, 452)
    # The bare knot hangs in front of the bunch, in the middle, so its balloon is the centre of the picture.
    tops = [(190, 250, RED), (330, 150, TEAL), (500, 230, HONEY)]
    strings = "".join(f'<path d="M{hand[0]} {hand[1]} Q{(hand[0] + u) / 2 + 10} {(hand[1] + v) / 2} {u} {v + 68}" fill="none" {ink(4)}/>'
                      for u, v, _ in tops)
    balloons = "".join(f'<ellipse cx="{u}" cy="{v}" rx="56" ry="70" fill="{c}" {OUTLINE}/>'
                       f'<path d="M{u - 8} {v + 70} l8 12 l8 -12 Z" fill="{c}" {ink(5)}/>' + shine(f"M{u - 34} {v - 20} Q{u - 28} {v - 46} {u - 6} {v - 52}", 10)
                       for u, v, c in tops)
    knot = (340, 402)
    strings += f'<path d="M{hand[0]} {hand[1]} Q350 428 {knot[0]} {knot[1]}" fill="none" {ink(4)}/>'
    reach = feet - hand[1]
    body = (ground(GRASS, feet, 0.3) + cloud(120, 120, 0.8) + cloud(640, 520, 0.6) + strings + balloons
            + f'<path d="M{knot[0] - 8} {knot[1]} l8 -12 l8 12 Z" fill="{PINK}" {ink(5)}/>' + shadow(340, feet + 4, 60))
    kid = Rig("Kid", (340, feet), [
        Part("Body", (-60, -150, 120, 160), child_body(LILAC)),
        Part("Arm", (8, -reach - 12, 40, reach - 60), f'<path d="M22 -86 L18 -{reach}" fill="none" {ink(14)}/>'
             f'<circle cx="18" cy="-{reach}" r="10" fill="{SKIN}" {ink(6)}/>', joint=(22, -86), parent="Body"),
        Part("Head", (-50, -184, 100, 100), child_head(ORANGE), joint=(0, -96), parent="Body"),
    ], idle=[sway("Body/Head", 4)], win=[jump("Body", 0.35, 3, 0.45), nod("Body/Head", 8, 3, 0.45)])
    c = (-0.2, 1.3)  # the missing balloon's centre, world units: it rests on the knot like the others
    part = (f'<ellipse cx="{svg(*c)[0]:.0f}" cy="{svg(*c)[1]:.0f}" rx="56" ry="70" fill="{PINK}" {OUTLINE}/>'
            + shine(f"M{svg(*c)[0] - 34:.0f} {svg(*c)[1] - 20:.0f} Q{svg(*c)[0] - 28:.0f} {svg(*c)[1] - 46:.0f} {svg(*c)[0] - 6:.0f} {svg(*c)[1] - 52:.0f}", 10))
    return Level(
        position=14, idea="a child holds four strings and three balloons; the fourth string ends in a bare knot: draw its balloon (an oval)",
        background=background("#a9dcff", "#eef8ff", "#ffffff"),
        body=body, part=part,
        answer=loop(c[0], c[1], 0.56, 0.7, start=-90, turns=1.04),
        second=loop(c[0] + 0.03, c[1] + 0.04, 0.6, 0.66, start=90, turns=1.0, clockwise=False),
        # The tester's balloon: 110 x 145 px resting on the knot, drawn from the top.
        others={"a taller balloon resting on the knot": loop(c[0], c[1] + 0.025, 0.55, 0.725, start=90, turns=1.02)},
        target=Box(c[0], c[1], 1.2, 1.2),
        record=Record(0.3, 0.4),
        right=("circle",), wrong=("line across", "line down"),
        decoys={"a balloon on the child's hand": loop(0.05, -0.7, 0.5, 0.6),
                "round the red balloon": loop(-1.7, 2.0, 0.56, 0.7)},
        word="POP-TASTIC!", accent=PINK, music="Breeze", rig=kid, hand_side=-15,
        important={"three balloons": (130, 76, 560, 322)})


def teapot_spout():
    # Its right side stays where the spout starts; it is narrower than it was so the handle stays on the screen.
    handle = "M214 336 C125 330 125 470 200 470"
    pot = (f'<path d="{handle}" fill="none" stroke="{INK}" stroke-width="40" stroke-linecap="round"/>'
           f'<path d="{handle}" fill="none" stroke="{TEAL}" stroke-width="24" stroke-linecap="round"/>'
           f'<ellipse cx="298" cy="430" rx="120" ry="130" fill="{TEAL}" {OUTLINE}/>'
           + shine("M206 380 Q222 334 276 318", 14)
           + f'<path d="M214 524 Q298 556 382 524" fill="none" stroke="{WHITE}" stroke-width="10" stroke-linecap="round" stroke-opacity="0.6"/>'
           f'<ellipse cx="298" cy="302" rx="84" ry="24" fill="#4fb0a2" {OUTLINE}/><circle cx="298" cy="270" r="18" fill="{HONEY}" {OUTLINE}/>'
           f'<circle cx="268" cy="430" r="22" fill="{WHITE}" {ink(6)}/><circle cx="328" cy="430" r="22" fill="{WHITE}" {ink(6)}/>'
           f'<circle cx="298" cy="470" r="14" fill="{PINK}" {ink(5)}/>')
    cup = (f'<path d="M510 600 L640 600 L620 700 L530 700 Z" fill="{CREAM}" {OUTLINE}/>'
           f'<path d="M640 620 C690 620 690 670 630 676" fill="none" {ink(10)}/>'
           f'<ellipse cx="575" cy="600" rx="65" ry="14" fill="#c98a5b" {OUTLINE}/>')
    stream = tube("M528 356 C560 420 580 520 578 596", "#c98a5b", 12, 6)
    body = (floor("#e8b98c", 700, WOOD) + pot + cup + stream + shadow(298, 702, 140) + cloud(600, 130, 0.7)
            + '<path d="M590 560 C575 540 600 530 590 510 M610 562 C595 540 620 530 610 512" fill="none" stroke="#ffffff" stroke-width="8" stroke-linecap="round"/>')
    answer = bezier((0.48, -0.3), (1.05, -0.35), (1.25, 0.25), (1.66, 0.92))
    part = tube(path_d(answer), TEAL, 30)
    return Level(
        position=15, idea="tea pours into a cup from thin air beside a teapot with no spout: draw the spout (a curve from pot to stream)",
        background=background("#ffe9d6", "#ffd7c2", "#fff7ea"),
        body=body, part=part, part_under=True,
        answer=answer,
        second=list(reversed(bezier((0.46, -0.34), (0.95, -0.3), (1.3, 0.3), (1.68, 0.88)))),
        target=Box(1.07, 0.06, 1.08, 1.36),
        anchor=(1.07, 0.3),
        record=Record(0.2, 0.45, corners="LB RT"),
        right=("diagonal /",), wrong=("diagonal \\", "line across"),
        others={"a straight spout": line((0.45, -0.25), (1.65, 0.9))},
        decoys={"a loop round the cup": loop(2.15, -2.0, 0.7, 0.5),
                "down the stream": line((1.68, 0.94), (2.18, -1.4))},
        word="TEA TIME!", accent=TEAL, music="Level3", hand_side=-90, small_is_right=True,
        important={"teapot": (118, 246, 420, 562), "cup": (505, 585, 690, 705)})


def gift_bow():
    box = (f'<rect x="210" y="470" width="300" height="260" rx="12" fill="{RED}" {OUTLINE}/>'
           f'<rect x="190" y="430" width="340" height="60" rx="12" fill="#ff8577" {OUTLINE}/>'
           f'<rect x="338" y="430" width="44" height="300" fill="{HONEY}" {ink(6)}/>'
           + shine("M230 520 L230 600", 12) + shadow(360, 736, 190))
    tails = (f'<path d="M360 424 L318 480 L334 486 M360 424 L402 480 L386 486" fill="none" stroke="{INK}" stroke-width="30" stroke-linecap="round" stroke-linejoin="round"/>'
             f'<path d="M360 424 L318 480 M360 424 L402 480" fill="none" stroke="{HONEY}" stroke-width="16" stroke-linecap="round"/>')
    knot = f'<circle cx="360" cy="418" r="24" fill="{HONEY}" {OUTLINE}/>'
    body = (floor("#f3c9d6", 730, WOOD) + box + tails + knot
            + "".join(star(u, v, r, SUN) for u, v, r in ((120, 200, 20), (610, 260, 16), (560, 120, 12)))
            + cloud(160, 110, 0.7))
    c = (0.0, 0.35)  # the knot, world units

    def eight(t):
        a = 2 * math.pi * t
        return c[0] + 1.25 * math.sin(a), c[1] + 0.62 * math.sin(a) * math.cos(a) + 0.28 * math.sin(a) ** 2
    answer = curve(eight, 200)
    part = (f'<path d="{path_d(answer, closed=True)}" fill="{HONEY}" fill-rule="nonzero" {OUTLINE}/>' + knot)
    return Level(
        position=16, idea="a present has its ribbon and knot but no bow: draw the bow's two loops in one go (a figure eight)",
        background=background("#ffe3ef", "#fff4e0", "#ffffff"),
        body=body, part=part, part_under=False,
        answer=answer,
        second=curve(lambda t: (eight(t + 0.25)[0] * 0.95, eight(t + 0.25)[1] + 0.03), 200),
        target=Box(0, 0.55, 1.55, 0.6),
        record=Record(0.3, 0.4),
        right=(), wrong=("line across", "line down"),
        decoys={"round the whole box": loop(0, -1.3, 1.9, 1.5),
                "one loop only": loop(-0.65, 0.55, 0.6, 0.35)},
        others={"two loops up and out": chain(loop(-0.55, 0.65, 0.55, 0.35, start=-20, turns=1.0, clockwise=False),
                                              loop(0.55, 0.65, 0.55, 0.35, start=200, turns=1.0))},
        word="TA-DA!", accent=RED, small_is_right=True, important={"present": (186, 390, 534, 736)})


def cliff_bridge():
    left_cliff = f'<path d="M-400 470 L210 470 C225 600 190 760 220 900 C230 1000 210 1100 220 1400 L-400 1400 Z" fill="#c9a27a" {OUTLINE}/>'
    right_cliff = f'<path d="M1120 470 L510 470 C495 600 530 760 500 900 C490 1000 510 1100 500 1400 L1120 1400 Z" fill="#c9a27a" {OUTLINE}/>'
    grass = (f'<path d="M-400 460 L214 460 L214 480 L-400 480 Z M1120 460 L506 460 L506 480 L1120 480 Z" fill="{LEAF}" {OUTLINE}/>')
    river = (f'<path d="M190 820 C300 800 420 840 530 815 L530 1400 L190 1400 Z" fill="#5ec8e8" {OUTLINE}/>'
             f'<path d="M260 850 q20 -10 40 0 M390 860 q20 -10 40 0" fill="none" stroke="{WHITE}" stroke-width="6" stroke-linecap="round"/>')
    bone = (f'<g transform="translate(610 430) rotate(-15)"><rect x="-36" y="-9" width="72" height="18" rx="9" fill="{WHITE}" {ink(6)}/>'
            f'<circle cx="-38" cy="-10" r="12" fill="{WHITE}" {ink(6)}/><circle cx="-38" cy="10" r="12" fill="{WHITE}" {ink(6)}/>'
            f'<circle cx="38" cy="-10" r="12" fill="{WHITE}" {ink(6)}/><circle cx="38" cy="10" r="12" fill="{WHITE}" {ink(6)}/></g>')
    posts = f'<rect x="196" y="430" width="18" height="40" rx="6" fill="{BARK}" {OUTLINE}/><rect x="506" y="430" width="18" height="40" rx="6" fill="{BARK}" {OUTLINE}/>'
    body = cloud(160, 130, 0.9) + cloud(560, 200, 0.7) + river + left_cliff + right_cliff + grass + posts + bone
    dog_body = (f'<ellipse cx="0" cy="-40" rx="56" ry="34" fill="{HONEY}" {OUTLINE}/>'
                f'<path d="M-36 -12 L-40 10 M-12 -8 L-12 12 M18 -8 L18 12 M40 -12 L44 10" fill="none" {ink(12)}/>'
                f'<circle cx="48" cy="-84" r="32" fill="{HONEY}" {OUTLINE}/><ellipse cx="74" cy="-74" rx="16" ry="12" fill="#ffe0b0" {ink(5)}/>'
                f'<circle cx="86" cy="-78" r="6" fill="{INK}"/><circle cx="52" cy="-92" r="5" fill="{INK}"/>'
                f'<path d="M30 -106 C20 -130 40 -130 44 -110" fill="{BARK}" {ink(6)}/>')
    tail = f'<path d="M0 0 C-20 -10 -34 -30 -30 -50" fill="none" {ink(12)}/>'
    dog = Rig("Dog", (120, 458), [Part("Body", (-80, -130, 200, 150), dog_body),
                                  Part("Tail", (-46, -62, 56, 72), tail, joint=(-52, -46), parent="Body")],
              idle=[sway("Body/Tail", 10, 1.2)], win=[flap("Body/Tail", 40, 8, 0.18), jump("Body", 0.25, 2, 0.5)])
    part = (f'<rect x="196" y="456" width="328" height="22" rx="6" fill="{WOOD}" {OUTLINE}/>'
            + "".join(f'<path d="M{u} 458 L{u} 476" {ink(4)}/>' for u in range(236, 500, 40)))
    return Level(
        position=17, idea="a dog on one cliff, its bone on the other, a river below and two posts waiting: draw the bridge (a straight line)",
        background=background("#bfe6ff", "#eafaff", "#ffffff"),
        body=body, part=part, part_under=False,
        answer=line((-1.62, -0.14), (1.62, -0.2)),
        second=line((1.6, -0.2), (0.3, -0.12), (-1.6, -0.15)),
        target=Box(0, -0.17, 1.9, 0.45),
        record=Record(0.3, 0.5, lineLength=2.4, IsLine=True),
        accept=("diagonal /", "diagonal \\"), right=("line across",), wrong=("line down",),
        decoys={"down into the river": line((-1.5, -0.3), (0.0, -3.6), (1.5, -0.3)),
                "a line in the sky": line((-1.6, 2.5), (1.6, 2.6))},
        word="WOOF!", accent=HONEY, music="Breeze", rig=dog,
        important={"posts": (190, 424, 530, 476), "bone": (560, 396, 664, 464)})


def balloon_basket():
    stripes = "".join(f'<path d="M360 80 C{360 + d} 150 {360 + d} 330 {360 + d * 0.4:.0f} 420" fill="none" {ink(6)}/>' for d in (-110, -40, 40, 110))
    envelope = (f'<path d="M360 60 C520 60 560 200 520 300 C490 370 420 410 400 430 L320 430 C300 410 230 370 200 300 C160 200 200 60 360 60 Z" fill="{CORAL}" {OUTLINE}/>'
                + f'<path d="M300 70 C260 160 270 340 330 430 L390 430 C450 340 460 160 420 70 Z" fill="{HONEY}" {ink(6)}/>' + stripes
                + shine("M240 170 Q250 120 300 100", 14))
    ropes = f'<path d="M326 432 L316 560 M394 432 L404 560 M346 432 L342 560 M374 432 L378 560" fill="none" {ink(4)}/>'
    bird = f'<path d="M120 420 q14 -16 28 0 q14 -16 28 0" fill="none" {ink(6)}/><path d="M560 500 q10 -12 20 0 q10 -12 20 0" fill="none" {ink(5)}/>'
    # Drawn smaller about its mouth, so its top stays clear of the title and the set button.
    body = cloud(120, 230, 1.0) + cloud(610, 380, 0.8) + cloud(180, 700, 0.7) + zoomed(envelope, 0.8, 360, 430) + ropes + bird
    corners = [(-0.62, -1.1), (0.62, -1.1), (0.55, -2.1), (-0.55, -2.1), (-0.62, -1.1)]
    pts = " ".join(f"{u:.0f},{v:.0f}" for u, v in (svg(x, y) for x, y in corners[:4]))
    part = (f'<polygon points="{pts}" fill="{WOOD}" {OUTLINE}/>'
            f'<path d="M300 590 L420 590 M302 620 L418 620" fill="none" {ink(5)}/>'
            f'<circle cx="340" cy="556" r="22" fill="{SKIN}" {ink(6)}/><circle cx="384" cy="552" r="22" fill="{SKIN}" {ink(6)}/>')
    return Level(
        position=18, idea="a hot-air balloon's four ropes hang down to nothing: draw the basket (a square)",
        background=background("#8fd3ff", "#e9f7ff", "#ffffff"),
        body=body, part=part, part_under=True,
        answer=line(*corners),
        second=line((0.56, -2.12), (0.6, -1.08), (-0.6, -1.12), (-0.56, -2.08), (0.56, -2.12)),
        target=Box(0, -1.6, 0.9, 0.8),
        record=Record(0.4, 0.6),
        right=("square",), wrong=("line across", "line down", "circle"),
        decoys={"a line under the ropes": line((-0.6, -1.15), (0.6, -1.15)),
                "round the balloon": loop(0, 2.0, 1.8, 1.9)},
        word="UP UP!", accent=CORAL, music="Breeze", important={"balloon": (220, 180, 500, 436), "balloon's top": (256, 128, 464, 180)})


def clock_hand():
    ticks = ""
    for k in range(12):
        a = math.radians(k * 30)
        inner = 150 if k % 3 else 134
        ticks += (f'<path d="M{360 + inner * math.sin(a):.1f} {450 - inner * math.cos(a):.1f} '
                  f'L{360 + 168 * math.sin(a):.1f} {450 - 168 * math.cos(a):.1f}" fill="none" {ink(10 if k % 3 == 0 else 6)}/>')
    body = (floor("#e9c9a0", 760) +
            f'<circle cx="360" cy="450" r="205" fill="{LILAC}" {OUTLINE}/>'
            f'<circle cx="360" cy="450" r="185" fill="{PAPER_WHITE}" {OUTLINE}/>' + ticks
            + f'<path d="M360 450 L448 450" fill="none" stroke="{INK}" stroke-width="22" stroke-linecap="round"/>'
            + f'<path d="M360 450 L448 450" fill="none" stroke="{SLATE}" stroke-width="8" stroke-linecap="round"/>'
            + f'<circle cx="360" cy="450" r="18" fill="{HONEY}" {OUTLINE}/>'
            + f'<path d="M230 250 L180 200 M490 250 L540 200" fill="none" {ink(12)}/>'
            + f'<circle cx="172" cy="192" r="34" fill="{HONEY}" {OUTLINE}/><circle cx="548" cy="192" r="34" fill="{HONEY}" {OUTLINE}/>'
            + f'<path d="M250 650 L220 700 M470 650 L500 700" fill="none" {ink(14)}/>')
    part = (f'<path d="M360 450 L360 296" fill="none" stroke="{INK}" stroke-width="18" stroke-linecap="round"/>'
            f'<path d="M360 450 L360 296" fill="none" stroke="{CORAL}" stroke-width="6" stroke-linecap="round"/>'
            f'<circle cx="360" cy="450" r="18" fill="{HONEY}" {OUTLINE}/>')
    return Level(
        position=19, idea="an alarm clock has only its short hand: draw the long hand from the middle outwards (a line, any way round)",
        background=background("#fff1d6", "#ffe0c9", "#ffffff"),
        body=body, part=part,
        answer=line((0.02, 0.05), (-0.01, 1.55)),
        second=line((1.0, 1.15), (0.03, 0.06)),
        target=Box(0, 0, 1.85, 1.85),
        record=Record(0.3, 0.35, lineLength=1.1, IsLine=True),
        accept=("line across", "line down", "diagonal /", "diagonal \\"), right=(), wrong=("scribble",),
        small_is_right=False,
        decoys={"a dot in the middle": loop(0.02, 0.02, 0.1, 0.1),
                "a line beside the clock": line((2.6, -1.5), (2.6, 1.5))},
        word="TICK TOCK!", accent=LILAC, music="Starry", hand_side=0, important={"clock": (130, 150, 590, 706)})


PAPER_WHITE = "#fffaf0"


def envelope_flap():
    w, top, bottom = 1.55, 0.9, -1.35
    corners = [svg(-w, top), svg(w, top), svg(w, bottom), svg(-w, bottom)]
    rect = " ".join(f"{u:.0f},{v:.0f}" for u, v in corners)
    seal = svg(0, -0.55)
    heart = (f'<path transform="translate({seal[0]:.0f} {seal[1]:.0f})" d="M0 22 C-40 -4 -34 -34 -16 -34 C-6 -34 0 -26 0 -20 '
             f'C0 -26 6 -34 16 -34 C34 -34 40 -4 0 22 Z" fill="{RED}" {OUTLINE}/>')
    lines = "".join(f'<path d="M{corners[3][0] + 40:.0f} {corners[3][1] - 30 - 22 * k:.0f} l{100 - 20 * k} 0" fill="none" {ink(5)}/>' for k in range(3))
    stamp = (f'<rect x="{corners[1][0] - 80:.0f}" y="{corners[1][1] + 16:.0f}" width="60" height="70" rx="4" fill="{TEAL}" '
             f'stroke="{WHITE}" stroke-width="6" stroke-dasharray="6 4"/>')
    pencil = (f'<g transform="translate(616 640) rotate(-35)"><rect x="-80" y="-12" width="150" height="24" rx="4" fill="{HONEY}" {OUTLINE}/>'
              f'<path d="M70 -12 L100 0 L70 12 Z" fill="{CREAM}" {ink(6)}/><rect x="-96" y="-12" width="20" height="24" rx="4" fill="{PINK}" {OUTLINE}/></g>')
    body = (floor(WOOD, 700)
            + shadow(360, 590 + 10, 170) + f'<polygon points="{rect}" fill="{PAPER_WHITE}" {OUTLINE}/>' + lines + stamp + heart + pencil
            + cloud(140, 120, 0.7) + cloud(600, 90, 0.6))
    flap = [(-w, top), (0, -0.55), (w, top)]
    pts = " ".join(f"{u:.0f},{v:.0f}" for u, v in (svg(x, y) for x, y in flap))
    part = f'<polygon points="{pts}" fill="{CREAM}" {OUTLINE}/>' + heart
    return Level(
        position=20, idea="an envelope lies open with its heart seal floating in its middle: draw the flap from corner to seal to corner (a V)",
        background=background("#ffe3e3", "#fff6ea", "#ffffff"),
        body=body, part=part,
        answer=line(*flap),
        second=line((w - 0.02, top - 0.02), (0.04, -0.58), (-w + 0.03, top)),
        # The world origin sits on the envelope's top edge between the flap's two corners.
        target=Box(0, 0.17, 2.5, 2.39),
        anchor=(0, top),
        record=Record(0.2, 0.75),
        margin=0.3, right=(), wrong=(),
        others={"a V that stops short": line((1.4, 0.85), (0.05, -0.5), (-1.45, 0.85))},
        decoys={"along the top edge": line((-w, top), (w, top - 0.02)),
                "a ring round the seal": loop(0, -0.55, 0.35, 0.3)},
        word="SEALED!", accent=RED, hand_side=180, small_is_right=True,
        important={"envelope": (200, 355, 520, 592), "pencil": (530, 574, 710, 708)})


LEVELS = [snail_shell(), seesaw_plank(), tree_star(), balloon_bunch(), teapot_spout(), gift_bow(), cliff_bridge(),
          balloon_basket(), clock_hand(), envelope_flap()]
