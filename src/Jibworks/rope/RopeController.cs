using Jibworks.Core.Mvc;
using Jibworks.Engine.Mathematics;
using Jibworks.Grid;

namespace Jibworks.Rope;

/// <summary>One rope: its construction record, its price, and its death (which the view turns into removing the bones).</summary>
public sealed class RopeController : ADeathController
{
    private RopeView _ropeView = null!;

    public RopeInstaller.Settings Settings { get; private set; } = null!;

    public RopeView View => _ropeView;

    public void Construct(RopeInstaller.Settings settings, RopeView ropeView)
    {
        Settings = settings;
        _ropeView = ropeView;
    }

    /// <summary>
    /// Price of a path: its length between consecutive cells times the price per metre. Sides do not count, so
    /// corner points inserted on the same cell cost nothing.
    /// </summary>
    public static float GetPrice(Vector2Int[] cellPoints, float initPrice)
    {
        float len = 0;
        for (int i = 1; i < cellPoints.Length; i++)
        {
            float dx = cellPoints[i].X - cellPoints[i - 1].X;
            float dy = cellPoints[i].Y - cellPoints[i - 1].Y;
            len += GridModel.GetWorldLenStatic(MathF.Sqrt(dx * dx + dy * dy));
        }
        return len * initPrice;
    }

    /// <summary>What this rope cost, and what removing it gives back.</summary>
    public float GetPrice() => GetPrice(Settings.CellPoints, _ropeView.InitPrice);

    public override string ToString() => $"{Settings.RopeType} rope ({Settings.CellPoints.Length} points)";
}
