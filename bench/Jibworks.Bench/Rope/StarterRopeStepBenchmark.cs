using BenchmarkDotNet.Attributes;
using Jibworks.Core.Types;
using Jibworks.Engine.Physics;
using Jibworks.Rope;

namespace Jibworks.Bench.Rope;

/// <summary>
/// One fixed physics step of the starter crane's rope: 32 bones over three pulleys
/// from the winch's drum, with its hook, swinging. The rope installer sets the world to its substeps; the
/// other counts show what they cost.
/// </summary>
[MemoryDiagnoser]
public class StarterRopeStepBenchmark
{
    private RopeBenchScene _scene = null!;
    private PhysicsWorld _world = null!;

    [Params(1, 2, RopePhysics.Substeps)]
    public int Substeps { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _scene = new RopeBenchScene();
        _world = _scene.Scene.Physics;
        _world.Substeps = Substeps;
        var rope = _scene.StarterRope(SceneType.Construction);
        foreach (var bone in rope.Bones) bone.Rigidbody.CanSleep = false;
        rope.Hook!.Rigidbody.CanSleep = false;
        _scene.Runtime.Run(120);
        rope.Hook.Rigidbody.LinearVelocity = new System.Numerics.Vector2(3f, 0);
    }

    [GlobalCleanup]
    public void Cleanup() => _scene.Runtime.Shutdown();

    [Benchmark]
    public void Step() => _world.Step(0.02f);
}
