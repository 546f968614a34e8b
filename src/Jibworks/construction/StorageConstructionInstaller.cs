using Jibworks.Engine.Composition;
using Jibworks.Storage;

namespace Jibworks.Construction;

/// <summary>The level's way to the saved build.</summary>
public sealed class StorageConstructionInstaller : Installer
{
    public override void InstallBindings() => Container.Bind<StorageConstructionLoadModel>().AsSingle();
}
