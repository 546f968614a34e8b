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
    /// <summary>The composition that lives for the whole run (settings, template registries, the build store).</summary>
    public static DiContainer? Global { get; private set; }

    /// <summary>The chosen stage for a run started with --stage (checked by the host before the boot).</summary>
    private static Jibworks.Stage.StageInGameData StartStage(HostOptions options)
    {
        var data = new Jibworks.Stage.StageInGameData();
        if (options.Stage != null && Jibworks.Stage.StageNames.TryParse(options.Stage, out var stage, out _))
        {
            data.SetConstructionStage(stage);
            data.OpenAtStart = true;
        }
        return data;
    }

    public static void Boot(GameRuntime runtime, HostOptions options)
    {
        if (!PreferenceStore.HasCurrent) PreferenceStore.Current = new PreferenceStore(options.DataDir);
        Log.Info($"Records in {PreferenceStore.Current.DataFolder}");

        Global?.Dispose();
        var global = new DiContainer("Global");
        global.Install(new EngineServicesInstaller(runtime, new UiStaticRepository(UiTemplates.All), options));
        global.Install(new SettingsGlobalInstaller());
        global.Install(new Jibworks.Controls.ControlsGlobalInstaller());
        global.Install(new Jibworks.Core.Settings.DesktopSettingsInstaller());
        global.Install(new StorageInstaller());
        global.Install(new Jibworks.Grid.GridGlobalInstaller());
        global.Install(new Jibworks.Dad.DadInstaller());
        global.Install(new Jibworks.Sfx.SfxGlobalInstaller());
        global.Install(new Jibworks.Fx.FxsGlobalInstaler());
        global.Install(new Jibworks.CranePart.CranePartGlobalInstaller());
        global.Install(new Jibworks.Stage.StagesGlobalInstaller(StartStage(options), Jibworks.Stage.Maps.StageMapsFolder.Find(options.AssetsDir)));
        global.Complete();
        Global = global;

        foreach (var sceneType in GameScenes.BuildOrder)
        {
            var type = sceneType;
            runtime.Scenes.Register(type.ToString(), scene => GameScenes.Compose(scene, global, type));
        }
        runtime.Scenes.LoadNow(SceneType.Bootstrap.ToString());
        // The bootstrap has nothing to show: the scene it chose is the first one on screen, built before the first frame.
        runtime.Scenes.ActivatePendingNow();
    }
}
