using Jibworks.Core.Mvc;
using Jibworks.Engine.Physics;
using Jibworks.Engine.Timing;

namespace Jibworks.Surface;

/// <summary>
/// Something that answers hard knocks (a crane part, a crate, a wheel landing on it): a knock at
/// <see cref="ForceMinThresholdSqr"/> or harder, and no sooner than <see cref="MinFreq"/> after the last answer,
/// makes it show and sound the hit.
/// </summary>
public abstract class ASurfaceResponsiveView : ACollisionHurtable
{
    private float _lastTimeGenerated;
    private bool _generated;

    /// <summary>Seconds that must pass (strictly more) between two answers.</summary>
    public virtual float MinFreq => 0.5f;

    /// <summary>Squared relative speed a contact needs to be answered.</summary>
    public virtual float ForceMinThresholdSqr => 1f;

    public override void OnCollisionHurt(Collision2D collision)
    {
        float now = Time.Now;
        if (_generated && now - _lastTimeGenerated <= MinFreq) return;
        if (collision.RelativeVelocity.LengthSquared() < ForceMinThresholdSqr) return;
        Generate(collision);
        _lastTimeGenerated = now;
        _generated = true;
    }

    protected abstract void Generate(Collision2D collision);
}
