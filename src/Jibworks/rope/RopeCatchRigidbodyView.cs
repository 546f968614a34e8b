using Jibworks.Engine.Core;
using Jibworks.Engine.Mathematics;
using Jibworks.Engine.Physics;

namespace Jibworks.Rope;

/// <summary>
/// On a part that can hold or guide a rope (a winch, a pulley): the body a rope hangs from, and the cell of the
/// part the rope's point lies in, counted from the part's cell position (not turned with the part).
/// </summary>
public sealed class RopeCatchRigidbodyView : Behaviour
{
    public Rigidbody2D RopeCatchRb { get; init; } = null!;

    public Vector2Int ConnectionDisplace { get; init; }
}
