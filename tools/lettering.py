#!/usr/bin/env python3
"""Draws the game's logo and the big words (READY, FIGHT, KO, WIN, LOSE, VS, the difficulties) as slanted block lettering
into content/UI."""
import os

# Each letter is a set of strokes on a grid 4 wide and 6 high (y down); the strokes are drawn as thick shapes.
LETTERS = {
    "R": [[(0, 6), (0, 0), (3, 0), (4, 1), (4, 2), (3, 3), (0, 3)], [(2, 3), (4, 6)]],
    "E": [[(4, 0), (0, 0), (0, 6), (4, 6)], [(0, 3), (3, 3)]],
    "A": [[(0, 6), (0, 1.5), (1.5, 0), (2.5, 0), (4, 1.5), (4, 6)], [(0, 3.5), (4, 3.5)]],
    "D": [[(0, 0), (0, 6), (2.5, 6), (4, 4.5), (4, 1.5), (2.5, 0), (0, 0)]],
    "Y": [[(0, 0), (2, 3), (4, 0)], [(2, 3), (2, 6)]],
    "F": [[(4, 0), (0, 0), (0, 6)], [(0, 3), (3, 3)]],
    "I": [[(2, 0), (2, 6)]],
    "G": [[(4, 1), (3, 0), (1, 0), (0, 1), (0, 5), (1, 6), (3, 6), (4, 5), (4, 3.2), (2.2, 3.2)]],
    "H": [[(0, 0), (0, 6)], [(4, 0), (4, 6)], [(0, 3), (4, 3)]],
    "T": [[(0, 0), (4, 0)], [(2, 0), (2, 6)]],
    "K": [[(0, 0), (0, 6)], [(4, 0), (0.6, 3.4)], [(1.6, 2.6), (4, 6)]],
    "O": [[(1, 0), (3, 0), (4, 1), (4, 5), (3, 6), (1, 6), (0, 5), (0, 1), (1, 0)]],
    "W": [[(0, 0), (0.8, 6), (2, 3), (3.2, 6), (4, 0)]],
    "N": [[(0, 6), (0, 0), (4, 6), (4, 0)]],
    "L": [[(0, 0), (0, 6), (4, 6)]],
    "S": [[(4, 1), (3, 0), (1, 0), (0, 1), (0, 2), (1, 3), (3, 3), (4, 4), (4, 5), (3, 6), (1, 6), (0, 5)]],
    "V": [[(0, 0), (2, 6), (4, 0)]],
    "M": [[(0, 6), (0, 0), (2, 3), (4, 0), (4, 6)]],
    "U": [[(0, 0), (0, 5), (1, 6), (3, 6), (4, 5), (4, 0)]],
}
WIDTH = {"I": 1.6}

# word: (top colour, middle colour, bottom colour, outline)
WORDS = {
    "ready": ("READY", "#FFFFFF", "#8CEBFF", "#1C8FD0"),
    "fight": ("FIGHT", "#FFF6C8", "#FFC53D", "#E0571C"),
    "ko": ("KO", "#FFE0E3", "#FF4D5E", "#9C1022"),
    "win": ("WIN", "#FFF6C8", "#FFC53D", "#C9711A"),
    "lose": ("LOSE", "#E6E9F7", "#8E98C4", "#3A4270"),
    "vs": ("VS", "#FFF6C8", "#FFC53D", "#E0571C"),
    "logo": ("VANTREL", "#FFFFFF", "#8CEBFF", "#1C8FD0"),
    "easy": ("EASY", "#E9FFF2", "#5BE39A", "#1C8F56"),
    "medium": ("MEDIUM", "#FFFFFF", "#8CEBFF", "#1C8FD0"),
    "hard": ("HARD", "#FFF6C8", "#FFC53D", "#E0571C"),
    "hell": ("HELL", "#FFE0E3", "#FF4D5E", "#9C1022"),
}

UNIT = 20.0  # grid unit in SVG units
STROKE = 1.25 * UNIT
GAP = 1.4 * UNIT
PAD = 1.6 * UNIT
SLANT = 0.22


def word_svg(text, top, middle, bottom):
    x = PAD
    paths = []
    for ch in text:
        w = WIDTH.get(ch, 4)
        shift = (w - 4) / 2 if ch == "I" else 0
        for stroke in LETTERS[ch]:
            pts = [(x + (px + shift) * UNIT, PAD + py * UNIT) for px, py in stroke]
            paths.append("M" + " L".join(f"{px:.1f},{py:.1f}" for px, py in pts))
        x += w * UNIT + GAP
    width = x - GAP + PAD + SLANT * 6 * UNIT
    height = 6 * UNIT + 2 * PAD
    d = " ".join(paths)
    skew = f"matrix(1,0,{-SLANT},1,{SLANT * height:.1f},0)"
    return f"""<svg xmlns="http://www.w3.org/2000/svg" width="{width:.0f}" height="{height:.0f}" viewBox="0 0 {width:.0f} {height:.0f}">
  <defs>
    <linearGradient id="face" x1="0" y1="0" x2="0" y2="1" gradientUnits="objectBoundingBox">
      <stop offset="0" stop-color="{top}"/><stop offset="0.45" stop-color="{middle}"/><stop offset="1" stop-color="{bottom}"/>
    </linearGradient>
    <filter id="glow" x="-20%" y="-20%" width="140%" height="140%"><feGaussianBlur stdDeviation="6"/></filter>
  </defs>
  <g transform="{skew}" fill="none" stroke-linejoin="miter" stroke-miterlimit="3" stroke-linecap="square">
    <path d="{d}" stroke="{middle}" stroke-width="{STROKE + 22:.1f}" opacity="0.35" filter="url(#glow)"/>
    <path d="{d}" stroke="#0A0D1E" stroke-width="{STROKE + 14:.1f}" transform="translate(4,6)"/>
    <path d="{d}" stroke="#0A0D1E" stroke-width="{STROKE + 12:.1f}"/>
    <path d="{d}" stroke="url(#face)" stroke-width="{STROKE:.1f}"/>
    <path d="{d}" stroke="#FFFFFF" stroke-width="3" opacity="0.55" transform="translate(-3,-3)"/>
  </g>
</svg>
"""


def main():
    out = os.path.join(os.path.dirname(__file__), "..", "content", "UI")
    for name, (text, top, middle, bottom) in WORDS.items():
        with open(os.path.join(out, f"word_{name}.svg"), "w") as f:
            f.write(word_svg(text, top, middle, bottom))


if __name__ == "__main__":
    main()
