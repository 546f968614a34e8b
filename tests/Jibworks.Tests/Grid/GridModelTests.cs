/*
 * Checks the build grid's arithmetic with literal expected values. Cells are one unit wide, and
 * cell (0, 0) has its lower left corner at (-20, -15), so world and cell differ by that shift. The
 * tests go from single conversions to edges and neighbours, then to footprints, meaning a lower
 * left cell with a size. Special attention goes to an undefined side, empty footprints and the
 * far-off cell that stands for none.
 */
using System.Numerics;
using Jibworks.Core.Types;
using Jibworks.Core.Values;
using Jibworks.Engine.Mathematics;
using Jibworks.Grid;
using Jibworks.Tests.Harness;

namespace Jibworks.Tests.Grid;

/// <summary>Cell, corner and world conversions of the 40 × 30 build grid centred on the origin.</summary>
public class GridModelTests
{
    private readonly GridModel _grid = new();

    [Theory]
    [InlineData(0, 0, -20f, -15f)]
    [InlineData(39, 29, 19f, 14f)]
    [InlineData(20, 15, 0f, 0f)]
    public void World_position_of_a_cell_is_its_lower_left_corner(int x, int y, float wx, float wy) =>
        Assert.Equal(new Vector3(wx, wy, 0), _grid.GetWorldPos(new Vector2Int(x, y)));

    /// <summary>
    /// The shift is added before truncating: -20.5 + 20 = -0.5 becomes 0, while -21.5 + 20 = -1.5
    /// becomes -1. Column 0 therefore also answers for points up to one unit left of the grid, so a
    /// cell found here does not prove that the point was on it.
    /// </summary>
    [Theory]
    [InlineData(-19.5f, -14.5f, 0, 0)]
    [InlineData(0.3f, 0f, 20, 15)]
    [InlineData(19.99f, 14.99f, 39, 29)]
    // Truncation goes toward zero: half a cell left of the grid still answers column 0.
    [InlineData(-20.5f, 0f, 0, 15)]
    [InlineData(-21.5f, 0f, -1, 15)]
    public void Cell_under_a_world_point_truncates_toward_zero(float wx, float wy, int x, int y) =>
        Assert.Equal(new Vector2Int(x, y), _grid.GetCell(new Vector3(wx, wy, 0)));

    [Fact]
    public void Snapping_centres_and_lengths()
    {
        Assert.Equal(new Vector3(0, 0, 0), _grid.WorldToGridPos(new Vector3(0.7f, 0.2f, 0)));
        // The centre is the corner plus half the size: (-20, -15) + (1, 1).
        Assert.Equal(new Vector3(-19, -14, 0), _grid.GetWorldBoxCenterPos(new Vector2Int(0, 0), new Vector2Int(2, 2)));
        Assert.Equal(new Vector3(-19.5f, -14.5f, 0), _grid.GetCellWorldCenter(new Vector2Int(0, 0)));
        Assert.Equal(3f, GridModel.GetWorldLenStatic(3f));
        Assert.Equal(new Vector3(2, 3, 0), _grid.GetWorldLen(new Vector3(2, 3, 0)));
        var bounds = _grid.TotalBounds;
        Assert.Equal(Vector3.Zero, bounds.Center);
        // Extents are half sizes, hence 20 by 15 for 40 by 30 cells.
        Assert.Equal(new Vector3(20, 15, 0), bounds.Extents);
    }

    /// <summary>
    /// Cell (3, 4) spans x from -17 to -16 and y from -11 to -10; each expected point is the middle
    /// of one of its sides.
    /// </summary>
    [Theory]
    [InlineData(ContactSideType.Left, -17f, -10.5f)]
    [InlineData(ContactSideType.Right, -16f, -10.5f)]
    [InlineData(ContactSideType.Top, -16.5f, -10f)]
    [InlineData(ContactSideType.Bottom, -16.5f, -11f)]
    public void Edge_centre_of_cell_3_4(ContactSideType side, float x, float y) =>
        Assert.Equal(new Vector3(x, y, 0), _grid.GetCellWorldEdgeCenter(new Vector2Int(3, 4), side));

    /// <summary>
    /// The order of the ends is fixed: upright sides run from top to bottom, level ones from left
    /// to right. Swapping them would reverse anything that travels from the first end to the
    /// second.
    /// </summary>
    [Theory]
    [InlineData(ContactSideType.Left, -17f, -10f, -17f, -11f)]
    [InlineData(ContactSideType.Right, -16f, -10f, -16f, -11f)]
    [InlineData(ContactSideType.Top, -17f, -10f, -16f, -10f)]
    [InlineData(ContactSideType.Bottom, -17f, -11f, -16f, -11f)]
    public void Edge_ends_of_cell_3_4_in_order(ContactSideType side, float x0, float y0, float x1, float y1)
    {
        var (from, to) = _grid.GetCellWorldEdge(new Vector2Int(3, 4), side);
        Assert.Equal(new Vector3(x0, y0, 0), from);
        Assert.Equal(new Vector3(x1, y1, 0), to);
    }

    [Theory]
    [InlineData(ContactSideType.Left, 4, 5, 6, 5)]
    [InlineData(ContactSideType.Right, 6, 5, 4, 5)]
    [InlineData(ContactSideType.Top, 5, 6, 5, 4)]
    [InlineData(ContactSideType.Bottom, 5, 4, 5, 6)]
    public void Neighbour_and_back(ContactSideType side, int nx, int ny, int bx, int by)
    {
        var cell = new Vector2Int(5, 5);
        Assert.Equal(new Vector2Int(nx, ny), _grid.GetNeighbor(cell, side));
        // Back from a neighbour found on that side: the cell on the other side of the one given.
        Assert.Equal(new Vector2Int(bx, by), _grid.BackFromNeighbor(cell, side));
        // GetNeighbor and BackFromNeighbor given the same side undo each other: Left leads from
        // (5, 5) to (4, 5), and back again.
        Assert.Equal(cell, _grid.BackFromNeighbor(_grid.GetNeighbor(cell, side), side));
    }

    [Fact]
    public void An_unknown_side_is_logged_and_answered_far_off()
    {
        var cell = new Vector2Int(3, 4);

        // An unknown side does not throw. The caller gets a far-off value to test for, and the log
        // records the method, the cell and the side.
        Assert.Equal(Utils.NegativeInfinity, _grid.GetNeighbor(cell, ContactSideType.Undefined));
        Assert.True(float.IsNegativeInfinity(_grid.GetCellWorldEdgeCenter(cell, ContactSideType.Undefined).X));
        Assert.True(float.IsNegativeInfinity(_grid.GetCellWorldEdge(cell, ContactSideType.Undefined).To.Y));

        Assert.True(TestLog.Contains("GetNeighbor:Vector2Int.negativeInfinity::(3, 4) : Undefined"));
        Assert.True(TestLog.Contains("GetCellWorldEdgeCenter:Vector3.negativeInfinity::(3, 4) : Undefined"));
        Assert.True(TestLog.Contains("GetCellWorldEdge:Vector3[].negativeInfinity::(3, 4) : Undefined"));
    }

    /// <summary>
    /// A footprint passes when it has no cell off the grid, so an empty one passes anywhere, even
    /// at (-50, -50). The extremes guard the sum of position and size: in 32 bits int.MaxValue + 2
    /// wraps to a large negative number, which would look smaller than the grid's width.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 40, 30, true)]
    [InlineData(0, 0, 41, 1, false)]
    [InlineData(39, 29, 1, 1, true)]
    [InlineData(39, 0, 2, 1, false)]
    [InlineData(-1, 0, 2, 1, false)]
    [InlineData(5, 5, 0, 3, true)]
    [InlineData(-50, -50, 0, 0, true)]
    // The far-off "no cell" value must not wrap around onto the grid.
    [InlineData(int.MinValue, int.MinValue, 5, 1, false)]
    [InlineData(int.MaxValue, 0, 2, 1, false)]
    public void Footprint_on_grid(int x, int y, int w, int h, bool expected) =>
        Assert.Equal(expected, _grid.IsOnGrid(new Vector2Int(x, y), new Vector2Int(w, h)));

    [Fact]
    public void Cells_of_a_footprint_go_columns_outer_and_skip_off_grid_cells()
    {
        var cells = new List<Vector2Int>();
        // The 3 by 3 footprint reaches column 40 and row 30, both past the end, so four of its
        // nine cells are visited. The outer loop runs over x, which puts (38, 29) before (39, 28).
        _grid.GoCells(new Vector2Int(38, 28), new Vector2Int(3, 3), cells.Add);

        Assert.Equal(new[] { new Vector2Int(38, 28), new Vector2Int(38, 29), new Vector2Int(39, 28), new Vector2Int(39, 29) }, cells);

        cells.Clear();
        // Starting from the far-off value must visit nothing, so callers may pass it on unchecked.
        _grid.GoCells(Utils.NegativeInfinity, new Vector2Int(5, 1), cells.Add);
        Assert.Empty(cells);
    }

    /// <summary>
    /// The second argument is the lower left cell and the third the size: from (2, 2) with size (2,
    /// 3), x may be 2 or 3 and y 2 to 4.
    /// </summary>
    [Theory]
    [InlineData(2, 2, true)]
    [InlineData(3, 4, true)]
    [InlineData(4, 4, false)]
    [InlineData(3, 5, false)]
    [InlineData(1, 3, false)]
    public void Inside_is_lower_inclusive_upper_exclusive(int x, int y, bool expected) =>
        Assert.Equal(expected, GridModel.IsInside(new Vector2Int(x, y), new Vector2Int(2, 2), new Vector2Int(2, 3)));

    /// <summary>
    /// Each row gives position, size, side and the cells expected in order. For (0, 5) sized 2 by
    /// 3, Right walks column 2 over rows 5 to 7, while Left would be column -1 and gives nothing.
    /// At (38, 29) with width 3, column 40 is skipped. A width of 0 leaves no cells above it.
    /// </summary>
    public static TheoryData<int, int, int, int, ContactSideType, string> NeighbourWalks => new()
    {
        { 0, 5, 2, 3, ContactSideType.Left, "" },
        { 0, 5, 2, 3, ContactSideType.Right, "(2, 5) (2, 6) (2, 7)" },
        { 0, 5, 2, 3, ContactSideType.Top, "(0, 8) (1, 8)" },
        { 0, 5, 2, 3, ContactSideType.Bottom, "(0, 4) (1, 4)" },
        { 0, 0, 2, 1, ContactSideType.Bottom, "" },
        { 38, 29, 3, 1, ContactSideType.Bottom, "(38, 28) (39, 28)" },
        { 0, 5, 2, 3, ContactSideType.Undefined, "" },
        { 0, 5, 0, 3, ContactSideType.Top, "" },
        { int.MinValue, int.MinValue, 5, 1, ContactSideType.Right, "" },
    };

    [Theory]
    [MemberData(nameof(NeighbourWalks))]
    public void Bordering_cells_of_one_side(int x, int y, int w, int h, ContactSideType side, string expected)
    {
        var seen = new List<string>();
        _grid.GoNeighborCells(new Vector2Int(x, y), new Vector2Int(w, h), side, (cell, s) =>
        {
            Assert.Equal(side, s);
            seen.Add(cell.ToString());
        });
        // Joining in order checks the sequence as well as the set of cells; a walk that visits
        // nothing joins to an empty string.
        Assert.Equal(expected, string.Join(" ", seen));
    }
}
