"""The rest of the roster: a palette and a signature part for each fighter, built on the shared kit.

Each fighter is a row of ROSTER: colours, hair, the cut of the jacket, and a function that adds the parts that
tell them apart (what they wear at every level, and what a power-up adds). Parts are drawn in the frame of the
slot they go on, so a shape can be written where it sits on the body:

    head   the head image's own pixels: the face spans x 20..84, y 12..84, the neck ends at y 96, facing +x
    chest  the torso image's pixels: 88 wide, shoulders near y 5, the waist at y 116
    bone   a cloth bone's pixels: (0, 0) at its root, hanging down +y
"""

import math

import art

OUT = art.OUT
SW = art.SW

_uid = [0]


def uid():
    _uid[0] += 1
    return f"r{_uid[0]}"


def vsvg(vb, body):
    x0, y0, w, h = vb
    return (f'<svg xmlns="http://www.w3.org/2000/svg" viewBox="{x0:g} {y0:g} {w:g} {h:g}" width="{w:g}" height="{h:g}">\n'
            f"{body}</svg>\n")


def place(skin, slot, image, frame, vb, rotation=0.0):
    """Puts an image drawn in a frame's pixels on a slot, where those pixels sit."""
    x0, y0, w, h = vb
    if frame == "head":
        cx, cy = (x0 + w / 2 - 50) / 100, (70 - y0 - h / 2) / 100
    elif frame == "chest":
        cx, cy = (x0 + w / 2 - 44) / 100, (110 - y0 - h / 2) / 100
    else:
        cx, cy = (x0 + w / 2) / 100, -(y0 + h / 2) / 100
    a = {"image": image, "width": round(w / 100, 4), "height": round(h / 100, 4)}
    if abs(cx) > 1e-6: a["x"] = round(cx, 4)
    if abs(cy) > 1e-6: a["y"] = round(cy, 4)
    if rotation: a["rotation"] = rotation
    skin[slot] = {slot: a}


def blob(d, base, shade, rim="#FFFFFF", extra="", sw=SW, lift=(6, -4)):
    """A flat shape with one shade tone on its lower back edge, a rim light on its back edge and an outline."""
    u = uid()
    dx, dy = lift
    return (f'<clipPath id="c{u}"><path d="{d}"/></clipPath>\n'
            f'<path d="{d}" fill="{shade}"/>\n'
            f'<g clip-path="url(#c{u})">\n<path d="{d}" fill="{base}" transform="translate({dx},{dy})"/>\n'
            f'<path d="{d}" fill="none" stroke="{rim}" stroke-width="3" opacity="0.75" transform="translate(3,0)"/>\n'
            f'{extra}</g>\n'
            f'<path d="{d}" fill="none" stroke="{OUT}" stroke-width="{sw}" stroke-linejoin="round"/>\n')


def rod(ds, col, w, rim=None, cap="round"):
    """Outlined strokes: antlers, antennae, poles, strings."""
    if isinstance(ds, str): ds = [ds]
    out = ""
    for d in ds:
        out += f'<path d="{d}" fill="none" stroke="{OUT}" stroke-width="{w + 2 * 2.4:g}" stroke-linecap="{cap}" stroke-linejoin="round"/>\n'
    for d in ds:
        out += f'<path d="{d}" fill="none" stroke="{col}" stroke-width="{w:g}" stroke-linecap="{cap}" stroke-linejoin="round"/>\n'
        if rim:
            out += f'<path d="{d}" fill="none" stroke="{rim}" stroke-width="{max(1.2, w * 0.28):g}" stroke-linecap="round" opacity="0.8" transform="translate({-w * 0.22:g},0)"/>\n'
    return out


def dot(cx, cy, r, col, sw=3.5):
    return f'<circle cx="{cx}" cy="{cy}" r="{r}" fill="{col}" stroke="{OUT}" stroke-width="{sw}"/>\n'


def glow(paths, colour, width=3.0):
    """Markings that glow: halo, body and white core, for an additive slot."""
    body = ""
    for d in paths:
        body += f'<path d="{d}" fill="none" stroke="{colour}" stroke-width="{width * 3.2:g}" stroke-linecap="round" stroke-linejoin="round" opacity="0.3"/>\n'
        body += f'<path d="{d}" fill="none" stroke="{colour}" stroke-width="{width * 1.6:g}" stroke-linecap="round" stroke-linejoin="round" opacity="0.6"/>\n'
        body += f'<path d="{d}" fill="none" stroke="#FFFFFF" stroke-width="{width * 0.6:g}" stroke-linecap="round" stroke-linejoin="round"/>\n'
    return body


def halo(cx, cy, r, colour):
    u = uid()
    return (f'<defs><radialGradient id="c{u}"><stop offset="0" stop-color="#FFFFFF"/><stop offset="0.3" stop-color="{colour}"/>'
            f'<stop offset="1" stop-color="{colour}" stop-opacity="0"/></radialGradient></defs>\n'
            f'<circle cx="{cx}" cy="{cy}" r="{r}" fill="url(#c{u})"/>\n')


def add(c, kind, image, at):
    """Queues a drawing for a part that several features share: "glow_chest" and "glow_head" (the additive markings
    of the chest and head) and "behind_head" (drawn in the head's image, behind the face). image is an SVG drawn in
    its own viewBox; at is where that box sits in the frame's pixels."""
    vb = [float(v) for v in image[image.index('viewBox="') + 9:].split('"')[0].split()]
    inner = image[image.index(">", image.index("<svg")) + 1: image.rindex("</svg>")]
    dx, dy = at[0] - vb[0], at[1] - vb[1]
    c.setdefault(kind, []).append((f'<g transform="translate({dx:g},{dy:g})">\n{inner}</g>\n', tuple(at)))


def compose(items, base=None):
    """One SVG from queued drawings: (viewBox, body)."""
    boxes = [at for _, at in items] + ([base] if base else [])
    x0 = min(b[0] for b in boxes)
    y0 = min(b[1] for b in boxes)
    x1 = max(b[0] + b[2] for b in boxes)
    y1 = max(b[1] + b[3] for b in boxes)
    vb = (x0, y0, x1 - x0, y1 - y0)
    return vb, "".join(body for body, _ in items)


# ------------------------------------------------------------------------------------------------ hair

def hair(style, col, sh):
    """(behind the head, over the head) for a hairstyle."""
    o = f'stroke="{OUT}" stroke-width="4.5" stroke-linejoin="round"'
    if style == "none":
        return "", ""
    if style == "crop":
        back = f'<path d="M20 48 Q14 14 50 10 Q80 10 84 34 Q60 22 22 52 Z" fill="{col}" {o}/>\n'
        front = (f'<path d="M18 46 Q16 10 52 8 Q82 8 86 32 L70 28 L58 34 L46 26 L32 40 Z" fill="{col}" {o}/>\n'
                 f'<path d="M22 42 Q20 18 42 12 Q30 24 30 38 Z" fill="{sh}"/>\n')
        return back, front
    if style == "long":
        back = (f'<path d="M24 30 Q6 56 10 104 Q18 118 34 110 Q30 86 38 60 Z" fill="{col}" {o}/>\n'
                f'<path d="M22 40 Q12 66 16 100 Q22 104 26 100 Q22 74 30 52 Z" fill="{sh}"/>\n')
        front = (f'<path d="M18 50 Q12 10 52 8 Q84 8 86 36 Q70 26 54 30 Q40 34 30 52 Z" fill="{col}" {o}/>\n'
                 f'<path d="M22 46 Q20 18 44 12 Q30 26 30 46 Z" fill="{sh}"/>\n')
        return back, front
    if style == "spike":
        back = f'<path d="M22 46 L2 36 L16 28 L4 12 L26 14 L30 0 L46 10 L60 -2 L64 12 L84 10 L80 30 Z" fill="{col}" {o}/>\n'
        front = (f'<path d="M18 44 Q16 12 50 8 Q80 8 86 32 L74 28 L70 38 L60 28 L50 36 L44 26 L30 40 Z" fill="{col}" {o}/>\n'
                 f'<path d="M22 40 Q20 18 42 12 Q30 24 30 38 Z" fill="{sh}"/>\n')
        return back, front
    if style == "bun":
        back = (f'<circle cx="30" cy="16" r="14" fill="{col}" {o}/>\n'
                f'<path d="M20 48 Q14 14 50 10 Q80 10 84 34 Q60 22 22 52 Z" fill="{col}" {o}/>\n')
        front = (f'<path d="M18 46 Q16 10 52 8 Q82 8 86 30 Q64 20 44 30 Q30 36 26 48 Z" fill="{col}" {o}/>\n'
                 f'<path d="M22 42 Q20 18 42 12 Q30 24 30 38 Z" fill="{sh}"/>\n')
        return back, front
    if style == "tails":  # two pigtails
        back = (f'<path d="M24 30 Q0 34 -6 62 Q4 60 10 52 Q6 70 14 78 Q22 58 28 44 Z" fill="{col}" {o}/>\n'
                f'<path d="M20 48 Q14 14 50 10 Q80 10 84 34 Q60 22 22 52 Z" fill="{col}" {o}/>\n')
        front = (f'<path d="M18 46 Q16 10 52 8 Q82 8 86 32 L74 26 L66 34 L56 24 L44 32 L30 42 Z" fill="{col}" {o}/>\n'
                 f'<path d="M22 42 Q20 18 42 12 Q30 24 30 38 Z" fill="{sh}"/>\n')
        return back, front
    raise ValueError(style)


# ----------------------------------------------------------------------------------------------- torso

def torso_cut(cut, c, level):
    """The jacket's lines for a cut; returns details drawn inside the torso."""
    a, t = c["accent"], c["trim"]
    if cut == "jacket":
        d = f'<path d="M58 22 L56 100" stroke="{c["coat"][1]}" stroke-width="3"/>\n'
        d += f'<path d="M36 10 L56 22 L70 10" fill="none" stroke="{t}" stroke-width="6"/>\n'
    elif cut == "robe":
        d = (f'<path d="M30 8 L58 64 L72 8" fill="none" stroke="{t}" stroke-width="9"/>\n'
             f'<path d="M30 8 L58 64 L72 8" fill="none" stroke="{OUT}" stroke-width="2" opacity="0.5"/>\n')
    elif cut == "plate":
        d = (f'<path d="M16 40 Q44 50 72 38 M14 66 Q44 76 70 64" fill="none" stroke="{c["coat"][1]}" stroke-width="4"/>\n'
             f'<path d="M44 14 L44 96" stroke="{c["coat"][2]}" stroke-width="3" opacity="0.6"/>\n')
    elif cut == "vest":
        d = (f'<path d="M40 8 L52 58 L66 8 Z" fill="{c["skin"][0]}"/>\n'
             f'<path d="M40 8 L52 58 L66 8" fill="none" stroke="{OUT}" stroke-width="3"/>\n'
             f'<path d="M24 30 L36 34 M24 54 L40 56" stroke="{t}" stroke-width="4"/>\n')
    elif cut == "sash":
        d = (f'<path d="M20 10 L70 96" stroke="{t}" stroke-width="12"/>\n'
             f'<path d="M20 10 L70 96" stroke="{OUT}" stroke-width="2" stroke-dasharray="2 10"/>\n')
    else:
        raise ValueError(cut)
    if level >= 1:  # the first power-up brings an emblem
        d += f'<circle cx="54" cy="44" r="7" fill="{a}" stroke="{OUT}" stroke-width="3"/>\n'
    return d


# ----------------------------------------------------------------------------------------------- marks

ARM_MARKS = {
    "zig": "M8 18 L22 26 L8 34 L22 42 L8 50",
    "wave": "M10 20 Q20 30 12 42 Q6 52 18 62",
    "chev": "M8 20 L15 28 L22 20 M8 36 L15 44 L22 36",
    "line": "M15 16 L15 62",
    "dots": "M15 20 L15 21 M15 34 L15 35 M15 48 L15 49",
}
CHEST_MARKS = {
    "leaf": ["M44 90 Q40 60 52 36", "M50 60 Q36 52 30 40", "M48 48 Q60 40 66 30"],
    "flame": ["M30 90 Q24 60 38 44 Q38 60 46 56 Q44 36 56 24 Q58 50 66 58 Q70 76 60 90"],
    "gear": ["M44 40 m-14 0 a14 14 0 1 0 28 0 a14 14 0 1 0 -28 0", "M44 20 L44 26 M44 54 L44 60 M24 40 L30 40 M58 40 L64 40"],
    "wave": ["M18 50 Q30 40 42 50 Q54 60 66 50", "M22 70 Q34 60 46 70 Q58 80 68 70"],
    "star": ["M46 30 L50 44 L64 46 L52 54 L56 68 L46 58 L34 66 L38 52 L28 44 L42 44 Z"],
    "bolt": ["M52 22 L36 54 L50 54 L38 88"],
    "eye": ["M24 50 Q44 32 66 50 Q44 68 24 50 Z", "M44 50 L45 50"],
    "sun": ["M44 50 m-10 0 a10 10 0 1 0 20 0 a10 10 0 1 0 -20 0", "M44 28 L44 34 M44 66 L44 72 M22 50 L28 50 M60 50 L66 50 M30 36 L34 40 M58 36 L54 40"],
    "crack": ["M24 30 L36 46 L30 62 L44 80", "M62 28 L54 48 L66 64"],
    "moon": ["M54 30 A22 22 0 1 0 54 74 A16 16 0 1 1 54 30 Z"],
    "rune": ["M30 40 L44 30 L58 40 L44 76 Z", "M44 30 L44 76"],
}


def _stone(c, L):
    d = ('<path d="M20 30 L30 44 L24 60 M60 24 L52 40 L62 52 M36 80 L46 92 L40 104 M66 70 L58 84" stroke="#26232E" stroke-width="3" fill="none" stroke-linejoin="round"/>\n'
         '<path d="M18 72 Q24 66 32 70 L30 78 Z M56 60 Q64 56 70 62 L66 70 Z" fill="#9A96A8"/>\n')
    if L >= 1:
        d += '<path d="M44 48 L50 30 L56 48 L50 56 Z" fill="#8AD8F2" stroke="#1B1533" stroke-width="3" stroke-linejoin="round"/>\n'
    return d


def _scales(c, L):
    rows = ""
    for y in (30, 44, 58, 72, 86):
        for x in range(18 + (y // 14 % 2) * 7, 76, 14):
            rows += f'<path d="M{x - 7} {y} Q{x} {y + 10} {x + 7} {y}" stroke="{c["coat"][1]}" stroke-width="2.5" fill="none"/>\n'
    return rows


def _oilskin(c, L):
    return "".join(f'<rect x="{x}" y="{y}" width="12" height="5" rx="2" fill="#6A4330" stroke="#1B1533" stroke-width="2"/>\n'
                   for x, y in ((50, 36), (50, 56), (50, 76))) + '<path d="M20 20 L30 100" stroke="#C8922A" stroke-width="3"/>\n'


def _frost(c, L):
    return ('<path d="M24 40 l8 8 m-8 0 l8 -8 M28 38 l0 12 M62 70 l8 8 m-8 0 l8 -8 M66 68 l0 12 M30 84 l6 6 m-6 0 l6 -6" '
            'stroke="#7CC8E8" stroke-width="2.5" stroke-linecap="round"/>\n')


def _rivets(c, L):
    return "".join(f'<circle cx="{x}" cy="{y}" r="3" fill="{c["coat"][2]}" stroke="#1B1533" stroke-width="1.5"/>\n'
                   for x, y in ((22, 30), (66, 30), (20, 60), (68, 60), (24, 90), (64, 90)))


def _bands(c, L):
    return '<path d="M14 34 Q44 44 74 32 M16 56 Q44 66 72 54" stroke="#B88A3A" stroke-width="6" fill="none"/>\n'


def _sashes(c, L):
    return ('<path d="M16 60 Q44 72 72 58" stroke="#FFC53D" stroke-width="7" fill="none"/>\n'
            '<path d="M16 60 Q44 72 72 58" stroke="#1B1533" stroke-width="2" fill="none" stroke-dasharray="3 6"/>\n')


TORSO_EXTRA = {"basalt": _stone, "halcyon": _scales, "blue": _oilskin, "ice": _frost, "dynamo": _rivets, "warden": _bands,
               "noon": _sashes, "gantry": _rivets, "zarvok": _rivets}


# --------------------------------------------------------------------------------------- the builder

def build(W, body_parts, fighter, level):
    """One fighter at one level, on the kit's body."""
    name = fighter["name"]
    f = f"{name}/{level}"
    c = dict(fighter)
    g = c["glow"]
    gl = level >= 1
    # A jacket whose hue sits far from the glow takes a tint of its own (powerTint), or the mix turns to mud; one
    # already near it is pulled harder (powerShare).
    tint, strength = c.get("powerTint", g), c.get("powerShare", 1.0)
    coat = c["coat2"] if level == 2 and c.get("coat2") else art.powered_coat(c["coat"], tint, level, strength)
    c["coat"] = coat
    sleeve = art.powered_coat(c["sleeve"], tint, level, strength) if c.get("sleeve") else coat
    top = art.GOLD if level == 2 else c["accent"]
    pal = dict(
        skin=c["skin"][:2], upper=sleeve,
        fore=c.get("forearm", (*c["skin"][:2], "#FFF1E0") if c.get("bare") else coat),
        foreBands=((0.62, 1.0, top if gl else c["cuff"]),),
        thigh=c["pants"], shin=c["pants"],
        shinBands=((0.5, 1.0, c["boot"][0]),),
        boot=(c["boot"][0], c["boot"][1], c["boot"][2], top if gl else None),
        glove=c.get("glove"), upperW=0.29 if fighter["rig"] == "heavy" else 0.27,
    )
    s = body_parts(f, pal, name[:2], f"{name[:3]}{level}")
    details = torso_cut(c["cut"], c, level) + TORSO_EXTRA.get(name, lambda _c, _l: "")(c, level)
    p = W.part(f, "torso", art.torso(*coat, c["belt"], details, uid=f"{name}t{level}", bulk=2 if fighter["rig"] == "heavy" else 0))
    place(s, "torso", p, "chest", (0, 0, 88, 122))
    fighter["feature"](W, s, f, level, c)
    hc = c["hair2"] if level == 2 and c.get("hair2") else art.powered_hair(*c["hair"], g, level)
    back, front = hair(c.get("hairStyle", "crop"), *hc)
    face = c.get("face", "")
    head = art.head(c["skin"][0], c["skin"][1], back, front, eyes=c.get("eyes", OUT),
                    extra_face=face, mouth=c.get("mouth", True), uid=f"{name}h{level}")
    if c.get("behind_head"):
        add(c, "head_itself", head, (0, 0, 100, 100))
        vb, body = compose(c["behind_head"] + c["head_itself"])
        head = vsvg(vb, body)
    else:
        vb = (0, 0, 100, 100)
    place(s, "head", W.part(f, "head", head), "head", vb)
    if gl:
        arm = vsvg((0, 0, 30, 80), glow([ARM_MARKS[c.get("armMark", "zig")]], g))
        for side in ("Front", "Back"):
            place(s, "glowArm" + side, W.part(f, "glow_arm", arm), "bone", (-15, 27.5 - 40, 30, 80))
        leg = vsvg((0, 0, 30, 90), glow([ARM_MARKS[c.get("armMark", "zig")]], g))
        place(s, "glowLegFront", W.part(f, "glow_leg", leg), "bone", (-15, 40 - 45, 30, 90))
    if gl:
        # Every power-up charges the belt (a band of light across the waist that reads at any size) and lights the
        # jacket's edges, and the hair's crown.
        add(c, "glow_chest", vsvg((0, 0, 88, 122), glow(["M8 110 L80 110"] + art.TORSO_EDGES[level], g, 3.0)), (0, 0, 88, 122))
        if c.get("hairStyle", "crop") != "none":
            add(c, "glow_head", vsvg((0, 0, 100, 100), glow([art.HAIR_EDGE], g, 2.2 if level == 1 else 2.8)), (0, 0, 100, 100))
    if level == 2:
        add(c, "glow_chest", vsvg((0, 0, 88, 122), glow(CHEST_MARKS[c.get("chestMark", "star")], g)), (0, 0, 88, 122))
        # and the top level's power gathers at the buckle.
        place(s, "glowCharm", W.part(f, "buckle_glow", art.glow_blob(40, 40, 20, 20, 19, g)), "bone", (-20, -20, 40, 40))
        if c.get("glowEyes", True):
            add(c, "glow_head", vsvg((0, 0, 100, 100), glow(["M66 52 L70 52", "M79 52 L81 52"], g, width=3.5)), (0, 0, 100, 100))
    for kind, slot, frame, name_ in (("glow_chest", "glowChest", "chest", "glow_chest"), ("glow_head", "glowFace", "head", "glow_face")):
        if c.get(kind):
            vb, body = compose(c[kind])
            place(s, slot, W.part(f, name_, vsvg(vb, body)), frame, vb)
    return s


# ------------------------------------------------------------------------------------- signature parts

def juniper(W, s, f, L, c):
    """Grove tender: antlers, which leaf at the first power-up and blossom at the second."""
    bark, bark_sh = "#8A6A45", "#5E4630"
    left = "M40 22 Q30 0 14 -22 Q4 -40 6 -62 M22 -10 Q4 -12 -8 -22 M12 -30 Q24 -50 30 -66 M8 -48 Q-8 -56 -14 -70"
    right = "M58 18 Q66 -4 78 -22 Q88 -40 86 -64 M72 -12 Q90 -12 102 -22 M82 -32 Q72 -50 66 -66 M86 -48 Q100 -56 108 -70"
    body = rod([left, right], bark, 9, "#D8BC92")
    if L >= 1:
        for x, y, r in ((-8, -22, -30), (30, -66, 20), (-14, -70, -40), (102, -22, 30), (66, -66, -20), (108, -70, 40), (6, -62, 0), (86, -64, 10)):
            body += f'<ellipse cx="{x}" cy="{y}" rx="10" ry="5.5" fill="#7FD14A" stroke="{OUT}" stroke-width="3" transform="rotate({r} {x} {y})"/>\n'
    if L == 2:
        for x, y in ((-8, -22), (30, -66), (102, -22), (66, -66), (86, -64), (6, -62)):
            body += f'<circle cx="{x + 4}" cy="{y + 4}" r="6" fill="#FFB3D9" stroke="{OUT}" stroke-width="2.5"/><circle cx="{x + 4}" cy="{y + 4}" r="2.2" fill="#FFF27A"/>\n'
    place(s, "headgear", W.part(f, "antlers", vsvg((-28, -84, 150, 112), body)), "head", (-28, -84, 150, 112))
    if L >= 1:
        add(c, "glow_head", vsvg((-28, -84, 150, 112), halo(-8, -22, 14, c["glow"]) + halo(102, -22, 14, c["glow"]) +
                                   (halo(30, -66, 16, c["glow"]) + halo(66, -66, 16, c["glow"]) if L == 2 else "")), (-28, -84, 150, 112))
    leaves = ('<path d="M10 4 Q44 -8 80 6 Q84 20 70 26 Q44 34 14 26 Q4 16 10 4 Z" fill="#4E8A2E" stroke="#1B1533" stroke-width="4" stroke-linejoin="round"/>\n'
              '<path d="M16 12 L24 28 M34 8 L40 30 M54 8 L56 30 M70 10 L66 26" stroke="#2F5E1C" stroke-width="3"/>\n')
    place(s, "collar", W.part(f, "leaf_collar", vsvg((0, -8, 90, 40), leaves)), "chest", (0, -8, 90, 40))
    if L == 2:
        mantle = blob("M44 0 Q80 4 84 30 L78 100 L66 90 L60 130 L46 112 L34 134 L26 106 L8 118 L14 70 Q6 20 44 0 Z", "#5E9C3A", "#3E6E26", "#C9F29A",
                      '<path d="M30 30 Q40 70 36 120 M56 20 Q60 70 58 110" stroke="#3E6E26" stroke-width="3" fill="none"/>\n')
        place(s, "cape", W.part(f, "leaf_mantle", vsvg((-6, -4, 96, 142), mantle)), "chest", (-30, 0, 96, 142))


def cinder(W, s, f, L, c):
    """Ash dancer: two heavy braids down the back with ember tips, and a plume of smoke curling up from the crown."""
    hair_col, hair_sh = c["hair"]
    tip = "#FF6A2A" if L >= 1 else "#C23A24"
    braids = ""
    for x0, bend, ln in ((30, -26, 150), (24, -40, 128)):
        d = f"M{x0} 44 Q{x0 + bend} 90 {x0 + bend * 0.6:.0f} {ln}"
        braids += rod(d, hair_col, 15)
        braids += f'<path d="{d}" fill="none" stroke="{hair_sh}" stroke-width="15" stroke-dasharray="6 8"/>\n'
        tx, ty = x0 + bend * 0.6, ln
        braids += f'<path d="M{tx - 9:.0f} {ty} L{tx + 9:.0f} {ty} L{tx + 5:.0f} {ty + 18} L{tx - 5:.0f} {ty + 18} Z" fill="{tip}" stroke="{OUT}" stroke-width="3.5" stroke-linejoin="round"/>\n'
    grey, light = ("#6E6472", "#9A90A0") if L < 2 else ("#FF7A2A", "#FFE27A")
    plume = ("M34 18 Q8 -4 22 -30 Q36 -50 18 -72 Q4 -92 20 -112 Q30 -124 44 -126 Q30 -110 36 -96 Q50 -76 40 -54 "
             "Q30 -34 46 -18 Q56 -8 50 8 Z")
    if L == 2:
        plume = ("M34 18 Q8 -4 22 -30 Q36 -50 18 -72 Q4 -92 20 -112 Q34 -136 60 -150 Q40 -128 40 -110 Q50 -86 40 -54 "
                 "Q30 -34 46 -18 Q56 -8 50 8 Z")
    inner = ('<path d="M30 -30 Q40 -44 30 -60 M28 -90 Q36 -100 32 -112" stroke="#4A4250" stroke-width="3" fill="none"/>\n' if L < 2 else
             '<path d="M36 10 Q22 -10 32 -34 Q42 -54 28 -76 Q22 -96 36 -116 Q36 -90 44 -70 Q50 -44 40 -22 Q40 -4 44 8 Z" fill="#FFE27A"/>\n')
    smoke = blob(plume, grey, "#4A4250" if L < 2 else "#C23A24", light, inner)
    if L == 2:
        add(c, "glow_head", vsvg((-20, -160, 110, 200), glow(["M34 10 Q24 -20 34 -50 Q40 -80 26 -110"], "#FF7A2A", 4)), (-20, -160, 110, 200))
    add(c, "behind_head", vsvg((-20, -160, 110, 340), smoke + braids), (-20, -160, 110, 340))
    ember = ('<path d="M22 40 L34 26 L46 38 L58 24 L70 40" fill="none" stroke="#1B1533" stroke-width="9" stroke-linejoin="round"/>\n'
             '<path d="M22 40 L34 26 L46 38 L58 24 L70 40" fill="none" stroke="#FF6A2A" stroke-width="4.5" stroke-linejoin="round"/>\n')
    place(s, "headgear", W.part(f, "ember_band", vsvg((0, 0, 100, 100), ember)), "head", (0, 0, 100, 100))
    if L >= 1:
        add(c, "glow_head", vsvg((0, 0, 100, 100), glow(["M22 40 L34 26 L46 38 L58 24 L70 40"], c["glow"], 2.0)), (0, 0, 100, 100))
        add(c, "glow_head", vsvg((-40, 100, 100, 100), halo(5, 140, 18, "#FF8A3A") + halo(0, 160, 18, "#FF8A3A")), (-40, 100, 100, 100))
        wraps = "".join(f'<rect x="2" y="{y}" width="34" height="7" fill="{c["accent"]}" stroke="{OUT}" stroke-width="2.5"/>\n' for y in (10, 24))
        anklet = blob("M4 4 L34 4 L36 34 L2 34 Z", "#3A2A2E", "#241A1E", "#B89AA0", wraps)
        place(s, "hipFront", W.part(f, "sash_tail", vsvg((0, 0, 38, 38), anklet)), "bone", (-19, -2, 38, 38))


def marlo(W, s, f, L, c):
    """Deep diver: a round brass helmet over the whole head, a porthole for the face, an air tank behind."""
    brass, brass_sh = "#C9962E", "#8E6420"
    lamp = ""
    if L >= 1:
        lamp = blob("M44 -6 L60 -6 L62 8 L42 8 Z", "#8E9AAE", "#5E6A80") + dot(52, -12, 7, "#FFE27A")
    fin = ""
    if L == 2:
        fin = blob("M20 8 Q30 -30 70 -34 Q54 -16 60 6 Z", "#2FA3A0", "#1F6E6C", "#B9FFF8")
    helm = blob("M52 -2 Q100 -2 100 46 Q100 92 52 94 Q4 92 4 46 Q4 -2 52 -2 Z", brass, brass_sh, "#FFE7A8",
                '<path d="M4 70 Q52 84 100 70" stroke="#8E6420" stroke-width="4" fill="none"/>\n')
    glass = "#7FE0D8" if L < 2 else "#D8FFFB"
    port = (f'<circle cx="72" cy="48" r="20" fill="{brass_sh}" stroke="{OUT}" stroke-width="4.5"/>\n'
            f'<circle cx="72" cy="48" r="13" fill="{glass}" stroke="{OUT}" stroke-width="3.5"/>\n'
            '<path d="M66 40 Q70 36 76 38" stroke="#FFFFFF" stroke-width="3" fill="none" stroke-linecap="round"/>\n'
            '<ellipse cx="70" cy="50" rx="2.5" ry="4" fill="#1B1533"/><ellipse cx="78" cy="50" rx="2" ry="3.6" fill="#1B1533"/>\n')
    bolts = "".join(dot(x, y, 3.2, "#E8D9A8", 2.5) for x, y in ((52, 22), (50, 76), (92, 48), (26, 40)))
    side = (f'<rect x="14" y="34" width="14" height="26" rx="4" fill="{brass_sh}" stroke="{OUT}" stroke-width="3.5"/>\n'
            '<path d="M16 40 L26 40 M16 47 L26 47 M16 54 L26 54" stroke="#1B1533" stroke-width="2.5"/>\n')
    collar = blob("M8 86 Q52 76 98 86 L100 104 Q52 112 6 104 Z", "#8E9AAE", "#5E6A80", "#E2ECFF")
    place(s, "headgear", W.part(f, "diving_helmet", vsvg((-4, -46, 112, 160), fin + lamp + helm + side + port + bolts + collar)), "head", (-4, -46, 112, 160))
    tank = blob("M8 10 Q8 0 22 0 L40 0 Q54 0 54 10 L54 100 Q54 110 40 110 L22 110 Q8 110 8 100 Z", "#8E9AAE", "#5E6A80", "#E2ECFF",
                '<rect x="0" y="30" width="60" height="10" fill="#C9962E"/><rect x="0" y="72" width="60" height="10" fill="#C9962E"/>\n')
    hose = rod("M40 4 Q60 -30 86 -20", "#3A3A46", 8)
    place(s, "cape", W.part(f, "air_tank", vsvg((0, -40, 100, 154), hose + tank)), "chest", (-34, -20, 100, 154))
    if L >= 1:
        add(c, "glow_head", vsvg((40, 10, 70, 76), halo(72, 48, 26, c["glow"])), (40, 10, 70, 76))
        add(c, "glow_head", vsvg((20, -44, 64, 64), halo(52, -12, 24 if L == 1 else 32, "#FFE27A")), (20, -44, 64, 64))


def tamsin(W, s, f, L, c):
    """Fencer: a cap with a great plume sweeping back; a rapier at the hip; a shoulder cape from the first power-up."""
    plume_col = "#F4F0FF" if L < 2 else "#FFE27A"
    plume = blob("M60 14 Q30 -40 -40 -30 Q-70 -24 -86 6 Q-60 -8 -40 -4 Q-66 10 -74 30 Q-46 14 -20 16 Q-40 28 -44 44 Q-10 20 30 22 Z",
                 plume_col, "#B9B0D8" if L < 2 else "#D9A23A", "#FFFFFF",
                 '<path d="M50 16 Q0 -14 -70 0" stroke="#B9B0D8" stroke-width="3" fill="none"/>\n')
    cap = blob("M20 30 Q22 4 54 2 Q84 2 90 26 Q98 28 100 34 Q60 40 16 38 Z", c["coat"][0], c["coat"][1], c["coat"][2])
    band = f'<path d="M18 32 Q56 26 98 32" stroke="{c["accent"]}" stroke-width="5" fill="none"/>\n'
    second = ""
    if L == 2:
        second = blob("M56 10 Q40 -50 -10 -62 Q10 -40 14 -24 Q30 -10 40 12 Z", "#FF6A9A", "#C23A6A", "#FFD0E0")
    place(s, "headgear", W.part(f, "plumed_cap", vsvg((-92, -68, 196, 112), second + plume + cap + band)), "head", (-92, -68, 196, 112))
    rapier = (rod("M0 0 L0 96", "#D8E2F2", 4, "#FFFFFF") +
              f'<path d="M-12 -4 Q0 -16 12 -4" fill="none" stroke="{OUT}" stroke-width="8"/><path d="M-12 -4 Q0 -16 12 -4" fill="none" stroke="#C9962E" stroke-width="4"/>\n' +
              rod("M0 -4 L0 -18", "#5A3A2A", 6))
    place(s, "charm", W.part(f, "rapier", vsvg((-18, -24, 36, 124), rapier)), "bone", (-18, -24, 36, 124))
    if L >= 1:
        ln = 96 if L == 1 else 150
        capelet = blob(f"M50 2 Q80 4 84 24 L70 {ln} Q30 {ln + 16} -14 {ln - 6} L16 26 Q20 4 50 2 Z", c["coat"][1], "#3A0E20", c["coat"][2],
                       f'<path d="M-10 {ln - 10} Q30 {ln + 6} 72 {ln - 6}" stroke="{c["accent"]}" stroke-width="7" fill="none"/>\n')
        place(s, "cape", W.part(f, "fencer_cape", vsvg((-20, -4, 110, ln + 24), capelet)), "chest", (-54, -2, 110, ln + 24))


def oxbow(W, s, f, L, c):
    """River wrestler: a short wooden yoke across the shoulders, its ends sweeping up into great horns."""
    wood, wood_sh = "#8A5A34", "#5E3A20"
    horn, horn_sh = "#EDE2C4", "#B8A880"
    beam = blob("M-16 -10 Q44 -20 104 -10 L104 14 Q44 4 -16 14 Z", wood, wood_sh, "#E2B88A",
                '<path d="M-8 2 L96 2" stroke="#5E3A20" stroke-width="2.5"/>\n')
    hl = blob("M-12 12 Q-50 16 -60 -14 Q-68 -52 -42 -96 Q-44 -52 -32 -30 Q-22 -14 -4 -12 Z", horn, horn_sh, "#FFFFFF",
              '<path d="M-52 -20 L-38 -22 M-48 -4 L-34 -10" stroke="#B8A880" stroke-width="3"/>\n')
    hr = blob("M100 12 Q138 16 148 -14 Q156 -52 130 -96 Q132 -52 120 -30 Q110 -14 92 -12 Z", horn, horn_sh, "#FFFFFF",
              '<path d="M140 -20 L126 -22 M136 -4 L122 -10" stroke="#B8A880" stroke-width="3"/>\n')
    rope = ""
    if L >= 1:
        rope = "".join(f'<path d="M{x} -12 L{x + 6} 16" stroke="#D9C08A" stroke-width="5"/><path d="M{x} -12 L{x + 6} 16" stroke="{OUT}" stroke-width="1.5"/>\n' for x in (-10, -2, 88, 96))
        rope += "".join(dot(x, 24, 6, "#5FA8C8", 2.5) for x in (-6, 92))
    tips = ""
    if L == 2:
        tips = blob("M-46 -90 L-40 -122 L-34 -94 Z", c["glow"], c["accent2"]) + blob("M126 -90 L134 -122 L136 -92 Z", c["glow"], c["accent2"])
        add(c, "glow_chest", vsvg((-76, -130, 240, 160), glow(["M-60 -14 Q-68 -52 -42 -96", "M148 -14 Q156 -52 130 -96"], c["glow"], 2.5)), (-76, -130, 240, 160))
    place(s, "collar", W.part(f, "horned_yoke", vsvg((-76, -130, 240, 160), tips + hl + hr + beam + rope)), "chest", (-76, -130, 240, 160))
    belt = blob("M4 4 L56 4 L58 30 L2 30 Z", "#C9962E", "#8E6420", "#FFE7A8", dot(30, 17, 7, "#5FA8C8", 3))
    if L >= 1:
        place(s, "hipFront", W.part(f, "champion_belt", vsvg((0, 0, 60, 34), belt)), "bone", (-30, -4, 60, 34))
    if L == 2:
        sash = art.strip(40, 110, "#2A7AA8", "#1A5070", "#B0E8FF", uid=uid(), notch=True, stripes=[(30, "#5FC8F2"), (60, "#5FC8F2")])
        place(s, "tailBack", W.part(f, "river_sash", sash), "bone", (-20, -6, 40, 110))


def quill(W, s, f, L, c):
    """Paper mage: folded paper wings rising behind the shoulders, faceted like a paper bird's."""
    paper, fold = "#F6EEDC", "#CFC2A4"
    n = 3 + L
    body = ""
    for i in range(n):
        # Feathers of folded paper fan from straight up to far back, each a long creased triangle.
        ang = math.radians(96 + 54 * i / (n - 1))
        ln = 160 - 16 * abs(i - (n - 1) / 2)
        tipx, tipy = 36 + ln * math.cos(ang), 30 - ln * math.sin(ang)
        side = [(36 + 0.55 * ln * math.cos(ang + s_), 30 - 0.55 * ln * math.sin(ang + s_)) for s_ in (0.2, -0.2)]
        d = f"M36 30 L{side[0][0]:.0f} {side[0][1]:.0f} L{tipx:.0f} {tipy:.0f} L{side[1][0]:.0f} {side[1][1]:.0f} Z"
        body += blob(d, paper if i % 2 == 0 else "#EADFC4", fold, "#FFFFFF",
                     f'<path d="M36 30 L{tipx:.0f} {tipy:.0f}" stroke="{fold}" stroke-width="2.5"/>\n', lift=(4, -5))
    ink = ""
    if L >= 1:
        ink = ('<path d="M-50 -60 l8 -6 m4 10 l10 -8 M-70 -90 l6 4 l6 -8 M-20 -40 l8 -4" stroke="#2A2A5A" stroke-width="3" fill="none"/>\n')
    place(s, "cape", W.part(f, "paper_wings", vsvg((-130, -140, 190, 200), body + ink)), "chest", (-130, -140, 190, 200))
    if L >= 1:
        tips = [(36 + (160 - 16 * abs(i - (n - 1) / 2)) * math.cos(math.radians(96 + 54 * i / (n - 1))),
                 30 - (160 - 16 * abs(i - (n - 1) / 2)) * math.sin(math.radians(96 + 54 * i / (n - 1)))) for i in range(n)]
        marks = "".join(halo(x, y, 16 if L == 2 else 10, c["glow"]) for x, y in tips)
        add(c, "glow_chest", vsvg((-130, -140, 190, 200), marks + glow(["M-50 -60 l8 -6 m4 10 l10 -8"], c["glow"], 2.2)), (-130, -140, 190, 200))
    hat = blob("M26 24 L50 -26 L80 22 Z", paper, fold, "#FFFFFF", '<path d="M50 -26 L52 22" stroke="#CFC2A4" stroke-width="2.5"/>\n')
    brim = f'<path d="M16 28 Q50 14 88 26" stroke="{OUT}" stroke-width="9" fill="none" stroke-linecap="round"/><path d="M16 28 Q50 14 88 26" stroke="{c["accent"]}" stroke-width="4.5" fill="none" stroke-linecap="round"/>\n'
    place(s, "headgear", W.part(f, "paper_hat", vsvg((10, -32, 84, 66), hat + brim)), "head", (10, -32, 84, 66))
    if L >= 1:
        charms = ""
        for i, x in enumerate((6, 20, 34)):
            charms += blob(f"M{x} 0 L{x + 12} 0 L{x + 12} {46 + i * 8} L{x + 6} {40 + i * 8} L{x} {46 + i * 8} Z", paper, fold, "#FFFFFF",
                           f'<path d="M{x + 3} 14 l6 0 M{x + 3} 22 l6 0 M{x + 3} 30 l4 0" stroke="{c["accent"]}" stroke-width="2.5"/>\n', lift=(2, -2))
        place(s, "hipFront", W.part(f, "paper_charms", vsvg((0, -4, 50, 72), charms)), "bone", (-24, -6, 50, 72))
    if L == 2:
        crane = blob("M0 20 L20 0 L30 14 L54 4 L40 24 L20 30 Z", paper, fold, "#FFFFFF", '<path d="M20 0 L20 30" stroke="#CFC2A4" stroke-width="2"/>\n')
        place(s, "shoulderBack", W.part(f, "paper_crane", vsvg((0, -4, 58, 38), crane)), "chest", (-40, -30, 58, 38))


def dynamo(W, s, f, L, c):
    """Clockwork boxer: a great copper coil spring on the back, topped by a wind-up key."""
    cop, cop_sh = "#D07A3A", "#8E4A20"
    coil = ""
    for i in range(6):
        y = 100 - i * 20
        coil += (f'<ellipse cx="30" cy="{y}" rx="17" ry="7" fill="none" stroke="{OUT}" stroke-width="11"/>\n'
                 f'<ellipse cx="30" cy="{y}" rx="17" ry="7" fill="none" stroke="{cop}" stroke-width="6"/>\n'
                 f'<path d="M13 {y} A17 7 0 0 0 30 {y + 7}" fill="none" stroke="{cop_sh}" stroke-width="6"/>\n')
    post = rod("M30 -20 L30 110", "#6E6A78", 8)
    key = (rod("M30 -20 L30 -36", "#C9962E", 7) +
           f'<ellipse cx="12" cy="-50" rx="16" ry="12" fill="#C9962E" stroke="{OUT}" stroke-width="4.5"/><ellipse cx="12" cy="-50" rx="6" ry="4" fill="#1B1533"/>\n'
           f'<ellipse cx="48" cy="-50" rx="16" ry="12" fill="#C9962E" stroke="{OUT}" stroke-width="4.5"/><ellipse cx="48" cy="-50" rx="6" ry="4" fill="#1B1533"/>\n'
           + dot(30, -44, 7, "#8E6420", 3.5))
    place(s, "cape", W.part(f, "coil_back", vsvg((-6, -80, 72, 196), post + coil + key)), "chest", (-50, -70, 72, 196))
    if L >= 1:
        sparks = glow(["M-2 40 L-14 30 L-6 22 L-20 12", "M62 60 L76 50 L66 42 L80 32"], c["glow"], 2.2)
        add(c, "glow_chest", vsvg((-26, 0, 112, 80), sparks), (-70, 10, 112, 80))
    if L == 2:
        add(c, "glow_chest", vsvg((-6, -80, 72, 196), glow([f"M13 {100 - i * 20} A17 7 0 0 0 47 {100 - i * 20}" for i in range(6)], c["glow"], 1.8)), (-50, -70, 72, 196))
    if L >= 1:
        gear = blob("M30 0 L36 8 L46 6 L46 16 L56 20 L50 28 L56 36 L46 40 L46 50 L36 48 L30 56 L24 48 L14 50 L14 40 L4 36 L10 28 L4 20 L14 16 L14 6 L24 8 Z",
                    "#C9962E", "#8E6420", "#FFE7A8", dot(30, 28, 8, c["glow"], 3))
        place(s, "shoulderFront", W.part(f, "gear_pauldron", vsvg((0, 0, 60, 58), gear)), "chest", (46, -20, 60, 58))
    head = blob("M22 28 Q26 12 50 12 Q80 12 84 34 L86 58 L22 58 Z", "#B8BCC8", "#7A7E8E", "#FFFFFF",
                '<path d="M22 36 L86 36" stroke="#7A7E8E" stroke-width="3"/>\n')
    guard = ''.join(dot(x, 20, 2.6, "#E8D9A8", 2) for x in (40, 56, 72))
    place(s, "headgear", W.part(f, "head_guard", vsvg((14, 4, 80, 60), head + guard)), "head", (14, 4, 80, 60))


def vesper(W, s, f, L, c):
    """Moth priestess: feathered antennae and a moth-wing mantle with eye spots."""
    ant = "M56 16 Q50 -20 18 -44 M66 16 Q74 -22 104 -44"
    body = rod(ant, "#5A4A6E", 4.5)
    for side in (-1, 1):
        for i in range(7):
            t = i / 6
            if side < 0:
                x, y = 56 - 38 * t, 16 - 60 * t
            else:
                x, y = 66 + 38 * t, 16 - 60 * t
            body += f'<path d="M{x:.0f} {y:.0f} l{-10 * side:.0f} {6:.0f} M{x:.0f} {y:.0f} l{8 * side:.0f} {-8:.0f}" stroke="{OUT}" stroke-width="5" stroke-linecap="round"/>\n'
            body += f'<path d="M{x:.0f} {y:.0f} l{-10 * side:.0f} {6:.0f} M{x:.0f} {y:.0f} l{8 * side:.0f} {-8:.0f}" stroke="#D9C8F2" stroke-width="2.5" stroke-linecap="round"/>\n'
    place(s, "headgear", W.part(f, "antennae", vsvg((4, -60, 116, 80), body)), "head", (4, -60, 116, 80))
    wing_col, wing_sh = (c["coat"][2], "#A898C8") if L == 2 else ("#C8B89A", "#8E7E62")
    band = "#8E7E62" if L < 2 else "#8A70C0"
    upper = blob("M44 10 Q10 -40 -40 -70 Q-70 -84 -92 -70 Q-84 -56 -90 -40 Q-80 -30 -86 -12 Q-70 0 -74 20 Q-40 40 40 40 Z", wing_col, wing_sh, "#FFFFFF",
                 f'<path d="M-86 -44 Q-40 -40 30 20 M-80 -10 Q-30 0 30 30" stroke="{band}" stroke-width="5" fill="none"/>\n'
                 f'<circle cx="-44" cy="-20" r="15" fill="{c["accent"]}" stroke="{OUT}" stroke-width="3"/><circle cx="-44" cy="-20" r="6" fill="#1B1533"/>\n')
    lower = blob("M40 36 Q-10 50 -36 90 Q-40 120 -14 124 Q20 110 44 60 Z", wing_col, wing_sh, "#FFFFFF",
                 f'<circle cx="-14" cy="96" r="9" fill="{c["accent"]}" stroke="{OUT}" stroke-width="3"/>\n') if L >= 1 else ""
    far = ('<g transform="translate(24,-16) rotate(12 40 10)">' +
           blob("M44 10 Q10 -40 -40 -70 Q-70 -84 -92 -70 Q-84 -56 -90 -40 Q-80 -30 -86 -12 Q-70 0 -74 20 Q-40 40 40 40 Z", wing_sh, "#5E5242", wing_col) + "</g>\n")
    place(s, "cape", W.part(f, "moth_mantle", vsvg((-100, -110, 170, 240), far + lower + upper)), "chest", (-90, -100, 170, 240))
    ruff = blob("M4 14 Q20 -2 44 4 Q70 -4 86 12 Q80 26 60 22 Q44 32 26 22 Q8 28 4 14 Z", "#EDE2F8", "#B8A8D0", "#FFFFFF")
    place(s, "collar", W.part(f, "fur_ruff", vsvg((0, -6, 90, 36), ruff)), "chest", (0, -8, 90, 36))
    if L == 2:
        g = vsvg((-96, -40, 150, 200), glow(["M-44 -20 m-15 0 a15 15 0 1 0 30 0 a15 15 0 1 0 -30 0", "M-14 96 m-9 0 a9 9 0 1 0 18 0 a9 9 0 1 0 -18 0"], c["glow"], 2.4))
        add(c, "glow_chest", g, (-90, -30, 150, 200))


def halcyon(W, s, f, L, c):
    """Kingfisher knight: a helm with a long beaked visor and a crest; wing pauldrons, then long tail feathers."""
    blue, blue_sh = c["coat"][0], c["coat"][1]  # the helm shares the jacket's blue, and turns with it when powered
    helm = blob("M16 62 Q10 8 52 4 Q84 4 90 28 L152 38 L92 46 Q70 42 56 44 Q40 46 30 66 Z", blue, blue_sh, "#BFEBFF",
                f'<path d="M90 28 L152 38 L92 40 Z" fill="#FF8A3D"/><path d="M92 40 L152 38" stroke="{OUT}" stroke-width="2.5"/>\n'
                '<path d="M30 20 Q50 10 74 14" stroke="#FFFFFF" stroke-width="3" fill="none" opacity="0.7"/>\n')
    slit = ""
    crest = blob("M30 14 Q10 -10 -24 -6 Q0 0 8 10 Q-14 8 -30 20 Q4 20 22 30 Z", "#FF8A3D", "#C85A1E", "#FFE0C0")
    place(s, "headgear", W.part(f, "beaked_helm", vsvg((-36, -14, 190, 82), crest + helm + slit)), "head", (-36, -14, 190, 82))
    if L >= 1:
        wing = blob("M10 4 Q50 -10 70 10 Q56 16 66 26 Q48 26 54 40 Q30 34 8 30 Z", "#FF8A3D", "#C85A1E", "#FFE0C0",
                    '<path d="M20 16 L60 14 M18 26 L50 28" stroke="#C85A1E" stroke-width="3"/>\n')
        place(s, "shoulderFront", W.part(f, "wing_pauldron", vsvg((0, -14, 76, 58), wing)), "chest", (40, -14, 76, 58))
    if L == 2:
        tail = ""
        for dx, ln in ((-10, 120), (2, 136), (14, 116)):
            tail += blob(f"M{dx} 0 L{dx + 10} 0 L{dx + 14} {ln} L{dx + 5} {ln + 14} L{dx - 4} {ln} Z", blue, blue_sh, "#BFEBFF",
                         f'<rect x="{dx - 6}" y="{ln - 20}" width="24" height="8" fill="#FF8A3D"/>\n')
        place(s, "tailBack", W.part(f, "tail_feathers", vsvg((-16, -4, 40, 158), tail)), "bone", (-16, -4, 40, 158))
        folded = blob("M60 10 Q10 0 -30 40 Q-50 70 -44 120 Q-20 90 0 84 Q-10 110 -4 140 Q20 100 40 90 Q56 60 70 30 Z", blue, blue_sh, "#BFEBFF",
                      '<path d="M-30 60 Q10 40 50 30 M-20 100 Q10 80 40 60" stroke="#FF8A3D" stroke-width="5" fill="none"/>\n')
        place(s, "cape", W.part(f, "folded_wings", vsvg((-56, -6, 132, 152), folded)), "chest", (-60, -6, 132, 152))


def nyx(W, s, f, L, c):
    """Eclipse acrobat: a great crescent moon behind the head, open towards the face, and a mask over the eyes."""
    moon, moon_sh = ("#E8E2FF", "#A8A0D0") if L < 2 else ("#FFE27A", "#D9A23A")
    ox, oy, r1 = 30, 22, 70
    ix, iy, r2 = 66, -4, 58
    u1, u2 = uid(), uid()
    outer = f"M{ox - r1} {oy} a{r1} {r1} 0 1 0 {2 * r1} 0 a{r1} {r1} 0 1 0 {-2 * r1} 0 Z"
    inner = f"M{ix - r2} {iy} a{r2} {r2} 0 1 0 {2 * r2} 0 a{r2} {r2} 0 1 0 {-2 * r2} 0 Z"
    shade_inner = f"M{ix - r2 - 8} {iy + 6} a{r2 + 8} {r2 + 8} 0 1 0 {2 * r2 + 16} 0 a{r2 + 8} {r2 + 8} 0 1 0 {-2 * r2 - 16} 0 Z"
    body = (f'<clipPath id="c{u1}"><path d="{outer}"/></clipPath>\n'
            f'<clipPath id="c{u2}"><path d="M-200 -200 H300 V300 H-200 Z {inner}" clip-rule="evenodd"/></clipPath>\n')
    if L >= 1:  # the eclipse: a dark disc with a bright rim inside the horns
        body += f'<circle cx="{ix}" cy="{iy}" r="{r2 - 4}" fill="#1E1830"/><circle cx="{ix}" cy="{iy}" r="{r2 - 8}" fill="none" stroke="#F2EEFF" stroke-width="3.5"/>\n'
    body += (f'<g clip-path="url(#c{u1})"><path d="{outer} {inner}" fill="{moon_sh}" fill-rule="evenodd"/>'
             f'<path d="{outer} {shade_inner}" fill="{moon}" fill-rule="evenodd"/>'
             f'<path d="{inner}" fill="none" stroke="{OUT}" stroke-width="{SW}"/></g>\n'
             f'<g clip-path="url(#c{u2})"><path d="{outer}" fill="none" stroke="{OUT}" stroke-width="{SW}"/></g>\n')
    add(c, "behind_head", vsvg((-50, -70, 190, 170), body), (-50, -70, 190, 170))
    mask = blob("M40 38 Q62 30 90 40 L88 56 Q76 62 66 56 Q58 62 42 56 Z", "#2A2448", "#17142A", "#8A80B8",
                '<path d="M62 46 Q68 44 72 48 M78 46 Q82 44 86 48" stroke="#E8E2FF" stroke-width="3" fill="none"/>\n')
    place(s, "headgear", W.part(f, "crescent_mask", vsvg((30, 24, 66, 44), mask)), "head", (30, 24, 66, 44))
    if L >= 1:
        add(c, "glow_head", vsvg((-50, -70, 190, 170), glow([f"M{ox - r1 + 4} {oy} a{r1 - 4} {r1 - 4} 0 0 0 {r1 - 4} {r1 - 4}"], c["glow"], 2.5 if L == 2 else 1.6)),
            (-50, -70, 190, 170))
    if L == 2:
        rib = art.strip(22, 90, c["accent"], c["accent2"], "#FFFFFF", uid=uid(), notch=True)
        place(s, "scarf1", W.part(f, "ribbon", rib), "bone", (-11, -4, 22, 90))
        place(s, "scarf2", W.part(f, "ribbon_end", rib), "bone", (-11, -4, 22, 90))


def basalt(W, s, f, L, c):
    """Stone giant: a ridge of crystals along the back and shoulders; they light up when powered."""
    cry, cry_sh = ("#8AD8F2", "#4A98C2") if L < 2 else ("#C8F6FF", "#6AC8F2")
    body = ""
    spikes = [(-20, 30, 60), (0, 6, 84), (22, -6, 96), (46, 0, 80), (68, 14, 60)] + ([(-36, 50, 44), (86, 30, 44)] if L >= 1 else [])
    for x, y, h in spikes:
        body += blob(f"M{x - 12} {y + 20} L{x - 4} {y - h} L{x + 8} {y - h + 6} L{x + 14} {y + 20} Z", cry, cry_sh, "#FFFFFF", lift=(5, -3))
    place(s, "cape", W.part(f, "crystal_ridge", vsvg((-56, -100, 160, 140), body)), "chest", (-56, -100, 160, 140))
    if L >= 1:
        g = vsvg((-56, -100, 160, 140), "".join(glow([f"M{x - 2} {y + 14} L{x - 3} {y - h + 10}"], c["glow"], 2.0) for x, y, h in spikes))
        add(c, "glow_chest", g, (-56, -100, 160, 140))
    brow = blob("M20 34 Q24 10 52 8 Q78 8 86 30 L80 40 L62 34 L40 38 Z", "#6E6A78", "#4A4654", "#B8B4C8",
                '<path d="M34 18 L40 28 M58 14 L56 24" stroke="#4A4654" stroke-width="3"/>\n')
    if L == 2:
        brow += blob("M40 12 L46 -14 L56 10 Z", cry, cry_sh) + blob("M60 12 L70 -8 L72 14 Z", cry, cry_sh)
    place(s, "headgear", W.part(f, "stone_brow", vsvg((14, -20, 80, 64), brow)), "head", (14, -20, 80, 64))
    rock = blob("M4 10 Q30 -6 62 4 Q70 20 60 36 Q30 42 8 34 Q0 22 4 10 Z", "#6E6A78", "#4A4654", "#B8B4C8",
                blob("M30 6 L36 -18 L44 6 Z", cry, cry_sh) if L >= 1 else "")
    place(s, "shoulderFront", W.part(f, "rock_pauldron", vsvg((0, -20, 68, 62), rock)), "chest", (40, -22, 68, 62))


def solenne(W, s, f, L, c):
    """Sun herald: a great golden ring around the head, with rays once powered."""
    gold, gold_sh = "#FFC53D", "#C88A1E"
    ring = ""
    rays = 8 if L == 0 else 12
    for i in range(rays):
        ang = i * 2 * math.pi / rays - math.pi / 2
        if math.sin(ang) > 0.5:
            continue  # none on the shoulders
        long_ = (80 if L == 0 else 92) if i % 2 == 0 else (74 if L == 0 else 80)
        x1, y1 = 52 + 64 * math.cos(ang), 44 + 64 * math.sin(ang)
        x2, y2 = 52 + long_ * math.cos(ang), 44 + long_ * math.sin(ang)
        ring += rod(f"M{x1:.0f} {y1:.0f} L{x2:.0f} {y2:.0f}", gold, 7 if L == 0 else 8)
    ring += (f'<circle cx="52" cy="44" r="60" fill="none" stroke="{OUT}" stroke-width="16"/>\n'
             f'<circle cx="52" cy="44" r="60" fill="none" stroke="{gold}" stroke-width="9"/>\n'
             f'<path d="M-4 30 A60 60 0 0 1 30 -12" fill="none" stroke="{gold_sh}" stroke-width="5"/>\n')
    if L == 2:
        ring += (f'<circle cx="52" cy="44" r="46" fill="none" stroke="{OUT}" stroke-width="9"/>\n'
                 f'<circle cx="52" cy="44" r="46" fill="none" stroke="#FFF2B0" stroke-width="4"/>\n')
    add(c, "behind_head", vsvg((-40, -48, 184, 184), ring), (-40, -48, 184, 184))
    circlet = (f'<path d="M20 30 Q52 16 86 26" stroke="{OUT}" stroke-width="9" fill="none" stroke-linecap="round"/>\n'
               f'<path d="M20 30 Q52 16 86 26" stroke="{gold}" stroke-width="5" fill="none" stroke-linecap="round"/>\n' + dot(72, 22, 5, "#FF6A3D", 3))
    place(s, "headgear", W.part(f, "circlet", vsvg((10, 10, 84, 30), circlet)), "head", (10, 10, 84, 30))
    if L >= 1:
        g = vsvg((-40, -48, 184, 184), glow(["M52 -16 A60 60 0 1 1 51.9 -16"], c["glow"], 3.5) if L == 2 else glow(["M52 -16 A60 60 0 0 1 112 44"], c["glow"], 2))
        add(c, "glow_head", g, (-40, -48, 184, 184))


def ravel(W, s, f, L, c):
    """Puppeteer: four long spindles fanning from a control bar on the back, strings hanging from their tips."""
    wood, wood_sh = "#A8743A", "#6E4A22"
    tips = [(-96, -120), (-60, -160), (-14, -172), (30, -150)]
    body = ""
    strings = ""
    for x, y in tips:
        body += rod(f"M-10 -6 L{x} {y}", wood, 13, "#E2C08A")
        body += dot(x, y, 12, c["accent"], 3.5) + f'<circle cx="{x - 3}" cy="{y - 3}" r="3" fill="#FFFFFF"/>\n'
        strings += f'<path d="M{x} {y} L{x + 6} {y + 130}" stroke="{"#FFFFFF" if L else "#D8D8EA"}" stroke-width="2.2" opacity="0.9"/>\n'
    bar = blob("M-44 -16 L24 -16 L24 4 L-44 4 Z", wood, wood_sh, "#E2C08A") + rod("M-10 4 L-10 60", wood, 9)
    place(s, "cape", W.part(f, "spindles", vsvg((-112, -190, 160, 260), strings + body + bar)), "chest", (-76, -160, 160, 260))
    if L >= 1:
        add(c, "glow_chest", vsvg((-112, -190, 160, 260), glow([f"M{x} {y} L{x + 6} {y + 130}" for x, y in tips], c["glow"], 1.5)), (-76, -160, 160, 260))
        pup = (blob("M8 14 Q8 0 20 0 Q32 0 32 14 Q32 26 20 26 Q8 26 8 14 Z", "#F2D2B0", "#C8A080") +
               blob("M6 26 L34 26 L30 58 L10 58 Z", c["accent"], c["accent2"]) + rod("M20 -20 L20 0", "#FFFFFF", 1.5) +
               '<circle cx="24" cy="12" r="2" fill="#1B1533"/>\n')
        place(s, "charm", W.part(f, "puppet", vsvg((0, -20, 40, 82), pup)), "bone", (-20, -10, 40, 82))
    hat = blob("M22 30 Q20 -4 52 -4 Q82 -4 84 28 Z", "#2A2438", "#17142A", "#8A80B8",
               f'<rect x="18" y="16" width="70" height="8" fill="{c["accent"]}"/>\n')
    hat += blob("M8 30 Q52 20 98 30 L96 38 Q52 30 10 38 Z", "#2A2438", "#17142A", "#8A80B8")
    if L == 2:
        hat = blob("M22 30 Q20 -40 52 -40 Q82 -40 84 28 Z", "#2A2438", "#17142A", "#8A80B8",
                   f'<rect x="18" y="12" width="70" height="10" fill="{c["accent"]}"/>\n') + blob("M8 30 Q52 20 98 30 L96 38 Q52 30 10 38 Z", "#2A2438", "#17142A", "#8A80B8")
    place(s, "headgear", W.part(f, "top_hat", vsvg((4, -46, 98, 88), hat)), "head", (4, -46, 98, 88))
    if L == 2:
        cape = blob("M50 4 Q86 8 90 40 L84 130 L66 118 L50 134 L34 118 L16 130 L20 40 Q20 6 50 4 Z", "#2A2438", "#17142A", "#8A80B8",
                    f'<path d="M16 40 L90 40" stroke="{c["accent"]}" stroke-width="4"/>\n')
        place(s, "tailBack", W.part(f, "tail_coat", vsvg((0, 0, 100, 136), cape)), "bone", (-50, -6, 100, 136))


def blue(W, s, f, L, c):
    """Storm sailor: a tricorn and a long oilskin coat whose tails fly behind."""
    hat = blob("M-30 30 Q-20 20 -22 -4 Q0 16 24 12 Q40 -22 58 -26 Q76 -22 86 10 Q110 12 136 0 Q130 26 112 40 Q60 30 -30 30 Z",
               "#2A3048", "#17192A", "#8A98C8",
               f'<path d="M-20 28 Q56 20 116 36" stroke="{c["accent"] if L else "#C9962E"}" stroke-width="5" fill="none"/>\n')
    cockade = dot(62, 10, 8, c["accent"], 3) if L >= 1 else ""
    if L == 2:
        cockade += blob("M62 4 Q50 -30 70 -50 Q76 -24 70 4 Z", "#F2F4FA", "#B8C0D8")
    place(s, "headgear", W.part(f, "tricorn", vsvg((-36, -56, 178, 100), hat + cockade)), "head", (-36, -56, 178, 100))
    oil, oil_sh = "#F2C23A", "#C8922A"
    tail = art.strip(50, 130, oil, oil_sh, "#FFF2B0", uid=uid(), notch=False)
    if L >= 1:
        tail = tail.replace("</svg>", '<path d="M26 20 L14 56 L30 56 L18 100" fill="none" stroke="#1B1533" stroke-width="7" stroke-linejoin="round"/>'
                            '<path d="M26 20 L14 56 L30 56 L18 100" fill="none" stroke="#3DDCFF" stroke-width="3.5" stroke-linejoin="round"/></svg>')
    place(s, "tailBack", W.part(f, "oilskin_tail", tail), "bone", (-25, -6, 50, 130))
    flap = blob("M4 4 L40 4 L44 80 Q24 86 2 80 Z", oil, oil_sh, "#FFF2B0", '<path d="M8 20 L38 20" stroke="#C8922A" stroke-width="3"/>\n')
    place(s, "hipFront", W.part(f, "oilskin_flap", vsvg((0, 0, 46, 88), flap)), "bone", (-20, -6, 46, 88))
    if L >= 1:
        add(c, "glow_chest", vsvg((0, 0, 88, 122), glow(["M30 14 L22 40 L34 40 L26 64"], c["glow"], 2.4)), (0, 0, 88, 122))
    if L == 2:
        cape = blob("M50 4 Q86 8 90 40 L82 120 Q50 130 16 120 L20 40 Q20 6 50 4 Z", "#2A6AA8", "#1A4A7A", "#BFEBFF",
                    '<path d="M16 100 Q50 110 82 100" stroke="#FFFFFF" stroke-width="4" fill="none"/>\n')
        place(s, "cape", W.part(f, "sea_cape", vsvg((0, 0, 100, 130), cape)), "chest", (-30, 4, 100, 130))


def hood(W, s, f, L, c):
    """Marsh archer: a deep pointed hood and a cloak of reeds, with a quiver on the back."""
    green, green_sh = c["coat"][0], c["coat"][1]
    hood_d = "M14 60 Q6 20 40 6 Q60 -2 78 8 Q92 20 90 44 L84 40 Q80 20 54 18 Q30 22 28 56 Z"
    point = "M30 12 Q-10 0 -36 30 Q-6 24 14 36 Z"
    h = blob(point, green, green_sh, "#D8F2B0") + blob(hood_d, green, green_sh, "#D8F2B0")
    if L == 2:
        h += blob("M52 58 Q70 54 90 60 L88 74 Q72 84 54 78 Z", green_sh, "#23331A", "#8AA85A")
    place(s, "headgear", W.part(f, "hood", vsvg((-40, -6, 136, 96), h)), "head", (-40, -6, 136, 96))
    reeds = ""
    n = 11
    for i in range(n):
        t = i / (n - 1)
        xt = 6 + 60 * t
        xb = -44 + 130 * t
        ln = 150 + ((i * 37) % 5) * 9 - abs(t - 0.4) * 40
        reeds += blob(f"M{xt - 6:.0f} 0 L{xt + 6:.0f} 0 L{xb + 7:.0f} {ln - 14:.0f} L{xb:.0f} {ln:.0f} L{xb - 7:.0f} {ln - 14:.0f} Z",
                      "#8AA85A" if i % 2 else "#6E8A3E", "#4E6A2A", "#D8F2B0", lift=(3, -3))
    quiver = blob("M0 0 L22 -4 L30 90 L10 94 Z", "#6A4330", "#4A2D20", "#E2B88A")
    arrows = rod(["M6 0 L-6 -40", "M14 -2 L10 -46", "M20 -3 L26 -40"], "#D8C8A0", 3)
    arrows += "".join(f'<path d="M{x} {y} l-6 -10 l8 2 Z" fill="#E8E2F8" stroke="{OUT}" stroke-width="2"/>\n' for x, y in ((-6, -40), (10, -46), (26, -40)))
    place(s, "cape", W.part(f, "reed_cloak", vsvg((-34, -50, 130, 206), arrows + quiver.replace("M0 0", "M0 0") + reeds)), "chest", (-50, -40, 130, 206))
    if L >= 1:
        mantle = blob("M0 10 Q20 -4 44 4 Q70 -6 92 12 L84 30 L72 22 L64 38 L52 24 L42 40 L32 24 L20 36 L12 22 Z", "#6E8A3E", "#4E6A2A", "#D8F2B0")
        place(s, "collar", W.part(f, "leaf_mantle", vsvg((0, -6, 92, 48), mantle)), "chest", (-2, -12, 92, 48))
        g = vsvg((-34, -50, 130, 206), glow(["M-6 -40 L6 0", "M10 -46 L14 -2", "M26 -40 L20 -3"], c["glow"], 2.2))
        add(c, "glow_chest", g, (-50, -40, 130, 206))


def ice(W, s, f, L, c):
    """Glacier skater: a tall collar of icicles standing up round the neck; blades under the boots."""
    ice_c, ice_sh = ("#CFF4FF", "#7CC8E8") if L == 0 else ("#F4FFFF", art.mix("#7CC8E8", c["glow"], 0.6))
    spikes = [(-14, 40), (4, 64), (22, 80), (44, 88), (64, 76), (82, 58), (98, 36)]
    if L == 2:
        spikes = [(-30, 30)] + spikes + [(114, 28)]
    body = ""
    for x, h in spikes:
        body += blob(f"M{x - 10} 20 L{x + 2} {20 - h} L{x + 12} 20 Z", ice_c, ice_sh, "#FFFFFF", lift=(4, -3))
    body += blob("M-20 16 Q44 4 110 16 L106 30 Q44 22 -16 30 Z", ice_c, ice_sh, "#FFFFFF")
    place(s, "collar", W.part(f, "icicle_collar", vsvg((-42, -72, 170, 106), body)), "chest", (-42, -72, 170, 106))
    if L >= 1:
        tiara = "".join(blob(f"M{x - 6} 20 L{x} {20 - h} L{x + 6} 20 Z", ice_c, ice_sh) for x, h in ((44, 18), (58, 28), (72, 20)))
        place(s, "headgear", W.part(f, "ice_tiara", vsvg((30, -12, 56, 36), tiara)), "head", (30, -12, 56, 36))
        g = vsvg((-42, -72, 170, 106), glow([f"M{x + 1} 14 L{x + 2} {26 - h}" for x, h in spikes], c["glow"], 1.6))
        add(c, "glow_chest", g, (-42, -72, 170, 106))
    if L >= 1:
        shards = "".join(blob(f"M{x - 8} 30 L{x + 2} {30 - h} L{x + 10} 30 Z", ice_c, ice_sh, "#FFFFFF", lift=(3, -2)) for x, h in ((14, 30), (30, 44), (46, 32)))
        shards += blob("M2 26 Q30 16 60 26 L58 40 Q30 34 4 40 Z", ice_c, ice_sh)
        place(s, "shoulderFront", W.part(f, "ice_shards", vsvg((0, -18, 62, 60), shards)), "chest", (40, -24, 62, 60))
    if L == 2:
        frost = blob("M50 4 Q86 8 90 40 L80 110 L70 96 L60 118 L50 100 L40 120 L30 98 L20 112 L20 40 Q20 6 50 4 Z", "#CFF4FF", "#7CC8E8", "#FFFFFF")
        place(s, "tailBack", W.part(f, "frost_cape", vsvg((0, 0, 100, 124), frost)), "bone", (-50, -6, 100, 124))
    blade = rod("M2 30 L50 30 Q56 30 56 24", "#E8F4FF", 4, None)
    for side in ("Front", "Back"):
        b = s["foot" + side]["foot" + side]
        boot = W.files[b["image"]]
        if "58 38" in boot:
            boot = None
        if boot:
            W.files[b["image"]] = boot.replace('viewBox="0 0 52 33" width="52" height="33"', 'viewBox="0 0 58 38" width="58" height="38"').replace("</svg>", blade + "</svg>")
        b["width"], b["height"] = round(0.5 * 58 / 52, 4), round(0.32 * 38 / 33, 4)
        b["y"] = round(0.04 - 0.32 * 2.5 / 33, 4)


def white_bear(W, s, f, L, c):
    """Polar shaman: a bear's head worn as a hood, its pelt falling down the back; power turns the fur to spirit light."""
    share = (0.0, 0.3, 0.5)[L]
    fur, fur_sh = art.mix("#F2F4FA", c["glow"], share), art.mix("#B8C0D8", c["glow"], share)
    hem = " ".join(f"L{84 - i * 8} {164 + (10 if i % 2 else 0)}" for i in range(1, 10))
    pelt = blob(f"M40 0 Q84 4 92 40 L96 70 L88 76 L92 110 L84 116 L88 160 {hem} L8 150 L12 112 L4 104 L10 70 L2 62 L8 40 Q6 6 40 0 Z",
                fur, fur_sh, "#FFFFFF",
                '<path d="M30 40 q6 10 0 20 M56 30 q6 10 0 20 M40 80 q6 10 0 20 M66 90 q6 10 0 20 M26 120 q6 10 0 20 M58 130 q6 10 0 20" stroke="#C8D0E4" stroke-width="4" fill="none" stroke-linecap="round"/>\n')
    pelt += "".join(blob(f"M{x} 150 Q{x - 12} 170 {x} 186 Q{x + 14} 186 {x + 16} 172 Q{x + 14} 154 {x} 150 Z", fur, fur_sh) +
                    "".join(f'<path d="M{x + 2 + k * 5} 184 l1 6" stroke="#1B1533" stroke-width="3" stroke-linecap="round"/>' for k in range(3)) for x in (12, 64))
    place(s, "cape", W.part(f, "pelt", vsvg((-4, -4, 104, 200), pelt)), "chest", (-44, -6, 104, 200))
    bear = blob("M10 50 Q4 4 50 -4 Q90 -6 100 26 Q120 30 126 44 Q110 52 92 46 Q80 30 52 30 Q30 34 26 60 Z", fur, fur_sh, "#FFFFFF")
    ears = dot(22, 4, 11, fur) + dot(60, -8, 11, fur)
    snout = dot(120, 40, 4, "#1B1533", 2) + '<ellipse cx="84" cy="22" rx="3" ry="3.5" fill="#1B1533"/>\n'
    place(s, "headgear", W.part(f, "bear_hood", vsvg((0, -22, 132, 86), ears + bear + snout)), "head", (0, -22, 132, 86))
    if L >= 1:
        claws = "".join(blob(f"M{x} 0 Q{x + 8} 12 {x + 2} 24 Q{x - 4} 12 {x} 0 Z", "#F2E8D0", "#C8B890") for x in (14, 30, 46, 62))
        claws = '<path d="M6 2 Q40 14 76 2" stroke="#6A4330" stroke-width="4" fill="none"/>\n' + claws
        place(s, "collar", W.part(f, "claw_necklace", vsvg((0, -6, 84, 34), claws)), "chest", (6, 6, 84, 34))
    if L == 2:
        g = vsvg((0, -4, 96, 180), glow(["M30 40 L40 60 L30 80 L40 100", "M60 40 L52 60 L62 80 L54 100"], c["glow"], 2.6))
        add(c, "glow_chest", g, (-40, -6, 96, 180))
        spirit = glow(["M30 0 Q20 -30 0 -44 M14 -22 L-6 -22", "M64 -6 Q76 -36 96 -48 M82 -28 L100 -26"], c["glow"], 2.6)
        add(c, "glow_head", vsvg((-12, -60, 120, 70), spirit), (-12, -60, 120, 70))


def pipit(W, s, f, L, c):
    """Kite child: a big diamond kite strapped to the back and rising over the head, its bowed tail trailing."""
    k1, k2 = c["accent"], c["trim"]
    kx, ky = -30, -90
    d = f"M{kx} {ky - 70} L{kx + 50} {ky} L{kx} {ky + 90} L{kx - 50} {ky} Z"
    kite = (blob(d, k1, c["accent2"], "#FFFFFF") +
            f'<path d="M{kx} {ky - 70} L{kx + 50} {ky} L{kx} {ky} Z" fill="{k2}"/><path d="M{kx} {ky} L{kx - 50} {ky} L{kx} {ky + 90} Z" fill="{k2}"/>\n'
            f'<path d="M{kx} {ky - 70} L{kx} {ky + 90} M{kx - 50} {ky} L{kx + 50} {ky}" stroke="{OUT}" stroke-width="3"/>\n'
            f'<path d="{d}" fill="none" stroke="{OUT}" stroke-width="{SW}" stroke-linejoin="round"/>\n')
    if L >= 1:
        kite += f'<circle cx="{kx}" cy="{ky}" r="11" fill="#FFFFFF" stroke="{OUT}" stroke-width="3"/><path d="M{kx - 5} {ky} L{kx + 5} {ky} M{kx} {ky - 5} L{kx} {ky + 5}" stroke="{k1}" stroke-width="3"/>\n'
    if L == 2:
        kite = blob(f"M{kx - 60} {ky - 70} L{kx - 30} {ky - 40} L{kx - 60} {ky} L{kx - 90} {ky - 40} Z", "#3DDCFF", "#1A8AB8", "#FFFFFF") + kite
    strap = rod(f"M{kx} {ky + 90} L20 40", "#6A4330", 5)
    place(s, "cape", W.part(f, "kite", vsvg((-130, -170, 200, 220), strap + kite)), "chest", (-110, -160, 200, 220))
    bows = rod("M0 0 Q-6 40 4 80", "#F4F0FF", 2.5)
    for y in (24, 52, 78):
        bows += f'<path d="M-10 {y - 6} L0 {y} L-10 {y + 6} Z M10 {y - 6} L0 {y} L10 {y + 6} Z" fill="{k2}" stroke="{OUT}" stroke-width="2.5" stroke-linejoin="round"/>\n'
    place(s, "tailBack", W.part(f, "kite_tail", vsvg((-14, 0, 28, 90), bows)), "bone", (-14, 0, 28, 90))
    if L >= 1:
        add(c, "glow_chest", vsvg((-130, -170, 200, 220), glow([d], c["glow"], 2.0)), (-110, -160, 200, 220))
    cap = blob("M20 30 Q20 4 52 2 Q82 2 86 24 L108 30 Q70 36 20 34 Z", c["coat"][0], c["coat"][1], c["coat"][2])
    if L >= 1:
        cap += (f'<path d="M22 26 Q56 16 90 24" stroke="#6A4330" stroke-width="6" fill="none"/>' + dot(44, 20, 7, "#9AE8FF", 3) + dot(62, 18, 7, "#9AE8FF", 3))
    if L == 2:
        cap += dot(52, 0, 7, c["accent"], 3)
    place(s, "headgear", W.part(f, "cap", vsvg((14, -10, 98, 48), cap)), "head", (14, -10, 98, 48))


def gantry(W, s, f, L, c):
    """Crane robot: a box head with a visor, a crane hook for a hand and a lattice jib on the back."""
    steel, steel_sh = "#F2B430", "#B87A1E"
    head = blob("M16 4 L88 4 L90 86 L14 86 Z", steel, steel_sh, "#FFF2B0",
                '<rect x="50" y="36" width="44" height="18" rx="4" fill="#1B1533"/>\n')
    visor = f'<rect x="56" y="40" width="32" height="10" rx="3" fill="{c["glow"] if L else "#6AD8FF"}"/>\n'
    stripes = "".join(f'<path d="M{x} 70 L{x + 10} 86" stroke="#1B1533" stroke-width="5"/>\n' for x in (20, 36, 52, 68))
    light = dot(52, -6, 6, "#FF4D5E", 3) + rod("M52 0 L52 4", "#3A3A46", 3) if L >= 1 else ""
    place(s, "headgear", W.part(f, "box_head", vsvg((8, -16, 92, 108), light + head + visor + stripes)), "head", (8, -16, 92, 108))
    hook = (rod("M0 19 L22 19", "#6E6A78", 10) +
            rod("M22 19 L30 19 Q50 19 50 38 Q50 52 36 52 Q26 52 24 44", "#B8BCC8", 8, "#FFFFFF"))
    hook_img = W.part(f, "hook", vsvg((-4, 0, 64, 60), hook))
    s["handFront"] = {"handFront": {"image": hook_img, "y": -0.22, "width": 0.55, "height": 0.52, "rotation": -90}}
    jib = ""
    for i in range(5):
        y0 = 60 - i * 34
        jib += rod(f"M0 {y0} L20 {y0 - 34} M20 {y0} L0 {y0 - 34}", steel_sh, 3.5)
    jib = rod(["M0 60 L0 -110", "M20 60 L20 -110", "M0 -110 L70 -150"], steel, 6) + jib
    jib += rod("M70 -150 L70 -100", "#3A3A46", 2.5) + rod("M62 -100 L78 -100", "#6E6A78", 5)
    place(s, "cape", W.part(f, "crane_jib", vsvg((-8, -160, 90, 224), jib)), "chest", (-40, -120, 90, 224))
    if L == 2:
        core = vsvg((0, 0, 88, 122), halo(44, 50, 26, c["glow"]))
        add(c, "glow_chest", core, (0, 0, 88, 122))
        beacon = dot(70, -150, 9, "#FF4D5E", 3.5)
        place(s, "collar", W.part(f, "jib_beacon", vsvg((56, -164, 28, 28), beacon)), "chest", (26, -134, 28, 28))
        add(c, "glow_chest", vsvg((40, -180, 60, 60), halo(70, -150, 26, "#FF4D5E")), (-4, -150, 60, 60))
    if L >= 1:
        plate = blob("M4 4 Q40 -8 66 6 L62 40 Q34 48 6 40 Z", steel, steel_sh, "#FFF2B0", stripes.replace("70", "10").replace("86", "26"))
        place(s, "shoulderFront", W.part(f, "hazard_pauldron", vsvg((0, -8, 70, 56), plate)), "chest", (42, -18, 70, 56))


def fortuna(W, s, f, L, c):
    """Card jester: a three-pointed hat with bells, and a ruff."""
    a1, a2 = c["accent"], c["trim"]
    hat = (blob("M24 30 Q10 -20 -30 -30 Q-14 -10 -10 10 Q6 20 24 30 Z", a1, c["accent2"]) +
           blob("M40 24 Q44 -30 30 -64 Q60 -40 66 24 Z", a2, "#B8A8D0") +
           blob("M70 28 Q90 -10 128 -18 Q110 0 100 30 Z", a1, c["accent2"]) +
           blob("M18 34 Q52 14 96 30 L94 40 Q52 28 20 44 Z", "#2A2438", "#17142A"))
    bell = "#FFC53D"
    hat += dot(-30, -30, 8, bell) + dot(30, -64, 8, bell) + dot(128, -18, 8, bell)
    place(s, "headgear", W.part(f, "belled_hat", vsvg((-44, -78, 186, 126), hat)), "head", (-44, -78, 186, 126))
    ruff = ""
    for i, x in enumerate(range(0, 92, 14)):
        ruff += f'<circle cx="{x}" cy="10" r="11" fill="{"#FFFFFF" if i % 2 else "#E8E2F8"}" stroke="{OUT}" stroke-width="3.5"/>\n'
    place(s, "collar", W.part(f, "ruff", vsvg((-14, -4, 118, 28), ruff)), "chest", (-14, -6, 118, 28))
    if L >= 1:
        g = vsvg((-44, -78, 186, 126), halo(-30, -30, 16, c["glow"]) + halo(30, -64, 16, c["glow"]) + halo(128, -18, 16, c["glow"]))
        add(c, "glow_head", g, (-44, -78, 186, 126))
    if L >= 1:
        diamonds = "".join(f'<path d="M{x} {y - 12} L{x + 10} {y} L{x} {y + 12} L{x - 10} {y} Z" fill="{a1 if (x + y) % 40 else "#FFC53D"}"/>\n'
                           for x in (10, 30) for y in (20, 44, 68))
        tails = art.strip(40, 90, c["coat"][0], c["coat"][1], c["coat"][2], uid=uid(), notch=True).replace("</g>", diamonds + "</g>", 1)
        place(s, "tailBack", W.part(f, "harlequin_tails", tails), "bone", (-20, -6, 40, 90))
    if L == 2:
        cards = ""
        for i, r in enumerate((-30, -10, 10, 30)):
            cards += f'<g transform="rotate({r} 20 60)"><rect x="10" y="4" width="22" height="32" rx="3" fill="#FFFFFF" stroke="{OUT}" stroke-width="3"/><path d="M21 14 l5 6 l-5 6 l-5 -6 Z" fill="{a1 if i % 2 else "#1B1533"}"/></g>\n'
        place(s, "shoulderBack", W.part(f, "card_fan", vsvg((-10, -10, 64, 56), cards)), "chest", (-26, -40, 64, 56))


def warden(W, s, f, L, c):
    """Tower sentinel: a great bell for a helm, with a slit visor; tower pauldrons once powered, when the bell is
    polished bright."""
    bronze, bronze_sh = (("#B88A3A", "#7A5A22"), ("#E8B84A", "#A87A2A"), ("#FFD66A", "#C8902E"))[L]
    bell = blob("M52 -30 Q82 -30 84 10 Q86 60 110 90 L-6 90 Q18 60 20 10 Q22 -30 52 -30 Z", bronze, bronze_sh, "#FFE7A8",
                '<path d="M-2 80 L106 80" stroke="#7A5A22" stroke-width="4"/>\n')
    knob = blob("M44 -30 Q44 -46 52 -46 Q60 -46 60 -30 Z", bronze, bronze_sh)
    slit = f'<path d="M56 36 L90 40" stroke="#1B1533" stroke-width="8" stroke-linecap="round"/><path d="M60 37 L86 40" stroke="{c["glow"] if L else "#3A3A46"}" stroke-width="3" stroke-linecap="round"/>\n'
    helm, box = knob + bell + slit, (-12, -52, 128, 148)
    if L >= 1:
        # The bell's rim rings with light once powered.
        helm += (f'<path d="M-2 80 L106 80" stroke="{c["glow"]}" stroke-width="7"/>\n'
                 '<path d="M2 80 L102 80" stroke="#FFFFFF" stroke-width="2.5"/>\n')
    if L == 2:
        # A beacon burns on the knob: the tower is lit.
        helm = blob("M52 -116 Q76 -80 68 -58 Q64 -44 52 -42 Q40 -44 36 -58 Q28 -80 52 -116 Z", c["glow"], "#C86A1E", "#FFF2B0") + helm
        box = (-12, -120, 128, 216)
    place(s, "headgear", W.part(f, "bell_helm", vsvg(box, helm)), "head", box)
    if L >= 1:
        tower = blob("M6 2 L14 2 L14 -8 L24 -8 L24 2 L34 2 L34 -8 L44 -8 L44 2 L52 2 Q58 20 50 34 Q30 40 8 34 Q0 20 6 2 Z", "#8E9AAE", "#5E6A80", "#E2ECFF",
                     '<path d="M24 14 L24 26 M34 14 L34 26" stroke="#1B1533" stroke-width="4" stroke-linecap="round"/>\n')
        place(s, "shoulderFront", W.part(f, "tower_pauldron", vsvg((0, -12, 60, 52), tower)), "chest", (38, -22, 60, 52))
        place(s, "shoulderBack", W.part(f, "tower_pauldron_back", vsvg((0, -12, 60, 52), tower)), "chest", (-16, -18, 60, 52))
    if L == 2:
        g = vsvg((-12, -120, 128, 216), glow(["M56 37 L90 40"], c["glow"], 3.5) + halo(52, 96, 20, c["glow"]) + halo(52, -72, 40, c["glow"]))
        add(c, "glow_head", g, (-12, -120, 128, 216))


def zenith(W, s, f, L, c):
    """Astronomer: an orrery carried on a mast from the back, its rings and planets turning above one shoulder."""
    brass = "#C9962E"
    cx, cy = -46, -96
    body = rod(f"M-6 40 L-6 -10 Q-8 -40 {cx} {cy}", "#6E4A22", 7, "#E2C08A")
    rings = [(58, 18, -20), (46, 46, 34)] + ([(70, 26, 12)] if L >= 1 else [])
    for rx, ry, r in rings:
        body += (f'<ellipse cx="{cx}" cy="{cy}" rx="{rx}" ry="{ry}" transform="rotate({r} {cx} {cy})" fill="none" stroke="{OUT}" stroke-width="9"/>\n'
                 f'<ellipse cx="{cx}" cy="{cy}" rx="{rx}" ry="{ry}" transform="rotate({r} {cx} {cy})" fill="none" stroke="{brass}" stroke-width="4.5"/>\n')
    body += dot(cx, cy, 15, "#FFC53D", 4) + f'<circle cx="{cx - 4}" cy="{cy - 4}" r="5" fill="#FFF2B0"/>\n'
    planets = [(cx + 54, cy - 20, 9, "#5FA8C8"), (cx - 34, cy + 36, 8, "#FF6A3D"), (cx - 52, cy - 8, 6, "#9DFF6A")]
    if L >= 1:
        planets += [(cx + 20, cy - 46, 7, "#F2F4FA")]
    if L == 2:
        planets += [(cx + 60, cy + 24, 10, "#C58CFF"), (cx - 10, cy + 50, 6, "#FFFFFF")]
    body += "".join(dot(x, y, r, col, 3) for x, y, r, col in planets)
    place(s, "cape", W.part(f, "orrery", vsvg((-130, -160, 170, 210), body)), "chest", (-130, -160, 170, 210))
    if L >= 1:
        add(c, "glow_chest", vsvg((-130, -160, 170, 210), halo(cx, cy, 30 if L == 1 else 46, c["glow"])), (-130, -160, 170, 210))
    cap = blob("M20 28 Q22 4 52 2 Q80 4 86 26 Z", c["coat"][0], c["coat"][1], c["coat"][2],
               "".join(f'<circle cx="{x}" cy="{y}" r="2" fill="#FFE27A"/>\n' for x, y in ((40, 14), (60, 10), (72, 20))))
    lens = dot(80, 52, 8, "#BFEBFF", 3) + '<path d="M72 52 L60 50" stroke="#1B1533" stroke-width="2.5"/>\n'
    place(s, "headgear", W.part(f, "star_cap", vsvg((14, -4, 80, 68), cap + lens)), "head", (14, -4, 80, 68))
    if L == 2:
        robe = blob("M50 4 Q86 8 90 40 L86 140 Q50 150 12 140 L18 40 Q20 6 50 4 Z", c["coat"][0], c["coat"][1], c["coat"][2],
                    "".join(f'<circle cx="{x}" cy="{y}" r="2.5" fill="#FFE27A"/>\n' for x, y in ((40, 50), (66, 80), (34, 110), (70, 124))))
        place(s, "tailBack", W.part(f, "star_robe", vsvg((0, 0, 100, 150), robe)), "bone", (-50, -6, 100, 150))


def zarvok(W, s, f, L, c):
    """The champion: black plate, spiked pauldrons and a war banner on a tall pole."""
    black, black_sh = "#2A2A36", "#15151E"
    red = c["accent"]
    pole = rod("M0 80 L0 -170", "#3A3A46", 6) + blob("M-8 -186 L8 -186 L0 -170 Z", "#C9962E", "#8E6420")
    flag = blob("M0 -164 L-70 -160 L-60 -130 L-74 -100 L0 -104 Z", red, c["accent2"], "#FFB0B8",
                f'<path d="M-28 -146 L-20 -130 L-36 -120 Z" fill="#1B1533"/>\n')
    place(s, "cape", W.part(f, "banner", vsvg((-84, -196, 100, 284), flag + pole)), "chest", (-80, -150, 100, 284))
    spikes = "M8 10 L2 -20 L20 2 L30 -30 L40 2 L58 -20 L54 12"
    # The top level gilds the plate's edges and lights the visor.
    edge = "#C9962E" if L == 2 else "#8A8AA8"
    pauld = blob(spikes + " Q66 30 56 46 Q30 54 6 46 Q-2 28 8 10 Z", black, black_sh, edge,
                 f'<path d="M8 36 Q30 42 56 34" stroke="{red if L else "#4A4A5A"}" stroke-width="4" fill="none"/>\n')
    place(s, "shoulderFront", W.part(f, "spiked_pauldron", vsvg((-4, -36, 74, 94), pauld)), "chest", (40, -26, 74, 94))
    place(s, "shoulderBack", W.part(f, "spiked_pauldron_back", vsvg((-4, -36, 74, 94), pauld)), "chest", (-28, -34, 74, 94))
    visor = '<path d="M60 38 L88 38" stroke="#FF4D5E" stroke-width="4"/>\n'
    if L == 2:
        visor = glow(["M60 38 L88 38"], c["glow"], 3.0)
    helm = blob("M18 56 Q14 6 52 4 Q84 4 90 34 L92 60 L80 56 L78 42 L60 42 L56 66 L22 66 Z", black, black_sh, edge, visor)
    horns = ""
    if L == 2:
        horns = blob("M30 10 L22 -30 L44 4 Z", "#C9962E", "#8E6420") + blob("M54 2 L60 -40 L70 6 Z", "#C9962E", "#8E6420")
    place(s, "headgear", W.part(f, "black_helm", vsvg((10, -44, 88, 114), horns + helm)), "head", (10, -44, 88, 114))
    if L >= 1:
        cape = blob("M50 4 Q86 8 90 40 L88 150 L70 136 L50 156 L30 136 L12 150 L18 40 Q20 6 50 4 Z", "#8A1E2A", "#5A0E18", "#FF8A98",
                    '<path d="M18 40 L90 40" stroke="#C9962E" stroke-width="4"/>\n')
        place(s, "tailBack", W.part(f, "war_cape", vsvg((0, 0, 100, 160), cape)), "bone", (-50, -6, 100, 160))
        g = vsvg((-84, -196, 100, 284), glow(["M-28 -146 L-20 -130 L-36 -120 Z"], c["glow"], 2.4))
        add(c, "glow_chest", g, (-80, -150, 100, 284))


def yule(W, s, f, L, c):
    """Winter walker: a fur hat with holly, and a lamp hung from a tall crook carried over the back."""
    fur, fur_sh = "#F2F4FA", "#B8C0D8"
    hat = blob("M16 40 Q12 0 52 -4 Q86 -4 90 30 L92 40 Q52 32 16 40 Z", c["coat"][0], c["coat"][1], c["coat"][2])
    hat += blob("M10 40 Q52 26 96 38 L94 52 Q52 42 12 54 Z", fur, fur_sh)
    holly = ""
    n = 1 if L == 0 else 3
    for i in range(n):
        x, y = 70 - i * 18, 6 + i * 2
        holly += (f'<path d="M{x} {y} q-14 -10 -24 0 q10 2 8 8 q8 -6 16 -8 Z" fill="#2F8A3A" stroke="{OUT}" stroke-width="3"/>\n'
                  f'<path d="M{x} {y} q14 -12 24 -2 q-10 2 -8 8 q-8 -6 -16 -6 Z" fill="#2F8A3A" stroke="{OUT}" stroke-width="3"/>\n'
                  + dot(x, y, 5, "#E8323E", 2.5))
    place(s, "headgear", W.part(f, "holly_hat", vsvg((4, -14, 96, 70), hat + holly)), "head", (4, -14, 96, 70))
    crook = rod("M10 60 L-20 -120 Q-26 -156 -56 -152 Q-84 -148 -80 -120", "#8A5A34", 7, "#E2B88A")
    lit = "#FFE27A" if L >= 1 else "#8E8060"
    lx = -80
    lamp = (rod(f"M{lx} -120 L{lx} -106", "#3A3A46", 3) +
            blob(f"M{lx - 12} -106 L{lx + 12} -106 L{lx + 8} -98 L{lx - 8} -98 Z", "#C9962E", "#8E6420") +
            f'<path d="M{lx - 10} -98 L{lx + 10} -98 L{lx + 12} -66 L{lx - 12} -66 Z" fill="{lit}" stroke="{OUT}" stroke-width="4" stroke-linejoin="round"/>\n'
            f'<path d="M{lx - 4} -98 L{lx - 5} -66 M{lx + 4} -98 L{lx + 5} -66" stroke="#1B1533" stroke-width="2.5"/>\n' +
            blob(f"M{lx - 14} -66 L{lx + 14} -66 L{lx + 8} -58 L{lx - 8} -58 Z", "#C9962E", "#8E6420"))
    place(s, "cape", W.part(f, "crook_lamp", vsvg((-100, -170, 130, 240), crook + lamp)), "chest", (-90, -150, 130, 240))
    if L >= 1:
        add(c, "glow_chest", vsvg((-100, -170, 130, 240), halo(lx, -82, 30 if L == 1 else 46, "#FFC53D")), (-90, -150, 130, 240))
    scarf = art.strip(30, 80, c["accent"], c["accent2"], "#FFD0D0", uid=uid(), notch=False, stripes=[(20, "#FFFFFF"), (44, "#FFFFFF")])
    place(s, "scarf1", W.part(f, "scarf", scarf), "bone", (-15, -4, 30, 80))
    if L >= 1:
        place(s, "scarf2", W.part(f, "scarf_end", scarf), "bone", (-15, -4, 30, 80))
    if L == 2:
        cloak = blob("M50 4 Q86 8 90 40 L84 130 Q50 140 14 130 L20 40 Q20 6 50 4 Z", "#2F6A4A", "#1E4A32", "#B0F2C8",
                     '<path d="M14 118 Q50 130 84 118" stroke="#F2F4FA" stroke-width="8" fill="none"/>\n')
        place(s, "tailBack", W.part(f, "winter_cloak", vsvg((0, 0, 100, 140), cloak)), "bone", (-50, -6, 100, 140))


def dawn(W, s, f, L, c):
    """Rooster-crested runner: a tall red comb over the head and sickle tail feathers."""
    red, red_sh = "#E8323E", "#A81E2A"
    comb = blob("M24 24 Q20 -10 30 -40 Q40 -20 44 -10 Q48 -52 60 -62 Q64 -30 66 -14 Q76 -44 92 -46 Q86 -20 82 0 Q98 -14 108 -8 Q96 12 86 28 Z",
                red, red_sh, "#FFB0B8")
    if L >= 1:
        comb += ('<path d="M30 -30 Q36 -14 38 4 M60 -50 Q62 -26 62 0 M88 -36 Q82 -16 78 6" stroke="#FFC53D" stroke-width="4" fill="none" stroke-linecap="round"/>\n')
    if L == 2:
        comb = blob("M40 -10 Q44 -70 70 -86 Q66 -50 64 -20 Z", "#FFC53D", "#C88A1E") + comb
    wattle = blob("M82 68 Q88 84 80 92 Q72 86 76 70 Z", red, red_sh)
    place(s, "headgear", W.part(f, "rooster_comb", vsvg((14, -92, 100, 190), comb + wattle)), "head", (14, -92, 100, 190))
    tail = ""
    cols = [("#2A6A4A", "#1A4A32"), ("#1B1533", "#0E0A1C"), ("#C85A1E", "#8E3A12")]
    n = 3 if L == 0 else 5
    for i in range(n):
        col = cols[i % 3] if L < 2 else (("#FFC53D", "#C88A1E") if i % 2 else cols[i % 3])
        ang = -30 + i * 14
        tail += f'<g transform="rotate({ang} 0 0)">' + blob("M-4 0 Q-60 10 -80 60 Q-56 30 6 10 Z", col[0], col[1], "#FFFFFF") + "</g>\n"
    place(s, "tailBack", W.part(f, "sickle_tail", vsvg((-100, -50, 120, 140), tail)), "bone", (-100, -50, 120, 140))
    if L >= 1:
        g = vsvg((14, -92, 100, 190), glow(["M30 -40 Q40 -20 44 -10", "M60 -62 Q64 -30 66 -14", "M92 -46 Q86 -20 82 0"], c["glow"], 2.0))
        add(c, "glow_head", g, (14, -92, 100, 190))


def noon(W, s, f, L, c):
    """Desert lancer: a wrapped headdress with a sun disc, its veil falling long down the back."""
    sand, sand_sh = "#F2E2C0", "#C8B088"
    wrap = blob("M16 46 Q10 4 52 0 Q88 2 90 34 L86 40 Q60 28 30 40 Z", sand, sand_sh, "#FFFFFF",
                '<path d="M20 30 Q52 14 86 26 M24 40 Q50 26 84 34" stroke="#C8B088" stroke-width="3" fill="none"/>\n')
    veil = blob("M20 20 Q-10 40 -30 120 Q-10 130 4 120 Q-2 150 10 170 Q30 130 34 40 Z", sand, sand_sh, "#FFFFFF")
    face = blob("M54 60 Q70 56 90 60 L88 80 Q70 88 56 82 Z", c["accent"], c["accent2"], "#FFFFFF")
    disc = ""
    if L >= 1:
        disc = dot(58, -6, 14, "#FFC53D", 4) + "".join(rod(f"M{58 + dx} {-6 + dy} L{58 + dx * 1.7:.0f} {-6 + dy * 1.7:.0f}", "#FFC53D", 4) for dx, dy in ((0, -14), (12, -8), (-12, -8)))
    place(s, "headgear", W.part(f, "sun_veil", vsvg((-40, -36, 136, 212), disc + veil + wrap + face)), "head", (-40, -36, 136, 212))
    if L >= 1:
        g = vsvg((20, -50, 80, 80), halo(58, -6, 30 if L == 1 else 40, c["glow"]))
        add(c, "glow_head", g, (20, -50, 80, 80))
    if L == 2:
        mantle = blob("M50 4 Q86 8 90 40 L84 140 L68 126 L50 146 L32 126 L14 140 L20 40 Q20 6 50 4 Z", c["accent"], c["accent2"], "#BFE0FF",
                      f'<path d="M18 60 L88 60" stroke="#FFC53D" stroke-width="5"/>\n')
        place(s, "tailBack", W.part(f, "sun_cloak", vsvg((0, 0, 100, 150), mantle)), "bone", (-50, -6, 100, 150))


def dusk(W, s, f, L, c):
    """Owl scholar: a long cape of layered feathers from the shoulders to the calves; ear tufts and spectacles."""
    brown, brown_sh = c["coat"][0], c["coat"][1]
    rows = 5 + L
    cape = blob(f"M10 0 Q60 -6 96 10 L{100 + rows * 4} {rows * 30 + 20} L-{10 + rows * 4} {rows * 30 + 20} Z", brown_sh, "#3A2612", "#E8C8A0")
    for r in range(rows - 1, -1, -1):
        y = r * 30
        half = 44 + r * 5
        for i in range(6):
            x = 50 - half + i * (2 * half / 5) - 12
            col = "#D9C8A8" if (r + i) % 2 else brown
            cape += blob(f"M{x:.0f} {y} Q{x + 12:.0f} {y - 4} {x + 24:.0f} {y} L{x + 22:.0f} {y + 40} Q{x + 12:.0f} {y + 56} {x + 2:.0f} {y + 40} Z",
                         col, brown_sh, "#FFE8C8", f'<path d="M{x + 12:.0f} {y + 4} L{x + 12:.0f} {y + 44}" stroke="{brown_sh}" stroke-width="2"/>\n', lift=(3, -3))
    vb = (-50, -10, 200, rows * 30 + 70)
    place(s, "cape", W.part(f, "feather_cape", vsvg(vb, cape)), "chest", (-70, 0, 200, rows * 30 + 70))
    tufts = blob("M24 24 Q10 -4 4 -34 Q28 -10 42 14 Z", brown, brown_sh) + blob("M70 18 Q84 -14 96 -36 Q94 -4 86 26 Z", brown, brown_sh)
    glasses = (f'<circle cx="66" cy="52" r="9" fill="#FFFFFF" fill-opacity="0.25" stroke="{OUT}" stroke-width="3.5"/>'
             f'<circle cx="84" cy="52" r="7" fill="#FFFFFF" fill-opacity="0.25" stroke="{OUT}" stroke-width="3.5"/>'
             '<path d="M75 52 L77 52" stroke="#1B1533" stroke-width="3"/>\n')
    place(s, "headgear", W.part(f, "owl_tufts", vsvg((0, -40, 100, 104), tufts + glasses)), "head", (0, -40, 100, 104))
    if L >= 1:
        book = blob("M4 4 L36 4 L36 44 L4 44 Z", c["accent"], c["accent2"], "#FFFFFF", '<path d="M8 8 L8 40" stroke="#FFE27A" stroke-width="3"/><path d="M16 20 L30 20 M16 28 L30 28" stroke="#FFE27A" stroke-width="2"/>\n')
        place(s, "charm", W.part(f, "book", vsvg((0, 0, 40, 48), book)), "bone", (-20, -6, 40, 48))
        ruff = blob("M4 14 Q20 -2 44 4 Q70 -4 86 12 L80 30 L66 22 L56 34 L44 22 L32 34 L22 22 L10 30 Z", "#D9C8A8", "#A8987A", "#FFFFFF")
        place(s, "collar", W.part(f, "feather_ruff", vsvg((0, -6, 90, 42), ruff)), "chest", (0, -10, 90, 42))
    if L == 2:
        add(c, "glow_chest", vsvg(vb, glow(["M20 60 L40 90 L20 120", "M80 50 L100 80 L80 110 L100 140"], c["glow"], 2.4)), (-70, 0, 200, rows * 30 + 70))


def P(**kw):
    return kw


SKIN_L = ("#F2C29B", "#D39572")
SKIN_M = ("#D8A070", "#B07A50")
SKIN_D = ("#9A6A48", "#74482E")
SKIN_P = ("#F6DCC8", "#D8B098")

ROSTER = [
    P(name="juniper", rig="light", feature=juniper, glow="#9DFF6A", skin=SKIN_M, coat=("#5E8C3A", "#3E6E26", "#C9F29A"),
      pants=("#6A4A30", "#4A3020", "#C8A07A"), boot=("#4A3020", "#33201A", "#1E140E"), belt="#8A6A45", cuff="#8A6A45",
      accent="#FFB3D9", accent2="#C8709A", trim="#D8BC92", hair=("#A8502A", "#7A381C"), hairStyle="long", cut="robe",
      armMark="wave", chestMark="leaf"),
    P(name="cinder", rig="light", feature=cinder, glow="#FF7A2A", skin=SKIN_D, coat=("#3A2A2E", "#241A1E", "#B89AA0"),
      pants=("#5A2A24", "#3A1A16", "#C88A80"), boot=("#241A1E", "#15100E", "#0A0808"), belt="#C23A24", cuff="#C23A24",
      accent="#FF7A2A", accent2="#C23A24", trim="#FF7A2A", hair=("#2A1A1E", "#15100E"), hairStyle="crop", cut="sash",
      coat2=("#5A1E1E", "#3A1212", "#FFB08A"), armMark="wave", chestMark="flame", bare=True),
    P(name="marlo", rig="heavy", feature=marlo, glow="#5CF2E0", skin=SKIN_L, coat=("#2A5A7A", "#1A3A52", "#A8D8F2"),
      pants=("#2A5A7A", "#1A3A52", "#A8D8F2"), boot=("#C9962E", "#8E6420", "#3A2A1A"), belt="#6A4330", cuff="#C9962E",
      accent="#5CF2E0", accent2="#2FA3A0", trim="#C9962E", hair=("#3A2B25", "#241914"), hairStyle="none", cut="plate",
      glove=("#C9962E", "#8E6420"), armMark="line", chestMark="wave", glowEyes=False, mouth=False),
    P(name="tamsin", rig="light", feature=tamsin, glow="#FF6A9A", skin=SKIN_P, coat=("#8A2A4A", "#5E1A32", "#FFB0C8"),
      pants=("#F2EAD8", "#C8BCA0", "#FFFFFF"), boot=("#2A1E24", "#1A1216", "#0E0A0C"), belt="#2A1E24", cuff="#F2EAD8",
      accent="#FFC53D", accent2="#C88A1E", trim="#FFC53D", hair=("#E8C070", "#B8903A"), hairStyle="bun", cut="jacket",
      coat2=("#A8224A", "#701432", "#FFC0D0"), armMark="chev", chestMark="star", glove=("#F2EAD8", "#C8BCA0")),
    P(name="oxbow", rig="heavy", feature=oxbow, glow="#5FC8F2", skin=SKIN_D, coat=("#9A6A48", "#74482E", "#E8B890"),
      sleeve=("#9A6A48", "#74482E", "#E8B890"), pants=("#2A4A6A", "#1A3048", "#8AB0D8"), boot=("#5E3A20", "#3E2614", "#1E140E"),
      belt="#5E3A20", cuff="#5E3A20", accent="#5FC8F2", accent2="#2A7AA8", trim="#D9C08A", hair=("#1E1814", "#100C0A"),
      hairStyle="bun", cut="vest", bare=True, armMark="wave", chestMark="wave", glove=("#D9C08A", "#A8905A"), powerTint="#E0A860"),
    P(name="quill", rig="light", feature=quill, glow="#7AA8FF", skin=SKIN_L, coat=("#2A2A5A", "#1A1A3A", "#A8A8E8"),
      pants=("#F2EAD8", "#C8BCA0", "#FFFFFF"), boot=("#2A2A5A", "#1A1A3A", "#0E0E1E"), belt="#C8BCA0", cuff="#F2EAD8",
      accent="#E8323E", accent2="#A81E2A", trim="#F6EEDC", hair=("#1E1E3A", "#10102A"), hairStyle="crop", cut="robe",
      armMark="dots", chestMark="rune"),
    P(name="dynamo", rig="heavy", feature=dynamo, glow="#FFE23A", skin=SKIN_M, coat=("#7A7E8E", "#52566A", "#E2E6F2"),
      sleeve=("#B8BCC8", "#7A7E8E", "#FFFFFF"), pants=("#3A3A46", "#24242E", "#9A9AB0"), boot=("#2A2A36", "#18181F", "#0E0E12"),
      belt="#D07A3A", cuff="#D07A3A", accent="#FFE23A", accent2="#C8A81E", trim="#D07A3A", hair=("#3A2B25", "#241914"),
      hairStyle="none", cut="plate", glove=("#E8323E", "#A81E2A"), armMark="line", chestMark="gear",
      powerTint="#E2ECFF", powerShare=1.6),
    P(name="vesper", rig="light", feature=vesper, glow="#D8A8FF", skin=SKIN_P, coat=("#5A4A6E", "#3A2E4A", "#D9C8F2"),
      pants=("#3A2E4A", "#241C30", "#A898C8"), boot=("#3A2E4A", "#241C30", "#120E18"), belt="#C8B89A", cuff="#C8B89A",
      accent="#FF9A3D", accent2="#C86A1E", trim="#EDE2F8", hair=("#EDE2F8", "#B8A8D0"), hairStyle="long", cut="robe",
      armMark="dots", chestMark="eye"),
    P(name="halcyon", rig="light", feature=halcyon, glow="#46B8FF", skin=SKIN_L, coat=("#2A8FD8", "#1A5E98", "#BFEBFF"),
      pants=("#E8E2D0", "#B8B0A0", "#FFFFFF"), boot=("#1A5E98", "#103E68", "#0A1E34"), belt="#FF8A3D", cuff="#FF8A3D",
      accent="#FF8A3D", accent2="#C85A1E", trim="#FF8A3D", hair=("#3A2B25", "#241914"), hairStyle="none", cut="plate",
      glove=("#1A5E98", "#103E68"), armMark="chev", chestMark="wave", mouth=True, powerTint="#3AE8E0",
      powerShare=2.0),
    P(name="nyx", rig="light", feature=nyx, glow="#B88AFF", skin=SKIN_P, coat=("#1E1830", "#120E1E", "#8A80B8"),
      pants=("#1E1830", "#120E1E", "#8A80B8"), boot=("#2A2448", "#17142A", "#0A0814"), belt="#E8E2FF", cuff="#E8E2FF",
      accent="#B88AFF", accent2="#7A4AC8", trim="#E8E2FF", hair=("#E8E2FF", "#A8A0D0"), hairStyle="spike", cut="sash",
      armMark="zig", chestMark="moon", hair2=("#B88AFF", "#7A4AC8")),
    P(name="basalt", rig="heavy", feature=basalt, glow="#6AE8FF", skin=("#8E8A98", "#6A6678"), coat=("#7A7684", "#55515F", "#C8C4D8"),
      pants=("#3A3644", "#26232E", "#8E8A9E"), boot=("#33303C", "#201E26", "#121016"), belt="#6AC8F2", cuff="#6E6A78",
      accent="#6AE8FF", accent2="#4A98C2", trim="#8AD8F2", hair=("#3A3644", "#26232E"), hairStyle="none", cut="vest",
      bare=True, armMark="zig", chestMark="crack", glove=("#6E6A78", "#4A4654")),
    P(name="solenne", rig="light", feature=solenne, glow="#FFD23A", skin=SKIN_M, coat=("#F2EAD8", "#C8BCA0", "#FFFFFF"),
      pants=("#E89A2A", "#B8701E", "#FFD890"), boot=("#C88A1E", "#8E5E12", "#4A3008"), belt="#FFC53D", cuff="#FFC53D",
      accent="#FF6A3D", accent2="#C8401E", trim="#FFC53D", hair=("#FFE27A", "#D8A83A"), hairStyle="long", cut="robe",
      armMark="line", chestMark="sun"),
    P(name="ravel", rig="light", feature=ravel, glow="#FF4DC8", skin=SKIN_P, coat=("#6A1E4A", "#4A1232", "#F2A8D0"),
      pants=("#2A2438", "#17142A", "#8A80B8"), boot=("#2A2438", "#17142A", "#0A0814"), belt="#C9962E", cuff="#F2EAD8",
      accent="#FF4DC8", accent2="#A82A80", trim="#C9962E", hair=("#2A2438", "#17142A"), hairStyle="crop", cut="jacket",
      armMark="chev", chestMark="star", glove=("#F2EAD8", "#C8BCA0")),
    P(name="blue", rig="light", feature=blue, glow="#7ADCFF", skin=SKIN_M, coat=("#F2C23A", "#C8922A", "#FFF2B0"),
      pants=("#2A3048", "#17192A", "#8A98C8"), boot=("#2A3048", "#17192A", "#0A0A14"), belt="#2A3048", cuff="#2A3048",
      accent="#3DDCFF", accent2="#1A8AB8", trim="#2A3048", hair=("#2A4A8A", "#1A3060"), hairStyle="long", cut="jacket",
      armMark="zig", chestMark="bolt", powerTint="#FFF6D0", powerShare=1.3),
    P(name="hood", rig="light", feature=hood, glow="#C8FF5A", skin=SKIN_L, coat=("#4E6A2A", "#33461A", "#C8E8A0"),
      pants=("#5A4630", "#3A2E1E", "#C8B090"), boot=("#3A2E1E", "#241C12", "#120E08"), belt="#6A4330", cuff="#6A4330",
      accent="#C8FF5A", accent2="#8AB83A", trim="#8AA85A", hair=("#6A4330", "#4A2D20"), hairStyle="crop", cut="sash",
      armMark="line", chestMark="leaf", glove=("#6A4330", "#4A2D20")),
    P(name="ice", rig="light", feature=ice, glow="#9AF2FF", skin=SKIN_P, coat=("#3A8AD0", "#24609A", "#CFF4FF"),
      pants=("#3A6A9A", "#24486E", "#A8D0F2"), boot=("#3A6A9A", "#24486E", "#102438"), belt="#7CC8E8", cuff="#7CC8E8",
      accent="#7CC8E8", accent2="#3A8AB8", trim="#7CC8E8", hair=("#A8E8FF", "#6AB0D8"), hairStyle="spike", cut="jacket",
      armMark="zig", chestMark="star", hair2=("#F2FFFF", "#A8E8FF"), powerTint="#F2FCFF", powerShare=1.6),
    P(name="white_bear", rig="heavy", feature=white_bear, glow="#7AE8FF", skin=SKIN_D, coat=("#3A5A8A", "#24406A", "#A8C8F2"),
      pants=("#6A4330", "#4A2D20", "#C8A07A"), boot=("#F2F4FA", "#B8C0D8", "#6A7088"), belt="#C8323E", cuff="#F2F4FA",
      accent="#C8323E", accent2="#8A1E2A", trim="#F2F4FA", hair=("#1E1814", "#100C0A"), hairStyle="crop", cut="robe",
      armMark="chev", chestMark="rune"),
    P(name="pipit", rig="light", feature=pipit, glow="#FFE23A", skin=SKIN_L, coat=("#3AA85A", "#26783E", "#B0F2C0"),
      pants=("#3A5A9A", "#26406E", "#A8C0F2"), boot=("#E8323E", "#A81E2A", "#4A0E14"), belt="#FFC53D", cuff="#FFC53D",
      accent="#E8323E", accent2="#A81E2A", trim="#FFC53D", hair=("#C86A2A", "#8E4A1E"), hairStyle="tails", cut="jacket",
      armMark="dots", chestMark="star"),
    P(name="gantry", rig="heavy", feature=gantry, glow="#FF9A3A", skin=("#B8BCC8", "#7A7E8E"), coat=("#F2B430", "#B87A1E", "#FFF2B0"),
      sleeve=("#6E6A78", "#4A4654", "#C8C4D8"), forearm=("#B8BCC8", "#7A7E8E", "#FFFFFF"), pants=("#3A3A46", "#24242E", "#9A9AB0"),
      boot=("#F2B430", "#B87A1E", "#3A2A0A"), belt="#1B1533", cuff="#1B1533", accent="#FF9A3A", accent2="#C86A1E",
      trim="#1B1533", hair=("#3A3A46", "#24242E"), hairStyle="none", cut="plate", glove=("#6E6A78", "#4A4654"),
      armMark="line", chestMark="gear", glowEyes=False, mouth=False, powerTint="#FF5A2A", powerShare=1.8),
    P(name="fortuna", rig="light", feature=fortuna, glow="#FF5AB8", skin=SKIN_P, coat=("#6A2A9A", "#4A1A6E", "#D8A8FF"),
      pants=("#FFC53D", "#C88A1E", "#FFF2B0"), boot=("#2A2438", "#17142A", "#0A0814"), belt="#FFC53D", cuff="#FFC53D",
      accent="#E8323E", accent2="#A81E2A", trim="#FFC53D", hair=("#E8323E", "#A81E2A"), hairStyle="crop", cut="jacket",
      armMark="chev", chestMark="star", glove=("#F2F4FA", "#B8C0D8"), powerShare=1.8),
    P(name="warden", rig="heavy", feature=warden, glow="#FFB23A", skin=SKIN_M, coat=("#5E6A80", "#3E4A5E", "#C8D4EA"),
      pants=("#3A3A46", "#24242E", "#9A9AB0"), boot=("#3E4A5E", "#2A3242", "#14181F"), belt="#B88A3A", cuff="#B88A3A",
      accent="#B88A3A", accent2="#7A5A22", trim="#B88A3A", hair=("#3A2B25", "#241914"), hairStyle="none", cut="plate",
      glove=("#8E9AAE", "#5E6A80"), armMark="line", chestMark="rune", glowEyes=False, mouth=False),
    P(name="zenith", rig="light", feature=zenith, glow="#A8B8FF", skin=SKIN_D, coat=("#1E2A6A", "#121A48", "#8A9AE8"),
      pants=("#1E2A6A", "#121A48", "#8A9AE8"), boot=("#6A4330", "#4A2D20", "#1E140E"), belt="#C9962E", cuff="#C9962E",
      accent="#FFC53D", accent2="#C88A1E", trim="#C9962E", hair=("#E8E8F2", "#A8A8C0"), hairStyle="long", cut="robe",
      armMark="dots", chestMark="star"),
    P(name="zarvok", rig="heavy", feature=zarvok, glow="#FF3A4A", skin=SKIN_P, coat=("#2A2A36", "#15151E", "#8A8AA8"),
      coat2=("#2A1A22", "#150A10", "#FF8A98"), pants=("#2A2A36", "#15151E", "#8A8AA8"), boot=("#2A2A36", "#15151E", "#08080C"),
      belt="#C8323E", cuff="#2A2A36", accent="#E8323E", accent2="#8A1E2A", trim="#C9962E", hair=("#F2F4FA", "#B8C0D8"),
      hairStyle="none", cut="plate", glove=("#2A2A36", "#15151E"), armMark="zig", chestMark="crack", mouth=False),
    P(name="yule", rig="light", feature=yule, glow="#FFD26A", skin=SKIN_L, coat=("#A81E2A", "#701220", "#FFB0B8"),
      pants=("#2F6A4A", "#1E4A32", "#B0F2C8"), boot=("#5E3A20", "#3E2614", "#1E140E"), belt="#2F6A4A", cuff="#F2F4FA",
      accent="#E8323E", accent2="#A81E2A", trim="#F2F4FA", hair=("#F2F4FA", "#B8C0D8"), hairStyle="crop", cut="robe",
      armMark="dots", chestMark="star", glove=("#2F6A4A", "#1E4A32")),
    P(name="dawn", rig="light", feature=dawn, glow="#FFA83A", skin=SKIN_M, coat=("#F2F0E8", "#C8C4B8", "#FFFFFF"),
      pants=("#C85A1E", "#8E3A12", "#FFB890"), boot=("#FFC53D", "#C88A1E", "#4A3008"), belt="#E8323E", cuff="#E8323E",
      accent="#E8323E", accent2="#A81E2A", trim="#E8323E", hair=("#C85A1E", "#8E3A12"), hairStyle="crop", cut="sash",
      armMark="chev", chestMark="sun"),
    P(name="noon", rig="light", feature=noon, glow="#FFC23A", skin=SKIN_D, coat=("#D86A2A", "#A8481A", "#FFC8A0"),
      pants=("#F2E2C0", "#C8B088", "#FFFFFF"), boot=("#8A5A34", "#5E3A20", "#2A1A0E"), belt="#FFC53D", cuff="#FFC53D",
      accent="#2A6AA8", accent2="#1A4A7A", trim="#FFC53D", hair=("#1E1814", "#100C0A"), hairStyle="none", cut="robe",
      armMark="line", chestMark="sun", mouth=False),
    P(name="dusk", rig="light", feature=dusk, glow="#C8A0FF", skin=SKIN_L, coat=("#7A5A3A", "#54391E", "#E8C8A0"),
      pants=("#3A2E4A", "#241C30", "#A898C8"), boot=("#3A2E1E", "#241C12", "#120E08"), belt="#C9962E", cuff="#D9C8A8",
      accent="#3A2E6A", accent2="#241C4A", trim="#D9C8A8", hair=("#D9C8A8", "#A8987A"), hairStyle="crop", cut="robe",
      armMark="wave", chestMark="eye"),
]

BY_NAME = {fighter["name"]: fighter for fighter in ROSTER}


def maker(W, body_parts, name):
    fighter = BY_NAME[name]

    def make(level):
        s = build(W, body_parts, dict(fighter), level)
        return s
    return make
