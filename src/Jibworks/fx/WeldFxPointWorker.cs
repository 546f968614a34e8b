using System.Numerics;
using Jibworks.Core.Config;
using Jibworks.Engine.Tweening;

namespace Jibworks.Fx;

/// <summary>
/// Circles a contact point: eight points a quarter cell around it, clockwise from just right of straight up, the
/// effect starting straight above the point and running the octagon once per lap at an even pace.
/// </summary>
public sealed class WeldFxPointWorker : AWeldFxWorker
{
    public const int Points = 8;

    public WeldFxPointWorker(WeldFxView parent) : base(parent) { }

    /// <summary>Distance of the path from the contact point.</summary>
    public static float Radius => 0.25f * ConfigModel.Grid.CellSize;

    public override void Reposition(WeldFxView.Settings settings)
    {
        Span<Vector3> path = stackalloc Vector3[Points];
        for (int k = 1; k <= Points; k++) path[k - 1] = PathPoint(settings.From, k);
        Run(path[Points - 1], path, LapTime / Points, Ease.Linear);
    }

    /// <summary>The k-th corner (1 … 8) of the path around <paramref name="from"/>; the eighth is straight up.</summary>
    public static Vector3 PathPoint(Vector3 from, int k)
    {
        float a = k * 45f * MathF.PI / 180f;
        return from + Radius * new Vector3(MathF.Sin(a), MathF.Cos(a), 0f);
    }
}
