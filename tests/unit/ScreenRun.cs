using Tovrin.Headless;
using Tovrin.Tests.Online;

namespace Tovrin.Tests;

/// <summary>
/// A whole game on a new account, entered by the guest login on a data folder of its own: what the tests through
/// the real screens stand on. A screen's own run derives from it for its buttons and unlocks (<see cref="Entered"/>).
/// Pictures are saved when TOVRIN_LOOK names a folder, for looking by eye.
/// </summary>
public class ScreenRun : IDisposable
{
    readonly GameFixture fx;
    readonly bool ownsFixture;

    public ScreenRun() : this(new GameFixture(), ownsFixture: true) { }

    /// <summary>A run on a fixture's data folder, started at a given time (a later start is a later login).</summary>
    public ScreenRun(GameFixture fixture, bool ownsFixture = false, DateTime? startUtc = null, bool keepStartPopups = false,
        Action<Tovrin.Services.LocalServices>? beforeStart = null)
    {
        fx = fixture;
        this.ownsFixture = ownsFixture;
        Run = GameRun.Start(fx.DataRoot, GameFixture.Packages, startUtc: startUtc, beforeStart: beforeStart);
        // A run that fails on its way in is let go here, as no test gets it to dispose: left behind, its screens
        // would still listen to the game's signals and fail the tests after it.
        try
        {
            Run.EnterGame(keepStartPopups);
            Entered();
        }
        catch
        {
            Release();
            throw;
        }
    }

    public GameFixture Fixture => fx;
    public GameRun Run { get; private set; }
    public Driver Driver => Run.Driver;

    /// <summary>After each entry into the game, the first and every restart's: what the run opens or sets.</summary>
    protected virtual void Entered() { }

    /// <summary>Quits as the window's closing does, and starts the game again on the same data folder.</summary>
    public void Restart()
    {
        Run.Close();
        GameFixture.ForgetLogin();
        Run = fx.Start();
        Run.EnterGame();
        Entered();
    }

    public static bool Showing<T>() where T : PopupBase => PopupManager.getPopup<T>() is { IsActiveAndEnabled: true };

    /// <summary>Presses OK on the reward popup, when one shows, and waits until it has gone.</summary>
    public void CloseReward()
    {
        if (!Showing<PopupReward>()) return;
        Seconds(1);
        Driver.Click(UiNames.Ok);
        Run.Host.WaitUntil(() => !Showing<PopupReward>(), 5, "the reward popup to close");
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

    public virtual void Dispose()
    {
        Release();
        GC.SuppressFinalize(this);
    }

    void Release()
    {
        Run.Dispose();
        // What the run opened is forgotten with it, for the next test's new account.
        Data.OpenCondition.completeSet.Clear();
        if (ownsFixture) fx.Dispose();
    }
}
