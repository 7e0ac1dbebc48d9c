namespace Tovrin.Game.Values;

// A unit's template values. A cloned unit gets its own copies: shared cells would give every monster one HP.
public partial class StatBase
{
    /// <summary>Copies the template's base values and stance records into another block; no contribution is copied.</summary>
    public void copyTemplateTo(StatBase target)
    {
        target.dataStance = dataStance.Select(s => new StanceStat { stance = s.stance, dashMinDist = s.dashMinDist, baseDamage = s.baseDamage }).ToList();
        target.dataStanceMap = null;
        target.addMoveSpeedRand = addMoveSpeedRand;
        target.dataAttack.baseValue = dataAttack.baseValue;
        target.dataMaxHp.baseValue = dataMaxHp.baseValue;
        target.dataMaxMp.baseValue = dataMaxMp.baseValue;
        target.dataBreakMax.baseValue = dataBreakMax.baseValue;
        target.dataCriProbability.baseValue = dataCriProbability.baseValue;
        target.dataCriAmount.baseValue = dataCriAmount.baseValue;
        target.dataAttackSpeed.baseValue = dataAttackSpeed.baseValue;
        target.dataMoveSpeed.baseValue = dataMoveSpeed.baseValue;
        target.dataStanceChangetime.baseValue = dataStanceChangetime.baseValue;
    }

    /// <summary>Sets the base damage of one stance in the stance records (made when missing).</summary>
    public void setStanceBaseDamage(PlayerStance stance, InfiniteNumber damage)
    {
        var s = dataStance.Find(x => x.stance == stance);
        if (s == null) dataStance.Add(s = new StanceStat { stance = stance });
        s.baseDamage = damage;
        dataStanceMap = null;
    }
}
