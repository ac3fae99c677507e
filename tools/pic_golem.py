"""The golem's animation frames (breathing, hit, crumbling, cheering) and the lava drop of chapter 2.

The frames share the golem's canvas (0 0 160 180) and his parts with the still poses of pic_world, so the
animator can swap them in place: each part is drawn from the same outline and moved as a whole.
"""

import random

from pic_world import GLOW, LAVA, MOSS, STONE, STONE_LIGHT, STONE_SHADE, golem_arm, golem_eyes
from svgkit import OUTLINE, blob, circle, document, group, path, polygon, radial, rect

G_SW = 5.0
DUST = "#e8dcc4"


def lumps(rng, base, n, spread):
    return [base * (1 + rng.uniform(-spread, spread)) for _ in range(n)]


def stunned_eyes():
    def cross(cx, cy):
        return path(f"M{cx - 6},{cy - 6} L{cx + 6},{cy + 6} M{cx + 6},{cy - 6} L{cx - 6},{cy + 6}", "none", OUTLINE, 4)

    return cross(53, 47) + cross(72, 47) + path("M50,66 Q62,58 76,66 Q62,74 50,66 Z", "#4a1a10", OUTLINE, 3)


def eye_glow():
    return circle(53, 47, 11, GLOW, None, extra=' opacity="0.35"') + circle(72, 47, 11, GLOW, None, extra=' opacity="0.35"')


def parts(eyes, arm_angles=(-12, 14)):
    """The golem's parts in the still pose; the random lumps follow the same draws as the still pictures."""
    rng = random.Random(7)
    legs = path(blob(62, 156, lumps(rng, 17, 8, 0.1)), STONE_SHADE, OUTLINE, G_SW)
    legs += path(blob(104, 156, lumps(rng, 17, 8, 0.1)), STONE_SHADE, OUTLINE, G_SW)
    legs += rect(42, 164, 38, 12, 6, STONE, OUTLINE, G_SW) + rect(86, 164, 38, 12, 6, STONE, OUTLINE, G_SW)
    torso = path(blob(84, 110, lumps(rng, 46, 12, 0.07), 10), STONE, OUTLINE, G_SW)
    torso += path(blob(78, 116, lumps(rng, 24, 8, 0.12)), STONE_LIGHT, None)
    torso += path("M92,90 L100,104 L94,114 L104,128", "none", LAVA, 3.5) + path("M70,132 L78,124 L74,114", "none", LAVA, 3)
    torso += path("M50,82 Q62,66 84,68 Q104,66 118,80 Q104,76 96,82 Q86,74 74,80 Q62,76 50,82 Z", MOSS, OUTLINE, 3)
    head = path(blob(64, 50, lumps(rng, 27, 10, 0.08), 5), STONE, OUTLINE, G_SW)
    head += path("M44,32 Q56,18 74,22 Q86,24 90,34 Q80,30 72,34 Q62,28 44,32 Z", MOSS, OUTLINE, 3)
    head += eyes
    return {
        "back_arm": golem_arm((120, 84), arm_angles[0], 3),
        "legs": legs,
        "torso": torso,
        "head": head,
        "front_arm": golem_arm((44, 86), arm_angles[1], 4),
    }


ORDER = ("back_arm", "legs", "torso", "head", "front_arm")


def posed(pieces, moves=None, extra_before="", extra_after=""):
    """Draws the parts in their order, each moved by (dx, dy, degrees about its own middle) where given."""
    centres = {"back_arm": (120, 110), "legs": (84, 160), "torso": (84, 110), "head": (64, 50), "front_arm": (44, 112)}
    moves = moves or {}
    body = extra_before
    for name in ORDER:
        if name not in moves:
            body += pieces[name]
            continue
        dx, dy, turn = moves[name]
        cx, cy = centres[name]
        body += group(pieces[name], f"translate({dx:g} {dy:g}) rotate({turn:g} {cx} {cy})")
    return body + extra_after


def chips(points, seed):
    rng = random.Random(seed)
    return "".join(path(blob(x, y, lumps(rng, r, 7, 0.2), rng.uniform(0, 60)), STONE, OUTLINE, 3) for x, y, r in points)


def dust(points):
    return "".join(circle(x, y, r, DUST, OUTLINE, 2, ' opacity="0.85"') for x, y, r in points)


def sparkle(x, y, size):
    s, t = size, size / 3
    pts = [(x, y - s), (x + t, y - t), (x + s, y), (x + t, y + t), (x, y + s), (x - t, y + t), (x - s, y), (x - t, y - t)]
    return polygon(pts, GLOW, OUTLINE, 1.5)


def golem_breathe():
    """The idle pose's second frame: the chest sinks a little and the eyes glow hotter."""
    pieces = parts(eye_glow() + golem_eyes("calm"), (-8, 10))
    moves = {"back_arm": (0, 2, 0), "torso": (0, 2, 0), "head": (0, 3, 0), "front_arm": (0, 2, 0)}
    return document(160, 180, posed(pieces, moves))


def golem_hit():
    """The first frame of his fall: struck, reeling back, chips flying off."""
    pieces = parts(stunned_eyes(), (-24, 30))
    moves = {"head": (10, -2, 14), "torso": (4, 0, 6), "back_arm": (8, -4, 0), "front_arm": (-2, -6, 0)}
    cracks = path("M70,84 L84,100 L76,112 L90,124 L82,140", "none", LAVA, 4.5)
    flying = chips(((20, 30, 7), (142, 36, 6), (28, 70, 5), (150, 92, 5)), 21)
    return document(160, 180, posed(pieces, moves, extra_after=cracks + flying))


def golem_crumble():
    """The middle of his fall: the parts come apart and sink to the ground in dust."""
    pieces = parts(stunned_eyes(), (-48, 52))
    moves = {"head": (22, 54, 34), "torso": (0, 24, -12), "back_arm": (-4, 40, 0), "front_arm": (8, 42, 0), "legs": (0, 4, 0)}
    clouds = dust(((18, 150, 10), (146, 146, 11), (34, 132, 6), (128, 126, 7), (84, 170, 9)))
    flying = chips(((30, 100, 6), (136, 86, 7), (112, 60, 5)), 23)
    return document(160, 180, posed(pieces, moves, extra_after=flying + clouds))


def golem_cheer():
    """The triumphant pose's second frame: a hop with the fists high and sparks of his glee."""
    pieces = parts(golem_eyes("victory"), (-140, 176))
    moves = {name: (0, -6, 0) for name in ("back_arm", "torso", "head", "front_arm")}
    moves["legs"] = (0, -3, 0)
    moves["head"] = (0, -7, -6)
    sparks = sparkle(14, 44, 7) + sparkle(146, 14, 6) + sparkle(136, 70, 5)
    return document(160, 180, posed(pieces, moves, extra_after=sparks))


def lava_drop():
    """A drop of the golem's lava: it burns Zavir, and the stone golem does not mind it. Square canvas, drop centred."""
    defs = radial("lavaglow", [(0, "#fff3a0"), (0.45, GLOW), (1, LAVA)], cx=0.4, cy=0.62, r=0.6)
    halo = circle(50, 58, 40, GLOW, None, extra=' opacity="0.25"')
    drop = path("M50,8 C60,30 82,44 82,62 C82,82 68,94 50,94 C32,94 18,82 18,62 C18,44 40,30 50,8 Z", "url(#lavaglow)", OUTLINE, 5)
    crust = path("M30,70 Q38,64 44,72 Q52,80 60,72 Q66,66 72,72", "none", "#b33a0c", 4)
    shine = path("M36,50 Q40,40 46,36", "none", "#fffbe0", 5)
    bubbles = circle(58, 56, 4, "#fff3a0", OUTLINE, 2) + circle(40, 82, 3, "#fff3a0", OUTLINE, 2)
    return document(100, 100, halo + drop + crust + shine + bubbles, defs)


def pictures():
    return {
        "golem_breathe": golem_breathe(),
        "golem_hit": golem_hit(),
        "golem_crumble": golem_crumble(),
        "golem_cheer": golem_cheer(),
        "lava_drop": lava_drop(),
    }
