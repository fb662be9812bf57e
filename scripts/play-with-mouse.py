#!/usr/bin/env python3
"""Plays a level of TileTiers in a real window with the mouse, the way a player would: it looks at
the screen, finds the free tiles (bright faces with a picture), pairs equal pictures and clicks them.

The game must be running in a 540x960 window at the top-left of an X display (for example a bare
Xvfb with no window manager). Needs xdotool and ImageMagick's `import`.

    scripts/play-with-mouse.py --display :77 --layout Medium [--shots DIR]
"""
import argparse, os, subprocess, sys, time

COL, ROW = 0.96, 1.33
LIFT = (-0.04, 0.06)
PICTURE_OFFSET = (-0.02, 0.035)
WIDTH, HEIGHT = 540, 960

# The layouts as the game lays them out: layers, grid of each layer, missing cells and offsets.
LAYOUTS = {
    "Easy":   dict(layers=6, even=(8, 9), odd=(8, 9)),
    "Medium": dict(layers=8, even=(8, 9), odd=(7, 8)),
    "Hard":   dict(layers=8, even=(8, 9), odd=(8, 9)),
    "Master": dict(layers=8, even=(8, 9), odd=(8, 9)),
}

def cells(layout):
    spec = LAYOUTS[layout]
    for m in range(spec["layers"]):
        rows, cols = spec["even"] if m % 2 == 0 else spec["odd"]
        for x in range(rows):
            for y in range(cols):
                if layout == "Hard" and y % 2 == 1 and x == rows - 1: continue
                if layout == "Master" and x % 2 == 0 and y == cols - 1: continue
                yield m, x, y

def world_of(layout, m, x, y):
    px, py = y * COL, -x * ROW
    if layout == "Hard" and y % 2 == 1: py = -ROW * (x + 0.5)
    if layout == "Master" and x % 2 == 1: px -= 0.5
    ox, oy = m * LIFT[0], m * LIFT[1]
    if layout == "Medium" and m % 2 == 1: ox, oy = ox + COL / 2, oy - ROW / 2
    return px + ox, py + oy

def camera(layout):
    h = max(4.75 / (WIDTH / HEIGHT), 8.45)
    per_canvas = 2 * h / 1920
    layers = LAYOUTS[layout]["layers"]
    cx = (3.34 if layout == "Master" else 3.84) + (layers - 1) * LIFT[0] / 2
    cy = -4.655 + (layers - 1) * LIFT[1] / 2 - (300 - 200) / 2 * per_canvas
    return cx, cy, HEIGHT / (2 * h)

def grab(display):
    raw = subprocess.run(["import", "-display", display, "-window", "root", "-crop", f"{WIDTH}x{HEIGHT}+0+0", "-depth", "8", "rgb:-"],
                         capture_output=True, check=True).stdout
    return raw

def pixel(raw, x, y):
    i = (int(y) * WIDTH + int(x)) * 3
    return raw[i], raw[i + 1], raw[i + 2]

def lum(p): return 0.3 * p[0] + 0.59 * p[1] + 0.11 * p[2]

def close(p, q, tol=10): return all(abs(a - b) <= tol for a, b in zip(p, q))

def free_tiles(raw, layout):
    cx, cy, ppu = camera(layout)
    by_cell = {}
    for m, x, y in cells(layout):
        wx, wy = world_of(layout, m, x, y)
        sx = WIDTH / 2 + (wx + PICTURE_OFFSET[0] - cx) * ppu
        sy = HEIGHT / 2 - (wy + PICTURE_OFFSET[1] - cy) * ppu
        if not (20 < sx < WIDTH - 20 and 60 < sy < HEIGHT - 60): continue
        by_cell.setdefault((x, y, m % 2 if layout == "Medium" else 0), []).append((m, (x, y), sx, sy - 0.62 * ppu, sy))
    # A free face is bright and even just under its top edge, and something else lies just above
    # that edge; the backdrop has no such edge. Scanning up from inside the bottom layer's face
    # finds the top edge of the face that shows, and so the layer it lies on.
    seen = []
    lift = LIFT[1] * ppu
    for layers in by_cell.values():
        layers = sorted(layers, key=lambda l: l[0])
        base_sx, base_top = layers[0][2], layers[0][3]
        y = base_top + 8
        stop = layers[-1][3] - 6
        while y > stop:
            row = [pixel(raw, base_sx + dx, y) for dx in (-0.25 * ppu, 0, 0.25 * ppu)]
            below = pixel(raw, base_sx, y + 3)
            if lum(row[1]) >= 150 and all(close(c, row[1], 12) for c in row + [below]) \
                    and not close(pixel(raw, base_sx, y - 2), row[1], 14):
                k = min(range(len(layers)), key=lambda i: abs(layers[i][3] + 1 - y))
                m, cell, sx, top, sy = layers[k]
                seen.append((sx, sy + (y - 1 - top), row[1]))
                break
            y -= 1
    if not seen: return []
    face = max((c for _, _, c in seen), key=lambda c: sum(close(c, d, 12) for _, _, d in seen))
    return [(sx, sy, signature(raw, sx, sy, ppu)) for sx, sy, c in seen if close(c, face, 12)]

def signature(raw, sx, sy, ppu):
    half, n, out = 0.3 * ppu, 4, []
    for j in range(n):
        for i in range(n):
            acc = [0, 0, 0]
            for v in range(3):
                for u in range(3):
                    p = pixel(raw, sx - half + (i + (u + 0.5) / 3) * 2 * half / n, sy - half + (j + (v + 0.5) / 3) * 2 * half / n)
                    acc = [a + b for a, b in zip(acc, p)]
            out.extend(a / 9 for a in acc)
    return out

def spread(sig): return max(sig) - min(sig)

def distance(a, b): return sum(abs(p - q) for p, q in zip(a, b)) / len(a)

def pairs(tiles, most=22):
    """Equal pictures, the closest matches first; each tile in one pair at most."""
    ranked = sorted((distance(a[2], b[2]), i, j) for i, a in enumerate(tiles) for j, b in enumerate(tiles) if i < j)
    used, found = set(), []
    for d, i, j in ranked:
        if d >= most: break
        if i in used or j in used: continue
        used.update((i, j))
        found.append((tiles[i], tiles[j]))
    return found

def click(display, x, y):
    subprocess.run(["xdotool", "mousemove", str(int(x)), str(int(y)), "click", "1"], env={**os.environ, "DISPLAY": display}, check=True)
    time.sleep(0.08)

def main():
    ap = argparse.ArgumentParser()
    ap.add_argument("--display", default=os.environ.get("DISPLAY", ":0"))
    ap.add_argument("--layout", choices=LAYOUTS, required=True)
    ap.add_argument("--shots", help="save a screenshot every round into this folder")
    ap.add_argument("--rounds", type=int, default=80)
    args = ap.parse_args()
    empty = 0
    for round_ in range(args.rounds):
        raw = grab(args.display)
        if args.shots:
            subprocess.run(["import", "-display", args.display, "-window", "root", os.path.join(args.shots, f"round-{round_:02d}.png")])
        tiles = free_tiles(raw, args.layout)
        found = pairs(tiles)
        print(f"round {round_}: {len(tiles)} free tiles seen, {len(found)} pairs clicked", flush=True)
        # The board is empty (or only confetti is left to see): the level is over.
        empty = empty + 1 if not found else 0
        if empty >= 4: return 0
        for a, b in found:
            click(args.display, a[0], a[1])
            click(args.display, b[0], b[1])
        subprocess.run(["xdotool", "mousemove", "5", "500"], env={**os.environ, "DISPLAY": args.display})
        time.sleep(1.6 if found else 1.2)
    return 1

if __name__ == "__main__":
    sys.exit(main())
