using Jibworks.Engine.Composition;
using Jibworks.Engine.Hosting;
using Jibworks.Engine.Storage;
using Jibworks.Ui;

namespace Jibworks.Core.Installers;

/// <summary>What the engine offers the whole run: scene switching, the preference store, the panel registry.</summary>
public sealed class EngineServicesInstaller : Installer
{
    private readonly GameRuntime _runtime;
    private readonly UiStaticRepository _uiStaticRepository;

    public EngineServicesInstaller(GameRuntime runtime, UiStaticRepository uiStaticRepository)
    {
        _runtime = runtime;
        _uiStaticRepository = uiStaticRepository;
    }

    public override void InstallBindings()
    {
        Container.BindInstance(_runtime);
        Container.BindInstance(_runtime.Scenes);
        Container.BindInstance(PreferenceStore.Current);
        Container.BindInstance(_uiStaticRepository);
    }
}
