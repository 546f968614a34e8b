using Jibworks.Engine.Core;
using Jibworks.Engine.Ui;
using Jibworks.Storage;

namespace Jibworks.Manufacture.Ui;

/// <summary>Writes the build now (it is written after every change anyway).</summary>
public sealed class StorageSaveBtn : Behaviour
{
    public void Construct(IStorageManufactoreSaveModel save) => GetComponent<Button>()!.OnClick += () => save.SaveFromStage();
}
