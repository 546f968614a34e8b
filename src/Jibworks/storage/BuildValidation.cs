namespace Jibworks.Storage;

/// <summary>
/// A stored (or pasted) build after <see cref="BuildValidator"/>: the part that can be rebuilt, and a readable
/// line for everything left out. <see cref="Build"/> is null when nothing of the build can be used.
/// </summary>
public sealed record BuildValidation(DadSaveData? Build, IReadOnlyList<string> Reasons)
{
    public bool IsSound => Reasons.Count == 0;
}
