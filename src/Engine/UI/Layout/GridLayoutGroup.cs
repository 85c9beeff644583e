/*
 * Computes a grid from the active children, the cell size and the column count. Arrange and
 * GetPreferredSize both start from Columns, so measured and placed grids agree for the same width.
 * Arrange aligns the whole block, then places each child by its index, counting down from the top.
 */
using System.Numerics;

namespace Engine.UI;

/// <summary>Lays its children out in cells of one size, row by row, a fixed number of columns.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    public Vector2 cellSize { get; set; } = new(100f, 100f);

    public Vector2 spacing { get; set; }

    /// <summary>Columns per row; 0 fits as many as the width allows.</summary>
    public int constraintCount { get; set; }

    public override float GetPreferredSize(int axis)
    {
        var n = Children.Count;
        var cols = Columns();
        // Rounds up: 7 children in 3 columns need 9 / 3 = 3 rows; no children give 0.
        var rows = (n + cols - 1) / cols;
        return axis == 0
            ? padding.horizontal + cols * cellSize.X + (cols - 1) * spacing.X
            : padding.vertical + rows * cellSize.Y + Math.Max(0, rows - 1) * spacing.Y;
    }

    internal override void Arrange()
    {
        var kids = Children;
        if (kids.Count == 0) return;
        var cols = Columns();
        var rows = (kids.Count + cols - 1) / cols;
        var r = rectTransform.rect;
        var usedW = cols * cellSize.X + (cols - 1) * spacing.X;
        var usedH = rows * cellSize.Y + (rows - 1) * spacing.Y;
        var x0 = padding.left + Align(r.width - padding.horizontal, usedW, AlignX);
        var y0 = padding.top + Align(r.height - padding.vertical, usedH, AlignY);
        for (var i = 0; i < kids.Count; i++)
            Place(kids[i], x0 + i % cols * (cellSize.X + spacing.X), y0 + i / cols * (cellSize.Y + spacing.Y), cellSize);
    }

    private int Columns()
    {
        if (constraintCount > 0) return constraintCount;
        // One extra spacing is added because n columns have n - 1 gaps: width 320, cells of 100
        // and spacing 10 give 330 / 110 = 3.
        var room = rectTransform.rect.width - padding.horizontal + spacing.X;
        return Math.Max(1, (int)(room / (cellSize.X + spacing.X)));
    }
}
