using Jibworks.Engine.Physics;

namespace Jibworks.Core.Config;

/// <summary>
/// The game's physics layers (a scene object's <c>Layer</c>) and which of them collide. Everything collides with
/// everything except: the crane's bounds ("Crane") and the two sensor layers only meet what they watch for; loose
/// rope bones and cargo fragments stay out of the crane's way; "Ui" colliders only answer pointer queries; the
/// pieces of one crane ("CranePart", "CraneWheel", "CraneTrack") leave each other alone where they overlap.
/// </summary>
public static class GameLayers
{
    public const int Default = PhysicsLayers.Default;
    public const int Ground = 1;
    public const int Cargo = 2;
    public const int Crane = 3;
    public const int CranePart = 4;
    public const int Rope = 5;
    public const int RopeBoneBroken = 6;
    public const int Hook = 7;
    public const int Shatters = 8;
    public const int Trigger = 9;
    public const int CargoSensor = 10;
    public const int CraneSensor = 11;
    public const int Ui = 12;
    public const int CraneWheel = 13;
    public const int CraneTrack = 14;

    /// <summary>Name the layers and set the collision matrix of a fresh table (every runtime's, at start-up).</summary>
    public static void Install(PhysicsLayerTable table)
    {
        table.SetLayerName(Ground, nameof(Ground));
        table.SetLayerName(Cargo, nameof(Cargo));
        table.SetLayerName(Crane, nameof(Crane));
        table.SetLayerName(CranePart, nameof(CranePart));
        table.SetLayerName(Rope, nameof(Rope));
        table.SetLayerName(RopeBoneBroken, nameof(RopeBoneBroken));
        table.SetLayerName(Hook, nameof(Hook));
        table.SetLayerName(Shatters, nameof(Shatters));
        table.SetLayerName(Trigger, nameof(Trigger));
        table.SetLayerName(CargoSensor, nameof(CargoSensor));
        table.SetLayerName(CraneSensor, nameof(CraneSensor));
        table.SetLayerName(Ui, nameof(Ui));
        table.SetLayerName(CraneWheel, nameof(CraneWheel));
        table.SetLayerName(CraneTrack, nameof(CraneTrack));

        // Bounds of the whole crane: a trigger that checkpoints, signs and collectables look for.
        table.CollideOnlyWith(Crane, CraneSensor, Trigger);
        // Platforms, the hook's catcher and hills count cargo and nothing else.
        table.CollideOnlyWith(CargoSensor, Cargo);
        // Checkpoints, collectables and cargo areas wait for the crane's bounds.
        table.CollideOnlyWith(CraneSensor, Crane);
        // A rope laid broken lies on the ground without snagging the crane.
        table.CollideOnlyWith(RopeBoneBroken, Default, Ground, Cargo, RopeBoneBroken, Shatters);
        // Fragments of a destroyed cargo tumble on the ground, among themselves and nothing else.
        table.CollideOnlyWith(Shatters, Default, Ground, RopeBoneBroken, Shatters);
        // World-space interface pieces: found by pointer queries, never pushed.
        table.CollideOnlyWith(Ui);
        // A crane's frame (bases, towers, booms, winch housings, pulley brackets) overlaps where its parts are
        // joined: its pieces never push one another, and ropes run over the sheaves and drums, not the frame.
        table.SetCollision(CranePart, CranePart, false);
        table.SetCollision(CranePart, Rope, false);
        // Bones of a rope pass through one another: wound on a drum they lie side by side instead of jamming.
        table.SetCollision(Rope, Rope, false);
        // Wheels, drums and sheaves turn inside the frame that holds them.
        table.SetCollision(CraneWheel, CranePart, false);
        table.SetCollision(CraneWheel, CraneWheel, false);
        // Crawler track links ride on the ground and the road wheels, and stop cargo and wrecks.
        table.CollideOnlyWith(CraneTrack, Default, Ground, Cargo, CraneWheel, Shatters);
    }
}
