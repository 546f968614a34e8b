using Jibworks.Engine.Core;
using Jibworks.Engine.Physics;
using Jibworks.Core.Config;

namespace Jibworks.Rope.Templates;

/// <summary>The bone every rope is made of: a small dynamic ball on the rope layer. Size and mass come from the rope.</summary>
public static class BoneTemplate
{
    public static readonly Prefab<BoneView> Prefab = new("Bone", Build);

    private static SceneObject Build()
    {
        var root = new SceneObject("Bone") { Layer = GameLayers.Rope };
        root.AddComponent(new Rigidbody2D
        {
            // A little damping takes the jitter out of long chains without making a swinging hook look slow.
            LinearDamping = 0.1f,
            AngularDamping = 0.5f,
        });
        // Grip enough to turn the pulleys the rope runs over, no bounce.
        root.AddComponent(new CircleCollider2D { Radius = 0.1f, Friction = 0.6f, Bounciness = 0f });
        root.AddComponent(new BoneView());
        return root;
    }
}
