/*
 * Forwards physics queries and settings to the world of whichever scene is active at the moment of
 * the call. The queries and gravity look that world up afresh through ActiveWorld and keep no
 * reference, so a scene change takes effect on the next call. The collision-ignore pair instead
 * finds its world from the colliders themselves, and so also works for a scene that is not the
 * active one.
 */
using System.Numerics;
using Jibworks.Engine.Diagnostics;
using Jibworks.Engine.Hosting;

namespace Jibworks.Engine.Physics;

/// <summary>
/// Queries and settings on the active scene's physics world, for game code that does not hold the world.
/// With no active scene the queries find nothing.
/// </summary>
public static class Physics2D
{
    /// <summary>Whether queries count triggers when a call does not say.</summary>
    public static bool QueriesHitTriggers
    {
        // Held in the engine state, not in a world, so it can be read and set while no scene is
        // active.
        get => EngineState.Current.QueriesHitTriggers;
        set => EngineState.Current.QueriesHitTriggers = value;
    }

    public static PhysicsWorld? ActiveWorld
    {
        get
        {
            var scene = GameRuntime.Current?.ActiveScene;
            // An unloaded scene counts as no scene, so callers get null rather than its world.
            return scene == null || scene.IsUnloaded ? null : scene.Physics;
        }
    }

    /// <summary>
    /// With no active world a set is dropped without a message: assign (0, -5) then, and the getter
    /// still returns DefaultGravity.
    /// </summary>
    public static Vector2 Gravity
    {
        get => ActiveWorld?.Gravity ?? PhysicsWorld.DefaultGravity;
        set
        {
            var world = ActiveWorld;
            if (world != null) world.Gravity = value;
        }
    }

    public static Collider2D? OverlapPoint(Vector2 point, int layerMask = PhysicsLayers.AllLayers, bool? hitTriggers = null) =>
        ActiveWorld?.OverlapPoint(point, layerMask, hitTriggers);

    /// <summary>
    /// With no active world this returns 0 and leaves the results array untouched, so old entries
    /// in it must not be read.
    /// </summary>
    public static int OverlapPointAll(Vector2 point, Collider2D[] results, int layerMask = PhysicsLayers.AllLayers, bool? hitTriggers = null) =>
        ActiveWorld?.OverlapPointAll(point, results, layerMask, hitTriggers) ?? 0;

    public static Collider2D? OverlapCircle(Vector2 center, float radius, int layerMask = PhysicsLayers.AllLayers, bool? hitTriggers = null) =>
        ActiveWorld?.OverlapCircle(center, radius, layerMask, hitTriggers);

    public static int OverlapCircleAll(Vector2 center, float radius, Collider2D[] results, int layerMask = PhysicsLayers.AllLayers, bool? hitTriggers = null) =>
        ActiveWorld?.OverlapCircleAll(center, radius, results, layerMask, hitTriggers) ?? 0;

    public static Collider2D? OverlapBox(Vector2 center, Vector2 size, float angle, int layerMask = PhysicsLayers.AllLayers, bool? hitTriggers = null) =>
        ActiveWorld?.OverlapBox(center, size, angle, layerMask, hitTriggers);

    public static int OverlapBoxAll(Vector2 center, Vector2 size, float angle, Collider2D[] results, int layerMask = PhysicsLayers.AllLayers, bool? hitTriggers = null) =>
        ActiveWorld?.OverlapBoxAll(center, size, angle, results, layerMask, hitTriggers) ?? 0;

    /// <summary>
    /// With no active world the result is a default RaycastHit2D, not null.
    /// </summary>
    public static RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity,
        int layerMask = PhysicsLayers.AllLayers, bool? hitTriggers = null) =>
        ActiveWorld?.Raycast(origin, direction, distance, layerMask, hitTriggers) ?? default;

    /// <summary>Stop (or resume) contacts between two particular colliders of the same scene.</summary>
    public static void IgnoreCollision(Collider2D a, Collider2D b, bool ignore = true)
    {
        // The first collider's world wins and the second's is only a fallback, so both must belong
        // to the same scene.
        var world = WorldOf(a) ?? WorldOf(b);
        if (world == null)
        {
            Log.Warning($"IgnoreCollision between {a} and {b}: neither is in a scene!!!");
            return;
        }
        world.IgnoreCollision(a, b, ignore);
    }

    /// <summary>
    /// False also when neither collider is in a scene, here without a warning.
    /// </summary>
    public static bool GetIgnoreCollision(Collider2D a, Collider2D b) =>
        (WorldOf(a) ?? WorldOf(b))?.IsIgnoringCollision(a, b) ?? false;

    private static PhysicsWorld? WorldOf(Collider2D c)
    {
        // A collider with no world of its own yet is placed through its object's scene, so a pair
        // can be ignored before that world is set.
        if (c.World != null) return c.World;
        var scene = c.IsAttached ? c.SceneObject.Scene : null;
        return scene == null || scene.IsUnloaded ? null : scene.Physics;
    }
}
