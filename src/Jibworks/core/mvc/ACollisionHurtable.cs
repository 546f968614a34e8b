using Jibworks.Core.Config;
using Jibworks.Engine.Core;
using Jibworks.Engine.Physics;
using Jibworks.Engine.Timing;

namespace Jibworks.Core.Mvc;

/// <summary>
/// A behaviour that takes harm from hard contacts, but not during a grace period after it was made (so a crane
/// that settles on the ground as a level starts is not hurt).
/// </summary>
public abstract class ACollisionHurtable : Behaviour, ICollisionEnterHandler2D
{
    private float _dontHurtTime = ConfigModel.Helthable.DontHurtTime;
    private bool _canHurt;
    private float _bornTime;

    /// <summary>Authored grace period in seconds.</summary>
    public float DontHurtTime
    {
        get => _dontHurtTime;
        set => _dontHurtTime = value;
    }

    public void Construct() => _bornTime = Time.Now;

    public void OnCollisionEnter2D(Collision2D collision)
    {
        if (!_canHurt)
        {
            if (_dontHurtTime > 0)
            {
                _canHurt = Time.Now - _bornTime >= _dontHurtTime;
                if (!_canHurt) return;
            }
            else
            {
                _canHurt = true;
            }
        }
        OnCollisionHurt(collision);
    }

    public abstract void OnCollisionHurt(Collision2D collision);
}
