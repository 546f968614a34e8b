/*
 * Passes each size reported by DadItemSizeModel to the subclass's ApplySizeChange, which works on
 * the View and Box stored by Construct.
 */
using Jibworks.Core.Mvc;
using Jibworks.Engine.Core;
using Jibworks.Engine.Mathematics;
using Jibworks.Engine.Physics;

namespace Jibworks.Dad.Views;

/// <summary>Stretches the part's visuals and its box with its size.</summary>
public abstract class ADadItemScaleView : Behaviour, IView
{
    private DadItemSizeModel _sizeModel = null!;

    protected DadItemView View { get; private set; } = null!;

    protected BoxCollider2D? Box { get; private set; }

    public void Construct(DadItemSizeModel sizeModel, DadItemView view, BoxCollider2D box)
    {
        _sizeModel = sizeModel;
        View = view;
        Box = box;
        sizeModel.OnSizeChanged += ApplySizeChange;
        // The event reports only later changes, so the starting size is applied here, after View
        // and Box are set for the override to use.
        ApplySizeChange(sizeModel.Size);
    }

    protected override void OnDestroy() => _sizeModel.OnSizeChanged -= ApplySizeChange;

    public abstract void ApplySizeChange(Vector2Int size);
}
