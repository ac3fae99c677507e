"""Small helpers for writing the game's SVG pictures by hand in Python.

Everything here produces plain SVG text that the game's rasteriser handles:
paths, basic shapes, gradients, groups with transforms and opacity.
"""

import math

OUTLINE = "#2b2340"


def document(width, height, body, defs=""):
    defs_block = f"<defs>{defs}</defs>\n" if defs else ""
    return (
        f'<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 {width} {height}" '
        f'width="{width}" height="{height}">\n{defs_block}{body}</svg>\n'
    )


def style(fill="none", stroke=OUTLINE, width=3.0, extra=""):
    stroke_part = (
        f' stroke="{stroke}" stroke-width="{width:g}" stroke-linejoin="round" stroke-linecap="round"'
        if stroke
        else ""
    )
    return f'fill="{fill}"{stroke_part}{extra}'


def path(d, fill="none", stroke=OUTLINE, width=3.0, extra=""):
    return f'<path d="{d}" {style(fill, stroke, width, extra)}/>\n'


def circle(cx, cy, r, fill="none", stroke=OUTLINE, width=3.0, extra=""):
    return f'<circle cx="{cx:g}" cy="{cy:g}" r="{r:g}" {style(fill, stroke, width, extra)}/>\n'


def ellipse(cx, cy, rx, ry, fill="none", stroke=OUTLINE, width=3.0, extra=""):
    return (
        f'<ellipse cx="{cx:g}" cy="{cy:g}" rx="{rx:g}" ry="{ry:g}" '
        f'{style(fill, stroke, width, extra)}/>\n'
    )


def rect(x, y, w, h, rx=0.0, fill="none", stroke=OUTLINE, width=3.0, extra=""):
    return (
        f'<rect x="{x:g}" y="{y:g}" width="{w:g}" height="{h:g}" rx="{rx:g}" '
        f'{style(fill, stroke, width, extra)}/>\n'
    )


def polygon(points, fill="none", stroke=OUTLINE, width=3.0, extra=""):
    pts = " ".join(f"{x:.1f},{y:.1f}" for x, y in points)
    return f'<polygon points="{pts}" {style(fill, stroke, width, extra)}/>\n'


def group(body, transform="", opacity=None):
    attrs = f' transform="{transform}"' if transform else ""
    if opacity is not None:
        attrs += f' opacity="{opacity:g}"'
    return f"<g{attrs}>\n{body}</g>\n"


def linear(gid, stops, x1=0, y1=0, x2=0, y2=1):
    s = "".join(_stop(o, c) for o, c in stops)
    return (
        f'<linearGradient id="{gid}" x1="{x1:g}" y1="{y1:g}" x2="{x2:g}" y2="{y2:g}">{s}</linearGradient>\n'
    )


def radial(gid, stops, cx=0.5, cy=0.5, r=0.5):
    s = "".join(_stop(o, c) for o, c in stops)
    return f'<radialGradient id="{gid}" cx="{cx:g}" cy="{cy:g}" r="{r:g}">{s}</radialGradient>\n'


def _stop(offset, colour):
    if isinstance(colour, tuple):
        c, a = colour
        return f'<stop offset="{offset:g}" stop-color="{c}" stop-opacity="{a:g}"/>'
    return f'<stop offset="{offset:g}" stop-color="{colour}"/>'


def star_points(cx, cy, outer, inner, tips=5, turn=-90.0):
    pts = []
    for i in range(tips * 2):
        r = outer if i % 2 == 0 else inner
        a = math.radians(turn + i * 180.0 / tips)
        pts.append((cx + r * math.cos(a), cy + r * math.sin(a)))
    return pts


def blob(cx, cy, radii, turn=0.0):
    """A closed smooth lumpy shape through points at the given radii, evenly spaced in angle."""
    n = len(radii)
    pts = []
    for i, r in enumerate(radii):
        a = math.radians(turn + i * 360.0 / n)
        pts.append((cx + r * math.cos(a), cy + r * math.sin(a)))
    return smooth_closed(pts)


def smooth_closed(pts, tension=0.5):
    """Catmull-Rom spline through the points as a closed cubic path."""
    n = len(pts)
    d = f"M{pts[0][0]:.1f},{pts[0][1]:.1f}"
    for i in range(n):
        p0, p1, p2, p3 = pts[i - 1], pts[i], pts[(i + 1) % n], pts[(i + 2) % n]
        c1 = (p1[0] + (p2[0] - p0[0]) * tension / 3, p1[1] + (p2[1] - p0[1]) * tension / 3)
        c2 = (p2[0] - (p3[0] - p1[0]) * tension / 3, p2[1] - (p3[1] - p1[1]) * tension / 3)
        d += f" C{c1[0]:.1f},{c1[1]:.1f} {c2[0]:.1f},{c2[1]:.1f} {p2[0]:.1f},{p2[1]:.1f}"
    return d + " Z"


def outlined_stroke(d, colour, inner_width, outline_width, outline=OUTLINE, extra=""):
    """A thick line with a dark rim: the dark line drawn wider beneath the coloured one."""
    return path(d, "none", outline, inner_width + 2 * outline_width, extra) + path(
        d, "none", colour, inner_width, extra
    )


def inner(svg_text):
    """The drawing inside a whole document (with its gradients), for nesting in another picture."""
    start = svg_text.index(">", svg_text.index("<svg")) + 1
    return svg_text[start: svg_text.rindex("</svg>")]
