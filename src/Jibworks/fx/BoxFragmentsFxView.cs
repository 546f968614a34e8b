using Jibworks.Core.Values;

namespace Jibworks.Fx;

/// <summary>Boards, splinters and dust knocked off a wooden box. Sized by the force it is given: 2 … 3 particles per unit, at most 10. Pooled.</summary>
public sealed partial class BoxFragmentsFxView : APoolablePosForceFxView
{
    private static readonly MinMaxFloat Init = new(2f, 3f);

    public override MinMaxFloat EmissionInit => Init;

    public override float EmissionMax => 10f;
}
