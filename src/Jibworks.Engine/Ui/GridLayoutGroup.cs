/*
 * Arranges a group's children as equal cells in two steps per axis. CalculateLayout turns the
 * child count and constraint into size totals, and SetLayout recomputes columns and rows to
 * position the cells. Both refresh the shared child list first and use the same counting helpers.
 * Width must be settled before height is measured, because a flexible grid's column count depends
 * on it.
 */
using System.Numerics;

namespace Jibworks.Engine.Ui;

/// <summary>
/// Children as equal cells of <see cref="CellSize"/> with <see cref="Spacing"/>, from the top-left corner, rows first
/// unless <see cref="StartAxis"/> says columns. The block of cells is placed in the padded rectangle by the child
/// alignment. Its preferred height follows from the column count at the current width (for a fitter).
/// </summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    private Vector2 _cellSize = new(100, 100);
    private Vector2 _spacing;
    private GridConstraint _constraint;
    private int _constraintCount = 2;
    private GridAxis _startAxis;

    public Vector2 CellSize { get => _cellSize; set { _cellSize = value; Dirty(); } }
    public Vector2 Spacing { get => _spacing; set { _spacing = value; Dirty(); } }
    public GridConstraint Constraint { get => _constraint; set { _constraint = value; Dirty(); } }
    /// <summary>
    /// At least 1, since the count is used as a divisor for rows and columns.
    /// </summary>
    public int ConstraintCount { get => _constraintCount; set { _constraintCount = Math.Max(1, value); Dirty(); } }
    public GridAxis StartAxis { get => _startAxis; set { _startAxis = value; Dirty(); } }

    public override void CalculateLayout(int axis)
    {
        CollectChildren();
        int n = Children.Count;
        if (axis == 0)
        {
            // A flexible grid can shrink to one column; with fixed rows the columns follow from
            // the count, so 7 children in 3 rows need 3.
            int minCols = _constraint switch
            {
                GridConstraint.FixedColumnCount => _constraintCount,
                GridConstraint.FixedRowCount => Ceil(n, _constraintCount),
                _ => 1,
            };
            // Aims for a roughly square block: 7 children give a root of about 2.65, so 3 columns.
            int prefCols = _constraint == GridConstraint.Flexible ? (int)MathF.Ceiling(MathF.Sqrt(n)) : minCols;
            TotalMin[0] = Span(minCols, _cellSize.X, _spacing.X) + Padding.Horizontal;
            TotalPreferred[0] = Span(prefCols, _cellSize.X, _spacing.X) + Padding.Horizontal;
        }
        else
        {
            int rows = Ceil(n, Columns(OwnSize.X, n));
            TotalMin[1] = TotalPreferred[1] = Span(rows, _cellSize.Y, _spacing.Y) + Padding.Vertical;
        }
        TotalFlexible[axis] = -1;
    }

    public override void SetLayout(int axis)
    {
        CollectChildren();
        int n = Children.Count;
        if (n == 0) return;
        var size = OwnSize;
        int cols = Columns(size.X, n);
        int rows = Ceil(n, cols);
        if (_startAxis == GridAxis.Vertical && _constraint != GridConstraint.FixedColumnCount)
        {
            // Filling columns first needs the row count up front, so it comes from the height and
            // the columns follow from it.
            rows = _constraint == GridConstraint.FixedRowCount ? _constraintCount : Math.Max(1, Fit(size.Y - Padding.Vertical, _cellSize.Y, _spacing.Y));
            cols = Ceil(n, rows);
        }
        float blockW = Span(cols, _cellSize.X, _spacing.X), blockH = Span(rows, _cellSize.Y, _spacing.Y);
        // Alignment shares out the leftover room; when the block is too wide this is negative, and
        // a centred block overhangs both sides equally.
        float startX = Padding.Left + (size.X - Padding.Horizontal - blockW) * AlignmentOnAxis(0);
        float startY = Padding.Top + (size.Y - Padding.Vertical - blockH) * AlignmentOnAxis(1);
        for (int i = 0; i < n; i++)
        {
            int col = _startAxis == GridAxis.Horizontal ? i % cols : i / rows;
            int row = _startAxis == GridAxis.Horizontal ? i / cols : i % rows;
            if (axis == 0) SetChildAlongAxis(Children[i], 0, startX + col * (_cellSize.X + _spacing.X), _cellSize.X);
            else SetChildAlongAxis(Children[i], 1, startY + row * (_cellSize.Y + _spacing.Y), _cellSize.Y);
        }
    }

    private int Columns(float width, int n) => _constraint switch
    {
        GridConstraint.FixedColumnCount => _constraintCount,
        GridConstraint.FixedRowCount => Math.Max(1, Ceil(n, _constraintCount)),
        _ => Math.Max(1, Fit(width - Padding.Horizontal, _cellSize.X, _spacing.X)),
    };

    /// <summary>
    /// The last cell needs no spacing after it, so one spacing is added to the room: 320 wide with
    /// cells of 100 and spacing 10 gives 330 / 110 = 3. The 0.001 stops rounding error from
    /// dropping a cell that just fits. Callers raise the result to at least 1.
    /// </summary>
    private static int Fit(float room, float cell, float spacing) => cell + spacing <= 0 ? 1 : (int)MathF.Floor((room + spacing + 0.001f) / (cell + spacing));

    private static int Ceil(int n, int per) => per <= 0 ? n : (n + per - 1) / per;

    private static float Span(int count, float cell, float spacing) => count <= 0 ? 0 : count * cell + (count - 1) * spacing;
}
