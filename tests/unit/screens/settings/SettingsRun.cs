using Tovrin.Headless;
using Tovrin.Tests.Online;

namespace Tovrin.Tests.Screens.Settings;

/// <summary>
/// A whole game on its own data folder, entered as a guest, with the settings a click away; it can be stopped and
/// started again on the same folder. Pictures are saved when TOVRIN_LOOK names a folder.
/// </summary>
public sealed class SettingsRun : IDisposable
{
    readonly GameFixture fx = new();
    readonly DateTime? start;

    public SettingsRun(bool enter = true, DateTime? start = null)
    {
        this.start = start;
        Run = Start();
        if (enter) Run.EnterGame();
    }

    GameRun Start() => GameRun.Start(fx.DataRoot, GameFixture.Packages, startUtc: start);

    public GameRun Run { get; private set; }
    public Driver Driver => Run.Driver;
    public Tovrin.Services.LocalServices Services => Run.Services;

    /// <summary>Quits the game and starts it again on the same data folder, back in the main display.</summary>
    public void Restart(bool enter = true)
    {
        Run.Close();
        GameFixture.ForgetLogin();
        Run = Start();
        if (enter) Run.EnterGame();
    }

    public PopupSetting OpenSettings()
    {
        if (!Driver.Exists("BtnSetting"))
        {
            Driver.Click("BtnMenu");
            Seconds(0.5f);
        }
        Driver.Click("BtnSetting");
        Run.Host.WaitUntil(() => Showing<PopupSetting>(), 5, "the settings");
        Seconds(0.5f);
        return PopupManager.getPopup<PopupSetting>()!;
    }

    public static bool Showing<T>() where T : PopupBase => PopupManager.getPopup<T>() is { IsActiveAndEnabled: true };

    /// <summary>The text of the newest notice still open, or none.</summary>
    public static string? NoticeText() =>
        PopupManager.popups.OfType<PopupNoti>().LastOrDefault(p => PoolUtil.valid(p) && p.IsActiveAndEnabled)?.lbTitle.Text;

    public void Seconds(float s) => Run.Host.Step(Math.Max(1, (int)(s * 60)));

    /// <summary>Steps until the condition holds, failing after so many seconds.</summary>
    public void Until(Func<bool> condition, string what, float seconds = 10) => Run.Host.WaitUntil(condition, seconds, what);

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
    }
}
