using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.UI;
using Tovrin.Headless;

namespace Tovrin.Tools.Tour;

/// <summary>
/// The growth screen: a card held to level up, the class tab (shut, then open), a talent pack learned with its detail
/// (a talent learned, raised and its attributes rolled), relics combined with a first reward, and the stat sheet.
/// </summary>
sealed class GrowthTour : ITourStop
{
    const int TourGold = 200_000, Essences = 200, Crystals = 1_000, RelicCombines = 5;

    public int Order => 300;

    public void Run(GameRun run, Action<string> take)
    {
        var d = run.Driver;
        Data.Item.addCount(Defines.ItemNo.gold, TourGold);
        d.Click("BtnGrowth");
        run.Host.WaitUntil(() => d.Exists("BtnGrow1"), 5, "the growth screen");
        take("growth");
        d.Hold("BtnGrow1", 2);
        take("growth-held");
        Classes(run, take);
        Talents(run, take);
        Relics(run, take);
        d.Click("Tab0");
        d.Click("BtnDetail");
        take("growth-stat-sheet");
        d.Click("BtnDetailClose");
        d.Click(UiNames.Close);
        run.WaitGone<PopupPlayerState>(5, "the growth screen to close");
    }

    // A new account meets the classes shut as well, until the guide quest before them is done.
    static void Classes(GameRun run, Action<string> take)
    {
        var d = run.Driver;
        if (!Data.OpenCondition.isUseable(Defines.ContentOpenCondType.char_grow_class_btn))
        {
            d.Click("Tab1");
            run.Host.Step(20);
            take("growth-class-locked");
            Data.OpenCondition.setUseable(Defines.ContentOpenCondType.char_grow_class_btn);
            run.Host.Step(200);
        }
        d.Click("Tab1");
        take("growth-tab1");
    }

    static void Talents(GameRun run, Action<string> take)
    {
        var d = run.Driver;
        d.Click("Tab2");
        take("growth-tab2");
        Data.Item.addCount(3006, Essences);
        d.Click("BtnTalentLearn1");
        run.Host.Step(30);
        take("growth-talent-learned");
        d.Click(UiNames.Ok);
        d.Click("BtnTalentDetail1");
        run.Host.WaitUntil(() => d.Exists("BtnTalentGet1"), 5, "the talent detail");
        take("talent-detail");
        d.Click("BtnTalentGet1");
        d.Hold("BtnTalentLevelup1", 2);
        Data.Item.addCount(Defines.ItemNo.crystal, Crystals);
        d.Click("BtnRandAtt");
        d.Click("BtnRandAtt");
        run.Host.Step(30);
        take("talent-detail-rolled");
        d.Click("TalentDetail/" + UiNames.Close);
        run.Host.Step(20);
    }

    static void Relics(GameRun run, Action<string> take)
    {
        var d = run.Driver;
        var first = Data.Equip.holyMap.Values.First().config;
        Data.Item.addCount(first.item_no, first.req_combine_amount * RelicCombines);
        // A new account meets the relics shut: the tab's cover says what opens them.
        if (!Data.OpenCondition.isUseable(Defines.ContentOpenCondType.char_grow_holyrelic_btn))
        {
            d.Click("Tab3");
            run.Host.Step(20);
            take("growth-relic-locked");
            Data.OpenCondition.setUseable(Defines.ContentOpenCondType.char_grow_holyrelic_btn);
            run.Host.Step(200);
        }
        d.Click("Tab3");
        take("growth-tab3");
        d.Hold("BtnHoly" + first.no.ToString(System.Globalization.CultureInfo.InvariantCulture), 2);
        take("growth-relic-combined");
        d.Click("HolyReward");
        run.Host.Step(40);
        take("growth-relic-first-reward");
        PopupManager.closeTop();
        run.Host.Step(20);
    }
}
