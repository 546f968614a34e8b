using Jibworks.Core.Types;
using Jibworks.Engine.Mathematics;

namespace Jibworks.Grid;

/// <summary>
/// The candidate cells bordering a footprint on one side, on or off the grid, in ascending order. A value type so
/// the contact re-evaluation can walk it every drag step without allocating.
/// </summary>
internal readonly struct NeighborWalk
{
    private readonly int _x, _y, _dx, _dy;

    private NeighborWalk(int x, int y, int dx, int dy, int count)
    {
        _x = x;
        _y = y;
        _dx = dx;
        _dy = dy;
        Count = count;
    }

    public int Count { get; }

    public Vector2Int At(int i) => new(_x + _dx * i, _y + _dy * i);

    public static NeighborWalk Of(Vector2Int cellPos, Vector2Int size, ContactSideType side)
    {
        switch (side)
        {
            case ContactSideType.Bottom when size.X > 0:
                return new NeighborWalk(cellPos.X, Sub(cellPos.Y, 1), 1, 0, size.X);
            case ContactSideType.Top when size.X > 0:
                return new NeighborWalk(cellPos.X, Add(cellPos.Y, size.Y), 1, 0, size.X);
            case ContactSideType.Left when size.Y > 0:
                return new NeighborWalk(Sub(cellPos.X, 1), cellPos.Y, 0, 1, size.Y);
            case ContactSideType.Right when size.Y > 0:
                return new NeighborWalk(Add(cellPos.X, size.X), cellPos.Y, 0, 1, size.Y);
            default:
                return default;
        }
    }

    // A part still at the far-off "no cell" value must not wrap around onto the grid.
    private static int Sub(int a, int b) => (int)Math.Max(int.MinValue, (long)a - b);

    private static int Add(int a, int b) => (int)Math.Min(int.MaxValue, (long)a + b);
}
