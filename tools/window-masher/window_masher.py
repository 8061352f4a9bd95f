#!/usr/bin/python3
"""Plays Vantrel's versus fights in the real window as a button masher would, with keys sent to the window and
nothing else: it sees the screen a quarter of a second late, finds the two fighters by their ink outlines, walks
toward the opponent and presses attack in bursts. It never blocks, charges or teleports on purpose.

Needs Debian's python3-numpy, python3-xlib and xdotool, an X display with the game's window on it (Xvfb is fine) and the
game started with the data folder given here, whose analytics files tell how each fight ended.

    window_masher.py --data DIR [--fights N] [--seed S] [--opening] [--harder N] [--shots DIR]
"""

import argparse
import collections
import json
import os
import random
import subprocess
import sys
import time

import numpy as np
from Xlib import X, XK, display
from Xlib.ext import xtest

# The fighters' ink outline: the one colour the arenas and effects never draw.
OUTLINE = np.array([27, 21, 51])
OUTLINE_TOLERANCE = 4
HUD_BOTTOM = 150  # the bars and portraits above this row
SIGHT_DELAY = 0.25  # a person sees and answers a quarter of a second late
FRAME = 1 / 30
# The camera shows 260 to 350 world units of height in 720 rows: about 2.4 pixels a unit.
PIXELS_PER_UNIT = 2.4
REACH_UNITS = 50
VERTICAL_UNITS = 60
LEVEL_UNITS = 20
VERTICAL_PATIENCE = 1.0


class Screen:
    """The root window's pixels, and the keyboard of the display."""

    def __init__(self):
        self.d = display.Display()
        self.root = self.d.screen().root
        geometry = self.root.get_geometry()
        self.width, self.height = geometry.width, geometry.height
        self.held = set()

    def grab(self):
        raw = self.root.get_image(0, 0, self.width, self.height, X.ZPixmap, 0xFFFFFFFF).data
        pixels = np.frombuffer(raw, dtype=np.uint8).reshape(self.height, self.width, 4)
        return pixels[:, :, 2::-1]  # BGRX to RGB

    def _code(self, key):
        return self.d.keysym_to_keycode(XK.string_to_keysym(key))

    def down(self, key):
        if key not in self.held:
            xtest.fake_input(self.d, X.KeyPress, self._code(key))
            self.held.add(key)
            self.d.sync()

    def up(self, key):
        if key in self.held:
            xtest.fake_input(self.d, X.KeyRelease, self._code(key))
            self.held.discard(key)
            self.d.sync()

    def release_all(self):
        for key in list(self.held):
            self.up(key)

    def click(self, x, y):
        subprocess.run(["xdotool", "mousemove", str(x), str(y), "click", "1"], check=True)


def outline_mask(rgb):
    """Where the ink outline is drawn, below the HUD."""
    body = rgb[HUD_BOTTOM:].astype(np.int16)
    near = np.abs(body - OUTLINE).max(axis=2) <= OUTLINE_TOLERANCE
    return near


def find_fighters(rgb):
    """The outlined figures on screen as (x, y, pixel count, signature), largest first; at most two."""
    mask = outline_mask(rgb)
    columns = mask.sum(axis=0)
    figures = []
    start = None
    gap = 0
    for x, count in enumerate(list(columns) + [0] * 30):
        if count > 0:
            if start is None:
                start = x
            gap = 0
            last = x
        elif start is not None:
            gap += 1
            if gap > 24:
                figures.append((start, last + 1))
                start = None
    found = []
    for x0, x1 in figures:
        part = mask[:, x0:x1]
        total = int(part.sum())
        if total < 60:
            continue
        ys, xs = np.nonzero(part)
        signature = colour_signature(rgb, xs + x0, ys + HUD_BOTTOM)
        found.append((float(xs.mean() + x0), float(ys.mean() + HUD_BOTTOM), total, signature))
    found.sort(key=lambda f: -f[2])
    return found[:2]


def colour_signature(rgb, xs, ys):
    """The fills beside a figure's outline, as a coarse colour histogram: a fighter's palette, whatever its pose."""
    h, w, _ = rgb.shape
    picks = []
    for dx, dy in ((3, 0), (-3, 0), (0, 3), (0, -3)):
        px = np.clip(xs + dx, 0, w - 1)
        py = np.clip(ys + dy, 0, h - 1)
        picks.append(rgb[py, px])
    colours = np.concatenate(picks).astype(np.int32)
    far = np.abs(colours - OUTLINE).max(axis=1) > 40
    colours = colours[far] // 64
    histogram = np.bincount(colours[:, 0] * 16 + colours[:, 1] * 4 + colours[:, 2], minlength=64).astype(float)
    return histogram / max(histogram.sum(), 1)


def distance(figure, point):
    return ((figure[0] - point[0]) ** 2 + (figure[1] - point[1]) ** 2) ** 0.5


def similarity(a, b):
    return float(np.minimum(a, b).sum())


class Eyes:
    """Tells the player's fighter from the opponent's by the palettes learnt at the first sight of the fight."""

    def __init__(self):
        self.mine = None
        self.theirs = None
        self.me = None
        self.them = None

    def learn(self, figures):
        left, right = sorted(figures[:2], key=lambda f: f[0])
        # The player's side starts on the left.
        self.mine, self.theirs = left[3], right[3]
        self.me, self.them = left[:2], right[:2]

    def look(self, figures):
        if len(figures) == 2:
            a, b = figures
            straight = similarity(a[3], self.mine) + similarity(b[3], self.theirs)
            crossed = similarity(b[3], self.mine) + similarity(a[3], self.theirs)
            # Where the palettes barely tell, the one nearer where each was stands for it.
            if abs(crossed - straight) < 0.05:
                straight -= (distance(a, self.me) + distance(b, self.them)) / 1000
                crossed -= (distance(b, self.me) + distance(a, self.them)) / 1000
            if crossed > straight:
                a, b = b, a
            self.me, self.them = a[:2], b[:2]
        elif len(figures) == 1:
            # Side by side, in one outline: both stand about there.
            self.me = self.them = figures[0][:2]
        return self.me, self.them


class Hands:
    """The masher's fingers: attack in bursts of two to four presses, 60 to 120 ms apart, with pauses of 150 to
    400 ms; each press held three or four frames, as a key is."""

    def __init__(self, screen, rng):
        self.screen = screen
        self.rng = rng
        self.next_at = time.monotonic()
        self.release_at = None
        self.left_in_burst = 0

    def tick(self, now):
        if self.release_at is not None and now >= self.release_at:
            self.screen.up("j")
            self.release_at = None
        if self.release_at is None and now >= self.next_at:
            if self.left_in_burst == 0:
                self.left_in_burst = self.rng.randint(2, 4)
            self.screen.down("j")
            hold = self.rng.randint(3, 4) * FRAME
            self.release_at = now + hold
            self.left_in_burst -= 1
            if self.left_in_burst > 0:
                self.next_at = self.release_at + self.rng.uniform(0.060, 0.120)
            else:
                self.next_at = self.release_at + self.rng.uniform(0.150, 0.400)

    def stop(self):
        self.screen.up("j")
        self.release_at = None
        self.left_in_burst = 0


class Feet:
    """Walks left or right toward the opponent while it stands more than 50 units away across; up or down only once
    it has stood more than 60 units above or below for a whole second, and then until it is within 20, as the
    workbench's masher does."""

    def __init__(self, screen):
        self.screen = screen
        self.apart_since = None
        self.climbing = False

    def steer(self, me, them, now):
        dx = (them[0] - me[0]) / PIXELS_PER_UNIT
        dy = (me[1] - them[1]) / PIXELS_PER_UNIT  # screen rows grow downwards
        self._hold("d", dx > REACH_UNITS)
        self._hold("a", dx < -REACH_UNITS)
        if abs(dy) > VERTICAL_UNITS:
            if self.apart_since is None:
                self.apart_since = now
        else:
            self.apart_since = None
        if self.apart_since is not None and now - self.apart_since >= VERTICAL_PATIENCE:
            self.climbing = True
        elif abs(dy) < LEVEL_UNITS:
            self.climbing = False
        self._hold("w", self.climbing and dy > 0)
        self._hold("s", self.climbing and dy < 0)

    def _hold(self, key, wanted):
        if wanted:
            self.screen.down(key)
        else:
            self.screen.up(key)


def hp_fractions(rgb):
    """How full each side's HP bar is: the share of its row that is not the empty bar's dark ink. The bar's green,
    the red of HP just lost and a warning flash over it all count as full, so only an emptied bar reads 0."""

    def fill(x0, x1):
        row = rgb[52, x0:x1].astype(int)
        return (row.max(axis=1) > 120).mean()

    w = rgb.shape[1]
    return fill(int(w * 0.13), int(w * 0.445)), fill(int(w * 0.555), int(w * 0.87))


def bars_green(rgb):
    """Whether both HP bars are drawn and mostly green, as when a fight starts (not the versus intro or a curtain)."""

    def green(x0, x1):
        row = rgb[52, x0:x1].astype(int)
        return ((row[:, 1] > 150) & (row[:, 1] > row[:, 0] + 40) & (row[:, 1] > row[:, 2] + 20)).mean()

    w = rgb.shape[1]
    return min(green(int(w * 0.13), int(w * 0.445)), green(int(w * 0.555), int(w * 0.87))) > 0.5


STATS = collections.Counter()


def fight(screen, rng, log, timeout=240):
    """One fight from the first sight of both fighters to a bar at zero; returns the seconds it took and whether
    the player's side is the one left standing."""
    eyes = Eyes()
    hands = Hands(screen, rng)
    feet = Feet(screen)
    seen = collections.deque()
    started = None
    empty_for = 0
    begun = time.monotonic()
    while time.monotonic() - begun < timeout:
        now = time.monotonic()
        rgb = screen.grab()
        figures = find_fighters(rgb)
        mine, theirs = hp_fractions(rgb)
        if started is None:
            if len(figures) == 2 and abs(figures[0][0] - figures[1][0]) > 100 and bars_green(rgb):
                eyes.learn(figures)
                started = now
                log(f"fight: both fighters seen at x {figures[0][0]:.0f} and {figures[1][0]:.0f}")
            time.sleep(FRAME)
            continue
        # A bar read empty for a third of a second: a flash over the HUD is not a KO.
        empty_for = empty_for + 1 if min(mine, theirs) < 0.01 else 0
        if empty_for >= 10:
            break
        seen.append((now, figures))
        while len(seen) > 1 and seen[1][0] <= now - SIGHT_DELAY:
            seen.popleft()
        if seen[0][0] <= now - SIGHT_DELAY:
            me, them = eyes.look(seen[0][1])
            STATS[len(seen[0][1])] += 1
            if STATS["n"] % 30 == 0:
                log(f"me {me[0]:.0f},{me[1]:.0f} them {them[0]:.0f},{them[1]:.0f} held {sorted(screen.held)} hp {mine:.2f} {theirs:.2f}")
            STATS["n"] += 1
            feet.steer(me, them, now)
        hands.tick(now)
        spent = time.monotonic() - now
        time.sleep(max(0.0, FRAME - spent))
    hands.stop()
    screen.release_all()
    seconds = (time.monotonic() - started) if started else 0.0
    return seconds, mine > theirs


# Where the buttons are drawn in a 1280 × 720 window.
SKIP_TUTORIAL = (765, 205)
NOTICE_OK = (640, 485)
GIVE_UP = (640, 500)
RESULT_MAIN_MENU = (480, 568)
RATING_LATER = (475, 485)
RESULT_CLAIM = (640, 568)
OFFER_CLAIM = (475, 490)
DAILY_CLAIM = (640, 525)
MENU_VERSUS = (1115, 335)
MODE_CONTINUE = (1070, 650)
MODE_HARDER = (1183, 497)
GRID_OWNED = [(450, 195), (577, 195), (703, 195), (828, 195)]
GRID_CONFIRM = (640, 650)
BOOSTERS_FIGHT = (800, 525)


def continue_shown(rgb):
    """Whether the continue screen's red GIVE UP button is up."""
    x, y = GIVE_UP
    box = rgb[y - 30 : y + 25, x - 120 : x + 120].astype(int)
    red = (box[:, :, 0] > 200) & (box[:, :, 1] < 140) & (box[:, :, 2] < 150)
    return red.mean() > 0.3


class Outcomes:
    """How fights ended, from the game's own analytics file."""

    def __init__(self, data):
        self.path = os.path.join(data, "analytics", "mobile.jsonl")
        self.seen = self._count()

    def _lines(self):
        try:
            with open(self.path, encoding="utf-8") as f:
                return [json.loads(line) for line in f if line.strip()]
        except FileNotFoundError:
            return []

    def _count(self):
        return len(self._lines())

    def next(self, mode, timeout=60):
        """Waits for the next WIN_MODE_/LOSE_MODE_ line of a mode; True for a win, None if none came."""
        end = time.monotonic() + timeout
        while time.monotonic() < end:
            lines = self._lines()
            fresh, self.seen = lines[self.seen:], len(lines)
            for line in fresh:
                if line["event"] == f"WIN_MODE_{mode}":
                    return True
                if line["event"] == f"LOSE_MODE_{mode}":
                    return False
            self.seen -= 0
            time.sleep(0.25)
        return None


def main():
    parser = argparse.ArgumentParser(description=__doc__.splitlines()[0])
    parser.add_argument("--data", required=True)
    parser.add_argument("--fights", type=int, default=8)
    parser.add_argument("--seed", type=int, default=1)
    parser.add_argument("--shots", default=None, help="a folder for a screenshot at each step")
    parser.add_argument("--opening", action="store_true", help="the opening match is still to be played")
    parser.add_argument("--harder", type=int, default=0, help="taps on the difficulty's arrow: 0 EASY to 3 HELL")
    args = parser.parse_args()
    rng = random.Random(args.seed)
    screen = Screen()
    outcomes = Outcomes(args.data)
    step = [0]

    def log(text):
        print(f"{time.strftime('%H:%M:%S')} {text}", flush=True)

    def shot(name):
        if args.shots:
            step[0] += 1
            rgb = np.ascontiguousarray(screen.grab())
            path = os.path.join(args.shots, f"{step[0]:03d}-{name}.ppm")
            with open(path, "wb") as f:
                f.write(f"P6 {rgb.shape[1]} {rgb.shape[0]} 255\n".encode())
                f.write(rgb.tobytes())

    def tap(point, wait=1.5, name="tap"):
        screen.click(*point)
        time.sleep(wait)
        shot(name)

    def finish(mode, standing):
        """After a KO: no revive, then back to the main menu; returns the outcome as the game recorded it."""
        time.sleep(4)
        shot("after-ko")
        result = outcomes.next(mode, timeout=3)
        # The continue screen takes no tap while it walks in: give up until it has gone.
        for _ in range(20):
            if result is not None or not continue_shown(screen.grab()):
                break
            tap(GIVE_UP, 1.5, "gave-up")
            result = outcomes.next(mode, timeout=1)
        if result is None:
            result = outcomes.next(mode, timeout=20)
        if result:
            tap(RATING_LATER, 2, "later")
            tap(RESULT_CLAIM, 2, "claimed")
            tap(OFFER_CLAIM, 5, "offer-declined")
        else:
            tap(RESULT_MAIN_MENU, 5, "main-menu")
        return result

    results = []
    if args.opening:
        time.sleep(2)
        tap(SKIP_TUTORIAL, 2, "skip")
        tap(NOTICE_OK, 1, "notice")
        seconds, _ = fight(screen, rng, log)
        # The opening match reports no result: a loss brings the continue screen, a win the main menu.
        time.sleep(4)
        won = not continue_shown(screen.grab())
        log(f"opening match: {'won' if won else 'lost'} in {seconds:.0f} s")
        if won:
            time.sleep(4)
        else:
            finish("VERSUS", False)
        tap(DAILY_CLAIM, 2, "daily")
        tap(NOTICE_OK, 2, "daily-ok")
    for n in range(args.fights):
        mine = n % 4
        theirs = (mine + 1 + n // 4) % 4
        tap(MENU_VERSUS, 2, "versus")
        if n == 0:
            for _ in range(args.harder):
                tap(MODE_HARDER, 0.5, "harder")
        tap(MODE_CONTINUE, 2, "mode")
        tap(GRID_OWNED[mine], 0.5, "mine")
        tap(GRID_CONFIRM, 2, "chosen")
        tap(GRID_OWNED[theirs], 0.5, "theirs")
        tap(GRID_CONFIRM, 2, "opponent")
        tap(BOOSTERS_FIGHT, 0.5, "fight")
        seconds, standing = fight(screen, rng, log)
        won = finish("VERSUS", standing)
        if won != standing:
            log(f"the bars say {'won' if standing else 'lost'}, the game's record {won}")
        results.append((mine, theirs, won, seconds))
        log(f"fight {n + 1}: fighter {mine} v {theirs}: {'won' if won else 'lost' if won is False else 'unknown'} in {seconds:.0f} s")
    wins = sum(1 for r in results if r[2])
    print(json.dumps({"fights": len(results), "wins": wins, "results": results}))


if __name__ == "__main__":
    sys.exit(main())
