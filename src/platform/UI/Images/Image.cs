using System.Numerics;
using Tovrin.Platform.Graphics;

namespace Tovrin.Platform.UI;

public enum ImageType : byte { Simple, Sliced, Filled }
public enum FillMethod : byte { Horizontal, Vertical, Radial360 }

/// <summary>
/// A sprite drawn in the node's rectangle: whole, nine-sliced by the sprite's border, or partly filled (gauges,
/// cooldown wipes). Without a sprite it is a plain panel of its colour. One sprite pixel is one canvas unit.
/// </summary>
public sealed partial class Image : UiGraphic
{
    float fillAmount = 1;
    Sprite? sprite;
    string? key;
    bool missing, preserveAspect, fillCenter = true, fillClockwise = true;
    ImageType type;
    FillMethod fillMethod;
    int fillOrigin, shape;

    public Sprite? Sprite { get => sprite; set { if (sprite == value && !missing) return; sprite = value; key = value?.Key; missing = false; Reshape(); } }

    /// <summary>
    /// The sprite by its asset key, from the registered atlases. An unknown key is logged and the image draws
    /// nothing rather than a plain panel; null clears the sprite.
    /// </summary>
    public string? SpriteKey
    {
        get => key;
        set
        {
            sprite = value == null ? null : Sprites.Find(value);
            missing = value != null && sprite == null;
            key = value;
            Reshape();
        }
    }
    public ImageType Type { get => type; set { if (type != value) { type = value; Reshape(); } } }
    public bool PreserveAspect { get => preserveAspect; set { if (preserveAspect != value) { preserveAspect = value; Reshape(); } } }
    /// <summary>Sliced images only: whether the middle slice is drawn.</summary>
    public bool FillCenter { get => fillCenter; set { if (fillCenter != value) { fillCenter = value; Reshape(); } } }

    public FillMethod FillMethod { get => fillMethod; set { if (fillMethod != value) { fillMethod = value; Reshape(); } } }
    /// <summary>0..1; values outside are clamped.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set
        {
            float v = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1);
            if (v != fillAmount) { fillAmount = v; Reshape(); }
        }
    }
    /// <summary>Horizontal: 0 left, 1 right. Vertical: 0 bottom, 1 top. Radial: 0 bottom, 1 right, 2 top, 3 left.</summary>
    public int FillOrigin { get => fillOrigin; set { if (fillOrigin != value) { fillOrigin = value; Reshape(); } } }
    public bool FillClockwise { get => fillClockwise; set { if (fillClockwise != value) { fillClockwise = value; Reshape(); } } }

    // Every change through the setters above counts here, so a frame can tell that nothing of the image's own changed since the last.
    void Reshape() => shape = (shape + 1) & int.MaxValue;

    protected override int Shape() => shape;

    Sprite Shown => Sprite ?? WhiteTexture.Sprite;

    /// <summary>Sizes the rectangle to the sprite's pixel size.</summary>
    public void SetNativeSize()
    {
        if (Sprite is not { } s) return;
        Rect.AnchorMax = Rect.AnchorMin;
        Rect.SizeDelta = new(s.PixelWidth, s.PixelHeight);
    }

    protected override void AddQuads(DrawList list, uint color)
    {
        if (missing) return;
        var s = Shown;
        var r = PreserveAspect && Type != ImageType.Sliced ? Fit(Rect.LocalRect, s) : Rect.LocalRect;
        switch (Type)
        {
            case ImageType.Sliced when !s.Border.IsZero: AddSliced(list, s, r, color); break;
            case ImageType.Filled when fillAmount < 1: AddFilled(list, s, r, color); break;
            default: AddLocalRect(list, s.Texture, r, s.U0, s.V0, s.U1, s.V1, color); break;
        }
    }

    // The largest rectangle of the sprite's aspect inside r, centred on the rectangle's pivot line.
    static RectF Fit(RectF r, Sprite s)
    {
        if (s.PixelWidth <= 0 || s.PixelHeight <= 0 || r.Width <= 0 || r.Height <= 0) return r;
        float aspect = (float)s.PixelWidth / s.PixelHeight;
        if (r.Width / r.Height > aspect)
        {
            float w = r.Height * aspect;
            return new(r.X + (r.Width - w) / 2, r.Y, w, r.Height);
        }
        float h = r.Width / aspect;
        return new(r.X, r.Y + (r.Height - h) / 2, r.Width, h);
    }

    static Vector2 Uv(Sprite s, float tx, float ty) => new(s.U0 + (s.U1 - s.U0) * tx, s.V1 + (s.V0 - s.V1) * ty);
}
