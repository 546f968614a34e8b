/*
 * Makes the width the working size: a step up from 3 by 1 asks for 4 by 1, keeping the current
 * height.
 */
using Jibworks.Dad.Rules;
using Jibworks.Engine.Mathematics;

namespace Jibworks.Dad;

public sealed class DadItemScaleXModel : DadItemScaleModel
{
    public DadItemScaleXModel(DadItemSizeModel sizeModel, DadItemPosModel posModel, RulesetModel ruleset)
        : base(sizeModel, posModel, ruleset) { }

    public override int WorkSize => Size.X;

    public override Vector2Int GetSize(int workSize) => new(workSize, Size.Y);
}
