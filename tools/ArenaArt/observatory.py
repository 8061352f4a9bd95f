"""The cloud observatory: domes and brass telescopes on a mountain top above a moonlit sea of cloud."""

from kit import blur_all, cloud, f, linear, peaks, radial, rng, smoke, stars, svg, wave

NAME = "cloud_observatory"
NOTE = "An observatory's terrace above the clouds at night: domes, brass telescopes, the moon and the galaxy."


def sky():
    r = rng(51)
    defs = "\n".join(
        [
            linear("sky", [(0, "#141A3C"), (0.3, "#1E2652"), (0.55, "#2C3668"), (0.78, "#3E4C80"), (1, "#56669A")]),
            radial("band", [(0, ("#B8B4E8", 0.3)), (0.5, ("#9C98D8", 0.14)), (1, ("#9C98D8", 0))]),
            radial("moonglow", [(0, ("#E8ECFF", 0.5)), (0.25, ("#C8D0F4", 0.2)), (1, ("#C8D0F4", 0))]),
            blur_all("soft", 6, 1200, 600),
        ]
    )
    body = ['  <rect width="1200" height="600" fill="url(#sky)"/>']
    # the galaxy's band, slanting across the sky, dense with faint stars
    band = "".join(f'<circle cx="{f(x)}" cy="{f(520 - x * 0.36 + r.uniform(-30, 30))}" r="{f(r.uniform(50, 90))}" fill="url(#band)"/>' for x in range(-60, 1260, 60))
    body.append(f'  <g>{band}</g>')
    dust = []
    for _ in range(220):
        x = r.uniform(0, 1200)
        y = 520 - x * 0.36 + r.gauss(0, 34)
        dust.append(f'<circle cx="{f(x)}" cy="{f(y)}" r="{r.uniform(0.4, 1):.2f}" opacity="{r.uniform(0.3, 0.8):.2f}"/>')
    body.append(f'  <g fill="#E8ECFF">{"".join(dust)}</g>')
    body.append(stars(r, 160, 0, 1200, 0, 420, "#F0F2FF", 0.5, 1.6, 0.3, 0.9))
    # a crescent moon low in the west
    body.append('  <circle cx="250" cy="200" r="120" fill="url(#moonglow)"/>')
    body.append('  <path d="M268 166 A 38 38 0 1 0 268 234 A 30 30 0 1 1 268 166 Z" fill="#E4E8F8"/>')
    body.append(f'  <g filter="url(#soft)" opacity="0.5"><path d="{wave(-20, 1220, 430, 10, 120, r, 620)}" fill="#6A78AC"/></g>')
    return svg(1200, 600, defs, "\n".join(body))


def far():
    r = rng(52)
    defs = "\n".join(
        [
            linear("sea", [(0, ("#5E6CA0", 0)), (0.08, "#5E6CA0"), (0.5, "#56649A"), (1, "#4C5A90")]),
            linear("peak", [(0, "#3E4A7C"), (1, "#46528A")]),
            blur_all("haze", 1.2, 1400, 500),
        ]
    )
    body = ['  <g filter="url(#haze)">']
    for x0, x1, hs in [(60, 420, [0, 40, 96, 60, 20, 0]), (840, 1260, [0, 30, 70, 120, 80, 30, 0])]:
        d, pts = peaks(x0, x1, 306, hs, r, 20)
        body.append(f'  <path d="{d}" fill="url(#peak)"/>')
        lit = " ".join(f"M{f(a[0])} {f(a[1])} L {f(b[0])} {f(b[1])}" for a, b in zip(pts, pts[1:]) if b[1] > a[1])
        body.append(f'  <path d="{lit}" stroke="#A8B4E0" stroke-width="2" opacity="0.55"/>')
    body.append("  </g>")
    # the cloud sea, lit silver by the moon
    body.append('  <rect x="0" y="290" width="1400" height="210" fill="url(#sea)"/>')
    rows = []
    for y, h, lit, shade in [(304, 22, "#8C9ACC", "#6A78AE"), (330, 30, "#8290C4", "#6270A8"), (362, 38, "#7888BC", "#5A68A0"), (404, 44, "#6E7EB4", "#526098")]:
        x = -40.0
        while x < 1440:
            w = r.uniform(110, 200)
            rows.append(cloud(x + w / 2, y, w, h, r, lit, shade, 1))
            x += w * 0.78
    body.append('  <g filter="url(#haze)">' + "".join(rows) + "</g>")
    return svg(1400, 500, defs, "\n".join(body))


def _telescope(x, y, s, angle):
    """A brass refractor on a tripod, tilted up toward the sky."""
    return (
        f'<g transform="translate({f(x)} {f(y)}) scale({s})">'
        '<path d="M0 -40 L -22 0 M 0 -40 L 20 0 M 0 -40 L 2 0" stroke="#4A4A6A" stroke-width="3"/>'
        f'<g transform="translate(0 -44) rotate({angle})">'
        '<rect x="-34" y="-6" width="80" height="12" rx="2" fill="#9C8460"/>'
        '<rect x="-34" y="-6" width="80" height="3" fill="#D0B888" opacity="0.7"/>'
        '<rect x="40" y="-8" width="12" height="16" rx="2" fill="#8A7454"/><rect x="-44" y="-4" width="12" height="8" fill="#7A6850"/>'
        '<rect x="-4" y="-8" width="6" height="16" fill="#6E5E48"/></g>'
        "</g>"
    )


def _dome(x, y, w, drum, slit_angle, r):
    """An observatory: a round drum with lit windows under a dome, its slit open and a telescope's barrel out of it."""
    rad = w / 2
    out = [f'<g transform="translate({f(x)} {f(y)})">']
    out.append(f'<rect x="{f(-rad)}" y="{f(-drum)}" width="{f(w)}" height="{f(drum)}" fill="url(#drum)"/>')
    out.append(f'<rect x="{f(rad * 0.45)}" y="{f(-drum)}" width="{f(rad * 0.55)}" height="{f(drum)}" fill="#2E3660" opacity="0.35"/>')
    for i in range(3):
        wx = -rad * 0.6 + i * rad * 0.6
        out.append(f'<path d="M{f(wx - 6)} {f(-drum * 0.3)} L {f(wx - 6)} {f(-drum * 0.62)} A 6 6 0 0 1 {f(wx + 6)} {f(-drum * 0.62)} L {f(wx + 6)} {f(-drum * 0.3)} Z" fill="#E8C888" opacity="0.5"/>')
    out.append(f'<rect x="{f(-rad - 6)}" y="{f(-drum - 6)}" width="{f(w + 12)}" height="8" fill="#5A6290"/>')
    out.append(f'<path d="M{f(-rad)} {f(-drum - 6)} A {f(rad)} {f(rad)} 0 0 1 {f(rad)} {f(-drum - 6)} Z" fill="url(#dome)"/>')
    out.append(f'<path d="M{f(-rad * 0.7)} {f(-drum - 6 - rad * 0.55)} A {f(rad)} {f(rad)} 0 0 1 {f(-rad * 0.1)} {f(-drum - 6 - rad * 0.98)}" stroke="#C8D0F0" stroke-width="3" fill="none" opacity="0.5"/>')
    # the slit, open toward the sky, and the telescope inside it
    out.append(f'<g transform="translate(0 {f(-drum - 6)}) rotate({slit_angle})">')
    out.append(f'<rect x="-7" y="{f(-rad)}" width="14" height="{f(rad)}" fill="#1E2448"/>')
    out.append(f'<rect x="-5" y="{f(-rad - 26)}" width="10" height="{f(rad * 0.8)}" rx="2" fill="#9C8460"/>')
    out.append(f'<rect x="-5" y="{f(-rad - 26)}" width="3" height="{f(rad * 0.8)}" fill="#D0B888" opacity="0.6"/>')
    out.append("</g></g>")
    return "".join(out)


def _armillary(x, y, s):
    return (
        f'<g transform="translate({f(x)} {f(y)}) scale({s})" fill="none" stroke="#A08A62" stroke-width="2.4">'
        '<path d="M-8 0 L 8 0 L 4 -10 L -4 -10 Z" fill="#5A6290" stroke="none"/><path d="M0 -10 L 0 -18" stroke="#6E6080"/>'
        '<circle cx="0" cy="-40" r="22"/><ellipse cx="0" cy="-40" rx="22" ry="7"/>'
        '<ellipse cx="0" cy="-40" rx="8" ry="22" transform="rotate(30 0 -40)"/>'
        '<path d="M-26 -54 L 26 -26" stroke-width="1.6"/><circle cx="0" cy="-40" r="3" fill="#C8A870" stroke="none"/></g>'
    )


def mid():
    r = rng(53)
    defs = "\n".join(
        [
            linear("drum", [(0, "#6A72A0"), (1, "#5E6694")]),
            linear("dome", [(0, "#7C86B4"), (1, "#646EA0")]),
            linear("stone", [(0, "#646C9A"), (1, ("#5A6290", 0.85))]),
            linear("mist", [(0, ("#6E7CB0", 0)), (1, ("#6E7CB0", 0.55))]),
            radial("lamp", [(0, ("#F4D8A0", 0.7)), (0.3, ("#F0C890", 0.3)), (1, ("#F0C890", 0))]),
        ]
    )
    body = []
    # the mountain's summit terraces, left and right of the drop to the clouds
    body.append('  <path d="M-20 268 L 612 268 L 640 300 L 628 340 L 650 460 L -20 460 Z" fill="url(#stone)"/>')
    body.append('  <path d="M1520 268 L 888 268 L 862 296 L 874 350 L 850 460 L 1520 460 Z" fill="url(#stone)"/>')
    body.append('  <g fill="#8A94C4" opacity="0.7"><rect x="-20" y="266" width="632" height="3"/><rect x="888" y="266" width="632" height="3"/></g>')
    # the summit's dressed stone, in courses
    courses = []
    for i, y in enumerate((292, 318, 344, 370)):
        courses.append(f"M-20 {y} L {600 + i * 4} {y} M {880 - i * 4} {y} L 1520 {y}")
        for x in range(-20 + (i % 2) * 35, 1520, 70):
            if x < 596 or x > 884:
                courses.append(f"M{x} {y - 26} L {x} {y}")
    body.append(f'  <path d="{" ".join(courses)}" stroke="#4E5684" stroke-width="1.6" opacity="0.55"/>')
    # the great dome on the left with its telescope out of the slit, a smaller one on the right
    body.append("  " + _dome(360, 266, 260, 100, 28, r))
    body.append("  " + _dome(1120, 266, 170, 74, -20, r))
    # instruments on the terraces
    body.append("  " + _telescope(540, 266, 1.0, -28) + _telescope(980, 266, 0.85, -36))
    body.append("  " + _armillary(1330, 266, 1.0))
    # balustrades along the terraces' edges
    for x0, x1 in [(-20, 220), (500, 612), (888, 1020), (1300, 1520)]:
        rails = "".join(
            f'<rect x="{x - 1.5}" y="243" width="3" height="23" fill="#7A82B0"/><ellipse cx="{x}" cy="256" rx="3.6" ry="6" fill="#7A82B0"/>'
            for x in range(x0 + 6, x1, 12)
        )
        body.append(f'  <g>{rails}</g><rect x="{x0}" y="238" width="{x1 - x0}" height="5" fill="#7A82B0"/>')
    # lamps on posts at the top of the steps
    for lx in (600, 900):
        body.append(
            f'  <rect x="{lx - 2}" y="210" width="4" height="56" fill="#4A5078"/><circle cx="{lx}" cy="206" r="28" fill="url(#lamp)"/>'
            f'<rect x="{lx - 4}" y="200" width="8" height="10" rx="2" fill="#F2D6A0"/>'
        )
    body.append('  <rect x="0" y="300" width="1500" height="160" fill="url(#mist)"/>')
    return svg(1500, 460, defs, "\n".join(body))


def floor():
    r = rng(54)
    defs = "\n".join(
        [
            linear("tile", [(0, "#767CA6"), (0.5, "#7C82AC"), (1, "#6C729C")]),
            linear("face", [(0, "#4E5684"), (1, "#3A4068")]),
            linear("rim", [(0, ("#C8D0F4", 0.3)), (0.5, ("#DCE2FF", 0.7)), (1, ("#C8D0F4", 0.3))], x2=1, y2=0),
        ]
    )
    body = ['  <rect x="0" y="3" width="1500" height="9" fill="#5E6690"/>', '  <rect x="0" y="3" width="1500" height="1.5" fill="#A8B0D8" opacity="0.6"/>']
    # the terrace's marble in two tones, with a brass line set into it
    body.append('  <rect x="0" y="11" width="1500" height="33" fill="url(#tile)"/>')
    body.append('  <rect x="0" y="11" width="1500" height="2" fill="url(#rim)"/>')
    dark = []
    for row, (y0, h) in enumerate([(13, 14), (27, 17)]):
        for i, x in enumerate(range(-40 + row * 30, 1540, 60)):
            if i % 2 == 0:
                dark.append(f'<path d="M{x} {y0} L {x + 60} {y0} L {x + 60 + row * 4} {y0 + h} L {x + row * 4} {y0 + h} Z"/>')
    body.append(f'  <g fill="#646A94" opacity="0.6">{"".join(dark)}</g>')
    body.append('  <rect x="0" y="26" width="1500" height="1.6" fill="#A89066" opacity="0.7"/>')
    # the stars' compass rose inlaid at the middle of the terrace
    body.append(
        '  <g transform="translate(750 28) scale(1 0.32)" fill="#A89066" opacity="0.55">'
        '<path d="M0 -40 L 8 -8 L 40 0 L 8 8 L 0 40 L -8 8 L -40 0 L -8 -8 Z"/>'
        '<circle cx="0" cy="0" r="46" fill="none" stroke="#A89066" stroke-width="3"/></g>'
    )
    body.append('  <rect x="0" y="44" width="1500" height="3" fill="#8A92BE"/>')
    body.append('  <rect x="0" y="47" width="1500" height="173" fill="url(#face)"/>')
    return svg(1500, 220, defs, "\n".join(body))
