using System.Numerics;

namespace Tovrin.Platform.UI;

public enum SliderDirection : byte { LeftToRight, RightToLeft, BottomToTop, TopToBottom }

/// <summary>
/// A continuous value between <see cref="MinValue"/> and <see cref="MaxValue"/>, set by pressing or dragging on the
/// track. The fill stretches to the value and the handle sits at it. A change handler may set the value again;
/// the last value set is the one shown.
/// </summary>
public sealed class Slider : Selectable, IDrag, IDragAtOnce
{
    float value, min, max = 1;

    public UiEvent<float> OnValueChanged { get; } = new();
    /// <summary>Stretched from the start of its parent to the value.</summary>
    public UiRect? FillRect { get; set; }
    /// <summary>Placed at the value within its parent, which is the area the pointer maps over.</summary>
    public UiRect? HandleRect { get; set; }
    public SliderDirection Direction { get; set; }

    public float MinValue { get => min; set { min = value; Set(this.value, false); } }
    public float MaxValue { get => max; set { max = value; Set(this.value, false); } }

    public float Value { get => value; set => Set(value, true); }
    public void SetValueWithoutNotify(float v) => Set(v, false);

    public float NormalizedValue
    {
        get => max == min ? 0 : (value - min) / (max - min);
        set => Value = min + (max - min) * value;
    }

    int Axis => Direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft ? 0 : 1;
    bool Reversed => Direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    protected internal override void OnCreate() { base.OnCreate(); UpdateVisuals(); }

    void Set(float v, bool notify)
    {
        float lo = Math.Min(min, max), hi = Math.Max(min, max);
        v = float.IsNaN(v) ? lo : Math.Clamp(v, lo, hi);
        bool changed = v != value;
        value = v;
        UpdateVisuals();
        if (notify && changed) OnValueChanged.Invoke(v);
    }

    public override void OnPointerDown(PointerEvent e)
    {
        base.OnPointerDown(e);
        if (IsInteractable()) FollowPointer(e.Position);
    }

    public void OnDrag(PointerEvent e)
    {
        if (IsInteractable()) FollowPointer(e.Position);
    }

    void FollowPointer(Vector2 canvasPoint)
    {
        var area = HandleRect?.Node.Parent?.Get<UiRect>() ?? FillRect?.Node.Parent?.Get<UiRect>() ?? Node.Require<UiRect>();
        var r = area.LocalRect;
        var local = area.CanvasToLocal(canvasPoint);
        float size = Axis == 0 ? r.Width : r.Height;
        if (size <= 0) return;
        float t = Math.Clamp((Axis == 0 ? local.X - r.X : local.Y - r.Y) / size, 0, 1);
        NormalizedValue = Reversed ? 1 - t : t;
    }

    void UpdateVisuals()
    {
        if (Node == null) return;
        float t = NormalizedValue;
        int axis = Axis;
        if (FillRect != null)
        {
            Vector2 a0 = Vector2.Zero, a1 = Vector2.One;
            if (Reversed) a0 = Set(a0, axis, 1 - t); else a1 = Set(a1, axis, t);
            FillRect.AnchorMin = a0;
            FillRect.AnchorMax = a1;
        }
        if (HandleRect != null)
        {
            Vector2 a0 = Vector2.Zero, a1 = Vector2.One;
            float at = Reversed ? 1 - t : t;
            HandleRect.AnchorMin = Set(a0, axis, at);
            HandleRect.AnchorMax = Set(a1, axis, at);
        }
    }

    static Vector2 Set(Vector2 v, int axis, float x) { if (axis == 0) v.X = x; else v.Y = x; return v; }
}
