#!/usr/bin/env python3
"""Checks the end of chapter 1 as played (see chapter1-end-check.sh): Level20 won with its three stars, the
chapter-complete scene with its cup, then the chapter-2 screen; the log has the scenes in order and the win."""
import os
import sys

from checklog import check_won_run, distinct_colours, verdict
from pngread import read_png

SCENES = ["Level20", "Chapter1Complete", "Chapter1Complete", "LevelSelector2"]
SHOTS = ["level20.png", "level20-won.png", "complete.png", "chapter2.png"]


def gold(colour):
    return colour[0] > 200 and colour[1] > 150 and colour[2] < 130


def main(shots, log_path):
    failures = []
    for name in SHOTS:
        path = os.path.join(shots, name)
        if not os.path.exists(path):
            failures.append(f"no screenshot {name}")
            continue
        width, height, pixel = read_png(path)
        if distinct_colours(pixel, width, height) < 20:
            failures.append(f"{name} is blank or nearly so")
        if name == "level20-won.png":
            ribbon = pixel(470, 190)
            if not (ribbon[1] > ribbon[0] + 40 and ribbon[1] > ribbon[2]):
                failures.append(f"the won panel's green ribbon is not at 470,190 ({ribbon})")
            for x, y in ((500, 330), (640, 310), (780, 330)):
                if not gold(pixel(x, y)):
                    failures.append(f"an earned star is not gold at {x},{y} ({pixel(x, y)})")
        if name == "complete.png":
            if not gold(pixel(640, 250)):
                failures.append(f"the cup is not gold at 640,250 ({pixel(640, 250)})")
            if pixel(640, 287) != (255, 255, 255):
                failures.append(f"the cup's white star is not at 640,287 ({pixel(640, 287)})")
            if not gold(pixel(1080, 540)):
                failures.append(f"the chapter-2 button is not at 1080,540 ({pixel(1080, 540)})")
    lines = open(log_path, encoding="utf-8").read().splitlines()
    check_won_run(lines, SCENES, failures)
    return verdict("chapter 1 end", failures)


if __name__ == "__main__":
    sys.exit(main(sys.argv[1], sys.argv[2]))
