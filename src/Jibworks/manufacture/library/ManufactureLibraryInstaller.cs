using Jibworks.Dad;
using Jibworks.Engine.Composition;
using Jibworks.Engine.Storage;
using Jibworks.Storage;

namespace Jibworks.Manufacture.Library;

/// <summary>The build library and the worth of builds; the library's store may come from above (a test's memory).</summary>
public sealed class ManufactureLibraryInstaller : Installer
{
    public override void InstallBindings()
    {
        if (!Container.HasBinding<IBuildLibraryStore>())
        {
            Container.Bind<IBuildLibraryStore>().FromMethod(c => PreferenceStore.HasCurrent
                ? new BuildLibraryStore(PreferenceStore.Current, new BuildLimits(c.Resolve<DadItemsStaticRepository>()))
                : new MemoryBuildLibraryStore()).AsSingle();
        }
        Container.Bind<BuildWorth>().AsSingle();
        Container.Bind<BuildLibraryModel>().AsSingle();
    }
}
