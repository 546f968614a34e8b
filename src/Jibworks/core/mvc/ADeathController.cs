using Jibworks.Core.Types;

namespace Jibworks.Core.Mvc;

/// <summary>A controller whose unit can end. It dies once: a second call is ignored.</summary>
public abstract class ADeathController : AController, IDeathController
{
    public virtual event Action<DeathReason>? OnDie;

    /// <summary>Still false while the OnDie handlers run, so they can tell a dying unit from a dead one.</summary>
    public virtual bool IsDead { get; private set; }

    public virtual void Die(DeathReason deathReason)
    {
        if (IsDead) return;
        OnDie?.Invoke(deathReason);
        IsDead = true;
    }
}
