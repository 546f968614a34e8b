using System.Numerics;

namespace Jibworks.Engine.Rendering.Meshes;

/// <summary>
/// Triangles in a local space, built once (terrain fills) and drawn as they are: vertices, index triples and the box
/// around them. The arrays are owned by the mesh; callers hand them over and do not change them afterwards.
/// </summary>
public sealed class Mesh2D
{
    private readonly MeshVertex[] _vertices;
    private readonly int[] _indices;

    public Mesh2D(MeshVertex[] vertices, int[] indices)
    {
        if (indices.Length % 3 != 0) throw new ArgumentException("indices must come in triples", nameof(indices));
        foreach (int i in indices)
            if ((uint)i >= (uint)vertices.Length) throw new ArgumentException($"index {i} outside {vertices.Length} vertices", nameof(indices));
        _vertices = vertices;
        _indices = indices;
        if (vertices.Length == 0) return;
        var min = vertices[0].Position;
        var max = min;
        foreach (var v in vertices)
        {
            min = Vector2.Min(min, v.Position);
            max = Vector2.Max(max, v.Position);
        }
        BoundsMin = min;
        BoundsMax = max;
    }

    public ReadOnlySpan<MeshVertex> Vertices => _vertices;

    public ReadOnlySpan<int> Indices => _indices;

    public int TriangleCount => _indices.Length / 3;

    public Vector2 BoundsMin { get; }

    public Vector2 BoundsMax { get; }

    /// <summary>Sum of the triangles' areas (for checks: a fill must cover its outline exactly).</summary>
    public float Area()
    {
        double sum = 0;
        for (int t = 0; t < _indices.Length; t += 3)
        {
            var a = _vertices[_indices[t]].Position;
            var b = _vertices[_indices[t + 1]].Position;
            var c = _vertices[_indices[t + 2]].Position;
            sum += Math.Abs(((double)b.X - a.X) * ((double)c.Y - a.Y) - ((double)c.X - a.X) * ((double)b.Y - a.Y)) * 0.5;
        }
        return (float)sum;
    }
}
