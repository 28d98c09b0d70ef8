"""Draws the game screen's pictures into assets/Art/Screen (buttons, icons, panels, popups, stars, the hand, the
language choice, the level list's and the pen shop's pieces) and the pens into assets/Art/Pens.

Run from the repository root: python3 tools/screens/make_screen_art.py
Each picture is drawn at the size it shows on the 720 x 1280 canvas, so the one outline weight stays one weight.
"""
import os

from svgkit import (INK, LINE, CREAM, PAPER, ORANGE, ORANGE_LIGHT, YELLOW, YELLOW_DARK, PINK, RED, GREEN, PLUM, SKY,
                    ink, disc, pill, star_path, gear_path, panel, pencil)
import list_shop_art
import pen_art
import svgkit

OUT = os.path.join("assets", "Art", "Screen")
PENS = os.path.join("assets", "Art", "Pens")


def save(name, width, height, body, defs=""):
    svgkit.save(OUT, name, width, height, body, defs)


def paper_band(width, height, fill_opacity, edge_opacity):
    """A rounded band of see-through paper with a faint edge, for words laid over the pictures."""
    return (f'<rect x="3" y="3" width="{width - 6}" height="{height - 6}" rx="{(height - 6) // 2}" fill="{CREAM}" '
            f'fill-opacity="{fill_opacity}" stroke="{INK}" stroke-opacity="{edge_opacity}" stroke-width="4"/>')


def main():
    os.makedirs(OUT, exist_ok=True)

    # The next button: a wide orange pill with an arrow; its word is drawn by the game's text.
    save("next", 300, 110, pill(300, 110, ORANGE, ORANGE_LIGHT)
         + f'<path d="M232 36 L256 55 L232 74" fill="none" stroke="{CREAM}" stroke-width="10" stroke-linecap="round" stroke-linejoin="round"/>')

    # The hint: a light bulb on a yellow button.
    save("hint", 110, 110, disc(110, YELLOW)
         + f'<path d="M55 22 C40 22 31 33 31 45 C31 55 38 60 43 66 L43 72 L67 72 L67 66 C72 60 79 55 79 45 C79 33 70 22 55 22 Z" fill="{CREAM}" {ink()}/>'
         + f'<path d="M45 80 L65 80 M49 88 L61 88" fill="none" {ink()}/>'
         + f'<path d="M47 48 C50 42 56 41 60 44" fill="none" stroke="{YELLOW_DARK}" stroke-width="{LINE}" stroke-linecap="round"/>')

    # The video badge on the hint button.
    save("icon-ads", 52, 44, f'<rect x="4" y="4" width="44" height="36" rx="10" fill="{RED}" {ink()}/>'
         + f'<path d="M21 14 L35 22 L21 30 Z" fill="{CREAM}" stroke="{CREAM}" stroke-width="3" stroke-linejoin="round"/>')

    save("settings", 110, 110, disc(110, CREAM)
         + f'<path d="{gear_path(55, 55, 34, 25)}" fill="{ORANGE}" {ink()}/>'
         + f'<circle cx="55" cy="55" r="11" fill="{CREAM}" {ink()}/>')

    # The set switch: a pumpkin leads to the Halloween levels, a pencil back to the classic ones.
    save("halloween", 96, 96, disc(96, PLUM)
         + f'<path d="M48 31 C30 26 15 38 15 56 C15 72 29 80 48 80 C67 80 81 72 81 56 C81 38 66 26 48 31 Z" fill="{ORANGE}" {ink()}/>'
         + f'<path d="M39 32 C31 44 31 68 39 79 M57 32 C65 44 65 68 57 79" fill="none" stroke="#c4603a" stroke-width="4" stroke-linecap="round"/>'
         + f'<path d="M48 31 C47 24 50 19 57 17" fill="none" stroke="#5e8f3e" stroke-width="{LINE}" stroke-linecap="round"/>'
         + f'<path d="M30 52 L38 44 L42 54 Z M66 52 L58 44 L54 54 Z" fill="{INK}" stroke="{INK}" stroke-width="2" stroke-linejoin="round"/>'
         + f'<path d="M30 62 L36 68 L42 63 L48 69 L54 63 L60 68 L66 62" fill="none" {ink(4)}/>')
    save("classic", 96, 96, disc(96, SKY) + pencil("translate(24 72) rotate(-45)"))

    # Settings entries: sound, music, vibration and rate; the red slash marks a switched-off feature.
    save("sound", 96, 96, disc(96, CREAM)
         + f'<path d="M26 40 L38 40 L52 28 L52 68 L38 56 L26 56 Z" fill="{ORANGE}" {ink()}/>'
         + f'<path d="M60 38 C66 43 66 53 60 58 M66 30 C77 40 77 56 66 66" fill="none" {ink()}/>')
    save("music", 96, 96, disc(96, CREAM)
         + f'<path d="M40 62 L40 28 L68 22 L68 56" fill="none" {ink()}/>'
         + f'<ellipse cx="33" cy="63" rx="9" ry="7" fill="{ORANGE}" {ink()}/>'
         + f'<ellipse cx="61" cy="57" rx="9" ry="7" fill="{ORANGE}" {ink()}/>')
    save("vibrate", 96, 96, disc(96, CREAM)
         + f'<rect x="35" y="24" width="26" height="48" rx="7" fill="{ORANGE}" {ink()}/>'
         + f'<path d="M44 63 L52 63" {ink()}/>'
         + f'<path d="M25 36 L20 42 L25 48 L20 54 L25 60 M71 36 L76 42 L71 48 L76 54 L71 60" fill="none" {ink(4)}/>')
    save("rate", 96, 96, disc(96, CREAM) + f'<path d="{star_path(48, 50, 28, 12)}" fill="{YELLOW}" {ink()}/>')
    # The language choice: a globe, the sign players look for whatever language the screen speaks.
    save("language", 96, 96, disc(96, CREAM)
         + f'<circle cx="48" cy="48" r="27" fill="{SKY}" {ink()}/>'
         + f'<ellipse cx="48" cy="48" rx="12" ry="27" fill="none" {ink(4)}/>'
         + f'<path d="M21 48 L75 48 M26 34 C40 39 56 39 70 34 M26 62 C40 57 56 57 70 62" fill="none" {ink(4)}/>')
    save("off", 96, 96, f'<path d="M22 22 L74 74" stroke="{INK}" stroke-width="14" stroke-linecap="round"/>'
         + f'<path d="M22 22 L74 74" stroke="{RED}" stroke-width="7" stroke-linecap="round"/>')

    save("gem", 60, 56, f'<path d="M14 8 L46 8 L56 22 L30 52 L4 22 Z" fill="{RED}" {ink()}/>'
         + f'<path d="M4 22 L56 22 M22 8 L18 22 L30 52 L42 22 L38 8" fill="none" {ink(4)}/>'
         + f'<path d="M12 16 L16 12" stroke="#f6b3bb" stroke-width="4" stroke-linecap="round"/>')

    save("star-empty", 88, 84, f'<path d="{star_path(44, 45, 38, 16)}" fill="{PAPER}" {ink()}/>')
    save("star-lit", 88, 84, f'<path d="{star_path(44, 45, 38, 16)}" fill="{YELLOW}" {ink()}/>'
         + f'<path d="M34 30 L40 24" stroke="#fbe3a6" stroke-width="{LINE}" stroke-linecap="round"/>')

    save("close", 72, 72, disc(72, CREAM) + f'<path d="M26 26 L46 46 M46 26 L26 46" fill="none" {ink()}/>')
    save("button-wide", 260, 96, pill(260, 96, ORANGE, ORANGE_LIGHT))
    # The paper under a settings entry's word: the entries open over the picture, whatever its colours.
    save("word-backing", 280, 56, paper_band(280, 56, "0.94", "0.35"))
    # The paper under a failed stroke's line, the width of the line's box: it shows over the busiest pictures.
    save("line-backing", 680, 60, paper_band(680, 60, "0.9", "0.3"))

    # The tutorial's hand, pointing down and to the right at the hint button.
    save("hand", 140, 150,
         '<g transform="rotate(140 70 75) translate(15 8)">'
         '<path d="M18 14 C18 2 42 2 42 14 L42 58 C46 50 62 50 64 60 C68 52 84 54 85 64 C90 58 104 62 102 76 L98 100 '
         'C94 118 80 124 62 124 L48 124 C34 124 26 116 20 104 L6 78 C0 66 12 58 22 68 L18 70 Z" '
         f'fill="#ffe0c2" {ink()}/>'
         f'<path d="M42 60 L42 80 M64 62 L64 82 M85 66 L85 84" fill="none" {ink(4)}/></g>')

    save("panel-rate", 600, 640, panel(600, 640, YELLOW))
    save("panel-internet", 600, 560, panel(600, 560, SKY))
    save("panel-adbreak", 560, 480, panel(560, 480, PINK))
    save("panel-coming-soon", 600, 600, panel(600, 600, GREEN))
    save("panel-language", 600, 720, panel(600, 720, SKY))
    # A language in the choice, and the one the screen speaks now.
    save("language-choice", 256, 76, pill(256, 76, PAPER, CREAM))
    save("language-current", 256, 76, pill(256, 76, ORANGE, ORANGE_LIGHT))

    save("wifi-off", 150, 130,
         f'<path d="M20 54 C52 22 98 22 130 54 M38 74 C60 54 90 54 112 74 M56 94 C66 86 84 86 94 94" fill="none" {ink(8)}/>'
         f'<circle cx="75" cy="110" r="8" fill="{INK}"/>'
         f'<path d="M28 18 L122 118" stroke="{INK}" stroke-width="16" stroke-linecap="round"/>'
         f'<path d="M28 18 L122 118" stroke="{RED}" stroke-width="8" stroke-linecap="round"/>')

    save("adbreak", 170, 140,
         f'<path d="M62 28 L46 8 M108 28 L124 8" fill="none" {ink()}/>'
         f'<rect x="10" y="28" width="150" height="100" rx="20" fill="{ORANGE}" {ink()}/>'
         f'<rect x="26" y="42" width="92" height="72" rx="12" fill="{CREAM}" {ink()}/>'
         f'<path d="M62 62 L84 78 L62 94 Z" fill="{RED}" {ink(4)}/>'
         f'<circle cx="139" cy="58" r="8" fill="{YELLOW}" {ink(4)}/><circle cx="139" cy="88" r="8" fill="{YELLOW}" {ink(4)}/>')

    save("coming-soon", 260, 200,
         '<ellipse cx="130" cy="186" rx="110" ry="10" fill="#e8d9c4"/>'
         f'<g {ink()}>'
         f'<rect x="14" y="40" width="232" height="140" rx="16" fill="{ORANGE}"/>'
         f'<path d="M130 56 C100 42 56 42 28 52 L28 168 C56 158 100 158 130 172 Z" fill="{CREAM}"/>'
         f'<path d="M130 56 C160 42 204 42 232 52 L232 168 C204 158 160 158 130 172 Z" fill="{CREAM}"/>'
         '<path d="M130 56 L130 172" fill="none"/></g>'
         f'<path d="M48 92 L108 88 M48 116 L96 114" fill="none" stroke="{PAPER}" stroke-width="{LINE}" stroke-linecap="round"/>'
         f'<path d="M150 120 C160 96 190 96 200 120" fill="none" stroke="{INK}" stroke-width="{LINE}" stroke-dasharray="2 12" stroke-linecap="round"/>'
         + pencil("translate(180 126) rotate(-50)")
         + f'<path d="{star_path(40, 20, 14, 6)}" fill="{YELLOW}" {ink(4)}/>'
         + f'<path d="{star_path(212, 20, 11, 5)}" fill="{YELLOW}" {ink(4)}/>')

    list_shop_art.draw(save)
    pen_art.draw(lambda name, width, height, body, defs="": svgkit.save(PENS, name, width, height, body, defs))


if __name__ == "__main__":
    main()
