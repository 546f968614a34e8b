using Jibworks.Core.Types;
using Jibworks.Engine.Composition;

namespace Jibworks.Rope;

/// <summary>
/// One rope's composition. A level rope that is not a loose piece gets its strength check; a garage rope gets
/// the garage's tap and panel objects.
/// </summary>
public sealed partial class RopeInstaller : UnitInstaller
{
    public override void InstallBindings()
    {
        var settings = Arg<Settings>()!;
        Container.BindInterfacesAndSelfTo<RopeController>().AsSingle();
        Container.Bind<RopeView>().FromComponentOn(Root);
        if (settings.SceneType == SceneType.Construction && !settings.CreateBroken)
        {
            Container.Bind<RopeStrengthController>().AsSingle().NonLazy();
            Container.Bind<RopeStrengthTickView>().FromNewComponentOn(Root).NonLazy();
        }
        if (settings.SceneType == SceneType.Manufacture)
        {
            Container.BindInterfacesAndSelfTo<RopeManufactureController>().AsSingle().NonLazy();
            Container.BindInterfacesAndSelfTo<RopeSettingsUiController>().AsSingle().NonLazy();
            Container.Bind<Dad.HighlightModel>().AsSingle();
            Container.Bind<Creator.LineHighlightView>().FromNewComponentOn(Root).NonLazy();
        }
    }
}
