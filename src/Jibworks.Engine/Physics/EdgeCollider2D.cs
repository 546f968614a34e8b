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
        if (_loop && chain.Count >= 3)
        {
            into.Add(new ChainShape(chain, true));
            return;
        }
        if (chain.Count == 2)
        {
            into.Add(new EdgeShape(chain[0], chain[1]));
            return;
        }
        into.Add(new ChainShape(chain, false));
    }
}
