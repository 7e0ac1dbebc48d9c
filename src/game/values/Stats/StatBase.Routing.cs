/*
 * Translates a stat kind into the cell that holds it, so that callers can add, remove and refresh
 * any routed kind in the same way. TryRoute picks the cell in one switch, and the small factories
 * Sum, Ratio and Cell wrap it into a Route of three delegates bound to that cell. The caller
 * passes a key, a value and a stance to Add, and the same key to Remove. A kind added to the
 * switch must be added to HasCell too, since the two have to name the same kinds.
 */
using Tovrin.Game.Tables;

namespace Tovrin.Game.Values;

// Which cell and side each stat kind goes to, and the stance it is stored under.
public partial class StatBase
{
    /// <summary>A cell side: how to store, drop and refresh. A fixed stance replaces the caller's; int kinds pass through 32 bits.</summary>
    readonly record struct Route(
        Action<string, InfiniteNumber, PlayerStance> Add, Action<string> Remove, Action<PlayerStance> Refresh,
        PlayerStance? Fixed = null, bool AsInt = false);

    /// <summary>
    /// The sum side holds flat amounts. Remove takes the key alone, so a caller need not know which
    /// stance an entry was stored under.
    /// </summary>
    static Route Sum<T>(NumberWarp<T> w, PlayerStance? fixedStance = null, bool asInt = false) where T : struct =>
        new((k, v, s) => w.addSum(k, v, s), k => w.removeSum(k), w.refresh, fixedStance, asInt);

    /// <summary>
    /// The ratio side of the same kind of cell. Its Refresh is the one Sum uses, so refreshing
    /// either side recomputes the whole cell.
    /// </summary>
    static Route Ratio<T>(NumberWarp<T> w, PlayerStance? fixedStance = null) where T : struct =>
        new((k, v, s) => w.addRatio(k, v, s), k => w.removeRatio(k), w.refresh, fixedStance);

    /// <summary>
    /// Takes no fixed stance, so an entry in a NumberSum is stored under the stance the caller
    /// gives.
    /// </summary>
    static Route Cell(NumberSum c) => new((k, v, s) => c.add(k, v, s), k => c.remove(k), c.refresh);

    /// <summary>
    /// Chosen by the cell's type. The fixed stance lets several kinds share one cell: 23, 25 and 27
    /// all go to dataAttackDone, under Melee, Magic and All.
    /// </summary>
    static Route Cell(NumberRatio c, PlayerStance? fixedStance = null) => new((k, v, s) => c.add(k, v, s), k => c.remove(k), c.refresh, fixedStance);

    // For kinds 81 and 82 the ant entry must exist; create says whether a missing one is made.
    bool TryRoute(StatType stat, bool create, out Route route)
    {
        // Passed as the fixed stance below. Kind 11 added while the hero is in Magic is still
        // stored under Melee, so it does not count as magic attack.
        const PlayerStance melee = PlayerStance.Melee, magic = PlayerStance.Magic, all = PlayerStance.All;
        // The side does not follow from the name: 15 ends in X10000 but goes to a sum side, while
        // 18 goes to a ratio side and 20 to a cell without sides. Check the cell before adding a
        // kind. Only the matching arm runs, so an ant entry is made for kinds 81 and 82 alone.
        Route? r = stat switch
        {
            StatType.s1_MaxHP => Sum(dataMaxHp),
            StatType.s2_MaxHPRatioX10000 => Ratio(dataMaxHp),
            StatType.s3_RegenHPInSec => Sum(dataHealHp),
            StatType.s4_RegenHPInSecRatioX10000 => Ratio(dataHealHp),
            StatType.s5_HealHPAfterStageRatioX10000 => Cell(dataHealHpAfterStage),
            StatType.s6_MaxMp => Sum(dataMaxMp, asInt: true),
            StatType.s7_MaxMpRatioX10000 => Ratio(dataMaxMp),
            StatType.s8_RegenMPInSec => Sum(dataHealMp, asInt: true),
            StatType.s9_RegenMPInSecRatioX10000 => Ratio(dataHealMp),
            StatType.s10_HealMPAfterStageRatioX10000 => Cell(dataHealMpAfterStage),
            StatType.s11_PhysicalAttackPower => Sum(dataAttack, melee),
            StatType.s12_PhysicalAttackPowerRatioX10000 => Ratio(dataAttack, melee),
            StatType.s13_MagicAttackPower => Sum(dataAttack, magic),
            StatType.s14_MagicAttackPowerRatioX10000 => Ratio(dataAttack, magic),
            StatType.s15_CriticalProbabilityX10000 => Sum(dataCriProbability),
            StatType.s16_CriticalCoefficientX10000 => Sum(dataCriAmount),
            StatType.s17_AttackAccuracyX10000 => Sum(dataAttactAccuracy),
            StatType.s18_AttackSpeedX10000 => Ratio(dataAttackSpeed),
            StatType.s19_MoveSpeedX10000 => Ratio(dataMoveSpeed),
            StatType.s20_CastingSpeedX10000 => Cell(dataCastSpeed),
            StatType.s21_CooldownX1000 => Sum(dataCooltime),
            StatType.s22_CooldownRatioX10000 => Ratio(dataCooltime),
            StatType.s23_MeleeDamageDoneRatioX10000 => Cell(dataAttackDone, melee),
            StatType.s24_PhysicalNormalAtkDamageDoneRatioX10000 => Cell(dataAttackNormal, melee),
            StatType.s25_MagicDamageDoneRatioX10000 => Cell(dataAttackDone, magic),
            StatType.s26_MagicNormalAtkDamageDoneRatioX10000 => Cell(dataAttackNormal, magic),
            StatType.s27_DamageDoneRatioX10000 => Cell(dataAttackDone, all),
            StatType.s28_MeleeDamageTakenRatioX10000 => Cell(dataDamageTakeMelee),
            StatType.s29_MagicDamageTakenRatioX10000 => Cell(dataDamageTakeMagic),
            StatType.s30_DamageTakenRatioX10000 => Cell(dataDamageTake),
            StatType.s31_HealDoneRatioX10000 => Cell(dataHealGive),
            StatType.s32_HealTakenRatioX10000 => Cell(dataHealTake),
            StatType.s33_GradeNormalMonDamageDoneRatioX10000 => Cell(dataDamageCommon),
            StatType.s34_GradeNormalMonDamageTakenRatioX10000 => Cell(dataDamageTakeCommon),
            StatType.s35_GradeBossMonDamageDoneRatioX10000 => Cell(dataDamageUncommon),
            StatType.s36_GradeBossMonDamageTakenRatioX10000 => Cell(dataDamageTakeUncommon),
            StatType.s37_SkillDamageDoneRatioX10000 => Cell(dataDamageSkill),
            StatType.s38_GetGoldRatioX10000 => Cell(dataGold),
            StatType.s39_GetItemRatioX10000 => Cell(dataItem),
            StatType.s50_BuffDurationTimeX1000 => Sum(dataTimeBuff),
            StatType.s51_SkillDurationTimeX1000 => Sum(dataTimeSkill),
            StatType.s52_SkillUseMP => Sum(dataMpUse),
            StatType.s53_SkillUseMPRatioX10000 => Ratio(dataMpUse),
            StatType.s54_MaxTenacity => Sum(dataBreakMax, asInt: true),
            StatType.s55_BreakPhysical => Cell(dataBreakDamegeMelee) with { AsInt = true },
            StatType.s56_BreakMagic => Cell(dataBreakDamegeMagic) with { AsInt = true },
            StatType.s58_NormalAttackCount => Cell(dataAddNormalAttackCount) with { AsInt = true },
            StatType.s59_NormalAttackTargetCount => Cell(dataAddNormalAttackTargetCount) with { AsInt = true },
            StatType.s62_Stats_StanceChangeX1000 => Sum(dataStanceChangetime),
            StatType.s63_Stats_StanceChangeRatioX10000 => Ratio(dataStanceChangetime),
            StatType.s81_CategoryAntMonDamageDoneRatioX10000 => AntRoute(dataAddDamageCategory, create),
            StatType.s82_CategoryAntMonDamageTakenRatioX10000 => AntRoute(dataTakeDamageCategory, create),
            _ => null,
        };
        // Without a match this is a default Route whose delegates are null, so callers must test
        // the returned bool before using it.
        route = r.GetValueOrDefault();
        return r.HasValue;
    }

    /// <summary>
    /// Gives the route to a map's ant entry, or null, which TryRoute turns into false.
    /// </summary>
    static Route? AntRoute(Platform.Collections.OrderedMap<Defines.MonCategory, NumberSum> map, bool create)
    {
        // With create false a lookup leaves the map as it was, so removing a key that was never
        // added does not leave an empty entry behind.
        if (!create && !map.ContainsKey(Defines.MonCategory.ant)) return null;
        // The route is bound to the entry itself, not to the map. It is good only while the map
        // keeps that entry, so fetch it anew rather than hold it across a reset, which may clear
        // the map.
        return Cell(CategoryEntry(map, Defines.MonCategory.ant));
    }

    /// <summary>Kinds with a cell; the rest (besides the special kinds) go to the effect list.</summary>
    static bool HasCell(StatType s) => (int)s is (>= 1 and <= 39 and not 57) or (>= 50 and <= 63 and not 57 and not 60 and not 61) or 81 or 82;
}
