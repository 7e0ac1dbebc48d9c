namespace Tovrin.Platform.UI;

/// <summary>
/// Acts once when pressed, then again and again while held, faster and faster (level-up buttons, steppers).
/// It acts on the down and never on the click, so a tap acts once. Turning it off, or making it not interactable,
/// lets go at once: <see cref="OnRelease"/> runs in that same call.
/// </summary>
public sealed class PressRepeater : Component, IPointerDown, IPointerUp
{
    // Frame times add up in floats; a hold of 60 frames of 1/60 s counts as the full second.
    const float ClockSlack = 1e-4f;

    bool interactable = true;
    float pressedAt = -1, remain;

    /// <summary>Seconds held before repeating starts.</summary>
    public float StartDelay { get; set; } = 1;
    /// <summary>Seconds after that over which the interval shrinks from the longest to the shortest.</summary>
    public float FasterTime { get; set; } = 3;
    public float IntervalMin { get; set; } = 0.05f;
    public float IntervalMax { get; set; } = 0.1f;

    public UiEvent OnPress { get; } = new();
    public UiEvent OnRelease { get; } = new();

    public bool IsHeld => pressedAt >= 0;

    public bool Interactable
    {
        get => interactable;
        set { interactable = value; if (!value) Release(); }
    }

    protected internal override bool WantsUpdate => true;
    protected internal override void OnDisable() => Release();

    public void OnPointerDown(PointerEvent e)
    {
        if (!interactable || !CanvasGroup.AllowsInteraction(Node)) return;
        pressedAt = Time.Now;
        remain = 0;
        OnPress.Invoke();
    }

    public void OnPointerUp(PointerEvent e) => Release();

    void Release()
    {
        if (pressedAt < 0) return;
        pressedAt = -1;
        OnRelease.Invoke();
    }

    // The repeat clock steps by the fixed step each frame, whatever the frame's length.
    protected internal override void Update()
    {
        if (pressedAt < 0) return;
        float held = Time.Now - pressedAt;
        if (held + ClockSlack < StartDelay) return;
        remain -= Time.FixedDelta;
        if (remain > ClockSlack) return;
        OnPress.Invoke();
        float r = FasterTime <= 0 ? 1 : Math.Min(1, (held - StartDelay) / FasterTime);
        remain = IntervalMin * r + IntervalMax * (1 - r);
    }
}
