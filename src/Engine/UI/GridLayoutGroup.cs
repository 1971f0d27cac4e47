/*
 * Lays children out in equal cells, filling one line along the start axis before the next begins.
 * The two Calculate methods report the size the grid asks for, and the two SetLayout methods both
 * run SetCells, which works out the whole grid each time but writes only one axis of each child.
 * The width must be settled before the vertical calculation, because a flexible grid derives its
 * columns, and from them its rows, from the current width.
 */
using System.Numerics;

namespace Pipwhistle.Engine.UI;

/// <summary>Places children in cells of one size, line by line from a start corner.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    /// <summary>
    /// SetCells does arithmetic on these values, so their order matters: an odd value means right,
    /// and a value halved to 1 means bottom. LowerLeft is 2, so 2 % 2 = 0 is left and 2 / 2 = 1 is
    /// bottom.
    /// </summary>
    public enum Corner { UpperLeft, UpperRight, LowerLeft, LowerRight }

    public enum Axis { Horizontal, Vertical }

    public enum ConstraintMode { Flexible, FixedColumnCount, FixedRowCount }

    private Vector2 cellSize = new(100, 100);
    private Vector2 spacing;
    private Corner startCorner;
    private Axis startAxis;
    private ConstraintMode constraint;
    private int constraintCount = 2;

    public Vector2 CellSize { get => cellSize; set => Set(ref cellSize, value); }

    /// <summary>Gap between columns (x) and between rows (y).</summary>
    public Vector2 Spacing { get => spacing; set => Set(ref spacing, value); }

    public Corner StartCorner { get => startCorner; set => Set(ref startCorner, value); }

    /// <summary>The axis along which a line fills before the next line starts.</summary>
    public Axis StartAxis { get => startAxis; set => Set(ref startAxis, value); }

    public ConstraintMode Constraint { get => constraint; set => Set(ref constraint, value); }

    /// <summary>
    /// Held at 1 or more, since the count is used as a divisor and as a line length.
    /// </summary>
    public int ConstraintCount { get => constraintCount; set => Set(ref constraintCount, Math.Max(1, value)); }

    public override void CalculateLayoutInputHorizontal()
    {
        base.CalculateLayoutInputHorizontal();
        var n = RectChildren.Count;
        int minColumns, preferredColumns;
        switch (constraint)
        {
            case ConstraintMode.FixedColumnCount:
                minColumns = preferredColumns = constraintCount;
                break;
            case ConstraintMode.FixedRowCount:
                minColumns = preferredColumns = CeilDiv(n, constraintCount);
                break;
            default:
                minColumns = 1;
                // Asks for a roughly square grid: 10 children have a root of about 3.16, so 4
                // columns.
                preferredColumns = (int)MathF.Ceiling(MathF.Sqrt(n));
                break;
        }
        // Each column brings one gap, and the last gap is taken off again: 3 columns of 100 with
        // spacing 10 need 3 * 110 - 10 = 320 plus padding.
        SetLayoutInputForAxis(
            Padding.Horizontal + (cellSize.X + spacing.X) * minColumns - spacing.X,
            Padding.Horizontal + (cellSize.X + spacing.X) * preferredColumns - spacing.X,
            -1, 0);
    }

    public override void CalculateLayoutInputVertical()
    {
        var n = RectChildren.Count;
        int rows;
        switch (constraint)
        {
            case ConstraintMode.FixedColumnCount:
                rows = CeilDiv(n, constraintCount);
                break;
            case ConstraintMode.FixedRowCount:
                rows = constraintCount;
                break;
            default:
                // Adding one spacing to the inner width pairs every cell with a gap, so a plain
                // division counts the columns: 320 inside, cells of 100 and spacing 10 give 330 /
                // 110 = 3. The 0.001 keeps a rounding error from losing a column that just fits.
                var columns = Math.Max(1, (int)MathF.Floor((Transform.Size.X - Padding.Horizontal + spacing.X + 0.001f) / (cellSize.X + spacing.X)));
                rows = CeilDiv(n, columns);
                break;
        }
        var height = Padding.Vertical + (cellSize.Y + spacing.Y) * rows - spacing.Y;
        SetLayoutInputForAxis(height, height, -1, 1);
    }

    public override void SetLayoutHorizontal() => SetCells(0);
    public override void SetLayoutVertical() => SetCells(1);

    private void SetCells(int axis)
    {
        var n = RectChildren.Count;
        if (n == 0) return;
        var size = Transform.Size;
        int countX = 1, countY = 1;
        switch (constraint)
        {
            case ConstraintMode.FixedColumnCount:
                countX = constraintCount;
                if (n > countX) countY = CeilDiv(n, countX);
                break;
            case ConstraintMode.FixedRowCount:
                countY = constraintCount;
                if (n > countY) countX = CeilDiv(n, countY);
                break;
            default:
                countX = cellSize.X + spacing.X <= 0 ? int.MaxValue
                    : Math.Max(1, (int)MathF.Floor((size.X - Padding.Horizontal + spacing.X + 0.001f) / (cellSize.X + spacing.X)));
                countY = cellSize.Y + spacing.Y <= 0 ? int.MaxValue
                    : Math.Max(1, (int)MathF.Floor((size.Y - Padding.Vertical + spacing.Y + 0.001f) / (cellSize.Y + spacing.Y)));
                break;
        }
        int perLine, actualX, actualY;
        if (startAxis == Axis.Horizontal)
        {
            perLine = countX;
            // Counts only the cells in use, so that alignment works on the visible block: 2
            // children in a grid of 5 fixed columns make a block 2 wide, while a line still holds
            // 5.
            actualX = Math.Clamp(countX, 1, n);
            actualY = Math.Clamp(countY, 1, CeilDiv(n, perLine));
        }
        else
        {
            perLine = countY;
            actualY = Math.Clamp(countY, 1, n);
            actualX = Math.Clamp(countX, 1, CeilDiv(n, perLine));
        }
        var required = new Vector2(actualX * cellSize.X + (actualX - 1) * spacing.X, actualY * cellSize.Y + (actualY - 1) * spacing.Y);
        var start = new Vector2(GetStartOffset(0, required.X), GetStartOffset(1, required.Y));
        var fromRight = (int)startCorner % 2 == 1;
        var fromBottom = (int)startCorner / 2 == 1;
        for (var i = 0; i < n; i++)
        {
            int x, y;
            // With 3 per line on the horizontal axis, child 4 lands at x = 4 % 3 = 1 and y = 4 / 3
            // = 1.
            if (startAxis == Axis.Horizontal) { x = i % perLine; y = i / perLine; }
            else { x = i / perLine; y = i % perLine; }
            // Mirrors the index inside the used block: with 3 columns, x = 0 becomes 2. A last
            // line that is not full therefore also starts at the chosen corner.
            if (fromRight) x = actualX - 1 - x;
            if (fromBottom) y = actualY - 1 - y;
            var cell = axis == 0 ? x : y;
            SetChildAlongAxis(RectChildren[i], axis, start[axis] + (cellSize[axis] + spacing[axis]) * cell, cellSize[axis]);
        }
    }

    /// <summary>
    /// Division rounded up: 7 over 3 is (7 + 2) / 3 = 3, and no children give 0.
    /// </summary>
    private static int CeilDiv(int a, int b) => b <= 0 ? a : (a + b - 1) / b;
}
