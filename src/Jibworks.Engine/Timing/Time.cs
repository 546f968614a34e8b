using Jibworks.Engine.Hosting;

namespace Jibworks.Engine.Timing;

/// <summary>
/// Game time as the frame loop sees it, for the running game (<see cref="EngineState"/>). Game time stops while
/// <see cref="TimeScale"/> is 0; unscaled time always runs. Physics steps in fixed slices of <see cref="FixedDeltaTime"/>.
/// </summary>
public static class Time
{
    public const float DefaultFixedDeltaTime = 0.02f;

    private static GameClock Clock => EngineState.Current.Time;

    /// <summary>Scaled seconds of the current frame (the fixed step inside FixedUpdate).</summary>
    public static float DeltaTime => Clock.DeltaTime;

    public static float UnscaledDeltaTime => Clock.UnscaledDeltaTime;

    /// <summary>Game time since start-up, in seconds.</summary>
    public static float Now => Clock.Now;

    public static float UnscaledNow => Clock.UnscaledNow;

    public static float FixedDeltaTime
    {
        get => Clock.FixedDeltaTime;
        set => Clock.FixedDeltaTime = value;
    }

    public static long FrameCount => Clock.FrameCount;

    /// <summary>True while FixedUpdate and the physics step run.</summary>
    public static bool InFixedStep => Clock.InFixedStep;

    public static float TimeScale
    {
        get => Clock.TimeScale;
        set => Clock.TimeScale = value;
    }
}
