# Every monster build: its plan, proportions, parts per skin and the icon numbers its skins stand for.
# Parts are (box in bone units: x0, y0, x1, y1 with y up; svg body in px, y down). All face left.
from ink import OUT, ell, ell_d, eye, flat, hl, line, lit, blush, shade_of as dk, tint, star, f
import plans as P

ALL = []


def sp(**kw):
    ALL.append(kw)
    return kw


def pal(b, a=None, e=OUT, **kw):
    p = {"b": b, "s": dk(b), "l": tint(b, 0.45), "a": a or dk(b, 0.55), "e": e}
    p.update(kw)
    return p


# ================================================================ blob
def slime_parts(p, acc=None, hat=None, spots=None):
    d = "M-52 -2Q-58 -42 -24 -62Q-4 -76 6 -92Q10 -74 28 -62Q58 -42 54 -2Q0 8 -52 -2Z"
    body = lit(d, 0, -40, p["b"], p["s"], 0.82, -6, -8)
    if spots:
        for (x, y, r, c) in spots:
            body += f'<circle cx="{x}" cy="{y}" r="{r}" fill="{c}" opacity=".9"/>'
    body += hl(24, -56, 9, 5) + hl(36, -42, 4, 3, 0.45)
    body += eye(-30, -32, 7) + eye(-6, -34, 7) + line("M-24 -16Q-18 -10 -12 -16", OUT, 3.5) + blush(-38, -20) + blush(4, -22)
    parts = {"body": ((-0.62, -0.1, 0.62, 1.0), body)}
    if acc == "sprout":
        parts["acc"] = ((-0.3, -0.05, 0.3, 0.45), line("M4 0Q2 -18 6 -28", OUT, 5) + line("M4 0Q2 -18 6 -28", "#3f8f3a", 2.5)
                        + lit("M6 -28Q-18 -44 -22 -24Q-4 -16 6 -28Z", -6, -28, "#7fd46a", "#4c9a40") + lit("M6 -28Q26 -46 30 -26Q14 -18 6 -28Z", 16, -30, "#7fd46a", "#4c9a40"))
    elif acc == "crown":
        parts["acc"] = ((-0.35, -0.05, 0.35, 0.45), lit("M-24 0L-28 -28L-12 -16L0 -34L12 -16L28 -28L24 0Z", 0, -14, "#ffe066", "#d49a1f")
                        + '<circle cx="0" cy="-10" r="5" fill="#e8434a" stroke="#231a2e" stroke-width="2.5"/>' + star(-30, -38, 6, "#fff6b0", 2) + star(32, -20, 5, "#fff6b0", 2))
    if hat:
        parts["acc"] = ((-0.35, -0.05, 0.35, 0.6), lit("M-22 0L2 -52L24 0Q0 8 -22 0Z", 0, -20, hat[0], hat[1])
                        + line("M-14 -16L16 -22M-8 -32L12 -36", "#ffffff", 4, 0.9) + '<circle cx="2" cy="-54" r="7" fill="#ffe45c" stroke="#231a2e" stroke-width="3"/>')
    return parts


def mimic_parts(p):
    wood, trim = p["b"], "#e8b640"
    base = lit("M-50 0L-48 -46L48 -46L50 0Z", 0, -22, wood, p["s"], 0.86, -3, -4)
    base += flat("M-50 -12L50 -12", "none", 3) + line("M-50 -30L50 -30", dk(wood, 0.6), 3)
    base += lit("M-8 -46L8 -46L8 -24L-8 -24Z", 0, -36, trim, "#b07a1d", 0.8, 0, -1, sw=3.5)
    base += flat("M-44 -46L-38 -58L-32 -46M-26 -46L-20 -58L-14 -46M14 -46L20 -58L26 -46M32 -46L38 -58L44 -46", "#fff7e8", 3)
    base += lit("M-36 -46Q-20 -64 -2 -50Q-14 -44 -36 -46Z", -18, -50, "#e0566a", "#a83248", sw=3)
    lid = lit("M-92 0L-92 -30Q-46 -48 0 -30L2 0Z", -45, -18, wood, p["s"], 0.86, -3, -4)
    lid += line("M-92 -14L2 -14", dk(wood, 0.6), 3) + lit("M-56 -2L-40 -2L-40 -22L-56 -22Z", -48, -12, trim, "#b07a1d", 0.8, 0, -1, sw=3.5)
    lid += flat("M-86 0L-80 12L-74 0M-66 0L-60 12L-54 0M-34 0L-28 12L-22 0M-14 0L-8 12L-2 0", "#fff7e8", 3)
    lid += eye(-72, -20, 6, "#ffd34a", 3, glow="#ffef9a") + eye(-24, -20, 6, "#ffd34a", 3, glow="#ffef9a")
    return {"body": ((-0.55, -0.05, 0.55, 0.62), base), "lid": ((-0.97, -0.16, 0.07, 0.5), lid)}


sp(name="mon_slime", plan="blob", portrait=["body", "acc"], height=0.95, aim=(0, 0.42), fire=(-0.42, 0.4), shadow=0.85,
   skins=[("slime_11", slime_parts(pal("#5fd3a6"), "sprout"), False, [1011]),
          ("slime_14", slime_parts(pal("#ffc93c"), "crown"), False, [1014])])
sp(name="mon_mimic", plan="blob", height=1.0, aim=(0, 0.35), fire=(-0.4, 0.4), bones={"lid": (0.48, 0.46)}, portrait=["body", "lid"],
   skins=[("mimic_35", mimic_parts(pal("#a0643a")), False, [1035])])
sp(name="mon_event_301", plan="blob", portrait=["body", "acc"], height=1.0, aim=(0, 0.42), fire=(-0.42, 0.4), shadow=0.85,
   skins=[("event_301", slime_parts(pal("#ff8fc8"), hat=("#7fb8ff", "#4a7fd0"), spots=[(-40, -10, 4, "#ffe45c"), (30, -24, 4, "#7fe0ff"), (10, -60, 3, "#ffffff")]), False, [301])])


# ================================================================ helpers for limbs
def leg(length, w, col, sh, foot=None, hoof=None, claw=False):
    """A limb hanging from its joint at the origin down to length px (the ground)."""
    L = length
    d = f"M{-w / 2} -4Q{-w / 2 - 2} {L * 0.5} {-w / 2 + 1} {L - 4}Q0 {L + 3} {w / 2 - 1} {L - 4}Q{w / 2 + 2} {L * 0.5} {w / 2} -4Q0 {-w * 0.4} {-w / 2} -4Z"
    s = lit(d, 0, L / 2, col, sh, 0.8, -2, -3)
    if hoof:
        s += flat(f"M{-w / 2 - 2} {L - 8}L{w / 2 + 2} {L - 8}L{w / 2 + 1} {L}Q0 {L + 3} {-w / 2 - 1} {L}Z", hoof, 3.5)
    if foot:
        s += ell(-w * 0.3, L - 3, w * 0.75, 6, foot, dk(foot), sw=3.5)
    if claw:
        s += line(f"M{-w * 0.9} {L - 1}L{-w * 1.2} {L + 3}M{-w * 0.4} {L}L{-w * 0.6} {L + 4}", OUT, 2.5)
    return s


def lbox(length, w, extra=0.06):
    return (-(w / 200) - extra - 0.05, -(length / 100) - 0.07, (w / 200) + extra, 0.08)


# ================================================================ hopper
def rabbit_parts(p, horn=False):
    fur, belly = p["b"], p["c"]
    body = ell(6, -4, 34, 28, fur, p["s"]) + ell(-10, 4, 16, 16, belly, dk(belly, 0.85), 0.8, sw=0) + hl(18, -20, 8, 4, 0.4)
    head = ell(-4, -12, 30, 28, fur, p["s"]) + ell(-26, 0, 12, 9, belly, dk(belly, 0.85), sw=0)
    head += eye(-22, -16, 6, OUT, 3 if horn else 0) + eye(-2, -18, 6, OUT, 3 if horn else 0)
    head += flat("M-36 -4Q-33 -8 -30 -4Q-33 0 -36 -4Z", "#ff8fa6", 2.5) + line("M-33 0Q-30 6 -26 4", OUT, 2.5) + blush(-12, -2)
    if horn:
        head += line("M-30 -30L-4 -10", "#f4f0e8", 6) + line("M-30 -30L-4 -10", OUT, 2, 0.6)
    ear = lambda: lit("M-9 4Q-16 -40 -2 -64Q12 -40 9 4Z", 0, -28, fur, p["s"], 0.84, -2, -4) + flat("M-4 -2Q-8 -36 -1 -54Q6 -36 4 -2Z", "#ffb3c1", 0)
    parts = {"body": ((-0.42, -0.34, 0.5, 0.4), body), "head": ((-0.42, -0.24, 0.34, 0.48), head),
             "ear_b": ((-0.2, -0.1, 0.18, 0.7), ear()), "ear_f": ((-0.2, -0.1, 0.18, 0.7), ear()),
             "leg_h": ((-0.34, -0.3, 0.28, 0.26), ell(4, -2, 18, 20, fur, p["s"]) + ell(-8, 18, 20, 7, fur, p["s"], sw=4)),
             "leg_f": ((-0.16, -0.24, 0.14, 0.1), leg(18, 12, fur, p["s"], foot=fur)),
             "tail": ((-0.12, -0.18, 0.26, 0.18), ell(8, -2, 13, 12, "#ffffff", "#d9d4e0"))}
    if horn:
        parts["acc"] = ((-0.36, -0.08, 0.12, 0.46), lit("M0 0Q-10 -14 -26 -40Q-8 -24 10 -6Z", -8, -16, "#fff3c4", "#d8b862")
                        + line("M-6 -8L2 -12M-12 -18L-4 -22M-18 -28L-12 -30", "#b08e3c", 2.5))
    else:
        parts["acc"] = ((-0.2, -0.1, 0.22, 0.3), "".join(lit(ell_d(x, y, 7, 7), x, y, "#8fe07a", "#4f9e46", sw=3) for x, y in ((-6, -14), (6, -14), (0, -4)))
                        + line("M0 0L6 16", "#4f9e46", 3))
    return parts


def frog_parts(p):
    skin, belly = p["b"], p["c"]
    body = ell(4, -6, 40, 26, skin, p["s"]) + ell(-8, 4, 22, 12, belly, dk(belly, 0.85), sw=0) + "".join(
        f'<circle cx="{x}" cy="{y}" r="{r}" fill="{p["a"]}" opacity=".7"/>' for x, y, r in ((18, -20, 5), (30, -8, 4), (6, -24, 3)))
    head = ell(-8, -6, 36, 24, skin, p["s"]) + ell(-12, 8, 22, 8, belly, dk(belly, 0.85), sw=0)
    for x in (-28, 0):
        head += ell(x, -28, 11, 11, skin, p["s"], sw=4) + eye(x - 1, -28, 5.5, OUT, 0, white=True)
    head += line("M-42 2Q-24 12 -2 4", OUT, 3.5) + blush(-34, -6) + blush(8, -8)
    thigh = ell(6, -2, 22, 18, skin, p["s"]) + lit("M-20 14L14 14Q20 20 10 22L-24 22Q-30 18 -20 14Z", -4, 18, skin, p["s"], sw=4)
    arm = leg(20, 10, skin, p["s"]) + line("M-10 20L-14 24M-4 21L-6 26M2 21L4 26", OUT, 3)
    lily = ell(0, -4, 30, 9, "#6fcf64", "#3f8f3a", sw=4) + line("M0 -4L-14 -8", "#3f8f3a", 3)
    lily += "".join(lit(f"M{x} -10Q{x - 6} -22 {x} -28Q{x + 6} -22 {x} -10Z", x, -18, "#ff9fc8", "#d0609a", sw=3) for x in (-4, 4)) + '<circle cx="0" cy="-12" r="3.5" fill="#ffe45c"/>'
    return {"body": ((-0.44, -0.32, 0.48, 0.36), body), "head": ((-0.48, -0.2, 0.32, 0.44), head),
            "leg_h": ((-0.32, -0.26, 0.32, 0.24), thigh), "leg_f": ((-0.18, -0.3, 0.14, 0.08), arm),
            "acc": ((-0.34, -0.16, 0.34, 0.34), lily)}


sp(name="mon_rabbit", plan="hopper", height=1.15, aim=(-0.05, 0.45), fire=(-0.45, 0.55), bones={"acc": (-0.1, 0.34)},
   skins=[("rabbit_12", rabbit_parts(pal("#c98e5a", c="#fbe6cc")), False, [1012]),
          ("rabbit_15", rabbit_parts(pal("#d9d6e2", c="#ffffff"), horn=True), False, [1015])])
sp(name="mon_frog", plan="hopper", height=0.95, aim=(-0.05, 0.4), fire=(-0.5, 0.45), bones={"body": (0, 0.3), "head": (-0.14, 0.14), "acc": (0.0, 0.46)},
   skins=[("frog_51", frog_parts(pal("#7fbf4f", a="#4d7f2c", c="#f2e49a")), False, [1051])])


# ================================================================ quadruped
def boar_parts(p, boss=False, young=False):
    fur, belly = p["b"], p["c"]
    body = ell(4, -4, 56, 38, fur, p["s"]) + ell(-6, 18, 34, 14, belly, dk(belly, 0.85), sw=0)
    body += flat("M-40 -26L-34 -46L-24 -32L-16 -52L-6 -36L4 -54L14 -36L24 -50L30 -32L40 -42L42 -24Z", p["a"], 4)
    if young:
        body += line("M-30 -10Q0 -20 36 -10M-30 6Q0 -4 40 6", tint(fur, 0.5), 5, 0.8)
    body += hl(26, -20, 12, 6, 0.35)
    tusk = 1.5 if boss else 1.0
    head = lit("M12 -30Q-20 -40 -40 -14L-58 -8Q-66 8 -56 20L-30 24Q0 30 16 12Q24 -10 12 -30Z", -20, -2, fur, p["s"])
    head += ell(-58, 6, 10, 13, "#e8a0a0", "#c06a74", sw=4) + '<ellipse cx="-61" cy="2" rx="2.5" ry="4" fill="#231a2e"/><ellipse cx="-61" cy="11" rx="2.5" ry="4" fill="#231a2e"/>'
    head += flat(f"M-46 18Q{-52 - 6 * tusk} {4 - 16 * tusk} {-38 - 6 * tusk} {-2 - 22 * tusk}Q-40 0 -38 18Z", "#fff6e0", 3.5)
    head += lit("M4 -28L14 -50L22 -24Z", 12, -32, fur, p["s"], sw=4) + eye(-24, -12, 6, "#ffdd55" if boss else OUT, 5)
    if boss:
        head += line("M-30 -26L-16 -2", "#f6d0c0", 3.5) + line("M-30 -26L-16 -2", OUT, 1.5, 0.6)
    tail = line("M0 0Q14 -6 12 -16Q8 -22 4 -14", OUT, 6) + line("M0 0Q14 -6 12 -16Q8 -22 4 -14", fur, 3)
    L = 40
    parts = {"body": ((-0.66, -0.46, 0.66, 0.58), body), "head": ((-0.76, -0.34, 0.3, 0.56), head),
             "tail": ((-0.08, -0.1, 0.22, 0.26), tail)}
    for n in ("leg_fb", "leg_hb"):
        parts[n] = (lbox(L, 20), leg(L, 20, dk(fur, 0.8), dk(fur, 0.6), hoof="#3b2b2b"))
    for n in ("leg_ff", "leg_hf"):
        parts[n] = (lbox(L, 20), leg(L, 20, fur, p["s"], hoof="#3b2b2b"))
    if boss:
        parts["acc"] = ((-0.34, -0.06, 0.34, 0.42), lit("M-26 0L-30 -32L-14 -18L0 -38L14 -18L30 -32L26 0Z", 0, -16, "#ffe066", "#d49a1f")
                        + "".join(f'<circle cx="{x}" cy="-8" r="4" fill="{c}" stroke="#231a2e" stroke-width="2.5"/>' for x, c in ((-14, "#4fc3ff"), (0, "#e8434a"), (14, "#4fc3ff"))))
        parts["acc2"] = ((-0.5, -0.3, 0.5, 0.3), lit("M-40 10Q-36 -22 0 -24Q36 -22 40 10Q0 2 -40 10Z", 0, -4, "#8c8c9e", "#5c5c70")
                         + "".join(f'<circle cx="{x}" cy="-6" r="3.5" fill="#d8d8e6" stroke="#231a2e" stroke-width="2"/>' for x in (-24, -8, 8, 24)))
    return parts


def wolf_parts(p, silver=False):
    fur, belly = p["b"], p["c"]
    body = lit("M-44 -14Q-40 -30 -10 -26Q30 -30 48 -14Q58 6 40 18Q0 26 -36 18Q-52 6 -44 -14Z", 0, -2, fur, p["s"])
    body += lit("M-48 -8Q-58 14 -40 24Q-30 14 -32 -4Z", -40, 8, belly, dk(belly, 0.85), sw=3.5) + hl(20, -16, 12, 5, 0.35)
    head = lit("M16 -12Q10 -34 -12 -30Q-30 -26 -40 -10L-62 -2Q-66 8 -56 12L-24 16Q4 20 16 -12Z", -20, -6, fur, p["s"])
    head += lit("M-2 -28L2 -54L14 -22Z", 4, -32, fur, p["s"], sw=4) + lit("M-16 -28L-16 -52L-4 -28Z", -12, -34, fur, p["s"], sw=4)
    head += flat("M-66 -4Q-60 -10 -56 -2Q-60 4 -66 -4Z", OUT, 0) + line("M-56 10Q-44 14 -30 10", OUT, 3)
    head += flat("M-48 12L-44 20L-40 12Z", "#ffffff", 2) + eye(-26, -14, 5.5, "#5fd0ff" if silver else "#ffcc33", 5, glow="#9fe6ff" if silver else None)
    tail = lit("M0 0Q30 -10 44 -40Q50 -20 40 -4Q28 12 0 10Z", 24, -10, fur, p["s"]) + flat("M38 -34Q46 -36 44 -40Q36 -32 38 -34Z", "#ffffff", 0)
    L = 48
    parts = {"body": ((-0.66, -0.34, 0.64, 0.36), body), "head": ((-0.74, -0.26, 0.24, 0.6), head), "tail": ((-0.06, -0.16, 0.56, 0.46), tail)}
    for n in ("leg_fb", "leg_hb"):
        parts[n] = (lbox(L, 15), leg(L, 15, dk(fur, 0.8), dk(fur, 0.6), foot=dk(fur, 0.8)))
    for n in ("leg_ff", "leg_hf"):
        parts[n] = (lbox(L, 15), leg(L, 15, fur, p["s"], foot=fur))
    if silver:
        parts["acc2"] = ((-0.5, -0.12, 0.5, 0.42), "".join(lit(f"M{x - 9} 4L{x} {-26 - (i % 2) * 8}L{x + 9} 4Z", x, -8, "#c9f1ff", "#6fb8e0", sw=3.5)
                                                       for i, x in enumerate((-30, -14, 2, 18))))
        parts["acc"] = ((-0.24, -0.14, 0.24, 0.24), lit("M-12 0Q0 -18 12 0Q0 -8 -12 0Z", 0, -6, "#c9f1ff", "#6fb8e0", sw=3))
    return parts


def basilisk_parts(p):
    sc, belly = p["b"], p["c"]
    body = ell(8, -2, 54, 22, sc, p["s"]) + ell(0, 12, 38, 8, belly, dk(belly, 0.85), sw=0)
    body += "".join(f'<ellipse cx="{x}" cy="-6" rx="5" ry="3.5" fill="{p["a"]}" opacity=".8"/>' for x in (-20, -4, 12, 28, 42))
    head = lit("M10 -10Q-10 -24 -36 -14L-56 -4Q-60 6 -50 10L-20 14Q6 16 10 -10Z", -20, -2, sc, p["s"])
    head += lit("M6 -12Q14 -36 -2 -38Q0 -22 -12 -18Z", 2, -22, p["a"], dk(p["a"]), sw=3.5) + eye(-28, -8, 5, "#ffdd33", 4)
    head += line("M-54 6Q-42 10 -28 8", OUT, 3) + flat("M-64 4L-74 0M-64 4L-74 8", "none", 2.5)
    tail = lit("M0 -14Q50 -16 96 6Q50 12 0 14Z", 40, 0, sc, p["s"])
    crystals = "".join(lit(f"M{x - 8} 6L{x - 2} {-h}L{x + 8} 6Z", x, -h / 3, "#b9f7ff", "#4fb3d9", sw=3.5) for x, h in ((-30, 22), (-12, 34), (6, 28), (24, 38), (40, 20)))
    L = 24
    parts = {"body": ((-0.52, -0.3, 0.68, 0.28), body), "head": ((-0.78, -0.2, 0.2, 0.42), head), "tail": ((-0.06, -0.2, 1.02, 0.2), tail),
             "acc2": ((-0.44, -0.1, 0.54, 0.44), crystals)}
    for n in ("leg_fb", "leg_hb"):
        parts[n] = (lbox(L, 14), leg(L, 14, dk(sc, 0.8), dk(sc, 0.6), claw=True))
    for n in ("leg_ff", "leg_hf"):
        parts[n] = (lbox(L, 14), leg(L, 14, sc, p["s"], claw=True))
    return parts


def raccoon_parts(p):
    fur, belly = p["b"], p["c"]
    body = ell(4, -4, 36, 30, fur, p["s"]) + ell(-8, 8, 18, 16, belly, dk(belly, 0.9), sw=0)
    head = ell(-6, -10, 30, 26, fur, p["s"]) + lit("M-34 -14Q-20 -26 -4 -16Q6 -10 -2 -2Q-18 2 -34 -4Z", -16, -10, "#3a3340", "#231a2e", sw=0)
    head += ell(-30, 2, 12, 9, belly, dk(belly, 0.9), sw=0) + flat("M-42 -2Q-38 -6 -34 -2Q-38 2 -42 -2Z", OUT, 0)
    head += eye(-24, -12, 5, "#ffffff") + eye(-6, -14, 5, "#ffffff") + line("M-36 6Q-30 10 -24 8", OUT, 2.5)
    head += lit("M4 -30L10 -50L20 -26Z", 10, -32, fur, p["s"], sw=4) + lit("M-14 -32L-14 -52L-2 -32Z", -10, -36, fur, p["s"], sw=4)
    tail = lit("M0 0Q20 -10 34 -44Q44 -20 34 -2Q20 12 0 10Z", 20, -12, fur, p["s"])
    tail += line("M14 -4L26 -14M22 -16L34 -24M28 -28L38 -34", "#3a3340", 5)
    sack = lit("M-22 4Q-30 -24 -4 -30Q24 -30 22 0Q0 10 -22 4Z", 0, -12, "#ff7fa8", "#c8507a") + line("M-10 -28L-2 -36L6 -28", OUT, 3)
    sack += "".join(f'<circle cx="{x}" cy="{y}" r="4" fill="{c}" stroke="#231a2e" stroke-width="2"/>' for x, y, c in ((-8, -14, "#ffe45c"), (6, -8, "#7fe0ff"), (2, -20, "#b0ff8a")))
    L = 30
    parts = {"body": ((-0.44, -0.38, 0.46, 0.38), body), "head": ((-0.46, -0.22, 0.3, 0.56), head), "tail": ((-0.06, -0.16, 0.46, 0.5), tail),
             "acc2": ((-0.34, -0.12, 0.3, 0.42), sack)}
    for n in ("leg_fb", "leg_hb"):
        parts[n] = (lbox(L, 14), leg(L, 14, "#3a3340", "#231a2e", foot="#3a3340"))
    for n in ("leg_ff", "leg_hf"):
        parts[n] = (lbox(L, 14), leg(L, 14, "#4a4350", "#2c2636", foot="#4a4350"))
    return parts


sp(name="mon_boar", plan="quadruped", height=1.15, aim=(-0.1, 0.55), fire=(-0.9, 0.55), shadow=1.1,
   bones={"head": (-0.5, 0.08), "leg_ff": (-0.36, -0.1), "leg_fb": (-0.26, -0.08), "leg_hf": (0.28, -0.1), "leg_hb": (0.38, -0.08), "tail": (0.56, 0.1),
          "acc": (-0.14, 0.26), "acc2": (0.04, 0.3)},
   skins=[("boar_13", boar_parts(pal("#a0714a", a="#5a3a28", c="#e8c9a0"), young=True), False, [1013]),
          ("boar_16", boar_parts(pal("#7a3f30", a="#2e1a1a", c="#d9a98c"), boss=True), True, [1016])])
sp(name="mon_wolf", plan="quadruped", height=1.25, aim=(-0.1, 0.62), fire=(-0.9, 0.72), shadow=1.05,
   bones={"body": (0, 0.6), "head": (-0.46, 0.16), "leg_ff": (-0.34, -0.12), "leg_fb": (-0.24, -0.1), "leg_hf": (0.3, -0.12), "leg_hb": (0.4, -0.1),
          "tail": (0.44, 0.04), "acc": (-0.14, 0.06), "acc2": (0.0, 0.22)},
   skins=[("wolf_21", wolf_parts(pal("#8a8a9a", c="#e8e8f0")), False, [1021]),
          ("wolf_24", wolf_parts(pal("#c7d9ef", c="#ffffff"), silver=True), False, [1024])])
sp(name="mon_basilisk", plan="quadruped", height=0.9, aim=(-0.1, 0.35), fire=(-0.95, 0.4), shadow=1.3,
   bones={"body": (0, 0.32), "head": (-0.5, 0.06), "leg_ff": (-0.3, -0.08), "leg_fb": (-0.22, -0.06), "leg_hf": (0.3, -0.08), "leg_hb": (0.4, -0.06),
          "tail": (0.52, 0.0), "acc2": (0.04, 0.16)},
   skins=[("basilisk_34", basilisk_parts(pal("#4fb8a0", a="#2f7f70", c="#d8f0d0")), False, [1034])])
sp(name="mon_event_302", plan="quadruped", height=1.05, aim=(-0.05, 0.45), fire=(-0.6, 0.55),
   bones={"body": (0, 0.42), "head": (-0.3, 0.2), "leg_ff": (-0.2, -0.18), "leg_fb": (-0.12, -0.16), "leg_hf": (0.18, -0.18), "leg_hb": (0.26, -0.16),
          "tail": (0.3, 0.0), "acc2": (0.16, 0.14)},
   skins=[("event_302", raccoon_parts(pal("#9a95a8", c="#ece8f2")), False, [302])])


# ================================================================ biped
def limb(length, w, col, sh, end=None, end_r=None):
    s = leg(length, w, col, sh)
    if end:
        s += ell(0, length, end_r or w * 0.75, end_r or w * 0.75, end, dk(end), sw=4)
    return s


def limb_box(length, w, end_r=0):
    r = max(w / 2, end_r) / 100
    return (-r - 0.08, -(length + end_r) / 100 - 0.08, r + 0.08, 0.08)


def torso(top, wb, wt, col, sh, belt=None, extra=""):
    """A torso from the hip (0) up to top px, bottom width wb, shoulders wt."""
    d = f"M{-wb / 2} 4Q{-wb / 2 - 6} {-top * 0.5} {-wt / 2} {-top + 10}Q0 {-top - 10} {wt / 2} {-top + 10}Q{wb / 2 + 6} {-top * 0.5} {wb / 2} 4Q0 12 {-wb / 2} 4Z"
    s = lit(d, 0, -top / 2, col, sh)
    if belt:
        s += flat(f"M{-wb / 2 - 1} -6L{wb / 2 + 1} -6L{wb / 2 + 1} 6Q0 12 {-wb / 2 - 1} 6Z", belt, 3.5)
    return s + extra


def tbox(top, wb, wt):
    w = max(wb, wt) / 200 + 0.1
    return (-w, -0.16, w, top / 100 + 0.16)


def biped(p, hip, top, wb, wt, arm, aw, lw, head, head_box, weapon=None, wbox=None, acc=None, abox=None, body_extra="", belt=None,
          skin=None, arm_col=None, leg_col=None, back_extra="", boot=None):
    skin = skin or p["b"]
    arm_col = arm_col or skin
    leg_col = leg_col or p.get("c", skin)
    parts = {"body": (tbox(top, wb, wt), back_extra + torso(top, wb, wt, p["b"], p["s"], belt, body_extra)),
             "head": (head_box, head),
             "leg_f": (limb_box(hip, lw, 9), leg(hip, lw, leg_col, dk(leg_col), foot=boot or dk(leg_col, 0.7))),
             "leg_b": (limb_box(hip, lw, 9), leg(hip, lw, dk(leg_col, 0.82), dk(leg_col, 0.6), foot=dk(boot or dk(leg_col, 0.7), 0.85))),
             "arm_f": (limb_box(arm, aw, aw * 0.8), limb(arm, aw, arm_col, dk(arm_col), skin, aw * 0.8)),
             "arm_b": (limb_box(arm, aw, aw * 0.8), limb(arm, aw, dk(arm_col, 0.82), dk(arm_col, 0.6), dk(skin, 0.85), aw * 0.8))}
    if weapon:
        # held leaning forward, clear of the face
        x0, y0, x1, y1 = wbox
        parts["weapon"] = ((x0 - y1 * 0.36, y0, x1 + 0.04, y1), f'<g transform="rotate(-20)">{weapon}</g>')
    if acc:
        parts["acc"] = (abox, acc)
    return parts


def sword(length=80, blade="#dfe6f0", hilt="#8a5a2b", w=10, glow=None):
    L = length
    s = ""
    if glow:
        s += f'<path d="M-{w} -8L-{w * 0.8} -{L}L0 -{L + 16}L{w * 0.8} -{L}L{w} -8Z" fill="{glow}" opacity=".35" transform="scale(1.35 1.05)"/>'
    s += lit(f"M-{w / 2} -10L-{w / 2} -{L}L0 -{L + 12}L{w / 2} -{L}L{w / 2} -10Z", 0, -L / 2, blade, dk(blade, 0.75), 0.8, -1, 0)
    s += flat(f"M-{w * 1.6} -14L{w * 1.6} -14L{w * 1.6} -6L-{w * 1.6} -6Z", "#e0b040", 3.5) + flat("M-4 -6L4 -6L4 10L-4 10Z", hilt, 3)
    return s


def axe(length=80, head="#c9ced8", shaft="#8a5a2b", double=False):
    L = length
    s = flat(f"M-4 14L4 14L4 -{L}L-4 -{L}Z", shaft, 3.5)
    s += lit(f"M-2 -{L - 6}Q-34 -{L + 8} -40 -{L - 24}Q-30 -{L - 30} -2 -{L - 22}Z", -20, -(L - 14), head, dk(head, 0.7))
    if double:
        s += lit(f"M2 -{L - 6}Q34 -{L + 8} 40 -{L - 24}Q30 -{L - 30} 2 -{L - 22}Z", 20, -(L - 14), head, dk(head, 0.7))
    return s


def staff(length=100, wood="#6a4a32", orb="#7dff9a", skull=False):
    L = length
    s = flat(f"M-4 30L4 30L4 -{L}L-4 -{L}Z", wood, 3.5)
    s += f'<circle cx="0" cy="-{L + 8}" r="20" fill="{orb}" opacity=".35"/>' + ell(0, -(L + 8), 11, 11, orb, dk(orb, 0.7), sw=3.5) + hl(-3, -(L + 12), 4, 3, 0.7)
    if skull:
        s += ell(0, -(L - 12), 12, 11, "#f2eee0", "#bdb6a0", sw=3.5) + '<circle cx="-5" cy="-%d" r="3" fill="#231a2e"/><circle cx="4" cy="-%d" r="3" fill="#231a2e"/>' % (L - 12, L - 12)
    return s


def ent_parts(p, kind):
    bark, leaf = p["b"], p["c"]
    trunk = lit("M-40 6Q-34 -50 -30 -92Q0 -104 30 -92Q34 -50 42 6Q0 14 -40 6Z", 0, -44, bark, p["s"])
    trunk += line("M-20 -10Q-16 -40 -22 -70M12 -4Q16 -36 10 -80M26 -30Q30 -50 24 -66", dk(bark, 0.6), 3)
    glow = p.get("g", "#ffe36a")
    trunk += ell(-18, -62, 9, 7, "#2a1f1a", "#1a1210", sw=3) + ell(6, -64, 8, 7, "#2a1f1a", "#1a1210", sw=3)
    trunk += f'<circle cx="-18" cy="-62" r="3.5" fill="{glow}"/><circle cx="6" cy="-64" r="3.5" fill="{glow}"/>'
    trunk += flat("M-16 -38Q-6 -30 6 -40Q-4 -44 -16 -38Z", "#2a1f1a", 3)
    canopy = "".join(ell(x, y, r, r * 0.9, leaf, dk(leaf, 0.7), sw=4.5) for x, y, r in ((30, -30, 30), (-34, -26, 30), (0, -50, 36), (-12, -16, 30), (20, -10, 26)))
    canopy += hl(-6, -66, 12, 6, 0.35)
    root = lambda c: lit("M-14 -4L-12 30Q-22 38 -30 42L24 42Q18 34 14 30L14 -4Z", 0, 20, c, dk(c, 0.7))
    branch = lambda c: (lit("M-11 -6Q-14 24 -8 50L8 50Q14 24 11 -6Z", 0, 22, c, dk(c, 0.7)) + line("M0 48L-16 66M0 48L-2 70M0 48L14 64", OUT, 9)
                        + line("M0 48L-16 66M0 48L-2 70M0 48L14 64", c, 4.5) + ell(-16, 68, 9, 7, leaf, dk(leaf, 0.7), sw=3.5) + ell(14, 66, 8, 6, leaf, dk(leaf, 0.7), sw=3.5))
    parts = {"body": ((-0.5, -0.14, 0.5, 1.1), trunk), "head": ((-0.72, -0.48, 0.64, 0.96), canopy),
             "leg_f": ((-0.36, -0.5, 0.3, 0.1), root(bark)), "leg_b": ((-0.36, -0.5, 0.3, 0.1), root(dk(bark, 0.8))),
             "arm_f": ((-0.3, -0.8, 0.3, 0.12), branch(bark)), "arm_b": ((-0.3, -0.8, 0.3, 0.12), branch(dk(bark, 0.8)))}
    if kind == "moss":
        parts["acc"] = ((-0.5, -0.2, 0.5, 0.3), "".join(f'<circle cx="{x}" cy="{y}" r="6" fill="#fff5a0" stroke="#231a2e" stroke-width="2.5"/><circle cx="{x}" cy="{y}" r="2.5" fill="#ff9d5c"/>' for x, y in ((-30, -4), (12, -14), (34, 6), (-8, 8))))
    elif kind == "mushroom":
        parts["acc"] = ((-0.56, -0.2, 0.56, 0.5), "".join(
            flat(f"M{x - 4} 0L{x - 4} {-12 * k}L{x + 4} {-12 * k}L{x + 4} 0Z", "#f2ead8", 3) + lit(f"M{x - 20 * k} {-10 * k}Q{x} {-40 * k} {x + 20 * k} {-10 * k}Z", x, -18 * k, "#b05fd6", "#7a3aa0")
            + f'<circle cx="{x - 6 * k}" cy="{-20 * k}" r="{3.5 * k}" fill="#fff"/><circle cx="{x + 7 * k}" cy="{-16 * k}" r="{3 * k}" fill="#fff"/>'
            for x, k in ((-28, 1.0), (20, 1.3), (44, 0.8))))
    elif kind == "elder":
        antler = lambda sx: line(f"M{sx * 10} 0Q{sx * 30} -30 {sx * 26} -60M{sx * 24} -30L{sx * 46} -44M{sx * 26} -52L{sx * 12} -70", OUT, 11) + line(
            f"M{sx * 10} 0Q{sx * 30} -30 {sx * 26} -60M{sx * 24} -30L{sx * 46} -44M{sx * 26} -52L{sx * 12} -70", "#6b4a34", 6)
        parts["acc"] = ((-0.62, -0.1, 0.62, 0.8), antler(-1) + antler(1) + "".join(f'<circle cx="{x}" cy="{y}" r="6" fill="#ffb347" stroke="#231a2e" stroke-width="2.5"/>' for x, y in ((-46, -44), (46, -44), (0, 2))))
    return parts


def golem_parts(p, kind):
    st = p["b"]
    body = lit("M-48 4Q-62 -40 -40 -86Q0 -104 42 -86Q62 -40 50 4Q0 14 -48 4Z", 0, -44, st, p["s"])
    body += line("M-30 -60L-14 -48L-20 -30M18 -70L28 -52M10 -20L26 -14", dk(st, 0.6), 3)
    vein = p.get("v")
    if vein:
        body += line("M-20 -80L-6 -60L-16 -40L0 -24", vein, 5) + line("M20 -40L34 -30", vein, 5)
    if kind == "festival":
        body += line("M-50 -30Q0 -44 52 -30", "#ff6b8a", 9) + line("M-52 -56Q0 -70 50 -56", "#5fd0ff", 9) + line("M-50 -30Q0 -44 52 -30M-52 -56Q0 -70 50 -56", OUT, 2, 0.5)
    eye_c = p.get("g", "#ffe36a")
    head = lit("M-28 4L-30 -30Q0 -42 28 -30L28 4Z", 0, -14, tint(st, 0.15), p["s"])
    head += f'<rect x="-22" y="-22" width="14" height="8" rx="3" fill="{eye_c}" stroke="#231a2e" stroke-width="3"/><rect x="0" y="-22" width="14" height="8" rx="3" fill="{eye_c}" stroke="#231a2e" stroke-width="3"/>'
    arm = lambda c: (ell(0, 0, 24, 22, c, dk(c, 0.7)) + lit("M-16 10L-18 46L18 46L16 10Z", 0, 28, c, dk(c, 0.7)) + ell(0, 56, 24, 20, c, dk(c, 0.7))
                     + line("M-10 50L-10 62M0 50L0 64M10 50L10 62", dk(c, 0.55), 3))
    lg = lambda c: lit("M-20 -6L-22 30L24 30L20 -6Z", 0, 12, c, dk(c, 0.7))
    parts = {"body": ((-0.62, -0.14, 0.62, 1.06), body), "head": ((-0.34, -0.1, 0.34, 0.46), head),
             "arm_f": ((-0.3, -0.8, 0.3, 0.28), arm(st)), "arm_b": ((-0.3, -0.8, 0.3, 0.28), arm(dk(st, 0.82))),
             "leg_f": ((-0.28, -0.34, 0.3, 0.1), lg(st)), "leg_b": ((-0.28, -0.34, 0.3, 0.1), lg(dk(st, 0.82)))}
    if kind == "moss":
        parts["acc"] = ((-0.4, -0.1, 0.4, 0.3), lit("M-30 4Q-26 -14 -8 -12Q4 -22 18 -12Q32 -12 30 4Z", 0, -4, "#7fc25a", "#4f8a3a") + "".join(
            f'<circle cx="{x}" cy="-10" r="3" fill="#ffe36a"/>' for x in (-14, 10)))
    elif kind == "crystal":
        parts["acc"] = ((-0.5, -0.1, 0.5, 0.8), "".join(lit(f"M{x - w} 4L{x} {-h}L{x + w} 4Z", x, -h / 3, "#bff4ff", "#4aa6e0", sw=4) for x, w, h in ((-22, 10, 44), (0, 13, 70), (22, 10, 50), (-36, 7, 26), (36, 7, 30))))
        body += ""
    elif kind == "festival":
        parts["acc"] = ((-0.1, -0.1, 0.8, 1.0), flat("M0 4L0 -92", "none", 5) + line("M0 4L0 -92", "#8a5a2b", 3) + lit("M2 -92L62 -78L2 -60Z", 24, -76, "#ffe45c", "#e0a020", sw=4)
                        + star(30, -76, 8, "#ff6b8a", 2.5))
    return parts


def sandman_parts(p, lord=False):
    sand = p["b"]
    body = lit("M-30 4Q-44 -40 -34 -76Q0 -90 34 -76Q44 -40 30 4Q0 12 -30 4Z", 0, -40, sand, p["s"])
    body += "".join(f'<circle cx="{x}" cy="{y}" r="2.5" fill="{dk(sand, 0.6)}"/>' for x, y in ((-16, -30), (10, -50), (20, -20), (-6, -64), (0, -12)))
    if lord:
        body = lit("M-44 8Q-46 -50 -34 -80L34 -80Q46 -50 46 8Z", 0, -36, "#6a2f5a", "#441a3a") + body + flat("M-30 -74L30 -74L22 -58L-22 -58Z", "#e0b040", 3.5)
    head = ell(0, -20, 28, 26, sand, p["s"]) + ell(-12, -22, 6, 8, "#3b2a1a", "#231a1a", sw=0) + ell(6, -24, 6, 8, "#3b2a1a", "#231a1a", sw=0)
    g = "#ffd34a" if lord else "#ffe9a0"
    head += f'<circle cx="-12" cy="-22" r="2.5" fill="{g}"/><circle cx="6" cy="-24" r="2.5" fill="{g}"/>' + flat("M-14 -4Q-4 2 6 -4Q-4 -8 -14 -4Z", "#3b2a1a", 0)
    swirl = lambda c: lit("M-20 -4Q-30 30 -36 44Q0 54 36 44Q20 30 20 -4Z", 0, 24, c, dk(c, 0.72)) + line("M-24 30Q0 22 26 32", dk(c, 0.6), 3)
    arm = lambda c: lit("M-10 -4Q-14 30 -12 50Q-18 62 -4 64Q14 62 10 50Q14 30 10 -4Z", 0, 30, c, dk(c, 0.72)) + line("M-12 60L-18 68M-4 64L-6 72M6 62L8 70", OUT, 3)
    parts = {"body": ((-0.5, -0.14, 0.5, 0.96), body), "head": ((-0.36, -0.1, 0.36, 0.52), head),
             "leg_f": ((-0.42, -0.56, 0.42, 0.1), swirl(sand)), "leg_b": ((-0.42, -0.56, 0.42, 0.1), "" if lord else swirl(dk(sand, 0.85))),
             "arm_f": ((-0.24, -0.78, 0.2, 0.1), arm(sand)), "arm_b": ((-0.24, -0.78, 0.2, 0.1), arm(dk(sand, 0.85)))}
    if not parts["leg_b"][1]:
        del parts["leg_b"]
    if lord:
        parts["acc"] = ((-0.36, -0.1, 0.36, 0.5), lit("M-26 0L-30 -34L-16 -22L0 -42L16 -22L30 -34L26 0Z", 0, -18, "#d9a44a", "#9a6a2a")
                        + '<circle cx="0" cy="-12" r="6" fill="#5fe0d0" stroke="#231a2e" stroke-width="3"/>')
        parts["weapon"] = ((-0.3, -0.4, 0.3, 1.4), staff(110, "#9a6a2a", "#ffd34a"))
    else:
        parts["acc"] = ((-0.3, -0.1, 0.3, 0.3), lit("M-20 2Q-14 -16 2 -14Q18 -18 20 2Z", 0, -6, dk(sand, 0.85), dk(sand, 0.65)))
    return parts


def skull_head(bone="#f2eee0", eyes="#7dff9a"):
    s = lit("M-24 -14Q-26 -44 0 -46Q26 -44 24 -14Q20 -4 12 -2L12 6L-14 6L-14 -2Q-22 -4 -24 -14Z", 0, -20, bone, dk(bone, 0.75))
    s += ell(-12, -22, 7, 8, "#231a2e", "#231a2e", sw=0) + ell(6, -22, 6, 8, "#231a2e", "#231a2e", sw=0)
    s += f'<circle cx="-12" cy="-22" r="3" fill="{eyes}"/><circle cx="6" cy="-22" r="3" fill="{eyes}"/>'
    s += flat("M-4 -12L-1 -6L2 -12Z", "#231a2e", 0) + line("M-10 2L-10 6M-4 2L-4 6M2 2L2 6", OUT, 2)
    return s


def undead_parts(p, kind):
    bone = "#f2eee0"
    if kind == "skeleton":
        ribs = "".join(line(f"M-22 {y}Q0 {y + 6} 22 {y}", bone, 7) + line(f"M-22 {y}Q0 {y + 6} 22 {y}", OUT, 2, 0.5) for y in (-58, -46, -34))
        body = flat("M-4 6L4 6L4 -70L-4 -70Z", bone, 3) + ribs + flat("M-22 4Q0 -10 22 4Q0 12 -22 4Z", bone, 3.5)
        parts = biped(p, 50, 72, 40, 46, 42, 10, 10, skull_head(), (-0.32, -0.1, 0.32, 0.52),
                      sword(76, "#b8a48a", "#5a3a28"), (-0.22, -0.24, 0.22, 1.0), skin=bone, arm_col=bone, leg_col=bone)
        parts["body"] = ((-0.4, -0.16, 0.4, 0.84), body)
        parts["arm_b"] = (parts["arm_b"][0], parts["arm_b"][1] + ell(0, 44, 26, 26, "#7a5a3a", "#4a3424") + ell(0, 44, 9, 9, "#c9ced8", "#8a8f9a", sw=3))
        parts["acc"] = ((-0.34, -0.1, 0.3, 0.3), lit("M-24 4Q-26 -18 0 -22Q24 -20 24 4Z", 0, -8, "#8a8f9a", "#5c606c"))
        return parts
    robe, hood = p["b"], p["c"]
    face = skull_head(eyes=p.get("g", "#7dff9a")) if kind == "summoner" else (
        ell(0, -22, 24, 24, "#bfe0b0", "#8fb880") + lit("M-26 -30Q-30 10 -20 30L-8 8Q-4 -20 -26 -30Z", -16, 0, "#2e2438", "#1a1424", sw=3.5)
        + lit("M20 -34Q34 0 28 34L14 10Q20 -16 20 -34Z", 22, 0, "#2e2438", "#1a1424", sw=3.5)
        + eye(-12, -22, 5, "#7dff9a", 4, glow="#7dff9a") + eye(6, -24, 5, "#7dff9a", 4, glow="#7dff9a") + flat("M-24 -14L-32 -6L-22 -8Z", "#bfe0b0", 3) + line("M-14 -6Q-6 -2 2 -8", OUT, 2.5))
    body = lit("M-40 8Q-36 -40 -24 -76Q0 -86 24 -76Q36 -40 42 8Q0 18 -40 8Z", 0, -36, robe, p["s"])
    body += line("M0 -76L0 6", dk(robe, 0.6), 3) + flat("M-24 -30L24 -30L22 -22L-22 -22Z", p["a"], 3)
    parts = biped(p, 46, 76, 60, 44, 46, 13, 10, face, (-0.4, -0.4, 0.4, 0.52), staff(110, "#4a3424", p.get("g", "#7dff9a"), skull=True),
                  (-0.3, -0.4, 0.3, 1.45), skin=bone if kind == "summoner" else "#bfe0b0", arm_col=robe, leg_col=dk(robe, 0.7))
    parts["body"] = ((-0.52, -0.16, 0.52, 0.9), body)
    if kind == "summoner":
        parts["acc"] = ((-0.4, -0.56, 0.4, 0.4), lit("M-30 30Q-36 -20 0 -30Q36 -20 30 30L20 30Q22 -8 0 -12Q-22 -8 -20 30Z", 0, 0, hood, dk(hood, 0.7)))
    else:
        parts["acc"] = ((-0.66, -0.2, 0.6, 0.9), lit("M-62 6Q0 -16 56 6Q0 18 -62 6Z", -4, 4, hood, dk(hood, 0.7)) + lit("M-30 0Q-10 -40 6 -80Q12 -52 34 -2Z", 0, -30, hood, dk(hood, 0.7))
                        + flat("M-30 -6Q0 -14 32 -6L32 2Q0 -6 -30 2Z", "#b0ff8a", 3))
    return parts


def orc_parts(p):
    sk = p["b"]
    head = ell(0, -22, 28, 26, sk, p["s"]) + eye(-14, -26, 5, "#ffd34a", 5) + eye(4, -28, 5, "#ffd34a", 5)
    head += flat("M-20 -6L-16 -18L-12 -6Z", "#fff6e0", 3) + flat("M0 -6L4 -18L8 -6Z", "#fff6e0", 3) + line("M-22 -8Q-6 -2 10 -8", OUT, 3)
    head += lit("M22 -30L40 -40L26 -18Z", 28, -28, sk, p["s"], sw=4) + lit("M-2 -46Q-20 -56 -30 -40Q-14 -50 -2 -46Z", -14, -46, "#3a3340", "#231a2e", sw=3)
    extra = line("M-30 -70L30 -20", "#6a4a32", 9) + line("M-30 -70L30 -20", OUT, 2, 0.5)
    parts = biped(p, 48, 78, 64, 70, 46, 18, 16, head, (-0.36, -0.12, 0.44, 0.6), axe(92, "#b8bcc8", "#6a4a32"), (-0.5, -0.24, 0.16, 1.12),
                  body_extra=extra, belt="#6a4a32", leg_col="#7a5a3a")
    parts["acc"] = ((-0.4, -0.1, 0.4, 0.3), lit("M-30 4L-26 -16L-10 -8L0 -22L10 -8L26 -16L30 4Z", 0, -6, "#8a8f9a", "#5c606c"))
    return parts


def soldier_parts(p, boss=False):
    metal = p["b"]
    visor = p.get("g", "#ff7a3a")
    head = lit("M-26 4Q-30 -44 0 -48Q30 -44 26 4Z", 0, -22, metal, p["s"]) + flat("M-24 -24L14 -24L14 -14L-24 -14Z", "#231a2e", 0)
    head += flat("M-20 -21L-6 -21L-6 -17L-20 -17Z", visor, 0) + flat("M-2 -21L10 -21L10 -17L-2 -17Z", visor, 0) + line("M-26 -4L26 -4", dk(metal, 0.6), 3)
    extra = flat("M-30 -60Q0 -50 30 -60L26 -30Q0 -22 -26 -30Z", dk(metal, 0.85), 3.5) + line("M0 -58L0 -28", tint(metal, 0.3), 3)
    back = ""
    if boss:
        back = lit("M-26 -80Q-40 -30 -36 6L40 10Q40 -30 30 -80Z", 0, -36, "#b52a2a", "#7a1a1a")
        extra += flat("M-34 -80L-48 -72L-40 -60L-28 -68Z", "#c9a03a", 3) + flat("M34 -80L48 -72L40 -60L28 -68Z", "#c9a03a", 3)
    weapon = sword(110 if boss else 84, "#d8dce6" if not boss else "#4a4458", "#5a3a28", 13 if boss else 10, glow="#ff6a3a" if boss else None)
    parts = biped(p, 50, 80, 50, 60, 44, 15, 14, head, (-0.34, -0.1, 0.34, 0.56), weapon, (-0.34, -0.3, 0.34, 1.44 if boss else 1.1),
                  body_extra=extra, belt=p["a"], arm_col=metal, leg_col=dk(metal, 0.85), back_extra=back, boot="#3a3340")
    parts["arm_b"] = (((-0.34, -0.7, 0.34, 0.14)), parts["arm_b"][1] + lit("M-26 18Q0 8 26 18L24 60Q0 74 -24 60Z", 0, 38, p["a"], dk(p["a"], 0.7))
                      + ell(0, 38, 8, 8, tint(metal, 0.3), metal, sw=3))
    if boss:
        parts["acc"] = ((-0.5, -0.1, 0.5, 0.74), lit("M-22 4Q-36 -20 -46 -40Q-24 -28 -12 -6Z", -26, -18, "#2e2438", "#1a1424", sw=4)
                        + lit("M22 4Q36 -20 46 -40Q24 -28 12 -6Z", 26, -18, "#2e2438", "#1a1424", sw=4)
                        + lit("M-4 0Q10 -50 40 -66Q26 -34 12 2Z", 18, -30, "#e8434a", "#a82a2a", sw=4))
    else:
        parts["acc"] = ((-0.3, -0.1, 0.3, 0.4), lit("M-4 2Q0 -24 16 -30Q10 -14 8 2Z", 6, -12, "#8a8f9a", "#5c606c", sw=3.5))
    return parts


def goblin_parts(p, rocket=False):
    sk = p["b"]
    head = ell(0, -26, 32, 28, sk, p["s"]) + lit("M-26 -32L-58 -44L-28 -16Z", -34, -30, sk, p["s"], sw=4) + lit("M24 -34L52 -50L26 -16Z", 32, -32, sk, p["s"], sw=4)
    head += eye(-14, -30, 6, "#ffe36a", 4) + eye(6, -32, 6, "#ffe36a", 4) + flat("M-26 -18L-34 -12L-24 -12Z", sk, 3) + line("M-16 -10Q-6 -4 6 -12", OUT, 3) + flat("M-8 -8L-5 -3L-2 -8Z", "#ffffff", 1.5)
    cloth = p["c"]
    if rocket:
        wpn = lit("M-10 0L-10 -60L0 -78L10 -60L10 0Z", 0, -36, "#e8434a", "#a82a2a", 0.8, -1, 0) + line("M-10 -20L10 -30M-10 -40L10 -50", "#ffffff", 4)
        wpn += flat("M-10 0L-18 10L-10 8ZM10 0L18 10L10 8Z", "#5fd0ff", 3) + star(0, -84, 8, "#ffe45c", 2.5)
        wbox = (-0.24, -0.16, 0.24, 0.96)
        acc = lit("M-26 0Q-20 -30 4 -40Q24 -26 26 0Z", 0, -14, "#ff9d3a", "#d06a1a") + '<circle cx="4" cy="-42" r="7" fill="#ffe45c" stroke="#231a2e" stroke-width="3"/>'
    else:
        wpn = ell(0, -18, 18, 18, "#3a3340", "#231a2e") + hl(-6, -24, 5, 3, 0.5) + line("M6 -34Q12 -44 20 -46", "#c9a070", 3.5) + star(22, -48, 7, "#ffb347", 2)
        wbox = (-0.24, -0.1, 0.34, 0.58)
        acc = lit("M-22 2Q-18 -20 2 -22Q20 -18 22 2Z", 0, -8, "#8a5a2b", "#5a3a1a") + line("M-20 -4L22 -4", "#e8434a", 4)
    parts = biped(p, 32, 50, 38, 40, 32, 11, 11, head, (-0.62, -0.1, 0.56, 0.6), wpn, wbox, acc, (-0.3, -0.1, 0.3, 0.52),
                  belt="#6a4a32", skin=sk, arm_col=sk, leg_col=dk(cloth, 0.85))
    parts["body"] = (parts["body"][0], torso(50, 38, 40, cloth, dk(cloth), "#6a4a32"))
    return parts


def minotaur_parts(p):
    fur = p["b"]
    head = lit("M-30 -6Q-34 -46 -4 -48Q26 -48 26 -16Q24 6 4 8L-30 8Z", -4, -20, fur, p["s"]) + ell(-26, -4, 16, 12, "#d9a98c", "#b07a60", sw=4)
    head += '<circle cx="-32" cy="-6" r="2.5" fill="#231a2e"/><circle cx="-22" cy="-6" r="2.5" fill="#231a2e"/>' + line("M-34 2Q-26 12 -18 2", "#e0b040", 4)
    head += eye(-14, -28, 5, "#ff5a3a", 5) + eye(4, -30, 5, "#ff5a3a", 5)
    head += lit("M-16 -42Q-40 -56 -44 -82Q-28 -62 -6 -50Z", -26, -58, "#f2ead8", "#c0b090", sw=4) + lit("M14 -44Q34 -60 36 -84Q40 -58 22 -40Z", 28, -58, "#f2ead8", "#c0b090", sw=4)
    parts = biped(p, 56, 84, 66, 78, 50, 20, 18, head, (-0.5, -0.14, 0.42, 0.9), axe(110, "#c9ced8", "#6a4a32", double=True), (-0.5, -0.24, 0.5, 1.3),
                  belt="#5a3a28", leg_col=dk(fur, 0.85), body_extra=lit("M-24 -66Q0 -56 24 -66Q20 -40 0 -36Q-20 -40 -24 -66Z", 0, -52, tint(fur, 0.2), fur, sw=0))
    parts["acc"] = ((-0.26, -0.1, 0.26, 0.3), flat("M-20 0L-16 -14L16 -14L20 0Z", "#c9a03a", 3.5))
    return parts


BIPED_UI = dict(fire=(-0.6, 1.0))
sp(name="mon_ent", plan="biped", height=1.95, aim=(0, 0.95), fire=(-0.6, 1.0), shadow=1.15,
   bones={"hip": (0, 0.42), "head": (0, 0.96), "acc": (0, 0.5), "arm_b": (0.28, 0.7), "arm_f": (-0.26, 0.68), "hand_f": (0, -0.5), "leg_b": (0.14, 0), "leg_f": (-0.12, 0)},
   skins=[("ent_23", ent_parts(pal("#8a6242", c="#6fbf5a"), "moss"), False, [1023]),
          ("ent_25", ent_parts(pal("#6e5a6a", c="#8f9f4a", g="#d98cff"), "mushroom"), False, [1025]),
          ("ent_26", ent_parts(pal("#5a3f30", c="#c9782e", g="#ff9d3a"), "elder"), True, [1026])])
sp(name="mon_golem", plan="biped", height=1.7, aim=(0, 0.9), fire=(-0.6, 0.9), shadow=1.2,
   bones={"hip": (0, 0.34), "head": (-0.04, 0.92, 0, 1.2), "acc": (0, 0.34), "arm_b": (0.42, 0.74), "arm_f": (-0.42, 0.72), "hand_f": (0, -0.56), "leg_b": (0.2, 0), "leg_f": (-0.18, 0)},
   skins=[("golem_31", golem_parts(pal("#9a96a6"), "moss"), False, [1031]),
          ("golem_36", golem_parts(pal("#7f9ec0", v="#bff4ff", g="#7ff6ff"), "crystal"), True, [1036])])
sp(name="mon_event_304", plan="biped", portrait=["head", "body"], height=1.7, aim=(0, 0.9), fire=(-0.6, 0.9), shadow=1.2,
   bones={"hip": (0, 0.34), "head": (-0.04, 0.92), "acc": (0.1, 0.3), "arm_b": (0.42, 0.74), "arm_f": (-0.42, 0.72), "hand_f": (0, -0.56), "leg_b": (0.2, 0), "leg_f": (-0.18, 0)},
   skins=[("event_304", golem_parts(pal("#d8c8a8", g="#ff8fc8"), "festival"), True, [304])])
sp(name="mon_sandman", plan="biped", height=1.65, aim=(0, 0.85), fire=(-0.55, 0.95),
   bones={"hip": (0, 0.5), "head": (0, 0.78, 0, 1.25), "acc": (0, 0.4), "arm_b": (0.26, 0.66), "arm_f": (-0.26, 0.64), "hand_f": (0, -0.62), "leg_b": (0.06, 0.02), "leg_f": (-0.04, 0)},
   skins=[("sandman_42", sandman_parts(pal("#e3c07a")), False, [1042]),
          ("sandman_46", sandman_parts(pal("#c9964a"), lord=True), True, [1046])])
sp(name="mon_undead", plan="biped", portrait=["head"], height=1.6, aim=(0, 0.85), fire=(-0.55, 0.95),
   bones={"hip": (0, 0.5), "head": (0, 0.76, 0, 1.3), "acc": (0, 0.3), "arm_b": (0.2, 0.66), "arm_f": (-0.2, 0.64), "hand_f": (0, -0.44)},
   skins=[("undead_53", undead_parts(pal("#f2eee0"), "skeleton"), False, [1053]),
          ("undead_55", undead_parts(pal("#5a4a7a", a="#c9a03a", c="#3a2f52"), "summoner"), False, [1055]),
          ("undead_56", undead_parts(pal("#2f5a46", a="#b0ff8a", c="#231f33", g="#7dff9a"), "witch"), True, [1056])])
sp(name="mon_orc", plan="biped", height=1.7, aim=(0, 0.9), fire=(-0.6, 0.95), shadow=1.05,
   bones={"hip": (0, 0.48), "head": (-0.02, 0.8, 0, 1.3), "acc": (0, 0.34), "arm_b": (0.3, 0.7), "arm_f": (-0.3, 0.68), "hand_f": (0, -0.46)},
   skins=[("orc_61", orc_parts(pal("#7f9a6a", c="#7a5a3a")), False, [1061])])
sp(name="mon_soldier", plan="biped", height=1.65, aim=(0, 0.9), fire=(-0.6, 0.95),
   bones={"hip": (0, 0.5), "head": (0, 0.8, 0, 1.3), "acc": (0, 0.4), "arm_b": (0.26, 0.7), "arm_f": (-0.26, 0.68), "hand_f": (0, -0.44)},
   skins=[("soldier_62", soldier_parts(pal("#8a8a9a", a="#5a5466")), False, [1062]),
          ("soldier_66", soldier_parts(pal("#3a3448", a="#7a1a1a", g="#ff5a2a"), boss=True), True, [1066])])
sp(name="mon_goblin", plan="biped", height=1.2, aim=(0, 0.6), fire=(-0.45, 0.7), shadow=0.85,
   bones={"hip": (0, 0.32), "head": (0, 0.5, 0, 1.15), "acc": (0, 0.46), "arm_b": (0.18, 0.44), "arm_f": (-0.18, 0.42), "hand_f": (0, -0.32), "leg_b": (0.08, 0), "leg_f": (-0.08, 0)},
   skins=[("goblin_65", goblin_parts(pal("#7fc25a", c="#8a6a4a")), False, [1065])])
sp(name="mon_event_303", plan="biped", height=1.2, aim=(0, 0.6), fire=(-0.45, 0.7), shadow=0.85,
   bones={"hip": (0, 0.32), "head": (0, 0.5, 0, 1.15), "acc": (0, 0.46), "arm_b": (0.18, 0.44), "arm_f": (-0.18, 0.42), "hand_f": (0, -0.32), "leg_b": (0.08, 0), "leg_f": (-0.08, 0)},
   skins=[("event_303", goblin_parts(pal("#8fd46a", c="#3a7fd0"), rocket=True), False, [303])])
sp(name="mon_minotaurs", plan="biped", height=2.05, aim=(0, 1.0), fire=(-0.7, 1.1), shadow=1.2,
   bones={"hip": (0, 0.56), "head": (-0.04, 0.86, 0, 1.2), "acc": (-0.26, 0.04), "arm_b": (0.34, 0.74), "arm_f": (-0.34, 0.72), "hand_f": (0, -0.5), "leg_b": (0.16, 0), "leg_f": (-0.14, 0)},
   skins=[("minotaurs_64", minotaur_parts(pal("#8a5a3a", c="#5a3a28")), False, [1064])])


# ================================================================ flyer
def wing(col, sh, length=58, tip=None, feather=True):
    L = length
    d = f"M0 -8Q{L * 0.4} {-L * 0.55} {L} {-L * 0.3}Q{L * 0.86} {-L * 0.05} {L * 0.7} {L * 0.08}Q{L * 0.4} {L * 0.3} 0 10Z"
    s = lit(d, L * 0.4, -L * 0.1, col, sh, 0.82, -3, -4)
    if feather:
        s += line(f"M{L * 0.3} {-L * 0.02}L{L * 0.62} {-L * 0.16}M{L * 0.24} {L * 0.12}L{L * 0.5} {L * 0.06}", dk(col, 0.6), 3)
    if tip:
        s += flat(f"M{L * 0.72} {-L * 0.34}Q{L * 1.02} {-L * 0.32} {L} {-L * 0.3}Q{L * 0.9} {-L * 0.1} {L * 0.8} {-L * 0.08}Z", tip, 3)
    return s


def fan(col, sh, tip, length=100):
    """A wing of long feathers fanned up and back from the shoulder."""
    s = ""
    for i, a in enumerate((62, 44, 26, 8, -8)):
        L = length * (0.62 + 0.1 * i)
        s += (f'<g transform="rotate({-a})">' + ell(L / 2, 0, L / 2, 11, col if i % 2 else tint(col, 0.15), sh, sw=4)
              + f'<path d="M{f(L * 0.72)} -6Q{f(L * 0.98)} -2 {f(L)} 0Q{f(L * 0.96)} 4 {f(L * 0.72)} 6Z" fill="{tip}"/></g>')
    return s + ell(0, 0, 16, 14, col, sh, sw=4)


def fbox(length=100):
    return (-0.22, -0.3, length / 100 + 0.12, length / 100 + 0.12)


def wbox(length=58):
    return (-0.12, -(length * 0.4) / 100 - 0.08, length / 100 + 0.08, (length * 0.6) / 100 + 0.08)


def talons(col="#e0a040"):
    return line("M-6 0L-8 18M6 0L4 18", OUT, 7) + line("M-6 0L-8 18M6 0L4 18", col, 3.5) + line("M-14 20L-8 18L-4 22M-2 20L4 18L8 22", OUT, 3)


def owl_parts(p):
    f_, c = p["b"], p["c"]
    body = ell(0, -4, 30, 34, f_, p["s"]) + ell(-4, 4, 18, 22, c, dk(c, 0.85), sw=0) + line("M-12 -6L-8 -2L-4 -6M-10 8L-6 12L-2 8M2 -2L6 2L10 -2", dk(c, 0.6), 2.5)
    head = ell(0, -20, 34, 28, f_, p["s"]) + lit("M-26 -36L-34 -60L-12 -42Z", -24, -44, f_, p["s"], sw=4) + lit("M22 -40L30 -62L8 -44Z", 20, -46, f_, p["s"], sw=4)
    for x in (-14, 10):
        head += ell(x, -20, 12, 12, "#ffd34a", "#e0a020", sw=3.5) + '<circle cx="%d" cy="-20" r="6" fill="#231a2e"/><circle cx="%d" cy="-23" r="2.5" fill="#fff"/>' % (x - 1, x - 3)
    head += flat("M-4 -12L2 -12L-1 -2Z", "#e0a040", 2.5) + line("M-26 -34L-4 -28M6 -30L22 -36", OUT, 3.5)
    tail = lit("M0 -6L30 4L26 14L0 8Z", 14, 4, dk(f_, 0.8), dk(f_, 0.6), sw=4)
    return {"body": ((-0.36, -0.42, 0.36, 0.44), body), "head": ((-0.42, -0.1, 0.42, 0.66), head), "wing_f": (wbox(48), wing(f_, p["s"], 48)),
            "wing_b": (wbox(48), wing(dk(f_, 0.8), dk(f_, 0.6), 48)), "tail": ((-0.06, -0.2, 0.36, 0.12), tail), "feet": ((-0.2, -0.28, 0.16, 0.06), talons())}


def crow_parts(p):
    f_ = p["b"]
    body = lit("M-26 -8Q-10 -26 20 -16Q36 -6 30 10Q10 22 -16 14Q-34 6 -26 -8Z", 0, -2, f_, p["s"]) + hl(6, -14, 10, 4, 0.25)
    head = ell(0, -12, 20, 18, f_, p["s"]) + lit("M-16 -16L-52 -6L-16 -2Z", -28, -8, "#c9ced8", "#8a8f9a", sw=4) + eye(-6, -16, 4.5, "#ff4a4a", 4, glow="#ff7a7a")
    head += lit("M8 -26L20 -40L14 -20Z", 14, -28, f_, p["s"], sw=3.5)
    tail = lit("M0 -6L50 -2L54 10L0 8Z", 24, 2, f_, p["s"], sw=4) + line("M10 2L46 4", dk(f_, 0.5), 2.5)
    return {"body": ((-0.36, -0.26, 0.38, 0.3), body), "head": ((-0.56, -0.1, 0.26, 0.44), head), "wing_f": (wbox(70), wing(f_, p["s"], 70, tip="#5a6aa0")),
            "wing_b": (wbox(70), wing(dk(f_, 0.8), dk(f_, 0.6), 70)), "tail": ((-0.06, -0.16, 0.6, 0.12), tail), "feet": ((-0.2, -0.28, 0.16, 0.06), talons("#8a8f9a"))}


def harpy_parts(p):
    sk, fe = p["c"], p["b"]
    body = lit("M-20 14Q-24 -20 -16 -36Q0 -44 16 -36Q24 -20 20 14Q0 22 -20 14Z", 0, -10, sk, dk(sk)) + lit("M-22 -4Q0 -16 22 -4L20 20Q0 28 -20 20Z", 0, 8, fe, p["s"])
    body += flat("M-14 -30Q0 -20 14 -30L12 -18Q0 -10 -12 -18Z", p["a"], 3)
    head = ell(0, -20, 24, 24, sk, dk(sk)) + lit("M-26 -28Q-20 -56 6 -52Q34 -50 36 -10Q40 14 26 30Q22 4 18 -14Q0 -40 -26 -28Z", 8, -20, fe, p["s"])
    head += lit("M14 -48Q28 -70 44 -66Q34 -56 30 -40Z", 30, -54, "#ffcf4a", "#e08a20", sw=3.5)
    head += eye(-12, -20, 5, "#ff7a2a", 4) + eye(4, -22, 5, "#ff7a2a", 4) + line("M-12 -6Q-6 -2 0 -6", OUT, 2.5) + blush(-20, -10)
    tail = "".join(lit(f"M0 -4L{x} {y}L6 6Z", x / 2, y / 2, c, dk(c, 0.7), sw=3.5) for x, y, c in ((44, 6, "#ffcf4a"), (40, 22, fe), (30, 34, "#ff7a2a")))
    return {"body": ((-0.28, -0.28, 0.28, 0.48), body), "head": ((-0.3, -0.36, 0.44, 0.74), head), "wing_f": (fbox(104), fan("#ff8a3a", "#c8501a", "#ffe06a", 104)),
            "wing_b": (fbox(104), fan("#c85a2a", "#98401a", "#e0b040", 104)), "tail": ((-0.06, -0.4, 0.5, 0.12), tail),
            "feet": ((-0.2, -0.28, 0.16, 0.06), talons("#e0a040"))}


def ghost_parts(p, weeping=False):
    g = p["b"]
    body = lit("M-28 -24Q-32 10 -22 30Q-14 22 -6 32Q2 22 10 30Q18 20 26 26Q32 4 28 -24Q0 -34 -28 -24Z", 0, 2, g, p["s"], 0.84, -3, -4)
    head = ell(0, -16, 30, 28, g, p["s"]) + ell(-12, -18, 6, 9, OUT, OUT, sw=0) + ell(6, -20, 6, 9, OUT, OUT, sw=0)
    head += '<circle cx="-14" cy="-22" r="2.5" fill="#fff"/><circle cx="4" cy="-24" r="2.5" fill="#fff"/>' + ell(-4, -2, 6, 7, OUT, OUT, sw=0) + blush(-22, -6) + blush(14, -8)
    if weeping:
        head += line("M-12 -8Q-14 4 -12 14M6 -10Q4 2 6 12", "#7fd0ff", 4, 0.9)
    arm = lit("M0 -6Q24 -10 34 6Q22 10 0 8Z", 16, 0, g, p["s"], sw=4)
    tail = lit("M0 -10Q30 -6 50 10Q30 12 0 10Z", 20, 2, g, p["s"], sw=4)
    parts = {"body": ((-0.36, -0.38, 0.36, 0.3), body), "head": ((-0.36, -0.16, 0.36, 0.5), head), "wing_f": ((-0.08, -0.16, 0.4, 0.16), arm),
             "wing_b": ((-0.08, -0.16, 0.4, 0.16), lit("M0 -6Q24 -10 34 6Q22 10 0 8Z", 16, 0, dk(g, 0.82), dk(g, 0.62), sw=4)),
             "tail": ((-0.06, -0.16, 0.56, 0.16), tail)}
    if weeping:
        parts["acc"] = ((-0.44, -0.5, 0.44, 0.42), lit("M-34 40Q-40 -20 0 -34Q40 -20 34 40L24 30Q26 -8 0 -14Q-24 -8 -24 30Z", 0, 0, "#5a3a7a", "#3a2452")
                        + line("M-30 40L-26 30L-20 42L-14 32", "#5a3a7a", 4))
    return parts


sp(name="mon_owl", plan="flyer", height=1.75, aim=(0, 1.05), fire=(-0.4, 1.15), shadow=0.8, portrait=["head"],
   bones={"body": (0, 0.95), "head": (0, 0.3), "wing_f": (0.02, 0.06), "wing_b": (0.08, 0.1), "tail": (0.2, -0.22), "feet": (0, -0.34), "acc": (0, 0.5)},
   skins=[("owl_22", owl_parts(pal("#7a5a8a", c="#e8d8c0")), False, [1022])])
sp(name="mon_crow", plan="flyer", height=1.5, aim=(0, 1.0), fire=(-0.5, 1.05), shadow=0.8,
   bones={"body": (0, 1.0), "head": (-0.26, 0.12), "wing_f": (0.0, 0.06), "wing_b": (0.06, 0.1), "tail": (0.26, 0.0), "feet": (0, -0.16)},
   skins=[("crow_32", crow_parts(pal("#3a3e5a")), False, [1032])])
sp(name="mon_harpy", plan="flyer", height=1.9, aim=(0, 1.05), fire=(-0.4, 1.2), shadow=0.9,
   bones={"body": (0, 0.95), "head": (0, 0.44, 0, 1.25), "wing_f": (0.12, 0.3, 0), "wing_b": (0.18, 0.34, 16), "tail": (0.14, -0.14), "feet": (0, -0.24)},
   skins=[("harpy_63", harpy_parts(pal("#e8543a", a="#ffcf4a", c="#ffd9b8")), False, [1063])])
sp(name="mon_ghost", plan="flyer", height=1.55, aim=(0, 0.95), fire=(-0.4, 1.0), shadow=0.75,
   bones={"body": (0, 0.8), "head": (0, 0.3), "wing_f": (-0.22, 0.02, 200), "wing_b": (0.22, 0.06, -20), "tail": (0.2, -0.26), "acc": (0, 0.2)},
   skins=[("ghost_52", ghost_parts(pal("#e6f0ff")), False, [1052]),
          ("ghost_54", ghost_parts(pal("#c9b0ff"), weeping=True), False, [1054])])


# ================================================================ serpent
def tube(d, w, col, sh, belly=None):
    s = line(d, OUT, w + SWK) + line(d, sh, w) + line(d, col, w * 0.62, None)
    if belly:
        s += line(d, belly, w * 0.22, 0.8)
    return s


def split(parts, names):
    """Serpent segments: the outline stroke moves to its own slot (drawn under all fills)."""
    import re
    for n in names:
        box, body = parts[n]
        outlines = re.findall(r'<path d="[^"]*" fill="none" stroke="#231a2e" stroke-width="[0-9.]+" stroke-linecap="round" stroke-linejoin="round"/>', body)
        wide = [o for o in outlines if float(re.search(r'stroke-width="([0-9.]+)"', o).group(1)) > 12]
        for o in wide:
            body = body.replace(o, "", 1)
        parts[n] = (box, body)
        parts[n + "o"] = (box, "".join(wide))
    return parts


SWK = 9


def snake_parts(p):
    c, sh = p["b"], p["s"]
    s1 = tube("M0 0Q36 4 56 -4Q74 -12 66 -24", 26, c, sh)
    s2 = tube("M0 0Q16 -4 30 -2", 30, c, sh)
    s3 = tube("M22 -12Q-4 -12 -8 -30", 28, c, sh)
    s3 += "".join(f'<circle cx="{x}" cy="{y}" r="3" fill="{p["a"]}"/>' for x, y in ((4, -14), (-4, -22), (12, -12)))
    s2 += "".join(f'<circle cx="{x}" cy="{y}" r="3.5" fill="{p["a"]}"/>' for x in (4, 16, 28) for y in (-4,))
    head = lit("M20 -6Q18 -30 -8 -28Q-34 -24 -40 -8Q-40 4 -26 6L16 8Z", -8, -10, c, sh) + eye(-14, -16, 5, "#ffdd33", 4) + flat("M-36 -10L-32 -12", "none", 2.5)
    jaw = lit("M14 -2Q-6 6 -28 -2Q-20 10 10 8Z", -6, 2, tint(c, 0.3), c, sw=4) + flat("M-22 0L-20 8L-16 1Z", "#ffffff", 2)
    jaw += line("M-28 0L-42 2L-48 -2M-42 2L-48 6", "#e8434a", 2.5)
    acc = "".join(lit(f"M{x - 9} 4L{x - 4} -10L{x + 6} -12L{x + 9} 4Z", x, -4, "#a8a4b0", "#6e6a78", sw=3.5) for x in (-12, 4))
    return split({"s1": ((-0.22, -0.26, 0.9, 0.4), s1), "s2": ((-0.24, -0.26, 0.54, 0.26), s2), "s3": ((-0.32, -0.3, 0.44, 0.52), s3),
                  "head": ((-0.48, -0.16, 0.28, 0.38), head), "jaw": ((-0.56, -0.16, 0.24, 0.1), jaw), "acc": ((-0.26, -0.1, 0.2, 0.2), acc)}, ["s1", "s2", "s3"])


def worm_parts(p):
    c, sh = p["b"], p["s"]
    ring = lambda y: line(f"M-22 {y}Q0 {y + 6} 22 {y}", dk(c, 0.62), 3)
    s1 = lit("M-64 10Q-50 -14 -20 -16Q0 -20 20 -16Q50 -14 64 10Z", 0, -2, "#e3c07a", "#b89050") + tube("M0 4L0 -34", 46, c, sh) + ring(-16)
    s1 += "".join(f'<circle cx="{x}" cy="{y}" r="3" fill="#b89050"/>' for x, y in ((-44, 2), (40, 0), (-26, -8), (30, -8)))
    s2 = tube("M0 0L0 -32", 42, c, sh) + ring(-14)
    s3 = tube("M0 0L-4 -32", 38, c, sh) + ring(-14)
    head = ell(-6, -18, 30, 26, c, sh) + ell(-20, -18, 14, 16, "#5a1a2a", "#3a0a1a", sw=4)
    head += "".join(flat(f"M{-20 + 14 * a} {-18 + 16 * b}L{-20 + 8 * a} {-18 + 9 * b}L{-20 + 14 * a + 5 * b} {-18 + 16 * b - 5 * a}Z", "#fff6e0", 2)
                    for a, b in ((0, -1), (0.7, -0.7), (1, 0), (0.7, 0.7), (0, 1)))
    head += eye(10, -30, 4, "#ffdd33", 3)
    jaw = lit("M10 0Q-10 10 -34 0Q-26 14 6 12Z", -10, 4, dk(c, 0.85), dk(c, 0.6), sw=4)
    acc = "".join(lit(f"M{x - 6} 2L{x} -16L{x + 6} 2Z", x, -4, "#d8b078", "#a07848", sw=3) for x in (-10, 6, 20))
    return split({"s1": ((-0.7, -0.16, 0.7, 0.64), s1), "s2": ((-0.32, -0.3, 0.32, 0.6), s2), "s3": ((-0.34, -0.3, 0.32, 0.58), s3),
                  "head": ((-0.42, -0.14, 0.3, 0.5), head), "jaw": ((-0.42, -0.16, 0.16, 0.12), jaw), "acc": ((-0.24, -0.1, 0.3, 0.24), acc)}, ["s1", "s2", "s3"])


sp(name="mon_snake", plan="serpent", height=0.95, aim=(-0.1, 0.45), fire=(-0.55, 0.65), shadow=1.1, portrait=["head", "jaw", "acc"],
   bones={"s1": (0.28, 0.14), "s2": (-0.3, 0.0), "s3": (-0.22, 0.12), "head": (-0.08, 0.3), "jaw": (-0.1, -0.04), "acc": (0.02, 0.2)},
   skins=[("snake_33", snake_parts(pal("#9a8a6a", a="#5a4a3a")), False, [1033])])
sp(name="mon_sandworm", plan="serpent", height=1.75, aim=(0, 0.9), fire=(-0.45, 1.3), shadow=1.2, portrait=["head", "jaw", "acc"],
   bones={"s1": (0, 0.1), "s2": (0, 0.34), "s3": (0, 0.32), "head": (-0.04, 0.34), "jaw": (-0.14, -0.12), "acc": (0.08, 0.36)},
   skins=[("sandworm_44", worm_parts(pal("#d9967a")), False, [1044])])


# ================================================================ insect
def jleg(kind, col, length=38, thick=5):
    """A jointed leg from the body to the ground: front legs reach forward, hind legs back."""
    L = length
    pts = {"1": (-18, -12, -30, L), "2": (-2, -14, -6, L), "3": (16, -12, 28, L)}[kind]
    d = f"M0 0L{pts[0]} {pts[1]}L{pts[2]} {pts[3]}"
    return line(d, OUT, thick + 5) + line(d, col, thick)


def ant_parts(p, kind="worker"):
    c, sh = p["b"], p["s"]
    big = kind in ("soldier", "captain", "general", "freyja")
    head_r = 26 if big else 21
    head = ell(-4, -6, head_r, head_r * 0.86, c, sh) + eye(-12, -10, 5.5 if not big else 6, p.get("g", OUT), 4 if big else 0, white=not big)
    if big:
        head += line("M-18 -22L-2 -18", OUT, 3.5)
    thorax = ell(0, -4, 22, 15, c, sh) + line("M16 -2L30 0", OUT, 9) + line("M16 -2L30 0", c, 5)
    gaster = 36 if kind != "queen" else 56
    abdomen = ell(gaster * 0.7, -8, gaster, gaster * 0.72, c, sh) + hl(gaster * 0.5, -gaster * 0.5, 10, 5, 0.35)
    for i in range(3):
        x = gaster * (0.45 + i * 0.32)
        abdomen += line(f"M{x} {-8 - gaster * 0.62}Q{x + 6} -8 {x} {-8 + gaster * 0.62}", dk(c, 0.62), 3, 0.8)
    if kind == "hourglass":
        abdomen += flat(f"M{gaster * 0.5} -30L{gaster * 0.9} -30L{gaster * 0.7} -8L{gaster * 0.9} 14L{gaster * 0.5} 14L{gaster * 0.7} -8Z", "#ffe08a", 3)
    if kind == "golden":
        abdomen += star(gaster * 0.5, -30, 7, "#fff6b0", 2) + star(gaster * 1.2, -4, 5, "#fff6b0", 2)
    ant = line("M0 0Q-4 -18 -14 -26L-30 -22", OUT, 7) + line("M0 0Q-4 -18 -14 -26L-30 -22", dk(c, 0.7), 3)
    mand = 1.5 if big else 1.0
    claw = lambda col: lit(f"M2 -4Q{-18 * mand} {-10 * mand} {-24 * mand} {4 * mand}Q{-14 * mand} {-2 * mand} 0 6Z", -10 * mand, 0, col, dk(col, 0.7), sw=3.5)
    L = 38
    parts = {"head": ((-0.34, -0.3, 0.24, 0.26), head), "thorax": ((-0.28, -0.22, 0.36, 0.18), thorax),
             "abdomen": ((-0.12, -(gaster * 0.72 - 8) / 100 - 0.08, (gaster * 1.7) / 100 + 0.08, (gaster * 0.72 + 8) / 100 + 0.08), abdomen),
             "antenna": ((-0.38, -0.06, 0.06, 0.32), ant), "claw_f": ((-0.44 * mand, -0.14 * mand, 0.08, 0.16 * mand), claw("#b0845a" if not big else "#e0c090")),
             "claw_b": ((-0.44 * mand, -0.14 * mand, 0.08, 0.16 * mand), claw(dk("#b0845a", 0.8)))}
    for n in ("1", "2", "3"):
        parts["l" + n + "f"] = ((-0.42, -0.46, 0.4, 0.2), jleg(n, dk(c, 0.85)))
        parts["l" + n + "b"] = ((-0.42, -0.46, 0.4, 0.2), jleg(n, dk(c, 0.65)))
    if kind in ("winged", "queen"):
        wing_c = "#dff4ff"
        wg = f'<path d="M0 0Q30 -40 80 -34Q70 -10 0 4Z" fill="{wing_c}" opacity=".75" stroke="#231a2e" stroke-width="3.5" stroke-linejoin="round"/>' + line("M6 -2Q40 -22 70 -30", "#9ab8d0", 2)
        parts["wing_f"] = ((-0.06, -0.1, 0.86, 0.44), wg)
        parts["wing_b"] = ((-0.06, -0.1, 0.86, 0.44), wg.replace(wing_c, "#c0d8ea"))
    if kind == "sting":
        parts["sting"] = ((-0.1, -0.3, 0.3, 0.1), lit("M0 -6L24 20L6 4Z", 10, 6, "#c070ff", "#8040c0", sw=3.5))
    if kind == "queen":
        parts["acc"] = ((-0.3, -0.06, 0.3, 0.4), lit("M-22 0L-26 -26L-12 -16L0 -32L12 -16L26 -26L22 0Z", 0, -14, "#ffe066", "#d49a1f")
                        + '<circle cx="0" cy="-8" r="4.5" fill="#ff6bd5" stroke="#231a2e" stroke-width="2.5"/>')
    if kind == "desert":
        # a cloth wrap against the sun, its ends trailing back
        parts["acc"] = ((-0.3, -0.2, 0.44, 0.26), lit("M-22 2Q-22 -18 0 -20Q22 -18 22 2Q0 -6 -22 2Z", 0, -8, "#f2ead8", "#c8b890")
                        + lit("M18 -4Q32 -2 40 8Q30 10 20 4Z", 28, 2, "#f2ead8", "#c8b890", sw=3) + line("M-20 -6Q0 -12 20 -6", "#e8434a", 3))
    if kind == "golden":
        parts["acc"] = ((-0.24, -0.1, 0.24, 0.24), lit("M-16 0L-10 -12L0 -4L10 -12L16 0Z", 0, -5, "#fff1a0", "#e0b040", sw=3)
                        + '<circle cx="0" cy="-8" r="3.5" fill="#5fd0ff" stroke="#231a2e" stroke-width="2"/>')
    if kind == "captain":
        parts["acc"] = ((-0.34, -0.1, 0.34, 0.34), lit("M-26 4Q-26 -22 0 -24Q26 -22 26 4Z", 0, -8, "#8a8f9a", "#5c606c") + lit("M-4 -22L2 -38L8 -22Z", 2, -26, "#e8434a", "#a82a2a", sw=3))
    if kind in ("general", "freyja"):
        broken = kind == "freyja"
        parts["acc"] = ((-0.4, -0.1, 0.4, 0.6), (lit("M-28 4Q-30 -26 0 -30Q30 -26 28 4Z", 0, -10, "#5a5466", "#3a3448") if not broken else
                                                  lit("M-28 4Q-30 -26 -6 -30L-2 -14L8 -26L14 -4L28 4Z", 0, -8, "#5a5466", "#3a3448"))
                        + lit("M-20 -24Q-36 -48 -30 -60Q-14 -44 -8 -28Z", -20, -40, "#e0c090", "#a08050", sw=4)
                        + ("" if broken else lit("M20 -24Q36 -48 30 -60Q14 -44 8 -28Z", 20, -40, "#e0c090", "#a08050", sw=4)))
        plate = lit(f"M-30 -26Q0 -44 50 -34Q64 -16 56 0Q10 -10 -30 -8Z", 10, -18, "#6e6880", "#45405a")
        plate += "".join(f'<circle cx="{x}" cy="-24" r="3.5" fill="#c9c4d8" stroke="#231a2e" stroke-width="2"/>' for x in (-14, 10, 34))
        if broken:
            plate = lit("M-30 -26Q-4 -40 14 -38L8 -22L24 -16L-30 -8Z", -6, -22, "#6e6880", "#45405a") + line("M-10 -34L-2 -24L-12 -16", "#ff7a3a", 3)
            head += line("M-22 -14L-10 -4L-16 6", "#ff7a3a", 3) + line("M-22 -14L-10 -4L-16 6", OUT, 1.2, 0.5)
            abdomen += line(f"M{gaster * 0.6} -30L{gaster * 0.8} -14L{gaster * 0.66} 0", "#ff7a3a", 4)
        parts["armor"] = ((-0.36, -0.12, 0.7, 0.48), plate)
        parts["head"] = (parts["head"][0], head)
        parts["abdomen"] = (parts["abdomen"][0], abdomen)
    return parts


def scorpion_parts(p):
    c, sh = p["b"], p["s"]
    thorax = lit("M-34 6Q-38 -18 -10 -22Q24 -26 34 -10Q38 6 20 10Q-10 14 -34 6Z", 0, -4, c, sh) + eye(-26, -12, 4, OUT, 0, white=True) + eye(-14, -14, 4, OUT, 0, white=True)
    abdomen = lit("M-4 8Q-8 -18 20 -20Q48 -16 50 0Q44 12 20 12Z", 22, -2, c, sh) + line("M14 -18L12 10M28 -18L28 10M40 -14L40 8", dk(c, 0.62), 3)
    seg = lambda: tube("M0 0L0 -24", 22, c, sh)
    tail1 = tube("M0 0L8 -24", 24, c, sh)
    tail2 = tube("M0 0L-8 -22", 20, c, sh)
    sting = lit("M6 4Q-4 -20 -20 -14Q-12 -8 -14 10Q-2 4 6 4Z", -6, -4, c, sh, sw=4) + flat("M-14 10L-20 22L-8 8Z", "#ffe9a0", 3)
    pinc = lambda col: (tube("M0 0L-22 4", 14, col, dk(col, 0.7)) + lit("M-20 -4Q-44 -22 -58 -8Q-44 -10 -38 2Z", -40, -6, col, dk(col, 0.7), sw=4)
                        + lit("M-20 12Q-44 22 -58 6Q-44 6 -38 4Z", -40, 8, col, dk(col, 0.7), sw=4))
    parts = {"thorax": ((-0.44, -0.22, 0.44, 0.32), thorax), "abdomen": ((-0.14, -0.2, 0.58, 0.3), abdomen),
             "tail1": ((-0.22, -0.2, 0.3, 0.42), tail1), "tail2": ((-0.28, -0.2, 0.2, 0.4), tail2), "sting": ((-0.3, -0.3, 0.16, 0.28), sting),
             "claw_f": ((-0.66, -0.3, 0.1, 0.3), pinc(c)), "claw_b": ((-0.66, -0.3, 0.1, 0.3), pinc(dk(c, 0.8)))}
    for n in ("1", "2", "3"):
        parts["l" + n + "f"] = ((-0.42, -0.46, 0.4, 0.2), jleg(n, dk(c, 0.85), 34))
        parts["l" + n + "b"] = ((-0.42, -0.46, 0.4, 0.2), jleg(n, dk(c, 0.65), 34))
    return parts


ANT_BONES = {"thorax": (0, 0.4), "head": (-0.3, 0.1, 0, 1.3), "abdomen": (0.2, 0.06), "antenna": (-0.1, 0.16), "acc": (-0.04, 0.16), "claw_f": (-0.2, -0.1),
             "claw_b": (-0.16, -0.06), "armor": (0.22, 0.26), "sting": (0.24, -0.46), "wing_f": (0.0, 0.12), "wing_b": (0.04, 0.14)}
ant_skins = [("ant_43", ant_parts(pal("#c98a4a"), "desert"), False, [1043]),
             ("ant_45", ant_parts(pal("#9a3a2a", g="#ffcc33"), "captain"), False, [1045]),
             ("ant_201", ant_parts(pal("#7a4a2a")), False, [201]),
             ("ant_202", ant_parts(pal("#a0402a", g="#231a2e"), "soldier"), False, [202]),
             ("ant_203", ant_parts(pal("#6a5a8a"), "winged"), False, [203]),
             ("ant_204", ant_parts(pal("#7a3a9a"), "sting"), False, [204]),
             ("ant_205", ant_parts(pal("#f0c040", g="#231a2e"), "golden"), False, [205]),
             ("ant_206", ant_parts(pal("#8a3a5a"), "queen"), False, [206]),
             ("ant_207", ant_parts(pal("#4a3a3a", g="#ff5a2a"), "general"), True, [207]),
             ("freyja2", ant_parts(pal("#4a3a3a", g="#ff5a2a"), "freyja"), True),
             ("ant_247", ant_parts(pal("#5a6a8a"), "hourglass"), False, [247])]


def freyja_clips():
    """The last anthill boss: its entrance, its first stance, the armour torn off, and the angrier second stance."""
    IO, OQ, IQ, OB = P.IO, P.OQ, P.IQ, P.OB
    legs = ["l1b", "l2b", "l3b", "l1f", "l2f", "l3f"]
    c = {}
    # drops in from above the screen, lands hard, rears up and clacks its jaws
    c["mon_ant_freyja_appear"] = P.clip(2.0, P.merge(
        {"main": P.T([0, 0, 4.0, IQ], [0.5, 0, 0], [2.0, 0, 0]) | P.S([0, 0.9, 1.12], [0.5, 0.9, 1.12, OQ], [0.6, 1.14, 0.82, OB], [0.85, 1, 1], [2, 1, 1])},
        {"thorax": P.R([0, 0], [0.85, 0, OQ], [1.1, -24, OB], [1.6, -22], [2.0, 0]) | P.T([0, 0, 0], [1.0, 0, 0], [1.1, 0, -0.04], [1.2, 0, 0.02], [2, 0, 0])},
        {"claw_f": P.R([0, 0], [1.1, -40], [1.25, 20], [1.4, -40], [1.55, 20], [2, 0])}, {"claw_b": P.R([0, 0], [1.1, 40], [1.25, -20], [1.4, 40], [1.55, -20], [2, 0])},
        {"head": P.R([0, 0], [1.1, -24], [1.6, -20], [2, 0])}, {"antenna": P.R([0, 30], [1, 30], [1.3, -20], [2, 0])},
        *[{l: P.R([0, -30 if l.endswith("f") else 30], [0.45, -30 if l.endswith("f") else 30], [0.6, 10 if l.endswith("f") else -10, OQ], [0.9, 0], [2, 0])} for l in legs]))
    c["mon_ant_freyja_phase1_idle"] = P.clip(1.4, P.merge(
        {"thorax": P.T([0, 0, 0, IO], [0.7, 0, -0.04, IO], [1.4, 0, 0]) | P.R([0, 0, IO], [0.7, -3, IO], [1.4, 0])},
        {"abdomen": P.R([0, 0, IO], [0.7, -6, IO], [1.4, 0])}, {"head": P.R([0, 0, IO], [0.7, 4, IO], [1.4, 0])},
        {"claw_f": P.R([0, 0, IO], [0.35, -14, IO], [0.7, 0, IO], [1.05, -14, IO], [1.4, 0])}, {"claw_b": P.R([0, 0, IO], [0.35, 14, IO], [0.7, 0, IO], [1.05, 14, IO], [1.4, 0])},
        {"antenna": P.R([0, 0, IO], [0.7, 14, IO], [1.4, 0])}, *[{l: P.T([0, 0, 0, IO], [0.7, 0, 0.04, IO], [1.4, 0, 0])} for l in legs]))
    c["mon_ant_freyja_phase1_destroy_part1"] = P.clip(1.5, P.merge(
        {"thorax": P.T([0, 0, 0], [0.1, 0.06, 0], [0.2, -0.04, 0], [0.3, 0.06, 0], [0.4, -0.04, 0], [0.5, 0, 0], [1.5, 0, 0]) | P.R([0, 0], [0.5, 0], [0.7, -18, OB], [1.2, -16], [1.5, 0])},
        {"armor": P.T([0, 0, 0], [0.5, 0, 0, OQ], [0.9, 0.5, 0.7, IQ], [1.3, 0.9, -0.2]) | P.R([0, 0], [0.5, 0], [1.3, -160])},
        {"head": P.R([0, 0], [0.5, 10], [0.7, -28, OB], [1.2, -24], [1.5, 0])},
        {"claw_f": P.R([0, 0], [0.7, -45], [0.85, 20], [1.0, -45], [1.5, 0])}, {"claw_b": P.R([0, 0], [0.7, 45], [0.85, -20], [1.0, 45], [1.5, 0])}),
        slots={"armor": {"color": [[0, "#ffffffff"], [0.9, "#ffffffff"], [1.3, "#ffffff00"]], "attachment": [[0, "armor"], [1.45, None]]}})
    c["mon_ant_freyja_phase2_idle"] = P.clip(1.0, P.merge(
        {"thorax": P.T([0, 0, 0, IO], [0.5, 0, -0.06, IO], [1.0, 0, 0]) | P.R([0, -4, IO], [0.5, -8, IO], [1.0, -4])},
        {"head": P.R([0, -6], [0.25, 0], [0.5, -6], [0.75, 0], [1, -6])},
        {"claw_f": P.R([0, -20], [0.25, 10], [0.5, -20], [0.75, 10], [1, -20])}, {"claw_b": P.R([0, 20], [0.25, -10], [0.5, 20], [0.75, -10], [1, 20])},
        {"antenna": P.R([0, -10], [0.5, 20], [1, -10])}))
    base = P.insect_clips()
    c["mon_ant_freyja_phase1_skill"] = base["skill"]
    c["mon_ant_freyja_phase2_skill"] = dict(base["skill"], bones=P.scale_time(base["skill"]["bones"], 0.7), duration=0.56, events=[[round(0.44 * 0.7, 3), "atk"]])
    return c


sp(name="mon_ant", plan="insect", height=0.95, aim=(-0.05, 0.45), fire=(-0.65, 0.5), shadow=1.1, portrait=["head", "antenna", "claw_f", "acc"],
   bones=ANT_BONES, skins=ant_skins, clips=freyja_clips())
sp(name="mon_scorpion", plan="insect", height=1.2, aim=(0, 0.45), fire=(-0.6, 0.5), shadow=1.15, portrait=["thorax", "claw_f"],
   bones={"thorax": (0, 0.36), "abdomen": (0.3, 0.02), "tail1": (0.42, 0.06), "tail2": (0.08, 0.24), "sting": (-0.08, 0.22), "claw_f": (-0.1, -0.06),
          "claw_b": (-0.3, 0.0), "head": (-0.3, 0.04)},
   skins=[("scorpion_41", scorpion_parts(pal("#d0483a")), False, [1041])])


# ================================================================ shared pictures
def extras(write, content):
    import os
    fx = os.path.join(content, "art", "rig", "mon_fx")
    write(os.path.join(fx, "shadow.svg"), '<svg xmlns="http://www.w3.org/2000/svg" width="168" height="40" viewBox="-65 -15 130 30"><ellipse rx="63" ry="13" fill="#000" opacity=".25"/></svg>\n')
    stars = "".join(star(x, y, 9, "#ffe45c", 2.5) for x, y in ((-28, 2), (0, -6), (28, 2)))
    write(os.path.join(fx, "dizzy.svg"), f'<svg xmlns="http://www.w3.org/2000/svg" width="104" height="42" viewBox="-40 -16 80 32">{stars}</svg>\n')
    mon = os.path.join(content, "art", "image", "mon", "image")
    # a monster not met yet: a dark silhouette with a question mark
    q = ('<path d="M-14 -12Q-14 -30 2 -30 18 -30 18 -14 18 -4 6 2 2 4 2 12" fill="none" stroke="#231a2e" stroke-width="14" stroke-linecap="round" stroke-linejoin="round"/>'
         '<path d="M-14 -12Q-14 -30 2 -30 18 -30 18 -14 18 -4 6 2 2 4 2 12" fill="none" stroke="#d8dce6" stroke-width="7" stroke-linecap="round" stroke-linejoin="round"/>'
         '<circle cx="2" cy="28" r="7" fill="#d8dce6" stroke="#231a2e" stroke-width="4"/>')
    write(os.path.join(mon, "icon_mon_unknown.svg"),
          '<svg xmlns="http://www.w3.org/2000/svg" width="128" height="128" viewBox="0 0 128 128">'
          '<ellipse cx="64" cy="112" rx="38" ry="7" fill="#000" opacity=".25"/>'
          '<path d="M22 108Q14 60 40 46Q34 26 46 18Q54 30 60 38Q66 36 72 38Q78 28 88 18Q96 30 90 48Q116 62 106 108Z" fill="#3d3852" stroke="#231a2e" stroke-width="5" stroke-linejoin="round"/>'
          '<path d="M34 100Q30 66 50 54" fill="none" stroke="#57506f" stroke-width="8" stroke-linecap="round"/>'
          f'<g transform="translate(66 74)">{q}</g></svg>\n')
    write(os.path.join(mon, "frame_mon_unknown.svg"),
          '<svg xmlns="http://www.w3.org/2000/svg" width="128" height="128" viewBox="0 0 128 128" data-slice="24 24 24 24">'
          '<rect x="4" y="4" width="120" height="120" rx="18" fill="#2c2940" stroke="#231a2e" stroke-width="6"/>'
          '<rect x="11" y="11" width="106" height="106" rx="13" fill="none" stroke="#6b6488" stroke-width="5" stroke-dasharray="10 7"/>'
          '<circle cx="20" cy="20" r="4" fill="#8e87ad"/><circle cx="108" cy="20" r="4" fill="#8e87ad"/>'
          '<circle cx="20" cy="108" r="4" fill="#8e87ad"/><circle cx="108" cy="108" r="4" fill="#8e87ad"/></svg>\n')
