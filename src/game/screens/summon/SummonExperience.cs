using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.UI;
using Tovrin.Game.Values;

namespace Tovrin.Game.Screens.Summon;

/// <summary>
/// Summon experience: below the top level it raises the level as far as it reaches, in one step; at the top level
/// each full step of experience beyond the level's start becomes one repeat reward, and only the rest is kept.
/// </summary>
public static class SummonExperience
{
    public static void Add(Defines.SummonCategory cat, DataSummonLevel lv, int exp)
    {
        // Experience is kept in 32 bits by the save; it stops at the top of that range rather than wrapping round.
        lv.exp = (int)Math.Min(int.MaxValue, (long)lv.exp + Math.Max(0, exp));
        if (lv.level < lv.maxLevel)
        {
            int reached = lv.level;
            for (int level = lv.level + 1; level <= lv.maxLevel; level++)
                if (Config.getSummonExp(cat, level).currentStackExp <= lv.exp) reached = level;
            if (reached != lv.level) lv.setLevel(reached);
            return;
        }
        var row = Config.getSummonExp(cat, lv.level);
        int over = lv.exp - row.currentStackExp;
        if (over <= 0 || row.reqExp <= 0) return;
        int k = over / row.reqExp;
        if (k < 1) return;
        if (Data.Summon.getLevelRewardLast(cat) is { } last)
        {
            last.remainCnt = (int)Math.Min(int.MaxValue, (long)last.remainCnt + k);
            ContentNoti.check_summon_level_rewardLast(last);
            UiNotice.Show(SummonTexts.RepeatEarned);
        }
        lv.exp = row.currentStackExp + over % row.reqExp;
    }
}
