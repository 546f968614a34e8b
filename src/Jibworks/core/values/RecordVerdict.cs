namespace Jibworks.Core.Values;

/// <summary>
/// What a check of a record read from disk found: nothing (<see cref="Sound"/>), faults in parts that can be left
/// out (<see cref="Usable"/> is the rest), or faults that make the whole record unusable (<see cref="Usable"/> null).
/// </summary>
public sealed record RecordVerdict<T>(T? Usable, IReadOnlyList<string> Problems) where T : class
{
    public bool IsSound => Problems.Count == 0;

    public static RecordVerdict<T> Sound(T value) => new(value, Array.Empty<string>());

    public static RecordVerdict<T> Refused(string problem) => new(null, new[] { problem });
}
