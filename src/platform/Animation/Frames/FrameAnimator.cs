using System.Numerics;
using Tovrin.Platform.Graphics;

namespace Tovrin.Platform.Animation;

/// <summary>
/// Plays flip-book states and draws the current frame in the world. Triggers are kept until a state that has a
/// transition for them takes it (at the next update). Disabling the component stops time; the frame stays.
/// </summary>
public sealed class FrameAnimator : Component, IWorldDrawable
{
    /// <summary>Pixels of a sprite per world unit, unless set otherwise.</summary>
    public const float DefaultPixelsPerUnit = 100;

    readonly Dictionary<string, FrameState> states = new(StringComparer.Ordinal);
    readonly Dictionary<string, FrameClip> clips = new(StringComparer.Ordinal);
    readonly HashSet<string> triggers = new(StringComparer.Ordinal);
    FrameState? current;
    Sprite? frame;
    int frameIndex = -1;

    public string? CurrentStateName => current?.Name;
    public FrameState? CurrentState => current;
    /// <summary>Seconds spent in the current state.</summary>
    public float StateTime => (float)stateTime;
    // Summed in double precision: a looping state can last the whole session.
    double stateTime;
    /// <summary>Passes through the current clip (1 = played once).</summary>
    public float NormalizedTime => current?.Clip is { Length: > 0 } c ? (float)(stateTime / c.Length) : 0;
    public float Speed { get; set; } = 1;
    public float PixelsPerUnit { get; set; } = DefaultPixelsPerUnit;
    public Color Color { get; set; } = Color.White;
    public string SortingLayer { get; set; } = "Effect";
    public int SortingOrder { get; set; }
    public float SortZ => Node.WorldPosition.Z;
    public bool Visible => IsActiveAndEnabled && frame != null;
    public Sprite? CurrentSprite => frame;

    public event Action<FrameAnimator, FrameState>? StateEntered;
    public event Action<FrameAnimator, FrameState>? StateUpdated;

    public FrameState AddState(string name, FrameClip? clip)
    {
        var state = new FrameState(name, clip);
        states[name] = state;
        if (clip != null) clips[clip.Name] = clip;
        return state;
    }

    /// <summary>Length in seconds of the clip of that name; 0 when there is none.</summary>
    public float GetClipLength(string name) => clips.TryGetValue(name, out var c) ? c.Length : 0;

    /// <summary>Enters a state from its start; an unknown name is logged and changes nothing.</summary>
    public void Play(string state)
    {
        if (!states.TryGetValue(state, out var next)) { Log.Warning($"frame animator on {Node?.Path}: no state {state}"); return; }
        Enter(next);
    }

    public void SetTrigger(string trigger) => triggers.Add(trigger);
    public void ResetTrigger(string trigger) => triggers.Remove(trigger);

    void Enter(FrameState next)
    {
        if (current != null) foreach (var b in current.behaviours) b.OnStateExit(this, current);
        current = next;
        stateTime = 0;
        ShowFrame();
        StateEntered?.Invoke(this, next);
        foreach (var b in next.behaviours) b.OnStateEnter(this, next);
    }

    protected internal override bool WantsUpdate => true;

    protected internal override void Update()
    {
        if (current == null) return;
        stateTime += Time.Delta * Speed;
        ShowFrame();
        foreach (var b in current.behaviours) b.OnStateUpdate(this, current);
        StateUpdated?.Invoke(this, current);
        string? taken = null;
        FrameState? target = null;
        foreach (var t in triggers)
            if (current.Next(t) is { } to && states.TryGetValue(to, out target)) { taken = t; break; }
        if (taken != null)
        {
            triggers.Remove(taken);
            Enter(target!);
            return;
        }
        if (current.AfterEnd is { } after && current.Clip is { Loop: false } clip && stateTime >= clip.Length && states.TryGetValue(after, out var following))
            Enter(following);
    }

    void ShowFrame()
    {
        var c = current?.Clip;
        int i = c == null ? -1 : c.FrameAt((float)(c.Loop && c.Length > 0 ? stateTime % c.Length : stateTime));
        if (i == frameIndex && frame != null) return;
        frameIndex = i;
        frame = i < 0 ? null : Sprites.Find(current!.Clip!.Frames[i]);
    }

    protected internal override void OnEnable() => WorldDrawables.Register(this);
    protected internal override void OnDisable() => WorldDrawables.Unregister(this);

    public void DrawWorld(DrawList list, in Matrix3x2 worldToPixels)
    {
        if (frame is not { } s) return;
        var m = SkeletonDraw.Flatten(Node.WorldMatrix) * worldToPixels;
        float w = s.PixelWidth / PixelsPerUnit, h = s.PixelHeight / PixelsPerUnit;
        float x0 = -s.PivotX * w, y0 = -s.PivotY * h;
        list.AddQuad(s.Texture, Vector2.Transform(new(x0, y0), m), Vector2.Transform(new(x0 + w, y0), m),
            Vector2.Transform(new(x0 + w, y0 + h), m), Vector2.Transform(new(x0, y0 + h), m), s.U0, s.V0, s.U1, s.V1, Color.Packed);
    }
}
