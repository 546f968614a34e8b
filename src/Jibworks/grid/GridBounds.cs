using System.Numerics;

namespace Jibworks.Grid;

/// <summary>An axis-aligned world box by centre and size.</summary>
public readonly record struct GridBounds(Vector3 Center, Vector3 Size)
{
    /// <summary>Half of the size.</summary>
    public Vector3 Extents => Size * 0.5f;

    public Vector3 Min => Center - Extents;

    public Vector3 Max => Center + Extents;
}
