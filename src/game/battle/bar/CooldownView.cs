using Tovrin.Game.Values;
using Tovrin.Platform;

namespace Tovrin.Game.Battle;

/// <summary>
/// Follows one shared cooldown record and reports its start, progress and end to its owner. Binding a record, or
/// restarting it, fires the start at once.
/// </summary>
public sealed class CooldownView : Component
{
    public TimerData? timer;
    public Action? onStart, onFinish;
    public Action<float, float>? onProgress;
    bool running;

    protected override bool WantsUpdate => true;

    public void bind(TimerData? record)
    {
        timer = record;
        running = false;
        if (record != null) fire();
    }

    public bool isComplete() => timer == null || timer.isComplete();

    /// <summary>Starts the record again from now with the given length (or its own).</summary>
    public void restart(float? length = null)
    {
        if (timer == null) return;
        if (length is { } l) timer.set(l);
        else timer.restart();
        running = false;
        fire();
    }

    public void setFinish()
    {
        timer?.setComplete();
        Update();
    }

    public void reduce(float seconds) => timer?.reduceCoolTime(seconds);

    void fire()
    {
        if (timer == null || timer.isComplete()) { running = false; onFinish?.Invoke(); return; }
        running = true;
        onStart?.Invoke();
        onProgress?.Invoke(timer.distTime, Math.Clamp(timer.getRate(), 0, 1));
    }

    protected override void Update()
    {
        if (timer == null || !running) return;
        if (timer.isComplete())
        {
            running = false;
            onFinish?.Invoke();
            return;
        }
        onProgress?.Invoke(timer.distTime, Math.Clamp(timer.getRate(), 0, 1));
    }
}
