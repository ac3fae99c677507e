"""Chapter 2's world: its night, volcano and city backgrounds, their ground tiles and props, and the ending."""

import math
import random

import pic_hero
import pic_world
from pic_posters import place
from svgkit import OUTLINE, circle, document, ellipse, group, inner, linear, path, polygon, radial, rect, smooth_closed

BASALT = "#4a4050"
BASALT_LIGHT = "#6d6175"
BASALT_DARK = "#342c3b"
LAVA = "#ff6b1a"
LAVA_HOT = "#ffd23f"
ASPHALT = "#5b5f6e"
KERB = "#b9bcc8"
STEEL = "#8fa1bf"
STEEL_DARK = "#5f7090"


def ridge(base, amplitude, period, phase, colour, edge, width=4, step=40):
    """A hill line across the whole canvas, filled down to the bottom edge."""
    pts = [(x, base + amplitude * math.sin(2 * math.pi * (x + phase) / period)) for x in range(0, 1601, step)]
    d = "M0,900 L" + " L".join(f"{x:.1f},{y:.1f}" for x, y in pts) + " L1600,900 Z"
    return path(d, colour, edge, width)


def sky(gid, stops):
    return rect(0, 0, 1600, 900, 0, f"url(#{gid})", None), linear(gid, stops)


# ---- night: the village asleep under the moon, levels 1 to 7 of chapter 2 ----


def house(x, y, w, h, wall, roof, window, edge, lit):
    body = rect(x, y - h, w, h, 4, wall, edge, 3)
    body += polygon([(x - 10, y - h + 2), (x + w / 2, y - h - w * 0.55), (x + w + 10, y - h + 2)], roof, edge, 3)
    for i, on in enumerate(lit):
        wx = x + w * (0.2 + 0.4 * i)
        body += rect(wx, y - h * 0.7, w * 0.22, h * 0.3, 3, window if on else "#2c3563", edge, 2)
    return body


def pine(x, y, s, fill, edge):
    tiers = ""
    for k in range(3):
        top = y - (70 + k * 34) * s
        half = (34 - k * 8) * s
        tiers += polygon([(x - half, top + 46 * s), (x, top), (x + half, top + 46 * s)], fill, edge, 3)
    return rect(x - 5 * s, y - 30 * s, 10 * s, 30 * s, 3, "#3b2f4a", edge, 2) + tiers


def background_night():
    body, defs = sky("nightsky", [(0, "#121a45"), (0.6, "#2a3a7a"), (1, "#4d5fa3")])
    defs += radial("moonglow", [(0, ("#fff6c8", 0.55)), (1, ("#fff6c8", 0))])
    body += pic_world.starfield(random.Random(12), 120, 520)
    body += circle(1260, 170, 190, "url(#moonglow)", None)
    body += circle(1260, 170, 78, "#fff3c4", "#d9c98a", 4)
    body += circle(1232, 150, 14, "#eadfa8", None) + circle(1290, 196, 10, "#eadfa8", None) + circle(1280, 136, 7, "#eadfa8", None)
    for x, y, s in ((300, 150, 1.2), (820, 230, 0.9)):
        body += pic_world.soft_cloud(x, y, s, "#8d9bd0", 0.45)
    body += ridge(560, 36, 900, 120, "#34437f", "#28346a")
    rng = random.Random(5)
    for i in range(12):
        x = 30 + i * 140 + rng.uniform(-25, 25)
        body += pine(x, 600 + rng.uniform(-8, 8), 0.9, "#2d3d6e", "#222d57")
    body += ridge(660, 24, 700, 0, "#2b4a5e", "#22394a")
    for x, w, h, lit in ((180, 110, 80, (True, False)), (420, 90, 66, (False, True)), (1040, 120, 86, (True, True)), (1330, 96, 70, (True, False))):
        body += house(x, 690, w, h, "#6d6a9c", "#8a4b6e", "#ffd86b", "#3a3766", lit)
    body += ridge(760, 16, 1100, 300, "#2f5a4c", "#23463b")
    fireflies = "".join(circle(rng.uniform(60, 1540), rng.uniform(620, 820), 3, "#fff27a", None, extra=' opacity="0.8"') for _ in range(18))
    return document(1600, 900, body + fireflies, defs)


# ---- volcano: the Golem's mountain, levels 8 to 14 ---------------------------


def smoke(x, y, s, opacity):
    puffs = "".join(circle(x + dx * s, y + dy * s, r * s, "#6a5a66", None) for dx, dy, r in ((0, 0, 40), (-34, -30, 34), (26, -52, 44), (-8, -96, 52)))
    return group(puffs, opacity=opacity)


def background_volcano():
    body, defs = sky("ashsky", [(0, "#3a1f3d"), (0.55, "#8c3b3b"), (1, "#f08a4b")])
    defs += radial("crater", [(0, ("#ffd23f", 0.9)), (0.5, ("#ff6b1a", 0.5)), (1, ("#ff6b1a", 0))])
    defs += linear("cone", [(0, "#5a4558"), (1, "#2f2536")])
    body += smoke(800, 200, 1.6, 0.55) + smoke(700, 150, 1.0, 0.35) + smoke(920, 120, 1.2, 0.3)
    body += ellipse(800, 300, 260, 140, "url(#crater)", None)
    cone = "M180,900 L640,320 Q700,290 760,310 L840,310 Q900,290 960,320 L1420,900 Z"
    body += path(cone, "url(#cone)", OUTLINE, 5)
    lava_flow = "M720,312 Q700,420 740,500 Q780,580 720,690 L770,690 Q830,580 800,500 Q770,420 800,312 Z"
    body += path(lava_flow, LAVA, OUTLINE, 4) + path("M750,330 Q735,430 765,500 Q790,570 748,660", "none", LAVA_HOT, 6)
    body += path("M900,330 Q950,460 1010,520", "none", LAVA, 7) + path("M660,340 Q620,450 560,540", "none", LAVA, 6)
    body += ridge(650, 30, 800, 50, "#4b3345", "#38263a")
    body += ridge(740, 22, 620, 200, "#3f2b3a", "#2d1f2b")
    rng = random.Random(8)
    embers = "".join(
        circle(rng.uniform(80, 1520), rng.uniform(60, 640), rng.choice((2, 3, 4)), rng.choice((LAVA, LAVA_HOT)), None, extra=f' opacity="{rng.uniform(0.5, 0.95):.2f}"')
        for _ in range(40)
    )
    return document(1600, 900, body + embers, defs)


# ---- city: the town the Golem walks on, levels 15 to 20 ----------------------


def tower(x, w, h, wall, edge, window, rng, base=840):
    body = rect(x, base - h, w, h, 3, wall, edge, 3)
    cols = max(1, int(w / 34))
    rows = max(1, int(h / 46))
    for r in range(rows - 1):
        for c in range(cols):
            wx = x + 10 + c * (w - 20) / cols
            wy = base - h + 16 + r * 46
            lit = rng.random() < 0.45
            body += rect(wx, wy, (w - 20) / cols - 10, 22, 2, window if lit else "#3e3a66", None)
    return body


def background_city():
    body, defs = sky("citysky", [(0, "#2d2466"), (0.5, "#7a4c9a"), (1, "#ffb37a")])
    body += circle(360, 220, 64, "#ffe3a6", "#e6b86e", 4)
    body += pic_world.starfield(random.Random(3), 50, 300)
    rng = random.Random(15)
    x = -20
    while x < 1600:
        w = rng.uniform(90, 150)
        body += tower(x, w, rng.uniform(260, 440), "#5a4a8a", "#43376b", "#f4c56a", rng, 760)
        x += w + rng.uniform(4, 20)
    x = -40
    while x < 1600:
        w = rng.uniform(110, 190)
        h = rng.uniform(160, 330)
        body += tower(x, w, h, "#403766", "#2c2550", "#ffd86b", rng)
        if rng.random() < 0.3:
            body += rect(x + w / 2 - 3, 840 - h - 50, 6, 50, 2, "#2c2550", None) + circle(x + w / 2, 840 - h - 52, 6, "#ff4d5e", None)
        x += w + rng.uniform(10, 30)
    body += rect(0, 830, 1600, 70, 0, "#2a2444", None)
    return document(1600, 900, body, defs)


# ---- ground tiles: tile horizontally like the chapter-1 ground --------------


def tile_edge(base, amplitude, period):
    pts = pic_world.wave(0, 800, base, amplitude, period)
    return "M" + " L".join(f"{x:.1f},{y:.1f}" for x, y in pts)


def ground_night():
    top = tile_edge(10, 2.5, 200)
    earth = rect(0, 28, 800, 72, 0, "#5e4a63", None) + rect(0, 70, 800, 30, 0, "#4a3a52", None)
    grass = path(top + " L800,38 L0,38 Z", "#3f8a6a", None) + path(tile_edge(36, 3, 160), "none", "#2b6a52", 5)
    rng = random.Random(31)
    pebbles = "".join(ellipse(rng.uniform(20, 780), rng.uniform(52, 92), rng.uniform(5, 10), rng.uniform(3, 6), "#7a6582", "#3a2d42", 2) for _ in range(16))
    dew = "".join(circle(i * 50 + 20, 12 + 2.5 * math.sin(2 * math.pi * (i * 50 + 20) / 200), 2.2, "#bfe8ff", None) for i in range(16))
    return document(800, 100, earth + pebbles + grass + path(top, "none", OUTLINE, 3) + dew)


def ground_basalt():
    top = tile_edge(10, 3, 160)
    body = path(top + " L800,100 L0,100 Z", BASALT, None)
    body += rect(0, 64, 800, 36, 0, BASALT_DARK, None)
    cracks = ""
    for x in range(40, 800, 130):
        cracks += path(f"M{x},30 L{x + 18},52 L{x + 6},70 L{x + 24},96", "none", LAVA, 4)
    rng = random.Random(17)
    studs = "".join(ellipse(rng.uniform(20, 780), rng.uniform(30, 60), rng.uniform(8, 16), rng.uniform(4, 7), BASALT_LIGHT, None) for _ in range(12))
    return document(800, 100, body + studs + cracks + path(top, "none", OUTLINE, 3))


def ground_street():
    body = rect(0, 6, 800, 24, 0, KERB, None) + rect(0, 30, 800, 70, 0, ASPHALT, None)
    joints = "".join(path(f"M{x},6 L{x},30", "none", "#8e91a0", 3) for x in range(0, 801, 100))
    lines = "".join(rect(x, 60, 60, 8, 3, "#ffd23f", None) for x in range(20, 800, 100))
    rng = random.Random(23)
    grit = "".join(circle(rng.uniform(10, 790), rng.uniform(38, 96), rng.uniform(1.5, 3), "#474a57", None) for _ in range(40))
    edge = path("M0,6 L800,6", "none", OUTLINE, 3) + path("M0,30 L800,30", "none", "#3c3f4a", 3)
    return document(800, 100, body + joints + grit + lines + edge)


# ---- props ------------------------------------------------------------------


def platform_stone():
    """A floating slab of basalt, 300x60, flat on top where things rest."""
    rng = random.Random(41)
    top = rect(3, 4, 294, 22, 8, BASALT_LIGHT, OUTLINE, 3)
    under = "M10,24 L290,24 Q270,44 230,48 Q200,58 150,56 Q100,58 70,48 Q30,44 10,24 Z"
    body = path(under, BASALT, OUTLINE, 3) + top
    body += path("M60,34 L74,44 M160,36 L170,50 M236,32 L226,42", "none", LAVA, 3)
    body += "".join(ellipse(rng.uniform(20, 280), 14, rng.uniform(6, 12), 3, "#8a7d92", None) for _ in range(6))
    return document(300, 60, body)


def girder():
    """A steel beam of the city, 300x40: the ledge planks rest on."""
    defs = linear("beam", [(0, "#c2cfe3"), (1, STEEL_DARK)])
    body = rect(2, 2, 296, 36, 4, "url(#beam)", OUTLINE, 3)
    truss = ""
    for i in range(6):
        x = 14 + i * 46
        truss += path(f"M{x},32 L{x + 23},8 L{x + 46},32", "none", STEEL_DARK, 4)
    rivets = "".join(circle(x, 20, 3.2, "#e9f0fb", OUTLINE, 1.3) for x in (10, 290))
    return document(300, 40, body + truss + rivets, defs)


def lava_rock():
    """A glowing boulder of the volcano levels, 120x90, drawn like the chapter-1 rock."""
    rng = random.Random(6)
    cx, cy = 60, 50
    pts = []
    for i in range(12):
        a = math.radians(i * 30)
        k = 1 + rng.uniform(-0.08, 0.08)
        pts.append((cx + 55 * math.cos(a) * k, min(cy + 38 * math.sin(a) * k, 86.5)))
    body = path(smooth_closed(pts), BASALT, OUTLINE, 3.5)
    body += ellipse(40, 34, 16, 6, BASALT_LIGHT, None)
    body += path("M70,22 L62,44 L76,58 L68,78", "none", LAVA, 4) + path("M30,60 L44,66", "none", LAVA, 3)
    return document(120, 90, body)


# ---- the ending: dawn over the city, Zavir cheering, the Golem in pieces -----


def ending_art():
    body, defs = sky("dawn", [(0, "#6fc3ff"), (0.6, "#ffd9a0"), (1, "#ffb37a")])
    defs += radial("sunrise", [(0, ("#fff6c2", 1)), (0.5, ("#fff1a6", 0.6)), (1, ("#fff1a6", 0))])
    body += circle(800, 560, 300, "url(#sunrise)", None) + circle(800, 560, 110, "#fff3b3", "#f2d472", 5)
    rays = ""
    for i in range(12):
        a0, a1 = math.radians(i * 30), math.radians(i * 30 + 12)
        rays += polygon([(800, 560), (800 + 1400 * math.cos(a0), 560 - 1400 * math.sin(a0)), (800 + 1400 * math.cos(a1), 560 - 1400 * math.sin(a1))], "#ffffff", None)
    body += group(rays, opacity=0.18)
    body += pic_world.soft_cloud(260, 170, 1.3) + pic_world.soft_cloud(1340, 130, 1.1)
    rng = random.Random(15)
    x = -30
    while x < 1600:
        w = rng.uniform(110, 180)
        body += tower(x, w, rng.uniform(140, 260), "#8c7bb8", "#6b5c96", "#ffe9a8", rng, 700)
        x += w + rng.uniform(12, 36)
    body += "".join(group(inner(ground_street()), f"translate({i * 800} 690)") for i in range(2))
    body += rect(0, 790, 1600, 110, 0, ASPHALT, None)
    body += place(pic_world.golem_dead(), 930, 340, 2.0)
    body += place(pic_hero.hero_victory(), 440, 400, 2.2)
    confetti = ""
    for _ in range(28):
        cx, cy = rng.uniform(80, 1520), rng.uniform(60, 360)
        colour = rng.choice(("#ffd23f", "#ff4d5e", "#5ad35a", "#4aa3ff", "#7b6cf6"))
        confetti += rect(cx, cy, 10, 16, 2, colour, OUTLINE, 1.5, f' transform="rotate({rng.uniform(0, 180):.0f} {cx:.0f} {cy:.0f})"')
    return document(1600, 900, body + confetti, defs)


def pictures():
    return {
        "background_night": background_night(),
        "background_volcano": background_volcano(),
        "background_city": background_city(),
        "ground_night": ground_night(),
        "ground_basalt": ground_basalt(),
        "ground_street": ground_street(),
        "platform_stone": platform_stone(),
        "girder": girder(),
        "lava_rock": lava_rock(),
        "ending_art": ending_art(),
    }
