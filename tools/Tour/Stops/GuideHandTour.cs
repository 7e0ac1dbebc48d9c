using Tovrin.Game.Screens.Guide;
using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Headless;

namespace Tovrin.Tools.Tour;

/// <summary>
/// The hand on a few guide quests that once showed none: a fight's quest on the attack's growth card, the blessing
/// quest on the buff bar, the bag quest on the menu and then its second floor. Last, since moving the chain opens
/// the contents of the quests passed.
/// </summary>
sealed class GuideHandTour : ITourStop
{
    public int Order => 900;

    public void Run(GameRun run, Action<string> take)
    {
        var d = run.Driver;
        var guide = Data.Quest.dataQuestGuide;
        void To(Config.QuestType type, string shot)
        {
            int i = guide.mainQuestLst.FindIndex(q => q.quest_type == type);
            guide.setQuest(guide.mainQuestLst[i - 1]);
            guide.change();
            // The tour did much of what the quests ask already: each is shown from its start, as a new player meets it.
            guide.dataCount!.count = 0;
            Game.UI.UIManager.inst!.questBar.refreshCnt();
            guide.showGuide();
            // The banners of what the quests passed open stand over the top of the screen for a while.
            run.Host.WaitUntil(() => Game.UI.PopupManager.popups.TrueForAll(p => !Game.UI.PoolUtil.valid(p)), 30, "the opening banners to go");
            run.Host.Step(30);
            take(shot);
        }
        To(Config.QuestType.clear_stage, "guide-hand-fight");
        To(Config.QuestType.enter_ui_buff_blessing, "guide-hand-blessing");
        To(Config.QuestType.bag_expand_all, "guide-hand-bag");
        d.Click(UIGuideQuest.inst!.Target!.Name);
        run.Host.Step(30);
        take("guide-hand-bag-floor");
        d.Click("BtnMenu");
        run.Host.Step(20);
    }
}
