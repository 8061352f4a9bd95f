"""The storm harbour: wet docks, moored ships and a lighthouse under a thundering dusk sky."""

from kit import blur_all, f, linear, peaks, radial, rng, smoke, svg, wave

NAME = "storm_harbour"
NOTE = "A harbour at stormy dusk: wet planks, moored ships' masts, a lighthouse, lightning inside the clouds."


def _rain(r, count, x0, x1, y0, y1, length, colour, opacity):
    lines = " ".join(f"M{f(x)} {f(y)} l {f(-length * 0.3)} {f(length)}" for x, y in ((r.uniform(x0, x1), r.uniform(y0, y1)) for _ in range(count)))
    return f'<path d="{lines}" stroke="{colour}" stroke-width="1" opacity="{opacity}"/>'


def _bolt(x, y, r, length):
    """A forked stroke of lightning, drawn inside the cloud it lights."""
    pts = [(x, y)]
    for _ in range(7):
        px, py = pts[-1]
        pts.append((px + r.uniform(-16, 16), py + length / 7))
    main = "M" + " L ".join(f"{f(px)} {f(py)}" for px, py in pts)
    fx, fy = pts[3]
    fork = f"M{f(fx)} {f(fy)} L {f(fx + 18)} {f(fy + 14)} L {f(fx + 14)} {f(fy + 30)} L {f(fx + 28)} {f(fy + 46)}"
    return (
        f'<circle cx="{f(x)}" cy="{f(y + length * 0.3)}" r="{f(length * 0.9)}" fill="url(#flash)"/>'
        f'<path d="{main} {fork}" stroke="#A8B0E8" stroke-width="7" fill="none" opacity="0.18" stroke-linejoin="round"/>'
        f'<path d="{main} {fork}" stroke="#DCE2FF" stroke-width="1.8" fill="none" opacity="0.6" stroke-linejoin="round"/>'
    )


def sky():
    r = rng(41)
    defs = "\n".join(
        [
            linear("sky", [(0, "#262E3E"), (0.3, "#36405A"), (0.55, "#4A5670"), (0.75, "#66707E"), (1, "#8A8C8E")]),
            radial("bank", [(0, ("#2E3646", 0.7)), (0.6, ("#2E3646", 0.35)), (1, ("#2E3646", 0))]),
            radial("banklit", [(0, ("#6A7088", 0.55)), (0.6, ("#6A7088", 0.25)), (1, ("#6A7088", 0))]),
            radial("flash", [(0, ("#C8CCF4", 0.55)), (0.35, ("#9AA0D8", 0.25)), (1, ("#8A90C8", 0))]),
            radial("dusk", [(0, ("#C8A088", 0.5)), (1, ("#C8A088", 0))]),
        ]
    )
    body = ['  <rect width="1200" height="600" fill="url(#sky)"/>']
    body.append('  <ellipse cx="240" cy="440" rx="420" ry="90" fill="url(#dusk)"/>')
    body.append("  " + _bolt(820, 150, r, 150))
    for cx, cy, w, h in [(150, 170, 420, 70), (620, 120, 480, 80), (1050, 190, 420, 74), (400, 260, 360, 50), (900, 300, 320, 44)]:
        body.append("  " + smoke(cx, cy + h * 0.3, w, h, r, "banklit") + smoke(cx, cy, w, h, r, "bank"))
    body.append("  " + _bolt(300, 230, r, 90))
    body.append("  " + _rain(r, 180, 0, 1260, 0, 600, 26, "#B8C4D4", 0.12))
    return svg(1200, 600, defs, "\n".join(body))


def far():
    r = rng(42)
    defs = "\n".join(
        [
            linear("sea", [(0, "#56667A"), (0.4, "#4C5C70"), (1, "#425266")]),
            linear("land", [(0, "#4E586A"), (1, "#4A5466")]),
            radial("beam", [(0, ("#F4D8A0", 0.8)), (0.3, ("#F0C890", 0.3)), (1, ("#F0C890", 0))]),
            linear("ray", [(0, ("#F0D8A8", 0.22)), (1, ("#F0D8A8", 0))], x2=1, y2=0),
        ]
    )
    body = []
    d, _ = peaks(-20, 520, 300, [10, 40, 64, 80, 70, 52, 30, 12], r, 20)
    body.append(f'  <path d="{d}" fill="url(#land)" opacity="0.85"/>')
    d, _ = peaks(900, 1420, 300, [6, 24, 40, 50, 36, 22, 8], r, 20)
    body.append(f'  <path d="{d}" fill="#56607A" opacity="0.7"/>')
    # the lighthouse on its point, its lamp the one warm light at sea
    body.append(
        '  <g transform="translate(300 222)">'
        '<path d="M-8 0 L -5 -60 L 5 -60 L 8 0 Z" fill="#6A7080"/><rect x="-7" y="-60" width="14" height="4" fill="#5A6070"/>'
        '<path d="M-6 -44 L 6 -44 L 6 -40 L -6 -40 Z M -7 -24 L 7 -24 L 7 -20 L -7 -20 Z" fill="#8A6A6A"/>'
        '<circle cx="0" cy="-64" r="36" fill="url(#beam)"/><rect x="-4" y="-70" width="8" height="8" fill="#F4DCA8"/>'
        '<path d="M0 -66 L 220 -90 L 220 -44 Z" fill="url(#ray)"/>'
        "</g>"
    )
    # the sea, rough and white-capped, with a ship running for harbour
    body.append('  <rect x="0" y="296" width="1400" height="204" fill="url(#sea)"/>')
    body.append(
        '  <g transform="translate(690 298) scale(0.55)" fill="#3E4858" opacity="0.7">'
        '<path d="M-46 -4 L 44 -4 L 36 6 L -40 6 Z"/><rect x="-20" y="-52" width="2.4" height="48"/><rect x="12" y="-44" width="2.4" height="40"/>'
        '<path d="M-17 -48 C -4 -40 -4 -20 -17 -10 Z M 15 -40 C 26 -32 26 -16 15 -8 Z" fill="#6E7684"/>'
        '<circle cx="40" cy="-8" r="1.6" fill="#F0D0A0"/></g>'
    )
    crests = []
    for _ in range(90):
        x, y = r.uniform(-20, 1400), r.uniform(304, 490)
        w = 10 + (y - 300) * 0.14 * r.uniform(0.6, 1.4)
        crests.append(f"M{f(x)} {f(y)} q {f(w / 2)} {f(-w * 0.25)} {f(w)} 0")
    body.append(f'  <path d="{" ".join(crests)}" stroke="#9AA8B8" stroke-width="1.4" fill="none" opacity="0.55"/>')
    body.append("  " + _rain(r, 140, 0, 1440, 0, 480, 22, "#B0BCCC", 0.1))
    return svg(1400, 500, defs, "\n".join(body))


def _mast(x, top, r, sails=True):
    out = [f'<rect x="{f(x - 3)}" y="{f(top)}" width="6" height="{f(300 - top)}" fill="#4A4248"/>']
    for i, (yy, span) in enumerate([(top + 30, 70), (top + 90, 90), (top + 150, 100)]):
        out.append(f'<rect x="{f(x - span / 2)}" y="{f(yy)}" width="{f(span)}" height="4" fill="#4A4248"/>')
        if sails:
            out.append(
                f'<path d="M{f(x - span / 2 + 4)} {f(yy + 4)} C {f(x - span / 4)} {f(yy + 14)} {f(x + span / 4)} {f(yy + 14)} {f(x + span / 2 - 4)} {f(yy + 4)} Z" fill="#A89C90"/>'
            )
    out.append(f'<path d="M{f(x)} {f(top)} L {f(x - 110)} 262 M {f(x)} {f(top)} L {f(x + 120)} 262 M {f(x)} {f(top + 30)} L {f(x - 80)} 262" stroke="#4A4248" stroke-width="1" fill="none" opacity="0.8"/>')
    return "".join(out)


def mid():
    r = rng(43)
    defs = "\n".join(
        [
            linear("water", [(0, ("#4E5E72", 0)), (0.08, "#4E5E72"), (1, "#3E4C60")]),
            linear("wood", [(0, "#6A5E5E"), (1, "#5A5052")]),
            linear("hull", [(0, "#5A4A4C"), (1, "#4A3E42")]),
            radial("lamp", [(0, ("#F8D8A0", 0.85)), (0.3, ("#F0C488", 0.35)), (1, ("#F0C488", 0))]),
            linear("mist", [(0, ("#7A8494", 0)), (1, ("#7A8494", 0.5))]),
        ]
    )
    body = ['  <rect x="0" y="262" width="1500" height="198" fill="url(#water)"/>']
    ripples = " ".join(f"M{f(x)} {f(y)} l {f(r.uniform(14, 40))} 0" for x, y in ((r.uniform(0, 1500), r.uniform(276, 330)) for _ in range(60)))
    body.append(f'  <path d="{ripples}" stroke="#7A8A9C" stroke-width="1.2" opacity="0.6"/>')
    # a bell buoy rocking in the harbour mouth
    body.append(
        '  <g transform="translate(786 290) rotate(-8) scale(0.6)"><path d="M-18 2 L 18 2" stroke="#8A9AAC" stroke-width="2"/><path d="M-10 0 L 10 0 L 6 -8 L -6 -8 Z" fill="#7A4A4A"/>'
        '<path d="M-4 -8 L -2 -30 L 2 -30 L 4 -8 Z" fill="#5A4A4E"/><circle cx="0" cy="-32" r="3" fill="#E8C890" opacity="0.8"/></g>'
    )
    # a ship moored on the right: masts with furled sails behind its high stern
    body.append("  " + _mast(1080, 70, r) + _mast(1260, 100, r))
    body.append('  <path d="M940 276 L 1400 276 L 1420 236 L 1360 232 L 1350 212 L 1300 212 L 1290 232 L 960 240 Z" fill="url(#hull)"/>')
    body.append('  <path d="M960 240 L 1290 232 L 1290 236 L 960 244 Z" fill="#8A7468" opacity="0.7"/>')
    body.append('  <g fill="#E8C890" opacity="0.6"><rect x="1310" y="218" width="8" height="8"/><rect x="1330" y="218" width="8" height="8"/></g>')
    # the warehouse on the left quay and its crane
    body.append(
        '  <g transform="translate(60 272)">'
        '<rect x="0" y="-150" width="300" height="150" fill="#5A5660"/>'
        '<path d="M-16 -150 L 150 -214 L 316 -150 Z" fill="#4A4450"/>'
        '<path d="M150 -214 L 316 -150 L 300 -150 L 150 -206 Z" fill="#8A8492" opacity="0.5"/>'
        '<rect x="110" y="-90" width="80" height="90" fill="#4A4650"/>'
        '<g fill="#E8C890" opacity="0.55"><rect x="30" y="-120" width="30" height="24"/><rect x="240" y="-120" width="30" height="24"/></g>'
        '<rect x="138" y="-186" width="24" height="20" fill="#4E4854"/>'
        "</g>"
    )
    body.append(
        '  <g fill="#4A444C"><rect x="470" y="110" width="10" height="162"/><rect x="440" y="104" width="150" height="10"/></g>'
        '  <path d="M480 114 L 520 114 L 480 150 Z" fill="#4A444C"/>'
        '  <path d="M570 114 L 570 200" stroke="#3E3A42" stroke-width="1.6"/>'
        '  <rect x="556" y="200" width="28" height="20" fill="#6A5A50"/><rect x="556" y="200" width="28" height="3" fill="#8A7A6A"/>'
    )
    # the quays: timber decks on pilings at both sides of the harbour's mouth
    for x0, x1 in [(-20, 620), (880, 1520)]:
        body.append(f'  <rect x="{x0}" y="266" width="{x1 - x0}" height="10" fill="url(#wood)"/>')
        body.append(f'  <rect x="{x0}" y="266" width="{x1 - x0}" height="2" fill="#8A8088" opacity="0.8"/>')
        body.append("  " + "".join(f'<rect x="{x}" y="276" width="8" height="60" fill="#4A4248"/>' for x in range(x0 + 20, x1, 60)))
    # crates, barrels, bollards and lamps on the quays
    props = [
        '<rect x="380" y="240" width="28" height="26" fill="#6E6056"/><rect x="408" y="248" width="22" height="18" fill="#645850"/><rect x="386" y="220" width="20" height="20" fill="#746658"/>',
        '<rect x="1000" y="244" width="16" height="22" rx="4" fill="#5E5048"/><rect x="1020" y="244" width="16" height="22" rx="4" fill="#64564C"/>',
        '<rect x="600" y="254" width="10" height="12" fill="#3E3A40"/><rect x="898" y="254" width="10" height="12" fill="#3E3A40"/>',
    ]
    body.append("  " + "".join(props))
    for lx in (620 - 40, 920):
        body.append(
            f'  <rect x="{lx - 2}" y="196" width="4" height="70" fill="#3E3A42"/><circle cx="{lx}" cy="194" r="34" fill="url(#lamp)"/>'
            f'<rect x="{lx - 5}" y="188" width="10" height="12" fill="#F0D09A"/>'
            + "".join(
                f'<rect x="{f(lx - w / 2 + r.uniform(-3, 3))}" y="{y}" width="{f(w)}" height="1.6" fill="#E8C890" opacity="{0.4 - (y - 282) / 120:.2f}"/>'
                for y, w in ((282, 14), (288, 10), (294, 16), (301, 8), (308, 12), (316, 6))
            )
        )
    body.append("  " + _rain(r, 160, 0, 1540, 0, 460, 18, "#B8C4D4", 0.12))
    body.append('  <rect x="0" y="300" width="1500" height="160" fill="url(#mist)"/>')
    return svg(1500, 460, defs, "\n".join(body))


def floor():
    r = rng(44)
    defs = "\n".join(
        [
            linear("deck", [(0, "#6E6462"), (0.5, "#766C68"), (1, "#625856"), ]),
            linear("sheen", [(0, ("#B8C4D4", 0)), (0.5, ("#B8C4D4", 0.18)), (1, ("#B8C4D4", 0))], x2=1, y2=0),
            linear("under", [(0, "#3E3A44"), (1, "#2E2C36")]),
        ]
    )
    body = ['  <rect x="0" y="3" width="1500" height="9" fill="#5A4E4E"/>', '  <rect x="0" y="3" width="1500" height="1.5" fill="#9A8E8C" opacity="0.7"/>']
    # coils of rope and iron rings along the kerb beam
    for x in (140, 520, 980, 1330):
        body.append(
            f'  <ellipse cx="{x}" cy="7" rx="11" ry="3.4" fill="#6A5A4C"/><ellipse cx="{x}" cy="6" rx="11" ry="3.4" fill="none" stroke="#7E6C58" stroke-width="1.6"/>'
            f'<ellipse cx="{x}" cy="6" rx="6" ry="1.8" fill="none" stroke="#7E6C58" stroke-width="1.4"/>'
        )
    # the wet planks the fighters stand on, running across the view, with the sky's sheen on them
    body.append('  <rect x="0" y="11" width="1500" height="33" fill="url(#deck)"/>')
    seams = " ".join(f"M0 {y} L 1500 {y}" for y in (19, 27, 35))
    body.append(f'  <path d="{seams}" stroke="#4E4646" stroke-width="1.2" opacity="0.8"/>')
    ends = []
    for y0 in (11, 19, 27, 35):
        x = r.uniform(0, 200)
        while x < 1500:
            ends.append(f"M{f(x)} {y0} L {f(x)} {y0 + 8}")
            x += r.uniform(160, 320)
    body.append(f'  <path d="{" ".join(ends)}" stroke="#4E4646" stroke-width="1.2" opacity="0.8"/>')
    for x in range(0, 1500, 300):
        body.append(f'  <rect x="{x + r.uniform(0, 100):.0f}" y="11" width="{r.uniform(80, 200):.0f}" height="33" fill="url(#sheen)"/>')
    puddles = "".join(f'<ellipse cx="{f(r.uniform(0, 1500))}" cy="{f(r.uniform(16, 40))}" rx="{r.uniform(14, 40):.0f}" ry="{r.uniform(1.5, 3):.1f}"/>' for _ in range(14))
    body.append(f'  <g fill="#8A94A4" opacity="0.35">{puddles}</g>')
    body.append('  <rect x="0" y="44" width="1500" height="3" fill="#8A7E7A"/>')
    body.append('  <rect x="0" y="47" width="1500" height="173" fill="url(#under)"/>')
    body.append("  " + "".join(f'<rect x="{x}" y="47" width="14" height="173" fill="#4A4448"/>' for x in range(40, 1500, 120)))
    return svg(1500, 220, defs, "\n".join(body))
