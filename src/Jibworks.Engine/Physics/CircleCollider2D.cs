/*
 * Supplies Collider2D with one circle in the body's frame, its centre carried through the whole
 * matrix and its radius through a single scale factor.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace Jibworks.Engine.Physics;

/// <summary>A circle around <see cref="Collider2D.Offset"/>; under uneven scale it takes the larger axis.</summary>
public sealed class CircleCollider2D : Collider2D
{
    private float _radius = 0.5f;

    public float Radius
    {
        get => _radius;
        set
        {
            _radius = value;
            MarkShapeDirty();
        }
    }

    internal override void BuildShapes(in Matrix3x2 toBody, float density, List<Shape> into)
    {
        float radius = _radius * PhysicsMath.MaxAxisScale(toBody);
        // The negated comparison also turns away a NaN radius; the collider then gets no fixture.
        if (!(radius > ShapeBuilder.MinExtent)) return;
        into.Add(new CircleShape(radius, density) { Position = Vector2.Transform(Offset, toBody).ToAether() });
    }
}
