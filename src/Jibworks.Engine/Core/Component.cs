namespace Jibworks.Engine.Core;

/// <summary>Anything attached to a scene object. Plain components only carry data (renderers, colliders).</summary>
public abstract class Component
{
    private SceneObject? _owner;

    public SceneObject SceneObject => _owner ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a scene object");

    public bool IsAttached => _owner != null;

    public Transform Transform => SceneObject.Transform;

    public string Name => SceneObject.Name;

    internal void AttachTo(SceneObject owner) => _owner = owner;

    internal void Detach() => _owner = null;

    /// <summary>Called right after the component is added, before any lifecycle call; lets data components hook into the owner.</summary>
    internal protected virtual void OnAttached() { }

    /// <summary>Called when the owner enters or leaves the active hierarchy (also at destruction).</summary>
    internal protected virtual void OnActiveChanged(bool activeInHierarchy) { }

    /// <summary>Called once when the owner is destroyed (after behaviours' OnDestroy).</summary>
    internal protected virtual void OnRemoved() { }

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    public override string ToString() => _owner == null ? GetType().Name : $"{_owner.Name} ({GetType().Name})";
}
