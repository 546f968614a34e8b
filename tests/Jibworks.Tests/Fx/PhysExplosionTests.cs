/*
 * Checks the blast by placing weightless bodies around a centre, creating it through its factory
 * and running one frame. The expected speeds come from force over distance, times one physics
 * step, over mass. Bodies come from LevelFx.Body and start at rest, so a velocity found afterwards
 * is the blast's doing.
 */
using System.Numerics;
using Jibworks.Engine.Physics;
using Jibworks.Fx;
using Jibworks.Core.Config;

namespace Jibworks.Tests.Fx;

/// <summary>The invisible blast that scatters the pieces of a destroyed cargo.</summary>
public class PhysExplosionTests
{
    /// <summary>
    /// Seconds in one physics step, which turns the blast's force into the change of speed expected
    /// below.
    /// </summary>
    private const float Step = 0.02f;

    [Fact]
    public void Bodies_in_reach_on_its_layers_are_pushed_away_by_force_over_distance_once_and_it_goes()
    {
        using var fx = new LevelFx();
        var centre = new Vector2(5f, 2f);
        int shatters = 1 << GameLayers.Shatters;
        var right = fx.Body(centre + new Vector2(0.5f, 0f), mass: 2f, layer: GameLayers.Shatters);
        // The offset (-0.6, 0.8) has length 1, so this body gets 200 / 1 * 0.02 / 1 = 4 along it.
        // The one on the right gets 200 / 0.5 * 0.02 / 2 = 4 too.
        var upLeft = fx.Body(centre + new Vector2(-0.6f, 0.8f), mass: 1f, layer: GameLayers.Shatters);
        var onCentre = fx.Body(centre, mass: 1f, layer: GameLayers.Shatters);
        // Half a unit away and so well in reach: the layer mask alone must spare it.
        var otherLayer = fx.Body(centre + new Vector2(0f, -0.5f), layer: GameLayers.Cargo);
        var outOfReach = fx.Body(centre + new Vector2(3f, 0f), layer: GameLayers.Shatters);
        fx.Frames.Frames(1);

        var blast = fx.Resolve<PhysExplosionView.Factory>().Create(new PhysExplosionView.Settings(200f, 1.5f, 0.2f, Vector3.Zero, shatters), new Vector3(centre, 0f));
        fx.Frames.Frames(1);

        // A force of Force / d for one physics step, away from the centre.
        Assert.Equal(200f / 0.5f * Step / right.Mass, right.LinearVelocity.X, 2);
        Assert.Equal(0f, right.LinearVelocity.Y, 3);
        var away = Vector2.Normalize(new Vector2(-0.6f, 0.8f));
        Assert.Equal(away * (200f / 1f * Step / upLeft.Mass), upLeft.LinearVelocity, new ApproxVector(0.05f));
        Assert.Equal(Vector2.Zero, onCentre.LinearVelocity);
        Assert.Equal(Vector2.Zero, otherLayer.LinearVelocity);
        Assert.Equal(Vector2.Zero, outOfReach.LinearVelocity);
        Assert.True(blast.SceneObject.IsDestroyed || blast.SceneObject.IsDestroying);
    }

    [Fact]
    public void A_body_with_two_colliders_in_reach_is_pushed_once_for_each()
    {
        using var fx = new LevelFx();
        var single = fx.Body(new Vector2(0.5f, 0f));
        var twice = fx.Body(new Vector2(-0.5f, 0f));
        // The child has no rigid body of its own, so its collider counts towards the parent's
        // body.
        var second = fx.Scene.Create("Second collider", twice.Transform);
        second.AddComponent(new BoxCollider2D { Size = new Vector2(0.2f) });
        fx.Frames.Frames(1);

        fx.Resolve<PhysExplosionView.Factory>().Create(new PhysExplosionView.Settings(100f, 1f, 0f, Vector3.Zero));
        fx.Frames.Frames(1);

        // Speed times mass gives the push on the single body; twice that, over the other's mass,
        // is the speed expected.
        Assert.Equal(2f * single.LinearVelocity.Length() * single.Mass / twice.Mass, twice.LinearVelocity.Length(), 2);
    }

    private sealed class ApproxVector(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;

        /// <summary>
        /// Vectors within the tolerance count as equal and must share a hash, which a constant
        /// guarantees.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}
