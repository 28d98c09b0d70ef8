"""Halloween positions 1-3: night palette, the same one-stroke puzzles."""
from art import LEAF, LILAC, NIGHT, OUTLINE, background, ink, star, tube
from geometry import arc, chain, line, loop, path_d, wave
from judge import Box, Record
from level import Level
from rig import Part, Rig, flap, jump

MOON = "#fff1b8"
PUMPKIN = "#ff9f43"
PUMPKIN_SIDE = "#ff8a2a"
CANDLE = "#ffe066"
PLUM = "#5a3f7a"
SHEET = "#f4f0ff"


def night(top="#2b1d4a", bottom="#6a4a8c", glow="#ffb35c"):
    return background(top, bottom, glow)


def moon_and_stars():
    return (f'<circle cx="600" cy="110" r="58" fill="{MOON}" {OUTLINE}/><circle cx="625" cy="95" r="50" fill="#3c2a5e"/>'
            + star(110, 120, 16, MOON) + star(200, 60, 10, MOON) + star(470, 70, 12, MOON))


def pumpkin_smile():
    body = (moon_and_stars()
            + tube("M350 250 C345 210 360 190 385 180", LEAF, 12, 7)
            + f'<ellipse cx="270" cy="440" rx="130" ry="180" fill="{PUMPKIN_SIDE}" {OUTLINE}/>'
            f'<ellipse cx="450" cy="440" rx="130" ry="180" fill="{PUMPKIN_SIDE}" {OUTLINE}/>'
            f'<ellipse cx="360" cy="440" rx="120" ry="186" fill="{PUMPKIN}" {OUTLINE}/>'
            f'<path d="M220 370 L290 330 L300 395 Z M500 370 L430 330 L420 395 Z" fill="{CANDLE}" {OUTLINE}/>'
            f'<path d="M360 385 L380 420 L340 420 Z" fill="{CANDLE}" {ink(6)}/>'
            f'<ellipse cx="360" cy="650" rx="250" ry="24" fill="#1c1233" fill-opacity="0.5"/>')
    # A wide, deep grin, so a straight mouth and a grin differ by much more than a hand wavers.
    tips = 0.25
    smile = arc(0, tips, 1.4, 1.1, 180, 360)
    upper = arc(0, tips, 1.4, 0.45, 0, -180)
    part = (f'<path d="{path_d(smile + upper, closed=True)}" fill="{CANDLE}" {OUTLINE}/>'
            f'<path d="M308 466 L308 502 L338 502 L338 470 Z M382 470 L382 502 L412 502 L412 466 Z" fill="{PUMPKIN}" {ink(6)}/>')
    return Level(
        position=1, halloween=True, idea="a jack-o'-lantern with eyes and a nose but no mouth: draw its grin (a smile)",
        background=night(),
        body=body, part=part,
        answer=smile,
        second=arc(0.03, tips - 0.04, 1.32, 1.02, 0, -180),
        # The world origin sits on the line between the grin's two corners: a straight mouth there never counts.
        target=Box(0, -0.45, 2.3, 1.7),
        anchor=(0, tips),
        record=Record(0.3, 0.5),
        right=("bowl",), wrong=("line across",),
        others={"a smaller grin": arc(0, 0.1, 0.95, 0.7, 0, -180)},
        decoys={"a straight mouth": line((-1.3, tips), (1.3, tips - 0.02)),
                "a straight mouth drawn low": line((-1.2, -0.6), (1.2, -0.62)),
                "a nose dot": loop(0.05, 0.1, 0.12, 0.12),
                "a scribble on the moon": line((2.0, 3.6), (2.7, 3.2), (2.1, 3.0), (2.6, 2.7))},
        word="BOO-YAH!", accent=PUMPKIN_SIDE, music="HW1", small_is_right=True,
        important={"pumpkin": (135, 175, 585, 632)})


def scallops(x0, x1, y, depth, bumps):
    """A hem of round bumps hanging from the line at height y, from x0 to x1."""
    w = (x1 - x0) / bumps
    return chain(*[arc(x0 + w * (k + 0.5), y, w / 2, depth, 180, 360, n=50) for k in range(bumps)])


def ghost_bottom():
    # A wide ghost whose hem is a row of five round bumps, but only the first and the last hang at its corners: between
    # them the cloth stops in a straight cut. The two corner bumps show where the hem goes and how deep its bumps are
    # (45 px), so a player draws the three missing bumps (or a wave) from one to the other. The world origin sits
    # 15 px below the cut, halfway down a shallow 30 px bump: bumps hanging from the cut cross that line on both
    # sides of the ghost's middle, while a flat hem along the cut, or a little below it, stays above it.
    w, depth, top, middle = 1.8, 0.65, 0.15, -0.2
    left, right = 360 - 100 * w, 360 + 100 * w
    bump = 2 * w / 5
    inner = w - bump
    # The answer's bumps hang from a hair above the cut (their joins hide under the outline), so a hand that aims a
    # little high or low still crosses the line through the origin.
    edge = scallops(-inner, inner, top, depth, 3)
    # The corner bumps: cloth from just above the cut down round each bump, outlined along the bump only.
    corners = "".join(
        f'<path d="M{u0:.0f} 440 L{u0:.0f} 450 A{50 * bump:.0f} {100 * (depth - top):.0f} 0 0 0 {u0 + 100 * bump:.0f} 450 '
        f'L{u0 + 100 * bump:.0f} 440 Z" fill="{SHEET}"/>'
        f'<path d="M{u0:.0f} 450 A{50 * bump:.0f} {100 * (depth - top):.0f} 0 0 0 {u0 + 100 * bump:.0f} 450" fill="none" {OUTLINE}/>'
        for u0 in (left, right - 100 * bump))
    # The corner bumps go under the body, whose side outlines then run unbroken down to the cut.
    body = (moon_and_stars() + corners
            + f'<path d="M{left:.0f} 450 L{left:.0f} 250 C{left:.0f} 50 {right:.0f} 50 {right:.0f} 250 L{right:.0f} 450" fill="{SHEET}" {OUTLINE}/>'
            f'<ellipse cx="314" cy="250" rx="20" ry="30" fill="{NIGHT}"/><ellipse cx="406" cy="250" rx="20" ry="30" fill="{NIGHT}"/>'
            f'<ellipse cx="360" cy="326" rx="22" ry="27" fill="{NIGHT}"/>'
            f'<circle cx="282" cy="298" r="15" fill="#ff9fc2" fill-opacity="0.7"/><circle cx="438" cy="298" r="15" fill="#ff9fc2" fill-opacity="0.7"/>'
            f'<path d="M{left:.0f} 350 C{left - 60:.0f} 350 {left - 72:.0f} 410 {left - 45:.0f} 436 '
            f'M{right:.0f} 350 C{right + 60:.0f} 350 {right + 72:.0f} 410 {right + 45:.0f} 436" fill="none" {OUTLINE}/>'
            f'<g transform="translate(610 640) scale(0.7)"><path d="M-60 0 Q-30 -30 0 0 Q30 -30 60 0 Q30 -10 0 14 Q-30 -10 -60 0 Z" fill="{PLUM}" {OUTLINE}/></g>')
    # A little bat beats its wings slowly, and fast when the ghost is whole.
    wing = 'd="M0 0 Q-40 -56 -96 -14 Q-64 -6 -50 20 Q-26 4 0 16 Z"'
    bat = Rig("Bat", (130, 640), [
        Part("Body", (-34, -44, 68, 80), f'<ellipse cx="0" cy="0" rx="26" ry="30" fill="{PLUM}" {OUTLINE}/>'
                                        f'<path d="M-16 -24 L-14 -42 L-4 -28 M16 -24 L14 -42 L4 -28" fill="{PLUM}" {ink(6)}/>'
                                        f'<circle cx="-10" cy="-6" r="5" fill="{CANDLE}"/><circle cx="10" cy="-6" r="5" fill="{CANDLE}"/>'
                                        f'<path d="M-6 10 L-3 16 L0 10 L3 16 L6 10" fill="none" {ink(4)}/>'),
        Part("WingLeft", (-102, -62, 108, 90), f'<path {wing} fill="{PLUM}" {OUTLINE}/>', joint=(-18, 0), parent="Body"),
        Part("WingRight", (-6, -62, 108, 90), f'<path {wing} transform="scale(-1 1)" fill="{PLUM}" {OUTLINE}/>', joint=(18, 0), parent="Body"),
    ], idle=[flap("Body/WingLeft", -18, 2, 0.6), flap("Body/WingRight", 18, 2, 0.6)],
        win=[flap("Body/WingLeft", -30, 8, 0.2), flap("Body/WingRight", 30, 8, 0.2), jump("Body", 0.3, 2, 0.8)])
    # The finished hem hangs from the cut itself, as deep as the corner bumps. The cloth reaches up under the cut, so
    # no seam shows between the ghost and its hem, and every bump lies below the cut, so the cloth fills all of it.
    hem = scallops(-inner, inner, 0.0, depth - top, 3)
    cloth = [(-inner, 0.1)] + hem + [(inner, 0.1)]
    part = f'<path d="{path_d(cloth, closed=True)}" fill="{SHEET}"/><path d="{path_d(hem)}" fill="none" {OUTLINE}/>'
    return Level(
        position=2, halloween=True,
        idea="a friendly ghost's hem has a round bump at each corner and a straight cut between: draw the missing bumps (a row of bumps, a wave, or one wide U)",
        background=night("#221840", "#4d3a78", "#b9a6ff"),
        body=body, part=part,
        answer=edge,
        second=list(reversed(scallops(-inner - 0.05, inner + 0.03, top - 0.02, depth - 0.05, 3))),
        # A tall box with a low percentDifficult: only what lies within 20 px above or below the line through the
        # origin and within 28 px of the ghost's middle fails to count, so shallow U's hanging from the cut count
        # nearly whole, while a small copy of the hem in the middle counts too little. A flat hem lies in the top
        # quarters or the bottom ones and misses the others.
        target=Box(0, middle, w + 1.0, 2.0),
        anchor=(0, middle),
        record=Record(0.1, 0.74, corners="LT RT"),
        margin=0.05, variants=10, right=("wave", "zigzag", "bowl"), wrong=("line across",),
        others={# What a blind tester drew: four bumps 35 px deep from one side of the ghost to the other.
                "four bumps 35 px deep across the whole ghost": scallops(w, -w, -0.01, 0.35, 4),
                "three bumps as deep as the corner ones": scallops(inner, -inner, 0.0, depth - top, 3),
                # What the next blind tester drew: a row of U's hanging from the cut, shallower than the corner bumps.
                "three shallow U's hanging from the cut": scallops(-inner, inner, 0.0, 0.3, 3),
                "a wave round the cut": wave(-inner, inner, -0.05, 0.3, 2.5),
                "a zigzag hem as deep as the corner bumps": line(*[(inner * (1 - k / 3), 0.0 if k % 2 == 0 else top - depth) for k in range(7)]),
                # What a third blind tester drew first: one wide U from corner bump to corner bump.
                "one wide U across the cut": scallops(-inner, inner, top, depth, 1),
                "one deep U across the cut": scallops(inner, -inner, top, 0.9, 1)},
        # Bumps arching up from the cut are cut into the ghost, not hung from it.
        refuse={"bumps arching up into the ghost": chain(*[arc(-inner + 2 * inner / 3 * (k + 0.5), 0.0, inner / 3, 0.4, 180, 0, n=50)
                                                         for k in range(3)]),
                # A tick across the cut, its point off to one side, is not a hem (one wide U is).
                "a tick across the cut, its point on the left": line((-inner, top - 0.3), (-0.4 * inner, top - depth), (inner, top)),
                "a tick across the cut, its point on the right": line((-inner, top), (0.4 * inner, top - depth), (inner, top - 0.3))},
        decoys={"a flat hem along the cut": line((-inner + 0.02, 0.01), (inner - 0.02, 0.0)),
                "a flat hem just below the cut": line((-inner, -0.05), (inner, -0.06)),
                "a flat hem from corner to corner of the ghost": line((-w, 0.0), (w, 0.0)),
                "a single bump": line((-0.45, 0.02), (0.0, -0.3), (0.45, 0.02)),
                "a bat's wing": line((-3.0, -1.9), (-2.4, -1.6), (-1.8, -1.9))},
        word="SPOOKY!", accent=LILAC, rig=bat, music="HW1", hand_side=250,
        important={"ghost": (170, 95, 550, 500)})


def witch_hat():
    body = (moon_and_stars()
            + f'<path d="M290 440 L350 170 C360 120 420 110 470 150 C430 150 410 170 400 200 L430 440 Z" fill="{PLUM}" {OUTLINE}/>'
            f'<path d="M296 410 L426 410 L432 440 L290 440 Z" fill="{LEAF}" {OUTLINE}/>'
            f'<rect x="342" y="400" width="40" height="40" rx="6" fill="{CANDLE}" {OUTLINE}/>'
            f'<rect x="354" y="412" width="16" height="16" rx="3" fill="{LEAF}" {ink(5)}/>'
            + star(330, 300, 16, CANDLE) + star(395, 260, 11, CANDLE)
            + f'<g transform="translate(560 640)"><path d="M-40 0 C-40 -60 40 -60 40 0 Z" fill="{NIGHT}" {OUTLINE}/>'
              f'<path d="M-34 -40 L-30 -80 L-10 -56 M34 -40 L30 -80 L10 -56" fill="{NIGHT}" {OUTLINE}/>'
              f'<circle cx="-13" cy="-50" r="7" fill="{CANDLE}"/><circle cx="13" cy="-50" r="7" fill="{CANDLE}"/></g>'
            + '<path d="M0 640 L720 640" fill="none" stroke="#1c1233" stroke-width="4" stroke-opacity="0.4"/>')
    part = (f'<ellipse cx="360" cy="450" rx="172" ry="44" fill="{PLUM}" {OUTLINE}/>'
            f'<path d="M294 446 Q360 462 426 446" fill="none" {ink(6)}/>')
    return Level(
        position=3, halloween=True, idea="a witch's hat stands on nothing: draw its wide brim (a flat oval)",
        background=night("#1f2a4a", "#5a4a8c", "#ffe0a0"),
        body=body, part=part, part_under=True,
        answer=loop(0, 0, 1.68, 0.42, start=180, turns=1.05, clockwise=False),
        second=loop(0.03, -0.02, 1.62, 0.46, start=0, turns=1.0),
        target=Box(0, 0, 2.2, 0.85),
        record=Record(0.4, 0.45),
        accept=("square",), right=("circle",), wrong=("line across",),
        decoys={"a straight brim": line((-1.65, -0.05), (1.65, -0.06)),
                "a small ring on the band": loop(0, 0.0, 0.35, 0.15),
                "round the cat": loop(2.0, -1.6, 0.5, 0.5)},
        word="MAGIC!", accent=LILAC, music="HW1",
        important={"hat": (285, 105, 475, 445), "cat": (515, 555, 605, 645)})


LEVELS = [pumpkin_smile(), ghost_bottom(), witch_hat()]
