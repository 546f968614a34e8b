/*
 * Runs each routine as a stack of enumerators. Start advances a new routine at once and lists it
 * only if it is still unfinished; each Step method then walks the list, lets Ready match the
 * routine's wait object to the stage, and has Advance run it to its next wait. Stopping a routine
 * only sets IsDone, and a later sweep in Walk drops it. The clocks and Time.FrameCount must be
 * current before a step, since waits and the once-per-frame check read them.
 */
using System.Collections;
using Jibworks.Engine.Core;
using Jibworks.Engine.Timing;

namespace Jibworks.Engine.Routines;

/// <summary>Steps the routines of one scene: after Update each frame, after each physics step, and at the end of the frame.</summary>
public sealed class RoutineScheduler
{
    private readonly List<Routine> _routines = new();
    /// <summary>
    /// Routines started during a walk are held here, so the list being indexed does not grow and
    /// they are not stepped by that same walk.
    /// </summary>
    private readonly List<Routine> _added = new();
    private bool _walking;

    public int Count => _routines.Count + _added.Count;

    internal Routine Start(Behaviour owner, IEnumerator body)
    {
        var routine = new Routine(owner, body);
        // Runs at once up to its first wait, like a plain call.
        Advance(routine);
        if (!routine.IsDone)
        {
            if (_walking) _added.Add(routine);
            else _routines.Add(routine);
        }
        return routine;
    }

    /// <summary>
    /// Only flags are set, because a routine may call this in the middle of a walk and removing
    /// entries would shift the indices.
    /// </summary>
    internal void StopAll(Behaviour owner)
    {
        foreach (var r in _routines) if (r.Owner == owner) r.IsDone = true;
        foreach (var r in _added) if (r.Owner == owner) r.IsDone = true;
    }

    internal void Clear()
    {
        foreach (var r in _routines) r.IsDone = true;
        _routines.Clear();
        _added.Clear();
    }

    /// <summary>Frame step: routines waiting for a frame or for time.</summary>
    public void StepFrame() => Walk(Stage.Frame);

    public void StepEndOfFrame() => Walk(Stage.EndOfFrame);

    public void StepFixed() => Walk(Stage.Fixed);

    private enum Stage { Frame, EndOfFrame, Fixed }

    private void Walk(Stage stage)
    {
        _walking = true;
        try
        {
            for (int i = 0; i < _routines.Count; i++)
            {
                var r = _routines[i];
                if (r.IsDone || !Ready(r, stage)) continue;
                // A routine never takes two frame steps in one frame (one started during Update waits for the next).
                if (stage == Stage.Frame && r.LastAdvancedFrame == Time.FrameCount) continue;
                r.Waiting = null;
                Advance(r);
            }
        }
        finally
        {
            _walking = false;
        }
        _routines.RemoveAll(static r => r.IsDone);
        if (_added.Count > 0)
        {
            _routines.AddRange(_added);
            _added.Clear();
        }
    }

    private static bool Ready(Routine r, Stage stage)
    {
        switch (r.Waiting)
        {
            case null:
                return stage == Stage.Frame;
            case WaitForEndOfFrame:
                return stage == Stage.EndOfFrame;
            case WaitForFixedUpdate:
                return stage == Stage.Fixed;
            case WaitForSeconds:
                return stage == Stage.Frame && Time.Now >= r.WaitUntilTime;
            case WaitForSecondsRealtime:
                return stage == Stage.Frame && Time.UnscaledNow >= r.WaitUntilTime;
            case WaitUntil u:
                return stage == Stage.Frame && u.Condition();
            case WaitWhile w:
                return stage == Stage.Frame && !w.Condition();
            case Routine other:
                // If the other routine ends earlier in this walk, the waiter resumes in the same
                // frame, otherwise in a later one.
                return stage == Stage.Frame && other.IsDone;
            default:
                return stage == Stage.Frame;
        }
    }

    private static void Advance(Routine r)
    {
        // The owner must already be attached when Start is called, or the routine comes back done
        // without running.
        if (!r.Owner.IsAttached || r.Owner.SceneObject.IsDestroyed)
        {
            r.IsDone = true;
            return;
        }
        r.LastAdvancedFrame = Time.FrameCount;
        // A nested enumerator starts in the same step, and when it ends its parent continues
        // without waiting a frame.
        while (r.Stack.Count > 0 && !r.IsDone)
        {
            var top = r.Stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                // An exception ends the whole routine, outer enumerators included, but the walk
                // goes on to the others.
                EngineErrors.Report(r.Owner, "routine", e);
                r.IsDone = true;
                return;
            }
            if (!moved)
            {
                r.Stack.Pop();
                continue;
            }
            var current = top.Current;
            if (current is IEnumerator nested)
            {
                r.Stack.Push(nested);
                continue;
            }
            r.Waiting = current;
            // Two seconds yielded at 10 gives 12, so the first frame step at or past 12 resumes
            // it.
            if (current is WaitForSeconds s) r.WaitUntilTime = Time.Now + s.Seconds;
            else if (current is WaitForSecondsRealtime rt) r.WaitUntilTime = Time.UnscaledNow + rt.Seconds;
            return;
        }
        r.IsDone = true;
    }
}
