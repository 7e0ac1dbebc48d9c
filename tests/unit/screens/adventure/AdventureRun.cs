using static Tovrin.Game.Tables.Defines;

namespace Tovrin.Tests.Screens.Adventure;

/// <summary>
/// A whole game on a new account with the adventure open to it: opening the screen and its tabs by the menu.
/// </summary>
public sealed class AdventureRun : ScreenRun
{
    protected override void Entered()
    {
        foreach (var open in new[] { ContentOpenCondType.adventure_lobby_btn, ContentOpenCondType.adventure_hunting_quest_btn,
                     ContentOpenCondType.adventure_delivery_btn, ContentOpenCondType.adventure_search_btn, ContentOpenCondType.adventure_research_btn })
            Data.OpenCondition.setUseable(open);
    }

    public PopupAdventure Open()
    {
        if (!Driver.Exists("BtnAdventure"))
        {
            Driver.Click("BtnMenu");
            Seconds(0.5f);
        }
        Driver.Click("BtnAdventure");
        Run.Host.WaitUntil(() => Showing<PopupAdventure>(), 5, "the adventure screen");
        Seconds(0.5f);
        return PopupManager.getPopup<PopupAdventure>()!;
    }

    public void Tab(string button)
    {
        Driver.Click(button);
        Seconds(0.5f);
    }

    public void Close()
    {
        Driver.Click(UiNames.Close);
        Seconds(0.5f);
    }

    /// <summary>Presses OK on the popup on top (a confirmation or a reward) and waits for it to go.</summary>
    public void Ok()
    {
        Seconds(0.6f);
        Driver.Click(UiNames.Ok);
        Seconds(0.5f);
    }
}
