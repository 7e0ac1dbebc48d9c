namespace Tovrin.Game.Values;

/// <summary>A stat kind and its value: an effect-list entry, a skill buff change, a monster phase stat.</summary>
public class DataBuff
{
    public StatType action;
    public InfiniteNumber value;

    public DataBuff() { }

    public DataBuff(StatType action, InfiniteNumber value)
    {
        this.action = action;
        this.value = value;
    }
}

/// <summary>Per-stance values from a unit's template.</summary>
public class StanceStat
{
    public PlayerStance stance;
    public float dashMinDist = -1.0f;
    public InfiniteNumber baseDamage;
}
