using System.Numerics;
using Jibworks.Engine.Core;
using Jibworks.Engine.Timing;
using Jibworks.Stage.Maps;

namespace Jibworks.Collectable;

/// <summary>Money lying in the stage: a coin that turns and bobs over its point until the crane drives through it.</summary>
public sealed class MoneyCollectableView : CollectableView
{
    public const float Hover = 1.1f, BobHeight = 0.12f, BobPeriod = 1.6f, TurnPeriod = 2.2f;

    private Transform _coin = null!;
    private float _phase;

    public float Money { get; private set; }

    /// <summary>Where the price tag stands on: a box just over the coin's highest point.</summary>
    public Transform TagAnchor { get; private set; } = null!;

    public void Author(Transform coin, Transform tagAnchor)
    {
        _coin = coin;
        TagAnchor = tagAnchor;
    }

    public void Construct(CollectableDef def)
    {
        Transform.Position = new Vector3(def.Position, 0);
        Money = def.Money;
        // Coins side by side do not turn in step.
        _phase = def.Position.X * 0.37f;
    }

    protected override void Update()
    {
        float t = Time.Now + _phase;
        _coin.LocalPosition = new Vector3(0, Hover + BobHeight * MathF.Sin(t * MathF.Tau / BobPeriod), 0);
        float turn = MathF.Cos(t * MathF.Tau / TurnPeriod);
        // Never quite edge-on: a coin seen flat is a line.
        _coin.LocalScale = new Vector3(MathF.Max(0.12f, MathF.Abs(turn)), 1, 1);
    }
}
