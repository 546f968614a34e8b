using System.Numerics;
using Jibworks.Engine.Mathematics;
using Jibworks.Grid;
using Jibworks.Storage;

namespace Jibworks.Crane;

/// <summary>Where a build lies on the grid.</summary>
public static class CraneHelper
{
    /// <summary>
    /// The cells the build covers. Reorders <paramref name="items"/> by row, lowest first (the order a crane is
    /// built in; items of one row in no set order). Sizes are taken as saved, whatever a part's angle.
    /// </summary>
    public static CraneBoundsInt DetectCraneBounds(DadItem[] items)
    {
        int minX = int.MaxValue, minY = int.MaxValue;
        foreach (var item in items)
        {
            minX = Math.Min(minX, item.CellPos.X);
            minY = Math.Min(minY, item.CellPos.Y);
        }
        if (items.Length == 0) return new CraneBoundsInt(Vector3Int.Zero, Vector3Int.Zero);

        Array.Sort(items, static (a, b) => a.CellPos.X.CompareTo(b.CellPos.X));
        int width = 0;
        foreach (var item in items) width = Math.Max(width, item.CellPos.X + item.Size.X - minX);

        Array.Sort(items, static (a, b) => a.CellPos.Y.CompareTo(b.CellPos.Y));
        int height = 0;
        foreach (var item in items) height = Math.Max(height, item.CellPos.Y + item.Size.Y - minY);

        return new CraneBoundsInt(new Vector3Int(minX, minY, 0), new Vector3Int(width, height, 0));
    }

    /// <summary>The world centre of a box of cells.</summary>
    public static Vector3 DetectCraneWorldCenter(CraneBoundsInt bounds, GridModel gridModel)
    {
        var p = bounds.Position;
        var end = bounds.Position + bounds.Size;
        return (gridModel.GetWorldPos(new Vector2Int(p.X, p.Y)) + gridModel.GetWorldPos(new Vector2Int(end.X, end.Y))) * 0.5f;
    }
}
