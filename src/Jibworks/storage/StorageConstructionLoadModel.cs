/*
 * Passes on the inner model's result after overwriting the template-derived fields of each part in
 * place; the footprint size and placement stay as stored.
 */
namespace Jibworks.Storage;

/// <summary>The level's way to the build: every part supplemented with its template's values.</summary>
public sealed class StorageConstructionLoadModel
{
    private readonly IStorageLoadModel _loadModel;
    private readonly IDadItemTemplates _templates;

    public StorageConstructionLoadModel(IStorageLoadModel loadModel, IDadItemTemplates templates)
    {
        _loadModel = loadModel;
        _templates = templates;
    }

    public bool Load(out DadSaveData data)
    {
        if (!_loadModel.Load(out data)) return false;
        foreach (var item in data.Items)
        {
            var template = _templates.GetTemplate(item.CranePartType);
            // A part whose type has no template stays in the build with the values it was read
            // with.
            if (template != null) DadItem.Supplement(item, template);
        }
        return true;
    }
}
