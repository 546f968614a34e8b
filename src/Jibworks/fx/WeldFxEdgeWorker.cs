using System.Numerics;
using Jibworks.Engine.Tweening;

namespace Jibworks.Fx;

/// <summary>Runs along a contact edge: to the far end and back once per lap, slowing at the ends like a hand-held torch.</summary>
public sealed class WeldFxEdgeWorker : AWeldFxWorker
{
    public WeldFxEdgeWorker(WeldFxView parent) : base(parent) { }

    public override void Reposition(WeldFxView.Settings settings)
    {
        Span<Vector3> legs = stackalloc Vector3[] { settings.To, settings.From };
        Run(settings.From, legs, LapTime * 0.5f, Ease.InOutSine);
    }
}
