using Jibworks.Engine.Composition;

namespace Jibworks.Hook;

/// <summary>What every scene that shows ropes has: the hook factory.</summary>
public sealed class HooksInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.BindFactory<HookInstaller.Settings, HookView>(HookTemplate.Prefab).WithInstaller<HookInstaller>();
        Container.Bind<HookView.Factory>().AsSingle();
    }
}
