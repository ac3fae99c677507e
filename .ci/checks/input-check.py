#!/usr/bin/env python3
"""Plays three short window runs driven by xdotool and checks their reports (see input-check.sh)."""
import json
import os
import subprocess
import sys
import tempfile
import time

VIEW_W, VIEW_H = 1280, 720
# The Tutorial's main camera shows 10 world units from bottom to top, centred on the origin.
PIXELS_PER_UNIT = VIEW_H / 10
PLANK_START = (-5.0, -3.35)


def xdotool(*args):
    return subprocess.run(["xdotool", *map(str, args)], check=True, capture_output=True, text=True).stdout.strip()


def start(scene, seconds, folder):
    report = os.path.join(folder, "report.json")
    game = subprocess.Popen(
        ["dotnet", "run", "--no-build", "--project", "src/Zavir.Desktop", "--",
         "--scene", scene, "--seconds", str(seconds), "--data-dir", os.path.join(folder, "data"), "--report", report],
        stdout=subprocess.DEVNULL, stderr=subprocess.DEVNULL)
    window = subprocess.run(["xdotool", "search", "--sync", "--name", "^Zavir$"], capture_output=True, text=True, timeout=60).stdout.split()[0]
    time.sleep(0.7)  # the first frames: the scene's objects are all created
    return game, window, report


def finish(game, report):
    game.wait(timeout=60)
    with open(report) as file:
        return json.load(file)


def window_point(world, size=(VIEW_W, VIEW_H)):
    """A world point of the Tutorial's main camera as a point of a window of that size (letterboxed view)."""
    scale = min(size[0] / VIEW_W, size[1] / VIEW_H)
    left, top = (size[0] - VIEW_W * scale) / 2, (size[1] - VIEW_H * scale) / 2
    x = VIEW_W / 2 + world[0] * PIXELS_PER_UNIT
    y = VIEW_H / 2 - world[1] * PIXELS_PER_UNIT
    return round(left + x * scale), round(top + y * scale)


def menu_play_point(size):
    """The centre of the main menu's Play button in a window of that size."""
    scale = min(size[0] / VIEW_W, size[1] / VIEW_H)
    left, top = (size[0] - VIEW_W * scale) / 2, (size[1] - VIEW_H * scale) / 2
    return round(left + 640 * scale), round(top + 260 * scale)


def drag_plank(folder):
    game, window, report = start("Tutorial", 5, folder)
    target = (0.0, 0.5)
    x0, y0 = window_point(PLANK_START)
    x1, y1 = window_point(target)
    xdotool("mousemove", "--window", window, x0, y0)
    time.sleep(0.1)
    xdotool("mousedown", 1)
    steps = 40
    for i in range(1, steps + 1):
        xdotool("mousemove", "--window", window, x0 + (x1 - x0) * i // steps, y0 + (y1 - y0) * i // steps)
        time.sleep(0.02)
    # Held until the run ends, so the report shows the plank still under the pointer.
    state = finish(game, report)
    xdotool("mouseup", 1)
    plank = next(o for o in state["objects"] if o["name"] == "Plank1")
    x, y = plank["position"][0], plank["position"][1]
    if abs(x - target[0]) > 0.05 or abs(y - target[1]) > 0.05:
        return [f"drag: the plank is at ({x}, {y}), not under the pointer at {target}"]
    return []


def click_play(folder, toggle_and_resize):
    game, window, report = start("Main menu", 4 if not toggle_and_resize else 6, folder)
    size = (VIEW_W, VIEW_H)
    if toggle_and_resize:
        for _ in range(2):
            xdotool("key", "--window", window, "F11")
            time.sleep(0.8)
        window = xdotool("search", "--name", "^Zavir$").split()[0]
        size = (1000, 700)
        xdotool("windowsize", window, *size)
        time.sleep(0.8)
    x, y = menu_play_point(size)
    # One instant press and release: shorter than a frame.
    xdotool("mousemove", "--window", window, x, y, "click", 1)
    state = finish(game, report)
    what = "after F11 twice and a resize" if toggle_and_resize else "instant"
    if state["scenesLoaded"] != ["Main menu", "LevelSelector"]:
        return [f"click on Play ({what}): the scenes loaded were {state['scenesLoaded']}, not the main menu then the level selector"]
    return []


def main():
    failures = []
    with tempfile.TemporaryDirectory() as folder:
        failures += drag_plank(os.path.join(folder, "drag"))
        failures += click_play(os.path.join(folder, "click"), toggle_and_resize=False)
        failures += click_play(os.path.join(folder, "resize"), toggle_and_resize=True)
    for failure in failures:
        print("input check:", failure)
    if failures:
        sys.exit(1)
    print("input check: drag, instant click and click after full screen and resize all land")


if __name__ == "__main__":
    main()
