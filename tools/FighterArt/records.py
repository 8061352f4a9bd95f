"""Writes the first draft of each roster fighter's records, content/CharacterInfo/<name>_0..2.json.

    python3 tools/FighterArt/records.py [--force]

Each fighter is quick, heavy, Ki-minded or balanced; level 0 holds what differs from base.json, each higher
level names the one below and grows by about a fifth. A file that already exists is kept unless --force is given,
since records are tuned by hand once they are written.
"""

import json
import os
import sys

ROOT = os.path.abspath(os.path.join(os.path.dirname(__file__), "..", ".."))
FOLDER = os.path.join(ROOT, "content", "CharacterInfo")

GROWTH = 1.2  # each level is about a fifth stronger
KI_GROWTH = 1.1  # and charges a tenth faster

# name: (display name, kind, effect colour, Ki colour, whether the top level fires a volley instead of a beam)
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
    if level == 2 and volley:
        record["ultimateCustom"] = "S2"
        record["ultimateMoveS2Data"] = {"projectile": {"prefab": f"Skills/KiBlast_{colour}"}}
    return record


def write(path, record, force):
    if os.path.exists(path) and not force:
        return False
    with open(path, "w") as fh:
        fh.write(json.dumps(record, indent=2) + "\n")
    return True


def main():
    force = "--force" in sys.argv
    base, dames = base_rows()
    written = 0
    for name, (display, kind, colour, ki, volley) in ROSTER.items():
        written += write(os.path.join(FOLDER, f"{name}_0.json"), level0(name, display, kind, colour, ki, base, dames), force)
        for level in (1, 2):
            written += write(os.path.join(FOLDER, f"{name}_{level}.json"), higher(name, level, kind, colour, volley, dames), force)
    print(f"{written} records written")


if __name__ == "__main__":
    main()
