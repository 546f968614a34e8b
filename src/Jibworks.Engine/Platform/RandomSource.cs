namespace Jibworks.Engine.Platform;

/// <summary>One runtime's seeded random numbers, as <see cref="GameRandom"/> hands them out.</summary>
public sealed class RandomSource
{
    private Random _random = new(1);

    public int Seed { get; private set; } = 1;

    public void Init(int seed)
    {
        Seed = seed;
        _random = new Random(seed);
    }

    public float Value => (float)_random.NextDouble();

    public int Range(int min, int max) => max <= min ? min : _random.Next(min, max);

    public void NextBytes(Span<byte> bytes) => _random.NextBytes(bytes);
}
