using Jibworks.Engine.Composition;
using Jibworks.Engine.Storage;

namespace Jibworks.Core.Settings;

/// <summary>The desktop settings (read from "DesktopSettings") and their controller, for the whole run.</summary>
public sealed class DesktopSettingsInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.BindInstance(DesktopSettingsModel.Read(PreferenceStore.HasCurrent ? PreferenceStore.Current : null));
        Container.BindInterfacesAndSelfTo<DesktopSettingsController>().AsSingle().NonLazy();
    }
}
