using Jibworks.Engine.Composition;
using Jibworks.Engine.Hosting;
using Jibworks.Engine.Storage;
using Jibworks.Ui;

namespace Jibworks.Core.Installers;

/// <summary>What the engine offers the whole run: scene switching, the preference store, the panel registry, the run's options.</summary>
public sealed class EngineServicesInstaller : Installer
{
    private readonly GameRuntime _runtime;
    private readonly UiStaticRepository _uiStaticRepository;
    private readonly HostOptions _options;

    public EngineServicesInstaller(GameRuntime runtime, UiStaticRepository uiStaticRepository, HostOptions? options = null)
    {
        _runtime = runtime;
        _uiStaticRepository = uiStaticRepository;
        _options = options ?? new HostOptions();
    }

    public override void InstallBindings()
    {
        Container.BindInstance(_runtime);
        Container.BindInstance(_runtime.Scenes);
        Container.BindInstance(PreferenceStore.Current);
        Container.BindInstance(_uiStaticRepository);
        // The command line (the data folder named on it, a window size given there).
        Container.BindInstance(_options);
    }
}
