using System.Numerics;
using Vector2 = System.Numerics.Vector2;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;

namespace Jibworks.Engine.Physics;

/// <summary>
/// A chain of line segments (ground outlines), open or closed into a loop. It has no area, so it adds no mass, and
/// two edge colliders never collide with each other. Bodies slide over the chain's inner points without catching on
/// them, which a row of separate polygons cannot promise.
/// </summary>
public sealed class EdgeCollider2D : Collider2D
{
    private Vector2[] _points = { new(-0.5f, 0), new(0.5f, 0) };
    private bool _loop;

    /// <summary>The chain's points in the object's local space; set a new array to change it (copied).</summary>
    public Vector2[] Points
    {
        get => (Vector2[])_points.Clone();
        set
        {
            _points = (Vector2[])value.Clone();
            MarkShapeDirty();
        }
    }

    public int PointCount => _points.Length;

    /// <summary>Join the last point back to the first (a ground piece's whole outline); needs three points or more.</summary>
    public bool Loop
    {
        get => _loop;
        set
        {
            if (_loop == value) return;
            _loop = value;
            MarkShapeDirty();
        }
    }

    internal override void BuildShapes(in Matrix3x2 toBody, float density, List<Shape> into)
    {
        var chain = new Vertices(_points.Length);
        foreach (var p in _points)
        {
            var v = Vector2.Transform(p + Offset, toBody).ToAether();
            // Aether rejects points on top of each other; a repeated point adds nothing to the outline anyway.
            if (chain.Count > 0 && (v - chain[^1]).LengthSquared() < ShapeBuilder.MinExtent * ShapeBuilder.MinExtent) continue;
            chain.Add(v);
        }
        float min2 = ShapeBuilder.MinExtent * ShapeBuilder.MinExtent;
        // A loop drawn with its first point repeated at the end closes by itself.
        if (_loop && chain.Count > 2 && (chain[^1] - chain[0]).LengthSquared() < min2) chain.RemoveAt(chain.Count - 1);
        if (chain.Count < 2) return;
        bool loop = _loop && chain.Count >= 3;
        int segments = loop ? chain.Count : chain.Count - 1;
        // One edge per segment, each knowing its neighbours (the "ghost" points that let a body slide over the inner
        // points), which is what a chain shape holds. Aether's chain shapes evaluate their contacts through a single
        // static edge, so two worlds stepping at once on different threads (tests do) would trample each other.
        for (int i = 0; i < segments; i++)
        {
            var edge = new EdgeShape(chain[i], chain[(i + 1) % chain.Count]);
            if (loop || i > 0)
            {
                edge.Vertex0 = chain[(i - 1 + chain.Count) % chain.Count];
                edge.HasVertex0 = true;
            }
            if (loop || i + 2 < chain.Count)
            {
                edge.Vertex3 = chain[(i + 2) % chain.Count];
                edge.HasVertex3 = true;
            }
            into.Add(edge);
        }
    }
}
