/*
 * Maps a stat number to two things read from the live PlayerStat: its amount and the signal of the
 * cell behind it. A line of the stat sheet calls getAmount to draw itself and
 * getStatChangeCallback to learn when to draw again, so a number has to lead to the same cell in
 * both switches. Amounts come back as InfiniteNumber whatever the cell's type, with float values
 * converted by FromFloat. Nothing is cached here: both methods read PlayerStat.inst at the call,
 * and a missing one gives 0 or no signal.
 */
using Tovrin.Game.Tables;
using Tovrin.Game.Values;

namespace Tovrin.Game.Screens.Character;

/// <summary>
/// The hero's current amount of each stat kind as the stat sheet shows it, and the cell whose change signal follows
/// it. Ratios come out in millionths over the neutral factor, whatever form the cell keeps them in.
/// </summary>
public static class StatAmounts
{
    /// <summary>
    /// The ends of the range, not a promise that the numbers between are in use; HasSource cuts out
    /// the gaps.
    /// </summary>
    public const int FirstKind = 1, LastKind = 82;
    const int PercentFactor = 100;
    /// <summary>
    /// The neutral factor, which stands for no change. A ratio of 1.2 U less U leaves 0.2 U, a gain
    /// of 20 %, and 0.9 U leaves -0.1 U.
    /// </summary>
    static InfiniteNumber U => InfiniteUtil.UnitValue;

    public static InfiniteNumber getAmount(int stat)
    {
        // Gives 0 for a number outside HasSource, such as 45, and while there is no PlayerStat, so
        // the caller gets a number in either case.
        if (!HasSource(stat) || PlayerStat.inst is not { } s) return 0;
        // Arms that subtract U turn a factor into its change from neutral; the others return the
        // cell's result as it stands. Numbers 60 and 61 pass HasSource but have no arm here, so
        // they end in the default 0. For 81 and 82 a category absent from the map counts as 0.
        return stat switch
        {
            1 => s.dataMaxHp.result,
            2 => s.dataMaxHp.ratio.result - U,
            3 => s.dataHealHp.sum.result,
            4 => s.dataHealHp.ratio.result,
            5 => s.dataHealHpAfterStage.result,
            6 => s.dataMaxMp.result,
            7 => s.dataMaxMp.ratio.result - U,
            8 => s.dataHealMp.sum.result,
            9 => s.dataHealMp.ratio.result,
            10 => s.dataHealMpAfterStage.result,
            11 => Attack(s, PlayerStance.Melee),
            12 => s.dataAttack.ratio.getValue(PlayerStance.Melee) - U,
            13 => Attack(s, PlayerStance.Magic),
            14 => s.dataAttack.ratio.getValue(PlayerStance.Magic) - U,
            15 => FromFloat(s.dataCriProbability.result, stat),
            16 => FromFloat(s.dataCriAmount.result, stat),
            17 => FromFloat(s.dataAttactAccuracy.result, stat),
            // The factor is cut to single precision first: as a double, +20 % would show as 19.99 %.
            18 => FromFloat((float)(s.dataAttackSpeed.ratio.resultRatio - 1), stat),
            19 => FromFloat((float)(s.dataMoveSpeed.ratio.resultRatio - 1), stat),
            20 => s.dataCastSpeed.result - U,
            21 => s.dataCooltime.sum.result,
            22 => s.dataCooltime.ratio.result - U,
            23 => s.dataAttackDone.getValue(PlayerStance.Melee) - U,
            24 => s.dataAttackNormal.getValue(PlayerStance.Melee) - U,
            25 => s.dataAttackDone.getValue(PlayerStance.Magic) - U,
            26 => s.dataAttackNormal.getValue(PlayerStance.Magic) - U,
            27 => s.dataAttackDone.result - U,
            28 => s.dataDamageTakeMelee.result - U,
            29 => s.dataDamageTakeMagic.result - U,
            30 => s.dataDamageTake.result - U,
            31 => s.dataHealGive.result,
            32 => s.dataHealTake.result,
            33 => s.dataDamageCommon.result - U,
            34 => s.dataDamageTakeCommon.result - U,
            35 => s.dataDamageUncommon.result - U,
            36 => s.dataDamageTakeUncommon.result - U,
            37 => s.dataDamageSkill.result - U,
            38 => s.dataGold.result,
            39 => s.dataItem.result,
            50 => s.dataTimeBuff.sum.result,
            51 => s.dataTimeSkill.sum.result,
            52 => s.dataMpUse.sum.result,
            53 => s.dataMpUse.ratio.result - U,
            54 => s.dataBreakMax.result,
            55 => s.dataBreakDamegeMelee.result,
            56 => s.dataBreakDamegeMagic.result,
            57 => s.fixMaxHp,
            58 => s.dataAddNormalAttackCount.result,
            59 => s.dataAddNormalAttackTargetCount.result,
            62 => s.dataStanceChangetime.sum.result,
            63 => s.dataStanceChangetime.ratio.result - U,
            81 => s.dataAddDamageCategory.TryGetValue(Defines.MonCategory.ant, out var d) ? d.result : 0,
            82 => s.dataTakeDamageCategory.TryGetValue(Defines.MonCategory.ant, out var t) ? t.result : 0,
            _ => 0,
        };
    }

    /// <summary>The amount in the stat's own display form; empty for kinds with no source.</summary>
    public static string getStatString(int stat) => HasSource(stat) ? Defines.getStatAmountStr(stat, getAmount(stat), false) : "";

    /// <summary>The numbers 40 to 49 and 64 to 80 name no stat kind.</summary>
    public static bool HasSource(int stat) => stat is (>= FirstKind and <= 39) or (>= 50 and <= 63) or 81 or 82;

    /// <summary>The signal of the cell that holds the kind; none for kinds no cell holds.</summary>
    public static StatSignal? getStatChangeCallback(int stat)
    {
        // This range test is wider than HasSource: 45 gets through and is turned to null by the
        // default arm below.
        if (stat is < FirstKind or > LastKind || PlayerStat.inst is not { } s) return null;
        // Related numbers share a cell, so the flat and ratio lines of maximum HP, 1 and 2, both
        // follow dataMaxHp. 57 has an amount but no arm here, so its line is redrawn when shown
        // and not by a signal.
        return stat switch
        {
            1 or 2 => Of(s.dataMaxHp),
            3 or 4 => Of(s.dataHealHp),
            5 => Of(s.dataHealHpAfterStage),
            6 or 7 => Of(s.dataMaxMp),
            8 or 9 => Of(s.dataHealMp),
            10 => Of(s.dataHealMpAfterStage),
            11 or 12 or 13 or 14 => Of(s.dataAttack),
            15 => Of(s.dataCriProbability),
            16 => Of(s.dataCriAmount),
            17 => Of(s.dataAttactAccuracy),
            18 => Of(s.dataAttackSpeed),
            19 => Of(s.dataMoveSpeed),
            20 => Of(s.dataCastSpeed),
            21 or 22 => Of(s.dataCooltime),
            23 or 25 or 27 => Of(s.dataAttackDone),
            24 or 26 => Of(s.dataAttackNormal),
            28 => Of(s.dataDamageTakeMelee),
            29 => Of(s.dataDamageTakeMagic),
            30 => Of(s.dataDamageTake),
            31 => Of(s.dataHealGive),
            32 => Of(s.dataHealTake),
            33 => Of(s.dataDamageCommon),
            34 => Of(s.dataDamageTakeCommon),
            35 => Of(s.dataDamageUncommon),
            36 => Of(s.dataDamageTakeUncommon),
            37 => Of(s.dataDamageSkill),
            38 => Of(s.dataGold),
            39 => Of(s.dataItem),
            50 => Of(s.dataTimeBuff),
            51 => Of(s.dataTimeSkill),
            52 or 53 => Of(s.dataMpUse),
            54 => Of(s.dataBreakMax),
            55 => Of(s.dataBreakDamegeMelee),
            56 => Of(s.dataBreakDamegeMagic),
            58 => Of(s.dataAddNormalAttackCount),
            59 => Of(s.dataAddNormalAttackTargetCount),
            62 or 63 => Of(s.dataStanceChangetime),
            81 => s.dataAddDamageCategory.TryGetValue(Defines.MonCategory.ant, out var d) ? Of(d) : null,
            82 => s.dataTakeDamageCategory.TryGetValue(Defines.MonCategory.ant, out var t) ? Of(t) : null,
            _ => null,
        };
    }

    // The stance's base damage and every flat bonus held for that stance or for both; the other stance's are left out.
    static InfiniteNumber Attack(StatBase s, PlayerStance stance)
    {
        // A base of 100 with flat bonuses of 10 and 5 gives 115; the attack ratio isn't applied,
        // as numbers 12 and 14 show it on their own.
        InfiniteNumber total = s.getDataStance(stance).baseDamage;
        foreach (var v in s.dataAttack.sum.sumMap.Counted(stance)) total += v;
        return total;
    }

    /// <summary>
    /// Used for values held as float or cut down to it. A speed ratio of 1.2 arrives as 0.2,
    /// becomes 20 through PercentFactor, and is scaled by the stat's own multiple.
    /// </summary>
    static InfiniteNumber FromFloat(float value, int stat) => StatBase.getMultiple(stat) * value * (float)PercentFactor;

    /// <summary>
    /// The signal captures this cell, so unsubscribing reaches the cell first subscribed to even if
    /// PlayerStat.inst has changed since. The overloads share one body and differ in the cell type
    /// they accept.
    /// </summary>
    static StatSignal Of<T>(NumberWarp<T> cell) where T : struct => new(a => cell.onChange += a, a => cell.onChange -= a);
    static StatSignal Of(NumberSum cell) => new(a => cell.onChange += a, a => cell.onChange -= a);
    static StatSignal Of(NumberRatio cell) => new(a => cell.onChange += a, a => cell.onChange -= a);
}
