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

    /// <summary>
    /// A random (version 4) GUID in its 36-character lower-case text form, drawn from this source: identifiers made
    /// during a run repeat with the seed, so a replay writes the same records.
    /// </summary>
    public static string NewGuid()
    {
        Span<byte> bytes = stackalloc byte[16];
        _random.NextBytes(bytes);
        bytes[7] = (byte)((bytes[7] & 0x0F) | 0x40); // version 4
        bytes[8] = (byte)((bytes[8] & 0x3F) | 0x80); // RFC 4122 variant
        return new Guid(bytes).ToString("D");
    }
}
