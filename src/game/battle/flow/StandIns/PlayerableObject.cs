using System.Numerics;
using Tovrin.Game.Values;
using Tovrin.Platform;

namespace Tovrin.Game.Battle;

/// <summary>A fighting unit as the stage flow sees it: state, team, place on the battle line and hit points.</summary>
// TODO(units): the real unit (animation, hits, buffs, skills) replaces this; the flow uses only these members.
public abstract class PlayerableObject : Component
{
    public TeamManager teamTarget = null!, teamMy = null!;
    public UnitState state = UnitState.None;
    public StatBase stat = new PlayerableStat();
    public int positionIdx;
    public Vector3 frontDir = new(-1, 0, 0);
    public int reservedDeaths;

    public bool Exists => !IsDestroyed;
    public float X => Node.WorldPosition.X;
    public bool isPlayable => state is not (UnitState.None or UnitState.Dead);
    public bool isDead => state == UnitState.Dead;
    public bool combatFinishAble => state is UnitState.None or UnitState.Idle or UnitState.Move or UnitState.Dead;
    public bool IsDeadReserve() => reservedDeaths > 0;
    public bool isHitable() => state is not (UnitState.None or UnitState.Dead) && !IsDeadReserve();
    public virtual bool isSameMon(int monNo) => false;

    public virtual void init(TeamManager teamMy, TeamManager teamTarget)
    {
        this.teamMy = teamMy;
        this.teamTarget = teamTarget;
        teamMy.addPlayer(this);
    }

    public virtual void release() => StopAllRoutines();

    public void setNone()
    {
        StopAllRoutines();
        state = UnitState.None;
    }

    public virtual void setIdle() => state = UnitState.Idle;

    public abstract void onEnterArea();
    public virtual void onCombatStart() => setIdle();
    public virtual void onCombatFinish() { }
    public virtual void onStageMoveStart(float dist, float time) { }
    public virtual void onStageMoveFinish() { }

    /// <summary>Takes damage; a unit whose hit points run out dies by a kill.</summary>
    public void takeDamage(InfiniteNumber dmg)
    {
        if (!isHitable()) return;
        stat.CurHp = stat.CurHp - dmg;
        if (stat.CurHp <= 0) setDead(DeadReason.kill);
    }

    /// <summary>Dies at once by a kill, whatever its hit points.</summary>
    public void forceKill()
    {
        if (!isDead) setDead(DeadReason.kill);
    }

    public virtual void setDead(DeadReason reason)
    {
        StopAllRoutines();
        state = UnitState.Dead;
        onDead(reason);
    }

    protected virtual void onDead(DeadReason reason) { }
}
