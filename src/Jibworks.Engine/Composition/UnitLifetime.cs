using Jibworks.Engine.Core;

namespace Jibworks.Engine.Composition;

/// <summary>
/// Sits on a unit's root object and drops the unit's composition when the object is destroyed. A plain
/// component rather than a behaviour: its removal hook runs even for an object that never woke (a pooled unit
/// still asleep in its pool, a template destroyed before it joined the scene), and it runs after every
/// behaviour of the tree has had its OnDestroy.
/// </summary>
public sealed class UnitLifetime : Component
{
    internal UnitLifetime(DiContainer container) => Container = container;

    /// <summary>The unit's own composition.</summary>
    public DiContainer Container { get; }

    protected internal override void OnRemoved() => Container.Dispose();
}
