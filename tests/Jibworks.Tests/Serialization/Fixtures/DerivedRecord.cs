namespace Jibworks.Tests.Serialization.Fixtures;

/// <summary>Field names chosen so that alphabetical or derived-first order would both be visibly wrong.</summary>
public sealed class DerivedRecord : BaseRecord
{
    public string Beta = "b";
    [NonSerialized] public int Cached = 9;
    public Action? Callback;
    public int Able = 4;
}
