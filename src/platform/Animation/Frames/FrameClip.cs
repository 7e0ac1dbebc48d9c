namespace Tovrin.Platform.Animation;

/// <summary>A flip-book clip: sprite keys shown one after another at a fixed rate.</summary>
public sealed class FrameClip
{
    public FrameClip(string name, IReadOnlyList<string> frames, float fps, bool loop = false)
    {
        if (fps <= 0) throw new ArgumentOutOfRangeException(nameof(fps), "a clip needs a positive frame rate");
        Name = name; Frames = frames.ToArray(); Fps = fps; Loop = loop;
    }

    public string Name { get; }
    public string[] Frames { get; }
    public float Fps { get; }
    public bool Loop { get; }
    /// <summary>Seconds for one pass through the frames.</summary>
    public float Length => Frames.Length / Fps;

    /// <summary>The frame shown at a time into the clip; a clip that does not loop holds its last frame.</summary>
    public int FrameAt(float time)
    {
        if (Frames.Length == 0) return -1;
        int i = (int)MathF.Floor(Math.Max(0, time) * Fps);
        return Loop ? i % Frames.Length : Math.Min(i, Frames.Length - 1);
    }
}

/// <summary>Code that runs with a state of a frame animator: on entering it and on every update while in it.</summary>
public interface IFrameStateBehaviour
{
    void OnStateEnter(FrameAnimator animator, FrameState state) { }
    void OnStateUpdate(FrameAnimator animator, FrameState state) { }
    void OnStateExit(FrameAnimator animator, FrameState state) { }
}

/// <summary>A state: the clip it shows, where each trigger leads and where it goes when its clip has ended.</summary>
public sealed class FrameState
{
    readonly Dictionary<string, string> onTrigger = new(StringComparer.Ordinal);
    internal readonly List<IFrameStateBehaviour> behaviours = new();

    internal FrameState(string name, FrameClip? clip) { Name = name; Clip = clip; }

    public string Name { get; }
    public FrameClip? Clip { get; }
    /// <summary>The state that follows when a clip that does not loop has played through; null to stay.</summary>
    public string? AfterEnd { get; set; }

    public FrameState OnTrigger(string trigger, string nextState) { onTrigger[trigger] = nextState; return this; }
    public FrameState With(IFrameStateBehaviour behaviour) { behaviours.Add(behaviour); return this; }
    internal string? Next(string trigger) => onTrigger.GetValueOrDefault(trigger);
}
