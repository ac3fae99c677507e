#!/usr/bin/env python3
"""Checks a played slice: every screenshot shows something, the won panel is where it belongs, and the log
has the scenes in order and the win."""
import sys

from checklog import check_won_panel, check_won_run, read_shots, verdict

SCENES = ["Splash", "Main menu", "LevelSelector", "LevelSelector1", "Tutorial", "Level1"]
SHOTS = ["splash.png", "menu.png", "selector.png", "tutorial.png", "tutorial-won.png", "level1.png"]


def main(shots, log_path):
    failures = []
    pixels = read_shots(shots, SHOTS, failures)
    if "tutorial-won.png" in pixels:
        pixel = pixels["tutorial-won.png"]
        check_won_panel(pixel, failures)
        frame = pixel(352, 400)
        if not (frame[0] > 200 and 100 < frame[1] < 200 and frame[2] < 90):
            failures.append(f"the won panel's orange frame is not at 352,400 ({frame})")
    check_won_run(open(log_path, encoding="utf-8").read().splitlines(), SCENES, failures)
    return verdict("slice", failures)


if __name__ == "__main__":
    sys.exit(main(sys.argv[1], sys.argv[2]))
