#!/usr/bin/env python3
"""Checks a played slice: every screenshot shows something, the won panel is where it belongs, and the log
has the scenes in order and the win."""
import os
import sys

from checklog import distinct_colours, scenes_loaded, verdict
from pngread import read_png

SCENES = ["Splash", "Main menu", "LevelSelector", "LevelSelector1", "Tutorial", "Level1"]
SHOTS = ["splash.png", "menu.png", "selector.png", "tutorial.png", "tutorial-won.png", "level1.png"]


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
        if name == "tutorial-won.png":
            ribbon = pixel(470, 190)
            if not (ribbon[1] > ribbon[0] + 40 and ribbon[1] > ribbon[2]):
                failures.append(f"the won panel's green ribbon is not at 470,190 ({ribbon})")
            star = pixel(500, 330)
            if not (star[0] > 200 and star[1] > 150 and star[2] < 120):
                failures.append(f"the first earned star is not gold at 500,330 ({star})")
            frame = pixel(352, 400)
            if not (frame[0] > 200 and 100 < frame[1] < 200 and frame[2] < 90):
                failures.append(f"the won panel's orange frame is not at 352,400 ({frame})")
    lines = open(log_path, encoding="utf-8").read().splitlines()
    loaded = scenes_loaded(lines)
    if loaded != SCENES:
        failures.append(f"scenes loaded {loaded}, expected {SCENES}")
    if "won" not in lines:
        failures.append("the log has no \"won\"")
    if "lost" in lines:
        failures.append("the log has \"lost\"")
    return verdict("slice", failures)


if __name__ == "__main__":
    sys.exit(main(sys.argv[1], sys.argv[2]))
