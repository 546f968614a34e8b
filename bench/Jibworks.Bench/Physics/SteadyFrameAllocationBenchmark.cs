using System.Numerics;
using BenchmarkDotNet.Attributes;
using Jibworks.Bench.Garage;
using Jibworks.Engine.Core;
using Jibworks.Engine.Hosting;
using Jibworks.Engine.Physics;

namespace Jibworks.Bench.Physics;

/// <summary>
/// Bytes allocated by one whole 60 Hz frame once a scene has reached its steady state (the target is none): the
/// garage with the starter crane's rope kept swinging through the parts, a settled pile, triggers with bodies resting
/// in them and a catch zone sweeping over more, a crawler running its track over the ground, and the level-like crane
/// with its rope. Each scene first runs 30 seconds of game time, so piles settle and every pool and list has grown to
/// its working size before anything is counted.
/// </summary>
[MemoryDiagnoser]
public class SteadyFrameAllocationBenchmark
{
    private const float Frame = 1f / 60f;

    private GameRuntime _runtime = null!;
    private GarageBench? _garage;
    private Rigidbody2D? _hook;
    private int _frame;

    public enum Load { GarageRopes, Pile, Triggers, Crawler, Crane }

    [Params(Load.GarageRopes, Load.Pile, Load.Triggers, Load.Crawler, Load.Crane)]
    public Load Scene { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        if (Scene == Load.GarageRopes)
        {
            _garage = new GarageBench(starterCrane: true);
            _runtime = _garage.Runtime;
            var bodies = new List<Rigidbody2D>();
            _runtime.ActiveScene!.FindAll(bodies);
            foreach (var b in bodies)
                if (b.BodyType == RigidbodyType2D.Dynamic) b.CanSleep = false;
            _hook = _runtime.ActiveScene.FindObject("Hook")?.GetComponent<Rigidbody2D>()
                ?? throw new InvalidOperationException("the starter crane has no hook");
        }
        else
        {
            _runtime = new GameRuntime();
            _runtime.Scenes.Register("Bench", s =>
            {
                switch (Scene)
                {
                    case Load.Pile: PhysicsBenchScenes.Pile(s); break;
                    case Load.Triggers: PhysicsBenchScenes.Triggers(s); break;
                    case Load.Crawler: PhysicsBenchScenes.Crawler(s); break;
                    default: PhysicsBenchScenes.Crane(s); break;
                }
            });
            var scene = _runtime.Scenes.LoadNow("Bench");
            if (Scene is Load.Crawler or Load.Crane) scene.Physics.Substeps = 4;
        }
        for (int i = 0; i < 30 * 60; i++) Frame60();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        if (_garage != null) _garage.Dispose();
        else _runtime.Shutdown();
    }

    [Benchmark]
    public void Frame60()
    {
        // The garage's rope is kicked into a new swing every two seconds, so it never comes to rest.
        if (_hook != null && _frame++ % 120 == 0) _hook.LinearVelocity = new Vector2(_frame % 240 < 120 ? 5 : -5, 0);
        _runtime.Tick(Frame);
    }
}
