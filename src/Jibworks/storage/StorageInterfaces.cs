namespace Jibworks.Storage;

public interface IStorageLoadModel
{
    bool Load(out DadSaveData data);
}

public interface IStorageSaveModel
{
    bool Save(DadSaveData data);
}

public interface IStorageManufactoreSaveModel
{
    event Action? OnSave;
    bool SaveFromStage();

    /// <summary>
    /// For every change that moves money and the build together (buying, selling back, clearing with refunds):
    /// runs <paramref name="change"/>, then saves the build, and writes money and build as one change, so that
    /// after a crash at any moment both are as before or both as after.
    /// </summary>
    bool SaveWithMoney(Action change);
}

public interface IStorageManufactureLoadModel
{
    event Action? OnLoad;
    bool IsLoading { get; }
    bool LoadIntoStage(LoadSettings settings);

    public sealed class LoadSettings
    {
        public bool RepositionCamera;

        public LoadSettings() => RepositionCamera = true;
    }
}

public interface IStorageManufactureClearModel
{
    event Action? OnClear;
    void ClearStage();
}
