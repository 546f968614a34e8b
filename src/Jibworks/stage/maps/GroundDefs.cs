using System.Numerics;
using Jibworks.Core.Types;
using Jibworks.Ground;

namespace Jibworks.Stage.Maps;

/// <summary>A piece of terrain: its outline in world units (counter-clockwise, no repeated closing point) and its look.</summary>
public sealed record GroundDef(MapObjectRef Source, Vector2[] Outline, GroundType GroundType, GroundEdge Edge, SurfaceType Surface)
{
    /// <summary>The switch that decides whether this piece is solid for the crane; null for plain ground.</summary>
    public GroundSwitchDef? Switch { get; init; }

    /// <summary>The lever position this piece belongs to (Top or Bottom), when it is on a switch.</summary>
    public ContactSideType Side { get; init; }

    /// <summary>Whether the switch turns this piece solid and pass-through; false: it only blinks with its side.</summary>
    public bool Triggerable { get; init; }

    /// <summary>
    /// The crane always drives through this piece while cargo and everything else rest on it: the floors of a
    /// building the crane passes in front of.
    /// </summary>
    public bool PassThrough { get; init; }

    /// <summary>Solid for the crane from the start (not on a switch, not pass-through).</summary>
    public bool IsPlainGround => Switch == null && !PassThrough;
}

/// <summary>A hill: the area that notices the crane and cargo inside it, and the ground piece it belongs to.</summary>
public sealed record HillDef(MapObjectRef Source, Vector2[] Area, GroundDef Ground);

/// <summary>A ground switch: the area the crane stands in to use it, and the side it starts on.</summary>
public sealed record GroundSwitchDef(MapObjectRef Source, StageRect Area, ContactSideType DefaultSide)
{
    /// <summary>Where the lever stands: the middle of the area's bottom edge.</summary>
    public Vector2 LeverPosition => new(Area.Center.X, Area.Min.Y);
}
