using Jibworks.Engine.Core;

namespace Jibworks.Core.Mvc;

/// <summary>A view that goes when its unit dies; by default it destroys its scene object.</summary>
public abstract class ADeathView<TController> : AView<TController>
{
    private bool _isDead;

    public bool IsDead => _isDead;

    public void Construct(IDeathController deathController) =>
        deathController.OnDie += _ => Die();

    public virtual void Die()
    {
        SceneObject.Destroy(SceneObject);
        _isDead = true;
    }
}
