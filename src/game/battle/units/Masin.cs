/*
 * Runs the hero's companion figure: a node under the hero with its own skeleton, whose clips
 * follow a display mode and whose timer casts talent skills through the hero. create builds and
 * registers it, and setStat must hand it the hero before refreshMasin can show it or Update can
 * cast. setMode picks clips from the template by talent progress. A cast clip goes through
 * setSkill and returns to the loop through refreshMasin when it completes, and each timed cast
 * swaps the hand that the two position getters read.
 */
using System.Numerics;
using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.Values;
using Tovrin.Platform;
using Tovrin.Platform.Animation;

namespace Tovrin.Game.Battle;

/// <summary>
/// The talent companion: shown beside the hero in the magic stance, hidden in the melee one; once a companion talent
/// is learned it casts the active talents' companion skills on its own timer, hand after hand.
/// </summary>
public sealed class Masin : Component, IMasin
{
    public enum Mode { None = 0, Hide = 1, Normal = 2, Run = 3, Dead = 4 }

    public static Masin? inst;
    public Mode mode;
    public SkeletonRenderer? skeleton;
    public MasinTemplate template = new();
    public PlayerController? player;
    public TeamManager? targetTeam;
    public float attackSpeedRatio { get; set; }
    public float lastAttackTime;
    public bool isLeftAttack = true;

    public static Masin create(Node hero, MasinTemplate t)
    {
        var node = hero.AddChild(new Node("Masin") { LocalPosition = t.offset });
        var r = node.Add(new SkeletonRenderer { SortingLayer = "Char" });
        r.Initialize(RigLibrary.find(t.rig));
        var m = node.Add(new Masin { template = t, skeleton = r });
        inst = m;
        Data.Player.setMasin(m);
        return m;
    }

    /// <summary>
    /// The static is cleared only while it still points here, so destroying an old companion after
    /// a new one is made leaves the new one registered.
    /// </summary>
    protected override void OnDestroy() { if (inst == this) inst = null; }

    public void setStat(PlayerController p, TeamManager team) { player = p; targetTeam = team; }
    public void setOrder(int order) { if (skeleton != null) skeleton.SortingOrder = order; }

    /// <summary>
    /// Without a player the comparison is false and the companion hides.
    /// </summary>
    public void refreshMasin() => setMode(player?.stat.currStance == PlayerStance.Magic ? Mode.Normal : Mode.Hide);

    /// <summary>
    /// Gives the clip index: 0 while the companion is not in use, 1 once it is, 2 when all talent
    /// packs are active. An empty pack table also counts as all active.
    /// </summary>
    int Look() => !Data.Player.UseMasin ? 0 : Data.Player.tableTalentPack.Values.All(p => p.active) ? 2 : 1;

    /// <summary>
    /// Clamps to the last clip, so look 2 with two clips takes index 1. An empty list gives an
    /// empty name, which Play and Queue skip.
    /// </summary>
    string Clip(string[] looks) => looks.Length == 0 ? "" : looks[Math.Min(Look(), looks.Length - 1)];

    public void setMode(Mode m)
    {
        var old = mode;
        mode = m;
        StopAllRoutines();
        if (skeleton?.Data == null) return;
        Node.SetActive(true);
        switch (m)
        {
            case Mode.Hide: Play(Clip(template.disappear), false); break;
            case Mode.Normal:
                // The clips depend on the mode being left: a refresh from Normal goes straight to
                // idle, so returning from a cast does not replay the appearing clip.
                if (old == Mode.Normal) Play(Clip(template.idle), true);
                else if (old == Mode.Run) { Play(Clip(template.runEnd), false); Queue(Clip(template.idle), true); }
                else { Play(Clip(template.appear), false); Queue(Clip(template.idle), true); }
                break;
            case Mode.Run: Play(Clip(template.runStart), false); Queue(Clip(template.runLoop), true); break;
            case Mode.Dead: Play(Clip(template.dead), false); break;
        }
    }

    /// <summary>
    /// Relies on setMode having checked the skeleton data; a clip the rig lacks is skipped and the
    /// current one stays.
    /// </summary>
    TrackEntry? Play(string clip, bool loop) => clip.Length > 0 && skeleton!.Data!.FindAnimation(clip) != null ? skeleton.SetAnimation(0, clip, loop) : null;
    void Queue(string clip, bool loop) { if (clip.Length > 0 && skeleton!.Data!.FindAnimation(clip) != null) skeleton.AddAnimation(0, clip, loop); }

    public TrackEntry? setSkill(string name)
    {
        StopAllRoutines();
        return skeleton?.Data?.FindAnimation(name) != null ? skeleton.SetAnimation(0, name, false) : null;
    }

    public Vector3 getHandPos() => Node.WorldPosition + (isLeftAttack ? template.leftHand : template.rightHand);

    public Vector3 getWorldPos()
    {
        string bone = isLeftAttack ? "ui_bone_firepoint_1" : "ui_bone_firepoint_2";
        return skeleton != null && skeleton.Skeleton != null && skeleton.TryGetBoneWorldPosition(bone, out var p) ? p : Node.WorldPosition;
    }

    protected override bool WantsUpdate => true;

    protected override void Update()
    {
        if (!Data.Player.UseMasin || player == null || !player.isPlayable) return;
        // Both speeds shorten the wait: a base of 2 seconds at AttackSpeed 1 and ratio 1 becomes 1
        // second.
        float interval = BattleSettings.s.AttackMagicInterval / player.stat.AttackSpeed / (1 + attackSpeedRatio);
        if (Time.Now - lastAttackTime < interval) return;
        // The first talent in table order that passes casts and ends the search. When none passes,
        // lastAttackTime stays as it was and the next update tries again.
        foreach (var g in Data.Player.tableTalentGroup.Values)
        {
            if (!g.active || !g.config.masin.use || g.skillMasin == null) continue;
            if (g.config.stance != PlayerStance.All && g.config.stance != player.stat.currStance) continue;
            if (UtilSkill.useable(g.skillMasin, player) != UtilSkill.SkillUseableResult.Ok) continue;
            SkillManager.get(g.skillMasin, player, true);
            // Shown, the companion casts with its own clip, then goes back to its loop; hidden (melee) it stays hidden.
            if (mode == Mode.Normal && g.skillMasin.config.aniMasin.Length > 0 && setSkill(g.skillMasin.config.aniMasin) is { } clip)
                clip.Complete += _ => refreshMasin();
            isLeftAttack = !isLeftAttack;
            lastAttackTime = Time.Now;
            return;
        }
    }
}
