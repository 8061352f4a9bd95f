"""Writes the fighter rigs, their parts and the menu avatars into content/.

    python3 tools/FighterArt/make.py

Run it again after changing a pose, a palette or a part; the files it writes are the content the game reads.
"""

import json
import os
import sys

sys.path.insert(0, os.path.dirname(__file__))
import art  # noqa: E402
import clips as clipdefs  # noqa: E402
import rigs  # noqa: E402
import roster  # noqa: E402

ROOT = os.path.abspath(os.path.join(os.path.dirname(__file__), "..", ".."))
CONTENT = os.path.join(ROOT, "content")
ART = "Art/Fighters"

# Every power-up charges the belt: a band of light across the waist that reads at any size.
BELT = "M8 110 L80 110"

# Slots back to front: (name, bone, additive, tint)
SLOTS = [
    ("cape", "chestArt", False, None),
    ("scarf2", "scarf2", False, None),
    ("scarf1", "scarf1", False, None),
    ("tailBack", "tailBack", False, None),
    ("charm", "charm", False, None),
    ("glowCharm", "charm", True, None),
    ("upperArmBack", "upperArmBackArt", False, "#B9BDD2FF"),
    ("foreArmBack", "foreArmBackArt", False, "#B9BDD2FF"),
    ("glowArmBack", "foreArmBackArt", True, "#FFFFFFD0"),
    ("handBack", "handBack", False, "#B9BDD2FF"),
    ("shoulderBack", "chestArt", False, "#B9BDD2FF"),
    ("thighBack", "thighBackArt", False, "#B9BDD2FF"),
    ("shinBack", "shinBackArt", False, "#B9BDD2FF"),
    ("footBack", "footBack", False, "#B9BDD2FF"),
    ("pelvis", "hipArt", False, None),
    ("thighFront", "thighFrontArt", False, None),
    ("shinFront", "shinFrontArt", False, None),
    ("glowLegFront", "shinFrontArt", True, "#FFFFFFD0"),
    ("footFront", "footFront", False, None),
    ("torso", "chestArt", False, None),
    ("glowChest", "chestArt", True, "#FFFFFFD0"),
    ("hipFront", "hipFront", False, None),
    ("collar", "chestArt", False, None),
    ("head", "head", False, None),
    ("glowFace", "head", True, None),
    ("headgear", "head", False, None),
    ("upperArmFront", "upperArmFrontArt", False, None),
    ("foreArmFront", "foreArmFrontArt", False, None),
    ("glowArmFront", "foreArmFrontArt", True, "#FFFFFFD0"),
    ("handFront", "handFront", False, None),
    ("shoulderFront", "chestArt", False, None),
]
GLOW_SLOTS = [s[0] for s in SLOTS if s[2]]

# Where each slot's image sits on its bone (light rig units): x, y, width, height, rotation.
PLACE = {
    "upperArm": (0, -0.3), "foreArm": (0, -0.275), "thigh": (0, -0.43), "shin": (0, -0.4),
    "hand": (0, -0.1, 0.3, 0.29, -90), "foot": (0.13, 0.04, 0.5, 0.32, 0),
    "torso": (0.0, 0.49, 0.88, 1.22, 0), "pelvis": (0.0, -0.1, 0.78, 0.44, 0),
    "head": (0.0, 0.2, 1.0, 1.0, 0), "collar": (0.02, 1.02, 0.62, 0.28, 0),
}


class Writer:
    def __init__(self):
        self.files = {}

    def part(self, folder, name, text):
        path = f"{ART}/{folder}/{name}.svg"
        self.files[path] = text
        return path


W = Writer()


def att(image, x, y, w, h, r=0.0, px=0.5, py=0.5):
    a = {"image": image, "width": round(w, 4), "height": round(h, 4)}
    if x: a["x"] = round(x, 4)
    if y: a["y"] = round(y, 4)
    if r: a["rotation"] = r
    if px != 0.5: a["pivotX"] = px
    if py != 0.5: a["pivotY"] = py
    return a


def body_parts(folder, pal, skin, uid):
    """The parts every fighter has: limbs, fists, boots, pelvis. Returns slot → attachment."""
    out = {}
    for side in ("Front", "Back"):
        svg, w, h = art.limb(0.6, pal.get("upperW", 0.27), 0.23, *pal["upper"], bands=pal.get("upperBands", ()), uid=uid + "ua")
        p = W.part(folder, "upper_arm", svg)
        out["upperArm" + side] = {"upperArm" + side: att(p, 0, -0.3, w, h)}
        svg, w, h = art.limb(0.55, 0.24, 0.2, *pal["fore"], bands=pal.get("foreBands", ()), uid=uid + "fa")
        p = W.part(folder, "fore_arm", svg)
        out["foreArm" + side] = {"foreArm" + side: att(p, 0, -0.275, w, h)}
        p = W.part(folder, "fist", art.fist(*pal["skin"][:2], *(pal.get("glove") or (None, None)), uid=uid + "fi"))
        out["hand" + side] = {"hand" + side: att(p, 0, -0.1, 0.3, 0.29, -90)}
        svg, w, h = art.limb(0.86, 0.35, 0.27, *pal["thigh"], uid=uid + "th")
        p = W.part(folder, "thigh", svg)
        out["thigh" + side] = {"thigh" + side: att(p, 0, -0.43, w, h)}
        svg, w, h = art.limb(0.8, 0.28, 0.23, *pal["shin"], bands=pal.get("shinBands", ()), uid=uid + "sh")
        p = W.part(folder, "shin", svg)
        out["shin" + side] = {"shin" + side: att(p, 0, -0.4, w, h)}
        p = W.part(folder, "boot", art.boot(*pal["boot"], uid=uid + "bo"))
        out["foot" + side] = {"foot" + side: att(p, 0.13, 0.04, 0.5, 0.32)}
    p = W.part(folder, "pelvis", art.pelvis(*pal["thigh"], uid=uid + "pe"))
    out["pelvis"] = {"pelvis": att(p, 0, -0.1, 0.78, 0.44)}
    return out


def put(skin, slot, image, x, y, w, h, r=0.0):
    skin[slot] = {slot: att(image, x, y, w, h, r)}


# ------------------------------------------------------------------------------------------- fighters

def kestrel(level):
    f = f"kestrel/{level}"
    glow = "#5CF2FF"
    jacket = art.powered_coat(("#2F8FB0", "#1F6384", "#BFF3FF"), glow, level)
    pal = dict(
        skin=("#F2C29B", "#D39572"), upper=jacket, fore=("#F2C29B", "#D39572", "#FFF1E0"),
        foreBands=((0.45, 1.0, "#6A4330"),) if level == 0 else ((0.3, 1.0, "#3C5C8A"), (0.3, 0.42, "#9FE8FF")),
        thigh=("#34405E", "#232B45", "#9AA8D6"), shin=("#34405E", "#232B45", "#9AA8D6"),
        shinBands=((0.55, 1.0, "#6A4330"),), boot=("#6A4330", "#4A2D20", "#2A1A14", "#FF8A3D" if level else None),
        glove=("#6A4330", "#4A2D20"),
    )
    s = body_parts(f, pal, "k", f"k{level}")
    strap = '<path d="M70 14 L22 104" stroke="#6A4330" stroke-width="9"/><path d="M70 14 L22 104" stroke="#1B1533" stroke-width="2" stroke-dasharray="1 9"/>\n'
    zip_ = '<path d="M58 22 L56 100" stroke="#1F6384" stroke-width="3"/>\n'
    if level == 2:
        zip_ += '<path d="M30 40 L60 36 L44 60 Z" fill="#9FE8FF"/>\n'
    p = W.part(f, "torso", art.torso(*jacket, "#232B45", strap + zip_, uid=f"kt{level}"))
    put(s, "torso", p, 0, 0.49, 0.88, 1.22)
    hair, hair_sh = ("#E8F1FF", "#A9C2E8") if level == 2 else art.powered_hair("#3A2B25", "#241914", glow, level)
    back = (f'<path d="M20 44 Q6 30 14 14 L8 8 L24 10 Q30 0 44 4 L46 -2 L56 6 Q76 2 84 20 Q86 30 82 38 Q60 24 20 44 Z" '
            f'fill="{hair}" stroke="#1B1533" stroke-width="4.5" stroke-linejoin="round"/>\n'
            f'<path d="M22 40 Q14 26 24 16 L30 30 Z" fill="{hair_sh}"/>\n')
    back = back.replace("L46 -2", "L46 2")
    front = (f'<path d="M18 44 Q14 12 50 8 Q80 8 86 34 L74 30 L70 38 L60 30 L50 38 L44 28 L30 40 Z" fill="{hair}" stroke="#1B1533" stroke-width="4" stroke-linejoin="round"/>\n'
             f'<path d="M22 40 Q20 18 42 12 Q30 24 30 38 Z" fill="{hair_sh}"/>\n')
    p = W.part(f, "head", art.head("#F2C29B", "#D39572", back, front, uid=f"kh{level}"))
    put(s, "head", p, 0, 0.2, 1.0, 1.0)
    lens = "#3DDCFF" if level < 2 else "#E6FFFF"
    goggles = art.svg(100, 100,
        '<path d="M18 36 Q50 22 86 30 L86 40 Q50 32 19 46 Z" fill="#5B3A24" stroke="#1B1533" stroke-width="4" stroke-linejoin="round"/>\n'
        f'<circle cx="56" cy="30" r="11" fill="#B8862E" stroke="#1B1533" stroke-width="4"/><circle cx="56" cy="30" r="6.5" fill="{lens}"/>\n'
        f'<circle cx="78" cy="30" r="9" fill="#B8862E" stroke="#1B1533" stroke-width="4"/><circle cx="78" cy="30" r="5" fill="{lens}"/>\n'
        '<circle cx="54" cy="27" r="2.2" fill="#FFFFFF"/>\n')
    put(s, "headgear", W.part(f, "goggles", goggles), 0, 0.2, 1.0, 1.0)
    scarf = ("#FF8A3D", "#D9602A", "#FFD2A8")
    stripes = None if level == 0 else [(20, "#FFE2C2"), (34, "#FFE2C2")]
    collar = art.svg(62, 28,
        '<path d="M6 10 Q30 -2 56 8 Q60 18 54 24 Q30 30 8 22 Q2 16 6 10 Z" fill="#FF8A3D" stroke="#1B1533" stroke-width="4" stroke-linejoin="round"/>\n'
        '<path d="M8 14 Q28 22 54 16 L54 22 Q30 28 10 22 Z" fill="#D9602A"/>\n')
    put(s, "collar", W.part(f, "collar", collar), 0.02, 1.02, 0.62, 0.28)
    length = 0.62 if level == 0 else 0.8
    put(s, "scarf1", W.part(f, "scarf_tail", art.strip(30, 70, *scarf, uid=f"ks1{level}", notch=False, stripes=stripes)),
        0, -length / 2 + 0.06, 0.3, length)
    put(s, "scarf2", W.part(f, "scarf_end", art.strip(28, 70, *scarf, uid=f"ks2{level}", stripes=stripes)),
        0, -length / 2 + 0.06, 0.28, length)
    tail = art.strip(40, 60, *jacket, uid=f"kc{level}", notch=True)
    put(s, "tailBack", W.part(f, "jacket_tail", tail), 0, -0.26, 0.36, 0.54)
    if level >= 1:
        arm = art.glow_lines(30, 80, ["M10 20 Q20 30 12 42 Q6 52 18 62"], glow)
        for side in ("Front", "Back"):
            put(s, "glowArm" + side, W.part(f, "glow_arm", arm), 0, -0.275, 0.3, 0.8)
        leg = art.glow_lines(30, 90, ["M8 14 L20 30 L10 46"], glow)
        put(s, "glowLegFront", W.part(f, "glow_leg", leg), 0, -0.4, 0.3, 0.9)
    if level == 1:
        put(s, "glowChest", W.part(f, "glow_chest", art.glow_lines(88, 122, [BELT] + art.TORSO_EDGES[1], glow)), 0, 0.49, 0.88, 1.22)
    if level == 2:
        chest = art.glow_lines(88, 122, ["M28 44 L46 34 L62 46 M46 34 L44 70 M30 66 Q46 80 60 64", BELT] + art.TORSO_EDGES[2], glow)
        put(s, "glowChest", W.part(f, "glow_chest", chest), 0, 0.49, 0.88, 1.22)
        eyes = art.glow_lines(100, 100, ["M66 52 L70 52", "M79 52 L81 52"], glow, width=3.5)
        put(s, "glowFace", W.part(f, "glow_eyes", eyes), 0, 0.2, 1.0, 1.0)
        mantle = art.svg(100, 150,
            '<path d="M58 8 Q90 10 94 40 L84 70 L90 96 L72 88 L70 120 L54 104 L44 140 L34 108 L14 124 L20 90 L4 96 L16 60 Q10 20 58 8 Z" '
            'fill="#DDEBFF" stroke="#1B1533" stroke-width="4.5" stroke-linejoin="round"/>\n'
            '<path d="M16 60 L4 96 L20 90 L14 124 L34 108 L44 140 L50 110 Q30 80 16 60 Z" fill="#9DB4DA"/>\n'
            '<path d="M30 40 L40 96 M52 30 L56 96 M72 30 L70 80" stroke="#9DB4DA" stroke-width="3"/>\n')
        put(s, "cape", W.part(f, "feather_mantle", mantle), -0.16, 0.52, 0.95, 1.3)
    return s


def brannoc(level):
    f = f"brannoc/{level}"
    glow = "#FF9A3D"
    skin = ("#C98B62", "#A26A48", "#FFD9B8")
    pal = dict(
        skin=skin[:2], upper=skin, upperW=0.29, fore=skin,
        foreBands=((0.35, 1.0, "#6A4123"),) if level == 0 else ((0.25, 1.0, "#5E6A80"),),
        thigh=("#4A3A33", "#33261F", "#A58F84"), shin=("#4A3A33", "#33261F", "#A58F84"),
        shinBands=((0.5, 1.0, "#2E2A2E"),), boot=("#2E2A2E", "#1E1B1F", "#141114", "#8E9AAE" if level else None),
        glove=("#8E9AAE", "#5E6A80") if level >= 1 else None,
    )
    s = body_parts(f, pal, "b", f"b{level}")
    shirt = art.powered_coat(("#7A3A2A", "#57261B", "#FFB99E"), glow, level)
    details = ('<path d="M74 20 L18 96" stroke="#3A2418" stroke-width="10"/>\n'
               '<circle cx="46" cy="58" r="6" fill="#B8862E" stroke="#1B1533" stroke-width="2.5"/>\n'
               '<path d="M30 26 Q42 34 56 26" fill="none" stroke="#57261B" stroke-width="3"/>\n')
    p = W.part(f, "torso", art.torso(*shirt, "#2E2A2E", details, uid=f"bt{level}", bulk=3))
    put(s, "torso", p, 0, 0.49, 0.88, 1.22)
    beard = "#C9482A" if level < 2 else "#FF6A2A"
    beard_sh = "#962E1A" if level < 2 else "#C93A1A"
    back = ('<path d="M22 40 Q20 14 48 10 Q78 10 82 34 Q60 22 24 44 Z" fill="#3A2418" stroke="#1B1533" stroke-width="4"/>\n')
    front = (f'<path d="M44 62 Q54 70 66 66 Q78 64 86 60 Q90 84 76 96 Q66 104 58 96 Q46 92 42 78 Z" fill="{beard}" stroke="#1B1533" stroke-width="4.5" stroke-linejoin="round"/>\n'
             f'<path d="M44 66 Q46 86 58 96 Q50 96 44 84 Z" fill="{beard_sh}"/>\n'
             f'<path d="M62 72 Q72 76 82 70" stroke="#1B1533" stroke-width="3" fill="none" stroke-linecap="round"/>\n'
             f'<path d="M60 38 L76 42" stroke="{beard}" stroke-width="6" stroke-linecap="round"/>\n')
    if level == 2:
        front += f'<path d="M66 96 L64 108 M74 94 L76 106" stroke="{glow}" stroke-width="5" stroke-linecap="round"/>\n'
    p = W.part(f, "head", art.head(*skin[:2], back, front, mouth=False, uid=f"bh{level}"))
    put(s, "head", p, 0, 0.2, 1.0, 1.0)
    apron = art.svg(44, 62,
        '<path d="M4 4 L40 4 L42 54 Q22 62 2 54 Z" fill="#8C5A34" stroke="#1B1533" stroke-width="4" stroke-linejoin="round"/>\n'
        '<path d="M4 4 L16 4 L14 58 Q6 58 2 54 Z" fill="#6A4123"/>\n'
        '<path d="M10 20 L34 20" stroke="#6A4123" stroke-width="3"/>\n')
    put(s, "hipFront", W.part(f, "apron", apron), 0.02, -0.24, 0.46, 0.64)
    runes = "" if level == 0 else f'<path d="M40 22 L48 30 L40 38 M56 22 L52 38" stroke="{glow}" stroke-width="4.5" fill="none" stroke-linecap="round"/>\n'
    anvil = art.svg(96, 70,
        '<path d="M4 12 L70 10 Q86 12 94 22 Q80 26 72 26 L68 40 L78 56 L20 58 L30 40 L24 26 Q10 26 4 12 Z" fill="#8E9AAE" stroke="#1B1533" stroke-width="4.5" stroke-linejoin="round"/>\n'
        '<path d="M4 12 L24 26 L30 40 L20 58 L36 58 L42 28 Z" fill="#5E6A80"/>\n'
        '<path d="M10 13 L68 12" stroke="#E2ECFF" stroke-width="3" stroke-linecap="round"/>\n' + runes +
        '<path d="M20 58 L78 56 L80 66 L18 68 Z" fill="#3A2418" stroke="#1B1533" stroke-width="3.5"/>\n')
    put(s, "shoulderFront", W.part(f, "anvil_pauldron", anvil), 0.2, 1.12, 0.78, 0.56)
    if level == 2:
        put(s, "shoulderBack", W.part(f, "anvil_pauldron", anvil), -0.14, 1.06, 0.6, 0.44)
    if level >= 1:
        vein = art.glow_lines(30, 80, ["M12 14 L18 30 L10 44 L18 60"], glow)
        for side in ("Front", "Back"):
            put(s, "glowArm" + side, W.part(f, "glow_arm", vein), 0, -0.275, 0.3, 0.8)
    if level == 1:
        put(s, "glowChest", W.part(f, "glow_chest", art.glow_lines(88, 122, [BELT] + art.TORSO_EDGES[1], glow)), 0, 0.49, 0.88, 1.22)
    if level == 2:
        chest = art.glow_lines(88, 122, ["M22 40 L36 52 L30 70 L44 84", "M64 34 L56 50 L66 66", "M40 90 L52 104", BELT] + art.TORSO_EDGES[2], glow)
        put(s, "glowChest", W.part(f, "glow_chest", chest), 0, 0.49, 0.88, 1.22)
        eyes = art.glow_lines(100, 100, ["M66 52 L70 52", "M79 52 L81 52"], glow, width=3.5)
        put(s, "glowFace", W.part(f, "glow_eyes", eyes), 0, 0.2, 1.0, 1.0)
        leg = art.glow_lines(30, 90, ["M10 16 L18 30 L12 44"], glow)
        put(s, "glowLegFront", W.part(f, "glow_leg", leg), 0, -0.4, 0.3, 0.9)
    return s


def sable(level):
    f = f"sable/{level}"
    glow = "#C77DFF"
    coat = art.powered_coat(("#4B2C6B", "#341D4D", "#D9B8FF"), glow, level)
    pal = dict(
        skin=("#E8B996", "#C48E6E"), upper=coat, fore=coat,
        foreBands=((0.75, 1.0, "#B8862E"),) if level else ((0.78, 1.0, "#341D4D"),),
        thigh=("#262238", "#17142A", "#8A80B8"), shin=("#262238", "#17142A", "#8A80B8"),
        shinBands=((0.4, 1.0, "#3A2630"),), boot=("#3A2630", "#24171E", "#140C10", "#B8862E" if level else None),
        glove=("#1E1828", "#120E18"),
    )
    s = body_parts(f, pal, "s", f"s{level}")
    details = ('<path d="M44 10 L34 60 L46 100 M60 12 L52 58" stroke="#341D4D" stroke-width="3" fill="none"/>\n'
               '<circle cx="56" cy="40" r="3.5" fill="#B8862E"/><circle cx="54" cy="58" r="3.5" fill="#B8862E"/><circle cx="52" cy="76" r="3.5" fill="#B8862E"/>\n'
               '<path d="M30 14 L44 10 L38 34 Z" fill="#6A4690"/>\n')
    p = W.part(f, "torso", art.torso(*coat, "#8C6430", details, uid=f"st{level}"))
    put(s, "torso", p, 0, 0.49, 0.88, 1.22)
    back = ('<path d="M22 44 Q10 60 14 84 Q4 94 8 100 Q22 92 26 76 Q30 60 30 44 Z" fill="#1C1526" stroke="#1B1533" stroke-width="4" stroke-linejoin="round"/>\n'
            '<path d="M22 40 Q20 16 50 14 Q78 14 80 32 L60 36 Q40 38 24 48 Z" fill="#1C1526" stroke="#1B1533" stroke-width="4"/>\n')
    front = '<path d="M54 22 Q70 22 80 34 Q66 32 56 40 Z" fill="#1C1526" stroke="#1B1533" stroke-width="3.5"/>\n'
    mouth = True
    if level >= 1:
        front += ('<path d="M52 62 Q70 58 88 62 L86 76 Q74 88 56 84 Q48 74 52 62 Z" fill="#341D4D" stroke="#1B1533" stroke-width="4" stroke-linejoin="round"/>\n'
                  '<path d="M56 70 Q70 68 84 70" stroke="#6A4690" stroke-width="3"/>\n')
        mouth = False
    p = W.part(f, "head", art.head("#E8B996", "#C48E6E", back, front, mouth=mouth, uid=f"sh{level}"))
    put(s, "head", p, 0, 0.2, 1.0, 1.0)
    band = "#B8862E" if level < 2 else "#F2D7FF"
    feather = "" if level < 2 else ('<path d="M40 22 Q20 0 4 4 Q18 12 34 30 Z" fill="#C77DFF" stroke="#1B1533" stroke-width="3.5" stroke-linejoin="round"/>\n')
    hat = art.svg(170, 80, feather +
        '<path d="M4 56 Q60 38 166 50 Q150 64 90 64 Q30 66 4 56 Z" fill="#221A2E" stroke="#1B1533" stroke-width="4.5" stroke-linejoin="round"/>\n'
        '<path d="M52 50 Q54 14 84 10 Q112 10 116 50 Z" fill="#221A2E" stroke="#1B1533" stroke-width="4.5" stroke-linejoin="round"/>\n'
        '<path d="M52 50 Q54 14 74 11 Q66 30 68 50 Z" fill="#140F1C"/>\n'
        f'<path d="M54 42 Q84 34 115 42 L116 50 Q84 44 52 50 Z" fill="{band}" stroke="#1B1533" stroke-width="3"/>\n'
        '<path d="M10 56 Q60 46 150 52" stroke="#4A3A62" stroke-width="2.5" fill="none"/>\n')
    put(s, "headgear", W.part(f, "wide_hat", hat), 0.06, 0.61, 1.55, 0.73)
    tail = art.strip(44, 110, *coat, uid=f"sc{level}", notch=True)
    put(s, "tailBack", W.part(f, "coat_tail", tail), 0.0, -0.46, 0.44, 1.06)
    lit = "#FFD36B" if level else "#5A4A3A"
    lantern = art.svg(30, 46,
        '<path d="M15 2 L15 8" stroke="#1B1533" stroke-width="3"/>\n'
        '<path d="M8 8 L22 8 L20 14 L10 14 Z" fill="#C9962E" stroke="#1B1533" stroke-width="3"/>\n'
        f'<rect x="7" y="14" width="16" height="20" rx="3" fill="{lit}" stroke="#1B1533" stroke-width="3"/>\n'
        '<path d="M11 14 L11 34 M19 14 L19 34" stroke="#1B1533" stroke-width="2"/>\n'
        '<path d="M6 34 L24 34 L21 40 L9 40 Z" fill="#C9962E" stroke="#1B1533" stroke-width="3"/>\n')
    put(s, "charm", W.part(f, "lantern", lantern), 0, -0.2, 0.26, 0.4)
    if level >= 1:
        put(s, "glowCharm", W.part(f, "lantern_glow", art.glow_blob(60, 60, 30, 30, 29, "#FFC53D")), 0, -0.22, 0.5, 0.5)
        arm = art.glow_lines(30, 80, ["M8 18 L22 26 L8 34 L22 42"], glow)
        for side in ("Front", "Back"):
            put(s, "glowArm" + side, W.part(f, "glow_arm", arm), 0, -0.275, 0.3, 0.8)
    if level == 1:
        put(s, "glowChest", W.part(f, "glow_chest", art.glow_lines(88, 122, [BELT] + art.TORSO_EDGES[1], glow)), 0, 0.49, 0.88, 1.22)
    if level == 2:
        chest = art.glow_lines(88, 122, ["M46 30 L50 44 L64 46 L52 54 L56 68 L46 58 L34 66 L38 52 L28 44 L42 44 Z", BELT] + art.TORSO_EDGES[2], glow, width=2.6)
        put(s, "glowChest", W.part(f, "glow_chest", chest), 0, 0.49, 0.88, 1.22)
        eyes = art.glow_lines(100, 100, ["M66 52 L70 52", "M79 52 L81 52"], glow, width=3.5)
        put(s, "glowFace", W.part(f, "glow_eyes", eyes), 0, 0.2, 1.0, 1.0)
        cape = art.svg(100, 150,
            '<path d="M60 6 Q92 10 92 36 L84 140 Q50 150 14 138 L22 40 Q28 8 60 6 Z" fill="#2A1840" stroke="#1B1533" stroke-width="4.5" stroke-linejoin="round"/>\n'
            '<path d="M22 40 L14 138 Q30 144 44 144 Q34 90 40 30 Z" fill="#1B0F2A"/>\n'
            '<circle cx="60" cy="60" r="2.5" fill="#F2D7FF"/><circle cx="70" cy="96" r="2" fill="#F2D7FF"/><circle cx="50" cy="118" r="2.5" fill="#F2D7FF"/>\n')
        put(s, "cape", W.part(f, "star_cape", cape), -0.2, 0.3, 0.9, 1.4)
    return s


def silhouette():
    """The random slot: a plain black fighter with spiked hair."""
    f = "silhouette"
    k = ("#06060C", "#06060C", "#06060C")
    pal = dict(skin=k[:2], upper=k, fore=k, thigh=k, shin=k, boot=(k[0], k[0], k[0]))
    s = body_parts(f, pal, "x", "x")
    p = W.part(f, "torso", art.torso(*k, k[0], uid="xt"))
    put(s, "torso", p, 0, 0.49, 0.88, 1.22)
    hair = '<path d="M20 46 L4 30 L20 26 L12 6 L34 16 L44 0 L54 14 L74 4 L70 20 L92 22 L80 38 Z" fill="#06060C" stroke="#06060C" stroke-width="4"/>\n'
    p = W.part(f, "head", art.head(k[0], k[0], hair, "", eyes=k[0], brows=k[0], mouth=False, uid="xh"))
    put(s, "head", p, 0, 0.2, 1.0, 1.0)
    return s


FIGHTERS = {"kestrel": kestrel, "brannoc": brannoc, "sable": sable}
FIGHTERS.update({fighter["name"]: roster.maker(W, body_parts, fighter["name"]) for fighter in roster.ROSTER})
# The skeleton each fighter's avatar is drawn on, as the fighter table has it.
AVATAR_RIGS = {"kestrel": "light", "brannoc": "heavy", "sable": "light"}
AVATAR_RIGS.update({fighter["name"]: fighter["rig"] for fighter in roster.ROSTER})


# --------------------------------------------------------------------------------------------- clips

def slot_keys(kind, duration):
    if kind == "charge":
        pulse = [{"time": 0, "color": "#FFFFFF80"}, {"time": 0.2, "color": "#FFFFFFFF", "ease": "inOut"},
                 {"time": 0.4, "color": "#FFFFFFA0", "ease": "inOut"}, {"time": 0.6, "color": "#FFFFFFFF", "ease": "inOut"},
                 {"time": duration, "color": "#FFFFFFC0"}]
    elif kind == "burst":
        pulse = [{"time": 0, "color": "#FFFFFF60"}, {"time": 0.36, "color": "#FFFFFF80", "ease": "out"},
                 {"time": 0.46, "color": "#FFFFFFFF", "ease": "inOut"}, {"time": duration, "color": "#FFFFFFE0"}]
    else:  # teleport
        pulse = [{"time": 0, "color": "#FFFFFFD0"}, {"time": 0.08, "color": "#FFFFFFFF"}, {"time": duration, "color": "#FFFFFFD0"}]
    return {s: {"color": pulse} for s in GLOW_SLOTS}


def rig_file(rig, skins):
    defs = clipdefs.clips()
    clips = {}
    for name, d in sorted(defs.items()):
        slots = slot_keys(d["slots"], d["dur"]) if d.get("slots") else None
        clips[name] = rigs.clip(rig, name, d["dur"], d["keys"], d.get("hits", ()), d.get("loop", False), slots)
    slots = []
    for name, bone, additive, tint in SLOTS:
        s = {"name": name, "bone": bone, "attachment": name}
        if tint: s["color"] = tint
        if additive: s["additive"] = True
        slots.append(s)
    return {"bones": rigs.bones(rig), "slots": slots, "skins": skins, "clips": clips}


# ------------------------------------------------------------------------------------------- avatars

def avatar(name, skin, rig):
    """A bust from the skin's own parts, placed as the setup pose places them."""
    r = rigs.RIGS[rig]
    a = r["art"]
    chest_y = r["hipY"] + r["chestY"]
    head_y = chest_y + r["headY"]
    order = ["cape", "upperArmBack", "shoulderBack", "torso", "glowChest", "collar", "head", "glowFace", "headgear",
             "upperArmFront", "shoulderFront"]
    anchor = {
        "cape": (0, chest_y, a["chest"]), "torso": (0, chest_y, a["chest"]), "glowChest": (0, chest_y, a["chest"]),
        "collar": (0, chest_y, a["chest"]), "head": (0, head_y, a["head"]), "glowFace": (0, head_y, a["head"]),
        "headgear": (0, head_y, a["head"]),
        "upperArmBack": (r["shoulderB"], chest_y + r["shoulderY"], a["upper"]),
        "shoulderBack": (0, chest_y, a["chest"]),
        "upperArmFront": (r["shoulderF"], chest_y + r["shoulderY"], a["upper"]),
        "shoulderFront": (0, chest_y, a["chest"]),
    }
    # The frame: 2.2 units wide and high, from just under the shoulders to above the head.
    left, top, size = -1.05, 2.25, 2.1
    scale = 256 / size
    body = ('<defs><linearGradient id="sky" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#2B3A7A"/>'
            '<stop offset="1" stop-color="#10142B"/></linearGradient><clipPath id="frame"><rect width="256" height="256" rx="18"/></clipPath></defs>\n'
            '<rect width="256" height="256" rx="18" fill="url(#sky)"/>\n<g clip-path="url(#frame)">\n'
            '<circle cx="150" cy="96" r="92" fill="#3DDCFF" opacity="0.12"/>\n')
    for slot in order:
        if slot not in skin:
            continue
        (image,) = [v for v in skin[slot].values()]
        bx, by, (sx, sy) = anchor[slot]
        w, h = image["width"] * sx, image["height"] * sy
        cx, cy = bx + image.get("x", 0) * sx, by + image.get("y", 0) * sy
        x0, y0 = (cx - w / 2 - left) * scale, (top - (cy + h / 2)) * scale
        text = W.files[image["image"]]
        inner = text[text.index(">", text.index("<svg")) + 1: text.rindex("</svg>")]
        vb = text[text.index('viewBox="') + 9:].split('"')[0]
        tint = ' opacity="0.85"' if slot in ("upperArmBack", "shoulderBack") else ""
        uid = slot
        inner = inner.replace('id="c', f'id="{uid}c').replace("url(#c", f"url(#{uid}c").replace('id="g"', f'id="{uid}g"').replace("url(#g)", f"url(#{uid}g)")
        body += (f'<svg x="{x0:.1f}" y="{y0:.1f}" width="{w * scale:.1f}" height="{h * scale:.1f}" viewBox="{vb}" '
                 f'preserveAspectRatio="none" overflow="visible"{tint}>\n{inner}</svg>\n')
    body += '</g>\n<rect x="2" y="2" width="252" height="252" rx="17" fill="none" stroke="#FFC53D" stroke-width="4"/>\n'
    return art.svg(256, 256, body)


def dumps(value, indent=0):
    """JSON with each key, bone and attachment on one line, so that diffs stay readable."""
    pad = " " * indent
    flat = lambda v: not isinstance(v, (dict, list))
    if isinstance(value, dict) and value and not all(flat(v) for v in value.values()):
        items = [f'{pad} {json.dumps(k)}: {dumps(v, indent + 1).lstrip()}' for k, v in value.items()]
        return pad + "{\n" + ",\n".join(items) + "\n" + pad + "}"
    if isinstance(value, list) and value and not all(flat(v) for v in value):
        items = [dumps(v, indent + 1) for v in value]
        return pad + "[\n" + ",\n".join(items) + "\n" + pad + "]"
    return pad + json.dumps(value, separators=(", ", ": "))


def main():
    skins = {}
    for name, make in FIGHTERS.items():
        for level in range(3):
            skins[f"{name}_{level}"] = make(level)
        # The fighter table's skin: what menus show, the first look.
        skins[name] = skins[f"{name}_0"]
    skins["22"] = silhouette()
    for rig in ("light", "heavy"):
        data = rig_file(rig, skins)
        path = os.path.join(CONTENT, "Rigs", f"{rig}.json")
        os.makedirs(os.path.dirname(path), exist_ok=True)
        with open(path, "w") as fh:
            fh.write(dumps(data) + "\n")
    for name, rig in AVATAR_RIGS.items():
        W.files[f"UI/MenuAvatar/{name}.svg"] = avatar(name, skins[f"{name}_0"], rig)
    for folder in ("Art/Fighters",):
        full = os.path.join(CONTENT, folder)
        if os.path.isdir(full):
            for dirpath, _, names in os.walk(full):
                for n in names:
                    if n.endswith(".svg"):
                        os.remove(os.path.join(dirpath, n))
    for path, text in W.files.items():
        full = os.path.join(CONTENT, path)
        os.makedirs(os.path.dirname(full), exist_ok=True)
        with open(full, "w") as fh:
            fh.write(text)
    with open(os.path.join(CONTENT, "Rigs", "combo_sets.json"), "w") as fh:
        json.dump(clipdefs.COMBO_SETS, fh, indent=1)
        fh.write("\n")
    print(f"{len(W.files)} SVGs, {len(skins)} skins, {len(clipdefs.clips())} clips")


if __name__ == "__main__":
    main()
