namespace Jibworks.Engine.Platform;

/// <summary>The game's single random source; seeded from the command line so script runs repeat exactly.</summary>
public static class GameRandom
{
    private static Random _random = new(1);

    public static int Seed { get; private set; } = 1;

    public static void Init(int seed)
    {
        Seed = seed;
        _random = new Random(seed);
    }

    /// <summary>Uniform in [0, 1].</summary>
    public static float Value => (float)_random.NextDouble();

    /// <summary>Uniform in [min, max].</summary>
    public static float Range(float min, float max) => min + (max - min) * Value;

    /// <summary>Integer in [min, max).</summary>
    public static int Range(int min, int max) => max <= min ? min : _random.Next(min, max);
}
