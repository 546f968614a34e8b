using Jibworks.Core.Values;

namespace Jibworks.Fx;

/// <summary>Scraps of paper and card where something soft is struck. Sized by the force it is given: 3 … 6 particles per unit, at most 20. Pooled.</summary>
public sealed partial class PaperSparksFxView : APoolablePosForceFxView
{
    private static readonly MinMaxFloat Init = new(3f, 6f);

    public override MinMaxFloat EmissionInit => Init;

    public override float EmissionMax => 20f;
}
