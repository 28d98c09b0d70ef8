"""The Halloween levels: night palette, one missing part each, centred on the world origin."""
import math
from art import ink, star
from geometry import sample, polyline, ellipse, path_d

OUTLINE = ink()
NIGHT = ("#2b1d4a", "#6a4a8c", "#ffb35c", None)


def moon_and_stars():
    return (f'<circle cx="600" cy="110" r="58" fill="#fff1b8" {OUTLINE}/><circle cx="625" cy="95" r="50" fill="#3c2a5e"/>'
            + star(110, 120, 16, "#fff1b8") + star(200, 60, 10, "#fff1b8") + star(470, 70, 12, "#fff1b8"))


def pumpkin_smile():
    body = (moon_and_stars()
            + f'<path d="M350 250 C345 210 360 190 385 180" fill="none" stroke="#4a3428" stroke-width="26" stroke-linecap="round"/>'
            f'<path d="M350 250 C345 210 360 190 385 180" fill="none" stroke="#7cc66b" stroke-width="12" stroke-linecap="round"/>'
            f'<ellipse cx="270" cy="440" rx="130" ry="180" fill="#ff8a2a" {OUTLINE}/>'
            f'<ellipse cx="450" cy="440" rx="130" ry="180" fill="#ff8a2a" {OUTLINE}/>'
            f'<ellipse cx="360" cy="440" rx="120" ry="186" fill="#ff9f43" {OUTLINE}/>'
            f'<path d="M220 370 L290 330 L300 395 Z M500 370 L430 330 L420 395 Z" fill="#ffe066" {OUTLINE}/>'
            f'<path d="M360 385 L380 420 L340 420 Z" fill="#ffe066" {ink(6)}/>'
            f'<ellipse cx="360" cy="650" rx="250" ry="24" fill="#1c1233" fill-opacity="0.5"/>')
    smile = [ellipse(0, 0.22, 0.95, 0.68, start=180, turns=0.5, clockwise=False)(i / 30) for i in range(31)]
    part = (f'<path d="{path_d(smile)} Q360 440 {path_d(smile[:1])[1:].replace(" ", " ")}" fill="#ffe066" {OUTLINE}/>'
            f'<path d="M300 490 L300 530 L340 530 L340 500 M380 500 L380 530 L420 530 L420 490" fill="#ff9f43" {ink(6)}/>')
    return {
        "template": "LevelHW1", "position": 1,
        "bg": NIGHT,
        "body": body, "part": part, "part_under": False,
        "half": (1.22, 0.66),
        "record": dict(percentDifficult=0.4, percentInside=0.55, lineLength=0, IsLine=False,
                       isLB=True, isLT=True, isRB=True, isRT=True),
        "solution": sample(ellipse(0, 0.22, 0.95, 0.68, start=180, turns=0.5, clockwise=False), 40),
        "decoys": {
            "a straight mouth": sample(polyline([(-0.9, 0.08), (0.9, 0.06)]), 30),
            "a nose dot": sample(ellipse(0.05, 0.1, 0.12, 0.12), 25),
            "a scribble on the moon": sample(polyline([(2.0, 3.6), (2.7, 3.2), (2.1, 3.0), (2.6, 2.7)]), 30),
        },
        "word": "Boo-yah!", "accent": "#ff8a2a", "clear": (360, 450, 150),
        "music": ("Audio/MusicHW1", "Audio/MusicHW1Win"),
    }


def ghost_bottom():
    def wave(t):
        x = -1.12 + 2.24 * t
        return x, 0.32 * math.sin(2 * math.pi * 2.5 * t)
    edge = [wave(i / 60) for i in range(61)]
    body = (moon_and_stars()
            + f'<path d="M248 450 L248 240 C248 90 472 90 472 240 L472 450" fill="#f4f0ff" {OUTLINE}/>'
            f'<ellipse cx="320" cy="240" rx="16" ry="24" fill="#2b1d4a"/><ellipse cx="400" cy="240" rx="16" ry="24" fill="#2b1d4a"/>'
            f'<ellipse cx="360" cy="300" rx="18" ry="22" fill="#2b1d4a"/>'
            f'<circle cx="300" cy="280" r="12" fill="#ff9fc2" fill-opacity="0.7"/><circle cx="420" cy="280" r="12" fill="#ff9fc2" fill-opacity="0.7"/>'
            f'<path d="M248 330 C200 330 190 380 210 400 M472 330 C520 330 530 380 510 400" fill="none" {OUTLINE}/>'
            f'<g transform="translate(140 620)"><path d="M-60 0 Q-30 -30 0 0 Q30 -30 60 0 Q30 -10 0 14 Q-30 -10 -60 0 Z" fill="#5a3f7a" {OUTLINE}/></g>'
            f'<g transform="translate(590 560) scale(0.7)"><path d="M-60 0 Q-30 -30 0 0 Q30 -30 60 0 Q30 -10 0 14 Q-30 -10 -60 0 Z" fill="#5a3f7a" {OUTLINE}/></g>')
    part = (f'<path d="M248 440 L248 450 {path_d(edge)[1:].replace("M", "L")} L472 450 L472 440 Z" fill="#f4f0ff" '
            f'stroke="none"/><path d="{path_d(edge)}" fill="none" {OUTLINE}/>')
    return {
        "template": "LevelHW2", "position": 2,
        "bg": ("#221840", "#4d3a78", "#b9a6ff", None),
        "body": body, "part": part, "part_under": False,
        "half": (1.25, 0.45),
        "record": dict(percentDifficult=0.45, percentInside=0.55, lineLength=0, IsLine=False,
                       isLB=True, isLT=True, isRB=True, isRT=True),
        "solution": sample(wave, 50),
        "decoys": {
            "a flat bottom": sample(polyline([(-1.1, 0.04), (1.1, 0.03)]), 36),
            "a single bump": sample(polyline([(-0.3, 0.02), (0.0, -0.2), (0.3, 0.02)]), 24),
            "a bat's wing": sample(polyline([(-2.8, -1.7), (-2.2, -1.4), (-1.6, -1.7)]), 30),
        },
        "word": "Spooky!", "accent": "#8f7ae5", "clear": (360, 440, 160),
    }


def witch_hat():
    body = (moon_and_stars()
            + f'<path d="M290 440 L350 170 C360 120 420 110 470 150 C430 150 410 170 400 200 L430 440 Z" fill="#5a3f7a" {OUTLINE}/>'
            f'<path d="M296 410 L426 410 L432 440 L290 440 Z" fill="#7cc66b" {OUTLINE}/>'
            f'<rect x="342" y="400" width="40" height="40" rx="6" fill="#ffe066" {OUTLINE}/>'
            f'<rect x="354" y="412" width="16" height="16" rx="3" fill="#7cc66b" {ink(5)}/>'
            + star(330, 300, 16, "#ffe066") + star(395, 260, 11, "#ffe066")
            + f'<g transform="translate(560 640)"><path d="M-40 0 C-40 -60 40 -60 40 0 Z" fill="#2b1d4a" {OUTLINE}/>'
              f'<path d="M-34 -40 L-30 -80 L-10 -56 M34 -40 L30 -80 L10 -56" fill="#2b1d4a" {OUTLINE}/>'
              f'<circle cx="-13" cy="-50" r="7" fill="#ffe066"/><circle cx="13" cy="-50" r="7" fill="#ffe066"/></g>'
            + f'<path d="M0 640 L720 640" fill="none" stroke="#1c1233" stroke-width="4" stroke-opacity="0.4"/>')
    part = (f'<ellipse cx="360" cy="450" rx="160" ry="30" fill="#5a3f7a" {OUTLINE}/>'
            f'<path d="M290 440 L430 440" fill="none" {ink(6)}/>')
    return {
        "template": "LevelHW3", "position": 3,
        "bg": ("#1f2a4a", "#5a4a8c", "#ffe0a0", None),
        "body": body, "part": part, "part_under": True,
        "half": (1.75, 0.5),
        "record": dict(percentDifficult=0.55, percentInside=0.55, lineLength=0, IsLine=False,
                       isLB=True, isLT=True, isRB=True, isRT=True),
        "solution": sample(ellipse(0, 0, 1.55, 0.3, start=180, turns=1.05, clockwise=False), 48),
        "decoys": {
            "a straight brim": sample(polyline([(-1.55, -0.05), (1.55, -0.06)]), 36),
            "a small ring on the band": sample(ellipse(0, 0.0, 0.35, 0.15), 30),
            "round the cat": sample(ellipse(2.0, -1.6, 0.5, 0.5), 36),
        },
        "word": "Magic!", "accent": "#8f7ae5", "clear": (360, 450, 170),
    }


ALL = [pumpkin_smile(), ghost_bottom(), witch_hat()]
