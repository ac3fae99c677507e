"""The late chapter-1 levels: the quaking desert, open space and the props that live there."""

import math
import random

from svgkit import (
    OUTLINE,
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
    star_points,
)
from pic_world import hills, planet1, planet2, starfield

SAND = "#e8b86a"
SAND_SHADE = "#c98f46"
SAND_LIGHT = "#f6d69a"
CRACK = "#6e3f1f"
STEEL = "#9fb3d1"
ROCK_GREY = "#8d8aa8"


# ---- props -----------------------------------------------------------------


def cracked_slab():
    """A slab of dry ground split by cracks: the quake shakes it. 240 x 80, top edge where things stand."""
    defs = linear("slab", [(0, SAND), (1, SAND_SHADE)])
    top = "M4,10 Q60,4 120,9 T236,8"
    body = path(top + " L236,72 Q120,78 4,72 Z", "url(#slab)", OUTLINE, 4)
    rim = path("M8,12 Q60,7 120,12 T232,11 L232,20 Q120,24 8,20 Z", SAND_LIGHT, None)
    cracks = ""
    for x0, turns in ((52, (10, -8, 12)), (128, (-9, 11, -6)), (190, (8, -10, 7))):
        d = f"M{x0},10"
        y = 10
        for dx in turns:
            y += 19
            d += f" l{dx},19"
        cracks += path(d, "none", CRACK, 4)
        cracks += path(f"M{x0 + turns[0]},{29} l14,6", "none", CRACK, 3)
    pebbles = "".join(ellipse(x, 60, 6, 3.5, SAND_LIGHT, CRACK, 2) for x in (24, 98, 166, 216))
    return document(240, 80, body + rim + cracks + pebbles, defs)


def desert_ground():
    """The desert floor strip: tiles horizontally, like the forest ground, 800 x 100."""
    pts = [(x, 12 + 3 * math.sin(2 * math.pi * x / 260)) for x in range(0, 801, 10)]
    top_d = "M" + " L".join(f"{x:.1f},{y:.1f}" for x, y in pts)
    body = path(top_d + " L800,100 L0,100 Z", SAND, None)
    body += rect(0, 62, 800, 38, 0, SAND_SHADE, None)
    body += path("M0,62 " + " ".join(f"L{x},{62 + 4 * math.sin(x / 40):.1f}" for x in range(0, 801, 20)), "none", "#b07a38", 4)
    rng = random.Random(31)
    for _ in range(14):
        x, y = rng.uniform(20, 780), rng.uniform(30, 56)
        body += path(f"M{x:.1f},{y:.1f} l{rng.uniform(-10, 10):.1f},8 l{rng.uniform(4, 12):.1f},6", "none", "#a7722f", 2.5)
    for _ in range(10):
        x, y = rng.uniform(20, 780), rng.uniform(70, 94)
        body += ellipse(x, y, rng.uniform(5, 9), rng.uniform(3, 5), SAND_LIGHT, CRACK, 2)
    body += path(top_d, "none", OUTLINE, 3)
    return document(800, 100, body)


def asteroid_ground():
    """The rocky floor of an asteroid: tiles horizontally, 800 x 100."""
    pts = [(x, 12 + 4 * math.sin(2 * math.pi * x / 300) + 2 * math.sin(x / 23)) for x in range(0, 801, 10)]
    top_d = "M" + " L".join(f"{x:.1f},{y:.1f}" for x, y in pts)
    defs = linear("astro", [(0, "#a9a5c4"), (1, "#5f5a80")])
    body = path(top_d + " L800,100 L0,100 Z", "url(#astro)", None)
    rng = random.Random(17)
    for _ in range(12):
        x, y, r = rng.uniform(30, 770), rng.uniform(38, 86), rng.uniform(8, 16)
        body += ellipse(x, y, r, r * 0.55, "#7a7598", OUTLINE, 2.5) + ellipse(x - r * 0.2, y - r * 0.15, r * 0.5, r * 0.22, "#c9c5e0", None)
    body += path(top_d, "none", OUTLINE, 3)
    return document(800, 100, body, defs)


def metal_beam():
    """A fixed steel girder with cross bracing: scenery that holds planks, never moves. 300 x 40."""
    defs = linear("girder", [(0, "#c9d6ea"), (0.5, STEEL), (1, "#6f84a8")])
    body = rect(2, 2, 296, 36, 4, "url(#girder)", OUTLINE, 3)
    truss = ""
    for i in range(6):
        x = 12 + i * 46
        truss += path(f"M{x},34 L{x + 23},6 L{x + 46},34", "none", "#5b6f93", 4)
    flanges = rect(2, 2, 296, 6, 2, "#e2eaf6", OUTLINE, 2) + rect(2, 32, 296, 6, 2, "#5b6f93", OUTLINE, 2)
    bolts = "".join(circle(x, 20, 3.2, "#e9f0fb", OUTLINE, 1.5) for x in (10, 290))
    return document(300, 40, body + truss + flanges + bolts, defs)


def asteroid_block():
    """A block of asteroid rock for towers, walls and ledges: 200 x 200, stretched freely."""
    defs = linear("ablock", [(0, "#b3aed0"), (1, "#6a6590")])
    body = rect(4, 4, 192, 192, 22, "url(#ablock)", OUTLINE, 6)
    body += rect(14, 12, 172, 20, 10, "#d3cfe8", None)
    rng = random.Random(23)
    for _ in range(7):
        x, y, r = rng.uniform(36, 164), rng.uniform(56, 170), rng.uniform(9, 18)
        body += ellipse(x, y, r, r * 0.7, "#8a85ad", OUTLINE, 3) + ellipse(x - r * 0.2, y - r * 0.2, r * 0.45, r * 0.22, "#cdc9e4", None)
    return document(200, 200, body, defs)


def moon():
    """A small grey moon with craters, 200 x 200: a drifting body that meteors bounce off."""
    defs = radial("moonball", [(0, "#f1eefc"), (0.7, "#b3aed0"), (1, "#807aa6")], 0.38, 0.35, 0.7)
    ball = circle(100, 100, 90, "url(#moonball)", OUTLINE, 5)
    craters = "".join(
        ellipse(x, y, r, r * 0.8, "#9a95bd", OUTLINE, 3) + ellipse(x - r * 0.2, y - r * 0.25, r * 0.5, r * 0.25, "#d7d3ec", None)
        for x, y, r in ((66, 76, 17), (130, 116, 22), (84, 146, 11), (140, 64, 9), (50, 118, 8))
    )
    shine = ellipse(70, 48, 22, 10, "#ffffff", None, extra=' opacity="0.5" transform="rotate(-35 70 48)"')
    return document(200, 200, ball + craters + shine, defs)


def icon_zoom():
    """The zoom button's magnifier with a plus and minus: see the whole level, or come close."""
    body = path("M62,62 L84,84", "none", OUTLINE, 18) + path("M62,62 L84,84", "none", "#ff9f1c", 9)
    body += circle(42, 42, 26, "#bfe7ff", OUTLINE, 6)
    body += path("M30,42 L54,42 M42,30 L42,54", "none", OUTLINE, 6)
    body += ellipse(33, 32, 7, 4, "#ffffff", None, extra=' opacity="0.7" transform="rotate(-35 33 32)"')
    return document(100, 100, body)


def trophy():
    """The chapter's cup, 200 x 220."""
    defs = linear("cup", [(0, "#fff09a"), (0.5, "#ffd23f"), (1, "#e09a12")], 0, 0, 1, 0)
    handles = path("M52,58 Q10,58 18,96 Q26,124 64,120", "none", OUTLINE, 16) + path("M52,58 Q10,58 18,96 Q26,124 64,120", "none", "#ffd23f", 7)
    handles += path("M148,58 Q190,58 182,96 Q174,124 136,120", "none", OUTLINE, 16) + path("M148,58 Q190,58 182,96 Q174,124 136,120", "none", "#ffd23f", 7)
    cup = path("M44,34 L156,34 Q156,128 100,142 Q44,128 44,34 Z", "url(#cup)", OUTLINE, 6)
    stem = rect(88, 140, 24, 30, 4, "#e0a21a", OUTLINE, 5)
    base = rect(56, 168, 88, 24, 8, "#8a5a2b", OUTLINE, 5) + rect(66, 174, 68, 10, 3, "#c48a4a", None)
    star = polygon(star_points(100, 80, 26, 11), "#ffffff", OUTLINE, 4)
    shine = ellipse(66, 60, 8, 22, "#ffffff", None, extra=' opacity="0.5" transform="rotate(10 66 60)"')
    return document(200, 220, handles + cup + stem + base + star + shine, defs)


# ---- backgrounds: 16:9, calm so the play objects stand out ------------------


def mesa(x, base, width, height, colour, edge):
    top = base - height
    d = f"M{x},{base} L{x + width * 0.12},{top + 12} Q{x + width * 0.16},{top} {x + width * 0.26},{top} L{x + width * 0.74},{top} Q{x + width * 0.84},{top} {x + width * 0.88},{top + 12} L{x + width},{base} Z"
    return path(d, colour, edge, 4)


def background_desert():
    """Hot afternoon over a cracked desert, wide enough for the levels seen zoomed out."""
    defs = linear("dsky", [(0, "#ffb56b"), (0.55, "#ffd9a0"), (1, "#fff0d2")])
    defs += radial("dsun", [(0, ("#fff6d0", 1)), (0.5, ("#ffe9a6", 0.6)), (1, ("#ffe9a6", 0))])
    body = rect(0, 0, 1600, 900, 0, "url(#dsky)", None)
    body += circle(360, 210, 190, "url(#dsun)", None) + circle(360, 210, 70, "#fff1b8", "#f0c46a", 4)
    body += mesa(900, 640, 420, 190, "#e9a878", "#cf8d62") + mesa(120, 660, 300, 130, "#eab088", "#d09470")
    body += mesa(1340, 650, 260, 120, "#eab088", "#d09470")
    body += hills(650, 16, 800, 80, "#f1c58c", "#d9a56a")
    body += hills(760, 12, 1000, 300, "#e8b86a", "#c98f46")
    rng = random.Random(7)
    for _ in range(9):
        x, y = rng.uniform(40, 1560), rng.uniform(780, 880)
        body += path(f"M{x:.1f},{y:.1f} l{rng.uniform(-30, 30):.1f},14 l{rng.uniform(10, 40):.1f},10", "none", "#b98546", 4)
    for x, s in ((260, 1.0), (1180, 0.8), (1480, 1.1)):
        body += cactus(x, 770, s)
    return document(1600, 900, body, defs)


def cactus(x, base, s):
    green, edge = "#8fbf6a", "#6a9a50"
    trunk = rect(x - 12 * s, base - 90 * s, 24 * s, 90 * s, 12 * s, green, edge, 3)
    arm_l = path(f"M{x - 10 * s},{base - 40 * s} L{x - 30 * s},{base - 40 * s} L{x - 30 * s},{base - 70 * s}", "none", edge, 18 * s) + path(
        f"M{x - 10 * s},{base - 40 * s} L{x - 30 * s},{base - 40 * s} L{x - 30 * s},{base - 70 * s}", "none", green, 12 * s
    )
    arm_r = path(f"M{x + 10 * s},{base - 55 * s} L{x + 28 * s},{base - 55 * s} L{x + 28 * s},{base - 80 * s}", "none", edge, 18 * s) + path(
        f"M{x + 10 * s},{base - 55 * s} L{x + 28 * s},{base - 55 * s} L{x + 28 * s},{base - 80 * s}", "none", green, 12 * s
    )
    return arm_l + arm_r + trunk


def background_orbit():
    """Deep space seen from an asteroid: a big planet's curve below, stars and a far sun."""
    defs = linear("deep", [(0, "#060418"), (0.7, "#17123f"), (1, "#2a1c55")])
    defs += radial("glow", [(0, ("#ffe28a", 0.9)), (0.3, ("#ffb347", 0.35)), (1, ("#ffb347", 0))])
    defs += radial("giant", [(0, "#5fd0c8"), (0.7, "#2a8c9c"), (1, "#1b5a78")], 0.5, 0.2, 0.8)
    body = rect(0, 0, 1600, 900, 0, "url(#deep)", None)
    body += starfield(random.Random(12), 220, 900)
    body += circle(1380, 160, 150, "url(#glow)", None) + circle(1380, 160, 34, "#fff4c8", "#ffd27a", 4)
    body += ellipse(800, 1500, 1300, 820, "url(#giant)", "#134a63", 6)
    for r, colour in ((1180, "#7fe3d8"), (1080, "#3aa6b0")):
        body += group(ellipse(800, 1500, r, r * 0.62, "none", colour, 10), opacity=0.35)
    body += group(inner(planet1()), "translate(140 120) scale(0.7)", 0.8)
    body += group(inner(moon()), "translate(980 90) scale(0.45)", 0.75)
    body += group(inner(planet2()), "translate(560 260) scale(0.35)", 0.6)
    return document(1600, 900, body, defs)


def pictures():
    return {
        "cracked_slab": cracked_slab(),
        "desert_ground": desert_ground(),
        "asteroid_ground": asteroid_ground(),
        "metal_beam": metal_beam(),
        "moon": moon(),
        "asteroid_block": asteroid_block(),
        "icon_zoom": icon_zoom(),
        "trophy": trophy(),
        "background_desert": background_desert(),
        "background_orbit": background_orbit(),
    }
