namespace Jibworks.Engine.Ui;

/// <summary>
/// The player's interface scale over every screen canvas that scales with the window, in window pixels per
/// reference pixel: at 1 a 1280×720 layout takes 1280×720 pixels, at 1.5 half as many again. It is held to what
/// still fits the window: never larger than the canvas's own fit of its reference into the window (the size the
/// game's layouts are made for), so in a 1280×720 window nothing above 100 % applies, while full screen on a
/// 1920×1080 display reaches 150 %. Unset (<see cref="Requested"/> null), the interface takes that fit, as large as
/// fits.
/// </summary>
public static class UiScale
{
    public const float Min = 0.75f;
    public const float Max = 2f;

    private static float? _requested;

    /// <summary>The scale the player chose, <see cref="Min"/>..<see cref="Max"/>; null for as large as fits.</summary>
    public static float? Requested
    {
        get => _requested;
        set
        {
            float? v = value is { } r ? (float.IsNaN(r) ? null : Math.Clamp(r, Min, Max)) : null;
            if (v == _requested) return;
            _requested = v;
            Version++;
        }
    }

    /// <summary>Counts changes, so interfaces know to lay themselves out again.</summary>
    public static int Version { get; private set; }

    /// <summary>The scale used for a canvas whose reference fits the window at <paramref name="fit"/>.</summary>
    public static float Applied(float fit) => _requested is { } r ? MathF.Min(r, fit) : fit;

    public static void Reset()
    {
        _requested = null;
        Version++;
    }
}
