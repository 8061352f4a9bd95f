"""Key poses of every fighter clip. Angles in degrees: arms in world angles (0 hangs, 90 points ahead, 180 up),
elbows bend forward (0 to 150); feet ("g", dx, lift, turn) stand on the floor, ("a", thigh, knee, foot) fly."""

from rigs import P, BASE

G = "g"
A = "a"
STANCE = P()
RELAX = P(hy=-0.02, cr=-2, nr=0, af=(8, 20), ab=(-6, 22), ff=(G, -0.14), fb=(G, 0.12))
FLY = P(hy=0.0, cr=-8, af=(30, 90), ab=(10, 80), ff=(A, 18, -40, -30), fb=(A, -4, -62, -34))


def idle(breath=0.03, bob=0.025, dur=1.2, base=STANCE):
    up = dict(base, hy=base["hy"] + bob, cr=base["cr"] + 1.5, nr=base["nr"] - 1,
              af=(base["af"][0] + 3, base["af"][1] - 4), ab=(base["ab"][0] + 2, base["ab"][1] - 3))
    return dur, [(0, base, "inOut"), (dur / 2, up, "inOut"), (dur, base, "linear")]


def strike(dur, wind, hit, follow, t_wind, t_hit, t_follow, start=STANCE, end=STANCE):
    """Stance → wind-up → snap to the strike on "Hit" → follow-through → back to guard."""
    return dur, [(0, start, "out"), (t_wind, wind, "in"), (t_hit, hit, "outBack"),
                 (t_follow, follow, "inOut"), (dur, end, "linear")], [t_hit]


def clips():
    c = {}

    # -- idles (only idle_3_1 loops in a fight; the menus loop all three)
    d, k = idle()
    c["idle_3_1"] = dict(dur=d, keys=k, loop=True)
    d, k = idle(bob=0.02, dur=1.6, base=RELAX)
    c["idle_1_1"] = dict(dur=d, keys=k, loop=True)
    bounce = P(hy=-0.1, cr=-10, af=(45, 115), ab=(34, 118), ff=(G, 0.04), fb=(G, -0.04))
    c["idle_2_1"] = dict(dur=0.8, loop=True, keys=[
        (0, bounce, "inOut"), (0.4, dict(bounce, hy=-0.02, cr=-7, af=(42, 108)), "inOut"), (0.8, bounce, "linear")])

    # -- the standard combo: jab, cross, front kick, overhead hammer
    jw = P(hx=-0.06, cr=4, nr=0, af=(20, 130), ab=(30, 118), hr=2)
    jh = P(hx=0.22, hy=-0.1, cr=-22, nr=12, af=(90, 0), ab=(-10, 120), hf=-4, ff=(G, 0.16), fb=(G, 0.04))
    jf = dict(jh, hx=0.24, cr=-24, af=(94, 0))
    d, k, h = strike(0.34, jw, jh, jf, 0.07, 0.12, 0.2)
    c["Atk_Combo_0"] = dict(dur=d, keys=k, hits=h)

    # the cross drives the rear shoulder through: hips and chest turn in so the back fist lands as far as the jab
    cw = P(hx=-0.08, cr=8, af=(60, 120), ab=(-30, 135), hr=3)
    chit = P(hx=0.32, hy=-0.14, hr=-6, cr=-32, nr=16, af=(-20, 110), ab=(90, 0), ff=(G, 0.26), fb=(G, 0.08))
    cf = dict(chit, hx=0.34, cr=-34, ab=(94, 0))
    d, k, h = strike(0.38, cw, chit, cf, 0.09, 0.15, 0.24)
    c["Atk_Combo_7"] = dict(dur=d, keys=k, hits=h)

    kw = P(hx=-0.08, hy=-0.02, cr=10, af=(50, 110), ab=(20, 120), ff=(A, 70, -110, -20), fb=(G, 0.02))
    # the front kick pushes the hips in behind the heel
    kh = P(hx=0.52, hy=0.04, cr=24, nr=-12, af=(20, 120), ab=(-20, 100), ff=(A, 90, 0, -4), fb=(G, 0.24))
    kf = dict(kh, ff=(A, 94, -4, -4))
    d, k, h = strike(0.4, kw, kh, kf, 0.1, 0.17, 0.26)
    c["Atk_Combo_2"] = dict(dur=d, keys=k, hits=h)

    hw = P(hx=-0.1, hy=0.02, cr=12, nr=-6, af=(170, 40), ab=(165, 45), ff=(G, -0.04), fb=(G, 0.02))
    hh = P(hx=0.2, hy=-0.24, cr=-34, nr=18, af=(70, 10), ab=(64, 16), ff=(G, 0.18), fb=(G, 0.0))
    hf = dict(hh, hy=-0.26, cr=-38, af=(56, 12), ab=(50, 18))
    d, k, h = strike(0.45, hw, hh, hf, 0.14, 0.21, 0.3)
    c["Atk_Combo_3"] = dict(dur=d, keys=k, hits=h)

    # -- teleport strikes: uppercut (up and forward), hammer down, spinning heel (back)
    uw = P(hx=-0.04, hy=-0.16, cr=-10, af=(-10, 130), ab=(40, 110), ff=(G, 0.0), fb=(G, 0.0))
    uh = P(hx=0.12, hy=0.06, cr=4, nr=-14, af=(168, 12), ab=(-20, 100), ff=(G, 0.06), fb=(A, -10, -60, -30))
    uf = dict(uh, hy=0.08, af=(172, 8))
    d, k, h = strike(0.4, uw, uh, uf, 0.1, 0.16, 0.26)
    c["Atk_Combo_1"] = dict(dur=d, keys=k, hits=h)

    dw = P(hx=-0.04, hy=0.1, cr=10, nr=-10, af=(175, 30), ab=(170, 40), ff=(A, 40, -80), fb=(A, 10, -70))
    dh = P(hx=0.1, hy=-0.04, cr=-40, nr=28, af=(40, 6), ab=(34, 10), ff=(A, 30, -40), fb=(A, -10, -30))
    df = dict(dh, cr=-44, af=(28, 8), ab=(24, 12))
    d, k, h = strike(0.4, dw, dh, df, 0.1, 0.16, 0.26, end=FLY)
    c["Atk_Combo_4"] = dict(dur=d, keys=k, hits=h)

    bw = P(hx=-0.04, cr=14, nr=-4, af=(70, 120), ab=(-40, 120), ff=(A, 60, -120, -20), fb=(G, 0.0), hr=8)
    bh = P(hx=0.06, hy=0.04, cr=26, nr=-16, af=(-30, 90), ab=(40, 80), ff=(A, 104, -4, -10), fb=(G, -0.06), hr=10)
    bf = dict(bh, ff=(A, 100, -10, -10))
    d, k, h = strike(0.4, bw, bh, bf, 0.1, 0.17, 0.27)
    c["Atk_Combo_5"] = dict(dur=d, keys=k, hits=h)

    # -- extra combo steps that fighter records can name
    ew = P(hx=-0.06, cr=6, af=(120, 150), ab=(20, 110))
    eh = P(hx=0.2, hy=-0.1, cr=-22, nr=10, af=(90, 150), ab=(-20, 110), ff=(G, 0.14), fb=(G, 0.04))
    d, k, h = strike(0.34, ew, eh, dict(eh, hx=0.22), 0.08, 0.13, 0.2)
    c["Atk_Combo_6"] = dict(dur=d, keys=k, hits=h)  # elbow

    pw = P(hx=-0.1, hy=-0.1, cr=10, af=(20, 140), ab=(10, 140))
    ph = P(hx=0.2, hy=-0.14, cr=-22, nr=10, af=(96, 8), ab=(84, 12), hf=60, hb=60, ff=(G, 0.14), fb=(G, 0.02))
    d, k, h = strike(0.38, pw, ph, dict(ph, hx=0.24), 0.1, 0.15, 0.24)
    c["Atk_Combo_8"] = dict(dur=d, keys=k, hits=h)  # twin palm

    sw = P(hx=-0.06, hy=-0.36, cr=-14, af=(60, 100), ab=(-30, 60), ff=(G, -0.1), fb=(G, 0.0))
    sh = P(hx=-0.02, hy=-0.42, cr=-24, nr=12, af=(80, 60), ab=(-60, 30), ff=(G, 0.5), fb=(G, -0.02))
    d, k, h = strike(0.42, sw, sh, dict(sh, ff=(G, 0.52)), 0.12, 0.18, 0.28)
    c["Atk_Combo_9"] = dict(dur=d, keys=k, hits=h)  # low sweep

    ow = P(hx=-0.04, cr=10, af=(-20, 120), ab=(50, 110), hr=4)
    oh = P(hx=0.16, hy=-0.08, cr=-20, nr=10, af=(84, 80), ab=(-10, 110), ff=(G, 0.12), fb=(G, 0.04))
    d, k, h = strike(0.36, ow, oh, dict(oh, af=(80, 90)), 0.09, 0.14, 0.22)
    c["Atk_Combo_10"] = dict(dur=d, keys=k, hits=h)  # hook

    shw = P(hx=-0.1, hy=-0.14, cr=0, af=(70, 130), ab=(60, 130))
    shh = P(hx=0.26, hy=-0.18, cr=-30, nr=16, af=(60, 140), ab=(70, 130), ff=(G, 0.2), fb=(G, 0.1))
    d, k, h = strike(0.4, shw, shh, dict(shh, hx=0.28), 0.1, 0.16, 0.26)
    c["Atk_Combo_11"] = dict(dur=d, keys=k, hits=h)  # shoulder charge

    fw = P(hx=-0.04, cr=2, af=(120, 145), ab=(30, 110))
    fh = P(hx=0.14, hy=-0.06, cr=-14, nr=6, af=(100, 10), ab=(-20, 90), hf=-30, ff=(G, 0.1), fb=(G, 0.02))
    d, k, h = strike(0.32, fw, fh, dict(fh, af=(104, 6)), 0.07, 0.12, 0.19)
    c["Atk_Combo_12"] = dict(dur=d, keys=k, hits=h)  # back-fist

    rw = P(hx=-0.06, cr=12, af=(60, 120), ab=(-20, 110), ff=(A, 60, -120, -20), fb=(G, 0.0), hr=6)
    rh = P(hx=0.02, hy=0.06, cr=30, nr=-20, af=(0, 110), ab=(-40, 90), ff=(A, 122, -2, 0), fb=(G, -0.06), hr=10)
    d, k, h = strike(0.44, rw, rh, dict(rh, ff=(A, 118, -8, 0)), 0.12, 0.19, 0.3)
    c["Atk_Combo_13"] = dict(dur=d, keys=k, hits=h)  # high roundhouse

    aw = P(hx=-0.06, hy=-0.2, cr=-16, af=(10, 40), ab=(8, 44), ff=(G, 0.0), fb=(G, 0.0))
    ah = P(hx=0.1, hy=0.04, cr=6, nr=-12, af=(150, 20), ab=(146, 24), ff=(G, 0.06), fb=(G, 0.0))
    d, k, h = strike(0.4, aw, ah, dict(ah, af=(160, 16), ab=(156, 20)), 0.11, 0.17, 0.27)
    c["Atk_Combo_14"] = dict(dur=d, keys=k, hits=h)  # twin rising fists

    nw = P(hx=-0.04, hy=-0.16, cr=0, af=(30, 120), ab=(20, 120), ff=(G, 0.0), fb=(G, 0.0))
    nh = P(hx=0.16, hy=0.3, cr=-10, nr=8, af=(-30, 100), ab=(-40, 90), ff=(A, 96, -130, -30), fb=(A, -20, -40, -30))
    d, k, h = strike(0.42, nw, nh, dict(nh, hy=0.28), 0.11, 0.18, 0.28)
    c["Atk_Combo_15"] = dict(dur=d, keys=k, hits=h)  # flying knee

    # -- strong strikes
    sw1 = P(hx=-0.16, hy=-0.14, hr=4, cr=14, nr=-4, af=(-40, 130), ab=(60, 100), ff=(G, -0.04), fb=(G, -0.02))
    sh1 = P(hx=0.3, hy=-0.2, hr=-6, cr=-30, nr=16, af=(88, 0), ab=(-40, 110), hf=-6, ff=(G, 0.24), fb=(G, 0.1))
    sf1 = dict(sh1, hx=0.32, cr=-32, af=(92, 0))
    c["Atk_Strong_1"] = dict(dur=0.52, hits=[0.25], keys=[
        (0, STANCE, "out"), (0.18, sw1, "in"), (0.25, sh1, "outBack"), (0.36, sf1, "inOut"), (0.52, STANCE, "linear")])
    dash = P(hx=0.22, hy=-0.04, cr=-32, nr=18, af=(92, 0), ab=(-50, 60), ff=(A, 30, -70, -30), fb=(A, -40, -20, -40))
    c["Atk_Strong_Dash"] = dict(dur=0.5, hits=[0.07], keys=[
        (0, dict(dash, hx=0.1, af=(70, 40)), "outBack"), (0.07, dash, "linear"), (0.34, dict(dash, hx=0.24), "inOut"),
        (0.5, FLY, "linear")])

    # -- blasts and ultimates (their shots come from the skills, so no "Hit")
    bw0 = P(hx=-0.06, cr=8, af=(-30, 120), ab=(40, 100))
    bh0 = P(hx=0.12, hy=-0.1, cr=-14, nr=6, af=(90, 0), ab=(-20, 110), hf=70, ff=(G, 0.1), fb=(G, 0.0))
    c["Normal_Skill_0"] = dict(dur=0.42, keys=[
        (0, STANCE, "out"), (0.12, bw0, "in"), (0.18, bh0, "outBack"), (0.3, bh0, "inOut"), (0.42, STANCE, "linear")])
    bw1 = P(hx=-0.1, hy=-0.1, cr=10, af=(10, 140), ab=(0, 140))
    bh1 = P(hx=0.14, hy=-0.14, cr=-16, nr=6, af=(94, 0), ab=(86, 4), hf=75, hb=75, ff=(G, 0.12), fb=(G, 0.0))
    c["Normal_Skill_1"] = dict(dur=0.46, keys=[
        (0, STANCE, "out"), (0.14, bw1, "in"), (0.2, bh1, "outBack"), (0.34, bh1, "inOut"), (0.46, STANCE, "linear")])

    cup = P(hx=-0.16, hy=-0.22, hr=6, cr=16, nr=-8, af=(-30, 110), ab=(-40, 110), hf=50, hb=50, ff=(G, -0.02), fb=(G, -0.06))
    push = P(hx=0.14, hy=-0.24, hr=-4, cr=-16, nr=8, af=(92, 0), ab=(86, 4), hf=80, hb=80, ff=(G, 0.18), fb=(G, -0.06))
    c["Skill_Ultimate_1"] = dict(dur=1.3, keys=[  # beam: gather at the hip, thrust, hold the push
        (0, STANCE, "out"), (0.35, cup, "inOut"), (0.6, dict(cup, hy=-0.26, cr=18), "in"), (0.68, push, "outBack"),
        (0.95, dict(push, hx=0.16, cr=-18), "inOut"), (1.3, push, "linear")])
    raise_ = P(hx=-0.08, hy=-0.04, cr=12, nr=-16, af=(176, 20), ab=(30, 100), hf=180, ff=(G, 0.0), fb=(G, -0.04))
    throw = P(hx=0.2, hy=-0.18, cr=-30, nr=12, af=(70, 4), ab=(-30, 100), hf=60, ff=(G, 0.18), fb=(G, 0.04))
    c["Skill_Ultimate_2"] = dict(dur=1.1, keys=[  # orb: lift it overhead, hurl it
        (0, STANCE, "out"), (0.45, raise_, "inOut"), (0.62, dict(raise_, hx=-0.12, cr=18, af=(190, 30)), "in"),
        (0.7, throw, "outBack"), (0.9, dict(throw, cr=-34, af=(50, 6)), "inOut"), (1.1, STANCE, "linear")])
    crouch = P(hx=-0.12, hy=-0.34, cr=-20, nr=12, af=(-40, 90), ab=(-50, 90), ff=(G, 0.06), fb=(G, -0.06))
    rush = P(hx=0.3, hy=-0.02, cr=-40, nr=24, af=(92, 0), ab=(-60, 40), ff=(A, 20, -80, -40), fb=(A, -50, -30, -40))
    c["Skill_Ultimate_3"] = dict(dur=0.9, keys=[  # rush
        (0, STANCE, "out"), (0.3, crouch, "in"), (0.42, rush, "outBack"), (0.75, dict(rush, hx=0.32), "inOut"),
        (0.9, FLY, "linear")])
    # the rush strike: the charge held while the skill carries the fighter (it loops), then the finishing blow
    c["Skill_Rush_Loop"] = dict(dur=0.6, loop=True, keys=[
        (0, rush, "inOut"), (0.3, dict(rush, hx=0.33, hy=0.0, cr=-42, af=(94, 0), ab=(-64, 36)), "inOut"), (0.6, rush, "linear")])
    rwind = dict(rush, hx=0.16, cr=-22, af=(30, 130), ab=(20, 130))
    rblow = P(hx=0.36, hy=-0.04, hr=-4, cr=-40, nr=22, af=(96, 0), ab=(88, 4), hf=80, hb=80,
              ff=(A, 36, -70, -30), fb=(A, -46, -24, -40))
    c["Skill_Rush_End"] = dict(dur=0.45, keys=[
        (0, rush, "out"), (0.1, rwind, "in"), (0.16, rblow, "outBack"), (0.3, dict(rblow, hx=0.38, cr=-42), "inOut"),
        (0.45, FLY, "linear")])
    # the teleport strike: arriving low, a flurry of cuts from both hands, an overhead chop, then back on guard
    dlow = P(hx=0.04, hy=-0.2, cr=-16, nr=10, af=(20, 120), ab=(-10, 120), ff=(G, 0.14), fb=(G, -0.1))
    dcut1 = P(hx=0.2, hy=-0.14, hr=-4, cr=-26, nr=14, af=(96, 2), ab=(-30, 110), hf=70, ff=(G, 0.2), fb=(G, -0.04))
    dcut2 = P(hx=0.22, hy=-0.12, hr=-2, cr=-24, nr=10, af=(-10, 120), ab=(88, 4), hb=70, ff=(G, 0.18), fb=(G, -0.02))
    dwind = P(hx=0.06, hy=-0.06, cr=6, nr=-8, af=(165, 30), ab=(150, 40), ff=(G, 0.1), fb=(G, -0.06))
    dchop = P(hx=0.26, hy=-0.24, hr=-6, cr=-36, nr=18, af=(58, 4), ab=(50, 8), ff=(G, 0.22), fb=(G, -0.04))
    c["Skill_Dask_Slash"] = dict(dur=0.6, keys=[
        (0, dlow, "outBack"), (0.06, dcut1, "outBack"), (0.14, dict(dcut1, af=(70, 30)), "in"), (0.2, dcut2, "outBack"),
        (0.28, dwind, "in"), (0.36, dchop, "outBack"), (0.5, dict(dchop, hy=-0.26, cr=-38), "inOut"),
        (0.6, STANCE, "linear")])
    lift = P(hx=-0.04, hy=0.12, cr=10, nr=-14, af=(172, 30), ab=(168, 34), ff=(G, 0.0, 0.08, 20), fb=(G, 0.0, 0.04, 14))
    slam = P(hx=0.12, hy=-0.4, cr=-36, nr=20, af=(54, 6), ab=(48, 10), ff=(G, 0.14), fb=(G, -0.08))
    c["Skill_Ultimate_4"] = dict(dur=1.1, keys=[  # slam the ground
        (0, STANCE, "out"), (0.4, lift, "inOut"), (0.56, dict(lift, hy=0.16, af=(184, 36), ab=(180, 40)), "in"),
        (0.64, slam, "outBack"), (0.9, dict(slam, hy=-0.38), "inOut"), (1.1, STANCE, "linear")])

    # -- guard, charge, power-up, poses
    guard = P(hx=-0.06, hy=-0.14, cr=-10, nr=12, af=(62, 140), ab=(52, 146), hf=-20, hb=-20, ff=(G, -0.02), fb=(G, -0.04))
    c["Block"] = dict(dur=0.3, keys=[(0, STANCE, "outBack"), (0.12, guard, "inOut"), (0.3, dict(guard, hy=-0.15), "linear")])
    charge = P(hy=-0.24, hr=0, cr=6, nr=-10, af=(-18, 92), ab=(-24, 96), hf=-10, hb=-10, ff=(G, 0.06), fb=(G, -0.08))
    c["buff_power_2_1_2"] = dict(dur=0.8, slots="charge", keys=[
        (0, STANCE, "out"), (0.2, dict(charge, hy=-0.28, cr=2), "inOut"), (0.4, charge, "inOut"),
        (0.6, dict(charge, hy=-0.26, cr=7, nr=-12), "inOut"), (0.8, charge, "linear")])
    gather = P(hy=-0.3, cr=-24, nr=18, af=(40, 140), ab=(36, 140), ff=(G, 0.04), fb=(G, -0.04))
    burst = P(hy=-0.12, cr=12, nr=-22, af=(-40, 30), ab=(-54, 24), hf=-20, hb=-20, ff=(G, 0.08), fb=(G, -0.1))
    c["Tranform_1_1"] = dict(dur=1.0, slots="burst", keys=[
        (0, STANCE, "out"), (0.36, gather, "in"), (0.46, burst, "outBack"), (0.75, dict(burst, hy=-0.14, cr=10), "inOut"),
        (1.0, dict(burst, hy=-0.1, cr=8, nr=-16), "linear")])
    ready = P(hx=-0.02, hy=-0.04, cr=-4, nr=0, af=(80, 150), ab=(70, 150), hf=10, ff=(G, -0.08), fb=(G, 0.06))
    c["Tranform_2_1"] = dict(dur=0.6, keys=[
        (0, RELAX, "inOut"), (0.3, ready, "outBack"), (0.42, dict(ready, af=(84, 156)), "inOut"), (0.6, STANCE, "linear")])
    win = P(hx=0.0, hy=-0.02, cr=4, nr=-12, af=(176, 16), ab=(-14, 120), hb=40, ff=(G, -0.12), fb=(G, 0.14))
    c["Tranform_2_2"] = dict(dur=1.2, keys=[
        (0, STANCE, "out"), (0.3, dict(win, hy=-0.16, af=(120, 140), cr=-8), "in"), (0.42, win, "outBack"),
        (0.8, dict(win, hy=0.0), "inOut"), (1.2, dict(win, hy=-0.03, nr=-10), "linear")])

    # -- flight and jumps (held once reached)
    up = P(hy=0.06, cr=4, nr=-10, af=(-30, 40), ab=(-40, 36), hf=-20, hb=-20, ff=(A, 6, -40, -40), fb=(A, -14, -20, -46))
    down = P(hy=-0.04, cr=-10, nr=10, af=(60, 60), ab=(50, 70), ff=(A, 60, -110, -10), fb=(A, 30, -100, -16))
    fwd = P(hx=0.06, cr=-34, nr=22, af=(-40, 50), ab=(-56, 40), ff=(A, -10, -50, -40), fb=(A, -34, -24, -46))
    back = P(hx=-0.06, cr=12, nr=-6, af=(70, 100), ab=(60, 100), ff=(A, 50, -60, -10), fb=(A, 20, -80, -20))
    for name, pose in (("Move_Up", up), ("Move_Down", down), ("Move_Forward", fwd), ("Move_Back", back)):
        c[name] = dict(dur=0.4, keys=[(0, FLY, "out"), (0.22, pose, "inOut"), (0.4, dict(pose, hy=pose["hy"] + 0.02), "linear")])
    squat = P(hy=-0.3, cr=-16, nr=12, af=(-20, 60), ab=(-30, 60), ff=(G, 0.02), fb=(G, -0.02))
    tuck = P(hy=0.1, cr=-6, af=(-40, 70), ab=(-50, 70), ff=(A, 50, -100, -20), fb=(A, 20, -110, -26))
    c["Jump_Up_1_1"] = dict(dur=0.4, keys=[(0, STANCE, "out"), (0.1, squat, "outBack"), (0.22, tuck, "inOut"), (0.4, dict(tuck, hy=0.12), "linear")])
    reach = P(hy=0.0, cr=0, nr=6, af=(100, 30), ab=(80, 30), ff=(A, 24, -40, -10), fb=(A, 10, -30, -10))
    c["Jump_Down_1_1"] = dict(dur=0.4, keys=[(0, tuck, "inOut"), (0.24, reach, "inOut"), (0.4, dict(reach, hy=-0.02), "linear")])

    # -- being hit
    h0 = P(hx=-0.1, hy=-0.06, cr=16, nr=-24, af=(20, 100), ab=(0, 80), ff=(G, 0.0), fb=(G, -0.04))
    c["Hit_Normal_0"] = dict(dur=0.3, keys=[(0, STANCE, "outBack"), (0.06, h0, "out"), (0.3, STANCE, "linear")])
    h1 = P(hx=-0.2, hy=-0.2, hr=6, cr=-34, nr=18, af=(-50, 50), ab=(-60, 40), ff=(G, -0.08), fb=(G, -0.1))
    c["Hit_Normal_1"] = dict(dur=0.36, keys=[(0, STANCE, "outBack"), (0.06, h1, "out"), (0.2, dict(h1, hx=-0.22, cr=-28), "inOut"), (0.36, STANCE, "linear")])
    thrown = P(hx=-0.3, hy=0.1, hr=30, cr=20, nr=-30, af=(120, 30), ab=(140, 20), ff=(A, 60, -40, -10), fb=(A, 46, -20, -10))
    falling = P(hx=-0.6, hy=-0.75, hr=70, cr=10, nr=-10, af=(150, 20), ab=(170, 10), ff=(A, 80, -30, 0), fb=(A, 76, -10, 0))
    lying = P(hx=-0.4, hy=-1.45, hr=90, cr=0, nr=-6, af=(-84, 16), ab=(-100, 8), hf=10, ff=(A, 112, -44, 10), fb=(A, 96, -10, 20))
    bounce = dict(lying, hy=-1.36, hr=86, nr=-12, af=(-60, 40), ff=(A, 120, -50, 10), fb=(A, 104, -20, 20))
    c["Hit_die"] = dict(dur=1.0, keys=[(0, STANCE, "outBack"), (0.1, thrown, "in"), (0.42, falling, "in"), (0.56, lying, "out"),
                                       (0.68, bounce, "in"), (0.8, lying, "out"), (1.0, lying, "linear")])

    # -- teleport: a sharp squash, a thin stretch, gone and back
    c["Teleport"] = dict(dur=0.2, slots="teleport", keys=[
        (0, STANCE, "in"), (0.05, dict(STANCE, hy=-0.18, sq=(1.2, 0.8)), "out"), (0.1, dict(STANCE, sq=(0.35, 1.4), cr=-2), "stepped"),
        (0.14, dict(STANCE, sq=(0.5, 1.25)), "out"), (0.2, STANCE, "linear")])
    return c


# Combo sets for fighter records: four steps each, neighbours different.
COMBO_SETS = {
    "standard": ["Atk_Combo_0", "Atk_Combo_7", "Atk_Combo_2", "Atk_Combo_3"],
    "brawler": ["Atk_Combo_10", "Atk_Combo_6", "Atk_Combo_11", "Atk_Combo_14"],
    "kicker": ["Atk_Combo_12", "Atk_Combo_9", "Atk_Combo_13", "Atk_Combo_15"],
    "palm": ["Atk_Combo_0", "Atk_Combo_8", "Atk_Combo_13", "Atk_Combo_3"],
    "rushdown": ["Atk_Combo_12", "Atk_Combo_10", "Atk_Combo_15", "Atk_Combo_11"],
}
