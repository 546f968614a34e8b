/*
 * Turns a size, an offset and an edge radius into one polygon in the body's frame. The setters
 * only mark the shape dirty; BuildShapes reads the values when Collider2D next rebuilds its
 * fixtures, so several changes in between cost one rebuild.
 */
using System.Numerics;
using Vector2 = System.Numerics.Vector2;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;

namespace Jibworks.Engine.Physics;

/// <summary>A rectangle around <see cref="Collider2D.Offset"/>, optionally with rounded corners.</summary>
public sealed class BoxCollider2D : Collider2D
{
    private Vector2 _size = Vector2.One;
    private float _edgeRadius;

    public Vector2 Size
    {
        get => _size;
        set
        {
            _size = value;
            MarkShapeDirty();
        }
    }

    /// <summary>Rounds the corners and grows the box outward by this much.</summary>
    public float EdgeRadius
    {
        get => _edgeRadius;
        set
        {
            _edgeRadius = Math.Max(0f, value);
            MarkShapeDirty();
        }
    }

    internal override void BuildShapes(in Matrix3x2 toBody, float density, List<Shape> into)
    {
        var half = _size * 0.5f;
        var c = Offset;
        var corners = new Vertices(4)
        {
            Vector2.Transform(c + new Vector2(-half.X, -half.Y), toBody).ToAether(),
            Vector2.Transform(c + new Vector2(half.X, -half.Y), toBody).ToAether(),
            Vector2.Transform(c + new Vector2(half.X, half.Y), toBody).ToAether(),
            Vector2.Transform(c + new Vector2(-half.X, half.Y), toBody).ToAether(),
        };
        // Leaving on false matters because into[^1] below must be the polygon just added, not an
        // earlier shape.
        if (!ShapeBuilder.AddPolygon(corners, density, into)) return;
        // Edge radius is in local units and scales with the object: 0.1 under a scale of 2 adds
        // 0.2 to Aether's own polygon radius.
        if (_edgeRadius > 0)
            into[^1].Radius = nkast.Aether.Physics2D.Settings.PolygonRadius + _edgeRadius * PhysicsMath.MaxAxisScale(toBody);
    }
}
