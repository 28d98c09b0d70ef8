"""The screen art's shared look: palette, the one outline weight, and the shapes several pictures are built of."""
import math
import os

INK = "#4a3428"
LINE = 6
CREAM = "#fff8ec"
PAPER = "#efe2cf"
ORANGE = "#e07a4f"
ORANGE_LIGHT = "#f2a27f"
YELLOW = "#f2b84b"
YELLOW_DARK = "#e39a2e"
PINK = "#e58f9a"
RED = "#d9475b"
GREEN = "#7cc66b"
PLUM = "#6b4a7a"
SKY = "#9fd3ec"


def ink(width=LINE):
    return f'stroke="{INK}" stroke-width="{width}" stroke-linejoin="round" stroke-linecap="round"'


def document(width, height, body, defs=""):
    defs = f"<defs>{defs}</defs>\n" if defs else ""
    return (f'<svg xmlns="http://www.w3.org/2000/svg" width="{width}" height="{height}" '
            f'viewBox="0 0 {width} {height}">\n{defs}{body}\n</svg>\n')


def save(folder, name, width, height, body, defs=""):
    """Writes one picture, drawn at the size it shows on the 720 x 1280 canvas."""
    os.makedirs(folder, exist_ok=True)
    with open(os.path.join(folder, name + ".svg"), "w", encoding="utf-8") as f:
        f.write(document(width, height, body, defs))


def disc(size, fill):
    """A round button face with a soft lower shade."""
    c = size / 2
    r = c - LINE / 2 - 1
    return (f'<circle cx="{c}" cy="{c}" r="{r}" fill="{fill}" {ink()}/>'
            f'<path d="M{c - r * 0.72:.1f} {c + r * 0.55:.1f} A{r * 0.9:.1f} {r * 0.9:.1f} 0 0 0 {c + r * 0.72:.1f} {c + r * 0.55:.1f}" '
            f'fill="none" stroke="#000000" stroke-opacity="0.08" stroke-width="{LINE}" stroke-linecap="round"/>')


def pill(width, height, fill, light):
    r = height / 2 - LINE / 2 - 1
    x = LINE / 2 + 1
    y = LINE / 2 + 1
    return (f'<rect x="{x}" y="{y}" width="{width - 2 * x}" height="{height - 2 * y}" rx="{r}" fill="{fill}" {ink()}/>'
            f'<path d="M{r + 8:.0f} {y + 14:.0f} L{width - r - 30:.0f} {y + 14:.0f}" stroke="{light}" stroke-width="{LINE}" stroke-linecap="round"/>')


def star_path(cx, cy, outer, inner, points=5, turn=-90):
    pts = []
    for i in range(points * 2):
        r = outer if i % 2 == 0 else inner
        a = math.radians(turn + i * 180 / points)
        pts.append((cx + r * math.cos(a), cy + r * math.sin(a)))
    return "M" + " L".join(f"{x:.1f} {y:.1f}" for x, y in pts) + " Z"


def gear_path(cx, cy, outer, inner, teeth=8):
    pts = []
    step = 2 * math.pi / teeth
    for i in range(teeth):
        a = i * step
        for da, r in ((-0.30, inner), (-0.18, outer), (0.18, outer), (0.30, inner)):
            pts.append((cx + r * math.cos(a + da * step * 1.6), cy + r * math.sin(a + da * step * 1.6)))
    return "M" + " L".join(f"{x:.1f} {y:.1f}" for x, y in pts) + " Z"


def panel(width, height, band, paper=CREAM, stitch=PAPER):
    """A popup body: paper with a coloured top band and a stitched border."""
    x = LINE / 2 + 1
    return (f'<rect x="{x}" y="{x}" width="{width - 2 * x}" height="{height - 2 * x}" rx="40" fill="{paper}" {ink()}/>'
            f'<path d="M{x} 96 L{x} 44 Q{x} {x} 44 {x} L{width - 44} {x} Q{width - x} {x} {width - x} 44 L{width - x} 96 Z" fill="{band}" {ink()}/>'
            f'<rect x="22" y="114" width="{width - 44}" height="{height - 136}" rx="26" fill="none" stroke="{stitch}" '
            f'stroke-width="4" stroke-dasharray="14 10" stroke-linecap="round"/>')


def pencil(transform):
    return (f'<g transform="{transform}" {ink()}>'
            '<path d="M0 0 L24 -9 L24 9 Z" fill="#f6d8a8"/>'
            '<path d="M0 0 L8 -3 L8 3 Z" fill="#4a3428"/>'
            '<rect x="24" y="-9" width="52" height="18" fill="#f2b84b"/>'
            '<rect x="76" y="-9" width="10" height="18" fill="#c9c0b3"/>'
            '<path d="M86 -9 L92 -9 C99 -9 99 9 92 9 L86 9 Z" fill="#e58f9a"/></g>')


