using Tovrin.Game.UI;
using Tovrin.Game.UI.Art;
using System.Numerics;
using Tovrin.Platform;
using Tovrin.Platform.Graphics;
using Tovrin.Platform.Text;
using Tovrin.Platform.UI;

namespace Tovrin.Game.Battle;

/// <summary>
/// The pieces the battle's own panels (the fight display, the skill bar, the story's area banner) are put together
/// from: the themed kit's pictures and text kinds, placed by anchor and offset because these panels stand over the
/// fight rather than in a window's column.
/// </summary>
public static class BattleKit
{
    /// <summary>How dark a shade lies over a cooling or unusable button.</summary>
    public const float ShadeAlpha = 0.55f;

    public static Node Rect(Node parent, string name, Vector2 anchor, Vector2 pos, Vector2 size) => KitNodes.AddRect(parent, name, anchor, pos, size);

    public static Node Stretch(Node parent, string name, float inset = 0) => KitNodes.AddStretched(parent, name, inset);

    /// <summary>A kit picture on <paramref name="node"/>, nine-sliced when it has borders; it takes no touches.</summary>
    public static Image Picture(Node node, string key, Color? tint = null)
    {
        var image = node.Add(new Image { RaycastTarget = false });
        Kit.SetSprite(image, key);
        if (tint is { } c) image.Color = c;
        return image;
    }

    /// <summary>
    /// The dark shade of a button that cools down or cannot be used: the button's own cell picture in ink, so it keeps
    /// the rounded corners; it fills from the bottom as <see cref="Image.FillAmount"/> says.
    /// </summary>
    public static Image Shade(Node node, string key = KitSprites.CellBack)
    {
        var image = node.Add(new Image { SpriteKey = key, Color = UiTheme.Ink with { A = ShadeAlpha }, RaycastTarget = false });
        image.Type = ImageType.Filled;
        image.FillMethod = FillMethod.Vertical;
        image.FillAmount = 1;
        return image;
    }

    /// <summary>The kit's full-screen dim, starting clear; the banner raises it.</summary>
    public static Image Dim(Node parent, bool touches = false)
    {
        var dim = parent.AddChild(Kit.Dim()).Get<Image>()!;
        dim.Color = UiTheme.Dim with { A = 0 };
        dim.RaycastTarget = touches;
        return dim;
    }

    /// <summary>Outlined text of a kit kind on <paramref name="node"/>; <paramref name="scale"/> enlarges the kind's size.</summary>
    public static Label Text(Node node, string text, TextStyle style, float scale = 1)
    {
        var label = node.Add(new Label { Text = text });
        Kit.Restyle(label, style);
        label.FontSize = UiTheme.Size(style) * scale;
        label.ShrinkToFit = true;
        label.MinFontSize = label.FontSize * 0.5f;
        label.HAlign = HAlign.Center;
        label.VAlign = VAlign.Middle;
        return label;
    }
}
