/*
 * Chooses the current guide quest, binds its counter and pays its reward. A call to complete
 * grants the reward and runs change, which takes the next main quest or a random draw;
 * refreshCountData then moves the counter subscription, and showGuide points the player at the
 * goal. Callers fill both quest lists and randomRatioSum first. When no quest is available
 * currentConfig is null, and dailyClear resets the random count and tries again.
 */
using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Platform;

namespace Tovrin.Game.Values;

/// <summary>
/// The guide quest of the quest bar: it walks the main chain in order and, once that is used up, draws up to a
/// daily number of random guide quests by weight.
/// </summary>
public class DataQuestGuide : DataQuestWrap
{
    /// <summary>The guide location that points at the skill bar instead of a place on the map.</summary>
    public const int LocationSkillBar = 100;

    public List<InfoQuestGuide> mainQuestLst = new();
    public List<InfoQuestGuide> randomQuestLst = new();
    public InfoQuestGuide? currentConfig;
    public Action? actionQuestChange;
    public int randomRatioSum;
    public int randomQuestCnt;
    public int lastMainNo;

    static bool isMain(InfoQuestGuide q) => q.quest_category_type == Config.QuestCat.Main;

    public void setQuestInit()
    {
        currentConfig = mainQuestLst[0];
        refreshCountData();
    }

    public void setQuest(InfoQuestGuide? config)
    {
        // Matching is by reference, so an equal copy from elsewhere leaves currentConfig null. A
        // null argument keeps the current quest and only rebinds its counter.
        if (config != null)
            currentConfig = (isMain(config) ? mainQuestLst : randomQuestLst).FirstOrDefault(q => ReferenceEquals(q, config));
        refreshCountData();
    }

    public void refreshCountData()
    {
        // The old counter is released before the new one is bound; otherwise it would go on
        // calling onChangeCount for a quest already left.
        if (dataCount != null)
        {
            dataCount.onCountChange -= onChangeCount;
            Data.Quest.deActiveCountData(dataCount);
        }
        if (currentConfig != null) setCountData(Data.Quest.addData(currentConfig));
        actionQuestChange?.Invoke();
        Data.OpenCondition.check(Defines.OpenConditionType.clear_guide_quest);
    }

    public void complete()
    {
        if (currentConfig != null) Data.Item.addCount(currentConfig.reward_item_no, currentConfig.reward_item_amount, true, false);
        change();
        ContentNoti.check_quest_guide_reward();
    }

    public void change()
    {
        StateHooks.guideStop?.Invoke();
        int i;
        // Off the main chain, the place is found again through lastMainNo. With main quests 1, 2
        // and 3 and lastMainNo 3, i is 2, no successor exists and a random quest is drawn; a
        // fourth row would be taken up first.
        if (currentConfig == null || !isMain(currentConfig))
            i = mainQuestLst.FindIndex(q => q.no == lastMainNo);
        else
        {
            i = mainQuestLst.IndexOf(currentConfig);
            lastMainNo = Math.Max(lastMainNo, currentConfig.no);
        }
        if (i >= 0 && i + 1 < mainQuestLst.Count)
        {
            currentConfig = mainQuestLst[i + 1];
            lastMainNo = Math.Max(lastMainNo, currentConfig.no);
        }
        else
        {
            currentConfig = getRandQuest();
            if (currentConfig != null) randomQuestCnt++;
        }
        refreshCountData();
        showGuide();
    }

    public void showGuide()
    {
        var q = currentConfig;
        if (q == null || q.indicate_location_no <= 0 || Count >= q.quest_count) return;
        if (q.indicate_location_no == LocationSkillBar) StateHooks.guidePlaySkillAuto?.Invoke(q);
        else StateHooks.guidePlay?.Invoke(q);
    }

    public override void onChangeCount(DataQuestCount cData)
    {
        base.onChangeCount(cData);
        ContentNoti.check_quest_guide_reward();
    }

    public void dailyClear()
    {
        randomQuestCnt = 0;
        // With no current quest, complete pays nothing and only lets change pick a new one.
        if (currentConfig == null) complete();
        else actionQuestChange?.Invoke();
    }

    public bool isFinished()
    {
        if (currentConfig != null) return false;
        return !mainQuestLst.Any(q => q.no > lastMainNo);
    }

    public InfoQuestGuide? getRandQuest()
    {
        int perDay = Config.settings?.RandomGuideCountPerDay ?? 0;
        // Without settings the daily limit is 0 and nothing is drawn.
        if (randomQuestCnt >= perDay || randomQuestLst.Count == 0) return null;
        int r = Rand.Range(0, randomRatioSum);
        int i = WeightedPick.IndexFor(randomQuestLst, q => q.ratio, r);
        return i < 0 ? null : randomQuestLst[i];
    }
}
