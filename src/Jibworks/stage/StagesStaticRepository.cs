using Jibworks.Core.Repositories;
using Jibworks.Core.Types;
using Jibworks.Engine.Core;
using Jibworks.Stage.Templates;

namespace Jibworks.Stage;

/// <summary>The stage templates in stage order.</summary>
public sealed class StagesStaticRepository : ScriptableRepository<StageType, Prefab<StageView>>
{
    public StagesStaticRepository() : this(StageTemplates.All) { }

    public StagesStaticRepository(Prefab<StageView>[] templates) : base(templates) { }

    public override bool IsEqual(StageType type, Prefab<StageView> checkElement) => checkElement.View.StageType == type;

    public bool Has(StageType type)
    {
        foreach (var t in _items)
            if (t.View.StageType == type) return true;
        return false;
    }
}
