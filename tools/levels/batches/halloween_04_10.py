"""Halloween positions 4-10: night palette, more one-stroke puzzles (wing edge, broomstick, tail, candy corn, vine,
flame, web)."""
from art import LILAC, NIGHT, OUTLINE, ink, shadow, shine, star, tube
from batches.halloween_01_03 import CANDLE, MOON, PLUM, PUMPKIN, PUMPKIN_SIDE, night
from geometry import arc, chain, line, loop, path_d, svg
from judge import Box, Record
from level import Level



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
    body = sky() + hill + left + bones + bat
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
        right=("wave", "zigzag"), wrong=("line across",),
        others={"rounder, shallower scallops": _scallops(-0.95, 0.98, tips + 0.08, 0.5)},
        decoys={"a straight edge from tip to tip": line((-1.0, tips), (1.0, tips - 0.01)),
                "a straight edge through the arches": line((-1.0, 0.25), (1.0, 0.24)),
                "round the bat's body": loop(-1.45, 0.2, 0.6, 0.75),
                "along the top of the wing": line((-1.0, 0.55), (-0.5, 1.3), (0.2, 1.5), (0.75, 0.9), (1.0, tips))},
        word="FLAP FLAP!", accent=LILAC, music="HW1", hand_side=-120)


LEVELS = [bat_wing()]
