using Jibworks.Dad;
using Jibworks.Engine.Composition;
using Jibworks.Grid;

namespace Jibworks.Manufacture;

/// <summary>
/// The grid geometry and the part templates belong to the global composition; this binds them in the garage only
/// when the global composition has not, so the garage also composes on its own (tests, tools).
/// </summary>
public sealed class GarageGlobalsInstaller : Installer
{
    public override void InstallBindings()
    {
        if (!Container.HasBinding<GridModel>()) Container.Install(new GridGlobalInstaller());
        if (!Container.HasBinding<DadItemsStaticRepository>()) Container.Install(new DadInstaller());
    }
}
