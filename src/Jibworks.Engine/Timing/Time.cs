namespace Jibworks.Engine.Timing;

/// <summary>
/// Game time as the frame loop sees it. Game time stops while <see cref="TimeScale"/> is 0;
/// unscaled time always runs. Physics steps in fixed slices of <see cref="FixedDeltaTime"/>.
/// </summary>
public static class Time
{
    public const float DefaultFixedDeltaTime = 0.02f;

    /// <summary>Scaled seconds of the current frame (the fixed step inside FixedUpdate).</summary>
    public static float DeltaTime { get; internal set; }

    public static float UnscaledDeltaTime { get; internal set; }

    /// <summary>Game time since start-up, in seconds.</summary>
    public static float Now { get; internal set; }

    public static float UnscaledNow { get; internal set; }

    public static float FixedDeltaTime { get; set; } = DefaultFixedDeltaTime;

    public static long FrameCount { get; internal set; }

    /// <summary>True while FixedUpdate and the physics step run.</summary>
    public static bool InFixedStep { get; internal set; }

    private static float _timeScale = 1f;

    public static float TimeScale
    {
        get => _timeScale;
        set => _timeScale = value < 0 ? 0 : value;
    }

    /// <summary>Back to start-up values (a new run, or between tests).</summary>
    public static void Reset()
    {
        DeltaTime = 0;
        UnscaledDeltaTime = 0;
        Now = 0;
        UnscaledNow = 0;
        FrameCount = 0;
        InFixedStep = false;
        FixedDeltaTime = DefaultFixedDeltaTime;
        _timeScale = 1f;
    }
}
