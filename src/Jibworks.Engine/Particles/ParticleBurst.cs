namespace Jibworks.Engine.Particles;

/// <summary>
/// A number of particles thrown at once, <see cref="Time"/> seconds into each cycle of the system. The count is picked
/// between <see cref="MinCount"/> and <see cref="MaxCount"/> (inclusive) each time. With more than one
/// <see cref="Cycles"/> it repeats every <see cref="Interval"/> seconds; 0 cycles repeats for as long as the cycle lasts.
/// </summary>
public readonly record struct ParticleBurst(float Time, int MinCount, int MaxCount, int Cycles = 1, float Interval = 0f)
{
    public ParticleBurst(float time, int count) : this(time, count, count) { }

    /// <summary>The same burst with another count range (effects scale their burst to the strength of a hit).</summary>
    public ParticleBurst WithCount(int min, int max) => this with { MinCount = min, MaxCount = max };
}
