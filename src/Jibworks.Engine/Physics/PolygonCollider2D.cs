using System.Numerics;
using Vector2 = System.Numerics.Vector2;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;

namespace Jibworks.Engine.Physics;

/// <summary>
/// A closed outline (in the object's local space, shifted by the offset). Concave outlines and outlines of
/// more points than Aether allows in one polygon are split into convex pieces.
/// </summary>
public sealed class PolygonCollider2D : Collider2D
{
    private Vector2[] _points =
    {
        new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0.5f, 0.5f), new(-0.5f, 0.5f),
    };

    /// <summary>The outline; set a new array to change it (the array is copied).</summary>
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

    internal override void BuildShapes(in Matrix3x2 toBody, float density, List<Shape> into)
    {
        if (_points.Length < 3) return;
        var outline = new Vertices(_points.Length);
        foreach (var p in _points) outline.Add(Vector2.Transform(p + Offset, toBody).ToAether());
        ShapeBuilder.AddOutline(outline, density, into);
    }
}
