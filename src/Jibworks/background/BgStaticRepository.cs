/*
 * Pairs lookup of a background's view by type with the prefabs themselves, which
 * BackgroundsInstaller registers with the keyed factory.
 */
using Jibworks.Core.Repositories;
using Jibworks.Engine.Core;

namespace Jibworks.Background;

/// <summary>The background templates, one per <see cref="BgType"/>.</summary>
public sealed class BgStaticRepository : ScriptableRepository<BgType, BgView>
{
    public BgStaticRepository() : this(BgTemplates.All()) { }

    /// <summary>
    /// Views and Prefabs come from the same array, so both cover the same types.
    /// </summary>
    public BgStaticRepository(params Prefab<BgView>[] prefabs) : base(prefabs.Select(p => p.View).ToArray()) => Prefabs = prefabs;

    public IReadOnlyList<Prefab<BgView>> Prefabs { get; }

    public override bool IsEqual(BgType type, BgView checkElement) => checkElement.BgType == type;
}
