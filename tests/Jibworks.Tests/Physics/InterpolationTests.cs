using System.Numerics;
using Jibworks.Engine.Core;
using Jibworks.Engine.Hosting;
using Jibworks.Engine.Physics;
using Jibworks.Engine.Timing;

namespace Jibworks.Tests.Physics;

/// <summary>
/// Bodies drawn between their last two physics steps: even motion on screen at any frame rate, the true state for
/// FixedUpdate and for whoever asks a body, teleports shown at once, riders drawn with what they ride.
/// </summary>
public class InterpolationTests
{
    private static Rigidbody2D Floating(PhysicsScene s, string name, Vector2 at, Vector2 velocity, float spin = 0)
    {
        var rb = s.Box(name, at, Vector2.One);
        rb.GravityScale = 0;
        rb.LinearDamping = 0;
        rb.AngularDamping = 0;
        rb.LinearVelocity = velocity;
        rb.AngularVelocity = spin;
        return rb;
    }

    private static void Frames(PhysicsScene s, float fps, int n, Action each)
    {
        for (int i = 0; i < n; i++)
        {
            s.Runtime.Tick(1 / fps);
            each();
        }
    }

    [Theory]
    [InlineData(144f)]
    [InlineData(60f)]
    [InlineData(75f)]
    public void A_body_at_constant_speed_is_drawn_at_evenly_spaced_places_and_angles(float fps)
    {
        using var s = new PhysicsScene();
        var rb = Floating(s, "Crate", Vector2.Zero, new Vector2(3, 0), spin: 45);
        // Drawing runs one step behind the physics: the first step's frames still show the start.
        Frames(s, fps, (int)(fps * 0.05f), () => { });
        var xs = new List<float>();
        var angles = new List<float>();
        Frames(s, fps, (int)fps, () =>
        {
            xs.Add(rb.Transform.Position.X);
            angles.Add(rb.Transform.Rotation);
        });

        for (int i = 1; i < xs.Count; i++)
        {
            Assert.Equal(3f / fps, xs[i] - xs[i - 1], 4);
            Assert.Equal(45f / fps, angles[i] - angles[i - 1], 2);
        }
    }

    [Fact]
    public void Without_interpolation_the_same_body_moves_in_uneven_jumps()
    {
        // The fault the drawn poses cure: at 144 frames a second most frames show no physics step at all.
        using var s = new PhysicsScene();
        s.World.Interpolation = false;
        var rb = Floating(s, "Crate", Vector2.Zero, new Vector2(3, 0));
        var xs = new List<float>();
        Frames(s, 144, 144, () => xs.Add(rb.Transform.Position.X));
        var steps = xs.Zip(xs.Skip(1), (a, b) => b - a).ToArray();
        Assert.Contains(0f, steps);
        Assert.Contains(steps, d => d > 0.05f);
    }

    /// <summary>Records, every fixed step, how far the transform stood from the body.</summary>
    private sealed class FixedProbe : Behaviour
    {
        public Rigidbody2D Body = null!;
        public float Worst;
        public int Steps;

        protected override void FixedUpdate()
        {
            Steps++;
            Worst = MathF.Max(Worst, Vector2.Distance(Body.Transform.Position2, Body.Position));
        }
    }

    [Fact]
    public void FixedUpdate_and_the_body_itself_see_the_physics_state_while_the_frame_shows_the_drawn_one()
    {
        using var s = new PhysicsScene();
        var rb = Floating(s, "Crate", Vector2.Zero, new Vector2(3, 0));
        var probe = s.Scene.Create("Probe").AddComponent(new FixedProbe { Body = rb });
        Frames(s, 144, 200, () => { });

        Assert.True(probe.Steps > 60);
        Assert.Equal(0f, probe.Worst, 5);
        // The body has made every step; the drawing is part of the way from the one before.
        float stepped = probe.Steps * 3f * Time.FixedDeltaTime;
        Assert.Equal(stepped, rb.Position.X, 3);
        float shown = stepped - (1 - s.World.ShownFraction) * 3f * Time.FixedDeltaTime;
        Assert.Equal(shown, rb.Transform.Position.X, 3);
    }

    [Fact]
    public void A_body_moved_by_code_between_steps_is_shown_there_at_once_and_carries_on_from_there()
    {
        using var s = new PhysicsScene();
        var rb = Floating(s, "Crate", Vector2.Zero, new Vector2(3, 0));
        Frames(s, 144, 20, () => { });

        rb.Transform.Position = new Vector3(50, 5, 0);
        var xs = new List<float>();
        Frames(s, 144, 10, () => xs.Add(rb.Transform.Position.X));

        // Never drawn on the way from where it was.
        Assert.All(xs, x => Assert.InRange(x, 50f, 50f + 11 * 3f / 144f));
        Assert.Equal(5f, rb.Transform.Position.Y, 4);
        for (int i = 1; i < xs.Count; i++) Assert.True(xs[i] >= xs[i - 1]);
    }

    [Fact]
    public void A_kinematic_rider_and_a_body_under_a_moving_body_are_drawn_with_it()
    {
        using var s = new PhysicsScene();
        var carrier = Floating(s, "Carrier", Vector2.Zero, new Vector2(4, 1), spin: 30);
        var rider = s.Box("Rider", new Vector2(0, 1), new Vector2(0.5f, 0.5f), RigidbodyType2D.Kinematic);
        rider.Transform.SetParent(carrier.Transform);
        var label = s.Object("Label", new Vector2(1, 0), carrier.Transform);
        var riderLocal = rider.Transform.LocalPosition;
        var labelLocal = label.Transform.LocalPosition;

        Frames(s, 144, 144, () =>
        {
            Assert.True(Vector3.Distance(riderLocal, rider.Transform.LocalPosition) < 1e-3f, "the rider keeps its place on the carrier");
            Assert.True(Vector3.Distance(labelLocal, label.Transform.LocalPosition) < 1e-4f);
        });
        // And the physics has it there too.
        var expected = carrier.Position + Vector2.Transform(new Vector2(0, 1), Matrix3x2.CreateRotation(carrier.Rotation * MathF.PI / 180));
        Assert.True(Vector2.Distance(expected, rider.Position) < 1e-3f);
    }

    /// <summary>Moves its object (a plain parent of bodies) a little every frame, as code in Update may.</summary>
    private sealed class Shifter : Behaviour
    {
        protected override void Update() => Transform.Position += new Vector3(0.01f, 0, 0);
    }

    private static string Simulate(bool interpolate, float fps)
    {
        using var s = new PhysicsScene();
        s.World.Interpolation = interpolate;
        s.Floor(-3f);
        var crate = s.Box("Crate", new Vector2(0, 2), Vector2.One);
        var holder = s.Object("Holder", new Vector2(3, 0));
        holder.AddComponent<Shifter>();
        var swing = s.Box("Swing", new Vector2(3, 1), new Vector2(0.5f, 0.5f));
        swing.Transform.SetParent(holder.Transform);
        var rider = s.Box("Rider", new Vector2(0, 3), new Vector2(0.3f, 0.3f), RigidbodyType2D.Kinematic);
        rider.Transform.SetParent(crate.Transform);
        var spinner = Floating(s, "Spinner", new Vector2(-3, 0), new Vector2(1, 0.5f), spin: 400);
        Frames(s, fps, (int)fps * 2, () => { });
        spinner.Transform.Position = new Vector3(-4, 1, 0);
        Frames(s, fps, (int)fps, () => { });
        var bodies = new List<Rigidbody2D>();
        s.Scene.FindAll(bodies);
        return string.Join(";", bodies.Select(b => $"{b.Name} {b.Position.X:R} {b.Position.Y:R} {b.Rotation:R} {b.LinearVelocity.X:R} {b.LinearVelocity.Y:R}"));
    }

    [Theory]
    [InlineData(60f)]
    [InlineData(144f)]
    public void Drawing_between_steps_never_changes_the_simulation(float fps)
    {
        // Bit for bit: falling, riding, spinning, code moving a parent of bodies and teleporting one.
        Assert.Equal(Simulate(false, fps), Simulate(true, fps));
    }
}
