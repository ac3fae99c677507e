"""Writes every picture of the game into content/pictures/ (run from anywhere).

Every module tools/pic_*.py that has a pictures() function is one group of pictures; a new group needs
only its own module.
"""

import importlib
import pathlib
import sys

TOOLS = pathlib.Path(__file__).resolve().parent


def modules():
    sys.path.insert(0, str(TOOLS))
    return [importlib.import_module(path.stem) for path in sorted(TOOLS.glob("pic_*.py"))]


def main():
    out_dir = TOOLS.parent / "content" / "pictures"
    out_dir.mkdir(parents=True, exist_ok=True)
    only = set(sys.argv[1:])
    for module in modules():
        if not hasattr(module, "pictures"):
            continue
        for name, text in module.pictures().items():
            if not only or name in only:
                (out_dir / f"{name}.svg").write_text(text, encoding="utf-8")


if __name__ == "__main__":
    main()
