namespace Jibworks.Core.Values;

/// <summary>A GUID that survives the JSON records as {"Value":"8-4-4-4-12 lower-case text"}.</summary>
[Serializable]
public struct SGuid : IEquatable<SGuid>, IComparable<SGuid>, IComparable
{
    public string? Value;

    public SGuid(string value) => Value = value;

    /// <summary>A fresh identifier from the game's seeded random source.</summary>
    public static SGuid NewGuid() => new(Jibworks.Engine.Platform.GameRandom.NewGuid());

    public static implicit operator SGuid(Guid guid) => new(guid.ToString("D"));

    public static implicit operator Guid(SGuid guid) => Guid.Parse(guid.Value!);

    /// <summary>Whether <see cref="Value"/> holds a GUID text (records from disk may not).</summary>
    public readonly bool IsValid => Value != null && Guid.TryParse(Value, out _);

    public readonly bool Equals(SGuid other) => string.Equals(Value, other.Value, StringComparison.Ordinal);

    public override readonly bool Equals(object? obj) => obj is SGuid other && Equals(other);

    /// <summary>An equality test, not an ordering: 0 when equal, otherwise 1.</summary>
    public readonly int CompareTo(SGuid other) => Equals(other) ? 0 : 1;

    public readonly int CompareTo(object? value)
    {
        if (value == null) return 1;
        if (value is not SGuid other) throw new ArgumentException("Must be SerializableGuid");
        return Equals(other) ? 0 : 1;
    }

    public override readonly int GetHashCode() => Value?.GetHashCode() ?? 0;

    public override readonly string ToString()
    {
        if (Value == null) return string.Empty;
        return Guid.TryParse(Value, out var g) ? g.ToString("D") : Value;
    }

    public static bool operator ==(SGuid a, SGuid b) => a.Equals(b);
    public static bool operator !=(SGuid a, SGuid b) => !a.Equals(b);
}
