"""Shared look of every level: outline weight, backgrounds, hint ghost stroke, confetti and sticker."""
import math
import random
from geometry import FRAME_W, FRAME_H, svg, path_d

INK = "#4a3428"      # the one outline colour
LINE = 8             # the one outline weight, frame pixels
CONFETTI = ["#ff7a59", "#ffc94a", "#5ec8b8", "#8f7ae5", "#ff9fc2", "#7cc66b"]


def ink(width=LINE):
    return f'stroke="{INK}" stroke-width="{width}" stroke-linejoin="round" stroke-linecap="round"'


def document(width, height, body, defs=""):
    return (f'<svg xmlns="http://www.w3.org/2000/svg" width="{width}" height="{height}" '
            f'viewBox="0 0 {width} {height}">\n<defs>{defs}</defs>\n{body}\n</svg>\n')


def frame(body, defs=""):
    return document(FRAME_W, FRAME_H, body, defs)


def background(top, bottom, glow, ground=None, ground_y=1040, wave=1.0):
    """Full-canvas soft gradient, a soft glow and an optional rolling ground."""
    defs = (f'<linearGradient id="sky" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="{top}"/>'
            f'<stop offset="1" stop-color="{bottom}"/></linearGradient>'
            f'<radialGradient id="glow"><stop offset="0" stop-color="{glow}" stop-opacity="0.55"/>'
            f'<stop offset="1" stop-color="{glow}" stop-opacity="0"/></radialGradient>')
    body = ('<rect width="720" height="1280" fill="url(#sky)"/>'
            '<circle cx="360" cy="560" r="420" fill="url(#glow)"/>')
    if ground:
        body += (f'<path d="M-10 {ground_y + 10 * wave:.0f} C160 {ground_y - 55 * wave:.0f} 300 {ground_y - 30 * wave:.0f} 380 {ground_y - 12 * wave:.0f} '
                 f'C500 {ground_y + 12 * wave:.0f} 620 {ground_y - 42 * wave:.0f} 730 {ground_y - 20 * wave:.0f} L730 1290 L-10 1290 Z" '
                 f'fill="{ground}" {ink()}/>')
    return document(720, 1280, body, defs)


def hint(points):
    """The answer as a dashed ghost: a dark halo under light dashes reads on light and dark backgrounds."""
    d = path_d(points)
    su, sv = svg(*points[0])
    eu, ev = svg(*points[-1])
    # Arrow head along the last bit of the stroke shows which way to draw.
    pu, pv = svg(*points[-4])
    ang = math.atan2(ev - pv, eu - pu)
    head = []
    for da in (2.6, -2.6):
        head.append((eu + 30 * math.cos(ang + da), ev + 30 * math.sin(ang + da)))
    arrow = f'M{head[0][0]:.1f} {head[0][1]:.1f} L{eu:.1f} {ev:.1f} L{head[1][0]:.1f} {head[1][1]:.1f}'
    body = (f'<g fill="none" stroke-linecap="round" stroke-linejoin="round">'
            f'<path d="{d}" stroke="#2b1d3a" stroke-opacity="0.45" stroke-width="20"/>'
            f'<path d="{d}" stroke="#ffffff" stroke-width="9" stroke-dasharray="22 16"/>'
            f'<path d="{arrow}" stroke="#2b1d3a" stroke-opacity="0.45" stroke-width="20"/>'
            f'<path d="{arrow}" stroke="#ffffff" stroke-width="9"/></g>'
            f'<circle cx="{su:.1f}" cy="{sv:.1f}" r="15" fill="#ffffff" stroke="#2b1d3a" stroke-opacity="0.6" stroke-width="6"/>')
    return frame(body)


def win(word, accent, seed, keep_clear):
    """Confetti around the frame (never over the answer) and a sticker word near the top."""
    rng = random.Random(seed)
    pieces = []
    cx, cy, clear = keep_clear
    while len(pieces) < 46:
        u, v = 30 + rng.random() * 660, 40 + rng.random() * 820
        colour = CONFETTI[int(rng.random() * len(CONFETTI))]
        turn = rng.random() * 180
        kind = rng.random()
        if math.hypot(u - cx, v - cy) < clear or (v < 200 and 150 < u < 570):
            continue
        if kind < 0.45:
            pieces.append(f'<rect x="{u - 11:.0f}" y="{v - 5:.0f}" width="22" height="10" rx="3" fill="{colour}" '
                          f'transform="rotate({turn:.0f} {u:.0f} {v:.0f})"/>')
        elif kind < 0.75:
            pieces.append(f'<circle cx="{u:.0f}" cy="{v:.0f}" r="7" fill="{colour}"/>')
        else:
            pieces.append(f'<path d="M{u - 14:.0f} {v:.0f} q7 -12 14 0 t14 0" fill="none" stroke="{colour}" '
                          f'stroke-width="6" stroke-linecap="round" transform="rotate({turn:.0f} {u:.0f} {v:.0f})"/>')
    width = 90 + 44 * len(word)
    sticker = (f'<g transform="rotate(-6 360 110)">'
               f'<rect x="{360 - width / 2 + 6:.0f}" y="52" width="{width}" height="124" rx="52" fill="#2b1d3a" fill-opacity="0.25"/>'
               f'<rect x="{360 - width / 2:.0f}" y="44" width="{width}" height="124" rx="52" fill="{accent}" '
               f'stroke="#ffffff" stroke-width="10"/>'
               f'<text x="360" y="132" font-family="sans-serif" font-weight="bold" font-size="76" text-anchor="middle" '
               f'fill="#ffffff" stroke="{INK}" stroke-width="8" stroke-linejoin="round" paint-order="stroke">{word}</text></g>')
    stars = "".join(_star(u, v, r, "#ffe27a") for u, v, r in ((110, 90, 22), (620, 150, 18), (585, 40, 12)))
    return frame("".join(pieces) + stars + sticker)


def _star(u, v, r, colour):
    pts = []
    for k in range(10):
        rr = r if k % 2 == 0 else r * 0.45
        a = math.radians(-90 + 36 * k)
        pts.append(f"{u + rr * math.cos(a):.1f},{v + rr * math.sin(a):.1f}")
    return f'<polygon points="{" ".join(pts)}" fill="{colour}" {ink(5)}/>'


def star(u, v, r, colour):
    return _star(u, v, r, colour)


def hand():
    """A friendly pointing hand; the fingertip is at (30, 8) of its 110x130 box."""
    body = (f'<path d="M18 14 C18 2 42 2 42 14 L42 58 C46 50 62 50 64 60 C68 52 84 54 85 64 C90 58 104 62 102 76 '
            f'L98 100 C94 118 80 124 62 124 L48 124 C34 124 26 116 20 104 L6 78 C0 66 12 58 22 68 L18 70 Z" '
            f'fill="#ffe0c2" {ink(6)}/>'
            f'<path d="M42 60 L42 80 M64 62 L64 82 M85 66 L85 84" fill="none" {ink(4)}/>'
            f'<path d="M20 4 C24 -2 38 -2 40 6" fill="none" stroke="#ffffff" stroke-width="4" stroke-linecap="round"/>')
    return document(110, 130, body)
