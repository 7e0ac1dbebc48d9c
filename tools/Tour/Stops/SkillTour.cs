using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.UI;
using Tovrin.Headless;

namespace Tovrin.Tools.Tour;

/// <summary>The skill screen: a skill without its book and one with it, the book claimed as a new skill, levelled by a hold, placed in a slot and saved on closing.</summary>
sealed class SkillTour : ITourStop
{
    const int Book = 20101, Books = 3, TourGold = 500_000;

    public int Order => 250;

    public void Run(GameRun run, Action<string> take)
    {
        var d = run.Driver;
        Data.Item.addCount(Book, Books);
        Data.Item.addCount(Defines.ItemNo.gold, TourGold);
        d.Click("BtnSkill");
        run.Host.WaitUntil(() => d.Exists("Skill101"), 5, "the skill screen");
        take("skills");
        // A skill without its book says where books come from; one with its book offers to learn it.
        d.Click("Skill102/Icon");
        run.Host.Step(20);
        take("skills-not-owned");
        d.Click("Skill101/Icon");
        run.Host.Step(20);
        take("skills-to-learn");
        d.Click("BtnLearn");
        run.Host.Step(60);
        take("skills-claimed");
        d.Click(UiNames.Ok);
        run.Host.WaitUntil(() => PopupManager.getPopup<PopupReward>() is not { IsActiveAndEnabled: true }, 5, "the reward popup to close");
        d.Hold("BtnLevelup", 3);
        take("skills-levelled");
        d.Click("EditSlot0");
        d.Drag("EditSlot0", 0, 40);
        take("skills-placed");
        d.Click("BtnStance");
        take("skills-melee");
        d.Click(UiNames.Close);
        take("skills-ask-save");
        d.Click(UiNames.Ok);
        run.WaitGone<PopupSkillSlot>(5, "the skill screen to close");
        run.WaitGone<PopupNoti>(10, "the saved notice to go");
    }
}
