using BenchmarkDotNet.Attributes;
using Jibworks.Engine.Core;
using Jibworks.Engine.Hosting;
using Jibworks.Engine.Physics;

namespace Jibworks.Bench.Physics;

/// <summary>
/// What our physics facade costs over bare Aether on the same bodies and joints, stepped in the same run (the
/// ratio column; the target is at most 1.3): a level crane with its rope and crates, and a crawler on its track.
/// <c>FacadeStep</c> is one fixed step through the facade (transforms written back, contacts delivered);
/// <c>FacadeFrame</c> a whole 50 Hz frame of an otherwise empty scene, which adds putting the bodies' physics poses
/// back before the step and their drawn poses after it.
/// </summary>
[MemoryDiagnoser]
public class FacadeOverheadBenchmark
{
    private GameRuntime _runtime = null!;
    private PhysicsWorld _world = null!;
    private BareAetherCopy _bare = null!;

    public enum Load { Crane, Crawler }

    [Params(Load.Crane, Load.Crawler)]
    public Load Scene { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _runtime = new GameRuntime();
        _runtime.Scenes.Register("Bench", s =>
        {
            if (Scene == Load.Crane) PhysicsBenchScenes.Crane(s);
            else PhysicsBenchScenes.Crawler(s);
        });
        var scene = _runtime.Scenes.LoadNow("Bench");
        _world = scene.Physics;
        _world.Substeps = 4;
        // Settle first (the crane on its wheels, the track round its wheels), then copy what stands there.
        _runtime.RunFor(3f, 0.02f);
        _bare = new BareAetherCopy(_world);
        if (_bare.BodyCount != _world.BodyCount + 1 || _bare.JointCount != _world.JointCount)
            throw new InvalidOperationException($"copy has {_bare.BodyCount} bodies and {_bare.JointCount} joints");
        for (int i = 0; i < 100; i++) _bare.Step(0.02f);
    }

    [GlobalCleanup]
    public void Cleanup() => _runtime.Shutdown();

    [Benchmark(Baseline = true)]
    public void BareAether() => _bare.Step(0.02f);

    [Benchmark]
    public void FacadeStep() => _world.Step(0.02f);

    [Benchmark]
    public void FacadeFrame() => _runtime.Tick(0.02f);
}
