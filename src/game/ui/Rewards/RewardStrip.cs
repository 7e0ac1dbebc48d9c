using Tovrin.Platform;
using Tovrin.Platform.UI;

namespace Tovrin.Game.UI;

/// <summary>
/// A sideways strip of reward cells in a well: the strip grows with its cells and scrolls once they are wider than the
/// well. A centred strip sits in the middle while its cells fit; otherwise it starts at the well's left edge.
/// </summary>
public static class RewardStrip
{
    /// <summary>The well (named <paramref name="wellName"/>), with the strip the cells go under and the scroll that moves it.</summary>
    public static Node Build(string stripName, string wellName, bool centred, out Node strip, out ScrollView scroll, params Node?[] overlays)
    {
        strip = Kit.Row(Kit.Gap * 1.5f, []).Named(stripName);
        var layout = strip.Get<RowLayout>()!;
        layout.ControlChildWidth = layout.ControlChildHeight = false;
        layout.ExpandChildHeight = false;
        layout.ChildAlignment = Alignment.MiddleCenter;
        layout.Padding = new Padding(Kit.Gap * 2);
        strip.Add<ContentSizeFitter>().HorizontalFit = FitMode.PreferredSize;
        var r = strip.Get<UiRect>()!;
        float x = centred ? 0.5f : 0;
        r.AnchorMin = new(x, 0);
        r.AnchorMax = new(x, 1);
        r.Pivot = new(x, 0.5f);
        r.SizeDelta = new(0, 0);
        var well = Kit.Well().Named(wellName).With(strip).With(overlays);
        scroll = well.Add(new ScrollView { CullRows = false, Content = r, Horizontal = true, Vertical = false });
        return well;
    }
}
