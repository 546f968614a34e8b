using System.Numerics;

namespace Jibworks.Engine.Particles;

/// <summary>
/// Where a system's particles appear and which way they start to move, in the system's local space (angles in
/// degrees counter-clockwise from local +x, so 90 is up).
/// </summary>
public sealed class ParticleShape
{
    public ParticleShapeKind Kind { get; set; } = ParticleShapeKind.Point;

    /// <summary>Radius of <see cref="ParticleShapeKind.Circle"/> and <see cref="ParticleShapeKind.CircleEdge"/>.</summary>
    public float Radius { get; set; } = 0.5f;

    /// <summary>Width and height of <see cref="ParticleShapeKind.Box"/>.</summary>
    public Vector2 BoxSize { get; set; } = Vector2.One;

    /// <summary>Length of <see cref="ParticleShapeKind.Edge"/>.</summary>
    public float Length { get; set; } = 1f;

    public ParticleEmitDirection Direction { get; set; } = ParticleEmitDirection.Cone;

    /// <summary>Centre of the cone.</summary>
    public float Angle { get; set; } = 90f;

    /// <summary>Full width of the cone (or of the jitter of outward directions); 360 is every way.</summary>
    public float Spread { get; set; }

    /// <summary>A spawn point and a unit start direction, both local.</summary>
    internal void Sample(ref ParticleRandom random, out Vector2 position, out Vector2 direction)
    {
        Vector2 outward;
        switch (Kind)
        {
            case ParticleShapeKind.Circle:
            {
                // Square root of a uniform radius spreads points evenly over the disc's area, not bunched at the centre.
                float a = random.Next() * MathF.Tau;
                outward = new Vector2(MathF.Cos(a), MathF.Sin(a));
                position = outward * (Radius * MathF.Sqrt(random.Next()));
                break;
            }
            case ParticleShapeKind.CircleEdge:
            {
                float a = random.Next() * MathF.Tau;
                outward = new Vector2(MathF.Cos(a), MathF.Sin(a));
                position = outward * Radius;
                break;
            }
            case ParticleShapeKind.Box:
                position = new Vector2((random.Next() - 0.5f) * BoxSize.X, (random.Next() - 0.5f) * BoxSize.Y);
                outward = position.LengthSquared() > 1e-12f ? Vector2.Normalize(position) : Vector2.UnitY;
                break;
            case ParticleShapeKind.Edge:
                position = new Vector2((random.Next() - 0.5f) * Length, 0f);
                outward = random.Next() < 0.5f ? Vector2.UnitY : -Vector2.UnitY;
                break;
            default:
                position = Vector2.Zero;
                outward = Vector2.Zero;
                break;
        }

        switch (Direction)
        {
            case ParticleEmitDirection.Outward when outward != Vector2.Zero:
                direction = Rotate(outward, (random.Next() - 0.5f) * Spread);
                break;
            case ParticleEmitDirection.Cone:
                direction = FromDegrees(Angle + (random.Next() - 0.5f) * Spread);
                break;
            default:
                // Random, or outward from a point (which has no outside): any way at all.
                direction = FromDegrees(random.Next() * 360f);
                break;
        }
    }

    public void CopyFrom(ParticleShape other)
    {
        Kind = other.Kind;
        Radius = other.Radius;
        BoxSize = other.BoxSize;
        Length = other.Length;
        Direction = other.Direction;
        Angle = other.Angle;
        Spread = other.Spread;
    }

    private static Vector2 FromDegrees(float degrees)
    {
        float r = degrees * (MathF.PI / 180f);
        return new Vector2(MathF.Cos(r), MathF.Sin(r));
    }

    private static Vector2 Rotate(Vector2 v, float degrees)
    {
        if (degrees == 0) return v;
        float r = degrees * (MathF.PI / 180f);
        float c = MathF.Cos(r), s = MathF.Sin(r);
        return new Vector2(v.X * c - v.Y * s, v.X * s + v.Y * c);
    }
}
