"""The two fighter rigs and every clip, baked to content/Rigs/*.json.

Poses are written by hand as key poses (hips, chest, arms in world angles, feet as floor targets or leg
angles); the legs are solved so that planted feet stay on the floor, and the cloth bones are simulated
as damped springs so that scarves and coat tails trail the body.
"""

import math

FPS = 30
FLOOR = -2.05
ANKLE = 0.12  # ankle height over the floor

# Bone sizes of each rig, in rig units. The heavy rig has a longer, wider trunk and shorter legs.
RIGS = {
    "light": dict(
        hipY=-0.25, chestY=0.05, shoulderY=1.05, shoulderF=0.18, shoulderB=-0.15, headY=1.32,
        upper=0.6, fore=0.55, thighF=(0.11, -0.06), thighB=(-0.1, -0.06), thigh=0.86, shin=0.8,
        art=dict(chest=(1, 1), hip=(1, 1), upper=(1, 1), fore=(1, 1), thigh=(1, 1), shin=(1, 1),
                 hand=(1, 1), foot=(1, 1), head=(1, 1)),
        stance=(0.34, -0.3), weight=1.0,
    ),
    "heavy": dict(
        hipY=-0.38, chestY=0.05, shoulderY=1.18, shoulderF=0.32, shoulderB=-0.28, headY=1.4,
        upper=0.64, fore=0.58, thighF=(0.16, -0.06), thighB=(-0.15, -0.06), thigh=0.78, shin=0.74,
        art=dict(chest=(1.55, 1.12), hip=(1.45, 1.08), upper=(1.5, 1.07), fore=(1.45, 1.05),
                 thigh=(1.4, 0.91), shin=(1.35, 0.93), hand=(1.4, 1.4), foot=(1.25, 1.15),
                 head=(1.02, 1.02)),
        stance=(0.48, -0.44), weight=1.45,
    ),
}
LIGHT_LEN = dict(upper=0.6, fore=0.55, thigh=0.86, shin=0.8, chest=1.05)

# Cloth bones: parent, place, setup rotation (degrees; 0 hangs straight down), length.
CLOTH = {
    "scarf1": ("chest", "neckBack", -60, 0.5),
    "scarf2": ("scarf1", "end", 0, 0.5),
    "tailBack": ("hip", (-0.18, 0.02), -12, 0.62),
    "hipFront": ("hip", (0.14, -0.02), 4, 0.5),
    "charm": ("hip", (-0.24, -0.02), 0, 0.3),
}


def bones(rig):
    r = RIGS[rig]
    a = r["art"]
    out = [dict(name="root")]

    def add(name, parent, x=0.0, y=0.0, rot=0.0, length=0.0, sx=1.0, sy=1.0):
        b = dict(name=name, parent=parent)
        if x: b["x"] = round(x, 4)
        if y: b["y"] = round(y, 4)
        if rot: b["rotation"] = rot
        if length: b["length"] = round(length, 4)
        if sx != 1: b["scaleX"] = sx
        if sy != 1: b["scaleY"] = sy
        out.append(b)

    add("hip", "root", y=r["hipY"])
    add("hipArt", "hip", sx=a["hip"][0], sy=a["hip"][1])
    add("chest", "hip", y=r["chestY"], length=r["shoulderY"])
    add("chestArt", "chest", sx=a["chest"][0], sy=a["chest"][1])
    add("head", "chest", y=r["headY"], sx=a["head"][0], sy=a["head"][1])
    for side, sx in (("Back", r["shoulderB"]), ("Front", r["shoulderF"])):
        add("upperArm" + side, "chest", x=sx, y=r["shoulderY"], length=r["upper"])
        add("upperArm" + side + "Art", "upperArm" + side, sx=a["upper"][0], sy=a["upper"][1])
        add("foreArm" + side, "upperArm" + side, y=-r["upper"], length=r["fore"])
        add("foreArm" + side + "Art", "foreArm" + side, sx=a["fore"][0], sy=a["fore"][1])
        add("hand" + side, "foreArm" + side, y=-r["fore"], sx=a["hand"][0], sy=a["hand"][1])
    for side, (tx, ty) in (("Back", r["thighB"]), ("Front", r["thighF"])):
        add("thigh" + side, "hip", x=tx, y=ty, length=r["thigh"])
        add("thigh" + side + "Art", "thigh" + side, sx=a["thigh"][0], sy=a["thigh"][1])
        add("shin" + side, "thigh" + side, y=-r["thigh"], length=r["shin"])
        add("shin" + side + "Art", "shin" + side, sx=a["shin"][0], sy=a["shin"][1])
        add("foot" + side, "shin" + side, y=-r["shin"], sx=a["foot"][0], sy=a["foot"][1])
    for name, (parent, place, rot, length) in CLOTH.items():
        if place == "neckBack":
            x, y = -0.12 * a["chest"][0], r["shoulderY"] + 0.02
        elif place == "end":
            x, y = 0.0, -CLOTH[parent][3]
        else:
            x, y = place[0] * a["hip"][0], place[1]
        add(name, parent, x=x, y=y, rot=rot, length=length)
    return out


def rot(v, deg):
    c, s = math.cos(math.radians(deg)), math.sin(math.radians(deg))
    return (v[0] * c - v[1] * s, v[0] * s + v[1] * c)


def down_dir(deg):
    """The direction of a bone hanging down, turned by deg (positive swings it forward, to +x)."""
    return (math.sin(math.radians(deg)), -math.cos(math.radians(deg)))


# ----------------------------------------------------------------------------------------------- poses

BASE = dict(hx=0.0, hy=-0.03, hr=0.0, cr=-6.0, nr=4.0, af=(38, 105), ab=(28, 112), hf=0.0, hb=0.0,
            ff=("g", 0.0), fb=("g", 0.0), sq=(1.0, 1.0), tilt=0.0)


def P(**kw):
    p = dict(BASE)
    p.update(kw)
    return p


def leg_angles(rig, p, side):
    """(thigh local, shin local, foot local) for a pose's leg."""
    r = RIGS[rig]
    mode = p["f" + side[0].lower()]
    hr = p["hr"]
    if mode[0] == "a":  # airborne: thigh world angle, knee bend, foot
        thigh_w, knee = mode[1], min(0.0, mode[2])
        foot = mode[3] if len(mode) > 3 else -12.0
        return (thigh_w - hr, knee, foot)
    sx, bx = r["stance"]
    base_x = sx if side[0] == "F" else bx
    tx = base_x + mode[1]
    ty = FLOOR + ANKLE + (mode[2] if len(mode) > 2 else 0.0)
    off = r["thighF"] if side[0] == "F" else r["thighB"]
    hip = (p["hx"], r["hipY"] + p["hy"])
    o = rot(off, hr)
    ox, oy = hip[0] + o[0], hip[1] + o[1]
    dx, dy = tx - ox, ty - oy
    L1, L2 = r["thigh"], r["shin"]
    d = min(math.hypot(dx, dy), L1 + L2 - 1e-4)
    d = max(d, abs(L1 - L2) + 1e-3)
    phi = math.degrees(math.atan2(dx, -dy))
    a = math.degrees(math.acos(max(-1, min(1, (L1 * L1 + d * d - L2 * L2) / (2 * L1 * d)))))
    b = math.degrees(math.acos(max(-1, min(1, (L1 * L1 + L2 * L2 - d * d) / (2 * L1 * L2)))))
    thigh_w = phi + a
    shin = -(180 - b)
    foot_w = mode[3] if len(mode) > 3 else 0.0
    return (thigh_w - hr, shin, foot_w - (thigh_w + shin))


def ease(kind, t):
    if kind == "stepped": return 0.0
    if kind == "in": return t * t
    if kind == "out": return 1 - (1 - t) ** 2
    if kind == "inOut": return 2 * t * t if t < 0.5 else 1 - 2 * (1 - t) ** 2
    if kind == "outBack":
        s = 1.70158
        return 1 + (s + 1) * (t - 1) ** 3 + s * (t - 1) ** 2
    return t


def lerp(a, b, t): return a + (b - a) * t


def sample_keys(keys, t):
    """keys: [(time, pose, ease)] → (pose a, pose b, eased share)."""
    if t <= keys[0][0]: return keys[0][1], keys[0][1], 0.0
    if t >= keys[-1][0]: return keys[-1][1], keys[-1][1], 0.0
    i = 0
    while keys[i + 1][0] <= t: i += 1
    (ta, pa, ea), (tb, pb, _) = keys[i], keys[i + 1]
    return pa, pb, ease(ea, (t - ta) / (tb - ta))


def mix_leg(rig, pa, pb, u, side):
    ka, kb = pa["f" + side[0].lower()], pb["f" + side[0].lower()]
    if ka[0] == "g" and kb[0] == "g":
        blend = dict(pa)
        for k in ("hx", "hy", "hr"):
            blend[k] = lerp(pa[k], pb[k], u)
        blend["f" + side[0].lower()] = ("g", lerp(ka[1], kb[1], u),
                                        lerp(ka[2] if len(ka) > 2 else 0, kb[2] if len(kb) > 2 else 0, u),
                                        lerp(ka[3] if len(ka) > 3 else 0, kb[3] if len(kb) > 3 else 0, u))
        return leg_angles(rig, blend, side)
    a, b = leg_angles(rig, pa, side), leg_angles(rig, pb, side)
    mixed = tuple(lerp(x, y, u) for x, y in zip(a, b))
    # A swinging foot never dips through the floor: where it would, it slides along it instead.
    r = RIGS[rig]
    hx, hy, hr = (lerp(pa[k], pb[k], u) for k in ("hx", "hy", "hr"))
    o = rot(r["thighF"] if side[0] == "F" else r["thighB"], hr)
    ox, oy = hx + o[0], r["hipY"] + hy + o[1]
    t1 = down_dir(hr + mixed[0])
    t2 = down_dir(hr + mixed[0] + mixed[1])
    ax = ox + r["thigh"] * t1[0] + r["shin"] * t2[0]
    ay = oy + r["thigh"] * t1[1] + r["shin"] * t2[1]
    if ay >= FLOOR + ANKLE:
        return mixed
    blend = dict(pa, hx=hx, hy=hy, hr=hr)
    base_x = r["stance"][0] if side[0] == "F" else r["stance"][1]
    blend["f" + side[0].lower()] = ("g", ax - base_x, 0.0, hr + sum(mixed))
    return leg_angles(rig, blend, side)


def key(t, v, e="linear"):
    k = {"time": round(t, 4), "value": round(v, 2)}
    if e != "linear": k["ease"] = e
    return k


def tkey(t, x, y, e="linear"):
    k = {"time": round(t, 4)}
    if abs(x) > 1e-5: k["x"] = round(x, 4)
    if abs(y) > 1e-5: k["y"] = round(y, 4)
    if e != "linear": k["ease"] = e
    return k


def skey(t, x, y, e="linear"):
    k = {"time": round(t, 4)}
    if abs(x - 1) > 1e-5: k["x"] = round(x, 4)
    if abs(y - 1) > 1e-5: k["y"] = round(y, 4)
    if e != "linear": k["ease"] = e
    return k


def warp(rig, keys, hit, duration):
    """The heavy rig winds up longer and recovers later: key times before the strike stretch, after it shrink."""
    w = RIGS[rig]["weight"]
    if w == 1.0 or hit is None or hit < 0.1 * duration:
        return keys, hit
    new_hit = min(hit * (1 + 0.25 * (w - 1)), hit + 0.6 * (duration - hit))

    def f(t):
        if t <= hit: return t * new_hit / hit
        return new_hit + (t - hit) * (duration - new_hit) / (duration - hit)

    return [(f(t), p, e) for t, p, e in keys], new_hit


def heavier(rig, p):
    """Heavier bodies sink lower and swing less far."""
    w = RIGS[rig]["weight"]
    if w == 1.0: return p
    q = dict(p)
    if abs(p["hr"]) > 45:  # lying on the floor: the hips rest at the same height whatever the build
        q["hy"] = p["hy"] + RIGS["light"]["hipY"] - RIGS[rig]["hipY"]
    else:
        q["hy"] = p["hy"] * 1.25 - 0.02
    q["cr"] = p["cr"] * 0.9
    return q


def clip(rig, name, duration, keys, hits=(), loop=False, slots=None, events=()):
    keys = [(t, heavier(rig, p), e) for t, p, e in keys]
    hit = hits[0] if hits else None
    keys, new_hit = warp(rig, keys, hit, duration)
    if hits and new_hit is not None:
        shift = new_hit - hit
        hits = [h + shift for h in hits]
    r = RIGS[rig]
    w = r["weight"]
    tl = {}

    def rot_keys(bone, fn):
        tl.setdefault(bone, {})["rotate"] = [key(t, fn(p), e) for t, p, e in keys]

    tl["hip"] = {
        "translate": [tkey(t, p["hx"], p["hy"], e) for t, p, e in keys],
        "rotate": [key(t, p["hr"], e) for t, p, e in keys],
    }
    if any(p["sq"] != (1.0, 1.0) for _, p, _ in keys):
        tl["root"] = {"scale": [skey(t, p["sq"][0], p["sq"][1], e) for t, p, e in keys]}
    if any(p["tilt"] for _, p, _ in keys):
        tl["root"] = dict(tl.get("root", {}))
        tl["root"]["rotate"] = [key(t, p["tilt"], e) for t, p, e in keys]
    rot_keys("chest", lambda p: p["cr"])
    rot_keys("head", lambda p: p["nr"])
    for side in ("Front", "Back"):
        k = "af" if side == "Front" else "ab"
        rot_keys("upperArm" + side, lambda p, k=k: p[k][0] - p["hr"] - p["cr"])
        # Elbows ease without overshoot, which would bend them backwards past straight.
        tl["foreArm" + side] = {"rotate": [key(t, max(0.0, p[k][1]), "out" if e == "outBack" else e) for t, p, e in keys]}
        rot_keys("hand" + side, lambda p, s=side: p["hf" if s == "Front" else "hb"])

    # Legs and cloth are baked a frame at a time.
    frames = max(2, int(round(duration * FPS)) + 1)
    times = [min(duration, i / FPS) for i in range(frames)]
    if times[-1] < duration: times.append(duration)
    legs = {s: [] for s in ("Front", "Back")}
    anchors = []
    for t in times:
        pa, pb, u = sample_keys(keys, t)
        for s in ("Front", "Back"):
            legs[s].append(mix_leg(rig, pa, pb, u, s))
        hx = lerp(pa["hx"], pb["hx"], u)
        hy = r["hipY"] + lerp(pa["hy"], pb["hy"], u)
        body = lerp(pa["hr"], pb["hr"], u) + lerp(pa["cr"], pb["cr"], u)
        anchors.append((hx, hy, body, lerp(pa["hr"], pb["hr"], u)))
    for s in ("Front", "Back"):
        th = [key(t, a[0]) for t, a in zip(times, legs[s])]
        sh = [key(t, a[1]) for t, a in zip(times, legs[s])]
        ft = [key(t, a[2]) for t, a in zip(times, legs[s])]
        tl["thigh" + s] = {"rotate": th}
        tl["shin" + s] = {"rotate": sh}
        tl["foot" + s] = {"rotate": ft}
    cloth(tl, times, anchors, loop, duration)
    out = {"duration": round(duration, 4), "bones": tl}
    ev = [{"time": round(h, 4), "name": "Hit"} for h in hits] + list(events)
    if ev: out["events"] = sorted(ev, key=lambda e: e["time"])
    if slots: out["slots"] = slots
    return out


def cloth(tl, times, anchors, loop, duration):
    """Damped springs for the scarf, coat tails, apron and charm, driven by the trunk's motion."""
    springs = {  # bone: (rest world angle, drag per unit of speed, stiffness, damping, flutter)
        "scarf1": (-62, 22, 90, 9, 7),
        "scarf2": (-16, 14, 70, 7, 11),  # relative to scarf1
        "tailBack": (-8, 14, 120, 10, 3),
        "hipFront": (2, 10, 140, 11, 2),
        "charm": (0, 30, 60, 4, 0),
    }
    n = len(times)
    dt = 1 / FPS
    vel = []
    for i in range(n):
        j0, j1 = max(0, i - 1), min(n - 1, i + 1)
        span = max(1e-4, times[j1] - times[j0])
        vel.append(((anchors[j1][0] - anchors[j0][0]) / span, (anchors[j1][1] - anchors[j0][1]) / span))
    setup = {"scarf1": -60, "scarf2": 0, "tailBack": -12, "hipFront": 4, "charm": 0}
    for bone, (rest, drag, k, c, flutter) in springs.items():
        parent_turn = [a[2] for a in anchors] if bone == "scarf1" else [a[3] for a in anchors]
        loops = 3 if loop else 1
        ang = None
        spd = 0.0
        result = []
        for rep in range(loops):
            result = []
            for i in range(n):
                vx, vy = vel[i]
                target = rest - drag * vx + 0.35 * drag * vy * (1 if bone != "charm" else 0)
                target = max(-120, min(40, target))
                if bone == "scarf2":
                    target = rest - 0.5 * drag * vx
                phase = 2 * math.pi * times[i] / duration * max(1, round(duration / 0.45)) if duration else 0
                target += flutter * math.sin(phase + (1.3 if bone == "scarf2" else 0))
                if ang is None:
                    ang = target
                acc = k * (target - ang) - c * spd
                spd += acc * dt
                ang += spd * dt
                result.append(ang)
        if bone == "scarf2":
            local = [a for a in result]
        else:
            local = [a - parent_turn[i] for i, a in enumerate(result)]
        local = [a - setup[bone] for a in local]
        if loop:
            local[-1] = local[0]
        tl[bone] = {"rotate": [key(t, v) for t, v in zip(times, local)]}
