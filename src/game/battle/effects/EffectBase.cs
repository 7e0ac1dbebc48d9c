using System.Numerics;
using Tovrin.Platform;
using Tovrin.Platform.Tweens;

namespace Tovrin.Game.Battle;

/// <summary>A short-lived pooled effect in the battle world that returns itself at the end of its animation.</summary>
public abstract class EffectBase : Component, IPooled
{
    public EffectTemplate template = new();
    public Action<EffectBase>? cbRemove;
    /// <summary>Told when the effect goes back to its pool (a buff forgets its texts).</summary>
    public Action<EffectBase>? onReleased;
    (float time, float dist)? moveStageInfo;
    protected readonly AniWarper ani = new();

    public BattlePool? Pool { get; set; }
    public bool Held { get; set; }

    public virtual void build() => ani.build(Node, template.ani, cull: true);

    public virtual void onGet() { }

    public virtual void onPut()
    {
        moveStageInfo = null;
        Node.KillTweens();
        StopAllRoutines();
        cbRemove?.Invoke(this);
        cbRemove = null;
        onReleased?.Invoke(this);
        onReleased = null;
    }

    /// <summary>Back to the pool; only what is still lent goes back, so a second release does nothing.</summary>
    public void release() => Pool?.release(this);

    public virtual void setData(Action<EffectBase> cbRemove) => this.cbRemove = cbRemove;

    public virtual void setRenderOrder(int baseOrder) => ani.setOrder(baseOrder);

    public void setMoveStageInfo(float time, float dist) => moveStageInfo = (time, dist);

    public void setPos(Vector3 worldPos)
    {
        Node.WorldPosition = worldPos;
        if (moveStageInfo is { } m) Node.MoveX(worldPos.X - m.dist, m.time, Ease.Linear);
    }
}

/// <summary>An effect that plays its animation, waits its pause and returns (deaths, escapes, suicides, summons).</summary>
public class EffectCommon : EffectBase
{
    public override void setData(Action<EffectBase> cbRemove)
    {
        base.setData(cbRemove);
        StartRoutine(coPlay());
    }

    System.Collections.IEnumerator coPlay()
    {
        if (ani.valid())
        {
            float len = ani.play(1);
            if (len > 0) yield return Wait.Seconds(len);
        }
        if (template.waitTime > 0) yield return Wait.Seconds(template.waitTime);
        else yield return Wait.Frame;
        release();
    }
}

/// <summary>The spark of a hit, at a random spot about the aim point.</summary>
public sealed class EffectHit : EffectBase
{
    public void play()
    {
        ani.moveTo(new Vector3(Rand.Range(-1f, 1f), Rand.Range(-1f, 1f), 0));
        StopAllRoutines();
        StartRoutine(coPlay());
    }

    System.Collections.IEnumerator coPlay()
    {
        if (!ani.valid()) { release(); yield break; }
        float len = ani.play(1) + template.waitTime;
        if (len > 0) yield return Wait.Seconds(len);
        release();
    }
}
