using Jibworks.Engine.Core;
using Jibworks.Engine.Ui;
using Jibworks.Storage;

namespace Jibworks.Manufacture.Ui;

/// <summary>
/// Empties the garage, without refunds. The stored build is left as it was, so Load brings the paid crane back;
/// the first change after clearing stores the new build.
/// </summary>
public sealed class StorageClearBtn : Behaviour
{
    public void Construct(IStorageManufactureClearModel clear) =>
        GetComponent<Button>()!.OnClick += clear.ClearStage;
}
