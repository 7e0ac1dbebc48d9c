using System.Numerics;
using Tovrin.Platform;
using Tovrin.Platform.Graphics;
using Tovrin.Platform.Text;

namespace Tovrin.Game.UI;

/// <summary>
/// A world label's outline made of eight copies in the outline colour, shifted in the compass directions and drawn
/// just behind it: always at the label's order − 1, also after the copies were switched off and on again.
/// </summary>
public sealed class TextOutline : Component
{
    const float Shift = 0.17f;
    static readonly Vector2[] offsets =
        [new(0, Shift), new(Shift, Shift), new(Shift, 0), new(Shift, -Shift), new(0, -Shift), new(-Shift, -Shift), new(-Shift, 0), new(-Shift, Shift)];

    public Color outlineColor = Color.Black;
    public WorldText? textMesh;
    public readonly List<WorldText> lbLst = new();
    public string savedStr = "";
    public string sortingLayer = "";
    public int savedOrder = int.MinValue;

    protected override void OnEnable()
    {
        textMesh ??= Node.Get<WorldText>();
        if (textMesh == null) return;
        for (int i = 0; i < offsets.Length; i++)
        {
            if (i >= lbLst.Count)
            {
                var n = Node.AddChild(new Node("outline"));
                n.LocalPosition = new Vector3(offsets[i], 0);
                lbLst.Add(n.Add(new WorldText()));
            }
            var copy = lbLst[i];
            copy.SortingLayer = textMesh.SortingLayer;
            copy.SortingOrder = textMesh.SortingOrder - 1;
            copy.Color = outlineColor.WithAlpha(textMesh.Alpha);
            copy.FontSize = textMesh.FontSize;
            copy.WrapWidth = textMesh.WrapWidth;
            copy.Block.HAlign = textMesh.Block.HAlign;
            copy.Block.VAlign = textMesh.Block.VAlign;
            copy.Block.LineSpacing = textMesh.Block.LineSpacing;
            copy.Block.Rich = textMesh.Block.Rich;
        }
        // Applied anew: the next frame copies the text, layer and order again.
        savedStr = "";
        savedOrder = int.MinValue;
    }

    protected override void OnDisable() => savedStr = "";

    public void setTextEmpty()
    {
        foreach (var c in lbLst) c.Text = "";
    }

    protected override bool WantsUpdate => true;

    protected override void LateUpdate()
    {
        if (textMesh == null) return;
        bool recolour = false;
        string copyText = Bare(textMesh.Text);
        if (textMesh.Text != savedStr)
        {
            foreach (var c in lbLst) c.Text = copyText;
            savedStr = textMesh.Text;
        }
        if (outlineColor.A != textMesh.Alpha) { outlineColor = outlineColor.WithAlpha(textMesh.Alpha); recolour = true; }
        if (textMesh.SortingLayer != sortingLayer || textMesh.SortingOrder != savedOrder)
        {
            foreach (var c in lbLst)
            {
                c.SortingLayer = textMesh.SortingLayer;
                c.SortingOrder = textMesh.SortingOrder - 1;
            }
            sortingLayer = textMesh.SortingLayer;
            savedOrder = textMesh.SortingOrder;
        }
        if (recolour) foreach (var c in lbLst) c.Color = outlineColor;
    }

    /// <summary>The label's text without its first colour tag and any closing colour tags.</summary>
    public static string Bare(string text)
    {
        int open = text.IndexOf("<color=", StringComparison.Ordinal);
        if (open >= 0)
        {
            int end = text.IndexOf('>', open);
            if (end > open) text = text.Remove(open, end - open + 1);
        }
        return text.Replace("</color>", "", StringComparison.Ordinal);
    }
}

/// <summary>Puts a world label on a named sorting layer when it is created.</summary>
public sealed class TextSortLayer : Component
{
    public string sortingLayerName = "Char";

    protected override void OnCreate()
    {
        if (Node.Get<WorldText>() is { } t) t.SortingLayer = sortingLayerName;
    }
}
