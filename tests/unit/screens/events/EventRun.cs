using Tovrin.Game.Screens.Events;
using Tovrin.Headless;
using Tovrin.Platform.UI;
using Tovrin.Tests.Online;

namespace Tovrin.Tests.Screens.Events;

/// <summary>
/// A whole game on a new account, in the main stages, with the event dungeon button open to it and every story seen.
/// Pictures are saved when TOVRIN_LOOK names a folder.
/// </summary>
public sealed class EventRun : IDisposable
{
    public const int Plain = 11, Hunt = 12, Climb = 13;
    readonly GameFixture fx = new();

    public EventRun()
    {
        // A battle test may have taken the run's hand-back to these screens away.
        EventScreenTemplates.installRunScreens();
        Run = fx.Start();
        Run.EnterGame();
        Data.OpenCondition.setUseable(Defines.ContentOpenCondType.evt_dungeon_btn);
        foreach (int no in Config.evtScenaPack.Keys) Data.Stage.setEvtShown(no);
        Run.Host.Step(10);
    }

    public GameRun Run { get; }
    public Driver Driver => Run.Driver;

    public static DataEvtDungeon Dungeon(int contentType) => Data.EventDungeon.getDungeonData((Defines.ContentType)contentType)!;
    public static InfiniteNumber Count(int itemNo) => Data.Item.getCount(itemNo);
    public static void Give(int itemNo, InfiniteNumber n) => Data.Item.addCount(itemNo, n, false);
    public static void Set(int itemNo, InfiniteNumber n) => Data.Item.setCount(itemNo, n);

    public const int PlainTicket = 3026, HuntTicket = 3027, ClimbTicket = 3028, AdTicket = 3036, Candy = 3029, Crystal = 3002;

    /// <summary>The festival category's row, which a test may reschedule (the next login reads the tables afresh).</summary>
    public static InfoEvtDungeonCategoryPack Festival => Config.getEvtDungeonCatPack(1);

    /// <summary>A yyMMddHH schedule value this many hours from the game clock's current hour.</summary>
    public static uint HoursFromNow(int hours)
    {
        var t = GlobalTime.now.AddHours(hours);
        return uint.Parse(t.ToString("yyMMddHH", System.Globalization.CultureInfo.InvariantCulture), System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>The text of the short notice showing, or empty.</summary>
    public static string Notice() => PopupManager.getPopup<PopupNoti>() is { IsActiveAndEnabled: true } n ? n.lbTitle.Text : "";

    public static bool Showing<T>() where T : PopupBase => PopupManager.getPopup<T>() is { IsActiveAndEnabled: true };

    public PopupEventDungeon OpenList()
    {
        if (!Driver.Exists("BtnEventDungeon"))
        {
            Driver.Click("BtnMenu");
            Seconds(0.3f);
        }
        Driver.Click("BtnEventDungeon");
        Run.Host.WaitUntil(Showing<PopupEventDungeon>, 5, "the event list");
        Seconds(0.5f);
        return PopupManager.getPopup<PopupEventDungeon>()!;
    }

    /// <summary>From the list, the detail of the festival group's dungeon at <paramref name="index"/>.</summary>
    public PopupEventDungeonDetail OpenDetail(int index)
    {
        OpenList();
        for (int i = 0; i < index; i++) Driver.Click("BtnRight");
        Driver.Click("BtnSelect");
        Run.Host.WaitUntil(Showing<PopupEventDungeonDetail>, 5, "the event detail");
        Seconds(0.5f);
        return PopupManager.getPopup<PopupEventDungeonDetail>()!;
    }

    /// <summary>A tap on the middle of a node that has no unique name.</summary>
    public void Tap(Tovrin.Platform.Node node)
    {
        var rect = Driver.Probe!.ScreenRect(node)!.Value;
        var at = new System.Numerics.Vector2(MathF.Floor(rect.X + rect.Width / 2), MathF.Floor(rect.Y + rect.Height / 2));
        var input = Run.Host.Engine.Input;
        input.Push(new Tovrin.Platform.InputEvent(Tovrin.Platform.InputKind.PointerDown, at));
        Run.Host.Step();
        input.Push(new Tovrin.Platform.InputEvent(Tovrin.Platform.InputKind.PointerUp, at));
        Run.Host.Step();
    }

    /// <summary>Two taps on the same spot, a frame apart, as a quick double click lands: the second on whatever is there then.</summary>
    public void DoubleClick(string name)
    {
        var rect = Driver.Probe!.ScreenRect(Driver.Find(name)!)!.Value;
        var at = new System.Numerics.Vector2(MathF.Floor(rect.X + rect.Width / 2), MathF.Floor(rect.Y + rect.Height / 2));
        Driver.Click(name);
        var input = Run.Host.Engine.Input;
        input.Push(new Tovrin.Platform.InputEvent(Tovrin.Platform.InputKind.PointerDown, at));
        Run.Host.Step();
        input.Push(new Tovrin.Platform.InputEvent(Tovrin.Platform.InputKind.PointerUp, at));
        Run.Host.Step();
    }

    public bool Enabled(string name) => Driver.Find(name)!.Get<Button>()!.Interactable;
    /// <summary>Shown as unusable while still taking taps, so that it can say why.</summary>
    public bool Greyed(string name) => Driver.Find(name)!.Get<Button>()!.LooksDisabled;
    public string Text(string name) => Driver.Find(name)!.Get<Tovrin.Platform.Text.Label>()!.Text;
    public bool Shows(string name) => Driver.Exists(name);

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
