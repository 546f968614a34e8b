using Jibworks.Engine.Mathematics;

namespace Jibworks.Creator;

/// <summary>
/// A grid position on a crane part that a rope or spring is laid through. Springs read it as a grid vertex,
/// ropes as a cell with the side the rope runs along.
/// </summary>
public abstract class ACreatorPointModel
{
    protected ACreatorPointModel(Vector2Int corner) => Corner = corner;

    public Vector2Int Corner { get; }
}
