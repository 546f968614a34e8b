using System.Numerics;
using Jibworks.Engine.Physics;

namespace Jibworks.Fx;

/// <summary>
/// A push outward from a point through the bodies of one layer: what scatters the pieces of a destroyed cargo.
/// The push falls off with distance and lifts a little, so pieces fly up and out rather than along the ground.
/// </summary>
public static class PhysExplosion
{
    public sealed record Settings(float Force, float Radius, float UpliftModifier, Vector3 Pos, int LayerMask, float Damage);

    private static readonly Collider2D[] Hits = new Collider2D[32];

    public static void Apply(PhysicsWorld world, Settings s, Vector3 pos)
    {
        var centre = new Vector2(pos.X, pos.Y);
        int n = world.OverlapCircleAll(centre, s.Radius, Hits, s.LayerMask, hitTriggers: false);
        for (int i = 0; i < n; i++)
        {
            var rb = Hits[i].AttachedRigidbody;
            Hits[i] = null!;
            if (rb == null || rb.BodyType != RigidbodyType2D.Dynamic) continue;
            var away = rb.WorldCenterOfMass - centre;
            float d = away.Length();
            var dir = d > 1e-4f ? away / d : Vector2.UnitY;
            dir = Vector2.Normalize(dir + new Vector2(0, s.UpliftModifier));
            float falloff = 1f - Math.Clamp(d / s.Radius, 0f, 1f) * 0.5f;
            // Force over one physics step, given as an impulse so it acts once.
            rb.AddForce(dir * (s.Force * falloff * 0.02f), ForceMode2D.Impulse);
        }
    }
}
