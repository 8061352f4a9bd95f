"""The kit of fighter parts: SVG shapes drawn from a palette, in flat colour with one shade tone, one rim
light and a dark outline. 100 pixels of a viewBox make one rig unit."""

S = 100
OUT = "#1B1533"
SW = 4.5  # outline width in viewBox pixels


def svg(w, h, body):
    return (f'<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 {w:g} {h:g}" width="{w:g}" height="{h:g}">\n'
            f"{body}</svg>\n")


def shaded(d, base, shade, rim, uid, shade_rect=None, rim_d=None, extra=""):
    """A shape with its shade on the back (left) side, a rim light and an outline; extra is drawn clipped."""
    sx, sy, sw_, sh = shade_rect
    out = f'<clipPath id="c{uid}"><path d="{d}"/></clipPath>\n'
    out += f'<path d="{d}" fill="{base}"/>\n'
    out += f'<g clip-path="url(#c{uid})">\n<rect x="{sx:g}" y="{sy:g}" width="{sw_:g}" height="{sh:g}" fill="{shade}"/>\n{extra}</g>\n'
    if rim_d:
        out += f'<path d="{rim_d}" fill="none" stroke="{rim}" stroke-width="2.6" stroke-linecap="round" opacity="0.9"/>\n'
    out += f'<path d="{d}" fill="none" stroke="{OUT}" stroke-width="{SW}" stroke-linejoin="round"/>\n'
    return out


def limb(length, wt, wb, base, shade, rim, bands=(), overlap=0.12, uid="l"):
    """A tapered limb hanging from its joint; bands are (from, to, colour) in shares of the length."""
    pad = 4
    W = max(wt, wb) * S + 2 * pad
    H = (length + 2 * overlap) * S
    cx = W / 2
    rt, rb = wt * S / 2, wb * S / 2
    top, bot = pad + rt, H - pad - rb
    d = (f"M{cx - rt:.1f} {top:.1f} A{rt:.1f} {rt:.1f} 0 0 1 {cx + rt:.1f} {top:.1f} "
         f"L{cx + rb:.1f} {bot:.1f} A{rb:.1f} {rb:.1f} 0 0 1 {cx - rb:.1f} {bot:.1f} Z")
    extra = ""
    for a, b, col in bands:
        y0, y1 = overlap * S + a * length * S, overlap * S + b * length * S
        extra += f'<rect x="0" y="{y0:.1f}" width="{W:.1f}" height="{y1 - y0:.1f}" fill="{col}"/>\n'
        extra += f'<rect x="0" y="{y0:.1f}" width="{W * 0.34:.1f}" height="{y1 - y0:.1f}" fill="#000" opacity="0.22"/>\n'
        extra += f'<path d="M0 {y1:.1f} H{W:.1f}" stroke="{OUT}" stroke-width="2.5"/>\n'
    rim_d = f"M{cx - rt + 5:.1f} {top:.1f} L{cx - rb + 5:.1f} {bot:.1f}"
    body = shaded(d, base, shade, rim, uid, (0, 0, W * 0.36, H), rim_d, extra)
    return svg(W, H, body), W / S, H / S


def fist(skin, shade, glove=None, glove_shade=None, uid="f"):
    base, sh = (glove, glove_shade) if glove else (skin, shade)
    d = "M6 9 Q6 4 12 4 L27 4 Q33 4 33 11 L33 25 Q33 33 24 33 L12 33 Q6 33 6 26 Z"
    extra = '<path d="M6 18 Q14 16 18 20" fill="none" stroke="#1B1533" stroke-width="2.4" stroke-linecap="round"/>\n'
    extra += '<path d="M21 10 L31 10 M21 17 L31 17 M21 24 L31 24" stroke="#1B1533" stroke-width="2" stroke-linecap="round" opacity="0.75"/>\n'
    body = shaded(d, base, sh, "#FFFFFF", uid, (0, 0, 14, 40), "M9 10 L9 26", extra)
    return svg(38, 37, body)


def boot(base, shade, sole, trim=None, uid="b"):
    d = "M6 4 L26 4 L29 15 Q46 15 48 26 L48 29 L5 29 Z"
    extra = f'<rect x="0" y="24" width="52" height="8" fill="{sole}"/>\n'
    if trim:
        extra += f'<rect x="0" y="4" width="52" height="6" fill="{trim}"/>\n'
    extra += '<path d="M27 13 L31 21 M33 14 L36 21" stroke="#1B1533" stroke-width="2" opacity="0.6"/>\n'
    body = shaded(d, base, shade, "#FFFFFF", uid, (0, 0, 15, 40), "M9 7 L9 22", extra)
    return svg(52, 33, body)


def torso(base, shade, rim, belt, details="", uid="t", bulk=0):
    """A jacket from the hip line to the shoulders (image bottom is the waist)."""
    d = (f"M{12 - bulk} 26 Q14 8 42 7 Q70 8 {74 + bulk} 24 L{70 + bulk} 74 Q68 104 62 116 L22 116 Q15 104 13 76 Z")
    extra = details + f'<rect x="0" y="102" width="90" height="16" fill="{belt}"/>\n'
    extra += '<path d="M0 102 H90" stroke="#1B1533" stroke-width="2.5"/>\n'
    body = shaded(d, base, shade, rim, uid, (0, 0, 30, 130), "M17 28 Q18 70 24 110", extra)
    return svg(88, 122, body)


def pelvis(base, shade, rim, uid="p"):
    d = "M10 6 L66 6 Q70 22 66 38 L12 38 Q7 22 10 6 Z"
    body = shaded(d, base, shade, rim, uid, (0, 0, 26, 44), "M13 10 L13 34")
    return svg(78, 44, body)


def head(skin, shade, hair_back, hair_front, eyes="#1B1533", brows="#1B1533", extra_face="", mouth=True, uid="h"):
    """A head in three-quarter view looking ahead (+x): neck at the bottom, face to the right."""
    face = "M20 46 Q20 12 50 12 Q80 12 82 44 Q84 62 76 74 Q68 84 54 84 Q34 84 24 72 Q19 62 20 46 Z"
    neck = f'<path d="M36 74 L58 74 L57 96 L37 96 Z" fill="{shade}" stroke="{OUT}" stroke-width="{SW}"/>\n'
    inner = (
        f'<ellipse cx="28" cy="54" rx="7" ry="9" fill="{shade}"/>\n'
        f'<path d="M62 40 L74 43" stroke="{brows}" stroke-width="4" stroke-linecap="round"/>\n'
        f'<path d="M76 44 L82 44" stroke="{brows}" stroke-width="3.4" stroke-linecap="round"/>\n'
        f'<ellipse cx="68" cy="52" rx="4" ry="5.5" fill="{eyes}"/>\n'
        f'<ellipse cx="80" cy="52" rx="2.6" ry="5" fill="{eyes}"/>\n'
        f'<circle cx="69.5" cy="50.3" r="1.5" fill="#FFFFFF"/>\n'
        f'<path d="M84 56 L88 64 L82 66" fill="{skin}" stroke="{OUT}" stroke-width="2.6" stroke-linejoin="round"/>\n'
    )
    if mouth:
        inner += f'<path d="M68 73 Q74 75 79 72" fill="none" stroke="{OUT}" stroke-width="2.6" stroke-linecap="round"/>\n'
    inner += extra_face
    body = hair_back + neck
    body += shaded(face, skin, shade, "#FFF1E0", uid, (0, 0, 36, 100), "M24 40 Q22 62 30 74", inner)
    body += hair_front
    return svg(100, 100, body)


def glow_lines(w, h, paths, colour, width=3.0):
    """Glowing markings: a soft wide halo under a bright core (drawn additive)."""
    body = ""
    for d in paths:
        body += f'<path d="{d}" fill="none" stroke="{colour}" stroke-width="{width * 3.2:g}" stroke-linecap="round" stroke-linejoin="round" opacity="0.28"/>\n'
        body += f'<path d="{d}" fill="none" stroke="{colour}" stroke-width="{width * 1.6:g}" stroke-linecap="round" stroke-linejoin="round" opacity="0.55"/>\n'
        body += f'<path d="{d}" fill="none" stroke="#FFFFFF" stroke-width="{width * 0.6:g}" stroke-linecap="round" stroke-linejoin="round"/>\n'
    return svg(w, h, body)


def glow_blob(w, h, cx, cy, r, colour):
    body = (f'<defs><radialGradient id="g"><stop offset="0" stop-color="#FFFFFF"/><stop offset="0.25" stop-color="{colour}"/>'
            f'<stop offset="1" stop-color="{colour}" stop-opacity="0"/></radialGradient></defs>\n'
            f'<circle cx="{cx}" cy="{cy}" r="{r}" fill="url(#g)"/>\n')
    return svg(w, h, body)


def strip(w, h, base, shade, rim, uid="s", notch=True, stripes=None):
    """A cloth strip hanging from its top (scarf ends, coat tails); the tip is cut in a swallowtail."""
    tip = f"L{w - 4} {h - 4} L{w / 2} {h - 16} L4 {h - 4}" if notch else f"Q{w / 2} {h + 2} 4 {h - 8}"
    d = f"M{w * 0.2} 4 L{w * 0.8} 4 Q{w - 2} {h * 0.5} {w - 4} {h - 8} {tip} Q2 {h * 0.5} {w * 0.2} 4 Z"
    extra = ""
    if stripes:
        for y, col in stripes:
            extra += f'<rect x="0" y="{y}" width="{w}" height="6" fill="{col}"/>\n'
    body = shaded(d, base, shade, rim, uid, (0, 0, w * 0.4, h + 4), f"M{w * 0.28} 10 L8 {h - 14}", extra)
    return svg(w, h, body)


def mix(a, b, t):
    """A colour a share t of the way from a to b (both #RRGGBB)."""
    pa = [int(a[i:i + 2], 16) for i in (1, 3, 5)]
    pb = [int(b[i:i + 2], 16) for i in (1, 3, 5)]
    return "#" + "".join(f"{round(x + (y - x) * t):02X}" for x, y in zip(pa, pb))


# How far each level pulls a fighter's colours toward its glow, so that a power-up reads in colour at any size:
# the hair (or what stands for it) takes the glow at the first level and burns near white at the second, and the
# jacket takes a share of the glow at each.
HAIR_SHARE = (0.0, 0.6, 0.0)
COAT_SHARE = (0.0, 0.2, 0.42)


def powered_hair(col, sh, glow, level):
    """A hair colour pair at a level: its own, then glow-tinted, then white-hot in the glow's hue."""
    if level == 0:
        return col, sh
    if level == 1:
        return mix(col, glow, HAIR_SHARE[1]), mix(sh, glow, HAIR_SHARE[1] * 0.7)
    return mix(glow, "#FFFFFF", 0.55), mix(glow, "#FFFFFF", 0.1)


def powered_coat(cols, glow, level, strength=1.0):
    """A jacket's base, shade and rim at a level; strength scales the pull for a jacket already near its glow."""
    t = min(1.0, COAT_SHARE[level] * strength)
    if not t:
        return tuple(cols)
    return mix(cols[0], glow, t), mix(cols[1], glow, t * 0.7), mix(cols[2], "#FFFFFF", 0.5)


# The jacket's lit edges, in the torso image's pixels: the front edge and the shoulder line light up at the first
# level, and the whole outline at the second.
TORSO_EDGES = (
    [],
    ["M20 16 Q42 6 68 14", "M72 26 L69 74 Q67 100 61 112"],
    ["M20 16 Q42 6 68 14", "M72 26 L69 74 Q67 100 61 112", "M15 30 Q16 70 23 110"],
)
# The crown of the hair in the head image's pixels: lit from the first level.
HAIR_EDGE = "M21 40 Q18 13 50 10 Q79 10 84 30"
# Gold trim the top level puts on cuffs and boots.
GOLD = "#FFD85A"
