using Jibworks.Engine.Composition;
using Jibworks.Engine.Storage;
using Jibworks.Storage;

namespace Jibworks.Manufacture;

/// <summary>The garage's storage operations: save after every change, load on opening, clear.</summary>
public sealed class StorageManufactureInstaller : Installer
{
    public override void InstallBindings()
    {
        // The build store itself may come from above (a test's memory store); otherwise the game's record store.
        if (!Container.HasBinding<IStorageLoadModel>() || !Container.HasBinding<IStorageSaveModel>())
            Container.BindInterfacesAndSelfTo<StorageSaveLoadModel>().FromMethod(c => new StorageSaveLoadModel(PreferenceStore.Current, c.TryResolve<IDadItemTemplates>())).AsSingle();
        Container.Bind<StoredSketches>().AsSingle();
        Container.BindInterfacesAndSelfTo<StorageManufactoreSaveModel>().AsSingle();
        Container.BindInterfacesAndSelfTo<StorageManufactureClearModel>().AsSingle();
        Container.BindInterfacesAndSelfTo<StorageManufactureLoadModel>().AsSingle();
        Container.Bind<ManufactureClearRefundModel>().AsSingle();
        Container.Bind<GarageGestures>().AsSingle();
        // Eager, so it hears the opening load: that is where the history starts.
        Container.Bind<History.GarageHistory>().AsSingle().NonLazy();
    }
}
