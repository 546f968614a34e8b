using Jibworks.Engine.Composition;
using Jibworks.Spring.Templates;

namespace Jibworks.Spring;

/// <summary>What every scene with springs has: the spring templates and the end-eye factory.</summary>
public sealed class SpringsGlobalInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.BindInstance(new SpringsStaticRepository());
        Container.BindFactory<SpringLoopView.Settings, SpringLoopView>(SpringLoopTemplate.Prefab);
        Container.Bind<SpringLoopView.Factory>().AsSingle();
    }
}
