using System.Numerics;
using Jibworks.Engine.Core;
using Jibworks.Engine.Particles;
using Jibworks.Engine.Physics;
using Jibworks.Core.Config;

namespace Jibworks.Fx;

/// <summary>
/// Where an effect's falling particles land: the first ground (or solid scenery) straight below it. Sparks, splinters
/// and boards then bounce and settle on the surface instead of sinking into the ground in front of it.
/// </summary>
public static class FxFloor
{
    /// <summary>How far below an effect the floor is looked for.</summary>
    public const float Reach = 12f;

    /// <summary>The ray starts this far above the effect, so an effect right on the surface still finds it.</summary>
    private const float StartAbove = 0.2f;

    /// <summary>What particles land on: ground pieces and plain solid scenery (platforms), not cargo or the crane.</summary>
    public const int Layers = (1 << GameLayers.Ground) | (1 << PhysicsLayers.Default);

    /// <summary>The height of the floor under <paramref name="pos"/>, or none when nothing lies below within reach.</summary>
    public static float? Below(Scene? scene, Vector3 pos)
    {
        if (scene == null) return null;
        var hit = scene.Physics.Raycast(new Vector2(pos.X, pos.Y + StartAbove), -Vector2.UnitY, Reach + StartAbove, Layers, hitTriggers: false);
        return hit ? hit.Point.Y : null;
    }

    /// <summary>Give every falling system of <paramref name="systems"/> the floor (rising smoke has none).</summary>
    public static void Apply(ParticleSystem[] systems, float? floor)
    {
        foreach (var ps in systems)
            if (ps.GravityModifier > 0) ps.Floor = floor;
    }
}
