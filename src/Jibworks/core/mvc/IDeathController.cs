/*
 * Lets a unit be ended for a given reason and observed.
 */
using Jibworks.Core.Types;

namespace Jibworks.Core.Mvc;

public interface IDeathController
{
    event Action<DeathReason>? OnDie;
    void Die(DeathReason deathReason);
    bool IsDead { get; }
}
