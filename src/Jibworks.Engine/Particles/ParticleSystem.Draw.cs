/*
 * Gives the renderer the world box of the live particles and hands each one to the sink as a
 * sprite. Both read the buffer that stepping fills and leave it unchanged: it keeps the size and
 * colour picked at birth, and the lifetime curves are applied here from a particle's age.
 * Positions are in simulation space, so the object's matrix is applied only for local systems. The
 * box uses one margin for all particles instead of measuring each, so a change to how large Draw
 * makes them needs a matching change there.
 */
using System.Numerics;
using Jibworks.Engine.Rendering;

namespace Jibworks.Engine.Particles;

public sealed partial class ParticleSystem
{
    private const float DegToRad = MathF.PI / 180f;

    public override bool TryGetWorldBounds(out Vector2 min, out Vector2 max)
    {
        var b = _buffer;
        if (b.Count == 0 || Sprite == null)
        {
            min = max = default;
            return false;
        }
        var lo = new Vector2(float.MaxValue);
        var hi = new Vector2(float.MinValue);
        float fastest = 0f;
        for (int i = 0; i < b.Count; i++)
        {
            lo = Vector2.Min(lo, b.Position[i]);
            hi = Vector2.Max(hi, b.Position[i]);
            if (RenderMode == ParticleRenderMode.Stretched) fastest = MathF.Max(fastest, b.Velocity[i].LengthSquared());
        }
        // Up to here `fastest` is a squared speed, which saves a root per particle. Drift adds to
        // plain speed, so the root is taken, the drift added and the sum squared again: 25 with a
        // drift of 2 becomes 49, and the margin below uses 7.
        if (RenderMode == ParticleRenderMode.Stretched && VelocityOverLifetime != Vector2.Zero)
        {
            // The drift is at most its full value (a curve above 1 is not expected of a drift).
            fastest = MathF.Sqrt(fastest) + VelocityOverLifetime.Length();
            fastest *= fastest;
        }
        // Room for the largest particle any of them can be drawn at, turned any way.
        float reach = MaxDrawnSize() * MathF.Max(1f, Aspect(Sprite)) * 0.75f;
        if (RenderMode == ParticleRenderMode.Stretched) reach += MathF.Sqrt(fastest) * VelocityScale;
        lo -= new Vector2(reach);
        hi += new Vector2(reach);
        if (SimulationSpace == ParticleSimulationSpace.World)
        {
            min = lo;
            max = hi;
        }
        else
        {
            // The margin was added in local units, so the object's scale enlarges it just as it
            // enlarges the drawn particles.
            BoundsOfRect(Transform.LocalToWorld, lo, hi, out min, out max);
        }
        return true;
    }

    public override void Draw(IDrawSink sink)
    {
        var sprite = Sprite;
        var b = _buffer;
        if (sprite == null || b.Count == 0) return;
        float aspect = Aspect(sprite);
        bool local = SimulationSpace == ParticleSimulationSpace.Local;
        var toWorld = local ? Transform.LocalToWorld : Matrix3x2.Identity;
        var colorCurve = ColorOverLifetime;
        var sizeCurve = SizeOverLifetime;
        bool stretched = RenderMode == ParticleRenderMode.Stretched;
        bool drifting = VelocityOverLifetime != Vector2.Zero;

        for (int i = 0; i < b.Count; i++)
        {
            // Stays below 1, and the lifetime above 0: spawning and moving both drop a particle
            // whose age reaches its lifetime.
            float t = b.Age[i] / b.Lifetime[i];
            float size = b.Size[i] * (sizeCurve?.Evaluate(t) ?? 1f);
            var color = colorCurve == null ? b.Color[i] : b.Color[i] * colorCurve.Evaluate(t);
            if (size <= 0 || color.A <= 0) continue;

            var p = b.Position[i];
            var m = Matrix3x2.CreateTranslation(p);
            var drawn = new Vector2(size, size * aspect);
            // A streak runs along the whole motion, drift included.
            var motion = stretched && drifting ? b.Velocity[i] + DriftAt(t) : b.Velocity[i];
            float speed = stretched ? motion.Length() : 0f;
            // Guards the division; a stretched particle almost at rest falls back to its own
            // rotation.
            if (speed > 1e-4f)
            {
                // The x axis of the sprite runs along the motion; the streak grows with speed, never thinner than the dot.
                var d = motion / speed;
                m = new Matrix3x2(d.X, d.Y, -d.Y, d.X, p.X, p.Y);
                drawn.X += speed * VelocityScale;
            }
            else if (b.Rotation[i] != 0)
            {
                m = Matrix3x2.CreateRotation(b.Rotation[i] * DegToRad);
                // The rotation matrix turns about the origin, so the position is written in
                // afterwards.
                m.M31 = p.X;
                m.M32 = p.Y;
            }
            if (local) m *= toWorld;
            sink.DrawSprite(sprite, m, drawn, color, SpriteDrawMode.Simple, false, false, Additive);
        }
    }

    private static float Aspect(Sprite sprite) =>
        sprite.SizeInUnits.X > 0 ? sprite.SizeInUnits.Y / sprite.SizeInUnits.X : 1f;

    /// <summary>The largest start size times the largest value of the size curve.</summary>
    private float MaxDrawnSize()
    {
        float k = 1f;
        if (SizeOverLifetime is { } curve && curve.Keys.Length > 0)
        {
            // Starts from 0 so that a curve staying below 1 shrinks the margin; without keys the
            // factor stays 1.
            k = 0f;
            foreach (var key in curve.Keys) k = MathF.Max(k, MathF.Abs(key.Value));
        }
        return MathF.Max(MathF.Abs(StartSize.Min), MathF.Abs(StartSize.Max)) * k;
    }
}
