/*
 * Advances one tween or sequence and writes its values to the target. Step runs a top-level tween
 * through its delay, calls Begin once to fix the start value, then has Goto turn elapsed time into
 * a loop, a direction and an eased position. A plain tween or shake goes on to Apply and Write; a
 * sequence goes to GotoSequence, which drives its children through their own Begin and Goto, not
 * through Step. Callbacks can end the tween at nearly any point, so Active is checked again after
 * them. Reset readies the object for reuse and makes old handles stale.
 */
using System.Numerics;
using Jibworks.Engine.Core;
using Jibworks.Engine.Rendering;
using Jibworks.Engine.Timing;
using Jibworks.Engine.Ui;

namespace Jibworks.Engine.Tweening;

/// <summary>
/// The pooled state of one tween or sequence. Game code holds a <see cref="Tween"/> handle instead: the handle
/// carries the generation it was issued for, so a handle kept after its tween finished (and the state was reused)
/// does nothing rather than touching someone else's tween. Values of every kind are kept as four floats.
/// </summary>
internal sealed class TweenCore
{
    /// <summary>
    /// Raised by Reset; a Tween handle works only while its stored copy equals this number.
    /// </summary>
    public int Generation;
    public TweenRunner Runner = null!;
    public bool Active;
    public bool Paused;
    /// <summary>
    /// Set when a sequence adopts this tween; a tween with a parent cannot be adopted again.
    /// </summary>
    public TweenCore? Parent;
    public long CreatedFrame;

    public float Duration;
    public float Delay;
    /// <summary>
    /// A negative count means endless, but a sequence changes that to 1 on the children it adopts.
    /// </summary>
    public int Loops = 1;
    public LoopType LoopType;
    public Ease Ease;
    public bool Unscaled;
    public bool Relative;
    public bool HasFrom;

    public float DelayElapsed;
    public float Elapsed;
    public bool Started;
    /// <summary>
    /// Where the parent sequence last placed this child, in the child's own time after its delay.
    /// GotoSequence compares it with the new time to notice the child's start or end being crossed.
    /// </summary>
    public float SeqPrevLocal;

    public object? Target;
    public TweenProperty Property;
    public int Components; // 1 float, 2 Vector2, 3 Vector3, 4 Color
    public Vector4 From, To;
    public Delegate? Getter, Setter;

    public bool IsShake;
    public Vector3 ShakeStrength;
    public float Vibrato;
    public float Randomness;
    public bool FadeOut;
    public uint Seed;

    public Action? OnStart, OnUpdate, OnComplete, OnKill;

    // Sequence children: tweens (Child) or callbacks (Callback) at a time on the sequence's timeline.
    public readonly List<SeqEntry> Children = new();
    public bool IsSequence;
    public float SeqCursor;
    public float SeqLastStart;
    /// <summary>
    /// -1 means nothing has played yet, so a callback at time 0 still lies ahead and fires on the
    /// first pass.
    /// </summary>
    public float SeqPrevTime = -1f;

    public struct SeqEntry
    {
        public TweenCore? Child;
        public Action? Callback;
        public float At;
    }

    /// <summary>
    /// Playing time over all loops, without the delay: 0.5 s played 3 times is 1.5. Endless tweens
    /// give infinity, so Step never finds them finished.
    /// </summary>
    public float LoopedDuration => Loops < 0 ? float.PositiveInfinity : Duration * Math.Max(1, Loops);

    public void Reset()
    {
        // Must change on each reuse, or a handle kept from the previous tween would control the
        // next one.
        Generation++;
        Active = Paused = Started = Relative = HasFrom = IsShake = IsSequence = FadeOut = Unscaled = false;
        Parent = null;
        Duration = Delay = DelayElapsed = Elapsed = SeqCursor = SeqLastStart = SeqPrevLocal = 0;
        SeqPrevTime = -1f;
        SeqPrevLoop = 0;
        Loops = 1;
        LoopType = LoopType.Restart;
        Ease = Ease.Linear;
        Target = null;
        Getter = Setter = null;
        Property = TweenProperty.Custom;
        Components = 1;
        From = To = default;
        ShakeStrength = default;
        Vibrato = Randomness = 0;
        OnStart = OnUpdate = OnComplete = OnKill = null;
        Children.Clear();
    }

    /// <summary>Whether the object this tween drives is gone (destroyed scene object, detached component).</summary>
    public bool TargetIsDead() => Target switch
    {
        Component c => !c.IsAttached || c.SceneObject.IsDestroyed,
        Transform t => t.SceneObject.IsDestroyed,
        SceneObject o => o.IsDestroyed,
        _ => false,
    };

    /// <summary>Advance a top-level tween by one frame. Returns false once it is over.</summary>
    public bool Step(float dt)
    {
        if (!Active) return false;
        if (Paused) return true;
        // Checked before Begin or Goto, which would otherwise read or write an object that is
        // gone.
        if (TargetIsDead())
        {
            Runner.Release(this, false);
            return false;
        }
        if (CreatedFrame == Time.FrameCount) dt = 0; // a tween shows its start in the frame it was made, then runs
        if (DelayElapsed < Delay)
        {
            DelayElapsed += dt;
            if (DelayElapsed < Delay) return true;
            // Time left over from the delay is played at once: with a delay of 0.5, 0.48 waited
            // and a frame of 0.05, the tween starts 0.03 s in.
            dt = DelayElapsed - Delay;
        }
        if (!Started) Begin();
        // Begin raises OnStart, and a callback there may have killed this tween.
        if (!Active) return false;
        Elapsed += dt;
        float total = LoopedDuration;
        if (Elapsed >= total)
        {
            // Passing the total, not Elapsed, lands exactly on the end value however far the frame
            // overshot.
            Goto(total);
            if (!Active) return false;
            OnUpdate?.Invoke();
            Finish();
            return false;
        }
        Goto(Elapsed);
        if (Active) OnUpdate?.Invoke();
        return Active;
    }

    /// <summary>First moment of play: the start value is taken now (so chained tweens start where the last one ended).</summary>
    public void Begin()
    {
        // Set before OnStart runs, and never cleared by a rewind, so later loops keep the first
        // start value and do not raise OnStart again. A started tween can no longer join a
        // sequence.
        Started = true;
        if (IsSequence)
        {
            SeqPrevTime = -1f;
        }
        else
        {
            var current = Read();
            if (IsShake)
            {
                From = current;
            }
            else if (HasFrom)
            {
                // A relative end value becomes absolute once, here: from 10 with an offset of 5
                // ends at 15.
                if (Relative) To = From + To;
                Write(From);
            }
            else
            {
                From = current;
                if (Relative) To = From + To;
            }
        }
        OnStart?.Invoke();
    }

    /// <summary>Show the tween at <paramref name="time"/> along its whole (looped) timeline.</summary>
    public void Goto(float time)
    {
        // With no length there is nothing to divide by below, so the tween goes straight to its
        // final state.
        if (Duration <= 0f)
        {
            if (IsSequence)
            {
                GotoSequence(0f);
                return;
            }
            // A yoyo with an even loop count ends where it began: 2 loops give 0, 3 loops give 1.
            Apply(LoopType == LoopType.Yoyo && Loops > 0 && Loops % 2 == 0 ? 0f : 1f, 1f);
            return;
        }
        float total = LoopedDuration;
        int loop;
        float local;
        // The end belongs to the last loop, not to the start of another: with duration 2 and 3
        // loops, time 6 is loop 2 at local time 2. Dividing would give loop 3 at 0 and show the
        // start value.
        if (time >= total)
        {
            loop = Math.Max(1, Loops) - 1;
            local = Duration;
        }
        else
        {
            // With duration 2, time 5 falls in loop 2 at local time 1.
            loop = (int)(time / Duration);
            local = time - loop * Duration;
        }
        // Loops count from 0, so the odd ones are the return trips of a yoyo.
        bool backwards = LoopType == LoopType.Yoyo && (loop & 1) == 1;
        if (IsSequence)
        {
            if (loop > SeqPrevLoop)
            {
                // Close the loop just left (its last callbacks and tween ends), then start the next one afresh.
                bool wasBackwards = LoopType == LoopType.Yoyo && (SeqPrevLoop & 1) == 1;
                GotoSequence(wasBackwards ? 0f : Duration);
                if (!Active) return;
                // A yoyo needs no rewind, since its next loop sets off from where this one
                // stopped.
                if (LoopType == LoopType.Restart) RewindChildren();
            }
            SeqPrevLoop = loop;
            float p = local / Duration;
            // The ease bends the sequence's clock as a whole; each child then applies its own ease
            // to the time it receives.
            float eased = Easing.Evaluate(Ease, backwards ? 1f - p : p);
            GotoSequence(eased * Duration);
            return;
        }
        float progress = local / Duration;
        Apply(Easing.Evaluate(Ease, backwards ? 1f - progress : progress), IsShake ? progress : 1f);
    }

    /// <summary>
    /// Loop index at the last Goto; a higher one means a loop boundary was crossed and the old loop
    /// must be closed first.
    /// </summary>
    private int SeqPrevLoop;

    private void Apply(float eased, float shakeProgress)
    {
        if (IsShake)
        {
            // The last frame writes the rest value itself, so the target ends exactly where it
            // was.
            Write(shakeProgress >= 1f ? From : From + ShakeOffset(shakeProgress));
            return;
        }
        Write(Vector4.Lerp(From, To, eased));
    }

    // A shake visits Vibrato points per second, each roughly opposite the last (turned by up to Randomness
    // degrees), shrinking to nothing when fading out. Points come from a hash of the seed, so nothing is stored.
    private Vector4 ShakeOffset(float progress)
    {
        // Vibrato 10 over 0.5 s gives 5 points. Two is the least that works: the first and last
        // are zero, so a single step would not move at all.
        int points = Math.Max(2, (int)MathF.Round(Vibrato * Duration));
        // Finds the two neighbouring points and blends them: progress 0.5 of 5 points is position
        // 2.5, halfway between points 2 and 3.
        float pos = progress * points;
        int i = (int)pos;
        float f = pos - i;
        var a = ShakePoint(i, points);
        var b = ShakePoint(i + 1, points);
        var v = Vector3.Lerp(a, b, f);
        return new Vector4(v, 0);
    }

    private Vector3 ShakePoint(int index, int points)
    {
        // Zero at both ends makes the shake leave from and return to the rest value without a
        // jump.
        if (index <= 0 || index >= points) return Vector3.Zero;
        // Falls evenly with the index: point 3 of 5 keeps 0.4 of the strength.
        float fade = FadeOut ? 1f - index / (float)points : 1f;
        float r1 = Hash01(Seed, index * 2), r2 = Hash01(Seed, index * 2 + 1);
        // Half a turn per index puts successive points on opposite sides; r1 is stretched from
        // 0..1 to -1..1 so that the added turn goes either way.
        float angle = (index * 180f + (r1 * 2f - 1f) * Randomness) * MathF.PI / 180f;
        // Varies each point between 0.6 and 1 times the faded strength.
        float magnitude = fade * (0.6f + 0.4f * r2);
        // A single float has no direction to turn, so only the sign alternates and Randomness
        // plays no part.
        if (Components == 1) return new Vector3(ShakeStrength.X * magnitude * ((index & 1) == 0 ? 1 : -1), 0, 0);
        return new Vector3(MathF.Cos(angle) * ShakeStrength.X * magnitude, MathF.Sin(angle) * ShakeStrength.Y * magnitude, 0);
    }

    /// <summary>
    /// The same seed and number give the same result, so neighbouring frames agree on the points
    /// they blend. The low 24 bits are divided by 2^24, which keeps the result at or above 0 and
    /// below 1.
    /// </summary>
    private static float Hash01(uint seed, int n)
    {
        uint h = seed ^ (uint)n * 0x9E3779B9u;
        h ^= h >> 16;
        h *= 0x85EBCA6Bu;
        h ^= h >> 13;
        h *= 0xC2B2AE35u;
        h ^= h >> 16;
        return (h & 0xFFFFFF) / (float)0x1000000;
    }

    private void GotoSequence(float t)
    {
        float prev = SeqPrevTime;
        // Direction decides what is raised: callbacks and a child's OnComplete belong to forward
        // play, while values are written both ways.
        bool forward = t >= prev;
        for (int i = 0; i < Children.Count; i++)
        {
            var e = Children[i];
            if (e.Callback != null)
            {
                // The window excludes the previous time and includes the new one, so a callback at
                // 1.0 fires in the step from 0.9 to 1.1 and not in the next.
                if (forward && prev < e.At && e.At <= t) e.Callback();
                else if (forward && prev < 0 && e.At <= 0 && t >= 0) e.Callback();
                // The callback may have ended this sequence, whose child list can then no longer
                // be relied on.
                if (!Active) return;
                continue;
            }
            var child = e.Child!;
            // Time inside the child: placed at 1 with a delay of 0.5, it is 0.5 s in when the
            // sequence stands at 2.
            float local = t - e.At - child.Delay;
            float total = child.LoopedDuration;
            if (local < 0)
            {
                // Moving back past a child's start puts it on its start value; the negative time
                // stored next keeps this from repeating each step.
                if (child.Started && !forward && child.SeqPrevLocal > 0) child.Goto(0);
                child.SeqPrevLocal = local;
                continue;
            }
            // Started only when the timeline reaches it, so it reads the value an earlier child
            // has left on the target.
            if (!child.Started) child.Begin();
            if (local >= total)
            {
                // In forward play the end is applied only in the step that crosses it. A finished
                // child then stops writing, so a later child can drive the same property.
                if (child.SeqPrevLocal < total || !forward)
                {
                    child.Goto(total);
                    child.OnUpdate?.Invoke();
                    if (forward) child.OnComplete?.Invoke();
                }
            }
            else
            {
                child.Goto(local);
                child.OnUpdate?.Invoke();
            }
            child.SeqPrevLocal = local;
            if (!Active) return;
        }
        SeqPrevTime = t;
    }

    private void RewindChildren()
    {
        // Last to first, so that when several children drive one property the earliest one's start
        // value is written last and stays: for 0 to 1 and then 1 to 2, the target returns to 0.
        for (int i = Children.Count - 1; i >= 0; i--)
        {
            var child = Children[i].Child;
            if (child == null || !child.Started) continue;
            child.Goto(0);
            // A negative time lets the child cross its end again in the next loop and raise
            // OnComplete once more.
            child.SeqPrevLocal = -1f;
        }
        SeqPrevTime = -1f;
    }

    private void Finish()
    {
        // Raised before the release, while the tween's state is still in place.
        OnComplete?.Invoke();
        Runner.Release(this, true);
    }

    /// <summary>Stop now; with <paramref name="complete"/> jump to the end first and raise OnComplete.</summary>
    public void Kill(bool complete)
    {
        if (!Active) return;
        if (complete)
        {
            // A tween killed during its delay has no start value yet; Begin fetches it and settles
            // a relative end before the jump.
            if (!Started) Begin();
            Goto(Loops < 0 ? Duration : LoopedDuration);
            if (!Active) return;
            OnComplete?.Invoke();
        }
        else if (IsShake && Started)
        {
            // A shake cut short puts its target back, so the next shake starts from the true rest value.
            Write(From);
        }
        Runner.Release(this, true);
    }

    /// <summary>
    /// Packs the current value into four floats and leaves unused ones 0; a rotation sits in X
    /// alone. Property selects the member and demands a Target of the matching type. A property
    /// without a case falls through to Getter, whose delegate type must match Components.
    /// </summary>
    public Vector4 Read()
    {
        switch (Property)
        {
            case TweenProperty.LocalPosition: return new Vector4(((Transform)Target!).LocalPosition, 0);
            case TweenProperty.Position: return new Vector4(((Transform)Target!).Position, 0);
            case TweenProperty.LocalScale: return new Vector4(((Transform)Target!).LocalScale, 0);
            case TweenProperty.LocalRotation: return new Vector4(((Transform)Target!).LocalRotation, 0, 0, 0);
            case TweenProperty.Rotation: return new Vector4(((Transform)Target!).Rotation, 0, 0, 0);
            case TweenProperty.AnchoredPosition: return new Vector4(((RectTransform)Target!).AnchoredPosition, 0, 0);
            case TweenProperty.SizeDelta: return new Vector4(((RectTransform)Target!).SizeDelta, 0, 0);
            case TweenProperty.UiEuler: return new Vector4(((RectTransform)Target!).LocalEulerAngles, 0);
            case TweenProperty.Color: return ToVector(((IColorTarget)Target!).Color);
            case TweenProperty.SpriteColor: return ToVector(((SpriteRenderer)Target!).Color);
            case TweenProperty.CanvasGroupAlpha: return new Vector4(((CanvasGroup)Target!).Alpha, 0, 0, 0);
            case TweenProperty.ImageFill: return new Vector4(((Image)Target!).FillAmount, 0, 0, 0);
            case TweenProperty.SliderValue: return new Vector4(((Slider)Target!).Value, 0, 0, 0);
            case TweenProperty.Volume: return new Vector4(((IVolumeTarget)Target!).Volume, 0, 0, 0);
        }
        return Components switch
        {
            1 => new Vector4(((Func<float>)Getter!)(), 0, 0, 0),
            2 => new Vector4(((Func<Vector2>)Getter!)(), 0, 0),
            3 => new Vector4(((Func<Vector3>)Getter!)(), 0),
            _ => ToVector(((Func<Color>)Getter!)()),
        };
    }

    /// <summary>
    /// Mirrors Read with the same layout, so a property added to one needs a case in the other.
    /// Without a case the value goes to Setter, cast by Components.
    /// </summary>
    public void Write(Vector4 v)
    {
        switch (Property)
        {
            case TweenProperty.LocalPosition: ((Transform)Target!).LocalPosition = Xyz(v); return;
            case TweenProperty.Position: ((Transform)Target!).Position = Xyz(v); return;
            case TweenProperty.LocalScale: ((Transform)Target!).LocalScale = Xyz(v); return;
            case TweenProperty.LocalRotation: ((Transform)Target!).LocalRotation = v.X; return;
            case TweenProperty.Rotation: ((Transform)Target!).Rotation = v.X; return;
            case TweenProperty.AnchoredPosition: ((RectTransform)Target!).AnchoredPosition = new Vector2(v.X, v.Y); return;
            case TweenProperty.SizeDelta: ((RectTransform)Target!).SizeDelta = new Vector2(v.X, v.Y); return;
            case TweenProperty.UiEuler: ((RectTransform)Target!).LocalEulerAngles = Xyz(v); return;
            case TweenProperty.Color: ((IColorTarget)Target!).Color = ToColor(v); return;
            case TweenProperty.SpriteColor: ((SpriteRenderer)Target!).Color = ToColor(v); return;
            case TweenProperty.CanvasGroupAlpha: ((CanvasGroup)Target!).Alpha = v.X; return;
            case TweenProperty.ImageFill: ((Image)Target!).FillAmount = v.X; return;
            case TweenProperty.SliderValue: ((Slider)Target!).Value = v.X; return;
            case TweenProperty.Volume: ((IVolumeTarget)Target!).Volume = v.X; return;
        }
        switch (Components)
        {
            case 1: ((Action<float>)Setter!)(v.X); break;
            case 2: ((Action<Vector2>)Setter!)(new Vector2(v.X, v.Y)); break;
            case 3: ((Action<Vector3>)Setter!)(Xyz(v)); break;
            default: ((Action<Color>)Setter!)(ToColor(v)); break;
        }
    }

    private static Vector3 Xyz(Vector4 v) => new(v.X, v.Y, v.Z);

    public static Vector4 ToVector(Color c) => new(c.R, c.G, c.B, c.A);

    public static Color ToColor(Vector4 v) => new(v.X, v.Y, v.Z, v.W);
}
