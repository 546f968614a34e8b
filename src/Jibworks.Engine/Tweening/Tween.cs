using System.Collections;
using System.Numerics;
using Jibworks.Engine.Rendering;

namespace Jibworks.Engine.Tweening;

/// <summary>
/// A handle to a running tween or sequence, configured fluently right after it is made:
/// <c>rt.TweenAnchorPosY(0, 0.5f).SetEase(Ease.OutBack).OnComplete(Close)</c>. Safe to keep: once the tween has
/// finished or been killed, the handle reads inactive and its calls do nothing. The default handle is inactive.
/// </summary>
public readonly struct Tween
{
    internal readonly TweenCore? Core;
    private readonly int _generation;

    internal Tween(TweenCore core)
    {
        Core = core;
        _generation = core.Generation;
    }

    private TweenCore? Live => Core != null && Core.Generation == _generation && Core.Active ? Core : null;

    /// <summary>Still running (or waiting for its delay, or paused).</summary>
    public bool IsActive => Live != null;

    public bool IsPlaying => Live is { Paused: false };

    public float Duration => Live?.Duration ?? 0;

    /// <summary>Seconds played since the delay ended (across loops).</summary>
    public float Elapsed => Live?.Elapsed ?? 0;

    public object? Target => Live?.Target;

    public Tween SetEase(Ease ease) { if (Live is { } c) c.Ease = ease; return this; }

    public Tween SetDelay(float seconds) { if (Live is { } c) c.Delay = MathF.Max(0, seconds); return this; }

    /// <summary>Play <paramref name="loops"/> times in all (-1: forever).</summary>
    public Tween SetLoops(int loops, LoopType type = LoopType.Restart)
    {
        if (Live is { } c)
        {
            c.Loops = loops == 0 ? 1 : loops;
            c.LoopType = type;
        }
        return this;
    }

    /// <summary>Run in real time, through pauses (menus shown while the game is paused).</summary>
    public Tween SetUnscaled(bool unscaled = true) { if (Live is { } c) c.Unscaled = unscaled; return this; }

    /// <summary>Treat the end value as an offset from the start value.</summary>
    public Tween SetRelative(bool relative = true) { if (Live is { } c) c.Relative = relative; return this; }

    /// <summary>What <see cref="TweenRunner.Kill(object, bool)"/> finds this tween by; a destroyed target ends the tween.</summary>
    public Tween SetTarget(object target) { if (Live is { } c) c.Target = target; return this; }

    /// <summary>Start from this value instead of the current one (it is applied when the tween starts).</summary>
    public Tween From(float value) => SetFrom(new Vector4(value, 0, 0, 0));
    public Tween From(Vector2 value) => SetFrom(new Vector4(value, 0, 0));
    public Tween From(Vector3 value) => SetFrom(new Vector4(value, 0));
    public Tween From(Color value) => SetFrom(TweenCore.ToVector(value));

    private Tween SetFrom(Vector4 v)
    {
        if (Live is { } c)
        {
            c.From = v;
            c.HasFrom = true;
        }
        return this;
    }

    public Tween OnStart(Action callback) { if (Live is { } c) c.OnStart += callback; return this; }

    public Tween OnUpdate(Action callback) { if (Live is { } c) c.OnUpdate += callback; return this; }

    public Tween OnComplete(Action callback) { if (Live is { } c) c.OnComplete += callback; return this; }

    /// <summary>Called whenever the tween ends: completed or killed.</summary>
    public Tween OnKill(Action callback) { if (Live is { } c) c.OnKill += callback; return this; }

    public Tween Pause() { if (Live is { } c) c.Paused = true; return this; }

    public Tween Play() { if (Live is { } c) c.Paused = false; return this; }

    /// <summary>Stop the tween. With <paramref name="complete"/> its target jumps to the end value and OnComplete runs.</summary>
    public void Kill(bool complete = false) => Live?.Kill(complete);

    /// <summary>Jump to the end, raise OnComplete, and stop.</summary>
    public void Complete() => Live?.Kill(true);

    /// <summary>For routines: <c>yield return tween.WaitForCompletion();</c></summary>
    public IEnumerator WaitForCompletion()
    {
        var self = this;
        while (self.IsActive) yield return null;
    }
}
