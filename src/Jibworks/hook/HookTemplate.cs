using System.Numerics;
using Jibworks.Engine.Core;
using Jibworks.Engine.Physics;
using Jibworks.Engine.Rendering;
using Jibworks.Rope.Templates;
using Jibworks.Core.Config;

namespace Jibworks.Hook;

/// <summary>
/// The crane hook: a steel block hanging from its shackle (the root, on the rope's last bone), a solid box for
/// the block, a catch zone below it that only cargo meets, and the point the ties to a caught cargo start from.
/// </summary>
public static class HookTemplate
{
    /// <summary>Heavy enough to pull a slack rope straight, light enough that the starter rope carries cargo too.</summary>
    public const float Mass = 1.5f;

    public static readonly Prefab<HookView> Prefab = new("Hook", Build);

    private static SceneObject Build()
    {
        var root = new SceneObject("Hook") { Layer = GameLayers.Hook };
        root.AddComponent(new Rigidbody2D { Mass = Mass, AngularDamping = 1f, LinearDamping = 0.1f });
        root.AddComponent(new BoxCollider2D { Size = new Vector2(0.5f, 0.6f), Offset = new Vector2(0, -0.5f), Friction = 0.6f });
        // The sprite's pivot is the shackle, so the block hangs below the root.
        root.AddComponent(new SpriteRenderer
        {
            Sprite = SpriteRegistry.Shared.Get("Hook"),
            SortingLayerName = RopeTemplates.RopeSortingLayer,
            SortingOrder = 1,
        });

        var ropeEnd = new SceneObject("RopeContinuation", root.Transform);
        ropeEnd.Transform.LocalPosition = new Vector3(0, -0.3f, 0);
        var continuation = ropeEnd.AddComponent(new SpriteRenderer { SortingLayerName = RopeTemplates.RopeSortingLayer, SortingOrder = 0 });

        var catchZone = new SceneObject("CatchZone", root.Transform) { Layer = GameLayers.CargoSensor };
        catchZone.Transform.LocalPosition = new Vector3(0, -1f, 0);
        catchZone.AddComponent(new BoxCollider2D { Size = new Vector2(0.8f, 0.5f), IsTrigger = true });

        var hookEnd = new SceneObject("HookEnd", root.Transform);
        hookEnd.Transform.LocalPosition = new Vector3(0, -0.95f, 0);

        root.AddComponent(new HookView { HookEnd = hookEnd.Transform, RopeContinuation = continuation });
        return root;
    }
}
