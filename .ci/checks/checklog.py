"""What the screenshot checks share: how varied a screenshot is, the scenes a run's log says it loaded, and
the verdict printed at the end."""


def distinct_colours(pixel, width, height):
    return len({pixel(x, y) for x in range(0, width, 16) for y in range(0, height, 16)})


def scenes_loaded(lines):
    return [line[len('Scene "'):-len('" loaded')] for line in lines if line.startswith('Scene "') and line.endswith('" loaded')]


def verdict(check, failures):
    for failure in failures:
        print(f"{check} check:", failure)
    print(f"{check} check:", "failed" if failures else "passed")
    return 1 if failures else 0
