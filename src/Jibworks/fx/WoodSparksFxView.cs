using Jibworks.Core.Values;

namespace Jibworks.Fx;

/// <summary>Splinters and hot sparks where wood cracks (a rope or spring snapping, a wooden surface struck). Sized by the force it is given: 5 … 8 particles per unit, at most 40. Pooled.</summary>
public sealed partial class WoodSparksFxView : APoolablePosForceFxView
{
    private static readonly MinMaxFloat Init = new(5f, 8f);

    public override MinMaxFloat EmissionInit => Init;

    public override float EmissionMax => 40f;
}
