using Tovrin.Tests.Online;

namespace Tovrin.Tests.Screens.Mail;

/// <summary>
/// A whole game on a new account, in the main stages, with the menu's second floor a click away. The mail, pass,
/// achievement, attendance and ranking tests share it.
/// </summary>
public sealed class MenuRun : ScreenRun
{
    public MenuRun() { }

    /// <summary>A run on a fixture's data folder, started at a given time (a later start is a later login).</summary>
    public MenuRun(GameFixture fixture, bool ownsFixture = false, DateTime? startUtc = null, bool keepStartPopups = false,
        Action<Tovrin.Services.LocalServices>? beforeStart = null) : base(fixture, ownsFixture, startUtc, keepStartPopups, beforeStart)
    {
        if (keepStartPopups) Seconds(0.5f);
    }

    /// <summary>Taps a button of the menu's second floor and waits until its screen shows.</summary>
    public T Open<T>(string button) where T : PopupBase
    {
        // A button of the same name may sit hidden in a closed screen: the menu opens unless the button shows.
        if (Driver.Find(button) is not { ActiveInHierarchy: true })
        {
            Driver.Click("BtnMenu");
            Seconds(0.5f);
        }
        Driver.Click(button);
        Run.Host.WaitUntil(Showing<T>, 5, typeof(T).Name);
        Seconds(0.5f);
        return PopupManager.getPopup<T>()!;
    }

    /// <summary>The driver's path to a widget somewhere inside a named cell: the cell's name, then the path below it.</summary>
    public string In(string cell, string child)
    {
        var head = Driver.Find(cell) ?? throw new Tovrin.Headless.HeadlessFailure($"no cell named '{cell}'");
        var node = head.FindDeep(child) ?? throw new Tovrin.Headless.HeadlessFailure($"'{cell}' holds no '{child}'");
        var parts = new List<string>();
        for (var n = node; n != head; n = n.Parent!) parts.Add(n.Name);
        parts.Add(cell);
        parts.Reverse();
        return string.Join('/', parts);
    }

    public string Label(string cell, string child) => Driver.ReadLabel(In(cell, child));

    public void Click(string cell, string child) => Driver.Click(In(cell, child));

    /// <summary>Closes every popup by its close button, newest first.</summary>
    public void CloseAll()
    {
        for (int i = 0; i < 8 && Driver.Exists("BtnClose"); i++)
        {
            if (Showing<PopupReward>()) CloseReward();
            else Driver.Click("BtnClose");
            Seconds(0.5f);
        }
    }

    /// <summary>The item numbers the reward popup lists now, in its order.</summary>
    public static List<int> RewardShown()
    {
        var popup = PopupManager.getPopup<PopupReward>();
        return popup is not { IsActiveAndEnabled: true } ? [] : popup.itemLst.Select(i => i.itemNo).ToList();
    }

    /// <summary>Moves the game on by a span in one frame, as a long absence with the game open would.</summary>
    public void Jump(TimeSpan span) => Run.Host.Step(1, (float)span.TotalSeconds);
}
