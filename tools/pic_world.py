"""The world of the levels: the golem, meteors, planks, ground and scenery."""

import math
import random

from svgkit import (
    OUTLINE,
    blob,
    circle,
    document,
    ellipse,
    group,
    inner,
    linear,
    path,
    polygon,
    radial,
    rect,
    smooth_closed,
)

STONE = "#9c8f7e"
STONE_SHADE = "#7a6e61"
STONE_LIGHT = "#c2b7a6"
MOSS = "#6cbf4a"
GLOW = "#ffb627"
LAVA = "#ff6b1a"

# ---- the golem: canvas 0 0 160 180, facing left towards the hero -----------

G_SW = 5.0


def _lumps(rng, base, n, spread):
    return [base * (1 + rng.uniform(-spread, spread)) for _ in range(n)]


def golem_arm(shoulder, angle, seed):
    rng = random.Random(seed)
    sx, sy = shoulder
    upper = path(blob(sx, sy + 20, _lumps(rng, 15, 9, 0.12)), STONE, OUTLINE, G_SW)
    fist = path(blob(sx, sy + 46, _lumps(rng, 18, 10, 0.1)), STONE, OUTLINE, G_SW)
    knuckles = path(f"M{sx - 10},{sy + 50} L{sx - 3},{sy + 45} M{sx + 2},{sy + 52} L{sx + 9},{sy + 46}", "none", STONE_SHADE, 3)
    return group(upper + fist + knuckles, f"rotate({angle:g} {sx:g} {sy:g})")


def golem_eyes(mood):
    if mood == "victory":
        return (
            path("M46,44 L58,40 L60,47 L48,50 Z", GLOW, OUTLINE, 3)
            + path("M66,40 L78,43 L76,50 L65,47 Z", GLOW, OUTLINE, 3)
            + path("M44,56 L80,56 Q74,72 62,72 Q48,72 44,56 Z", "#4a1a10", OUTLINE, 3)
            + polygon([(50, 56), (54, 62), (58, 56)], "#f5f0e0", None)
            + polygon([(64, 56), (68, 62), (72, 56)], "#f5f0e0", None)
        )
    return (
        path("M46,42 L60,46 L58,52 L47,50 Z", GLOW, OUTLINE, 3)
        + path("M66,46 L79,42 L78,50 L67,52 Z", GLOW, OUTLINE, 3)
        + circle(53, 48, 2, LAVA, None)
        + circle(72, 48, 2, LAVA, None)
        + path("M42,38 L62,43 M64,43 L82,37", "none", OUTLINE, 5)
        + path("M48,64 L54,60 L59,65 L64,60 L70,64 L76,60", "none", OUTLINE, 3.5)
    )


def golem_figure(mood):
    rng = random.Random(7)
    back_arm_angle, front_arm_angle = (-160, 160) if mood == "victory" else (-12, 14)
    legs = path(blob(62, 156, _lumps(rng, 17, 8, 0.1)), STONE_SHADE, OUTLINE, G_SW)
    legs += path(blob(104, 156, _lumps(rng, 17, 8, 0.1)), STONE_SHADE, OUTLINE, G_SW)
    feet = rect(42, 164, 38, 12, 6, STONE, OUTLINE, G_SW) + rect(86, 164, 38, 12, 6, STONE, OUTLINE, G_SW)
    body = path(blob(84, 110, _lumps(rng, 46, 12, 0.07), 10), STONE, OUTLINE, G_SW)
    belly = path(blob(78, 116, _lumps(rng, 24, 8, 0.12)), STONE_LIGHT, None)
    cracks = path("M92,90 L100,104 L94,114 L104,128", "none", LAVA, 3.5) + path(
        "M70,132 L78,124 L74,114", "none", LAVA, 3
    )
    moss = path("M50,82 Q62,66 84,68 Q104,66 118,80 Q104,76 96,82 Q86,74 74,80 Q62,76 50,82 Z", MOSS, OUTLINE, 3)
    head = path(blob(64, 50, _lumps(rng, 27, 10, 0.08), 5), STONE, OUTLINE, G_SW)
    head_moss = path("M44,32 Q56,18 74,22 Q86,24 90,34 Q80,30 72,34 Q62,28 44,32 Z", MOSS, OUTLINE, 3)
    back_arm = golem_arm((120, 84), back_arm_angle, 3)
    front_arm = golem_arm((44, 86), front_arm_angle, 4)
    return back_arm + legs + feet + body + belly + cracks + moss + head + head_moss + golem_eyes(mood) + front_arm


def golem():
    return document(160, 180, golem_figure("calm"))


def golem_victory():
    sparks = "".join(
        polygon([(x, y - 6), (x + 2, y - 2), (x + 6, y), (x + 2, y + 2), (x, y + 6), (x - 2, y + 2), (x - 6, y), (x - 2, y - 2)], GLOW, OUTLINE, 1.5)
        for x, y in ((20, 20), (140, 24), (150, 60))
    )
    return document(160, 180, golem_figure("victory") + sparks)


def golem_dead():
    rng = random.Random(11)
    pieces = ""
    for cx, cy, r, fill in (
        (34, 158, 18, STONE_SHADE),
        (128, 160, 16, STONE_SHADE),
        (60, 150, 26, STONE),
        (104, 148, 28, STONE),
        (84, 160, 20, STONE_LIGHT),
        (140, 170, 8, STONE),
        (16, 172, 7, STONE),
    ):
        pieces += path(blob(cx, cy, _lumps(rng, r, 9, 0.15), rng.uniform(0, 40)), fill, OUTLINE, G_SW * 0.8)
    head = path(blob(84, 118, _lumps(rng, 22, 10, 0.1)), STONE, OUTLINE, G_SW)
    head += path("M64,104 Q76,94 92,98 Q100,100 104,108 Q94,104 86,108 Q76,102 64,104 Z", MOSS, OUTLINE, 2.5)

    def cross(cx, cy):
        return path(f"M{cx - 5},{cy - 5} L{cx + 5},{cy + 5} M{cx + 5},{cy - 5} L{cx - 5},{cy + 5}", "none", OUTLINE, 3.5)

    head += cross(74, 118) + cross(92, 118) + path("M72,131 Q83,126 95,131", "none", OUTLINE, 3)
    cracks = path("M50,142 L58,150 L54,158", "none", LAVA, 3) + path("M110,138 L102,148 L108,156", "none", LAVA, 3)
    dust = "".join(circle(x, y, r, "#e8dcc4", OUTLINE, 2, ' opacity="0.85"') for x, y, r in ((22, 136, 8), (140, 132, 9), (30, 124, 5), (148, 118, 5)))
    moss_bits = path("M40,146 Q48,138 58,142 Q50,144 40,146 Z", MOSS, OUTLINE, 2)
    return document(160, 180, dust + pieces + cracks + moss_bits + head)


# ---- meteors: square canvases, the rock centred ---------------------------


def flame_outline(half_width, length, tongues, wobble):
    pts = []
    steps = tongues * 2
    for i in range(steps + 1):  # upper edge, rock to tip
        t = i / steps
        w = half_width * (1 - t) ** 0.85 * (1 + (wobble if i % 2 else -wobble * 0.3))
        pts.append((-t * length, -w))
    for i in range(steps - 1, -1, -1):  # lower edge, tip back to rock
        t = (i + 0.5) / steps
        w = half_width * (1 - t) ** 0.85 * (1 + (wobble if i % 2 == 0 else -wobble * 0.3))
        pts.append((-t * length, w))
    for k in range(1, 8):  # round front of the glow
        a = math.radians(90 - k * 180 / 8)
        pts.append((half_width * math.cos(a), half_width * math.sin(a)))
    return smooth_closed(pts, 0.45)


def meteor_picture(size, rock_r, seed):
    c = size / 2
    sw = size * 0.025
    rng = random.Random(seed)
    flames = path(flame_outline(rock_r * 1.32, size * 0.66, 4, 0.22), "#ff4b2b", OUTLINE, sw)
    flames += path(flame_outline(rock_r * 1.08, size * 0.5, 4, 0.2), "#ff9f1c", None)
    flames += path(flame_outline(rock_r * 0.82, size * 0.33, 3, 0.16), "#ffe45c", None)
    tail = group(flames, f"translate({c:g} {c:g}) rotate(45)")
    rock = path(blob(c, c, _lumps(rng, rock_r, 11, 0.06)), "url(#rock)", OUTLINE, sw)
    craters = ""
    for dx, dy, r in ((-0.35, -0.3, 0.22), (0.3, 0.15, 0.17), (-0.15, 0.42, 0.13), (0.28, -0.42, 0.1)):
        craters += ellipse(c + dx * rock_r, c + dy * rock_r, r * rock_r, r * rock_r * 0.8, "#6b4a3b", OUTLINE, sw * 0.5)
    hot_rim = path(
        f"M{c + rock_r * 0.95:.1f},{c - rock_r * 0.2:.1f} Q{c + rock_r * 0.9:.1f},{c + rock_r * 0.9:.1f} {c - rock_r * 0.2:.1f},{c + rock_r * 0.95:.1f}",
        "none",
        "#ffb627",
        sw * 0.9,
    )
    defs = radial("rock", [(0, "#b0846a"), (0.7, "#8a6552"), (1, "#6e4e3f")], 0.38, 0.38, 0.7)
    return document(size, size, tail + rock + craters + hot_rim, defs)


def meteor():
    return meteor_picture(200, 42, 5)


def meteor_small():
    return meteor_picture(100, 22, 9)


# ---- planks: 12:1 and 6:1 strips ------------------------------------------


def wood_plank(length):
    sw = 2.5
    body = rect(1.5, 1.5, length - 3, 22, 5, "#d9954a", OUTLINE, sw)
    top = rect(4, 4, length - 8, 5, 2.5, "#f0b36e", None)
    grain = ""
    rng = random.Random(length)
    for i in range(int((length - 40) / 60)):
        x = 20 + i * 60 + rng.uniform(-8, 8)
        grain += path(f"M{x:.1f},12 Q{x + 18:.1f},9 {x + 36:.1f},13 T{x + 60:.1f},14", "none", "#a8692e", 1.5)
    knot = ellipse(length * 0.62, 15, 6, 3.2, "#b5763a", "#8a5322", 1.5)
    nails = circle(10, 12.5, 2.6, "#6c7bb0", OUTLINE, 1.3) + circle(length - 10, 12.5, 2.6, "#6c7bb0", OUTLINE, 1.3)
    return document(length, 25, body + top + grain + knot + nails)


def plank():
    return wood_plank(300)


def plank_short():
    return wood_plank(150)


def plank_metal():
    defs = linear("steel", [(0, "#d7e3f4"), (0.45, "#9fb3d1"), (1, "#6f84a8")])
    body = rect(1.5, 1.5, 297, 22, 4, "url(#steel)", OUTLINE, 2.5)
    stripe = rect(40, 9, 220, 7, 3.5, "#ffcf3f", OUTLINE, 1.5)
    rivets = "".join(circle(x, 12.5, 3, "#e9f0fb", OUTLINE, 1.3) for x in (14, 28, 272, 286))
    return document(300, 25, body + stripe + rivets, defs)


# ---- ground: tiles horizontally, no outline on its left and right edges ----


def wave(x0, x1, base, amplitude, period, step=10):
    pts = []
    x = x0
    while x <= x1:
        pts.append((x, base + amplitude * math.sin(2 * math.pi * x / period)))
        x += step
    return pts


def ground():
    top = wave(0, 800, 10, 2.5, 200)
    seam = wave(0, 800, 36, 3, 160)
    top_d = "M" + " L".join(f"{x:.1f},{y:.1f}" for x, y in top)
    seam_d = " L".join(f"{x:.1f},{y:.1f}" for x, y in reversed(seam))
    earth = rect(0, 30, 800, 70, 0, "#a8683a", None)
    layer = rect(0, 70, 800, 30, 0, "#8f552d", None)
    grass = path(top_d + " L" + seam_d + " Z", "#6cc24a", None)
    grass_dark = path("M" + " L".join(f"{x:.1f},{y:.1f}" for x, y in seam), "none", "#3f8f32", 5)
    blades = ""
    for i in range(32):
        x = i * 25 + 8
        y = 10 + 2.5 * math.sin(2 * math.pi * x / 200)
        blades += polygon([(x - 4, y + 2), (x + 1, y - 6), (x + 4, y + 2)], "#4fa93a", None)
    rng = random.Random(21)
    pebbles = ""
    for _ in range(16):
        x, y = rng.uniform(20, 780), rng.uniform(50, 92)
        pebbles += ellipse(x, y, rng.uniform(5, 10), rng.uniform(3, 6), "#c9905e", "#6e3f1f", 2)
    edge = path(top_d, "none", OUTLINE, 3)
    return document(800, 100, earth + layer + pebbles + grass + grass_dark + edge + blades)


# ---- scenery ---------------------------------------------------------------


def boulder(width, height, seed, sw):
    rng = random.Random(seed)
    cx, cy = width / 2, height * 0.56
    rx = width * 0.46
    ry = height * 0.44
    n = 12
    pts = []
    for i in range(n):
        a = math.radians(i * 360 / n)
        k = 1 + rng.uniform(-0.07, 0.07)
        y = cy + ry * math.sin(a) * k
        pts.append((cx + rx * math.cos(a) * k, min(y, height - sw)))
    body = path(smooth_closed(pts), "url(#stone)", OUTLINE, sw)
    light = ellipse(cx - rx * 0.35, cy - ry * 0.45, rx * 0.28, ry * 0.16, "#dcd3c4", None, extra=' opacity="0.8"')
    crack = path(f"M{cx + rx * 0.2:.1f},{cy - ry * 0.5:.1f} l{-width * 0.05:.1f},{height * 0.18:.1f} l{width * 0.06:.1f},{height * 0.12:.1f}", "none", STONE_SHADE, sw * 0.7)
    moss = path(
        f"M{cx - rx * 0.7:.1f},{cy - ry * 0.6:.1f} Q{cx - rx * 0.1:.1f},{cy - ry * 1.25:.1f} {cx + rx * 0.5:.1f},{cy - ry * 0.75:.1f} "
        f"Q{cx:.1f},{cy - ry * 0.8:.1f} {cx - rx * 0.7:.1f},{cy - ry * 0.6:.1f} Z",
        MOSS,
        OUTLINE,
        sw * 0.6,
    )
    defs = linear("stone", [(0, "#b9ad9b"), (1, "#857867")])
    return document(width, height, body + light + crack + moss, defs)


def rock():
    return boulder(120, 90, 2, 3.5)


def rock_big():
    return boulder(240, 160, 8, 6)


def tree():
    trunk = path("M88,280 L92,170 Q80,150 64,146 Q84,144 96,158 Q104,140 122,134 Q108,150 108,170 L112,280 Z", "#9a6538", OUTLINE, 6)
    canopy = ""
    for cx, cy, r in ((62, 122, 46), (138, 118, 46), (100, 78, 60), (100, 136, 44)):
        canopy += circle(cx, cy, r, "#5cbf4a", OUTLINE, 6)
    inner = ""
    for cx, cy, r in ((62, 122, 40), (138, 118, 40), (100, 78, 54), (100, 136, 38)):
        inner += circle(cx, cy, r, "#5cbf4a", None)
    shine = ellipse(80, 60, 22, 12, "#8fdc6e", None, extra=' transform="rotate(-25 80 60)"')
    apples = "".join(circle(x, y, 7, "#ff4d5e", OUTLINE, 3) for x, y in ((70, 110), (128, 96), (110, 148)))
    return document(200, 280, trunk + canopy + inner + shine + apples)


def cloud():
    outline_colour = "#6f8fc7"
    parts = ((70, 72, 38), (120, 52, 46), (170, 72, 36), (120, 82, 36))
    rims = "".join(circle(x, y, r, "#ffffff", outline_colour, 6) for x, y, r in parts)
    fills = "".join(circle(x, y, r - 2.9, "#ffffff", None) for x, y, r in parts)
    belly = ellipse(120, 96, 70, 14, "#dbe8fb", None)
    return document(240, 120, rims + fills + belly)


def planet1():
    defs = linear("p1", [(0, "#c48cff"), (1, "#6d3fd1")], 0, 0, 1, 1)
    ring_back = path("M22,112 Q100,62 178,88", "none", OUTLINE, 16) + path("M22,112 Q100,62 178,88", "none", "#ffcf5a", 9)
    ball = circle(100, 100, 58, "url(#p1)", OUTLINE, 5)
    bands = path("M50,74 Q100,90 152,78", "none", "#e2c2ff", 7) + path("M44,118 Q100,132 156,116", "none", "#5a2fb3", 8)
    ring_front = path("M22,112 Q100,150 178,88", "none", OUTLINE, 16) + path("M22,112 Q100,150 178,88", "none", "#ffcf5a", 9)
    shine = ellipse(76, 70, 16, 9, "#ffffff", None, extra=' opacity="0.45" transform="rotate(-30 76 70)"')
    return document(200, 200, ring_back + ball + bands + shine + ring_front, defs)


def planet2():
    defs = radial("p2", [(0, "#ffb36b"), (0.7, "#f0642e"), (1, "#c9431d")], 0.35, 0.35, 0.75)
    ball = circle(100, 100, 80, "url(#p2)", OUTLINE, 5)
    craters = "".join(
        ellipse(x, y, r, r * 0.8, "#d9532a", OUTLINE, 3) for x, y, r in ((70, 80, 14), (128, 120, 18), (86, 140, 9), (136, 70, 8))
    )
    shine = ellipse(66, 56, 20, 10, "#ffe0b8", None, extra=' opacity="0.6" transform="rotate(-35 66 56)"')
    return document(200, 200, ball + craters + shine, defs)


# ---- backgrounds: 16:9, calm so the play objects stand out ------------------


def hills(base, amplitude, period, phase, colour, edge):
    pts = [(x, base + amplitude * math.sin(2 * math.pi * (x + phase) / period)) for x in range(0, 1601, 40)]
    d = "M0,900 L" + " L".join(f"{x:.1f},{y:.1f}" for x, y in pts) + " L1600,900 Z"
    return path(d, colour, edge, 4)


def soft_tree(x, y, s, leaf, trunk, edge):
    return (
        rect(x - 6 * s, y - 10 * s, 12 * s, 40 * s, 4 * s, trunk, edge, 3)
        + circle(x, y - 30 * s, 30 * s, leaf, edge, 3)
        + circle(x - 20 * s, y - 12 * s, 20 * s, leaf, edge, 3)
        + circle(x + 20 * s, y - 14 * s, 22 * s, leaf, edge, 3)
    )


def soft_cloud(x, y, s, fill="#ffffff", opacity=0.85):
    body = (
        ellipse(x, y, 70 * s, 26 * s, fill, None)
        + circle(x - 30 * s, y - 14 * s, 28 * s, fill, None)
        + circle(x + 14 * s, y - 24 * s, 34 * s, fill, None)
    )
    return group(body, opacity=opacity)


def background_forest():
    defs = linear("sky", [(0, "#9fd8ff"), (1, "#e6f6ff")])
    defs += radial("sun", [(0, ("#fff6c2", 1)), (0.5, ("#fff1a6", 0.7)), (1, ("#fff1a6", 0))])
    body = rect(0, 0, 1600, 900, 0, "url(#sky)", None)
    body += circle(1300, 170, 170, "url(#sun)", None) + circle(1300, 170, 62, "#fff3b3", "#f2d472", 4)
    body += soft_cloud(300, 160, 1.4) + soft_cloud(820, 110, 1.0) + soft_cloud(1050, 260, 0.8)
    body += hills(560, 40, 900, 100, "#c2e3b6", "#9fc796")
    rng = random.Random(3)
    for i in range(14):
        x = 40 + i * 115 + rng.uniform(-20, 20)
        body += soft_tree(x, 600 + rng.uniform(-10, 10), 1.1, "#a6d393", "#b89a7d", "#86ad7d")
    body += hills(680, 30, 700, 0, "#a9d98f", "#84b872")
    for i in range(9):
        x = 90 + i * 180 + rng.uniform(-30, 30)
        body += soft_tree(x, 740 + rng.uniform(-8, 8), 1.5, "#8fcc76", "#a5825f", "#6f9d60")
    body += hills(800, 20, 1100, 300, "#94cf78", "#74ad5f")
    return document(1600, 900, body, defs)


def starfield(rng, count, area_height):
    out = ""
    for _ in range(count):
        x, y = rng.uniform(0, 1600), rng.uniform(0, area_height)
        r = rng.choice((1.5, 2, 2.5, 3.5))
        colour = rng.choice(("#ffffff", "#fff3b0", "#c8d8ff"))
        out += circle(x, y, r, colour, None, extra=f' opacity="{rng.uniform(0.5, 1):.2f}"')
    return out


def background_space():
    defs = linear("night", [(0, "#0d0b2e"), (0.6, "#241a5c"), (1, "#3b2470")])
    defs += radial("nebula", [(0, ("#c04bd8", 0.45)), (1, ("#c04bd8", 0))])
    defs += radial("nebula2", [(0, ("#2fb8d8", 0.35)), (1, ("#2fb8d8", 0))])
    body = rect(0, 0, 1600, 900, 0, "url(#night)", None)
    body += ellipse(420, 300, 420, 220, "url(#nebula)", None) + ellipse(1200, 560, 460, 240, "url(#nebula2)", None)
    body += starfield(random.Random(4), 170, 900)
    body += group(inner(planet1()), "translate(1180 90) scale(1.3)", 0.9)
    body += group(inner(planet2()), "translate(150 560) scale(0.8)", 0.85)
    body += circle(860, 140, 36, "#e9e6ff", "#9a94d6", 4) + circle(848, 130, 8, "#c8c2f0", None) + circle(872, 152, 6, "#c8c2f0", None)
    return document(1600, 900, body, defs)


def background_menu():
    defs = linear("menusky", [(0, "#5ec8ff"), (1, "#c8f0ff")])
    body = rect(0, 0, 1600, 900, 0, "url(#menusky)", None)
    rays = ""
    for i in range(16):
        a0 = math.radians(i * 22.5)
        a1 = math.radians(i * 22.5 + 11.25)
        cx, cy, r = 800, 980, 1900
        rays += polygon([(cx, cy), (cx + r * math.cos(a0), cy - r * math.sin(a0)), (cx + r * math.cos(a1), cy - r * math.sin(a1))], "#ffffff", None)
    body += group(rays, opacity=0.16)
    body += soft_cloud(220, 150, 1.3) + soft_cloud(1380, 120, 1.1) + soft_cloud(1100, 330, 0.7, opacity=0.7)
    # The meteors fly over this picture as objects of their own (the menu_background prefab).
    body += hills(740, 28, 800, 150, "#8fe07a", "#5fb352")
    body += hills(820, 18, 1000, 0, "#6cc24a", "#3f8f32")
    return document(1600, 900, body, defs)


def pictures():
    return {
        "golem": golem(),
        "golem_dead": golem_dead(),
        "golem_victory": golem_victory(),
        "meteor": meteor(),
        "meteor_small": meteor_small(),
        "plank": plank(),
        "plank_short": plank_short(),
        "plank_metal": plank_metal(),
        "ground": ground(),
        "rock": rock(),
        "rock_big": rock_big(),
        "tree": tree(),
        "cloud": cloud(),
        "planet1": planet1(),
        "planet2": planet2(),
        "background_forest": background_forest(),
        "background_space": background_space(),
        "background_menu": background_menu(),
    }
