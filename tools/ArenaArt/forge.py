"""The volcanic forge: a smithy cut into basalt above a lava valley, at night under ash and ember light."""

from kit import blur, cloud, f, linear, radial, ridge, rng, smoke, stars, svg, wave

NAME = "volcanic_forge"
NOTE = "A smithy on the basalt terraces of a volcano at night: furnace glow, chains and anvils, lava far below."


def sky():
    r = rng(21)
    defs = "\n".join(
        [
            linear("sky", [(0, "#3C2A48"), (0.3, "#553450"), (0.5, "#7A4052"), (0.66, "#A65650"), (0.8, "#C27052"), (1, "#CC8058")]),
            radial("glow", [(0, ("#F0A060", 0.55)), (0.5, ("#E08050", 0.2)), (1, ("#D07048", 0))]),
            blur("ash", 6, 100),
            radial("ash", [(0, ("#6E4058", 0.6)), (0.6, ("#6E4058", 0.3)), (1, ("#6E4058", 0))]),
            radial("ashlit", [(0, ("#B86A5C", 0.45)), (0.6, ("#B86A5C", 0.2)), (1, ("#B86A5C", 0))]),
        ]
    )
    body = ['  <rect width="1200" height="600" fill="url(#sky)"/>']
    body.append('  <ellipse cx="760" cy="440" rx="560" ry="200" fill="url(#glow)"/>')
    # a few stars through gaps in the ash
    body.append(stars(r, 26, 0, 1200, 10, 200, "#F4E0E0", 0.5, 1.3, 0.2, 0.6))
    # low ash clouds lit from below by the lava
    for cx, cy, w, h in [(150, 230, 300, 44), (560, 190, 260, 36), (980, 240, 340, 50), (380, 310, 240, 34), (820, 330, 200, 30), (1150, 300, 160, 28)]:
        body.append("  " + smoke(cx, cy, w, h, r, "ashlit") + smoke(cx, cy - h * 0.3, w * 0.8, h * 0.8, r, "ash"))
    body.append(f'  <g filter="url(#ash)" opacity="0.6"><path d="{wave(-20, 1220, 420, 12, 100, r, 620)}" fill="#C87A58"/></g>')
    return svg(1200, 600, defs, "\n".join(body))


def _volcano(x, base, w, hgt, r):
    """A cone with a glowing crater, lava threads down its flanks and smoke leaning away."""
    top = base - hgt
    lip = w * 0.09
    out = [
        f'<path d="M{f(x - w / 2)} {f(base)} C {f(x - w * 0.2)} {f(base - hgt * 0.4)} {f(x - lip * 1.4)} {f(top + 10)} {f(x - lip)} {f(top)} '
        f'L {f(x + lip)} {f(top)} C {f(x + lip * 1.4)} {f(top + 10)} {f(x + w * 0.2)} {f(base - hgt * 0.4)} {f(x + w / 2)} {f(base)} Z" fill="url(#cone)"/>'
    ]
    out.append(f'<ellipse cx="{f(x)}" cy="{f(top)}" rx="{f(lip * 2.4)}" ry="{f(lip * 1.4)}" fill="url(#crater)"/>')
    out.append("".join(smoke(x + 20 + i * 30, top - 20 - i * 34, 40 + i * 30, 22 + i * 8, r, "plume", 3) for i in range(4)))
    return "".join(out)


def far():
    r = rng(22)
    defs = "\n".join(
        [
            linear("cone", [(0, "#6A4058"), (1, "#7E4A58")]),
            radial("crater", [(0, "#F4B070"), (0.4, ("#E88858", 0.6)), (1, ("#D87050", 0))]),
            linear("valley", [(0, ("#8A4C54", 0)), (0.12, "#8A4C54"), (0.4, "#7A4454"), (1, "#6A3C50")]),
            blur("haze", 1.4),
            blur("smoke", 9, 120),
            radial("plume", [(0, ("#6A4454", 0.55)), (0.6, ("#6A4454", 0.3)), (1, ("#6A4454", 0))]),
        ]
    )
    body = ['  <g filter="url(#haze)">']
    body.append(f'  <path d="{ridge(0, 1400, 310, [40, 70, 52, 90, 60, 46, 80, 64, 40, 72, 50, 36], r, 30)}" fill="#84505C" opacity="0.8"/>')
    body.append(_volcano(330, 310, 420, 200, r))
    body.append(_volcano(1060, 310, 520, 250, r))
    body.append(_volcano(700, 310, 260, 110, r))
    body.append("  </g>")
    # the valley floor below: ash plain split by slow lava rivers
    body.append('  <rect x="0" y="286" width="1400" height="214" fill="url(#valley)"/>')
    rivers = []
    for y in (322, 350, 392):
        rivers.append(f'<path d="{wave(-20, 1420, y, 5, 160, r)}" stroke="#E88A58" stroke-width="{2 + (y - 300) / 40:.1f}" fill="none"/>')
    body.append('  <g filter="url(#haze)" opacity="0.5">' + "".join(rivers) + "</g>")
    body.append(
        '  <g filter="url(#smoke)" opacity="0.7">'
        f'<path d="{wave(0, 1400, 312, 10, 140, r, 340)}" fill="#9A5A5A"/><path d="{wave(0, 1400, 360, 8, 160, r, 380)}" fill="#8A5058"/></g>'
    )
    return svg(1400, 500, defs, "\n".join(body))


def _columns(x0, x1, top, r, rise=0):
    """Basalt columns: flat-topped hexagonal pillars of uneven height, lit on top, shaded on one side."""
    out = []
    x = x0
    while x < x1:
        w = r.uniform(26, 42)
        h = top - r.uniform(0, 24) - rise * (1 - abs((x - x0) / max(1, x1 - x0) - 0.5) * 2)
        out.append(f'<rect x="{f(x)}" y="{f(h)}" width="{f(w + 1)}" height="{f(460 - h)}" fill="url(#basalt)"/>')
        out.append(f'<rect x="{f(x + w * 0.62)}" y="{f(h)}" width="{f(w * 0.38 + 1)}" height="{f(460 - h)}" fill="#4A3848" opacity="0.45"/>')
        out.append(f'<path d="M{f(x)} {f(h)} L {f(x + w * 0.2)} {f(h - 5)} L {f(x + w * 0.8)} {f(h - 5)} L {f(x + w)} {f(h)} Z" fill="#9A6C70"/>')
        x += w
    return "".join(out)


def _anvil(x, y, s):
    """A smith's anvil on a squat block of basalt: flat face, a horn to one side, a waist and splayed feet."""
    return (
        f'<g transform="translate({f(x)} {f(y)}) scale({s})">'
        '<path d="M-18 0 L -15 -18 L 15 -18 L 18 0 Z" fill="#54404E"/><rect x="-15" y="-18" width="30" height="2" fill="#8A6470"/>'
        '<path d="M-14 -18 L -10 -22 L 10 -22 L 14 -18 Z" fill="#4C3A48"/>'
        '<path d="M-7 -22 L -5 -30 L 7 -30 L 9 -22 Z" fill="#5C4656"/>'
        '<path d="M-16 -30 L 18 -30 L 18 -40 L -16 -40 C -26 -40 -36 -38 -44 -34 C -34 -34 -24 -32 -16 -30 Z" fill="#604A5A"/>'
        '<path d="M-16 -40 L 18 -40 L 18 -38 L -16 -38 C -26 -38 -34 -37 -40 -35 C -32 -38 -24 -40 -16 -40 Z" fill="#C48470" opacity="0.8"/>'
        '<rect x="10" y="-40" width="3" height="2" fill="#3E2E3A"/></g>'
    )


def _chain(x, y0, y1):
    links = []
    y = y0
    i = 0
    while y < y1:
        if i % 2 == 0:
            links.append(f'<ellipse cx="{f(x)}" cy="{f(y + 4)}" rx="2.6" ry="5"/>')
        else:
            links.append(f'<rect x="{f(x - 0.8)}" y="{f(y)}" width="1.6" height="8"/>')
        y += 7
        i += 1
    return (
        f'<g stroke="#4C3A48" stroke-width="1.8" fill="none">{"".join(links)}</g>'
        f'<path d="M{f(x)} {f(y1)} C {f(x)} {f(y1 + 10)} {f(x + 10)} {f(y1 + 12)} {f(x + 10)} {f(y1 + 4)}" stroke="#4C3A48" stroke-width="3" fill="none"/>'
    )


def mid():
    r = rng(23)
    defs = "\n".join(
        [
            linear("basalt", [(0, "#6E4E60"), (1, "#5A4054")]),
            linear("hall", [(0, "#664A5C"), (1, "#5A4254")]),
            radial("furnace", [(0, "#FFCC88"), (0.3, ("#F09A60", 0.8)), (0.7, ("#D87050", 0.3)), (1, ("#C86048", 0))]),
            linear("pane", [(0, ("#E89060", 0.35)), (1, ("#F0A868", 0.7))]),
            radial("coal", [(0, ("#F0A060", 0.7)), (1, ("#E08050", 0))]),
            linear("heat", [(0, ("#E88A5A", 0)), (1, ("#E88A5A", 0.5))]),
            linear("mist", [(0, ("#A05A58", 0)), (1, ("#A05A58", 0.55))]),
            radial("plume", [(0, ("#7A5262", 0.5)), (0.6, ("#7A5262", 0.28)), (1, ("#7A5262", 0))]),
        ]
    )
    body = []
    # heat rising out of the gap between the terraces, from the lava far below
    body.append('  <rect x="560" y="220" width="380" height="240" fill="url(#heat)"/>')
    body.append("  " + _columns(-10, 620, 268, r, 0))
    body.append("  " + _columns(880, 1510, 266, r, 0))
    # tall column stacks framing the smithy
    body.append("  " + _columns(-10, 110, 150, r, 30))
    body.append("  " + _columns(1400, 1510, 160, r, 20))
    # the smithy: a squat stone hall with a glowing furnace mouth and a chimney
    body.append(
        '  <g transform="translate(290 270)">'
        '<rect x="0" y="-118" width="250" height="118" fill="url(#hall)"/>'
        '<path d="M-14 -118 L 264 -118 L 240 -140 L 10 -140 Z" fill="#4E3848"/>'
        '<rect x="170" y="-196" width="40" height="66" fill="#54404E"/><rect x="164" y="-204" width="52" height="10" fill="#4A3644"/>'
        '<circle cx="100" cy="-40" r="90" fill="url(#furnace)" opacity="0.7"/>'
        '<path d="M60 0 L 60 -50 A 40 40 0 0 1 140 -50 L 140 0 Z" fill="#F0A060" opacity="0.8"/>'
        '<path d="M70 0 L 70 -48 A 30 30 0 0 1 130 -48 L 130 0 Z" fill="#FFC080" opacity="0.7"/>'
        '<g fill="url(#pane)"><rect x="196" y="-84" width="30" height="26"/><rect x="20" y="-84" width="26" height="26"/></g>'
        '<g stroke="#4E3848" stroke-width="3" fill="none"><rect x="196" y="-84" width="30" height="26"/><rect x="20" y="-84" width="26" height="26"/>'
        '<path d="M211 -84 L 211 -58 M 196 -71 L 226 -71 M 33 -84 L 33 -58 M 20 -71 L 46 -71"/></g>'
        '<g fill="#4E3848" opacity="0.6"><rect x="0" y="-60" width="250" height="2"/><rect x="0" y="-30" width="250" height="2"/><rect x="0" y="-90" width="250" height="2"/></g>'
        '<path d="M0 -118 L 250 -118 L 250 -114 L 0 -114 Z" fill="#C07868" opacity="0.6"/>'
        "</g>"
    )
    body.append("  " + "".join(smoke(480 + i * 22, 62 - i * 14, 24 + i * 20, 11 + i * 2, r, "plume", 3) for i in range(3)))
    # the gantry over the right terrace, with chains and a hook hanging from it
    body.append(
        '  <g fill="#56404E"><rect x="912" y="96" width="12" height="172"/><rect x="1240" y="96" width="12" height="172"/>'
        '<rect x="892" y="86" width="380" height="14"/>'
        '<path d="M924 100 L 952 100 L 924 128 Z"/><path d="M1240 100 L 1212 100 L 1240 128 Z"/></g>'
        '  <rect x="892" y="86" width="380" height="3" fill="#C07868" opacity="0.6"/>'
    )
    for cx, bottom in [(962, 190), (1000, 156), (1090, 206), (1160, 170)]:
        body.append("  " + _chain(cx, 100, bottom))
    # the anvils, a quench trough and a heap of glowing coals
    body.append("  " + _anvil(1030, 268, 1.0) + _anvil(1180, 268, 0.8) + _anvil(588, 268, 0.85))
    body.append(
        '  <rect x="1080" y="252" width="50" height="16" fill="#5C4656"/><rect x="1082" y="252" width="46" height="3" fill="#8A6E88" opacity="0.7"/>'
        '  <ellipse cx="250" cy="266" rx="40" ry="16" fill="url(#coal)"/>'
        '  <path d="M222 268 C 230 256 244 254 252 258 C 260 252 272 256 278 268 Z" fill="#6A4450"/>'
        '  <g fill="#F0A060" opacity="0.7"><circle cx="240" cy="262" r="2"/><circle cx="256" cy="260" r="1.6"/><circle cx="266" cy="264" r="1.8"/></g>'
    )
    # embers drifting up on the heat
    body.append(stars(r, 50, 0, 1500, 20, 320, "#F4A868", 0.8, 1.8, 0.25, 0.7))
    body.append('  <rect x="0" y="300" width="1500" height="160" fill="url(#mist)"/>')
    return svg(1500, 460, defs, "\n".join(body))


def floor():
    r = rng(24)
    defs = "\n".join(
        [
            linear("top", [(0, "#7A5A66"), (0.5, "#84626C"), (1, "#6E505E")]),
            linear("face", [(0, "#4E3A4C"), (1, "#36283A")]),
            linear("rim", [(0, ("#E8A070", 0.3)), (0.5, ("#F0B080", 0.7)), (1, ("#E8A070", 0.3))], x2=1, y2=0),
        ]
    )
    body = ['  <rect x="0" y="3" width="1500" height="9" fill="#5A4252"/>']
    body.append('  <rect x="0" y="3" width="1500" height="1.5" fill="#C07A68" opacity="0.6"/>')
    # the forge yard's floor: the worn tops of basalt columns, set close as tiles
    body.append('  <rect x="0" y="11" width="1500" height="33" fill="url(#top)"/>')
    body.append('  <rect x="0" y="11" width="1500" height="2" fill="url(#rim)"/>')
    joints = []
    for y0, y1, lean in ((13, 27, 3), (27, 44, -4)):
        x = r.uniform(-20, 30)
        while x < 1520:
            joints.append(f"M{f(x)} {y0} L {f(x + lean)} {y1}")
            x += r.uniform(60, 110)
    body.append(f'  <g stroke="#5E4654" stroke-width="1.2" opacity="0.8" fill="none"><path d="M0 27 L 1500 27"/><path d="{" ".join(joints)}"/></g>')
    # a few hairline cracks with the heat beneath showing through
    cracks = []
    for _ in range(6):
        cx, cy = r.uniform(0, 1500), r.uniform(15, 40)
        cracks.append(f"M{f(cx)} {f(cy)} l {f(r.uniform(6, 12))} {f(r.uniform(-2, 2))} l {f(r.uniform(6, 12))} {f(r.uniform(-2, 2))}")
    body.append(f'  <path d="{" ".join(cracks)}" stroke="#D88058" stroke-width="1" fill="none" opacity="0.35"/>')
    body.append('  <rect x="0" y="44" width="1500" height="3" fill="#A0686A"/>')
    body.append('  <rect x="0" y="47" width="1500" height="173" fill="url(#face)"/>')
    return svg(1500, 220, defs, "\n".join(body))
