using BenchmarkDotNet.Attributes;
using Jibworks.Art.Atlas;
using Jibworks.Art.Catalog;
using Jibworks.Engine.Rendering;

namespace Jibworks.Bench.Art;

/// <summary>
/// Start-up cost of the sprites: the catalog alone (what headless runs pay), a full rasterise-and-pack,
/// and a start that finds the pages in the cache.
/// </summary>
[MemoryDiagnoser]
public class AtlasBuildBenchmark
{
    private SpriteCatalog _catalog = null!;
    private string _cache = null!;

    [GlobalSetup]
    public void Setup()
    {
        _catalog = SpriteCatalog.LoadGameSprites();
        _cache = Directory.CreateTempSubdirectory("jibworks-bench-atlas-").FullName;
        new AtlasBuilder(_catalog, new AtlasOptions { CacheFolder = _cache }).Build(new SpriteRegistry());
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(_cache, recursive: true);

    [Benchmark]
    public int CatalogOnly()
    {
        var registry = new SpriteRegistry();
        SpriteCatalog.LoadGameSprites().RegisterInto(registry, AtlasDensity.Default);
        return registry.Count;
    }

    [Benchmark]
    public int RasteriseAndPack() => new AtlasBuilder(_catalog).Draw().PageCount;

    [Benchmark]
    public int FromCache() => new AtlasBuilder(_catalog, new AtlasOptions { CacheFolder = _cache }).Build(new SpriteRegistry()).PageCount;
}
