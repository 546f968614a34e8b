using Jibworks.Engine.Core;
using Jibworks.Engine.Ui;
using Jibworks.Storage;

namespace Jibworks.Manufacture.Ui;

/// <summary>Empties the garage, without refunds, and stores the empty build so that it stays empty.</summary>
public sealed class StorageClearBtn : Behaviour
{
    public void Construct(IStorageManufactureClearModel clear, IStorageManufactoreSaveModel save) =>
        GetComponent<Button>()!.OnClick += () =>
        {
            clear.ClearStage();
            save.SaveFromStage();
        };
}
