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
sp(name="mon_frog", plan="hopper", height=0.95, aim=(-0.05, 0.4), fire=(-0.5, 0.45), bones={"body": (0, 0.3), "head": (-0.14, 0.14), "acc": (-0.08, 0.34)},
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
