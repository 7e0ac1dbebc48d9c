using Tovrin.Platform.Graphics;

namespace Tovrin.Platform.UI;

/// <summary>
/// Which children of a scroll view's content show through the viewport. Found by one pass over the rows when
/// something moved, resized, appeared or vanished; a still frame draws from it without looking at the other rows.
/// </summary>
sealed class RowWindow
{
    readonly List<int> visible = new();
    PixelRect clip;
    int childCount = -1;
    bool valid;

    /// <summary>How many times the rows were looked over (for tests).</summary>
    internal int Scans { get; private set; }

    public void Invalidate() => valid = false;

    public List<int> Visible(Node content, PixelRect viewClip)
    {
        var children = content.ChildList;
        if (valid && viewClip == clip && children.Count == childCount) return visible;
        Scans++;
        visible.Clear();
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (!child.ActiveInHierarchy) continue;
            if (child.Get<UiRect>() is { } row && !CanvasDraw.Overlaps(row, viewClip)) continue;
            visible.Add(i);
        }
        clip = viewClip;
        childCount = children.Count;
        valid = true;
        return visible;
    }
}
