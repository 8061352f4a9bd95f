"""The floating orchard: spring noon over islands of blossoming fruit trees, their roots hanging into the clouds."""

from kit import blur, cloud, f, linear, radial, rng, svg, wave  # noqa: F401

NAME = "floating_orchard"
NOTE = "A spring noon on the orchard island: blossom and fruit on the terraces, drifting islands beyond."


def sky():
    r = rng(11)
    defs = "\n".join(
        [
            linear("sky", [(0, "#5E93C8"), (0.3, "#84B2DA"), (0.55, "#B9D6E6"), (0.72, "#D4E2E2"), (1, "#E2E2D4")]),
            radial("sun", [(0, "#FFFDF2"), (0.15, ("#FFF6D8", 0.8)), (0.45, ("#FFF2CC", 0.3)), (1, ("#FFF2CC", 0))]),
            blur("soft", 7),
            blur("puff", 3, 200),
        ]
    )
    body = ['  <rect width="1200" height="600" fill="url(#sky)"/>']
    body.append('  <circle cx="330" cy="150" r="170" fill="url(#sun)"/>')
    body.append('  <circle cx="330" cy="150" r="16" fill="#FFFCEE"/>')
    # fair-weather clouds: lit tops over lilac undersides, softened so they sit far off
    for cx, cy, w, h in [(110, 360, 260, 60), (500, 330, 200, 50), (840, 380, 320, 70), (1130, 340, 220, 56), (690, 230, 140, 34), (250, 260, 120, 30)]:
        body.append(f'  <g filter="url(#puff)">{cloud(cx, cy, w, h, r, "#E6EAEA", "#C0C8DC", 0.85)}</g>')
    body.append(
        '  <g filter="url(#soft)" opacity="0.6">'
        f'<path d="{wave(-20, 1220, 430, 14, 90, r, 470)}" fill="#E0DED2"/>'
        f'<path d="{wave(-20, 1220, 470, 10, 80, r, 620)}" fill="#E2E0D4"/></g>'
    )
    return svg(1200, 600, defs, "\n".join(body))


def _tree(x, y, s, r, canopy, shade, light, fruit):
    """A blossoming fruit tree standing at (x, y), about 120 × s tall."""
    out = [f'<g transform="translate({f(x)} {f(y)}) scale({s})">']
    out.append('<path d="M-7 0 C -6 -30 -10 -50 -4 -70 L 4 -70 C 8 -50 6 -30 8 0 Z" fill="#7C6070"/>')
    out.append('<path d="M-2 -52 C -18 -62 -30 -74 -40 -86 L -36 -90 C -24 -80 -12 -70 0 -62 Z" fill="#7C6070"/>')
    out.append('<path d="M2 -58 C 16 -70 28 -80 42 -88 L 44 -84 C 30 -74 18 -64 4 -52 Z" fill="#7C6070"/>')
    blobs = [(-38, -96, 26), (38, -94, 28), (0, -112, 32), (-18, -80, 24), (20, -78, 24), (-52, -80, 16), (54, -78, 18)]
    out += [f'<circle cx="{bx}" cy="{by + 4}" r="{br}" fill="{shade}"/>' for bx, by, br in blobs]
    out += [f'<circle cx="{bx}" cy="{by}" r="{br - 2}" fill="{canopy}"/>' for bx, by, br in blobs]
    out += [f'<circle cx="{bx - br * 0.3:.1f}" cy="{by - br * 0.35:.1f}" r="{br * 0.45:.1f}" fill="{light}" opacity="0.8"/>' for bx, by, br in blobs[:5]]
    for _ in range(9):
        fx = r.uniform(-56, 56)
        fy = r.uniform(-84, -66)
        drop = r.uniform(6, 16)
        out.append(f'<path d="M{f(fx)} {f(fy)} L {f(fx)} {f(fy + drop)}" stroke="#6E5866" stroke-width="1.2"/>')
        out.append(f'<circle cx="{f(fx)}" cy="{f(fy + drop + 4)}" r="4.2" fill="{fruit}"/>')
        out.append(f'<circle cx="{f(fx - 1.3)}" cy="{f(fy + drop + 2.6)}" r="1.4" fill="#FFF0C8" opacity="0.8"/>')
    out.append("</g>")
    return "".join(out)


def _island(x, y, s, r, top, rock, grass, trees=()):
    """A floating island: a grassy top over a hanging wedge of rock with roots, trees on it."""
    out = [f'<g transform="translate({f(x)} {f(y)}) scale({s})">']
    out.append(f'<path d="M-100 0 C -90 20 -70 40 -48 70 C -30 100 -10 140 0 170 C 8 130 30 96 52 64 C 72 36 92 18 100 0 Z" fill="{rock}"/>')
    out.append(f'<path d="M-100 0 L 100 0 L 96 8 L -96 8 Z" fill="{grass}"/>')
    out.append(f'<path d="M-104 0 C -60 -8 60 -8 104 0 L 100 4 L -100 4 Z" fill="{top}"/>')
    for tx in trees:
        out.append(_tree(tx, -2, 0.55, r, "#E8C8D6", "#C8A8C0", "#F6E2EA", "#E8C890"))
    out.append("</g>")
    return "".join(out)


def far():
    r = rng(12)
    defs = "\n".join(
        [
            linear("sea", [(0, "#D8E2E6"), (0.3, "#D0DAE4"), (1, "#BCC8DC")]),
            blur("haze", 1.3),
            blur("puff", 5),
        ]
    )
    body = ['  <g filter="url(#haze)" opacity="0.9">']
    for x, y, s, trees in [
        (140, 170, 0.5, (-40, 30)),
        (400, 110, 0.3, (0,)),
        (560, 210, 0.24, ()),
        (760, 140, 0.42, (-30, 40)),
        (1010, 190, 0.55, (-50, 10, 60)),
        (1250, 100, 0.34, (10,)),
        (1350, 230, 0.22, ()),
        (300, 240, 0.18, ()),
        (640, 60, 0.2, (0,)),
    ]:
        body.append(_island(x, y, s, r, "#C4D8C4", "#B4B8D2", "#ACCAB2", trees))
    body.append("  </g>")
    body.append('  <rect x="0" y="300" width="1400" height="200" fill="url(#sea)"/>')
    # the cloud sea the islands float over: rows of heaped cloud, paler and flatter with distance
    rows = []
    for y, h, lit, shade in [(312, 26, "#DAE2E4", "#C2CCDA"), (336, 34, "#D2DCE2", "#BAC4D6"), (366, 40, "#CAD4DE", "#B2BCD2")]:
        x = -40.0
        while x < 1440:
            w = r.uniform(110, 190)
            rows.append(cloud(x + w / 2, y, w, h, r, lit, shade, 1))
            x += w * 0.8
    body.append('  <g filter="url(#haze)">' + "".join(rows) + "</g>")
    return svg(1400, 500, defs, "\n".join(body))


def _root_wedge(x0, x1, top, depth, r):
    """The rock that hangs under a terrace, narrowing to a point, with a few dangling roots."""
    mid = (x0 + x1) / 2 + r.uniform(-40, 40)
    d = (
        f"M{f(x0)} {f(top)} L {f(x1)} {f(top)} C {f(x1 - 40)} {f(top + depth * 0.4)} {f(mid + 60)} {f(top + depth * 0.7)} "
        f"{f(mid)} {f(top + depth)} C {f(mid - 70)} {f(top + depth * 0.7)} {f(x0 + 40)} {f(top + depth * 0.4)} {f(x0)} {f(top)} Z"
    )
    roots = []
    for _ in range(7):
        rx = r.uniform(x0 + 60, x1 - 60)
        ry = top + r.uniform(20, depth * 0.5)
        ln = r.uniform(30, 80)
        roots.append(f"M{f(rx)} {f(ry)} C {f(rx + 6)} {f(ry + ln * 0.4)} {f(rx - 8)} {f(ry + ln * 0.7)} {f(rx + 2)} {f(ry + ln)}")
    return d, " ".join(roots)


def mid():
    r = rng(13)
    defs = "\n".join(
        [
            linear("rock", [(0, "#8E8AAE"), (0.6, "#8A88AA"), (1, ("#A2A8C4", 0.5))]),
            linear("turf", [(0, "#A4C49A"), (1, "#8CAE8C")]),
            linear("mist", [(0, ("#D8E0E2", 0)), (1, ("#D8E0E2", 0.5))]),
            radial("lamp", [(0, "#FFF0C0"), (0.3, ("#FFE0A0", 0.45)), (1, ("#FFD890", 0))]),
            blur("far", 0.8),
        ]
    )
    body = []
    defs_extra = []
    # the two terraces, left and right of the gap where the cloud sea shows
    for x0, x1, edge in [(0, 610, "left"), (890, 1500, "right")]:
        d, roots = _root_wedge(x0 - 40, x1, 272, 190, r)
        body.append(f'  <path d="{d}" fill="url(#rock)"/>')
        body.append(f'  <path d="{d}" fill="#6E6A90" opacity="0.35" clip-path="url(#right{x0})"/>')
        defs_extra.append(f'<clipPath id="right{x0}"><rect x="{(x0 + x1) / 2 + 30}" y="0" width="800" height="460"/></clipPath>')
        body.append(f'  <path d="{roots}" stroke="#7C7494" stroke-width="3" fill="none" opacity="0.8"/>')
        body.append(f'  <path d="M{x0 - 40} 266 C {x0 + 200} 260 {x1 - 200} 262 {x1} 268 L {x1 - 6} 280 L {x0 - 40} 280 Z" fill="url(#turf)"/>')
        body.append(f'  <path d="M{x0 - 40} 266 C {x0 + 200} 260 {x1 - 200} 262 {x1} 268 L {x1} 271 C {x1 - 200} 265 {x0 + 200} 263 {x0 - 40} 269 Z" fill="#D4E4B8" opacity="0.8"/>')
    # a small drifting island in the gap, far enough back to sit in the haze
    body.append('  <g filter="url(#far)" opacity="0.85">' + _island(750, 170, 0.36, r, "#B4CCB0", "#A4A6C4", "#9CBCA2", (-20, 30)) + "</g>")
    # blossoming trees on the terraces, the nearest the largest
    trees = [(90, 266, 1.05), (300, 264, 0.8), (470, 266, 0.95), (572, 268, 0.7), (935, 268, 0.75), (1080, 266, 0.9), (1200, 264, 1.1), (1400, 266, 0.85)]
    for x, y, s in trees:
        body.append("  " + _tree(x, y, s, r, "#E4A8BE", "#C48AA8", "#F4CCD8", "#ECB060"))
    # a picker's ladder against a tree and baskets of fruit at its foot
    body.append(
        '  <g stroke="#8A6A62" stroke-width="4" stroke-linecap="round">'
        '<path d="M1228 266 L 1262 168"/><path d="M1246 266 L 1280 172"/></g>'
        '  <g stroke="#8A6A62" stroke-width="2.6">'
        + "".join(f'<path d="M{f(1232 + i * 5.6)} {f(254 - i * 16)} L {f(1250 + i * 5.6)} {f(256 - i * 16)}"/>' for i in range(6))
        + "</g>"
    )
    for bx in (1296, 1326, 540):
        body.append(
            f'  <g transform="translate({bx} 266)"><path d="M-14 0 L -12 -16 L 12 -16 L 14 0 Z" fill="#A88468"/>'
            '<path d="M-12 -16 L 12 -16" stroke="#C8A480" stroke-width="2"/>'
            '<circle cx="-6" cy="-18" r="5" fill="#ECB060"/><circle cx="4" cy="-19" r="5" fill="#E8A058"/>'
            '<circle cx="-1" cy="-23" r="4.5" fill="#F0BC70"/></g>'
        )
    # a string of paper lanterns strung between two trees
    body.append('  <path d="M300 190 C 360 214 420 214 470 186" stroke="#7C6070" stroke-width="1.4" fill="none"/>')
    for t in (0.2, 0.45, 0.7):
        lx = 300 + 170 * t
        ly = 190 + 44 * t * (1 - t) * 4 * 0.6
        body.append(
            f'  <circle cx="{f(lx)}" cy="{f(ly + 10)}" r="16" fill="url(#lamp)"/>'
            f'<rect x="{f(lx - 4)}" y="{f(ly + 4)}" width="8" height="11" rx="3" fill="#F2C890"/>'
        )
    # petals drifting down across the whole view
    petals = []
    for _ in range(60):
        px, py = r.uniform(0, 1500), r.uniform(30, 330)
        rot = r.uniform(0, 180)
        petals.append(
            f'<ellipse cx="{f(px)}" cy="{f(py)}" rx="3.2" ry="1.6" transform="rotate({f(rot)} {f(px)} {f(py)})" '
            f'opacity="{r.uniform(0.35, 0.8):.2f}"/>'
        )
    body.append('  <g fill="#F6D2DE">' + "".join(petals) + "</g>")
    body.append('  <rect x="0" y="300" width="1500" height="160" fill="url(#mist)"/>')
    return svg(1500, 460, defs + "\n    " + "".join(defs_extra), "\n".join(body))


def floor():
    r = rng(14)
    defs = "\n".join(
        [
            linear("path", [(0, "#B4A898"), (0.5, "#BCAE9A"), (1, "#A89A8C")]),
            linear("earth", [(0, "#7A6870"), (1, "#584A5C")]),
            linear("rim", [(0, ("#FFF2D8", 0.4)), (0.5, ("#FFF6E0", 0.85)), (1, ("#FFF2D8", 0.4))], x2=1, y2=0),
        ]
    )
    body = []
    # the turf at the path's far side, with blossom fallen in it
    body.append('  <rect x="0" y="2" width="1500" height="10" fill="#8EAE88"/>')
    body.append(f'  <path d="{wave(0, 1500, 4, 3, 18, r, 8)}" fill="#A6C49A"/>')
    flowers = "".join(
        f'<circle cx="{f(r.uniform(0, 1500))}" cy="{f(r.uniform(3, 10))}" r="{r.uniform(1, 2):.1f}"/>' for _ in range(70)
    )
    body.append(f'  <g fill="#F4D4DE" opacity="0.85">{flowers}</g>')
    # the orchard path: worn flagstones where the fighters' feet fall
    body.append('  <rect x="0" y="11" width="1500" height="33" fill="url(#path)"/>')
    body.append('  <rect x="0" y="11" width="1500" height="2" fill="url(#rim)"/>')
    joints = []
    x = 0.0
    while x < 1500:
        w = r.uniform(70, 120)
        joints.append(f"M{f(x)} 13 L {f(x + r.uniform(-6, 6))} 27")
        x += w
    x = 30.0
    while x < 1500:
        w = r.uniform(80, 130)
        joints.append(f"M{f(x)} 27 L {f(x + r.uniform(-10, 10))} 44")
        x += w
    body.append(f'  <g stroke="#97897E" stroke-width="1.1" opacity="0.7" fill="none"><path d="M0 27 L 1500 27"/><path d="{" ".join(joints)}"/></g>')
    fallen = "".join(
        f'<ellipse cx="{f(r.uniform(0, 1500))}" cy="{f(r.uniform(14, 42))}" rx="2.4" ry="1.2" opacity="{r.uniform(0.4, 0.8):.2f}"/>'
        for _ in range(50)
    )
    body.append(f'  <g fill="#EEC4D2">{fallen}</g>')
    # the island's edge: a grass lip over earth threaded with roots
    body.append(f'  <path d="{wave(0, 1500, 46, 2, 14, r, 50)}" fill="#8EAE88"/>')
    body.append('  <rect x="0" y="49" width="1500" height="171" fill="url(#earth)"/>')
    roots = " ".join(
        f"M{f(x)} 52 C {f(x + 8)} 80 {f(x - 10)} 110 {f(x + 4)} {f(r.uniform(130, 200))}" for x in (r.uniform(0, 1500) for _ in range(24))
    )
    body.append(f'  <path d="{roots}" stroke="#4C4050" stroke-width="3" fill="none" opacity="0.7"/>')
    return svg(1500, 220, defs, "\n".join(body))
