/*
 * Keeps a scene's tweens in one list, steps them after LateUpdate, and recycles the finished ones.
 * Starting a tween rents a core from the pool and appends it to the list; ending one just clears
 * its Active flag, and Compact later resets it and returns it to the pool. The _updating flag ties
 * this together: while it is set, Kill, KillAll and Release leave dead entries where they are, so
 * the loop that is running keeps valid indexes. Children of sequences sit in the same list but are
 * skipped by the top-level loops.
 */
using System.Numerics;
using Jibworks.Engine.Core;
using Jibworks.Engine.Rendering;
using Jibworks.Engine.Timing;

namespace Jibworks.Engine.Tweening;

/// <summary>
/// The tweens of one scene, advanced once per frame after LateUpdate (game time by default, so they stop while the
/// time scale is 0; unscaled ones keep going). Finished tweens return to a pool, so a running scene starts and plays
/// tweens without allocating. Everything stops, without callbacks, when the scene unloads.
/// </summary>
public sealed class TweenRunner
{
    /// <summary>
    /// Holds live tweens and also dead ones waiting for Compact, so readers of this list must test
    /// Active first.
    /// </summary>
    private readonly List<TweenCore> _active = new(64);
    private readonly Stack<TweenCore> _pool = new();
    /// <summary>
    /// Set while a loop walks _active or OnKill may run. Nested calls save the old value and
    /// restore it, and the outermost one compacts.
    /// </summary>
    private bool _updating;
    /// <summary>
    /// State of the shake seed generator. It must not become 0, because shifts and XORs would then
    /// yield 0 forever.
    /// </summary>
    private uint _seed = 0x2545F491u;

    internal TweenRunner(Scene scene)
    {
        Scene = scene;
        scene.AfterLateUpdate += Update;
        scene.Unloading += OnUnloading;
    }

    public Scene Scene { get; }

    /// <summary>Top-level tweens and sequences still running (children of sequences not counted).</summary>
    public int ActiveCount
    {
        get
        {
            int n = 0;
            // Dead entries can still be listed here, for example when a callback asks during
            // Update.
            foreach (var t in _active) if (t.Active && t.Parent == null) n++;
            return n;
        }
    }

    /// <summary>The ease new tweens get.</summary>
    public static Ease DefaultEase
    {
        // Lives in the engine state, not in the runner, and is read when a tween is rented, so a
        // change leaves running tweens as they are.
        get => Hosting.EngineState.Current.DefaultEase;
        set => Hosting.EngineState.Current.DefaultEase = value;
    }

    public Tween To(Func<float> getter, Action<float> setter, float to, float duration) =>
        Custom(1, getter, setter, new Vector4(to, 0, 0, 0), duration);

    public Tween To(Func<Vector2> getter, Action<Vector2> setter, Vector2 to, float duration) =>
        Custom(2, getter, setter, new Vector4(to, 0, 0), duration);

    public Tween To(Func<Vector3> getter, Action<Vector3> setter, Vector3 to, float duration) =>
        Custom(3, getter, setter, new Vector4(to, 0), duration);

    public Tween To(Func<Color> getter, Action<Color> setter, Color to, float duration) =>
        Custom(4, getter, setter, TweenCore.ToVector(to), duration);

    /// <summary>An empty timeline to fill with <see cref="Sequence.Append"/> and friends.</summary>
    public Sequence Sequence()
    {
        var core = Rent();
        core.IsSequence = true;
        // Replaces the default ease that Rent set, so the timeline itself runs at an even pace.
        core.Ease = Ease.Linear;
        return new Sequence(core);
    }

    /// <summary>Call <paramref name="callback"/> after <paramref name="seconds"/> (game time unless made unscaled).</summary>
    public Tween DelayedCall(float seconds, Action callback)
    {
        var s = Sequence();
        s.AppendInterval(seconds).AppendCallback(callback);
        return s;
    }

    /// <summary>Kill every top-level tween driving <paramref name="target"/>; returns how many.</summary>
    public int Kill(object target, bool complete = false)
    {
        int n = 0;
        // An outer loop may already be running, when a tween's callback calls Kill. Remembering
        // the flag keeps this call from compacting under that loop.
        bool was = _updating;
        _updating = true;
        try
        {
            // Indexed rather than foreach, since a callback may start a tween and grow the list,
            // which would make an enumerator throw. Count is read again on each pass, so tweens
            // added meanwhile are checked too.
            for (int i = 0; i < _active.Count; i++)
            {
                var t = _active[i];
                if (!t.Active || t.Parent != null || !ReferenceEquals(t.Target, target)) continue;
                t.Kill(complete);
                n++;
            }
        }
        finally
        {
            _updating = was;
        }
        if (!was) Compact();
        return n;
    }

    public bool IsTweening(object target)
    {
        foreach (var t in _active)
            if (t.Active && t.Parent == null && ReferenceEquals(t.Target, target)) return true;
        return false;
    }

    public void KillAll(bool complete = false)
    {
        bool was = _updating;
        _updating = true;
        try
        {
            for (int i = 0; i < _active.Count; i++)
                if (_active[i].Active && _active[i].Parent == null) _active[i].Kill(complete);
        }
        finally
        {
            _updating = was;
        }
        if (!was) Compact();
    }

    /// <summary>
    /// Target is not set here, so a delegate tween is not found by the object its delegates touch.
    /// A negative duration becomes 0.
    /// </summary>
    internal Tween Custom(int components, Delegate getter, Delegate setter, Vector4 to, float duration)
    {
        var core = Rent();
        core.Components = components;
        core.Getter = getter;
        core.Setter = setter;
        core.To = to;
        core.Duration = MathF.Max(0, duration);
        return new Tween(core);
    }

    internal Tween Property(TweenProperty property, object target, int components, Vector4 to, float duration)
    {
        var core = Rent();
        core.Property = property;
        core.Target = target;
        core.Components = components;
        core.To = to;
        core.Duration = MathF.Max(0, duration);
        return new Tween(core);
    }

    internal Tween Shake(TweenProperty property, object target, int components, float duration, Vector3 strength, float vibrato,
        float randomness, bool fadeOut)
    {
        // A shake has no end value, so To stays at default and the strength describes the motion
        // instead.
        var t = Property(property, target, components, default, duration);
        var core = t.Core!;
        core.IsShake = true;
        core.Ease = Ease.Linear;
        core.ShakeStrength = strength;
        // Out-of-range input is pulled in rather than rejected: a vibrato of 0 becomes 1, a
        // randomness of 270 becomes 180.
        core.Vibrato = MathF.Max(1, vibrato);
        core.Randomness = Math.Clamp(randomness, 0, 180);
        core.FadeOut = fadeOut;
        core.Seed = NextSeed();
        return t;
    }

    private uint NextSeed()
    {
        // Deterministic from the run's start, so scripted runs shake the same way every time.
        _seed ^= _seed << 13;
        // Xorshift step: with these three shifts a non-zero state never turns into zero.
        _seed ^= _seed >> 17;
        _seed ^= _seed << 5;
        return _seed;
    }

    /// <summary>
    /// Appends to the end of _active, which is why a tween started during Update lies past that
    /// frame's loop limit.
    /// </summary>
    private TweenCore Rent()
    {
        var core = _pool.Count > 0 ? _pool.Pop() : new TweenCore();
        core.Runner = this;
        core.Active = true;
        core.Ease = DefaultEase;
        core.CreatedFrame = Time.FrameCount;
        _active.Add(core);
        return core;
    }

    /// <summary>End a tween: OnKill, then the state (and any children) goes back to the pool.</summary>
    internal void Release(TweenCore core, bool callbacks)
    {
        // Makes a second release harmless, for instance when OnKill kills its own tween again.
        if (!core.Active) return;
        core.Active = false;
        var onKill = core.OnKill;
        bool was = _updating;
        _updating = true;
        try
        {
            // Children end without their own OnKill; the callback of the tween being released is
            // the one that can run.
            for (int i = 0; i < core.Children.Count; i++)
                if (core.Children[i].Child is { } child) Release(child, false);
            if (callbacks) onKill?.Invoke();
        }
        finally
        {
            _updating = was;
        }
        // If OnKill throws, this is not reached; the dead entries then wait for the next Compact.
        if (!was) Compact();
    }

    private void Update()
    {
        _updating = true;
        try
        {
            float scaled = Time.DeltaTime, unscaled = Time.UnscaledDeltaTime;
            // The count is fixed before the loop, so tweens started by callbacks get their first
            // step next frame.
            int end = _active.Count;
            for (int i = 0; i < end; i++)
            {
                var t = _active[i];
                if (!t.Active || t.Parent != null) continue;
                try
                {
                    t.Step(t.Unscaled ? unscaled : scaled);
                }
                catch (Exception e)
                {
                    // One failing tween is reported and dropped, and the rest still advance. If it
                    // had already ended, Release returns at once.
                    EngineErrors.Report(t.Target ?? this, "tween", e);
                    Release(t, false);
                }
            }
        }
        finally
        {
            _updating = false;
        }
        Compact();
    }

    private void Compact()
    {
        // Moves live tweens forward in place and keeps their order. With A live, B dead, C live: A
        // stays at 0, B is reset and pooled, C moves to 1, and the one leftover slot is cut off.
        int w = 0;
        for (int r = 0; r < _active.Count; r++)
        {
            var t = _active[r];
            if (t.Active)
            {
                _active[w++] = t;
                continue;
            }
            t.Reset();
            _pool.Push(t);
        }
        _active.RemoveRange(w, _active.Count - w);
    }

    private void OnUnloading()
    {
        // Clears the flag directly instead of calling Release, so no OnKill runs; children are
        // covered because they are in the list as well.
        foreach (var t in _active)
            t.Active = false;
        Compact();
    }
}
