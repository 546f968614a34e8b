using System.Numerics;
using Jibworks.Background;
using Jibworks.Cameras;
using Jibworks.Core.Settings;
using Jibworks.Core.Types;
using Jibworks.Engine.Composition;
using Jibworks.Engine.Core;
using Jibworks.Engine.Hosting;
using Jibworks.Engine.Physics;
using Jibworks.Engine.Rendering;
using Jibworks.Ground;
using Jibworks.Sfx;
using Jibworks.Stage.Maps;
using Jibworks.Core.Config;

namespace Jibworks.Fx.Preview;

/// <summary>
/// A developer scene that plays every effect of the game side by side on a strip of ground, again and again, each
/// station labelled: metal, wood and paper sparks, box fragments, malfunction sparks on a strained tower, a part
/// blowing apart, a wheel spinning on dust and one on sand, the physical explosion scattering a pile of pieces, and
/// the garage's welds. Every effect comes from the real installers. Opened from the window with
/// JIBWORKS_DEV_SCENE=fx (N and B step from station to station, Space plays its effect again, Home shows them
/// all), and from tests.
/// </summary>
public static class FxPreviewScene
{
    public const string Name = "FxPreview";

    /// <summary>What JIBWORKS_DEV_SCENE is set to for this scene.</summary>
    public const string DevName = "fx";

    /// <summary>Where the stations stand along the ground, left to right.</summary>
    public static readonly string[] Stations =
    {
        "Metal sparks", "Wood sparks", "Paper sparks", "Box fragments", "Malfunction sparks",
        "Part explosion", "Wheel on dust", "Wheel on sand", "Physical explosion", "Welds",
    };

    public const float Spacing = 4.4f;

    /// <summary>The sand starts between the two wheels.</summary>
    public static float SandFrom => StationX(7) - Spacing * 0.5f;

    public static float StationX(int index) => (index - (Stations.Length - 1) * 0.5f) * Spacing;

    /// <summary>Register the scene with its own global pieces (sound on, the game's sounds and effects) and open it.</summary>
    public static void Open(GameRuntime runtime)
    {
        var global = new DiContainer(Name);
        global.BindInstance(new SettingsModel());
        global.Install(new SfxGlobalInstaller());
        global.Install(new FxsGlobalInstaler());
        global.Complete();
        runtime.Scenes.Register(Name, scene => Build(scene, global));
        runtime.Scenes.LoadNow(Name);
    }

    public static DiContainer Build(Scene scene, DiContainer global)
    {
        var camera = CameraInstaller.CreateMainCamera(scene, Color.FromHex("#20252b"));
        float half = StationX(Stations.Length - 1) + Spacing;
        var grounds = scene.Create("Grounds").Transform;
        Ground(scene, grounds, 1, "Dust", GroundType.Dust, -half, SandFrom, 0);
        Ground(scene, grounds, 2, "Sand", GroundType.Sand, SandFrom, half, 1);
        for (int i = 0; i < Stations.Length; i++) Label(scene, Stations[i], StationX(i));

        var container = SceneComposition.Compose(scene, global,
            new CameraInstaller(camera),
            new CameraMainMenuInstaller(),
            new BackgroundsInstaller(mainMenu: true),
            new SfxInstaller(),
            new FxsInstaller(),
            new FxsManufactureInstaller());

        var director = scene.Create("Director").AddComponent<FxPreviewDirector>();
        director.Set(container);
        var driver = scene.Create("PreviewCamera").AddComponent<FxPreviewCamera>();
        driver.CameraModel = container.Resolve<ICameraModel>();
        driver.Director = director;
        return container;
    }

    private static void Ground(Scene scene, Transform parent, int id, string name, GroundType type, float from, float to, int order)
    {
        Vector2[] outline = { new(from, -9f), new(to, -9f), new(to, 0f), new(from, 0f) };
        var def = new GroundDef(new MapObjectRef(id, name, "ground"), outline, type, GroundEdge.Auto, SurfaceType.Ground);
        GroundPieceBuilder.Build(scene, def, parent, order);
    }

    private static void Label(Scene scene, string text, float x)
    {
        var label = scene.Create("Label " + text).AddComponent<TextRenderer>();
        label.Transform.Position = new Vector3(x, -0.9f, 0f);
        label.Text = text;
        label.Size = 0.36f;
        label.Bold = true;
        label.Color = Color.FromHex("#fff4dc");
        label.SortingLayerName = GameSortingLayers.Foreground;
    }

    /// <summary>A prop drawn from the game's art at a world point.</summary>
    internal static SpriteRenderer Prop(Scene scene, string name, string sprite, Vector2 at, float rotation = 0f, float scale = 1f,
        string layer = "Crane")
    {
        var sr = scene.Create(name).AddComponent<SpriteRenderer>();
        sr.Sprite = SpriteRegistry.Shared.Has(sprite) ? SpriteRegistry.Shared.Get(sprite) : null;
        sr.Transform.Position = new Vector3(at, 0f);
        sr.Transform.Rotation = rotation;
        sr.Transform.LocalScale = new Vector3(scale, scale, 1f);
        sr.SortingLayerName = layer;
        return sr;
    }

    /// <summary>The layer bit of the pieces the physical explosion pushes.</summary>
    internal static int ShattersMask => 1 << GameLayers.Shatters;
}
