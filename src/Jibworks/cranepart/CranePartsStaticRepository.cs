using Jibworks.Core.Repositories;
using Jibworks.Core.Types;
using Jibworks.CranePart.Templates;
using Jibworks.Engine.Core;

namespace Jibworks.CranePart;

/// <summary>The level's part templates, one per part type: bodies, colliders, masses and pictures.</summary>
public sealed class CranePartsStaticRepository : ScriptableRepository<CranePartType, Prefab<CranePartView>>
{
    public CranePartsStaticRepository() : this(CranePartTemplates.All) { }

    public CranePartsStaticRepository(Prefab<CranePartView>[] templates) : base(templates) { }

    public override bool IsEqual(CranePartType type, Prefab<CranePartView> checkElement) => checkElement.View.CranePartType == type;
}
