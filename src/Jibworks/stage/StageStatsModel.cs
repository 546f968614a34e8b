using Jibworks.Core.Types;

namespace Jibworks.Stage;

/// <summary>What a stage has earned: the cargo delivered by kind, the money and whether it is finished.</summary>
[Serializable]
public sealed class StageStatsModel
{
    public StageType StageType;
    public CargoType[] CargoTypes = Array.Empty<CargoType>();
    /// <summary>Count delivered of the kind at the same position of <see cref="CargoTypes"/>.</summary>
    public int[] CargoCnts = Array.Empty<int>();
    public float TotalMoney;
    public bool IsFinished;

    public StageStatsModel() { }

    public StageStatsModel(StageType stageType) => StageType = stageType;

    public void AddCargo(CargoType cargoType, float price)
    {
        CargoTypes ??= Array.Empty<CargoType>();
        CargoCnts ??= Array.Empty<int>();
        // A record whose two lists lost step (edited by hand, cut short) gets one count per kind again: a kind
        // without its count starts from none, a count without its kind is dropped.
        if (CargoCnts.Length != CargoTypes.Length)
        {
            var counts = CargoCnts;
            Array.Resize(ref counts, CargoTypes.Length);
            CargoCnts = counts;
        }
        int i = Array.IndexOf(CargoTypes, cargoType);
        if (i < 0)
        {
            CargoTypes = [.. CargoTypes, cargoType];
            CargoCnts = [.. CargoCnts, 1];
        }
        else
        {
            CargoCnts[i]++;
        }
        TotalMoney += price;
    }

    public int CountOf(CargoType cargoType)
    {
        int i = Array.IndexOf(CargoTypes, cargoType);
        return i >= 0 && i < CargoCnts.Length ? CargoCnts[i] : 0;
    }
}
