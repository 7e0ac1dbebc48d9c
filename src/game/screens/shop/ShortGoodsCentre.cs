using Tovrin.Game.UI;
using Tovrin.Platform;
using Tovrin.Platform.UI;

namespace Tovrin.Game.Screens.Shop;

/// <summary>
/// A tab whose goods fill less than the well stands them in its middle, not along its top over an empty half; a tab
/// with more goods than fit keeps them from the top, to scroll.
/// </summary>
public sealed class ShortGoodsCentre : Component
{
    public ScrollView view = null!;

    protected override bool WantsUpdate => true;

    protected override void Update()
    {
        var grid = view.Content.Node.Get<GridLayout>();
        var frame = view.Viewport ?? view.Node.Get<UiRect>();
        if (grid == null || frame == null) return;
        int shown = 0;
        foreach (var cell in view.Content.Node.Children) if (cell.ActiveSelf) shown++;
        int columns = Math.Max(1, (int)((frame.Width - 2 * Kit.GridPadding + grid.Spacing.X) / (grid.CellSize.X + grid.Spacing.X)));
        int rows = (shown + columns - 1) / columns;
        float used = rows * (grid.CellSize.Y + grid.Spacing.Y) - grid.Spacing.Y;
        float top = Math.Max(Kit.GridPadding, (frame.Height - used) / 2);
        if (Math.Abs(grid.Padding.Top - top) > 0.5f) grid.Padding = grid.Padding with { Top = top, Bottom = Kit.GridPadding };
    }
}
