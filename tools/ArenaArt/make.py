"""Writes the arenas' layered SVG art and their layouts into content/.

    python3 tools/ArenaArt/make.py [NAME ...]

The cliff temple is drawn by hand in content/Art/Arenas/cliff_temple; the arenas here follow its frame (kit.FRAME),
so that one set of bounds and margins keeps every layer's edges out of view.
"""

import json
import os
import sys

sys.path.insert(0, os.path.dirname(__file__))
import kit  # noqa: E402
import forge  # noqa: E402
import glacier  # noqa: E402
import harbour  # noqa: E402
import observatory  # noqa: E402
import orchard  # noqa: E402

ARENAS = [orchard, forge, glacier, harbour, observatory]

ROOT = os.path.abspath(os.path.join(os.path.dirname(__file__), "..", ".."))
CONTENT = os.path.join(ROOT, "content")


def layout(module):
    layers = []
    for name, file, size, position, pivot, factor in kit.FRAME:
        layer = {"name": name, "art": f"Art/Arenas/{module.NAME}/{file}.svg", "size": list(size), "position": list(position)}
        if pivot != (0.5, 0.5):
            layer["pivot"] = list(pivot)
        layer["factor"] = list(factor)
        layers.append("    " + json.dumps(layer))
    return (
        "{\n"
        f"  // {module.NOTE}\n"
        "  // The ground line is where the fighters' feet rest, on the floor's walking line; spawn points stand on it.\n"
        '  "left": -450,\n  "right": 450,\n  "sky": 350,\n  "ground": -30,\n'
        '  "p1Spawn": [-80, -30],\n  "p2Spawn": [80, -30],\n'
        '  "layers": [\n' + ",\n".join(layers) + "\n  ]\n}\n"
    )


def main(names):
    for module in ARENAS:
        if names and module.NAME not in names:
            continue
        folder = os.path.join(CONTENT, "Art", "Arenas", module.NAME)
        os.makedirs(folder, exist_ok=True)
        for _, file, *_ in kit.FRAME:
            with open(os.path.join(folder, f"{file}.svg"), "w") as out:
                out.write(getattr(module, file)())
        with open(os.path.join(CONTENT, "Arenas", f"{module.NAME}.json"), "w") as out:
            out.write(layout(module))
        print(module.NAME)


if __name__ == "__main__":
    main(sys.argv[1:])
