using Tovrin.Game.Screens.Anthill;
using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.UI;
using Tovrin.Game.Values;
using Tovrin.Headless;
using Tovrin.Tests.Online;

namespace Tovrin.Tests.Screens.Anthill;

/// <summary>
/// A whole game on a new account in the main stages, with every anthill open and the anthill screen a click away.
/// Pictures are saved when TOVRIN_LOOK names a folder, for looking by eye.
/// </summary>
public sealed class AnthillRun : IDisposable
{
    public const int Pass = 3005, AdPass = 3035;
    readonly GameFixture fx = new();

    public AnthillRun()
    {
        Run = fx.Start();
        Run.EnterGame();
        Data.OpenCondition.setUseable(Defines.ContentOpenCondType.dungeon_lobby_btn);
        for (int k = 0; k < 7; k++) Data.OpenCondition.setUseable(PopupDungeonAnt.OpenCondition(Defines.ContentType.dungeon_anthill_01 + k));
        // Every refill period starts now, so the counts a test sets stay as set.
        foreach (var t in Data.Dungeon.ticketMap.Values) t.startedTime = GlobalTime.ticks;
    }

    public GameRun Run { get; }
    public Driver Driver => Run.Driver;

    public static DataDungeon Dungeon(int kind) => Data.Dungeon.getDungeonData(Defines.ContentType.dungeon_anthill_01 + kind - 1)!;

    public PopupDungeonAnt Open()
    {
        Driver.Click("BtnDungeon");
        Run.Host.WaitUntil(() => Showing<PopupDungeonAnt>(), 5, "the anthill screen");
        Seconds(0.5f);
        return PopupManager.getPopup<PopupDungeonAnt>()!;
    }

    /// <summary>Taps a kind's card on the list.</summary>
    public PopupDungeonAnt Kind(int kind)
    {
        Driver.Click("Ant" + kind.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Seconds(0.5f);
        return PopupManager.getPopup<PopupDungeonAnt>()!;
    }

    public static T Panel<T>() where T : PopupDungeonAntMain_Sub => (T)PopupManager.getPopup<PopupDungeonAnt>()!.main.current!;

    public static bool Showing<T>() where T : PopupBase => PopupManager.getPopup<T>() is { IsActiveAndEnabled: true };

    public static string Notice() => PopupManager.getPopup<PopupNoti>() is { IsActiveAndEnabled: true } n ? n.lbTitle.Text : "";

    public static void Own(int itemNo, InfiniteNumber count) => Data.Item.setCount(itemNo, count);

    public static InfiniteNumber Count(int itemNo) => Data.Item.getCount(itemNo);

    public void CloseReward()
    {
        if (!Showing<PopupReward>()) return;
        Seconds(1);
        Driver.Click(UiNames.Ok);
        Run.Host.WaitUntil(() => !Showing<PopupReward>(), 5, "the reward popup to close");
    }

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
