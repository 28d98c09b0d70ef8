"""The normal levels: each picture has one part missing, centred on the world origin (frame pixel 360, 450)."""
import math
from art import ink, star
from geometry import sample, polyline, ellipse

OUTLINE = ink()


def cloud(u, v, s, fill="#ffffff"):
    return (f'<path transform="translate({u} {v}) scale({s})" d="M-70 20 C-95 20 -95 -15 -68 -16 C-66 -45 -25 -52 -10 -30 '
            f'C2 -58 52 -52 52 -20 C80 -22 88 20 60 20 Z" fill="{fill}" {ink(8 / s)}/>')


def sun_face():
    rays = ""
    for k in range(12):
        a = math.radians(k * 30)
        base = [(360 + 138 * math.cos(a + d), 450 + 138 * math.sin(a + d)) for d in (-0.13, 0.13)]
        tip = (360 + 205 * math.cos(a), 450 + 205 * math.sin(a))
        pts = " ".join(f"{x:.1f},{y:.1f}" for x, y in (base[0], tip, base[1]))
        rays += f'<polygon points="{pts}" fill="#ff9f43" {OUTLINE}/>'
    body = (cloud(140, 150, 1.0) + cloud(585, 760, 0.8)
            + rays
            + '<path d="M95 560 q12 -10 24 0 q12 -10 24 0 M560 300 q10 -8 20 0 q10 -8 20 0" fill="none" ' + ink(6) + '/>')
    part = ('<circle cx="360" cy="450" r="104" fill="#ffd23f" ' + OUTLINE + '/>'
            '<circle cx="322" cy="430" r="11" fill="#4a3428"/><circle cx="398" cy="430" r="11" fill="#4a3428"/>'
            '<circle cx="305" cy="470" r="14" fill="#ff9fb0"/><circle cx="415" cy="470" r="14" fill="#ff9fb0"/>'
            '<path d="M325 478 Q360 510 395 478" fill="none" ' + ink() + '/>')
    return {
        "template": "Level1", "position": 1,
        "bg": ("#bfe6ff", "#fff1d6", "#fff3b0", "#8fd17a"),
        "body": body, "part": part, "part_under": False,
        "half": (1.3, 1.3),
        "record": dict(percentDifficult=0.45, percentInside=0.6, lineLength=0, IsLine=False,
                       isLB=True, isLT=True, isRB=True, isRT=True),
        "solution": sample(ellipse(0, 0, 1.02, 1.02, start=90, turns=1.05), 48),
        "decoys": {
            "tiny circle in the middle": sample(ellipse(0, 0, 0.35, 0.35), 36),
            "circle far from the sun": sample(ellipse(-2.2, 3.4, 0.6, 0.6), 40),
            "line through the middle": sample(polyline([(-1.1, 0.06), (1.1, 0.04)]), 30),
            "tap": [(0.4, 0.4)] * 3,
        },
        "word": "Yay!", "accent": "#ff9f43", "clear": (360, 450, 150),
    }


def ladder_rung():
    # The ladder leans on the tree; drawn upright and turned as a whole.
    rungs = "".join(f'<rect x="262" y="{450 + 80 * k - 10}" width="196" height="20" rx="8" fill="#d9965b" {OUTLINE}/>'
                    for k in range(-5, 6) if k != 0)
    ladder = (f'<g transform="rotate(12 360 450)">{rungs}'
              f'<rect x="244" y="30" width="24" height="830" rx="10" fill="#b8743f" {OUTLINE}/>'
              f'<rect x="452" y="30" width="24" height="830" rx="10" fill="#b8743f" {OUTLINE}/></g>')
    tree = (f'<rect x="560" y="120" width="90" height="760" rx="20" fill="#9b6a45" {OUTLINE}/>'
            f'<circle cx="610" cy="150" r="120" fill="#7cc66b" {OUTLINE}/><circle cx="690" cy="250" r="70" fill="#8fd17a" {OUTLINE}/>'
            f'<circle cx="560" cy="180" r="16" fill="#ff6b5b" {OUTLINE}/><circle cx="660" cy="100" r="16" fill="#ff6b5b" {OUTLINE}/>')
    kitten = (f'<g transform="translate(640 330)"><path d="M-34 10 L-30 -34 L-12 -18 L12 -18 L30 -34 L34 10 C34 34 -34 34 -34 10 Z" '
              f'fill="#ffb36b" {OUTLINE}/><circle cx="-12" cy="0" r="5" fill="#4a3428"/><circle cx="12" cy="0" r="5" fill="#4a3428"/>'
              f'<path d="M-6 14 Q0 19 6 14" fill="none" {ink(5)}/></g>')
    body = cloud(120, 200, 0.9) + tree + kitten + ladder
    part = f'<g transform="rotate(12 360 450)"><rect x="262" y="440" width="196" height="20" rx="8" fill="#ffc94a" {OUTLINE}/></g>'
    c, s = math.cos(math.radians(12)), math.sin(math.radians(12))
    return {
        "template": "Level2", "position": 2,
        "bg": ("#c9ecff", "#fff4dd", "#ffffff", "#8fd17a"),
        "body": body, "part": part, "part_under": False,
        "half": (1.1, 0.42),
        "record": dict(percentDifficult=0.3, percentInside=0.5, lineLength=1.3, IsLine=True,
                       isLB=True, isLT=True, isRB=True, isRT=True),
        "solution": sample(polyline([(-0.94 * c, 0.94 * s + 0.02), (0.94 * c, -0.94 * s + 0.01)]), 30),
        "decoys": {
            "short dash": sample(polyline([(-0.3, 0.08), (0.3, -0.05)]), 20),
            "up along the ladder": sample(polyline([(0.05, 1.2), (-0.06, -1.2)]), 30),
            "rung drawn too high": sample(polyline([(-0.7, 1.25), (1.0, 0.9)]), 30),
        },
        "word": "Great!", "accent": "#ffc94a", "clear": (360, 450, 130),
    }


def mug_handle():
    body = (f'<ellipse cx="250" cy="600" rx="200" ry="34" fill="#e8e0f0" {OUTLINE}/>'
            f'<path d="M130 330 L130 540 C130 590 370 590 370 540 L370 330 Z" fill="#ff7a59" {OUTLINE}/>'
            f'<ellipse cx="250" cy="330" rx="120" ry="30" fill="#8a5a3c" {OUTLINE}/>'
            f'<path d="M160 420 C200 440 300 440 340 420" fill="none" stroke="#ffffff" stroke-opacity="0.5" stroke-width="14" stroke-linecap="round"/>'
            f'<circle cx="250" cy="470" r="30" fill="#ffd6c9" {OUTLINE}/>'
            f'<path d="M236 466 q14 -20 28 0 q-14 22 -28 0" fill="#ff7a59" {ink(4)}/>'
            f'<rect x="362" y="378" width="22" height="26" rx="8" fill="#ff7a59" {OUTLINE}/>'
            f'<rect x="362" y="492" width="22" height="26" rx="8" fill="#ff7a59" {OUTLINE}/>'
            '<path d="M210 270 C190 240 230 220 210 190 M260 260 C240 230 280 210 260 180 M310 270 C290 240 330 220 310 190" '
            f'fill="none" stroke="#ffffff" stroke-width="12" stroke-linecap="round"/>'
            f'<g transform="translate(560 590)"><circle r="62" fill="#e0a25c" {OUTLINE}/>'
            '<circle cx="-20" cy="-14" r="8" fill="#6b3f24"/><circle cx="18" cy="-22" r="7" fill="#6b3f24"/>'
            '<circle cx="22" cy="16" r="8" fill="#6b3f24"/><circle cx="-16" cy="22" r="6" fill="#6b3f24"/></g>')
    part = f'<path d="M372 392 C480 380 480 520 372 506" fill="none" stroke="{"#4a3428"}" stroke-width="44" stroke-linecap="round"/>' \
           f'<path d="M372 392 C480 380 480 520 372 506" fill="none" stroke="#ff7a59" stroke-width="28" stroke-linecap="round"/>'

    def handle(t):
        # Cubic from the top joint round to the bottom joint, in world units.
        p0, p1, p2, p3 = (0.12, 0.58), (1.2, 0.70), (1.2, -0.70), (0.12, -0.56)
        m = 1 - t
        return (m ** 3 * p0[0] + 3 * m * m * t * p1[0] + 3 * m * t * t * p2[0] + t ** 3 * p3[0],
                m ** 3 * p0[1] + 3 * m * m * t * p1[1] + 3 * m * t * t * p2[1] + t ** 3 * p3[1])
    return {
        "template": "Level3", "position": 3,
        "bg": ("#ffe7c7", "#ffd0b5", "#fff6e0", None),
        "body": body, "part": part, "part_under": True,
        "half": (0.55, 0.85), "shift": (-0.52, 0.0),
        "record": dict(percentDifficult=0.35, percentInside=0.5, lineLength=0, IsLine=False,
                       isLB=True, isLT=True, isRB=True, isRT=True),
        "solution": sample(handle, 40),
        "decoys": {
            "scribble on the mug": sample(polyline([(-1.9, 0.8), (-0.8, 0.5), (-1.8, 0.1), (-0.7, -0.3), (-1.7, -0.7)]), 40),
            "dot beside the mug": sample(ellipse(0.4, 0.0, 0.1, 0.1), 25),
            "one stroke down the middle": sample(polyline([(0.45, 0.75), (0.43, -0.75)]), 30),
        },
        "word": "Super!", "accent": "#ff7a59", "clear": (400, 450, 130), "hand_angle": 135,
        "music": ("Audio/MusicLevel3", "Audio/MusicLevel3Win"),
    }


KID_SHIRT = "#ff7a59"


def kid_parts():
    """The kite child as rig parts, each in its own pixels with the feet at (0, 0): (name, viewBox, drawing)."""
    body = (f'<path d="M-22 0 L-18 -40 M22 0 L18 -40" fill="none" {ink(14)}/>'
            f'<path d="M-34 -40 C-34 -110 34 -110 34 -40 Z" fill="{KID_SHIRT}" {OUTLINE}/>'
            f'<path d="M22 -88 L44 -128" fill="none" {ink(16)}/><circle cx="44" cy="-132" r="10" fill="#ffd9b8" {ink(6)}/>')
    head = (f'<circle cx="0" cy="-134" r="40" fill="#ffd9b8" {OUTLINE}/>'
            f'<path d="M-40 -140 C-36 -186 36 -186 40 -140 C20 -156 -10 -160 -40 -140 Z" fill="#6b3f24" {OUTLINE}/>'
            f'<circle cx="-13" cy="-130" r="5" fill="#4a3428"/><circle cx="13" cy="-130" r="5" fill="#4a3428"/>'
            f'<path d="M-12 -114 Q0 -102 12 -114" fill="none" {ink(5)}/>')
    arm = f'<path d="M-24 -84 L-44 -54" fill="none" {ink(16)}/><circle cx="-45" cy="-52" r="10" fill="#ffd9b8" {ink(6)}/>'
    return [("kid_body", (-60, -150, 120, 160), body), ("kid_head", (-50, -184, 100, 100), head),
            ("kid_arm", (-64, -100, 56, 64), arm)]


def kid_rig(folder, feet):
    """Scene nodes of the rig: the head nods and the free arm waves at the win."""
    fx, fy = (feet[0] - 360) / 100, (450 - feet[1]) / 100

    def part(name, box, pivot):
        # A sprite centred on its box, placed below a pivot node (feet pixels) so it turns about that joint.
        cx, cy = box[0] + box[2] / 2, box[1] + box[3] / 2
        return {"name": name.split("_")[1].capitalize(), "position": [pivot[0] / 100, -pivot[1] / 100, 0],
                "children": [{"name": "Picture", "position": [(cx - pivot[0]) / 100, -(cy - pivot[1]) / 100, 0],
                              "behaviours": [{"type": "SpriteRenderer", "Sprite": f"{folder}/{name}",
                                              "Size": [box[2] / 100, box[3] / 100], "SortingOrder": 3}]}]}
    parts = kid_parts()
    nodes = [part("kid_body", parts[0][1], (0, 0)), part("kid_head", parts[1][1], (0, -96)), part("kid_arm", parts[2][1], (-24, -84))]

    def turn(part_name, keys):
        return {"Part": part_name, "Property": "Rotation", "Keys": [{"Time": t, "Value": [0, 0, z]} for t, z in keys]}
    animations = [
        {"Name": "idle", "Channels": [turn("Head", [(0, 0), (1, 4), (2, 0)])]},
        {"Name": "win", "Channels": [turn("Head", [(0, 0), (0.25, 9), (0.5, 0), (0.75, -9), (1, 0)]),
                                     turn("Arm", [(0, 0), (0.2, -150), (0.45, -110), (0.7, -150), (1, 0)])]},
    ]
    return {"name": "Kid", "position": [round(fx, 3), round(fy, 3), 0],
            "behaviours": [{"type": "SkeletonRig", "AnimationName": "idle", "Loop": True, "Animations": animations},
                           {"type": "CharacterRig", "animWin": "win"}],
            "children": nodes}


def kite_string():
    kite = (f'<g transform="translate(520 230) rotate(25)">'
            f'<path d="M0 -85 L60 -10 L0 95 L-60 -10 Z" fill="#5ec8b8" {OUTLINE}/>'
            f'<path d="M0 -85 L0 95 M-60 -10 L60 -10" fill="none" {ink(6)}/>'
            f'<path d="M0 -85 L60 -10 L0 -10 Z" fill="#ffc94a" {ink(6)}/><path d="M0 -10 L-60 -10 L0 95 Z" fill="#ffc94a" {ink(6)}/>'
            f'<path d="M0 95 C30 130 -20 160 10 200 C35 235 -10 260 15 300" fill="none" {ink(6)}/>'
            f'<path d="M2 140 l-22 -12 l0 24 Z M2 140 l22 -12 l0 24 Z M12 240 l-22 -12 l0 24 Z M12 240 l22 -12 l0 24 Z" '
            f'fill="#ff7a59" {ink(5)}/></g>')
    body = cloud(150, 140, 0.9) + cloud(620, 480, 0.7) + kite
    part = ('<path d="M240 596 Q 400 560 480 316" fill="none" stroke="#4a3428" stroke-width="7" stroke-linecap="round"/>')
    hand, top = (-1.2, -1.46), (1.2, 1.34)

    def string(t):
        cx, cy = 0.4, -1.1
        m = 1 - t
        return (m * m * hand[0] + 2 * m * t * cx + t * t * top[0], m * m * hand[1] + 2 * m * t * cy + t * t * top[1])
    return {
        "template": "Level4", "position": 4,
        "bg": ("#a9dcff", "#e9f7ff", "#ffffff", "#8fd17a", 915, 0.3),
        "body": body, "part": part, "part_under": True,
        "half": (1.32, 1.55),
        "record": dict(percentDifficult=0.35, percentInside=0.5, lineLength=0, IsLine=False,
                       isLB=True, isLT=False, isRB=False, isRT=True),
        "solution": sample(string, 36),
        "decoys": {
            "the other diagonal": sample(polyline([(-1.2, 1.3), (1.2, -1.4)]), 36),
            "a scrap of string by the kite": sample(polyline([(0.5, 0.6), (1.15, 1.3)]), 25),
            "scribble in the sky": sample(polyline([(-2.8, 3.5), (-1.6, 3.2), (-2.7, 2.8), (-1.5, 2.5)]), 40),
        },
        "word": "Wow!", "accent": "#5ec8b8", "clear": (360, 450, 110), "hand_angle": -30,
        "extra_nodes": [kid_rig("Art/Levels/Level4", (196, 728))],
        "extra_art": kid_parts(),
        "handler_refs": {"animBoyWin": "@Kid", "IsLoopAnim": True},
    }


def house_roof():
    body = (f'<circle cx="600" cy="130" r="60" fill="#ffd23f" {OUTLINE}/>' + cloud(150, 170, 0.9)
            + f'<rect x="540" y="560" width="28" height="160" rx="10" fill="#9b6a45" {OUTLINE}/>'
            f'<circle cx="554" cy="540" r="62" fill="#7cc66b" {OUTLINE}/>'
            f'<rect x="220" y="520" width="280" height="200" rx="6" fill="#fff1d6" {OUTLINE}/>'
            f'<rect x="330" y="600" width="64" height="120" rx="30" fill="#8f7ae5" {OUTLINE}/>'
            f'<circle cx="380" cy="664" r="6" fill="#ffc94a"/>'
            f'<rect x="248" y="560" width="56" height="56" rx="8" fill="#bfe6ff" {OUTLINE}/>'
            f'<rect x="420" y="560" width="56" height="56" rx="8" fill="#bfe6ff" {OUTLINE}/>'
            f'<path d="M276 562 L276 614 M250 588 L302 588 M448 562 L448 614 M422 588 L474 588" fill="none" {ink(5)}/>')
    part = (f'<rect x="410" y="330" width="46" height="100" rx="6" fill="#b8743f" {OUTLINE}/>'
            f'<path d="M190 520 L360 370 L530 520 Z" fill="#ff6b5b" {OUTLINE}/>'
            f'<circle cx="360" cy="460" r="26" fill="#bfe6ff" {OUTLINE}/>'
            '<path d="M432 300 q-20 -20 0 -40 q20 -20 0 -40" fill="none" stroke="#ffffff" stroke-width="12" stroke-linecap="round"/>')
    return {
        "template": "Level5", "position": 5,
        "bg": ("#bfe6ff", "#fff1d6", "#fff3b0", "#8fd17a", 910, 0.3),
        "body": body, "part": part, "part_under": False,
        "half": (1.8, 0.92),
        "record": dict(percentDifficult=0.4, percentInside=0.6, lineLength=0, IsLine=False,
                       isLB=True, isLT=True, isRB=True, isRT=True),
        "solution": sample(polyline([(-1.68, -0.7), (0.0, 0.8), (1.68, -0.7)]), 44),
        "decoys": {
            "flat lid on the walls": sample(polyline([(-1.6, -0.72), (1.6, -0.7)]), 36),
            "tiny roof in the middle": sample(polyline([(-0.35, -0.1), (0.0, 0.25), (0.35, -0.1)]), 30),
            "scribble on the door": sample(polyline([(-0.2, -1.6), (0.3, -2.0), (-0.2, -2.4), (0.3, -2.6)]), 40),
        },
        "word": "Nice!", "accent": "#ff6b5b", "clear": (360, 440, 180), "hand_angle": 40,
    }


def fish_tail():
    bubbles = "".join(f'<circle cx="{u}" cy="{v}" r="{r}" fill="#ffffff" fill-opacity="0.5" {ink(5)}/>'
                      for u, v, r in ((120, 330, 22), (160, 260, 14), (110, 200, 10), (620, 240, 16), (650, 180, 10)))
    weed = (f'<path d="M90 900 C60 820 130 780 90 700 C60 640 110 600 100 560" fill="none" stroke="#4a3428" stroke-width="30" stroke-linecap="round"/>'
            f'<path d="M90 900 C60 820 130 780 90 700 C60 640 110 600 100 560" fill="none" stroke="#7cc66b" stroke-width="16" stroke-linecap="round"/>')
    body = (bubbles + weed
            + f'<path d="M470 372 C500 300 590 300 600 372 Z" fill="#ffc94a" {OUTLINE}/>'
            f'<ellipse cx="535" cy="450" rx="122" ry="86" fill="#ff9f43" {OUTLINE}/>'
            f'<path d="M520 372 C500 420 500 480 520 528 M470 385 C450 430 450 470 470 515" fill="none" stroke="#ffc94a" stroke-width="12" stroke-linecap="round"/>'
            f'<circle cx="600" cy="428" r="20" fill="#ffffff" {ink(6)}/><circle cx="606" cy="428" r="9" fill="#4a3428"/>'
            f'<path d="M620 480 Q640 490 650 474" fill="none" {ink(6)}/>'
            f'<path d="M540 470 l30 18 l-30 18 Z" fill="#ffc94a" {ink(6)}/>')
    part = (f'<path d="M440 432 L440 466 L285 540 Q320 450 285 360 Z" fill="#ffc94a" {OUTLINE}/>'
            f'<path d="M400 440 L320 405 M400 458 L320 495" fill="none" {ink(5)}/>')
    return {
        "template": "Level83", "position": 6,
        "bg": ("#9fe0f0", "#2f8fb8", "#dff8ff", "#f3d79b", 1000, 0.4),
        "body": body, "part": part, "part_under": True,
        "shift": (-0.1, 0.0),
        "half": (0.85, 0.95),
        "record": dict(percentDifficult=0.35, percentInside=0.55, lineLength=0, IsLine=False,
                       isLB=True, isLT=True, isRB=True, isRT=True),
        "solution": sample(polyline([(-0.68, 0.88), (0.8, 0.18), (0.8, -0.16), (-0.68, -0.88), (-0.38, 0.0), (-0.68, 0.88)]), 60),
        "decoys": {
            "a fin on the back": sample(polyline([(1.4, 0.9), (1.8, 1.4), (2.2, 0.9)]), 30),
            "a stroke along the middle": sample(polyline([(-0.7, 0.05), (0.7, 0.03)]), 30),
            "one bubble": sample(ellipse(-0.1, 0.1, 0.2, 0.2), 30),
        },
        "word": "Splash!", "accent": "#ff9f43", "clear": (360, 450, 130),
    }


def flower_stem():
    head = "".join(f'<ellipse cx="{390 + 48 * math.cos(math.radians(a)):.1f}" cy="{262 + 48 * math.sin(math.radians(a)):.1f}" '
                   f'rx="34" ry="26" transform="rotate({a} {390 + 48 * math.cos(math.radians(a)):.1f} {262 + 48 * math.sin(math.radians(a)):.1f})" '
                   f'fill="#ff9fc2" {OUTLINE}/>' for a in range(0, 360, 45))
    body = (f'<rect x="0" y="720" width="720" height="30" fill="#d9965b" {OUTLINE}/>'
            f'<rect x="40" y="80" width="250" height="300" rx="16" fill="#dff3ff" {OUTLINE}/>'
            f'<path d="M165 84 L165 376 M44 230 L286 230" fill="none" {OUTLINE}/>'
            + head + f'<circle cx="390" cy="262" r="32" fill="#ffc94a" {OUTLINE}/>'
            f'<circle cx="380" cy="256" r="4" fill="#4a3428"/><circle cx="400" cy="256" r="4" fill="#4a3428"/>'
            f'<path d="M380 272 Q390 280 400 272" fill="none" {ink(4)}/>'
            f'<path d="M250 600 L410 600 L390 720 L270 720 Z" fill="#e0845c" {OUTLINE}/>'
            f'<rect x="236" y="580" width="188" height="36" rx="10" fill="#ff9f6b" {OUTLINE}/>'
            f'<g transform="translate(590 420)"><ellipse cx="-14" cy="-14" rx="16" ry="22" fill="#ffffff" {ink(5)}/>'
            f'<ellipse cx="14" cy="-14" rx="16" ry="22" fill="#ffffff" {ink(5)}/><ellipse rx="24" ry="16" fill="#ffc94a" {OUTLINE}/>'
            f'<path d="M-8 -14 L-8 14 M6 -14 L6 14" fill="none" {ink(6)}/></g>')

    def stem(t):
        y = -1.45 + 2.9 * t
        return (-0.3 + 0.6 * t + 0.16 * math.sin(2 * math.pi * t), y)
    pts = [stem(i / 30) for i in range(31)]
    from geometry import path_d
    d = path_d(pts)
    part = (f'<path d="{d}" fill="none" stroke="#4a3428" stroke-width="32" stroke-linecap="round"/>'
            f'<path d="{d}" fill="none" stroke="#7cc66b" stroke-width="16" stroke-linecap="round"/>'
            f'<path d="M356 430 C400 380 460 400 470 420 C430 450 390 450 356 430 Z" fill="#7cc66b" {OUTLINE}/>'
            f'<path d="M326 520 C290 470 230 480 220 500 C260 530 300 530 326 520 Z" fill="#7cc66b" {OUTLINE}/>')
    return {
        "template": "Level6", "position": 7,
        "bg": ("#fff1d6", "#ffe0c9", "#ffffff", "#c98a5b", 940, 0.0),
        "body": body, "part": part, "part_under": True,
        "half": (0.65, 1.55),
        "record": dict(percentDifficult=0.3, percentInside=0.5, lineLength=2.2, IsLine=True,
                       isLB=True, isLT=True, isRB=True, isRT=True),
        "solution": sample(stem, 40),
        "decoys": {
            "half a stem": sample(polyline([(0.2, 0.3), (0.32, 1.35)]), 25),
            "across the pot": sample(polyline([(-1.0, -1.3), (0.4, -1.35)]), 30),
            "a stem beside the flower": sample(polyline([(1.4, -1.4), (1.5, 1.4)]), 30),
        },
        "word": "Bloom!", "accent": "#ff9fc2", "clear": (360, 450, 150), "hand_angle": -20,
    }


def lightning():
    rain = "".join(f'<path d="M{u} {v} l-10 28" stroke="#bfe6ff" stroke-width="8" stroke-linecap="round"/>'
                   for u, v in ((110, 330), (170, 420), (90, 500), (150, 580), (570, 330), (630, 420), (590, 520), (650, 600)))
    body = (rain
            + f'<path d="M150 300 C90 300 90 230 150 226 C150 140 250 130 280 180 C300 110 430 100 450 180 '
              f'C500 140 600 170 580 240 C640 250 630 310 570 310 Z" fill="#8c93a8" {OUTLINE}/>'
            f'<path d="M300 236 l28 12 M420 236 l-28 12" fill="none" {ink(7)}/>'
            f'<circle cx="318" cy="262" r="8" fill="#4a3428"/><circle cx="402" cy="262" r="8" fill="#4a3428"/>'
            f'<path d="M342 290 Q360 278 378 290" fill="none" {ink(6)}/>'
            f'<ellipse cx="330" cy="640" rx="150" ry="26" fill="#6e7a8a" {OUTLINE}/>'
            f'<path d="M200 640 C220 600 260 590 290 610 C320 580 380 590 400 616 C430 600 470 610 470 640 Z" fill="#9aa3ad" {OUTLINE}/>')
    zig = [(0.32, 1.42), (-0.55, 0.3), (0.55, -0.28), (-0.3, -1.42)]
    from geometry import path_d
    d = path_d(zig)
    part = (f'<path d="{d}" fill="none" stroke="#4a3428" stroke-width="44" stroke-linejoin="round" stroke-linecap="round"/>'
            f'<path d="{d}" fill="none" stroke="#ffe066" stroke-width="28" stroke-linejoin="round" stroke-linecap="round"/>'
            + star(330, 592, 30, "#ffe066"))
    return {
        "template": "Level7", "position": 8,
        "bg": ("#4d5a8a", "#9aa7d6", "#cfd8ff", None),
        "body": body, "part": part, "part_under": False,
        "half": (0.72, 1.55),
        "record": dict(percentDifficult=0.4, percentInside=0.45, lineLength=0, IsLine=False,
                       isLB=True, isLT=True, isRB=True, isRT=True),
        "solution": sample(polyline(zig), 42),
        "decoys": {
            "straight down": sample(polyline([(0.06, 1.4), (0.05, -1.4)]), 36),
            "a raindrop": sample(polyline([(-2.3, 0.6), (-2.4, 0.3)]), 12),
            "a little zigzag in the middle": sample(polyline([(0.15, 0.5), (-0.15, 0.1), (0.15, -0.1), (-0.1, -0.5)]), 30),
        },
        "word": "Zap!", "accent": "#8f7ae5", "clear": (360, 450, 150),
    }


def car_wheel():
    body = (f'<path d="M0 552 L720 552" fill="none" stroke="#ffffff" stroke-width="12" stroke-dasharray="50 40"/>'
            f'<path d="M160 310 C180 210 230 200 300 200 L340 200 C380 200 410 240 430 310 Z" fill="#bfe6ff" {OUTLINE}/>'
            f'<path d="M290 204 L290 310" fill="none" {OUTLINE}/>'
            f'<path d="M60 440 L60 350 C60 320 90 310 120 310 L450 310 C490 310 520 340 520 380 L520 440 Z" fill="#ff6b5b" {OUTLINE}/>'
            f'<path d="M62 440 L520 440" fill="none" {OUTLINE}/>'
            f'<path d="M62 440 A78 78 0 0 1 218 440 Z M282 440 A78 78 0 0 1 438 440 Z" fill="#3a2a22" {OUTLINE}/>'
            f'<circle cx="140" cy="450" r="52" fill="#3a3a46" {OUTLINE}/><circle cx="140" cy="450" r="20" fill="#d0d6e0" {OUTLINE}/>'
            f'<circle cx="498" cy="360" r="14" fill="#ffe066" {ink(6)}/>'
            f'<g transform="translate(230 258)"><circle r="34" fill="#e0a25c" {OUTLINE}/>'
            f'<ellipse cx="-30" cy="-4" rx="12" ry="24" fill="#9b6a45" {ink(6)}/><ellipse cx="30" cy="-4" rx="12" ry="24" fill="#9b6a45" {ink(6)}/>'
            f'<circle cx="-10" cy="-6" r="5" fill="#4a3428"/><circle cx="10" cy="-6" r="5" fill="#4a3428"/>'
            f'<circle cx="0" cy="8" r="7" fill="#4a3428"/></g>'
            f'<rect x="600" y="240" width="20" height="260" rx="8" fill="#9aa3ad" {OUTLINE}/>'
            f'<rect x="572" y="150" width="76" height="110" rx="20" fill="#5ec8b8" {OUTLINE}/>'
            f'<circle cx="610" cy="205" r="24" fill="#ffffff" {ink(6)}/>')
    part = (f'<circle cx="360" cy="450" r="52" fill="#3a3a46" {OUTLINE}/><circle cx="360" cy="450" r="20" fill="#d0d6e0" {OUTLINE}/>')
    return {
        "template": "Level8", "position": 9,
        "bg": ("#cdeeff", "#fff4dd", "#ffffff", "#7d8694", 694, 0.0),
        "body": body, "part": part, "part_under": False,
        "half": (0.72, 0.72),
        "record": dict(percentDifficult=0.35, percentInside=0.6, lineLength=0, IsLine=False,
                       isLB=True, isLT=True, isRB=True, isRT=True),
        "solution": sample(ellipse(0, 0, 0.52, 0.52, start=90, turns=1.05, clockwise=False), 40),
        "decoys": {
            "round the back wheel": sample(ellipse(-2.2, 0, 0.52, 0.52), 40),
            "a dot for the hub": sample(ellipse(0.02, 0.02, 0.12, 0.12), 25),
            "a line along the road": sample(polyline([(-1.5, -0.5), (1.5, -0.52)]), 36),
        },
        "word": "Vroom!", "accent": "#ff6b5b", "clear": (360, 450, 110), "hand_angle": 30,
    }


def basket_handle():
    checks = "".join(f'<rect x="{u}" y="{v}" width="60" height="30" fill="#ff9fb0" fill-opacity="0.8"/>'
                     for u in range(60, 660, 120) for v in (650, 710))
    checks += "".join(f'<rect x="{u}" y="{v}" width="60" height="30" fill="#ff9fb0" fill-opacity="0.8"/>'
                      for u in range(120, 660, 120) for v in (680, 740))
    apples = "".join(f'<circle cx="{u}" cy="{v}" r="38" fill="{c}" {OUTLINE}/>'
                     f'<path d="M{u} {v - 36} q4 -18 14 -22" fill="none" {ink(6)}/>'
                     for u, v, c in ((300, 480, "#ff6b5b"), (360, 466, "#7cc66b"), (420, 480, "#ff6b5b")))
    body = (f'<rect x="30" y="640" width="660" height="140" rx="12" fill="#fff4e0" {OUTLINE}/>' + checks
            + cloud(140, 160, 0.9) + cloud(600, 250, 0.7) + apples
            + f'<path d="M250 490 L470 490 L440 620 L280 620 Z" fill="#e0a25c" {OUTLINE}/>'
            f'<path d="M262 530 L458 530 M270 575 L450 575" fill="none" {ink(6)}/>'
            f'<path d="M320 490 L310 620 M360 490 L360 620 M400 490 L410 620" fill="none" {ink(6)}/>'
            f'<rect x="238" y="478" width="244" height="28" rx="12" fill="#c98a5b" {OUTLINE}/>')
    arc = [ellipse(0, -0.38, 0.9, 1.38, start=195, turns=210 / 360)(i / 30) for i in range(31)]
    from geometry import path_d
    d = path_d(arc)
    part = (f'<path d="{d}" fill="none" stroke="#4a3428" stroke-width="36" stroke-linecap="round"/>'
            f'<path d="{d}" fill="none" stroke="#c98a5b" stroke-width="20" stroke-linecap="round"/>')
    return {
        "template": "Level9", "position": 10,
        "bg": ("#c9ecff", "#f4ffe6", "#ffffff", "#8fd17a", 860, 0.3),
        "body": body, "part": part, "part_under": True,
        "half": (1.05, 1.2),
        "record": dict(percentDifficult=0.5, percentInside=0.55, lineLength=0, IsLine=False,
                       isLB=True, isLT=True, isRB=True, isRT=True),
        "solution": sample(ellipse(0, -0.38, 0.9, 1.38, start=195, turns=210 / 360), 40),
        "decoys": {
            "a lid across the rim": sample(polyline([(-1.0, -0.38), (1.0, -0.36)]), 30),
            "a small loop over the apples": sample(ellipse(0, 0.25, 0.3, 0.3), 30),
            "a cloud in the sky": sample(ellipse(-2.2, 2.9, 0.5, 0.3), 30),
        },
        "word": "Yum!", "accent": "#7cc66b", "clear": (360, 380, 160),
    }


ALL = [sun_face(), ladder_rung(), mug_handle(), kite_string(), house_roof(), fish_tail(),
       flower_stem(), lightning(), car_wheel(), basket_handle()]
