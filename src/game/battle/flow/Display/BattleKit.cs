using Tovrin.Game.UI;
using System.Numerics;
using Tovrin.Platform;
using Tovrin.Platform.Graphics;
using Tovrin.Platform.Text;
using Tovrin.Platform.UI;

namespace Tovrin.Game.Battle;

/// <summary>The few pieces the battle's own panels are put together from, until the themed kit serves them.</summary>
// TODO(battle): still to do: build the battle display, the skill bar and the story's popup from the themed kit's
// pictures (window, gauge) in place of these flat filled rectangles.
public static class BattleKit
{
    public static readonly Color Violet = new(0.16f, 0.1f, 0.24f, 0.92f), Gold = new(0.95f, 0.76f, 0.3f),
        Ink = new(0.08f, 0.05f, 0.1f), Cream = new(1f, 0.95f, 0.84f), Blue = new(0.3f, 0.55f, 0.95f), Grey = new(0.45f, 0.45f, 0.5f);

    public static Node Rect(Node parent, string name, Vector2 anchor, Vector2 pos, Vector2 size) => KitNodes.AddRect(parent, name, anchor, pos, size);

    public static Node Stretch(Node parent, string name, float inset = 0) => KitNodes.AddStretched(parent, name, inset);

    public static Image Fill(Node node, Color color, bool touches = false)
    {
        var image = node.Add(new Image { Sprite = WhiteTexture.Sprite, Color = color });
        image.RaycastTarget = touches;
        return image;
    }

    /// <summary>A gauge that fills left to right.</summary>
    public static Image Bar(Node node, Color color)
    {
        var image = Fill(node, color);
        image.Type = ImageType.Filled;
        image.FillMethod = FillMethod.Horizontal;
        image.FillAmount = 1;
        return image;
    }

    public static Label Text(Node node, string text, float size, Color? color = null)
    {
        var label = node.Add(new Label { Text = text, FontSize = size, ShrinkToFit = true, MinFontSize = size * 0.5f });
        label.HAlign = HAlign.Center;
        label.VAlign = VAlign.Middle;
        label.Color = color ?? Cream;
        label.OutlineColor = Ink;
        label.OutlineWidth = MathF.Max(2, size / 12);
        return label;
    }
}
