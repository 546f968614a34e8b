using Jibworks.Engine.Composition;

namespace Jibworks.App.Boot;

/// <summary>Creates an installer through the composition at its turn, so it can ask for what earlier ones bound.</summary>
public sealed class DeferredInstaller<TInstaller> : Installer where TInstaller : Installer
{
    public override void InstallBindings() => Container.Install<TInstaller>();
}
