using System.Numerics;
using BenchmarkDotNet.Attributes;
using Jibworks.Art.Catalog;
using Jibworks.Core.Types;
using Jibworks.Engine.Composition;
using Jibworks.Engine.Core;
using Jibworks.Engine.Hosting;
using Jibworks.Engine.Rendering;
using Jibworks.Fx;

namespace Jibworks.Bench.Particles;

/// <summary>
/// One frame of the garage with five welding glows going at once (three circling points, two running along edges),
/// through the whole frame loop (particles, weld movements) and the draw pass into a counting sink. The welds are
/// taken from the real pool before each measured stretch and warmed up half a second, so every measured frame is
/// in the middle of their two seconds: spawning is not part of the frame. Target: no bytes allocated per frame.
/// </summary>
[MemoryDiagnoser]
public class WeldFrameBenchmark
{
    private const int FramesPerIteration = 60;

    private static readonly WeldFxView.Settings[] Welds =
    {
        new() { ContactSurfaceType = ContactSurfaceType.Point, From = new Vector3(0, 0, 0) },
        new() { ContactSurfaceType = ContactSurfaceType.Point, From = new Vector3(2, 1, 0) },
        new() { ContactSurfaceType = ContactSurfaceType.Point, From = new Vector3(-2, 3, 0) },
        new() { ContactSurfaceType = ContactSurfaceType.Edge, From = new Vector3(-3, -1, 0), To = new Vector3(-2, -1, 0) },
        new() { ContactSurfaceType = ContactSurfaceType.Edge, From = new Vector3(3, 2, 0), To = new Vector3(3, 3, 0) },
    };

    private readonly WeldFxView[] _running = new WeldFxView[Welds.Length];
    private GameRuntime _runtime = null!;
    private Scene _scene = null!;
    private WeldFxView.Factory _factory = null!;
    private CountingDrawSink _sink = null!;

    [GlobalSetup]
    public void Setup()
    {
        _runtime = new GameRuntime();
        Jibworks.App.Boot.JibworksGame.Prepare(_runtime);
        SpriteCatalog.LoadGameSprites().RegisterInto(SpriteRegistry.Shared, AtlasDensity.Default);
        _runtime.Scenes.Register("Garage", _ => { });
        _scene = _runtime.Scenes.LoadNow("Garage");
        var camera = _scene.Create("Camera").AddComponent<Camera>();
        camera.OrthographicSize = 5f;
        var composition = SceneComposition.Compose(_scene, new DiContainer(), new FxsManufactureInstaller());
        _factory = composition.Resolve<WeldFxView.Factory>();
        _sink = new CountingDrawSink();

        // A measured stretch is only 60 short frames; without this the run can end before the frame code has been
        // recompiled optimised (tiering waits for a quiet tenth of a second), and the figures would be the JIT's.
        for (int round = 0; round < 8; round++)
        {
            StartWelds();
            for (int i = 0; i < FramesPerIteration; i++) FrameWithFiveWelds();
            Thread.Sleep(150);
        }
    }

    [IterationSetup]
    public void StartWelds()
    {
        foreach (var weld in _running)
            if (weld is { IsActive: true }) weld.Dispose();
        for (int i = 0; i < Welds.Length; i++) _running[i] = _factory.Create(Welds[i]);
        _runtime.Run(30);
    }

    [Benchmark(OperationsPerInvoke = 1)]
    [InvocationCount(FramesPerIteration)]
    public void FrameWithFiveWelds()
    {
        _runtime.Tick(1f / 60f);
        _sink.Reset();
        SceneRenderer.Render(_scene, _sink);
    }

    /// <summary>The same frames without the draw pass: the simulation's share.</summary>
    [Benchmark(OperationsPerInvoke = 1)]
    [InvocationCount(FramesPerIteration)]
    public void FrameWithFiveWeldsNotDrawn() => _runtime.Tick(1f / 60f);

    [GlobalCleanup]
    public void Cleanup()
    {
        Console.WriteLine($"// last frame: {_sink.Sprites} particle sprites drawn");
        _runtime.Shutdown();
    }
}
