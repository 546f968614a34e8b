using Jibworks.Engine.Composition;
using Jibworks.Engine.Core;

namespace Jibworks.Health;

/// <summary>Health for a unit (installed by each cargo's composition).</summary>
public static class HelthableInstaller
{
    public static void Install(DiContainer container, SceneObject root)
    {
        container.BindInterfacesAndSelfTo<HelthableController>().AsSingle().NonLazy();
        container.Bind<HelthableView>().FromComponentOn(root).NonLazy();
    }
}
