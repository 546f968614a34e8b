namespace Jibworks.Storage.Share;

/// <summary>A pasted share code read: the build when every field of it is sound, otherwise the line for the player.</summary>
public sealed record ShareCodeReading(DadSaveData? Build, string? Problem)
{
    public bool IsSound => Build != null;

    public static ShareCodeReading Refused(string problem) => new(null, problem);
}
