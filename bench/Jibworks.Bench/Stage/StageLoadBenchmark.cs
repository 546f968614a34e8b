/*
 * Times the stages of opening one large map separately, so a slow load can be traced to parsing,
 * map reading, ground cutting or scene opening. Setup does the shared work once: it registers the
 * sprites, reads the file into memory and loads a finished map. ParseJsonOnly, ReadMap and
 * OpenPreviewToFirstFrame start from the bytes, while CutGround starts from the finished map and
 * so leaves parsing out.
 */
using System.Text.Json;
using BenchmarkDotNet.Attributes;
using Jibworks.Art;
using Jibworks.Art.Catalog;
using Jibworks.Core.Types;
using Jibworks.Engine.Hosting;
using Jibworks.Engine.Rendering;
using Jibworks.Engine.Rendering.Meshes;
using Jibworks.Ground;
using Jibworks.Stage.Maps;
using Jibworks.Stage.Preview;

namespace Jibworks.Bench.Stage;

/// <summary>
/// Loading the longest stage (Ups and Downs): parsing its JSON alone (the anchor), reading and checking the whole
/// map, cutting every ground piece into its fill meshes and surface strips, and opening its preview (ground,
/// background, stand-ins) to the first frame.
/// </summary>
[MemoryDiagnoser]
public class StageLoadBenchmark
{
    private string _path = null!;
    private byte[] _json = null!;
    private HashSet<string> _sprites = null!;
    private StageMap _map = null!;
    private string _assets = null!;

    [GlobalSetup]
    public void Setup()
    {
        _assets = AssetLocator.AssetsFolder();
        var catalog = SpriteCatalog.LoadGameSprites();
        catalog.RegisterInto(SpriteRegistry.Shared, AtlasDensity.Default);
        // The reader takes the known sprite names along with the map's bytes, so the same set
        // serves the store here and both benchmarks that parse.
        _sprites = catalog.Sources.Select(s => s.Name).ToHashSet();
        var store = StageMapStore.InAssets(_assets, _sprites);
        _path = store.PathOf(StageType.UpsAndDowns);
        // Held in memory so that the parsing benchmarks do not time this file read.
        _json = File.ReadAllBytes(_path);
        _map = store.Load(StageType.UpsAndDowns);
    }

    [Benchmark(Baseline = true)]
    public int ParseJsonOnly()
    {
        using var doc = JsonDocument.Parse(_json);
        return doc.RootElement.GetProperty("layers").GetArrayLength();
    }

    [Benchmark]
    public StageMap ReadMap() => StageMapReader.Parse("UpsAndDowns.tmj", _json, _sprites);

    [Benchmark]
    public int CutGround()
    {
        // The total mixes mesh triangles with the lengths of the surface runs. It serves only as a
        // returned result that depends on all the work, which keeps the JIT from dropping any of
        // it.
        int triangles = 0;
        foreach (var piece in _map.Ground)
        {
            var look = GroundLook.For(piece.GroundType, piece.Edge);
            var shading = new GroundShading(piece.Outline, look);
            foreach (var mesh in TiledPolygonMesh.Build(piece.Outline, new TiledPolygonMesh.Layout(look.TileSize, 2, 8), shading.ColorAt))
                triangles += mesh.TriangleCount;
            foreach (var run in GroundSurface.TopRuns(piece.Outline)) triangles += run.Length;
        }
        return triangles;
    }

    /// <summary>
    /// Parsing is part of this figure, so subtract ReadMap to see the cost of the scene alone. Each
    /// call makes its own runtime and shuts it down, and that is timed too.
    /// </summary>
    [Benchmark]
    public void OpenPreviewToFirstFrame()
    {
        var runtime = new GameRuntime();
        StagePreviewScene.Open(runtime, StageMapReader.Parse("UpsAndDowns.tmj", _json, _sprites));
        runtime.Run(1, 1f / 60f);
        runtime.Shutdown();
    }
}
