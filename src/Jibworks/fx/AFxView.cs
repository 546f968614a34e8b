using Jibworks.Engine.Core;
using Jibworks.Engine.Particles;

namespace Jibworks.Fx;

/// <summary>
/// Root of every effect template: starts and stops the emission of all its particle systems together. Stopping lets
/// the particles already out live to the end; the effect decides what happens once they are gone.
/// </summary>
public abstract partial class AFxView : Behaviour
{
    private bool _isPlaying = true;
    private ParticleSystem? _mainPs;
    private bool _mainPsLooked;
    private ParticleSystem[]? _pss;

    /// <summary>Whether the effect is emitting (templates emit from the moment they are activated).</summary>
    public bool IsPlaying => _isPlaying;

    /// <summary>The system on the effect's root object, if it has one.</summary>
    public ParticleSystem? MainPs
    {
        get
        {
            if (!_mainPsLooked)
            {
                _mainPs = GetComponent<ParticleSystem>();
                _mainPsLooked = true;
            }
            return _mainPs;
        }
    }

    /// <summary>Every system of the effect, the root's first, gathered once (inactive children included).</summary>
    protected ParticleSystem[] Pss
    {
        get
        {
            if (_pss == null)
            {
                var all = new List<ParticleSystem>();
                SceneObject.GetComponentsInChildren(all, includeInactive: true);
                _pss = all.ToArray();
            }
            return _pss;
        }
    }

    public event Action? OnPlayEmission;

    public event Action? OnStopEmission;

    public virtual void StopEmission()
    {
        foreach (var ps in Pss) ps.Stop(false);
        OnStopEmission?.Invoke();
        _isPlaying = false;
    }

    public virtual void PlayEmission()
    {
        foreach (var ps in Pss) ps.Play(false);
        OnPlayEmission?.Invoke();
        _isPlaying = true;
    }

    /// <summary>Call <paramref name="callback"/> for every system of the effect (rates, colours set from code).</summary>
    public void GoAllPs(Action<ParticleSystem> callback)
    {
        foreach (var ps in Pss) callback(ps);
    }

    /// <summary>For effects that manage the flag themselves (an effect that plays only part of its systems).</summary>
    protected void SetPlaying(bool isPlaying) => _isPlaying = isPlaying;
}
