using System.Numerics;
using Tovrin.Platform;
using Tovrin.Platform.UI;

namespace Tovrin.Game.UI;

/// <summary>One-line touches on a kit node inside a layout declaration: its name, size, share of spare room, placement.</summary>
public static class KitNodes
{
    /// <summary>A new child with a rectangle of <paramref name="size"/>, centred on <paramref name="pos"/> from the anchor.</summary>
    public static Node AddRect(Node parent, string name, Vector2 anchor, Vector2 pos, Vector2 size)
    {
        var n = parent.AddChild(new Node(name));
        var r = n.Add<UiRect>();
        r.AnchorMin = r.AnchorMax = anchor;
        r.Pivot = new(0.5f, 0.5f);
        r.SizeDelta = size;
        r.AnchoredPosition = pos;
        return n;
    }

    /// <summary>A new child whose rectangle fills its parent, less <paramref name="inset"/> on each side.</summary>
    public static Node AddStretched(Node parent, string name, float inset = 0)
    {
        var n = parent.AddChild(new Node(name));
        n.Add<UiRect>().Stretch(inset);
        return n;
    }

    public static Node Named(this Node n, string name) { n.Name = name; return n; }

    /// <summary>The size the node asks its layout for (and has when no layout places it).</summary>
    public static Node Size(this Node n, float width, float height) => n.Width(width).Height(height);

    public static Node Width(this Node n, float width)
    {
        var r = Rect(n);
        r.SetSize(0, width);
        // A set size is a fixed size: the node takes no spare room unless it is told to grow afterwards.
        Element(n).PreferredWidth = width;
        Element(n).FlexibleWidth = 0;
        return n;
    }

    public static Node Height(this Node n, float height)
    {
        var r = Rect(n);
        r.SetSize(1, height);
        Element(n).PreferredHeight = height;
        Element(n).FlexibleHeight = 0;
        return n;
    }

    /// <summary>Takes a share of the spare room along its layout, both ways.</summary>
    public static Node Grow(this Node n, float weight = 1) => n.GrowX(weight).GrowY(weight);
    public static Node GrowX(this Node n, float weight = 1) { Element(n).FlexibleWidth = weight; return n; }
    public static Node GrowY(this Node n, float weight = 1) { Element(n).FlexibleHeight = weight; return n; }

    /// <summary>Leaves the layout and sits at <paramref name="offset"/> from an anchor of its parent (0..1 from bottom left).</summary>
    public static Node Place(this Node n, Vector2 anchor, Vector2 offset = default, Vector2? pivot = null)
    {
        Element(n).IgnoreLayout = true;
        var r = Rect(n);
        var size = r.Size;
        r.AnchorMin = r.AnchorMax = anchor;
        r.Pivot = pivot ?? anchor;
        r.SizeDelta = size;
        r.AnchoredPosition = offset;
        return n;
    }

    /// <summary>Covers its parent, less an inset, and leaves the layout.</summary>
    public static Node Fill(this Node n, float inset = 0)
    {
        Element(n).IgnoreLayout = true;
        Rect(n).Stretch(inset);
        return n;
    }

    public static Node Hidden(this Node n) { n.SetActive(false); return n; }

    /// <summary>Adds the children in order and returns the node.</summary>
    public static Node With(this Node n, params Node?[] children)
    {
        foreach (var c in children) if (c != null) n.AddChild(c);
        return n;
    }

    internal static UiRect Rect(Node n) => n.Get<UiRect>() ?? n.Add<UiRect>();
    static LayoutElement Element(Node n) => n.Get<LayoutElement>() ?? n.Add<LayoutElement>();
}
