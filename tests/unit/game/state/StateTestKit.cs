using Tovrin.Platform;
using Tovrin.Platform.Storage;

namespace Tovrin.Tests.Game.State;

/// <summary>A random source that gives the draws a test lists, in order, and fails when they run out.</summary>
public sealed class ScriptedRandom : IRandomSource
{
    readonly Queue<int> ints;
    public ScriptedRandom(params int[] draws) => ints = new Queue<int>(draws);
    public int Range(int lo, int hi)
    {
        if (hi <= lo) return lo;
        Assert.True(ints.Count > 0, "the test gave too few draws");
        int r = ints.Dequeue();
        Assert.InRange(r, lo, hi - 1);
        return r;
    }
    public float Range(float a, float b) => throw new InvalidOperationException("no float draws scripted");
    public int Left => ints.Count;
}

/// <summary>Sets the game clock (UTC+9) and forgets every manager record, hook and random script between tests.</summary>
public sealed class StateScope : IDisposable
{
    readonly FixedClock clock;
    readonly IDeviceClock oldClock = DeviceClock.Source;
    readonly IRandomSource oldRandom = Rand.Source;
    readonly string prefsDir = Tovrin.Headless.ScratchFolders.New("state");

    public StateScope(DateTime gameTime)
    {
        Data.clearAll();
        StateHooks.showReward = null;
        StateHooks.showNotice = null;
        StateHooks.savePlayerDataLocal = null;
        StateHooks.showPowerSave = null;
        StateHooks.autoPowerSaveSecIndex = null;
        StateHooks.isTouching = null;
        // A game run before this one left the chat installed; state tests run without services.
        StateHooks.sendChat = null;
        GlobalTime.serverOffset = TimeSpan.Zero;
        clock = new FixedClock(DateTime.SpecifyKind(gameTime - TimeSpan.FromHours(9), DateTimeKind.Utc));
        DeviceClock.Source = clock;
        Directory.CreateDirectory(prefsDir);
        Prefs.Store = new PreferenceStore(new DataFolder(prefsDir));
    }

    /// <summary>The game clock now.</summary>
    public DateTime Now
    {
        get => GlobalTime.now;
        set => clock.UtcNow = DateTime.SpecifyKind(value - TimeSpan.FromHours(9), DateTimeKind.Utc);
    }

    public void Advance(TimeSpan by) => clock.Advance(by);

    public void Script(params int[] draws) => Rand.Source = new ScriptedRandom(draws);

    public void Dispose()
    {
        Data.clearAll();
        DeviceClock.Source = oldClock;
        Rand.Source = oldRandom;
        try { Directory.Delete(prefsDir, true); } catch (IOException) { }
    }
}
