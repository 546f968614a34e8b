using Jibworks.Engine.Core;

namespace Jibworks.Fx.Templates;

/// <summary>The physical explosion: nothing to see, one object with the push on it.</summary>
public static class PhysExplosionTemplate
{
    public const string Name = "PhysExplosion";

    public static Prefab<PhysExplosionView> Create() => new(Name, () =>
    {
        var root = new SceneObject(Name);
        root.AddComponent(new PhysExplosionView());
        return root;
    });
}
