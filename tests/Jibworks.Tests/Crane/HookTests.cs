/*
 * Follows a cargo through the hook's whole cycle in a running level: caught in the catch zone,
 * tied by its top corners, carried, then dropped or destroyed. Most setups let the crane settle,
 * create a box right inside the zone and run three frames for the catch. The outcome is read from
 * three places that have to agree: the cargo's IsPickedUp, the lift engine's cargo and the
 * PickUppers of the hook trigger's controller. The last test goes the long way instead, steering
 * crane and winch by keys to a box that stands in the level.
 */
using System.Numerics;
using Jibworks.Cargo;
using Jibworks.Core.Types;
using Jibworks.Hook;
using Jibworks.Engine.Input;
using Jibworks.Rope;

namespace Jibworks.Tests.Crane;

/// <summary>The hook catching cargo by itself, tying it with two short ropes, and letting go.</summary>
public class HookTests
{
    /// <summary>
    /// Single throws unless exactly one rope in the level carries a hook, so these tests need a
    /// crane with one hooked rope.
    /// </summary>
    private static HookView Hook(LevelHarness h) => CraneGenerationTests.AllUnder<RopeView>(h).Single(r => r.Hook != null).Hook!;

    private static CargoController Drop(LevelHarness h, CargoType type, Vector3 at) =>
        h.Resolve<CargoView.Factory>().Create(new CargoInstaller.Settings(at, type))!;

    /// <summary>Where a cargo's centre must be for its top to sit in the middle of the hook's catch zone.</summary>
    private static Vector3 InZone(HookView hook, float boxHeight) =>
        hook.SceneObject.Find("CatchZone")!.Transform.Position - new Vector3(0, boxHeight * 0.5f - 0.1f, 0);

    [Fact]
    public void Of_two_cargos_entering_together_the_hook_takes_one_ties_it_at_its_top_corners_and_the_engine_holds_it()
    {
        using var h = new LevelHarness();
        h.Wait(2f);
        var hook = Hook(h);
        // For a box 0.7 high InZone puts the centre 0.35 - 0.1 = 0.25 below the zone's position,
        // which leaves the top 0.1 above it. The shifts of 0.2 to either side bring both boxes
        // into the zone together.
        var a = Drop(h, CargoType.CargoTest, InZone(hook, 0.7f) + new Vector3(-0.2f, 0, 0));
        var b = Drop(h, CargoType.CargoTest, InZone(hook, 0.7f) + new Vector3(0.2f, 0, 0));
        CargoController? picked = null;
        // Subscribed before the frames run, since the catch happens during them and the event
        // would otherwise be missed.
        h.Model.OnPickUpCargo += (cargo, _) => picked = cargo;
        h.Game.Frames(3);

        var model = hook.SceneObject.GetComponent<HookTriggerView>()!.Controller;
        Assert.NotNull(picked);
        Assert.Single(h.Model.LiftEngine!.Cargos);
        // Which of the two wins is left open; what counts is that one is held and the other stays
        // free.
        Assert.True(picked == a || picked == b);
        Assert.True(picked!.IsPickedUp);
        Assert.False((picked == a ? b : a).IsPickedUp);
        Assert.Equal(2, model.PickUppers.Count);
        // A caught cargo becomes a child of the crane's transform; the drop test checks that this
        // is undone.
        Assert.Same(h.Crane.View.Transform, picked.View.Transform.Parent);
    }

    [Theory]
    [InlineData(2f, 1f, 0f, 0f)]
    [InlineData(0.7f, 0.7f, 0f, 0.1f)]
    public void The_ties_hold_a_cargo_by_the_top_corners_of_its_box(float w, float hgt, float ox, float oy)
    {
        // The offset pushes both corners outwards and up from the box's half size. A 2 × 1 box
        // without offset gives (-1, 0.5) and (1, 0.5); a 0.7 box with oy 0.1 gives x of ±0.35 and
        // y of 0.35 + 0.1 = 0.45.
        var (left, right) = HookPickUpController.Anchors(new Vector2(w, hgt), new Vector2(ox, oy));
        Assert.Equal(new Vector2(-(w * 0.5f + ox), hgt * 0.5f + oy), left);
        Assert.Equal(new Vector2(w * 0.5f + ox, hgt * 0.5f + oy), right);
    }

    [Fact]
    public void A_dropped_cargo_is_not_caught_again_until_it_leaves_the_zone_and_comes_back()
    {
        using var h = new LevelHarness();
        h.Wait(2f);
        var hook = Hook(h);
        var box = Drop(h, CargoType.CargoTest, InZone(hook, 0.7f));
        h.Game.Frames(3);
        Assert.True(box.IsPickedUp);

        h.Press(Key.Space);
        Assert.False(box.IsPickedUp);
        Assert.Same(h.Scene, box.View.SceneObject.Scene);
        // Letting go takes the box out of the crane's hierarchy but leaves it in the same scene,
        // at the top level.
        Assert.Null(box.View.Transform.Parent);
        var model = hook.SceneObject.GetComponent<HookTriggerView>()!.Controller;
        Assert.Empty(model.PickUppers);
        // Held still inside the zone: no new catch.
        box.View.Rigidbody.GravityScale = 0f;
        box.View.Rigidbody.LinearVelocity = Vector2.Zero;
        // Twenty frames, where three were enough for the first catch, so a hook that was ready
        // again would have taken the box by now.
        h.Game.Frames(20);
        Assert.False(box.IsPickedUp);
    }

    [Fact]
    public void A_held_cargo_that_is_destroyed_lets_the_hook_go_free_to_catch_the_next()
    {
        using var h = new LevelHarness();
        h.Wait(2f);
        var hook = Hook(h);
        var box = Drop(h, CargoType.CargoTest, InZone(hook, 0.7f));
        h.Game.Frames(3);
        // Counting starts after the catch, so the single drop expected below can only come from
        // the cargo's death.
        int drops = 0;
        h.Model.OnDropCargo += _ => drops++;

        box.Die(DeathReason.Natural);
        h.Game.Frames(2);

        Assert.Equal(1, drops);
        Assert.Empty(hook.SceneObject.GetComponent<HookTriggerView>()!.Controller.PickUppers);
        Assert.False(h.Model.LiftEngine!.HaveCargo);
        var next = Drop(h, CargoType.CargoTest, InZone(hook, 0.7f));
        h.Game.Frames(3);
        Assert.True(next.IsPickedUp);
    }

    [Fact]
    public void Lowering_the_hook_onto_a_box_lifting_it_and_dropping_it_puts_it_down_elsewhere()
    {
        using var h = new LevelHarness();
        h.Wait(1.5f);
        var hook = Hook(h);
        // Hook up first, so it clears the boxes as the crane drives up to them.
        h.Hold(Key.R, 1.5f);
        var box = h.Scene.FindObject("Box1")!.GetComponent<CargoView>()!.Controller;
        // The key is set directly instead of through Hold, because the release depends on where
        // the hook is and not on a time. The limit of 600 rounds ends the loop if the crane never
        // gets there.
        h.Game.Runtime.RawInput.SetKey(Key.Right, true);
        // Released a little short: the brakes stop the crane with the hook over the box.
        for (int i = 0; i < 600 && hook.Transform.Position.X < box.View.Transform.Position.X - 0.4f; i++) h.Game.Frames();
        h.Game.Runtime.RawInput.SetKey(Key.Right, false);
        h.Wait(1.5f);

        h.Game.Runtime.RawInput.SetKey(Key.F, true);
        for (int i = 0; i < 600 && !box.IsPickedUp; i++) h.Game.Frames();
        h.Game.Runtime.RawInput.SetKey(Key.F, false);
        Assert.True(box.IsPickedUp, "the hook came down onto the box and caught it");

        // Read while the caught box still stands on the ground, as the base for the lift heights
        // below.
        float ground = box.View.Transform.Position.Y;
        // The rope goes taut, the ties draw the box up to the hook, then it leaves the ground.
        h.Game.Runtime.RawInput.SetKey(Key.R, true);
        for (int i = 0; i < 600 && box.View.Transform.Position.Y < ground + 1f; i++) h.Game.Frames();
        h.Game.Runtime.RawInput.SetKey(Key.R, false);
        h.Wait(1f);
        // The winch stops once the box is 1 up, but the check asks for 0.8, leaving room for it to
        // sink or swing during the second of waiting.
        Assert.True(box.View.Transform.Position.Y > ground + 0.8f, $"lifted from {ground} to {box.View.Transform.Position.Y}");
        float liftedX = box.View.Transform.Position.X;

        var rope = CraneGenerationTests.AllUnder<RopeView>(h).Single(r => r.Hook == hook);
        h.Hold(Key.Left, 2f);
        h.Wait(1f);
        // The rope is checked before the box, so a snapped rope is reported as such and not as a
        // lost cargo.
        Assert.False(rope.Controller.IsDead, "the rope held through the start and the brakes");
        Assert.True(box.IsPickedUp, $"carried (box dead: {box.IsDead})");
        Assert.True(box.View.Transform.Position.X < liftedX - 1f, "carried along with the crane");
        float carriedY = box.View.Transform.Position.Y;

        h.Press(Key.Space);
        h.Wait(2f);
        Assert.False(box.IsPickedUp);
        Assert.False(box.IsDead);
        // Down on the ground or on the crane's deck, at rest.
        Assert.True(box.View.Transform.Position.Y < carriedY - 0.2f, $"fell from {carriedY} to {box.View.Transform.Position.Y}");
        Assert.True(box.View.Rigidbody.LinearVelocity.Length() < 0.2f);
        Assert.True(box.View.Transform.Position.X < liftedX - 1f);
    }
}
