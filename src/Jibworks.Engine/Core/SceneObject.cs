namespace Jibworks.Engine.Core;

/// <summary>
/// A named object in a scene (or a detached template) with a transform, components and children.
/// Destruction is deferred to the end of the frame, as players expect objects to vanish between frames.
/// </summary>
public sealed class SceneObject
{
    private readonly List<Component> _components = new(4);
    private bool _activeSelf = true;
    private Scene? _scene;

    public SceneObject(string name, Transform? parent = null)
    {
        Name = name;
        Transform = new Transform(this);
        if (parent != null)
        {
            _scene = parent.SceneObject._scene;
            Transform.SetParent(parent, false);
        }
    }

    public string Name { get; set; }

    public Transform Transform { get; }

    public Scene? Scene => _scene;

    /// <summary>Physics layer index (see the layer table).</summary>
    public int Layer { get; set; }

    public bool ActiveSelf => _activeSelf;

    public bool ActiveInHierarchy => _activeSelf && _scene != null && !IsDestroyed && (Transform.Parent?.SceneObject.ActiveInHierarchy ?? true);

    public bool IsDestroyed { get; internal set; }

    /// <summary>Marked for destruction; gone at the end of this frame.</summary>
    public bool IsDestroying { get; internal set; }

    public IReadOnlyList<Component> Components => _components;

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    /// <summary>
    /// Attach without waking: no lifecycle call happens until <see cref="Wake"/>. Lets a container inject a
    /// behaviour on a live object before its Awake and OnEnable.
    /// </summary>
    public T AddComponentAsleep<T>(T component) where T : Component
    {
        if (component.IsAttached) throw new InvalidOperationException($"{component.GetType().Name} is already attached");
        component.AttachTo(this);
        _components.Add(component);
        if (component is Behaviour behaviour)
            behaviour.Hooks = BehaviourHooks.For(behaviour.GetType());
        component.OnAttached();
        return component;
    }

    /// <summary>Deliver the lifecycle calls a component added asleep has missed.</summary>
    public void Wake(Component component)
    {
        if (!ActiveInHierarchy || component.SceneObject != this) return;
        component.OnActiveChanged(true);
        if (component is Behaviour b) _scene!.Lifecycle.Activate(b);
    }

    public T AddComponent<T>(T component) where T : Component
    {
        if (component.IsAttached) throw new InvalidOperationException($"{component.GetType().Name} is already attached");
        component.AttachTo(this);
        _components.Add(component);
        if (component is Behaviour behaviour)
            behaviour.Hooks = BehaviourHooks.For(behaviour.GetType());
        component.OnAttached();
        if (ActiveInHierarchy)
        {
            component.OnActiveChanged(true);
            if (component is Behaviour b) _scene!.Lifecycle.Activate(b);
        }
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    public void GetComponents<T>(List<T> into) where T : class
    {
        foreach (var c in _components)
            if (c is T t) into.Add(t);
    }

    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        GetComponents(list);
        return list.ToArray();
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy && _scene != null) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in Transform.Children)
        {
            if (!includeInactive && !child.SceneObject._activeSelf) continue;
            var found = child.SceneObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> into, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !_activeSelf) return;
        GetComponents(into);
        // By index: a foreach over the read-only list would box its enumerator at every level of the walk.
        var children = Transform.Children;
        for (int i = 0; i < children.Count; i++)
            children[i].SceneObject.GetComponentsInChildren(into, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var found = t.SceneObject.GetComponent<T>();
            if (found != null) return found;
        }
        return null;
    }

    public void SetActive(bool active)
    {
        if (_activeSelf == active) return;
        bool was = ActiveInHierarchy;
        _activeSelf = active;
        bool now = ActiveInHierarchy;
        if (was != now) _scene?.Lifecycle.HierarchyActiveChanged(this, now);
    }

    /// <summary>Find a descendant by name or by a path of names ("Panel/StartBtn").</summary>
    public SceneObject? Find(string path) => Transform.Find(path)?.SceneObject;

    /// <summary>Destroy at the end of the frame, with all children.</summary>
    public static void Destroy(SceneObject? obj)
    {
        if (obj == null || obj.IsDestroyed || obj.IsDestroying) return;
        if (obj._scene == null)
        {
            obj.DestroyDetached();
            return;
        }
        obj._scene.Lifecycle.MarkForDestroy(obj);
    }

    /// <summary>Destroy one component at the end of the frame.</summary>
    public static void Destroy(Component? component)
    {
        if (component == null || !component.IsAttached) return;
        var owner = component.SceneObject;
        if (owner._scene == null)
        {
            owner.RemoveComponentNow(component);
            return;
        }
        owner._scene.Lifecycle.MarkForDestroy(component);
    }

    internal void RemoveComponentNow(Component component)
    {
        if (component is Behaviour b) _scene?.Lifecycle.Kill(b);
        component.OnActiveChanged(false);
        component.OnRemoved();
        _components.Remove(component);
        component.Detach();
    }

    internal void SetSceneRecursive(Scene? scene)
    {
        _scene = scene;
        foreach (var child in Transform.Children)
            child.SceneObject.SetSceneRecursive(scene);
    }

    internal void OnParentChanged(bool wasActive)
    {
        var newScene = Transform.Parent?.SceneObject._scene;
        if (Transform.Parent != null && newScene != _scene)
        {
            // Joining (or leaving) a scene through the parent: a detached template tree comes alive here.
            if (wasActive) _scene?.Lifecycle.HierarchyActiveChanged(this, false);
            _scene?.RemoveRoot(this);
            SetSceneRecursive(newScene);
            if (ActiveInHierarchy) newScene!.Lifecycle.HierarchyActiveChanged(this, true);
            return;
        }
        if (Transform.Parent == null) _scene?.AddRoot(this);
        else _scene?.RemoveRoot(this);
        bool now = ActiveInHierarchy;
        if (wasActive != now) _scene?.Lifecycle.HierarchyActiveChanged(this, now);
    }

    private void DestroyDetached()
    {
        IsDestroyed = true;
        foreach (var child in Transform.Children.ToArray())
            child.SceneObject.DestroyDetached();
        foreach (var c in _components.ToArray())
        {
            c.OnRemoved();
            c.Detach();
        }
        _components.Clear();
        Transform.Parent?.RemoveChildSilently(Transform);
    }

    public override string ToString() => Name;
}
