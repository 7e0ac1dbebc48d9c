using Tovrin.Game.State;
using Tovrin.Game.Tables;

namespace Tovrin.Game.Values;

/// <summary>A goal whose reward is taken once per period; a counter of rule 0 starts the period over at 0.</summary>
public abstract class DataAchieveOnce : DataQuestWrap
{
    public bool received;

    protected abstract int countRule { get; }

    public void init()
    {
        received = false;
        if (countRule == 0) dataCount?.setCountInit();
    }
}

public class DataAchieveDaily : DataAchieveOnce
{
    public InfoAchieveDaily config;

    public DataAchieveDaily(InfoAchieveDaily config) => this.config = config;

    protected override int countRule => config.count_rule;

    public override void onChangeCount(DataQuestCount cData)
    {
        base.onChangeCount(cData);
        ContentNoti.check_quest_daily_reward(this);
    }
}

public class DataAchieveHero : DataAchieveOnce
{
    public InfoAchieveHero config;

    public DataAchieveHero(InfoAchieveHero config) => this.config = config;

    protected override int countRule => config.count_rule;

    public override void onChangeCount(DataQuestCount cData)
    {
        base.onChangeCount(cData);
        ContentNoti.check_quest_hero_reward(this);
    }
}

/// <summary>An event achievement pays one reward per full count, up to its repeat count in all.</summary>
public class DataAchieveEvent : DataQuestWrap
{
    public InfoAchieveEvent config;
    public uint level;
    public uint rewardCnt;

    public DataAchieveEvent(InfoAchieveEvent config) => this.config = config;

    public void init() => level = 0;

    public override void onChangeCount(DataQuestCount cData)
    {
        bool full = RepeatingReward.Collect(cData, config.achievement_count, config.repeat_count, level, ref rewardCnt);
        base.onChangeCount(cData);
        if (full) ContentNoti.check_quest_event_reward(this);
    }
}

/// <summary>
/// The rule that event achievements and event-dungeon quests share: every full count becomes a pending reward and
/// the rest stays counted, until taken plus pending reach the repeat count (0: no limit); after that a full count
/// is only cleared. False when the count is still short of a full one.
/// </summary>
public static class RepeatingReward
{
    public static bool Collect(DataQuestCount cData, uint need, uint repeat, uint level, ref uint rewardCnt)
    {
        uint c = cData.count;
        if (c < need) return false;
        if (repeat > 0 && (ulong)level + rewardCnt >= repeat)
        {
            cData.count = 0;
            return true;
        }
        cData.count = need == 0 ? c : c % need;
        uint n = need == 0 ? 0 : c / need;
        uint limit = repeat > 0 ? repeat : uint.MaxValue;
        if ((ulong)level + n + rewardCnt > limit) rewardCnt = level >= limit ? 0 : limit - level;
        else rewardCnt += n;
        return true;
    }
}
