namespace Tovrin.Platform.UI;

/// <summary>
/// An on/off switch: a tap flips it (within a group: turns it on, the others off). Its <see cref="Graphic"/> (the
/// check mark) shows while on. A toggle clones its group membership with it, so a cloned row joins the same group.
/// </summary>
public sealed class Toggle : Selectable, IPointerClick
{
    bool isOn;
    ToggleGroup? group;

    public UiEvent<bool> OnValueChanged { get; } = new();
    /// <summary>Shown while on.</summary>
    public UiGraphic? Graphic { get; set; }

    public bool IsOn { get => isOn; set => Set(value, true, false); }

    public void SetIsOnWithoutNotify(bool value) => Set(value, false, false);

    // The group turns others off past its own keep-one rule.
    internal void IsOnForced(bool value) => Set(value, true, true);
    internal void IsOnForcedSilently(bool value) => Set(value, false, true);

    public ToggleGroup? Group
    {
        get => group;
        set
        {
            if (group == value) return;
            group?.Unregister(this);
            group = value;
            if (IsActiveAndEnabled) Join();
        }
    }

    protected internal override void OnCreate() { base.OnCreate(); ShowGraphic(); }
    protected internal override void OnEnable() => Join();

    protected internal override void OnDisable()
    {
        base.OnDisable();
        group?.Unregister(this);
    }

    void Join()
    {
        if (group == null) return;
        group.Register(this);
        if (isOn) group.NotifyToggleOn(this, true);
    }

    public void OnPointerClick(PointerEvent e)
    {
        if (!IsInteractable()) return;
        IsOn = !isOn;
    }

    void Set(bool value, bool notify, bool force)
    {
        if (isOn == value) return;
        // A group that must keep one on refuses to switch its last one off.
        if (!value && !force && group != null && group.IsRegistered(this) && !group.AllowSwitchOff && group.OnCount == 1) return;
        isOn = value;
        if (value && group != null && group.IsRegistered(this)) group.NotifyToggleOn(this, notify);
        ShowGraphic();
        if (notify) OnValueChanged.Invoke(value);
    }

    void ShowGraphic() { if (Graphic != null) Graphic.Enabled = isOn; }
}
