/*
 * Composes the manufacture scene on a headless runtime and gives tests handles to drive and
 * inspect it. The constructor registers a composition callback, and LoadNow runs it, filling
 * Container, from which Get and the properties built on it resolve. The pointer methods write raw
 * input and then tick, while Place bypasses input and sets a part on the grid directly. Store,
 * Player and Errors are bound as instances, so a test and the scene share the same objects.
 */
using System.Numerics;
using Jibworks.Contact;
using Jibworks.Core.Config;
using Jibworks.Core.Installers;
using Jibworks.Core.Scenes;
using Jibworks.Core.Types;
using Jibworks.Dad;
using Jibworks.Engine.Composition;
using Jibworks.Engine.Core;
using Jibworks.Engine.Hosting;
using Jibworks.Engine.Input;
using Jibworks.Engine.Mathematics;
using Jibworks.Error;
using Jibworks.Grid;
using Jibworks.Manufacture;
using Jibworks.Player;
using Jibworks.Storage;
using Jibworks.Tests.Composition;
using Jibworks.Ui;
using Jibworks.Tests.Harness;

namespace Jibworks.Tests.Manufacture;

/// <summary>
/// A garage composed headless with the game's own installers: a memory build store, a player with money and
/// a recorder of the messages shown to the player. Without a stored build it opens with the starter crane.
/// </summary>
internal sealed class GarageFixture : IDisposable
{
    public const string EmptyBuild = """{"Items":[],"Springs":[],"Ropes":[]}""";

    public GarageFixture(float money = 1000f, string? storedJson = EmptyBuild, bool loadOnOpen = true)
    {
        // Seeded before the scene is loaded, since the composition callback binds these same two
        // objects and opening reads the build from the store.
        Store.Json = storedJson;
        Player.AddMoney(money);
        Runtime = TestRuntime.Create();
        Runtime.Scenes.Register("Manufacture", scene =>
        {
            var camera = CameraInstaller.CreateMainCamera(scene, Jibworks.Engine.Rendering.Color.White);
            var installers = new List<Installer>
            {
                new InlineInstaller(c =>
                {
                    c.BindInstance(new SceneSettings(SceneType.Manufacture));
                    c.BindInstance(Player);
                    c.BindInstance(Errors);
                    c.Bind<UiObserver>().AsSingle();
                    c.Bind<IStorageLoadModel>().FromInstance(Store);
                    // One store serves both interfaces, so a save in a test is what the next load
                    // reads.
                    c.Bind<IStorageSaveModel>().FromInstance(Store);
                }),
                new CameraInstaller(camera),
            };
            var garage = ManufactureSceneInstallers.Create();
            // The range drops the final installer when loading on open is not wanted, so this
            // depends on the opening loader staying last in what Create returns.
            installers.AddRange(loadOnOpen ? garage : garage[..^1]);
            Container = SceneComposition.Compose(scene, new DiContainer(), installers.ToArray());
        });
        Scene = Runtime.Scenes.LoadNow("Manufacture");
        // Subscribed after the load, so errors raised while the scene is loading are not in
        // Messages, but those from the first tick are.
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

    public DadModel Dad => Get<DadModel>();
    public DadItemsRepository Items => Get<DadItemsRepository>();
    public GridCellRepository Cells => Get<GridCellRepository>();
    public GridModel Grid => Get<GridModel>();
    public Jibworks.Cameras.ICameraModel CameraModel => Get<Jibworks.Cameras.ICameraModel>();

    /// <summary>A part put straight onto the grid as the loader does: no money, no drag.</summary>
    public DadItemController Place(CranePartType type, int x, int y, Vector2Int? size = null, int angle = 0, bool mirrored = false)
    {
        var template = Get<DadItemsStaticRepository>().GetTemplate(type)!;
        var record = DadItem.SupplementOrigin(new DadItem { CranePartType = type, Angle = angle, IsMirrored = mirrored }, template);
        // Applied after SupplementOrigin, so an explicit size replaces whatever size the record
        // has by then; null keeps that one.
        if (size != null) record.Size = size.Value;
        var item = Get<DadItemView.Factory>().Create(new DadItemInstaller.Settings(record))!;
        item.PosModel.SetCellPos(new Vector2Int(x, y));
        item.SizeModel.SetSize(record.Size);
        return item;
    }

    public DadItemController Part(CranePartType type) => Items.Get(type)!;

    /// <summary>Screen pixels of a world point under the garage camera.</summary>
    public Vector3 Screen(Vector3 world) => CameraModel.Camera.WorldToScreenPoint(world);

    /// <summary>The screen point that drags a part of <paramref name="size"/> to <paramref name="cell"/>.</summary>
    public Vector3 ScreenForCell(Vector2Int cell, Vector2Int size) => Screen(Grid.GetWorldBoxCenterPos(cell, size));

    public void PointerDown(Vector3 screen)
    {
        Runtime.RawInput.PointerPosition = new Vector2(screen.X, screen.Y);
        Runtime.RawInput.PointerDown = true;
        Runtime.Tick(1 / 60f);
    }

    public void PointerMove(Vector3 screen, int frames = 1)
    {
        // The start is read once, before the loop overwrites it. Moving from x 0 to 100 in 4
        // frames gives 25, 50, 75 and 100, with a tick at each; the cast avoids integer division,
        // which would hold the pointer still until the last frame. With frames at 0 nothing moves
        // and no tick runs.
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
        // Ordinal order does not depend on the culture and matches the sort in
        // GarageRobustnessTests.FreshContacts, whose list is compared with this one entry by
        // entry.
        lines.Sort(StringComparer.Ordinal);
        return lines;
    }

    public void Dispose() => Runtime.Shutdown();
}
