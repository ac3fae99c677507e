"""Writes every picture of the game into content/pictures/ (run from anywhere)."""

import pathlib
import sys

import pic_chapter2
import pic_golem
import pic_hero
import pic_posters
import pic_ui
import pic_world

MODULES = [pic_hero, pic_world, pic_ui, pic_posters, pic_golem, pic_chapter2]


def main():
    out_dir = pathlib.Path(__file__).resolve().parent.parent / "content" / "pictures"
    out_dir.mkdir(parents=True, exist_ok=True)
    only = set(sys.argv[1:])
    for module in MODULES:
        for name, text in module.pictures().items():
            if not only or name in only:
                (out_dir / f"{name}.svg").write_text(text, encoding="utf-8")


if __name__ == "__main__":
    main()
