using Jibworks.Engine.Serialization;
using Jibworks.Storage;

namespace Jibworks.Tests.Harness;

/// <summary>The build store kept as its record text, so every save and load goes through the real serializer.</summary>
internal sealed class MemoryBuildStore : IStorageLoadModel, IStorageSaveModel
{
    public string? Json { get; set; }

    public int Saves { get; private set; }

    public bool Load(out DadSaveData data)
    {
        if (Json != null && JsonFields.TryDeserialize(Json, out DadSaveData? stored, out _))
        {
            data = stored!;
            return true;
        }
        data = StorageSaveLoadModel.Default();
        return true;
    }

    public bool Save(DadSaveData data)
    {
        Json = JsonFields.Serialize(data);
        Saves++;
        return true;
    }

    public DadSaveData Stored()
    {
        Assert.True(JsonFields.TryDeserialize(Json!, out DadSaveData? data, out var error), error);
        return data!;
    }
}
