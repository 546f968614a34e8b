using System.Numerics;
using Jibworks.Engine.Rendering;

namespace Jibworks.Background;

/// <summary>How a layer of a background set hangs in the view.</summary>
public enum BgLayerKind
{
    /// <summary>Stretched over the whole view (the sky's gradient).</summary>
    Sky,
    /// <summary>A picture fixed in the view (sun, moon).</summary>
    Fixed,
    /// <summary>A strip repeated along x that scrolls with its divisor, above the land (clouds, stars).</summary>
    Air,
    /// <summary>A strip repeated along x that scrolls with its divisor and follows the horizon (hills, skylines).</summary>
    Land,
    /// <summary>Plain colour from far below up to <see cref="BgLayerDesc.At"/>, following the horizon: the land under a band.</summary>
    Base,
}

/// <summary>
/// One layer of a background set, in the background's own units (the view is 14 tall at the default zoom, centred
/// on 0): its sprite, where it sits (a strip's bottom edge, or a fixed picture's centre), how tall it is drawn,
/// how far away it seems (<see cref="Paralax"/>), its drift and its tint.
/// </summary>
public sealed record BgLayerDesc(string Sprite, BgLayerKind Kind, Vector2 At, float Height, Color Tint, float Paralax = 1f)
{
    public Vector2 Drift { get; init; }
}
