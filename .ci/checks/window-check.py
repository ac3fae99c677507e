#!/usr/bin/env python3
"""Checks the window-check screenshot: sky, sprite, label text and button where the test scene puts them."""
import sys

from pngread import near, read_png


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
