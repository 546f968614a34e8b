/*
 * Binds one storage model under both its own type and its interfaces.
 */
using Jibworks.Engine.Composition;
using Jibworks.Storage;

namespace Jibworks.App.Installers;

public sealed class StorageInstaller : Installer
{
    public override void InstallBindings() => Container.BindInterfacesAndSelfTo<StorageSaveLoadModel>().AsSingle();
}
