# Body plans: the bones, the slots (back to front) and the clips every monster of a build shares. Each plan
# is written once for the main chain; the builder copies it onto the large chain the bosses wear ("k_" bones).
# Clip keys are offsets from the set-up pose, so a monster with other proportions moves the same way.
IO, OQ, IQ, IC, OB, OC = "InOutSine", "OutQuad", "InQuad", "InCubic", "OutBack", "OutCubic"


def R(*keys):
    return {"rotate": [list(k) for k in keys]}


def T(*keys):
    return {"translate": [list(k) for k in keys]}


def S(*keys):
    return {"scale": [list(k) for k in keys]}


def merge(*ds):
    out = {}
    for d in ds:
        for bone, tl in d.items():
            out.setdefault(bone, {}).update(tl)
    return out


def clip(duration, bones, events=None, slots=None):
    c = {"duration": duration, "bones": bones}
    if slots:
        c["slots"] = slots
    if events:
        c["events"] = events
    return c


def dizzy_on(duration):
    """Stars circling over the head while stunned."""
    return {"dizzy": {"attachment": [[0, "dizzy"]]}}


def dizzy_spin(duration):
    return {"dizzy": R([0, 0], [duration / 2, -180], [duration, -360]) | S([0, 1], [duration / 2, 1.15, 0.9], [duration, 1])}


def fade(start, end):
    """Every slot's colour: full, then gone by the end of a death."""
    return [[0, "#ffffffff"], [start, "#ffffffff"], [end, "#ffffff00"]]


def turn(duration):
    """Face away (right) for a whole clip: the chain root mirrored."""
    return {"main": S([0, -1, 1], [duration, -1, 1])}


def fleeing(duration, bones):
    return merge(turn(duration), bones)


# ---------------------------------------------------------------- blob: slimes, the mimic, the festival slime
BLOB = {
    "bones": [("body", "main", 0, 0), ("lid", "body", 0.32, 0.52), ("acc", "body", 0, 0.78), ("dizzy", "body", 0, 1.0)],
    "slots": [("body", "body"), ("lid", "lid"), ("acc", "acc"), ("dizzy", "dizzy", None)],
}


def blob_clips():
    c = {}
    c["idle"] = clip(1.2, merge({"body": S([0, 1, 1, IO], [0.6, 1.06, 0.94, IO], [1.2, 1, 1])},
                                {"lid": R([0, 0, IO], [0.6, -6, IO], [1.2, 0])},
                                {"acc": R([0, 0, IO], [0.6, 4, IO], [1.2, 0])}))
    c["run"] = clip(0.5, merge({"body": S([0, 1.12, 0.88, OQ], [0.12, 0.9, 1.12, OQ], [0.25, 0.96, 1.05, IQ], [0.42, 1.08, 0.92], [0.5, 1.12, 0.88])
                                | T([0, 0, 0, OQ], [0.25, -0.04, 0.26, IQ], [0.5, 0, 0])},
                               {"lid": R([0, 0], [0.25, -10], [0.5, 0])}, {"acc": R([0, 6], [0.25, -6], [0.5, 6])}))
    c["run_fast"] = dict(c["run"], duration=0.34, bones=scale_time(c["run"]["bones"], 0.34 / 0.5))

    def lunge(d, hit, reach):
        w = hit * 0.7
        return clip(d, merge({"body": S([0, 1, 1, OQ], [w, 1.18, 0.82, IQ], [hit - 0.05, 0.84, 1.18], [hit, 1.22, 0.84, OQ], [hit + 0.14, 0.95, 1.06, IO], [d, 1, 1])
                              | T([0, 0, 0, OQ], [w, 0.16, 0, IQ], [hit - 0.05, -reach * 0.8, 0.22], [hit, -reach, 0, OQ], [hit + 0.16, -reach * 0.6, 0.08, IO], [d, 0, 0])},
                             {"lid": R([0, 0], [w, 8, IQ], [hit - 0.04, -55], [hit + 0.1, -48, IO], [d, 0])},
                             {"acc": R([0, 0], [w, -10], [hit, 12, OQ], [d, 0])}), [[hit, "atk"]])
    c["skill"] = lunge(0.8, 0.42, 0.55)
    c["attack"] = lunge(0.65, 0.34, 0.4)
    c["hitted"] = clip(0.35, merge({"body": S([0, 1, 1], [0.06, 0.82, 1.16, OQ], [0.2, 1.1, 0.92, IO], [0.35, 1, 1]) | T([0, 0, 0], [0.06, 0.16, 0, OQ], [0.35, 0, 0])},
                                   {"lid": R([0, 0], [0.06, -20], [0.35, 0])}))
    c["debuff"] = clip(1.0, merge({"body": R([0, 0, IO], [0.25, 7, IO], [0.5, 0, IO], [0.75, -7, IO], [1.0, 0]) | S([0, 1.05, 0.92], [0.5, 1.1, 0.88], [1, 1.05, 0.92])},
                                  dizzy_spin(1.0)), slots=dizzy_on(1.0))
    c["dead"] = clip(1.0, merge({"body": T([0, 0, 0, OQ], [0.14, 0.12, 0.24, IQ], [0.3, 0.16, 0]) | S([0, 1, 1], [0.14, 0.85, 1.15], [0.3, 1.3, 0.55, OQ], [0.6, 1.45, 0.28], [1.0, 1.5, 0.22])},
                                {"lid": R([0, 0], [0.3, -35, OQ], [0.6, -20])}, {"acc": R([0, 0], [0.3, 30, OQ], [0.6, 50]) | T([0, 0, 0], [0.6, 0.2, -0.1])}),
                       slots="fade")
    c["phase_change"] = clip(1.2, merge({"body": S([0, 1, 1, OQ], [0.25, 0.8, 1.15], [0.5, 1.28, 1.22, OB], [0.6, 1.2, 1.26], [0.7, 1.28, 1.2], [0.8, 1.2, 1.26], [1.2, 1, 1])
                                         | T([0, 0, 0], [0.5, 0, 0.08], [1.2, 0, 0])},
                                        {"lid": R([0, 0], [0.5, -60, OB], [0.9, -50], [1.2, 0])}))
    c["escape"] = clip(0.5, fleeing(0.5, c["run"]["bones"]))
    return c


# ---------------------------------------------------------------- hopper: rabbits and frogs
HOPPER = {
    "bones": [("body", "main", 0, 0.34), ("leg_h", "body", 0.16, -0.12), ("leg_f", "body", -0.18, -0.16), ("tail", "body", 0.3, 0.02),
              ("head", "body", -0.16, 0.24), ("ear_b", "head", 0.08, 0.3), ("ear_f", "head", -0.04, 0.3), ("acc", "head", -0.02, 0.36),
              ("dizzy", "head", 0, 0.72)],
    "slots": [("ear_b", "ear_b"), ("tail", "tail"), ("leg_h", "leg_h"), ("body", "body"), ("leg_f", "leg_f"), ("head", "head"),
              ("ear_f", "ear_f"), ("acc", "acc"), ("dizzy", "dizzy", None)],
}


def hopper_clips():
    c = {}
    c["idle"] = clip(1.2, merge({"body": S([0, 1, 1, IO], [0.6, 1.03, 0.96, IO], [1.2, 1, 1])},
                                {"head": R([0, 0, IO], [0.6, -4, IO], [1.2, 0]) | T([0, 0, 0, IO], [0.6, 0, -0.02, IO], [1.2, 0, 0])},
                                {"ear_b": R([0, 0, IO], [0.5, 8, IO], [1.2, 0])}, {"ear_f": R([0, 0, IO], [0.7, 10, IO], [1.2, 0])},
                                {"tail": R([0, 0], [0.3, 12], [0.6, 0], [0.9, 12], [1.2, 0])}))
    hop = {"body": T([0, 0, 0, OQ], [0.22, -0.04, 0.3, IQ], [0.44, 0, 0], [0.5, 0, 0]) | R([0, 0, OQ], [0.12, -14, IO], [0.32, 10, IQ], [0.5, 0]) | S([0, 1.1, 0.9], [0.1, 0.94, 1.06], [0.44, 1.08, 0.92], [0.5, 1.1, 0.9])}
    c["run"] = clip(0.5, merge(hop, {"leg_h": R([0, 20, OQ], [0.12, -45, IO], [0.34, -10, IQ], [0.5, 20])},
                               {"leg_f": R([0, -10], [0.15, 30], [0.34, -35], [0.5, -10])},
                               {"ear_b": R([0, -10], [0.22, 30], [0.5, -10])}, {"ear_f": R([0, -14], [0.22, 34], [0.5, -14])}))
    c["run_fast"] = dict(c["run"], duration=0.34, bones=scale_time(c["run"]["bones"], 0.34 / 0.5))

    def pounce(d, hit, reach):
        w = hit * 0.7
        return clip(d, merge({"body": T([0, 0, 0, OQ], [w, 0.12, -0.06, IQ], [hit - 0.06, -reach * 0.7, 0.3], [hit, -reach, 0.05, OQ], [hit + 0.2, -reach * 0.4, 0, IO], [d, 0, 0])
                              | R([0, 0], [w, 12, IQ], [hit - 0.06, -20], [hit, -8], [d, 0]) | S([0, 1, 1], [w, 1.1, 0.86], [hit - 0.06, 0.92, 1.1], [hit, 1.1, 0.92], [d, 1, 1])},
                             {"leg_h": R([0, 0], [w, 20], [hit - 0.06, -60], [hit + 0.1, -20], [d, 0])},
                             {"leg_f": R([0, 0], [w, 20], [hit - 0.04, -70], [hit + 0.1, -30], [d, 0])},
                             {"head": R([0, 0], [w, 10], [hit, -18, OQ], [d, 0])},
                             {"ear_b": R([0, 0], [w, -20], [hit, 40, OQ], [d, 0])}, {"ear_f": R([0, 0], [w, -24], [hit, 44, OQ], [d, 0])}), [[hit, "atk"]])
    c["skill"] = pounce(0.8, 0.44, 0.6)
    c["attack"] = pounce(0.65, 0.36, 0.45)
    c["hitted"] = clip(0.35, merge({"body": T([0, 0, 0], [0.07, 0.14, 0.04, OQ], [0.35, 0, 0]) | R([0, 0], [0.07, -16, OQ], [0.35, 0])},
                                   {"head": R([0, 0], [0.07, -18, OQ], [0.35, 0])}, {"ear_f": R([0, 0], [0.07, -30], [0.35, 0])}, {"ear_b": R([0, 0], [0.07, -30], [0.35, 0])}))
    c["debuff"] = clip(1.0, merge({"head": R([0, -10, IO], [0.25, -2, IO], [0.5, -10, IO], [0.75, -18, IO], [1, -10])},
                                  {"body": R([0, 0, IO], [0.5, 6, IO], [1, 0]) | T([0, 0, -0.04], [1, 0, -0.04])},
                                  {"ear_b": R([0, -40], [1, -40])}, {"ear_f": R([0, -50], [0.5, -40], [1, -50])}, dizzy_spin(1.0)), slots=dizzy_on(1.0))
    c["dead"] = clip(1.0, merge({"body": T([0, 0, 0, OQ], [0.15, 0.1, 0.16, IQ], [0.4, 0.2, -0.2]) | R([0, 0, OQ], [0.15, -30, IQ], [0.4, -90, OQ], [0.5, -84], [1, -88])},
                                {"leg_h": R([0, 0], [0.4, 30], [1, 40])}, {"leg_f": R([0, 0], [0.4, -40], [1, -50])},
                                {"head": R([0, 0], [0.4, 20], [1, 24])}, {"ear_f": R([0, 0], [0.45, -60], [1, -70])}, {"ear_b": R([0, 0], [0.45, -50], [1, -60])}),
                       slots="fade")
    c["phase_change"] = clip(1.0, merge({"body": R([0, 0], [0.3, 20, OQ], [0.7, 18], [1, 0]) | S([0, 1, 1], [0.3, 1.15, 1.15, OB], [0.7, 1.15, 1.15], [1, 1, 1])},
                                        {"head": R([0, 0], [0.3, -25], [0.4, -20], [0.5, -25], [0.6, -20], [1, 0])}))
    c["escape"] = clip(0.5, fleeing(0.5, c["run"]["bones"]))
    return c


# ---------------------------------------------------------------- quadruped: boars, wolves, lizards, the raccoon
QUAD = {
    "bones": [("body", "main", 0, 0.5), ("tail", "body", 0.42, 0.1), ("leg_fb", "body", -0.22, -0.1), ("leg_hb", "body", 0.3, -0.08),
              ("leg_hf", "body", 0.22, -0.1), ("leg_ff", "body", -0.3, -0.12), ("head", "body", -0.4, 0.12), ("acc", "head", -0.1, 0.3),
              ("acc2", "body", 0, 0.3), ("dizzy", "head", 0, 0.6)],
    "slots": [("leg_fb", "leg_fb"), ("leg_hb", "leg_hb"), ("tail", "tail"), ("body", "body"), ("acc2", "acc2"), ("leg_hf", "leg_hf"),
              ("leg_ff", "leg_ff"), ("head", "head"), ("acc", "acc"), ("dizzy", "dizzy", None)],
}


def quad_clips():
    c = {}
    c["idle"] = clip(1.2, merge({"body": T([0, 0, 0, IO], [0.6, 0, -0.025, IO], [1.2, 0, 0]) | S([0, 1, 1, IO], [0.6, 1.01, 1.035, IO], [1.2, 1, 1])},
                                {"head": R([0, 0, IO], [0.6, -5, IO], [1.2, 0])}, {"tail": R([0, 0, IO], [0.3, 14, IO], [0.6, 0, IO], [0.9, 14, IO], [1.2, 0])},
                                {"leg_ff": T([0, 0, 0, IO], [0.6, 0, 0.025, IO], [1.2, 0, 0])}, {"leg_fb": T([0, 0, 0, IO], [0.6, 0, 0.025, IO], [1.2, 0, 0])},
                                {"leg_hf": T([0, 0, 0, IO], [0.6, 0, 0.025, IO], [1.2, 0, 0])}, {"leg_hb": T([0, 0, 0, IO], [0.6, 0, 0.025, IO], [1.2, 0, 0])}))
    gait = lambda a: R([0, a, IO], [0.25, -a, IO], [0.5, a])
    c["run"] = clip(0.5, merge({"body": T([0, 0, 0, OQ], [0.125, 0, 0.07, IQ], [0.25, 0, 0, OQ], [0.375, 0, 0.07, IQ], [0.5, 0, 0]) | R([0, 0, IO], [0.25, -3, IO], [0.5, 0])},
                               {"leg_ff": gait(32)}, {"leg_fb": gait(-32)}, {"leg_hf": gait(-30)}, {"leg_hb": gait(30)},
                               {"head": R([0, 3, IO], [0.25, -4, IO], [0.5, 3])}, {"tail": R([0, 20], [0.25, 35], [0.5, 20])}))
    c["run_fast"] = dict(c["run"], duration=0.34, bones=scale_time(c["run"]["bones"], 0.34 / 0.5))

    def charge(d, hit, reach):
        w = hit * 0.68
        return clip(d, merge({"body": T([0, 0, 0, OQ], [w, 0.2, -0.04, IC], [hit, -reach, 0.02, OQ], [hit + 0.12, -reach * 0.85, 0, IO], [d, 0, 0])
                              | R([0, 0, OQ], [w, -8, IQ], [hit, 6, OQ], [hit + 0.15, 2], [d, 0])},
                             {"head": R([0, 0, OQ], [w, 18, IQ], [hit - 0.04, 4], [hit, -26, OQ], [hit + 0.18, -8, IO], [d, 0])},
                             {"leg_ff": R([0, 0], [w, -25], [hit, 40], [d, 0])}, {"leg_fb": R([0, 0], [w, -20], [hit, 30], [d, 0])},
                             {"leg_hf": R([0, 0], [w, 20], [hit, -35], [d, 0])}, {"leg_hb": R([0, 0], [w, 25], [hit, -30], [d, 0])},
                             {"tail": R([0, 0], [w, 40], [hit, 10], [d, 0])}), [[hit, "atk"]])
    c["skill"] = charge(0.85, 0.46, 0.7)
    c["attack"] = charge(0.65, 0.36, 0.4)
    c["hitted"] = clip(0.35, merge({"body": T([0, 0, 0], [0.06, 0.16, 0.02, OQ], [0.35, 0, 0]) | R([0, 0], [0.06, -10, OQ], [0.35, 0])},
                                   {"head": R([0, 0], [0.06, 22, OQ], [0.35, 0])}))
    c["debuff"] = clip(1.0, merge({"head": R([0, 14, IO], [0.25, 6, IO], [0.5, 14, IO], [0.75, 22, IO], [1, 14])},
                                  {"body": T([0, 0, -0.06, IO], [0.5, 0, -0.09, IO], [1, 0, -0.06]) | R([0, 0, IO], [0.5, 4, IO], [1, 0])},
                                  {"leg_ff": T([0, 0, 0.06], [1, 0, 0.06])}, {"leg_fb": T([0, 0, 0.06], [1, 0, 0.06])},
                                  {"leg_hf": T([0, 0, 0.06], [1, 0, 0.06])}, {"leg_hb": T([0, 0, 0.06], [1, 0, 0.06])}, dizzy_spin(1.0)),
                       slots=dizzy_on(1.0))
    c["dead"] = clip(1.0, merge({"body": T([0, 0, 0, OQ], [0.15, 0.14, 0.12, IQ], [0.4, 0.24, -0.18, OQ], [0.5, 0.24, -0.14], [1, 0.24, -0.16])
                                 | R([0, 0, OQ], [0.15, -12, IQ], [0.4, 8, OQ], [1, 6])},
                                {"head": R([0, 0], [0.15, 24], [0.4, 30, OQ], [1, 34])},
                                {"leg_ff": R([0, 0], [0.4, -70, OQ], [1, -76])}, {"leg_fb": R([0, 0], [0.4, -60, OQ], [1, -64])},
                                {"leg_hf": R([0, 0], [0.4, 70, OQ], [1, 74])}, {"leg_hb": R([0, 0], [0.4, 60, OQ], [1, 64])}), slots="fade")
    c["phase_change"] = clip(1.3, merge({"body": R([0, 0, OQ], [0.35, -22, OB], [0.9, -20, IO], [1.3, 0]) | T([0, 0, 0], [0.35, 0.1, 0.1], [0.9, 0.1, 0.1], [1.3, 0, 0])},
                                        {"head": R([0, 0], [0.35, -16], [0.45, -24], [0.55, -16], [0.65, -24], [0.75, -16], [0.9, -20], [1.3, 0])},
                                        {"leg_ff": R([0, 0], [0.35, -40], [0.5, -20], [0.65, -40], [1.3, 0])}, {"leg_fb": R([0, 0], [0.35, -20], [0.5, -40], [0.65, -20], [1.3, 0])},
                                        {"leg_hf": R([0, 0], [0.35, 20], [1.3, 0])}, {"leg_hb": R([0, 0], [0.35, 22], [1.3, 0])}, {"tail": R([0, 0], [0.35, 40], [1.3, 0])}))
    c["escape"] = clip(0.5, fleeing(0.5, c["run"]["bones"]))
    return c


# ---------------------------------------------------------------- biped: ents, golems, sandmen, undead, orcs, soldiers, goblins, minotaurs
BIPED = {
    "bones": [("hip", "main", 0, 0.5), ("leg_b", "hip", 0.12, 0), ("leg_f", "hip", -0.1, 0), ("body", "hip", 0, 0), ("arm_b", "body", 0.2, 0.56),
              ("head", "body", -0.02, 0.62), ("acc", "head", 0, 0.5), ("arm_f", "body", -0.18, 0.54), ("hand_f", "arm_f", 0, -0.44),
              ("dizzy", "head", 0, 0.95)],
    "slots": [("arm_b", "arm_b"), ("leg_b", "leg_b"), ("leg_f", "leg_f"), ("body", "body"), ("head", "head"), ("acc", "acc"),
              ("weapon", "hand_f"), ("arm_f", "arm_f"), ("dizzy", "dizzy", None)],
}


def biped_clips():
    c = {}
    c["idle"] = clip(1.2, merge({"hip": T([0, 0, 0, IO], [0.6, 0, -0.03, IO], [1.2, 0, 0])}, {"body": S([0, 1, 1, IO], [0.6, 1.015, 1.03, IO], [1.2, 1, 1])},
                                {"head": R([0, 0, IO], [0.6, -3, IO], [1.2, 0])}, {"arm_f": R([0, 0, IO], [0.6, 6, IO], [1.2, 0])},
                                {"arm_b": R([0, 0, IO], [0.6, -5, IO], [1.2, 0])}, {"leg_f": T([0, 0, 0, IO], [0.6, 0, 0.03, IO], [1.2, 0, 0])},
                                {"leg_b": T([0, 0, 0, IO], [0.6, 0, 0.03, IO], [1.2, 0, 0])}))
    sw = lambda a: R([0, a, IO], [0.25, -a, IO], [0.5, a])
    c["run"] = clip(0.5, merge({"hip": T([0, 0, 0, OQ], [0.125, 0, 0.06, IQ], [0.25, 0, 0, OQ], [0.375, 0, 0.06, IQ], [0.5, 0, 0])},
                               {"body": R([0, 6], [0.5, 6])}, {"leg_f": sw(-30)}, {"leg_b": sw(30)}, {"arm_f": sw(28)}, {"arm_b": sw(-28)},
                               {"head": R([0, -4, IO], [0.25, -1, IO], [0.5, -4])}))
    c["run_fast"] = dict(c["run"], duration=0.34, bones=scale_time(c["run"]["bones"], 0.34 / 0.5))

    def swing(d, hit, step):
        w = hit * 0.72
        return clip(d, merge({"hip": T([0, 0, 0, OQ], [w, 0.08, -0.02, IQ], [hit, -step, -0.05, OQ], [hit + 0.16, -step * 0.8, -0.03, IO], [d, 0, 0])},
                             {"body": R([0, 0, OQ], [w, -12, IQ], [hit, 16, OQ], [hit + 0.16, 12, IO], [d, 0])},
                             {"arm_f": R([0, 0, OQ], [w, 150, IC], [hit, -75, OQ], [hit + 0.16, -60, IO], [d, 0])},
                             {"arm_b": R([0, 0, OQ], [w, -30], [hit, 40, OQ], [d, 0])},
                             {"head": R([0, 0], [w, -8], [hit, 10], [d, 0])},
                             {"leg_f": R([0, 0], [w, 10], [hit, -28, OQ], [d, 0])}, {"leg_b": R([0, 0], [w, -6], [hit, 22, OQ], [d, 0])}), [[hit, "atk"]])
    c["skill"] = swing(0.85, 0.46, 0.35)
    c["attack"] = swing(0.65, 0.34, 0.2)
    c["hitted"] = clip(0.35, merge({"hip": T([0, 0, 0], [0.06, 0.12, 0, OQ], [0.35, 0, 0])}, {"body": R([0, 0], [0.06, -16, OQ], [0.35, 0])},
                                   {"head": R([0, 0], [0.06, -12, OQ], [0.35, 0])}, {"arm_f": R([0, 0], [0.06, 35, OQ], [0.35, 0])}, {"arm_b": R([0, 0], [0.06, 30, OQ], [0.35, 0])}))
    c["debuff"] = clip(1.0, merge({"body": R([0, 8, IO], [0.5, 14, IO], [1, 8])}, {"head": R([0, 14, IO], [0.25, 6, IO], [0.5, 14, IO], [0.75, 22, IO], [1, 14])},
                                  {"hip": T([0, 0, -0.05, IO], [0.5, 0, -0.08, IO], [1, 0, -0.05])}, {"arm_f": R([0, -10, IO], [0.5, -4, IO], [1, -10])},
                                  {"arm_b": R([0, 10, IO], [0.5, 4, IO], [1, 10])}, {"leg_f": R([0, -8], [1, -8])}, {"leg_b": R([0, 8], [1, 8])}, dizzy_spin(1.0)),
                       slots=dizzy_on(1.0))
    c["dead"] = clip(1.0, merge({"hip": T([0, 0, 0, OQ], [0.15, 0.14, 0.04, IQ], [0.45, 0.3, -0.32, OQ], [0.55, 0.3, -0.28], [1, 0.3, -0.3])
                                 | R([0, 0, OQ], [0.15, -14, IQ], [0.45, -84, OQ], [0.55, -78], [1, -80])},
                                {"head": R([0, 0], [0.2, -20], [0.5, 10, OQ], [1, 14])}, {"arm_f": R([0, 0], [0.2, 60], [0.5, 100, OQ], [1, 104])},
                                {"arm_b": R([0, 0], [0.2, 40], [0.5, 70, OQ], [1, 74])}, {"leg_f": R([0, 0], [0.3, 30], [1, 20])}, {"leg_b": R([0, 0], [0.3, 10], [1, 4])}),
                       slots="fade")
    c["phase_change"] = clip(1.3, merge({"hip": T([0, 0, 0, OQ], [0.3, 0, -0.1, OB], [0.5, 0, 0.04], [1.3, 0, 0])},
                                        {"body": R([0, 0, OQ], [0.3, 10, OB], [0.5, -16], [0.9, -14], [1.3, 0]) | S([0, 1, 1], [0.5, 1.08, 1.08, OB], [0.9, 1.08, 1.08], [1.3, 1, 1])},
                                        {"arm_f": R([0, 0], [0.3, -30], [0.5, 160, OB], [0.6, 150], [0.7, 160], [0.8, 150], [0.9, 160], [1.3, 0])},
                                        {"arm_b": R([0, 0], [0.3, 30], [0.5, 170, OB], [0.6, 160], [0.7, 170], [0.8, 160], [0.9, 170], [1.3, 0])},
                                        {"head": R([0, 0], [0.3, 10], [0.5, -20], [0.6, -14], [0.7, -20], [0.8, -14], [0.9, -20], [1.3, 0])}))
    c["escape"] = clip(0.5, fleeing(0.5, c["run"]["bones"]))
    return c


# ---------------------------------------------------------------- flyer: owls, crows, harpies, ghosts
FLYER = {
    "bones": [("body", "main", 0, 0.95), ("wing_b", "body", 0.06, 0.18), ("tail", "body", 0.22, -0.12), ("feet", "body", 0.02, -0.26),
              ("head", "body", -0.06, 0.26), ("acc", "head", 0, 0.3), ("wing_f", "body", -0.02, 0.14), ("dizzy", "head", 0, 0.62)],
    "slots": [("wing_b", "wing_b"), ("tail", "tail"), ("feet", "feet"), ("body", "body"), ("head", "head"), ("acc", "acc"),
              ("wing_f", "wing_f"), ("dizzy", "dizzy", None)],
}


def flyer_clips():
    c = {}
    flap = lambda d, n, a: R(*[[d * i / (2 * n), a if i % 2 == 0 else -a * 0.6, IO] for i in range(2 * n + 1)])
    c["idle"] = clip(1.2, merge({"body": T([0, 0, 0, IO], [0.6, 0, 0.1, IO], [1.2, 0, 0])}, {"wing_f": flap(1.2, 3, 30)}, {"wing_b": flap(1.2, 3, 26)},
                                {"head": R([0, 0, IO], [0.6, 5, IO], [1.2, 0])}, {"tail": R([0, 0, IO], [0.6, -10, IO], [1.2, 0])},
                                {"feet": R([0, 0, IO], [0.6, 10, IO], [1.2, 0])}))
    c["run"] = clip(0.5, merge({"body": T([0, 0, 0, IO], [0.25, 0, 0.08, IO], [0.5, 0, 0]) | R([0, 10], [0.5, 10])}, {"wing_f": flap(0.5, 2, 40)},
                               {"wing_b": flap(0.5, 2, 36)}, {"feet": R([0, 25], [0.5, 25])}, {"tail": R([0, -12], [0.5, -12])}))
    c["run_fast"] = dict(c["run"], duration=0.34, bones=scale_time(c["run"]["bones"], 0.34 / 0.5))

    def swoop(d, hit, reach):
        w = hit * 0.7
        return clip(d, merge({"body": T([0, 0, 0, OQ], [w, 0.25, 0.3, IC], [hit, -reach, -0.3, OQ], [hit + 0.16, -reach * 0.7, -0.1, IO], [d, 0, 0])
                              | R([0, 0, OQ], [w, -20, IQ], [hit, 28, OQ], [d, 0])},
                             {"wing_f": R([0, 0], [w * 0.5, 40], [w, 70, IQ], [hit, -60, OQ], [hit + 0.15, 20], [d, 0])},
                             {"wing_b": R([0, 0], [w * 0.5, 36], [w, 64, IQ], [hit, -50, OQ], [hit + 0.15, 18], [d, 0])},
                             {"feet": R([0, 0], [w, 30], [hit, -50, OQ], [d, 0])}, {"head": R([0, 0], [w, -10], [hit, 16], [d, 0])}), [[hit, "atk"]])
    c["skill"] = swoop(0.85, 0.48, 0.7)
    c["attack"] = swoop(0.65, 0.36, 0.45)
    c["hitted"] = clip(0.35, merge({"body": T([0, 0, 0], [0.06, 0.16, 0.06, OQ], [0.35, 0, 0]) | R([0, 0], [0.06, -20, OQ], [0.35, 0])},
                                   {"wing_f": R([0, 0], [0.06, 50], [0.35, 0])}, {"wing_b": R([0, 0], [0.06, 44], [0.35, 0])}))
    c["debuff"] = clip(1.0, merge({"body": T([0, 0, -0.25, IO], [0.5, 0, -0.32, IO], [1, 0, -0.25]) | R([0, -8, IO], [0.5, 8, IO], [1, -8])},
                                  {"wing_f": R([0, -40, IO], [0.5, -30, IO], [1, -40])}, {"wing_b": R([0, -36, IO], [0.5, -26, IO], [1, -36])},
                                  {"head": R([0, 12, IO], [0.5, -4, IO], [1, 12])}, dizzy_spin(1.0)), slots=dizzy_on(1.0))
    # knocked out of the air: a tumble, then belly up on the ground with the wings spread
    c["dead"] = clip(1.0, merge({"body": T([0, 0, 0, OQ], [0.15, 0.12, 0.14, IQ], [0.5, 0.3, -0.6, OQ], [0.58, 0.3, -0.52, IQ], [0.66, 0.3, -0.6], [1, 0.3, -0.6])
                                 | R([0, 0, OQ], [0.15, -40, IQ], [0.5, -170, OQ], [1, -172])},
                                {"wing_f": R([0, 0], [0.15, 60], [0.5, -30, OQ], [1, -36])}, {"wing_b": R([0, 0], [0.15, 50], [0.5, -20, OQ], [1, -24])},
                                {"feet": R([0, 0], [0.5, 20], [0.6, -10], [0.7, 20], [1, 20])}, {"head": R([0, 0], [0.5, 20], [1, 24])}), slots="fade")
    c["phase_change"] = clip(1.2, merge({"body": T([0, 0, 0, OQ], [0.4, 0, 0.35, OB], [0.9, 0, 0.3], [1.2, 0, 0]) | S([0, 1, 1], [0.4, 1.12, 1.12], [0.9, 1.12, 1.12], [1.2, 1, 1])},
                                        {"wing_f": flap(1.2, 5, 55)}, {"wing_b": flap(1.2, 5, 50)},
                                        {"head": R([0, 0], [0.4, -20], [0.5, -10], [0.6, -20], [0.7, -10], [1.2, 0])}))
    c["escape"] = clip(0.5, fleeing(0.5, merge(c["run"]["bones"], {"main": T([0, 0, 0], [0.5, 0, 0.1])})))
    return c


# ---------------------------------------------------------------- serpent: snakes and sandworms
SERPENT = {
    "bones": [("s1", "main", 0.28, 0.14), ("s2", "s1", -0.3, 0.02), ("s3", "s2", -0.22, 0.12), ("head", "s3", -0.08, 0.3),
              ("jaw", "head", -0.12, -0.06), ("acc", "head", 0.02, 0.18), ("dizzy", "head", 0, 0.55)],
    # every segment's outline lies under every segment's fill, so the body bends without seams
    "slots": [("s1o", "s1"), ("s2o", "s2"), ("s3o", "s3"), ("s1", "s1"), ("s2", "s2"), ("s3", "s3"), ("jaw", "jaw"), ("head", "head"),
              ("acc", "acc"), ("dizzy", "dizzy", None)],
}


def serpent_clips():
    c = {}
    c["idle"] = clip(1.2, merge({"s2": R([0, 0, IO], [0.6, 3, IO], [1.2, 0])}, {"s3": R([0, 0, IO], [0.3, -6, IO], [0.9, 6, IO], [1.2, 0])},
                                {"head": R([0, 0, IO], [0.3, 8, IO], [0.9, -6, IO], [1.2, 0])}, {"jaw": R([0, 0], [0.5, 0], [0.6, 14], [0.75, 0], [1.2, 0])},
                                {"s1": S([0, 1, 1, IO], [0.6, 1.03, 0.97, IO], [1.2, 1, 1])}))
    wave = lambda a, ph: R(*[[0.5 * i / 4, a * [1, 0, -1, 0, 1][(i + ph) % 4], IO] for i in range(5)])
    c["run"] = clip(0.5, merge({"s1": wave(5, 0)}, {"s2": wave(8, 1)}, {"s3": wave(10, 2)}, {"head": wave(8, 3)},
                               {"main": T([0, 0, 0, IO], [0.25, 0, 0.03, IO], [0.5, 0, 0])}))
    c["run_fast"] = dict(c["run"], duration=0.34, bones=scale_time(c["run"]["bones"], 0.34 / 0.5))

    def strike(d, hit, reach):
        w = hit * 0.72
        return clip(d, merge({"s3": R([0, 0, OQ], [w, -28, IC], [hit, 30, OQ], [hit + 0.15, 20, IO], [d, 0])},
                             {"s2": R([0, 0, OQ], [w, -8, IC], [hit, 10, OQ], [d, 0])},
                             {"s1": T([0, 0, 0, OQ], [w, 0.08, 0, IC], [hit, -reach, 0, OQ], [hit + 0.15, -reach * 0.8, 0, IO], [d, 0, 0])},
                             {"head": R([0, 0, OQ], [w, 20, IC], [hit, -20, OQ], [d, 0]) | T([0, 0, 0, OQ], [w, 0.04, 0.02, IC], [hit, -0.1, -0.06, OQ], [hit + 0.15, -0.06, -0.03, IO], [d, 0, 0])},
                             {"jaw": R([0, 0], [w, 10], [hit - 0.06, 45], [hit, 0, OQ], [hit + 0.1, 20], [d, 0])}), [[hit, "atk"]])
    c["skill"] = strike(0.8, 0.44, 0.35)
    c["attack"] = strike(0.6, 0.32, 0.25)
    c["hitted"] = clip(0.35, merge({"s3": R([0, 0], [0.06, -20, OQ], [0.35, 0])}, {"head": R([0, 0], [0.06, -20, OQ], [0.35, 0]) | T([0, 0, 0], [0.06, 0.1, 0], [0.35, 0, 0])},
                                   {"jaw": R([0, 0], [0.06, 25], [0.35, 0])}))
    c["debuff"] = clip(1.0, merge({"s3": R([0, 20, IO], [0.5, 12, IO], [1, 20])}, {"head": R([0, 30, IO], [0.25, 20, IO], [0.5, 30, IO], [0.75, 40, IO], [1, 30])},
                                  {"jaw": R([0, 18], [1, 18])}, dizzy_spin(1.0)), slots=dizzy_on(1.0))
    c["dead"] = clip(1.0, merge({"s3": R([0, 0, OQ], [0.15, -30, IQ], [0.5, 50, OQ], [1, 56])}, {"s2": R([0, 0], [0.5, 10, OQ], [1, 12])},
                                {"head": R([0, 0, OQ], [0.15, -20, IQ], [0.5, 40, OQ], [1, 44])}, {"jaw": R([0, 0], [0.15, 40], [0.5, 20], [1, 24])}), slots="fade")
    c["phase_change"] = clip(1.2, merge({"s3": R([0, 0, OQ], [0.4, -20, OB], [0.9, -18], [1.2, 0])}, {"s2": S([0, 1, 1], [0.4, 1.1, 1.2, OB], [0.9, 1.1, 1.2], [1.2, 1, 1])},
                                        {"head": R([0, 0], [0.4, -30], [0.5, -22], [0.6, -30], [0.7, -22], [0.8, -30], [1.2, 0])},
                                        {"jaw": R([0, 0], [0.4, 50], [0.9, 50], [1.2, 0])}))
    c["escape"] = clip(0.5, fleeing(0.5, c["run"]["bones"]))
    return c


# ---------------------------------------------------------------- insect: scorpions and ants
INSECT = {
    "bones": [("thorax", "main", 0, 0.42), ("l1b", "thorax", -0.14, -0.04), ("l2b", "thorax", 0.0, -0.04), ("l3b", "thorax", 0.14, -0.04),
              ("claw_b", "thorax", -0.3, 0.0), ("wing_b", "thorax", 0.06, 0.14), ("abdomen", "thorax", 0.2, 0.04), ("armor", "abdomen", 0.1, 0.14), ("tail1", "abdomen", 0.26, 0.12),
              ("tail2", "tail1", 0.1, 0.26), ("sting", "tail2", -0.1, 0.22), ("head", "thorax", -0.24, 0.06), ("antenna", "head", -0.04, 0.16),
              ("acc", "head", 0.0, 0.2), ("claw_f", "head", -0.16, -0.08), ("l1f", "thorax", -0.16, -0.06), ("l2f", "thorax", 0.02, -0.06),
              ("l3f", "thorax", 0.16, -0.06), ("wing_f", "thorax", 0.02, 0.16), ("dizzy", "head", 0, 0.55)],
    "slots": [("l1b", "l1b"), ("l2b", "l2b"), ("l3b", "l3b"), ("claw_b", "claw_b"), ("wing_b", "wing_b"), ("abdomen", "abdomen"), ("armor", "armor"),
              ("tail1", "tail1"), ("tail2", "tail2"), ("sting", "sting"), ("thorax", "thorax"), ("antenna", "antenna"), ("head", "head"),
              ("acc", "acc"), ("claw_f", "claw_f"), ("l1f", "l1f"), ("l2f", "l2f"), ("l3f", "l3f"), ("wing_f", "wing_f"), ("dizzy", "dizzy", None)],
}


def insect_clips():
    c = {}
    legs = ["l1b", "l2b", "l3b", "l1f", "l2f", "l3f"]
    buzz = lambda d, n, a: R(*[[d * i / (2 * n), a if i % 2 == 0 else -a, IO] for i in range(2 * n + 1)])
    c["idle"] = clip(1.2, merge({"thorax": T([0, 0, 0, IO], [0.6, 0, -0.02, IO], [1.2, 0, 0])}, {"abdomen": R([0, 0, IO], [0.6, -5, IO], [1.2, 0])},
                                {"antenna": R([0, 0, IO], [0.3, 12, IO], [0.6, -4, IO], [0.9, 10, IO], [1.2, 0])},
                                {"head": R([0, 0, IO], [0.6, 3, IO], [1.2, 0])}, {"claw_f": R([0, 0, IO], [0.6, -8, IO], [1.2, 0])},
                                {"claw_b": R([0, 0, IO], [0.6, 8, IO], [1.2, 0])}, {"tail1": R([0, 0, IO], [0.6, 4, IO], [1.2, 0])},
                                {"tail2": R([0, 0, IO], [0.6, -6, IO], [1.2, 0])}, {"wing_f": buzz(1.2, 6, 8)}, {"wing_b": buzz(1.2, 6, 8)},
                                *[{l: T([0, 0, 0, IO], [0.6, 0, 0.02, IO], [1.2, 0, 0])} for l in legs]))
    gait = lambda a: R([0, a, IO], [0.25, -a, IO], [0.5, a])
    c["run"] = clip(0.5, merge({"thorax": T([0, 0, 0, IO], [0.125, 0, 0.04, IO], [0.25, 0, 0, IO], [0.375, 0, 0.04, IO], [0.5, 0, 0])},
                               *[{l: gait(26 if (i % 2 == 0) == (l.endswith("f")) else -26)} for i, l in enumerate(["l1b", "l2b", "l3b", "l1f", "l2f", "l3f"])],
                               {"antenna": R([0, -10], [0.5, -10])}, {"wing_f": buzz(0.5, 4, 10)}, {"wing_b": buzz(0.5, 4, 10)},
                               {"abdomen": R([0, 0, IO], [0.25, 4, IO], [0.5, 0])}))
    c["run_fast"] = dict(c["run"], duration=0.34, bones=scale_time(c["run"]["bones"], 0.34 / 0.5))

    def bite(d, hit, reach):
        w = hit * 0.7
        return clip(d, merge({"thorax": T([0, 0, 0, OQ], [w, 0.14, 0.02, IC], [hit, -reach, -0.02, OQ], [hit + 0.14, -reach * 0.7, 0, IO], [d, 0, 0])
                              | R([0, 0], [w, -8, IQ], [hit, 6, OQ], [d, 0])},
                             {"head": R([0, 0], [w, -14, IC], [hit, 12, OQ], [d, 0])},
                             {"claw_f": R([0, 0], [w, -30], [hit, 25, OQ], [d, 0])}, {"claw_b": R([0, 0], [w, 30], [hit, -20, OQ], [d, 0])},
                             {"tail1": R([0, 0], [w, -20, IC], [hit, 22, OQ], [hit + 0.14, 16], [d, 0])},
                             {"tail2": R([0, 0], [w, -24, IC], [hit, 30, OQ], [hit + 0.14, 22], [d, 0])},
                             {"sting": R([0, 0], [w, -16], [hit, 40, OQ], [d, 0])}, {"abdomen": R([0, 0], [w, 10], [hit, -8], [d, 0])},
                             *[{l: R([0, 0], [w, 10 if l.endswith("f") else -10], [hit, -16 if l.endswith("f") else 16], [d, 0])} for l in legs]), [[hit, "atk"]])
    c["skill"] = bite(0.8, 0.44, 0.5)
    c["attack"] = bite(0.6, 0.32, 0.3)
    c["hitted"] = clip(0.35, merge({"thorax": T([0, 0, 0], [0.06, 0.14, 0.02, OQ], [0.35, 0, 0]) | R([0, 0], [0.06, -10, OQ], [0.35, 0])},
                                   {"head": R([0, 0], [0.06, -14, OQ], [0.35, 0])}, {"antenna": R([0, 0], [0.06, -30], [0.35, 0])}))
    c["debuff"] = clip(1.0, merge({"thorax": T([0, 0, -0.1], [1, 0, -0.1]) | R([0, 0, IO], [0.5, 5, IO], [1, 0])},
                                  {"head": R([0, 10, IO], [0.25, 4, IO], [0.5, 10, IO], [0.75, 16, IO], [1, 10])}, {"antenna": R([0, 40], [0.5, 30], [1, 40])},
                                  *[{l: R([0, -25 if l.endswith("f") else 25], [1, -25 if l.endswith("f") else 25])} for l in legs], dizzy_spin(1.0)),
                       slots=dizzy_on(1.0))
    c["dead"] = clip(1.0, merge({"thorax": T([0, 0, 0, OQ], [0.15, 0.12, 0.1, IQ], [0.45, 0.2, -0.12, OQ], [1, 0.2, -0.14]) | R([0, 0, OQ], [0.15, -12, IQ], [0.45, 4, OQ], [1, 2])},
                                {"head": R([0, 0], [0.45, 16, OQ], [1, 18])}, {"antenna": R([0, 0], [0.45, 50], [1, 56])},
                                {"tail1": R([0, 0], [0.45, -40, OQ], [1, -44])}, {"tail2": R([0, 0], [0.45, -40, OQ], [1, -44])},
                                *[{l: R([0, 0], [0.3, 40 if l.endswith("f") else -40], [0.45, 60 if l.endswith("f") else -60, OQ], [1, 64 if l.endswith("f") else -64])} for l in legs]),
                       slots="fade")
    c["phase_change"] = clip(1.3, merge({"thorax": R([0, 0, OQ], [0.35, -18, OB], [0.9, -16], [1.3, 0]) | T([0, 0, 0], [0.35, 0.08, 0.12], [0.9, 0.08, 0.12], [1.3, 0, 0])},
                                        {"claw_f": R([0, 0], [0.35, -40], [0.5, 20], [0.65, -40], [0.8, 20], [1.3, 0])},
                                        {"claw_b": R([0, 0], [0.35, 40], [0.5, -20], [0.65, 40], [0.8, -20], [1.3, 0])},
                                        {"head": R([0, 0], [0.35, -20], [0.9, -20], [1.3, 0])}, {"wing_f": buzz(1.3, 8, 20)}, {"wing_b": buzz(1.3, 8, 20)},
                                        {"l1f": R([0, 0], [0.35, -40], [1.3, 0])}, {"l1b": R([0, 0], [0.35, -30], [1.3, 0])}))
    c["escape"] = clip(0.5, fleeing(0.5, c["run"]["bones"]))
    return c


def scale_time(bones, k):
    out = {}
    for b, tls in bones.items():
        out[b] = {}
        for name, keys in tls.items():
            out[b][name] = [[round(kk[0] * k, 4)] + kk[1:] for kk in keys]
    return out


PLANS = {
    "blob": (BLOB, blob_clips),
    "hopper": (HOPPER, hopper_clips),
    "quadruped": (QUAD, quad_clips),
    "biped": (BIPED, biped_clips),
    "flyer": (FLYER, flyer_clips),
    "serpent": (SERPENT, serpent_clips),
    "insect": (INSECT, insect_clips),
}
