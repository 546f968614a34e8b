using Jibworks.Engine.Mathematics;

namespace Jibworks.Crane;

/// <summary>A box of whole grid cells: its lower-left cell and its size in cells.</summary>
public readonly record struct CraneBoundsInt(Vector3Int Position, Vector3Int Size);
