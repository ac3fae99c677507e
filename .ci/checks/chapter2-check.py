#!/usr/bin/env python3
"""Checks chapter 2 played from a finished chapter 1: every screenshot shows something, the Golem stands in
TutorialC2's build phase and lies in pieces beside the won panel, and the log has the scenes in order and the
win. With --seed-store PATH it writes the store of a player who has won Level20 instead."""
import sqlite3
import sys

from checklog import check_won_panel, check_won_run, read_shots, verdict

SCENES = ["Main menu", "LevelSelector", "LevelSelector2", "TutorialC2", "Level1C2"]
SHOTS = ["chapter2-list.png", "tutorialc2.png", "tutorialc2-wave.png", "tutorialc2-won.png", "level1c2.png"]
# Where the Golem stands in TutorialC2 (world x 4.2..5.8, y -3.45..-1.75), in window pixels, split at his waist.
GOLEM_X = range(942, 1058, 2)
GOLEM_UPPER = range(485, 546, 2)
GOLEM_LOWER = range(547, 608, 2)


def seed_store(path):
    store = sqlite3.connect(path)
    store.execute("CREATE TABLE IF NOT EXISTS entries (key TEXT PRIMARY KEY NOT NULL, integer_value INTEGER, "
                  "text_value TEXT, CHECK ((integer_value IS NULL) <> (text_value IS NULL)))")
    store.execute("INSERT OR REPLACE INTO entries VALUES ('level', 20, NULL)")
    store.commit()
    store.close()


def stone(colour):
    """The Golem's greys and greige: neither the green of the trees and grass nor the sky's blue."""
    r, g, b = colour[:3]
    return 95 < r < 225 and abs(r - g) < 28 and -5 < r - b < 60 and abs(g - b) < 40


def stone_count(pixel, ys):
    return sum(stone(pixel(x, y)) for x in GOLEM_X for y in ys)


def main(shots, log_path):
    failures = []
    pixels = read_shots(shots, SHOTS, failures)
    if "tutorialc2.png" in pixels:
        pixel = pixels["tutorialc2.png"]
        upper, lower = stone_count(pixel, GOLEM_UPPER), stone_count(pixel, GOLEM_LOWER)
        if upper < 120 or lower < 400:
            failures.append(f"the standing Golem is not where he stands (stone pixels {upper} above his waist, {lower} below)")
    if "tutorialc2-won.png" in pixels:
        pixel = pixels["tutorialc2-won.png"]
        upper, lower = stone_count(pixel, GOLEM_UPPER), stone_count(pixel, GOLEM_LOWER)
        if upper > 80 or lower < 200:
            failures.append(f"the Golem does not lie in pieces beside the won panel (stone pixels {upper} above his waist, {lower} below)")
        check_won_panel(pixel, failures)
    check_won_run(open(log_path, encoding="utf-8").read().splitlines(), SCENES, failures)
    return verdict("chapter 2", failures)


if __name__ == "__main__":
    if sys.argv[1] == "--seed-store":
        seed_store(sys.argv[2])
        sys.exit(0)
    sys.exit(main(sys.argv[1], sys.argv[2]))
