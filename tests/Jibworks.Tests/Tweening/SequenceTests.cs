/*
 * Plays sequences on a TweenHarness and checks where their parts fall in time, how long they last,
 * and how callbacks behave on looping and killing. Build lays out one shared timeline on the three
 * axes of a single box, so x, y and z show the appended, joined and inserted tweens separately.
 * Its caller owns the harness and must dispose it. Time moves only through Advance, in frames of
 * 0.05 s unless told otherwise.
 */
using System.Numerics;
using Jibworks.Engine.Tweening;

namespace Jibworks.Tests.Tweening;

public class SequenceTests
{
    // Timeline: x 0->10 over 1 s with y 0->4 over 0.5 s joined; a 0.5 s pause; a callback; x back to 0 over 1 s;
    // and z 0->1 inserted at 0.25 s for 0.5 s.
    private static (TweenHarness H, Sequence S, List<float> Calls) Build()
    {
        var h = new TweenHarness();
        var calls = new List<float>();
        var t = h.Obj.Transform;
        // On the clock, x runs from 0 to 1 s with y from 0 to 0.5 s and z from 0.25 to 0.75 s. The
        // pause ends at 1.5 s, where the callback fires, and x returns by 2.5 s.
        var s = h.Runner.Sequence()
            .Append(h.Runner.To(() => t.LocalPosition.X, x => t.LocalPosition = t.LocalPosition with { X = x }, 10, 1).SetEase(Ease.Linear))
            .Join(h.Runner.To(() => t.LocalPosition.Y, y => t.LocalPosition = t.LocalPosition with { Y = y }, 4, 0.5f).SetEase(Ease.Linear))
            .AppendInterval(0.5f)
            .AppendCallback(() => calls.Add(h.Runtime.ActiveScene is null ? -1 : Jibworks.Engine.Timing.Time.Now))
            .Append(h.Runner.To(() => t.LocalPosition.X, x => t.LocalPosition = t.LocalPosition with { X = x }, 0, 1).SetEase(Ease.Linear))
            .Insert(0.25f, h.Runner.To(() => t.LocalPosition.Z, z => t.LocalPosition = t.LocalPosition with { Z = z }, 1, 0.5f).SetEase(Ease.Linear));
        return (h, s, calls);
    }

    [Theory]
    [InlineData(0.25f, 2.5f, 2f, 0f)]
    [InlineData(0.5f, 5f, 4f, 0.5f)]
    [InlineData(1.25f, 10f, 4f, 1f)] // in the pause
    [InlineData(2.0f, 5f, 4f, 1f)] // half way back
    [InlineData(3.0f, 0f, 4f, 1f)] // done
    public void Appended_joined_and_inserted_tweens_play_at_their_place(float at, float x, float y, float z)
    {
        var (h, _, _) = Build();
        // A deconstructed tuple cannot be declared with using, so the harness is put under it
        // separately.
        using (h)
        {
            h.Advance(at);
            var p = h.Obj.Transform.LocalPosition;
            // Rounded to three places because the sum of many 0.05 s frames is not exact in
            // floating point.
            Assert.Equal(new Vector3(x, y, z), new Vector3(MathF.Round(p.X, 3), MathF.Round(p.Y, 3), MathF.Round(p.Z, 3)));
        }
    }

    [Fact]
    public void Length_callbacks_and_completion()
    {
        var (h, s, calls) = Build();
        using (h)
        {
            int completed = 0;
            s.OnComplete(() => completed++);
            // 1 + 0.5 + 1: the joined and inserted tweens lie within the first second and add
            // nothing.
            Assert.Equal(2.5f, s.Duration, 4);
            // 1.45 s stops just before the callback at 1.5 s; the next 0.1 s passes it, and 2 s
            // more runs beyond the end.
            h.Advance(1.45f);
            Assert.Empty(calls);
            h.Advance(0.1f);
            Assert.Single(calls);
            h.Advance(2f);
            Assert.Single(calls);
            Assert.Equal(1, completed);
            Assert.False(s.IsActive);
        }
    }

    [Fact]
    public void A_looping_sequence_replays_its_callbacks_and_restarts_its_tweens()
    {
        using var h = new TweenHarness();
        int calls = 0;
        h.Runner.Sequence()
            .Append(h.ToValue(10, 1))
            .AppendCallback(() => calls++)
            .SetLoops(3);
        // At 1.5 s the second pass is half way, giving 5 and one call. At 3.5 s all three passes
        // are over, with one call for each.
        h.Advance(1.5f);
        Assert.Equal(5f, h.Value, 3);
        Assert.Equal(1, calls);
        h.Advance(2f);
        Assert.Equal(3, calls);
        Assert.Equal(10f, h.Value, 3);
    }

    [Fact]
    public void Killing_a_sequence_with_complete_runs_the_rest_of_its_timeline_at_once()
    {
        var (h, s, calls) = Build();
        using (h)
        {
            // Killed at 0.5 s, with the callback and the way back still ahead. The callback must
            // run once and x must end at 0, not at the 10 of the first tween.
            h.Advance(0.5f);
            s.Kill(complete: true);
            Assert.Single(calls);
            Assert.Equal(0f, h.Obj.Transform.LocalPosition.X, 3);
            Assert.Equal(0, h.Runner.ActiveCount);
        }
    }

    [Fact]
    public void A_delayed_call_waits_in_game_time()
    {
        using var h = new TweenHarness();
        bool called = false;
        h.Runner.DelayedCall(1f, () => called = true);
        Jibworks.Engine.Timing.Time.TimeScale = 0;
        h.Advance(2f);
        Assert.False(called);
        Jibworks.Engine.Timing.Time.TimeScale = 1;
        // The 2 s spent at time scale zero must not count. One frame more than 1 s is given, so
        // rounding cannot leave the call just short.
        h.Advance(1.05f);
        Assert.True(called);
    }
}
