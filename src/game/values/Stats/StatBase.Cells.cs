/*
 * Holds the state that the adding, removing and current-value members of StatBase share. Most
 * stats live in a cell that combines a base value with keyed contributions; addStat and removeStat
 * change the cell, refresh it for the current stance and then raise the callbacks. Stats without a
 * cell are kept by key in etcBuff. Current hit points, mana and break are plain fields beside the
 * cells and have to be adjusted when a maximum changes. A cell's result is brought up to date by a
 * refresh, so whoever writes a baseValue must refresh afterwards, as the MaxHp and MaxMp setters
 * do.
 */
using Tovrin.Game.Tables;
using Tovrin.Platform.Collections;

namespace Tovrin.Game.Values;

/// <summary>
/// The stat block of one unit: a cell per stat family, current hit points, mana and break, the stance, an effect
/// list and change callbacks. Every system changes stats through <see cref="addStat(StatType, string, InfiniteNumber, PlayerStance)"/>
/// and <see cref="removeStat(StatType, string)"/>.
/// </summary>
public partial class StatBase
{
    /// <summary>
    /// Scales handed to the cells: Unit goes with stats named X10000, such as s19_MoveSpeedX10000,
    /// and Sec with those named X1000, such as s21_CooldownX1000. Base values are plain numbers,
    /// like the move speed of 3 in HeroTemplate.
    /// </summary>
    static InfiniteNumber Unit => InfiniteUtil.UnitValue;
    static InfiniteNumber Sec => InfiniteUtil.SecValue;
    /// <summary>
    /// Only the base of the maximum, until the MaxMp setter replaces it; curMp itself starts at 0.
    /// </summary>
    const int InitialMaxMp = 100;

    /// <summary>
    /// Each receives the block itself and may be unset, which Invoke allows for.
    /// </summary>
    public Action<StatBase>? actionChangeHpRate, actionChangeHp, actionChangeMaxHp, actionChangeMpRate, actionChangeMp,
        actionChangeMaxMp, actionChangeBreak, actionChangeCooltime, actionChangeStanceChangetime;
    public Action? onStatChangeMoveSpeed;
    /// <summary>
    /// These carry an amount already converted to seconds or to a ratio. addStat raises them and
    /// stores nothing, so a cooldown cut is lost when nobody listens.
    /// </summary>
    public Action<float>? actionChangeCurrentSkillCooltime, actionChangeCurrentSkillCooltimeRatio;

    /// <summary>
    /// The CurHp setter clamps this to 0 up to MaxHp. Code that raises a maximum adds to the field
    /// directly and raises the callbacks itself, once both values are in place.
    /// </summary>
    protected InfiniteNumber curHp;
    protected int curMp;
    int curBreak;
    /// <summary>
    /// Stored without its key: a later s57_FixedMaxHP add replaces the value, and a remove clears
    /// it whatever key is passed. 0 means that no fixed maximum applies.
    /// </summary>
    public InfiniteNumber fixMaxHp;
    readonly OrderedMap<string, List<DataBuff>> etcBuff = new();
    public PlayerStance currStance = PlayerStance.Magic;
    public List<StanceStat> dataStance = new();
    OrderedMap<PlayerStance, StanceStat>? dataStanceMap;

    public readonly InfiniteWarp dataAttack = new(CalcType.Sum_MulMul, 1);
    public readonly RatioMulMul dataAttackDone = new();
    public readonly RatioMulMul dataAttackNormal = new();
    public readonly InfiniteWarp dataMaxHp = new(CalcType.Sum_MulMul, 1);
    public readonly InfiniteWarp dataHealHp = new(CalcType.SumMul_Sum, 1, ratioBaseZero: true);
    public readonly NumberSum dataHealHpAfterStage = new(Unit);
    public readonly IntWarp dataMaxMp = new(CalcType.Sum_MulMul, 1) { baseValue = InitialMaxMp };
    public readonly IntWarp dataHealMp = new(CalcType.SumMul_Sum, 1, ratioBaseZero: true);
    public readonly NumberSum dataHealMpAfterStage = new(Unit);
    public readonly RatioMulMul dataDamageSkill = new();
    public readonly FloatWarp dataCriProbability = new(CalcType.Sum_SumMul, Unit);
    public readonly FloatWarp dataCriAmount = new(CalcType.Sum_SumMul, Unit);
    public readonly FloatWarp dataAttactAccuracy = new(CalcType.Sum_SumMul, Unit);
    public readonly FloatWarp dataAttackSpeed = new(CalcType.Sum_SumMul, Unit);
    public float addMoveSpeedRand;
    public readonly FloatWarp dataMoveSpeed = new(CalcType.Sum_SumMul, Unit);
    public readonly RatioMulMul dataCastSpeed = new();
    public readonly FloatWarp dataCooltime = new(CalcType.SumMul_Sum, Sec);
    public readonly FloatWarp dataStanceChangetime = new(CalcType.SumMul_Sum, Sec);
    public readonly NumberSum dataHealGive = new(Unit);
    public readonly NumberSum dataHealTake = new(Unit);
    public readonly RatioMulMul dataDamageCommon = new();
    public readonly RatioMulMul dataDamageTakeCommon = new();
    public readonly RatioMulMul dataDamageUncommon = new();
    public readonly RatioMulMul dataDamageTakeUncommon = new();
    public readonly RatioMulMul dataDamageTake = new();
    public readonly RatioMulMul dataDamageTakeMelee = new();
    public readonly RatioMulMul dataDamageTakeMagic = new();
    public readonly FloatWarp dataTimeSkill = new(CalcType.Sum_SumMul, Sec);
    public readonly FloatWarp dataTimeBuff = new(CalcType.Sum_SumMul, Sec);
    public readonly NumberSum dataGold = new(Unit);
    public readonly NumberSum dataItem = new(Unit);
    public readonly FloatWarp dataMpUse = new(CalcType.SumMul_Sum, 1);
    public readonly IntWarp dataBreakMax = new(CalcType.Sum_SumMul, 1);
    public readonly NumberSum dataBreakDamegeMelee = new(1);
    public readonly NumberSum dataBreakDamegeMagic = new(1);
    public readonly NumberSum dataAddNormalAttackCount = new(1);
    public readonly NumberSum dataAddNormalAttackTargetCount = new(1);
    /// <summary>
    /// Starts empty and gets an entry for a category on first use, so a missing category means no
    /// contribution.
    /// </summary>
    public readonly OrderedMap<Defines.MonCategory, NumberSum> dataAddDamageCategory = new();
    public readonly OrderedMap<Defines.MonCategory, NumberSum> dataTakeDamageCategory = new();
    float addMoveSpeed;

    /// <summary>Raised by every stance change once the player's data are loaded (the game's stance signal listens).</summary>
    public static Action<PlayerStance>? onChangeStance;

    /// <summary>
    /// Returns the category's sum, adding an empty one when it is missing. Looking up a category
    /// this way therefore changes the map, which is why removeStat asks its route not to create
    /// anything.
    /// </summary>
    static NumberSum CategoryEntry(OrderedMap<Defines.MonCategory, NumberSum> map, Defines.MonCategory c)
    {
        if (!map.TryGetValue(c, out var sum)) map.Add(c, sum = new NumberSum(Unit));
        return sum;
    }
}
