using Tovrin.Game.Screens.Anthill;

namespace Tovrin.Tests.Screens.Anthill;

/// <summary>
/// A whole game on a new account in the main stages, with every anthill open and the anthill screen a click away.
/// </summary>
public sealed class AnthillRun : ScreenRun
{
    public const int Pass = 3005, AdPass = 3035;

    protected override void Entered()
    {
        Data.OpenCondition.setUseable(Defines.ContentOpenCondType.dungeon_lobby_btn);
        for (int k = 0; k < 7; k++) Data.OpenCondition.setUseable(PopupDungeonAnt.OpenCondition(Defines.ContentType.dungeon_anthill_01 + k));
        // Every refill period starts now, so the counts a test sets stay as set.
        foreach (var t in Data.Dungeon.ticketMap.Values) t.startedTime = GlobalTime.ticks;
    }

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

    public static string Notice() => PopupManager.getPopup<PopupNoti>() is { IsActiveAndEnabled: true } n ? n.lbTitle.Text : "";

    public static void Own(int itemNo, InfiniteNumber count) => Data.Item.setCount(itemNo, count);
}
