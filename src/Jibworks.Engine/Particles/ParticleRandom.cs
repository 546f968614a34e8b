namespace Jibworks.Engine.Particles;

/// <summary>
/// The small random source of one particle system (xorshift32). Each system owns one so effects do not disturb each
/// other's sequences, and a system's seed alone decides how a play looks; no allocation, no locks.
/// </summary>
internal struct ParticleRandom
{
    private uint _state;

    public ParticleRandom(uint seed)
    {
        // Mixed first: xorshift's first values from small, neighbouring seeds (1, 2, 3 …) are small and alike.
        uint x = seed + 0x9E3779B9u;
        x = (x ^ (x >> 16)) * 0x85EBCA6Bu;
        x = (x ^ (x >> 13)) * 0xC2B2AE35u;
        x ^= x >> 16;
        _state = x == 0 ? 0x9E3779B9u : x;
    }

    /// <summary>Uniform in [0, 1).</summary>
    public float Next()
    {
        uint x = _state;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        _state = x;
        // 24 high bits: every value is exact in a float and 1 is never reached.
        return (x >> 8) * (1f / 16777216f);
    }

    public float Range(float min, float max) => min + (max - min) * Next();

    public float Range(FloatRange range) => range.Min == range.Max ? range.Min : range.Lerp(Next());

    /// <summary>Integer in [min, max], both ends included.</summary>
    public int RangeInclusive(int min, int max)
    {
        if (max <= min) return min;
        int n = min + (int)(Next() * (max - min + 1));
        return n > max ? max : n;
    }
}
