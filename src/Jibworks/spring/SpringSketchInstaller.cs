/*
 * Binds the objects that make up one garage spring, sharing a single settings record, line view
 * and controller among them.
 */
using Jibworks.Cameras;
using Jibworks.Dad;
using Jibworks.Engine.Composition;

namespace Jibworks.Spring;

/// <summary>One garage spring's composition: its controller, model, line with loops, tap area and highlight.</summary>
public sealed partial class SpringSketchInstaller : UnitInstaller
{
    /// <summary>
    /// The child of this name must carry both mouse views; the panel controller stretches it along
    /// the spring.
    /// </summary>
    public const string InteractionAreaName = "SpringSketchInteractionAreaView";

    public override void InstallBindings()
    {
        // Built eagerly, since its Construct is what adds the spring to the repository.
        Container.BindInterfacesAndSelfTo<SpringSketchController>().AsSingle().NonLazy();
        Container.BindInterfacesAndSelfTo<SpringSketchSettingsUiController>().AsSingle().NonLazy();
        Container.Bind<SpringSketchModel>().AsSingle();
        Container.Bind<SpringSketchView>().FromComponentOn(Root).NonLazy();
        Container.Bind<MouseUpView>().FromComponentOn(Child(InteractionAreaName));
        Container.Bind<MouseDownView>().FromComponentOn(Child(InteractionAreaName)).NonLazy();
        Container.Bind<HighlightModel>().AsSingle();
        Container.Bind<Creator.LineHighlightView>().FromNewComponentOn(Root).NonLazy();
    }
}
