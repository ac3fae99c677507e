"""What the screenshot checks share: the screenshots read and checked for content, how varied a screenshot
is, the won panel's look, the scenes a run's log says it loaded and the win in it, and the verdict printed at
the end."""
import os

from pngread import read_png


def distinct_colours(pixel, width, height):
    return len({pixel(x, y) for x in range(0, width, 16) for y in range(0, height, 16)})


def read_shots(shots, names, failures):
    """Each screenshot's pixel reader by name; a missing or nearly blank one is a failure."""
    pixels = {}
    for name in names:
        path = os.path.join(shots, name)
        if not os.path.exists(path):
            failures.append(f"no screenshot {name}")
            continue
        width, height, pixel = read_png(path)
        pixels[name] = pixel
        if distinct_colours(pixel, width, height) < 20:
            failures.append(f"{name} is blank or nearly so")
    return pixels


def check_won_panel(pixel, failures):
    """The won panel of a 1280x720 view: its green ribbon and the first earned star."""
    ribbon = pixel(470, 190)
    if not (ribbon[1] > ribbon[0] + 40 and ribbon[1] > ribbon[2]):
        failures.append(f"the won panel's green ribbon is not at 470,190 ({ribbon})")
    star = pixel(500, 330)
    if not (star[0] > 200 and star[1] > 150 and star[2] < 120):
        failures.append(f"the first earned star is not gold at 500,330 ({star})")


def check_won_run(lines, scenes, failures):
    """The log of a run that won: exactly these scenes in order, "won" and never "lost"."""
    loaded = scenes_loaded(lines)
    if loaded != scenes:
        failures.append(f"scenes loaded {loaded}, expected {scenes}")
    if "won" not in lines:
        failures.append("the log has no \"won\"")
    if "lost" in lines:
        failures.append("the log has \"lost\"")


def scenes_loaded(lines):
    return [line[len('Scene "'):-len('" loaded')] for line in lines if line.startswith('Scene "') and line.endswith('" loaded')]


def verdict(check, failures):
    for failure in failures:
        print(f"{check} check:", failure)
    print(f"{check} check:", "failed" if failures else "passed")
    return 1 if failures else 0
