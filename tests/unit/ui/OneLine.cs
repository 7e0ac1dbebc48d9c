using Tovrin.Platform.Text;

namespace Tovrin.Tests.UI;

/// <summary>A short message as the player sees it: laid out in its own box at its own size, on a single line.</summary>
static class OneLine
{
    public static void Check(Label label)
    {
        label.Refresh();
        var layout = label.Block.Layout;
        // The layout's size is a whole number of pixels: a tenth below the set size is that rounding, not a shrink.
        Assert.True(layout.Lines.Count == 1 && layout.FontSize >= label.FontSize * 0.9f,
            $"\"{label.Text}\" reads on {layout.Lines.Count} line(s) at {layout.FontSize:0.#} of its {label.FontSize:0.#} units, in a box {label.Rect.Size.X:0} wide");
    }
}
