/*
 * Arranges children in a grid of equal cells. Calculate reports the size the grid asks for, width
 * on axis 0 and height on axis 1, and SetLayout then places the children on both axes in its axis
 * 1 call. Without a constraint both rely on ColumnsThatFit, which reads the rect's current width,
 * so the width has to be final before axis 1 is handled.
 */
using System.Numerics;
using Tornaby.Engine.Core;

namespace Tornaby.Engine.Layout;

/// <summary>
/// The order carries meaning: SetLayout reads value % 2 as right and value / 2 as lower, so
/// reordering these would move children to other corners.
/// </summary>
public enum GridCorner { UpperLeft, UpperRight, LowerLeft, LowerRight }

public enum GridConstraint { Flexible, FixedColumnCount, FixedRowCount }

/// <summary>
/// Children in cells of one size, filling rows (or columns) from a start corner. Without a constraint the
/// columns are as many as fit the width.
/// </summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    private Vector2 cellSize = new(100, 100);
    private Vector2 spacing;
    private GridCorner startCorner;
    private Axis startAxis;
    private GridConstraint constraint;
    private int constraintCount = 2;

    public Vector2 CellSize { get => cellSize; set => Set(ref cellSize, value); }

    public Vector2 Spacing { get => spacing; set => Set(ref spacing, value); }

    public GridCorner StartCorner { get => startCorner; set => Set(ref startCorner, value); }

    /// <summary>Horizontal fills a row before the next; vertical a column.</summary>
    public Axis StartAxis { get => startAxis; set => Set(ref startAxis, value); }

    public GridConstraint Constraint { get => constraint; set => Set(ref constraint, value); }

    /// <summary>
    /// Held at 1 or more because the child count is divided by it.
    /// </summary>
    public int ConstraintCount { get => constraintCount; set => Set(ref constraintCount, Math.Max(1, value)); }

    protected override void Calculate(int axis)
    {
        var count = RectChildren.Count;
        if (axis == 0)
        {
            int minColumns, preferredColumns;
            switch (constraint)
            {
                case GridConstraint.FixedColumnCount:
                    minColumns = preferredColumns = constraintCount;
                    break;
                case GridConstraint.FixedRowCount:
                    // Rounds up so that a part-filled column counts: 7 children in 3 rows need 3
                    // columns. The small subtraction stops a quotient a hair above a whole number
                    // from adding one.
                    minColumns = preferredColumns = (int)MathF.Ceiling(count / (float)constraintCount - 0.001f);
                    break;
                default:
                    minColumns = 1;
                    // Prefers a roughly square grid: 10 children give a root of 3.16, so 4
                    // columns.
                    preferredColumns = (int)MathF.Ceiling(MathF.Sqrt(count));
                    break;
            }

            // Each column brings a gap, and the last one is taken off again: 3 columns of 100 with
            // spacing 10 give 330 - 10 = 320 plus padding.
            SetTotals(
                0,
                Padding.Horizontal + ((cellSize.X + spacing.X) * minColumns) - spacing.X,
                Padding.Horizontal + ((cellSize.X + spacing.X) * preferredColumns) - spacing.X,
                0);
            return;
        }

        var rows = constraint switch
        {
            GridConstraint.FixedColumnCount => (int)MathF.Ceiling(count / (float)constraintCount - 0.001f),
            GridConstraint.FixedRowCount => constraintCount,
            _ => (int)MathF.Ceiling(count / (float)ColumnsThatFit()),
        };
        var height = Padding.Vertical + ((cellSize.Y + spacing.Y) * rows) - spacing.Y;
        SetTotals(1, height, height, 0);
    }

    internal override void SetLayout(int axis)
    {
        // Both axes are placed together once the height is known.
        if (axis == 0)
        {
            return;
        }

        var count = RectChildren.Count;
        var size = Rect.Size;
        int columns, rows;
        switch (constraint)
        {
            case GridConstraint.FixedColumnCount:
                columns = constraintCount;
                rows = (int)MathF.Ceiling(count / (float)columns - 0.001f);
                break;
            case GridConstraint.FixedRowCount:
                rows = constraintCount;
                columns = (int)MathF.Ceiling(count / (float)rows - 0.001f);
                break;
            default:
                columns = ColumnsThatFit();
                // Rows that fit the height, worked out as ColumnsThatFit does for the width.
                rows = cellSize.Y + spacing.Y <= 0 ? 1
                    : Math.Max(1, (int)MathF.Floor((size.Y - Padding.Vertical + spacing.Y + 0.001f) / (cellSize.Y + spacing.Y)));
                break;
        }

        // With no children a computed count can be 0; at least 1 keeps the divisions below valid.
        columns = Math.Max(1, columns);
        rows = Math.Max(1, rows);
        // LowerRight is 3, so both results are 1 and both axes are mirrored.
        var cornerX = (int)startCorner % 2;
        var cornerY = (int)startCorner / 2;
        int perMainAxis, actualColumns, actualRows;
        if (startAxis == Axis.Horizontal)
        {
            // perMainAxis is how many cells are filled before wrapping. The actual counts are
            // limited to cells in use, so that the occupied block is what gets aligned: 2 children
            // in 5 columns count as 2 columns.
            perMainAxis = columns;
            actualColumns = Math.Clamp(columns, 1, Math.Max(1, count));
            actualRows = Math.Clamp(rows, 1, Math.Max(1, (int)MathF.Ceiling(count / (float)perMainAxis)));
        }
        else
        {
            perMainAxis = rows;
            actualRows = Math.Clamp(rows, 1, Math.Max(1, count));
            actualColumns = Math.Clamp(columns, 1, Math.Max(1, (int)MathF.Ceiling(count / (float)perMainAxis)));
        }

        var required = new Vector2(
            (actualColumns * cellSize.X) + ((actualColumns - 1) * spacing.X),
            (actualRows * cellSize.Y) + ((actualRows - 1) * spacing.Y));
        var startX = GetStartOffset(0, required.X);
        var startY = GetStartOffset(1, required.Y);
        for (var i = 0; i < count; i++)
        {
            int x, y;
            if (startAxis == Axis.Horizontal)
            {
                // Child 4 with 3 per row lands in column 1 of row 1, counting from 0.
                x = i % perMainAxis;
                y = i / perMainAxis;
            }
            else
            {
                x = i / perMainAxis;
                y = i % perMainAxis;
            }

            if (cornerX == 1)
            {
                // Mirrors inside the occupied block: with 3 columns, 0 becomes 2 and 2 becomes 0.
                x = actualColumns - 1 - x;
            }

            if (cornerY == 1)
            {
                y = actualRows - 1 - y;
            }

            SetChildAlongAxis(RectChildren[i], 0, startX + ((cellSize.X + spacing.X) * x), cellSize.X);
            SetChildAlongAxis(RectChildren[i], 1, startY + ((cellSize.Y + spacing.Y) * y), cellSize.Y);
        }
    }

    private int ColumnsThatFit()
    {
        var width = Rect.Size.X;
        // Adding one spacing makes up for the last column needing no gap: width 320, cells of 100
        // and spacing 10 give 330 / 110 = 3. The 0.001 keeps an exact fit from rounding down, and
        // a step of zero or less falls back to one column.
        return cellSize.X + spacing.X <= 0 ? 1
            : Math.Max(1, (int)MathF.Floor((width - Padding.Horizontal + spacing.X + 0.001f) / (cellSize.X + spacing.X)));
    }
}
