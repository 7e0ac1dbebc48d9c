/*
 * Recomputes a block's cells for one stance, or empties them. setStance and init both end in
 * refreshAll, which sets the base values that depend on the stance or on another cell, refreshes
 * the cells and then tells the listeners. PlayerStat and PlayerableStat extend refreshAll to set
 * and refresh the accuracy, which the base method leaves out. clear only drops contributions, so a
 * refreshAll must follow before the results show it. A new cell needs a line in refreshAll, clear
 * and reset.
 */
using Tovrin.Game.Tables;
using Tovrin.Platform;

namespace Tovrin.Game.Values;

// Whole-block refreshes: a stance change, the set-up for battle, and dropping every contribution.
public partial class StatBase
{
    public void setStance(PlayerStance stance)
    {
        // Set before the refresh, so listeners called from refreshAll already read the new stance.
        // Setting the same stance again still refreshes and notifies.
        currStance = stance;
        refreshAll(stance);
        if (Config.loadDataComplete) onChangeStance?.Invoke(currStance);
    }

    public void init()
    {
        // Both ant entries must exist before refreshAll, whose category loops cover only entries
        // already in the maps.
        CategoryEntry(dataAddDamageCategory, Defines.MonCategory.ant);
        CategoryEntry(dataTakeDamageCategory, Defines.MonCategory.ant);
        refreshAll(currStance);
    }

    public virtual void refreshAll(PlayerStance stance)
    {
        // Drawn anew at each whole refresh, so a stance change also changes the unit's extra
        // speed; a range of 0 gives none.
        addMoveSpeed = Rand.Range(0f, addMoveSpeedRand);
        // Must precede dataAttack.refresh, which builds on this base. With no record for the
        // stance the former base stays.
        foreach (var s in dataStance)
            if (s.stance == stance) dataAttack.baseValue = s.baseDamage;

        dataAttackDone.refresh(stance);
        dataAttackNormal.refresh(stance);
        dataAttack.refresh(stance);
        dataMaxHp.refresh(stance);
        dataHealHp.refresh(stance);
        dataHealHpAfterStage.refresh(stance);
        dataMaxMp.refresh(stance);
        // Mana regeneration is based on the refreshed maximum, so dataMaxMp has to come first: a
        // maximum of 200 makes the base 200.
        dataHealMp.baseValue = dataMaxMp.result;
        dataHealMp.refresh(stance);
        dataHealMpAfterStage.refresh(stance);
        dataDamageSkill.refresh(stance);
        dataCriProbability.refresh(stance);
        dataCriAmount.refresh(stance);
        dataAttackSpeed.refresh(stance);
        dataMoveSpeed.refresh(stance);
        dataCastSpeed.refresh(stance);
        dataCooltime.refresh(stance);
        dataStanceChangetime.refresh(stance);
        dataHealGive.refresh(stance);
        dataHealTake.refresh(stance);
        dataDamageTake.refresh(stance);
        dataDamageCommon.refresh(stance);
        dataDamageTakeCommon.refresh(stance);
        dataDamageUncommon.refresh(stance);
        dataDamageTakeUncommon.refresh(stance);
        dataDamageTakeMelee.refresh(stance);
        dataDamageTakeMagic.refresh(stance);
        dataTimeSkill.refresh(stance);
        dataTimeBuff.refresh(stance);
        dataGold.refresh(stance);
        dataItem.refresh(stance);
        dataMpUse.refresh(stance);
        dataBreakMax.refresh(stance);
        dataBreakDamegeMelee.refresh(stance);
        dataBreakDamegeMagic.refresh(stance);
        dataAddNormalAttackCount.refresh(stance);
        dataAddNormalAttackTargetCount.refresh(stance);
        foreach (var s in dataAddDamageCategory.Values) s.refresh(stance);
        foreach (var s in dataTakeDamageCategory.Values) s.refresh(stance);

        // Called after the cells above are done, so a listener reads no mix of old and new
        // results. An override's accuracy refresh comes later still.
        Invoke(actionChangeHpRate, actionChangeHp, actionChangeMpRate, actionChangeMp, actionChangeMaxMp, actionChangeBreak,
            actionChangeCooltime, actionChangeStanceChangetime);
        onStatChangeMoveSpeed?.Invoke();
    }

    /// <summary>Drops every contribution in every stance; results stay until the next refresh.</summary>
    public void clear()
    {
        dataAttack.clear();
        dataAttackDone.clear();
        dataAttackNormal.clear();
        dataMaxHp.clear();
        dataHealHp.clear();
        dataHealHpAfterStage.clear();
        dataMaxMp.clear();
        // The result is still that of the last refresh here; refreshAll sets this base again
        // before using it.
        dataHealMp.baseValue = dataMaxMp.result;
        dataHealMp.clear();
        dataHealMpAfterStage.clear();
        dataDamageSkill.clear();
        dataCriProbability.clear();
        dataCriAmount.clear();
        dataAttactAccuracy.clear();
        dataAttackSpeed.clear();
        dataMoveSpeed.clear();
        dataCastSpeed.clear();
        dataCooltime.clear();
        dataStanceChangetime.clear();
        dataHealGive.clear();
        dataHealTake.clear();
        dataDamageCommon.clear();
        dataDamageTakeCommon.clear();
        dataDamageUncommon.clear();
        dataDamageTakeUncommon.clear();
        dataDamageTake.clear();
        dataDamageTakeMelee.clear();
        dataDamageTakeMagic.clear();
        dataTimeSkill.clear();
        dataTimeBuff.clear();
        dataGold.clear();
        dataItem.clear();
        dataMpUse.clear();
        dataBreakMax.clear();
        dataBreakDamegeMelee.clear();
        dataBreakDamegeMagic.clear();
        dataAddNormalAttackCount.clear();
        dataAddNormalAttackTargetCount.clear();
        // The entries are emptied but stay in the map, so routes to the ant entry still find it.
        foreach (var s in dataAddDamageCategory.Values) s.clear();
        foreach (var s in dataTakeDamageCategory.Values) s.clear();
    }
}
