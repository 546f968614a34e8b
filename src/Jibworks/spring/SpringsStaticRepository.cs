/*
 * Finds a spring's view by its SpringType; the views are taken from the prefabs one for one, so
 * the array given to the base class and Prefabs keep the same order.
 */
using Jibworks.Core.Repositories;
using Jibworks.Core.Types;
using Jibworks.Engine.Core;
using Jibworks.Spring.Templates;

namespace Jibworks.Spring;

/// <summary>The spring templates in spring-list order.</summary>
public sealed class SpringsStaticRepository : ScriptableRepository<SpringType, SpringView>
{
    public SpringsStaticRepository() : this(SpringTemplates.All) { }

    public SpringsStaticRepository(Prefab<SpringView>[] prefabs) : base(Array.ConvertAll(prefabs, p => p.View)) => Prefabs = prefabs;

    public IReadOnlyList<Prefab<SpringView>> Prefabs { get; }

    public override bool IsEqual(SpringType type, SpringView checkElement) => checkElement.SpringType == type;
}
