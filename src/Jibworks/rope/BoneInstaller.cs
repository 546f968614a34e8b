using Jibworks.Engine.Composition;

namespace Jibworks.Rope;

/// <summary>One bone's composition: its settings and its view (the garage adds its tap area here).</summary>
public sealed partial class BoneInstaller : UnitInstaller
{
    public override void InstallBindings()
    {
        Container.Bind<BoneView>().FromComponentOn(Root).NonLazy();
        if (Arg<Settings>()!.SceneType == Core.Types.SceneType.Manufacture)
            Container.Bind<BoneInteractionAreaView>().FromNewComponentOn(Root).NonLazy();
    }
}
