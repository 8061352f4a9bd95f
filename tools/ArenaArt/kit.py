"""Small helpers for writing the arenas' SVG layers: gradients, soft filters, seeded scatter."""

import random

# Every arena shares the cliff temple's layer frame, so the camera's reach is covered the same way:
# (name in the layout, file, size, rest position, pivot, parallax factor).
FRAME = [
    ("Sky", "sky", (1200, 600), (0, 0), (0.5, 0.5), (0.95, 0.9)),
    ("Far", "far", (1400, 500), (0, 40), (0.5, 0.5), (0.7, 0.6)),
    ("Mid", "mid", (1500, 460), (0, 50), (0.5, 0.5), (0.4, 0.3)),
    ("Floor", "floor", (1500, 220), (0, -12), (0.5, 1), (0, 0)),
]


def svg(w, h, defs, body):
    return (
        f'<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 {w} {h}" width="{w}" height="{h}">\n'
        f"  <defs>\n{defs}\n  </defs>\n{body}\n</svg>\n"
    )


def linear(id, stops, x2=0, y2=1):
    s = "".join(_stop(o, c) for o, c in stops)
    return f'    <linearGradient id="{id}" x1="0" y1="0" x2="{x2}" y2="{y2}">{s}</linearGradient>'


def radial(id, stops):
    s = "".join(_stop(o, c) for o, c in stops)
    return f'    <radialGradient id="{id}" cx="0.5" cy="0.5" r="0.5">{s}</radialGradient>'


def _stop(offset, colour):
    if isinstance(colour, tuple):
        c, a = colour
        return f'<stop offset="{offset}" stop-color="{c}" stop-opacity="{a}"/>'
    return f'<stop offset="{offset}" stop-color="{colour}"/>'


def blur(id, deviation, pad=60):
    return (
        f'    <filter id="{id}" x="-{pad}%" y="-{pad}%" width="{100 + 2 * pad}%" height="{100 + 2 * pad}%">'
        f'<feGaussianBlur stdDeviation="{deviation}"/></filter>'
    )


def rng(seed):
    return random.Random(seed)


def f(v):
    """A number as short as it can be written."""
    return f"{v:.1f}".rstrip("0").rstrip(".")


def wave(x0, x1, y, amp, step, r, close_to=None):
    """A soft, wandering top edge from x0 to x1 (cubic humps), closed down to close_to when given."""
    pts = [f"M{f(x0)} {f(y)}"]
    x = x0
    while x < x1:
        nx = min(x1, x + step * (0.7 + 0.6 * r.random()))
        hump = amp * (0.5 + r.random())
        pts.append(f"C {f(x + (nx - x) * 0.3)} {f(y - hump)} {f(x + (nx - x) * 0.7)} {f(y - hump)} {f(nx)} {f(y)}")
        x = nx
    if close_to is not None:
        pts.append(f"L {f(x1)} {f(close_to)} L {f(x0)} {f(close_to)} Z")
    return " ".join(pts)


def ridge(x0, x1, base, heights, r, jitter=0.0):
    """A jagged skyline through the given heights (spread evenly), closed down to base."""
    n = len(heights)
    pts = [f"M{f(x0)} {f(base)}"]
    for i, hgt in enumerate(heights):
        x = x0 + (x1 - x0) * i / (n - 1)
        x += (r.random() - 0.5) * jitter
        pts.append(f"L {f(x)} {f(base - hgt)}")
    pts.append(f"L {f(x1)} {f(base)} Z")
    return " ".join(pts)


def stars(r, count, x0, x1, y0, y1, colour="#EEF2FF", rmin=0.6, rmax=1.7, omin=0.3, omax=0.85):
    out = []
    for _ in range(count):
        out.append(
            f'<circle cx="{f(r.uniform(x0, x1))}" cy="{f(r.uniform(y0, y1))}" r="{r.uniform(rmin, rmax):.2f}" '
            f'opacity="{r.uniform(omin, omax):.2f}"/>'
        )
    return f'  <g fill="{colour}">' + "".join(out) + "</g>"


def cloud(cx, cy, w, h, r, lit, shade, opacity=0.9):
    """A heaped cloud: a flat-bottomed row of overlapping puffs, the lit ones above a shaded underside."""
    puffs_shade, puffs_lit = [], []
    n = max(3, int(w / (h * 0.7)))
    for i in range(n):
        t = (i + 0.5) / n
        px = cx - w / 2 + w * t
        rise = h * (0.55 + 0.45 * (1 - abs(t - 0.5) * 2)) * (0.8 + 0.4 * r.random())
        pr = rise * 0.75
        puffs_shade.append(f'<circle cx="{f(px)}" cy="{f(cy - pr * 0.5)}" r="{f(pr)}"/>')
        puffs_lit.append(f'<circle cx="{f(px - pr * 0.12)}" cy="{f(cy - pr * 0.72)}" r="{f(pr * 0.86)}"/>')
    base = f'<rect x="{f(cx - w / 2)}" y="{f(cy - h * 0.35)}" width="{f(w)}" height="{f(h * 0.35)}" rx="{f(h * 0.17)}"/>'
    return (
        f'<g opacity="{opacity}"><g fill="{shade}">{base}{"".join(puffs_shade)}</g>'
        f'<g fill="{lit}">{"".join(puffs_lit)}</g></g>'
    )


def smoke(cx, cy, w, h, r, gradient, count=None):
    """A soft plume or bank of smoke: circles filled with a radial gradient that fades to nothing, so no filter is needed."""
    n = count or max(3, int(w / h))
    out = []
    for i in range(n):
        t = (i + 0.5) / n
        pr = h * (0.6 + 0.6 * r.random())
        out.append(f'<circle cx="{f(cx - w / 2 + w * t)}" cy="{f(cy + r.uniform(-h, h) * 0.3)}" r="{f(pr)}" fill="url(#{gradient})"/>')
    return "".join(out)


def blur_all(id, deviation, w, h):
    """A blur whose region is the whole layer and more, so that nothing it softens is cut square."""
    return (
        f'    <filter id="{id}" filterUnits="userSpaceOnUse" x="-200" y="-200" width="{w + 400}" height="{h + 400}">'
        f'<feGaussianBlur stdDeviation="{deviation}"/></filter>'
    )


def peaks(x0, x1, base, heights, r, jitter=0.0):
    """Like ridge, but also returns the skyline's points so that snow can be laid on its summits."""
    n = len(heights)
    pts = []
    for i, hgt in enumerate(heights):
        x = x0 + (x1 - x0) * i / (n - 1) + (r.random() - 0.5) * jitter
        pts.append((x, base - hgt))
    d = f"M{f(x0)} {f(base)} " + " ".join(f"L {f(x)} {f(y)}" for x, y in pts) + f" L {f(x1)} {f(base)} Z"
    return d, pts


def snowcaps(pts, depth=0.3):
    """A cap on each summit of a skyline: the summit and a point part way down each slope, with a ragged hem."""
    out = []
    for i in range(1, len(pts) - 1):
        (ax, ay), (px, py), (bx, by) = pts[i - 1], pts[i], pts[i + 1]
        if py >= ay or py >= by:
            continue
        lx, ly = px + (ax - px) * depth, py + (ay - py) * depth
        rx, ry = px + (bx - px) * depth, py + (by - py) * depth
        mx, my = (lx + px) / 2, max(ly, ry) * 0.5 + py * 0.5
        out.append(
            f'<path d="M{f(px)} {f(py)} L {f(rx)} {f(ry)} L {f((rx + px) / 2)} {f(my + 4)} L {f(px)} {f(my - 2)} '
            f'L {f(mx)} {f(my + 6)} L {f(lx)} {f(ly)} Z"/>'
        )
    return "".join(out)
