using Jibworks.Engine.Composition;
using Jibworks.Rope.Templates;

namespace Jibworks.Rope;

/// <summary>
/// The garage's part of the rope subsystem: the rope creator (also one of the garage's creators), the sketch
/// line factory, the tap handlers on winches and pulleys, the panel observer and the ropes' share of the
/// build's storage. Install it after the parts and the ropes (it needs both).
/// </summary>
public sealed class RopesManufactureInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.BindInterfacesAndSelfTo<RopeCreatorController>().AsSingle();
        Container.Bind<RopeSettingsUiObserver>().AsSingle();
        Container.BindFactory<RopeSketchView.Settings, RopeSketchView>(RopeSketchTemplate.Prefab);
        Container.Bind<RopeSketchView.Factory>().AsSingle();
        Container.Bind<RopeInteractionItemsModel>().AsSingle().NonLazy();
        Container.Bind<RopeBuildStorage>().AsSingle();
        Container.BindInterfacesAndSelfTo<RopePosesOnPartDrag>().AsSingle().NonLazy();
    }
}
