using Jibworks.Engine.Composition;
using Jibworks.Engine.Hosting;
using Jibworks.Engine.Storage;

namespace Jibworks.Core.Settings;

/// <summary>The desktop settings (read from "DesktopSettings") and their controller, for the whole run.</summary>
public sealed class DesktopSettingsInstaller : Installer
{
    private readonly HostOptions _options;

    public DesktopSettingsInstaller(HostOptions options) => _options = options;

    public override void InstallBindings()
    {
        Container.BindInstance(DesktopSettingsModel.Read(PreferenceStore.HasCurrent ? PreferenceStore.Current : null));
        Container.BindInstance(_options);
        Container.BindInterfacesAndSelfTo<DesktopSettingsController>().AsSingle().NonLazy();
    }
}
