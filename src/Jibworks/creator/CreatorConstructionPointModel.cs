using Jibworks.CranePart;
using Jibworks.Engine.Mathematics;

namespace Jibworks.Creator;

/// <summary>An end of a spring in a level: a grid vertex on a crane part.</summary>
public sealed class CreatorConstructionPointModel : ACreatorPointModel
{
    public CreatorConstructionPointModel(Vector2Int corner, CranePartController cranePart) : base(corner) => CranePart = cranePart;

    public CranePartController CranePart { get; }
}
