"""The controls and marks of the menus and level overlays.

Every piece mixes a bright colour with the dark outline so it reads on the
light sky and on dark space alike.
"""

import math

from svgkit import (
    OUTLINE,
    circle,
    document,
    ellipse,
    group,
    linear,
    outlined_stroke,
    path,
    polygon,
    radial,
    rect,
    star_points,
)

GOLD = "#ffd23f"
ORANGE = "#ff9f1c"
GREEN = "#5ad35a"
BLUE = "#4aa3ff"
RED = "#ff4d5e"
TEAL = "#2ec4b6"
PURPLE = "#7b6cf6"
CREAM = "#fff6e0"
ICON_SW = 6.0


def icon(body):
    return document(100, 100, body)


def shine(x, y, rx, ry, angle=-30):
    return ellipse(x, y, rx, ry, "#ffffff", None, extra=f' opacity="0.55" transform="rotate({angle} {x} {y})"')


def icon_play():
    return icon(polygon([(32, 20), (80, 50), (32, 80)], GREEN, OUTLINE, ICON_SW) + shine(42, 38, 6, 3, 30))


def icon_next():
    body = polygon([(22, 22), (62, 50), (22, 78)], GREEN, OUTLINE, ICON_SW)
    body += rect(66, 22, 13, 56, 4, GREEN, OUTLINE, ICON_SW)
    return icon(body + shine(31, 39, 5, 2.5, 30))


def icon_restart():
    cx, cy, r = 50.0, 54.0, 26.0
    a = math.radians(-50)
    sx, sy = cx + r * math.cos(a), cy + r * math.sin(a)
    ex, ey = cx + r * math.cos(math.radians(30)), cy + r * math.sin(math.radians(30))
    arc = f"M{ex:.1f},{ey:.1f} A{r:g} {r:g} 0 1 1 {sx:.1f},{sy:.1f}"
    tangent = (-math.sin(a), math.cos(a))
    normal = (math.cos(a), math.sin(a))
    tip = (sx + 16 * tangent[0], sy + 16 * tangent[1])
    head = [
        (sx - 4 * tangent[0] + 15 * normal[0], sy - 4 * tangent[1] + 15 * normal[1]),
        tip,
        (sx - 4 * tangent[0] - 15 * normal[0], sy - 4 * tangent[1] - 15 * normal[1]),
    ]
    body = path(arc, "none", OUTLINE, 14 + 2 * ICON_SW * 0.8)
    body += polygon(head, ORANGE, OUTLINE, ICON_SW * 1.6)
    body += path(arc, "none", ORANGE, 14) + polygon(head, ORANGE, None)
    return icon(body)


def icon_pause():
    body = rect(26, 20, 17, 60, 5, BLUE, OUTLINE, ICON_SW)
    body += rect(57, 20, 17, 60, 5, BLUE, OUTLINE, ICON_SW)
    return icon(body + shine(33, 32, 3, 6, 0) + shine(64, 32, 3, 6, 0))


def icon_menu():
    body = rect(27, 46, 46, 36, 4, BLUE, OUTLINE, ICON_SW)
    body += polygon([(14, 52), (50, 18), (86, 52)], RED, OUTLINE, ICON_SW)
    body += rect(43, 60, 14, 22, 3, CREAM, OUTLINE, 4)
    body += rect(62, 24, 9, 16, 2, RED, OUTLINE, 4)
    return icon(body)


def icon_back():
    pts = [(14, 50), (46, 20), (46, 37), (84, 37), (84, 63), (46, 63), (46, 80)]
    return icon(polygon(pts, BLUE, OUTLINE, ICON_SW) + shine(60, 43, 12, 2.5, 0))


def icon_shop():
    handle = outlined_stroke("M36,40 L36,30 Q36,14 50,14 Q64,14 64,30 L64,40", "#9b6cff", 6, 4)
    bag = path("M22,38 L78,38 L84,86 Q84,90 80,90 L20,90 Q16,90 16,86 Z", "#ff5fa2", OUTLINE, ICON_SW)
    emblem = polygon(star_points(50, 64, 15, 6.5), GOLD, OUTLINE, 3.5)
    return icon(handle + bag + emblem)


def gear_path(cx, cy, outer, inner_r, hole, teeth=8):
    pts = []
    step = 360 / teeth
    for i in range(teeth):
        b = i * step
        for da, r in ((-step * 0.32, inner_r), (-step * 0.18, outer), (step * 0.18, outer), (step * 0.32, inner_r)):
            a = math.radians(b + da)
            pts.append((cx + r * math.cos(a), cy + r * math.sin(a)))
    d = "M" + " L".join(f"{x:.1f},{y:.1f}" for x, y in pts) + " Z"
    d += f" M{cx + hole:g},{cy:g} A{hole:g} {hole:g} 0 1 0 {cx - hole:g},{cy:g} A{hole:g} {hole:g} 0 1 0 {cx + hole:g},{cy:g} Z"
    return d


def icon_options():
    d = gear_path(50, 50, 42, 31, 12)
    return icon(path(d, TEAL, OUTLINE, ICON_SW, ' fill-rule="evenodd"') + shine(36, 32, 8, 3.5))


def icon_quit():
    ring = "M34,28 A28 28 0 1 0 66,28"
    return icon(outlined_stroke(ring, RED, 12, 5) + outlined_stroke("M50,14 L50,46", RED, 12, 5))


def icon_sound():
    speaker = polygon([(12, 38), (30, 38), (52, 18), (52, 82), (30, 62), (12, 62)], PURPLE, OUTLINE, ICON_SW)
    waves = outlined_stroke("M64,36 Q72,50 64,64", GOLD, 7, 4) + outlined_stroke("M74,24 Q90,50 74,76", GOLD, 7, 4)
    return icon(speaker + waves)


def icon_hint():
    rays = "".join(
        outlined_stroke(
            f"M{50 + 36 * math.cos(math.radians(a)):.1f},{40 + 36 * math.sin(math.radians(a)):.1f} "
            f"L{50 + 46 * math.cos(math.radians(a)):.1f},{40 + 46 * math.sin(math.radians(a)):.1f}",
            GOLD,
            5,
            3,
        )
        for a in (-150, -110, -70, -30, 10, 170)
    )
    bulb = path("M50,12 C67,12 78,25 78,40 C78,53 67,59 63,67 L37,67 C33,59 22,53 22,40 C22,25 33,12 50,12 Z", GOLD, OUTLINE, ICON_SW)
    base = rect(37, 67, 26, 16, 4, "#7b8cff", OUTLINE, 5) + path("M38,75 L62,75", "none", OUTLINE, 3)
    nub = path("M43,83 L57,83 Q57,92 50,92 Q43,92 43,83 Z", "#5b4bc4", OUTLINE, 4)
    filament = path("M42,48 Q46,40 50,48 Q54,40 58,48", "none", ORANGE, 3.5)
    drawing = rays + bulb + base + nub + filament + shine(38, 28, 7, 4)
    return icon(group(drawing, "translate(50 53) scale(0.88) translate(-50 -50)"))


def icon_close():
    return icon(outlined_stroke("M26,26 L74,74 M74,26 L26,74", RED, 16, 5))


# ---- buttons ---------------------------------------------------------------


def button():
    defs = linear("btn", [(0, "#ffd166"), (1, "#f4a300")])
    body = rect(3, 3, 294, 84, 30, "url(#btn)", OUTLINE, 5)
    body += path("M14,62 Q14,79 34,79 L266,79 Q286,79 286,62 Q286,72 266,72 L34,72 Q14,72 14,62 Z", "#d98200", None)
    body += rect(20, 11, 260, 20, 10, "#ffffff", None, ' opacity="0.38"')
    return document(300, 90, body, defs)


def framed_square(size, rim, face_top, face_bottom, gid):
    defs = linear(gid, [(0, face_top), (1, face_bottom)])
    inset = size * 0.1
    body = rect(3, 3, size - 6, size - 6, size * 0.26, rim, OUTLINE, size * 0.05)
    body += rect(inset, inset, size - 2 * inset, size - 2 * inset, size * 0.18, f"url(#{gid})", OUTLINE, size * 0.025)
    body += rect(inset + 6, inset + 4, size - 2 * inset - 12, size * 0.16, size * 0.08, "#ffffff", None, ' opacity="0.45"')
    return document(size, size, body, defs)


def button_small():
    return framed_square(100, ORANGE, "#fff9e6", "#ffe08a", "face")


def level_button():
    return framed_square(120, "#2f8ee0", "#dff4ff", "#8fd3ff", "lvl")


def slider_track():
    body = rect(3, 8, 394, 24, 12, "#5b4bc4", OUTLINE, 4)
    body += rect(12, 12, 376, 7, 3.5, "#9a8cff", None)
    return document(400, 40, body)


def slider_knob():
    defs = radial("knob", [(0, "#fff1a6"), (0.6, GOLD), (1, "#f4a300")], 0.4, 0.35, 0.65)
    body = circle(30, 30, 26, "url(#knob)", OUTLINE, 5) + circle(30, 30, 10, "none", "#e08a00", 3)
    return document(60, 60, body + shine(21, 19, 7, 3.5), defs)


def dropdown():
    body = rect(3, 3, 394, 64, 16, CREAM, OUTLINE, 5)
    body += rect(8, 8, 384, 10, 5, "#ffe08a", None, ' opacity="0.8"')
    body += rect(326, 9, 64, 52, 12, ORANGE, OUTLINE, 4)
    body += outlined_stroke("M343,29 L358,44 L373,29", CREAM, 6, 3.5)
    return document(400, 70, body)


def checkbox():
    body = rect(5, 5, 50, 50, 12, CREAM, OUTLINE, 9) + rect(5, 5, 50, 50, 12, "none", PURPLE, 4)
    return document(60, 60, body)


# ---- panels ----------------------------------------------------------------


def panel_frame(top):
    defs = linear("paper", [(0, "#fffbf2"), (1, "#ffecc0")])
    body = rect(6, top, 788, 594 - top, 48, ORANGE, OUTLINE, 10)
    body += rect(28, top + 22, 744, 550 - top, 32, "url(#paper)", "#d9822b", 5)
    for x, y in ((46, top + 40), (754, top + 40), (46, 554), (754, 554)):
        body += circle(x, y, 6, GOLD, OUTLINE, 3)
    return body, defs


def panel():
    body, defs = panel_frame(6)
    return document(800, 600, body, defs)


def panel_with_ribbon(band, band_dark, trim):
    body, defs = panel_frame(60)
    tails = polygon([(40, 46), (150, 46), (150, 136), (40, 136), (72, 91)], band_dark, OUTLINE, 7)
    tails += polygon([(760, 46), (650, 46), (650, 136), (760, 136), (728, 91)], band_dark, OUTLINE, 7)
    ribbon = path("M110,28 Q400,-4 690,28 L690,116 Q400,84 110,116 Z", band, OUTLINE, 8)
    ribbon += path("M126,42 Q400,12 674,42", "none", trim, 5) + path("M126,102 Q400,72 674,102", "none", trim, 5)
    return document(800, 600, body + tails + ribbon, defs)


def panel_won():
    return panel_with_ribbon("#3cb371", "#23824f", GOLD)


def panel_lost():
    return panel_with_ribbon("#e63946", "#8d8fa8", "#ffc2c7")


# ---- marks -----------------------------------------------------------------


def star():
    defs = linear("gold", [(0, "#fff07a"), (1, "#ffb300")])
    body = polygon(star_points(50, 54, 46, 21), "url(#gold)", OUTLINE, 6)
    body += polygon(star_points(50, 54, 28, 13), "none", "#ffe8a0", 3, ' opacity="0.9"')
    return document(100, 100, body + shine(38, 36, 8, 4), defs)


def star_empty():
    body = polygon(star_points(50, 54, 46, 21), "#c3c8ee", None, extra=' opacity="0.55"')
    body += polygon(star_points(50, 54, 46, 21), "none", "#4a4e80", 6)
    body += polygon(star_points(50, 54, 28, 13), "none", "#8f95c8", 3)
    return document(100, 100, body)


def lock():
    defs = linear("lockbody", [(0, "#ffe066"), (1, "#f0a500")])
    shackle = outlined_stroke("M31,48 L31,34 C31,8 69,8 69,34 L69,48", "#b9c7de", 10, 4.5)
    body = rect(18, 44, 64, 48, 11, "url(#lockbody)", OUTLINE, 5.5)
    keyhole = circle(50, 63, 7, OUTLINE, None) + polygon([(46, 65), (54, 65), (56, 82), (44, 82)], OUTLINE, None)
    return document(100, 100, shackle + body + keyhole + shine(32, 54, 7, 3, 0), defs)


def arrow():
    pts = [(10, 40), (108, 40), (108, 10), (190, 60), (108, 110), (108, 80), (10, 80)]
    body = polygon(pts, "#ff6b35", OUTLINE, 7)
    body += path("M20,52 L112,52 L112,30 L160,60", "none", "#ffb38a", 5, ' opacity="0.85"')
    return document(200, 120, body)


def highlight():
    defs = radial(
        "glow",
        [(0, ("#ffe45c", 0)), (0.55, ("#ffe45c", 0)), (0.74, ("#ffe45c", 0.75)), (0.86, ("#ffd23f", 0.45)), (1, ("#ffd23f", 0))],
    )
    body = circle(100, 100, 98, "url(#glow)", None)
    body += circle(100, 100, 72, "none", "#fff27a", 6, ' opacity="0.9"')
    body += circle(100, 100, 66, "none", "#ff9f1c", 2.5, ' opacity="0.6"')
    return document(200, 200, body, defs)


def coin():
    defs = radial("coin", [(0, "#fff07a"), (0.7, "#ffc93c"), (1, "#f4a300")], 0.4, 0.35, 0.7)
    body = circle(50, 50, 44, "url(#coin)", OUTLINE, 5)
    body += circle(50, 50, 33, "none", "#e08a00", 4)
    body += polygon(star_points(50, 52, 18, 8), "#ffb300", "#c46f00", 3)
    return document(100, 100, body + shine(34, 30, 9, 4), defs)


def hidden_star():
    sparkle = polygon(star_points(50, 50, 34, 7, 4), "#fff6a8", "#ffd23f", 2)
    sparkle += polygon(star_points(76, 26, 10, 2.5, 4), "#fff6a8", None)
    sparkle += circle(50, 50, 6, "#ffffff", None)
    return document(100, 100, group(sparkle, opacity=0.4))


def pictures():
    return {
        "icon_play": icon_play(),
        "icon_restart": icon_restart(),
        "icon_next": icon_next(),
        "icon_menu": icon_menu(),
        "icon_pause": icon_pause(),
        "icon_back": icon_back(),
        "icon_shop": icon_shop(),
        "icon_options": icon_options(),
        "icon_quit": icon_quit(),
        "icon_sound": icon_sound(),
        "icon_hint": icon_hint(),
        "icon_close": icon_close(),
        "button": button(),
        "button_small": button_small(),
        "level_button": level_button(),
        "slider_track": slider_track(),
        "slider_knob": slider_knob(),
        "dropdown": dropdown(),
        "checkbox": checkbox(),
        "panel": panel(),
        "panel_won": panel_won(),
        "panel_lost": panel_lost(),
        "star": star(),
        "star_empty": star_empty(),
        "lock": lock(),
        "arrow": arrow(),
        "highlight": highlight(),
        "coin": coin(),
        "hidden_star": hidden_star(),
    }
