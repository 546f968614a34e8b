/*
 * Follows a single particle after its birth and compares its position, velocity or bounds with
 * simple physics. One adds a system that emits one particle at time 0, so index 0 of the particle
 * arrays is that particle in each test. Ranges instead of exact values allow for the error of
 * stepping in frames.
 */
using System.Numerics;
using Jibworks.Engine.Particles;

namespace Jibworks.Tests.Particles;

/// <summary>How particles move once out: speed and direction, gravity, damping, and which space they live in.</summary>
public class ParticleMotionTests
{
    /// <summary>
    /// The setup callback runs last and can override the lifetime or the burst. Ten seconds outlast
    /// each run here, so the particle is still alive when it is read.
    /// </summary>
    private static ParticleSystem One(ParticleScene s, Action<ParticleSystem> setup, Vector3 at = default)
    {
        return s.Add(p =>
        {
            p.StartLifetime = 10f;
            p.Emission.SetBursts(new ParticleBurst(0f, 1));
            setup(p);
        }, at);
    }

    [Fact]
    public void A_particle_flies_at_its_start_speed_along_the_cone()
    {
        var s = new ParticleScene();
        var ps = One(s, p =>
        {
            p.StartSpeed = 2f;
            p.Shape.Angle = 30f;
        });

        s.Run(1f);

        // 30 degrees at speed 2 for 1 s ends at about (1.732, 1).
        var expected = 2f * new Vector2(MathF.Cos(MathF.PI / 6), MathF.Sin(MathF.PI / 6));
        var at = ps.Particles.Position[0];
        Assert.InRange(Vector2.Distance(expected, at), 0f, 0.01f);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0.5f)]
    [InlineData(0f)]
    public void Gravity_pulls_by_its_modifier(float modifier)
    {
        var s = new ParticleScene();
        var ps = One(s, p =>
        {
            p.StartSpeed = 0f;
            p.GravityModifier = modifier;
        });

        s.Run(1f);

        // Half g t² under the default gravity, give or take the frame stepping.
        float drop = -ps.Particles.Position[0].Y;
        // At modifier 1 the drop is about 4.905, with 5 percent either way; the added 1e-4 keeps
        // the range from shrinking to a single point at modifier 0.
        Assert.InRange(drop, 0.5f * 9.81f * modifier * 0.95f, 0.5f * 9.81f * modifier * 1.05f + 1e-4f);
        Assert.InRange(ps.Particles.Velocity[0].Y, -9.81f * modifier - 0.01f, -9.81f * modifier + 0.01f);
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(1f, 0.3679f)]
    [InlineData(3f, 0.0498f)]
    public void Damping_takes_away_speed_exponentially(float damping, float left)
    {
        var s = new ParticleScene();
        var ps = One(s, p =>
        {
            p.StartSpeed = 4f;
            p.VelocityDamping = damping;
        });

        s.Run(1f);

        // What is left after 1 s is e^-damping, 0.3679 for 1 and 0.0498 for 3, within 3 percent.
        Assert.InRange(ps.Particles.Velocity[0].Length() / 4f, left * 0.97f, left * 1.03f);
    }

    [Theory]
    [InlineData(ParticleSimulationSpace.World, 0f)]
    [InlineData(ParticleSimulationSpace.Local, 5f)]
    public void World_particles_stay_behind_a_moving_object_and_local_ones_ride_along(ParticleSimulationSpace space, float expectedX)
    {
        var s = new ParticleScene();
        var ps = One(s, p =>
        {
            p.Sprite = ParticleScene.Dot;
            p.StartSpeed = 0f;
            p.SimulationSpace = space;
        });
        // The particle must be born before the object moves, or a world-space one would start at
        // the new place.
        s.Frames(2);

        ps.Transform.LocalPosition = new Vector3(5, 0, 0);
        s.Frames(2);

        Assert.True(ps.TryGetWorldBounds(out var min, out var max));
        // Bounds are in world space for both modes, so their centre can be compared directly.
        Assert.InRange((min.X + max.X) / 2, expectedX - 1e-3f, expectedX + 1e-3f);
    }

    [Fact]
    public void World_particles_start_where_the_object_is_turned_and_scaled_to()
    {
        var s = new ParticleScene();
        var ps = One(s, p =>
        {
            p.StartSpeed = 1f;
            p.SimulationSpace = ParticleSimulationSpace.World;
            p.Shape.Kind = ParticleShapeKind.Edge;
            p.Shape.Length = 0f;
            p.Shape.Angle = 0f;
        }, new Vector3(2, 1, 0));
        // Set after the system is added but before the first frame, in time for the burst.
        ps.Transform.LocalRotation = 90f;
        ps.Transform.LocalScale = new Vector3(3, 3, 1);

        s.Frames(1);

        // Local +x becomes world +y; the speed is not scaled with the object.
        var v = ps.Particles.Velocity[0];
        Assert.InRange(v.X, -1e-4f, 1e-4f);
        Assert.InRange(v.Y, 0.999f, 1.001f);
        // An edge of length 0 is a point, so the particle is born at the object's own x of 2, and
        // flight along y leaves it there.
        Assert.InRange(ps.Particles.Position[0].X, 1.999f, 2.001f);
    }
}
