using System.Numerics;
using Jibworks.Core.Config;
using Jibworks.Engine.Tweening;

namespace Jibworks.Fx;

/// <summary>
/// The shared part of the weld movements: n = circles per second × whole seconds of life laps, each
/// <c>LiveTime / n</c> long, run as one tween timeline on game time (so it halts with the game), after which the
/// effect stops emitting.
/// </summary>
public abstract class AWeldFxWorker : IWeldFxWorker
{
    protected readonly WeldFxView _parent;
    private Sequence _moveSeq;

    protected AWeldFxWorker(WeldFxView parent) => _parent = parent;

    /// <summary>Laps in one life.</summary>
    public static int Laps => ConfigModel.Fx.Weld.CirclesPerSecond * (int)ConfigModel.Fx.Weld.LiveTime;

    /// <summary>Seconds of one lap.</summary>
    public static float LapTime => ConfigModel.Fx.Weld.LiveTime / Laps;

    public bool IsMoving => _moveSeq.IsActive;

    public abstract void Reposition(WeldFxView.Settings settings);

    public void Kill() => _moveSeq.Kill();

    /// <summary>Start at <paramref name="start"/> and run the lap through <paramref name="waypoints"/> <see cref="Laps"/> times.</summary>
    protected void Run(Vector3 start, ReadOnlySpan<Vector3> waypoints, float legTime, Ease ease)
    {
        var transform = _parent.Transform;
        transform.Position = start;
        var runner = _parent.SceneObject.Scene?.Tweens;
        if (runner == null) return;
        var seq = runner.Sequence();
        foreach (var point in waypoints) seq.Append(transform.TweenMove(point, legTime).SetEase(ease));
        _moveSeq = seq.SetLoops(Laps).SetTarget(transform).OnComplete(_parent.StopEmission);
    }
}
