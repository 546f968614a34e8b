using System.Numerics;
using Jibworks.Core.Types;
using Jibworks.Engine.Physics;
using Jibworks.Fx;
using Jibworks.Sfx;

namespace Jibworks.Surface;

/// <summary>
/// A surface that answers a hard knock by its kind: metal sparks (following it), wood splinters, paper scraps or a
/// box's fragments at the first contact point, pushed by the knock; and its hit sound, louder the harder the knock
/// (full at 5 m/s). Ground answers with its sound only.
/// </summary>
public sealed class SurfaceResponsiveView : ASurfaceResponsiveView
{
    /// <summary>The relative speed at which the hit sounds at full volume.</summary>
    public const float MaxVolumeMag = 5f;

    private SurfaceHitFx? _fx;
    private SfxController? _sfx;
    private SurfaceType _surfaceType;
    private SfxType _hitSfxType;
    private int _variant;

    public SurfaceType SurfaceType => _surfaceType;

    /// <summary>The first of the hit sound's numbered keys (WoodHit_1 …); Undefined for none.</summary>
    public SfxType HitSfxType => _hitSfxType;

    /// <summary>How many answers it has given (effects and sound).</summary>
    public int Responses { get; private set; }

    /// <summary>The volume of the last hit sound.</summary>
    public float LastVolume { get; private set; }

    public void Author(SurfaceType surfaceType, SfxType hitSfxType)
    {
        _surfaceType = surfaceType;
        _hitSfxType = hitSfxType;
    }

    public void Construct(SurfaceHitFx? fx = null, SfxController? sfx = null)
    {
        _fx = fx;
        _sfx = sfx;
    }

    /// <summary>The hit sound a surface of this kind makes; none for plain ground, whose wheels raise dust instead.</summary>
    public static SfxType HitSoundOf(SurfaceType surface) => surface switch
    {
        SurfaceType.Metall => SfxType.MetallHit_1,
        SurfaceType.Wood or SurfaceType.WoodBox => SfxType.WoodHit_1,
        SurfaceType.Paper => SfxType.PaperHit_1,
        _ => SfxType.Undefined,
    };

    protected override void Generate(Collision2D collision)
    {
        Responses++;
        var velocity = collision.RelativeVelocity;
        var at = collision.ContactCount > 0 ? collision.GetContact(0).Point : collision.OtherObject.Transform.Position2;
        var pos = new Vector3(at, 0);
        _fx?.Hit(_surfaceType, pos, new Vector3(velocity, 0), _surfaceType == SurfaceType.Metall ? Transform : null);
        if (_hitSfxType == SfxType.Undefined) return;
        LastVolume = Math.Clamp(velocity.Length() / MaxVolumeMag, 0f, 1f);
        // The four numbered takes of the sound in turn, so a run of knocks does not repeat one.
        var take = (SfxType)((int)_hitSfxType + _variant);
        _variant = (_variant + 1) % 4;
        _sfx?.Play(take, pos, LastVolume);
    }
}
