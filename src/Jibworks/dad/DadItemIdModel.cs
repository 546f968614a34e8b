using Jibworks.Core.Mvc;
using Jibworks.Engine.Platform;

namespace Jibworks.Dad;

/// <summary>
/// The part's identifier: the record's, or for a new part a fresh GUID from the game's seeded random source that no
/// part of the build already has (ropes and springs name their parts by it).
/// </summary>
public sealed class DadItemIdModel : IModel
{
    public DadItemIdModel(DadItemInstaller.Settings settings, DadItemsRepository? items = null)
    {
        var id = settings.DadItem.Id.Value;
        Id = string.IsNullOrEmpty(id) ? NewId(items) : id;
    }

    public string Id { get; }

    private static string NewId(DadItemsRepository? items)
    {
        string id = GameRandom.NewGuid();
        while (items?.GetByGuid(id) != null) id = GameRandom.NewGuid();
        return id;
    }
}
