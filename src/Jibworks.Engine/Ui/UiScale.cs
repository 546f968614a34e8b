using System.Numerics;

namespace Jibworks.Engine.Ui;

/// <summary>
/// The player's interface scale over every screen canvas that scales with the window: 1 is the game's own size,
/// 1.5 makes every panel half as big again. A scale above 1 never makes a canvas smaller than
/// <see cref="SmallestCanvas"/> reference pixels, the least the game's layouts are made for, so it is cut to what
/// still fits the window (but never below 1: a window too small for the game's own size keeps what it had).
/// </summary>
public static class UiScale
{
    public const float Min = 0.75f;
    public const float Max = 2f;

    private static float _requested = 1f;
    private static Vector2 _smallest = new(768, 480);

    /// <summary>The scale the player asked for, <see cref="Min"/>..<see cref="Max"/>.</summary>
    public static float Requested
    {
        get => _requested;
        set
        {
            float v = float.IsNaN(value) ? 1f : Math.Clamp(value, Min, Max);
            if (v == _requested) return;
            _requested = v;
            Version++;
        }
    }

    /// <summary>The least a screen canvas must hold, in reference pixels.</summary>
    public static Vector2 SmallestCanvas
    {
        get => _smallest;
        set
        {
            if (value == _smallest) return;
            _smallest = Vector2.Max(value, Vector2.One);
            Version++;
        }
    }

    /// <summary>Counts changes, so interfaces know to lay themselves out again.</summary>
    public static int Version { get; private set; }

    /// <summary>The largest scale at which a canvas of <paramref name="baseFactor"/> in this window still holds the smallest canvas.</summary>
    public static float Largest(float baseFactor, int screenWidth, int screenHeight)
    {
        if (baseFactor <= 0) return 1f;
        float w = Math.Max(1, screenWidth) / baseFactor / _smallest.X;
        float h = Math.Max(1, screenHeight) / baseFactor / _smallest.Y;
        return MathF.Min(w, h);
    }

    /// <summary>The scale used in this window: the player's, with anything above 1 cut to what fits.</summary>
    public static float Applied(float baseFactor, int screenWidth, int screenHeight) =>
        _requested <= 1f ? _requested : MathF.Min(_requested, MathF.Max(1f, Largest(baseFactor, screenWidth, screenHeight)));

    public static void Reset()
    {
        _requested = 1f;
        _smallest = new Vector2(768, 480);
        Version++;
    }
}
