using BenchmarkDotNet.Attributes;
using Jibworks.Art.Catalog;
using Jibworks.App.Boot;
using Jibworks.Engine.Hosting;
using Jibworks.Engine.Rendering;
using Jibworks.Engine.Storage;

namespace Jibworks.Bench.Engine;

/// <summary>
/// One frame of an idle running scene (the main menu: canvas, buttons, camera) through the whole frame loop and
/// the draw pass into a counting sink. Target: no bytes allocated per frame.
/// </summary>
[MemoryDiagnoser]
public class IdleFrameBenchmark
{
    private GameRuntime _runtime = null!;
    private CountingDrawSink _sink = null!;
    private string _dataDir = null!;

    [GlobalSetup]
    public void Setup()
    {
        _dataDir = Path.Combine(Path.GetTempPath(), "jibworks-bench-" + Guid.NewGuid().ToString("N"));
        _runtime = new GameRuntime();
        SpriteCatalog.LoadGameSprites().RegisterInto(SpriteRegistry.Shared, AtlasDensity.Default);
        PreferenceStore.Current = new PreferenceStore(_dataDir);
        // A returning player: the bootstrap opens the main menu.
        PreferenceStore.Current.SetString("Player", "{\"_isFirstTimeRun\":false}");
        JibworksGame.Boot(_runtime, new HostOptions { DataDir = _dataDir, Headless = true });
        _runtime.Run(120);
        _sink = new CountingDrawSink();
        if (_runtime.ActiveScene?.Name != "MainMenu") throw new InvalidOperationException("main menu did not open");
    }

    [Benchmark]
    public void IdleFrame()
    {
        _runtime.Tick(1f / 60f);
        SceneRenderer.Render(_runtime.ActiveScene!, _sink);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _runtime.Shutdown();
        try { Directory.Delete(_dataDir, true); } catch (IOException) { }
    }
}
