using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.UI;
using Tovrin.Headless;

namespace Tovrin.Tools.Tour;

/// <summary>
/// The quest bar and the guide pointer: the first quest's pointer on the menu and then on the growth card, the goal
/// reached and claimed, the bar folded and unfolded.
/// </summary>
sealed class QuestBarTour : ITourStop
{
    const int TourGold = 50_000;

    public int Order => 200;

    public void Run(GameRun run, Action<string> take)
    {
        var d = run.Driver;
        run.Host.Step(60);
        take("quest-bar-pointer");
        Data.Item.addCount(Defines.ItemNo.gold, TourGold);
        d.Click("BtnGrowth");
        run.Host.WaitUntil(() => d.Exists("BtnGrow1"), 5, "the growth screen");
        run.Host.Step(30);
        take("guide-pointer-on-card");
        // The card the hand marks: the growth line of the hero's stance.
        d.Hold(Game.Screens.Guide.UIGuideQuest.inst?.Target?.Name ?? "BtnGrow1", 3);
        d.Click(UiNames.Close);
        run.WaitGone<PopupPlayerState>(5, "the growth screen to close");
        take("quest-bar-reached");
        d.Click("RewardParent/" + UIRewardItem.TemplateName);
        run.Host.Step(60);
        take("quest-bar-claimed");
        PopupManager.closeTop();
        run.Host.Step(30);
        d.Click("BtnQuestFold");
        take("quest-bar-folded");
        d.Click("BtnQuest");
        run.Host.Step(20);
    }
}
