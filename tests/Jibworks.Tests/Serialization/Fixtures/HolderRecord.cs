namespace Jibworks.Tests.Serialization.Fixtures;

/// <summary>Nested records that start out null, to see how a missing record is written and read.</summary>
public sealed class HolderRecord
{
    public CheckpointRecord? Checkpoint;
    public BuildRecord? Build;
    public string? Text;
}
