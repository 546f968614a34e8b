/*
 * Drives single tweens through a TweenHarness and checks easing, delay, loops, killing, time
 * scale, start values and what happens when a target or scene goes away. Most tests tween the
 * harness's float, whose helper sets a linear ease, so expected values can be read straight off
 * the elapsed time. A tween moves only when Advance or Tick runs frames. Time.TimeScale is static,
 * so the test that changes it sets it back to 1.
 */
using System.Numerics;
using Jibworks.Engine.Core;
using Jibworks.Engine.Timing;
using Jibworks.Engine.Tweening;

namespace Jibworks.Tests.Tweening;

public class TweenTests
{
    /// <summary>
    /// Expected values are ten times the eased fraction: InQuad at 0.5 gives 0.25, so 2.5, and
    /// InOutQuad at 0.25 gives 2 × 0.0625, so 1.25.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.5f, 5f)]
    [InlineData(Ease.InQuad, 0.5f, 2.5f)]
    [InlineData(Ease.OutQuad, 0.5f, 7.5f)]
    [InlineData(Ease.InOutQuad, 0.25f, 1.25f)]
    [InlineData(Ease.InOutQuad, 0.75f, 8.75f)]
    [InlineData(Ease.InCubic, 0.5f, 1.25f)]
    [InlineData(Ease.OutCubic, 0.5f, 8.75f)]
    [InlineData(Ease.InSine, 0.5f, 2.92893f)]
    [InlineData(Ease.OutSine, 0.5f, 7.07107f)]
    [InlineData(Ease.InBack, 0.5f, -0.87697f)] // pulls back before it goes
    [InlineData(Ease.OutBack, 0.5f, 10.87697f)] // overshoots the end
    [InlineData(Ease.OutBounce, 0.5f, 7.65625f)]
    [InlineData(Ease.InBounce, 0.5f, 2.34375f)]
    [InlineData(Ease.OutElastic, 1f, 10f)]
    [InlineData(Ease.InOutBack, 0.5f, 5f)]
    public void Value_at_a_fraction_of_the_duration_follows_the_ease(Ease ease, float fraction, float expected)
    {
        using var h = new TweenHarness();
        // Replaces the linear ease that ToValue has already set.
        h.ToValue(10, 1).SetEase(ease);
        // 0.125 is exact in binary and divides each tested fraction evenly, so the frames add up
        // without rounding error.
        h.Advance(fraction, 0.125f);
        Assert.Equal(expected, h.Value, 3);
    }

    [Fact]
    public void Every_ease_starts_at_zero_and_ends_at_one()
    {
        foreach (Ease e in Enum.GetValues<Ease>())
        {
            Assert.Equal(0f, Easing.Evaluate(e, 0f), 5);
            Assert.Equal(1f, Easing.Evaluate(e, 1f), 5);
            // Just short of the end the value must already be near one, so an ease that reaches it
            // only by a jump at exactly 1 fails.
            Assert.Equal(1f, Easing.Evaluate(e, 0.99999f), 2);
        }
    }

    [Theory]
    [InlineData(0.25f, 0f)] // still waiting out the delay
    [InlineData(1.0f, 5f)] // first loop, half way
    [InlineData(1.75f, 7.5f)] // second loop runs back: a quarter in
    [InlineData(2.0f, 5f)]
    [InlineData(3.0f, 5f)] // third loop forward again
    [InlineData(4.0f, 10f)] // three loops done: ends at the end value
    public void Delay_then_yoyo_loops(float at, float expected)
    {
        using var h = new TweenHarness();
        // The delay counts once, not per loop: forward from 0.5 to 1.5 s, back until 2.5 s,
        // forward until 3.5 s. At 1.75 s the way back is a quarter done, giving 7.5.
        h.ToValue(10, 1).SetDelay(0.5f).SetLoops(3, LoopType.Yoyo);
        h.Advance(at);
        Assert.Equal(expected, h.Value, 3);
    }

    [Fact]
    public void Restart_loops_jump_back_and_endless_ones_keep_running()
    {
        using var h = new TweenHarness();
        int completed = 0;
        var t = h.ToValue(10, 1).SetLoops(2).OnComplete(() => completed++);
        // A quarter into the second loop, which has started again from 0. Completion is reported
        // once for the tween, not once per loop.
        h.Advance(1.25f);
        Assert.Equal(2.5f, h.Value, 3);
        h.Advance(1f);
        Assert.False(t.IsActive);
        Assert.Equal(1, completed);

        var endless = h.ToValue(0, 1).SetLoops(-1, LoopType.Yoyo);
        h.Advance(20f);
        Assert.True(endless.IsActive);
        // The count is still one: the endless tween has no callback, and the finished one must not
        // report again.
        Assert.Equal(0, completed - 1);
    }

    [Fact]
    public void Kill_stops_where_it_is_and_kill_with_complete_jumps_to_the_end()
    {
        using var h = new TweenHarness();
        int completes = 0, kills = 0;
        var a = h.ToValue(10, 1).OnComplete(() => completes++).OnKill(() => kills++);
        h.Advance(0.5f);
        a.Kill();
        h.Advance(0.5f);
        // Half a second after the kill the value still stands at 5. A plain kill calls OnKill but
        // not OnComplete.
        Assert.Equal(5f, h.Value, 3);
        Assert.Equal((0, 1), (completes, kills));
        Assert.False(a.IsActive);

        // Starts from the 5 left behind by the killed tween; killing with complete sets 20 and
        // raises the completion count to one.
        var b = h.ToValue(20, 1).OnComplete(() => completes++);
        h.Advance(0.25f);
        b.Kill(complete: true);
        Assert.Equal(20f, h.Value, 3);
        Assert.Equal(1, completes);
    }

    [Fact]
    public void A_kept_handle_cannot_touch_the_tween_that_reuses_its_slot()
    {
        using var h = new TweenHarness();
        var old = h.ToValue(10, 0.1f);
        h.Advance(0.2f);
        Assert.False(old.IsActive);
        var fresh = h.ToValue(0, 1); // reuses the pooled state of the finished tween
        // The old handle must do nothing now, although the state it once referred to may be in use
        // again.
        old.Kill();
        Assert.True(fresh.IsActive);
    }

    [Fact]
    public void Kill_by_target_ends_only_that_targets_tweens()
    {
        using var h = new TweenHarness();
        var other = h.Scene.Create("Other").Transform;
        h.Obj.Transform.TweenScale(2, 1);
        h.Obj.Transform.TweenLocalMove(Vector3.One, 1);
        var kept = other.TweenScale(3, 1);

        // Kill returns how many tweens it ended: the scale and the move on this transform, not the
        // scale on the other.
        Assert.Equal(2, h.Runner.Kill(h.Obj.Transform));
        Assert.False(h.Runner.IsTweening(h.Obj.Transform));
        Assert.True(kept.IsActive);
    }

    [Fact]
    public void Game_time_tweens_stop_while_the_time_scale_is_zero_and_unscaled_ones_go_on()
    {
        using var h = new TweenHarness();
        float real = 0;
        h.ToValue(10, 1);
        h.Runner.To(() => real, v => real = v, 10, 1).SetEase(Ease.Linear).SetUnscaled();
        h.Advance(0.5f);
        Time.TimeScale = 0;
        // The unscaled tween goes on from 5 to 7.5 while the scaled one stays at 5. Once the scale
        // is back to 1, the scaled one continues from there without making up the lost time.
        h.Advance(0.25f);
        Assert.Equal(5f, h.Value, 3);
        Assert.Equal(7.5f, real, 3);
        Time.TimeScale = 1;
        h.Advance(0.25f);
        Assert.Equal(7.5f, h.Value, 3);
    }

    [Fact]
    public void A_tween_shows_its_start_in_the_frame_it_was_made_and_takes_its_start_from_then()
    {
        using var h = new TweenHarness();
        h.Value = 3;
        h.Advance(0.5f);
        // Half a second has already passed and Value is 3, so a tween that ignored From would show
        // 3.35 after one frame instead of 0.5.
        var t = h.ToValue(10, 1).From(0);
        h.Runtime.Tick(0.05f);
        Assert.Equal(0.5f, h.Value, 3); // first frame after creation: one step of 0.05 s from the given start
        t.Kill();
    }

    [Fact]
    public void Relative_tweens_add_to_the_start_value()
    {
        using var h = new TweenHarness();
        h.Obj.Transform.LocalPosition = new Vector3(1, 1, 0);
        h.Obj.Transform.TweenLocalMove(new Vector3(0, 2, 0), 1).SetRelative().SetEase(Ease.Linear);
        // Runs past the one-second duration, so the exact comparison sees the end value: (1, 1, 0)
        // plus (0, 2, 0). Taken as an absolute target it would be (0, 2, 0).
        h.Advance(1.2f);
        Assert.Equal(new Vector3(1, 3, 0), h.Obj.Transform.LocalPosition);
    }

    [Fact]
    public void A_destroyed_target_ends_its_tween_without_callbacks()
    {
        using var h = new TweenHarness();
        bool completed = false;
        var t = h.Obj.Transform.TweenScale(2, 1).OnComplete(() => completed = true);
        h.Advance(0.25f);
        SceneObject.Destroy(h.Obj);
        // Well past the one-second duration, so a tween that had outlived its target would have
        // completed by now.
        h.Advance(1.5f);
        Assert.False(t.IsActive);
        Assert.False(completed);
    }

    [Fact]
    public void Unloading_the_scene_kills_its_tweens()
    {
        using var h = new TweenHarness();
        bool completed = false;
        var t = h.ToValue(10, 1).OnComplete(() => completed = true);
        // Loads the same scene name again in place of the running one. The harness set its Scene
        // in the constructor, so Scene, Runner and Obj still refer to the old scene afterwards.
        h.Runtime.Scenes.LoadNow("T");
        Assert.False(t.IsActive);
        Assert.False(completed);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_scale_shake_stays_within_its_strength_and_always_returns_to_rest(bool killMidway)
    {
        using var h = new TweenHarness();
        var tr = h.Obj.Transform;
        tr.LocalScale = Vector3.One;
        var shake = tr.TweenShakeScale(1f, 0.5f, 10, 90);
        float maxOffset = 0;
        bool moved = false;
        for (int i = 0; i < 10; i++)
        {
            // Ticked singly so that the offset of each frame is seen; Advance would show only the
            // last.
            h.Runtime.Tick(0.05f);
            var d = tr.LocalScale - Vector3.One;
            maxOffset = MathF.Max(maxOffset, MathF.Max(MathF.Abs(d.X), MathF.Abs(d.Y)));
            // A squared length above 1e-4 means an offset of more than 0.01, enough to tell a
            // shake from rounding.
            moved |= d.LengthSquared() > 1e-4f;
        }
        Assert.True(moved);
        Assert.InRange(maxOffset, 0.01f, 0.5f + 1e-4f);
        if (killMidway) shake.Kill();
        else h.Advance(1f);
        // Compared exactly, not within a tolerance: whether killed or run out, the shake must
        // leave no remainder that repeated shakes could add up.
        Assert.Equal(Vector3.One, tr.LocalScale);
    }
}
