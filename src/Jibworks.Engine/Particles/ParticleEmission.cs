namespace Jibworks.Engine.Particles;

/// <summary>
/// How many particles a system makes: a steady rate per second of its cycle, a rate per world unit its object
/// travels, and bursts at set times of the cycle (at most <see cref="MaxBursts"/>, kept in fixed storage).
/// </summary>
public sealed class ParticleEmission
{
    public const int MaxBursts = 8;

    private readonly ParticleBurst[] _bursts = new ParticleBurst[MaxBursts];
    private int _burstCount;

    /// <summary>Off stops all emission without stopping the system (its particles live out, it stays playing).</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>Particles per second while the system emits.</summary>
    public float RateOverTime { get; set; }

    /// <summary>Particles per world unit the system's object moves while it emits.</summary>
    public float RateOverDistance { get; set; }

    public int BurstCount => _burstCount;

    public ReadOnlySpan<ParticleBurst> Bursts => new(_bursts, 0, _burstCount);

    public ParticleBurst GetBurst(int index)
    {
        if ((uint)index >= (uint)_burstCount) throw new ArgumentOutOfRangeException(nameof(index));
        return _bursts[index];
    }

    /// <summary>Change one burst in place (a hit's strength sets the count of the first).</summary>
    public void SetBurst(int index, ParticleBurst burst)
    {
        if ((uint)index >= (uint)_burstCount) throw new ArgumentOutOfRangeException(nameof(index));
        _bursts[index] = burst;
    }

    /// <summary>Replace every burst; more than <see cref="MaxBursts"/> is an authoring mistake.</summary>
    public void SetBursts(params ReadOnlySpan<ParticleBurst> bursts)
    {
        if (bursts.Length > MaxBursts) throw new ArgumentException($"A particle system takes at most {MaxBursts} bursts", nameof(bursts));
        bursts.CopyTo(_bursts);
        _burstCount = bursts.Length;
    }

    public void CopyFrom(ParticleEmission other)
    {
        Enabled = other.Enabled;
        RateOverTime = other.RateOverTime;
        RateOverDistance = other.RateOverDistance;
        SetBursts(other.Bursts);
    }
}
