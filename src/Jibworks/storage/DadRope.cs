using Jibworks.Core.Types;
using Jibworks.Core.Values;
using Jibworks.Engine.Mathematics;
using Jibworks.Engine.Serialization;

namespace Jibworks.Storage;

/// <summary>
/// One rope: its path points with the side each passes and the part at each point. A type or side the game does
/// not have leaves out this rope alone.
/// </summary>
[Serializable]
public sealed class DadRope
{
    [AnyEnumNumber] public RopeType RopeType;
    public Vector2Int[] CellPoints = Array.Empty<Vector2Int>();
    [AnyEnumNumber] public ContactSideType[] ContactSideTypes = Array.Empty<ContactSideType>();
    /// <summary>Id text of the part at each point; empty at the free end.</summary>
    public string[] PointItems = Array.Empty<string>();
    /// <summary>The lifting engine the rope starts from.</summary>
    public SGuid AttachToId;
}
