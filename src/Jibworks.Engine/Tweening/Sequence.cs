namespace Jibworks.Engine.Tweening;

/// <summary>
/// A timeline of tweens and callbacks. <see cref="Append"/> places a tween after everything so far,
/// <see cref="Join"/> alongside the last appended one, <see cref="Insert"/> at a given time. Added tweens stop running
/// on their own and play only as part of the sequence (their delays shift them along it). Sequences are linear unless
/// given an ease, and loop and yoyo as a whole.
/// </summary>
public readonly struct Sequence
{
    private readonly Tween _handle;

    internal Sequence(TweenCore core) => _handle = new Tween(core);

    public static implicit operator Tween(Sequence s) => s._handle;

    private TweenCore? Live => _handle.IsActive ? _handle.Core : null;

    public bool IsActive => _handle.IsActive;

    public float Duration => _handle.Duration;

    public Sequence Append(Tween tween)
    {
        if (Live is { } s && Adopt(s, tween) is { } child)
        {
            s.SeqLastStart = s.SeqCursor;
            Place(s, child, s.SeqCursor);
            s.SeqCursor = MathF.Max(s.SeqCursor, s.SeqLastStart + child.Delay + child.LoopedDuration);
        }
        return this;
    }

    public Sequence Join(Tween tween)
    {
        if (Live is { } s && Adopt(s, tween) is { } child)
        {
            Place(s, child, s.SeqLastStart);
            s.SeqCursor = MathF.Max(s.SeqCursor, s.SeqLastStart + child.Delay + child.LoopedDuration);
        }
        return this;
    }

    public Sequence Insert(float at, Tween tween)
    {
        if (Live is { } s && Adopt(s, tween) is { } child) Place(s, child, MathF.Max(0, at));
        return this;
    }

    public Sequence AppendInterval(float seconds)
    {
        if (Live is { } s)
        {
            s.SeqCursor += MathF.Max(0, seconds);
            s.Duration = MathF.Max(s.Duration, s.SeqCursor);
        }
        return this;
    }

    public Sequence AppendCallback(Action callback)
    {
        if (Live is { } s) s.Children.Add(new TweenCore.SeqEntry { Callback = callback, At = s.SeqCursor });
        return this;
    }

    public Sequence InsertCallback(float at, Action callback)
    {
        if (Live is { } s)
        {
            s.Children.Add(new TweenCore.SeqEntry { Callback = callback, At = MathF.Max(0, at) });
            s.Duration = MathF.Max(s.Duration, at);
        }
        return this;
    }

    public Sequence SetEase(Ease ease) { _handle.SetEase(ease); return this; }
    public Sequence SetDelay(float seconds) { _handle.SetDelay(seconds); return this; }
    public Sequence SetLoops(int loops, LoopType type = LoopType.Restart) { _handle.SetLoops(loops, type); return this; }
    public Sequence SetUnscaled(bool unscaled = true) { _handle.SetUnscaled(unscaled); return this; }
    public Sequence SetTarget(object target) { _handle.SetTarget(target); return this; }
    public Sequence OnStart(Action callback) { _handle.OnStart(callback); return this; }
    public Sequence OnUpdate(Action callback) { _handle.OnUpdate(callback); return this; }
    public Sequence OnComplete(Action callback) { _handle.OnComplete(callback); return this; }
    public Sequence OnKill(Action callback) { _handle.OnKill(callback); return this; }
    public void Kill(bool complete = false) => _handle.Kill(complete);
    public void Pause() => _handle.Pause();
    public void Play() => _handle.Play();

    private static TweenCore? Adopt(TweenCore sequence, Tween tween)
    {
        var child = tween.IsActive ? tween.Core : null;
        if (child == null || child == sequence || child.Parent != null || child.Started) return null;
        if (child.Loops < 0) child.Loops = 1; // an endless child would never let the sequence end
        child.Parent = sequence;
        return child;
    }

    private static void Place(TweenCore sequence, TweenCore child, float at)
    {
        sequence.Children.Add(new TweenCore.SeqEntry { Child = child, At = at });
        sequence.Duration = MathF.Max(sequence.Duration, at + child.Delay + child.LoopedDuration);
    }
}
