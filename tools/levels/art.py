"""The shared look of every level (see assets/Art/STYLE.md): palette, the one outline, backgrounds, the hint ghost,
the win layer with confetti and a sticker word, the pointing hand, and a few props many pictures use."""
import math
import random
from geometry import CANVAS_H, FRAME_W, FRAME_H, svg, path_d
import lettering

# The palette. Pictures use these; a level may mix a tint of one, never a new hue.
INK = "#4a3428"          # the one outline colour
PAPER = "#fff8ec"
CREAM = "#fff1d6"
SUN = "#ffd23f"
HONEY = "#ffc94a"
ORANGE = "#ff9f43"
CORAL = "#ff7a59"
RED = "#ff6b5b"
PINK = "#ff9fc2"
BLUSH = "#ff9fb0"
LILAC = "#8f7ae5"
TEAL = "#5ec8b8"
SKY = "#bfe6ff"
LEAF = "#7cc66b"
GRASS = "#8fd17a"
WOOD = "#c98a5b"
BARK = "#9b6a45"
STONE = "#9aa3ad"
SLATE = "#3a3a46"
SKIN = "#ffd9b8"
NIGHT = "#2b1d4a"
WHITE = "#ffffff"
SHADE = "#2b1d3a"        # shadows and the hint's halo, always see-through

LINE = 8                 # the one outline weight, frame pixels
CONFETTI = [CORAL, HONEY, TEAL, LILAC, PINK, LEAF]


def ink(width=LINE):
    return f'stroke="{INK}" stroke-width="{width}" stroke-linejoin="round" stroke-linecap="round"'


OUTLINE = ink()


def document(width, height, body, defs="", view=None):
    box = view or (0, 0, width, height)
    return (f'<svg xmlns="http://www.w3.org/2000/svg" width="{width}" height="{height}" '
            f'viewBox="{box[0]} {box[1]} {box[2]} {box[3]}">\n'
            + (f"<defs>{defs}</defs>\n" if defs else "") + f"{body}\n</svg>\n")


def frame(body, defs=""):
    """A layer of the level: the whole canvas, with the 720 x 900 frame the author draws in placed at its middle.
    Drawings may go past the frame (floors, seas, cliffs down to v = 1090) and are not cut when the picture moves."""
    top = (CANVAS_H - FRAME_H) // 2
    return document(FRAME_W, CANVAS_H, f'<g transform="translate(0 {top})">{body}</g>', defs)


def ground(colour, v, wave=1.0):
    """A rolling ground from v (frame pixels) down past the bottom of the screen, in the picture so that what stands
    on it stays on it when the picture moves."""
    g, w = v, wave
    return (f'<path d="M-400 {g - 20 * w:.0f} L-10 {g + 10 * w:.0f} C160 {g - 55 * w:.0f} 300 {g - 30 * w:.0f} 380 {g - 12 * w:.0f} '
            f'C500 {g + 12 * w:.0f} 620 {g - 42 * w:.0f} 730 {g - 20 * w:.0f} L1120 {g + 10 * w:.0f} L1120 1400 L-400 1400 Z" '
            f'fill="{colour}" {ink()}/>')


def floor(colour, v, edge=None):
    """A flat table top or floor from v down past the bottom and across past both sides of the screen."""
    top = f'<rect x="-400" y="{v}" width="1520" height="40" fill="{edge}" {ink()}/>' if edge else ""
    return top + f'<rect x="-400" y="{v + (40 if edge else 0)}" width="1520" height="1000" fill="{colour}" {ink()}/>'


def background(top, bottom, glow, ground=None, ground_y=1040, wave=1.0, glow_at=(360, 560)):
    """The full canvas behind the picture: a soft top-to-bottom gradient, a soft glow and an optional rolling ground."""
    defs = (f'<linearGradient id="sky" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="{top}"/>'
            f'<stop offset="1" stop-color="{bottom}"/></linearGradient>'
            f'<radialGradient id="glow"><stop offset="0" stop-color="{glow}" stop-opacity="0.55"/>'
            f'<stop offset="1" stop-color="{glow}" stop-opacity="0"/></radialGradient>')
    body = ('<rect width="720" height="1280" fill="url(#sky)"/>'
            f'<circle cx="{glow_at[0]}" cy="{glow_at[1]}" r="420" fill="url(#glow)"/>')
    if ground:
        g, w = ground_y, wave
        body += (f'<path d="M-10 {g + 10 * w:.0f} C160 {g - 55 * w:.0f} 300 {g - 30 * w:.0f} 380 {g - 12 * w:.0f} '
                 f'C500 {g + 12 * w:.0f} 620 {g - 42 * w:.0f} 730 {g - 20 * w:.0f} L730 1290 L-10 1290 Z" '
                 f'fill="{ground}" {ink()}/>')
    return document(720, 1280, body, defs)


def hint(points):
    """The answer as a ghost: white dashes on a see-through dark halo read on light and dark backgrounds alike;
    a ring marks where to start and an arrow head which way to go."""
    d = path_d(points)
    su, sv = svg(*points[0])
    eu, ev = svg(*points[-1])
    pu, pv = svg(*points[max(0, len(points) - 4)])
    ang = math.atan2(ev - pv, eu - pu)
    head = [(eu + 30 * math.cos(ang + da), ev + 30 * math.sin(ang + da)) for da in (2.6, -2.6)]
    arrow = f'M{head[0][0]:.1f} {head[0][1]:.1f} L{eu:.1f} {ev:.1f} L{head[1][0]:.1f} {head[1][1]:.1f}'
    body = (f'<g fill="none" stroke-linecap="round" stroke-linejoin="round">'
            f'<path d="{d}" stroke="{SHADE}" stroke-opacity="0.45" stroke-width="22"/>'
            f'<path d="{d}" stroke="{WHITE}" stroke-width="10" stroke-dasharray="22 16"/>'
            f'<path d="{arrow}" stroke="{SHADE}" stroke-opacity="0.45" stroke-width="22"/>'
            f'<path d="{arrow}" stroke="{WHITE}" stroke-width="10"/></g>'
            f'<circle cx="{su:.1f}" cy="{sv:.1f}" r="16" fill="{WHITE}" stroke="{SHADE}" stroke-opacity="0.6" stroke-width="6"/>')
    return frame(body)


def sticker(text, accent, cx=360, cy=110, height=64, tilt=-6):
    """A word on a tilted pill of the level's accent colour, with a soft shadow; a long word gets smaller letters so
    the pill stays on the screen."""
    height = min(height, height * 520 / lettering.word_width(text, height))
    width = lettering.word_width(text, height) + 96
    left = cx - width / 2
    return (f'<g transform="rotate({tilt} {cx} {cy})">'
            f'<rect x="{left + 6:.0f}" y="{cy - 54:.0f}" width="{width:.0f}" height="124" rx="56" fill="{SHADE}" fill-opacity="0.25"/>'
            f'<rect x="{left:.0f}" y="{cy - 62:.0f}" width="{width:.0f}" height="124" rx="56" fill="{accent}" stroke="{WHITE}" stroke-width="10"/>'
            + lettering.word(text, cx, cy, height, INK) + "</g>")


def win(word, accent, seed, keep_clear):
    """Confetti round the frame (never over the answer, never under the sticker) and the sticker word near the top."""
    rng = random.Random(seed)
    pieces = []
    cx, cy, clear = keep_clear
    while len(pieces) < 46:
        u, v = 30 + rng.random() * 660, 40 + rng.random() * 820
        colour = CONFETTI[int(rng.random() * len(CONFETTI))]
        turn = rng.random() * 180
        kind = rng.random()
        if math.hypot(u - cx, v - cy) < clear or (v < 200 and 120 < u < 600):
            continue
        if kind < 0.45:
            pieces.append(f'<rect x="{u - 11:.0f}" y="{v - 5:.0f}" width="22" height="10" rx="3" fill="{colour}" '
                          f'transform="rotate({turn:.0f} {u:.0f} {v:.0f})"/>')
        elif kind < 0.75:
            pieces.append(f'<circle cx="{u:.0f}" cy="{v:.0f}" r="7" fill="{colour}"/>')
        else:
            pieces.append(f'<path d="M{u - 14:.0f} {v:.0f} q7 -12 14 0 t14 0" fill="none" stroke="{colour}" '
                          f'stroke-width="6" stroke-linecap="round" transform="rotate({turn:.0f} {u:.0f} {v:.0f})"/>')
    stars = "".join(star(u, v, r, "#ffe27a") for u, v, r in ((90, 90, 22), (640, 160, 18), (610, 40, 12)))
    return frame("".join(pieces) + stars + sticker(word, accent))


def star(u, v, r, colour, width=5):
    pts = []
    for k in range(10):
        rr = r if k % 2 == 0 else r * 0.45
        a = math.radians(-90 + 36 * k)
        pts.append(f"{u + rr * math.cos(a):.1f},{v + rr * math.sin(a):.1f}")
    return f'<polygon points="{" ".join(pts)}" fill="{colour}" {ink(width)}/>'


HAND_BOX = (110, 130)      # the hand picture's size, frame pixels
HAND_TIP = (30, 5)         # its fingertip, in its own pixels; the finger points up


def hand():
    """A friendly pointing hand."""
    body = (f'<path d="M18 14 C18 2 42 2 42 14 L42 58 C46 50 62 50 64 60 C68 52 84 54 85 64 C90 58 104 62 102 76 '
            f'L98 100 C94 118 80 124 62 124 L48 124 C34 124 26 116 20 104 L6 78 C0 66 12 58 22 68 L18 70 Z" '
            f'fill="#ffe0c2" {ink(6)}/>'
            f'<path d="M42 60 L42 80 M64 62 L64 82 M85 66 L85 84" fill="none" {ink(4)}/>'
            f'<path d="M20 4 C24 -2 38 -2 40 6" fill="none" stroke="{WHITE}" stroke-width="4" stroke-linecap="round"/>')
    return document(*HAND_BOX, body)


def zoomed(drawing, s, u, v):
    """A drawing scaled by s about the frame point (u, v), its outlines kept at the one weight; scale the level's
    strokes with geometry.scaled(points, s, about=geometry.world(u, v)) to match."""
    thin = drawing.replace(f'stroke-width="{LINE}"', f'stroke-width="{LINE / s:.2f}"')
    return f'<g transform="translate({u} {v}) scale({s}) translate({-u} {-v})">{thin}</g>'


# Props that many pictures share.

def cloud(u, v, s, fill=WHITE):
    return (f'<path transform="translate({u} {v}) scale({s})" d="M-70 20 C-95 20 -95 -15 -68 -16 C-66 -45 -25 -52 -10 -30 '
            f'C2 -58 52 -52 52 -20 C80 -22 88 20 60 20 Z" fill="{fill}" {ink(8 / s)}/>')


def shadow(u, v, rx, ry=None):
    """The soft contact shadow under anything that stands on the ground (light comes from the top left)."""
    return f'<ellipse cx="{u}" cy="{v}" rx="{rx}" ry="{ry or rx * 0.16:.0f}" fill="{SHADE}" fill-opacity="0.18"/>'


def shine(d, width=12):
    """The highlight on the lit (upper left) side of a round thing: a short white line, half see-through."""
    return f'<path d="{d}" fill="none" stroke="{WHITE}" stroke-opacity="0.55" stroke-width="{width}" stroke-linecap="round"/>'


def tube(d, colour, width=16, edge=LINE):
    """A thick coloured line with the ink outline round it (stems, strings, handles, rails)."""
    return (f'<path d="{d}" fill="none" stroke="{INK}" stroke-width="{width + 2 * edge}" stroke-linecap="round" stroke-linejoin="round"/>'
            f'<path d="{d}" fill="none" stroke="{colour}" stroke-width="{width}" stroke-linecap="round" stroke-linejoin="round"/>')


def eyes(u, v, gap, r=6):
    return f'<circle cx="{u - gap / 2}" cy="{v}" r="{r}" fill="{INK}"/><circle cx="{u + gap / 2}" cy="{v}" r="{r}" fill="{INK}"/>'


def smile(u, v, w, width=5):
    return f'<path d="M{u - w / 2} {v} Q{u} {v + w * 0.6} {u + w / 2} {v}" fill="none" {ink(width)}/>'


def child_body(shirt):
    """A child's legs, left arm and shirt, standing on the origin (rig pixels); the right arm is the level's own."""
    return (f'<path d="M-22 0 L-18 -40 M22 0 L18 -40" fill="none" {ink(14)}/>'
            f'<path d="M-24 -84 L-44 -54" fill="none" {ink(14)}/>'
            f'<path d="M-34 -40 C-34 -110 34 -110 34 -40 Z" fill="{shirt}" {OUTLINE}/>')


def child_head(hair):
    """The head that sits on `child_body`: round face, hair, dot eyes and a smile."""
    return (f'<circle cx="0" cy="-134" r="40" fill="{SKIN}" {OUTLINE}/>'
            f'<path d="M-40 -140 C-36 -186 36 -186 40 -140 C20 -156 -10 -160 -40 -140 Z" fill="{hair}" {OUTLINE}/>'
            + eyes(0, -130, 26, 5) + smile(0, -116, 24))
