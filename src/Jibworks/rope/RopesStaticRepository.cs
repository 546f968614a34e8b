/*
 * Keeps the rope templates beside the views taken from them: the base repository receives the
 * views, which IsEqual matches by rope type, while Prefabs exposes the templates for binding
 * factories.
 */
using Jibworks.Core.Repositories;
using Jibworks.Core.Types;
using Jibworks.Engine.Core;
using Jibworks.Rope.Templates;

namespace Jibworks.Rope;

/// <summary>The rope templates in rope-list order; their views carry the authored values.</summary>
public sealed class RopesStaticRepository : ScriptableRepository<RopeType, RopeView>
{
    private readonly Prefab<RopeView>[] _prefabs;

    public RopesStaticRepository() : this(RopeTemplates.All) { }

    public RopesStaticRepository(Prefab<RopeView>[] prefabs) : base(Views(prefabs)) => _prefabs = prefabs;

    public IReadOnlyList<Prefab<RopeView>> Prefabs => _prefabs;

    public override bool IsEqual(RopeType type, RopeView checkElement) => checkElement.RopeType == type;

    /// <summary>
    /// Static because it runs as a base-constructor argument, before _prefabs is assigned; view i
    /// comes from prefab i, so both keep one order.
    /// </summary>
    private static RopeView[] Views(Prefab<RopeView>[] prefabs)
    {
        var views = new RopeView[prefabs.Length];
        for (int i = 0; i < prefabs.Length; i++) views[i] = prefabs[i].View;
        return views;
    }
}
