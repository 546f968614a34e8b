using Jibworks.Core.Config;
using Jibworks.Core.Mvc;
using Jibworks.Engine.Physics;

namespace Jibworks.Health;

/// <summary>Takes health away on hard knocks (after the grace period of a new thing), in proportion to the impact speed.</summary>
public sealed class HelthableView : ACollisionHurtable, IView
{
    private HelthableController _helthableController = null!;

    /// <summary>Full health; 0: the thing has none.</summary>
    public float Hp { get; init; }

    public void Construct(HelthableController helthableController) => _helthableController = helthableController;

    public override void OnCollisionHurt(Collision2D collision) =>
        _helthableController.Hit(collision.RelativeVelocity.Length() * ConfigModel.Helthable.CollisionHitDecreaser);
}
