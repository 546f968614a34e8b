using Jibworks.Cameras;
using Jibworks.Engine.Composition;

namespace Jibworks.Spring;

/// <summary>One marker's composition: its tap area, which the marker registers itself with.</summary>
public sealed class SpringInteractionPointInstaller : UnitInstaller
{
    public override void InstallBindings()
    {
        Container.Bind<MouseUpView>().FromComponentOn(Root);
        Container.Bind<SpringInteractionPointView>().FromComponentOn(Root).NonLazy();
    }
}
