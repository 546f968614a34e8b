/*
 * Checks what a spinning wheel throws up from different grounds. Each test lays ground with
 * LevelFx, places a wheel with the Wheel helper and runs frames, so that physics finds the contact
 * and the splash view picks its effect. HeldWheel pins the wheel at each physics step, and a test
 * moves it by writing At. Results are read from the view: the ground it reports, its current
 * particle system, and the count of effects it has made.
 */
using System.Numerics;
using Jibworks.Core.Types;
using Jibworks.Engine.Core;
using Jibworks.Engine.Physics;
using Jibworks.Fx;

namespace Jibworks.Tests.Fx;

/// <summary>What a wheel throws up: by the ground under it and by its spin.</summary>
public class WheelSplashFxTests
{
    private const float Radius = 0.42f;

    /// <summary>Holds a wheel on the ground at a place and a spin of the test's choosing, every physics step.</summary>
    private sealed class HeldWheel : Behaviour
    {
        /// <summary>
        /// Takes effect at the next physics step, so run frames after changing it.
        /// </summary>
        public Vector2 At;
        public float Spin;

        protected override void FixedUpdate()
        {
            var body = GetComponent<Rigidbody2D>()!;
            body.Position = At;
            // Zeroed each step so that contact with the ground cannot push the wheel off its place
            // between steps.
            body.LinearVelocity = Vector2.Zero;
            body.AngularVelocity = Spin;
        }
    }

    /// <summary>
    /// Lay the ground wanted at x first; its top is expected at y = 0. The splash is made apart
    /// from the wheel and learns of it through SetWheelCollider.
    /// </summary>
    private static (HeldWheel Wheel, WheelSplashFxView Splash) Wheel(LevelFx fx, float x, float spin)
    {
        var obj = fx.Scene.Create("Wheel");
        // Pressed a hair into the ground, so the two touch.
        var at = new Vector2(x, Radius - 0.02f);
        obj.Transform.Position = new Vector3(at, 0f);
        obj.AddComponent(new Rigidbody2D { GravityScale = 0f });
        var tyre = obj.AddComponent(new CircleCollider2D { Radius = Radius });
        var held = obj.AddComponent(new HeldWheel { At = at, Spin = spin });
        var splash = fx.Resolve<WheelSplashFxView.Factory>().Create();
        splash.SetWheelCollider(tyre);
        return (held, splash);
    }

    // Sand's and dust's own rates are 45 and 40 a second at most.
    [Theory]
    [InlineData(GroundType.Sand, 90f, false, 0, 0, 0f)]
    [InlineData(GroundType.Sand, 300f, true, 15, 2, -22.5f)]
    [InlineData(GroundType.Sand, -250f, true, 12, 2, 18.75f)]
    [InlineData(GroundType.Dust, 500f, true, 25, 4, -37.5f)]
    [InlineData(GroundType.Dust, -2000f, true, 40, 7, 75f)]
    [InlineData(GroundType.Rocks, 500f, false, 0, 0, 0f)]
    [InlineData(GroundType.Metall, 500f, false, 0, 0, 0f)]
    public void A_wheel_throws_its_ground_as_fast_and_thick_as_it_spins_leaning_back_from_its_way(
        GroundType ground, float spin, bool throws, int rate, int distanceRate, float rotation)
    {
        using var fx = new LevelFx();
        fx.Ground(ground);
        var (_, splash) = Wheel(fx, 3f, spin);
        // The lean is 0.075 per unit of spin against its sign, held at 75: a spin of 300 gives
        // -22.5, while -2000 gives 75 and not 150. Sand at 90 shows that a slow wheel throws
        // nothing though its ground is still recognised.
        fx.Frames.Run(0.2f);

        Assert.Equal(ground, splash.ContactGroundType);
        Assert.Equal(throws, splash.IsPlaying);
        if (!throws)
        {
            // Passes both when no system was ever made and when one exists but is idle.
            Assert.True(splash.CurrentPs is not { IsEmitting: true });
            return;
        }
        var ps = splash.CurrentPs!;
        Assert.True(ps.IsEmitting);
        Assert.Equal(rate, ps.Emission.RateOverTime);
        Assert.Equal(distanceRate, ps.Emission.RateOverDistance);
        Assert.Equal(rotation, splash.Transform.Rotation, 2);
        // At the bottom of the wheel.
        Assert.True(Vector3.Distance(new Vector3(3f, -0.02f, 0f), splash.Transform.Position) < 1e-4f);
    }

    [Fact]
    public void Rocks_steel_and_things_that_are_not_ground_make_no_effect()
    {
        using var fx = new LevelFx();
        fx.Ground(GroundType.Rocks, -20f, 0f);
        var crate = fx.Scene.Create("Crate");
        // A box 2 high centred at y = -1 has its top at y = 0, level with the ground, and spans x
        // from 3 to 7. The wheel touches it at x = 5 just as it would touch ground, but finds no
        // ground type there.
        crate.Transform.Position = new Vector3(5f, -1f, 0f);
        crate.AddComponent(new BoxCollider2D { Size = new Vector2(4f, 2f) });
        var (wheel, splash) = Wheel(fx, -3f, 600f);
        fx.Frames.Run(0.2f);
        Assert.False(splash.IsPlaying);

        wheel.At = new Vector2(5f, Radius - 0.02f);
        fx.Frames.Run(0.2f);

        Assert.Equal(GroundType.Undefined, splash.ContactGroundType);
        Assert.False(splash.IsPlaying);
        // Zero after both stops: neither rocks nor the crate had an effect created for them.
        Assert.Equal(0, splash.GroundFxCount);
    }

    [Fact]
    public void Each_ground_effect_is_made_once_and_kept_and_a_lifted_wheel_stops_throwing()
    {
        using var fx = new LevelFx();
        fx.Ground(GroundType.Dust, -20f, 0f);
        fx.Ground(GroundType.Sand, 0f, 20f);
        var (wheel, splash) = Wheel(fx, -3f, -600f);
        fx.Frames.Run(0.2f);
        var dust = splash.CurrentPs;

        // The wheel starts on dust and goes to sand, dust and sand again. Four stays on two
        // grounds must leave two effects, which shows that they are kept and reused.
        foreach (var x in new[] { 3f, -3f, 3f })
        {
            wheel.At = new Vector2(x, Radius - 0.02f);
            fx.Frames.Run(0.2f);
            Assert.True(splash.IsPlaying);
        }
        Assert.Equal(GroundType.Sand, splash.ContactGroundType);
        Assert.Equal(2, splash.GroundFxCount);
        Assert.NotSame(dust, splash.CurrentPs);
        Assert.False(dust!.IsEmitting, "the dust stops when the wheel leaves it");

        // At a height of 2 the lowest point of the wheel is 1.58 above the sand, so contact is
        // lost while the spin goes on.
        wheel.At = new Vector2(3f, 2f);
        fx.Frames.Run(0.2f);
        Assert.False(splash.IsPlaying);
        Assert.False(splash.CurrentPs!.IsEmitting);
    }
}
