using Jibworks.Engine.Hosting;

namespace Jibworks.Engine.Platform;

/// <summary>
/// The running game's single random source (<see cref="EngineState.Random"/>); seeded from the command line so
/// script runs repeat exactly.
/// </summary>
public static class GameRandom
{
    private static RandomSource Source => EngineState.Current.Random;

    public static int Seed => Source.Seed;

    public static void Init(int seed) => Source.Init(seed);

    /// <summary>Uniform in [0, 1].</summary>
    public static float Value => Source.Value;

    /// <summary>Uniform in [min, max].</summary>
    public static float Range(float min, float max) => min + (max - min) * Value;

    /// <summary>Integer in [min, max).</summary>
    public static int Range(int min, int max) => Source.Range(min, max);

    /// <summary>
    /// A random (version 4) GUID in its 36-character lower-case text form, drawn from this source: identifiers made
    /// during a run repeat with the seed, so a replay writes the same records.
    /// </summary>
    public static string NewGuid()
    {
        Span<byte> bytes = stackalloc byte[16];
        Source.NextBytes(bytes);
        bytes[7] = (byte)((bytes[7] & 0x0F) | 0x40); // version 4
        bytes[8] = (byte)((bytes[8] & 0x3F) | 0x80); // RFC 4122 variant
        return new Guid(bytes).ToString("D");
    }
}
