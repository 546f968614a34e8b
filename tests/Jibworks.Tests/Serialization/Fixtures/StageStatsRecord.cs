/*
 * Holds an enum array and an int array side by side; the enum values are saved as numbers, for
 * example [10,30].
 */
namespace Jibworks.Tests.Serialization.Fixtures;

public sealed class StageStatsRecord
{
    public int StageType;
    public PartKind[] CargoTypes = Array.Empty<PartKind>();
    public int[] CargoCnts = Array.Empty<int>();
    public float TotalMoney;
    public bool IsFinished;
}
