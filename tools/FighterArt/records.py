"""Writes the first draft of each roster fighter's records, content/CharacterInfo/<name>_0..2.json.

    python3 tools/FighterArt/records.py [--force | --skills]

Each fighter is quick, heavy, Ki-minded or balanced; level 0 holds what differs from base.json, each higher
level names the one below and grows by about a fifth. A file that already exists is kept unless --force is given,
since records are tuned by hand once they are written. --skills rewrites only the moves each fighter casts
(its ultimates at each level and its counter's flourish) in every record there is, and leaves the numbers alone.
"""

import json
import os
import sys

ROOT = os.path.abspath(os.path.join(os.path.dirname(__file__), "..", ".."))
FOLDER = os.path.join(ROOT, "content", "CharacterInfo")

GROWTH = 1.2  # each level is about a fifth stronger
KI_GROWTH = 1.1  # and charges a tenth faster

# name: (display name, kind, effect colour, Ki colour, whether the top level fires a volley; SIGNATURES says which)
ROSTER = {
    "juniper": ("Juniper", "ki", "Gold", "#9DFF6A", False),
    "cinder": ("Cinder", "quick", "Red", "#FF7A2A", False),
    "marlo": ("Marlo", "heavy", "Blue", "#5CF2E0", False),
    "tamsin": ("Tamsin", "quick", "Red", "#FF6A9A", False),
    "oxbow": ("Oxbow", "heavy", "Blue", "#5FC8F2", False),
    "quill": ("Quill", "ki", "Blue", "#7AA8FF", False),
    "dynamo": ("Dynamo", "heavy", "Gold", "#FFE23A", False),
    "vesper": ("Vesper", "ki", "Violet", "#D8A8FF", True),
    "halcyon": ("Halcyon", "quick", "Blue", "#46B8FF", False),
    "nyx": ("Nyx", "quick", "Violet", "#B88AFF", False),
    "basalt": ("Basalt", "heavy", "Blue", "#6AE8FF", False),
    "solenne": ("Solenne", "ki", "Gold", "#FFD23A", False),
    "ravel": ("Ravel", "ki", "Violet", "#FF4DC8", False),
    "blue": ("Blue", "balanced", "Blue", "#7ADCFF", False),
    "hood": ("Hood", "balanced", "Gold", "#C8FF5A", False),
    "ice": ("Ice", "quick", "Blue", "#9AF2FF", False),
    "white_bear": ("White Bear", "heavy", "Blue", "#7AE8FF", False),
    "pipit": ("Pipit", "quick", "Gold", "#FFE23A", False),
    "gantry": ("Gantry", "heavy", "Gold", "#FF9A3A", False),
    "fortuna": ("Fortuna", "quick", "Violet", "#FF5AB8", True),
    "warden": ("Warden", "heavy", "Gold", "#FFB23A", False),
    "zenith": ("Zenith", "ki", "Violet", "#A8B8FF", False),
    "zarvok": ("Zarvok", "heavy", "Red", "#FF3A4A", False),
    "yule": ("Yule", "ki", "Gold", "#FFD26A", True),
    "dawn": ("Dawn", "quick", "Red", "#FFA83A", False),
    "noon": ("Noon", "balanced", "Gold", "#FFC23A", False),
    "dusk": ("Dusk", "ki", "Violet", "#C8A0FF", False),
}

HIT_FX = {"Blue": "Blue", "Gold": "Yellow", "Red": "Red", "Violet": "White"}
COUNTER_COLOUR = {"Blue": "Blue", "Gold": "Gold", "Red": "Gold", "Violet": "Gold"}

# What each kind changes at level 0: HP, walking speed, Ki charge, blast cost, combo set, the damage of each row.
KINDS = {
    "quick": dict(hp=920, spd=[172, 116], charge=35.0, blast=10, combo="rushdown", dash_wait=0.12,
                  lunge=1.2, steps=(-0.03, -0.02), dame={"ATK_COMBO_1": 18, "ATK_COMBO_2": 18, "ATK_COMBO_3": 23,
                                                           "ATK_COMBO_4": 42, "DASH_ATK": 33, "SUPER_ATK_1": 36}),
    "heavy": dict(hp=1100, spd=[130, 88], charge=33.0, blast=10, combo="brawler", dash_wait=0.18,
                  lunge=0.85, steps=(0.05, 0.03), dame={"ATK_COMBO_1": 22, "ATK_COMBO_2": 22, "ATK_COMBO_3": 28,
                                                          "ATK_COMBO_4": 50, "SUPER_ATK_1": 48, "COUNTER": 46}),
    "ki": dict(hp=960, spd=[148, 100], charge=42.0, blast=8, combo="palm", dash_wait=0.15,
               lunge=1.0, steps=(0.0, 0.0), dame={"ATK_COMBO_1": 19, "ATK_COMBO_2": 19, "ATK_COMBO_3": 24,
                                                    "ATK_COMBO_4": 43, "NORMAL_MOVE": 30, "ULTIMATE_MOVE_0": 170,
                                                    "ULTIMATE_MOVE_2": 14}),
    "balanced": dict(hp=1000, spd=[150, 100], charge=35.0, blast=10, combo="standard", dash_wait=0.15,
                     lunge=1.0, steps=(0.0, 0.0), dame={}),
}


def base_rows():
    """The hit rows of base.json, read past its comments."""
    text = open(os.path.join(FOLDER, "base.json")).read()
    lines = [line for line in text.splitlines() if not line.strip().startswith("//")]
    base = json.loads("\n".join(lines))
    return base, {row["index"]: row["dame"] for row in base["hitDataList"]}


def combo_sets():
    with open(os.path.join(ROOT, "content", "Rigs", "combo_sets.json")) as fh:
        return json.load(fh)


# The share of an equal opponent's HP that each fighter's ultimate takes differs with the skill it casts; these
# factors bring each level's ultimate hits to about a fifth of a bar. The rows scaled are those of an ultimate's
# bullets and final hit, not the timed hits that beams and the counter's flurry share.
ULTIMATE_ROWS = ("ULTIMATE_MOVE_0", "ULTIMATE_MOVE_1")
ULTIMATE_SCALE = {
    "marlo": (1.45, 1.0, 1.0),
    "oxbow": (1.0, 1.45, 1.45),
    "dynamo": (1.0, 1.8, 1.8),
    "halcyon": (1.0, 1.2, 1.2),
    "nyx": (1.2, 1.0, 1.0),
    "blue": (1.0, 1.3, 1.3),
    "hood": (1.0, 1.3, 1.3),
    "ice": (1.0, 1.55, 1.55),
    "pipit": (1.2, 1.2, 1.2),
    "noon": (1.0, 1.3, 1.3),
    "dawn": (1.0, 0.85, 0.85),
}


def scale_ultimate(name, level, record, kind, dames):
    """Gives a level's ultimate rows their factor; level 0 takes the rows from its kind or base.json to scale them."""
    factor = ULTIMATE_SCALE.get(name, (1.0, 1.0, 1.0))[level]
    if factor == 1.0:
        return record
    rows = record.setdefault("hitDataList", [])
    for index in ULTIMATE_ROWS:
        row = next((r for r in rows if r["index"] == index), None)
        if row is None:
            row = {"index": index, "dame": KINDS[kind]["dame"].get(index, dames[index])}
            rows.append(row)
        elif "dame" not in row:
            row["dame"] = KINDS[kind]["dame"].get(index, dames[index]) * GROWTH ** level
        row["dame"] = round(row["dame"] * factor)
    return record


def level0(name, display, kind, colour, ki, base, dames):
    k = KINDS[kind]
    steps = []
    for i, step in enumerate(base["atkData"]):
        change, end = k["steps"]
        steps.append({
            "spdMax": round(step["spdMax"] * k["lunge"]),
            "atkSound": step["atkSound"],
            "friction": step["friction"],
            "moveTime": step["moveTime"],
            "endTime": round(step["endTime"] + end, 3),
            "changeTime": round(step["changeTime"] + change, 3),
        })
    rows = [{"index": "NORMAL_MOVE", "hitFx": f"Effects/HitHeavy_{HIT_FX[colour]}"}]
    for index, dame in k["dame"].items():
        match = next((r for r in rows if r["index"] == index), None)
        if match:
            match["dame"] = dame
        else:
            rows.append({"index": index, "dame": dame})
    return {
        "base": "base",
        "fighterName": display,
        "animatorController": f"{name}_0",
        "maxHP": k["hp"],
        "maxKI": 100,
        "moveSpd": k["spd"],
        "kiColor": ki,
        "ghostColor": ki + "80",
        "normalMoveData": {"projectile": {"prefab": f"Skills/KiBlast_{colour}"}, "kiCost": k["blast"]},
        "ultimateMoveData": {
            "projectile": {"prefab": f"Skills/Brasq_{colour}"},
            "prepareFx": [{"prefab": f"Effects/BeamCharge_{colour}", "timeCreate": 0.05, "offset": [32, 10, 0],
                           "isAutoDestroy": False}],
        },
        "chargeEnergyData": {"recoverySpd": k["charge"]},
        "dashStateData": {"waitTime": k["dash_wait"]},
        "counterStateData": {"projectile": [{"prefab": f"Skills/CounterKi_{COUNTER_COLOUR[colour]}", "timeCreate": 0.1,
                                             "offset": [24, 6, 0], "isAutoDestroy": True}]},
        "atkData": steps,
        "hitDataList": rows,
        "comboAttackList": combo_sets()[k["combo"]],
    }


def higher(name, level, kind, colour, volley, dames):
    k = KINDS[kind]
    grow = GROWTH ** level
    rows = []
    for index, dame in dames.items():
        rows.append({"index": index, "dame": round(k["dame"].get(index, dame) * grow)})
    record = {
        "base": f"{name}_{level - 1}",
        "animatorController": f"{name}_{level}",
        "maxHP": round(k["hp"] * grow),
        "maxKI": round(100 * grow),
        "chargeEnergyData": {"recoverySpd": round(k["charge"] * KI_GROWTH ** level, 1)},
        "hitDataList": rows,
    }
    return record


# ----- the moves each fighter casts -----
#
# A level's ultimate is one of the makers below. Lower levels fire a beam or a smaller form of the top level's move.

HANDS = [30, 8, 0]  # where the charge gathers, in front of the chest
MUZZLE = [32, 10, 0]  # where a beam, a bullet or an emitter leaves the hands


CHARGE_COLOURS = ("Blue", "Gold", "Red", "Violet")  # the gathering light's colours; others gather gold


def _charge(colour):
    colour = colour if colour in CHARGE_COLOURS else "Gold"
    return [{"prefab": f"Effects/UltimateCharge_{colour}", "timeCreate": 0.05, "offset": HANDS, "isAutoDestroy": False}]


def _plain(prefab, at, offset, clip, prepare):
    return {
        "ultimateCustom": "",
        "ultimateMoveData": {
            "projectile": {"prefab": prefab, "timeCreate": at, "offset": offset, "isAutoDestroy": False},
            "prepareFx": prepare,
            "animationName": clip,
        },
    }


def beam(colour):
    charge = [{"prefab": f"Effects/BeamCharge_{colour}", "timeCreate": 0.05, "offset": MUZZLE, "isAutoDestroy": False}]
    return _plain(f"Skills/Brasq_{colour}", 1.2, MUZZLE, "Skill_Ultimate_1", charge)


def bullet(kind, colour):
    """A one-hit bullet, a chasing or following one, the power orb, or an emitter ("SkillFireBulletManager_Stream")."""
    return _plain(f"Skills/{kind}_{colour}", 1.2, MUZZLE, "Skill_Ultimate_1", _charge(colour))


def explosion(kind, colour):
    """An explosion that goes off well ahead of the caster, where the opponent stands."""
    return _plain(f"Skills/{kind}_{colour}", 1.2, [120, 10, 0], "Skill_Ultimate_1", _charge(colour))


def strike(kind, colour):
    """The rush and the lance ("SkillMoveForward_Rush"), and the teleport cut ("SkillDask")."""
    clip = "Teleport" if kind == "SkillDask" else "Skill_Ultimate_3"
    return _plain(f"Skills/{kind}_{colour}", 1.2, [24, 4, 0], clip, [])


# The fire skills: the caster's clip, the moment in it that the skill leaves the hands, and where it starts.
FLAMES = {
    "SkillFireBullet": ("Skill_Ultimate_2", 0.7, [30, 10, 0]),
    "SkillSpecial": ("Skill_Ultimate_4", 0.64, [24, -30, 0]),
    "FireAcePlaced": ("Skill_Ultimate_4", 0.64, [28, 10, 0]),
    "FireAceRush": ("Skill_Ultimate_3", 0.42, [18, 0, 0]),
    "FireAceFlight": ("Skill_Ultimate_2", 0.7, [30, 6, 0]),
    "FireAceTeleport": ("Skill_Ultimate_1", 0.68, [0, 0, 0]),
}

# Fire holds its victim where it stands: a caster's timed rows barely push, or the victim leaves the flames
# before their final hit.
HOLDING_PUSH = 10


def flame(kind, colour):
    clip, at, offset = FLAMES[kind]
    return _plain(f"Skills/{kind}_{colour}", at, offset, clip, [])


def aimed(prefab):
    """The aimed shot: made at once, aimed at the opponent, let go at its time."""
    return {
        "ultimateCustom": "S1",
        "ultimateMoveS1Data": {
            "projectile": {"prefab": prefab, "timeCreate": 1.0, "offset": HANDS, "isAutoDestroy": True},
            "endTime": 2.2,
            "chargeEnergyTime": 0.8,
            "pushSpeed": 6,
            "kiCost": 60,
            "animationName": "Skill_Ultimate_1",
            "isShowAura": True,
        },
    }


def scatter(prefab, colour, shots):
    return {
        "ultimateCustom": "S2",
        "ultimateMoveS2Data": {
            "projectile": {"prefab": prefab, "timeCreate": 1.1, "offset": HANDS, "isAutoDestroy": True},
            "chargeAuraPrefab": {"prefab": f"Effects/UltimateCharge_{colour}", "offset": HANDS},
            "endTime": 2.6,
            "chargeEnergyTime": 0.9,
            "kiCost": 60,
            "numProjectile": shots,
            "randomPos": True,
            "animationName": "Skill_Ultimate_1",
            "isShowAura": True,
        },
    }


def ring(prefab, colour, shots):
    return {
        "ultimateCustom": "S3",
        "ultimateMoveS3Data": {
            "projectile": {"prefab": prefab, "timeCreate": 1.0, "offset": HANDS, "isAutoDestroy": True},
            "chargeAuraPrefab": {"prefab": f"Effects/UltimateCharge_{colour}", "offset": HANDS},
            "endTime": 2.0,
            "chargeEnergyTime": 0.8,
            "kiCost": 60,
            "numProjectile": shots,
            "animationName": "Skill_Ultimate_1",
            "isShowAura": True,
        },
    }


# A volley is of great blasts: each shot of it hits with the ultimate's row, so a volley of thrown blasts, which
# nothing stops after the first, would take most of a bar. A ring lands at most two of its shots, so either will do.
def blasts(colour):
    return f"Skills/KiBlast_{colour}"


def great(colour):
    return f"Skills/KiBlastUltimate_{colour}"


# The counter's flourishes: a needle of light from the hands, or a flurry of cuts on the one just struck.
def needle(colour):
    return {"prefab": f"Skills/FingerBeam_{colour}", "timeCreate": 0.12, "offset": [24, 6, 0], "isAutoDestroy": True}


def flurry(colour):
    return {"prefab": f"Skills/MutiHitSkill_{colour}", "timeCreate": 0.1, "offset": [44, 4, 0], "isAutoDestroy": True}


# The counter's own blast, as base.json gives it.
COUNTER_BLAST = {"prefab": "Skills/CounterKi_Gold", "timeCreate": 0.1, "offset": [24, 6, 0], "isAutoDestroy": True}

# name: (the ultimate at levels 0, 1 and 2; the counter's flourish or None)
SIGNATURES = {
    "kestrel": ((beam("Blue"), beam("Blue"), beam("Blue")), needle("Blue")),
    "brannoc": ((beam("Gold"), beam("Gold"), beam("Gold")), flurry("Gold")),
    "sable": ((beam("Violet"), scatter(great("Violet"), "Violet", 5), scatter(great("Violet"), "Violet", 7)), None),
    "juniper": ((beam("Gold"), flame("SkillSpecial", "Green"), flame("SkillSpecial", "Green")), None),
    "cinder": ((beam("Red"), flame("SkillFireBullet", "Red"), flame("SkillFireBullet", "Red")), None),
    "marlo": ((bullet("OneHitSkillCircle", "Blue"), bullet("PowerOrb", "Blue"), bullet("PowerOrb", "Blue")), None),
    "tamsin": ((beam("Red"), strike("SkillMoveForward_Rush", "Red"), strike("SkillMoveForward_Rush", "Red")),
               needle("Red")),
    "oxbow": ((strike("SkillMoveForward_Rush", "Blue"), explosion("SkillExplosionCircleOneHit", "Blue"),
               explosion("SkillExplosionCircleOneHit", "Blue")), flurry("Blue")),
    "quill": ((beam("Blue"), bullet("SkillBulletChaseEnemy", "Blue"), bullet("SkillBulletChaseEnemy", "Blue")),
              needle("Blue")),
    "dynamo": ((beam("Gold"), bullet("SkillFireBulletManager_Stream", "Gold"),
                bullet("SkillFireBulletManager_Stream", "Gold")), flurry("Gold")),
    "vesper": ((beam("Violet"), ring(blasts("Violet"), "Violet", 8),
                ring(great("Violet"), "Violet", 12)), None),
    "halcyon": ((beam("Blue"), aimed("Skills/TavoSkill_Blue"), aimed("Skills/TavoSkill_Blue")), None),
    "nyx": ((bullet("SkillBulletChaseEnemy", "Violet"), strike("SkillDask", "Violet"), strike("SkillDask", "Violet")),
            needle("Violet")),
    "basalt": ((beam("Blue"), flame("FireAcePlaced", "Blue"), flame("FireAcePlaced", "Blue")), None),
    "solenne": ((beam("Gold"), explosion("SkillExplosionCircle", "Gold"), explosion("SkillExplosionCircle", "Gold")),
                None),
    "ravel": ((beam("Violet"), bullet("SkillBulletFollowEnemy", "Violet"), bullet("SkillBulletFollowEnemy", "Violet")),
              None),
    "blue": ((beam("Blue"), bullet("OneHitSkillBox", "Blue"), bullet("OneHitSkillBox", "Blue")), None),
    "hood": ((beam("Gold"), bullet("SkillFireBulletManager_Single", "Green"),
              bullet("SkillFireBulletManager_Single", "Green")), needle("Gold")),
    "ice": ((beam("Blue"), bullet("SkillFireBulletManager_Spray", "Blue"), bullet("SkillFireBulletManager_Spray", "Blue")),
            None),
    "white_bear": ((beam("Blue"), flame("FireAceRush", "Blue"), flame("FireAceRush", "Blue")), flurry("Blue")),
    "pipit": ((bullet("SkillBulletChaseEnemy", "Gold"), bullet("OneHitSkillCircle", "Gold"),
               bullet("OneHitSkillCircle", "Gold")), None),
    "gantry": ((beam("Gold"), strike("SkillMoveForward_Growing", "Gold"), strike("SkillMoveForward_Growing", "Gold")),
               None),
    "fortuna": ((beam("Violet"), scatter(great("Red"), "Red", 6), scatter(great("Red"), "Red", 9)), None),
    "warden": ((beam("Gold"), flame("FireAceFlight", "Gold"), flame("FireAceFlight", "Gold")), None),
    "zenith": ((beam("Violet"), bullet("PowerOrb", "Violet"), bullet("PowerOrb", "Violet")), None),
    "zarvok": ((beam("Red"), beam("Red"), beam("Red")), flurry("Gold")),
    "yule": ((beam("Gold"), ring(great("Gold"), "Gold", 8), ring(great("Gold"), "Gold", 12)), None),
    "dawn": ((beam("Red"), flame("FireAceTeleport", "Red"), flame("FireAceTeleport", "Red")), None),
    "noon": ((beam("Gold"), aimed("Skills/OneHitSkillBox_Gold"), aimed("Skills/OneHitSkillBox_Gold")), None),
    "dusk": ((beam("Violet"), beam("Violet"), beam("Violet")), needle("Violet")),
}


def casts_fire(name):
    levels, _ = SIGNATURES[name]
    return any(
        level.get("ultimateMoveData", {}).get("projectile", {}).get("prefab", "").split("/")[-1].rsplit("_", 1)[0]
        in FLAMES
        for level in levels
    )


# Every shot of a volley hits with the ultimate's row, so at a volley's level that row is one shot's worth.
VOLLEY_SHOT = {1: 40, 2: 40}


def with_skills(name, level, record):
    """The record with the moves its fighter casts at this level; its numbers untouched."""
    levels, flourish = SIGNATURES[name]
    out = {}
    for key, value in record.items():
        out[key] = value
        if key == "base":
            # Just under the base, away from the numbers that tuning changes.
            for skill_key, skill_value in levels[level].items():
                if skill_key not in record:
                    out[skill_key] = skill_value
    for skill_key, skill_value in levels[level].items():
        if skill_key in record:
            out[skill_key] = skill_value
    if out.get("ultimateCustom") == "S2" and level in VOLLEY_SHOT:
        rows = out.setdefault("hitDataList", [])
        row = next((r for r in rows if r["index"] == "ULTIMATE_MOVE_0"), None)
        if row is None:
            rows.append({"index": "ULTIMATE_MOVE_0", "dame": VOLLEY_SHOT[level]})
        else:
            row["dame"] = VOLLEY_SHOT[level]
    if level == 0 and flourish:
        counter = out.setdefault("counterStateData", {})
        shots = [s for s in counter.get("projectile", []) if "CounterKi_" in s.get("prefab", "")]
        counter["projectile"] = (shots or [COUNTER_BLAST]) + [flourish]
    if level == 0 and casts_fire(name):
        rows = out.setdefault("hitDataList", [])
        for index in ("ULTIMATE_MOVE_1", "ULTIMATE_MOVE_2"):
            row = next((r for r in rows if r["index"] == index), None)
            if row is None:
                rows.append({"index": index, "pushForce": HOLDING_PUSH})
            else:
                row["pushForce"] = HOLDING_PUSH
    return out


def write_skills():
    """Gives every record there is the moves its fighter casts."""
    written = 0
    for name in SIGNATURES:
        for level in range(3):
            path = os.path.join(FOLDER, f"{name}_{level}.json")
            with open(path) as fh:
                record = json.load(fh)
            with open(path, "w") as fh:
                fh.write(json.dumps(with_skills(name, level, record), indent=2) + "\n")
            written += 1
    print(f"{written} records given their moves")


def write(path, record, force):
    if os.path.exists(path) and not force:
        return False
    with open(path, "w") as fh:
        fh.write(json.dumps(record, indent=2) + "\n")
    return True


def main():
    if "--skills" in sys.argv:
        write_skills()
        return
    force = "--force" in sys.argv
    base, dames = base_rows()
    written = 0
    for name, (display, kind, colour, ki, volley) in ROSTER.items():
        first = with_skills(name, 0, level0(name, display, kind, colour, ki, base, dames))
        first = scale_ultimate(name, 0, first, kind, dames)
        written += write(os.path.join(FOLDER, f"{name}_0.json"), first, force)
        for level in (1, 2):
            record = with_skills(name, level, higher(name, level, kind, colour, volley, dames))
            record = scale_ultimate(name, level, record, kind, dames)
            written += write(os.path.join(FOLDER, f"{name}_{level}.json"), record, force)
    print(f"{written} records written")


if __name__ == "__main__":
    main()
