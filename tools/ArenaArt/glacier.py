"""The aurora glacier: ice shelves over a frozen sea at night, under green and violet curtains of light."""

from kit import blur_all, f, linear, peaks, radial, rng, smoke, snowcaps, stars, svg, wave

NAME = "aurora_glacier"
NOTE = "Ice shelves above a frozen sea at night, an explorers' camp on them, an aurora overhead."


def _curtain(x0, x1, y, depth, r, gradient):
    """One fold of the aurora: a ribbon whose lower hem wanders, lit at the hem and fading upward."""
    hem = wave(x0, x1, y, 7, 110, r)
    back = []
    x = x1
    while x > x0:
        nx = max(x0, x - r.uniform(80, 140))
        back.append(f"C {f(x - (x - nx) * 0.3)} {f(y - depth - r.uniform(-20, 20))} {f(x - (x - nx) * 0.7)} {f(y - depth - r.uniform(-20, 20))} {f(nx)} {f(y - depth)}")
        x = nx
    return f'<path d="{hem} L {f(x1)} {f(y - depth)} {" ".join(back)} Z" fill="url(#{gradient})"/>'


def sky():
    r = rng(31)
    defs = "\n".join(
        [
            linear("sky", [(0, "#18203E"), (0.3, "#22345A"), (0.55, "#2E4C6C"), (0.75, "#4A6E84"), (1, "#7A98A8")]),
            linear("green", [(0, ("#A080E0", 0)), (0.55, ("#9A7AD8", 0.22)), (0.85, ("#6CD8B0", 0.42)), (1, ("#8CF0C8", 0.5))]),
            linear("violet", [(0, ("#C080E0", 0)), (0.6, ("#B07AD8", 0.22)), (1, ("#C898F0", 0.35))]),
            linear("ray", [(0, ("#A8F0D8", 0)), (1, ("#B0F4DC", 0.34))]),
            blur_all("soft", 9, 1200, 600),
        ]
    )
    body = ['  <rect width="1200" height="600" fill="url(#sky)"/>']
    body.append(stars(r, 120, 0, 1200, 0, 380, "#E8F0FF", 0.5, 1.5, 0.25, 0.8))
    body.append('  <g filter="url(#soft)">')
    body.append("  " + _curtain(-40, 1240, 250, 150, r, "violet"))
    body.append("  " + _curtain(-40, 700, 300, 170, r, "green"))
    body.append("  " + _curtain(500, 1240, 210, 130, r, "green"))
    rays = "".join(
        f'<rect x="{f(x)}" y="{f(y - 140)}" width="{f(r.uniform(2, 6))}" height="140" fill="url(#ray)"/>'
        for x, y in ((r.uniform(0, 1200), 0) for _ in range(70))
        for y in [r.choice([220, 260, 290])]
    )
    body.append("  " + rays + "</g>")
    # the horizon's cold glow
    body.append(f'  <path d="{wave(-20, 1220, 440, 8, 120, r, 620)}" fill="#8AA6B4" opacity="0.5"/>')
    return svg(1200, 600, defs, "\n".join(body))


def far():
    r = rng(32)
    defs = "\n".join(
        [
            linear("peak", [(0, "#7C92B0"), (1, "#6A80A0")]),
            linear("snow", [(0, "#B4C8D8"), (1, ("#9CB0C8", 0.6))]),
            linear("sea", [(0, ("#8CA4BC", 0)), (0.1, "#8CA4BC"), (0.5, "#7E96B0"), (1, "#6E86A4")]),
            radial("mist", [(0, ("#A8BCCC", 0.6)), (1, ("#A8BCCC", 0))]),
        ]
    )
    body = []
    for base, heights, fill, op in [
        (300, [20, 70, 46, 100, 60, 40, 86, 110, 56, 80, 40, 66, 30], "#6E84A4", 0.7),
        (306, [14, 40, 66, 34, 56, 84, 48, 28, 62, 40, 76, 46, 20], "url(#peak)", 0.95),
    ]:
        d, pts = peaks(-20, 1420, base, heights, r, 40)
        body.append(f'  <path d="{d}" fill="{fill}" opacity="{op}"/>')
        body.append(f'  <g fill="#B4C8DA" opacity="{op * 0.8:.2f}">{snowcaps(pts)}</g>')
    # the frozen sea: a grey-blue plain broken by pressure ridges, bergs locked in it
    body.append('  <rect x="0" y="292" width="1400" height="208" fill="url(#sea)"/>')
    for bx, bw, bh in [(560, 40, 22), (640, 22, 12), (790, 56, 30), (870, 26, 14), (1120, 44, 20)]:
        body.append(
            f'  <path d="M{bx - bw / 2:.0f} 306 L {bx - bw * 0.3:.0f} {306 - bh} L {bx + bw * 0.1:.0f} {306 - bh - 6} L {bx + bw / 2:.0f} 306 Z" fill="#9EB2C8"/>'
            f'<path d="M{bx + bw * 0.1:.0f} {306 - bh - 6} L {bx + bw / 2:.0f} 306 L {bx + bw * 0.2:.0f} 306 Z" fill="#8098B4"/>'
        )
    lines = " ".join(f"M{f(x)} {f(y)} l {f(r.uniform(40, 120))} {f(r.uniform(-3, 3))}" for x, y in ((r.uniform(-40, 1400), r.uniform(310, 480)) for _ in range(40)))
    body.append(f'  <path d="{lines}" stroke="#A8BCD0" stroke-width="1.4" opacity="0.55"/>')
    body.append("  " + smoke(700, 306, 1500, 26, r, "mist", 18))
    return svg(1400, 500, defs, "\n".join(body))


def _shelf(x0, x1, top, r, toward):
    """An ice shelf: snow lying on a cliff of blue ice, fractured, with icicles under the overhang at its open end."""
    lip = x1 if toward > 0 else x0
    inner = x0 if toward > 0 else x1
    d = f"M{f(inner)} {f(top)} L {f(lip)} {f(top + 2)} L {f(lip - toward * 18)} {f(top + 40)} L {f(lip - toward * 10)} {f(top + 90)} L {f(lip - toward * 40)} 460 L {f(inner)} 460 Z"
    out = [f'<path d="{d}" fill="url(#ice)"/>']
    cracks = " ".join(
        f"M{f(x)} {f(top + 10)} L {f(x + r.uniform(-10, 10))} {f(top + 60)} L {f(x + r.uniform(-14, 14))} {f(top + 140)}"
        for x in (r.uniform(min(x0, x1) + 20, max(x0, x1) - 40) for _ in range(10))
    )
    out.append(f'<path d="{cracks}" stroke="#5E7CA4" stroke-width="1.6" fill="none" opacity="0.6"/>')
    out.append(f'<path d="M{f(lip)} {f(top + 2)} L {f(lip - toward * 18)} {f(top + 40)} L {f(lip - toward * 10)} {f(top + 90)} L {f(lip - toward * 16)} {f(top + 90)} L {f(lip - toward * 24)} {f(top + 40)} Z" fill="#C2E0F0" opacity="0.45"/>')
    out.append(f'<path d="{wave(min(x0, x1) - 10, max(x0, x1) + 10, top + 2, 5, 40, r, top + 12)}" fill="url(#snow)"/>')
    icicles = "".join(
        f'<path d="M{f(x - 3)} {f(top + 10)} L {f(x)} {f(top + 10 + r.uniform(8, 26))} L {f(x + 3)} {f(top + 10)} Z"/>'
        for x in (lip - toward * r.uniform(4, 90) for _ in range(14))
    )
    out.append(f'<g fill="#B4D0E4" opacity="0.85">{icicles}</g>')
    return "".join(out)


def mid():
    r = rng(33)
    defs = "\n".join(
        [
            linear("ice", [(0, "#7E9EC2"), (0.5, "#6C8CB4"), (1, "#6282AC")]),
            linear("snow", [(0, "#D4E0EA"), (1, "#B8C8DA")]),
            linear("serac", [(0, "#90B0D0"), (1, ("#7C9CC0", 0.6))]),
            radial("tent", [(0, ("#FFD8A0", 0.8)), (0.4, ("#F8C890", 0.35)), (1, ("#F0B880", 0))]),
            linear("mist", [(0, ("#A8BCD0", 0)), (1, ("#A8BCD0", 0.55))]),
            radial("cold", [(0, ("#B8CCDC", 0.5)), (1, ("#B8CCDC", 0))]),
        ]
    )
    body = []
    # seracs standing behind the shelves, paler with distance
    for x, w, h in [(60, 60, 120), (170, 40, 80), (1230, 70, 140), (1360, 50, 96), (1450, 60, 120)]:
        body.append(f'  <path d="M{x} 270 L {x + 6} {270 - h} L {x + w * 0.6:.0f} {270 - h - 14} L {x + w} {270 - h + 10} L {x + w + 4} 270 Z" fill="url(#serac)" opacity="0.8"/>')
        body.append(f'  <path d="M{x + 6} {270 - h} L {x + w * 0.6:.0f} {270 - h - 14} L {x + w} {270 - h + 10} L {x + w * 0.6:.0f} {270 - h - 4} Z" fill="#D0DEEA" opacity="0.8"/>')
    body.append("  " + _shelf(-20, 636, 266, r, 1))
    body.append("  " + _shelf(866, 1520, 264, r, -1))
    # the explorers' camp: a ridge tent glowing from within, a sled, a cairn with a line of flags
    body.append(
        '  <g transform="translate(470 266)">'
        '<circle cx="0" cy="-14" r="50" fill="url(#tent)"/>'
        '<path d="M-34 0 L 0 -44 L 34 0 Z" fill="#A86A5C"/><path d="M0 -44 L 34 0 L 14 0 Z" fill="#8A5650"/>'
        '<path d="M-8 0 L 0 -16 L 8 0 Z" fill="#FFD49A" opacity="0.85"/>'
        '<path d="M0 -44 L 0 -52" stroke="#5A4A50" stroke-width="2"/>'
        "</g>"
    )
    body.append(
        '  <g transform="translate(592 266)"><path d="M-26 -8 L 24 -8 C 30 -8 32 -14 30 -20" stroke="#6A5A60" stroke-width="2" fill="none"/>'
        '<rect x="-24" y="-18" width="40" height="10" fill="#7A6A6C"/><rect x="-22" y="-26" width="26" height="8" fill="#5C7A8A"/></g>'
    )
    body.append(
        '  <g transform="translate(930 266)">'
        '<path d="M-20 0 L -16 -12 L 16 -12 L 20 0 Z" fill="#6A7A94"/><path d="M-14 -12 L -10 -24 L 10 -24 L 14 -12 Z" fill="#74849C"/>'
        '<path d="M-8 -24 L -4 -34 L 6 -34 L 8 -24 Z" fill="#6A7A94"/>'
        '<path d="M0 -34 L 0 -96" stroke="#5A5058" stroke-width="2.4"/>'
        '<path d="M0 -94 C 50 -80 100 -70 150 -60" stroke="#5A5058" stroke-width="1" fill="none"/>'
        "</g>"
    )
    flags = []
    for i, c in enumerate(["#B46A6A", "#C8A06A", "#6A9A8A", "#6A7AB4", "#B46A6A", "#C8A06A"]):
        t = (i + 0.5) / 6
        fx = 930 + 150 * t
        fy = 266 - 94 + 34 * t
        flags.append(f'<path d="M{f(fx)} {f(fy)} l 10 1 l -2 12 l -9 -2 Z" fill="{c}" opacity="0.85"/>')
    body.append("  " + "".join(flags))
    body.append('  <g fill="url(#cold)">' + "".join(f'<circle cx="{x}" cy="286" r="90"/>' for x in (640, 760, 860)) + "</g>")
    # fine snow in the air
    body.append(stars(r, 70, 0, 1500, 20, 330, "#E4ECF4", 0.8, 1.8, 0.3, 0.7))
    body.append('  <rect x="0" y="300" width="1500" height="160" fill="url(#mist)"/>')
    return svg(1500, 460, defs, "\n".join(body))


def floor():
    r = rng(34)
    defs = "\n".join(
        [
            linear("snow", [(0, "#C0CCDC"), (0.5, "#C8D2E0"), (1, "#B0BED2")]),
            linear("ice", [(0, "#6E8EB6"), (1, "#4E6A94")]),
            linear("rim", [(0, ("#A8F0D0", 0.25)), (0.5, ("#C8F4E0", 0.6)), (1, ("#A8F0D0", 0.25))], x2=1, y2=0),
        ]
    )
    body = [f'  <path d="{wave(0, 1500, 9, 5, 60, r, 14)}" fill="#AEBCD0"/>']
    # the shelf's packed snow where the fighters stand, crossed by old sled tracks
    body.append('  <rect x="0" y="11" width="1500" height="33" fill="url(#snow)"/>')
    body.append('  <rect x="0" y="11" width="1500" height="2" fill="url(#rim)"/>')
    body.append('  <g stroke="#A4B4CA" stroke-width="1.4" fill="none" opacity="0.7"><path d="M0 22 C 400 20 900 25 1500 21"/><path d="M0 28 C 500 26 1000 31 1500 27"/></g>')
    dents = "".join(
        f'<ellipse cx="{f(r.uniform(0, 1500))}" cy="{f(r.uniform(16, 42))}" rx="{r.uniform(6, 16):.1f}" ry="{r.uniform(1.2, 2.4):.1f}"/>' for _ in range(40)
    )
    body.append(f'  <g fill="#A8B6CC" opacity="0.55">{dents}</g>')
    glints = "".join(f'<circle cx="{f(r.uniform(0, 1500))}" cy="{f(r.uniform(13, 43))}" r="0.9"/>' for _ in range(60))
    body.append(f'  <g fill="#F0F6FF" opacity="0.6">{glints}</g>')
    # the shelf's front: a lip of blue ice hung with icicles
    body.append('  <rect x="0" y="44" width="1500" height="3" fill="#9CB8D4"/>')
    body.append('  <rect x="0" y="47" width="1500" height="173" fill="url(#ice)"/>')
    icicles = "".join(f'<path d="M{f(x - 3)} 47 L {f(x)} {f(47 + r.uniform(8, 30))} L {f(x + 3)} 47 Z"/>' for x in (r.uniform(0, 1500) for _ in range(60)))
    body.append(f'  <g fill="#8EAACA">{icicles}</g>')
    return svg(1500, 220, defs, "\n".join(body))
