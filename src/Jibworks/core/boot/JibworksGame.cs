using System.Runtime.CompilerServices;
using Jibworks.Core.Config;
using Jibworks.Core.Installers;
using Jibworks.Core.Types;
using Jibworks.Engine.Composition;
using Jibworks.Engine.Diagnostics;
using Jibworks.Engine.Hosting;
using Jibworks.Engine.Storage;
using Jibworks.Ui;
using Jibworks.Ui.Templates;

namespace Jibworks.Core.Boot;

/// <summary>Entry of the game for every host: installs the global composition, registers the scenes and opens the bootstrap.</summary>
public static class JibworksGame
{
    private static readonly ConditionalWeakTable<GameRuntime, DiContainer> Globals = new();

    /// <summary>
    /// The composition that lives for the whole run of the current game (settings, template registries, the build
    /// store).
    /// </summary>
    public static DiContainer? Global => GameRuntime.Current is { } runtime && Globals.TryGetValue(runtime, out var global) ? global : null;

    /// <summary>
    /// What every runtime of the game needs before any scene: the game's physics layers and drawing layers. Hosts
    /// and test harnesses that compose scenes of their own call it too.
    /// </summary>
    public static void Prepare(GameRuntime runtime)
    {
        GameLayers.Install(runtime.State.PhysicsLayers);
        GameSortingLayers.Install(runtime.State.SortingLayers);
    }

    public static void Boot(GameRuntime runtime, HostOptions options)
    {
        runtime.MakeCurrent();
        Prepare(runtime);
        if (!PreferenceStore.HasCurrent) PreferenceStore.Current = new PreferenceStore(options.DataDir);
        Log.Info($"Records in {PreferenceStore.Current.DataFolder}");

        if (Globals.TryGetValue(runtime, out var previous)) previous.Dispose();
        var global = new DiContainer("Global");
        global.Install(new EngineServicesInstaller(runtime, new UiStaticRepository(UiTemplates.All)));
        global.Install(new SettingsGlobalInstaller());
        global.Install(new StorageInstaller());
        global.Install(new Jibworks.Grid.GridGlobalInstaller());
        global.Install(new Jibworks.Dad.DadInstaller());
        global.Install(new Jibworks.Fx.FxsGlobalInstaler());
        global.Complete();
        Globals.AddOrUpdate(runtime, global);

        foreach (var sceneType in GameScenes.BuildOrder)
        {
            var type = sceneType;
            runtime.Scenes.Register(type.ToString(), scene => GameScenes.Compose(scene, global, type));
        }
        runtime.Scenes.LoadNow(SceneType.Bootstrap.ToString());
    }
}
