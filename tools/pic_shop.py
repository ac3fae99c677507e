"""The shop's pictures: an icon of every item of the wardrobe, the item card, and the bonus and news icons.

An item icon is the item's own clothing layer (pic_hero) seen through a square window on the part of the
hero's canvas that the item covers, so the icon and the worn piece are one drawing.
"""

import pic_hero
from svgkit import OUTLINE, circle, document, ellipse, inner, linear, path, polygon, rect, star_points

GOLD = "#ffd23f"
ORANGE = "#ff9f1c"
CREAM = "#fff6e0"

# The square of the hero's canvas (x, y, side) that each slot's items cover.
WINDOWS = {
    "haina": (14.0, 55.0, 72.0),
    "tricou": (18.0, 56.0, 64.0),
    "pantalon": (22.0, 62.0, 68.0),
    "pantofi": (30.0, 104.0, 40.0),
}


def windowed(layer, slot):
    x, y, side = WINDOWS[slot]
    return (
        f'<svg xmlns="http://www.w3.org/2000/svg" viewBox="{x:g} {y:g} {side:g} {side:g}" '
        f'width="{side:g}" height="{side:g}">\n{inner(layer)}</svg>\n'
    )


def item_icons():
    out = {}
    for n in range(1, 5):
        out[f"shop_haina{n}"] = windowed(pic_hero.haina(n), "haina")
    for n in range(1, 7):
        out[f"shop_tricou{n}"] = windowed(pic_hero.tricou(n), "tricou")
    out["shop_salopeta"] = windowed(pic_hero.salopeta(), "pantalon")
    for n in range(1, 4):
        out[f"shop_pantalon{n}"] = windowed(pic_hero.pantalon(n), "pantalon")
        out[f"shop_pantofi{n}"] = windowed(pic_hero.pantofi(n), "pantofi")
    return out


def basic_icon():
    """The basic coat and T-shirt: nothing worn, a dashed outline of the garment."""
    body = rect(8, 8, 84, 84, 18, "none", "#b59a6a", 4, ' stroke-dasharray="8 7"')
    body += path("M30,36 L42,28 Q50,34 58,28 L70,36 L66,46 L62,44 L62,74 L38,74 L38,44 L34,46 Z",
                 "none", "#b59a6a", 4, ' stroke-dasharray="6 5"')
    return document(100, 100, body)


def worn_tick():
    body = circle(50, 50, 42, "#5ad35a", OUTLINE, 6)
    body += path("M30,52 L44,66 L71,36", "none", OUTLINE, 16) + path("M30,52 L44,66 L71,36", "none", "#ffffff", 8)
    return document(100, 100, body)


def item_card():
    defs = linear("card", [(0, "#fffdf6"), (1, "#ffe9b8")])
    body = rect(3, 3, 154, 194, 22, ORANGE, OUTLINE, 5)
    body += rect(12, 12, 136, 176, 16, "url(#card)", "#d9822b", 3)
    body += rect(20, 18, 120, 14, 7, "#ffffff", None, ' opacity="0.5"')
    return document(160, 200, body, defs)


def tab():
    defs = linear("tab", [(0, "#8fd3ff"), (1, "#2f8ee0")])
    body = rect(3, 3, 234, 74, 24, "url(#tab)", OUTLINE, 5)
    body += rect(16, 10, 208, 14, 7, "#ffffff", None, ' opacity="0.45"')
    return document(240, 80, body, defs)


def shop_stage():
    """The round rug the large hero stands on in the shop, with a soft spotlight above it."""
    defs = linear("light", [(0, ("#fff6c8", 0.0)), (1, ("#fff6c8", 0.55))])
    body = polygon([(120, 0), (180, 0), (280, 330), (20, 330)], "url(#light)", None)
    body += ellipse(150, 340, 140, 34, "#c0504d", OUTLINE, 5)
    body += ellipse(150, 336, 112, 22, "#e07a5f", "#f2cc8f", 4)
    return document(300, 380, body, defs)


def icon_gift():
    body = rect(14, 42, 72, 50, 8, "#ff5d8f", OUTLINE, 6)
    body += rect(8, 28, 84, 20, 6, "#ff85a8", OUTLINE, 6)
    body += rect(43, 28, 14, 64, 0, GOLD, OUTLINE, 4)
    body += path("M50,28 C38,6 18,14 30,28 Z", GOLD, OUTLINE, 5) + path("M50,28 C62,6 82,14 70,28 Z", GOLD, OUTLINE, 5)
    body += rect(20, 50, 12, 8, 4, "#ffffff", None, ' opacity="0.5"')
    return document(100, 100, body)


def icon_news():
    """A little television: the shop's button for the game's own news reel."""
    body = path("M36,22 L50,34 L64,18", "none", OUTLINE, 5)
    body += rect(8, 32, 84, 58, 12, "#4aa3ff", OUTLINE, 6)
    body += rect(18, 41, 54, 40, 7, "#dff4ff", OUTLINE, 4)
    body += polygon(star_points(45, 61, 12, 5), GOLD, OUTLINE, 2.5)
    body += circle(82, 50, 4, GOLD, OUTLINE, 2.5) + circle(82, 66, 4, GOLD, OUTLINE, 2.5)
    return document(100, 100, body)


def pictures():
    out = item_icons()
    out.update({
        "shop_basic": basic_icon(),
        "shop_card": item_card(),
        "shop_worn": worn_tick(),
        "shop_tab": tab(),
        "shop_stage": shop_stage(),
        "icon_gift": icon_gift(),
        "icon_news": icon_news(),
    })
    return out
