using Jibworks.Art.Catalog;
using Jibworks.App.Boot;
using Jibworks.Core.Types;
using Jibworks.Core.Values;
using Jibworks.Engine.Composition;
using Jibworks.Engine.Hosting;
using Jibworks.Engine.Mathematics;
using Jibworks.Engine.Rendering;
using Jibworks.Engine.Serialization;
using Jibworks.Engine.Storage;
using Jibworks.Storage;

namespace Jibworks.Bench.Garage;

/// <summary>The real game booted headless with a 40-part build stored, opened on the garage.</summary>
internal sealed class GarageBench : IDisposable
{
    private readonly string _dataDir;

    /// <param name="starterCrane">Store no build, so the garage opens with the starter crane and its rope.</param>
    public GarageBench(bool open = true, bool starterCrane = false)
    {
        _dataDir = Path.Combine(Path.GetTempPath(), "jibworks-bench-garage-" + Guid.NewGuid().ToString("N"));
        Runtime = new GameRuntime();
        SpriteCatalog.LoadGameSprites().RegisterInto(SpriteRegistry.Shared, AtlasDensity.Default);
        PreferenceStore.Current = new PreferenceStore(_dataDir);
        PreferenceStore.Current.SetString("Player", "{\"_money\":100000,\"_isFirstTimeRun\":false}");
        if (!starterCrane) PreferenceStore.Current.SetString(StorageSaveLoadModel.SAVE_KEY, JsonFields.Serialize(FortyParts()));
        JibworksGame.Boot(Runtime, new HostOptions { DataDir = _dataDir, Headless = true });
        Runtime.Run(10);
        if (open) Open();
    }

    public GameRuntime Runtime { get; }

    public DiContainer Garage => GameScenes.Current!;

    public void Open()
    {
        Runtime.Scenes.LoadNow(SceneType.Manufacture.ToString());
        Runtime.Tick(1f / 60f);
    }

    /// <summary>Ten small cranes in two rows: a base, a tower on it, a boom across it and a winch beside it.</summary>
    public static DadSaveData FortyParts()
    {
        var items = new List<DadItem>();
        for (int i = 0; i < 10; i++)
        {
            int ox = 1 + i % 5 * 8, oy = 2 + i / 5 * 14;
            items.Add(Part(CranePartType.BaseWheelsStarter, ox, oy, 5, 1));
            items.Add(Part(CranePartType.Tower, ox + 2, oy + 1, 1, 6));
            items.Add(Part(CranePartType.Boom, ox, oy + 5, 5, 1));
            items.Add(Part(CranePartType.LightLiftingEngine, ox, oy + 2, 2, 1));
        }
        return new DadSaveData { Items = items.ToArray() };
    }

    private static DadItem Part(CranePartType type, int x, int y, int w, int h) =>
        new() { CranePartType = type, CellPos = new Vector2Int(x, y), Size = new Vector2Int(w, h), Id = SGuid.NewGuid() };

    public void Dispose()
    {
        Runtime.Shutdown();
        try { Directory.Delete(_dataDir, true); } catch (IOException) { }
    }
}
