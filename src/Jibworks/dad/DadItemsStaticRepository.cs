using Jibworks.Core.Repositories;
using Jibworks.Core.Types;
using Jibworks.Dad.Templates;
using Jibworks.Engine.Core;
using Jibworks.Storage;

namespace Jibworks.Dad;

/// <summary>The authored part templates by type, in parts-list order. The build store reads templates through it.</summary>
public sealed class DadItemsStaticRepository : ScriptableRepository<CranePartType, Prefab<DadItemView>>, IDadItemTemplates
{
    public DadItemsStaticRepository() : this(DadItemTemplates.All) { }

    public DadItemsStaticRepository(Prefab<DadItemView>[] templates) : base(templates) { }

    public override bool IsEqual(CranePartType type, Prefab<DadItemView> template) => template.View.CranePartType == type;

    /// <summary>The template's values, or nothing for a type the garage does not offer.</summary>
    public DadItemView? GetView(CranePartType type)
    {
        foreach (var t in _items)
            if (t.View.CranePartType == type) return t.View;
        return null;
    }

    public IDadItemTemplate? GetTemplate(CranePartType type) => GetView(type);

    public void GoCategory(CranePartCategory category, Action<Prefab<DadItemView>> callback)
    {
        foreach (var t in _items)
            if (t.View.CranePartCategory == category) callback(t);
    }
}
