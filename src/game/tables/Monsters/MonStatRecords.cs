using Tovrin.Game.Values;

namespace Tovrin.Game.Tables;

/// <summary>The stats before the first stage pack; one record that every row of its sheet overwrites.</summary>
public class InfoMonStatBase
{
    public int no;
    public InfiniteNumber ap_base;
    public InfiniteNumber hp_base;
    public InfiniteNumber gp_base;
}

/// <summary>Amounts added at one stage ordinal, at one difficulty or (0) at all.</summary>
public class InfoMonStatCorrection
{
    public int no;
    public int stage_difficulty;
    public int stage_order;
    public InfiniteNumber cor_ap_value;
    public InfiniteNumber cor_hp_value;
    public InfiniteNumber cor_gp_value;
}

/// <summary>The multiplier of attack (type 1) or hit points (type 2) for a monster grade.</summary>
public class InfoMonStatGradeIncrease
{
    public int no;
    public int mon_stat_type;
    public Defines.MonGrade mon_grade_type;
    public float increase_ratio;
}

/// <summary>Growth per stage pack, as fractions, from a difficulty on.</summary>
public class InfoMonStatIncrease
{
    public int no;
    public int stage_difficulty;
    public float inc_factor_ap;
    public float inc_factor_hp;
    public float inc_factor_gp;
}

/// <summary>Attack, hit points and gold of the main-stage monsters at one stage pack and difficulty.</summary>
public class StageStat
{
    public InfiniteNumber ap;
    public InfiniteNumber hp;
    public InfiniteNumber gp;
}
