using Jibworks.Core.Types;
using Jibworks.Engine.Composition;

namespace Jibworks.Cargo;

/// <summary>Cargo in a level: the templates, one factory per cargo type, and how a destroyed cargo falls apart.</summary>
public sealed class CargosInstaller : Installer
{
    public override void InstallBindings()
    {
        var repository = new CargosStaticRepository();
        Container.BindInstance(repository);
        var factories = Container.BindKeyedFactory<CargoType, CargoInstaller.Settings, CargoView>().WithInstaller<CargoInstaller>();
        foreach (var template in repository.Items) factories.Add(template.View.CargoType, template);
        Container.Bind<CargoView.Factory>().AsSingle();
        Container.Bind<CargoShatter>().AsSingle();
    }
}
