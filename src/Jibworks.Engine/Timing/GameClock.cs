/*
 * Holds the timing values of one running game; code inside the engine assembly sets the frame
 * values, while the static Time class forwards reads, and writes of the two public settings, to
 * the current instance.
 */
namespace Jibworks.Engine.Timing;

/// <summary>One runtime's game time, as <see cref="Time"/> shows it to game code.</summary>
public sealed class GameClock
{
    private float _timeScale = 1f;

    public float DeltaTime { get; internal set; }

    public float UnscaledDeltaTime { get; internal set; }

    public float Now { get; internal set; }

    public float UnscaledNow { get; internal set; }

    public float FixedDeltaTime { get; set; } = Time.DefaultFixedDeltaTime;

    public long FrameCount { get; internal set; }

    public bool InFixedStep { get; internal set; }

    public float TimeScale
    {
        get => _timeScale;
        // A negative scale is stored as 0, so -0.5 stops game time instead of running it
        // backwards.
        set => _timeScale = value < 0 ? 0 : value;
    }
}
