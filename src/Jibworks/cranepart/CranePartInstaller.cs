using Jibworks.Cameras;
using Jibworks.Contact;
using Jibworks.Core.Types;
using Jibworks.Core.Values;
using Jibworks.CranePart.Bases;
using Jibworks.Dad;
using Jibworks.Engine.Composition;
using Jibworks.Rope;
using Jibworks.Storage;

namespace Jibworks.CranePart;

/// <summary>
/// One crane part's composition in a level. What it binds beyond the common members follows the part's edits
/// (stretch, turn, mirror), the views its template carries and, in the nested forms, its kind (bases, crawlers,
/// wheeled bases, pulleys, lifting engines). Members are bound in the order the part is set up: placed, turned,
/// its strain check started, then the kind's own set-up.
/// </summary>
public partial class CranePartInstaller : UnitInstaller
{
    public override void InstallBindings()
    {
        var settings = Arg<Settings>()!;
        var item = settings.DadItem;
        Container.Bind<TransformModel>().AsSingle();
        Container.BindInterfacesAndSelfTo<CranePartController>().AsSingle();
        Container.BindInterfacesAndSelfTo<CranePartInitializerModel>().AsSingle().NonLazy();
        BindPartView();

        if ((item.ActionPrinciple & ActionPrinciple.Scale) != 0) CranePartScaleInstaller.Install(Container, Root, item.WorkAxis);
        if ((item.ActionPrinciple & ActionPrinciple.Rotate) != 0) CranePartRotateInstaller.Install(Container, Root);
        if ((item.ActionPrinciple & ActionPrinciple.Mirror) != 0) CranePartMirrorInstaller.Install(Container, Root, item.WorkAxis);
        // Views the template carries act whether or not the part's edits bound them.
        BindCarried<ACranePartScaleView>();
        BindCarried<ACranePartMirrorView>();
        BindCarried<CranePartRotateView>();

        var garageTemplate = Container.TryResolve<DadItemsStaticRepository>()?.Get(item.CranePartType)?.Template;
        if (garageTemplate?.GetComponent<ContactItemView>() != null) ContactCranePartInstaller.Install(Container);
        if (Root.GetComponent<RopeCatchRigidbodyView>() != null) Container.Bind<RopeCatchRigidbodyView>().FromComponentOn(Root);

        Container.BindInterfacesAndSelfTo<CranePartStrengthController>().AsSingle().NonLazy();
        Container.Bind<CranePartStrengthTickView>().FromNewComponentOn(Root).NonLazy();
        InstallKind();
    }

    /// <summary>The part view on the root, under its own type and as a plain part view.</summary>
    protected virtual void BindPartView() => Container.Bind<CranePartView>().FromComponentOn(Root);

    /// <summary>What a kind of part adds after the common members.</summary>
    protected virtual void InstallKind() { }

    // Bound once more under its base type: a component found twice is injected once.
    private void BindCarried<T>() where T : Engine.Core.Component
    {
        if (Root.GetComponent<T>() != null) Container.Bind<T>().FromComponentOn(Root).NonLazy();
    }

    /// <summary>Bases: the drive model, the wheels' motor controller and the base view.</summary>
    public class Base : CranePartInstaller
    {
        protected override void BindPartView()
        {
            base.BindPartView();
            Container.Bind<CraneBaseView>().FromComponentOn(Root);
        }

        protected override void InstallKind()
        {
            Container.Bind<CraneBaseMoveModel>().AsSingle();
            Container.BindInterfacesAndSelfTo<BaseMoveController>().AsSingle();
        }
    }

    /// <summary>Wheeled bases: two suspended wheels.</summary>
    public sealed class BaseWheels : Base
    {
        protected override void InstallKind()
        {
            base.InstallKind();
            Container.BindInterfacesAndSelfTo<BaseWheelsGeneratorController>().AsSingle().NonLazy();
        }
    }

    /// <summary>Crawlers: sections, road wheels and track, and the section under a cell as the part's body there.</summary>
    public sealed class BaseCrawler : Base
    {
        protected override void InstallKind()
        {
            base.InstallKind();
            Container.BindInterfacesAndSelfTo<BaseCrawlerGeneratorController>().AsSingle().NonLazy();
            Container.BindInterfacesAndSelfTo<CranePartBaseCrawlerRigidbodyModel>().AsSingle();
        }
    }

    /// <summary>Pulleys: joints and springs hold the sheave's holder.</summary>
    public sealed class Rotator : CranePartInstaller
    {
        protected override void InstallKind() =>
            Container.BindInterfacesAndSelfTo<CranePartRotatorRigidbodyModel>().AsSingle();
    }

    /// <summary>Lifting engines: numbered with the crane as they are made, a lift model and the drum's motor.</summary>
    public sealed class RotatorEngine : CranePartInstaller
    {
        protected override void BindPartView()
        {
            base.BindPartView();
            Container.Bind<CraneLiftView>().FromComponentOn(Root).NonLazy();
        }

        protected override void InstallKind()
        {
            Container.BindInterfacesAndSelfTo<CranePartLiftModel>().AsSingle();
            Container.BindInterfacesAndSelfTo<CraneRotatorEngineGeneratorModel>().AsSingle().NonLazy();
            Container.BindInterfacesAndSelfTo<RotatorEngineTapRebuildRopeController>().AsSingle().NonLazy();
            Container.Bind<MouseUpView>().FromNewComponentOn(Root).NonLazy();
        }
    }
}
