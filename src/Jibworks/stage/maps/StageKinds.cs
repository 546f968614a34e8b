/*
 * Holds the tables that say which object types a stage map may contain, and which shapes and
 * custom properties each may have. StageMapReader looks up an object's type with StageKinds.Find,
 * tests its shape against the spec and passes the spec's properties to MapProperties for checking;
 * the map's own properties go through the same check. The tables cover names and value types,
 * while ranges, defaults and the kind of object a reference really points at are tested by the
 * reader as it builds each definition.
 */
using Jibworks.Background;
using Jibworks.Core.Types;
using Jibworks.Ground;

namespace Jibworks.Stage.Maps;

/// <summary>What a custom property holds.</summary>
public enum PropertyKind { Text, Int, Float, Bool, Color, Object, Enum }

/// <summary>One custom property a kind of object (or the map) may carry.</summary>
/// <param name="EnumType">For <see cref="PropertyKind.Enum"/>: the enum whose names are the values.</param>
/// <param name="RefersTo">For <see cref="PropertyKind.Object"/>: the kinds of object it may point at.</param>
public sealed record PropertySpec(string Name, PropertyKind Kind, bool Required = false, Type? EnumType = null, string[]? RefersTo = null);

/// <summary>A kind of stage object: the object type a designer writes in Tiled, the shapes it may have and its properties.</summary>
public sealed record KindSpec(string Name, TiledShape[] Shapes, PropertySpec[] Properties)
{
    /// <summary>
    /// Compares names case-sensitively and returns null for an unknown one, leaving it to the
    /// caller to decide whether that is a fault.
    /// </summary>
    public PropertySpec? Find(string property)
    {
        foreach (var p in Properties)
            if (p.Name == property) return p;
        return null;
    }
}

/// <summary>
/// The vocabulary of stage maps: every object type and map property the game reads. A map that uses a name not
/// listed here fails to load, so a typo never turns into a silently missing door. docs/stages.md describes each.
/// </summary>
public static class StageKinds
{
    /// <summary>
    /// These constants are the exact, case-sensitive type names in map files and also the keys
    /// under which StageMapReader groups objects. A new kind needs an entry in All, or its objects
    /// are refused as unknown, and a step in StageMapReader.Build, or they are checked and then
    /// left out of the stage.
    /// </summary>
    public const string Ground = "Ground";
    public const string Hill = "Hill";
    public const string GroundSwitch = "GroundSwitch";
    public const string Platform = "Platform";
    public const string Door = "Door";
    public const string SlidingDoor = "SlidingDoor";
    public const string CargoArea = "CargoArea";
    public const string Cargo = "Cargo";
    /// <summary>
    /// At most one per map, and needed when the stage is in the stage list; StageMapReader.Build
    /// enforces both.
    /// </summary>
    public const string FinalCargo = "FinalCargo";
    public const string Checkpoint = "Checkpoint";
    public const string Collectable = "Collectable";
    public const string Sign = "Sign";
    public const string GarageSign = "GarageSign";
    public const string Start = "Start";
    public const string CameraBounds = "CameraBounds";
    public const string Decor = "Decor";

    /// <summary>
    /// Read through StageMapReader.Rect, which refuses a turned rectangle. The three shape arrays
    /// and DoorLinks must stay above All: static fields are initialised in textual order, so All
    /// would otherwise be built from nulls.
    /// </summary>
    private static readonly TiledShape[] Area = { TiledShape.Rectangle };
    /// <summary>
    /// The reader turns both shapes into a closed polygon, so an open polyline is not accepted.
    /// </summary>
    private static readonly TiledShape[] Outline = { TiledShape.Polygon, TiledShape.Rectangle };
    private static readonly TiledShape[] Spot = { TiledShape.Point };

    /// <summary>
    /// Shared by both door kinds. None is marked required because the rule differs: the reader
    /// demands at least one platform for a plain door and lets a sliding door have none.
    /// DoorOpening repeats the four platform names, so a further link has to be added there too.
    /// </summary>
    private static readonly PropertySpec[] DoorLinks =
    {
        new("platform", PropertyKind.Object, RefersTo: new[] { Platform }),
        new("platform2", PropertyKind.Object, RefersTo: new[] { Platform }),
        new("platform3", PropertyKind.Object, RefersTo: new[] { Platform }),
        new("platform4", PropertyKind.Object, RefersTo: new[] { Platform }),
        new("color", PropertyKind.Color),
    };

    /// <summary>Properties of the map itself (Map > Map Properties).</summary>
    public static readonly PropertySpec[] MapProperties =
    {
        new("stage", PropertyKind.Enum, Required: true, EnumType: typeof(StageType)),
        new("mood", PropertyKind.Enum, Required: true, EnumType: typeof(BgType)),
        new("id", PropertyKind.Text, Required: true),
        new("label", PropertyKind.Text),
        new("inStageList", PropertyKind.Bool),
    };

    /// <summary>
    /// Property names here must match the strings StageMapReader passes to the getters. If the
    /// reader asks for a name that is not listed, no valid map can carry it and the fallback is
    /// used every time. The order of the entries is the order shown in error messages.
    /// </summary>
    public static readonly IReadOnlyList<KindSpec> All = new KindSpec[]
    {
        new(Ground, Outline, new PropertySpec[]
        {
            new("ground", PropertyKind.Enum, EnumType: typeof(GroundType)),
            new("edge", PropertyKind.Enum, EnumType: typeof(GroundEdge)),
            new("surface", PropertyKind.Enum, EnumType: typeof(SurfaceType)),
            new("switch", PropertyKind.Object, RefersTo: new[] { GroundSwitch }),
            new("side", PropertyKind.Enum, EnumType: typeof(ContactSideType)),
            new("triggerable", PropertyKind.Bool),
            new("passThrough", PropertyKind.Bool),
        }),
        new(Hill, Outline, new PropertySpec[] { new("ground", PropertyKind.Object, Required: true, RefersTo: new[] { Ground }) }),
        new(GroundSwitch, Area, new PropertySpec[] { new("default", PropertyKind.Enum, EnumType: typeof(ContactSideType)) }),
        new(Platform, Area, new PropertySpec[] { new("money", PropertyKind.Float), new("color", PropertyKind.Color) }),
        new(Door, Area, DoorLinks),
        new(SlidingDoor, Area, DoorLinks.Concat(new PropertySpec[]
        {
            new("panels", PropertyKind.Enum, EnumType: typeof(SlidingDoorPanels)),
            new("openHeight", PropertyKind.Float),
            new("passThrough", PropertyKind.Bool),
        }).ToArray()),
        new(CargoArea, Area, new PropertySpec[]
        {
            new("batch", PropertyKind.Text),
            new("periodic", PropertyKind.Text),
            new("everyMin", PropertyKind.Float),
            new("everyMax", PropertyKind.Float),
            new("sideBySide", PropertyKind.Bool),
            new("waitForCrane", PropertyKind.Bool),
        }),
        new(Cargo, Spot, new PropertySpec[]
        {
            new("cargo", PropertyKind.Enum, Required: true, EnumType: typeof(CargoType)),
            new("size", PropertyKind.Float),
        }),
        new(FinalCargo, Spot, new PropertySpec[]
        {
            new("cargo", PropertyKind.Enum, EnumType: typeof(CargoType)),
            new("size", PropertyKind.Float),
        }),
        new(Checkpoint, Spot, new PropertySpec[]
        {
            new("number", PropertyKind.Int, Required: true),
            new("testTeleport", PropertyKind.Bool),
        }),
        new(Collectable, Spot, new PropertySpec[] { new("money", PropertyKind.Float, Required: true) }),
        new(Sign, Spot, new PropertySpec[] { new("text", PropertyKind.Text, Required: true) }),
        new(GarageSign, Spot, new PropertySpec[] { new("text", PropertyKind.Text, Required: true) }),
        new(Start, Spot, Array.Empty<PropertySpec>()),
        new(CameraBounds, Area, Array.Empty<PropertySpec>()),
        new(Decor, Spot, new PropertySpec[]
        {
            new("sprite", PropertyKind.Text, Required: true),
            new("scale", PropertyKind.Float),
            new("flip", PropertyKind.Bool),
            new("front", PropertyKind.Bool),
        }),
    };

    /// <summary>
    /// The match is case-sensitive, so "ground" does not find Ground; the reader turns the null
    /// into a message listing Names.
    /// </summary>
    public static KindSpec? Find(string kind)
    {
        foreach (var k in All)
            if (k.Name == kind) return k;
        return null;
    }

    public static string Names => string.Join(", ", All.Select(k => k.Name));
}
