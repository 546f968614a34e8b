using Jibworks.Core.Mvc;
using Jibworks.Core.Repositories;
using Jibworks.Core.Types;

namespace Jibworks.Dad;

/// <summary>The live parts of the garage in the order they were made.</summary>
public sealed class DadItemsRepository : ARepository<CranePartType, CranePartCategory, DadItemController>, IModel
{
    public override bool IsEqual(CranePartType type, DadItemController item) =>
        item.Settings.DadItem.CranePartType == type;

    public override bool IsEqual(CranePartCategory category, DadItemController item) =>
        item.Settings.DadItem.CranePartCategory == category;

    /// <summary>The part with this id, compared as GUIDs so letter case does not matter.</summary>
    public DadItemController? GetByGuid(string id)
    {
        if (!Guid.TryParse(id, out var wanted)) return null;
        foreach (var item in _items)
            if (Guid.TryParse(item.Id, out var own) && own == wanted) return item;
        return null;
    }
}
