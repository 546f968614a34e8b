using System.Numerics;
using BenchmarkDotNet.Attributes;
using Jibworks.Core.Types;
using Jibworks.Rope;

namespace Jibworks.Bench.Rope;

/// <summary>
/// Building one 60-bone level rope (bones, joints, hook, line, strength check) from its record, and removing
/// it again in the next frame so every iteration starts from the same scene. Target: under 2 ms.
/// </summary>
[MemoryDiagnoser]
public class RopeBuildBenchmark
{
    private RopeBenchScene _scene = null!;
    private RopeInstaller.Settings _settings = null!;

    [GlobalSetup]
    public void Setup()
    {
        _scene = new RopeBenchScene();
        var drum = _scene.Wheel("Drum", new Vector2(0.3f, 0), 0.3f);
        // 29.75 units at the default spacing of 0.5: ⌈59.5⌉ = 60 bones.
        _settings = new RopeInstaller.Settings
        {
            RopeType = RopeType.RopeStarter,
            SceneType = SceneType.Construction,
            Path = new[] { Vector3.Zero, new Vector3(-29.75f, 0, 0) },
            AttachTo = drum,
        };
        BuildAndRemove();
    }

    [GlobalCleanup]
    public void Cleanup() => _scene.Runtime.Shutdown();

    [Benchmark]
    public int BuildAndRemove()
    {
        var rope = _scene.Factory.Create(_settings)!;
        int bones = rope.Bones.Count;
        rope.Controller.Die(DeathReason.Silent);
        _scene.Runtime.Tick(1f / 60f);
        return bones;
    }

    /// <summary>The frame that removes the rope, alone: subtract it from the figure above for the building.</summary>
    [Benchmark(Baseline = true)]
    public void EmptyFrame() => _scene.Runtime.Tick(1f / 60f);
}
