"""Chapter 1's Level3 to Level10: the sunny hills, the sunset canyon and the props that live there."""

import math
import random

from svgkit import (
    OUTLINE,
    circle,
    document,
    ellipse,
    group,
    linear,
    path,
    polygon,
    radial,
    rect,
)
from pic_world import hills, soft_cloud, wave

STONE = "#9c8f7e"
STONE_SHADE = "#7a6e61"
STONE_LIGHT = "#c2b7a6"
MOSS = "#6cbf4a"
CANYON = "#d9774a"
CANYON_SHADE = "#a9503a"
CANYON_LIGHT = "#f0a06a"
BRASS = "#f2b632"
BRASS_SHADE = "#c07f1c"


# ---- props -----------------------------------------------------------------


def stone_chute():
    """A long stone slide with a raised rim: meteors roll down it. 520 x 60, the rolling face on top."""
    defs = linear("chute", [(0, STONE_LIGHT), (1, STONE_SHADE)])
    body = rect(3, 14, 514, 43, 10, "url(#chute)", OUTLINE, 4)
    face = rect(3, 8, 514, 14, 6, "#d8cfbf", OUTLINE, 3)
    joints = "".join(path(f"M{x},24 L{x - 6},54", "none", STONE_SHADE, 3) for x in (110, 230, 350, 470))
    moss = "".join(
        path(f"M{x},22 q14,-9 30,0", MOSS, OUTLINE, 2.5) for x in (40, 270, 420)
    )
    return document(520, 60, body + face + joints + moss, defs)


def chute_back():
    """The stop at the chute's upper end, a squat block of stone, 70 x 170."""
    defs = linear("stop", [(0, STONE_LIGHT), (1, STONE_SHADE)], 0, 0, 1, 0)
    body = rect(4, 4, 62, 162, 12, "url(#stop)", OUTLINE, 4)
    bands = "".join(path(f"M8,{y} L62,{y}", "none", STONE_SHADE, 3) for y in (48, 96, 138))
    cap = rect(2, 2, 66, 20, 8, "#d8cfbf", OUTLINE, 3)
    return document(70, 170, body + bands + cap, defs)


def stone_pillar():
    """A narrow fixed pillar of stacked stone, 60 x 165: its flat top holds a plank's end."""
    defs = linear("pillar", [(0, "#b9ad9b"), (0.5, STONE_LIGHT), (1, "#857867")], 0, 0, 1, 0)
    body = rect(6, 12, 48, 150, 6, "url(#pillar)", OUTLINE, 4)
    courses = "".join(path(f"M8,{y} L52,{y}", "none", STONE_SHADE, 3) for y in (50, 88, 126))
    offsets = "".join(path(f"M{x},{y} L{x},{y + 38}", "none", STONE_SHADE, 2.5) for x, y in ((24, 12), (38, 50), (22, 88), (36, 126)))
    cap = rect(2, 3, 56, 14, 4, "#d8cfbf", OUTLINE, 3)
    return document(60, 165, body + courses + offsets + cap, defs)


def gong():
    """A brass gong hung in a tall wooden frame, 160 x 250: it rings when a plank lands on the frame's top beam."""
    defs = radial("brass", [(0, "#fff3b8"), (0.55, BRASS), (1, BRASS_SHADE)], 0.4, 0.38, 0.65)
    posts = rect(10, 20, 16, 222, 5, "#9a6538", OUTLINE, 4) + rect(134, 20, 16, 222, 5, "#9a6538", OUTLINE, 4)
    beam = rect(3, 4, 154, 24, 8, "#b7793f", OUTLINE, 4)
    cords = path("M58,28 L66,64 M102,28 L94,64", "none", OUTLINE, 4)
    disc = circle(80, 112, 52, "url(#brass)", OUTLINE, 5)
    rings = circle(80, 112, 36, "none", BRASS_SHADE, 4) + circle(80, 112, 14, "#ffe07a", BRASS_SHADE, 4)
    shine = ellipse(60, 86, 13, 7, "#ffffff", None, extra=' opacity="0.6" transform="rotate(-35 60 86)"')
    feet = rect(0, 236, 38, 12, 4, "#7d4f2a", OUTLINE, 3) + rect(122, 236, 38, 12, 4, "#7d4f2a", OUTLINE, 3)
    return document(160, 250, posts + beam + cords + disc + rings + shine + feet, defs)


def canyon_shelf():
    """A block of red canyon rock with a flat top and strata, 500 x 250: a high shelf that things rest on."""
    defs = linear("shelf", [(0, CANYON_LIGHT), (0.25, CANYON), (1, CANYON_SHADE)])
    body = rect(3, 3, 494, 260, 14, "url(#shelf)", OUTLINE, 4)
    top = rect(3, 3, 494, 22, 10, "#f2b07a", OUTLINE, 3)
    strata = ""
    for base in (80, 140, 200):
        pts = wave(10, 490, base, 5, 180)
        strata += path("M" + " L".join(f"{x:.1f},{y:.1f}" for x, y in pts), "none", "#8a3f2e", 4)
    rng = random.Random(13)
    for _ in range(8):
        x, y = rng.uniform(30, 470), rng.uniform(40, 230)
        strata += ellipse(x, y, rng.uniform(8, 14), rng.uniform(4, 7), CANYON_LIGHT, "#8a3f2e", 2)
    return document(500, 250, body + top + strata, defs)


def floating_platform():
    """A floating slab of stone with a grassy top and a hanging root, 300 x 90: it drifts sideways."""
    defs = linear("float", [(0, STONE_LIGHT), (1, STONE_SHADE)])
    under = "M8,26 Q40,86 150,86 Q260,86 292,26 Z"
    body = path(under, "url(#float)", OUTLINE, 4)
    top = rect(4, 10, 292, 22, 10, "#6cc24a", OUTLINE, 4)
    blades = "".join(polygon([(x - 4, 12), (x + 1, 4), (x + 4, 12)], "#4fa93a", None) for x in range(20, 290, 24))
    cracks = path("M110,40 l10,16 l-6,14 M200,38 l-8,18", "none", STONE_SHADE, 3)
    root = path("M150,84 q6,12 -2,22", "none", "#6e3f1f", 4)
    return document(300, 110, body + top + blades + cracks + root, defs)


def hanging_ledge():
    """A fixed slab of stone hung on two chains from above, 180 x 300: the chains show it does not move.

    The slab's top face, where a plank's end rests, is 240 from the top of the picture."""
    defs = linear("ledge", [(0, STONE_LIGHT), (1, STONE_SHADE)])
    chains = ""
    for x in (40, 140):
        for y in range(0, 236, 22):
            chains += ellipse(x, y + 11, 7, 11, "none", "#5d5a6e", 4)
    slab = rect(6, 240, 168, 52, 10, "url(#ledge)", OUTLINE, 4) + rect(6, 236, 168, 14, 6, "#d8cfbf", OUTLINE, 3)
    rings = "".join(circle(x, 244, 6, "#8d8aa8", OUTLINE, 2.5) for x in (40, 140))
    return document(180, 300, chains + slab + rings, defs)


def cloud_raft():
    """A thick white cloud to stand on, with a dark rim so it reads as solid, 300 x 120."""
    edge = "#6f8fc7"
    parts = ((60, 70, 40), (120, 50, 48), (190, 54, 44), (245, 74, 38), (150, 82, 40))
    rims = "".join(circle(x, y, r, "#ffffff", edge, 6) for x, y, r in parts)
    fills = "".join(circle(x, y, r - 2.9, "#ffffff", None) for x, y, r in parts)
    belly = ellipse(150, 100, 120, 14, "#dbe8fb", None)
    return document(300, 120, rims + fills + belly)


def sky_mark():
    """The warning a timed meteor shows where it will come from: a glowing ring with a clock face, 120 x 120."""
    defs = radial("mark", [(0, ("#fff1a6", 0.95)), (0.6, ("#ffb627", 0.7)), (1, ("#ff6b1a", 0))])
    glow = circle(60, 60, 58, "url(#mark)", None)
    face = circle(60, 60, 30, "#fff6d8", "#ff6b1a", 6)
    hands = path("M60,60 L60,40 M60,60 L74,68", "none", OUTLINE, 5)
    ticks = "".join(
        circle(60 + 22 * math.cos(math.radians(a)), 60 + 22 * math.sin(math.radians(a)), 2.5, OUTLINE, None) for a in range(0, 360, 90)
    )
    return document(120, 120, glow + face + hands + ticks, defs)


# ---- ground strips: tile horizontally, no outline on their left and right edges ----


def hills_ground():
    """Grass over warm brown earth with flowers, 800 x 100."""
    top = wave(0, 800, 10, 3, 400)
    seam = wave(0, 800, 36, 3, 200)
    top_d = "M" + " L".join(f"{x:.1f},{y:.1f}" for x, y in top)
    seam_d = " L".join(f"{x:.1f},{y:.1f}" for x, y in reversed(seam))
    body = rect(0, 30, 800, 70, 0, "#b5773f", None) + rect(0, 72, 800, 28, 0, "#96602f", None)
    rng = random.Random(5)
    for _ in range(14):
        x, y = rng.uniform(20, 780), rng.uniform(52, 92)
        body += ellipse(x, y, rng.uniform(5, 9), rng.uniform(3, 5), "#d39a62", "#6e3f1f", 2)
    body += path(top_d + " L" + seam_d + " Z", "#7fd151", None)
    body += path("M" + " L".join(f"{x:.1f},{y:.1f}" for x, y in seam), "none", "#4c9a34", 5)
    body += path(top_d, "none", OUTLINE, 3)
    for i in range(16):
        x = i * 50 + 20
        y = 10 + 3 * math.sin(2 * math.pi * x / 400)
        colour = ("#ffd23f", "#ff7eb6", "#ffffff")[i % 3]
        body += path(f"M{x},{y + 2} L{x},{y - 6}", "none", "#3f8f32", 2.5) + circle(x, y - 8, 3.5, colour, OUTLINE, 1.5)
    return document(800, 100, body)


def canyon_ground():
    """Red rock with dark strata, 800 x 100."""
    top = wave(0, 800, 12, 3, 320)
    top_d = "M" + " L".join(f"{x:.1f},{y:.1f}" for x, y in top)
    body = path(top_d + " L800,100 L0,100 Z", CANYON, None)
    for base, colour in ((40, CANYON_LIGHT), (64, CANYON_SHADE), (86, "#8a3f2e")):
        pts = wave(0, 800, base, 4, 260)
        body += path("M" + " L".join(f"{x:.1f},{y:.1f}" for x, y in pts), "none", colour, 6)
    rng = random.Random(9)
    for _ in range(10):
        x, y = rng.uniform(20, 780), rng.uniform(26, 56)
        body += path(f"M{x:.1f},{y:.1f} l{rng.uniform(-8, 8):.1f},10 l{rng.uniform(4, 10):.1f},6", "none", CANYON_SHADE, 2.5)
    body += path(top_d, "none", OUTLINE, 3)
    return document(800, 100, body)


# ---- backgrounds: 16:9, calm so the play objects stand out ------------------


def flower_field(rng, count, y0, y1):
    out = ""
    for _ in range(count):
        x, y = rng.uniform(20, 1580), rng.uniform(y0, y1)
        colour = rng.choice(("#ffe37a", "#ffb3d1", "#ffffff"))
        out += circle(x, y, rng.uniform(3, 5), colour, None, extra=' opacity="0.8"')
    return out


def background_hills():
    """A bright morning over rolling green hills, a windmill and a far lake."""
    defs = linear("hsky", [(0, "#7fcdf7"), (0.7, "#c8ecff"), (1, "#eef9ff")])
    defs += radial("hsun", [(0, ("#fffbe0", 1)), (0.5, ("#fff1a6", 0.6)), (1, ("#fff1a6", 0))])
    body = rect(0, 0, 1600, 900, 0, "url(#hsky)", None)
    body += circle(240, 150, 160, "url(#hsun)", None) + circle(240, 150, 58, "#fff6c2", "#f2d472", 4)
    body += soft_cloud(620, 140, 1.2) + soft_cloud(1180, 100, 1.5) + soft_cloud(1420, 250, 0.8)
    body += hills(520, 60, 1300, 200, "#cfe9c0", "#acd0a0")
    body += ellipse(1150, 575, 230, 26, "#a9dcf2", "#86bcd8", 4)
    body += windmill(420, 540)
    body += hills(640, 45, 900, 500, "#b3e09a", "#8fc67b")
    rng = random.Random(4)
    body += flower_field(rng, 40, 660, 760)
    body += hills(770, 30, 1200, 100, "#9bd57d", "#78b663")
    body += flower_field(rng, 30, 790, 880)
    return document(1600, 900, body, defs)


def windmill(x, base):
    tower = polygon([(x - 26, base), (x - 14, base - 130), (x + 14, base - 130), (x + 26, base)], "#f4ead8", "#b9a98e", 4)
    cap = path(f"M{x - 20},{base - 128} Q{x},{base - 160} {x + 20},{base - 128} Z", "#d9775a", "#b05c44", 4)
    door = rect(x - 8, base - 28, 16, 28, 6, "#b9a98e", None)
    hub_y = base - 134
    sails = ""
    for a in (20, 110, 200, 290):
        r = math.radians(a)
        tip = (x + 90 * math.cos(r), hub_y + 90 * math.sin(r))
        side = (x + 84 * math.cos(r + 0.2), hub_y + 84 * math.sin(r + 0.2))
        base_pt = (x + 20 * math.cos(r + 0.4), hub_y + 20 * math.sin(r + 0.4))
        sails += polygon([(x, hub_y), tip, side, base_pt], "#ffffff", "#b9a98e", 3)
    hub = circle(x, hub_y, 7, "#b05c44", None)
    return group(tower + door + cap + sails + hub, opacity=0.85)


def background_canyon():
    """Sunset over a red canyon: layered mesas and a low orange sun."""
    defs = linear("csky", [(0, "#6b4fa0"), (0.45, "#f07f6a"), (0.8, "#ffc27a"), (1, "#ffe2b0")])
    defs += radial("csun", [(0, ("#fff2c4", 1)), (0.45, ("#ffc060", 0.6)), (1, ("#ffc060", 0))])
    body = rect(0, 0, 1600, 900, 0, "url(#csky)", None)
    body += circle(1120, 470, 240, "url(#csun)", None) + circle(1120, 470, 80, "#ffe7a6", "#f4a95a", 4)
    body += group(soft_cloud(380, 170, 1.3, "#ffd2c2") + soft_cloud(900, 120, 1.0, "#ffd2c2"), opacity=0.9)
    body += canyon_wall(0, 560, 520, 260, "#b8607a", "#9a4c66")
    body += canyon_wall(1180, 540, 420, 300, "#b8607a", "#9a4c66")
    body += canyon_wall(360, 640, 460, 200, "#cf6f55", "#ad5542")
    body += canyon_wall(980, 660, 380, 160, "#cf6f55", "#ad5542")
    body += hills(760, 18, 1000, 250, "#e08a5a", "#bf6c45")
    body += hills(830, 12, 800, 60, "#d9774a", "#b35d3a")
    return document(1600, 900, body, defs)


def canyon_wall(x, base, width, height, colour, edge):
    """A flat-topped mesa with strata, its foot on base."""
    top = base - height
    pts = [(x, 900), (x, top + 30), (x + width * 0.08, top), (x + width * 0.9, top), (x + width, top + 40), (x + width, 900)]
    d = "M" + " L".join(f"{px:.1f},{py:.1f}" for px, py in pts) + " Z"
    out = path(d, colour, edge, 4)
    for k in range(1, 4):
        y = top + height * k / 4
        out += path(f"M{x + 6},{y:.1f} L{x + width - 6},{y + 6:.1f}", "none", edge, 3)
    return out


def pictures():
    return {
        "stone_chute": stone_chute(),
        "chute_back": chute_back(),
        "stone_pillar": stone_pillar(),
        "gong": gong(),
        "canyon_shelf": canyon_shelf(),
        "floating_platform": floating_platform(),
        "cloud_raft": cloud_raft(),
        "hanging_ledge": hanging_ledge(),
        "sky_mark": sky_mark(),
        "hills_ground": hills_ground(),
        "canyon_ground": canyon_ground(),
        "background_hills": background_hills(),
        "background_canyon": background_canyon(),
    }
