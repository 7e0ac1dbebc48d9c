#!/usr/bin/env python3
# Writes the monster body plans (content/rigs/plans), the monster rigs (content/rigs/mon_*.json), their part
# pictures (content/art/rig/mon_*/SKIN/*.svg) and the icons and portraits (content/art/image/mon/...).
# Run from anywhere: python3 content/art/rig/mon_source/build.py
import json
import math
import os
import sys

sys.dont_write_bytecode = True  # nothing but sources under content/
sys.path.insert(0, os.path.dirname(__file__))
from ink import OUT, f  # noqa: E402
import plans as P  # noqa: E402

ROOT = os.path.abspath(os.path.join(os.path.dirname(__file__), "..", "..", "..", ".."))
CONTENT = os.path.join(ROOT, "content")
BOSS = 1.5          # the bosses' chain is drawn this much larger
RES = 128           # baked pixels a world unit, main chain
RES_BOSS = 176      # and the large chain
UI_EXTRA = ["ui_bone_buff", "ui_bone_cc_bind", "ui_bone_cc_stun", "ui_bone_reaction", "ui_bone_defence", "ui_bone_caution"]


def write(path, text):
    os.makedirs(os.path.dirname(path), exist_ok=True)
    old = open(path).read() if os.path.exists(path) else None
    if old != text:
        with open(path, "w") as fh:
            fh.write(text)


def svg(box, body, res, pivot=None):
    x0, y0, x1, y1 = box
    w, h = x1 - x0, y1 - y0
    vb = f"{f(x0 * 100)} {f(-y1 * 100)} {f(w * 100)} {f(h * 100)}"
    return (f'<svg xmlns="http://www.w3.org/2000/svg" width="{max(8, round(w * res))}" height="{max(8, round(h * res))}" '
            f'viewBox="{vb}">{body}</svg>\n')


def jdump(o):
    return json.dumps(o, ensure_ascii=False, indent=1) + "\n"


def plan_json(name, plan, clips):
    bones = [{"name": "root"}, {"name": "main", "parent": "root"}, {"name": "k_main", "parent": "root", "scaleX": BOSS, "scaleY": BOSS}]
    for chain in ("", "k_"):
        for b in plan["bones"]:
            bn, parent, x, y = b[:4]
            e = {"name": chain + bn, "parent": chain + parent, "x": x, "y": y}
            if len(b) > 4:
                e["rotation"] = b[4]
            bones.append(e)
    slots = [{"name": "shadow", "bone": "root", "attachment": "shadow"}]
    for chain in ("", "k_"):
        for s in plan["slots"]:
            e = {"name": chain + s[0], "bone": chain + s[1]}
            if len(s) < 3:
                e["attachment"] = s[0]
            slots.append(e)
    all_slots = [s["name"] for s in slots]
    anims = {n: expand(c, all_slots) for n, c in clips.items()}
    return {"name": name, "bones": bones, "slots": slots,
            "skins": {"default": {"shadow": {"shadow": shadow_att(1.0)}}}, "animations": anims}


def shadow_att(k):
    return {"sprite": "rig/mon_fx/shadow", "x": 0, "y": 0, "width": round(1.3 * k, 3), "height": round(0.3 * k, 3)}


def expand(c, all_slots):
    """A clip written for the main chain, also moving the large chain; "fade" colours every slot out."""
    out = {"duration": c["duration"]}
    bones = {}
    for b, tl in c["bones"].items():
        bones[b] = tl
        bones["k_" + b] = tl
    out["bones"] = bones
    slots = c.get("slots")
    if slots == "fade":
        d = c["duration"]
        out["slots"] = {s: {"color": P.fade(d * 0.55, d)} for s in all_slots}
        for s in ("dizzy", "k_dizzy"):
            out["slots"][s]["attachment"] = [[0, None]]
    else:
        # slot colours outlast a clip, so every other clip starts opaque: a pooled monster used again after a
        # faded death shows up whole
        sl = {s: {"color": [[0, "#ffffffff"]]} for s in all_slots}
        for s in ("dizzy", "k_dizzy"):
            sl[s]["attachment"] = [[0, None]]
        for s, tl in (slots or {}).items():
            sl[s] = dict(sl.get(s, {}), **tl)
            sl["k_" + s] = dict(sl.get("k_" + s, {}), **tl)
        out["slots"] = sl
    if c.get("events"):
        out["events"] = c["events"]
    return out


# ---------------------------------------------------------------- set-up pose, for icons and portraits
def world(bones):
    """bone -> (x, y, rotation, scale) in skeleton space at the set-up pose."""
    w = {"root": (0, 0, 0, 1)}
    for b in bones:
        n = b["name"]
        if n == "root":
            continue
        px, py, pr, ps = w[b.get("parent", "root")]
        x, y, r = b.get("x", 0), b.get("y", 0), b.get("rotation", 0)
        s = b.get("scaleX", 1)
        a = math.radians(pr)
        wx = px + ps * (x * math.cos(a) - y * math.sin(a))
        wy = py + ps * (x * math.sin(a) + y * math.cos(a))
        w[n] = (wx, wy, pr + r, ps * s)
    return w


def compose(bones, slots, parts, chain, focus=None, size=128, pad=0.08):
    """One picture of the figure at rest: every part placed on its bone. focus = a list of slots to frame."""
    w = world(bones)
    body, pts = "", []
    for s in slots:
        sn = s["name"]
        if not sn.startswith(chain) or (chain == "" and sn.startswith("k_")) or sn.endswith("dizzy"):
            continue
        base = sn[len(chain):]
        if base not in parts:
            continue
        box, content = parts[base][0], parts[base][1]
        x, y, r, k = w[s["bone"]]
        body += f'<g transform="translate({f(x * 100)} {f(-y * 100)}) rotate({f(-r)}) scale({k:.3f})">{content}</g>'
        if focus is None or base in focus:
            a = math.radians(r)
            for cx, cy in ((box[0], box[1]), (box[2], box[1]), (box[0], box[3]), (box[2], box[3])):
                pts.append((x + k * (cx * math.cos(a) - cy * math.sin(a)), y + k * (cx * math.sin(a) + cy * math.cos(a))))
    xs, ys = [p[0] for p in pts], [p[1] for p in pts]
    cx, cy = (min(xs) + max(xs)) / 2, (min(ys) + max(ys)) / 2
    side = max(max(xs) - min(xs), max(ys) - min(ys)) * (1 + pad * 2)
    if focus is None:
        w, h = max(xs) - min(xs), max(ys) - min(ys)
        if w > 1.5 * h:
            # a long, low figure: keep its front (the left) and let the tail run off the edge
            side = max(h * 1.5, w * 0.78) * (1 + pad * 2)
            cx = min(xs) - side * pad + side / 2
        ymin = min(ys) - side * pad * 0.6
        cy = max(cy, ymin + side / 2)
    vb = f"{f((cx - side / 2) * 100)} {f(-(cy + side / 2) * 100)} {f(side * 100)} {f(side * 100)}"
    return f'<svg xmlns="http://www.w3.org/2000/svg" width="{size}" height="{size}" viewBox="{vb}">{body}</svg>\n'


# ---------------------------------------------------------------- a rig from a species
def build_rig(sp):
    """sp: name, plan, bones {bone: (x, y[, rot])}, height, aim, fire, skins [(skin, parts dict, boss?)], clips (extra)."""
    plan, clipfn = P.PLANS[sp["plan"]]
    base = plan_json(sp["plan"], plan, clipfn())
    name = sp["name"]
    bones_over = []
    for bn, v in sp.get("bones", {}).items():
        for chain in ("", "k_"):
            e = {"name": chain + bn, "x": v[0], "y": v[1]}
            if len(v) > 2 and v[2]:
                e["rotation"] = v[2]
            if len(v) > 3:
                e["scaleX"] = e["scaleY"] = v[3]
            bones_over.append(e)
    has_boss = any(s[2] for s in sp["skins"])
    H = sp["height"] * (1.18 if has_boss else 1.0)
    ax, ay = sp["aim"]
    fx, fy = sp["fire"]
    ui = [("ui_bone_root", 0, 0), ("ui_bone_aim", ax, ay), ("ui_bone_firepoint_1", fx, fy), ("ui_bone_cc_silence", 0, H + 0.18),
          ("ui_bone_text_1", 0, H + 0.35), ("ui_bone_text_2", 0.28, H + 0.7), ("ui_bone_buff", 0, H + 0.55),
          ("ui_bone_cc_stun", 0, H + 0.12), ("ui_bone_cc_bind", 0, 0.25), ("ui_bone_reaction", 0, H + 0.3),
          ("ui_bone_defence", -0.4, ay), ("ui_bone_caution", 0, H + 0.85)]
    for n, x, y in ui:
        bones_over.append({"name": n, "parent": "root", "x": round(x, 3), "y": round(y, 3)})
    # the merged bone list, for the pictures composed below
    merged = {b["name"]: dict(b) for b in base["bones"]}
    order = [b["name"] for b in base["bones"]]
    for b in bones_over:
        if b["name"] in merged:
            merged[b["name"]].update(b)
        else:
            merged[b["name"]] = b
            order.append(b["name"])
    mbones = [merged[n] for n in order]
    skins = {}
    for skin, parts, boss, *_ in sp["skins"]:
        chain = "k_" if boss else ""
        res = RES_BOSS if boss else RES
        sk = {}
        for slot, part in parts.items():
            box, content = part[0], part[1]
            key = f"rig/{name}/{skin}/{slot}"
            write(os.path.join(CONTENT, "art", key + ".svg"), svg(box, content, res))
            x0, y0, x1, y1 = box
            sk[chain + slot] = {slot: {"sprite": key, "x": round((x0 + x1) / 2, 4), "y": round((y0 + y1) / 2, 4),
                                       "width": round(x1 - x0, 4), "height": round(y1 - y0, 4)}}
        sk[chain + "dizzy"] = {"dizzy": {"sprite": "rig/mon_fx/dizzy", "x": 0, "y": 0, "width": 0.8, "height": 0.32}}
        if boss:
            sk["shadow"] = {"shadow": shadow_att(BOSS * sp.get("shadow", 1.0))}
        elif sp.get("shadow", 1.0) != 1.0:
            sk["shadow"] = {"shadow": shadow_att(sp["shadow"])}
        skins[skin] = sk
    rig = {"extends": sp["plan"], "name": name, "skin": sp["skins"][0][0], "bones": bones_over, "skins": skins}
    extra = sp.get("clips", {})
    all_slots = [s["name"] for s in base["slots"]]
    if extra:
        rig["animations"] = {n: expand(c, all_slots) for n, c in extra.items()}
    write(os.path.join(CONTENT, "rigs", name + ".json"), jdump(rig))
    return base, mbones


def build_pictures(sp, mbones, slots):
    for skin, parts, boss, icon_no in [(s[0], s[1], s[2], s[3] if len(s) > 3 else None) for s in sp["skins"]]:
        if icon_no is None:
            continue
        chain = "k_" if boss else ""
        focus = [q for q in sp.get("portrait", ["head", "acc"]) if q in parts] or None
        for no in icon_no:
            write(os.path.join(CONTENT, "art", "image", "mon", "image", f"icon_mon_{no}.svg"), compose(mbones, slots, parts, chain))
            write(os.path.join(CONTENT, "art", "image", "mon", "portimage", f"port_mon_{no}.svg"),
                  compose(mbones, slots, parts, chain, focus=focus, pad=0.1))


def inner(path):
    """The viewBox and inner markup of a baked-picture source."""
    import re
    t = open(path).read()
    vb = [float(v) for v in re.search(r'viewBox="([^"]+)"', t).group(1).split()]
    return vb, t[t.index(">", t.index("<svg")) + 1:t.rindex("</svg>")]


def place(att, world_xy, path):
    """A picture set where an attachment puts it, in 100 px a unit, y down."""
    (vx, vy, vw, vh), body = inner(path)
    bx, by = world_xy
    cx, cy = (bx + att["x"]) * 100, -(by + att["y"]) * 100
    w, h = att["width"] * 100, att["height"] * 100
    return (f'<g transform="translate({f(cx - w / 2)} {f(cy - h / 2)}) scale({w / vw:.4f} {h / vh:.4f}) translate({f(-vx)} {f(-vy)})">{body}</g>',
            (cx - w / 2, cy - h / 2, cx + w / 2, cy + h / 2))


def speakers():
    """Story speakers are looked up among the monster icons: the companion, and the first boss by its portrait."""
    rig = json.load(open(os.path.join(CONTENT, "rigs", "masin.json")))
    w = world(rig["bones"])
    slot_bone = {s["name"]: s["bone"] for s in rig["slots"]}
    skin = rig["skins"]["default"]
    body, boxes = "", []
    for slot, att in (("tail", "tail_0"), ("wing_b", "wing_b_0"), ("body", "body_0"), ("wing_f", "wing_f_0")):
        a = skin.get(slot, {}).get(att)
        if not a:
            continue
        x, y, _, _ = w[slot_bone[slot]]
        g, b = place(a, (x, y), os.path.join(CONTENT, "art", a["sprite"] + ".svg"))
        body += g
        boxes.append(b)
    x0, y0 = min(b[0] for b in boxes), min(b[1] for b in boxes)
    x1, y1 = max(b[2] for b in boxes), max(b[3] for b in boxes)
    side = max(x1 - x0, y1 - y0) * 1.08
    cx, cy = (x0 + x1) / 2, (y0 + y1) / 2
    write(os.path.join(CONTENT, "art", "image", "mon", "image", "icon_masin.svg"),
          f'<svg xmlns="http://www.w3.org/2000/svg" width="128" height="128" viewBox="{f(cx - side / 2)} {f(cy - side / 2)} {f(side)} {f(side)}">{body}</svg>\n')
    src = os.path.join(CONTENT, "art", "image", "mon", "portimage", "port_mon_1016.svg")
    write(os.path.join(CONTENT, "art", "image", "mon", "image", "port_mon_1016.svg"), open(src).read())


def main():
    import species
    made_plans = set()
    for sp in species.ALL:
        base, mbones = build_rig(sp)
        if sp["plan"] not in made_plans:
            write(os.path.join(CONTENT, "rigs", "plans", sp["plan"] + ".json"), jdump(base))
            made_plans.add(sp["plan"])
        build_pictures(sp, mbones, base["slots"])
    species.extras(write, CONTENT)
    speakers()
    print("rigs:", len(species.ALL), "plans:", len(made_plans))


if __name__ == "__main__":
    main()
