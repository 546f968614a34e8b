using Jibworks.Core.Config;
using Jibworks.Engine.Timing;

namespace Jibworks.Core.Mvc;

/// <summary>
/// Base of the strength controllers: a freshly created part, rope or spring takes no damage for a short grace
/// period, so the jolts of assembling a crane do not break it. Once open, the gate stays open.
/// </summary>
public abstract class AHurtableController
{
    private bool _canHurt;
    private float _bornTime;

    public void Construct() => _bornTime = Time.Now;

    public bool CanHurt
    {
        get
        {
            if (_canHurt) return true;
            _canHurt = Time.Now - _bornTime >= ConfigModel.Helthable.DontHurtTime;
            return _canHurt;
        }
    }
}
