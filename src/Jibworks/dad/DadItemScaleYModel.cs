/*
 * Makes the height the working size: a step up from 1 by 3 asks for 1 by 4, keeping the current
 * width.
 */
using Jibworks.Dad.Rules;
using Jibworks.Engine.Mathematics;

namespace Jibworks.Dad;

public sealed class DadItemScaleYModel : DadItemScaleModel
{
    public DadItemScaleYModel(DadItemSizeModel sizeModel, DadItemPosModel posModel, RulesetModel ruleset)
        : base(sizeModel, posModel, ruleset) { }

    public override int WorkSize => Size.Y;

    public override Vector2Int GetSize(int workSize) => new(Size.X, workSize);
}
