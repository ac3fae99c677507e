#!/usr/bin/env python3
"""Draws the window icon, a flaming meteor, as a 64x64 BMP with alpha (src/Zavir.Desktop/Icon.bmp).

Pure Python, so it needs no SVG rasteriser: each pixel is sampled 4x4 times against a few shapes.
"""
import math
import pathlib
import struct

SIZE = 64
OUTLINE = (0x2B, 0x23, 0x40)
ROCK = (0x8A, 0x65, 0x52)
ROCK_LIGHT = (0xB0, 0x84, 0x6A)
CRATER = (0x6E, 0x4E, 0x3F)
FLAME_OUTER = (0xFF, 0x6B, 0x35)
FLAME_INNER = (0xFF, 0xD2, 0x3F)


def in_circle(x, y, cx, cy, r):
    return (x - cx) ** 2 + (y - cy) ** 2 <= r * r


def in_flame(x, y, scale):
    """A teardrop from the rock's centre up and to the right."""
    cx, cy = 26.0, 38.0
    dx, dy = x - cx, cy - y
    along = (dx + dy) / math.sqrt(2)
    across = (dx - dy) / math.sqrt(2)
    length = 34.0 * scale
    if along < 0 or along > length:
        return along < 0 and in_circle(x, y, cx, cy, 18 * scale)
    width = 18.0 * scale * (1 - along / length) ** 0.8
    return abs(across) <= width


def colour_at(x, y):
    rock = (26.0, 38.0)
    if in_circle(x, y, *rock, 15):
        if in_circle(x, y, 20, 42, 3.5) or in_circle(x, y, 31, 34, 2.6) or in_circle(x, y, 29, 45, 2.2):
            return CRATER
        return ROCK_LIGHT if in_circle(x, y, 22, 33, 7) else ROCK
    if in_circle(x, y, *rock, 18):
        return OUTLINE
    if in_flame(x, y, 0.62):
        return FLAME_INNER
    if in_flame(x, y, 0.85):
        return FLAME_OUTER
    if in_flame(x, y, 1.0):
        return OUTLINE
    return None


def pixel(px, py):
    samples, r, g, b = 0, 0, 0, 0
    for sy in range(4):
        for sx in range(4):
            c = colour_at(px + (sx + 0.5) / 4, py + (sy + 0.5) / 4)
            if c:
                samples += 1
                r, g, b = r + c[0], g + c[1], b + c[2]
    if samples == 0:
        return (0, 0, 0, 0)
    return (r // samples, g // samples, b // samples, samples * 255 // 16)


def bmp(width, height, rows):
    """A 32-bit BMP (BITMAPV4HEADER with an alpha mask), bottom row first."""
    data = b"".join(bytes((b, g, r, a)) for row in reversed(rows) for (r, g, b, a) in row)
    header_size = 108
    info = struct.pack("<IiiHHIIiiII", header_size, width, height, 1, 32, 3, len(data), 2835, 2835, 0, 0)
    info += struct.pack("<IIII", 0x00FF0000, 0x0000FF00, 0x000000FF, 0xFF000000)
    info += b"BGRs" + bytes(36) + struct.pack("<III", 0, 0, 0)
    offset = 14 + len(info)
    return b"BM" + struct.pack("<IHHI", offset + len(data), 0, 0, offset) + info + data


def main():
    rows = [[pixel(x, y) for x in range(SIZE)] for y in range(SIZE)]
    out = pathlib.Path(__file__).resolve().parent.parent / "src" / "Zavir.Desktop" / "Icon.bmp"
    out.write_bytes(bmp(SIZE, SIZE, rows))
    print(f"wrote {out}")


if __name__ == "__main__":
    main()
