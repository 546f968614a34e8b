namespace Jibworks.Tools.SfxGen.Dsp;

/// <summary>xorshift64* generator: the same seed gives the same noise on every machine and runtime version.</summary>
public sealed class XorShiftRandom
{
    private ulong _state;

    public XorShiftRandom(ulong seed)
    {
        // Scramble the seed once so neighbouring seeds start far apart; zero is not a valid state.
        _state = seed * 0x9E3779B97F4A7C15UL ^ 0xD1B54A32D192ED03UL;
        if (_state == 0) _state = 0x2545F4914F6CDD1DUL;
        for (int i = 0; i < 8; i++) NextULong();
    }

    /// <summary>Seed from a name (FNV-1a), so every clip owns a stable, independent stream.</summary>
    public static XorShiftRandom ForName(string name)
    {
        ulong h = 14695981039346656037UL;
        foreach (char c in name)
        {
            h ^= c;
            h *= 1099511628211UL;
        }
        return new XorShiftRandom(h);
    }

    public ulong NextULong()
    {
        _state ^= _state >> 12;
        _state ^= _state << 25;
        _state ^= _state >> 27;
        return _state * 2685821657736338717UL;
    }

    /// <summary>Uniform in [0, 1).</summary>
    public double Next() => (NextULong() >> 11) * (1.0 / 9007199254740992.0);

    /// <summary>Uniform in [-1, 1): white noise.</summary>
    public double Signed() => 2.0 * Next() - 1.0;

    public double Range(double min, double max) => min + (max - min) * Next();

    /// <summary>value scaled by a random factor in [1 - spread, 1 + spread].</summary>
    public double Jitter(double value, double spread) => value * (1.0 + spread * Signed());

    public int Int(int minInclusive, int maxExclusive) => minInclusive + (int)(Next() * (maxExclusive - minInclusive));
}
