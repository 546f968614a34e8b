using System.Numerics;
using Jibworks.Cameras;
using Jibworks.Contact;
using Jibworks.App.Installers;
using Jibworks.Core.Scenes;
using Jibworks.Core.Types;
using Jibworks.Creator;
using Jibworks.Dad;
using Jibworks.Engine.Composition;
using Jibworks.Engine.Core;
using Jibworks.Engine.Hosting;
using Jibworks.Engine.Mathematics;
using Jibworks.Engine.Serialization;
using Jibworks.Error;
using Jibworks.Grid;
using Jibworks.Manufacture;
using Jibworks.Player;
using Jibworks.Rope;
using Jibworks.Spring;
using Jibworks.Storage;
using Jibworks.Tests.Composition;
using Jibworks.Ui;

namespace Jibworks.Tests.Harness;

/// <summary>
/// The garage composed headless from the game's own list of garage installers, with a memory build store, a player
/// with money and a recorder of the messages shown to the player.
/// </summary>
internal sealed class GarageFixture : IDisposable
{
    public const string EmptyBuild = """{"Items":[],"Springs":[],"Ropes":[]}""";

    /// <summary>The starter crane's parts without its rope and springs, for tests that lay or load those themselves.</summary>
    public static readonly string StarterPartsOnly = StarterParts();

    /// <param name="storedJson">The stored build; null stores nothing, so the garage opens with the starter crane.</param>
    /// <param name="openStoredBuild">False leaves out the opening load (and the check on leaving).</param>
    /// <param name="withUi">The scene's panel registry, scene flow and frame controller, as the game composes them.</param>
    public GarageFixture(float money = 1000f, string? storedJson = EmptyBuild, bool openStoredBuild = true, bool withUi = false)
    {
        Store.Json = storedJson;
        Player.AddMoney(money);
        Runtime = TestRuntime.Create();
        Runtime.Scenes.Register("Manufacture", scene =>
        {
            var camera = CameraInstaller.CreateMainCamera(scene, Jibworks.Engine.Rendering.Color.White);
            var global = new DiContainer();
            var installers = new List<Installer>();
            if (withUi)
            {
                global.BindInstance(Runtime);
                global.BindInstance(Runtime.Scenes);
                global.BindInstance(new UiStaticRepository(Jibworks.Ui.Templates.UiTemplates.All));
                installers.Add(new ScenesInstaller(SceneType.Manufacture));
                installers.Add(new UiInstaller(Jibworks.Ui.Kit.UiKit.MainCanvas(scene)));
                installers.Add(new GameFrameInstaller());
            }
            installers.Add(new InlineInstaller(c =>
            {
                if (!withUi) c.BindInstance(new SceneSettings(SceneType.Manufacture));
                c.BindInstance(Player);
                c.BindInstance(Errors);
                if (!withUi) c.Bind<UiObserver>().AsSingle();
                c.Bind<IStorageLoadModel>().FromInstance(Store);
                c.Bind<IStorageSaveModel>().FromInstance(Store);
                c.Bind<Jibworks.Manufacture.Library.IBuildLibraryStore>().FromInstance(Library);
            }));
            installers.Add(new CameraInstaller(camera));
            installers.AddRange(ManufactureSceneInstallers.Create(openStoredBuild: openStoredBuild));
            Container = SceneComposition.Compose(scene, global, installers.ToArray());
        });
        Scene = Runtime.Scenes.LoadNow("Manufacture");
        Errors.OnSetError += (_, text) => Messages.Add(text);
        Runtime.Tick(1 / 60f);
    }

    public GameRuntime Runtime { get; }
    public Scene Scene { get; }
    public DiContainer Container { get; private set; } = null!;
    public MemoryBuildStore Store { get; } = new();
    public Jibworks.Manufacture.Library.MemoryBuildLibraryStore Library { get; } = new();
    public PlayerModel Player { get; } = new();
    public GlobalErrorsModel Errors { get; } = new();
    public List<string> Messages { get; } = new();

    public T Get<T>() => Container.Resolve<T>();

    public DadModel Dad => Get<DadModel>();
    public DadItemsRepository Items => Get<DadItemsRepository>();
    public GridCellRepository Cells => Get<GridCellRepository>();
    public GridModel Grid => Get<GridModel>();
    public Jibworks.Cameras.ICameraModel CameraModel => Get<Jibworks.Cameras.ICameraModel>();
    public RopeCreatorController Creator => Get<RopeCreatorController>();
    public RopeRepository Ropes => Get<RopeRepository>();
    public SpringCreatorController SpringCreator => Get<SpringCreatorController>();
    public SpringSketchRepository Springs => Get<SpringSketchRepository>();

    private static string StarterParts()
    {
        var data = StorageSaveLoadModel.Default();
        data.Springs = Array.Empty<DadSpring>();
        data.Ropes = Array.Empty<DadRope>();
        return JsonFields.Serialize(data);
    }

    /// <summary>A part put straight onto the grid as the loader does: no money, no drag.</summary>
    public DadItemController Place(CranePartType type, int x, int y, Vector2Int? size = null, int angle = 0, bool mirrored = false)
    {
        var template = Get<DadItemsStaticRepository>().GetTemplate(type)!;
        var record = DadItem.SupplementOrigin(new DadItem { CranePartType = type, Angle = angle, IsMirrored = mirrored }, template);
        if (size != null) record.Size = size.Value;
        var item = Get<DadItemView.Factory>().Create(new DadItemInstaller.Settings(record))!;
        item.PosModel.SetCellPos(new Vector2Int(x, y));
        item.SizeModel.SetSize(record.Size);
        Get<DadItemObserver>().Place(item);
        return item;
    }

    /// <summary>The <paramref name="index"/>-th live part of that type, in the order they were made.</summary>
    public DadItemController Part(CranePartType type, int index = 0) => Items.Items.Where(i => i.CranePartType == type).ElementAt(index);

    public DadItemController At(int x, int y) => Items.Items.Single(i => i.PosModel.CellPos == new Vector2Int(x, y));

    /// <summary>Screen pixels of a world point under the garage camera.</summary>
    public Vector3 Screen(Vector3 world) => CameraModel.Camera.WorldToScreenPoint(world);

    /// <summary>The screen point that drags a part of <paramref name="size"/> to <paramref name="cell"/>.</summary>
    public Vector3 ScreenForCell(Vector2Int cell, Vector2Int size) => Screen(Grid.GetWorldBoxCenterPos(cell, size));

    public Vector3 ScreenOfCell(Vector2Int cell) => Screen(Grid.GetCellWorldCenter(cell));

    public void PointerDown(Vector3 screen)
    {
        Runtime.RawInput.PointerPosition = new Vector2(screen.X, screen.Y);
        Runtime.RawInput.PointerDown = true;
        Runtime.Tick(1 / 60f);
    }

    public void PointerMove(Vector3 screen, int frames = 1)
    {
        var from = Runtime.RawInput.PointerPosition;
        var to = new Vector2(screen.X, screen.Y);
        for (int i = 1; i <= frames; i++)
        {
            Runtime.RawInput.PointerPosition = Vector2.Lerp(from, to, i / (float)frames);
            Runtime.Tick(1 / 60f);
        }
    }

    public void PointerUp()
    {
        Runtime.RawInput.PointerDown = false;
        Runtime.Tick(1 / 60f);
    }

    /// <summary>Down, one frame, up, one frame: a tap as the automation's "tap" makes it.</summary>
    public void Tap(Vector3 screen)
    {
        PointerDown(screen);
        PointerUp();
    }

    public void TapCell(int x, int y) => Tap(ScreenOfCell(new Vector2Int(x, y)));

    /// <summary>A tap on a grid vertex (where spring markers sit).</summary>
    public void TapVertex(int x, int y) => Tap(Screen(Grid.GetWorldPos(new Vector2Int(x, y))));

    /// <summary>Every contact of the garage as "owner cell desc" lines, sorted, for comparing whole sets.</summary>
    public List<string> ContactLines()
    {
        var lines = new List<string>();
        foreach (var item in Items.Items)
        {
            var contacts = item.GetController<ContactItemController>();
            if (contacts == null) continue;
            contacts.Go(c => lines.Add($"{item.CranePartType} {c.Model.CellPos} {c.Model.ContactDesc}"));
        }
        lines.Sort(StringComparer.Ordinal);
        return lines;
    }

    public void Dispose() => Runtime.Shutdown();
}
