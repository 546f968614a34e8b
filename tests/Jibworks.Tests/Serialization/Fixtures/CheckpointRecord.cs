/*
 * A flat record of plain values, used as a list element in ProgressRecord and as a nullable nested
 * record in HolderRecord.
 */
namespace Jibworks.Tests.Serialization.Fixtures;

public sealed class CheckpointRecord
{
    public int Id;
    public int StageType;
    public bool IsActive;
}
