using Tovrin.Platform;
using Tovrin.Platform.UI;

namespace Tovrin.Game.UI;

public static partial class Kit
{
    /// <summary>
    /// Lets the rows of a grid made by <see cref="Grid"/> grow to fill its view while they all fit in it, each at
    /// most <paramref name="most"/> high: a few cards stand taller instead of leaving the foot of the view empty.
    /// Once they do not fit, the cells keep the grid's own height and the view scrolls.
    /// </summary>
    public static Node RowsFill(this Node grid, float most)
    {
        var content = grid.Find("Content")!;
        var layout = content.Get<GridLayout>()!;
        grid.Add(new RowsFillWatch { grid = layout, view = grid.Get<UiRect>()!, least = layout.CellSize.Y, most = most });
        return grid;
    }

    sealed class RowsFillWatch : Component
    {
        public GridLayout grid = null!;
        public UiRect view = null!;
        public float least, most;
        int lastShown = -1;
        float lastView = -1, lastWidth = -1;

        protected override bool WantsUpdate => true;

        protected override void Update()
        {
            var children = grid.Node.Children;
            int shown = 0;
            for (int i = 0; i < children.Count; i++) if (children[i].ActiveSelf && !LayoutSizes.IgnoresLayout(children[i])) shown++;
            float height = view.Height, width = grid.Rect.Width;
            if (shown == lastShown && height == lastView && width == lastWidth) return;
            (lastShown, lastView, lastWidth) = (shown, height, width);
            int cols = Math.Max(1, Math.Min(grid.ColumnCount, shown)), rows = (shown + cols - 1) / cols;
            float cell = least;
            if (rows > 0) cell = Math.Clamp((height - grid.Padding.Vertical - (rows - 1) * grid.Spacing.Y) / rows, least, most);
            if (cell != grid.CellSize.Y) grid.CellSize = grid.CellSize with { Y = cell };
        }
    }
}
