/*
 * Reports a grid's size to the layout pass, then sizes and positions its children. The four
 * overrides depend on their order: the first gathers the shared child list, the second sets child
 * widths, the third counts rows from the rect's settled width, and the last places every child on
 * both axes. Property setters store a value and request a new pass.
 */
using System.Numerics;

namespace Lintavo.Engine.UI.Layout;

/// <summary>
/// Places children in cells of <see cref="CellSize"/> with <see cref="Spacing"/> between them, filling from
/// <see cref="StartCorner"/> along <see cref="StartAxis"/>; the column or row count is fixed by
/// <see cref="Constraint"/> or follows the width. The block of cells is aligned by the child alignment.
/// </summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    private Vector2 _cellSize = new(100, 100);
    private Vector2 _spacing;
    private GridCorner _startCorner;
    private GridAxis _startAxis;
    private GridConstraint _constraint;
    private int _constraintCount = 2;

    public Vector2 CellSize { get => _cellSize; set { _cellSize = value; SetDirty(); } }
    public Vector2 Spacing { get => _spacing; set { _spacing = value; SetDirty(); } }
    public GridCorner StartCorner { get => _startCorner; set { _startCorner = value; SetDirty(); } }
    public GridAxis StartAxis { get => _startAxis; set { _startAxis = value; SetDirty(); } }
    public GridConstraint Constraint { get => _constraint; set { _constraint = value; SetDirty(); } }
    /// <summary>
    /// Kept at 1 or more because row and column counts are found by dividing by it.
    /// </summary>
    public int ConstraintCount { get => _constraintCount; set { _constraintCount = Math.Max(1, value); SetDirty(); } }

    internal override void CalculateInputHorizontal()
    {
        // Rebuilds Children, which the count below and the later steps rely on.
        base.CalculateInputHorizontal();
        int minColumns, preferredColumns;
        var count = Children.Count;
        switch (_constraint)
        {
            case GridConstraint.FixedColumnCount:
                minColumns = preferredColumns = _constraintCount;
                break;
            case GridConstraint.FixedRowCount:
                // Rounds up, less 0.001 so that float error can't add a column: 7 children in 3
                // rows give 3 columns, 6 give 2.
                minColumns = preferredColumns = (int)MathF.Ceiling(count / (float)_constraintCount - 0.001f);
                break;
            default:
                minColumns = 1;
                // Prefers a roughly square block: 7 children ask for 3 columns.
                preferredColumns = (int)MathF.Ceiling(MathF.Sqrt(count));
                break;
        }
        // Each column brings a gap and the last gap is taken back: 3 columns of 100 with spacing
        // 10 need 320 plus padding.
        SetLayoutInput(Padding.Horizontal + (_cellSize.X + _spacing.X) * minColumns - _spacing.X,
            Padding.Horizontal + (_cellSize.X + _spacing.X) * preferredColumns - _spacing.X, -1, 0);
    }

    internal override void CalculateInputVertical()
    {
        var count = Children.Count;
        // Without a constraint the row count comes from the rect's width, so widths must be set
        // first.
        int rows = _constraint switch
        {
            GridConstraint.FixedColumnCount => (int)MathF.Ceiling(count / (float)_constraintCount - 0.001f),
            GridConstraint.FixedRowCount => _constraintCount,
            _ => (int)MathF.Ceiling(count / (float)FittingCount(0)),
        };
        var space = Padding.Vertical + (_cellSize.Y + _spacing.Y) * rows - _spacing.Y;
        SetLayoutInput(space, space, -1, 1);
    }

    internal override void SetHorizontal()
    {
        // Only the width counts here; position 0 is provisional and SetVertical overwrites it.
        foreach (var child in Children)
            Place(child, 0, 0, _cellSize.X);
    }

    internal override void SetVertical()
    {
        var count = Children.Count;
        // Math.Clamp below would throw with a child count of 0 as its upper bound.
        if (count == 0)
            return;
        int columns, rows;
        switch (_constraint)
        {
            case GridConstraint.FixedColumnCount:
                columns = _constraintCount;
                rows = (count + columns - 1) / columns;
                break;
            case GridConstraint.FixedRowCount:
                rows = _constraintCount;
                columns = (count + rows - 1) / rows;
                break;
            default:
                columns = FittingCount(0);
                rows = FittingCount(1);
                break;
        }
        // Relies on the order of GridCorner: odd values are right corners, values from 2 up are
        // lower ones.
        var cornerX = (int)_startCorner % 2;
        var cornerY = (int)_startCorner / 2;
        int perLine, usedX, usedY;
        if (_startAxis == GridAxis.Horizontal)
        {
            perLine = columns;
            // Limited to occupied cells for alignment: 2 children in 3 columns are centred as a
            // block of 2.
            usedX = Math.Clamp(columns, 1, count);
            usedY = Math.Clamp(rows, 1, (count + perLine - 1) / perLine);
        }
        else
        {
            perLine = rows;
            usedY = Math.Clamp(rows, 1, count);
            usedX = Math.Clamp(columns, 1, (count + perLine - 1) / perLine);
        }
        var startX = StartOffset(0, usedX * _cellSize.X + (usedX - 1) * _spacing.X);
        var startY = StartOffset(1, usedY * _cellSize.Y + (usedY - 1) * _spacing.Y);
        for (var i = 0; i < count; i++)
        {
            int x, y;
            if (_startAxis == GridAxis.Horizontal)
            {
                x = i % perLine;
                y = i / perLine;
            }
            else
            {
                x = i / perLine;
                y = i % perLine;
            }
            // Mirrors within the occupied block: with 3 columns used, column 0 becomes 2.
            if (cornerX == 1)
                x = usedX - 1 - x;
            if (cornerY == 1)
                y = usedY - 1 - y;
            Place(Children[i], 0, startX + (_cellSize.X + _spacing.X) * x, _cellSize.X);
            Place(Children[i], 1, startY + (_cellSize.Y + _spacing.Y) * y, _cellSize.Y);
        }
    }

    // How many cells fit across the rect along an axis (at least one).
    private int FittingCount(int axis)
    {
        var step = _cellSize[axis] + _spacing[axis];
        if (step <= 0)
            return int.MaxValue;
        // A row has one gap fewer than cells, so one spacing is added: 320 units hold 330 / 110 =
        // 3 cells of 100 with spacing 10. The 0.001 keeps an exact fit from rounding down.
        var room = Rect.Size[axis] - PaddingOn(axis) + _spacing[axis] + 0.001f;
        return Math.Max(1, (int)MathF.Floor(room / step));
    }
}
