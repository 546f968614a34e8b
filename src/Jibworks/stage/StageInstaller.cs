/*
 * Binds one controller per stage unit and takes the StageView from the component already on the
 * unit's root.
 */
using Jibworks.Engine.Composition;

namespace Jibworks.Stage;

/// <summary>A stage template's composition.</summary>
public sealed class StageInstaller : UnitInstaller
{
    public override void InstallBindings()
    {
        Container.BindInterfacesAndSelfTo<StageController>().AsSingle();
        Container.Bind<StageView>().FromComponentOn(Root);
    }
}
