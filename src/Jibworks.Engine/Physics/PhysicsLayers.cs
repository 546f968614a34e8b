namespace Jibworks.Engine.Physics;

/// <summary>
/// The physics layer table: up to 32 named layers (a scene object's <c>Layer</c> is an index into it) and a
/// symmetric matrix of which layers collide. Queries ignore the matrix and filter with a layer mask instead.
/// The table is process-wide, like project settings: every scene's world reads it, and a change reaches
/// existing colliders before the next physics step.
/// </summary>
public static class PhysicsLayers
{
    public const int Count = 32;

    public const int Default = 0;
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

    /// <summary>Every layer, for masks that mean "anything".</summary>
    public const int AllLayers = -1;

    private static readonly string?[] Names = new string?[Count];
    private static readonly uint[] Matrix = new uint[Count];

    static PhysicsLayers() => ResetToDefaults();

    /// <summary>Bumped on every change of the matrix; worlds refresh their fixtures when it moves.</summary>
    public static int Version { get; private set; }

    /// <summary>
    /// The game's table. Everything collides with everything except:
    /// the crane's bounds ("Crane") and the two sensor layers only meet what they watch for;
    /// loose rope bones and cargo fragments stay out of the crane's way; "Ui" colliders only answer pointer queries;
    /// the pieces of one crane ("CranePart", "CraneWheel", "CraneTrack") leave each other alone where they overlap.
    /// </summary>
    public static void ResetToDefaults()
    {
        Array.Clear(Names);
        Names[Default] = "Default";
        Names[Ground] = "Ground";
        Names[Cargo] = "Cargo";
        Names[Crane] = "Crane";
        Names[CranePart] = "CranePart";
        Names[Rope] = "Rope";
        Names[RopeBoneBroken] = "RopeBoneBroken";
        Names[Hook] = "Hook";
        Names[Shatters] = "Shatters";
        Names[Trigger] = "Trigger";
        Names[CargoSensor] = "CargoSensor";
        Names[CraneSensor] = "CraneSensor";
        Names[Ui] = "Ui";
        Names[CraneWheel] = "CraneWheel";
        Names[CraneTrack] = "CraneTrack";

        Array.Fill(Matrix, uint.MaxValue);
        // Bounds of the whole crane: a trigger that checkpoints, signs and collectables look for.
        OnlyWith(Crane, CraneSensor, Trigger);
        // Platforms, the hook's catcher and hills count cargo and nothing else.
        OnlyWith(CargoSensor, Cargo);
        // Checkpoints, collectables and cargo areas wait for the crane's bounds.
        OnlyWith(CraneSensor, Crane);
        // A rope laid broken lies on the ground without snagging the crane.
        OnlyWith(RopeBoneBroken, Default, Ground, Cargo, RopeBoneBroken, Shatters);
        // Fragments of a destroyed cargo tumble on the ground, among themselves and nothing else.
        OnlyWith(Shatters, Default, Ground, RopeBoneBroken, Shatters);
        // World-space interface pieces: found by pointer queries, never pushed.
        OnlyWith(Ui);
        // A crane's frame (bases, towers, booms, winch housings, pulley brackets) overlaps where its parts are
        // joined: its pieces never push one another, and ropes run over the sheaves and drums, not the frame.
        Set(CranePart, CranePart, false);
        Set(CranePart, Rope, false);
        // Bones of a rope pass through one another: wound on a drum they lie side by side instead of jamming.
        Set(Rope, Rope, false);
        // Wheels, drums and sheaves turn inside the frame that holds them.
        Set(CraneWheel, CranePart, false);
        Set(CraneWheel, CraneWheel, false);
        // Crawler track links ride on the ground and the road wheels, and stop cargo and wrecks.
        OnlyWith(CraneTrack, Default, Ground, Cargo, CraneWheel, Shatters);
        Version++;
    }

    private static void OnlyWith(int layer, params int[] others)
    {
        for (int i = 0; i < Count; i++) Set(layer, i, false);
        foreach (int other in others) Set(layer, other, true);
    }

    private static void Set(int a, int b, bool collide)
    {
        if (collide)
        {
            Matrix[a] |= 1u << b;
            Matrix[b] |= 1u << a;
        }
        else
        {
            Matrix[a] &= ~(1u << b);
            Matrix[b] &= ~(1u << a);
        }
    }

    /// <summary>Index of the named layer, or -1 (with no message: callers decide whether that is an error).</summary>
    public static int NameToLayer(string name)
    {
        for (int i = 0; i < Count; i++)
            if (Names[i] == name) return i;
        return -1;
    }

    /// <summary>Name of the layer, or "" for an unnamed slot.</summary>
    public static string LayerToName(int layer) => layer is >= 0 and < Count ? Names[layer] ?? "" : "";

    /// <summary>Give an unnamed (or renamed) slot a name.</summary>
    public static void SetLayerName(int layer, string name)
    {
        CheckIndex(layer);
        Names[layer] = name;
    }

    /// <summary>A mask with the bits of the named layers; unknown names add nothing.</summary>
    public static int GetMask(params string[] names)
    {
        int mask = 0;
        foreach (var name in names)
        {
            int layer = NameToLayer(name);
            if (layer >= 0) mask |= 1 << layer;
        }
        return mask;
    }

    public static void SetCollision(int a, int b, bool collide)
    {
        CheckIndex(a);
        CheckIndex(b);
        Set(a, b, collide);
        Version++;
    }

    public static bool Collides(int a, int b) => (Matrix[a & 31] & (1u << (b & 31))) != 0;

    /// <summary>Bits of every layer that <paramref name="layer"/> collides with.</summary>
    public static int CollisionMaskOf(int layer) => unchecked((int)Matrix[layer & 31]);

    private static void CheckIndex(int layer)
    {
        if (layer is < 0 or >= Count) throw new ArgumentOutOfRangeException(nameof(layer), layer, "layers are 0..31");
    }
}
