using Jibworks.Engine.Composition;
using Jibworks.Engine.Core;

namespace Jibworks.Background;

/// <summary>One background's composition (its root transform comes with the unit): its controller and its view.</summary>
public sealed class BgInstaller : UnitInstaller
{
    public override void InstallBindings()
    {
        Container.BindInterfacesAndSelfTo<BgController>().AsSingle().NonLazy();
        Container.Bind<BgView>().FromComponentOn(Root);
    }
}
