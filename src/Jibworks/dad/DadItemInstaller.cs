/*
 * Composes one garage part from its saved record and the template view on its root object. The
 * common models, controllers and input views are bound for each part; the record's ActionPrinciple
 * flags then add scaling, rotating and mirroring, with the view's WorkAxis choosing the X or Y
 * variant. The drag controller bound here gets its frame tick from DadItemDragTickView, and
 * DadItemController collects the models and reports their changes.
 */
using Jibworks.Cameras;
using Jibworks.Dad.Views;
using Jibworks.Contact;
using Jibworks.Core.Types;
using Jibworks.Dad.Rules;
using Jibworks.Engine.Composition;
using Jibworks.Engine.Physics;
using Jibworks.Grid;

namespace Jibworks.Dad;

/// <summary>
/// One garage part's composition. What it binds beyond the common models depends on the edits the part allows
/// and on the views its template carries.
/// </summary>
public sealed partial class DadItemInstaller : UnitInstaller
{
    public override void InstallBindings()
    {
        var view = Root.GetComponent<DadItemView>()!;
        var principle = Arg<Settings>()!.DadItem.ActionPrinciple;

        // Created even if nothing asks for it, because its Initialize is what enters the part in
        // the garage's registry.
        Container.BindInterfacesAndSelfTo<DadItemController>().AsSingle().NonLazy();
        Container.BindInterfacesAndSelfTo<DadItemSettingsUiController>().AsSingle();
        Container.BindInterfacesAndSelfTo<DadItemDragController>().AsSingle();
        Container.Bind<DadItemPosModel>().AsSingle();
        Container.Bind<DadItemSizeModel>().AsSingle();
        // Angle and mirror models are bound whatever edits are allowed, since DadItemController
        // fetches both unconditionally and unsubscribes from both in Dispose.
        Container.BindInterfacesAndSelfTo<DadItemAngleModel>().AsSingle();
        Container.BindInterfacesAndSelfTo<DadItemMirrorModel>().AsSingle();
        Container.Bind<DadItemTypeModel>().AsSingle();
        Container.Bind<DadItemActionPrinciplesModel>().AsSingle();
        Container.Bind<DadItemRulesModel>().AsSingle();
        Container.Bind<RulesetModel>().AsSingle();
        Container.Bind<HighlightModel>().AsSingle();
        Container.Bind<DadItemIdModel>().AsSingle();
        Container.Bind<GridItemModel>().AsSingle();
        Container.Bind<DadItemView>().FromComponentOn(Root);
        Container.Bind<BoxCollider2D>().FromComponentOn(Root);

        Container.Bind<MouseDownView>().FromNewComponentOn(Root).NonLazy();
        Container.Bind<MouseUpView>().FromNewComponentOn(Root).NonLazy();
        // Nothing resolves this view, so it must be created eagerly: without its Update a press
        // would never grow into a drag.
        Container.Bind<DadItemDragTickView>().FromNewComponentOn(Root).NonLazy();
        Container.Bind<DadItemHighlightView>().FromNewComponentOn(Root).NonLazy();

        // The flags are tested independently, so a part allowing Scale and Mirror gets both sets
        // of bindings.
        if ((principle & ActionPrinciple.Scale) != 0) InstallScale(view);
        if ((principle & ActionPrinciple.Rotate) != 0)
        {
            Container.Bind<DadItemRotateModel>().AsSingle();
            Container.Bind<DadItemRotateView>().FromNewComponentOn(Root).NonLazy();
        }
        if ((principle & ActionPrinciple.Mirror) != 0) InstallMirror(view);
        var contacts = Root.GetComponent<ContactItemView>();
        // Contact bindings depend on the template carrying a ContactItemView, not on the allowed
        // edits.
        if (contacts != null) ContactItemInstaller.Install(Container, Root);
    }

    private void InstallScale(DadItemView view)
    {
        // An axis other than X or Y binds no scale model here; where DadItemController finds none,
        // FullPrice is just InitPrice.
        switch (view.WorkAxis)
        {
            case Storage.WorkAxis.X:
                Container.BindInterfacesAndSelfTo<DadItemScaleXModel>().AsSingle();
                Container.Bind<DadItemScaleXView>().FromNewComponentOn(Root).NonLazy();
                break;
            case Storage.WorkAxis.Y:
                Container.BindInterfacesAndSelfTo<DadItemScaleYModel>().AsSingle();
                Container.Bind<DadItemScaleYView>().FromNewComponentOn(Root).NonLazy();
                break;
        }
    }

    private void InstallMirror(DadItemView view)
    {
        // Only the view differs by axis; the mirror model is already bound with the common ones.
        switch (view.WorkAxis)
        {
            case Storage.WorkAxis.X: Container.Bind<DadItemMirrorXView>().FromNewComponentOn(Root).NonLazy(); break;
            case Storage.WorkAxis.Y: Container.Bind<DadItemMirrorYView>().FromNewComponentOn(Root).NonLazy(); break;
        }
    }
}
