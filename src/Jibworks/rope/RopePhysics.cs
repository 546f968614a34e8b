using Jibworks.Engine.Physics;

namespace Jibworks.Rope;

/// <summary>
/// How a scene's physics is set up so that chains of light bones carry heavy hooks without stretching like
/// rubber. Measured with the starter crane's rope (docs/decisions.md).
/// </summary>
public static class RopePhysics
{
    public const int Substeps = 4;

    public static void Apply(PhysicsWorld world)
    {
        if (world.Substeps < Substeps) world.Substeps = Substeps;
    }
}
