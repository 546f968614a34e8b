/*
 * Samples a particle shape a few hundred times from a fixed seed and checks the positions and
 * directions that come back. Each test passes a setup callback to one helper, which configures a
 * new shape, draws from it and returns two arrays where the same index means the same particle.
 * Hard limits that each sample must meet are paired with looser checks that the samples really
 * spread out, so a shape stuck on one spot would not pass as a disc, box or line.
 */
using System.Numerics;
using Jibworks.Engine.Particles;

namespace Jibworks.Tests.Particles;

/// <summary>Where each shape puts new particles and which way it sends them.</summary>
public class ParticleShapeTests
{
    private static (Vector2[] Positions, Vector2[] Directions) Sample(Action<ParticleShape> setup, int n = 400)
    {
        var shape = new ParticleShape();
        setup(shape);
        var random = new ParticleRandom(12345);
        var positions = new Vector2[n];
        var directions = new Vector2[n];
        // The generator goes in by ref so its state carries over from one draw to the next.
        for (int i = 0; i < n; i++) shape.Sample(ref random, out positions[i], out directions[i]);
        return (positions, directions);
    }

    public static TheoryData<ParticleShapeKind, string> Kinds => new()
    {
        { ParticleShapeKind.Point, "at the origin" },
        { ParticleShapeKind.Circle, "inside the disc, evenly over its area" },
        { ParticleShapeKind.CircleEdge, "on the rim" },
        { ParticleShapeKind.Box, "inside the box" },
        { ParticleShapeKind.Edge, "on the line" },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Each_shape_puts_its_particles_where_it_says(ParticleShapeKind kind, string where)
    {
        // All three sizes are set whatever the kind. The limits below are halves of them: a 4 by 1
        // box reaches 2 and 0.5 from the origin, a line of 3 reaches 1.5.
        var (positions, directions) = Sample(s =>
        {
            s.Kind = kind;
            s.Radius = 2f;
            s.BoxSize = new Vector2(4f, 1f);
            s.Length = 3f;
        });

        Assert.All(directions, d => Assert.InRange(d.Length(), 0.999f, 1.001f));
        switch (kind)
        {
            case ParticleShapeKind.Point:
                Assert.All(positions, p => Assert.Equal(Vector2.Zero, p));
                break;
            case ParticleShapeKind.Circle:
                Assert.All(positions, p => Assert.True(p.Length() <= 2.0001f, where));
                // Even over the area: about a quarter of the points inside half the radius.
                Assert.InRange(positions.Count(p => p.Length() < 1f) / (float)positions.Length, 0.18f, 0.32f);
                break;
            case ParticleShapeKind.CircleEdge:
                Assert.All(positions, p => Assert.InRange(p.Length(), 1.999f, 2.001f));
                break;
            case ParticleShapeKind.Box:
                Assert.All(positions, p => Assert.True(MathF.Abs(p.X) <= 2f && MathF.Abs(p.Y) <= 0.5f, where));
                // An even spread puts an eighth of the points, about 50 of 400, in each outer
                // strip.
                Assert.Contains(positions, p => p.X < -1.5f);
                Assert.Contains(positions, p => p.X > 1.5f);
                break;
            case ParticleShapeKind.Edge:
                Assert.All(positions, p => Assert.True(p.Y == 0 && MathF.Abs(p.X) <= 1.5f, where));
                Assert.Contains(positions, p => p.X < -1.2f);
                Assert.Contains(positions, p => p.X > 1.2f);
                break;
        }
    }

    [Theory]
    [InlineData(90f, 0f)]
    [InlineData(90f, 60f)]
    [InlineData(-45f, 180f)]
    public void A_cone_sends_particles_within_half_its_spread_of_its_angle(float angle, float spread)
    {
        var (_, directions) = Sample(s =>
        {
            s.Angle = angle;
            s.Spread = spread;
        });

        var centre = new Vector2(MathF.Cos(angle * MathF.PI / 180), MathF.Sin(angle * MathF.PI / 180));
        // The cosine falls as the angle grows, so "within half the spread" becomes "dot product at
        // least this". A spread of 60 gives cos 30° = 0.866, less a little for rounding.
        float minCos = MathF.Cos(spread / 2 * MathF.PI / 180) - 1e-4f;
        Assert.All(directions, d => Assert.True(Vector2.Dot(d, centre) >= minCos, $"{d} strays from {angle}°"));
        // Some sample must pass 80% of the half spread, 24° for a spread of 60. With no spread
        // there is nothing to find.
        if (spread > 0) Assert.Contains(directions, d => Vector2.Dot(d, centre) < MathF.Cos(spread / 2 * 0.8f * MathF.PI / 180));
    }

    [Fact]
    public void Outward_directions_point_away_from_the_centre_through_the_spawn_point()
    {
        var (positions, directions) = Sample(s =>
        {
            s.Kind = ParticleShapeKind.CircleEdge;
            s.Radius = 1f;
            s.Direction = ParticleEmitDirection.Outward;
        });

        // Two unit vectors have a dot product of 1 only when they point the same way; inward would
        // give -1. Points on the rim are never zero, so normalizing them is well defined.
        for (int i = 0; i < positions.Length; i++)
            Assert.InRange(Vector2.Dot(Vector2.Normalize(positions[i]), directions[i]), 0.999f, 1.001f);
    }
}
