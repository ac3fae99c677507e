#!/usr/bin/env python3
"""Checks a played shop: every screenshot shows something, the picked T-shirt is on the large Zavir before and
after buying and on the hero in Level1, the purchase is in the store, and the scenes came in order."""
import os
import sqlite3
import sys

from checklog import read_shots, scenes_loaded, verdict

SCENES = ["Splash", "Main menu", "Shop", "Main menu", "LevelSelector", "LevelSelector1", "Level1"]
SHOTS = ["shop.png", "shop-picked.png", "shop-bought.png", "level1.png"]
# Where the red T-shirt (item 101) shows: the shop's large Zavir, and Zavir in Level1 (view pixels, 1280x720).
SHIRT_IN_SHOP = (198, 381)
SHIRT_IN_LEVEL = (633, 573)


def red_pixels_near(pixel, centre, reach):
    cx, cy = centre
    count = 0
    for x in range(cx - reach, cx + reach + 1):
        for y in range(cy - reach, cy + reach + 1):
            r, g, b = pixel(x, y)[:3]
            if r > 220 and g < 130 and b < 130:
                count += 1
    return count


def main(shots, data):
    failures = []
    pixels = read_shots(shots, SHOTS, failures)
    if "shop.png" in pixels and red_pixels_near(pixels["shop.png"], SHIRT_IN_SHOP, 10) > 0:
        failures.append("the large Zavir wears a red T-shirt before one was picked")
    for name, centre in (("shop-picked.png", SHIRT_IN_SHOP), ("shop-bought.png", SHIRT_IN_SHOP), ("level1.png", SHIRT_IN_LEVEL)):
        if name in pixels and red_pixels_near(pixels[name], centre, 10) < 40:
            failures.append(f"{name}: no red T-shirt around {centre}")
    store = dict(sqlite3.connect(os.path.join(data, "progress.db")).execute("select key, integer_value from entries"))
    for key, value in (("level", 1), ("Sitem101", 1), ("SavedTricouId", 101), ("SpentMoney", 25)):
        if store.get(key) != value:
            failures.append(f"the store holds {key} = {store.get(key)}, expected {value}")
    lines = open(os.path.join(data, "zavir.log"), encoding="utf-8").read().splitlines()
    loaded = scenes_loaded(lines)
    if loaded[-len(SCENES):] != SCENES:
        failures.append(f"scenes loaded {loaded}, expected them to end with {SCENES}")
    return verdict("shop", failures)


if __name__ == "__main__":
    sys.exit(main(sys.argv[1], sys.argv[2]))
