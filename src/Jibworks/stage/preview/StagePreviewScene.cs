using Jibworks.Background;
using Jibworks.Cameras;
using Jibworks.Engine.Composition;
using Jibworks.Engine.Core;
using Jibworks.Engine.Hosting;
using Jibworks.Engine.Rendering;
using Jibworks.Ground;
using Jibworks.Stage.Maps;

namespace Jibworks.Stage.Preview;

/// <summary>
/// A developer scene that shows one stage map as the level will: its background set on the camera and its ground,
/// with stand-ins for everything else (see <see cref="StageMarkers"/>) and a camera driven by keys
/// (<see cref="StagePreviewCamera"/>). Opened from the window with JIBWORKS_DEV_SCENE=stage:&lt;StageType&gt;, and
/// from tests.
/// </summary>
public static class StagePreviewScene
{
    public const string Prefix = "StagePreview:";

    /// <summary>What JIBWORKS_DEV_SCENE starts with to ask for a stage preview.</summary>
    public const string DevPrefix = "stage:";

    /// <summary>
    /// Open the preview of the stage named <paramref name="stageName"/> from the assets folder. A map that does not
    /// read opens nothing: the reason is logged and the scene stays empty, as a designer fixing the map expects.
    /// </summary>
    public static bool OpenFromAssets(GameRuntime runtime, string assetsFolder, string stageName)
    {
        if (!Enum.TryParse(stageName, out Core.Types.StageType stage) || !Enum.IsDefined(stage))
        {
            Engine.Diagnostics.Log.Warning($"Stage preview: there is no stage called \"{stageName}\".");
            return false;
        }
        var sprites = new HashSet<string>(SpriteRegistry.Shared.All.Select(s => s.Name));
        try
        {
            Open(runtime, StageMapStore.InAssets(assetsFolder, sprites).Load(stage));
            return true;
        }
        catch (StageMapException e)
        {
            Engine.Diagnostics.Log.Warning($"Stage preview: {e.Message}");
            return false;
        }
    }

    /// <summary>Register the preview of <paramref name="map"/> under its own name and open it.</summary>
    public static void Open(GameRuntime runtime, StageMap map)
    {
        string name = Prefix + map.StageType;
        var global = new DiContainer("StagePreview");
        global.Complete();
        runtime.Scenes.Register(name, scene => Build(scene, global, map));
        runtime.Scenes.LoadNow(name);
    }

    public static DiContainer Build(Scene scene, DiContainer global, StageMap map)
    {
        var camera = CameraInstaller.CreateMainCamera(scene, Color.FromHex("#20252b"));
        var world = scene.Create("Stage").Transform;
        var grounds = scene.Create("Grounds", world).Transform;
        int order = 0;
        foreach (var piece in map.Ground) GroundPieceBuilder.Build(scene, piece, grounds, order++);
        StageMarkers.Build(scene, map, world);

        var container = SceneComposition.Compose(scene, global,
            new CameraInstaller(camera),
            new CameraMainMenuInstaller(),
            new InlineStageInstaller(map),
            new BackgroundsInstaller());

        var driver = scene.Create("PreviewCamera").AddComponent<StagePreviewCamera>();
        driver.CameraModel = container.Resolve<ICameraModel>();
        driver.Map = map;
        return container;
    }

    private sealed class InlineStageInstaller : Installer
    {
        private readonly StageMap _map;

        public InlineStageInstaller(StageMap map) => _map = map;

        public override void InstallBindings() => Container.BindInstance(_map);
    }
}
