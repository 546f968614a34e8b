using System.Numerics;
using Jibworks.Engine.Mathematics;

namespace Jibworks.Engine.Rendering.Meshes;

/// <summary>
/// Fills a simple polygon with a repeating picture: the outline is cut into triangles, every triangle is clipped to a
/// grid of cells, and each cell piece reads the picture at its place in the repeat, so a picture from the atlas tiles
/// without a wrapping sampler. The cells also give inner vertices for colour that changes across a wide fill (shading
/// by depth), and the pieces are grouped into vertical chunks that can be culled one by one.
/// </summary>
public static class TiledPolygonMesh
{
    /// <summary>How the fill is cut.</summary>
    /// <param name="TileSize">World size of one repeat of the picture.</param>
    /// <param name="CellsPerTile">Cells along each side of a tile; more cells, finer colour steps.</param>
    /// <param name="CellsPerChunk">Cell columns in one chunk (one mesh).</param>
    public readonly record struct Layout(float TileSize, int CellsPerTile, int CellsPerChunk)
    {
        public float CellSize => TileSize / CellsPerTile;
    }

    /// <summary>
    /// Meshes covering <paramref name="outline"/> exactly, one per chunk that the outline reaches, left to right.
    /// <paramref name="shade"/> gives the colour of every vertex from its position.
    /// </summary>
    public static List<Mesh2D> Build(ReadOnlySpan<Vector2> outline, Layout layout, Func<Vector2, Color> shade)
    {
        if (layout.TileSize <= 0 || layout.CellsPerTile < 1 || layout.CellsPerChunk < 1)
            throw new ArgumentException("tile size and cell counts must be positive", nameof(layout));
        var triangles = new List<int>();
        PolygonTriangulator.Triangulate(outline, triangles);

        var chunks = new SortedDictionary<int, Builder>();
        Span<Vector2> column = stackalloc Vector2[8];
        Span<Vector2> cell = stackalloc Vector2[12];
        Span<Vector2> scratch = stackalloc Vector2[12];
        Span<Vector2> tri = stackalloc Vector2[3];
        float size = layout.CellSize;

        for (int t = 0; t < triangles.Count; t += 3)
        {
            tri[0] = outline[triangles[t]];
            tri[1] = outline[triangles[t + 1]];
            tri[2] = outline[triangles[t + 2]];
            var min = Vector2.Min(tri[0], Vector2.Min(tri[1], tri[2]));
            var max = Vector2.Max(tri[0], Vector2.Max(tri[1], tri[2]));
            int cx0 = (int)MathF.Floor(min.X / size), cx1 = (int)MathF.Floor(max.X / size);
            int cy0 = (int)MathF.Floor(min.Y / size), cy1 = (int)MathF.Floor(max.Y / size);
            for (int cx = cx0; cx <= cx1; cx++)
            {
                int nc = Clip(tri, scratch, cx * size, 0, false);
                nc = Clip(scratch[..nc], column, (cx + 1) * size, 0, true);
                if (nc < 3) continue;
                int chunk = FloorDiv(cx, layout.CellsPerChunk);
                if (!chunks.TryGetValue(chunk, out var builder)) chunks[chunk] = builder = new Builder();
                int tileX = FloorDiv(cx, layout.CellsPerTile);
                for (int cy = cy0; cy <= cy1; cy++)
                {
                    int n = Clip(column[..nc], scratch, cy * size, 1, false);
                    n = Clip(scratch[..n], cell, (cy + 1) * size, 1, true);
                    if (n < 3) continue;
                    int tileY = FloorDiv(cy, layout.CellsPerTile);
                    var origin = new Vector2(tileX, tileY) * layout.TileSize;
                    builder.AddFan(cell[..n], origin, layout.TileSize, shade);
                }
            }
        }

        var meshes = new List<Mesh2D>(chunks.Count);
        foreach (var builder in chunks.Values)
            if (builder.HasTriangles) meshes.Add(builder.ToMesh());
        return meshes;
    }

    // Sutherland–Hodgman against one axis-aligned line: keeps the side below (upper = true) or above it.
    private static int Clip(ReadOnlySpan<Vector2> input, Span<Vector2> output, float at, int axis, bool upper)
    {
        int n = 0;
        int count = input.Length;
        for (int i = 0; i < count; i++)
        {
            var a = input[i];
            var b = input[(i + 1) % count];
            float da = upper ? at - Axis(a, axis) : Axis(a, axis) - at;
            float db = upper ? at - Axis(b, axis) : Axis(b, axis) - at;
            bool ina = da >= 0, inb = db >= 0;
            if (ina) Put(output, ref n, a);
            if (ina != inb)
            {
                float k = da / (da - db);
                var p = a + (b - a) * k;
                // Exactly on the line, so neighbouring cells share their edge to the last bit.
                if (axis == 0) p.X = at;
                else p.Y = at;
                Put(output, ref n, p);
            }
        }
        if (n > 1 && output[n - 1] == output[0]) n--;
        return n;
    }

    // A point on the line comes out as itself and as the crossing: keep it once.
    private static void Put(Span<Vector2> output, ref int n, Vector2 p)
    {
        if (n > 0 && output[n - 1] == p) return;
        output[n++] = p;
    }

    private static float Axis(Vector2 v, int axis) => axis == 0 ? v.X : v.Y;

    private static int FloorDiv(int a, int b) => (int)MathF.Floor((float)a / b);

    private sealed class Builder
    {
        private readonly List<MeshVertex> _vertices = new();
        private readonly List<int> _indices = new();

        public bool HasTriangles => _indices.Count > 0;

        public void AddFan(ReadOnlySpan<Vector2> polygon, Vector2 tileOrigin, float tileSize, Func<Vector2, Color> shade)
        {
            // Clipped pieces of a counter-clockwise triangle stay counter-clockwise and convex: a fan covers them.
            if (Polygon2D.SignedArea(polygon) <= 1e-7f) return;
            int first = _vertices.Count;
            foreach (var p in polygon)
                _vertices.Add(new MeshVertex(p, (p - tileOrigin) / tileSize, shade(p)));
            for (int i = 1; i < polygon.Length - 1; i++)
            {
                _indices.Add(first);
                _indices.Add(first + i);
                _indices.Add(first + i + 1);
            }
        }

        public Mesh2D ToMesh() => new(_vertices.ToArray(), _indices.ToArray());
    }
}
