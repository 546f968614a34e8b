using System.Numerics;
using Jibworks.Art.Catalog;
using Jibworks.Cargo;
using Jibworks.App.Boot;
using Jibworks.Core.Types;
using Jibworks.Core.Values;
using Jibworks.Crane;
using Jibworks.Engine.Core;
using Jibworks.Engine.Hosting;
using Jibworks.Engine.Mathematics;
using Jibworks.Engine.Rendering;
using Jibworks.Engine.Serialization;
using Jibworks.Engine.Storage;
using Jibworks.Rope;
using Jibworks.Spring;
using Jibworks.Storage;

namespace Jibworks.Bench.Level;

/// <summary>
/// The real game booted headless straight into the level on the proving ground (as <c>--stage ProvingGround</c>
/// does), with the starter crane or <see cref="HeavyBuild"/> stored and boxes added to the stage's five.
/// </summary>
internal sealed class LevelBench : IDisposable
{
    private readonly string _dataDir;

    public LevelBench(bool heavy, int boxes)
    {
        _dataDir = Path.Combine(Path.GetTempPath(), "jibworks-bench-level-" + Guid.NewGuid().ToString("N"));
        if (SpriteRegistry.Shared.Count == 0)
            SpriteCatalog.LoadGameSprites().RegisterInto(SpriteRegistry.Shared, AtlasDensity.Default);
        Runtime = new GameRuntime();
        PreferenceStore.Current = new PreferenceStore(_dataDir);
        PreferenceStore.Current.SetString("Player", "{\"_money\":100,\"_isFirstTimeRun\":false}");
        if (heavy) PreferenceStore.Current.SetString(StorageSaveLoadModel.SAVE_KEY, JsonFields.Serialize(HeavyBuild()));
        JibworksGame.Boot(Runtime, new HostOptions { DataDir = _dataDir, Headless = true, Stage = "ProvingGround" });
        for (int i = 0; i < 120 && Runtime.ActiveScene?.Name != SceneType.Construction.ToString(); i++) Runtime.Tick(1f / 60f);
        if (Runtime.ActiveScene?.Name != SceneType.Construction.ToString())
            throw new InvalidOperationException($"the level did not open ({Runtime.ActiveScene?.Name})");
        Runtime.Tick(1f / 60f);
        AddBoxes(boxes - CountOf<CargoView>());
    }

    public GameRuntime Runtime { get; }

    public Scene Scene => Runtime.ActiveScene!;

    public CraneController Crane => GameScenes.Current!.Resolve<CraneController>();

    /// <summary>Take the stage's boxes away (silently, no pieces): open track to drive on.</summary>
    public void ClearCargo()
    {
        var all = new List<CargoView>();
        Scene.FindAll(all);
        foreach (var cargo in all) cargo.Controller.Die(DeathReason.Silent);
        Runtime.Tick(1f / 60f);
    }

    public int CountOf<T>() where T : class
    {
        var all = new List<T>();
        Scene.FindAll(all);
        return all.Count;
    }

    /// <summary>Boxes in rows on the flat track behind the start, out of the crane's way.</summary>
    private void AddBoxes(int count)
    {
        var factory = GameScenes.Current!.Resolve<CargoView.Factory>();
        CargoType[] types = { CargoType.CargoTest, CargoType.Box1, CargoType.Box2, CargoType.Box3 };
        for (int i = 0; i < count; i++)
            factory.Create(new CargoInstaller.Settings(new Vector3(-26f + i % 10 * 1.6f, 0.8f + i / 10 * 1.4f, 0), types[i % types.Length]));
    }

    /// <summary>
    /// Forty parts on a ten-wide crawler: three towers with a winch at the foot of each and a boom across each top,
    /// pulleys up both sides of every tower and at the booms' ends, a rope from each winch over the pulley at its
    /// tower's top right, and twelve springs bracing the towers to the crawler and the booms.
    /// </summary>
    public static DadSaveData HeavyBuild()
    {
        var items = new List<DadItem>();
        var springs = new List<DadSpring>();
        var ropes = new List<DadRope>();
        var crawler = Part(items, CranePartType.BaseCrawler, 10, 10, 10, 1);
        for (int t = 0; t < 3; t++)
        {
            int x = 11 + t * 3;
            // The boom crosses its tower's top cell, which is how a boom holds on to a tower.
            var tower = Part(items, CranePartType.Tower, x, 11, 1, 7);
            var boom = Part(items, CranePartType.Boom, x - 1, 17, 3, 1);
            var winch = Part(items, CranePartType.LightLiftingEngine, x + 1, 11, 2, 1);
            // A pulley's bracket holds on to the part it faces: turned 0 the one on its right, 180 its left.
            for (int y = 12; y <= 16; y++) Part(items, CranePartType.RotatingWheel, x - 1, y, 1, 1);
            for (int y = 13; y <= 16; y++) Part(items, CranePartType.RotatingWheel, x + 1, y, 1, 1, angle: 180);
            var top = items[^1];
            springs.Add(Spring(new Vector2Int(x - 1, 11), crawler, new Vector2Int(x, 14), tower));
            springs.Add(Spring(new Vector2Int(x + 2, 11), crawler, new Vector2Int(x + 1, 14), tower));
            springs.Add(Spring(new Vector2Int(x - 1, 17), boom, new Vector2Int(x, 15), tower));
            springs.Add(Spring(new Vector2Int(x + 2, 17), boom, new Vector2Int(x + 1, 15), tower));
            ropes.Add(new DadRope
            {
                RopeType = RopeType.RopeStarter,
                CellPoints = new[] { new Vector2Int(x + 1, 11), top.CellPos, top.CellPos, new Vector2Int(x + 3, 13) },
                ContactSideTypes = new[] { ContactSideType.Left, ContactSideType.Top, ContactSideType.Right, ContactSideType.Left },
                PointItems = new string?[] { winch.Id.Value, top.Id.Value, top.Id.Value, "" },
                AttachToId = winch.Id,
            });
        }
        // Pulleys at both ends of the booms' row and one on the last boom make forty.
        Part(items, CranePartType.RotatingWheel, 9, 17, 1, 1);
        Part(items, CranePartType.RotatingWheel, 19, 17, 1, 1, angle: 180);
        Part(items, CranePartType.RotatingWheel, 17, 18, 1, 1, angle: 270);
        return new DadSaveData { Items = items.ToArray(), Springs = springs.ToArray(), Ropes = ropes.ToArray() };
    }

    private static DadItem Part(List<DadItem> items, CranePartType type, int x, int y, int w, int h, int angle = 0)
    {
        var item = new DadItem { CranePartType = type, CellPos = new Vector2Int(x, y), Size = new Vector2Int(w, h), Angle = angle, Id = SGuid.NewGuid() };
        items.Add(item);
        return item;
    }

    private static DadSpring Spring(Vector2Int from, DadItem a, Vector2Int to, DadItem b) => new()
    {
        SpringType = SpringType.Spring1,
        Corners = new[] { from, to },
        ConnectDadItems = new[] { a.Id, b.Id },
    };

    public void Dispose()
    {
        Runtime.Shutdown();
        try { Directory.Delete(_dataDir, true); } catch (IOException) { }
    }
}
