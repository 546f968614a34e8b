using Jibworks.Core.Mvc;
using Jibworks.Engine.Composition;
using Jibworks.Engine.Core;
using Jibworks.Tests.Engine;

namespace Jibworks.Tests.Composition;

/// <summary>The game's controller and view bases wired through a unit, as every gameplay unit is.</summary>
public class MvcUnitTests
{
    private sealed class PositionModel : IModel { }

    private sealed class SizeModel : IModel { }

    private sealed class PartController : AController { }

    private sealed class DragController : AController { }

    private sealed class PartView : AView<PartController> { }

    private sealed class HighlightView : AView<DragController> { }

    private sealed class PartInstaller : UnitInstaller
    {
        public override void InstallBindings()
        {
            Container.Bind<PositionModel>();
            Container.BindInterfacesAndSelfTo<PartController>();
            Container.Bind<SizeModel>();
            Container.BindInterfacesAndSelfTo<DragController>();
            Container.Bind<HighlightView>().FromComponentOn(Child("Highlight"));
        }
    }

    [Fact]
    public void Controllers_find_their_own_units_members_and_views_get_their_controller()
    {
        var (_, scene) = EngineTestScene.Create();
        var c = new DiContainer().CreateSubContainer("Manufacture");
        c.Scene = scene;
        c.Bind<PositionModel>(); // a scene-level model of the same type must not leak into the unit
        c.BindFactory<PartView>(new Prefab("Part", () =>
        {
            var root = new SceneObject("Part");
            root.AddComponent(new PartView());
            new SceneObject("Highlight", root.Transform).AddComponent(new HighlightView());
            return root;
        })).WithInstaller<PartInstaller>();
        c.Complete();

        var view = c.Resolve<IFactory<PartView>>().Create();
        var unit = view.GetComponent<UnitLifetime>()!.Container;
        var controller = view.Controller;
        var highlight = view.SceneObject.Find("Highlight")!.GetComponent<HighlightView>()!;

        Assert.Same(unit.Resolve<PartController>(), controller);
        Assert.Same(unit.Resolve<DragController>(), highlight.Controller);
        Assert.Same(unit.Resolve<PositionModel>(), controller.GetModel<PositionModel>());
        Assert.NotSame(c.Resolve<PositionModel>(), controller.GetModel<PositionModel>());
        Assert.Same(unit.Resolve<SizeModel>(), controller.GetModel<SizeModel>());
        Assert.Same(highlight, controller.GetView<HighlightView>());
        // The root view was not bound by the installer; the factory adds it after the installer's bindings.
        Assert.Same(view, controller.GetView<PartView>());
        Assert.Same(highlight.Controller, controller.GetController<DragController>());
        // Binding order decides: the part controller was bound first, so it is the unit's first IController.
        Assert.Same(controller, highlight.Controller!.GetController<IController>());
    }
}
