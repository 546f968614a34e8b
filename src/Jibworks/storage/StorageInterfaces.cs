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
