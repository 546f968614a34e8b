using Jibworks.Core.Mvc;
using Jibworks.Storage;

namespace Jibworks.Dad;

/// <summary>The part's identifier: the record's, or a fresh GUID for a new part.</summary>
public sealed class DadItemIdModel : IModel
{
    public DadItemIdModel(DadItemInstaller.Settings settings)
    {
        var id = settings.DadItem.Id.Value;
        Id = string.IsNullOrEmpty(id) ? Guid.NewGuid().ToString() : id;
    }

    public string Id { get; }
}
