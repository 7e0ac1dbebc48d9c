using System.Numerics;
using Tovrin.Game.Values;
using Tovrin.Platform.Tweens;

namespace Tovrin.Game.Battle;

public enum TeamType { TeamA = 0, TeamB = 1 }

/// <summary>
/// One side of the fight: its members, the stage-flow moments handed to each of them, whether the fight may end, and
/// the target queries of units and skills. Queries return new lists, so a caller may kill members while walking one.
/// </summary>
public partial class TeamManager
{
    public TeamType team;
    public TeamManager? teamOther;
    public readonly MemberSet players = new();

    public void addPlayer(PlayerableObject p) => players.Add(p);
    public virtual void removeObject(PlayerableObject p) => players.Remove(p);
    public void setOtherTeam(TeamManager other) => teamOther = other;
    public int getCount() => players.Count;

    /// <summary>Releases every member; a monster's release destroys it.</summary>
    public void clearAll()
    {
        foreach (var p in players.ToList())
        {
            players.Remove(p);
            p.release();
        }
    }

    public void allStop()
    {
        foreach (var p in players.Members())
        {
            if (!p.isDead) p.setNone();
            p.Node.KillTweens();
        }
    }

    public void onCombatStart() { foreach (var p in players.Members()) p.onCombatStart(); }
    public void onCombatFinish() { foreach (var p in players.Members()) p.onCombatFinish(); }
    public void onStageMoveStart(float dist, float time) { foreach (var p in players.Members()) p.onStageMoveStart(dist, time); }
    public void onStageMoveFinish() { foreach (var p in players.Members()) p.onStageMoveFinish(); }
    public void setAllNone() { foreach (var p in players.Members()) p.setNone(); }

    public bool isAllFinish()
    {
        foreach (var p in players.Live) if (!p.combatFinishAble) return false;
        return true;
    }

    public int liveCount()
    {
        int n = 0;
        foreach (var p in players.Live) if (p.isPlayable) n++;
        return n;
    }

    public bool isAllClear() => liveCount() <= 0;

    public InfiniteNumber getTotalHp()
    {
        InfiniteNumber sum = 0;
        foreach (var p in players.Live) if (!p.isDead) sum += p.stat.CurHp;
        return sum;
    }

    public bool possibleAllKill(InfiniteNumber dmg)
    {
        foreach (var p in players.Members())
            if (!p.IsDeadReserve() && p.stat.CurHp > dmg) return false;
        return true;
    }
}
