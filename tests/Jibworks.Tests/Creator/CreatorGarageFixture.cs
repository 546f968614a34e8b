/*
 * Builds a running garage scene for tests and gives them short ways to reach its parts, tap its
 * screen and read what came of it. The constructor fills the store and the player, registers the
 * scene's composition under a name, loads it and ticks one frame, so a test starts on a live
 * scene. Get resolves from the container set during that load, and the typed properties, Part, At
 * and Place all go through it. The tap helpers turn cells or vertices into screen points and feed
 * them to the raw input. Dispose shuts the runtime down.
 */
using System.Numerics;
using Jibworks.Core.Installers;
using Jibworks.Core.Scenes;
using Jibworks.Core.Types;
using Jibworks.Creator;
using Jibworks.Dad;
using Jibworks.Engine.Composition;
using Jibworks.Engine.Core;
using Jibworks.Engine.Hosting;
using Jibworks.Engine.Mathematics;
using Jibworks.Error;
using Jibworks.Grid;
using Jibworks.Hook;
using Jibworks.Manufacture;
using Jibworks.Player;
using Jibworks.Rope;
using Jibworks.Spring;
using Jibworks.Storage;
using Jibworks.Tests.Composition;
using Jibworks.Tests.Manufacture;
using Jibworks.Ui;
using Jibworks.Tests.Harness;

namespace Jibworks.Tests.Creator;

/// <summary>
/// The garage composed headless with the game's own installers plus the rope and spring ones, a memory build store, a
/// player with money and a recorder of the messages shown. Opens with the stored build (the starter crane
/// when nothing is stored).
/// </summary>
internal sealed class CreatorGarageFixture : IDisposable
{
    /// <summary>
    /// The build and the money are set before the scene loads, so both are in place when the
    /// composition binds the store and the player.
    /// </summary>
    public CreatorGarageFixture(float money = 1000f, string? storedJson = null, bool withUi = false)
    {
        // By default the starter crane's parts only: the tests lay or load its ropes and springs themselves.
        Store.Json = storedJson ?? StarterPartsOnly();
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
                // Without the interface the scene type is bound directly; with it the type is
                // handed to ScenesInstaller above instead.
                if (!withUi) c.BindInstance(new SceneSettings(SceneType.Manufacture));
                c.BindInstance(Player);
                c.BindInstance(Errors);
                if (!withUi) c.Bind<UiObserver>().AsSingle();
                // Loading and saving share one store, so a test can read back from Store what the
                // garage has just saved.
                c.Bind<IStorageLoadModel>().FromInstance(Store);
                c.Bind<IStorageSaveModel>().FromInstance(Store);
            }));
            installers.Add(new CameraInstaller(camera));
            var garage = ManufactureSceneInstallers.Create();
            // The creators' installers go in ahead of the garage's last one, which keeps its place
            // at the end: garage A, B, C with creators R, S gives A, B, R, S, C.
            installers.AddRange(garage[..^1]);
            installers.AddRange(CreatorsManufactureInstallers.Create());
            installers.Add(garage[^1]);
            Container = SceneComposition.Compose(scene, global, installers.ToArray());
        });
        // Container is null until this load runs the composition above, so Get cannot be used
        // before it.
        Scene = Runtime.Scenes.LoadNow("Manufacture");
        // Attached after the load, so Messages holds what is shown from the first tick on, not
        // what was raised while composing.
        Errors.OnSetError += (_, text) => Messages.Add(text);
        Runtime.Tick(1 / 60f);
    }

    public GameRuntime Runtime { get; }
    public Scene Scene { get; }
    public DiContainer Container { get; private set; } = null!;
    public MemoryBuildStore Store { get; } = new();
    public PlayerModel Player { get; } = new();
    public GlobalErrorsModel Errors { get; } = new();
    public List<string> Messages { get; } = new();

    public T Get<T>() => Container.Resolve<T>();

    /// <summary>
    /// Takes the default build and empties its springs and ropes before serialising it, so the
    /// parts stand where they do in the starter crane with nothing attached.
    /// </summary>
    private static string StarterPartsOnly()
    {
        var data = StorageSaveLoadModel.Default();
        data.Springs = Array.Empty<DadSpring>();
        data.Ropes = Array.Empty<DadRope>();
        return Jibworks.Engine.Serialization.JsonFields.Serialize(data);
    }

    public DadItemsRepository Items => Get<DadItemsRepository>();
    public GridModel Grid => Get<GridModel>();
    public RopeCreatorController Creator => Get<RopeCreatorController>();
    public RopeRepository Ropes => Get<RopeRepository>();
    public SpringCreatorController SpringCreator => Get<SpringCreatorController>();
    public SpringSketchRepository Springs => Get<SpringSketchRepository>();
    public Jibworks.Cameras.ICameraModel CameraModel => Get<Jibworks.Cameras.ICameraModel>();

    /// <summary>
    /// The index counts only parts of the given type, in repository order; it throws when there are
    /// too few.
    /// </summary>
    public DadItemController Part(CranePartType type, int index = 0) => Items.Items.Where(i => i.CranePartType == type).ElementAt(index);

    /// <summary>
    /// Compares the part's own CellPos, so a wide part is not found by the other cells it covers.
    /// Throws unless exactly one part matches.
    /// </summary>
    public DadItemController At(int x, int y) => Items.Items.Single(i => i.PosModel.CellPos == new Vector2Int(x, y));

    /// <summary>A part put straight onto the grid as the loader does: no money, no drag.</summary>
    public DadItemController Place(CranePartType type, int x, int y, int angle = 0, bool mirrored = false)
    {
        var template = Get<DadItemsStaticRepository>().GetTemplate(type)!;
        var record = DadItem.SupplementOrigin(new DadItem { CranePartType = type, Angle = angle, IsMirrored = mirrored }, template);
        var item = Get<DadItemView.Factory>().Create(new DadItemInstaller.Settings(record))!;
        // Cell and size are set first, so the observer receives an item that already knows which
        // cells it covers.
        item.PosModel.SetCellPos(new Vector2Int(x, y));
        item.SizeModel.SetSize(record.Size);
        Get<DadItemObserver>().Place(item);
        return item;
    }

    public Vector3 ScreenOfCell(Vector2Int cell) => CameraModel.Camera.WorldToScreenPoint(Grid.GetCellWorldCenter(cell));

    /// <summary>Down, one frame, up, one frame: a tap as the automation's "tap" makes it.</summary>
    public void Tap(Vector3 screen)
    {
        // Press and release each get a tick of their own; set within one frame, the press would be
        // overwritten before the input was read.
        Runtime.RawInput.PointerPosition = new Vector2(screen.X, screen.Y);
        Runtime.RawInput.PointerDown = true;
        Runtime.Tick(1 / 60f);
        Runtime.RawInput.PointerDown = false;
        Runtime.Tick(1 / 60f);
    }

    public void TapCell(int x, int y) => Tap(ScreenOfCell(new Vector2Int(x, y)));

    /// <summary>A tap on a grid vertex (where spring markers sit).</summary>
    public void TapVertex(int x, int y) => Tap(CameraModel.Camera.WorldToScreenPoint(Grid.GetWorldPos(new Vector2Int(x, y))));

    public void Dispose() => Runtime.Shutdown();
}
