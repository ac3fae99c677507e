#!/usr/bin/env python3
"""Writes one scripted input that plays the named levels one after another through their shipped solutions:
each level's solution, then its next-level button once the level is won (15 s after it opened)."""
import pathlib
import re
import sys

LEVEL_SECONDS = 15.0
SOLUTIONS = pathlib.Path(__file__).resolve().parent.parent.parent / "content" / "solutions"


def main(levels):
    start = 0.0
    for level in levels:
        for line in (SOLUTIONS / f"{level}.yaml").read_text(encoding="utf-8").splitlines():
            if line.startswith("- "):
                print(re.sub(r"at: ([0-9.]+)", lambda m: f"at: {start + float(m.group(1)):g}", line, count=1))
        print(f"- {{at: {start + LEVEL_SECONDS - 1.5:g}, click: Next_Button}}")
        start += LEVEL_SECONDS
    return 0


if __name__ == "__main__":
    sys.exit(main(sys.argv[1:]))
