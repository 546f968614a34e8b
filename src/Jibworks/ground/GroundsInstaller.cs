using Jibworks.Engine.Composition;
using Jibworks.Stage.Loading;

namespace Jibworks.Ground;

/// <summary>A stage's ground: the pieces made from its map, and the crane passing through the pieces that let it.</summary>
public sealed class GroundsInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.Bind<GroundsRepository>().AsSingle();
        Container.Bind<IStageObjectBuilder>().To<GroundBuilder>().AsSingle();
        Container.BindInterfacesAndSelfTo<PassThroughGroundController>().AsSingle();
    }
}
