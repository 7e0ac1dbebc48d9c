using System.Numerics;
using Tovrin.Platform.Graphics;

namespace Tovrin.Platform.UI;

public enum Transition : byte { None, ColorTint, SpriteSwap }

/// <summary>
/// What buttons, toggles and sliders share: the interactable switch (with the canvas groups above) and the look of
/// the normal, pressed and disabled states, a tint or a sprite swap on <see cref="TargetGraphic"/>.
/// A widget that is not interactable still takes touches, so whatever lies beneath stays unreachable, and ignores
/// them. <see cref="LooksDisabled"/> is the other kind of "disabled": the look alone, with taps still arriving.
/// </summary>
public abstract class Selectable : Component, IPointerDown, IPointerUp
{
    bool interactable = true, held, looksDisabled;
    Sprite? normalSprite;
    bool spriteSaved;

    public bool Interactable { get => interactable; set { if (interactable == value) return; interactable = value; if (!value) Release(); Refresh(); } }
    UiGraphic? target;

    /// <summary>
    /// Shows the disabled look while the widget still answers taps (a button that explains why it cannot act yet).
    /// </summary>
    public bool LooksDisabled { get => looksDisabled; set { if (looksDisabled == value) return; looksDisabled = value; Refresh(); } }

    /// <summary>What shows the state; the node's own graphic unless set.</summary>
    public UiGraphic? TargetGraphic { get => target ?? Node?.Get<UiGraphic>(); set { target = value; Refresh(); } }
    public Transition Transition { get; set; } = Transition.ColorTint;
    public Color NormalColor { get; set; } = Color.White;
    public Color PressedColor { get; set; } = new(0.78f, 0.78f, 0.78f);
    public Color DisabledColor { get; set; } = new(0.55f, 0.55f, 0.55f, 1f);
    public Sprite? PressedSprite { get; set; }
    public Sprite? DisabledSprite { get; set; }
    /// <summary>The node's scale while held (1 = no feedback).</summary>
    public float PressScale { get; set; } = 1;

    public bool IsHeld => held;

    /// <summary>Interactable, and no canvas group above forbids it.</summary>
    public bool IsInteractable() => interactable && CanvasGroup.AllowsInteraction(Node);

    protected internal override void OnCreate() => Refresh();
    protected internal override void OnDisable() => Release();

    public virtual void OnPointerDown(PointerEvent e)
    {
        if (!IsInteractable()) return;
        held = true;
        if (PressScale != 1) Node.LocalScale = new Vector3(PressScale, PressScale, 1);
        Refresh();
    }

    public virtual void OnPointerUp(PointerEvent e) => Release();

    void Release()
    {
        if (!held) return;
        held = false;
        if (PressScale != 1) Node.LocalScale = Vector3.One;
        Refresh();
    }

    /// <summary>Applies the look of the current state.</summary>
    public void Refresh()
    {
        if (Node == null || TargetGraphic is not { } graphic) return;
        bool enabled = IsInteractable() && !looksDisabled;
        switch (Transition)
        {
            case Transition.ColorTint:
                graphic.Tint = !enabled ? DisabledColor : held ? PressedColor : NormalColor;
                break;
            case Transition.SpriteSwap when graphic is Image image:
                if (!spriteSaved) { normalSprite = image.Sprite; spriteSaved = true; }
                image.Sprite = !enabled ? DisabledSprite ?? normalSprite : held ? PressedSprite ?? normalSprite : normalSprite;
                break;
        }
    }

    /// <summary>Call after changing the normal sprite of a sprite-swapping widget by hand.</summary>
    public void SetNormalSprite(Sprite? s) { normalSprite = s; spriteSaved = true; Refresh(); }
}
