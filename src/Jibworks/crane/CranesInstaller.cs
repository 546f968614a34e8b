using Jibworks.Engine.Composition;
using Jibworks.Engine.Core;

namespace Jibworks.Crane;

/// <summary>
/// The crane of a level or the main menu: one crane made from the crane template with its own composition, and
/// its controller, model and root view for the rest of the scene.
/// </summary>
public sealed class CranesInstaller : Installer
{
    public static readonly Prefab<CraneView> CraneTemplate = new("Crane", () =>
    {
        var root = new SceneObject("Crane");
        root.AddComponent(new CraneView());
        return root;
    });

    public override void InstallBindings()
    {
        Container.BindFactory<CraneView>(CraneTemplate).WithInstaller<CraneInstaller>();
        Container.Bind<CraneView>().FromMethod(c => c.Resolve<UnitFactory<CraneView>>().Create()).AsSingle().NonLazy();
        Container.Bind<CraneController>().FromMethod(c => c.Resolve<CraneView>().Controller).AsSingle();
        Container.Bind<CraneModel>().FromMethod(c => c.Resolve<CraneView>().Controller.Model).AsSingle();
    }
}
