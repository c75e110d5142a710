#!/usr/bin/env python3
"""Draws the game's icon (a red stickman waving beside a yellow car on a sky-blue tile) as icon.png (256 px) and
icon.ico (16 to 256 px, PNG entries). Plain Python: run it again after changing a shape."""
import math, struct, zlib, os

HERE = os.path.dirname(os.path.abspath(__file__))
SKY, GROUND, RED, DARK_RED, YELLOW, WHITE, INK = (120, 196, 255), (126, 214, 140), (236, 64, 72), (180, 36, 48), (255, 200, 40), (255, 255, 255), (40, 32, 64)


def rounded_box(x, y, x0, y0, x1, y1, r):
    cx, cy = min(max(x, x0 + r), x1 - r), min(max(y, y0 + r), y1 - r)
    return (x - cx) ** 2 + (y - cy) ** 2 <= r * r


def segment(x, y, ax, ay, bx, by, w):
    dx, dy = bx - ax, by - ay
    t = max(0, min(1, ((x - ax) * dx + (y - ay) * dy) / (dx * dx + dy * dy)))
    return (x - ax - t * dx) ** 2 + (y - ay - t * dy) ** 2 <= w * w


def colour(x, y):
    """The icon in the unit square (y down): the last shape that covers the point wins; None is transparent."""
    if not rounded_box(x, y, 0.02, 0.02, 0.98, 0.98, 0.2):
        return None
    c = SKY if y < 0.68 else GROUND
    # The car: a rounded body with two windows and two wheels.
    if rounded_box(x, y, 0.46, 0.44, 0.92, 0.72, 0.08): c = YELLOW
    if rounded_box(x, y, 0.52, 0.49, 0.66, 0.58, 0.03) or rounded_box(x, y, 0.71, 0.49, 0.85, 0.58, 0.03): c = WHITE
    if (x - 0.58) ** 2 + (y - 0.74) ** 2 <= 0.055 ** 2 or (x - 0.81) ** 2 + (y - 0.74) ** 2 <= 0.055 ** 2: c = INK
    # The stickman: legs, body, a waving arm, the round head with its white colour mark.
    for limb in [(0.3, 0.62, 0.22, 0.82), (0.3, 0.62, 0.38, 0.82), (0.3, 0.44, 0.14, 0.34), (0.3, 0.46, 0.44, 0.56)]:
        if segment(x, y, *limb, 0.045): c = DARK_RED
    if rounded_box(x, y, 0.22, 0.38, 0.38, 0.66, 0.08): c = RED
    if (x - 0.3) ** 2 + (y - 0.26) ** 2 <= 0.11 ** 2: c = RED
    if (x - 0.33) ** 2 + (y - 0.23) ** 2 <= 0.035 ** 2: c = WHITE
    return c


def render(size, samples=4):
    rows = []
    for py in range(size):
        row = bytearray()
        for px in range(size):
            acc, hits = [0, 0, 0], 0
            for sy in range(samples):
                for sx in range(samples):
                    c = colour((px + (sx + 0.5) / samples) / size, (py + (sy + 0.5) / samples) / size)
                    if c:
                        hits += 1
                        acc = [a + b for a, b in zip(acc, c)]
            n = samples * samples
            row += bytes([a // hits for a in acc] if hits else [0, 0, 0]) + bytes([255 * hits // n])
        rows.append(bytes(row))
    return rows


def png(rows):
    size = len(rows)
    def chunk(kind, body):
        return struct.pack(">I", len(body)) + kind + body + struct.pack(">I", zlib.crc32(kind + body) & 0xFFFFFFFF)
    raw = b"".join(b"\0" + r for r in rows)
    return b"\x89PNG\r\n\x1a\n" + chunk(b"IHDR", struct.pack(">IIBBBBB", size, size, 8, 6, 0, 0, 0)) + chunk(b"IDAT", zlib.compress(raw, 9)) + chunk(b"IEND", b"")


def ico(images):
    header = struct.pack("<HHH", 0, 1, len(images))
    offset = 6 + 16 * len(images)
    entries, data = b"", b""
    for size, body in images:
        entries += struct.pack("<BBBBHHII", size % 256, size % 256, 0, 0, 1, 32, len(body), offset + len(data))
        data += body
    return header + entries + data


if __name__ == "__main__":
    big = png(render(256))
    open(os.path.join(HERE, "icon.png"), "wb").write(big)
    open(os.path.join(HERE, "icon.ico"), "wb").write(ico([(s, png(render(s))) for s in (16, 32, 48)] + [(256, big)]))
