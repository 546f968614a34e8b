using System.Numerics;
using Jibworks.Contact;
using Jibworks.Core.Config;
using Jibworks.Core.Mvc;
using Jibworks.Core.Types;
using Jibworks.Core.Values;
using Jibworks.Engine.Diagnostics;
using Jibworks.Engine.Mathematics;

namespace Jibworks.Grid;

/// <summary>
/// Geometry of the build grid: cells, cell corners and world positions. Cell (0, 0) is the lower-left one and the
/// grid is centred on the world origin. Shared by the garage and the level, so it keeps no state but a cached box.
/// </summary>
public sealed class GridModel : IModel
{
    private static readonly Vector3 FarOff = new(float.NegativeInfinity, float.NegativeInfinity, float.NegativeInfinity);

    private GridBounds _totalBounds;

    private static float Cs => ConfigModel.Grid.CellSize;
    private static Vector2Int S => ConfigModel.Grid.Size;

    public Vector3 GetWorldPos(Vector2Int cell) =>
        new(Cs * cell.X - S.X / Cs * 0.5f, Cs * cell.Y - S.Y / Cs * 0.5f, 0f);

    /// <summary>The cell under a world point. Truncates toward zero, so points just left of or below the grid
    /// still answer column or row 0; callers check <see cref="IsOnGrid(Vector2Int)"/> where that matters.</summary>
    public Vector2Int GetCell(Vector3 world) =>
        new((int)(world.X + S.X / Cs * 0.5f), (int)(world.Y + S.Y / Cs * 0.5f));

    public Vector3 WorldToGridPos(Vector3 world) => GetWorldPos(GetCell(world));

    public Vector3 GetWorldBoxCenterPos(Vector2Int cellPos, Vector2Int size) =>
        GetWorldPos(cellPos) + new Vector3(Cs * size.X * 0.5f, Cs * size.Y * 0.5f, 0f);

    public Vector3 GetCellWorldCenter(Vector2Int cell) => GetWorldPos(cell) + new Vector3(Cs * 0.5f, Cs * 0.5f, 0f);

    public Vector3 GetCellWorldEdgeCenter(Vector2Int cell, ContactSideType side)
    {
        var p = GetWorldPos(cell);
        switch (side)
        {
            case ContactSideType.Left: return new Vector3(p.X, p.Y + Cs / 2, 0);
            case ContactSideType.Right: return new Vector3(p.X + Cs, p.Y + Cs / 2, 0);
            case ContactSideType.Top: return new Vector3(p.X + Cs / 2, p.Y + Cs, 0);
            case ContactSideType.Bottom: return new Vector3(p.X + Cs / 2, p.Y, 0);
            default:
                Log.Warning($"GetCellWorldEdgeCenter:Vector3.negativeInfinity::{cell} : {side}");
                return FarOff;
        }
    }

    /// <summary>The two ends of a cell's side: Left and Right top end first, Top and Bottom left end first.</summary>
    public (Vector3 From, Vector3 To) GetCellWorldEdge(Vector2Int cell, ContactSideType side)
    {
        var p = GetWorldPos(cell);
        switch (side)
        {
            case ContactSideType.Left: return (new Vector3(p.X, p.Y + Cs, 0), new Vector3(p.X, p.Y, 0));
            case ContactSideType.Right: return (new Vector3(p.X + Cs, p.Y + Cs, 0), new Vector3(p.X + Cs, p.Y, 0));
            case ContactSideType.Top: return (new Vector3(p.X, p.Y + Cs, 0), new Vector3(p.X + Cs, p.Y + Cs, 0));
            case ContactSideType.Bottom: return (new Vector3(p.X, p.Y, 0), new Vector3(p.X + Cs, p.Y, 0));
            default:
                Log.Warning($"GetCellWorldEdge:Vector3[].negativeInfinity::{cell} : {side}");
                return (FarOff, FarOff);
        }
    }

    /// <summary>The adjacent cell on a side; it may lie off the grid.</summary>
    public Vector2Int GetNeighbor(Vector2Int cell, ContactSideType side)
    {
        switch (side)
        {
            case ContactSideType.Left: return new Vector2Int(cell.X - 1, cell.Y);
            case ContactSideType.Right: return new Vector2Int(cell.X + 1, cell.Y);
            case ContactSideType.Top: return new Vector2Int(cell.X, cell.Y + 1);
            case ContactSideType.Bottom: return new Vector2Int(cell.X, cell.Y - 1);
            default:
                Log.Warning($"GetNeighbor:Vector2Int.negativeInfinity::{cell} : {side}");
                return Utils.NegativeInfinity;
        }
    }

    /// <summary>From a bordering cell found on <paramref name="originSide"/> back to the part's own cell.</summary>
    public Vector2Int BackFromNeighbor(Vector2Int cell, ContactSideType originSide) =>
        GetNeighbor(cell, ContactsHelper.GetOppositeSide(originSide));

    public bool IsOnGrid(Vector2Int cell) => IsOnGrid(cell.X, cell.Y);

    public bool IsOnGrid(int x, int y) => x >= 0 && x < S.X && y >= 0 && y < S.Y;

    /// <summary>Every cell of the footprint lies on the grid; an empty footprint does too.</summary>
    public bool IsOnGrid(Vector2Int cellPos, Vector2Int size)
    {
        if (size.X <= 0 || size.Y <= 0) return true;
        // In long arithmetic: the far-off "no cell" value must not wrap around onto the grid.
        long x1 = (long)cellPos.X + size.X - 1, y1 = (long)cellPos.Y + size.Y - 1;
        return cellPos.X >= 0 && cellPos.Y >= 0 && x1 < S.X && y1 < S.Y;
    }

    public static bool IsInside(Vector2Int check, Vector2Int cellPos, Vector2Int size) =>
        check.X >= cellPos.X && check.X < (long)cellPos.X + size.X &&
        check.Y >= cellPos.Y && check.Y < (long)cellPos.Y + size.Y;

    /// <summary>Every on-grid cell of the footprint, columns outer, rows inner.</summary>
    public void GoCells(Vector2Int cellPos, Vector2Int size, Action<Vector2Int> callback)
    {
        var r = Clip(cellPos, size);
        for (int x = r.X0; x < r.X1; x++)
            for (int y = r.Y0; y < r.Y1; y++)
                callback(new Vector2Int(x, y));
    }

    /// <summary>The on-grid cells bordering the footprint on one side, in ascending order along that side.</summary>
    public void GoNeighborCells(Vector2Int cellPos, Vector2Int size, ContactSideType side, Action<Vector2Int, ContactSideType> callback)
    {
        var walk = NeighborWalk.Of(cellPos, size, side);
        for (int i = 0; i < walk.Count; i++)
        {
            var cell = walk.At(i);
            if (IsOnGrid(cell)) callback(cell, side);
        }
    }

    public float GetWorldLen(float len) => GetWorldLenStatic(len);

    public Vector3 GetWorldLen(Vector3 len) => GetWorldLenStatic(len);

    public static float GetWorldLenStatic(float len) => Cs * len;

    public static Vector3 GetWorldLenStatic(Vector3 len) => len * Cs;

    /// <summary>The grid's world box, centred on the origin.</summary>
    public GridBounds TotalBounds
    {
        get
        {
            if (_totalBounds.Extents == Vector3.Zero)
                _totalBounds = new GridBounds(Vector3.Zero, new Vector3(Cs * S.X, Cs * S.Y, 0));
            return _totalBounds;
        }
    }

    /// <summary>The footprint clipped to the grid as half-open column and row ranges (empty when off the grid).</summary>
    internal static CellRange Clip(Vector2Int cellPos, Vector2Int size)
    {
        long x0 = Math.Max(0L, cellPos.X), y0 = Math.Max(0L, cellPos.Y);
        long x1 = Math.Min(S.X, (long)cellPos.X + Math.Max(0, size.X));
        long y1 = Math.Min(S.Y, (long)cellPos.Y + Math.Max(0, size.Y));
        if (x1 <= x0 || y1 <= y0) return default;
        return new CellRange((int)x0, (int)y0, (int)x1, (int)y1);
    }
}
