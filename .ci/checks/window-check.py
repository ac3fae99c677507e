#!/usr/bin/env python3
"""Checks the window-check screenshot: sky, sprite, label text and button where the test scene puts them."""
import struct
import sys
import zlib


def read_png(path):
    data = open(path, "rb").read()
    if data[:8] != b"\x89PNG\r\n\x1a\n":
        sys.exit(f"{path} is not a PNG file")
    at, idat = 8, b""
    while at < len(data):
        length, kind = struct.unpack(">I4s", data[at:at + 8])
        body = data[at + 8:at + 8 + length]
        if kind == b"IHDR":
            width, height, depth, colour_type = struct.unpack(">IIBB", body[:10])
        elif kind == b"IDAT":
            idat += body
        at += 12 + length
    if depth != 8 or colour_type not in (2, 6):
        sys.exit(f"{path}: expected 8-bit RGB or RGBA, got depth {depth} type {colour_type}")
    channels = 3 if colour_type == 2 else 4
    raw = zlib.decompress(idat)
    stride = width * channels
    rows, previous = [], bytearray(stride)
    for y in range(height):
        start = y * (stride + 1)
        kind, line = raw[start], bytearray(raw[start + 1:start + 1 + stride])
        for i in range(stride):
            left = line[i - channels] if i >= channels else 0
            up = previous[i]
            corner = previous[i - channels] if i >= channels else 0
            if kind == 1:
                line[i] = (line[i] + left) & 255
            elif kind == 2:
                line[i] = (line[i] + up) & 255
            elif kind == 3:
                line[i] = (line[i] + (left + up) // 2) & 255
            elif kind == 4:
                p = left + up - corner
                pa, pb, pc = abs(p - left), abs(p - up), abs(p - corner)
                line[i] = (line[i] + (left if pa <= pb and pa <= pc else up if pb <= pc else corner)) & 255
        rows.append(line)
        previous = line
    return width, height, lambda x, y: tuple(rows[y][x * channels:x * channels + 3])


def near(colour, want, tolerance=40):
    return all(abs(a - b) <= tolerance for a, b in zip(colour, want))


def main(path):
    width, height, pixel = read_png(path)
    failures = []
    if (width, height) != (1280, 720):
        failures.append(f"size {width}x{height}, expected 1280x720")
    checks = [
        ("sky (camera background)", (20, 700), (0x33, 0x66, 0xcc)),
        ("sky right of the sprite", (700, 360), (0x33, 0x66, 0xcc)),
        ("sprite square", (260, 280), (0xdd, 0x22, 0x22)),
        ("sprite edge is crisp", (250, 360), (0xdd, 0x22, 0x22)),
        ("sprite circle", (352, 360), (0xff, 0xdd, 0x00)),
        ("button", (1010, 610), (0x22, 0xaa, 0x44)),
    ]
    for name, (x, y), want in checks:
        got = pixel(x, y)
        if not near(got, want):
            failures.append(f"{name} at {x},{y}: {got}, expected about {want}")

    def count(box, test):
        x0, y0, x1, y1 = box
        return sum(1 for y in range(y0, y1) for x in range(x0, x1) if test(pixel(x, y)))

    title = (240, 40, 1040, 140)
    if count(title, lambda c: max(c) < 60) < 500:
        failures.append("the title's black bold text is missing")
    if count(title, lambda c: c[0] > 150 and c[1] < 60 and c[2] < 60) < 300:
        failures.append("the title's red coloured text is missing")
    if count((1000, 600, 1240, 680), lambda c: min(c) > 200) < 100:
        failures.append("the button's white label is missing")
    for failure in failures:
        print("window check:", failure)
    print("window check:", "failed" if failures else "passed")
    return 1 if failures else 0


if __name__ == "__main__":
    sys.exit(main(sys.argv[1] if len(sys.argv) > 1 else "/tmp/window-check.png"))
