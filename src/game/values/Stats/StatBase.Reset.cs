using Tovrin.Game.Tables;
using Tovrin.Platform.Collections;

namespace Tovrin.Game.Values;

// A block handed from a unit that left the fight to a new one (a new wave's monster): as new, without building its cells again.
public partial class StatBase
{
    /// <summary>
    /// Back to a new block: no contribution, base value, effect, stance record or listener is left, and the current
    /// values are zero. The next unit's init refreshes it as it does a new one; nothing here draws a random number.
    /// </summary>
    public void reset()
    {
        actionChangeHpRate = actionChangeHp = actionChangeMaxHp = actionChangeMpRate = actionChangeMp = actionChangeMaxMp =
            actionChangeBreak = actionChangeCooltime = actionChangeStanceChangetime = null;
        onStatChangeMoveSpeed = null;
        actionChangeCurrentSkillCooltime = actionChangeCurrentSkillCooltimeRatio = null;
        curHp = fixMaxHp = default;
        curMp = curBreak = 0;
        etcBuff.Clear();
        currStance = PlayerStance.Magic;
        dataStance.Clear();
        dataStanceMap = null;
        addMoveSpeedRand = addMoveSpeed = 0;
        dataAttack.reset();
        dataMaxHp.reset();
        dataHealHp.reset();
        dataMaxMp.reset();
        dataMaxMp.baseValue = InitialMaxMp;
        dataHealMp.reset();
        dataBreakMax.reset();
        dataCriProbability.reset();
        dataCriAmount.reset();
        dataAttactAccuracy.reset();
        dataAttackSpeed.reset();
        dataMoveSpeed.reset();
        dataCooltime.reset();
        dataStanceChangetime.reset();
        dataTimeSkill.reset();
        dataTimeBuff.reset();
        dataMpUse.reset();
        dataAttackDone.reset();
        dataAttackNormal.reset();
        dataDamageSkill.reset();
        dataCastSpeed.reset();
        dataDamageCommon.reset();
        dataDamageTakeCommon.reset();
        dataDamageUncommon.reset();
        dataDamageTakeUncommon.reset();
        dataDamageTake.reset();
        dataDamageTakeMelee.reset();
        dataDamageTakeMagic.reset();
        dataHealHpAfterStage.reset();
        dataHealMpAfterStage.reset();
        dataHealGive.reset();
        dataHealTake.reset();
        dataGold.reset();
        dataItem.reset();
        dataBreakDamegeMelee.reset();
        dataBreakDamegeMagic.reset();
        dataAddNormalAttackCount.reset();
        dataAddNormalAttackTargetCount.reset();
        ResetCategories(dataAddDamageCategory);
        ResetCategories(dataTakeDamageCategory);
    }

    // The ant entry that every init makes is kept, reset; any other goes, as a new block has none.
    static void ResetCategories(OrderedMap<Defines.MonCategory, NumberSum> map)
    {
        if (map.Count == 1 && map.TryGetValue(Defines.MonCategory.ant, out var ant)) ant.reset();
        else map.Clear();
    }
}
