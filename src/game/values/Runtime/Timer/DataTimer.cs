using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Platform;

namespace Tovrin.Game.Values;

/// <summary>
/// Drives what depends on the passing of the game clock while the game scene runs: hourly notices, power saving
/// after idle time, the 30-minute and one-hour checks, a check every second and the resets of a new game day. The
/// game day is the game clock shifted back by the reset hour.
/// </summary>
public partial class DataTimer : Component
{
    public enum ResetType { Day = 0, Week = 1, Month = 2 }

    public const long TicksPer30Min = 18_000_000_000;
    public const long TicksPer1Hour = 36_000_000_000;
    const long TicksPerSecond = 10_000_000;

    public static DataTimer? inst { get; private set; }

    DateTime lastPlayTime;
    long lastTickFor30Min;
    long lastTickFor1Hour;
    public int lastSec = -1;
    public long lastTouchTime;
    int lastHour = -1;
    bool running;

    public DataTimer() => inst = this;

    protected override bool WantsUpdate => true;

    protected override void Update()
    {
        if (running) step();
    }

    /// <summary>True from <see cref="setStart"/> until <see cref="setStop"/>.</summary>
    public bool isRunning => running;

    static TimeSpan resetShift => TimeSpan.FromHours(Config.settings?.resetHour ?? 0);

    public void setStart(long lastPlayTicks)
    {
        var from = lastPlayTicks == 0 ? GlobalTime.now : new DateTime(lastPlayTicks);
        lastPlayTime = from - resetShift;
        lastTouchTime = GlobalTime.ticks;
        running = true;
    }

    public static void setStop()
    {
        if (inst == null) return;
        if (inst.Node != null && !inst.IsDestroyed) inst.StopAllRoutines();
        inst.running = false;
    }

    /// <summary>
    /// Stamps the save's last play time, but only once the timer runs in this login: a save made while loading or
    /// during the opening story keeps the loaded time, so that the resets of the day still run when play starts.
    /// </summary>
    public static void stampLastPlayTime(OwnEnvironment env)
    {
        if (inst != null && inst.running) env.lastPlayTime = GlobalTime.ticks;
    }

    public static void testInitCall(ResetType rType)
    {
        switch (rType)
        {
            case ResetType.Day: resetDay(); break;
            case ResetType.Week: resetWeek(); break;
            case ResetType.Month: resetMonth(); break;
        }
    }

    /// <summary>One frame's checks, in their fixed order.</summary>
    internal void step()
    {
        var now = GlobalTime.now;
        long nowTicks = now.Ticks;
        var t = now - resetShift;
        if (t.Hour != lastHour)
        {
            foreach (var d in Data.EventDungeon.dungeonMap.Values.ToArray()) ContentNoti.check_evt_entrance(d);
            foreach (var q in Data.Quest.dataEvtDungeon.Values.ToArray()) ContentNoti.check_quest_evtDungeon_reward(q);
            lastHour = t.Hour;
        }
        checkPowerSave(nowTicks);
        if (nowTicks - lastTickFor30Min > TicksPer30Min)
        {
            check30Min(t);
            lastTickFor30Min = nowTicks;
        }
        if (nowTicks - lastTickFor1Hour > TicksPer1Hour)
        {
            check1Hour();
            lastTickFor1Hour = nowTicks;
        }
        if (now.Second == lastSec) return;
        checkSecond(nowTicks);
        lastSec = now.Second;
        checkDayChange(t);
    }

    void checkPowerSave(long nowTicks)
    {
        if (StateHooks.isTouching?.Invoke() == true)
        {
            lastTouchTime = nowTicks;
            return;
        }
        int seconds = powerSaveSeconds();
        if (seconds > 0 && nowTicks - lastTouchTime > seconds * TicksPerSecond)
        {
            lastTouchTime = nowTicks;
            StateHooks.showPowerSave?.Invoke();
        }
    }

    /// <summary>
    /// The idle time before power saving. A stored index outside the list (a setting saved before the list was
    /// shortened) falls back to the default index, and to never when that is outside too.
    /// </summary>
    internal static int powerSaveSeconds()
    {
        var list = Config.settings?.AutoPowerSaveSec;
        if (list == null || list.Count == 0) return 0;
        int index = StateHooks.autoPowerSaveSecIndex?.Invoke() ?? Config.settings!.AutoPowerSaveDefaultIndex;
        if (index < 0 || index >= list.Count) index = Config.settings!.AutoPowerSaveDefaultIndex;
        return index >= 0 && index < list.Count ? list[index] : 0;
    }

    void checkDayChange(DateTime t)
    {
        if (t.Year == lastPlayTime.Year && t.DayOfYear == lastPlayTime.DayOfYear) return;
        var settings = Config.settings;
        if (settings != null && ResetDays.anyDayOfMonth(lastPlayTime, t, settings.resetMonth_day)) resetMonth();
        if (settings != null && ResetDays.anyDayOfWeek(lastPlayTime, t, settings.resetWeek_day)) resetWeek();
        resetDay();
        StateHooks.savePlayerDataLocal?.Invoke();
        lastPlayTime = t;
    }
}
