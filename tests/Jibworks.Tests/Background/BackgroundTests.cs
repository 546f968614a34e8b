/*
 * Checks how menu backgrounds are made, how they follow the camera and how their layers scroll.
 * Most tests build a BgScene, which composes a real scene from the camera installers plus either
 * the main menu's background installer or a bare factory. They then move the camera or a layer and
 * read transforms and texture offsets back. The last test needs no scene: it goes through the
 * background sets and compares them with the sprite catalogue and the sorting layer.
 */
using System.Numerics;
using Jibworks.Art.Catalog;
using Jibworks.Background;
using Jibworks.Cameras;
using Jibworks.Engine.Composition;
using Jibworks.Engine.Core;
using Jibworks.Engine.Diagnostics;
using Jibworks.Engine.Hosting;
using Jibworks.Engine.Rendering;
using Jibworks.Tests.Harness;
using Jibworks.Core.Config;

namespace Jibworks.Tests.Background;

public class BackgroundTests
{
    /// <summary>A scene with a camera, its model and the backgrounds of the main menu (or none made yet).</summary>
    private sealed class BgScene : IDisposable
    {
        /// <summary>
        /// Scene and Container are filled by the callback given to Register, which LoadNow runs
        /// before it returns; until then both are null. The camera is created first because
        /// CameraInstaller takes it as an argument.
        /// </summary>
        public BgScene(bool mainMenu = true)
        {
            Runtime = TestRuntime.Create();
            var global = new DiContainer("Global");
            global.Complete();
            Runtime.Scenes.Register("Bg", scene =>
            {
                Scene = scene;
                var camera = CameraInstaller.CreateMainCamera(scene, Color.Black);
                var installers = new List<Installer> { new CameraInstaller(camera), new CameraMainMenuInstaller() };
                if (mainMenu) installers.Add(new BackgroundsInstaller(mainMenu: true));
                else installers.Add(new InlineBackgrounds());
                Container = SceneComposition.Compose(scene, global, installers.ToArray());
            });
            Runtime.Scenes.LoadNow("Bg");
        }

        public GameRuntime Runtime { get; }
        public Scene Scene { get; private set; } = null!;
        public DiContainer Container { get; private set; } = null!;
        /// <summary>
        /// Resolved from the container, so it can be read only once the scene has been loaded.
        /// </summary>
        public ICameraModel Camera => Container.Resolve<ICameraModel>();

        public void Dispose() => Runtime.Shutdown();

        // The factory and its templates without a creator, so a test can ask for any type.
        private sealed class InlineBackgrounds : Installer
        {
            /// <summary>
            /// Each prefab of the repository is added under its own BgType, and that key is what
            /// BgView.Factory looks up from the settings. A type that no prefab carries has no
            /// entry, which is the case the test for a missing template asks for.
            /// </summary>
            public override void InstallBindings()
            {
                var repository = new BgStaticRepository();
                Container.BindInstance(repository);
                var units = Container.BindKeyedFactory<BgType, BgView.Settings, BgView>().WithInstaller<BgInstaller>();
                foreach (var prefab in repository.Prefabs) units.Add(prefab.View.BgType, prefab);
                Container.Bind<BgView.Factory>().AsSingle();
            }
        }
    }

    /// <summary>
    /// The scale is the zoom divided by 7: the scene starts at 1, and a zoom of 12 gives 12 / 7,
    /// about 1.714, so the picture grows with the view. Position needs no such step, since the
    /// background is a child of the camera's transform. Only X and Y are compared; the depth is
    /// left open.
    /// </summary>
    [Fact]
    public void The_main_menu_hangs_its_set_on_the_camera_and_scales_it_with_the_zoom()
    {
        using var bg = new BgScene();
        var view = bg.Container.Resolve<BgMainMenuCreatorController>().Background!;
        Assert.Equal(BgType.Industrial, view.BgType);
        Assert.Same(bg.Camera.Camera.Transform, view.Transform.Parent);
        Assert.Equal(Vector2.Zero, new Vector2(view.Transform.LocalPosition.X, view.Transform.LocalPosition.Y));
        Assert.Equal(1f, view.Transform.LocalScale.X, 5);

        bg.Camera.SetZoom(12);
        Assert.Equal(12f / 7f, view.Transform.LocalScale.X, 5);
        // Moving the camera carries the background along, centred on the view.
        bg.Camera.SetPosition(new Vector3(40, -3, 0));
        Assert.Equal(new Vector2(40, -3), new Vector2(view.Transform.Position.X, view.Transform.Position.Y));
    }

    [Fact]
    public void A_type_without_a_template_makes_no_background_and_says_so()
    {
        using var bg = new BgScene(mainMenu: false);
        // C# lets any number be cast to an enum, so 99 reaches the factory as a type without a
        // template. The result is null, and callers have to expect that.
        var made = bg.Container.Resolve<BgView.Factory>().Create(new BgView.Settings { BgType = (BgType)99 });
        Assert.Null(made);
        Assert.Contains(TestLog.Lines, l => l.Level == LogLevel.Warning && l.Text == $"Can't find 99 in {nameof(BgStaticRepository)}!!!");
    }

    /// <summary>
    /// The offset is position / scale / Paralax, on each axis. In the second case the layer stands
    /// at x = 5 with scale 0.5, so 5 / 0.5 / 2 = 5; with a Paralax of 4 it is 2.5. InverseY flips
    /// the sign of Y alone, and FreezeY wins over it and gives 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, false, false, 2f, 0f, 0f)]
    [InlineData(10f, 4f, false, false, 2f, 5f, 2f)]
    [InlineData(10f, 4f, true, false, 2f, 5f, -2f)]
    [InlineData(10f, 4f, true, true, 4f, 2.5f, 0f)]
    public void A_layer_scrolls_by_its_place_over_its_scale_and_divisor(float x, float y, bool inverseY, bool freezeY, float paralax, float expectX, float expectY)
    {
        using var bg = new BgScene(mainMenu: false);
        var layer = bg.Scene.Create("Layer").AddComponent(new ParalaxView { Paralax = paralax, InverseY = inverseY, FreezeY = freezeY });
        layer.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1);
        layer.Transform.Position = new Vector3(x / 2, y / 2, 0);
        // Halved place at half scale: the offsets read as if the layer stood at (x, y) at scale 1.
        var offset = layer.TextureOffset();
        Assert.Equal(expectX, offset.X, 4);
        Assert.Equal(expectY, offset.Y, 4);
    }

    /// <summary>
    /// One second at a ConstSpeed of 0.1 drifts 0.1, and the divisor Paralax = 2 applies to the
    /// drift as well, which leaves 0.05. The offset is compared with its value before the run, so
    /// the starting offset doesn't matter.
    /// </summary>
    [Fact]
    public void A_drifting_layer_moves_its_picture_while_the_camera_stands_still()
    {
        using var bg = new BgScene(mainMenu: false);
        var layer = bg.Scene.Create("Clouds").AddComponent(new ParalaxView { Paralax = 2f, ConstSpeed = new Vector2(0.1f, 0) });
        float before = layer.TextureOffset().X;
        bg.Runtime.RunFor(1f, 1f / 60f);
        Assert.Equal(0.1f / 2f, layer.TextureOffset().X - before, 3);
    }

    [Fact]
    public void Land_layers_follow_the_horizon_within_their_range()
    {
        using var bg = new BgScene();
        var view = bg.Container.Resolve<BgMainMenuCreatorController>().Background!;
        var horizon = view.SceneObject.GetComponent<HorizonView>()!;
        // The land shifts against the camera by a sixth of its height: 6 up gives -1 and 6 down
        // gives 1. At 600 that would be -100, so the shift stops at -Range instead.
        foreach (var (cameraY, expected) in new[] { (0f, 0f), (6f, -1f), (-6f, 1f), (600f, -horizon.Range) })
        {
            bg.Camera.SetPosition(new Vector3(0, cameraY, 0));
            // Called directly so that the new camera position takes effect without running a
            // frame.
            horizon.Apply();
            Assert.Equal(expected, horizon.Land!.LocalPosition.Y, 4);
        }
    }

    [Fact]
    public void Every_set_names_only_sprites_the_art_has_and_draws_behind_the_world()
    {
        var names = SpriteCatalog.LoadGameSprites().Sources.Select(s => s.Name).ToHashSet();
        // The sprites are registered before the loop because BgTemplates.Build gets this registry
        // for the sets it builds.
        var registry = new SpriteRegistry();
        SpriteCatalog.LoadGameSprites().RegisterInto(registry, AtlasDensity.Default);
        foreach (var type in BgSets.All)
        {
            var layers = BgSets.Layers(type);
            Assert.Contains(layers, l => l.Kind == BgLayerKind.Sky);
            Assert.All(layers, l => Assert.Contains(l.Sprite, names));
            var root = BgTemplates.Build(type, registry);
            var renderers = new List<Renderer>();
            // Inactive children are included, so a layer that starts hidden is held to the same
            // sorting layer.
            root.GetComponentsInChildren(renderers, includeInactive: true);
            Assert.All(renderers, r => Assert.Equal(GameSortingLayers.Background, r.SortingLayerName));
        }
        // Exactly one BgType value may lack a set. Adding a type to the enum without adding it to
        // BgSets.All fails here.
        Assert.Equal(Enum.GetValues<BgType>().Length - 1, BgSets.All.Length);
    }
}
