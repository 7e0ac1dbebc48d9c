using Tovrin.Platform;
using Tovrin.Platform.UI;

namespace Tovrin.Game.UI;

/// <summary>
/// A button that acts once when pressed and then again and again while held, faster and faster (level-up buttons,
/// steppers). Hidden, switched off or made non-interactable while held, it lets go at once: it never goes on
/// repeating (and spending) when it is shown again.
/// </summary>
public sealed class LongpressButton : Component
{
    public float autoClickStartTime = 1, autoClickFasterTime = 3, autoClickIntervalMin = 0.05f, autoClickIntervalMax = 0.1f;
    /// <summary>The action: on the press and on each repeat.</summary>
    public UiEvent actionBtn { get; } = new();
    public UiEvent actionBtnUp { get; } = new();
    public float pressedTime = -1;
    public float autoClickRemain;
    public string audioEffect = SoundMan.ClickName;
    public int aniType = 1;
    public Node[] aniTargets = [];
    Button? _btn;
    CustomEventTrigger? _eventTrigger;
    bool _interactable = true;

    // The fixed-step clock counts whole frames of 1/60 s as the full step.
    const float ClockSlack = 1e-4f;

    public bool interactable
    {
        get => _interactable;
        set
        {
            _interactable = value;
            if (_btn != null) _btn.Interactable = value;
            if (!value) onBtnUp();
        }
    }

    public bool IsHeld => pressedTime >= 0;

    protected override void OnCreate()
    {
        _btn = Node.Get<Button>();
        _eventTrigger = Node.Get<CustomEventTrigger>() ?? Node.Add(new CustomEventTrigger());
        _eventTrigger.setPointDown(onBtnDown);
        _eventTrigger.setPointUp(onBtnUp);
        // This button makes its own click and bounce on the press; a plain button's effect on the node would double them.
        if (Node.Get<ButtonClickEffect>() is { } plain) { plain.audioEffect = ""; plain.aniType = 0; }
        if (_btn != null) _btn.Interactable = _interactable;
    }

    protected override bool WantsUpdate => true;

    // A button hidden while held lets go, so it does not repeat when it comes back.
    protected override void OnDisable() => onBtnUp();

    public void onBtnDown()
    {
        if (!_interactable || !CanvasGroup.AllowsInteraction(Node)) return;
        actionClick();
        pressedTime = Time.FixedTime;
        autoClickRemain = 0;
        actionBtn.Invoke();
    }

    public void onBtnUp()
    {
        if (pressedTime < 0) return;
        pressedTime = -1;
        actionBtnUp.Invoke();
    }

    public void onBtn() => actionBtn.Invoke();

    public void actionClick()
    {
        SoundMan.Instance?.playClick(audioEffect);
        if (aniType == 1) Bounce.Play(Node, aniTargets);
    }

    protected override void Update()
    {
        if (pressedTime < 0) return;
        float held = Time.FixedTime - pressedTime;
        if (held + ClockSlack < autoClickStartTime) return;
        autoClickRemain -= Time.FixedDelta;
        if (autoClickRemain > ClockSlack) return;
        actionBtn.Invoke();
        float r = autoClickFasterTime == 0 ? 1 : Math.Min(1, (held - autoClickStartTime) / autoClickFasterTime);
        autoClickRemain = autoClickIntervalMin * r + autoClickIntervalMax * (1 - r);
    }
}

/// <summary>Pointer-down and pointer-up hooks of a node.</summary>
public sealed class CustomEventTrigger : Component, IPointerDown, IPointerUp
{
    Action? actionPointDown, actionPointUp;

    public void setPointDown(Action action) => actionPointDown = action;
    public void setPointUp(Action action) => actionPointUp = action;
    public void OnPointerDown(PointerEvent e) => actionPointDown?.Invoke();
    public void OnPointerUp(PointerEvent e) => actionPointUp?.Invoke();
}
