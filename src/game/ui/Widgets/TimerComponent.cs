/*
 * Drives a cooldown from a TimerData and keeps track of a unit's running tweens. TimerComponent is
 * given its data by setData or setTime; Update then turns the clock into a ratio and raises
 * progress until isFinish is set, which silences it until a new start. Completion can also come
 * from setFinish or from refreshByStat, both without a progress event. TweenControl is separate:
 * it holds a TweenWarp for each added tween until that tween completes or is killed.
 */
using Tovrin.Game.Values;
using Tovrin.Platform;
using Tovrin.Platform.Tweens;
using Tovrin.Platform.UI;

namespace Tovrin.Game.UI;

/// <summary>
/// The cooldown of a skill button: bound to a timer, it reports progress every frame and raises start and
/// completion, completion once per cycle after a last progress of 1.
/// </summary>
public sealed class TimerComponent : Component
{
    public TimerData? data;
    public UiEvent<(float total, float ratio)> cbProgress { get; } = new();
    public UiEvent cbComplete { get; } = new();
    public UiEvent cbStart { get; } = new();
    public bool isFinish;

    static float Now => TimerData.clock();

    public void setData(TimerData? d)
    {
        // Unhooks the old timer first, so that its later stat changes no longer reach this
        // component.
        if (data != null) data.actionChangeStat = null;
        data = d;
        isFinish = false;
        cbStart.Invoke();
        if (d != null) d.actionChangeStat = refreshByStat;
    }

    public TimerComponent setTime(float time, float startTime)
    {
        data ??= new TimerData();
        data.changeDist(time);
        data.startTime = startTime;
        data.addTimeCurrentCycle = 0;
        return this;
    }

    public void reStart(float time) { setTime(time, Now); Begin(); }
    public void restart() { if (data != null) { data.startTime = Now; data.addTimeCurrentCycle = 0; } Begin(); }
    public void start(float time) { setTime(time, -1); Begin(); }

    void Begin()
    {
        isFinish = false;
        cbStart.Invoke();
    }

    /// <summary>Adds seconds to the current cycle: a positive value moves the completion later.</summary>
    public void reduceCoolTime(float value) { if (data != null) data.addTimeCurrentCycle += value; }

    public void setFinish()
    {
        isFinish = true;
        if (data != null) data.startTime = Now - data.distTime;
        cbComplete.Invoke();
    }

    public float getDist() => data?.distTime ?? 0;
    public bool isComplete() => data == null || Now >= data.startTime + data.distTime + data.addTimeCurrentCycle;

    public void clearCallback()
    {
        cbComplete.RemoveAllListeners();
        cbProgress.RemoveAllListeners();
    }

    /// <summary>
    /// Re-judges the cycle after a change of duration. A 10-second timer started at 100 and
    /// finished at 110 that grows to 15 at 112 is running again: start is raised and Update resumes
    /// at 12 / 15 = 0.8.
    /// </summary>
    public void refreshByStat()
    {
        bool ended = isComplete();
        if (ended && !isFinish) { isFinish = true; cbComplete.Invoke(); }
        else if (!ended && isFinish) { isFinish = false; cbStart.Invoke(); }
    }

    protected override bool WantsUpdate => true;

    protected override void Update()
    {
        if (data == null || isFinish) return;
        // With start 100, duration 10 and 2 added seconds, the ratio is -0.2 at 100, 0.5 at 107
        // and 1 at 112, the moment isComplete turns true. A duration of zero or less counts as
        // finished, which avoids the division.
        float ratio = data.distTime <= 0 ? 1 : (Now - data.startTime - data.addTimeCurrentCycle) / data.distTime;
        if (ratio >= 1) { isFinish = true; ratio = 1; }
        cbProgress.Invoke((data.distTime + data.addTimeCurrentCycle, ratio));
        // Reads the field again because a progress listener may have restarted the timer, and then
        // completion must not follow.
        if (isFinish) cbComplete.Invoke();
    }
}

/// <summary>The running movement tweens of a unit, so that all of them can be stopped at once.</summary>
public sealed class TweenControl
{
    public readonly HashSet<TweenWarp> tweens = new();

    public TweenWarp add(Tween tween)
    {
        var w = new TweenWarp(tween, delete);
        tween.OnComplete(w.onFinish).OnKill(w.onFinish);
        tweens.Add(w);
        return w;
    }

    public void delete(TweenWarp w) => tweens.Remove(w);

    public void clearAll()
    {
        // Walks a copy, since a killed tween calls back into delete, which changes the set.
        foreach (var w in tweens.ToList()) w.kill();
        tweens.Clear();
    }
}

public sealed class TweenWarp(Tween tw, Action<TweenWarp> cbFinish)
{
    public Tween tw = tw;
    public void kill() => tw.Kill();
    public void onFinish() => cbFinish(this);
}
