using Jibworks.Engine.Core;

namespace Jibworks.Engine.Composition;

/// <summary>One unit a pool owns, with the members to notify on spawn and despawn.</summary>
internal sealed class PoolEntry<TView> where TView : Component
{
    public PoolEntry(TView view, IPoolMember[] members)
    {
        View = view;
        Members = members;
    }

    public TView View { get; }

    public SceneObject Root => View.SceneObject;

    public IPoolMember[] Members { get; }

    public bool Spawned { get; set; }

    public bool IsGone => !View.IsAttached || Root.IsDestroyed || Root.IsDestroying;
}
