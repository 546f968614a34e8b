using System.Numerics;

namespace Jibworks.Stage.Maps;

/// <summary>A checkpoint flag; its number is unique in the stage and is what the player's record keeps.</summary>
public sealed record CheckpointDef(MapObjectRef Source, Vector2 Position, int Number, bool TestTeleport);

/// <summary>Money lying in the stage, paid once when the crane drives through it.</summary>
public sealed record CollectableDef(MapObjectRef Source, Vector2 Position, float Money);

/// <summary>A message sign; the garage sign also offers a button that opens the garage.</summary>
public sealed record SignDef(MapObjectRef Source, Vector2 Position, string Text, bool IsGarageSign);

/// <summary>A picture placed for looks only (lamps, cones, crates of scenery); it meets nothing.</summary>
/// <param name="Rotation">Degrees, counter-clockwise (the map's clockwise angle turned round).</param>
public sealed record DecorDef(MapObjectRef Source, Vector2 Position, string Sprite, float Scale, float Rotation, bool Flip, bool InFront);
