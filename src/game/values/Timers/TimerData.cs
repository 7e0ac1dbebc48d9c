using Tovrin.Platform;
using Tovrin.Platform.Data;

namespace Tovrin.Game.Values;

/// <summary>
/// A cooldown on the frame clock's scaled time: complete once now reaches start + length + the current cycle's extra.
/// </summary>
public class TimerData
{
    /// <summary>The scaled frame time in seconds; tests set their own.</summary>
    public static Func<float> clock = () => Time.Now;

    [NotSerialized] public Action? actionChangeStat;
    StatBase? stat;
    public float startTime;
    public float distTimeOrigin;
    public float distTime;
    public float addTimeCurrentCycle;

    public TimerData() { }
    public TimerData(float time, float startTime) => set(time, startTime);
    public TimerData(float time) => set(time);

    /// <summary>A timer whose base length passes through the block's cooldown.</summary>
    public TimerData(StatBase stat, float time) : this()
    {
        this.stat = stat;
        set(time);
    }

    public void set(float time, float startTime)
    {
        changeDist(time);
        this.startTime = startTime;
        addTimeCurrentCycle = 0;
    }

    public void set(float time) => set(time, clock());

    public void changeDist(float time)
    {
        distTimeOrigin = time;
        distTime = stat != null ? stat.getCoolTime(time) : time;
    }

    /// <summary>A new effective length; the cycle keeps its start and only its end moves.</summary>
    public void onRefreshStat(float newDistTime)
    {
        distTime = newDistTime;
        actionChangeStat?.Invoke();
    }

    public void restart()
    {
        startTime = clock();
        addTimeCurrentCycle = 0;
    }

    public bool isComplete() => clock() >= startTime + distTime + addTimeCurrentCycle;

    /// <summary>Share of the cycle gone, not clamped; 1 for a timer without length.</summary>
    public float getRate() => distTime <= 0 ? 1 : (clock() - startTime - addTimeCurrentCycle) / distTime;

    public void setComplete() => startTime = clock() - distTime;

    /// <summary>Adds to the current cycle: a positive value lengthens it.</summary>
    public void reduceCoolTime(float value) => addTimeCurrentCycle += value;
}
