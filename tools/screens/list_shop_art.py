"""The level list's and the pen shop's pictures: their buttons, panels, level cards, pen cards and the gem burst."""
import math

from svgkit import INK, LINE, CREAM, ORANGE, YELLOW, PINK, RED, GREEN, SKY, ink, disc, panel, pencil, star_path

HALLOWEEN_NIGHT = "#3d2b4f"
HALLOWEEN_STITCH = "#5e4a72"
PUMPKIN = "#f2a05a"
PUMPKIN_RIB = "#d9813f"
LAVENDER = "#b9a7c9"
LOCKED = "#ddd0bd"


def padlock(cx, cy, body):
    """A small padlock under the number: the mark of a level still to be reached."""
    return (f'<g transform="translate({cx} {cy}) scale(0.8) translate({-cx} {-cy})">'
            f'<path d="M{cx - 9} {cy - 4} L{cx - 9} {cy - 11} C{cx - 9} {cy - 24} {cx + 9} {cy - 24} {cx + 9} {cy - 11} L{cx + 9} {cy - 4}" '
            f'fill="none" {ink(5)}/>'
            f'<rect x="{cx - 15}" y="{cy - 5}" width="30" height="24" rx="6" fill="{body}" {ink(5)}/>'
            f'<circle cx="{cx}" cy="{cy + 6}" r="3.5" fill="{INK}"/></g>')


def card(width, height, face, shade, extra=""):
    """A level or pen card: a rounded face with a soft shade along its foot."""
    x = LINE / 2 + 1
    return (f'<rect x="{x}" y="{x}" width="{width - 2 * x}" height="{height - 2 * x}" rx="22" fill="{face}" {ink()}/>'
            f'<path d="M{x + 14} {height - x - 14} L{width - x - 14} {height - x - 14}" stroke="{shade}" '
            f'stroke-width="{LINE}" stroke-linecap="round"/>' + extra)


def ring(width, height, colour):
    """The highlight around the card of the current level or pen, with a sparkle at two corners."""
    return (f'<rect x="6" y="6" width="{width - 12}" height="{height - 12}" rx="28" fill="none" stroke="{colour}" stroke-width="10"/>'
            f'<rect x="1.5" y="1.5" width="{width - 3}" height="{height - 3}" rx="32" fill="none" stroke="{INK}" stroke-width="3"/>'
            f'<path d="{star_path(width - 16, 16, 15, 6, points=4, turn=0)}" fill="{CREAM}" {ink(3)}/>'
            f'<path d="{star_path(16, height - 16, 11, 4, points=4, turn=0)}" fill="{CREAM}" {ink(3)}/>')


def cos_d(degrees):
    return math.cos(math.radians(degrees))


def sin_d(degrees):
    return math.sin(math.radians(degrees))


def draw(save):
    # The level list's button: a page of numbered squares.
    squares = ""
    for x, y, fill in ((26, 26, ORANGE), (52, 26, YELLOW), (26, 52, GREEN), (52, 52, LOCKED)):
        squares += f'<rect x="{x - 3}" y="{y - 3}" width="24" height="24" rx="6" fill="{fill}" {ink(4)}/>'
    save("levels", 96, 96, disc(96, CREAM) + squares)

    # The pen shop's button: a pencil over three blobs of ink.
    save("pens", 96, 96, disc(96, CREAM)
         + f'<circle cx="30" cy="66" r="8" fill="{RED}" {ink(4)}/><circle cx="48" cy="72" r="8" fill="{SKY}" {ink(4)}/>'
         + f'<circle cx="66" cy="66" r="8" fill="{GREEN}" {ink(4)}/>'
         + pencil("translate(30 52) rotate(-40) scale(0.62)"))

    # The video that doubles a win's gems: a play button and a gem with "x2" on a pink disc.
    save("x2video", 110, 110, disc(110, PINK)
         + f'<rect x="20" y="30" width="46" height="38" rx="10" fill="{RED}" {ink()}/>'
         + f'<path d="M37 40 L52 49 L37 58 Z" fill="{CREAM}" stroke="{CREAM}" stroke-width="3" stroke-linejoin="round"/>'
         + f'<path d="M62 56 L88 56 L96 67 L75 90 L54 67 Z" fill="{RED}" {ink(4)}/>'
         + f'<path d="M54 67 L96 67" fill="none" {ink(3)}/>'
         + f'<circle cx="80" cy="34" r="17" fill="{YELLOW}" {ink(4)}/>'
         + f'<path d="M70 28 L78 38 M78 28 L70 38" fill="none" stroke="{INK}" stroke-width="3.5" stroke-linecap="round"/>'
         + f'<path d="M81 29 C82 24 91 24 91 29 C91 33 82 35 81 40 L91 40" fill="none" stroke="{INK}" stroke-width="3.5" '
           f'stroke-linecap="round" stroke-linejoin="round"/>')

    # Level cards: open (a passed or the current level) and locked, for each set; the number is the game's text.
    save("level-open", 130, 140, card(130, 140, CREAM, "#f3dcc2"))
    save("level-locked", 130, 140, card(130, 140, LOCKED, "#cbbca6", padlock(65, 108, "#c9c0b3")))
    ribs = (f'<path d="M40 16 C28 50 28 92 40 124 M90 16 C102 50 102 92 90 124" fill="none" stroke="{PUMPKIN_RIB}" '
            f'stroke-width="5" stroke-linecap="round"/>'
            f'<path d="M65 20 C64 13 68 9 76 8" fill="none" stroke="#5e8f3e" stroke-width="{LINE}" stroke-linecap="round"/>')
    save("level-open-hw", 130, 140, card(130, 140, PUMPKIN, PUMPKIN_RIB, ribs))
    save("level-locked-hw", 130, 140, card(130, 140, LAVENDER, "#a08fb2", padlock(65, 108, "#9c8aae")))
    save("level-current", 154, 164, ring(154, 164, YELLOW))

    # The two panels, normal and Halloween, and the shop's.
    save("panel-levels", 660, 960, panel(660, 960, ORANGE))
    save("panel-levels-hw", 660, 960, panel(660, 960, PUMPKIN, paper=HALLOWEEN_NIGHT, stitch=HALLOWEEN_STITCH))
    save("panel-pens", 660, 960, panel(660, 960, GREEN))

    # A pen's card, the ring of the pen in use and the price badge of a locked pen.
    save("pen-card", 180, 220, card(180, 220, CREAM, "#f3dcc2"))
    save("pen-current", 200, 240, ring(200, 240, YELLOW))
    save("price", 124, 48, f'<rect x="4" y="4" width="116" height="40" rx="20" fill="{YELLOW}" {ink(4)}/>'
         f'<path d="M18 12 L36 12 L42 20 L27 37 L12 20 Z" fill="{RED}" {ink(3)}/>'
         f'<path d="M12 20 L42 20" fill="none" {ink(2)}/>')

    # Behind the gems of a reward where they set off: a burst of rays and a few stars.
    rays = ""
    for i in range(12):
        rays += (f'<path d="M130 130 L{130 + 124 * cos_d(i * 30 - 6):.1f} {130 + 124 * sin_d(i * 30 - 6):.1f} '
                 f'L{130 + 124 * cos_d(i * 30 + 6):.1f} {130 + 124 * sin_d(i * 30 + 6):.1f} Z" fill="{YELLOW}" fill-opacity="0.35"/>')
    save("gem-burst", 260, 260, rays
         + f'<circle cx="130" cy="130" r="54" fill="{YELLOW}" fill-opacity="0.45"/>'
         + f'<path d="{star_path(46, 60, 16, 6, points=4, turn=0)}" fill="{CREAM}" {ink(3)}/>'
         + f'<path d="{star_path(214, 72, 12, 5, points=4, turn=0)}" fill="{CREAM}" {ink(3)}/>'
         + f'<path d="{star_path(196, 210, 14, 6, points=4, turn=0)}" fill="{CREAM}" {ink(3)}/>')
