using Jibworks.Engine.Composition;

namespace Jibworks.Hook;

/// <summary>
/// One hook's composition. In the garage and on a loose piece the hook is only a picture on the rope's end; the
/// level's catching of cargo joins here when the level is built.
/// </summary>
public sealed partial class HookInstaller : UnitInstaller
{
    public override void InstallBindings()
    {
        Container.Bind<HookView>().FromComponentOn(Root).NonLazy();
    }
}
