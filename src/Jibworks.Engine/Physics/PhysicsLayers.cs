using Jibworks.Engine.Hosting;

namespace Jibworks.Engine.Physics;

/// <summary>
/// The running game's physics layer table (<see cref="EngineState.PhysicsLayers"/>), for code that does not hold it.
/// The engine names only "Default"; the game's layers and their collision matrix are the game's own.
/// </summary>
public static class PhysicsLayers
{
    public const int Count = PhysicsLayerTable.Count;

    public const int Default = 0;

    /// <summary>Every layer, for masks that mean "anything".</summary>
    public const int AllLayers = -1;

    public static PhysicsLayerTable Table => EngineState.Current.PhysicsLayers;

    public static int Version => Table.Version;

    public static int NameToLayer(string name) => Table.NameToLayer(name);

    public static string LayerToName(int layer) => Table.LayerToName(layer);

    public static void SetLayerName(int layer, string name) => Table.SetLayerName(layer, name);

    public static int GetMask(params string[] names) => Table.GetMask(names);

    public static void SetCollision(int a, int b, bool collide) => Table.SetCollision(a, b, collide);

    public static bool Collides(int a, int b) => Table.Collides(a, b);

    public static int CollisionMaskOf(int layer) => Table.CollisionMaskOf(layer);
}
