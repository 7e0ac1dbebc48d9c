/*
 * Takes the summon screen through one weapon draw, automatic summoning until it stops by itself,
 * and the rates and level reward views. The contents are opened and the scrolls added in the data
 * first, because the summon button and the draws depend on them. The result popup's own state, not
 * a fixed time, tells when a draw is over.
 */
using Tovrin.Game.Screens.Summon;
using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.UI;
using Tovrin.Headless;
using static Tovrin.Game.Tables.Defines;

namespace Tovrin.Tools.Tour;

/// <summary>The summon screen: ten weapons drawn and revealed, automatic summoning to the end, the rates and the level rewards.</summary>
sealed class SummonTour : ITourStop
{
    const int Scrolls = 30, ScrollItem = 3003;

    public int Order => 400;

    public void Run(GameRun run, Action<string> take)
    {
        var d = run.Driver;
        // A new save opens summons with its third guide quest; the tour opens them and hands over the scrolls at once.
        foreach (var open in new[] { ContentOpenCondType.summon_lobby_btn, ContentOpenCondType.summon_weapon_btn, ContentOpenCondType.summon_armor_btn })
            Data.OpenCondition.setUseable(open);
        Data.Item.addCount(ScrollItem, Scrolls);
        d.Click("BtnGacha");
        run.Host.WaitUntil(() => d.Exists(PopupSummonWas.PanelName(SummonCategory.Weapon)), 5, "the summon screen");
        run.Host.Step(30);
        take("summon");
        d.Click(UISummon.ButtonName(SummonCategory.Weapon, 2));
        // A short step count, so that the picture falls during the reveal; the wait below then
        // lets it finish.
        run.Host.Step(20);
        take("summon-reveal");
        // The pattern fails on null, so this waits for the popup to exist as well as for its
        // effect to end.
        run.Host.WaitUntil(() => PopupManager.getPopup<PopupSummonResult>() is { playingEffect: false }, 20, "the reveal");
        take("summon-result");
        d.Click("BtnAuto");
        // Both conditions are needed: the effect also stops between two automatic draws, while the
        // toggle is still on.
        run.Host.WaitUntil(() => PopupManager.getPopup<PopupSummonResult>() is { playingEffect: false, tgAuto.isOn: false }, 60, "automatic summoning to end");
        run.Host.Step(30);
        take("summon-auto-end");
        d.Click("BtnOk");
        run.Host.Step(30);
        // The path starts at the weapon panel, which settles whose rates button is meant should
        // other panels hold one of the same name.
        d.Click($"{PopupSummonWas.PanelName(SummonCategory.Weapon)}/Well/Column/LevelButtons/BtnPercent");
        run.Host.Step(30);
        take("summon-rates");
        d.Click("BtnCat2");
        run.Host.Step(10);
        take("summon-rates-armour");
        // The rates view is closed by the category bar's own close name; UiNames.Close is kept for
        // the summon screen at the end.
        d.Click(SummonCategoryBar.CloseName);
        run.Host.Step(10);
        d.Click($"{PopupSummonWas.PanelName(SummonCategory.Weapon)}/Well/Column/LevelButtons/BtnLevelReward");
        run.Host.Step(30);
        take("summon-level-rewards");
        d.Click(SummonCategoryBar.CloseName);
        run.Host.Step(10);
        d.Click(UiNames.Close);
        run.WaitGone<PopupSummonWas>(5, "the summon screen to close");
    }
}
