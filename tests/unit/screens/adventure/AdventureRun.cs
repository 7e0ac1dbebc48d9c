using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.UI;
using Tovrin.Game.Values;
using Tovrin.Headless;
using Tovrin.Tests.Online;
using static Tovrin.Game.Tables.Defines;

namespace Tovrin.Tests.Screens.Adventure;

/// <summary>
/// A whole game on a new account with the adventure open to it: opening the screen and its tabs by the menu, and
/// pictures saved when TOVRIN_LOOK names a folder.
/// </summary>
public sealed class AdventureRun : IDisposable
{
    readonly GameFixture fx = new();

    public AdventureRun()
    {
        Run = fx.Start();
        Run.EnterGame();
        foreach (var open in new[] { ContentOpenCondType.adventure_lobby_btn, ContentOpenCondType.adventure_hunting_quest_btn,
                     ContentOpenCondType.adventure_delivery_btn, ContentOpenCondType.adventure_search_btn, ContentOpenCondType.adventure_research_btn })
            Data.OpenCondition.setUseable(open);
    }

    public GameRun Run { get; }
    public Driver Driver => Run.Driver;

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

    public static bool Showing<T>() where T : PopupBase => PopupManager.getPopup<T>() is { IsActiveAndEnabled: true };

    /// <summary>Presses OK on the popup on top (a confirmation or a reward) and waits for it to go.</summary>
    public void Ok()
    {
        Seconds(0.6f);
        Driver.Click(UiNames.Ok);
        Seconds(0.5f);
    }

    public static void Give(int itemNo, InfiniteNumber amount) => Data.Item.addCount(itemNo, amount, false);
    public static InfiniteNumber Count(int itemNo) => Data.Item.getCount(itemNo);

    public void Seconds(float s) => Run.Host.Step(Math.Max(1, (int)(s * 60)));

    public void Look(string name)
    {
        var dir = Environment.GetEnvironmentVariable("TOVRIN_LOOK");
        if (string.IsNullOrEmpty(dir)) return;
        Directory.CreateDirectory(dir);
        Run.Host.SavePng(Path.Combine(dir, name + ".png"));
    }

    public void Dispose()
    {
        Data.OpenCondition.completeSet.Clear();
        Run.Dispose();
        fx.Dispose();
    }
}
