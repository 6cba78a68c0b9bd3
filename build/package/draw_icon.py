#!/usr/bin/env python3
"""Draws the game's icon from shapes (no image is read): a road of logs bowed over a gap above water, a runner on
it, under the sun. Each shape is a signed distance, so its edge is smoothed at any size without supersampling.
Writes timbertrail.png (256 px, the desktop's), timbertrail.ico (256, 48 and 32 px) and timbertrail.icns
(512 and 256 px) into the folder given."""
import math
import os
import struct
import sys
import zlib

SKY_TOP, SKY_LOW = (58, 145, 214), (190, 230, 252)
SUN = (255, 212, 74)
GRASS, EARTH, EARTH_DARK = (92, 178, 74), (139, 94, 52), (104, 68, 36)
WATER, FOAM = (40, 118, 190), (120, 180, 230)
LOG, LOG_DARK, LOG_END = (168, 106, 50), (94, 58, 24), (222, 178, 118)
SHIRT, SKIN, TROUSERS = (214, 64, 52), (242, 196, 152), (60, 74, 120)

def rounded_box(x, y, cx, cy, hw, hh, r):
    qx, qy = abs(x - cx) - hw + r, abs(y - cy) - hh + r
    return math.hypot(max(qx, 0), max(qy, 0)) + min(max(qx, qy), 0) - r

def capsule(x, y, ax, ay, bx, by, r):
    px, py, dx, dy = x - ax, y - ay, bx - ax, by - ay
    t = max(0.0, min(1.0, (px * dx + py * dy) / (dx * dx + dy * dy)))
    return math.hypot(px - dx * t, py - dy * t) - r

def circle(x, y, cx, cy, r):
    return math.hypot(x - cx, y - cy) - r

def road(n=7):
    """Logs along a bow from the left cliff's edge to the right one's, in the 512-unit square."""
    (ax, ay), (bx, by), sag = (150, 318), (372, 296), 46
    logs = []
    for i in range(n):
        t0, t1 = (i + 0.08) / n, (i + 0.92) / n
        p = [(ax + (bx - ax) * t, ay + (by - ay) * t + sag * 4 * t * (1 - t)) for t in (t0, t1)]
        logs.append(p)
    return logs

LOGS = road()

def shade(x, y, px):
    """Paints back to front; returns r, g, b, a."""
    t = y / 512
    col = [SKY_TOP[i] + (SKY_LOW[i] - SKY_TOP[i]) * t for i in range(3)]
    def over(d, c):
        a = max(0.0, min(1.0, 0.5 - d / px))
        if a > 0:
            for i in range(3): col[i] += (c[i] - col[i]) * a
    over(circle(x, y, 372, 132, 54), SUN)
    over(max(y - 512, 410 - y), WATER)
    over(capsule(x, y, 200, 440, 320, 440, 3), FOAM)
    over(max(x - 168, 330 - y), EARTH)
    over(max(x - 168, 330 - y, y - 352), GRASS)
    over(max(354 - x, 308 - y), EARTH)
    over(max(354 - x, 308 - y, y - 330), GRASS)
    over(capsule(x, y, 60, 420, 120, 420, 4), EARTH_DARK)
    over(capsule(x, y, 400, 400, 470, 400, 4), EARTH_DARK)
    for (ax, ay), (bx, by) in LOGS:
        over(capsule(x, y, ax, ay, bx, by, 14), LOG_DARK)
        over(capsule(x, y, ax, ay - 2, bx, by - 2, 10), LOG)
        over(circle(x, y, bx + 4, by, 7), LOG_END)
    # The runner, mid-stride on the road's first logs.
    over(capsule(x, y, 196, 314, 188, 338, 6), TROUSERS)
    over(capsule(x, y, 206, 314, 216, 336, 6), TROUSERS)
    over(capsule(x, y, 200, 278, 201, 308, 12), SHIRT)
    over(capsule(x, y, 204, 288, 224, 300, 5), SHIRT)
    over(circle(x, y, 202, 256, 14), SKIN)
    a = max(0.0, min(1.0, 0.5 - rounded_box(x, y, 256, 256, 240, 240, 84) / px))
    return col[0], col[1], col[2], a

def render(size):
    px = 512 / size
    rows = []
    for j in range(size):
        row = bytearray([0])
        for i in range(size):
            r, g, b, a = shade((i + 0.5) * px, (j + 0.5) * px, px)
            row += bytes((round(r), round(g), round(b), round(a * 255)))
        rows.append(bytes(row))
    return png(size, b"".join(rows))

def png(size, raw):
    def chunk(kind, data):
        return struct.pack(">I", len(data)) + kind + data + struct.pack(">I", zlib.crc32(kind + data) & 0xFFFFFFFF)
    return (b"\x89PNG\r\n\x1a\n" + chunk(b"IHDR", struct.pack(">IIBBBBB", size, size, 8, 6, 0, 0, 0))
            + chunk(b"IDAT", zlib.compress(raw, 9)) + chunk(b"IEND", b""))

def ico(images):
    """A Windows icon whose entries are PNG images, as Windows has read them since Vista."""
    head = struct.pack("<HHH", 0, 1, len(images))
    offset, entries, data = 6 + 16 * len(images), b"", b""
    for size, image in images:
        entries += struct.pack("<BBBBHHII", size % 256, size % 256, 0, 0, 1, 32, len(image), offset + len(data))
        data += image
    return head + entries + data

def icns(images):
    """A macOS icon: PNG entries, ic09 at 512 px and ic08 at 256 px."""
    body = b"".join(kind + struct.pack(">I", len(image) + 8) + image for kind, image in images)
    return b"icns" + struct.pack(">I", len(body) + 8) + body

def main(folder):
    os.makedirs(folder, exist_ok=True)
    sizes = {size: render(size) for size in (512, 256, 48, 32)}
    outputs = {
        "timbertrail.png": sizes[256],
        "timbertrail.ico": ico([(256, sizes[256]), (48, sizes[48]), (32, sizes[32])]),
        "timbertrail.icns": icns([(b"ic09", sizes[512]), (b"ic08", sizes[256])]),
    }
    for name, data in outputs.items():
        with open(os.path.join(folder, name), "wb") as f:
            f.write(data)

if __name__ == "__main__":
    main(sys.argv[1] if len(sys.argv) > 1 else ".")
