"""The pens of the shop, one picture each: the pen itself and a squiggle of its ink, as the game draws it.

Pen k's ink in the game is the k-th look of the pen catalogue (src/Scrivolo.Game/screens/penshop/PenCatalogue.cs);
the squiggle here shows the same colour, pattern, glow or trail, at the picture's size.
"""
from svgkit import INK, CREAM, ink, pencil, star_path

WIDTH, HEIGHT = 160, 130

# The squiggle every pen shows: from the left, ending under the pen's tip.
SQUIGGLE = "M16 104 C30 72 48 126 66 102 C80 82 86 110 94 98"
TIP = "translate(94 98) rotate(-48) scale(0.82)"


def squiggle(stroke, width, extra=""):
    return (f'<path d="{SQUIGGLE}" fill="none" stroke="{stroke}" stroke-width="{width}" '
            f'stroke-linecap="round" stroke-linejoin="round" {extra}/>')


def body(parts):
    """A pen lying along +x with its tip at the origin, turned to end on the squiggle."""
    return f'<g transform="{TIP}" {ink(4)}>{parts}</g>'


def sparkle(cx, cy, size, fill):
    return f'<path d="{star_path(cx, cy, size, size * 0.38, points=4, turn=0)}" fill="{fill}" {ink(2.5)}/>'


def pens():
    """(picture body, gradient definitions) for pens 1 to 9, in id order."""
    yield squiggle("#2f3a8f", 8) + pencil(TIP), ""

    yield (squiggle("#e0574f", 15)
           + body('<path d="M0 -4 L14 -12 L14 12 L0 4 Z" fill="#e0574f"/>'
                  '<rect x="14" y="-14" width="58" height="28" rx="6" fill="#f6efe6"/>'
                  '<rect x="72" y="-15" width="22" height="30" rx="7" fill="#e0574f"/>'
                  '<path d="M26 -5 L58 -5" fill="none" stroke="#e0574f" stroke-width="4"/>')), ""

    yield (squiggle("#1f1a17", 4)
           + body('<path d="M0 0 L10 -2 L10 2 Z" fill="#9a9a9a"/>'
                  '<path d="M10 -3 L22 -7 L22 7 L10 3 Z" fill="#1f1a17"/>'
                  '<rect x="22" y="-7" width="70" height="14" rx="4" fill="#3a3a3a"/>'
                  '<path d="M62 -7 L62 -13 L90 -13" fill="none" stroke="#9a9a9a" stroke-width="4"/>')), ""

    strands = (squiggle("#4f9e3a", 11)
               + squiggle("#3d7a2d", 3, 'transform="translate(0 -4)"')
               + squiggle("#7fcf63", 3, 'transform="translate(0 4)"'))
    yield (strands
           + body('<path d="M0 0 L18 -11 L18 11 Z" fill="#4f9e3a"/>'
                  '<rect x="18" y="-11" width="72" height="22" rx="3" fill="#4f9e3a"/>'
                  f'<path d="M30 -11 L80 -11 L76 -6 L80 0 L76 6 L80 11 L30 11 L34 6 L30 0 L34 -6 Z" fill="{CREAM}"/>'
                  '<path d="M42 -3 L68 -3 M42 3 L62 3" fill="none" stroke="#4f9e3a" stroke-width="3"/>')), ""

    dots = "".join(f'<circle cx="{x}" cy="{y}" r="3" fill="{CREAM}" stroke="none"/>' for x, y in ((34, -4), (50, 4), (66, -4), (80, 3)))
    yield (squiggle("#e0589a", 9, 'stroke-dasharray="0.1 15"')
           + body('<path d="M0 0 L16 -8 L16 8 Z" fill="#f6d8e6"/>'
                  '<circle cx="3" cy="0" r="3" fill="#e0589a" stroke="none"/>'
                  '<rect x="16" y="-10" width="76" height="20" rx="10" fill="#e0589a"/>' + dots)), ""

    yield (squiggle("#7a4fd0", 7, 'stroke-dasharray="14 10"')
           + body('<path d="M0 0 L80 -4 C86 -4 88 4 80 4 Z" fill="#d8d8df"/>'
                  '<ellipse cx="78" cy="0" rx="5" ry="2" fill="#7a4fd0" stroke-width="2"/>'
                  '<path d="M78 0 C96 -6 102 18 84 24" fill="none" stroke="#7a4fd0" stroke-width="4"/>')), ""

    glow = "".join(squiggle("#5fe3ff", w, f'stroke-opacity="{o}"') for w, o in ((22, 0.14), (16, 0.22), (11, 0.36)))
    yield (glow + squiggle("#26c6f5", 6) + squiggle("#e9fbff", 2)
           + body('<path d="M0 0 L14 -8 L14 8 Z" fill="#bff4ff"/>'
                  '<rect x="14" y="-11" width="78" height="22" rx="11" fill="#26c6f5"/>'
                  '<path d="M24 -3 L80 -3" fill="none" stroke="#e9fbff" stroke-width="4"/>')), ""

    colours = ("#ef5350", "#ffa726", "#ffee58", "#66bb6a", "#42a5f5", "#ab47bc")
    stops = "".join(f'<stop offset="{i / 5:.2f}" stop-color="{c}"/>' for i, c in enumerate(colours))
    stripes = "".join(f'<rect x="{24 + 9 * i}" y="-9" width="9" height="18" fill="{c}" stroke="none"/>' for i, c in enumerate(colours))
    yield (squiggle("url(#rainbow)", 9)
           + body('<path d="M0 0 L24 -9 L24 9 Z" fill="#f6d8a8"/>'
                  '<path d="M0 0 L8 -3 L8 3 Z" fill="url(#rainbow)"/>' + stripes
                  + '<rect x="24" y="-9" width="54" height="18" fill="none"/>'
                  '<path d="M78 -9 L84 -9 C91 -9 91 9 84 9 L78 9 Z" fill="#f2f2f2"/>')), \
        f'<linearGradient id="rainbow" x1="0" y1="0" x2="1" y2="0">{stops}</linearGradient>'

    yield (squiggle("#f0a818", 7)
           + sparkle(30, 76, 8, "#ffbf1f") + sparkle(58, 118, 6, "#ffbf1f") + sparkle(86, 80, 9, "#ffbf1f")
           + body('<rect x="14" y="-5" width="80" height="10" rx="5" fill="#6b4a7a"/>'
                  f'<rect x="80" y="-5" width="14" height="10" rx="5" fill="{CREAM}"/>'
                  f'<path d="{star_path(0, 0, 17, 7, turn=-90)}" fill="#ffbf1f" transform="rotate(48)"/>')), ""


def draw(save):
    for i, (picture, defs) in enumerate(pens(), start=1):
        save(f"pen-{i}", WIDTH, HEIGHT, picture, defs)
