"""Zavir, the hero: his body, his clothing layers and his full-figure poses.

All of them share the canvas 0 0 100 140 so the clothing layers lie exactly
over the body. The arms pivot at the shoulders; sleeves use the same pivots.
"""

from svgkit import OUTLINE, circle, document, ellipse, group, inner, path, polygon, rect, star_points

W, H = 100, 140
SW = 3.0
SKIN = "#ffcf9e"
SKIN_SHADE = "#f2ad7e"
HAIR = "#7a4424"
BLUSH = "#ff8c8c"
VEST = "#f7f3ea"

BACK_SHOULDER = (34.0, 67.0)
FRONT_SHOULDER = (66.0, 67.0)
STAND_BACK_ARM = 8.0
STAND_FRONT_ARM = -8.0
ARM_LENGTH = 30.0
ARM_WIDTH = 11.0

TORSO = "M37,72 Q37,62 46,62 L54,62 Q63,62 63,72 L63,92 Q63,98 57,98 L43,98 Q37,98 37,92 Z"
# Clothing collars dip under the chin so no layer covers the face.
SHIRT_TORSO = (
    "M35.5,72 Q35.5,63 43,63 Q50,69 57,63 Q64.5,63 64.5,72 L64.5,93 Q64.5,96 61.5,96 "
    "L38.5,96 Q35.5,96 35.5,93 Z"
)
COAT_TORSO = (
    "M34.5,72 Q34.5,62.5 42,62.5 Q50,70 58,62.5 Q65.5,62.5 65.5,72 L66.5,103 Q66.5,106 63.5,106 "
    "L36.5,106 Q33.5,106 33.5,103 Z"
)

BACK_FOOT = (37.0, 57.0)
FRONT_FOOT = (49.0, 69.0)
SHOE_TOP, SHOE_SOLE = 125.0, 137.0


def _rotate(angle, pivot):
    return f"rotate({angle:g} {pivot[0]:g} {pivot[1]:g})"


def limb(pivot, angle, width, start, end, fill, extra_body=""):
    """A capsule hanging from a pivot, turned by the angle; extra_body is drawn in the same frame."""
    x = pivot[0] - width / 2
    body = rect(x, pivot[1] + start, width, end - start, width / 2, fill, OUTLINE, SW)
    return group(body + extra_body, _rotate(angle, pivot))


def arm(pivot, angle):
    return limb(pivot, angle, ARM_WIDTH, -4, ARM_LENGTH, SKIN)


def legs():
    return rect(40, 90, 9.5, 38, 4.5, SKIN, OUTLINE, SW) + rect(51, 90, 9.5, 38, 4.5, SKIN, OUTLINE, SW)


def bare_feet():
    return ellipse(46, 131, 8, 5, SKIN, OUTLINE, SW) + ellipse(58, 131, 8, 5, SKIN, OUTLINE, SW)


def torso():
    """His plain white vest: worn under every outfit, so trousers without a T-shirt never leave him bare."""
    collar = path("M44,63.5 Q50,68 56,63.5", "none", "#d8d0c0", 2)
    return path(TORSO, VEST, OUTLINE, SW) + collar


def head(face):
    hair = path(
        "M24.5,40 C20,18 36,5 55,8.5 C66,10.5 74,17 76.5,26 C69,21 60,20 54,24 "
        "C49,18.5 38,21 35.5,33 C33,31 28,33 24.5,40 Z",
        HAIR,
        OUTLINE,
        SW,
    )
    tuft = path("M47,9.5 C43,1 53,-1 57,5 C55,3 51,4 52,9", HAIR, OUTLINE, 2.5)
    ear = circle(33.5, 41, 5.5, SKIN, OUTLINE, SW) + path("M32,39 Q35,41 32,43.5", "none", SKIN_SHADE, 2)
    nose = ellipse(76.5, 40.5, 4, 3.5, SKIN, OUTLINE, SW)
    return circle(50, 35, 27, SKIN, OUTLINE, SW) + hair + tuft + ear + face + nose


def face_happy():
    return (
        ellipse(59, 32, 5.5, 7, "#ffffff", OUTLINE, 2.5)
        + ellipse(71.5, 32, 5, 7, "#ffffff", OUTLINE, 2.5)
        + circle(61, 33, 3, OUTLINE, None)
        + circle(73.3, 33, 2.8, OUTLINE, None)
        + circle(62, 31.8, 1, "#ffffff", None)
        + circle(74.2, 31.8, 0.9, "#ffffff", None)
        + path("M54,22.5 Q59,20 63.5,22.5", "none", HAIR, 2.5)
        + path("M67.5,22.5 Q72,20.5 75.5,23", "none", HAIR, 2.5)
        + circle(65, 44, 3.5, BLUSH, None, extra=' opacity="0.55"')
        + path("M58,47 Q66,54 73,46", "none", OUTLINE, 2.5)
    )


def face_joy():
    return (
        path("M54,33 Q59,26 64,33", "none", OUTLINE, 3)
        + path("M67,33 Q71.5,26 76,33", "none", OUTLINE, 3)
        + circle(62, 42, 3.5, BLUSH, None, extra=' opacity="0.6"')
        + path("M56,44 Q66,46 75,43 Q72,58 63,57 Q56,56 56,44 Z", "#a3263b", OUTLINE, 2.5)
        + path("M60,53 Q64,50.5 69,53 Q66,56.5 62,55.5 Z", "#ff7b8a", None)
    )


def face_scared():
    return (
        circle(59, 31, 6.5, "#ffffff", OUTLINE, 2.5)
        + circle(72, 31, 6, "#ffffff", OUTLINE, 2.5)
        + circle(59.5, 30, 1.8, OUTLINE, None)
        + circle(72.5, 30, 1.7, OUTLINE, None)
        + path("M53,20 Q57,16 63,19", "none", HAIR, 2.5)
        + path("M67,19 Q72,16 76,20", "none", HAIR, 2.5)
        + ellipse(66, 49, 5, 6.5, "#a3263b", OUTLINE, 2.5)
        + path("M28,22 Q25.5,27 28,29 Q30.5,27 28,22 Z", "#7fd4ff", OUTLINE, 1.8)
    )


def face_knocked_out():
    def cross(cx, cy, s):
        return path(f"M{cx - s},{cy - s} L{cx + s},{cy + s} M{cx + s},{cy - s} L{cx - s},{cy + s}", "none", OUTLINE, 3)

    return (
        cross(59, 32, 4.5)
        + cross(72, 32, 4)
        + path("M58,50 Q62,46 66,50 Q70,54 74,49", "none", OUTLINE, 2.5)
        + path("M66,50.5 Q68,57 71,52", "#ff7b8a", OUTLINE, 2)
    )


def body_parts(face=None, back_arm=STAND_BACK_ARM, front_arm=STAND_FRONT_ARM):
    return (
        arm(BACK_SHOULDER, back_arm)
        + legs()
        + bare_feet()
        + torso()
        + arm(FRONT_SHOULDER, front_arm)
        + head(face if face is not None else face_happy())
    )


def hero_body():
    return document(W, H, body_parts())


# The body in each pose of a level keeps the standing arms, so every clothing layer fits it; only the face
# tells the pose, with the animator's motion (a shake, a bob, a fall).
def hero_body_scared():
    return document(W, H, body_parts(face_scared()))


def hero_body_joy():
    return document(W, H, body_parts(face_joy()))


def hero_body_knocked_out():
    return document(W, H, body_parts(face_knocked_out()))


# ---- clothing layers ------------------------------------------------------


def sleeve(pivot, angle, fill, length, trim=""):
    return limb(pivot, angle, ARM_WIDTH + 3, -5, length, fill, trim)


def tshirt(fill, trim, emblem):
    back = sleeve(BACK_SHOULDER, STAND_BACK_ARM, fill, 11)
    front = sleeve(
        FRONT_SHOULDER, STAND_FRONT_ARM, fill, 11, rect(59.5, 74, 13, 3, 1.5, trim, None)
    )
    neck = path("M43,63 Q50,69 57,63", "none", trim, 2.5)
    hem = rect(36.5, 91, 27, 3.5, 1.5, trim, None)
    return back + path(SHIRT_TORSO, fill, OUTLINE, SW) + neck + hem + emblem + front


def tricou(n):
    designs = {
        1: ("#ff5d5d", "#ffd23f", circle(49, 80, 6, "#ffd23f", OUTLINE, 2)),
        2: (
            "#3fb8ff",
            "#ffffff",
            path("M47,72 L55,72 L50,80 L56,80 L45,90 L48,82 L43,82 Z", "#ffd23f", OUTLINE, 2),
        ),
        3: ("#6bd66b", "#2f8f46", polygon(star_points(50, 80, 8, 3.6), "#fff27a", OUTLINE, 2)),
        4: (
            "#ffd23f",
            "#ff8c1a",
            rect(35.5, 74, 29, 4, 0, "#ff8c1a", None) + rect(35.5, 82, 29, 4, 0, "#ff8c1a", None),
        ),
        5: (
            "#b57bff",
            "#ffffff",
            path("M50,88 C41,81 43,73 50,77 C57,73 59,81 50,88 Z", "#ff6fa8", OUTLINE, 2),
        ),
        6: (
            "#2ec4b6",
            "#1d6f8a",
            circle(50, 80, 7.5, "#ffffff", OUTLINE, 2) + circle(50, 80, 3.5, "#ff5d5d", None),
        ),
    }
    fill, trim, emblem = designs[n]
    return document(W, H, tshirt(fill, trim, emblem))


def coat(fill, shade, trim, details, collar):
    back = sleeve(BACK_SHOULDER, STAND_BACK_ARM, fill, 24.5, rect(26.5, 86, 14, 4.5, 2, trim, OUTLINE, 2))
    front = sleeve(
        FRONT_SHOULDER, STAND_FRONT_ARM, fill, 24.5, rect(58.5, 86, 14, 4.5, 2, trim, OUTLINE, 2)
    )
    body = path(COAT_TORSO, fill, OUTLINE, SW)
    shading = path("M36,100 L64,100 L64.5,103 Q64.5,104 63,104 L37,104 Q35.5,104 35.5,103 Z", shade, None)
    return back + body + shading + details + collar + front


def haina(n):
    if n == 1:  # red winter jacket with a zip
        details = path("M50,70 L50,105", "none", "#ffd23f", 2.5) + rect(47, 88, 6, 5, 1.5, "#ffd23f", OUTLINE, 1.5)
        collar = path("M40,62.5 Q50,73 60,62.5 L62,66 Q50,78 38,66 Z", "#fff4e0", OUTLINE, 2.5)
        body = coat("#e63946", "#b72533", "#fff4e0", details, collar)
    elif n == 2:  # green raincoat with toggles
        details = "".join(rect(47, y, 6, 3, 1.5, "#ffd23f", OUTLINE, 1.5) for y in (76, 85, 94))
        details += path("M50,70 L50,105", "none", "#2f8f46", 2)
        collar = path("M41,62.5 L50,71 L59,62.5 L61,67 L50,76 L39,67 Z", "#93e07a", OUTLINE, 2.5)
        body = coat("#4cbf56", "#2f8f46", "#93e07a", details, collar)
    elif n == 3:  # purple star cloak-coat
        details = polygon(star_points(43, 84, 4.5, 2), "#ffd23f", OUTLINE, 1.5)
        details += polygon(star_points(57, 94, 4, 1.8), "#ffd23f", OUTLINE, 1.5)
        details += polygon(star_points(56, 77, 3, 1.3), "#fff27a", None)
        collar = path("M39,62.5 Q50,74 61,62.5 L63,67 Q50,81 37,67 Z", "#ffd23f", OUTLINE, 2.5)
        body = coat("#7b4fe0", "#5a35b0", "#ffd23f", details, collar)
    else:  # brown aviator jacket with a fleece collar
        details = path("M50,71 L50,105", "none", "#5b3414", 2)
        details += rect(39, 88, 8, 6, 1.5, "#5b3414", OUTLINE, 1.5) + rect(53, 88, 8, 6, 1.5, "#5b3414", OUTLINE, 1.5)
        collar = path(
            "M38,62 Q42,60 44,63 Q50,71 56,63 Q58,60 62,62 Q66,66 62,70 Q50,80 38,70 Q34,66 38,62 Z",
            "#fff1d6",
            OUTLINE,
            2.5,
        )
        body = coat("#a0612d", "#7a4420", "#fff1d6", details, collar)
    return document(W, H, body)


def trouser_legs(fill, bottom, cuff=None):
    legs_d = (
        f"M37.5,86 L62.5,86 L62.5,{bottom} Q62.5,{bottom + 2} 60.5,{bottom + 2} L52,{bottom + 2} "
        f"Q50,{bottom + 2} 50,{bottom} L50,100 L50,{bottom} Q50,{bottom + 2} 48,{bottom + 2} "
        f"L39.5,{bottom + 2} Q37.5,{bottom + 2} 37.5,{bottom} Z"
    )
    out = path(legs_d, fill, OUTLINE, SW)
    if cuff:
        out += rect(38.5, bottom - 4, 11, 4, 1, cuff, None) + rect(51, bottom - 4, 11, 4, 1, cuff, None)
    return out


def waistband(fill, buckle):
    return rect(36.5, 84, 27, 6, 2, fill, OUTLINE, 2.5) + rect(47, 84.5, 6, 5, 1, buckle, OUTLINE, 1.5)


def salopeta():
    denim = "#3f7fd9"
    straps = path("M42,74 L38,64", "none", OUTLINE, 6.5) + path("M42,74 L38,64", "none", denim, 3.5)
    straps += path("M58,74 L62,64", "none", OUTLINE, 6.5) + path("M58,74 L62,64", "none", denim, 3.5)
    bib = path("M41,72 L59,72 L60,88 L40,88 Z", denim, OUTLINE, SW)
    pocket = rect(45, 76, 10, 7, 2, "#69a3f0", OUTLINE, 1.8)
    buttons = circle(42.5, 75, 2, "#ffd23f", OUTLINE, 1.5) + circle(57.5, 75, 2, "#ffd23f", OUTLINE, 1.5)
    seam = path("M50,92 L50,118", "none", "#2a5fa8", 1.5)
    return document(W, H, straps + trouser_legs(denim, 121, "#69a3f0") + bib + pocket + buttons + seam)


def pantalon(n):
    if n == 1:  # jeans
        body = trouser_legs("#2d4a8a", 121, "#4d6fb8") + waistband("#2d4a8a", "#ffd23f")
        body += path("M44,92 L44,118 M56,92 L56,118", "none", "#ffd23f", 1, ' opacity="0.7"')
    elif n == 2:  # green cargo shorts
        body = trouser_legs("#7fae3a", 108) + waistband("#5b8a25", "#ffd23f")
        body += rect(39.5, 96, 8, 7, 1.5, "#98c752", OUTLINE, 1.5) + rect(53, 96, 8, 7, 1.5, "#98c752", OUTLINE, 1.5)
    else:  # striped red trousers
        body = trouser_legs("#d94848", 121)
        stripes = "".join(rect(38.5, y, 23, 2.5, 0, "#ffd23f", None) for y in (95, 103, 111))
        body += stripes + path("M50,92 L50,122", "none", OUTLINE, 2.5) + waistband("#9e2b2b", "#ffd23f")
    return document(W, H, body)


def shoe(x0, x1, top, upper, sole, trim=""):
    d = (
        f"M{x0},{SHOE_SOLE} L{x0},{top + 3} Q{x0},{top} {x0 + 3},{top} L{x0 + 10},{top} "
        f"C{x1 - 3},{top + 3} {x1},{SHOE_TOP + 5} {x1},{SHOE_SOLE - 3} "
        f"Q{x1},{SHOE_SOLE} {x1 - 3},{SHOE_SOLE} Z"
    )
    sole_d = f"M{x0 + 1},{SHOE_SOLE - 3.5} L{x1 - 1},{SHOE_SOLE - 3.5}"
    return path(d, upper, OUTLINE, SW) + path(sole_d, "none", sole, 3) + trim


def pantofi(n):
    (b0, b1), (f0, f1) = BACK_FOOT, FRONT_FOOT
    if n == 1:  # plain brown shoes
        body = shoe(b0, b1, SHOE_TOP, "#8a5a32", "#4a2e17") + shoe(f0, f1, SHOE_TOP, "#8a5a32", "#4a2e17")
    elif n == 2:  # red sneakers with white soles and laces
        def laces(x):
            return path(f"M{x + 5},{SHOE_TOP + 3} L{x + 10},{SHOE_TOP + 3}", "none", "#ffffff", 2)

        body = shoe(b0, b1, SHOE_TOP, "#ff4d5e", "#ffffff", laces(b0))
        body += shoe(f0, f1, SHOE_TOP, "#ff4d5e", "#ffffff", laces(f0))
    else:  # yellow rubber boots
        top = 112.0
        cuff_b = rect(b0 - 0.5, top - 1, 12, 4, 1.5, "#ff9f1c", OUTLINE, 2)
        cuff_f = rect(f0 - 0.5, top - 1, 12, 4, 1.5, "#ff9f1c", OUTLINE, 2)
        body = shoe(b0, b1, top, "#ffd23f", "#ff9f1c", cuff_b) + shoe(f0, f1, top, "#ffd23f", "#ff9f1c", cuff_f)
    return document(W, H, body)


def pantofi_parts():
    """The basic shoes, as drawn into the full-figure poses."""
    (b0, b1), (f0, f1) = BACK_FOOT, FRONT_FOOT
    return shoe(b0, b1, SHOE_TOP, "#8a5a32", "#4a2e17") + shoe(f0, f1, SHOE_TOP, "#8a5a32", "#4a2e17")


def basic_figure(face, back_arm, front_arm):
    """The whole hero in his basic look (overalls and plain shoes), as SVG elements."""
    return (
        arm(BACK_SHOULDER, back_arm)
        + legs()
        + bare_feet()
        + torso()
        + inner(salopeta())
        + pantofi_parts()
        + arm(FRONT_SHOULDER, front_arm)
        + head(face)
    )


def dressed_figure(layers):
    """The standing hero with the given clothing layers on top, as SVG elements."""
    return body_parts() + "".join(inner(layer) for layer in layers)


def hero_victory():
    return document(W, H, basic_figure(face_joy(), 150, -150))


def hero_scared():
    shake = path("M14,52 Q10,56 14,60 M86,52 Q90,56 86,60", "none", OUTLINE, 2)
    return document(W, H, basic_figure(face_scared(), 128, -128) + shake)


def hero_dead():
    lying = group(basic_figure(face_knocked_out(), STAND_BACK_ARM, STAND_FRONT_ARM), "translate(2 139) rotate(-90) scale(0.7)")
    stars = ""
    for cx, cy in ((14, 74), (30, 66), (46, 74)):
        stars += polygon(star_points(cx, cy, 5.5, 2.4), "#ffd23f", OUTLINE, 1.8)
    swirl = path("M8,78 Q30,58 52,78", "none", "#ffd23f", 1.8, ' opacity="0.8"')
    return document(W, H, lying + swirl + stars)


def pictures():
    out = {"hero_body": hero_body(), "salopeta": salopeta()}
    out.update({
        "hero_body_scared": hero_body_scared(),
        "hero_body_joy": hero_body_joy(),
        "hero_body_knocked_out": hero_body_knocked_out(),
    })
    out.update({f"haina{n}": haina(n) for n in range(1, 5)})
    out.update({f"tricou{n}": tricou(n) for n in range(1, 7)})
    out.update({f"pantalon{n}": pantalon(n) for n in range(1, 4)})
    out.update({f"pantofi{n}": pantofi(n) for n in range(1, 4)})
    out.update({"hero_victory": hero_victory(), "hero_scared": hero_scared(), "hero_dead": hero_dead()})
    return out
