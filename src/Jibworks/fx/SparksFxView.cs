using System.Numerics;
using Jibworks.Engine.Composition;
using Jibworks.Engine.Core;

namespace Jibworks.Fx;

/// <summary>
/// Metal sparks where something hard scrapes or strikes steel: a spray carried along the hit's relative velocity,
/// as thick as the hit was hard (full at a relative speed of one), riding on the surface it came from while that
/// surface still exists. Pooled.
/// </summary>
public sealed partial class SparksFxView : APoolablePosFxView
{
    /// <summary>Drift of the sparks per unit of the hit's velocity.</summary>
    public static readonly Vector3 _VELOCITY_INIT_FORCE = new(5f, 5f, 0f);

    /// <summary>Sparks per second per unit of force, and the most per second.</summary>
    public const float _EMISSION_INIT = 160f;
    public const float _EMISSION_MAX = 160f;

    private Transform? _followTo;
    private Vector3 _relativePos;

    /// <summary>The transform the sparks ride on this spawn (none once it is gone).</summary>
    public Transform? FollowTo => _followTo;

    public static float RateFor(float force) => MathF.Min(_EMISSION_MAX, _EMISSION_INIT * force);

    public override void OnSpawned(AFxView.Settings settings, IPool pool)
    {
        base.OnSpawned(settings, pool);
        var sparks = settings as Settings;
        var force = sparks?.Force ?? Vector3.Zero;
        _followTo = sparks?.FollowTo;
        if (_followTo != null) _relativePos = Transform.Position - _followTo.Position;
        var drift = new Vector2(_VELOCITY_INIT_FORCE.X * force.X, _VELOCITY_INIT_FORCE.Y * force.Y);
        float rate = RateFor(force.Length());
        foreach (var ps in Pss)
        {
            ps.VelocityOverLifetime = drift;
            ps.Emission.RateOverTime = rate;
        }
    }

    public override void OnDespawned()
    {
        _followTo = null;
        base.OnDespawned();
    }

    protected override void LateUpdate()
    {
        if (!IsActive || _followTo == null) return;
        var followed = _followTo.SceneObject;
        if (followed.IsDestroyed || followed.IsDestroying || followed.Scene == null)
        {
            // The surface is gone: the sparks finish where they are.
            _followTo = null;
            return;
        }
        Transform.Position = _followTo.Position + _relativePos;
    }
}
