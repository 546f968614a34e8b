namespace Jibworks.Tests.Composition;

/// <summary>Ordered record of calls made by test members; bound as an instance so every member can reach it.</summary>
internal sealed class CallLog
{
    public List<string> Calls { get; } = new();

    public void Add(string call) => Calls.Add(call);
}
