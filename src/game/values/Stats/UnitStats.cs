namespace Tovrin.Game.Values;

/// <summary>The hero's stat block; hits draw a damage factor from 0.5 up before accuracy raises the lower end.</summary>
public class PlayerStat : StatBase
{
    const float HeroAccuracyBase = 0.5f;

    public static PlayerStat? inst { get; private set; }

    public record Snapshot(InfiniteNumber hp, int mp);

    Snapshot? snapshotInfo;

    public PlayerStat() => inst = this;

    public override void refreshAll(PlayerStance stance)
    {
        base.refreshAll(stance);
        dataAttactAccuracy.baseValue = HeroAccuracyBase;
        dataAttactAccuracy.refresh(stance);
    }

    public void setSnapshot() => snapshotInfo = new Snapshot(curHp, curMp);

    /// <summary>Puts back the last snapshot through the clamping setters, once.</summary>
    public void restoreFromSnapshot()
    {
        if (snapshotInfo == null) return;
        CurHp = snapshotInfo.hp;
        CurMp = snapshotInfo.mp;
        snapshotInfo = null;
    }
}

/// <summary>The stat block of every unit other than the hero; hits draw a factor from 0.95 up.</summary>
public class PlayerableStat : StatBase
{
    const float UnitAccuracyBase = 0.95f;

    public override void refreshAll(PlayerStance stance)
    {
        base.refreshAll(stance);
        dataAttactAccuracy.baseValue = UnitAccuracyBase;
        dataAttactAccuracy.refresh(stance);
    }
}
