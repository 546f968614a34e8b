/*
 * Checks how outlines are turned into triangles and tiled meshes, and how self-crossing ones are
 * found. Outline supplies named shapes, and Outlines feeds their names to the theories, so a new
 * shape needs an entry in both. Areas are compared with the polygon's own signed area, and
 * containment, winding and texture coordinates are checked triangle by triangle or vertex by
 * vertex.
 */
using System.Numerics;
using Jibworks.Engine.Mathematics;
using Jibworks.Engine.Rendering;
using Jibworks.Engine.Rendering.Meshes;

namespace Jibworks.Tests.Geometry;

public class PolygonFillTests
{
    public static TheoryData<string> Outlines => new() { "square", "clockwise", "L", "comb", "flat top", "terrain", "pit" };

    /// <summary>Outlines a stage can hold: concave, either winding, straight runs of points, negative coordinates.</summary>
    private static Vector2[] Outline(string name) => name switch
    {
        "square" => new Vector2[] { new(0, 0), new(4, 0), new(4, 4), new(0, 4) },
        "clockwise" => new Vector2[] { new(0, 0), new(0, 4), new(4, 4), new(4, 0) },
        "L" => new Vector2[] { new(0, 0), new(6, 0), new(6, 2), new(2, 2), new(2, 6), new(0, 6) },
        "comb" => Comb(),
        "flat top" => FlatTop(),
        "terrain" => Terrain(),
        // A hole to dig down into: the outline dips deep below its own sides.
        "pit" => new Vector2[] { new(-20, -10), new(20, -10), new(20, 0), new(4, 0), new(3, -7.5f), new(-3, -7.5f), new(-4, 0), new(-20, 0) },
        _ => throw new ArgumentOutOfRangeException(nameof(name)),
    };

    /// <summary>
    /// A base 10 wide and 1 high carries five teeth, each 1 wide and rising to y = 3. Walking i
    /// from 4 down to 0 traces the top from right to left, which keeps the outline
    /// counter-clockwise. Its 22 points should give 20 triangles.
    /// </summary>
    private static Vector2[] Comb()
    {
        var p = new List<Vector2> { new(0, 0), new(10, 0) };
        for (int i = 4; i >= 0; i--)
        {
            p.Add(new Vector2(i * 2 + 2, 3));
            p.Add(new Vector2(i * 2 + 1, 3));
            p.Add(new Vector2(i * 2 + 1, 1));
            p.Add(new Vector2(i * 2, 1));
        }
        return p.ToArray();
    }

    private static Vector2[] FlatTop()
    {
        var p = new List<Vector2> { new(-7.3f, -3), new(9.1f, -3) };
        // Seventeen points on one straight line, ending at 9.1 - 16 * 1.025 = -7.3, right above
        // the left bottom corner. Neighbouring points there span no area, which is hard on ear
        // cutting.
        for (int i = 0; i <= 16; i++) p.Add(new Vector2(9.1f - i * 1.025f, 2));
        return p.ToArray();
    }

    private static Vector2[] Terrain()
    {
        // The fixed seed gives the same hills at each run, so a failure can be repeated. Heights
        // stay between -3 and 4.5, clear of the floor at -12, so the outline cannot cross itself.
        var random = new Random(7);
        var p = new List<Vector2> { new(-30, -12), new(30, -12) };
        for (int i = 0; i <= 120; i++)
            p.Add(new Vector2(30 - i * 0.5f, 3 * MathF.Sin(i * 0.21f) + (float)random.NextDouble() * 1.5f));
        return p.ToArray();
    }

    [Theory]
    [MemberData(nameof(Outlines))]
    public void Triangles_cover_the_outline_exactly_and_each_lies_inside_it(string name)
    {
        var outline = Outline(name);
        var triangles = new List<int>();
        int made = PolygonTriangulator.Triangulate(outline, triangles);

        // A simple polygon of n points splits into n - 2 triangles, with no extra points: the L
        // has six points and gives four.
        Assert.Equal(outline.Length - 2, made);
        Assert.Equal(made * 3, triangles.Count);
        double sum = 0;
        for (int t = 0; t < triangles.Count; t += 3)
        {
            var a = outline[triangles[t]];
            var b = outline[triangles[t + 1]];
            var c = outline[triangles[t + 2]];
            float area = Polygon2D.Cross(b - a, c - a) * 0.5f;
            // Zero area is allowed, since straight runs of points can yield flat triangles.
            // Winding must be counter-clockwise even for the clockwise outline.
            Assert.True(area >= -1e-5f, $"triangle {t / 3} runs clockwise");
            sum += area;
            // Slivers are left out because their centroid lies practically on the border, where
            // rounding decides the containment test.
            if (area > 1e-4f) Assert.True(Polygon2D.Contains(outline, (a + b + c) / 3f), $"triangle {t / 3} lies outside");
        }
        // The triangles lie inside and their areas add up to the whole, so together they leave no
        // gap and do not overlap.
        Assert.Equal(MathF.Abs(Polygon2D.SignedArea(outline)), (float)sum, 2);
    }

    [Theory]
    [MemberData(nameof(Outlines))]
    public void A_tiled_fill_covers_the_outline_reads_inside_one_repeat_and_keeps_to_its_chunks(string name)
    {
        var outline = Outline(name);
        // Cells are 4 / 2 = 2 wide and chunks 3 * 2 = 6, one and a half tiles, so chunk borders
        // also fall in the middle of a tile. The colour callback stores each point's height in
        // alpha, which lets the loop below confirm that it was given the vertex's own position.
        var layout = new TiledPolygonMesh.Layout(TileSize: 4f, CellsPerTile: 2, CellsPerChunk: 3);
        var meshes = TiledPolygonMesh.Build(outline, layout, p => new Color(0, 0, 0, p.Y));

        float area = 0;
        float chunkWidth = layout.CellSize * layout.CellsPerChunk;
        float lastLeft = float.NegativeInfinity;
        foreach (var mesh in meshes)
        {
            area += mesh.Area();
            // One chunk per mesh, left to right.
            float left = MathF.Floor((mesh.BoundsMin.X + 1e-4f) / chunkWidth) * chunkWidth;
            Assert.True(mesh.BoundsMax.X <= left + chunkWidth + 1e-4f, $"mesh spans {mesh.BoundsMin.X}..{mesh.BoundsMax.X}");
            // Strictly increasing left edges rule out two meshes for the same chunk as well as a
            // wrong order.
            Assert.True(left > lastLeft);
            lastLeft = left;
            foreach (var v in mesh.Vertices)
            {
                Assert.InRange(v.Uv.X, -1e-4f, 1.0001f);
                Assert.InRange(v.Uv.Y, -1e-4f, 1.0001f);
                Assert.Equal(v.Position.Y, v.Color.A, 4);
            }
        }
        Assert.Equal(MathF.Abs(Polygon2D.SignedArea(outline)), area, 2);
    }

    [Fact]
    public void Neighbouring_cells_read_the_picture_continuously_across_their_shared_edge()
    {
        // The same world point on a tile edge must map to u = 1 in the tile on its left and u = 0 on its right.
        var square = new Vector2[] { new(0, 0), new(8, 0), new(8, 4), new(0, 4) };
        // Eight cells of 4 make a chunk 32 wide, so the 8 wide outline fits in a single mesh.
        var mesh = Assert.Single(TiledPolygonMesh.Build(square, new TiledPolygonMesh.Layout(4f, 1, 8), _ => Color.White));
        var onEdge = mesh.Vertices.ToArray().Where(v => MathF.Abs(v.Position.X - 4f) < 1e-5f).ToList();
        Assert.Contains(onEdge, v => MathF.Abs(v.Uv.X - 1f) < 1e-5f);
        Assert.Contains(onEdge, v => MathF.Abs(v.Uv.X) < 1e-5f);
        // Position in tiles minus u is the number of the tile a vertex belongs to, and must be
        // whole. At x = 4 it is 0 for the left tile, where u = 1, and 1 for the right, where u =
        // 0.
        float worldU(MeshVertex v) => v.Position.X / 4f - v.Uv.X;
        Assert.All(mesh.Vertices.ToArray(), v => Assert.Equal(MathF.Round(worldU(v)), worldU(v), 4));
    }

    [Theory]
    [InlineData("bow tie", true)]
    [InlineData("spike back along an edge", true)]
    [InlineData("touching corner", true)]
    [InlineData("L", false)]
    [InlineData("terrain", false)]
    public void Self_crossing_outlines_are_found(string name, bool crosses)
    {
        // The bow tie crosses at (2, 2), the spike runs back over its own first edge, and the last
        // shape passes through (2, 2) twice without crossing. All three must be reported; the
        // plain shapes must give null.
        var outline = name switch
        {
            "bow tie" => new Vector2[] { new(0, 0), new(4, 4), new(4, 0), new(0, 4) },
            "spike back along an edge" => new Vector2[] { new(0, 0), new(4, 0), new(2, 0), new(2, 3) },
            "touching corner" => new Vector2[] { new(0, 0), new(4, 0), new(2, 2), new(4, 4), new(0, 4), new(2, 2) },
            _ => Outline(name),
        };
        Assert.Equal(crosses, Polygon2D.FindSelfIntersection(outline) != null);
    }
}
