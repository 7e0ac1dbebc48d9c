/*
 * Takes a monster out of the fight. onDead either plays the death clip or starts the suicide
 * routines, while coRunaway plays an escape; these paths meet in effectDie, which spawns the death
 * effect and calls release. release runs once, lets go of skills, labels and effects, reports
 * through onRemove and hands the body on. A path that does not reach effectDie leaves the monster
 * standing, so the cases without a clip must get there too.
 */
using System.Collections;
using System.Numerics;
using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.Values;
using Tovrin.Platform;
using Tovrin.Platform.Tweens;

namespace Tovrin.Game.Battle;

// The end of a monster: its kill report, life countdown, suicide attack, death effect, escape and release.
public sealed partial class EnemyBaseController
{
    // Without a camera the escape runs this far.
    const float EscapeSeconds = 2, EscapeWidth = 20;

    public override void onDead(DeadReason reason)
    {
        // The name and the weak mark leave with the bar: a falling body names nothing. Release gives them back.
        objName?.Node.SetActive(false);
        weakIcon?.Node.SetActive(false);
        // Only a kill is reported; a monster that ends by its life time or its suicide attack is
        // not.
        if (reason == DeadReason.kill) Data.Monster.killMonster(this);
        stopDeadTimer();
        var type = template.suicideAttackInfo.type;
        if ((type == SuicideAttackInfo.Type.LifetimeFinish && reason == DeadReason.lifeTimeFinish)
            || type == SuicideAttackInfo.Type.AllDead || (type == SuicideAttackInfo.Type.InRange && reason == DeadReason.suicide))
        {
            // Returns without effectDie, since coSuicideAnimation calls it when its clip ends.
            setSuicide();
            return;
        }
        // No entry means no clip is playing and no Complete would come, so the effect and release
        // follow at once.
        if (SetAnimState(getAni("dead"), true, 1) is { } e)
        {
            // Lets only the first Complete count, should the entry raise it again.
            bool done = false;
            e.Complete += _ => { if (!done) { done = true; effectDie(); } };
        }
        else effectDie();
    }

    public void startDeadTimer()
    {
        // A life time of zero or less means no limit, and a running countdown is not restarted.
        if (template.lifeTime <= 0 || deadTimer != null) return;
        deadTimer = DeadTimer.get();
        deadTimer.setInit(Node, worldSet);
        deadTimer.Node.WorldPosition = getWorldPos(PosBoneName.ui_bone_cc_silence);
        // The field is cleared before setDead, so stopDeadTimer in onDead finds nothing to release
        // while the timer is still in its own callback.
        deadTimer.start(template.lifeTime, () => { deadTimer = null; setDead(DeadReason.lifeTimeFinish); });
    }

    public void stopDeadTimer()
    {
        deadTimer?.release();
        deadTimer = null;
    }

    /// <summary>
    /// The three routines keep their own delays and do not wait for each other. Only the animation
    /// one leads to effectDie.
    /// </summary>
    void setSuicide()
    {
        StartRoutine(coSuicideAttack());
        StartRoutine(coSuicideEffect());
        StartRoutine(coSuicideAnimation());
    }

    IEnumerator coSuicideAttack()
    {
        var s = template.suicideAttackInfo;
        if (s.delayBeforeDamage > 0) yield return Wait.Seconds(s.delayBeforeDamage);
        // Targets are picked after the delay, so a unit that has left the range by then is spared.
        // At 30 percent, a unit with 500 maximum HP takes 150.
        foreach (var u in teamTarget.getPlayers(X, s.damageRange))
            if (!u.IsDeadReserve()) u.takeDamage(new DamageInfo(u.stat.MaxHp * (s.damageLifePercent0_100 / 100f)), stat.currStance);
    }

    IEnumerator coSuicideEffect()
    {
        var s = template.suicideAttackInfo;
        if (s.delayBeforeEffect > 0) yield return Wait.Seconds(s.delayBeforeEffect);
        if (s.effectPrefabName.Length == 0) yield break;
        suicideEffect = Effects.getObj<EffectCommon>("Suicide/" + s.effectPrefabName);
        suicideEffect.Node.SetParent(Node);
        suicideEffect.setRenderOrder(getSortOrder() + 1);
        suicideEffect.setPos(getWorldPos(PosBoneName.ui_bone_aim));
    }

    IEnumerator coSuicideAnimation()
    {
        var s = template.suicideAttackInfo;
        if (s.delayBeforeAnimation > 0) yield return Wait.Seconds(s.delayBeforeAnimation);
        bool done = false;
        // release ignores a second call, but effectDie would spawn another effect before reaching
        // it, hence the flag.
        void die(Tovrin.Platform.Animation.TrackEntry? _) { if (!done) { done = true; effectDie(); } }
        if (s.animation.Length > 0) SetAnimStateSkill(s.animation, 1, die);
        else SetAnimStateSkill(getAni("dead"), 1, die);
    }

    public void effectDie()
    {
        var d = template.deadEffectInfo;
        string? name = d.useType switch
        {
            DeadEffectInfo.Type.UseCustom => d.prefabName,
            DeadEffectInfo.Type.UseDefault => Rand.Range(0, 2) == 1 ? "EffectDie2" : "EffectDie1",
            _ => null,
        };
        if (name != null)
        {
            var pos = getWorldPos(PosBoneName.ui_bone_aim);
            var scale = Vector3.One;
            var b = currentPhase?.base_info;
            // The phase the monster dies in can override place and scale separately; without a
            // phase the aim bone and scale one stand.
            if (b != null && b.useDeadEffectPos) pos = b.deadEffectPos;
            if (b != null && b.useDeadEffectScale) scale = b.deadEffectScale;
            var e = Effects.getObj<EffectCommon>(name);
            e.setRenderOrder(getSortOrder() + 1);
            e.setPos(pos);
            e.Node.LocalScale = scale;
        }
        release();
    }

    public IEnumerator coRunaway()
    {
        // With neither Move nor Idle set, the walking branches of onUpdate do not pull against the
        // escape.
        state = UnitState.None;
        // Without a phase the default values apply: no clip, no effect, no run, just one frame's
        // wait.
        var b = currentPhase?.base_info ?? new InfoPhaseGroupBase();
        if (b.escapeAnimation.Length > 0) SetAnimState(b.escapeAnimation, true, 1);
        if (b.escapeFx.Length > 0)
        {
            effEscape = Effects.getObj<EffectCommon>("Escape/" + b.escapeFx);
            effEscape.setRenderOrder(getSortOrder() + 1);
            effEscape.Node.SetParent(Node);
            effEscape.Node.LocalScale = b.escapeFxScale;
            effEscape.setPos(getWorldPos(PosBoneName.ui_bone_aim));
        }
        if (b.useEscape)
        {
            // Twice the right edge of the view: far enough to be out of sight wherever the monster stands.
            var cam = CameraController.inst?.cam;
            // With the right edge at 9, w is 18 and a monster at 5 runs to 23; without an active
            // camera it runs to 25.
            float w = cam is { IsActiveAndEnabled: true } ? 2 * cam.ViewportToWorld(Vector3.One).X : EscapeWidth;
            Node.MoveX(X + w, EscapeSeconds, Ease.Linear);
            if (worldSet != null) { worldSet.facing = -worldSet.facing; worldSet.refresh(); }
            yield return Wait.Seconds(EscapeSeconds);
        }
        else if (b.monRemoveTime > 0) yield return Wait.Seconds(b.monRemoveTime);
        else yield return Wait.Frame;
        // An escape ends like a death, so the death effect of the template shows here as well.
        effectDie();
    }

    bool released;
    /// <summary>Where the body goes when the monster leaves the fight, to be worn by a later one; none destroys it.</summary>
    public MonsterBodies? bodies;

    public override void release()
    {
        if (released) return;
        released = true;
        base.release();
        stopDeadTimer();
        weakIcon?.release();
        objName?.release();
        weakIcon = null;
        objName = null;
        // A skill in the list may have returned to its pool and now serve another caster, so
        // ownership is tested before clearing.
        foreach (var s in usedSkill) if (s.Held && s.owner == this) s.clearDataLogic();
        usedSkill.Clear();
        // Effects still hanging on the body move to the world root at the same place, or they
        // would be pooled or destroyed along with it.
        foreach (var e in new[] { suicideEffect, effEscape })
            if (e is { Held: true } && e.Node.Parent == Node) { var p = e.Node.WorldPosition; e.Node.SetParent(PoolRoots.World); e.Node.WorldPosition = p; }
        suicideEffect = effEscape = null;
        // Called before the body is handed on, so the handler still finds the monster with its
        // node.
        onRemove?.Invoke(this);
        clearBuff();
        if (bodies != null) bodies.put(this);
        else Node.Destroy();
        onRemove = null;
    }
}
