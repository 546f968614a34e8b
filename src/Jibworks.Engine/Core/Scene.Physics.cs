using Jibworks.Engine.Physics;

namespace Jibworks.Engine.Core;

public sealed partial class Scene
{
    private PhysicsWorld? _physics;

    /// <summary>This scene's physics world, made on first use; it steps with the fixed step and ends with the scene.</summary>
    public PhysicsWorld Physics => _physics ??= CreatePhysics();

    /// <summary>The world if something already made it (for code that must not make one).</summary>
    internal PhysicsWorld? PhysicsIfMade => _physics;

    private PhysicsWorld CreatePhysics()
    {
        var world = new PhysicsWorld(this);
        FixedStepHook += world.Step;
        BeforeFixedSteps += world.RestorePhysicsPoses;
        AfterFixedSteps += world.ShowDrawnPoses;
        BeforeUpdate += world.PointerDrag.Update;
        Unloading += world.Dispose;
        return world;
    }
}
