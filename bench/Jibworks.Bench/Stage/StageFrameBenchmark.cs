using BenchmarkDotNet.Attributes;
using Jibworks.Art;
using Jibworks.Art.Catalog;
using Jibworks.Core.Types;
using Jibworks.Engine.Hosting;
using Jibworks.Engine.Input;
using Jibworks.Engine.Rendering;
using Jibworks.Stage.Preview;

namespace Jibworks.Bench.Stage;

/// <summary>
/// One frame of the longest stage's preview while the camera pans across it: the frame loop alone (the anchor),
/// and the frame loop with the draw calls of its ground chunks, strips, decor and background layers into a
/// counting sink. The allocation column must stay at zero.
/// </summary>
[MemoryDiagnoser]
public class StageFrameBenchmark
{
    private GameRuntime _runtime = null!;
    private readonly CountingDrawSink _sink = new();

    [GlobalSetup]
    public void Setup()
    {
        Screen.Width = 1280;
        Screen.Height = 720;
        SpriteCatalog.LoadGameSprites().RegisterInto(SpriteRegistry.Shared, AtlasDensity.Default);
        _runtime = new GameRuntime();
        if (!StagePreviewScene.OpenFromAssets(_runtime, AssetLocator.AssetsFolder(), nameof(StageType.UpsAndDowns)))
            throw new InvalidOperationException("the stage did not open");
        _runtime.RawInput.SetKey(Key.Right, true);
        for (int i = 0; i < 30; i++) TickAndDraw();
    }

    [GlobalCleanup]
    public void Cleanup() => _runtime.Shutdown();

    [Benchmark(Baseline = true)]
    public void TickOnly() => _runtime.Tick(1f / 60f);

    [Benchmark]
    public void TickAndDraw()
    {
        _runtime.Tick(1f / 60f);
        _sink.Reset();
        SceneRenderer.Render(_runtime.ActiveScene, _sink);
    }
}
