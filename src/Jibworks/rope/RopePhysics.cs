using Jibworks.Engine.Physics;

namespace Jibworks.Rope;

/// <summary>
/// How a scene's physics is set up so that chains of light bones carry heavy hooks without stretching like
/// rubber. Measured with the starter crane's rope (docs/decisions.md).
/// </summary>
public static class RopePhysics
{
    public const int Substeps = 4;

    /// <summary>
    /// Air drag on the bones and hook of a garage rope. A rope laid to a free end beside its last pulley swings
    /// as it drops, and with the level's light drag the starter crane's hook was still swinging a metre wide
    /// after ten seconds in the garage; with this it falls as a rope does and hangs still in about five. A
    /// level's ropes keep their light drag: there the swing is the game.
    /// </summary>
    public const float GarageLinearDamping = 1.5f;

    public static void Apply(PhysicsWorld world)
    {
        if (world.Substeps < Substeps) world.Substeps = Substeps;
    }
}
