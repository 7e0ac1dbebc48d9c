/*
 * Reads the monster stat sheets and supplies the numbers from which makeStatTable builds
 * tableStat. The base row seeds the running values; for each pack a correction is added, then the
 * sum grows by the factor of the difficulty. The parsers must all have run before
 * loadSecondMonster calls makeStatTable, as later changes to these rows do not reach a table
 * already built. The grade ratios stay outside that table and are looked up separately.
 */
using Tovrin.Game.Values;
using Tovrin.Platform.Collections;

namespace Tovrin.Game.Tables;

// The attack, hit points and gold of main-stage monsters, computed once per load for every difficulty and pack.
public static partial class Config
{
    public const int MonStatTypeAp = 1;
    public const int MonStatTypeHp = 2;

    public static readonly InfoMonStatBase monStatBase = new();
    /// <summary>
    /// Keyed by stage_order, the position of a pack within its difficulty, counted from 1. Each
    /// list keeps the sheet's row order, which decides the match in correction.
    /// </summary>
    public static readonly OrderedMap<int, List<InfoMonStatCorrection>> monStatCorrectionMap = new();
    public static readonly OrderedMap<Defines.MonGrade, InfoMonStatGradeIncrease> monApGradeIncreaseAp = new();
    public static readonly OrderedMap<Defines.MonGrade, InfoMonStatGradeIncrease> monApGradeIncreaseHp = new();
    public static readonly List<InfoMonStatIncrease> monStatIncrease = new();
    /// <summary>
    /// Keyed by difficulty, from 1. A pack's position counts from 1 while the list counts from 0,
    /// so the third pack of difficulty 2 is tableStat[2][2].
    /// </summary>
    public static readonly OrderedMap<int, List<StageStat>> tableStat = new();
    /// <summary>
    /// Set at the end of makeStatTable from the settings, or to 0 when there are none.
    /// </summary>
    public static float gpRandValue;

    static void parseInfoMonStatBase(FieldMap data)
    {
        // All rows write to the same object, so the last one wins.
        for (int i = 0; i < data.rowCount; i++)
        {
            monStatBase.no = data.getInt(i, "no", 0);
            monStatBase.ap_base = data.getInfinite(i, "ap_base", 0);
            monStatBase.hp_base = data.getInfinite(i, "hp_base", 0);
            monStatBase.gp_base = data.getInfinite(i, "gp_base", 0);
        }
    }

    static void parseInfoMonStatCorrection(FieldMap data)
    {
        monStatCorrectionMap.Clear();
        for (int i = 0; i < data.rowCount; i++)
        {
            var row = new InfoMonStatCorrection
            {
                no = data.getInt(i, "no", 0),
                stage_difficulty = data.getInt(i, "stage_difficulty", 0),
                stage_order = data.getInt(i, "stage_order", 0),
                cor_ap_value = data.getInfinite(i, "cor_ap_value", 0),
                cor_hp_value = data.getInfinite(i, "cor_hp_value", 0),
                cor_gp_value = data.getInfinite(i, "cor_gp_value", 0),
            };
            addToList(monStatCorrectionMap, row.stage_order, row);
        }
    }

    static void parseInfoMonStatGradeIncrease(FieldMap data)
    {
        monApGradeIncreaseAp.Clear();
        monApGradeIncreaseHp.Clear();
        for (int i = 0; i < data.rowCount; i++)
        {
            var row = new InfoMonStatGradeIncrease
            {
                no = data.getInt(i, "no", 0),
                mon_stat_type = data.getInt(i, "mon_stat_type", 0),
                mon_grade_type = Defines.toMonGrade(data.getStr(i, "mon_grade_type")),
                increase_ratio = data.getFloat(i, "increase_ratio", 0),
            };
            // A row feeds one map according to its stat type; a row with any type other than 1 or
            // 2 is skipped.
            if (row.mon_stat_type == MonStatTypeAp) monApGradeIncreaseAp.Add(row.mon_grade_type, row);
            else if (row.mon_stat_type == MonStatTypeHp) monApGradeIncreaseHp.Add(row.mon_grade_type, row);
        }
    }

    static void parseInfoMonStatIncrease(FieldMap data)
    {
        monStatIncrease.Clear();
        for (int i = 0; i < data.rowCount; i++)
            monStatIncrease.Add(new InfoMonStatIncrease
            {
                no = data.getInt(i, "no", 0),
                stage_difficulty = data.getInt(i, "stage_difficulty", 0),
                inc_factor_ap = data.getFloat(i, "inc_factor_ap", 0),
                inc_factor_hp = data.getFloat(i, "inc_factor_hp", 0),
                inc_factor_gp = data.getFloat(i, "inc_factor_gp", 0),
            });
    }

    // The factor of the last row, before the first larger one, whose difficulty is at most the step.
    static float incFactor(int step, Func<InfoMonStatIncrease, float> factor)
    {
        // Stays 0, meaning no growth, when the first row already lies above the step. With rows at
        // difficulty 1, 5 and 10 holding 0.1, 0.2 and 0.3, step 7 takes 0.1, then 0.2, stops at 10
        // and returns 0.2.
        float result = 0;
        foreach (var row in monStatIncrease)
        {
            // Stopping here relies on rows in ascending difficulty. The parser keeps sheet order
            // and does not sort, so a fitting row placed after a larger one is not reached.
            if (row.stage_difficulty > step) break;
            result = factor(row);
        }
        return result;
    }

    /// <summary>
    /// A factor is the share added per pack, not a multiplier: 0.05 makes the value grow by about 5
    /// percent at each pack of that difficulty.
    /// </summary>
    public static float getApIncFactor(int step) => incFactor(step, r => r.inc_factor_ap);
    public static float getHpIncFactor(int step) => incFactor(step, r => r.inc_factor_hp);
    public static float getGpIncFactor(int step) => incFactor(step, r => r.inc_factor_gp);

    static InfiniteNumber correction(int step, int stageIndex, Func<InfoMonStatCorrection, InfiniteNumber> value)
    {
        // No row for this position means a correction of 0, which leaves the running value as it
        // is.
        if (!monStatCorrectionMap.TryGetValue(stageIndex, out var rows)) return 0;
        // The first match in sheet order wins, and difficulty 0 matches every step. If a position
        // has a row for 0 followed by one for 2, step 2 still gets the row for 0; a specific row
        // has to stand before the general one to take effect.
        foreach (var row in rows)
            if (row.stage_difficulty == 0 || row.stage_difficulty == step) return value(row);
        return 0;
    }

    /// <summary>
    /// makeStatTable adds the correction to the running value before growth, so it carries on into
    /// all later packs and difficulties, not just this one.
    /// </summary>
    public static InfiniteNumber getApCorrection(int step, int stageIndex) => correction(step, stageIndex, r => r.cor_ap_value);
    public static InfiniteNumber getHpCorrection(int step, int stageIndex) => correction(step, stageIndex, r => r.cor_hp_value);
    public static InfiniteNumber getGpCorrection(int step, int stageIndex) => correction(step, stageIndex, r => r.cor_gp_value);

    /// <summary>
    /// A grade without a row gives 1, which changes nothing for a caller that multiplies by it.
    /// </summary>
    public static float getMonRatioAp(Defines.MonGrade grade) => monApGradeIncreaseAp.TryGetValue(grade, out var r) ? r.increase_ratio : 1;
    public static float getMonRatioHp(Defines.MonGrade grade) => monApGradeIncreaseHp.TryGetValue(grade, out var r) ? r.increase_ratio : 1;
    public static float getMonGpRand() => gpRandValue;
}
