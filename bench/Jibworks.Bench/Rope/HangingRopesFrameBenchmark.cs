using BenchmarkDotNet.Attributes;
using Jibworks.Core.Types;
using Jibworks.Rope;

namespace Jibworks.Bench.Rope;

/// <summary>
/// A whole frame of a level with three starter ropes hanging and swinging: physics, the line update and the
/// strength check of each. The allocation column is the target: nothing per frame.
/// </summary>
[MemoryDiagnoser]
public class HangingRopesFrameBenchmark
{
    private RopeBenchScene _scene = null!;

    [GlobalSetup]
    public void Setup()
    {
        _scene = new RopeBenchScene();
        for (int i = 0; i < 3; i++)
        {
            var rope = _scene.StarterRope(SceneType.Construction, new System.Numerics.Vector2(i * 12f - 12f, 0));
            foreach (var bone in rope.Bones) bone.Rigidbody.CanSleep = false;
        }
        // Past the grace period, so the strength checks run.
        _scene.Runtime.RunFor(3f);
    }

    [GlobalCleanup]
    public void Cleanup() => _scene.Runtime.Shutdown();

    [Benchmark]
    public void Frame() => _scene.Runtime.Tick(1f / 60f);
}
