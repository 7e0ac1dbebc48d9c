# Drawing helpers shared by every monster part: one dark outline, a two-tone fill (a shade colour under a lit
# inner shape shifted toward the top-left light), a soft highlight, and eyes. Parts are drawn in bone space at
# 100 px a world unit with y growing downward, the joint at the origin, facing left.
OUT = "#231a2e"
SW = 5


def f(v):
    s = f"{v:.1f}"
    return s[:-2] if s.endswith(".0") else s


def lit(d, cx, cy, base, shade, k=0.84, dx=-4, dy=-6, stroke=True, sw=SW):
    """A closed path drawn two-tone: the shade fills it, a shrunken copy in the base colour sits toward the light."""
    t = f"translate({f(cx + dx)} {f(cy + dy)}) scale({k}) translate({f(-cx)} {f(-cy)})"
    s = f'<path d="{d}" fill="{shade}"/>'
    s += f'<path d="{d}" fill="{base}" transform="{t}"/>'
    if stroke:
        s += f'<path d="{d}" fill="none" stroke="{OUT}" stroke-width="{sw}" stroke-linejoin="round" stroke-linecap="round"/>'
    return s


def ell_d(cx, cy, rx, ry):
    return (f"M{f(cx - rx)} {f(cy)}A{f(rx)} {f(ry)} 0 1 0 {f(cx + rx)} {f(cy)}"
            f"A{f(rx)} {f(ry)} 0 1 0 {f(cx - rx)} {f(cy)}Z")


def ell(cx, cy, rx, ry, base, shade, k=0.84, dx=None, dy=None, sw=SW):
    dx = -rx * 0.12 if dx is None else dx
    dy = -ry * 0.16 if dy is None else dy
    return lit(ell_d(cx, cy, rx, ry), cx, cy, base, shade, k, dx, dy, sw=sw)


def flat(d, fill, sw=SW, op=None):
    o = f' opacity="{op}"' if op is not None else ""
    st = f' stroke="{OUT}" stroke-width="{sw}" stroke-linejoin="round" stroke-linecap="round"' if sw else ""
    return f'<path d="{d}" fill="{fill}"{st}{o}/>'


def line(d, color=OUT, w=SW, op=None):
    o = f' opacity="{op}"' if op is not None else ""
    return f'<path d="{d}" fill="none" stroke="{color}" stroke-width="{f(w)}" stroke-linecap="round" stroke-linejoin="round"{o}/>'


def hl(cx, cy, rx, ry, op=0.55, rot=-25):
    return (f'<ellipse cx="{f(cx)}" cy="{f(cy)}" rx="{f(rx)}" ry="{f(ry)}" fill="#ffffff" opacity="{op}" '
            f'transform="rotate({rot} {f(cx)} {f(cy)})"/>')


def eye(cx, cy, r=6, color=OUT, angry=0, glow=None, white=False):
    """A dark oval eye with a glint; angry > 0 adds a brow slanting down toward the face's front (the left)."""
    s = ""
    if white:
        s += f'<ellipse cx="{f(cx)}" cy="{f(cy)}" rx="{f(r * 1.25)}" ry="{f(r * 1.5)}" fill="#ffffff" stroke="{OUT}" stroke-width="3"/>'
    if glow:
        s += f'<ellipse cx="{f(cx)}" cy="{f(cy)}" rx="{f(r * 1.5)}" ry="{f(r * 1.6)}" fill="{glow}" opacity=".45"/>'
    s += f'<ellipse cx="{f(cx)}" cy="{f(cy)}" rx="{f(r * 0.8)}" ry="{f(r * 1.15)}" fill="{color}"/>'
    s += f'<circle cx="{f(cx - r * 0.25)}" cy="{f(cy - r * 0.45)}" r="{f(r * 0.35)}" fill="#ffffff"/>'
    if angry:
        a = angry
        s += line(f"M{f(cx - r * 1.4)} {f(cy - r * 1.2)}L{f(cx + r * 1.3)} {f(cy - r * 1.2 - a)}", OUT, 3.5)
    return s


def blush(cx, cy, rx=6, ry=3.5):
    return f'<ellipse cx="{f(cx)}" cy="{f(cy)}" rx="{f(rx)}" ry="{f(ry)}" fill="#ff8f8f" opacity=".6"/>'


def shade_of(hexc, k=0.72):
    """A darker tone of a colour, for the shaded side."""
    h = hexc.lstrip("#")
    r, g, b = (int(h[i:i + 2], 16) for i in (0, 2, 4))
    r, g, b = int(r * k), int(g * k * 0.96), int(b * k * 1.02)
    return "#%02x%02x%02x" % (min(r, 255), min(g, 255), min(b, 255))


def tint(hexc, k=0.35):
    """A lighter tone, mixed toward white."""
    h = hexc.lstrip("#")
    r, g, b = (int(h[i:i + 2], 16) for i in (0, 2, 4))
    r, g, b = (int(c + (255 - c) * k) for c in (r, g, b))
    return "#%02x%02x%02x" % (r, g, b)


def star(cx, cy, r, fill="#ffe45c", sw=3):
    import math
    pts = []
    for i in range(10):
        a = -math.pi / 2 + i * math.pi / 5
        rr = r if i % 2 == 0 else r * 0.45
        pts.append(f"{f(cx + rr * math.cos(a))} {f(cy + rr * math.sin(a))}")
    return flat("M" + "L".join(pts) + "Z", fill, sw)
