/*
 * Arranges the gathered items in a grid of equal cells, ignoring the sizes the children ask for.
 * CalculateAxis reports the room the grid wants, and SetAxis then sizes and places each item. The
 * width must be applied before heights are calculated, because a flexible grid derives its rows
 * from the columns that fit.
 */
using System.Numerics;

namespace Tovrin.Platform.UI;

public enum GridConstraint : byte { Flexible, FixedColumnCount, FixedRowCount }

/// <summary>Children in cells of one size, filled left to right, then top to bottom.</summary>
public sealed class GridLayout : LayoutGroup
{
    Vector2 cellSize = new(100, 100), spacing;
    GridConstraint constraint;
    int constraintCount = 2;

    public Vector2 CellSize { get => cellSize; set { cellSize = value; SetDirty(); } }
    public Vector2 Spacing { get => spacing; set { spacing = value; SetDirty(); } }
    public GridConstraint Constraint { get => constraint; set { constraint = value; SetDirty(); } }
    /// <summary>
    /// At least one, because the count is used as a divisor.
    /// </summary>
    public int ConstraintCount { get => constraintCount; set { constraintCount = Math.Max(1, value); SetDirty(); } }

    /// <summary>How many columns the current width holds (at least one).</summary>
    public int ColumnCount
    {
        get
        {
            int n = Items.Count;
            return constraint switch
            {
                GridConstraint.FixedColumnCount => constraintCount,
                GridConstraint.FixedRowCount => Math.Max(1, (n + constraintCount - 1) / constraintCount),
                _ => Math.Max(1, (int)MathF.Floor((Rect.Width - Padding.Horizontal + spacing.X + 0.001f) / (cellSize.X + spacing.X))),
            };
        }
    }

    protected override void CalculateAxis(int axis)
    {
        int n = Items.Count;
        if (axis == 0)
        {
            int minCols, prefCols;
            switch (constraint)
            {
                case GridConstraint.FixedColumnCount: minCols = prefCols = constraintCount; break;
                case GridConstraint.FixedRowCount: minCols = prefCols = (n + constraintCount - 1) / constraintCount; break;
                // The final width is not known yet, so the preference is a roughly square grid: 10
                // items ask for 4 columns.
                default: minCols = 1; prefCols = (int)MathF.Ceiling(MathF.Sqrt(n)); break;
            }
            SetTotals(0, Extent(0, minCols), Extent(0, prefCols), 0);
            return;
        }
        int rows = constraint == GridConstraint.FixedRowCount ? constraintCount : (n + ColumnCount - 1) / ColumnCount;
        float h = Extent(1, rows);
        SetTotals(1, h, h, 0);
    }

    float Extent(int axis, int cells) => PaddingOn(axis) + (cellSize[axis] + spacing[axis]) * cells - (cells > 0 ? spacing[axis] : 0);

    internal override void SetAxis(int axis)
    {
        int n = Items.Count;
        if (n == 0) return;
        // Capped at the item count so that alignment works on occupied columns, not empty ones.
        int cols = Math.Min(ColumnCount, n);
        int rows = (n + cols - 1) / cols;
        int cells = axis == 0 ? cols : rows;
        float start = StartOffset(axis, cells * cellSize[axis] + (cells - 1) * spacing[axis]);
        for (int i = 0; i < n; i++)
        {
            // With 3 columns, item 5 lands in column 2 of row 1, both counted from zero.
            int index = axis == 0 ? i % cols : i / cols;
            Place(Items[i], axis, start + (cellSize[axis] + spacing[axis]) * index, cellSize[axis]);
        }
    }
}
