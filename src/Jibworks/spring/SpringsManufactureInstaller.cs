/*
 * Registers in the container what laying and showing garage springs needs. Points, sketches and
 * previews are each created from a prefab through a factory that takes a Settings object; points
 * and sketches also run an installer of their own for every unit, while a preview gets none. The
 * creator, repositories, observer and storage are single instances, so whatever resolves them here
 * shares their state.
 */
using Jibworks.Engine.Composition;
using Jibworks.Spring.Templates;

namespace Jibworks.Spring;

/// <summary>The garage's part of the spring subsystem: the spring creator, its markers and the preview of a spring being laid, the garage springs and their registry.</summary>
public sealed class SpringsManufactureInstaller : Installer
{
    public override void InstallBindings()
    {
        // The templates are installed only when the container has no binding for them yet, so a
        // second SpringsStaticRepository is not bound over an existing one.
        if (!Container.HasBinding<SpringsStaticRepository>()) Container.Install(new SpringsGlobalInstaller());
        Container.BindInterfacesAndSelfTo<SpringCreatorController>().AsSingle();
        Container.BindFactory<SpringInteractionPointView.Settings, SpringInteractionPointView>(SpringInteractionPointTemplate.Prefab)
            .WithInstaller<SpringInteractionPointInstaller>();
        Container.Bind<SpringInteractionPointView.Factory>().AsSingle();
        Container.BindFactory<SpringSketchInstaller.Settings, SpringSketchView>(SpringSketchTemplate.Prefab).WithInstaller<SpringSketchInstaller>();
        Container.Bind<SpringSketchView.Factory>().AsSingle();
        Container.BindFactory<SpringPreviewView.Settings, SpringPreviewView>(SpringPreviewTemplate.Prefab);
        Container.Bind<SpringPreviewView.Factory>().AsSingle();
        Container.Bind<SpringSketchRepository>().AsSingle();
        Container.Bind<SpringInteractionPointsRepository>().AsSingle();
        Container.Bind<SpringSettingsUiObserver>().AsSingle();
        Container.Bind<SpringBuildStorage>().AsSingle();
    }
}
