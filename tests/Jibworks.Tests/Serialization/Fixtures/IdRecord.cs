namespace Jibworks.Tests.Serialization.Fixtures;

/// <summary>A GUID-like struct: nothing but a string field named Value.</summary>
public struct IdRecord
{
    public string? Value;

    public IdRecord(string value) => Value = value;

    public readonly bool IsEmpty => string.IsNullOrEmpty(Value);
}
