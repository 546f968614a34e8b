using Jibworks.Core.Types;
using Jibworks.Engine.Rendering;

namespace Jibworks.Stage.Maps;

/// <summary>A delivery platform: the zone where resting cargo is sold (its deck runs along the zone's bottom).</summary>
/// <param name="MoneyTarget">Money that fills the platform; 0: no target and no fill display.</param>
public sealed record PlatformDef(MapObjectRef Source, StageRect Zone, float MoneyTarget, Color? Color);

/// <summary>How the panels of a sliding door close its opening.</summary>
public enum SlidingDoorPanels
{
    /// <summary>One panel comes down from the top.</summary>
    Top = 1,
    /// <summary>One panel rises from the bottom.</summary>
    Bottom = 2,
    /// <summary>Two panels meet in the middle.</summary>
    Both = 3,
}

/// <summary>
/// A door: the opening it closes and the platforms whose fill opens it (the mean of their fills). A sliding door also
/// says where its panels close from, how short they get when open and whether they let things through once opening.
/// </summary>
public sealed record DoorDef(MapObjectRef Source, StageRect Opening, PlatformDef[] Platforms, Color? Color)
{
    public bool IsSliding { get; init; }

    public SlidingDoorPanels Panels { get; init; } = SlidingDoorPanels.Top;

    /// <summary>Height of each panel when the door is fully open.</summary>
    public float OpenHeight { get; init; }

    public bool PassThroughWhenOpening { get; init; }
}

/// <summary>A delivered stage's end: the cargo that finishes it, where it waits.</summary>
public sealed record FinalCargoDef(MapObjectRef Source, System.Numerics.Vector2 Position, CargoType CargoType, float Size);
