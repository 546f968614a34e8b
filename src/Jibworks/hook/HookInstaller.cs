using Jibworks.Core.Types;
using Jibworks.Engine.Composition;

namespace Jibworks.Hook;

/// <summary>
/// One hook's composition. In a level, on a rope that is not a loose piece, the hook catches cargo; in the garage
/// and on a loose piece it is only a picture on the rope's end.
/// </summary>
public sealed partial class HookInstaller : UnitInstaller
{
    public override void InstallBindings()
    {
        var settings = Arg<Settings>()!;
        Container.Bind<HookView>().FromComponentOn(Root).NonLazy();
        if (settings.StageType != SceneType.Construction || settings.CreateBroken) return;
        Container.BindInterfacesAndSelfTo<HookPickUpController>().AsSingle();
        Container.Bind<HookPickUpModel>().AsSingle();
        Container.Bind<HookTriggerView>().FromNewComponentOn(Root).NonLazy();
    }
}
