using Tovrin.Game.State;
using Tovrin.Game.Tables;

namespace Tovrin.Game.Values;

/// <summary>The summon level of one summon category.</summary>
public class DataSummonLevel
{
    /// <summary>The notice "summon level {0}" and its icon.</summary>
    public const int TextLevelUp = 6066;
    public const string NoticeIcon = "lobby_icon12";

    public InfoSummonLevelPack config;
    public int maxLevel;
    public int level;
    public int exp;

    public DataSummonLevel(InfoSummonLevelPack config) => this.config = config;

    public void setLevel(int lv)
    {
        if (lv != level)
            StateHooks.showNotice?.Invoke(NoticeIcon, Strings.Format(TextLevelUp, lv));
        level = lv;
        var cat = config.summon_category_type;
        if (cat == Defines.SummonCategory.Weapon) Data.OpenCondition.check(Defines.OpenConditionType.summon_weapon_lv);
        else if (cat == Defines.SummonCategory.Armor) Data.OpenCondition.check(Defines.OpenConditionType.summon_armor_lv);
        var rewards = Data.Summon.getLevelRewards(cat);
        if (rewards != null) foreach (var r in rewards) ContentNoti.check_summon_level_reward(r);
        var last = Data.Summon.getLevelRewardLast(cat);
        if (last != null) ContentNoti.check_summon_level_rewardLast(last);
    }
}

/// <summary>An advert-recharged summon item: when it was last charged.</summary>
public class DataSummonAD
{
    public InfoSummonAD config;
    public long lastChargeTime;

    public DataSummonAD(InfoSummonAD config) => this.config = config;
}

public class DataSummonLevelReward
{
    public InfoSummonLevelReward config;
    public bool received;

    public DataSummonLevelReward(InfoSummonLevelReward config) => this.config = config;
}

/// <summary>The reward that repeats after the last listed level, and how many are still to be taken.</summary>
public class DataSummonLevelRewardLast
{
    public InfoSummonLevelRewardPack config;
    public int remainCnt;

    public DataSummonLevelRewardLast(InfoSummonLevelRewardPack config) => this.config = config;
}
