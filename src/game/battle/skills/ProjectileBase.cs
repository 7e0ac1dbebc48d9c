/*
 * Carries an act's effect from owner to target through the states Start, Main and End. After
 * setCallback, play places the object and starts coStart, which plays the start animations and
 * hands over to the subclass's startMove. The subclass calls setEnd on arrival, and coEnd then
 * schedules the hits, cancels unused damage reservations and calls onfinish. The object does not
 * release itself at the end; that is left to whoever receives onfinish. onPut resets callbacks,
 * timers, reservations and angle for the next use.
 */
using System.Collections;
using System.Numerics;
using Tovrin.Platform;
using Tovrin.Platform.Tweens;

namespace Tovrin.Game.Battle;

/// <summary>
/// What carries an act's effect to a target: it places itself, plays its start, moves by its kind, and at its end
/// calls the act's hit a set number of times, cancels the damage it still holds and calls the act's finish.
/// </summary>
public abstract class ProjectileBase : Component, IPooled
{
    public enum State { None = 0, Start = 1, Main = 2, End = 3 }

    public ProjectileTemplate template = new();
    public Action<ProjectileBase>? onStart, onhit, onfinish;
    public PlayerableObject? owner, target;
    public State state;
    public int hitCount = 1;
    public float startTime, timeAniDontWaitStart, skillSpeed = 1;
    /// <summary>
    /// Damage already reserved on each unit but not yet dealt. Units are matched by reference, not
    /// by any equality of their own.
    /// </summary>
    public readonly Dictionary<PlayerableObject, DamageInfo> reserveMap = new(ReferenceEqualityComparer.Instance);
    protected readonly AniWarper aniDontWaitStart = new(), aniWaitStart = new(), aniMove = new(), aniMoveFinish = new(), aniWaitFinish = new(), body = new();
    Vector3 savedAngle;

    public BattlePool? Pool { get; set; }
    public bool Held { get; set; }

    public void releaseToPool() => Pool?.release(this);

    public virtual void onGet()
    {
        state = State.None;
        // Flight may rotate the node, so the angle is kept here and put back in setEnd and onPut.
        savedAngle = Node.LocalEuler;
        aniDontWaitStart.build(Node, template.aniDontWaitStart);
        aniWaitStart.build(Node, template.aniWaitStart);
        aniMove.build(Node, template.aniMove);
        aniMoveFinish.build(Node, template.aniMoveFinish);
        aniWaitFinish.build(Node, template.aniWaitFinish);
        body.build(BodyParent, template.body);
    }

    public virtual void onPut()
    {
        Node.LocalEuler = savedAngle;
        StopAllRoutines();
        // Drops hits that coEnd has scheduled but that have not fired yet, so they cannot strike
        // after the release.
        CancelInvoke();
        Node.KillTweens();
        CancelReserves();
        body.stop();
        onStart = onhit = onfinish = null;
        hitCount = 1;
    }

    void CancelReserves()
    {
        // Tells each unit that still exists that the reserved damage will not come. Entries taken
        // out by getReserve are gone already and are not cancelled.
        foreach (var (unit, info) in reserveMap) if (unit.Exists) unit.reserveCancelDamage(info);
        reserveMap.Clear();
    }

    public void setCallback(Action<ProjectileBase> start, Action<ProjectileBase>? hit, Action<ProjectileBase> finish)
    {
        onStart = start;
        onhit = hit;
        onfinish = finish;
    }

    public void play(PlayerableObject owner, PlayerableObject target, float skillSpeed)
    {
        this.owner = owner;
        this.target = target;
        this.skillSpeed = skillSpeed;
        Node.WorldPosition = template.posStartData.getPos(owner, target);
        startTime = Time.Now;
        onStart?.Invoke(this);
        aniDontWaitStart.init(); aniWaitStart.init(); aniMove.init(); aniMoveFinish.init(); aniWaitFinish.init();
        if (body.valid()) body.play(skillSpeed);
        StartRoutine(coStart());
    }

    IEnumerator coStart()
    {
        state = State.Start;
        if (aniDontWaitStart.valid()) timeAniDontWaitStart = aniDontWaitStart.play(skillSpeed);
        if (aniWaitStart.valid())
        {
            yield return Wait.Seconds(aniWaitStart.play(skillSpeed));
            aniWaitStart.stop();
        }
        if (aniMove.valid()) aniMove.play(skillSpeed);
        // Main has to be set before startMove, because a projectile that does not move calls
        // setEnd inside it; setting it afterwards would overwrite End.
        state = State.Main;
        startMove();
    }

    /// <summary>Where the drawn body hangs: the node that flies.</summary>
    protected virtual Node BodyParent => Node;

    protected abstract void startMove();
    protected virtual void onSetEnd() { }

    public void setEnd()
    {
        // Lets the ending run once. A shot that keeps flying after its arrival calls setEnd again
        // on each update.
        if (state == State.End) return;
        Node.KillTweens();
        Node.LocalEuler = savedAngle;
        body.stop();
        state = State.End;
        onSetEnd();
        StartRoutine(coEnd());
    }

    IEnumerator coEnd()
    {
        aniMove.stop();
        if (aniMoveFinish.valid()) aniMoveFinish.play(skillSpeed);
        if (template.waitSecAfterMoveFInish > 0) yield return Wait.Seconds(template.waitSecAfterMoveFInish);
        // Three hits at an interval of 0.2 are scheduled at 0, 0.2 and 0.4 seconds, and the wait
        // below lasts 0.6, so the last one fires before the reservations are cancelled. With an
        // interval of 0 they are all scheduled without delay and one frame is waited.
        for (int i = 0; i < hitCount; i++) Invoke(hit, i * template.hitInterval);
        if (template.hitInterval * hitCount > 0) yield return Wait.Seconds(template.hitInterval * hitCount);
        else yield return Wait.Frame;
        if (template.waitSecAfterHit > 0) yield return Wait.Seconds(template.waitSecAfterHit);
        CancelReserves();
        aniMoveFinish.stop();
        if (aniWaitFinish.valid()) yield return Wait.Seconds(aniWaitFinish.play(skillSpeed));
        // The unawaited start animation may outlast the flight. If it takes 1 second and 0.7 have
        // passed since play, this waits the remaining 0.3 plus a margin of 0.03.
        if (aniDontWaitStart.valid() && timeAniDontWaitStart > Time.Now - startTime)
            yield return Wait.Seconds(timeAniDontWaitStart - (Time.Now - startTime) + 0.03f);
        onfinish?.Invoke(this);
    }

    public void hit() => onhit?.Invoke(this);

    public void addReserve(PlayerableObject p, DamageInfo d) => reserveMap[p] = d;

    /// <summary>
    /// Taking a record also removes it, so a second call for the same unit returns null and the
    /// damage is dealt or cancelled, not both.
    /// </summary>
    public DamageInfo? getReserve(PlayerableObject p) => reserveMap.Remove(p, out var d) ? d : null;
}

/// <summary>A projectile that stays where it is placed: its end begins at once.</summary>
public sealed class Projectile_Dontmove : ProjectileBase
{
    protected override void startMove() => setEnd();
}
