namespace Tovrin.Platform.Tweens;

/// <summary>
/// Tweens and callbacks placed on one time line. Append puts a tween after everything so far, Join starts it with the
/// last appended one, Insert at a given time. Children are played by the sequence alone, in order of their start time,
/// so of two children that meet on one property the later one is applied last.
/// </summary>
public sealed class Sequence : Tween
{
    readonly List<Item> items = new();
    float lastAppendStart, prevTime = -1;

    readonly record struct Item(float Start, Tween? Tween, Action? Call);

    internal Sequence() { }

    protected override Ease DefaultEase => Ease.Linear;

    public Sequence Append(Tween tween) { lastAppendStart = Duration; return Place(Duration, tween); }
    public Sequence Join(Tween tween) => Place(lastAppendStart, tween);
    public Sequence Insert(float time, Tween tween) => Place(Math.Max(0, time), tween);
    public Sequence AppendInterval(float seconds) { lastAppendStart = Duration; Duration += Math.Max(0, seconds); return this; }
    public Sequence AppendCallback(Action call) => InsertCallback(Duration, call);

    public Sequence InsertCallback(float time, Action call)
    {
        Add(new Item(Math.Max(0, time), null, call));
        return this;
    }

    Sequence Place(float start, Tween tween)
    {
        if (tween.parent != null || tween == this) throw new InvalidOperationException("a tween can sit in one sequence only");
        tween.parent = this;
        // Endless children would never let the sequence end: inside a sequence they play one cycle.
        if (tween.Loops < 0) tween.SetLoops(1, tween.LoopType);
        Add(new Item(start, tween, null));
        Duration = Math.Max(Duration, start + tween.TotalDuration);
        return this;
    }

    void Add(Item item)
    {
        int i = items.Count;
        while (i > 0 && items[i - 1].Start > item.Start) i--;
        items.Insert(i, item);
    }

    protected override void OnCycleStart()
    {
        foreach (var item in items) item.Tween?.Rewind();
        prevTime = -1;
    }

    protected override void Render(float easedFraction)
    {
        float time = easedFraction * Duration;
        bool forward = time >= prevTime;
        foreach (var item in items)
        {
            if (item.Call != null)
            {
                if (forward && item.Start > prevTime && item.Start <= time) Safe(item.Call);
                continue;
            }
            var t = item.Tween!;
            float local = time - item.Start;
            if (local < 0 && !forward) t.Rewind();
            if (local >= 0 || !forward) t.Seek(Math.Clamp(local, 0, t.TotalDuration));
        }
        prevTime = time;
    }
}
