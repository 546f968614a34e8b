/*
 * Measures the crane under load in the physics simulation and holds each figure to a limit. Every
 * test starts a LevelHarness, lets the crane settle, drives it by raw keys frame by frame and
 * keeps the worst value seen. Part positions are taken in the base's frame, so driving and tilting
 * the whole crane do not count as flex; only movement of a part against its base does. Reference
 * positions must be read after settling, or the first sag would count as drift. The limits are in
 * world units, and the output shows a thousandth of a unit as a millimetre.
 */
using System.Numerics;
using Jibworks.Cargo;
using Jibworks.Core.Types;
using Jibworks.Core.Values;
using Jibworks.CranePart;
using Jibworks.Engine.Input;
using Jibworks.Engine.Physics;
using Jibworks.Hook;
using Jibworks.Rope;
using Jibworks.Stage.Templates;
using Xunit.Abstractions;

namespace Jibworks.Tests.Crane;

/// <summary>
/// How solid the crane is on the proving ground: driving over the slope and the step and back, standing still, a
/// heavy box on the hook, and random sticks. Each test writes its figures to the output (docs/decisions.md).
/// </summary>
public class CranePhysicsQualityTests
{
    private readonly ITestOutputHelper _out;

    public CranePhysicsQualityTests(ITestOutputHelper output) => _out = output;

    /// <summary>The main body of every part, the base left out (it is the frame the others are measured in).</summary>
    private static List<(CranePartController Part, Rigidbody2D Body)> PartBodies(LevelHarness h)
    {
        var list = new List<(CranePartController, Rigidbody2D)>();
        foreach (var part in h.Parts)
        {
            var body = CranePartRigidbodyModel.BodyOf(part, Utils.NegativeInfinity);
            // A part without a main body is left out, and so is one whose body is the base's own,
            // since it would always measure zero against itself.
            if (body != null && body != h.BaseBody) list.Add((part, body));
        }
        return list;
    }

    /// <summary>Where a body sits in the base's frame.</summary>
    private static Vector2 InBase(LevelHarness h, Rigidbody2D body) =>
        h.BaseBody.Transform.InverseTransformPoint(new Vector3(body.Position, 0)) is var p ? new Vector2(p.X, p.Y) : default;

    private static void ClearCargo(LevelHarness h)
    {
        // Cargo may hang under the crane or lie loose in the scene, so both are searched, and
        // Distinct keeps a box found twice from dying twice. ToList fixes the set before the first
        // one dies, and the frames afterwards let the removal take effect.
        foreach (var cargo in CraneGenerationTests.AllUnder<CargoView>(h).Concat(FindAll<CargoView>(h)).Distinct().ToList())
            cargo.Controller.Die(DeathReason.Silent);
        h.Game.Frames(2);
    }

    /// <summary>
    /// Searches the whole scene, unlike AllUnder, which stops at the crane's hierarchy.
    /// </summary>
    private static List<T> FindAll<T>(LevelHarness h) where T : class
    {
        var all = new List<T>();
        h.Scene.FindAll(all);
        return all;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Over_the_slope_and_the_step_and_back_the_crane_stays_upright_and_in_one_piece(bool crawler)
    {
        using var h = new LevelHarness(crawler ? Builds.StarterOnCrawler() : Builds.Starter());
        ClearCargo(h);
        // The hook is raised and left to settle before the rest positions are read, so that it
        // hangs clear for the drive and the crane is no longer moving when its shape is recorded.
        h.Hold(Key.R, 1f);
        h.Wait(1f);
        var bodies = PartBodies(h);
        var rest = bodies.Select(b => InBase(h, b.Body)).ToArray();
        // The joints are collected once, before the drive, so the same set is measured on every
        // frame.
        var joints = FrameJoints(h);
        float maxTilt = 0, maxFlex = 0, maxSpeed = 0, maxGap = 0;
        var flexed = CranePartType.Undefined;
        int frames = 0;

        void Track()
        {
            frames++;
            maxTilt = MathF.Max(maxTilt, MathF.Abs(AngleOf(h.BaseBody)));
            for (int i = 0; i < bodies.Count; i++)
            {
                float flex = Vector2.Distance(rest[i], InBase(h, bodies[i].Body));
                // Only a new maximum goes on to the lines below, so flexed names the part that
                // gave the largest flex and not the last one looked at.
                if (flex <= maxFlex) continue;
                maxFlex = flex;
                flexed = bodies[i].Part.Settings.DadItem.CranePartType;
            }
            foreach (var joint in joints) maxGap = MathF.Max(maxGap, Gap(joint));
            foreach (var body in FindAll<Rigidbody2D>(h))
                if (body.BodyType == RigidbodyType2D.Dynamic && body.Simulated) maxSpeed = MathF.Max(maxSpeed, body.LinearVelocity.Length());
        }

        // The target lies 4 units beyond the far edge of the step, so the base has cleared the
        // step before it turns back.
        float past = ProvingGroundTemplate.StepX + ProvingGroundTemplate.StepWidth + 4f;
        Drive(h, Key.Right, () => h.BaseBody.Position.X > past, Track);
        float far = h.BaseBody.Position.X;
        Drive(h, Key.Left, () => h.BaseBody.Position.X < 2f, Track);
        float seconds = frames / 60f;
        _out.WriteLine($"{(crawler ? "crawler" : "wheels")}: to x {far:F1} and back in {seconds:F1} s; tilt ≤ {maxTilt:F1}°, part flex ≤ {maxFlex:F3} ({flexed}), joint gap ≤ {maxGap * 1000:F1} mm over {joints.Count} joints, speed ≤ {maxSpeed:F1}");

        Assert.True(far > past, $"reached {far}");
        Assert.True(h.BaseBody.Position.X < 2f, $"back at {h.BaseBody.Position.X}");
        Assert.InRange(maxTilt, 0f, 35f);
        // Parts stay joined; a wheeled base is one rigid frame with the parts on it, a crawler's sections bend.
        Assert.InRange(maxGap, 0f, 0.05f);
        if (!crawler) Assert.InRange(maxFlex, 0f, 0.15f);
        Assert.InRange(maxSpeed, 0f, 20f);
        Assert.All(h.Parts, p => Assert.False(p.IsDead, $"{p.Settings.DadItem.CranePartType} broke on the way"));
    }

    /// <summary>The pins and welds that hold the crane together: contact joints, section hinges, drum and sheave axles.</summary>
    private static List<Joint2D> FrameJoints(LevelHarness h)
    {
        var joints = new List<Joint2D>();
        // The type test covers both kinds of joint: "or" belongs to the pattern, so the conditions
        // after it apply to hinges and welds alike. Joints under a rope bone, a hook or a cargo
        // are left out because they are meant to swing, and the gap limit is for the frame alone.
        foreach (var j in FindAll<Joint2D>(h))
            if (j is HingeJoint2D or FixedJoint2D && j.IsCreated && j.ConnectedBody != null
                && j.SceneObject.GetComponentInParent<BoneView>() == null && j.SceneObject.GetComponentInParent<HookView>() == null
                && j.SceneObject.GetComponentInParent<CargoView>() == null)
                joints.Add(j);
        return joints;
    }

    /// <summary>How far apart the joint's two anchors are in the world (0 for a joint that holds).</summary>
    private static float Gap(Joint2D joint)
    {
        var own = joint.AttachedRigidbody;
        var other = joint.ConnectedBody;
        // A joint that has no second body, or is not currently created, has no two anchors to
        // compare and adds nothing to the maximum.
        if (own == null || other == null || !joint.IsCreated || joint.IsBroken) return 0f;
        // Each anchor is stored in its own body's frame, so both are brought into the world before
        // the distance is taken.
        var a = own.Transform.TransformPoint(new Vector3(joint.Anchor, 0));
        var b = other.Transform.TransformPoint(new Vector3(joint.ConnectedAnchor, 0));
        return Vector2.Distance(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y));
    }

    /// <summary>
    /// Holds a key until the condition is met or 60 * 90 = 5400 frames, 90 seconds, have passed. It
    /// does not report which of the two ended it, so the caller has to check the position itself.
    /// The key is released in both cases, and the last frame, in which the release is taken in, is
    /// not passed to the callback.
    /// </summary>
    private static void Drive(LevelHarness h, Key key, Func<bool> there, Action each)
    {
        h.Game.Runtime.RawInput.SetKey(key, true);
        for (int i = 0; i < 60 * 90 && !there(); i++)
        {
            h.Game.Frames();
            each();
        }
        h.Game.Runtime.RawInput.SetKey(key, false);
        h.Game.Frames();
    }

    private static float AngleOf(Rigidbody2D body)
    {
        // Rotation may build up over full turns, and the remainder keeps its sign, so the result
        // is folded into -180 to 180. For example, 350 becomes -10, and -725 becomes -5. Without
        // this a small backward tilt could read as almost a full turn.
        float a = body.Rotation % 360f;
        if (a > 180f) a -= 360f;
        if (a < -180f) a += 360f;
        return a;
    }

    [Fact]
    public void Standing_still_for_a_minute_no_part_moves_against_its_base()
    {
        using var h = new LevelHarness();
        h.Wait(2f);
        var bodies = PartBodies(h);
        var start = bodies.Select(b => InBase(h, b.Body)).ToArray();
        // The base's own slide is measured in the world, because the drift of the parts is
        // relative to the base and would not show the whole crane creeping away.
        var baseAt = h.BaseBody.Position;

        h.Wait(60f);

        float drift = 0;
        for (int i = 0; i < bodies.Count; i++) drift = MathF.Max(drift, Vector2.Distance(start[i], InBase(h, bodies[i].Body)));
        float slid = Vector2.Distance(baseAt, h.BaseBody.Position);
        _out.WriteLine($"at rest 60 s: largest part drift {drift * 1000:F2} mm against the base, base moved {slid * 1000:F2} mm");
        Assert.InRange(drift, 0f, 0.05f);
        Assert.InRange(slid, 0f, 0.05f);
    }

    [Fact]
    public void The_hook_lifts_the_heaviest_box_of_the_first_stages_and_its_rope_stretches_under_five_percent()
    {
        using var h = new LevelHarness();
        ClearCargo(h);
        var rope = CraneGenerationTests.AllUnder<RopeView>(h).Single(r => r.Hook != null);
        var hook = rope.Hook!;
        h.Hold(Key.R, 1f);
        h.Wait(2f);
        // The heaviest box set down on the ground right under the hook.
        var type = CargoType.Box3;
        // Pins the mass this scenario is meant to cover. If the heaviest box of the first stages
        // changes, the test stops here, and the box type above needs another look.
        Assert.Equal(Jibworks.Cargo.Templates.CargoTemplates.HeaviestFirstStagesMass, 8f);
        var box = h.Resolve<CargoView.Factory>().Create(new CargoInstaller.Settings(new Vector3(hook.Transform.Position.X, 0.7f, 0), type))!;
        h.Wait(1.5f);
        // The resting height is read after the box has settled, and the lift is judged from it,
        // not from the height at which the box was created.
        float ground = box.View.Transform.Position.Y;

        h.Game.Runtime.RawInput.SetKey(Key.F, true);
        // Lowers for at most 600 frames, 10 seconds, and stops at the first catch, so no more rope
        // is paid out onto the box. The key is released before the check.
        for (int i = 0; i < 600 && !box.IsPickedUp; i++) h.Game.Frames();
        h.Game.Runtime.RawInput.SetKey(Key.F, false);
        Assert.True(box.IsPickedUp, "the hook came down onto the box and caught it");

        h.Game.Runtime.RawInput.SetKey(Key.R, true);
        // The box has to rise 1.5 units within 900 frames, 15 seconds, which puts it clear of the
        // ground. Only then does the rope carry its full weight while the stretch is measured.
        for (int i = 0; i < 900 && box.View.Transform.Position.Y < ground + 1.5f; i++) h.Game.Frames();
        h.Game.Runtime.RawInput.SetKey(Key.R, false);
        Assert.True(box.View.Transform.Position.Y > ground + 1.5f, $"lifted from {ground} to {box.View.Transform.Position.Y}");

        // Hanging, then swinging as it settles: the rope's free links against their length.
        float worst = 0, sum = 0;
        int n = 0;
        for (int i = 0; i < 180; i++)
        {
            h.Game.Frames();
            float s = Stretch(rope);
            worst = MathF.Max(worst, s);
            sum += s;
            n++;
        }
        _out.WriteLine($"{type} ({box.View.Rigidbody.Mass} kg) on the starter rope: stretch {sum / n * 100:F2} % on average, {worst * 100:F2} % at most over 3 s");
        Assert.True(box.IsPickedUp);
        // The lower bound allows for a link that is slightly short at some instant. A rope that
        // hung slack or bunched up would fall below it and fail as well.
        Assert.InRange(worst, -0.01f, 0.05f);
    }

    /// <summary>How much longer the rope off the drum is than its links laid end to end.</summary>
    private static float Stretch(RopeView rope)
    {
        // Bones wound on the drum are skipped, and a rope without a reel counts from its first
        // bone. With 21 bones and 5 wound, the loop adds the 15 gaps from bone 5 to bone 20, and
        // laid is (21 - 1 - 5) segments, also 15. A length of 1.03 times that gives 0.03. At least
        // one link must be off the drum, since laid is the divisor.
        int first = rope.Reel?.Wound ?? 0;
        var bones = rope.Bones;
        float length = 0;
        for (int i = first + 1; i < bones.Count; i++) length += Vector2.Distance(bones[i].Transform.Position2, bones[i - 1].Transform.Position2);
        float laid = (bones.Count - 1 - first) * rope.SegmentLength;
        return length / laid - 1f;
    }

    /// <summary>Random sticks for half a minute (ten game-minutes with JIBWORKS_SOAK=1).</summary>
    [Fact]
    public void Random_sticks_on_the_proving_ground_break_nothing_in_the_simulation()
    {
        float minutes = Environment.GetEnvironmentVariable("JIBWORKS_SOAK") == "1" ? 10f : 0.5f;
        using var h = new LevelHarness();
        // The fixed seed repeats the same sequence of keys on each run, so a failure can be
        // reproduced.
        var random = new Random(9);
        var input = h.Game.Runtime.RawInput;
        Key[] keys = { Key.Left, Key.Right, Key.R, Key.F };
        float maxSpeed = 0;
        int frames = (int)(minutes * 60 * 60), presses = 0;
        for (int f = 0; f < frames; f++)
        {
            // Every half second on average a key goes down or up; now and then the cargo is dropped.
            if (random.Next(30) == 0)
            {
                // The key and its new state are drawn separately, so a key may be set to the state
                // it already has, and opposite keys can be down together. The counter therefore
                // counts draws, not real changes.
                input.SetKey(keys[random.Next(keys.Length)], random.Next(2) == 0);
                presses++;
            }
            // About once in 600 frames, every 10 seconds on average, Space goes down for a single
            // frame. It is released straight after that frame, so each draw is one short press.
            if (random.Next(600) == 0) input.SetKey(Key.Space, true);
            h.Game.Frames();
            input.SetKey(Key.Space, false);
            // Bodies are looked at every 30 frames, twice a second, which keeps the long run
            // affordable. The speed reported is the highest among these samples.
            if (f % 30 != 0) continue;
            foreach (var body in FindAll<Rigidbody2D>(h))
            {
                if (body.BodyType != RigidbodyType2D.Dynamic || !body.Simulated) continue;
                var p = body.Position;
                var v = body.LinearVelocity;
                // A value that is not finite fails here, with the name of the body and the time in
                // the message, before it can enter the maximum and hide where it came from.
                Assert.True(float.IsFinite(p.X) && float.IsFinite(p.Y) && float.IsFinite(v.X) && float.IsFinite(v.Y),
                    $"{body.SceneObject.Name} at {p} moving {v} after {f / 60f:F1} s");
                maxSpeed = MathF.Max(maxSpeed, v.Length());
            }
        }
        _out.WriteLine($"{minutes} min of random sticks ({presses} key changes): fastest body {maxSpeed:F1} m/s");
        Assert.InRange(maxSpeed, 0f, 40f);
    }
}
