using Tovrin.Game.UI;
using Tovrin.Game.UI.Art;
using System.Numerics;
using Tovrin.Game.Sampler.Art;
using Tovrin.Platform;
using Tovrin.Platform.Graphics;
using Tovrin.Platform.Text;
using Tovrin.Platform.UI;

namespace Tovrin.Game.Sampler;

/// <summary>The few themed pieces the sampler is put together from: framed panels, buttons, toggles, a slider, a list.</summary>
sealed class SamplerKit(Atlas art)
{
    public Atlas Art => art;

    public static Node Rect(Node parent, string name, Vector2 anchor, Vector2 pos, Vector2 size) => KitNodes.AddRect(parent, name, anchor, pos, size);

    public static Node Stretch(Node parent, string name, float inset = 0) => KitNodes.AddStretched(parent, name, inset);

    public Image Picture(Node node, string sprite, Color? color = null)
    {
        var s = art[sprite];
        var image = node.Add(new Image { Sprite = s, Type = s.Border.IsZero ? ImageType.Simple : ImageType.Sliced });
        if (color is { } c) image.Color = c;
        return image;
    }

    const float MinFontShare = 0.5f, OutlineShare = 1 / 12f, MinOutline = 2, CaptionInset = 6;

    /// <summary>Outlined text that shrinks to fit its box, as over pictures.</summary>
    public static Label Text(Node parent, string name, string text, float size, Vector2 anchor, Vector2 pos, Vector2 box,
        Color? color = null, HAlign align = HAlign.Center) =>
        Outlined(Rect(parent, name, anchor, pos, box), text, size, color ?? Palette.Cream, align);

    /// <summary>A caption laid over a widget; labels take no touches, so presses still reach the widget.</summary>
    public static Label Caption(Node widget, string text, float size) =>
        Outlined(Stretch(widget, "Caption", CaptionInset), text, size, Color.White, HAlign.Center);

    static Label Outlined(Node node, string text, float size, Color color, HAlign align)
    {
        var label = node.Add(new Label { Text = text, FontSize = size, ShrinkToFit = true, MinFontSize = size * MinFontShare });
        label.HAlign = align;
        label.VAlign = VAlign.Middle;
        label.Color = color;
        label.OutlineColor = Palette.Ink;
        label.OutlineWidth = Math.Max(MinOutline, size * OutlineShare);
        return label;
    }

    public Node Panel(Node parent, string name, Vector2 anchor, Vector2 pos, Vector2 size)
    {
        var n = Rect(parent, name, anchor, pos, size);
        Picture(n, "panel");
        return n;
    }

    /// <summary>A button in a kit colour: gold for the main action, blue for others; grey when it cannot be used.</summary>
    public Button Button(Node parent, string name, string caption, Vector2 anchor, Vector2 pos, Vector2 size, bool main, Action onClick)
    {
        var n = Rect(parent, name, anchor, pos, size);
        Picture(n, main ? "btn_gold" : "btn_blue");
        var b = n.Add<Button>();
        b.Transition = Transition.SpriteSwap;
        b.DisabledSprite = art["btn_grey"];
        b.PressScale = 0.95f;
        b.OnClick.AddListener(onClick);
        Caption(n, caption, size.Y * 0.42f);
        return b;
    }

    /// <summary>A tab-like toggle: a dark frame, lit gold while on.</summary>
    public Toggle Toggle(Node parent, string name, string caption, Vector2 pos, Vector2 size, ToggleGroup group)
    {
        var n = Rect(parent, name, new(0.5f, 0.5f), pos, size);
        Picture(n, "tab_off");
        var lit = Stretch(n, "On");
        var litImage = Picture(lit, "tab_on");
        litImage.RaycastTarget = false;
        // The toggle shows its graphic only when its state changes, and every toggle starts off.
        litImage.Enabled = false;
        var t = n.Add<Toggle>();
        t.Graphic = litImage;
        t.Group = group;
        Caption(n, caption, size.Y * 0.4f);
        return t;
    }

    public Slider Slider(Node parent, string name, Vector2 anchor, Vector2 pos, Vector2 size)
    {
        var n = Rect(parent, name, anchor, pos, size);
        Picture(n, "track");
        var fillArea = Stretch(n, "FillArea");
        var fill = Stretch(fillArea, "Fill");
        Picture(fill, "track_fill").RaycastTarget = false;
        var handleArea = Stretch(n, "HandleArea");
        // The slider stretches the handle over the track's height; it stands out above and below by this much.
        var handle = Rect(handleArea, "Handle", new(0, 0.5f), Vector2.Zero, new(size.Y * 1.8f, size.Y * 0.8f));
        Picture(handle, "knob");
        var s = n.Add<Slider>();
        s.FillRect = fill.Get<UiRect>();
        s.HandleRect = handle.Get<UiRect>();
        return s;
    }
}
