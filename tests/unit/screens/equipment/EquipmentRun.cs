using Tovrin.Game.State;
using Tovrin.Game.UI;
using Tovrin.Headless;
using Tovrin.Tests.Game.Tables;
using Tovrin.Tests.Online;

namespace Tovrin.Tests.Screens.Equipment;

/// <summary>
/// The whole game on a new account, with the equipment screen opened from the main display's menu as a player opens
/// it. Pictures go to TOVRIN_LOOK when it names a folder.
/// </summary>
public sealed class EquipmentRun : IDisposable
{
    readonly GameFixture fx = new();

    public EquipmentRun()
    {
        Run = fx.Start();
        Run.EnterGame();
    }

    public GameRun Run { get; private set; }
    public Driver Driver => Run.Driver;
    public PopupItem? Screen => PopupManager.getPopup<PopupItem>();

    public PopupItem Open()
    {
        Driver.Click("BtnItem");
        Run.Host.WaitUntil(() => Driver.Exists("Wp1"), 5, "the equipment screen");
        Seconds(0.3f);
        return Screen!;
    }

    /// <summary>Quits as the window's closing does, and starts the game again on the same data folder.</summary>
    public void Restart()
    {
        Run.Close();
        GameFixture.ForgetLogin();
        Run = fx.Start();
        Run.EnterGame();
    }

    public void Seconds(float s) => Run.Host.Step(Math.Max(1, (int)MathF.Ceiling(s / HeadlessHost.DefaultDelta)));

    public void CloseScreen()
    {
        Driver.Click(UiNames.Close);
        Run.Host.WaitUntil(() => Screen is null or { IsActiveAndEnabled: false }, 5, "the equipment screen to close");
    }

    /// <summary>Closes whatever reward popup or notice a step opened, as a player taps it away.</summary>
    public void DismissPopups()
    {
        foreach (var p in PopupManager.popups.ToList())
            if (p is not PopupItem && PoolUtil.valid(p)) p.close();
        Seconds(0.5f);
    }

    public void Look(string name)
    {
        var dir = Environment.GetEnvironmentVariable("TOVRIN_LOOK");
        if (string.IsNullOrEmpty(dir)) return;
        Directory.CreateDirectory(dir);
        Run.Host.SavePng(Path.Combine(dir, name + ".png"));
    }

    public void Dispose()
    {
        Run.Dispose();
        fx.Dispose();
        TableFixture.ClearClientFiles();
    }
}
