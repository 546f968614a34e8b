using Jibworks.Engine.Core;
using Jibworks.Engine.Ui;
using Jibworks.Storage;

namespace Jibworks.Manufacture.Ui;

/// <summary>Puts the stored build back, leaving the camera where the player has it.</summary>
public sealed class StorageLoadBtn : Behaviour
{
    public void Construct(IStorageManufactureLoadModel load) =>
        GetComponent<Button>()!.OnClick += () => load.LoadIntoStage(new IStorageManufactureLoadModel.LoadSettings { RepositionCamera = false });
}
