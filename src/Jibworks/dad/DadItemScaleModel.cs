using Jibworks.Core.Mvc;
using Jibworks.Core.Types;
using Jibworks.Dad.Rules;
using Jibworks.Engine.Mathematics;

namespace Jibworks.Dad;

/// <summary>
/// Stretches or shrinks a part one cell at a time along its work axis. The lower-left cell stays put, so the
/// footprint grows or shrinks at its right or top end, and only where the part's rules allow the new footprint.
/// </summary>
public abstract class DadItemScaleModel : IModel, IDadItemScaleModel
{
    private readonly DadItemSizeModel _sizeModel;
    private readonly DadItemPosModel _posModel;
    private readonly RulesetModel _ruleset;

    protected DadItemScaleModel(DadItemSizeModel sizeModel, DadItemPosModel posModel, RulesetModel ruleset)
    {
        _sizeModel = sizeModel;
        _posModel = posModel;
        _ruleset = ruleset;
    }

    protected Vector2Int Size => _sizeModel.Size;

    public abstract int WorkSize { get; }

    public abstract Vector2Int GetSize(int workSize);

    public bool Plus() => WorkSize < _sizeModel.MaxSize && TryApply(GetSize(WorkSize + 1));

    public bool Minus() => WorkSize > _sizeModel.MinSize && TryApply(GetSize(WorkSize - 1));

    public bool CanPlus => WorkSize < _sizeModel.MaxSize && IsAllowed(GetSize(WorkSize + 1));

    public bool CanMinus => WorkSize > _sizeModel.MinSize && IsAllowed(GetSize(WorkSize - 1));

    public void SetScale(int workSize) => _sizeModel.SetSize(GetSize(workSize));

    private bool IsAllowed(Vector2Int size) => _ruleset.CheckAvailability(_posModel.CellPos, size) != AvailabilityType.UnAvailable;

    private bool TryApply(Vector2Int size)
    {
        if (!IsAllowed(size)) return false;
        _sizeModel.SetSize(size);
        return true;
    }
}
