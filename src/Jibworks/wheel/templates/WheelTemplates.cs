using Jibworks.Core.Types;
using Jibworks.Engine.Core;
using Jibworks.Engine.Physics;
using Jibworks.Engine.Rendering;

namespace Jibworks.Wheel.Templates;

/// <summary>
/// The three wheels: a body with a circle the size it is drawn (so a tyre touches the ground where it is seen),
/// on the wheel layer, which rides in its base without touching the frame.
/// </summary>
public static class WheelTemplates
{
    public const string SortingLayer = "Crane";

    private static Prefab<WheelView>[]? _all;

    public static Prefab<WheelView>[] All => _all ??=
    [
        Wheel(WheelType.SmallMetall, "Wheel_SmallMetall", radius: 0.28f, mass: 6f, friction: 0.8f),
        Wheel(WheelType.SmallRubberized, "Wheel_SmallRubberized", radius: 0.32f, mass: 14f, friction: 1.1f),
        Wheel(WheelType.StandardRubberized, "Wheel_StandardRubberized", radius: 0.42f, mass: 15f, friction: 1.1f),
    ];

    private static Prefab<WheelView> Wheel(WheelType type, string sprite, float radius, float mass, float friction) =>
        new(type.ToString(), () =>
        {
            var root = new SceneObject(type.ToString()) { Layer = PhysicsLayers.CraneWheel };
            root.AddComponent(new Rigidbody2D { Mass = mass, AngularDamping = 0.05f });
            root.AddComponent(new CircleCollider2D { Radius = radius, Friction = friction });
            // Drawn over the frame: a tyre sits in front of its wheel arch.
            root.AddComponent(new SpriteRenderer { Sprite = SpriteRegistry.Shared.Get(sprite), SortingLayerName = SortingLayer, SortingOrder = 5 });
            root.AddComponent(new WheelView { WheelType = type });
            return root;
        });
}
