using Jibworks.Core.Types;
using Jibworks.Engine.Composition;

namespace Jibworks.Dad;

/// <summary>The garage's live parts: their registry, the drag model, the observers and a factory per part type.</summary>
public sealed class DadManufactureInstaller : Installer
{
    public override void InstallBindings()
    {
        var templates = Container.Resolve<DadItemsStaticRepository>();
        Container.Bind<DadItemObserver>().AsSingle();
        Container.Bind<DadItemSettingsUiObserver>().AsSingle();
        Container.Bind<DadItemsRepository>().AsSingle();
        Container.Bind<DadModel>().AsSingle();
        var factories = Container.BindKeyedFactory<CranePartType, DadItemInstaller.Settings, DadItemView>()
            .WithInstaller<DadItemInstaller>();
        foreach (var template in templates.Items) factories.Add(template.View.CranePartType, template);
        Container.Bind<DadItemView.Factory>().AsSingle();
    }
}
