using Jibworks.Engine.Timing;

namespace Jibworks.Core.Scenes;

/// <summary>Pauses the game through the time scale; remembers the running scale at the first pause.</summary>
public sealed class GameFrameController
{
    private bool _isPaused;
    private float _timeScale;

    public bool IsPaused => _isPaused;

    public void SetPause(bool isPaused)
    {
        if (isPaused == _isPaused) return;
        if (_timeScale == 0) _timeScale = Time.TimeScale;
        Time.TimeScale = isPaused ? 0 : _timeScale;
        _isPaused = isPaused;
    }

    public void SwitchPause() => SetPause(!IsPaused);
}
