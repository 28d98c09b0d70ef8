"""A small alphabet of marker strokes, so sticker words are plain SVG paths and never <text>.

Each glyph is path data on a grid 100 high (0 is the top, 100 the baseline) and `width` wide; the word is drawn
as a thick ink stroke with a white stroke on top, which reads as a sticker at any size and needs no font.
"""

GLYPHS = {
    "A": (70, "M0 100 L35 0 L70 100 M14 62 L56 62"),
    "B": (62, "M0 100 L0 0 L28 0 C56 0 56 48 28 48 L0 48 M28 48 C64 48 64 100 30 100 L0 100"),
    "C": (68, "M68 18 C55 -4 0 -4 0 50 C0 104 55 104 68 82"),
    "D": (66, "M0 0 L0 100 L22 100 C78 100 78 0 22 0 Z"),
    "E": (58, "M58 0 L0 0 L0 100 L58 100 M0 50 L46 50"),
    "F": (56, "M56 0 L0 0 L0 100 M0 50 L44 50"),
    "G": (70, "M68 16 C54 -4 0 -4 0 50 C0 104 66 104 70 66 L70 56 L42 56"),
    "H": (64, "M0 0 L0 100 M64 0 L64 100 M0 50 L64 50"),
    "I": (0, "M0 0 L0 100"),
    "J": (50, "M50 0 L50 68 C50 106 0 106 0 72"),
    "K": (62, "M0 0 L0 100 M60 0 L2 60 M22 40 L62 100"),
    "L": (56, "M0 0 L0 100 L56 100"),
    "M": (80, "M0 100 L0 0 L40 66 L80 0 L80 100"),
    "N": (64, "M0 100 L0 0 L64 100 L64 0"),
    "O": (76, "M38 0 C88 0 88 100 38 100 C-12 100 -12 0 38 0 Z"),
    "P": (60, "M0 100 L0 0 L30 0 C66 0 66 54 30 54 L0 54"),
    "Q": (78, "M38 0 C88 0 88 100 38 100 C-12 100 -12 0 38 0 Z M46 70 L78 104"),
    "R": (62, "M0 100 L0 0 L30 0 C66 0 66 54 30 54 L0 54 M28 54 L62 100"),
    "S": (62, "M60 14 C48 -6 4 -4 4 26 C4 54 62 44 62 74 C62 106 8 106 0 82"),
    "T": (68, "M0 0 L68 0 M34 0 L34 100"),
    "U": (64, "M0 0 L0 62 C0 108 64 108 64 62 L64 0"),
    "V": (68, "M0 0 L34 100 L68 0"),
    "W": (92, "M0 0 L22 100 L46 30 L70 100 L92 0"),
    "X": (62, "M0 0 L62 100 M62 0 L0 100"),
    "Y": (66, "M0 0 L33 50 L66 0 M33 50 L33 100"),
    "Z": (62, "M0 0 L62 0 L0 100 L62 100"),
    "0": (64, "M32 0 C76 0 76 100 32 100 C-12 100 -12 0 32 0 Z"),
    "1": (30, "M0 18 L30 0 L30 100"),
    "2": (60, "M2 20 C8 -6 60 -6 58 26 C56 50 0 70 0 100 L60 100"),
    "3": (58, "M2 12 C20 -6 58 0 56 24 C54 44 30 48 22 48 C60 48 62 100 24 100 C12 100 2 96 0 88"),
    "4": (62, "M44 100 L44 0 L0 70 L62 70"),
    "5": (58, "M56 0 L8 0 L4 44 C30 30 60 44 58 70 C56 104 10 104 0 88"),
    "!": (0, "M0 0 L0 62 M0 96 L0 100"),
    "?": (58, "M0 22 C0 -6 58 -6 58 24 C58 44 30 44 30 66 M30 96 L30 100"),
    "-": (36, "M0 56 L36 56"),
    "'": (0, "M0 0 L0 24"),
    ".": (0, "M0 96 L0 100"),
    " ": (20, ""),
}

PEN = 22        # stroke of a letter, grid units
GAP = 16        # extra room between letters, grid units


def _shifted(d, dx):
    """Moves path data right by dx: every glyph uses absolute M, L, C and Z, whose numbers come in x y pairs."""
    result, pair = [], 0
    for token in d.split():
        if token[0].isalpha():
            result.append(token[0])
            token, pair = token[1:], 0
            if not token:
                continue
        value = float(token)
        result.append(f"{value + dx:g}" if pair % 2 == 0 else f"{value:g}")
        pair += 1
    return " ".join(result)


def word_path(word):
    """(path data, width) of a word on the 100-high grid, starting at x = PEN / 2."""
    x = PEN / 2
    parts = []
    for ch in word.upper():
        if ch not in GLYPHS:
            raise ValueError(f'the sticker alphabet has no "{ch}"; use A-Z, 0-5 and ! ? - \' .')
        width, d = GLYPHS[ch]
        if d:
            parts.append(_shifted(d, x))
        x += width + PEN + GAP
    return " ".join(parts), x - GAP - PEN / 2


def word(text, cx, cy, height, ink, fill="#ffffff"):
    """The word as SVG centred on (cx, cy), letters `height` pixels tall: an ink edge under a white marker line."""
    d, width = word_path(text)
    scale = height / 100
    left = cx - width * scale / 2
    top = cy - height / 2
    transform = f'transform="translate({left:.1f} {top:.1f}) scale({scale:.4f})"'
    common = 'fill="none" stroke-linecap="round" stroke-linejoin="round"'
    return (f'<g {transform}><path d="{d}" {common} stroke="{ink}" stroke-width="{PEN + 18}"/>'
            f'<path d="{d}" {common} stroke="{fill}" stroke-width="{PEN}"/></g>')


def word_width(text, height):
    return word_path(text)[1] * height / 100
