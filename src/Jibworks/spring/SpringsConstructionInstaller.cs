using Jibworks.Core.Types;
using Jibworks.Engine.Composition;

namespace Jibworks.Spring;

/// <summary>Springs in a level and the main menu: one factory per spring type, from the spring templates.</summary>
public sealed class SpringsConstructionInstaller : Installer
{
    public override void InstallBindings()
    {
        if (!Container.HasBinding<SpringsStaticRepository>()) Container.Install(new SpringsGlobalInstaller());
        var repository = Container.Resolve<SpringsStaticRepository>();
        var factories = Container.BindKeyedFactory<SpringType, SpringInstaller.Settings, SpringView>().WithInstaller<SpringInstaller>();
        foreach (var prefab in repository.Prefabs) factories.Add(prefab.View.SpringType, prefab);
        Container.Bind<SpringView.Factory>().AsSingle();
    }
}
