using Jibworks.Core.Types;
using Jibworks.Core.Values;
using Jibworks.Engine.Mathematics;
using Jibworks.Engine.Serialization;

namespace Jibworks.Storage;

/// <summary>One spring between the grid corners of two parts. A type the game does not have leaves out this spring alone.</summary>
[Serializable]
public sealed class DadSpring
{
    [AnyEnumNumber] public SpringType SpringType;
    /// <summary>Start and end corner.</summary>
    public Vector2Int[] Corners = Array.Empty<Vector2Int>();
    /// <summary>Id of the part at the start corner, then at the end corner.</summary>
    public SGuid[] ConnectDadItems = Array.Empty<SGuid>();
}
