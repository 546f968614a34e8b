using System.Numerics;
using Jibworks.Core.Types;
using Jibworks.Engine.Core;

namespace Jibworks.Fx;

/// <summary>
/// The effect a surface answers a hard hit with, by its kind: metal sparks (riding on the surface), wood sparks,
/// paper scraps or box fragments, at the first contact point with the relative velocity as force. Ground and
/// surfaces of no kind show nothing.
/// </summary>
public sealed class SurfaceHitFx
{
    private readonly SparksFxView.Factory _sparks;
    private readonly WoodSparksFxView.Factory _woodSparks;
    private readonly PaperSparksFxView.Factory _paperSparks;
    private readonly BoxFragmentsFxView.Factory _boxFragments;

    public SurfaceHitFx(SparksFxView.Factory sparks, WoodSparksFxView.Factory woodSparks,
        PaperSparksFxView.Factory paperSparks, BoxFragmentsFxView.Factory boxFragments)
    {
        _sparks = sparks;
        _woodSparks = woodSparks;
        _paperSparks = paperSparks;
        _boxFragments = boxFragments;
    }

    /// <summary>Show the hit; false when the surface's kind shows nothing.</summary>
    public bool Hit(SurfaceType surface, Vector3 pos, Vector3 force, Transform? surfaceTransform = null)
    {
        switch (surface)
        {
            case SurfaceType.Metall:
                _sparks.Create(pos, force, surfaceTransform);
                return true;
            case SurfaceType.Wood:
                _woodSparks.Create(pos, force);
                return true;
            case SurfaceType.Paper:
                _paperSparks.Create(pos, force);
                return true;
            case SurfaceType.WoodBox:
                _boxFragments.Create(pos, force);
                return true;
            default:
                return false;
        }
    }
}
