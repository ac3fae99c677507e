"""The logo, the splash picture and the house-ad posters, built from the game's own pieces."""

import math
import random

import pic_hero
import pic_ui
import pic_world
from logo_glyphs import GLYPHS
from svgkit import OUTLINE, circle, document, ellipse, group, inner, linear, outlined_stroke, path, polygon, radial, rect, star_points

LETTERS = (
    ("Z", 108, "#ff9f1c", -6, 0),
    ("A", 262, "#ffd23f", 4, -10),
    ("V", 425, "#5ad35a", -3, 6),
    ("I", 548, "#4aa3ff", 5, -8),
    ("R", 670, "#ff4d5e", -4, 2),
)


def logo():
    shadow, rims, faces = "", "", ""
    for letter, x, colour, turn, lift in LETTERS:
        left, right, d = GLYPHS[letter]
        y = 205 + lift
        at = f"translate({x - (left + right) / 2:g} {y:g}) rotate({turn} {(left + right) / 2:g} -73)"
        shadow += group(path(d, OUTLINE, None), f"translate(0 10) {at}", 0.35)
        rims += group(path(d, OUTLINE, OUTLINE, 22), at)
        faces += group(path(d, colour, None) + path(d, "none", "#ffffff", 3, ' opacity="0.45"'), at)
    rock = group(inner(pic_world.meteor_small()), "translate(2 0) scale(0.8)")
    sparkles = polygon(star_points(770, 40, 18, 5, 4), "#fff27a", OUTLINE, 3)
    sparkles += polygon(star_points(748, 76, 9, 2.5, 4), "#fff27a", OUTLINE, 2)
    return document(800, 250, rock + shadow + rims + faces + sparkles)


def place(svg_text, x, y, scale, mirror=False, opacity=None, width=100):
    flip = f" translate({width:g} 0) scale(-1 1)" if mirror else ""
    return group(inner(svg_text), f"translate({x:g} {y:g}) scale({scale:g}){flip}", opacity)


def dusk_sky(top, bottom, gid):
    return rect(0, 0, 1600, 900, 0, f"url(#{gid})", None), linear(gid, [(0, top), (1, bottom)])


def ground_strip(y, scale=1.0):
    tile = inner(pic_world.ground())
    width = 800 * scale
    return "".join(group(tile, f"translate({i * width:g} {y:g}) scale({scale:g})") for i in range(int(1600 / width) + 1))


def splash_art():
    sky, defs = dusk_sky("#231a58", "#ff9d6e", "dusk")
    body = sky + pic_world.starfield(random.Random(9), 60, 420)
    body += pic_world.hills(700, 36, 900, 100, "#6a4a8c", "#4d336b")
    body += pic_world.hills(760, 24, 700, 0, "#4f7a5a", "#3a5c43")
    body += place(pic_world.tree(), 80, 480, 1.15)
    body += ground_strip(790, 1.2)
    body += place(pic_world.rock_big(), 1290, 700, 0.9)
    body += group(inner(pic_world.plank()), "translate(760 792) rotate(-4)")
    body += place(pic_world.meteor(), 120, -20, 1.6)
    body += place(pic_world.meteor(), 520, 60, 1.0, width=200)
    body += place(pic_world.meteor_small(), 330, 300, 1.1)
    body += place(pic_hero.hero_scared(), 980, 380, 3.0, mirror=True)
    return document(1600, 900, body, defs)


def coin_shower(rng, count, x0, x1, y0, y1, smallest, largest):
    out = ""
    for _ in range(count):
        s = rng.uniform(smallest, largest)
        out += place(pic_ui.coin(), rng.uniform(x0, x1), rng.uniform(y0, y1), s)
    return out


def coin_pile(x, y):
    out = ""
    for row, count in enumerate((5, 4, 3, 2)):
        for i in range(count):
            cx = x + (i - (count - 1) / 2) * 58
            cy = y - row * 30
            out += ellipse(cx, cy + 8, 30, 12, "#e08a00", OUTLINE, 4) + ellipse(cx, cy, 30, 12, "#ffd23f", OUTLINE, 4)
            out += ellipse(cx, cy, 18, 6, "none", "#e08a00", 3)
    return out


def rays(cx, cy, colour, opacity, count=18):
    out = ""
    for i in range(count):
        a0 = math.radians(i * 360 / count)
        a1 = math.radians(i * 360 / count + 180 / count)
        r = 2000
        out += polygon([(cx, cy), (cx + r * math.cos(a0), cy + r * math.sin(a0)), (cx + r * math.cos(a1), cy + r * math.sin(a1))], colour, None)
    return group(out, opacity=opacity)


def ad_shop():
    defs = radial("warm", [(0, "#fff4b8"), (0.6, "#ffc94d"), (1, "#ff8c1a")], 0.35, 0.5, 0.8)
    body = rect(0, 0, 1600, 900, 0, "url(#warm)", None) + rays(560, 450, "#ffffff", 0.18)
    body += ellipse(560, 860, 200, 26, OUTLINE, None, ' opacity="0.18"')
    outfit = [pic_hero.pantalon(3), pic_hero.pantofi(2), pic_hero.tricou(5), pic_hero.haina(3)]
    body += group(pic_hero.dressed_figure(outfit), "translate(330 220) scale(4.6)")
    shirt = place(pic_hero.tricou(2), 1000, -80, 5.0)
    coat = place(pic_hero.haina(4), 1200, 20, 3.6)
    hanger = outlined_stroke("M1130,210 L1250,150 L1370,210", "#9b6cff", 8, 4)
    body += hanger + shirt + coat
    body += coin_pile(1160, 800) + coin_shower(random.Random(5), 9, 880, 1500, 420, 640, 0.7, 1.1)
    body += place(pic_ui.icon_shop(), 40, 40, 2.2)
    body += "".join(polygon(star_points(x, y, 22, 6, 4), "#ffffff", OUTLINE, 3) for x, y in ((300, 140), (860, 200), (1500, 80)))
    return document(1600, 900, body, defs)


def number_two_badge(cx, cy, r):
    body = circle(cx, cy, r, "#ffd23f", OUTLINE, r * 0.08) + circle(cx, cy, r * 0.8, "none", "#ff9f1c", r * 0.06)
    two = (
        f"M{cx - r * 0.32:.1f},{cy - r * 0.22:.1f} C{cx - r * 0.32:.1f},{cy - r * 0.6:.1f} {cx + r * 0.34:.1f},{cy - r * 0.6:.1f} "
        f"{cx + r * 0.34:.1f},{cy - r * 0.22:.1f} C{cx + r * 0.34:.1f},{cy + r * 0.04:.1f} {cx - r * 0.3:.1f},{cy + r * 0.24:.1f} "
        f"{cx - r * 0.36:.1f},{cy + r * 0.44:.1f} L{cx + r * 0.38:.1f},{cy + r * 0.44:.1f}"
    )
    return body + outlined_stroke(two, "#e63946", r * 0.2, r * 0.07)


def ad_chapter2():
    sky, defs = dusk_sky("#170f3a", "#8a2d4a", "volcano")
    body = sky + pic_world.starfield(random.Random(12), 70, 500)
    body += path("M0,700 L220,520 L380,640 L560,470 L760,660 L1000,540 L1240,680 L1420,560 L1600,640 L1600,900 L0,900 Z", "#3a2452", "#24163a", 5)
    body += rect(0, 770, 1600, 130, 0, "#4a3340", None) + path("M0,770 L1600,770", "none", OUTLINE, 5)
    body += place(pic_world.rock_big(), 40, 650, 0.9) + place(pic_world.rock(), 760, 690, 1.2)
    body += place(pic_world.golem_victory(), 980, 200, 3.6, width=160)
    body += place(pic_hero.hero_scared(), 380, 500, 2.0)
    body += place(pic_world.meteor(), 60, -10, 1.4, width=200) + place(pic_world.meteor(), 330, 300, 0.8, width=200)
    body += place(pic_world.meteor_small(), 860, 330, 1.2)
    body += number_two_badge(700, 170, 120)
    return document(1600, 900, body, defs)


def banner():
    defs = linear("strip", [(0, "#3b2470"), (1, "#8a2d4a")], 0, 0, 1, 0)
    body = rect(3, 3, 794, 94, 20, "url(#strip)", "#ffd23f", 5)
    for x, y, r in ((330, 20, 2.5), (420, 70, 2), (520, 30, 3), (700, 22, 2.5), (760, 70, 2)):
        body += circle(x, y, r, "#fff3b0", None)
    body += place(pic_world.golem(), 18, 6, 0.5, width=160)
    body += number_two_badge(170, 50, 38)
    body += place(pic_world.meteor_small(), 260, -4, 0.7) + place(pic_world.meteor_small(), 460, 14, 0.55)
    body += place(pic_world.meteor(), 560, -10, 0.4, width=200)
    body += place(pic_hero.hero_scared(), 700, 12, 0.58)
    return document(800, 100, body, defs)


def pictures():
    return {
        "logo": logo(),
        "splash_art": splash_art(),
        "ad_shop": ad_shop(),
        "ad_chapter2": ad_chapter2(),
        "banner": banner(),
    }
